using Purrloft.Phone;

namespace Purrloft.Badges;

// The dots of the phone: waiting chats, the bank, photo-feed gems and the promoted games' bonuses.
public sealed partial class GameNotificationSystem
{
    private const int PromotedGames = 2;

    /// <summary>Counts each contact's waiting chats, the one that plays included, and all of them together.</summary>
    private void UpdateNewChat(NotificationData badge)
    {
        var sum = 0;
        foreach (var (contact, chat) in Game.UserData.PhoneData.ChatDatas)
        {
            var pending = chat.WaitChatOrder.Count + (chat.CurChat > 0 ? 1 : 0);
            GetData(NotificationCategory.NewChat, contact)?.SetCount(pending);
            sum += pending;
        }
        badge.SetCount(sum);
    }

    private static void UpdateBankLevelup(NotificationData badge)
    {
        var banks = Game.UserData.PhoneData.MoneyBankLevel;
        var region = Game.UserData.CurMode.ActiveRegion;
        badge.on.Value =
            banks.TryGetValue(region, out var level)
            && Tables.Get<MoneyLimitInfo>().GetData(region, level + 1) is { } next
            && Game.UserData.Level.Value >= next.need_playerlv;
    }

    private static void UpdatePhotoFeedReward(NotificationData badge) =>
        badge.SetCount(Game.UserData.FeedPostData.Count(post => !post.GetReward && RichPoints.InActiveRegion(post)));

    /// <summary>
    /// Each promoted game has its own dot, lit until its link was first visited. The category has no entry of its own
    /// to look up, but a button that leads to both games follows the one that it is handed here.
    /// </summary>
    private void UpdateReservationReward(NotificationData any)
    {
        var lit = false;
        for (var game = 0; game < PromotedGames; game++)
            if (GetData(NotificationCategory.ReservationReward, game) is { } entry)
            {
                entry.on.Value = Game.UserData.GetRecordValue(Config.RecordKeys.PlankfernLinkCount, game) < 1;
                lit |= entry.on.Value;
            }
        any.on.Value = lit;
    }
}
