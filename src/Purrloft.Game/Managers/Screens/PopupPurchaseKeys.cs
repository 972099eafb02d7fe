/*
 * Offers one key pack from ShopGoods and, above a purchase record of zero only without it, the
 * matching bundle from ShopSpecial. Set takes the pack's idx, fills the goods part and works out
 * bannerIdx, which the banner's button reads when pressed. Both purchases go through
 * ShopSystem.InappPurchase, and their callbacks play the key effect and close the popup. The
 * bundle's callback also writes the record that hides the banner the next time Set runs for that
 * pack.
 */
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>Sells the keys of a card box for real money, with a first-purchase bundle until that has been bought.</summary>
[UIPath("UI/Popup/PopupPurchaseKeys")]
public sealed class PopupPurchaseKeys : UIBase
{
    /// <summary>
    /// This and PremiumBundle are row numbers in ShopSpecial, which ConvertShopSpecialIdx pairs
    /// with the key packs.
    /// </summary>
    public const int NormalBundle = 13;
    public const int PremiumBundle = 14;

    /// <summary>
    /// Splits a pack's amount for display: whatever exceeds the last full multiple of this number
    /// is shown as the bonus.
    /// </summary>
    private const int BonusDivisor = 10;

    private readonly ItemArticle[] bannerArticles = [new(), new()];

    public PopupPurchaseKeys()
    {
        banner = Theme.Card(
            Tone.Gold,
            Row(Theme.Ribbon("str_key_bundle_title", Tone.Coral).Hug(), Spacer()),
            Row(
                    bannerArticles[0],
                    bannerArticles[1],
                    Spacer(),
                    Column(
                            Row(BannerBefore, BannerSale.Hug()).Gap(Space.Tiny),
                            BannerBtn.OnClick(() => OnClickPurchasePackage(bannerIdx))
                        )
                        .Gap(Space.Tiny)
                )
                .Gap(Space.Small)
        );
    }

    public Picture[] icons { get; } = [Theme.Icon(null, IconSize.Huge)];
    public Label titleText { get; } = Theme.Heading();
    public Label rewardValueText { get; } = Theme.Display();
    public Label bonusValueText { get; } = Theme.Gain();
    public LipButton purchaseBtn { get; } = Theme.Button(null, Tone.Green);
    public LipButton BannerBtn { get; } = Theme.Button(null, Tone.Green).Compact();
    public Card banner { get; }

    /// <summary>The bundle's discount, and its price before it, as every special offer shows them.</summary>
    public Chip BannerSale { get; } = Theme.Chip(null, Tone.Coral, "Icon_Fire");

    public StruckPrice BannerBefore { get; } = new();
    public Card bannerColor { get; } = Theme.Card();
    public int keyIdx { get; private set; }

    /// <summary>
    /// Set by Set and read by the banner button only at the click, so the handler built in the
    /// constructor still buys the current bundle.
    /// </summary>
    private int bannerIdx = -1;

    protected override Widget Layout() =>
        Theme.Popup(
            "str_purchase_keys_title",
            bannerColor.With(
                Row(
                    Theme.Rays(icons),
                    Column(titleText.Left(), Row(rewardValueText, bonusValueText).Gap(Space.Small)).Left().Grow()
                )
            ),
            purchaseBtn.OnClick(OnClickPurchase),
            banner
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.nomoney;
    }

    /// <summary>
    /// An unknown pack gives -1, for which Set shows no banner unless ShopSpecial has such a row.
    /// </summary>
    public static int ConvertShopSpecialIdx(int keyidx) =>
        keyidx switch
        {
            CardBoxPurchase.NormalKeyPack => NormalBundle,
            CardBoxPurchase.PremiumKeyPack => PremiumBundle,
            _ => -1,
        };

    public void Set(int keyIdx)
    {
        this.keyIdx = keyIdx;
        if (Tables.Get<ShopGoods>().GetData(keyIdx) is { } row)
        {
            foreach (var icon in icons)
                icon.Sprite = row.img;
            titleText.Key = row.name;
            var amount = row.reward_value[0];
            // An amount of 33 reads as 30 with +3, and 40 reads as 40 with +0.
            bonusValueText.Text = $"+{ProjectUtility.GetThousandCommaText(amount % BonusDivisor)}";
            rewardValueText.Text = ProjectUtility.GetThousandCommaText(amount - amount % BonusDivisor);
            // An empty or missing price text leaves the caption as it stands.
            if (ShopSystem.GetPriceText(row.product_id) is { Length: > 0 } price)
                purchaseBtn.Caption.Text = price;
            bannerColor.Tone = keyIdx == CardBoxPurchase.NormalKeyPack ? Tone.Sky : Tone.Plum;
        }

        bannerIdx = ConvertShopSpecialIdx(keyIdx);
        var special = Tables.Get<ShopSpecial>().GetData(bannerIdx);
        // The record is kept under the key pack's idx, not the bundle's, so each pack has its own
        // first-purchase offer.
        banner.Active = Game.UserData.GetRecordValue(RecordKeys.KeyBuyCount, keyIdx) < 1 && special is not null;
        if (!banner.Active)
            return;
        // Each of the two articles shows half the bundle: 15 and 15 make the 30 in
        // OnClickPurchasePackage, 10 and 10 make its 20. Change these numbers together.
        var (item, each) = bannerIdx == NormalBundle ? (ItemIdx.Manager_Key1, 15) : (ItemIdx.Manager_Key2, 10);
        foreach (var article in bannerArticles)
            article.Set((int)RewardType.Item, (int)item, 0, each, isCountChar: true);
        BannerBtn.Caption.Text = ShopSystem.GetPriceText(special!.product_id);
        BannerSale.Active = special.Sale > 0;
        BannerSale.Text = ShopPrices.SaleText(special.Sale);
        BannerBefore.SetBefore(special.product_id, special.Sale);
    }

    public void OnClickPurchase()
    {
        if (Tables.Get<ShopGoods>().GetData(keyIdx) is not { } row)
            return;
        var from = purchaseBtn.WorldPosition;
        Game.ShopSystem.InappPurchase(
            row.product_id,
            keyIdx,
            () =>
            {
                // Uses only the first entry of the reward arrays, as Set does for the amount, so
                // the row needs at least one.
                ProjectUtility.ShowKeyProgressByGoodsEffect(
                    from,
                    row.reward_type[0],
                    row.reward_idx[0],
                    row.reward_value[0],
                    true
                );
                Hide();
            },
            null
        );
    }

    public void OnClickPurchasePackage(int shopSpecialIdx)
    {
        if (Tables.Get<ShopSpecial>().GetData(shopSpecialIdx) is not { } row)
            return;
        var (item, count) = shopSpecialIdx == NormalBundle ? (ItemIdx.Manager_Key1, 30) : (ItemIdx.Manager_Key2, 20);
        // Both are taken before the purchase starts, so a later Set cannot make the callback write
        // the record for another pack.
        var (from, pack) = (banner.WorldPosition, keyIdx);
        Game.ShopSystem.InappPurchase(
            row.product_id,
            shopSpecialIdx,
            () =>
            {
                ProjectUtility.ShowKeyProgressByGoodsEffect(from, (int)RewardType.Item, (int)item, count, true);
                // Must use the same record key and pack idx that Set checks, or the banner would
                // stay after the purchase.
                Game.UserData.SetRecordValue(RecordKeys.KeyBuyCount, 1, pack);
                Hide();
            },
            null
        );
    }
}
