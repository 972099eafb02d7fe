using Purrloft.Missions;

namespace Purrloft.Badges;

// The dots of missions, quests and the rich list.
public sealed partial class GameNotificationSystem
{
    /// <summary>Walks the slots in order: the first finished mission lights the dot, a slot not set up ends the walk.</summary>
    private static void UpdateMissionReward(NotificationData badge) =>
        badge.on.Value = MissionSlot.All.TakeWhile(slot => slot.Data is not null).Any(slot => slot.IsFinished);

    private static void UpdateMoneySafeOpen(NotificationData badge) => badge.on.Value = MoneySafe.CanOpen;

    private static void UpdateDailyQuestReward(NotificationData badge) => badge.on.Value = DailyQuestSystem.HasClaim;

    private static void UpdateRichRankReward(NotificationData badge) => badge.on.Value = Game.RankSystem.HasRankReward;

    /// <summary>A region without world goals leaves the dot as it stood.</summary>
    private static void UpdateRichAchieve(NotificationData badge)
    {
        var region = Game.UserData.CurMode.ActiveRegion;
        if (Game.RichAchieveSystem.GetFocusMissionIdx(region) >= 0)
            badge.on.Value = Game.RichAchieveSystem.HasClaim(region);
    }
}
