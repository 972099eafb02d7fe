using Purrloft.Seasons;
using Purrloft.Shop.Screens.Cells;
using Purrloft.Tests.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Shop;

/// <summary>The shop's cells of goods for the season's town.</summary>
public sealed class TownGoodsTests
{
    private const int TownCoinGoods = 12101;

    [Fact]
    public void Goods_of_manager_experience_show_what_their_seconds_of_the_workshops_work_are_worth()
    {
        const int Seconds = 3600;
        using var game = SeasonGames.Open();
        game.SawStatueOffer();
        game.WalkIntoTown();
        game.HireIntoNewWorkshop(game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![0]);
        var goods = Tables.Get<ShopGoods>().Require(TownCoinGoods) with
        {
            reward_type = [(int)E_CurrencyType.ManagerExp],
            reward_value = [Seconds * SeasonalHelper.MILE_FACTOR],
        };
        game.Tables.ReplaceRows(goods);

        var cell = new ItemShopProduct(TownCoinGoods);
        cell.Set(0);

        var worth = SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(Seconds);
        Assert.True(worth > 0);
        Assert.Equal(QvUtility.CalculateMoneyToString_PerMile(worth), cell.rewardCnt.Text);
    }
}
