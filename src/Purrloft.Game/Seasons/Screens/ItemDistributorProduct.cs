/*
 * Draws one product line of the distributor's pop-up and sends its sell, stop, unlock and upgrade
 * requests to the seasonal system. Init ties the line to a product and follows its stock live;
 * price, level and gains change only when RedrawUpgradeValue is called. The line keeps no copy of
 * the product's state: it looks the product up by ProductIdx on each read, so a redraw after a
 * request shows what the request left. Purchases go on to the owning pop-up, which redraws its
 * list of products.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>One product of the distributor: its stock, what a batch brings, selling on or off, and its level.</summary>
public sealed class ItemDistributorProduct : Widget
{
    /// <summary>How long the unlock is shown before the line takes its unlocked look.</summary>
    private const float UnlockSeconds = 1.3f;

    /// <summary>How much the newly opened line swells at the height of its unlock.</summary>
    private const float UnlockSwell = 0.15f;

    /// <summary>
    /// Holds the stock subscription of the product now shown. Init and Reset clear it, which ends
    /// the subscription but lets new ones be added; only OnDestroy disposes of it for good.
    /// </summary>
    private readonly CompositeDisposable Disposables = [];
    private readonly PopupDistributorMenu cash_ui_popupDistributorMenu;

    /// <summary>
    /// The click handlers are attached here and not in Init, so filling the line again does not
    /// attach them twice. They read ProductIdx at the time of the tap and so act on the product
    /// then shown.
    /// </summary>
    public ItemDistributorProduct(PopupDistributorMenu owner)
    {
        cash_ui_popupDistributorMenu = owner;
        ProductSellBtn.OnClick(OnClickedProductSellBtn);
        ProductSellingBtn.OnClick(OnClickedProductSellingCancelBtn);
        btn_upgrade.OnClick(OnClickedProductUpgrade);
        btn_UpgradeOpen.OnClick(OnClickProductUpgradeOpen);
        UnlockStateObj = Column(
                Row(
                        Theme.Small("str_seasonal_distributor_batch"),
                        Spacer(),
                        Theme.Icon("Icon_Box", IconSize.Tiny),
                        ProductOnceDistributeCountText,
                        BatchMoneyIcon,
                        ProductOnceDistributeIncomeText
                    )
                    .Gap(Space.Tiny),
                Row(
                        Column(
                                text_upgrade_value_parent,
                                Row(
                                        Theme.Icon("Icon_Box", IconSize.Tiny),
                                        text_transportation_upgrade_inc_value,
                                        UpgradeMoneyIcon,
                                        text_revenu_upgrade_inc_value
                                    )
                                    .Gap(Space.Tiny)
                            )
                            .Gap(Space.Tiny)
                            .Left()
                            .Grow(),
                        btn_upgrade
                    )
                    .Gap(Space.Small)
            )
            .Gap(Space.Small);
        LockStateObj = Row(
                Theme.Icon("Icon_Lock", IconSize.Small),
                Theme.Note("str_seasonal_distributor_locked").Grow(),
                btn_UpgradeOpen.With(EnableOpenObj)
            )
            .Gap(Space.Small);
        unlockAni = Attach(new Animator());
        // The sine makes the swell rise and fall back: at t = 0.5 the scale is 1 + 0.15 = 1.15,
        // and at t = 0 and t = 1 it is 1 again, so the animation leaves no change of size behind.
        unlockAni.State(
            "Unlock",
            UnlockSeconds,
            t => UnlockStateObj.Scale = Vector2.One * (1 + UnlockSwell * MathF.Sin(t * MathF.PI))
        );
        this.With(
            Theme.Card(
                Column(
                        Row(
                                Stack(ProductIconImage, SoldoutObj.At(Anchor.TopRight)).Hug(),
                                Column(
                                        ProductNameText,
                                        Row(Theme.Icon("Icon_Box", IconSize.Tiny), ProductInventoryCountText)
                                            .Gap(Space.Tiny)
                                    )
                                    .Left()
                                    .Grow(),
                                ProductSellBtn,
                                ProductSellingBtn
                            )
                            .Gap(Space.Medium),
                        UnlockStateObj,
                        LockStateObj
                    )
                    .Gap(Space.Small)
            )
        );
    }

    public Label ProductNameText { get; } = Theme.Heading();

    public Picture ProductIconImage { get; } = Theme.Icon(side: IconSize.Medium);

    public Label ProductInventoryCountText { get; } = Theme.Value();

    public Label ProductOnceDistributeCountText { get; } = Theme.Value();

    public Label ProductOnceDistributeIncomeText { get; } = Theme.Gain();

    public Picture ProductCostImage { get; } = Theme.Icon(side: IconSize.Tiny);

    private readonly Picture BatchMoneyIcon = Theme.Icon(side: IconSize.Tiny);

    private readonly Picture UpgradeMoneyIcon = Theme.Icon(side: IconSize.Tiny);

    public LipButton ProductSellBtn { get; } = Theme.Button("str_seasonal_distributor_sell", Tone.Green).Compact();

    public LipButton ProductSellingBtn { get; } = Theme.Button("str_seasonal_distributor_stop", Tone.Coral).Compact();

    public Picture SoldoutObj { get; } = Theme.Icon("Seasonal_Icon_Soldout", IconSize.Tiny).Hidden();

    public Widget UnlockStateObj { get; }

    public Widget LockStateObj { get; }

    public Animator unlockAni { get; }

    /// <summary>The unlock, showing its price in the season's money.</summary>
    public LipButton btn_UpgradeOpen { get; } = Theme.Button(null, Tone.Green).Compact();

    /// <summary>A small open lock on the button's corner, clear of its price.</summary>
    public Picture EnableOpenObj { get; } =
        Theme.Icon("Icon_Unlock", IconSize.Small).Pin(Anchor.TopRight, new Vector2(Space.Small, Space.Small)).Hidden();

    public ButtonPressed btn_upgrade { get; } = Theme.HoldButton("str_phone_bank_btn_1");

    public Label text_btn_upgrade => btn_upgrade.Caption;

    public Label text_upgrade_value { get; } = Theme.Small();

    /// <summary>
    /// The row is made on first use and then kept. The constructor places it and RedrawUpgradeValue
    /// later hides or shows it, so both must get the same widget; a new row on each read would
    /// leave the visible one untouched.
    /// </summary>
    private Widget text_upgrade_value_parent =>
        text_upgrade_value_row ??= Row(ProductCostImage, text_upgrade_value).Gap(Space.Tiny);

    private Widget? text_upgrade_value_row;

    public Label text_transportation_upgrade_inc_value { get; } = Theme.Small().Colored(Theme.Good);

    public Label text_revenu_upgrade_inc_value { get; } = Theme.Small().Colored(Theme.Good);

    public int ProductIdx { get; private set; }

    /// <summary>
    /// Null while no season's data is loaded, so Product is null then as well and its readers fall
    /// back or return.
    /// </summary>
    private static SeasonalDistributorData? Distributor => SeasonalHelper.SeasonalStageData?.DistributorData;

    private SeasonalDistributorProductData? Product => Distributor?.SaleProductsMap.GetValueOrDefault(ProductIdx);

    /// <summary>
    /// ProductIdx must be set before anything is drawn, because Product is looked up by it. When
    /// the currency or the selling row is missing, the method returns with the old subscription
    /// already ended and the old texts still in place.
    /// </summary>
    public void Init(int productIdx, bool isSelling, int distributeCoolTimeSec)
    {
        Disposables.Clear();
        ProductIdx = productIdx;
        var theme = SeasonalHelper.SeasonalStageData?.SeasonThemeIdx ?? 0;
        if (
            SeasonalTableHelper.GetSeasonalCurrencyData(productIdx) is not { } currency
            || Tables.Get<SeasonalBuildingSelling>().GetData((theme, productIdx)) is not { } selling
        )
            return;
        // Comes after the check above, so a product without table data does not change the layout.
        SetLockedLayout();
        ProductNameText.Key = currency.name;
        ProductIconImage.Sprite = currency.icon;
        ProductOnceDistributeCountText.Text = QvUtility.CalculateMoneyToString_PerMile(
            SeasonalFormulaHelper.CalcProductOnceDistributeCount_PerMile(productIdx)
        );
        ProductOnceDistributeIncomeText.Text = IncomeText(
            SeasonalFormulaHelper.CalcProductOnceDistributeRevenue_PerMile(selling),
            distributeCoolTimeSec
        );
        RedrawSellingBtn(isSelling);
        RedrawStock(SeasonalHelper.GetHasCurrencyValue_PerMile(productIdx));
        // One sprite serves the three money icons. It has to be set before RedrawUpgradeValue,
        // which copies it from ProductCostImage to the unlock button.
        ProductCostImage.Sprite =
            BatchMoneyIcon.Sprite =
            UpgradeMoneyIcon.Sprite =
                SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.Money).icon;
        // When the product is found, this also writes the batch count and income again, using the
        // distributor's current interval.
        RedrawUpgradeValue();
        // Only the stock figure and the sold-out mark follow this event. A change in the player's
        // money does not reach the line here; the price colours and buttons wait for the next
        // RedrawUpgradeValue.
        if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(productIdx) is { } stock)
            Disposables.Add(stock.Subscribe(change => RedrawStock(change.amount)));
    }

    /// <summary>"the income (every interval)", the interval given in seconds.</summary>
    public static string IncomeText(BigInteger revenue_PerMile, int coolTimeSec) =>
        $"{QvUtility.CalculateMoneyToString_PerMile(revenue_PerMile)}({ProjectUtility.GetTimeStringFormattingShort3(coolTimeSec * 1000)})";

    /// <summary>
    /// A product that cannot be found counts as locked. Exactly one of the two halves is visible at
    /// a time, each together with its button.
    /// </summary>
    public void SetLockedLayout()
    {
        var unlocked = Product?.isUpgradeOpen.Value ?? false;
        UnlockStateObj.Active = btn_upgrade.Active = unlocked;
        LockStateObj.Active = btn_UpgradeOpen.Active = !unlocked;
    }

    /// <summary>
    /// Takes the selling state from the product itself, for use after a request; Init passes in the
    /// state its caller gives.
    /// </summary>
    public void RedrawSellingBtn() => RedrawSellingBtn(Product?.isSelling.Value ?? false);

    /// <summary>A product still locked can be neither sold nor stopped: its line offers only the unlock.</summary>
    private void RedrawSellingBtn(bool isSelling)
    {
        var unlocked = Product?.isUpgradeOpen.Value ?? false;
        ProductSellBtn.Active = unlocked && !isSelling;
        ProductSellBtn.Interactable = true;
        ProductSellingBtn.Active = unlocked && isSelling;
    }

    private void RedrawStock(BigInteger stock_PerMile)
    {
        ProductInventoryCountText.Text = QvUtility.CalculateMoneyToString_PerMile(stock_PerMile);
        // Only a stock of exactly zero counts as sold out. The amount is in thousandths, so half a
        // unit is 500 and still reads as in stock.
        SoldoutObj.Active = stock_PerMile == 0;
        ProductInventoryCountText.Color = Config.GetTextColor(stock_PerMile == 0 ? "Default_Red" : "Default_Point");
    }

    /// <summary>
    /// Redraws all that depends on money, level or interval: the price, both purchase buttons, the
    /// gains of the next level and the batch figures. It leaves the line as it is when the product
    /// is not found. It does not switch between the locked and unlocked halves; SetLockedLayout
    /// does that.
    /// </summary>
    public void RedrawUpgradeValue()
    {
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);
        if (Product is not { } product)
            return;
        var unlocked = product.isUpgradeOpen.Value;
        // An unlocked product is priced by its level, a locked one by its unlock cost. That cost
        // is in whole units and is scaled up first, so that the price can be compared with the
        // money held, which is in thousandths.
        var price = unlocked
            ? SeasonalFormulaHelper.Calc_DistributorProduct_UpgradeValue_PerMile(product.productLevel)
            : SeasonalFormulaHelper.CalcBuildingCost_PerMile(product.unlockCost * SeasonalHelper.MILE_FACTOR);
        var enough = held >= price;
        // Money alone does not open a product: the workshop that makes it must exist and be open
        // too. With enough money but a closed workshop, the button stays disabled and its open
        // lock hidden.
        var workshopOpen = SeasonalHelper.FindProductionWorkshop(ProductIdx) is { } workshop && workshop.IsOpen.Value;
        btn_UpgradeOpen.Interactable = EnableOpenObj.Active = enough && workshopOpen;
        btn_UpgradeOpen.Caption.Text = QvUtility.CalculateMoneyToString_PerMile(price);
        btn_UpgradeOpen.IconSprite = ProductCostImage.Sprite;
        var colour = Config.GetTextColor(SeasonalHelper.GetHasCurrencyTextColorKey(enough));
        // Only the amount held takes the colour that tells whether it is enough; the price after
        // the slash keeps the label's own.
        text_upgrade_value.Text =
            $"{Theme.Colored(QvUtility.CalculateMoneyToString_PerMile(held), colour)}/{QvUtility.CalculateMoneyToString_PerMile(price)}";
        var theme = SeasonalHelper.SeasonalStageData?.SeasonThemeIdx ?? 0;
        var moreUnits = SeasonalFormulaHelper.Calc_NextUpgrade_TransValue_PerMile(theme, ProductIdx);
        var moreMoney = SeasonalFormulaHelper.Calc_NextUpgrade_RevenuValue_PerMile(theme, ProductIdx);
        text_transportation_upgrade_inc_value.Text = $"+{QvUtility.CalculateMoneyToString_PerMile(moreUnits)}";
        text_revenu_upgrade_inc_value.Text = $"+{QvUtility.CalculateMoneyToString_PerMile(moreMoney)}";
        // At the top level the upgrade button stays in place, disabled and captioned as such, and
        // the price row goes. The other branch sets the same properties back, so a line filled
        // again with a lower product does not keep the finished look.
        if (product.IsMaxLevel)
        {
            btn_upgrade.Interactable = false;
            text_btn_upgrade.Key = "str_popup_company_maxlv";
            text_upgrade_value_parent.Active = false;
            text_transportation_upgrade_inc_value.Active = moreUnits <= 0;
            text_revenu_upgrade_inc_value.Active = moreMoney <= 0;
        }
        else
        {
            btn_upgrade.Interactable = enough;
            text_btn_upgrade.Key = "str_phone_bank_btn_1";
            text_upgrade_value_parent.Active = true;
            text_transportation_upgrade_inc_value.Active = text_revenu_upgrade_inc_value.Active = true;
        }
        // Read anew on each redraw, so a changed selling interval shows in the income text the
        // next time the line is drawn.
        var coolTime = Distributor?.ProductSellingCoolTimeSec.Value ?? 0;
        ProductOnceDistributeCountText.Text = QvUtility.CalculateMoneyToString_PerMile(
            SeasonalFormulaHelper.CalcProductOnceDistributeCount_PerMile(ProductIdx)
        );
        ProductOnceDistributeIncomeText.Text = IncomeText(
            SeasonalFormulaHelper.CalcProductOnceDistributeRevenue_PerMile(ProductIdx),
            coolTime
        );
    }

    /// <summary>
    /// The redraw must follow the request, since it reads the product's selling state. If the
    /// request changes nothing, the same button stays.
    /// </summary>
    public void OnClickedProductSellBtn()
    {
        Game.SeasonalSystem.ReqSetProductSelling(ProductIdx, true);
        RedrawSellingBtn();
    }

    public void OnClickedProductSellingCancelBtn()
    {
        Game.SeasonalSystem.ReqSetProductSelling(ProductIdx, false);
        RedrawSellingBtn();
    }

    public void OnClickedProductUpgrade()
    {
        Game.SeasonalSystem.ReqUpgradeProduct(ProductIdx);
        // The products are paid for from one stock of money, so a purchase here can change what
        // the other lines can afford; the owner is asked to redraw them all.
        cash_ui_popupDistributorMenu.RedrawProductList();
    }

    /// <summary>
    /// Once unlocked the same request buys a level, so a second tap during the unlock's show must do nothing:
    /// the button keeps its look until the line is redrawn.
    /// </summary>
    public void OnClickProductUpgradeOpen()
    {
        // The pattern fails for a missing product as well as for an unlocked one, so both end
        // here.
        if (Product is not { isUpgradeOpen.Value: false })
            return;
        // A refused request leaves the line untouched, with no animation or sound.
        if (!Game.SeasonalSystem.ReqUpgradeProduct(ProductIdx))
            return;
        btn_UpgradeOpen.Interactable = false;
        unlockAni.Play("Unlock");
        SoundPlayer.Instance.PlaySound("ui_button");
        // Waits as long as the animation runs, 1.3 seconds, before the line changes to its
        // unlocked half. The callback reads the product's state when it runs, not when the tap was
        // made.
        Game.WaitTimeAndCallback(
            UnlockSeconds,
            () =>
            {
                cash_ui_popupDistributorMenu.RedrawProductList();
                RedrawSellingBtn();
                SetLockedLayout();
            }
        );
    }

    /// <summary>
    /// Stops following the stock without touching what is shown; Init can be called again
    /// afterwards.
    /// </summary>
    public void Reset() => Disposables.Clear();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ends the stock subscription with the widget, or later stock changes would still call
        // RedrawStock on labels that are gone.
        Disposables.Dispose();
    }
}
