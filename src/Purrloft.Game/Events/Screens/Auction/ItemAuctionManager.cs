using Purrloft.Managers.Screens;

namespace Purrloft.Events.Screens;

/// <summary>A manager card at the auction: its coin cap, and the round it is placed on.</summary>
public sealed class ItemAuctionManager : ItemManagerCard
{
    public ItemAuctionManager()
    {
        ManagerBtn.Card.With(
            CapRow.With(Theme.Icon(AuctionScreens.CoinIcon, IconSize.Tiny), MaxCoinCount).Gap(Space.Tiny),
            EquipObj.With(EquipRound).Pin(Anchor.Top, new Vector2(0, -Space.Large))
        );
        FieldNames.Apply(this);
    }

    public Label MaxCoinCount { get; } = Theme.Value();

    private LineBox CapRow { get; } = Row();

    /// <summary>Marks a card that the next game's line-up holds.</summary>
    public Chip EquipObj { get; } = Theme.Chip(tone: Tone.Coral);

    public Label EquipRound => EquipObj.Label;

    public Action<int>? clickAction { get; set; }

    public override void Set(int idx, int count, bool isNew)
    {
        base.Set(idx, count, isNew);
        var owned =
            Tables.Get<ManagerInfo>().GetData(idx) is not null && Managers.ManagerCardSystem.CardOf(idx) is not null;
        // A card not held shows no cap, rather than the cap of the card this cell showed before.
        CapRow.Active = owned;
        if (owned)
            MaxCoinCount.Text = ProjectUtility.GetThousandCommaText(AuctionSystem.CoinCapOf(idx));
        var round = AuctionSystem.RoundOf(idx);
        EquipObj.Active = round > 0;
        if (round > 0)
            EquipRound.Text = Localize.Format(
                "str_auctionhouse_equip_round",
                Localize.Text("str_auctionhouse_setting_popup_ceo_desc_1"),
                round
            );
    }

    public void HideEquipObj() => EquipObj.Active = false;

    public override void OnClickManager()
    {
        if (CurManagerIdx > 0)
            clickAction?.Invoke(CurManagerIdx);
    }
}
