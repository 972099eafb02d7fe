/*
 * Checks the counts and dots for chats, the bank and photo posts, read straight from the registry
 * entries and not from widgets. One test takes the chats of a full save, the other builds its
 * state by hand from the first-tenant save.
 */
using Purrloft.Badges;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Tests.Badges;

public class PhoneBadgeTests
{
    [Fact]
    public void The_phone_counts_every_waiting_chat_and_each_contact_its_own()
    {
        using var game = TestGame.Start(Saves.FullStage(2));
        var chats = game.Player.PhoneData.ChatDatas;
        var registry = game.Root.GameNotification;

        // A contact's chat in progress, one with CurChat above 0, counts once on top of those
        // queued.
        var expected = chats.Values.Sum(chat => chat.WaitChatOrder.Count + (chat.CurChat > 0 ? 1 : 0));
        Assert.Equal(expected, registry.Entry(NewChat).onCount.Value);
        Assert.Equal(2, registry.Entry(NewChat, 1000).onCount.Value);

        // Completing a chat must lower the count by one without an update.
        game.Root.MassengerSystem.CompleteChat(1000);
        Assert.Equal(expected - 1, registry.Entry(NewChat).onCount.Value);
    }

    [Fact]
    public void The_bank_dot_waits_for_the_level_of_the_next_bank_and_gems_of_another_region_do_not_count()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var registry = game.Root.GameNotification;
        var next = Tables.Get<MoneyLimitInfo>().Require(1, 2);
        Assert.False(registry.Entry(EnableBankLevelup).on.Value);

        game.Player.Level.Value = next.need_playerlv;
        registry.UpdateNotification(EnableBankLevelup);
        Assert.True(registry.Entry(EnableBankLevelup).on.Value);

        // Two posts of the same type, of which one belongs to another region, must count as one.
        game.Player.FeedPostData.Add(
            new()
            {
                Order = 1,
                Type = FeedPostData.CarType,
                Idx = 101,
            }
        );
        game.Player.FeedPostData.Add(
            new()
            {
                Order = 2,
                Type = FeedPostData.CarType,
                Idx = 1,
            }
        );
        registry.UpdateNotification(PhotoFeedReward);
        Assert.Equal(1, registry.Entry(PhotoFeedReward).onCount.Value);
    }
}
