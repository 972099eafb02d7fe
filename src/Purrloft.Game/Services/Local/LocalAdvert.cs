using Purrloft.Services.Local.Screens;

namespace Purrloft.Services.Local;

/// <summary>Plays the tenants' spots in turn. They earn nothing.</summary>
internal sealed class LocalAdvert(string format) : IFullScreenAdvert
{
    private int played;

    public event Action<AdEvent>? Reported;

    public event Action<AdRevenue>? Paid;

    public bool IsReady { get; private set; }

    public void Load() =>
        Runtime.Current.Post(() =>
        {
            IsReady = true;
            Reported?.Invoke(AdEvent.Loaded);
        });

    public void Show()
    {
        IsReady = false;
        Runtime.Current.Post(Play);
    }

    private void Play()
    {
        // Outside the screen manager, so that nothing the game closes or unloads takes the advert with it.
        var page = Game.UISystem.UIRootT.AddChild(UIBase.Create<PageAdvertSpot>());
        page.Play(AdvertSpot.InTurn(Runtime.Current.Host.Seed + played++), OnEnded);
        Reported?.Invoke(AdEvent.Displayed);
        Paid?.Invoke(new AdRevenue("House", format, 0, $"house-{format}"));
    }

    private void OnEnded(bool watched)
    {
        if (watched)
            Reported?.Invoke(AdEvent.Rewarded);
        Reported?.Invoke(AdEvent.Closed);
    }
}
