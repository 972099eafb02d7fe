using Purrloft.Missions;

namespace Purrloft.Badges;

// The dots of missions, quests and the rich list.
public sealed partial class GameNotificationSystem
{
    private static void UpdateMissionReward(NotificationData badge) =>
        badge.on.Value = MissionSlot.All.Any(slot => slot.IsFinished);

    private static void UpdateMoneySafeOpen(NotificationData badge) => badge.on.Value = MoneySafe.CanOpen;

    private static void UpdateDailyQuestReward(NotificationData badge) => badge.on.Value = DailyQuestSystem.HasClaim;

    private static void UpdateRichRankReward(NotificationData badge) => badge.on.Value = Game.RankSystem.HasRankReward;

    private static void UpdateRichAchieve(NotificationData badge) =>
        badge.on.Value = Game.RichAchieveSystem.HasClaim(Game.UserData.CurMode.ActiveRegion);
}
