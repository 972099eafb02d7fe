/*
 * Checks that a product cell on the factory's process page shows either its lock or its stock,
 * depending on whether the product is open, by loading a busy factory and reading two cells of the
 * page's first process.
 */
using Purrloft.Factory;
using Purrloft.Factory.Screens;

namespace Purrloft.Tests.Factory;

public class FactoryProcessTests
{
    private const int Yarn = 1;
    private const int Milk = 4;

    [Fact]
    public void A_locked_product_on_the_chains_page_shows_its_lock_alone_and_an_open_one_its_stock()
    {
        using var game = TestGame.Start(Saves.FactoryBusy);
        game.EnterFactory();
        game.Root.UISystem.OpenUI<PageFactoryProcess>();
        var page = game.WaitForScreen<PageFactoryProcess>();
        game.Wait(1);
        var cells = page.Process[0].Products;
        var (yarn, milk) = (
            cells.Single(cell => cell.ProductIdx == Yarn),
            cells.Single(cell => cell.ProductIdx == Milk)
        );

        // Both objects are checked in each cell, since one that showed its lock and its stock
        // together would pass a check of the expected object alone.
        Assert.False(milk.isOpen);
        Assert.True(milk.LockObj.Active);
        Assert.False(milk.OwnObj.Active);
        Assert.True(yarn.isOpen);
        Assert.True(yarn.OwnObj.Active);
        Assert.False(yarn.LockObj.Active);
    }
}
