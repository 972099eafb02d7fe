namespace Purrloft.Events.Screens;

/// <summary>How the auction goes: cards on rounds, bids against a rival, points toward the pass.</summary>
[UIPath("UI/Page/PageGuideAuction")]
public sealed class PageGuideAuction : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_auctionhouse_guide_title",
            Step("Icon_Cat", "str_auctionhouse_guide_desc_1"),
            Step(AuctionScreens.CoinIcon, "str_auctionhouse_guide_desc_2"),
            Step("Icon_Hammer", "str_auctionhouse_guide_desc_3"),
            Step(AuctionScreens.WinPointIcon, "str_auctionhouse_guide_desc_4")
        );

    internal static Widget Step(string icon, string key) =>
        Theme.Card(Row(Theme.Icon(icon, IconSize.Large), Theme.Body(key).Wrapping().Left().Grow()).Gap(Space.Medium));
}
