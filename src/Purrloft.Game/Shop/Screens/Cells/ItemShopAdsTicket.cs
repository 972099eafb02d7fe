namespace Purrloft.Shop.Screens.Cells;

/// <summary>A boost of the boost table offered as a ticket that stands for adverts.</summary>
public sealed class ItemShopAdsTicket : BoostOfferCell;
