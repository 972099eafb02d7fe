namespace Purrloft.Events.Screens;

/// <summary>How coins work: the budget of a game, and each card's cap on one round.</summary>
[UIPath("UI/Page/PageGuideAuctionCoin")]
public sealed class PageGuideAuctionCoin : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_auctionhouse_guide_coin_title",
            Theme.GuideStep(AuctionScreens.CoinIcon, "str_auctionhouse_guide_coin_desc_1"),
            Theme.GuideStep("Dynamic_Icon_Card_Normal", "str_auctionhouse_guide_coin_desc_2"),
            Theme.GuideStep("Icon_Arrow_Up", "str_auctionhouse_guide_coin_desc_3")
        );
}
