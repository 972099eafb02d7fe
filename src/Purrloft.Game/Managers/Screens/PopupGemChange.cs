/*
 * Reports an exchange of cards for gems, without paying anything itself. The two figures come by
 * separate paths: Set writes the number gained, and OnShowBefore writes the player's balance.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>Tells that the spare cards of managers at their top level have become gems.</summary>
[UIPath("UI/Popup/PopupGemChange")]
public sealed class PopupGemChange : UIBase
{
    public Label CashText { get; } = Theme.Value();
    public Label GemCountText { get; } = Theme.Display();
    public BigInteger gemCount { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_gem_change_title",
            Theme.Rays(Theme.Icon("Dynamic_Icon_Card_Premium", IconSize.Huge)),
            Theme.Body("str_gem_change_desc"),
            Theme.Card(
                Tone.Sky,
                Row(Theme.Icon(GetCurrencyImg(CurrencyID.Cash), IconSize.Medium), GemCountText).Gap(Space.Small)
            ),
            Row(
                    Theme.Small("str_gem_change_balance"),
                    Theme.Icon(GetCurrencyImg(CurrencyID.Cash), IconSize.Tiny),
                    CashText
                )
                .Gap(Space.Tiny),
            Theme.Button("str_yes", Tone.Teal).OnClick(Hide)
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // The balance is read once for each showing, so a change to Cash while the popup is open
        // does not reach this label. The gain is not added here: the figure is whatever Cash holds
        // at that moment.
        CashText.Text = ProjectUtility.GetThousandCommaText(Game.UserData.Cash.Value);
    }

    public void Set(BigInteger count)
    {
        // The raw number is kept beside the label's text, which holds it only in formatted form.
        gemCount = count;
        GemCountText.Text = ProjectUtility.GetThousandCommaText(count);
    }
}
