namespace Purrloft.Shop.Screens.Sections;

/// <summary>Coins for the town's arcade machine, sold only inside the seasonal town.</summary>
public sealed class ShopContentsSlotmachineCoin()
    : IShopContents("str_shop_section_seasonal_coin", Tone.Plum, 12101, 12102, 12103, 20001)
{
    public override void Init(int region)
    {
        Active = Game.CurGameType == GameType.Seasonal;
        if (Active)
            base.Init(0);
    }
}
