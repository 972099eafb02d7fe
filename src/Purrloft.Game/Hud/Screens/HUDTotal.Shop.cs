/*
 * Decides which shop entry buttons show and what their captions and sale tags say. SetShopButtons
 * runs the set-up methods in turn, and each public one can also be called alone after a purchase
 * or a sale change. A set-up reads the current unlock and sale state, and the timed ones subscribe
 * to a remaining-time stream that rewrites the caption. Those subscriptions sit in one group per
 * sale, emptied before a new one is added and again in OnDisable, so a button never has two
 * countdowns writing to it.
 */
using Purrloft.Badges;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;
using static Purrloft.Shop.ShopSystem;
using Category = Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Hud.Screens;

// The entry buttons of the shop: the shop itself, no-ads, the gem pass, multi revenue, the calendar sale and the piggy bank.
public sealed partial class HUDTotal
{
    private const string NoAdsLabel = "str_hud_no_ads";
    private const string GemPassLabel = "str_hud_gem_booster";
    private const string MultiRevenueLabel = "str_hud_multi_revenue";

    /// <summary>
    /// One group per countdown, so that a sale can end or be set up again without stopping the
    /// others.
    /// </summary>
    private readonly CompositeDisposable noadssale_disposables = new();
    private readonly CompositeDisposable playerlvpasssale_disposables = new();
    private readonly CompositeDisposable mrsale_disposables = new();
    private readonly CompositeDisposable shopsale_disposables = new();

    public IconButton ShopBtn { get; } = Theme.IconButton("Icon_Shop", "str_hud_shop").Large();

    public override Widget? ShopT => ShopBtn;

    protected override Vector2 RestingPosition(Widget part) => slide.RestingPosition(part);

    public IconButton NoAdsBtn { get; } = Theme.IconButton("HUD_Icon_NoaDS", null).Countdown();

    public Chip NoAdsSaleObj { get; } = SaleTag();

    public IconButton GemPassBtn { get; } = Theme.IconButton("HUD_Icon_Pass", null).Countdown();

    public Chip GemPassSaleObj { get; } = SaleTag();

    public IconButton MultiRevenueBtn { get; } = Theme.IconButton("HUD_Icon_MultiRevenue", null).Countdown();

    public Chip MultiRevenueSaleObj { get; } = SaleTag();

    public IconButton ShopSaleBtn { get; } = Theme.IconButton("HUD_Icon_ShopSale", null).Countdown();

    public HUDPiggyBankComponent PiggyComp { get; } = new();

    public IconButton PiggyBtn => PiggyComp.Button;

    public Box PiggyReddot => PiggyComp.Reddot;

    private Picture NoAdsIcon => NoAdsBtn.Icon;
    private Label NoAdsSaleRemainTime => NoAdsBtn.Caption;
    private Label NoAdsSale => NoAdsSaleObj.Label;
    private Picture GemPassIcon => GemPassBtn.Icon;
    private Label GemPassText => GemPassBtn.Caption;
    private Label GemPassSaleText => GemPassSaleObj.Label;
    private Label MultiRevenueRemainText => MultiRevenueBtn.Caption;
    private Label MultiRevenueSaleText => MultiRevenueSaleObj.Label;
    private Label ShopSaleRemainText => ShopSaleBtn.Caption;

    private static ShopSystem Shop => Game.ShopSystem;

    private static Chip SaleTag() => Theme.Chip(null, Tone.Coral).OnCorner(Anchor.TopLeft, -Space.Small);

    private Widget NoAdsButton() => NoAdsBtn.With(NoAdsSaleObj).OnClick(OnClickNoAds);

    // Its caption takes two lines, so the button below keeps clear of the second.
    private Widget GemPassButton() =>
        GemPassBtn
            .With(GemPassSaleObj)
            .OnClick(OnClickGemPass)
            .Badged(Category.PlayerLvPassReward)
            .Margin(new Insets(0, 0, 0, Space.Huge));

    private Widget MultiRevenueButton() => MultiRevenueBtn.With(MultiRevenueSaleObj).OnClick(OnClickMultiRevenue);

    private Widget PiggyButton() => PiggyComp;

    private Widget ShopSaleButton() =>
        ShopSaleBtn.OnClick(OnClickShopSale).Badged(Category.ShopSalePage1View, Category.ShopSalePage2View);

    /// <summary>
    /// Every set-up starts from the present state, so running this again as the page returns
    /// restores the countdowns that OnDisable dropped.
    /// </summary>
    private void SetShopButtons()
    {
        playerlvpasssale_disposables.Clear();
        SetShop();
        SetNoAds();
        SetGemPass();
        SetMultiRevenue();
        SetMRSale();
        SetShopSale();
        SetPiggyBank();
    }

    private static bool IsOpen(ContentsOpenType content) => Game.ContentsOpenSystem.isContentsOpen(content);

