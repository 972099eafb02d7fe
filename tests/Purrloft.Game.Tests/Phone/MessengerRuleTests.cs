/*
 * Checks which chat the messenger starts, queues, offers and reports, using rows made for the test
 * in place of the game's own. WithRows puts the rows in before the game starts, so the messenger
 * has already opened its first chats when a test begins. The tests then call CompleteChat,
 * SetNextChat and CheckNewChat directly instead of playing lines on the phone, and read the
 * outcome from the contact's ChatData, from its badge or from the reported events.
 */
using Purrloft.Phone;
using static Purrloft.Phone.MassengerSystem;

namespace Purrloft.Tests.Phone;

/// <summary>The messenger's rules on a small group of its own.</summary>
public class MessengerRuleTests
{
    private const int Group = 9000;

    /// <summary>
    /// Describes one chat of the group, with its number taken from the order: order 2 becomes chat
    /// 9002. The single value is what the opening rule compares with, such as the stage to reach.
    /// </summary>
    private static MessengerInfoData Row(
        int order,
        OpenType open,
        int value = 0,
        ChatType type = ChatType.Automatically
    ) =>
        new()
        {
            chat_group = Group,
            order = order,
            chat_type = (int)type,
            open_type = (int)open,
            type_value = [value],
            chat_idx = Group + order,
        };

