namespace Purrloft.Shop;

// Product identifiers are stored in the save.
public sealed partial class ShopSystem
{
    /// <summary>The first of the three starter packages.</summary>
    public const int StartPackageIdx = 500;

    public const string NoAds_productID = "purrloft_shop_noads";
    public const string NoadsSale_productID = "purrloft_shop_noads_sale";
    public const string GemPass_productID = "purrloft_shop_playerlv_pass";
    public const string GemPass2_productID = "purrloft_11_playerlv_pass2";
    public const string GemPassSale_productID = "purrloft_12_playerlv_pass_sale";
}
