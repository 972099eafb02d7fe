using Purrloft.Services.Local.Screens;
using Purrloft.Shop;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    public ShopSystem Shop => Root.ShopSystem;

    /// <summary>The local store's sheet that waits for the player, if any.</summary>
    public PageStoreSheet? StoreSheet =>
        Root
            .UISystem.UIRootT.FindAll<PageStoreSheet>()
            .FirstOrDefault(sheet => sheet is { IsShown: true, Active: true });

    /// <summary>Agrees to the purchase that was just started, and waits until it has completed.</summary>
    public void ConfirmPurchase()
    {
        WaitUntil(() => StoreSheet is not null);
        Tap(StoreSheet?.BuyBtn ?? throw new TestFailure("No purchase waits."));
        WaitUntil(() =>
            Shop.state == ShopSystem.ShopState.None && !Root.UISystem.UIRootT.FindAll<PageStoreSheet>().Any()
        );
    }

    /// <summary>Answers no to the offer to save to the cloud that follows a purchase.</summary>
    public void DeclineSavePrompt() => TapWhenReady(ServicePopup<PopupMessageTwoButton>().NoBtn);

    /// <summary>Buys a product through the shop, as a screen that sells it would.</summary>
    public void Buy(string productId, int itemIdx, Action? onSuccess = null)
    {
        Shop.InappPurchase(productId, itemIdx, onSuccess, null);
        ConfirmPurchase();
    }

    /// <summary>Marks the timed sales' first showings as seen, so that their pop-ups keep out of a picture or a walk.</summary>
    public void HaveSeenSaleOffers()
    {
        Player.SetRecordValue(Config.RecordKeys.NoadsSalePopupView, 1);
        Player.SetRecordValue(Config.RecordKeys.NoadsAgainSalePopupView, 1);
        Player.SetRecordValue(Config.RecordKeys.PlayerLvPassSalePopupView, 1);
    }
}
