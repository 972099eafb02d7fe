namespace Purrloft.Shop.Screens.Cells;

/// <summary>A boost of the boost table offered as an upgrade.</summary>
public sealed class ItemShopUpgrade : BoostOfferCell;