    /// <summary>Runs the set-up again once the content unlocks, while this page is up.</summary>
    private void Again(ContentsOpenType content, Action setUp)
    {
        // Set-up methods pass themselves in and call this each time they run. Once the content is
        // open nothing more is registered, which ends the cycle.
        if (!IsOpen(content))
            OnUnlock(content, setUp);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearShopButtons();
    }

    private static void OnClickShop() => ShopPages.OpenShop(InAppPurchaseLocation.hud);

    public void SetShop()
    {
        Again(ContentsOpenType.shop, SetShop);
        ShopBtn.Active = IsOpen(ContentsOpenType.shop);
    }

    /// <summary>
    /// Clears the old countdown first, so it can be called repeatedly. The button needs the content
    /// open, no-ads not yet held and no multi-revenue sale running.
    /// </summary>
    public void SetNoAds()
    {
        noadssale_disposables.Clear();
        var open = IsOpen(ContentsOpenType.no_ads);
        Again(ContentsOpenType.no_ads, SetNoAds);
        if (open && Shop.InNoAdsSale)
            noadssale_disposables.Add(Shop.RemainNoAdsSaleTime.Subscribe(OnNoAdsSaleTime));
        UpdateNoAdsIcon();
        // Excludes the multi-revenue button: that one shows during its sale, or outside it only
        // when NoAds is true, so the same state never calls for both.
        NoAdsBtn.Active = open && !Shop.NoAds && !Shop.InMultiRevenueSale;
    }

    /// <summary>
    /// Runs for each value of the countdown. Below 1 the time just written is replaced by the plain
    /// label, the tag goes and the countdown drops its own subscription.
    /// </summary>
    private void OnNoAdsSaleTime(int seconds)
    {
        NoAdsSaleRemainTime.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(seconds);
        if (seconds >= 1)
            return;
        NoAdsSaleObj.Active = false;
        NoAdsSaleRemainTime.Key = NoAdsLabel;
        noadssale_disposables.Clear();
        // Comes last because it reads the sale state again and picks the matching sprite.
        UpdateNoAdsIcon();
    }

    public void UpdateNoAdsIcon()
    {
        // During the sale the caption is left alone, as it belongs to the countdown; otherwise the
        // label is put back.
        if (Shop.InNoAdsSale)
            NoAdsIcon.Sprite = "HUD_Icon_NoaDS_Oneday";
        else
        {
            NoAdsSaleRemainTime.Key = NoAdsLabel;
            NoAdsIcon.Sprite = "HUD_Icon_NoaDS";
        }
        NoAdsSaleObj.Active = Shop.InNoAdsSale;
        // A percentage, as the other sale tags of the HUD write it.
        NoAdsSale.Text = $"{Special(NoAdsSale_PackageIdx)?.Sale ?? 0}%";
    }

    /// <summary>
    /// The sale is tested at the tap, so the pop-up matches the present state even if the icon was
    /// drawn earlier.
    /// </summary>
    private static void OnClickNoAds()
    {
        if (Shop.InNoAdsSale)
            Game.UISystem.OpenUI<PopupNoAdsOneDay>();
        else
            Game.UISystem.OpenUI<PopupNoAds>();
    }

    /// <summary>
    /// Unlike no-ads, the button's visibility hangs on the pass group: it shows only while the
    /// content is open and the current group is above 0.
    /// </summary>
    public void SetGemPass()
    {
        playerlvpasssale_disposables.Clear();
        var open = IsOpen(ContentsOpenType.gem_pass);
        Again(ContentsOpenType.gem_pass, SetGemPass);
        var toClaim = open && ProjectUtility.GetCurGemPassGroup() > 0;
        if (open && Shop.InPlayerLvPassSale)
            playerlvpasssale_disposables.Add(Shop.RemainPlayerLvPassSaleTime.Subscribe(OnGemPassSaleTime));
        UpdateGemPassIcon();
        GemPassBtn.Active = toClaim;
    }

    /// <summary>
    /// Same ending as the no-ads countdown: at 0 the label takes the caption back, the tag hides
    /// and the subscription is dropped before the icon is redrawn.
    /// </summary>
    private void OnGemPassSaleTime(int seconds)
    {
        GemPassText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(seconds);
        if (seconds >= 1)
            return;
        GemPassSaleObj.Active = false;
        GemPassText.Key = GemPassLabel;
        playerlvpasssale_disposables.Clear();
        UpdateGemPassIcon();
    }

    public void UpdateGemPassIcon()
    {
        // The parity must agree with OpenGemPass, so that the icon announces the page that opens:
        // group 3 gives the first icon and page, group 4 the second.
        GemPassIcon.Sprite = ProjectUtility.GetCurGemPassGroup() % 2 == 0 ? "HUD_Icon_Pass2" : "HUD_Icon_Pass";
        var owned = Shop.InGemPass.Contains(1);
        GemPassSaleObj.Active = Shop.InPlayerLvPassSale && !owned;
        // The percentage is written only when the tag is visible; in the other case the tag is
        // hidden and the caption carries the plain label.
        if (!Shop.InPlayerLvPassSale || owned)
            GemPassText.Key = GemPassLabel;
        else
            GemPassSaleText.Text = $"{Special(GemPassSale_PackageIdx)?.Sale ?? 0}%";
    }

