/*
 * Sells no-ads at a discount against a countdown. OnCreate writes the product's texts and prices
 * once; OnShowBefore resets the buttons, picks the wording for this showing of the sale and
 * subscribes to the remaining time last. Each tick goes to OnRemainTime, which closes the popup
 * with a toast at zero unless a purchase has been started. A successful purchase ends the
 * countdown and leaves the popup open with the purchased chip.
 */
using Purrloft.Hud.Screens;
using Purrloft.Services;
using static Purrloft.Core.Config;
using static Purrloft.Shop.ShopSystem;

namespace Purrloft.Shop.Screens;

/// <summary>Sells no-ads at its sale price while the timed sale lasts, and closes when it ends.</summary>
[UIPath("UI/Popup/PopupNoAdsOneDay")]
public sealed class PopupNoAdsOneDay : UIBase
{
    /// <summary>
    /// Holds the countdown subscription, which is dropped when the sale ends, when the product is
    /// bought and when the popup is disabled.
    /// </summary>
    private readonly CompositeDisposable disposables = new();
    private readonly Label Title = Theme.Title();
    private readonly Label Desc = Theme.Body();
    private readonly NoAdsPerks Perks = new();
    private readonly StruckPrice BeforePrice = new();
    private readonly Label AgainText = Theme.Note();
    /// <summary>
    /// Set once the player presses buy, so that a sale running out during the store's dialog does
    /// not close the popup beneath it.
    /// </summary>
    private bool inPurchase;

    /// <summary>The discount, on the picture's corner: the one that brings the struck price down to the price asked.</summary>
    public Chip Sale { get; } = Theme.Chip(null, Tone.Coral);

    public IconText RemainTime { get; } = Theme.Timer();

    /// <summary>
    /// The bubble that tells the player the sale has come back; hidden on the first showing.
    /// </summary>
    public Widget AgainObj { get; }

    public LipButton BuyBtn { get; } = Theme.Button(null, Tone.Green);

    public Chip PurchaseDone { get; } = Theme.Chip("str_shop_purchased", Tone.Teal, "Icon_Check");

    /// <summary>Which showing of the sale this is: the record of the no-ads ladder.</summary>
    public int AgainSale { get; private set; } = 1;

    /// <summary>
    /// Both widgets wrap other instance fields, which a property initialiser may not refer to, so
    /// they are built here.
    /// </summary>
    public PopupNoAdsOneDay()
    {
        AgainObj = Theme.Bubble(AgainText.Left()).Wide();

        // One old price and one discount: the row's second, deeper discount would strike a second, higher price
        // that the product never sold at, beside a percentage that the price asked does not bear out.
        PriceColumn = Column(BeforePrice);
    }

    /// <summary>The price before the sale, which a purchase puts away.</summary>
    public Widget PriceColumn { get; }

    private static ShopSpecialData Row => Tables.Get<ShopSpecial>().Require(NoAdsSale_PackageIdx);

    protected override Widget Layout() =>
        Theme.Popup(
            Title,
            Theme.Card(
                Row(
                        Stack(
                            Theme.Rays(Theme.Icon("HUD_Icon_NoaDS_Oneday", IconSize.Feature)),
                            Sale.At(Anchor.TopRight)
                        ),
                        Column(Desc.Left(), RemainTime.Hug().Left()).Gap(Space.Small).Grow()
                    )
                    .Gap(Space.Medium)
            ),
            AgainObj,
            Theme.Well(Perks),
            Row(PriceColumn, BuyBtn.OnClick(OnClickPurchase).Grow(), PurchaseDone.Hidden()).Gap(Space.Medium)
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        var row = Row;
        // An empty price text means that the store's price is not known yet.
        var known = GetPriceText(row.product_id).Length > 0;
        BuyBtn.Caption.Text = known ? GetPriceText(row.product_id) : "";
        BeforePrice.SetBefore(row.product_id, row.Sale);
        // Reports the first view once per player record, and just when a price could be shown.
        // Without a price the record stays unset, so a later creation of the popup can still
        // report it.
        if (known && Game.UserData.GetRecordValue(RecordKeys.PackagePopupFirstView, NoAdsSale_PackageIdx) < 1)
        {
            Game.UserData.SetRecordValue(RecordKeys.PackagePopupFirstView, 1, NoAdsSale_PackageIdx);
            Analytics.Send(
                "m_timelimit",
                [.. Analytics.Context, new("idx", NoAdsSale_PackageIdx), .. Analytics.SeasonId]
            );
        }
        Sale.Text = ShopPrices.SaleText(row.Sale);
        Title.Key = row.title;
        Desc.Key = row.desc;
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        inPurchase = false;
        disposables.Clear();
        // Showing 1 hides the bubble, showing 2 uses the first text, and showing 3 or later uses
        // the second.
        AgainSale = (int)Game.UserData.GetRecordValue(RecordKeys.NoAdsSale);
        AgainObj.Active = AgainSale > 1;
        AgainText.Key = AgainSale < 3 ? "str_noads_sale_onemoretime_desc" : "str_noads_sale_onemoretime_desc2";
        PurchaseDone.Active = false;
        BuyBtn.Active = true;
        PriceColumn.Active = true;
        Perks.Refresh();
        // Comes last because OnRemainTime reads inPurchase and can close the popup, so the state
        // has to be reset before the first tick arrives.
        disposables.Add(Game.ShopSystem.RemainNoAdsSaleTime.Subscribe(OnRemainTime));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
    }

    private void OnRemainTime(int seconds)
    {
        // A count below zero is shown as zero.
        RemainTime.Text = ProjectUtility.GetTimeStringFormattingLong(Math.Max(seconds, 0), ':');
        // The clock text keeps running during a purchase; just the closing is held back.
        if (inPurchase || seconds >= 1)
            return;
        // Unsubscribing before the toast and the hide keeps a further tick from opening a second
        // toast.
        disposables.Clear();
        Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_no_ads_sale_toast"));
        Hide();
    }

    private void OnClickPurchase()
    {
        var place = Game.ShopSystem.curLocation;
        // Set before the store is called, so that no tick can slip in between and close the popup.
        inPurchase = true;
        Game.ShopSystem.InappPurchase(Row.product_id, NoAdsSale_PackageIdx, OnBought, null);

        void OnBought()
        {
            // The countdown has nothing left to close, and the player should see the purchased
            // chip.
            disposables.Clear();
            // The showing's number goes out as the type, so that sales on the first offer can be
            // told from those on a repeat.
            Analytics.Send(
                "m_noads_buy",
                Analytics.Stage,
                Analytics.MainStage,
                new("types", AgainSale),
                new("place", place.ToString()),
                Analytics.Level
            );
            ProjectUtility.SetNoAds();
            PurchaseDone.Active = true;
            BuyBtn.Active = false;
            PriceColumn.Active = false;
            if (Game.UISystem.GetUI<HUDTotal>() is { } hud)
            {
                hud.SetNoAds();
                hud.SetMultiRevenue();
            }
            // The revenue sale waits until this popup has gone, so that the two do not stand over
            // each other.
            if (Game.ShopSystem.InMultiRevenueSale)
                OnUIHideAfter += () => ShowMultiRevenueSaleOncePerDay(InAppPurchaseLocation.hud);
            if (Game.UISystem.GetUI<Factory.Screens.HUDFactory>() is { } factory)
            {
                factory.SetNoAds();
                factory.SetMultiRevenue();
            }
        }
    }
}
