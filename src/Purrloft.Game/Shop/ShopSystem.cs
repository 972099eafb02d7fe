namespace Purrloft.Shop;

/// <summary>What the shop knows at run time: owned products, offers on hand, their countdowns and the purchase under way.</summary>
public sealed partial class ShopSystem
{
    /// <summary>Where the page that buys next was opened from. The purchase event logs the member's name.</summary>
    public enum InAppPurchaseLocation
    {
        none = -1,
        shop = 0,
        popup = 1,
        hud = 2,
        other = 3,
        nomoney = 4,
        banner = 5,
        repopup = 100,
    }

    /// <summary>The <c>package_group</c> of a package row. Other values occur; the rules work on ranges.</summary>
    public enum PackageGroup
    {
        Starter = 1,
        Move = 100,
        Move2 = 101,
        Move3 = 102,
        MoveHigh = 201,
        DevPack1 = 202,
        DevPack2 = 203,
        DevPack3 = 204,
        SeasonalAllinOne = 300,
        Manager = 1000,
        Desk = 1001,
        SeasonalSpecial = 1003,
        Normal = 2000,
        Uniform = 2001,
    }

    /// <summary>The <c>show_type</c> of a package row.</summary>
    public enum PackageShowType
    {
        None = -1,
        Shop = 1,
        ShopAndHud = 2,
        Hud = 3,
    }

    /// <summary>The <c>show_game_type</c> of a package row: seasonal rows live in the season's own shop data.</summary>
    public enum PackageShowGameType
    {
        None = -1,
        Main = 0,
        Seasonal = 1,
        Factory = 2,
    }

    public enum ShopState
    {
        None = 0,
        Purchasing = 1,
    }

    /// <summary>The owned gem passes, 1 to 3.</summary>
    public List<int> InGemPass { get; } = [];

    public bool NoAds { get; set; }

    public bool InMultiRevenue { get; private set; }

    /// <summary>The first offline-time product is owned.</summary>
    public bool InMaxOfflineAdd { get; set; }

    /// <summary>The second offline-time product is owned.</summary>
    public bool InMaxOfflineAddNew { get; set; }

    /// <summary>Set once <see cref="Init"/> has finished; held back while a reload's runs.</summary>
    public bool IsPackagInit { get; private set; }

    public InAppPurchaseLocation curLocation { get; set; } = InAppPurchaseLocation.none;

    /// <summary>Seconds of cooldown left per free goods row.</summary>
    public Dictionary<int, ReactiveProperty<int>> FreeItemTimes { get; } = [];

    public ShopState state { get; private set; }

    /// <summary>Packages whose offer page waits to be shown, lowest index first.</summary>
    public Queue<int> WaitPackagePopups { get; private set; } = new();

    public bool InMultiRevenueSale { get; set; }
    public DateTime EndMRSaleTime { get; set; }
    public ReactiveProperty<int> RemainMRSaleTime { get; } = new(-1);

    public bool ExpireNoAdsSale { get; set; }
    public bool InNoAdsSale { get; set; }
    public DateTime NextNoAdsSaleTime { get; set; }
    public ReactiveProperty<int> RemainNoAdsSaleTime { get; } = new(-1);

    /// <summary>Player level.</summary>
    public int noads_sale_start_player_lv { get; private set; }

    /// <summary>Seconds.</summary>
    public int noads_sale_time { get; private set; }

    /// <summary>Seconds.</summary>
    public int ads_sale_onemoretime { get; private set; }

    /// <summary>Seconds.</summary>
    public int ads_sale_onemoretime2 { get; private set; }

    public bool ExpirePlayerLvPassSale { get; set; }
    public bool InPlayerLvPassSale { get; set; }
    public ReactiveProperty<int> RemainPlayerLvPassSaleTime { get; } = new(-1);

    /// <summary>Player level.</summary>
    public int playerlvpass_sale_start_player_lv { get; private set; }

    /// <summary>Seconds.</summary>
    public int playerlvpass_sale_time { get; private set; }

    public ReactiveProperty<int> RemainSeasonalCoinTime { get; } = new(-1);
    public DateTime SeasonalNextTime { get; set; }
    public DateTime SeasonalResetTime { get; set; }

    /// <summary>Seconds.</summary>
    public int seasonal_shop_free_coin_cooltime { get; private set; }

    public ReactiveProperty<int> RemainADManagerBoxCoolTime { get; } = new(-1);
    public ReactiveProperty<int> RemainADManagerBoxResetTime { get; } = new(-1);

    /// <summary>The running sale's row; -1 when none runs.</summary>
    public int CurShopSaleIdx { get; set; } = -1;
    public ReactiveProperty<int> RemainShopSaleTime { get; } = new(-1);
    public DateTime ShopSaleEndTime { get; set; }
    public DateTime NextShopSaleStartTime { get; set; }

    /// <summary>The running sale's items whose gate is open.</summary>
    public List<int> CurOpenShopSaleItems { get; } = [];

    /// <summary>Seconds until each sale item can be bought again.</summary>
    public Dictionary<int, ReactiveProperty<int>> RemainShopSaleTimePackages { get; } = [];

    /// <summary>New sale items appeared since the first sale page was seen.</summary>
    public bool ShopSalePage1Noti { get; set; }

    // Each group is cleared by the step that refills it, so that subscriptions never pile up over many Inits.
    public CompositeDisposable noadsDisposables { get; } = new();
    public CompositeDisposable playerlvpassDisposables { get; } = new();
    public CompositeDisposable managerDisposables { get; } = new();

    /// <summary>The high starter package has been bought at least once.</summary>
    public bool IsHighStarterPackBuy { get; private set; }

    private static UserDataSystem Player => Game.UserData;

    private static Purrloft.Player.ShopData Data => Player.ShopData;
}
