namespace Purrloft.Events.Screens;

/// <summary>One of the rival's CEOs that a spy found: the card, the round it plays and what the rival bids there.</summary>
public sealed class ItemAuctionSpy : Widget
{
    public ItemAuctionSpy()
    {
        this.With(Theme.Card(Manager, RoundText, ApplyCoin).Gap(Space.Tiny));
        FieldNames.Apply(this);
    }

    public ItemAuctionManager Manager { get; } = new();

    public Label RoundText { get; } = Theme.Subheading();

    public IconText ApplyCoin { get; } = Theme.Amount(AuctionScreens.CoinIcon);

    public void Set(int managerIdx)
    {
        if (Tables.Get<AuctionNpc>().GetData(Game.UserData.AuctionData.EnemyIdx) is not { } rival)
            return;
        var i = rival.ceo_idx.IndexOf(managerIdx);
        if (i < 0)
            return;
        RoundText.Format("str_auctionhouse_setting_popup_spy_desc_4", i + 1);
        ApplyCoin.Label.Format(
            "str_auctionhouse_setting_popup_spy_desc_5",
            i < rival.use_coin.Length ? rival.use_coin[i] : 0
        );
        Manager.Set(managerIdx, -1, false);
        Manager.HideEquipObj();
    }
}
