namespace Purrloft.Events.Screens;

/// <summary>How the auction goes: cards on rounds, bids against a rival, points toward the pass.</summary>
[UIPath("UI/Page/PageGuideAuction")]
public sealed class PageGuideAuction : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_auctionhouse_guide_title",
            Theme.GuideStep("Icon_Cat", "str_auctionhouse_guide_desc_1"),
            Theme.GuideStep(AuctionScreens.CoinIcon, "str_auctionhouse_guide_desc_2"),
            Theme.GuideStep("Icon_Hammer", "str_auctionhouse_guide_desc_3"),
            Theme.GuideStep(AuctionScreens.WinPointIcon, "str_auctionhouse_guide_desc_4")
        );
}
