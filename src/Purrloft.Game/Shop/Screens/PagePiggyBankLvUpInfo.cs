/*
 * Lists the rows of CatBankInfo as cards in a scrolling popup. Layout places the Levels grid, and
 * OnShowBefore refills it from the table before each show, so the highlighted card follows the
 * player's level.
 */
namespace Purrloft.Shop.Screens;

/// <summary>What each level of the piggy bank holds.</summary>
[UIPath("UI/Popup/PagePiggyBankLvUpInfo")]
public sealed class PagePiggyBankLvUpInfo : UIBase
{
    private readonly GridBox Levels = Theme.Ladder();

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_piggy_bank_levels_title",
                Theme.Remark(Theme.Body("str_piggy_bank_levels_desc"), CatMove.Cheer),
                Theme.Scroll(Levels).Grow()
            )
            .Spread();

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Read once per fill: a level gained while the popup is open shows at the next
        // OnShowBefore.
        var current = Game.UserData.ShopData.PiggyLevel;
        Levels.Refill(Tables.Get<CatBankInfo>().DataList.Select(row => LevelRow(row, row.level == current)));
    }

    /// <summary>
    /// The row's level picks both the label and the piggy's skin; current changes nothing but the
    /// card's tone.
    /// </summary>
    private static Widget LevelRow(CatBankInfoData row, bool current)
    {
        var level = Theme.Subheading().Width(150);
        level.Format("str_level", row.level);
        var piggy = new PiggyFigure(IconSize.Large);
        piggy.SetSkin(row.level);
        var card = Theme.Card(
            Row(
                    piggy,
                    level,
                    Row(
                            Theme.Icon("Dynamic_Icon_Goods_Gem", IconSize.Small),
                            Theme.Value().Showing(ProjectUtility.GetThousandCommaText(row.max_gem_count))
                        )
                        .Gap(Space.Small)
                        .Left()
                        .Grow()
                )
                .Gap(Space.Medium)
        );
        return current ? card.Toned(Tone.Gold) : card;
    }
}
