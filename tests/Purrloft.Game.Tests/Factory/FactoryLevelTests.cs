/*
 * Pins the factory's formulas for level-up cost, speed, storage and production time, and checks a
 * level-up from charge to effect. The formula tests overwrite table rows with round numbers while
 * the game is arranged, so their results do not depend on the shipped balance.
 */
using Purrloft.Factory;

namespace Purrloft.Tests.Factory;

public class FactoryLevelTests
{
    private static FactoryBuildingInfoData Shed(TestGame game) =>
        game.Tables.GetTable<FactoryBuildingInfo>().Require(1);

    /// <summary>
    /// The cost compounds by cost_increase percent a level: 1000 at level 3 is 1000 x 1.5 x 1.5 =
    /// 2250. Above 10000 it is cut down to whole ten thousands, so 10500 becomes 10000 while 9999
    /// stays. The levels stay below change_lv.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, 1000)]
    [InlineData(1000, 3, 2250)]
    [InlineData(123456, 1, 120000)]
    [InlineData(10500, 1, 10000)]
    [InlineData(9999, 1, 9999)]
    [InlineData(10000, 1, 10000)]
    public void A_level_up_costs_its_curve_in_whole_ten_thousands_above_ten_thousand(int first, int level, int cost)
    {
        using var game = TestGame.Start(
            Saves.FactoryOpen,
            arrange: game =>
                game.Tables.SetRows(Shed(game) with { upgrade_cost = first, cost_increase = 150, change_lv = 10 })
        );

        Assert.Equal(cost, game.Factory.GetLevelUpNeedCost(1, level));
    }

    /// <summary>
    /// Level 1 has no bonus, level 2 gets value, and each level after adds value_increase: level 5
    /// is 100 + 3 x 50 = 250. From change_lv on, the step is value_change: level 9 has 450, level
    /// 10 has 550 and level 12 has 750.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 100)]
    [InlineData(5, 250)]
    [InlineData(10, 550)]
    [InlineData(12, 750)]
    public void A_workplace_gains_speed_from_its_second_level(int level, float bonus)
    {
        using var game = TestGame.Start(
            Saves.FactoryOpen,
            arrange: game =>
                game.Tables.SetRows(
                    Shed(game) with
                    {
                        value = 100,
                        value_increase = 50,
                        change_lv = 10,
                        value_change = 100,
                    }
                )
        );

        Assert.Equal(bonus, game.Factory.GetProductionValue(1, level));
    }

    /// <summary>
    /// From level 2 the capacity is value x 150 % x (level - 1), so level 7 holds 60 x 1.5 x 6 =
    /// 540. From change_lv on, each level takes 200 % of the one before: 1080, then 2160.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 90)]
    [InlineData(7, 540)]
    [InlineData(8, 1080)]
    [InlineData(9, 2160)]
    public void The_storage_grows_by_its_curve(int level, int capacity)
    {
        using var game = TestGame.Start(
            Saves.FactoryOpen,
            arrange: game =>
                game.Tables.SetRows(
                    FactorySystem.StorageRow with
                    {
                        value = 60,
                        value_increase = 150,
                        change_lv = 8,
                        value_change = 200,
                    }
                )
        );

        Assert.Equal(capacity, game.Factory.GetStorageFull(level));
    }

    [Fact]
    public void A_level_up_charges_money_and_permits_and_unlocks_the_next_product()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        // Balances, cost and time are read before the request, since it changes them all.
        var (money, permits) = (game.Money, game.Player.Permission.Value);
        var cost = game.Factory.GetLevelUpNeedCost(1, 1);
        var slower = FactorySystem.Building(1).production_time;

        Assert.Equal(Purrloft.Companies.Refusal.None, FactoryRequests.LevelUp(1));

        Assert.Equal(money - cost, game.Money);
        Assert.Equal(permits - Shed(game).need_permission, game.Player.Permission.Value);
        Assert.True(FactorySystem.Building(1).production_time < slower);
        Assert.True(game.Factory.EnableMakeProduct(2));
    }

    /// <summary>
    /// Values are in thousandths and the two bonuses are added before dividing: level 2 with a
    /// battery of 1000 gives 60 / (1 + 1 + 1) = 20 seconds, where multiplying them would give 15.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 60)]
    [InlineData(2, 0, 30)]
    [InlineData(1, 500, 40)]
    [InlineData(2, 1000, 20)]
    public void A_units_time_falls_with_the_level_and_the_running_battery(int level, int battery, float seconds)
    {
        using var game = TestGame.Start(
            Saves.FactoryBuilt,
            arrange: game =>
            {
                game.Tables.SetRows(Shed(game) with { value = 1000, value_increase = 0, change_lv = 10 });
                game.Tables.SetRows(game.Tables.GetTable<FactoryProductInfo>().Require(1) with { need_time = 60 });
                game.Tables.SetRows(game.Tables.GetTable<FactoryItemInfo>().Require(1) with { value = battery });
            }
        );
        // Only an end time is set, no kind, and the building then reports battery 1. Without an
        // end time it reports -1.
        if (battery > 0)
            FactorySystem.Building(1).EndBatteryTime = TimeSystem.GetCurTime().AddHours(1);

        Assert.Equal(seconds, game.Factory.GetProductionTime(1, level, 1), 0.001f);
        Assert.Equal(battery > 0 ? 1 : -1, FactorySystem.Building(1).UseBatteryIdx);
    }
}
