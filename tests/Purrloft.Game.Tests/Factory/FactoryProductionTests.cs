/*
 * Drives factory buildings through production: taking inputs, finishing units, running short, and
 * being credited for time away. The tests write stocks, production times and login times straight
 * into the running game's data, then let time pass, restart the game or call the crediting method
 * themselves. A stock has to be set before the workshop starts, because starting is what takes the
 * inputs.
 */
using Purrloft.Factory;

namespace Purrloft.Tests.Factory;

public class FactoryProductionTests
{
    private const int Yarn = 1;
    private const int Mouse = 6;

    [Fact]
    public void A_consumer_takes_its_inputs_once_however_often_a_producer_finishes()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        FactorySystem.Stock(Yarn).CountProperty.Value = 4;
        var workshop = FactorySystem.Building(5);
        workshop.SelectMakeProduct(Mouse);
        workshop.UseMix();

        // The shed finishes a unit in the frame in which the workshop was started.
        var shed = FactorySystem.Building(1);
        shed.CreateProduct();
        shed.FindTargetNeedProduct();

        // A mouse costs two yarn, so 4 - 2 + 1 from the shed leaves 3; a second charge when the
        // shed finishes would leave 1.
        Assert.Equal(3, game.StockOf(Yarn));
    }

    [Fact]
    public void A_cycle_caught_midway_by_a_pause_runs_to_its_end()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        FactorySystem.Building(1).DeSelectMakeProduct();
        // This is enough for exactly one mouse, and the shed is idle so that no yarn comes in. The
        // workshop therefore ends with one mouse made and a lack of yarn.
        FactorySystem.Stock(Yarn).CountProperty.Value = 2;
        var workshop = FactorySystem.Building(5);
        workshop.SelectMakeProduct(Mouse);
        workshop.UseMix();
        game.Wait(5);

        game.LeaveMinimised(TimeSpan.FromHours(1));
        game.Wait(workshop.production_time);

        Assert.Equal(1, game.StockOf(Mouse));
        Assert.True(workshop.IsLack.Value);
    }

    [Fact]
    public void Time_away_fills_the_storage_once()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        var room = game.Factory.StorageFullCount;

        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        Assert.InRange(game.StockOf(Yarn), room - 1, room + 1);

        var credited = game.StockOf(Yarn);
        // Two seconds away must add nothing; a rise here would mean that the earlier hour was
        // counted again.
        game.CloseWindowAndStartAgain(TimeSpan.FromSeconds(2));
        Assert.Equal(credited, game.StockOf(Yarn));
    }

    [Fact]
    public void Time_played_in_another_region_is_not_credited_again()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        var before = game.StockOf(Yarn);
        var firstRegion = game.Player.mainData.RegionDatas[1].OfflineData;
        // Only the region's own login time is set back. The player's common login time stays
        // recent, and that must keep the two hours from being credited.
        firstRegion.LastLoginTime = TimeSystem.GetCurTime().AddHours(-2);

        game.Factory.CaclOfflineProduct();

        Assert.Equal(before, game.StockOf(Yarn));
    }

    [Theory]
    [InlineData(480, 120, 100, 80, 20)]
    [InlineData(30, 20, 100, 30, 20)]
    [InlineData(1, 1, 1, 0, 0)]
    public void An_absence_is_shared_out_over_the_room_left(int first, int second, int free, int a, int b)
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        // Shed 1 makes yarn, shed 2 fish, at times that give the wanted counts in 10 hours.
        game.Tables.SetDefine("offline_reward_max_time", 36_000);
        game.Factory.OpenFactory(2);
        FactorySystem.Building(2).SelectMakeProduct(2);
        // For example, 480 units in 36,000 seconds is 75 seconds a unit. When the units exceed the
        // room, each product gets its proportion rounded down: 100 * 480 / 600 = 80 and 100 * 120
        // / 600 = 20, while one place between two equal products gives 0 to both.
        FactorySystem.Building(1).production_time = 36_000f / first;
        FactorySystem.Building(2).production_time = 36_000f / second;
        game.Tables.SetRows(FactorySystem.StorageRow with { value = free });
        game.Factory.UpdateStorage();
        game.Player.mainData.RegionDatas[1].OfflineData.LastLoginTime = TimeSystem.GetCurTime().AddHours(-10);
        // With a recent common login time left in place, the ten hours set above would not be
        // credited.
        game.Player.CommonLastLoginTime = default;

        game.Factory.CaclOfflineProduct();

        Assert.Equal((a, b), (game.StockOf(Yarn), game.StockOf(2)));
    }

    [Fact]
    public void A_saved_product_that_the_tables_lack_leaves_its_building_idle()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        FactorySystem.Building(1).MakeProduct.Value = 999;

        game.CloseWindowAndStartAgain();

        Assert.Equal(0, FactorySystem.Building(1).MakeProduct.Value);
        // Nothing is asserted after this wait: the test passes if the idle building runs on
        // without an exception.
        game.Wait(30);
    }
}