    private static TestGame WithRows(params MessengerInfoData[] rows) =>
        TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Tables.ReplaceRows(rows);
                game.Tables.SetRows(
                    new MessengerCharData
                    {
                        idx = Group,
                        name = "str_chat_char_1000",
                        icon = "Char_Contact_01_Face",
                    }
                );
            }
        );

    /// <summary>
    /// Valid only once a chat of the group has opened, since a contact without one has no entry in
    /// ChatDatas.
    /// </summary>
    private static ChatData Chat(TestGame game) => game.Player.PhoneData.ChatDatas[Group];

    /// <summary>
    /// Chat 1 runs and 3 is queued, while 2 waits for stage 3 and so joins behind 3. The chats then
    /// run as 9001, 9003, 9002, and afterwards nothing is left.
    /// </summary>
    [Fact]
    public void A_chat_queued_out_of_order_never_brings_a_finished_one_round_again()
    {
        using var game = WithRows(Row(1, OpenType.None), Row(2, OpenType.MoveStage, 3), Row(3, OpenType.None));
        var messenger = game.Root.MassengerSystem;
        Assert.Equal(Group + 1, Chat(game).CurChat);
        Assert.Equal([3], Chat(game).WaitChatOrder);

        game.Stage.StageIdx = 3;
        messenger.CheckNewChat(OpenType.MoveStage);
        // The second check must not queue chat 2 again.
        messenger.CheckNewChat(OpenType.MoveStage);
        Assert.Equal([3, 2], Chat(game).WaitChatOrder);

        messenger.CompleteChat(Group);
        Assert.Equal((Group + 3, 4), (Chat(game).CurChat, Chat(game).NextGroupOrder));
        messenger.CompleteChat(Group);
        // NextGroupOrder stays at 4 although chat 2 was just started; falling back to 3 would
        // bring the finished chat 3 round again.
        Assert.Equal((Group + 2, 4), (Chat(game).CurChat, Chat(game).NextGroupOrder));
        messenger.CompleteChat(Group);

        Assert.Equal(-1, Chat(game).CurChat);
        Assert.Equal([Group + 1, Group + 3, Group + 2], Chat(game).CompleteChat);
    }

    /// <summary>
    /// The search runs through the passive rows in order and stops at the first closed one. Below
    /// stage 2 row 3 is closed, so the answer is 2 even though row 4 has no condition; from stage 2
    /// on it is 4.
    /// </summary>
    [Fact]
    public void The_player_is_offered_the_last_of_the_passive_chats_that_are_open_in_a_row()
    {
        using var game = WithRows(
            Row(1, OpenType.None),
            Row(2, OpenType.None, type: ChatType.Passivity),
            Row(3, OpenType.MoveStage, 2, ChatType.Passivity),
            Row(4, OpenType.None, type: ChatType.Passivity)
        );
        Assert.Equal(2, game.Root.MassengerSystem.GetEnablePassivityChatOrder(Group));

        game.Stage.StageIdx = 2;
        Assert.Equal(4, game.Root.MassengerSystem.GetEnablePassivityChatOrder(Group));
    }

    /// <summary>
    /// A wanted number of 0 names no chat, so the row opens at once and queues behind chat 1. In
    /// the other case both 9001 and 9003 have to be finished first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { Group + 1, Group + 3 }, false)]
    public void A_chat_that_waits_for_chats_of_its_own_group_opens_once_they_are_finished(int[] wanted, bool atOnce)
    {
        using var game = WithRows(
            Row(1, OpenType.None),
            Row(2, OpenType.CompleteChat_SameGroup) with
            {
                type_value = [.. wanted],
                chat_idx = Group + 5,
            },
            Row(3, OpenType.None, type: ChatType.Passivity)
        );
        var messenger = game.Root.MassengerSystem;
        if (atOnce)
        {
            Assert.Equal([2], Chat(game).WaitChatOrder);
            return;
        }

        // Nothing is queued: row 2 still waits, and a passive chat is offered to the player
        // instead of being lined up.
        Assert.Empty(Chat(game).WaitChatOrder);
        messenger.CompleteChat(Group);
        // One of the two wanted chats is finished, which is not enough.
        Assert.Equal(-1, Chat(game).CurChat);
        messenger.SetNextChat(Group, Group + 3, -1);
        messenger.CompleteChat(Group);
        Assert.Equal(Group + 5, Chat(game).CurChat);
    }

    [Theory]
    [InlineData(ChatType.Automatically, true)]
    [InlineData(ChatType.Passivity, false)]
    public void Only_a_finished_automatic_chat_is_reported_and_moves_its_line_on(ChatType kind, bool reported)
    {
        using var game = WithRows(Row(1, OpenType.None), Row(2, OpenType.None, type: ChatType.Passivity));
        var messenger = game.Root.MassengerSystem;
        // The automatic chat has to be out of the way before the passive one can be started by
        // hand.
        if (kind == ChatType.Passivity)
        {
            messenger.CompleteChat(Group);
            messenger.SetNextChat(Group, Group + 2, -1);
        }
        // Taken after the preparation, so the report for the first chat does not count in the
        // passive case.
        var before = (game.Events("m_chat").Count, Chat(game).CurChatOrder);

        messenger.CompleteChat(Group);

        Assert.Equal(
            reported ? (before.Item1 + 1, before.Item2 + 1) : before,
            (game.Events("m_chat").Count, Chat(game).CurChatOrder)
        );
        Assert.Equal(-1, Chat(game).CurChat);
    }

    [Fact]
    public void A_branch_that_no_row_names_finishes_unreported_and_its_choice_counts_as_finished()
    {
        const int branch = Group + 50;
        using var game = WithRows(Row(1, OpenType.None));
        var messenger = game.Root.MassengerSystem;
        var reported = game.Events("m_chat").Count;

        // The last argument is the chat left behind by the choice, which is entered as finished at
        // once; the other tests pass -1 where there is none. The branch takes over as current chat
        // while the order stays at 1.
        messenger.SetNextChat(Group, branch, Group + 1);
        Assert.Equal((branch, 1), (Chat(game).CurChat, Chat(game).CurChatOrder));
        messenger.CompleteChat(Group);

        Assert.Equal(reported, game.Events("m_chat").Count);
        Assert.Equal(1, Chat(game).CurChatOrder);
        // The chat with the choice was entered when the branch began, the branch when it ended,
        // hence this order.
        Assert.Equal([Group + 1, branch], Chat(game).CompleteChat);

        // Played again, a chat is listed once, at the end.
        messenger.SetNextChat(Group, Group + 1, -1);
        messenger.CompleteChat(Group);
        Assert.Equal([branch, Group + 1], Chat(game).CompleteChat);
    }

    [Theory]
    [InlineData(Group + 1, true)]
    [InlineData(Group + 9, false)]
    public void A_chat_that_waits_for_another_contact_s_chat_opens_once_that_one_is_finished(int wanted, bool opens)
    {
        // Contacts lie ContactSpan apart, so the second contact's chat numbers do not run into
        // those of the first.
        const int other = Group + ContactSpan;
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Tables.ReplaceRows(
                    Row(1, OpenType.None),
                    new MessengerInfoData
                    {
                        chat_group = other,
                        order = 1,
                        chat_type = (int)ChatType.Automatically,
                        open_type = (int)OpenType.CompleteChat_AllCheck,
                        type_value = [wanted, 0],
                        chat_idx = other + 1,
                    }
                );
                game.Tables.SetRows(
                    new MessengerCharData
                    {
                        idx = Group,
                        name = "str_chat_char_1000",
                        icon = "Char_Contact_01_Face",
                    },
                    new MessengerCharData
                    {
                        idx = other,
                        name = "str_chat_char_1000",
                        icon = "Char_Contact_01_Face",
                    }
                );
            }
        );
        var chats = game.Player.PhoneData.ChatDatas;
        Assert.False(chats.ContainsKey(other));

        game.Root.MassengerSystem.CompleteChat(Group);

        // While the row stays closed the contact has no entry at all, so TryGetValue comes first
        // and its failure counts as not opened.
        Assert.Equal(opens, chats.TryGetValue(other, out var data) && data.CurChat == other + 1);
    }

    [Fact]
    public void Waiting_chats_light_the_contact_with_their_number()
    {
        using var game = WithRows(Row(1, OpenType.None), Row(2, OpenType.None));
        var badges = game.Root.GameNotification;

        // The number covers the running chat and the queued one, 1 + 1; finishing the first leaves
        // 1.
        Assert.Equal(2, badges.Entry(NotificationCategory.NewChat, Group).onCount.Value);
        // The entry without a contact sums up the messenger, so only a lower bound is asked of it.
        Assert.True(badges.Entry(NotificationCategory.NewChat).onCount.Value >= 2);
        game.Root.MassengerSystem.CompleteChat(Group);
        Assert.Equal(1, badges.Entry(NotificationCategory.NewChat, Group).onCount.Value);
    }
}
