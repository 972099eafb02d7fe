using System.Globalization;
using Purrloft.Events;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    private const string EventDateFormat = "yyyy-MM-dd HH:mm:ss";

    public OneTimeEventSystem OneTimeEvent => Root.OneTimeEventSystem;

    public OneTimeEventData EventData => Player.OneTimeEventData;

    /// <summary>An event row of a theme, whose window runs between two moments.</summary>
    public static OneTimeEventInfoData EventRow(int idx, DateTime start, DateTime end, int theme = 1) =>
        Tables.Get<OneTimeEventInfo>().DataList.First(row => row.theme_index == theme) with
        {
            idx = idx,
            start_date = start.ToString(EventDateFormat, CultureInfo.InvariantCulture),
            end_date = end.ToString(EventDateFormat, CultureInfo.InvariantCulture),
        };

    /// <summary>Puts these in place of the calendar, for this game alone.</summary>
    public void SetCalendar(params OneTimeEventInfoData[] rows) => Tables.ReplaceRows(rows);

    /// <summary>Opens the one-time event in play, as its unlock does, which opens the event of the week.</summary>
    public void UnlockOneTimeEvent()
    {
        Runtime.MakeCurrent();
        Tables.SetRows(
            new ContentsOpenData
            {
                idx = (int)Config.ContentsOpenType.onetimeevent,
                type = (int)ContentsOpenSystem.OpenConditionType.Level,
                type_value = Player.Level.Value + 1,
            }
        );
        OneTimeEvent.Init(reset: false);
        Hud.SetOneTime();
        Player.Level.Value++;
        Step();
    }

    /// <summary>Holds a widget down for a while, then lets go.</summary>
    public void Hold(Widget widget, double seconds)
    {
        var spot = ReachableSpot(widget) ?? throw new TestFailure($"{widget} cannot be held: {WhyNot(widget)}.");
        Send(new PointerPressed(spot));
        Wait(seconds);
        Send(new PointerReleased(spot));
    }

    /// <summary>Takes the start pop-up away and waits for the event's button to land on the HUD.</summary>
    public void GreetOneTimeEvent()
    {
        var popup = WaitForScreen<Purrloft.Events.Screens.PopupOneTimeEventOpen>();
        TapWhenReady(popup.moveBtn);
        WaitUntil(() => Hud.oneTimeBtn is { Active: true, Interactable: true } && Hud.oneTimeIcon.Active);
    }

    /// <summary>Takes a special day's start pop-up away and waits for the day's button to land on the HUD.</summary>
    public void GreetSpecialDay()
    {
        var popup = WaitForScreen<Purrloft.Events.Screens.PopupSpecialDayOpen>();
        Wait(1);
        TapWhenReady(popup.moveBtn);
        WaitUntil(() => !popup.Active);
        WaitUntil(() => Hud.SpecialDayBtn is { Active: true, Interactable: true } && Hud.SpecialDayIcon.Active);
    }
}
