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

        game.Wait(seconds: 1.5);
        Assert.True(toast.IsShown);
        game.Wait(seconds: 1);

        Assert.False(toast.Active);
        Assert.Equal(1, closes);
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

        Assert.Equal(["no"], answers);
    }
}
