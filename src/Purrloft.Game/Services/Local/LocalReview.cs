namespace Purrloft.Services.Local;

/// <summary>There is no store to rate the game in, so this only says thank you.</summary>
internal sealed class LocalReview : IReviewService
{
    public void RequestTicket(Action<string?> answer) => Later.Answer(answer, "local");

    public void Launch(string ticket, Action<bool> ended)
    {
        Game.UISystem.OpenUI<PopupToastmessage>(toast =>
            toast.Show("", Localize.Text("str_review_local_thanks"), "Icon_Heart")
        );
        Later.Answer(ended, true);
    }
}
