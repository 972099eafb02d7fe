using System.Text.Json.Serialization;
using Purrloft.Companies;
using Purrloft.Events;
using Purrloft.Missions;
using Purrloft.Player;

namespace Purrloft.Tools.Pace;

// The week's one-time event, as its page is played: the currency is spent as soon as it is earned, and each free level
// is taken as soon as it is reached. Paid levels are left, and nothing after them can be taken.
internal sealed partial class SensiblePlayer
{
    private static OneTimeEventSystem Events => Game.OneTimeEventSystem;

    private static OneTimeEventData EventData => Game.UserData.OneTimeEventData;

    /// <summary>How far the player got in each event it met, by the event's row.</summary>
    public SortedDictionary<int, EventReach> EventsMet { get; } = [];

    private static bool IsEventOn =>
        Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.onetimeevent)
        && Events.CurIdx > 0
        && Events.ShowOneTimeUI.Value;

    private bool ClimbEvent()
    {
        if (!IsEventOn)
            return false;
        var done = TakeEventLevel() || SpendEventCurrency();
        Note();
        return done;
    }

    /// <summary>The item levels that the upgrade pop-up's event counter tells apart; higher ones pay as the last.</summary>
    private const int EventItemLevels = 7;

    /// <summary>An item's new level earns the event's currency in the upgrade pop-up, by the level's band.</summary>
    private static void PayEventForLevel(int level)
    {
        var band = (Math.Clamp(level, 1, EventItemLevels) + 1) / 2;
        if (IsEventOn && !Events.CheckMaxLevel())
            Events.AddOneTimeEventCurrency(Define.Value($"onetime_event_currency_item_upgrade_{band}"));
    }

    /// <summary>The day's to-do list: each quest done is claimed, and each box of points that is full.</summary>
    private static bool ClaimQuests()
    {
        // The to-do list's button shows from its level on; what was done before waits there to be claimed.
        if (!Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.dailyquest))
            return false;
        var quests = Game.DailyQuestSystem;
        if (Tables.Get<DailyQuestList>().DataList.FirstOrDefault(quest => quest.IsReady) is { } ready)
        {
            if (quests.CompleteQuest(ready.order) != Refusal.None)
                return false;
            // The list's event counter pays at once, as its flight begins.
            if (IsEventOn && !Events.CheckMaxLevel())
                Events.AddOneTimeEventCurrency(Define.Value("onetime_event_currency_todolist"));
            return true;
        }
        return Tables.Get<DailyQuestReward>().DataList.FirstOrDefault(box => box.IsReady) is { } full
            && quests.GetDailyReward(full.idx) == Refusal.None;
    }

    private static bool SpendEventCurrency()
    {
        if (Events.CheckMaxLevel() || EventData.OneTimeCurrency.Value < 1)
            return false;
        if (Events.LevelRow(EventData.OneTimeLevel) is not { mission_count: > 0 } row)
            return false;
        Events.UseOneTimeEventCurrency(row.mission_count - EventData.OneTimeLevelExp, null, null);
        return true;
    }

    private static bool TakeEventLevel()
    {
        var next = EventData.OneTimeReceiveLevel + 1;
        if (next > EventData.OneTimeLevel || Events.LevelRow(next) is not { shop_special_idx: < 1 })
            return false;
        Events.SetOneTimeReceiveLevel(next);
        return EventData.OneTimeReceiveLevel == next;
    }

    private void Note()
    {
        var main = Enumerable
            .Range(1, Events.MaxLevel)
            .FirstOrDefault(level =>
                Events.LevelRow(level)?.reward_type.Contains(OneTimeEventSystem.MainRewardType) == true
            );
        EventsMet[Events.CurIdx] = new EventReach(
            Events.CurRow!.theme_index,
            EventData.OneTimeLevel,
            EventData.OneTimeReceiveLevel,
            main > 0 && EventData.OneTimeReceiveLevel >= main
        );
    }
}

/// <summary>An event's top level reached and taken, and whether its main reward was among those taken.</summary>
internal sealed record EventReach(
    [property: JsonPropertyName("theme")] int Theme,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("taken")] int Taken,
    [property: JsonPropertyName("main_reward")] bool MainReward
);