    private static void OnClickGemPass() => OpenGemPass(ProjectUtility.GetCurGemPassGroup());

    /// <summary>An odd group has the first layout of the pass page, an even one the second.</summary>
    public static void OpenGemPass(int group)
    {
        if (group % 2 == 0)
            Game.UISystem.OpenUI<PagePlayerLvPass2>(page => page.Init(group, null));
        else
            Game.UISystem.OpenUI<PagePlayerLvPass>(page => page.Init(group, null));
    }

    /// <summary>
    /// Sets visibility alone; the caption and the tag belong to SetMRSale. A running sale is enough
    /// to show the button, while outside a sale it needs NoAds to be true and InMultiRevenue false.
    /// </summary>
    public void SetMultiRevenue()
    {
        var open = IsOpen(ContentsOpenType.shop);
        Again(ContentsOpenType.shop, SetMultiRevenue);
        var shown = Shop.InMultiRevenueSale || (!Shop.InMultiRevenue && Shop.NoAds);
        MultiRevenueBtn.Active = open && shown;
    }

    public void SetMRSale()
    {
        mrsale_disposables.Clear();
        // Read before the branch because the countdown's callback also needs it, to restore the
        // ordinary percentage when the time runs out.
        var plain = Special(MultiRevenue_PackageIdx)?.Sale ?? 0;
        if (Shop.InMultiRevenueSale)
        {
            MultiRevenueSaleText.Text = $"{Special(MultiRevenueSale_PackageIdx)?.Sale ?? 0}%";
            mrsale_disposables.Add(
                Shop.RemainMRSaleTime.Skip(1)
                    .Subscribe(seconds =>
                    {
                        MultiRevenueRemainText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(seconds);
                        if (seconds > 0)
                            return;
                        MultiRevenueSaleText.Text = $"{plain}%";
                        MultiRevenueRemainText.Key = MultiRevenueLabel;
                        // Drops the subscription from inside its own callback, so no later value
                        // can overwrite the label.
                        mrsale_disposables.Clear();
                    })
            );
        }
        else
        {
            MultiRevenueSaleText.Text = $"{plain}%";
            MultiRevenueRemainText.Key = MultiRevenueLabel;
        }
        MultiRevenueSaleObj.Active = Shop.InMultiRevenueSale;
    }

    /// <summary>
    /// Picks the sale package or the ordinary one at the moment of the tap.
    /// </summary>
    private static void OnClickMultiRevenue() =>
        ShopPages.ShowSpecial(
            InAppPurchaseLocation.hud,
            Shop.InMultiRevenueSale ? MultiRevenueSale_PackageIdx : MultiRevenue_PackageIdx
        );

    public void SetShopSale()
    {
        shopsale_disposables.Clear();
        var open = IsOpen(ContentsOpenType.shopsale_blackfriday);
        ShopSaleBtn.Active = open;
        // While locked there is no countdown to follow; the unlock runs this method again, and
        // that run subscribes.
        if (!open)
        {
            Again(ContentsOpenType.shopsale_blackfriday, SetShopSale);
            return;
        }
        shopsale_disposables.Add(
            Shop.RemainShopSaleTime.Subscribe(seconds =>
            {
                // The subscription outlives a count of 0: the button hides, and a later positive
                // value brings it back.
                ShopSaleBtn.Active = seconds > 0;
                if (seconds > 0)
                    ShopSaleRemainText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(seconds);
            })
        );
    }

    private static void OnClickShopSale() => ShopPages.ShowSaleList(InAppPurchaseLocation.hud);

    public void SetPiggyBank() => PiggyComp.SetPiggyBank();

    public void UpdatePiggyValue() => PiggyComp.UpdatePiggyValue();

    /// <summary>Where gems that drop into the piggy bank fly to.</summary>
    public Vector2 GetPiggyPos() => PiggyBtn.WorldPosition;

    /// <summary>
    /// May give null for an index without a row; the sale tags then fall back to 0%.
    /// </summary>
    private static ShopSpecialData? Special(int idx) => Tables.Get<ShopSpecial>().GetData(idx);

    /// <summary>
    /// Clear disposes the subscriptions but leaves the groups usable. Disposing the groups
    /// themselves would make them dispose whatever the next set-up adds.
    /// </summary>
    private void ClearShopButtons()
    {
        noadssale_disposables.Clear();
        playerlvpasssale_disposables.Clear();
        mrsale_disposables.Clear();
        shopsale_disposables.Clear();
    }
}
