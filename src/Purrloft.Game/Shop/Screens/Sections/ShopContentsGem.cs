namespace Purrloft.Shop.Screens.Sections;

/// <summary>Gems: the free handful, and the packs sold for real money.</summary>
/// <param name="goods">The gem rows of this layout's cells.</param>
public sealed class ShopContentsGem(params int[] goods) : IShopContents("str_shop_section_gem", Tone.Sky, goods)
{
    /// <summary>Every gem row, as the shop page lays them out.</summary>
    public ShopContentsGem()
        : this(7001, 7002, 7003, 7004, 7005, 7006) { }

    /// <summary>The first-buyer set, shown to a player who has bought nothing yet.</summary>
    public int[] OnIdx { get; init; } = [7002, 7003, 7006];

    public void SetOfferwall()
    {
        for (var i = 0; i < OnIdx.Length && i < items.Count; i++)
            items[i].ForceSet(OnIdx[i]);
    }

    public void SetPurchaseCb(Action callback) => items.ForEach(cell => cell.purchaseAction = callback);
}
