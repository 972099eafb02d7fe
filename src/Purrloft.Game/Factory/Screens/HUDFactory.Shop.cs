/*
 * Keeps the factory display's shop, no-ads, gem pass, multi revenue and piggy bank buttons in step
 * with the shop's state. SetShopButtons runs on each show and again when a closed content opens;
 * it calls one setter per button, and each setter can be run again by itself. Sale countdowns
 * arrive through subscriptions held in two bags, one per sale, which the setters empty before they
 * fill and ClearShopButtons empties when the display is disabled. The click handlers read the sale
 * state at the tap, so the pop-up matches the offer of that moment.
 */
using Purrloft.Badges;
using Purrloft.Hud.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;
using static Purrloft.Shop.ShopSystem;
using Category = Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Factory.Screens;

// The shop's buttons in the factory: the shop, no-ads with its one-day sale, the gem pass, multi revenue with its sale,
// and the piggy bank, by the office's rules. The gem pass shows no sale countdown here.
public sealed partial class HUDFactory
{
    private const string NoAdsLabel = "str_hud_no_ads";
    private const string MultiRevenueLabel = "str_hud_multi_revenue";
    private const string GemPassLabel = "str_hud_gem_booster";
    private const int FirstPassGroup = 1;

    /// <summary>
    /// Holds the no-ads countdown's subscription apart from the multi revenue one, so that the end
    /// of one sale leaves the other counting.
    /// </summary>
    private readonly CompositeDisposable noadssale_disposables = new();
    private readonly CompositeDisposable mrsale_disposables = new();
    /// <summary>
    /// Assigned in the constructor, which attaches it to the piggy button's icon; UpdatePiggyValue
    /// starts and pauses it.
    /// </summary>
    private readonly TweenScriptComponent PiggyTween;

    public IconButton ShopBtn { get; } = Theme.IconButton("Icon_Shop", "str_hud_shop").Large();

    public override Widget? ShopT => ShopBtn;

    /// <summary>
    /// Built without a caption: UpdateNoAdsIcon writes the plain label, or the sale's countdown
    /// takes the same place.
    /// </summary>
    public IconButton NoAdsBtn { get; } = Theme.IconButton("HUD_Icon_NoaDS", null).Countdown();

    public Chip NoAdsSaleObj { get; } = SaleTag();

    /// <summary>Named as on the office's display, where its caption gives way only to a sale's countdown.</summary>
    public IconButton GemPassBtn { get; } = Theme.IconButton("HUD_Icon_Pass", GemPassLabel).Countdown();

    public IconButton MultiRevenueBtn { get; } = Theme.IconButton("HUD_Icon_MultiRevenue", null).Countdown();

    public Chip MultiRevenueSaleObj { get; } = SaleTag();

    public IconButton PiggyBtn { get; } = Theme.IconButton("Piggy_Hud_Empty", null);

    public Box PiggyReddot { get; } = Theme.Badge();

    /// <summary>
    /// The countdown and the plain label share the button's one caption: Text writes the time and
    /// Key the label, so whichever is set last shows.
    /// </summary>
    private Label NoAdsSaleRemainTime => NoAdsBtn.Caption;
    private Label MultiRevenueRemainText => MultiRevenueBtn.Caption;
    private Label MultiRevenueSaleText => MultiRevenueSaleObj.Label;

    /// <summary>
    /// In expressions inside this class, Shop means this property and not the Purrloft.Shop
    /// namespace.
    /// </summary>
    private static ShopSystem Shop => Game.ShopSystem;

    /// <summary>
    /// Static because the property initialisers call it, and they cannot use an instance method.
    /// </summary>
    private static Chip SaleTag() => Theme.Chip(null, Tone.Coral).OnCorner(Anchor.TopLeft, -Space.Small);

    private static bool IsOpen(ContentsOpenType content) => Game.ContentsOpenSystem.isContentsOpen(content);

    public void SetShop() => ShopBtn.Active = IsOpen(ContentsOpenType.shop);

    private static void OnClickShop() => ShopPages.OpenShop(InAppPurchaseLocation.hud);

