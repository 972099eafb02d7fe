using Purrloft.Hud.Screens;

namespace Purrloft.Events.Screens;

/// <summary>What the pages of a normal and a special one-time event do alike as they open and close.</summary>
internal static class OneTimePages
{
    /// <summary>Seconds between the HUD coming into sight and an event's icon setting off for its button.</summary>
    private const float IconDelay = 0.2f;

    private static OneTimeEventSystem Events => Game.OneTimeEventSystem;

    /// <summary>
    /// Hangs a line of the crowd over a storey, or over the roof where the crowd itself stands once every storey is
    /// built: there it floats above the crowd's heads, taking no room.
    /// </summary>
    public static void HangMessage(Bubble message, Widget storey, bool onRoof)
    {
        if (onRoof)
        {
            // As wide as the roof, so that a long line wraps as it does over a storey.
            (message.Anchors, message.Pivot) = (new Anchors(Anchor.TopLeft, Anchor.TopRight), Anchor.Bottom);
            storey.AddChild(message);
            return;
        }
        (message.Anchors, message.Pivot) = (null, Anchor.Center);
        storey.AddChild(message.At(Anchor.Top));
    }

    /// <summary>Counts the event's time down on the page, logs the visit and shows the guide on the first one.</summary>
    public static void Enter<TGuide>(CompositeDisposable disposables, IconText remainTime, Config.RecordKeys firstVisit)
        where TGuide : UIBase, new()
    {
        disposables.Clear();
        disposables.Add(
            Events.RemainEndTime.Subscribe(seconds =>
                remainTime.Text = ProjectUtility.GetTimeStringFormattingLong(Math.Max(0, seconds))
            )
        );
        Events.LogEnterPage();
        if (Game.UserData.GetRecordValue(firstVisit) >= 1)
            return;
        Game.UISystem.OpenUI<TGuide>();
        Game.UserData.SetRecordValue(firstVisit, 1);
    }

    /// <summary>Puts away the page's reward name bubbles, and gives the catcher of the tap that puts the next away.</summary>
    public static Button HideInfoBubbles(UIBase page)
    {
        switch (page)
        {
            case PageOneTimeEvent normal:
                normal.HideInfoBubbles();
                return normal.ScreenTouch;
            case PageSpecialEvent special:
                special.HideInfoBubbles();
                return special.ScreenTouch;
            default:
                throw new ArgumentException($"{page} has no reward rows.", nameof(page));
        }
    }

    /// <summary>The climbers' pose: happy at the top, else ready to climb.</summary>
    public static string ClimbersPose() => Events.CheckMaxLevel() ? OneTimeClimbers.HappyIdle : OneTimeClimbers.Init;

    /// <summary>Brings the HUD's event currency and its dot up to date once the page goes.</summary>
    public static void Leave()
    {
        if (Game.UISystem.GetUI<HUDTotal>() is { } hud)
        {
            hud.UpdateOneTimeCurrencyRoot();
            hud.UpdateOneTimeCurrencyCount();
        }
        Events.UpdateOneTimeHUDReddot();
    }

    /// <summary>
    /// Hides an event's HUD button at once, then flies its icon in once the start-up pop-ups are done and the HUD is
    /// in sight.
    /// </summary>
    public static IEnumerator<Wait> FlyToHud(HUDTotal hud, Action hide, Action fly)
    {
        hide();
        if (Game.InGameSystem.inInitPopups)
            yield return Wait.Until(() => !Game.InGameSystem.inInitPopups);
        if (!hud.IsAppear)
            yield return hud.WaitHUDAppear;
        yield return Wait.Seconds(IconDelay);
        fly();
    }
}
