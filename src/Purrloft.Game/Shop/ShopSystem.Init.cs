namespace Purrloft.Shop;

// Start-up and the moves between stages, regions and modes: every flag and countdown follows from the save.
public sealed partial class ShopSystem
{
    /// <param name="init">A reload: waiting offers are held back until this run has finished.</param>
    /// <param name="skipCheckPackage">A move between stages, regions or modes, where the sequence repair must not run.</param>
    public void Init(bool init, bool skipCheckPackage)
    {
        if (init)
            IsPackagInit = false;

        ReadDefines();
        UpdateOwnedFlags();
        SetMultiRevenue(Owns(MultiRevenue_productID) || Owns(MultiRevenueSale_productID));
        InMaxOfflineAdd = Owns(OfflineTimeAdd_productID);
        InMaxOfflineAddNew = Owns(NewOfflineTimeAdd_productID);

        CheckExpiredPackageGroup();
        if (!skipCheckPackage)
            CheckSequencePackage();

        InitSales();
        SetFreeItems();
        SetADManagerBox();
        InitShopSale();
        SetSeasonalFreeItem();

        SubscribePackage();
        ChangeHighStarterPackage();

        state = ShopState.None;
        IsPackagInit = true;
    }

    /// <summary>Sets the owned flag of multi revenue and shows the HUD's income buff.</summary>
    public void SetMultiRevenue(bool value)
    {
        var changed = value != InMultiRevenue;
        InMultiRevenue = value;

        // Rent is first reckoned after this at start-up; later the new rate must reach it now.
        if (changed && IsPackagInit)
            Game.RentalFeeSystem.CalculateRentalFee();
        Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdateAddRewawrdBuff();
    }

    /// <summary>Starts the key purchase counters of a new stage or region from nothing.</summary>
    public void InitShopSpecial()
    {
        Player.SetRecordValue(Config.RecordKeys.KeyBuyCount, 0, ShopGoodsDataNormalKeyIdx);
        Player.SetRecordValue(Config.RecordKeys.KeyBuyCount, 0, ShopGoodsDataPremiumKeyIdx);
    }

    public void KillPlayerLvPassSubscirbe() => playerlvpassDisposables.Clear();

    /// <summary>No-ads and the gem passes, which a purchase changes at once.</summary>
    private void UpdateOwnedFlags()
    {
        NoAds = Owns(NoAds_productID) || Owns(NoadsSale_productID);
        InGemPass.Clear();
        if (Owns(GemPass_productID) || Owns(GemPassSale_productID))
            InGemPass.Add(1);
        if (Owns(GemPass2_productID))
            InGemPass.Add(2);
        if (Owns(GemPass3_productID))
            InGemPass.Add(3);
    }

    private void ReadDefines()
    {
        noads_sale_start_player_lv = Define.Value("noads_sale_start_player_lv");
        noads_sale_time = Define.Value("noads_sale_time");
        ads_sale_onemoretime = Define.Value("ads_sale_onemoretime");
        ads_sale_onemoretime2 = Define.Value("ads_sale_onemoretime2");
        playerlvpass_sale_start_player_lv = Define.Value("playerlvpass_sale_start_player_lv");
        playerlvpass_sale_time = Define.Value("playerlvpass_sale_time");
        seasonal_shop_free_coin_cooltime = Define.Value("seasonal_shop_free_coin_cooltime");
    }

    /// <summary>The no-ads, multi-revenue and level-pass sales: their state, ladders and subscriptions.</summary>
    partial void InitSales();

    /// <summary>The calendar sale running now, and the next one's start.</summary>
    partial void InitShopSale();
}
