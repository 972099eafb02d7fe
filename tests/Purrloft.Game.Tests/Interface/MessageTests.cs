/*
 * Checks the toast and the message pop-ups: how long a notice stays, where it stands, what the
 * back key does to it and when the opener hears that it has closed. The toast is a single instance
 * that later notices reuse, so a test can hold on to it across openings, and whatever one notice
 * shows must be cleared for the next. Each test starts a game of its own and moves its clock on by
 * waiting for seconds, frames or a condition.
 */
using Purrloft.Testing;

namespace Purrloft.Tests.Interface;

public class MessageTests
{
    [Fact]
    public void A_toast_leaves_by_itself_and_a_new_notice_gets_its_full_time()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        PopupToastmessage.Open("str_cancel");
        game.Wait(seconds: 1.5);
        var closes = 0;
        Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_get"), () => closes++);
        var toast = Game.UISystem.GetUI<PopupToastmessage>()!;

        // This reaches three seconds after the first notice opened. Were its timer still running,
        // it would take the second notice away early.
        game.Wait(seconds: 1.5);
        Assert.True(toast.IsShown);
        game.Wait(seconds: 1);

        Assert.False(toast.Active);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void A_coupon_s_toast_shows_the_rent_it_paid_and_sends_it_to_the_counter_before_it_tells_the_opener()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var popup = game.OpenServicePopup<Purrloft.Services.Screens.PopupCoupon>();
        game.Type(popup.EditBox, "CATNAP");
        game.Tap(popup.GetButton);
        game.WaitFrames(3);
        var toast = Game.UISystem.GetUI<PopupToastmessage>()!;
        // The expected sum is worked out from the running game, so it follows the rent in the
        // save.
        var worth = ProjectUtility.GetOfflineValue(0, 600);
        Assert.True(toast.RewardObj.Active);
        Assert.Equal(
            ($"+{QvUtility.CalculateMoneyToString(worth)}", worth),
            (toast.RewardValue.Text, toast.RewardCount)
        );
        game.WaitUntil(() => toast.IsShown);
        // Read while the toast stands, to check afterwards that the reward set off from where the
        // panel was.
        var panel = toast.FindAll<Card>().First().ScreenRect;
        game.WaitUntil(() => !toast.Active);
        game.WaitFrames(1);
        Assert.True(panel.Contains(Flights().Single().Flyer.WorldPosition));

        // Whoever shows a reward hears of the toast's end once the reward has landed.
        game.WaitUntil(() => !Flights().Any());
        var closes = 0;
        Game.UISystem.OpenUI<PopupToastmessage>(
            shown => shown.ShowReward("str_get", "Icon_Check", 1, (int)Config.CurrencyID.Cash, 0, 5),
            () => closes++
        );
        game.WaitFrames(3);
        game.WaitUntil(() => !toast.Active);
        // The toast is already inactive, but its callback is held back until the flight has
        // landed.
        Assert.Equal(0, closes);
        game.WaitUntil(() => closes == 1);

        PopupToastmessage.Open("str_cancel");
        game.WaitFrames(3);
        // The toast was last used for a reward, so a plain notice has to hide that part again.
        Assert.False(toast.RewardObj.Active);

        static IEnumerable<FlyingEffect> Flights() => Game.UISystem.UIRootT.FindAll<FlyingEffect>();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void A_toast_over_a_pop_up_stands_beside_it_and_leaves_its_words_and_field_in_sight(int width, int height)
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Host.ScreenSize = new(width, height));
        var popup = game.OpenServicePopup<Purrloft.Services.Screens.PopupCoupon>();
        game.Type(popup.EditBox, "CATNAP");
        game.Tap(popup.GetButton);
        var toast = game.WaitForScreen<PopupToastmessage>();
        game.WaitUntil(() => toast.IsShown);
        game.WaitFrames(2);

        var notice = toast.FindAll<Card>().First().ScreenRect;
        var frame = popup.FindAll<PopupFrame>().First();
        Assert.False(
            notice.Overlaps(frame.ScreenRect),
            $"The toast at {notice} covers the pop-up at {frame.ScreenRect}"
        );
        Assert.False(notice.Overlaps(frame.Close.ScreenRect), $"The toast at {notice} covers the close button");
        // Being clear of the pop-up is not enough, as a toast pushed off the screen would be too;
        // both edges must lie within its height.
        Assert.InRange(notice.Bottom, 0, height);
        Assert.InRange(notice.Top, 0, height);
    }

    [Fact]
    public void The_back_key_sends_a_notice_away_and_only_then_asks_to_quit()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var closes = 0;
        Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_get"), () => closes++);
        game.Wait(seconds: 0.5);

        // With no pop-up open, the first press goes to the toast and must not bring up the quit
        // question as well; the second press does.
        game.Escape();
        game.Wait(seconds: 0.5);

        Assert.False(Game.UISystem.GetUI<PopupToastmessage>()!.Active);
        Assert.Equal(1, closes);
        Assert.False(Game.UISystem.IsOpenUI<PopupMessage>());
        game.Escape();
        game.Wait(seconds: 0.5);
        Assert.True(Game.UISystem.IsOpenUI<PopupMessage>());
    }

    [Fact]
    public void Closing_a_question_answers_no()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var answers = new List<string>();
        Game.UISystem.OpenUI<PopupMessageTwoButton>(popup =>
            popup.ShowText("Fish", "More?", () => answers.Add("yes"), () => answers.Add("no"))
        );
        game.Wait(seconds: 1);

        game.Tap(Game.UISystem.GetUI<PopupMessageTwoButton>()!.CloseBtn!);

        // The close button runs the second callback. Comparing the whole list also catches a yes
        // or a repeated no.
        Assert.Equal(["no"], answers);
    }
}
