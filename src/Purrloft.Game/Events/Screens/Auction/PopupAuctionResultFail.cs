/*
 * Reports a game that was not won: Set writes the rounds won beside the round count and picks the
 * title, and the button hides the popup.
 */
namespace Purrloft.Events.Screens;

/// <summary>A game lost or drawn, with the rounds won out of all.</summary>
[UIPath("UI/Popup/PopupAuctionResultFail")]
public sealed class PopupAuctionResultFail : UIBase
{
    public PopupAuctionResultFail() => ConfirmBtn.OnClick(Hide);

    public Label Title { get; } = Theme.Title();

    public Label TotalRoundText { get; } = Theme.Display();

    public Label WinCountText { get; } = Theme.Display();

    public LipButton ConfirmBtn { get; } = Theme.Button("str_yes", Tone.Teal);

    protected override Widget Layout() =>
        Theme.Popup(
            Title,
            Theme.Remark(Theme.Body("str_auctionhouse_result_fail_desc"), CatMove.Sad),
            Theme.Card(
                Theme.Small("str_auctionhouse_result_won_rounds"),
                Row(WinCountText, Theme.Display("str_auctionhouse_result_of"), TotalRoundText).Gap(Space.Small)
            ),
            ConfirmBtn
        );

    /// <summary>
    /// A draw and a defeat share one layout and differ only in the title key. Set must run for each
    /// result, as the labels otherwise keep their earlier text.
    /// </summary>
    public void Set(int winCount, bool isDraw)
    {
        TotalRoundText.Text = $"{AuctionSystem.RoundCount}";
        WinCountText.Text = $"{winCount}";
        Title.Key = isDraw ? "str_auctionhouse_result_draw" : "str_auctionhouse_result_lose";
    }
}
