namespace Purrloft.Shop.Screens.Cells;

/// <summary>One item of the calendar sale. Once bought it rests until its timer runs out, or until the sale ends.</summary>
public sealed class ItemShopSale : ItemPackageGroup
{
    private const int SecondPage = 2;
    private const float ComebackInset = 150;

    public ItemShopSale()
    {
        TomorrowRootObj = Theme.Chip(null, Tone.Cream, "Common_Icon_Time").With(TomorrowTimeObj, TomorrowLastObj).Hug();
        TomorrowRootObj.Label.Active = false;

        // Where the buy button stood.
        this.With(TomorrowRootObj.Pin(Anchor.BottomRight, new Vector2(-ComebackInset, ComebackInset)).Hidden());
    }

    /// <summary>Says when a bought item comes back.</summary>
    public Chip TomorrowRootObj { get; }

    public Label TomorrowTimeObj { get; } = Theme.Small();

    /// <summary>Shown instead of the time when the item will not come back before the sale ends.</summary>
    public Label TomorrowLastObj { get; } = Theme.Small("str_blackfriday_last_day");

    /// <summary>Bought, and waiting for its timer.</summary>
    public bool isLock { get; private set; }

    public bool isLastDay { get; private set; }

    /// <summary>The item sits on the second page, whose dot it marks seen.</summary>
    public bool isReddot { get; private set; }

    public override void Set(int packageIdx)
    {
        (ClickCb, HideCb, PackageIdx) = (null, null, packageIdx);
        BuySuccessCb = UpdateTime;
        if (Tables.Get<ShopSaleItem>().GetData(packageIdx) is not { } row)
            return;
        isReddot = row.page == SecondPage;
        packageName.Key = row.name;
        SetRewards(row.reward_type, row.reward_idx, row.reward_region, row.reward_value, saleForm: true);
        SetPicture(row.img);
        SetPrice(row.product_id, row.sale);
        TimeRoot.Active = false;
        SaleCountRoot.Active = false;
        UpdateTime();
    }

    /// <summary>Follows the item's timer: open with its buy button, or resting until it comes back.</summary>
    public void UpdateTime()
    {
        disposables.Clear();
        var shop = Game.ShopSystem;
        isLock = false;
        if (shop.RemainShopSaleTimePackages.TryGetValue(PackageIdx, out var timer))
            disposables.Add(timer.Subscribe(OnTimer));
        var locked = isLock;
        TomorrowRootObj.Active = locked;
        ShowBuyable(!isLock);
        isLastDay = ProjectUtility.GetNextResetTime(TimeSystem.GetCurTime()) >= shop.ShopSaleEndTime;
        TomorrowLastObj.Active = isLock && isLastDay;
        TomorrowTimeObj.Active = isLock && !isLastDay;
    }

    /// <summary>True when its rewards hold company experience, which some players cannot take.</summary>
    public bool CheckCompanyExp() =>
        Tables.Get<ShopSaleItem>().GetData(PackageIdx) is { } row
        && row.reward_type.Contains((int)Config.RewardType.CompanyExp);

    public void UpdateBlackFridayReddot()
    {
        if (!isReddot)
            return;
        Game.UserData.SetRecordValue(Config.RecordKeys.ShopSalePage2View, TimeSystem.GetCurTime().Ticks);
        Game.GameNotification.UpdateNotification(NotificationCategory.ShopSalePage2View);
    }

    public override void OnClickBuy()
    {
        if (!isLock)
            base.OnClickBuy();
    }

    // A resting item shows neither its price nor what it cost before the sale.
    private void ShowBuyable(bool buyable)
    {
        buyBtn.Active = buyable;
        saleOriginText.Active = buyable && saleOriginText.Text.Text.Length > 0;
    }

    private void OnTimer(int seconds)
    {
        isLock = seconds > 0;
        TomorrowRootObj.Active = seconds > 0;
        ShowBuyable(!isLock);
        if (!isLock)
        {
            UpdateBlackFridayReddot();
            return;
        }
        TomorrowTimeObj.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(seconds);
    }
}
