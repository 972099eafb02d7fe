/*
 * Runs the town's shop page, which holds two sections, one for machine coins and one for gems,
 * under a bar that shows the coins held. Showing the page binds the bar, refills the sections,
 * follows the coin amount and scrolls to a section if one was chosen. Hide drops the coin
 * subscription and the chosen section, and OnHideAfter unbinds the bar. SetEnterPlace is separate:
 * it reports the entry and sets the location for purchases.
 */
using Purrloft.Hud.Screens;
using Purrloft.Services;
using Purrloft.Shop;
using Purrloft.Shop.Screens.Sections;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>The shop inside the town: the arcade machine's coins and the gems, with the coins held.</summary>
[UIPath("UI/Seasonal/PageSeasonalShop")]
public sealed class PageSeasonalShop : FullScreenUI
{
    private const float FocusSpeed = 2;

    private readonly HudTopComponent hud = new();
    private readonly CompositeDisposable disposables = new();
    /// <summary>
    /// The scroll in progress or the last one run, kept so that Focus can stop it before starting
    /// another.
    /// </summary>
    private Routine? focusing;

    public PageSeasonalShop()
    {
        // The order must match the values of ShopContentsType, which are cast to indices into this
        // list.
        contents = [new ShopContentsSlotmachineCoin().SpreadsAcross(), new ShopContentsGem().SpreadsAcross()];
        // A phone lists the two sections one above the other; a wide window sets them side by side.
        ShopScroll = Theme.Scroll(new WrapBox { Gap = Space.Large }.With(contents));
    }

    /// <summary>Where the shop was entered from, which becomes the purchase location.</summary>
    public enum ShopEnterPlace
    {
        /// <summary>
        /// The member's name is sent to analytics as the place, so renaming one changes what is
        /// logged.
        /// </summary>
        hud = 0,
        plant = 1,
        supply = 2,
        gem = 3,
        manager = 4,
    }

    /// <summary>The index of a section in <see cref="contents"/>.</summary>
    public enum ShopContentsType
    {
        None = -1,
        SlotMachineCoin = 0,
        Gem = 1,
    }

    public IconText MachineCoinText { get; } = Theme.BrightAmount();

    public Widget MachineCoinTrans => MachineCoinText.Icon;

    public ScrollView ShopScroll { get; }

    public List<IShopContents> contents { get; }

    public ShopContentsType FocusContents { get; private set; } = ShopContentsType.None;

    public int SavedOneTimeCount { get; set; }

    protected override Widget Layout()
    {
        hud.WithStrips(Theme.Chip(tone: Tone.Plum).With(MachineCoinText).Hug());
        return Theme.Page("str_seasonal_shop_title", hud, ShopScroll).Toned(Tone.Plum);
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        hud.Binding();
        // Clear keeps the container usable for later showings, and a repeated show does not leave
        // two coin subscriptions behind.
        disposables.Clear();
        RefreshItems();
        // Put off to the end of the frame, so a section chosen later in the same frame is still
        // the one scrolled to.
        Game.WaitEndFrameCallback(Focus);
        Game.PluginSystem.OfferwallProp.UpdateReward();
        var coin = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ArcadeRouletteCoin);
        MachineCoinText.Sprite = SeasonalSprites.Named(SeasonalTableHelper.GetCurrencyResourceInfo(coin).icon);
        // Without stage data or an entry for the coin there is nothing to follow; the direct call
        // below still fills in the amount.
        if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(coin) is { } changes)
            changes.Subscribe(_ => UpdateMachineCoin()).AddTo(disposables);
        UpdateMachineCoin();
    }

    /// <summary>
    /// The amount held is counted in per-mile units, so it is divided by MILE_FACTOR before it is
    /// formatted.
    /// </summary>
    public void UpdateMachineCoin() =>
        MachineCoinText.Text = QvUtility.CalculateMoneyToString(
            SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin) / SeasonalHelper.MILE_FACTOR
        );

    public void RefreshItems() => contents.ForEach(section => section.Init(0));

    public void UpdateGem() => contents[(int)ShopContentsType.Gem].Init(0);

    /// <summary>
    /// Only stores the section, for the scroll that OnShowBefore schedules; SetFocus also scrolls
    /// at once.
    /// </summary>
    public void SetFocusContents(ShopContentsType type) => FocusContents = type;

    public void SetFocus(ShopContentsType type)
    {
        FocusContents = type;
        Focus();
    }

    public void Focus()
    {
        // None is -1 and would be an invalid index, so it must be caught before the list is read.
        if (FocusContents == ShopContentsType.None || (int)FocusContents >= contents.Count)
            return;
        // Two scroll routines running together would pull the view in different directions.
        focusing?.Stop();
        focusing = StartRoutine(ShopScroll.FocusOnItemCoroutine(contents[(int)FocusContents], FocusSpeed));
    }

    public void SetEnterPlace(ShopEnterPlace place)
    {
        Analytics.Send(
            "m_shop_enter",
            [
                new("stage", SeasonalLogHelper.GetParameter_Stage()),
                Analytics.MainStage,
                new("place", place.ToString()),
                Analytics.Level,
            ]
        );
        // Entry from hud counts as a shop purchase, plant and supply as other, and the remaining
        // places, gem and manager, as hud.
        Game.ShopSystem.curLocation = place switch
        {
            ShopEnterPlace.hud => ShopSystem.InAppPurchaseLocation.shop,
            ShopEnterPlace.plant or ShopEnterPlace.supply => ShopSystem.InAppPurchaseLocation.other,
            _ => ShopSystem.InAppPurchaseLocation.hud,
        };
    }

    /// <summary>Where a flying seasonal currency lands while the page is up.</summary>
    public Vector2 GetHUDWorldPos(int type) =>
        (E_CurrencyType)type switch
        {
            E_CurrencyType.ManagerExp or E_CurrencyType.SkillBook_Random => new Vector2(
                Runtime.Current.Host.ScreenSize.X,
                0
            ),
            E_CurrencyType.ArcadeRouletteCoin => MachineCoinTrans.WorldPosition,
            _ => hud.GetTrans(Config.CurrencyID.Cash)?.WorldPosition ?? Vector2.Zero,
        };

    public override void Hide()
    {
        base.Hide();
        disposables.Clear();
        // Forgotten on hiding, so that the next opening does not scroll to an old choice.
        FocusContents = ShopContentsType.None;
    }

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        hud.Unbinding();
    }

    protected override void OnDestroy()
    {
        // Repeated here for a page that is destroyed without having gone through OnHideAfter.
        hud.Unbinding();
        disposables.Dispose();
        base.OnDestroy();
    }
}
