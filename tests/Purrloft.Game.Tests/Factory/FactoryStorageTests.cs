/*
 * Checks how the factory's shared storage limits production, and how the organize and storage
 * pop-ups follow the stock. The tests write counts directly and then call UpdateStorageFull, so
 * that the full state and the buildings' flags match the new amounts before anything is asserted.
 * Several of them compare StorageUseCount with the sum of the stocks, because the running total
 * must agree with the counts it stands for.
 */
using Purrloft.Factory;
using Purrloft.Factory.Screens;

namespace Purrloft.Tests.Factory;

public class FactoryStorageTests
{
    private const int Yarn = 1;
    private const int Mouse = 6;

    [Fact]
    public void An_expanded_storage_starts_a_stopped_workshop_and_it_pays_for_its_unit()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        FactorySystem.Building(1).DeSelectMakeProduct();
        var room = game.Factory.StorageFullCount;
        // Yarn alone fills the storage, so the workshop has its inputs but no room for what it
        // makes.
        FactorySystem.Stock(Yarn).CountProperty.Value = room;
        var workshop = FactorySystem.Building(5);
        workshop.SelectMakeProduct(Mouse);
        game.Factory.UpdateStorageFull(true);
        Assert.True(workshop.IsFull.Value);

        Assert.Equal(Purrloft.Companies.Refusal.None, FactoryRequests.LevelUp(FactorySystem.StorageRow.idx));

        Assert.False(workshop.IsFull.Value);
        // Levelling up restarts the workshop at once, and the two yarn for its mouse must be gone
        // without any time having passed.
        Assert.Equal(room - 2, game.StockOf(Yarn));
    }

    [Fact]
    public void Discarding_takes_no_more_than_the_stock_that_is_left()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        FactorySystem.Building(1).DeSelectMakeProduct();
        FactorySystem.Stock(Yarn).CountProperty.Value = 10;
        game.Factory.UpdateStorageFull(false);
        game.EnterFactory();
        game.Root.UISystem.OpenUI<PopupFactoryOrganize>(popup => popup.Set(Yarn));
        var popup = game.WaitForScreen<PopupFactoryOrganize>();
        // The player asks for ten, and the amount stays chosen while the stock drops to four.
        // Discarding must then take four, leaving neither a negative count nor a total that is six
        // too low.
        popup.Progress.Value = 10;

        // A workshop takes some while the pop-up is open.
        FactorySystem.Stock(Yarn).CountProperty.Value = 4;
        game.Tap(popup.OrganizeBtn);

        Assert.Equal(0, game.StockOf(Yarn));
        Assert.Equal(
            game.Player.FactoryData.FactoryItems.Values.Sum(stock => stock.Count),
            game.Factory.StorageUseCount.Value
        );
    }

    [Fact]
    public void A_full_storage_stops_the_sheds_after_their_unit()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        // One place is left, so the shed's next unit is the one that fills the storage.
        FactorySystem.Stock(Yarn).CountProperty.Value = game.Factory.StorageFullCount - 1;
        game.Factory.UpdateStorageFull(false);

        game.Wait(FactorySystem.Building(1).production_time + 1);

        Assert.True(game.Factory.IsStorageFull.Value);
        Assert.True(FactorySystem.Building(1).IsFull.Value);
        var stock = game.StockOf(Yarn);
        // A minute is waited to show that the shed has really stopped, and not merely raised its
        // flag.
        game.Wait(60);
        Assert.Equal(stock, game.StockOf(Yarn));
    }

    [Fact]
    public void A_unit_that_fills_the_storage_and_is_taken_at_once_by_a_workshop_leaves_its_shed_working()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        const int Box = 3;
        foreach (var stock in game.Player.FactoryData.FactoryItems.Values)
            stock.CountProperty.Value = 0;
        // One yarn in stock, the workshop waiting for a second, and the shed's next unit the last one that fits.
        FactorySystem.Stock(Yarn).CountProperty.Value = 1;
        // With the one yarn this makes the full count less one. The shed's unit fills the storage,
        // the workshop takes both yarn in the same moment, and the total falls back to two below
        // full.
        FactorySystem.Stock(Box).CountProperty.Value = game.Factory.StorageFullCount - 2;
        var workshop = FactorySystem.Building(5);
        workshop.SelectMakeProduct(Mouse);
        workshop.UseMix();
        game.Factory.UpdateStorageFull(true);
        var shed = FactorySystem.Building(1);
        Assert.True(workshop.IsLack.Value);

        game.Wait(shed.production_time + 1);

        Assert.Equal(0, game.StockOf(Yarn));
        Assert.Equal(
            game.Player.FactoryData.FactoryItems.Values.Sum(stock => stock.Count),
            game.Factory.StorageUseCount.Value
        );
        // The storage was full only for an instant, so neither flag may stay set; a shed left
        // marked as full would make no more yarn, which the last wait checks.
        Assert.False(game.Factory.IsStorageFull.Value);
        Assert.False(shed.IsFull.Value);
        game.Wait(shed.production_time + 1);
        Assert.True(game.StockOf(Yarn) >= 1);
    }

    [Fact]
    public void The_warehouse_selects_the_first_product_to_arrive_and_keeps_its_choice_until_it_is_empty()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        FactorySystem.Building(1).DeSelectMakeProduct();
        foreach (var stock in game.Player.FactoryData.FactoryItems.Values)
            stock.CountProperty.Value = 0;
        game.Factory.UpdateStorageFull(true);
        game.EnterFactory();
        game.Root.UISystem.OpenUI<PopupFactoryStorage>();
        var popup = game.WaitForScreen<PopupFactoryStorage>();
        game.Wait(1);
        Assert.True(popup.NothingObj.Active && !popup.SelectInfoObj.Active);

        FactorySystem.Stock(2).CountProperty.Value = 3;
        // No frame passes between the change of stock and this check, so the pop-up has to react
        // to the change itself.
        Assert.Equal(2, popup.SelectProduct);
        Assert.True(popup.SelectInfoObj.Active);

        FactorySystem.Stock(Yarn).CountProperty.Value = 1;
        FactorySystem.Stock(2).CountProperty.Value = 0;
        // Product 2 is at zero but yarn is still there, so the choice stays where it was; it is
        // dropped, as -1, only when the last stock goes.
        Assert.Equal(2, popup.SelectProduct);

        FactorySystem.Stock(Yarn).CountProperty.Value = 0;
        Assert.Equal(-1, popup.SelectProduct);
        Assert.True(popup.NothingObj.Active);
    }
}
