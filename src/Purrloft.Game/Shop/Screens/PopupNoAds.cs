/*
 * Sells the permanent no-ads product outside the timed sale. OnCreate writes the texts and prices
 * once from the product's row, while OnShowBefore puts the buttons back to their unsold state on
 * each opening. A purchase ends in OnBought, which applies no-ads, swaps the buy button for the
 * purchased chip, updates whichever HUDs exist and reports the sale.
 */
using Purrloft.Hud.Screens;
using Purrloft.Services;
using static Purrloft.Shop.ShopSystem;

namespace Purrloft.Shop.Screens;

/// <summary>Sells no-ads at its full price.</summary>
[UIPath("UI/Popup/PopupNoAds")]
public sealed class PopupNoAds : UIBase
{
    private readonly Label Title = Theme.Title();
    private readonly Label Desc = Theme.Body();
    private readonly NoAdsPerks Perks = new();
    private readonly StruckPrice BeforePrice = new();

    public LipButton BuyBtn { get; } = Theme.Button(null, Tone.Green);

    /// <summary>Shown once the product is owned.</summary>
    public Chip PurchaseDone { get; } = Theme.Chip("str_shop_purchased", Tone.Teal, "Icon_Check");

    private static ShopSpecialData Row => Tables.Get<ShopSpecial>().Require(NoAds_PackageIdx);

    protected override Widget Layout() =>
        Theme.Popup(
            Title,
            Theme.Card(
                Row(Theme.Rays(Theme.Icon("HUD_Icon_NoaDS", IconSize.Feature)), Desc.Left().Grow()).Gap(Space.Medium)
            ),
            Theme.Well(Perks),
            Row(BeforePrice, BuyBtn.OnClick(OnClickPurchase).Grow(), PurchaseDone.Hidden()).Gap(Space.Medium)
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        var row = Row;
        BuyBtn.Caption.Text = GetPriceText(row.product_id);
        // The full price is twice what the store asks, as the product is always at half price here.
        BeforePrice.SetBefore(row.product_id, FullPriceSale);
        Title.Key = row.title;
        Desc.Key = row.desc;
    }

    private const int FullPriceSale = 50;

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // A purchase leaves the buy button hidden and the chip shown, so both are reset before the
        // popup is seen again.
        PurchaseDone.Active = false;
        BuyBtn.Active = true;
        // The struck price was written in OnCreate; if that left it empty, its place in the row is
        // given up.
        BeforePrice.Active = BeforePrice.Text.Text.Length > 0;
        Perks.Refresh();
    }

    private void OnClickPurchase()
    {
        // Read before the store opens, because curLocation is shared and other screens write to
        // it, so it could differ by the time the purchase ends.
        var place = Game.ShopSystem.curLocation;
        Game.ShopSystem.InappPurchase(Row.product_id, NoAds_PackageIdx, OnBought, null);

        void OnBought()
        {
            ProjectUtility.SetNoAds();
            PurchaseDone.Active = true;
            BuyBtn.Active = false;
            BeforePrice.Active = false;
            // Either HUD may be absent, so each is updated just when the UI system returns it.
            if (Game.UISystem.GetUI<HUDTotal>() is { } hud)
            {
                hud.SetNoAds();
                hud.SetMultiRevenue();
            }
            if (Game.UISystem.GetUI<Factory.Screens.HUDFactory>() is { } factory)
            {
                factory.SetNoAds();
                factory.SetMultiRevenue();
            }
            // Type 0 marks the full-price sale; the timed sale sends the same event with the
            // number of its showing.
            Analytics.Send(
                "m_noads_buy",
                Analytics.Stage,
                Analytics.MainStage,
                new("types", 0),
                new("place", place.ToString()),
                Analytics.Level
            );
        }
    }
}
