/*
 * Explains the money bank in a popup of fixed texts and icons; it reads nothing from the game's
 * state, so the texts behind these keys must be kept in step with the bank's rules by hand.
 */
namespace Purrloft.Phone.Screens;

/// <summary>What the money bank is for.</summary>
[UIPath("UI/Popup/PopupBankingInfo")]
public sealed class PopupBankingInfo : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_phone_bank_info_title",
            Theme.Card(
                Row(Theme.Icon("Icon_Bank", IconSize.Huge), Theme.Body("str_phone_bank_info_desc_1").Left().Grow())
            ),
            Theme.Well(
                Row(Theme.Icon("Icon_Lock", IconSize.Small), Theme.Body("str_phone_bank_info_desc_2").Left().Grow()),
                Row(Theme.Icon("Icon_Upgrade", IconSize.Small), Theme.Body("str_phone_bank_info_desc_3").Left().Grow())
            )
        );
}
