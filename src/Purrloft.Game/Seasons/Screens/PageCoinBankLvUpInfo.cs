/*
 * Lists the coin bank's levels, one card for each row of the coin bank table. The list is filled
 * again before each showing, so the highlighted card follows the level held at that moment.
 * LevelRow builds a card from the row, the shared coin icon and a flag that marks the player's
 * level.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>What each level of the coin bank holds; the player's own level stands out.</summary>
[UIPath("UI/Page/PageCoinBankLvUpInfo")]
public sealed class PageCoinBankLvUpInfo : UIBase
{
    private readonly LineBox Levels = Column().Gap(Space.Small);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_seasonal_coinbank_levels_title",
            Theme.Remark(Theme.Body("str_seasonal_coinbank_levels_desc"), CatMove.Cheer),
            Theme.Scroll(Levels).Grow()
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Without shop data the player counts as level 1, the same fallback that
        // PageSeasonalCoinBank uses.
        var current = SeasonalHelper.SeasonalShopData?.CoinBankLevel ?? 1;
        var coin = SeasonalTableHelper.GetCurrencyResourceInfo(SeasonalDef.E_CurrencyType.ArcadeRouletteCoin).icon;
        Levels.Refill(
            Tables.Get<SeasonalCoinBankInfo>().DataList.Select(row => LevelRow(row, coin, row.level == current))
        );
    }

    private static Widget LevelRow(SeasonalCoinBankInfoData row, string? coin, bool current)
    {
        // A fixed width, so that the coin amounts start at the same place on each card whatever
        // the level's number.
        var level = Theme.Subheading().Width(150);
        level.Format("str_level", row.level);
        var card = Theme.Card(
            Row(
                    Theme.Icon(row.img_1, IconSize.Large),
                    level,
                    Row(
                            Theme.Icon(coin, IconSize.Small),
                            Theme.Value().Showing(ProjectUtility.GetThousandCommaText(row.max_coin_count))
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