    /// <summary>
    /// Rebuilds the no-ads button from the shop's state, and can be repeated because it drops the
    /// old countdown first.
    /// </summary>
    public void SetNoAds()
    {
        // Clear ends the held subscriptions but leaves the bag usable; after Dispose, later
        // additions would be disposed at once.
        noadssale_disposables.Clear();
        var open = IsOpen(ContentsOpenType.no_ads);
        if (open && Shop.InNoAdsSale)
            noadssale_disposables.Add(Shop.RemainNoAdsSaleTime.Subscribe(OnNoAdsSaleTime));
        UpdateNoAdsIcon();
        // Gives way to the multi revenue sale. SetMultiRevenue shows its button in a sale or once
        // no-ads is owned, so for one and the same shop state the two buttons do not show
        // together.
        NoAdsBtn.Active = open && !Shop.NoAds && !Shop.InMultiRevenueSale;
    }

    public void UpdateNoAdsIcon()
    {
        // During a sale the caption belongs to the countdown, so the label is written only outside
        // one.
        if (!Shop.InNoAdsSale)
            NoAdsSaleRemainTime.Key = NoAdsLabel;
        NoAdsBtn.Icon.Sprite = Shop.InNoAdsSale ? "HUD_Icon_NoaDS_Oneday" : "HUD_Icon_NoaDS";
        NoAdsSaleObj.Active = Shop.InNoAdsSale;
        // A percentage, as the office's badge and the multi-revenue badge beside it write it: a bare number said nothing.
        NoAdsSaleObj.Label.Text = $"{Special(NoAdsSale_PackageIdx)?.Sale ?? 0}%";
    }

    /// <summary>Shown while a reward of the current pass waits; the first pass has its own icon.</summary>
    public void SetGemPass()
    {
        // A group of 0 or less hides the button; group 1 takes the first icon, and a higher group
        // the second.
        var group = ProjectUtility.GetCurGemPassGroup();
        GemPassBtn.Active = IsOpen(ContentsOpenType.gem_pass) && group > 0;
        GemPassBtn.Icon.Sprite = group == FirstPassGroup ? "HUD_Icon_Pass" : "HUD_Icon_Pass2";
    }

    public void SetMultiRevenue()
    {
        // Outside a sale the offer waits for no-ads: with NoAds true and InMultiRevenue false it
        // shows, with NoAds false it stays hidden.
        var shown = Shop.InMultiRevenueSale || (!Shop.InMultiRevenue && Shop.NoAds);
        MultiRevenueBtn.Active = IsOpen(ContentsOpenType.shop) && shown;
    }

    /// <summary>
    /// Writes the plain percentage and label first, then overrides them if a sale runs, so a repeat
    /// call after the sale leaves no sale text behind.
    /// </summary>
    public void SetMRSale()
    {
        mrsale_disposables.Clear();
        var plain = Special(MultiRevenue_PackageIdx)?.Sale ?? 0;
        MultiRevenueSaleText.Text = $"{plain}%";
        MultiRevenueRemainText.Key = MultiRevenueLabel;
        if (Shop.InMultiRevenueSale)
        {
            MultiRevenueSaleText.Text = $"{Special(MultiRevenueSale_PackageIdx)?.Sale ?? 0}%";
            // Skip(1) drops the value delivered on subscribing, so the label stays until the next
            // change of the remaining time.
            mrsale_disposables.Add(
                Shop.RemainMRSaleTime.Skip(1)
                    .Subscribe(seconds =>
                    {
                        MultiRevenueRemainText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(seconds);
                        if (seconds > 0)
                            return;
                        // The sale ran out while the display was up: the percentage captured
                        // before the sale's override and the plain label return, and the countdown
                        // ends itself.
                        MultiRevenueSaleText.Text = $"{plain}%";
                        MultiRevenueRemainText.Key = MultiRevenueLabel;
                        mrsale_disposables.Clear();
                    })
            );
        }
        MultiRevenueSaleObj.Active = Shop.InMultiRevenueSale;
    }

    public void SetPiggyBank()
    {
        PiggyBtn.Active = IsOpen(ContentsOpenType.piggybank);
        UpdatePiggyValue();
    }

