/*
 * Keeps the event mode's flags in memory and resets them when an event is set. SetEventIdx works
 * in three layers: some values are reset on each call, the pass and mission order only with
 * isClear, and six more flags only with isNextEventClear. The two switches are independent of each
 * other.
 */
namespace Purrloft.Player;

/// <summary>Flags of the event mode, kept for one run and never saved.</summary>
public sealed class EventData
{
    public int EventIdx { get; set; } = -1;
    public int EventTheme { get; set; }
    /// <summary>
    /// Starts true and turns false only once SetEventIdx has run, like RapidCatPurchaseCheck.
    /// </summary>
    public bool RapidCatPackageShown { get; set; } = true;
    public bool RapidCatPurchaseCheck { get; set; } = true;
    public bool buyContinue { get; set; }
    public bool StartBoostShown { get; set; } = true;
    public bool continuityPageShown { get; set; }
    public bool newMapEventNoti { get; set; }
    public bool isWeekInit { get; set; } = true;
    public int LastEnterStageMapEventIdx { get; set; } = -1;
    public bool lastEventClearPopup { get; set; }
    public bool weekFirstEventRemaining { get; set; }
    public DateTime EventStaffShowTime { get; set; }
    public DateTime EventStaffAdTime { get; set; }
    public ReactiveProperty<bool> PremiumPassProperty { get; } = new();
    public ReactiveProperty<int> MissionOrderProperty { get; } = new();

    public void SetEventIdx(int idx, int theme, bool isClear, bool isNextEventClear)
    {
        EventIdx = idx;
        // A theme of 0 or less keeps the one already set.
        if (theme > 0)
            EventTheme = theme;
        RapidCatPackageShown = RapidCatPurchaseCheck = false;
        EventStaffShowTime = EventStaffAdTime = default;
        // This value lives in the player's records rather than in this object, so it is reset
        // separately.
        Game.UserData.SetRecordValue(Config.RecordKeys.ShowSewingPackage, 0);

        if (isClear)
        {
            PremiumPassProperty.Value = false;
            MissionOrderProperty.Value = 0;
        }

        if (isNextEventClear)
        {
            buyContinue = isWeekInit = lastEventClearPopup = false;
            weekFirstEventRemaining = StartBoostShown = continuityPageShown = false;
        }
    }
}
