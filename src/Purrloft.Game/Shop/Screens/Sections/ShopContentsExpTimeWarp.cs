namespace Purrloft.Shop.Screens.Sections;

/// <summary>Hours of the tenants' experience, bought with gems.</summary>
public sealed class ShopContentsExpTimeWarp() : IShopContents("str_shop_section_exp", Tone.Sky, 5001, 5002, 5003);
