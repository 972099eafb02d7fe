/*
 * Plays messenger chats through the phone's own screen and checks that lines, choices and gifts
 * advance the kept chat state correctly. OpenChat shows a contact, PlayChat carries the
 * conversation on, and the results are read from PhoneData.ChatDatas, from the lines on show and
 * from the player's money or gems. Rent keeps arriving while time passes, so gifts of money are
 * checked against ranges, while gifts of gems are compared exactly. Leaving, coming back and
 * restarting are used to show that a gift is not paid twice.
 */
using Purrloft.Phone;
using Purrloft.Phone.Screens;
using static Purrloft.Phone.MassengerSystem;

namespace Purrloft.Tests.Phone;

public class ChatTests
{
    /// <summary>
    /// Key of the contact in ChatDatas; the chats played here are numbered from it, the first one
    /// 1001 and the passive one 1005.
    /// </summary>
    private const int Mum = 1000;
    /// <summary>
    /// Also the bound for the rent a test puts up with: less than one gift may come in unnoticed,
    /// otherwise the ranges below could not tell rent from a second payment.
    /// </summary>
    private const int FirstGift = 300;

    [Fact]
    public void The_first_chat_rings_plays_to_its_gift_and_pays_it_once_even_after_a_restart()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        Assert.True(game.Root.GameNotification.Entry(NotificationCategory.NewChat).on.Value);
        var before = game.Money;

        var phone = game.OpenChat(Mum);
        game.PlayChat(phone);

        var chat = game.Player.PhoneData.ChatDatas[Mum];
        Assert.Contains(1001, chat.CompleteChat);
        // One gift and some rent give 300 to 599; a gift paid twice would give at least 600.
        Assert.InRange(game.Money - before, FirstGift, 2 * FirstGift - 1);
        before = game.Money;

