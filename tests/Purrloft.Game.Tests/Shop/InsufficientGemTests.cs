/*
 * Opens the pop-up for a need of 30 gems and follows its two ways out: buying a recommended pack
 * in place, or going to the gems of the shop. Both tests unlock the shop first and then use Open,
 * which waits half a second after the pop-up appears before handing it over.
 */
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Shop;

/// <summary>The short-of-gems pop-up: a pack bought on the spot, or the way to the shop's gems.</summary>
public sealed class InsufficientGemTests
{
    private const int GemPack = 7002;

    private static PopupInsufficient Open(TestGame game)
    {
        // The location given here comes back in the purchase event as place:popup.
        game.Root.UISystem.OpenUI<PopupInsufficient>(popup => popup.Init(30, ShopSystem.InAppPurchaseLocation.popup));
        var popup = game.WaitForScreen<PopupInsufficient>();
        game.Wait(0.5);
        return popup;
    }

    [Fact]
    public void A_pack_bought_on_the_spot_pays_its_gems_reports_the_pop_up_and_closes_it()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);
        var popup = Open(game);
        var gems = game.Gems;
        Assert.Equal("This needs 30 gems.", popup.NeedText.Text);

        game.Tap(popup.Recommend.items.Single(cell => cell.TableIdx == GemPack).cashBtn);
        game.ConfirmPurchase();
        game.Wait(1);

        // Asks only for a rise, so the pack's size may change without breaking the test.
        Assert.True(game.Gems > gems);
        Assert.Contains(game.Events("m_purchase_popup"), line => line.EndsWith("place:popup"));
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void The_shop_button_opens_the_shop_at_its_gems_or_turns_an_open_shop_there()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);
        game.Tap(Open(game).ShopBtn);
        var shop = game.WaitForScreen<PageShop>();
        game.Wait(1);
        Assert.Equal(PageShop.ShopContentsType.Gem, shop.FocusContents);

        // Turns the open shop away from the gems first; otherwise the last check would pass even
        // if the button did nothing.
        shop.SetFocusContents(PageShop.ShopContentsType.Money);
        game.Tap(Open(game).ShopBtn);
        game.Wait(1);
        Assert.Equal(PageShop.ShopContentsType.Gem, shop.FocusContents);
        Assert.True(shop.IsShown);
    }
}
