/*
 * Checks the HUD's factory shortcuts and the notice they open, which leads into the factory or,
 * before it is bought, to its lot on the world map. Waiting orders and a full warehouse compete
 * for one place on the HUD, so the first test looks at which is shown, then switches over and
 * follows the notice.
 */
using Purrloft.Factory;
using Purrloft.Factory.Screens;
using Purrloft.Factory.World;
using Purrloft.WorldMap.World;

namespace Purrloft.Tests.Factory;

public class FactoryShortcutTests
{
    [Fact]
    public void A_full_warehouse_gives_way_to_waiting_orders_and_its_notice_leads_into_the_factory()
    {
        using var game = TestGame.Start(Saves.FactoryBusy);
        // The amount is far beyond the warehouse's room, and the full state follows only once
        // UpdateStorageFull has run.
        FactorySystem.Stock(1).CountProperty.Value = 100_000;
        game.Factory.UpdateStorageFull(false);
        game.Wait(1);
        Assert.True(game.Hud.isOnOrder);
        Assert.True(game.Hud.FactoryOrderRoot.Active);
        Assert.False(game.Hud.FactoryStorageRoot.Active);

        // Turning the order shortcut off brings up the storage shortcut, whose button is hidden
        // until then.
        game.Hud.SetOrderTween(false, direct: false);
        game.Wait(1);
        game.TapWhenReady(game.Hud.FactoryStorageBtn);
        var notice = game.WaitForScreen<PopupFactoryShortcut>();
        Assert.Equal("fullstorage", notice.place);
        Assert.True(notice.CancelBtn.Active);
        game.Tap(notice.ConfirmBtn);
        game.WaitUntil(() => InGameFactory.Current is not null);
    }

    [Fact]
    public void Before_the_factory_is_bought_the_notice_leads_to_its_lot_on_the_world_map()
    {
        using var game = TestGame.Start(Saves.BareStage(4));
        game.Root.UISystem.OpenUI<PopupFactoryShortcut>(popup => popup.SetFactoryOpen());
        var notice = game.WaitForScreen<PopupFactoryShortcut>();
        Assert.True(notice.MainImage.IsLive);
        Assert.Equal("", notice.place);

        game.Tap(notice.ConfirmBtn);
        game.WaitUntil(() => InGameWorldmap.Current?.Region is not null);
    }

    [Fact]
    public void The_shortcuts_belong_to_the_first_region_only()
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        game.Wait(1);
        Assert.False(game.Hud.FactoryOrderRoot.Active);
        Assert.False(game.Hud.FactoryStorageRoot.Active);
        Assert.False(game.Hud.FactoryBuyRoot.Active);
    }
}