        game.CloseWindowAndStartAgain();
        phone = game.OpenChat(Mum);
        game.Wait(3);
        Assert.InRange(game.Money - before, 0, FirstGift - 1);
        Assert.Contains(
            phone.ShownLines.OfType<ItemChatMessage>(),
            line => line.Spoken == Localize.Text("str_chat_1001_7")
        );
    }

    [Fact]
    public void A_gift_line_at_which_the_chat_was_left_is_not_paid_again()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var phone = AnswerMumUntilHerGift(game);
        game.Tap(phone.ShownLines.OfType<ItemChatMessage>().First(cell => cell.HasGift).RewardBtn);
        // The order stands at 4 while the gift waits and reaches 6 once it is taken. Reading the
        // money only then keeps the gift itself out of the later difference.
        game.WaitUntil(() => game.Player.PhoneData.ChatDatas[Mum].CurChatOrder == 6);
        var paid = game.Money;

        for (var visit = 0; visit < 3; visit++)
        {
            game.Escape();
            game.Wait(1);
            phone = game.OpenChat(Mum);
            game.Wait(2);
        }
        game.CloseWindowAndStartAgain();
        game.OpenChat(Mum);
        game.Wait(2);

        // Rent goes on coming in meanwhile; the gift would come in at least once more.
        Assert.InRange(game.Money - paid, 0, FirstGift - 1);
    }

    [Fact]
    public void A_choice_leads_to_its_branch_and_keeps_what_was_said()
    {
        using var game = TestGame.Start(Saves.FullStage(2));
        var phone = game.OpenChat(4000);
        // With -1 PlayChat stops at the choice and leaves the buttons to the test.
        game.PlayChat(phone, choice: -1);
        var said = phone.ShownLines.Count();

        game.Tap(phone.Chat_SelectBtn2);
        game.PlayChat(phone);

        var chat = game.Player.PhoneData.ChatDatas[4000];
        // Choosing finishes the chat that asked, 4001, and the second button leads to 4012, so
        // these two end the list in that order.
        Assert.Equal([4001, 4012], chat.CompleteChat.TakeLast(2));
        // More lines than before the choice means that the branch was added to the conversation
        // and did not replace it.
        Assert.True(phone.ShownLines.Count() > said);
        Assert.Contains(
            phone.ShownLines.OfType<ItemChatMessage>(),
            line => line.Spoken == Localize.Text("str_chat_4012_1")
        );
    }

    [Fact]
    public void A_gift_on_the_first_line_after_a_choice_is_paid_once()
    {
        const int Contact = 9000;
        const int Gift = 7;
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Tables.ReplaceRows(
                    new MessengerInfoData
                    {
                        chat_group = Contact,
                        order = 1,
                        chat_type = (int)ChatType.Automatically,
                        open_type = (int)OpenType.None,
                        type_value = [0],
                        chat_idx = Contact + 1,
                    }
                );
                game.Tables.SetRows(
                    new MessengerCharData
                    {
                        idx = Contact,
                        name = "str_chat_char_1000",
                        icon = "Char_Contact_01_Face",
                    }
                );
                // Both branches are made from the same three lines, so the test does not depend on
                // which button is tapped.
                game.Tables.SetRows([
                    Line(Contact + 1, 1, MessageType.None, Contact),
                    Line(Contact + 1, 2, MessageType.Select, -1) with
                    {
                        choice_value = [Contact + 11, Contact + 12],
                        btn_text = ["str_chat_1001_2", "str_chat_1001_3"],
                    },
                    .. new[] { Contact + 11, Contact + 12 }.SelectMany(branch =>
                        new[]
                        {
                            Line(branch, 1, MessageType.None, 0),
                            Line(branch, 2, MessageType.GetReward, -1) with
                            {
                                reward_type = (int)Config.RewardType.Currency,
                                reward_idx = (int)Config.CurrencyID.Cash,
                                reward_value = Gift,
                            },
                            Line(branch, 3, MessageType.None, Contact),
                        }
                    ),
                ]);
            }
        );
        var gems = game.Gems;

        var phone = game.OpenChat(Contact);
        game.PlayChat(phone, choice: -1);
        game.Tap(phone.Chat_SelectBtn1);
        game.WaitUntil(() => game.Gems != gems);
        Assert.Equal(gems + Gift, game.Gems);

        // Left while the contact writes on, the branch resumes at its gift, which is not paid again.
        game.Escape();
        game.Wait(1);
        phone = game.OpenChat(Contact);
        game.PlayChat(phone);
        // A current chat of -1 means that none is running, so the branch was really played to its
        // end before the gems are compared.
        Assert.Equal(-1, game.Player.PhoneData.ChatDatas[Contact].CurChat);
        Assert.Equal(gems + Gift, game.Gems);

        // Makes a plain line with a text shared by all; choices and rewards are added to it with a
        // with expression.
        static MessengerChatData Line(int chat, int order, MessageType type, int speaker) =>
            new()
            {
                idx = chat,
                order = order,
                type = (int)type,
                chat_char = speaker,
                chat_text = "str_chat_1001_1",
            };
    }

    [Fact]
    public void Once_its_chats_are_over_a_contact_offers_its_passive_chat_again_and_again()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var chats = game.Player.PhoneData.ChatDatas;
        // Marks the first chat as finished by hand, which is the state in which the passive chat
        // is offered, without playing it through.
        chats[Mum].CurChat = -1;
        chats[Mum].CompleteChat.Add(1001);
        var phone = game.OpenChat(Mum);
        game.Wait(1);
        Assert.Equal(Localize.Text("str_chat_1005_1"), phone.NextMyChat);

        for (var round = 0; round < 2; round++)
        {
            game.Tap(phone.Chat_SendBtn);
            game.PlayChat(phone);
            // The list is the same after both rounds: a chat played again is not entered twice.
            Assert.Equal([1001, 1005], chats[Mum].CompleteChat);
            game.WaitUntil(() => phone.NextMyChat.Length > 0);
        }
    }

    [Fact]
    public void A_gift_of_money_that_fills_the_bank_asks_first_and_a_no_keeps_the_chat_waiting()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var phone = AnswerMumUntilHerGift(game);
        // One below the limit, so the gift of 300 cannot fit and the question has to come up.
        game.Stage.Money.Value = game.Player.PhoneData.LimitMoney - 1;

        var gift = phone.ShownLines.OfType<ItemChatMessage>().First(cell => cell.HasGift);
        game.Tap(gift.RewardBtn);
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);
        game.Wait(2);
        Assert.True(gift.HasGift);
        // The refusal leaves the order at 4, so the chat still waits at its gift.
        Assert.Equal(5, game.Player.PhoneData.ChatDatas[Mum].CurChatOrder + 1);

        game.TapWhenReady(gift.RewardBtn);
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.WaitUntil(() => game.Player.PhoneData.ChatDatas[Mum].CurChatOrder == 6);
        // Accepting fills the bank exactly to its limit; the rest of the gift is lost.
        Assert.Equal(game.Player.PhoneData.LimitMoney, game.Money);
    }

    /// <summary>Opens Mum's first chat and answers it, until her gift can be taken.</summary>
    private static PopupPhone AnswerMumUntilHerGift(TestGame game)
    {
        var phone = game.OpenChat(Mum);
        game.WaitUntil(() => phone.NextMyChat.Length > 0);
        game.Tap(phone.Chat_SendBtn);
        // The gift can be on show before its button accepts a tap, so both are awaited.
        game.WaitUntil(() =>
            phone.ShownLines.OfType<ItemChatMessage>().Any(cell => cell.HasGift && game.CanTap(cell.RewardBtn))
        );
        return phone;
    }
}
