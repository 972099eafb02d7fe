/*
 * Lays out a fixed help pop-up from string keys and icons: a card with one large picture and its
 * text, then a well of three smaller rows. It keeps no state and reads no game data, so nothing
 * has to be set before it opens.
 */
namespace Purrloft.Shop.Screens;

/// <summary>How the piggy bank fills and how it is broken.</summary>
[UIPath("UI/Popup/PopupPiggyBankInfo")]
public sealed class PopupPiggyBankInfo : UIBase
{
    /// <summary>
    /// The keys run from 1 to 4 in reading order, the first in the card and the rest in the well.
    /// </summary>
    protected override Widget Layout() =>
        Theme.Popup(
            "str_piggy_bank_info_title",
            Theme.Card(
                Row(
                        Theme.Icon("Piggy_Hud_Ready", IconSize.Huge),
                        Theme.Body("str_piggy_bank_info_desc_1").Left().Grow()
                    )
                    .Gap(Space.Medium)
            ),
            Theme.Well(
                Row(Theme.Icon("Icon_Shop", IconSize.Small), Theme.Body("str_piggy_bank_info_desc_2").Left().Grow()),
                Row(
                    Theme.Icon("Icon_Contract", IconSize.Small),
                    Theme.Body("str_piggy_bank_info_desc_3").Left().Grow()
                ),
                Row(Theme.Icon("Icon_Hammer", IconSize.Small), Theme.Body("str_piggy_bank_info_desc_4").Left().Grow())
            )
        );
}