    /// <summary>
    /// Refreshes the icon, dot, shake and count without touching the button's visibility, which
    /// SetPiggyBank decides.
    /// </summary>
    public void UpdatePiggyValue()
    {
        var bank = Game.UserData.ShopData;
        // With no row for the bank's level, the button keeps its last look.
        if (Tables.Get<CatBankInfo>().GetData(bank.PiggyLevel) is not { } row)
            return;
        // Reaching the maximum counts as full: with a max_gem_count of 100, 99 is not full and 100
        // is. A full bank both shakes and shows the dot, while a waiting reward alone shows only
        // the dot.
        var full = bank.PiggyValue >= row.max_gem_count;
        PiggyBtn.Icon.Sprite = PiggyBankLooks.HudImage(row, bank.PiggyValue);
        PiggyReddot.Active = full || PiggyBankLooks.IsRewardWaiting();
        if (full)
            PiggyTween.Play();
        else
            PiggyTween.Pause();
        PiggyBtn.Caption.Text = ProjectUtility.GetCountOfText(bank.PiggyValue, row.max_gem_count);
    }

    private void SetShopButtons()
    {
        SetShop();
        SetNoAds();
        SetGemPass();
        SetMultiRevenue();
        SetMRSale();
        SetPiggyBank();
        // Contents still closed are watched, so their buttons appear without the display being
        // shown again. Multi revenue needs no entry, as it depends on the shop content.
        foreach (
            var content in (ReadOnlySpan<ContentsOpenType>)
                [ContentsOpenType.shop, ContentsOpenType.no_ads, ContentsOpenType.gem_pass, ContentsOpenType.piggybank]
        )
            if (!IsOpen(content))
                OwnWhileEnabled(Game.ContentsOpenSystem.Observe(content).Skip(1).Subscribe(_ => SetShopButtons()));
    }

    /// <summary>
    /// The sale bags are not handed to OwnWhileEnabled, so the display must empty them itself when
    /// disabled.
    /// </summary>
    private void ClearShopButtons()
    {
        noadssale_disposables.Clear();
        mrsale_disposables.Clear();
    }

    /// <summary>
    /// Writes each remaining time; below 1 second it takes the sale's look off and stops listening.
    /// </summary>
    private void OnNoAdsSaleTime(int seconds)
    {
        NoAdsSaleRemainTime.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(seconds);
        if (seconds >= 1)
            return;
        NoAdsSaleObj.Active = false;
        // Written here directly, because UpdateNoAdsIcon sets the label only when the shop already
        // reports no sale.
        NoAdsSaleRemainTime.Key = NoAdsLabel;
        noadssale_disposables.Clear();
        UpdateNoAdsIcon();
    }

    private Widget NoAdsButton() => NoAdsBtn.With(NoAdsSaleObj).OnClick(OnClickNoAds);

    /// <summary>
    /// The group is read inside the click handler, so a tap opens the pass current then, not the
    /// one current when the layout was built.
    /// </summary>
    private Widget GemPassButton() =>
        GemPassBtn
            .OnClick(() => HUDTotal.OpenGemPass(ProjectUtility.GetCurGemPassGroup()))
            .Badged(Category.PlayerLvPassReward);

    private Widget MultiRevenueButton() => MultiRevenueBtn.With(MultiRevenueSaleObj).OnClick(OnClickMultiRevenue);

    private Widget PiggyButton() => PiggyBtn.With(PiggyReddot).OnClick(OnClickPiggyBank);

    private static void OnClickNoAds()
    {
        if (Shop.InNoAdsSale)
            Game.UISystem.OpenUI<PopupNoAdsOneDay>(_ => Shop.curLocation = InAppPurchaseLocation.hud);
        else
            Game.UISystem.OpenUI<PopupNoAds>(_ => Shop.curLocation = InAppPurchaseLocation.hud);
    }

    private static void OnClickMultiRevenue() =>
        ShopPages.ShowSpecial(
            InAppPurchaseLocation.hud,
            Shop.InMultiRevenueSale ? MultiRevenueSale_PackageIdx : MultiRevenue_PackageIdx
        );

    private static void OnClickPiggyBank() =>
        Game.UISystem.OpenUI<PopupPiggyBank>(_ => Shop.curLocation = InAppPurchaseLocation.hud);

    /// <summary>
    /// Gives null for an index without a row, which the callers turn into a sale of 0.
    /// </summary>
    private static ShopSpecialData? Special(int idx) => Tables.Get<ShopSpecial>().GetData(idx);
}
