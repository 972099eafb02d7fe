using Purrloft.Player.Saving;

namespace Purrloft.Events;

// The word to a player whom a load has brought back to the newest region, where the special event stands.
public sealed partial class OneTimeEventSystem
{
    /// <summary>Long enough to read the event's name and a sentence.</summary>
    private const float RegionNoticeSeconds = 4.5f;

    /// <summary>
    /// After a load that opened the newest region for the special event, rather than the region the player left, says
    /// so once, when the loading screen has gone; otherwise the player would find a region they did not choose.
    /// </summary>
    public void ShowRegionNoticeAfterLoad()
    {
        var main = Player.mainData;
        if (!main.OpenedInEventRegion)
            return;
        main.OpenedInEventRegion = false;
        // The event that moved the player may have ended while they were away; its end pop-up then follows.
        var row = CurRow is { theme_index: > SaveReader.LastRegionlessTheme } current ? current : null;
        Game.WaitCustomYieldInstruction(
            Wait.While(() => Game.IsLoadingShown),
            () =>
                Game.UISystem.OpenUI<PopupToastmessage>(toast =>
                {
                    var notice = Localize.Text("str_onetime_special_region_notice");
                    if (row is null)
                        toast.Show("", notice);
                    else
                        toast.Show(Localize.Text(row.main_title), notice, row.hud_icon);
                    toast.StayFor(RegionNoticeSeconds);
                })
        );
    }
}
