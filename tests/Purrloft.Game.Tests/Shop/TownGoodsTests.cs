/*
 * Checks which currency and what amount a shop cell shows for goods of the season's town. Both
 * tests walk a seasonal game into its town and replace a ShopGoods row through the game's tables
 * before they build an ItemShopProduct and call Set, so that the cell meets the altered row.
 */
using Purrloft.Seasons;
using Purrloft.Shop.Screens.Cells;
using Purrloft.Tests.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Shop;

/// <summary>The shop's cells of goods for the season's town.</summary>
public sealed class TownGoodsTests
{
    private const int TownCoinGoods = 12101;
    private const int FreeTownCoin = 20001;

    [Fact]
    public void Town_goods_go_to_the_running_seasons_currency_of_their_kind_whatever_index_the_row_names()
    {
        using var game = SeasonGames.Open();
        game.SawStatueOffer();
        game.WalkIntoTown();
        var coin = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ArcadeRouletteCoin);
        // The row names coin + 1 on purpose: an index copied straight from the row would miss the
        // expected one by one.
        game.Tables.ReplaceRows(Tables.Get<ShopGoods>().Require(FreeTownCoin) with { reward_idx = [coin + 1] });

        var cell = new ItemShopProduct(FreeTownCoin);
        cell.Set(0);

        Assert.Equal(coin, cell.shopRewardIdx);
    }

    [Theory]
    [InlineData(E_CurrencyType.ManagerExp)]
    [InlineData(E_CurrencyType.Money)]
    public void Goods_of_the_towns_time_show_what_their_seconds_of_its_work_are_worth(E_CurrencyType kind)
    {
        const int Seconds = 3600;
        using var game = SeasonGames.Open();
        game.SawStatueOffer();
        game.WalkIntoTown();
        game.HireIntoNewWorkshop(game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![0]);
        // The row holds its time multiplied by MILE_FACTOR, while the formulas below take the bare
        // 3600 seconds.
        var goods = Tables.Get<ShopGoods>().Require(TownCoinGoods) with
        {
            reward_type = [(int)kind],
            reward_value = [Seconds * SeasonalHelper.MILE_FACTOR],
        };
        game.Tables.ReplaceRows(goods);

        var cell = new ItemShopProduct(TownCoinGoods);
        cell.Set(0);

        var worth =
            kind == E_CurrencyType.Money
                ? SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(Seconds)
                : SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(Seconds);
        // Rules out a match of zero with zero, which would prove nothing.
        Assert.True(worth > 0);
        Assert.Equal(QvUtility.CalculateMoneyToString_PerMile(worth), cell.rewardCnt.Text);
    }
}
