/*
 * Plain storage without logic: the lists are created once and changed in place, while points and
 * times are assigned. Unlike a SavedProperty, no change here asks for a save.
 */
namespace Purrloft.Player;

/// <summary>The day's quests and the daily and weekly point tracks.</summary>
public sealed class DailyQuestData
{
    public int DayPoint { get; set; }
    public int WeekPoint { get; set; }
    public DateTime NextWeekResetTime { get; set; }
    public DateTime QuestResetTime { get; set; }
    public List<int> CompleteQuests { get; } = [];
    public List<int> GetDailyRewards { get; } = [];
    public List<int> GetWeekRewards { get; } = [];
    public List<int> GetWeekReplaces { get; } = [];
    public List<QuestData> Quests { get; } = [];
}
