/*
 * Uses factory items on workplace 1 and checks their effect on its production time, the stock, the
 * popup's battery row and the daily advert allowance. Items are first given to the player as
 * rewards, except the advert battery, which needs none in stock.
 */
using Purrloft.Factory;
using Purrloft.Factory.Screens;
using Purrloft.Rewards.Screens;

namespace Purrloft.Tests.Factory;

public class FactoryItemTests
{
    /// <summary>
    /// These are row ids of the item table; the battery ids also end the names of their pictures,
    /// such as Factory_Item_7.
    /// </summary>
    private const int Battery = 1;
    private const int StrongBattery = 7;
    private const int Stopwatch = 3;

    private static void Give(TestGame game, int item, int count = 1) =>
        game.Player.SetReward((int)Config.RewardType.Item, item, Config.RegionType.Active, count);

    [Fact]
    public void The_battery_row_follows_a_first_a_replacing_and_a_spent_battery()
    {
        // The strong battery's duration is cut to 20 seconds so that the test can outlast it.
        using var game = TestGame.Start(
            Saves.FactoryBuilt,
            arrange: game =>
                game.Tables.SetRows(
                    game.Tables.GetTable<FactoryItemInfo>().Require(StrongBattery) with
                    {
                        duration = 20,
                    }
                )
        );
        Give(game, Battery);
        Give(game, StrongBattery);
        game.EnterFactory();
        game.Root.UISystem.OpenUI<PopupFactoryWorkPlace>(popup => popup.Set(1));
        var popup = game.WaitForScreen<PopupFactoryWorkPlace>();
        game.Wait(1);
        Assert.False(popup.BatteryRoot.Active);
        var plain = popup.Products[0];

        game.Factory.UseItem(1, Battery);
        game.Wait(0.5);
        Assert.True(popup.BatteryRoot.Active);
        Assert.Equal("Factory_Item_1", popup.BatteryIconSprite);

        // The second battery is used while the first still runs, and has to take its place at
        // once.
        game.Factory.UseItem(1, StrongBattery);
        game.Wait(0.5);
        Assert.Equal("Factory_Item_7", popup.BatteryIconSprite);
        // The strong battery halves the plain 20 seconds to 10.
        Assert.Equal(1f / 2 * 20, FactorySystem.Building(1).production_time, 0.01);

        // With the half second already waited, 22.5 seconds have passed, more than the battery's
        // 20.
        game.Wait(22);
        Assert.False(popup.BatteryRoot.Active);
        Assert.Equal(20, FactorySystem.Building(1).production_time, 0.01);
    }

    [Fact]
    public void A_battery_keeps_its_kind_across_a_restart()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        Give(game, StrongBattery);
        game.Factory.UseItem(1, StrongBattery);
        // Read with the battery already running, so a restart that lost the boost would show a
        // longer time.
        var boosted = FactorySystem.Building(1).production_time;

        game.CloseWindowAndStartAgain();

        Assert.Equal(StrongBattery, FactorySystem.Building(1).UseBatteryIdx);
        Assert.Equal(boosted, FactorySystem.Building(1).production_time, 0.01);
    }

    [Fact]
    public void A_stopwatch_delivers_its_span_of_output_at_once()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        Give(game, Stopwatch);
        var before = game.StockOf(1);
        var span = Tables.Get<FactoryItemInfo>().Require(Stopwatch).duration;

        game.Factory.UseItem(1, Stopwatch);
        game.WaitForScreen<PageReward>();

        // Only whole units are delivered: a span of 90 seconds at 20 seconds a unit would give 4,
        // the remainder being dropped.
        Assert.Equal(before + (int)(span / FactorySystem.Building(1).production_time), game.StockOf(1));
        // A spent stack may be gone from the list or stay with a count of zero; both count as none
        // left.
        Assert.Equal(0, game.Player.ItemData.FirstOrDefault(stack => stack.ItemIdx == Stopwatch)?.ItemCount ?? 0);
    }

    [Fact]
    public void The_advert_battery_is_free_thrice_a_day()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        const int AdBattery = (int)Config.ItemIdx.Factory_AdBattery;
        Assert.Equal(game.Factory.factory_ad_booster_max_count.Value, FactorySystem.AdUsesLeft(AdBattery));

        game.Factory.UseItem(1, AdBattery);
        game.WatchAdvert();

        Assert.NotEqual(default, FactorySystem.Building(1).EndBatteryTime);
        Assert.Equal(game.Factory.factory_ad_booster_max_count.Value - 1, FactorySystem.AdUsesLeft(AdBattery));
    }
}
