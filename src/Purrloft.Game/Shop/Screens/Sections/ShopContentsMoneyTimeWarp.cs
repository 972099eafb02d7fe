/*
 * Offers three fixed goods rows for rent, and hides itself on every Init in the seasonal game.
 */
namespace Purrloft.Shop.Screens.Sections;

/// <summary>Hours of rent, bought with gems.</summary>
public sealed class ShopContentsMoneyTimeWarp() : IShopContents("str_shop_section_money", Tone.Green, 4001, 4002, 4003)
{
    public override void Init(int region)
    {
        base.Init(region);
        Active = Game.CurGameType != GameType.Seasonal;
    }

    /// <summary>
    /// Call it after Init, which sets every cell's purchaseAction back to null.
    /// </summary>
    public void SetPurchaseCb(Action callback) => items.ForEach(cell => cell.purchaseAction = callback);
}
