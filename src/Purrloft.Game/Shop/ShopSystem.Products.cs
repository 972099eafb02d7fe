namespace Purrloft.Shop;

// Product identifiers are stored in the save.
public sealed partial class ShopSystem
{
    /// <summary>The package row of the factory's order slot.</summary>
    public const int ShopPackageFactorySlotIdx = 1001;

    public const int ShopGoodsDataNormalKeyIdx = 10001;
    public const int ShopGoodsDataPremiumKeyIdx = 10002;

    /// <summary>Shared by every manager level-up package.</summary>
    public const string ManagerLevelUp5ProductId = "purrloft_ceo_levelup_1";

    /// <summary>The first of the three starter packages.</summary>
    public const int StartPackageIdx = 500;

    /// <summary>Buying it turns the Move packages into their high versions.</summary>
    public const int StartHighPackageIdx = 502;

    public const int ManagerOpenPackageIdx = 600;
    public const int SeasonalCoinPackageIdx = 12001;
    public const int SeasonalNewStartPackageIdx = 12002;

    /// <summary>Renewed daily.</summary>
    public const int SeasonalSkillPackageIdx = 12003;

    /// <summary>Renewed daily.</summary>
    public const int SeasonalManagerExpPackageIdx = 12004;

    /// <summary>Offered only after the first coin package has expired.</summary>
    public const int SeasonalCoinPackage2Idx = 12005;

    public const string NoAds_productID = "purrloft_shop_noads";
    public const string NoadsSale_productID = "purrloft_shop_noads_sale";
    public const string GemPass_productID = "purrloft_shop_playerlv_pass";
    public const string GemPass2_productID = "purrloft_11_playerlv_pass2";
    public const string GemPass3_productID = "purrloft_21_playerlv_pass3";
    public const string GemPassSale_productID = "purrloft_12_playerlv_pass_sale";
    public const string MultiRevenue_productID = "purrloft_2001_profit_01";
    public const string MultiRevenueSale_productID = "purrloft_2002_profit_01_sale";
    public const string OfflineTimeAdd_productID = "purrloft_3001_offline_01";
    public const string NewOfflineTimeAdd_productID = "purrloft_3002_offline_02";
    public const string Seasonal_Statue_productID = "purrloft_seasonal_statue";
    public const string FactorySlot_productID = "purrloft_shop_factoryslot_1";

    // Rows of the special products; the factory slot is a package row instead.
    public const int NoAds_PackageIdx = 1;
    public const int NoAdsSale_PackageIdx = 10;
    public const int GemPass1_PackageIdx = 2;
    public const int GemPass2_PackageIdx = 11;
    public const int GemPass3_PackageIdx = 21;
    public const int GemPassSale_PackageIdx = 12;
    public const int MultiRevenue_PackageIdx = 2001;
    public const int MultiRevenueSale_PackageIdx = 2002;

    /// <summary>Its product identifier carries 3001 all the same.</summary>
    public const int OfflineTimeAdd_PackageIdx = 3002;
    public const int Seasonal_Statue_PackageIdx = 12000;
    public const int FactorySlot_PackageIdx = ShopPackageFactorySlotIdx;

    /// <summary>The rows of gem passes 1 to 3.</summary>
    public static ImmutableArray<int> GemPass_PackageIdxs { get; } =
    [GemPass1_PackageIdx, GemPass2_PackageIdx, GemPass3_PackageIdx];

    /// <summary>Every product identifier that the shop itself names, which the store must sell.</summary>
    public static ImmutableArray<string> NamedProductIds { get; } =
    [
        NoAds_productID,
        NoadsSale_productID,
        GemPass_productID,
        GemPass2_productID,
        GemPass3_productID,
        GemPassSale_productID,
        MultiRevenue_productID,
        MultiRevenueSale_productID,
        OfflineTimeAdd_productID,
        NewOfflineTimeAdd_productID,
        Seasonal_Statue_productID,
        FactorySlot_productID,
        ManagerLevelUp5ProductId,
    ];

    private static bool Owns(string productId) => Player.BuyInappIds.Contains(productId);
}
