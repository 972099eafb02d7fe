/*
 * Lays out a fixed popup of three cards, each an icon beside a text that takes the rest of the
 * row. It keeps no state and reads no plant data, so its content is the same whichever plant is
 * being viewed.
 */
namespace Purrloft.Plants.Screens;

/// <summary>How feeding works: the bars of a plant's page and what each tonic does.</summary>
[UIPath("UI/Popup/PopupPlantTip")]
public sealed class PopupPlantTip : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_plant_tip_title",
            Theme.Card(
                Row(Theme.Icon("Icon_Heart", IconSize.Medium), Theme.Body("str_plant_tip_full").Left().Grow())
                    .Gap(Space.Medium)
            ),
            Theme.Card(
                Row(Theme.Icon("Common_Icon_EXP", IconSize.Medium), Theme.Body("str_plant_tip_exp").Left().Grow())
                    .Gap(Space.Medium)
            ),
            Theme.Card(
                Row(Theme.Icon("Icon_Tonic_3", IconSize.Medium), Theme.Body("str_plant_tip_tonic").Left().Grow())
                    .Gap(Space.Medium)
            )
        );
}
