using Purrloft.Office;
using Purrloft.Services.Local;
using Purrloft.Services.Local.Screens;
using Purrloft.Services.World;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>The advert that is playing, if any.</summary>
    public PageAdvertSpot? Advert =>
        Root.UISystem.UIRootT.FindAll<PageAdvertSpot>().FirstOrDefault(page => page.IsShown);

    public QvImmersiveAdController Hoarding =>
        InGameOffice.Current?.Stage?.FindAll<QvImmersiveAdController>().Single()
        ?? throw new TestFailure("No office is loaded.");

    /// <summary>Sits through the advert that was just asked for, until its reward is granted.</summary>
    public void WatchAdvert()
    {
        WaitUntil(() => Advert is not null);
        WaitForAdvertToGo();
    }

    /// <summary>Closes the advert that was just asked for, before its end.</summary>
    public void CloseAdvertEarly()
    {
        WaitUntil(() => Advert is not null);
        Tap(Advert?.SkipBtn ?? throw new TestFailure("No advert is playing."));
        WaitForAdvertToGo();
    }

    /// <summary>The parameters of each analytics event of this name so far, such as "stage:1 lv:3".</summary>
    public List<string> Events(string name)
    {
        var path = LocalLog.PathOf(Host.DataFolder, LocalAnalytics.LogName);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        return [.. lines.Select(line => line.Split('\t')).Where(cells => cells[1] == name).Select(cells => cells[2])];
    }

    private void WaitForAdvertToGo() =>
        WaitUntil(() => !Root.PluginSystem.ADProp.IsBusy && !Root.UISystem.UIRootT.FindAll<PageAdvertSpot>().Any());
}
