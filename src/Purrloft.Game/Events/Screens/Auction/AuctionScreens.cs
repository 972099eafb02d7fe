using Purrloft.Shop.Screens;

namespace Purrloft.Events.Screens;

/// <summary>What the auction's screens share: closing them all when the day ends, and their names for the coins.</summary>
public static class AuctionScreens
{
    public const string CoinIcon = "Auction_Icon_Coin";
    public const string WinPointIcon = "SpecialDay_Icon_WinPoint";

    private static UISystem UI => Game.UISystem;

    /// <summary>Closes every auction screen that is open, in the order the day's end names them.</summary>
    public static void CloseAll()
    {
        Close<PageAuction>();
        Close<PageAuctionOrganize>();
        Close<PageAuctionSpy>();
        Close<PageAuctionPass>();
        Close<PopupStaminaShop>();
        Close<PopupAuctionManagerInfo>();
        Close<PopupAuctionOrganizeMyCEO>();
        Close<PopupAuctionResultWin>();
        Close<PopupAuctionResultFail>();
        Close<PageSpecialDayInfo>();
    }

    private static void Close<T>()
        where T : UIBase, new()
    {
        if (UI.IsOpenUI<T>())
            UI.GetUI<T>()?.Hide();
    }

    public static void OpenStaminaShop() => UI.OpenUI<PopupStaminaShop>();

    public static void OpenGemShop() => ProjectUtility.GotoInsufficientShop(Config.CurrencyID.Cash);
}
