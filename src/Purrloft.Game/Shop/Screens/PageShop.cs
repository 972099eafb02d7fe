using Purrloft.Hud.Screens;
using Purrloft.Services;
using Purrloft.Shop.Screens.Sections;
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>The shop: its sections in one scrolling column under the page's own currency bar, side by side in a wide window.</summary>
[UIPath("UI/Page/PageShop")]
public sealed class PageShop : FullScreenUI
{
    private const float FocusSpeed = 2;

    private readonly HudTopComponent hud = new();
    private Routine? focusing;

    public PageShop()
    {
        contents =
        [
            new ShopContentsPackage(1, "str_shop_section_package_1"),
            new ShopContentsPackage(2, "str_shop_section_package_2"),
            new ShopContentsRevenue(),
            new ShopContentsMoneyTimeWarp(),
            new ShopContentsExpTimeWarp(),
            new ShopContentsTonic(),
            new ShopContentsGem(),
            new ShopContentsManager(),
        ];
        // One column on a phone; a wide window lays the sections side by side.
        ShopScroll = Theme.Scroll(Theme.Columns(contents));
    }

    /// <summary>The index of a section in <see cref="contents"/>.</summary>
    public enum ShopContentsType
    {
        None = -1,
        Package1 = 0,
        Package2 = 1,
        Special = 2,
        Money = 3,
        Exp = 4,
        Tonic = 5,
        Gem = 6,
        Manager = 7,
    }

    /// <summary>Where the shop was entered from, which becomes the purchase location.</summary>
    public enum ShopEnterPlace
    {
        hud = 0,
        plant = 1,
        supply = 2,
        gem = 3,
    }

    public ScrollView ShopScroll { get; }

    public List<IShopContents> contents { get; }

    /// <summary>The section to scroll to once the page shows; none after every hide.</summary>
    public ShopContentsType FocusContents { get; set; } = ShopContentsType.Money;

    /// <summary>One-time event currency paid while the page is open, which flies to the HUD when it closes.</summary>
    public int SavedOneTimeCount { get; set; }

    public T Section<T>()
        where T : IShopContents => contents.OfType<T>().First();

    public void SetEnterPlace(ShopEnterPlace place)
    {
        Analytics.Send(
            "m_shop_enter",
            [Analytics.Stage, Analytics.MainStage, new("place", place.ToString()), Analytics.Level]
        );
        Game.ShopSystem.curLocation = place switch
        {
            ShopEnterPlace.hud => ShopSystem.InAppPurchaseLocation.shop,
            ShopEnterPlace.plant or ShopEnterPlace.supply => ShopSystem.InAppPurchaseLocation.other,
            _ => ShopSystem.InAppPurchaseLocation.hud,
        };
    }

    public void SetFocusContents(ShopContentsType type) => FocusContents = type;

    public void SetFocus(ShopContentsType type)
    {
        FocusContents = type;
        Focus();
    }

    public void ShowArrow(ShopContentsType type) => contents[(int)type].ShowArrow();

    public void RefreshItems() => contents.ForEach(section => section.Init(0));

    public void UpdateGem() => contents[(int)ShopContentsType.Gem].Init(0);

    /// <summary>Where a flying currency lands while the page is up; the origin for one its bar lacks.</summary>
    public Vector2 GetHUDWorldPos(CurrencyID currency) => hud.GetTrans(currency)?.WorldPosition ?? Vector2.Zero;

    public void OnClickCash() => FocusOn(ShopContentsType.Gem);

    /// <summary>
    /// The part of the shop to bring into view when the page next focuses. An open page settles as shown, with the
    /// world behind it put away; a closed one is left as it is, so that the world stays drawn.
    /// </summary>
    public void FocusOn(ShopContentsType type)
    {
        FocusContents = type;
        if (Active && IsShown)
            OnShowAfter();
    }

    public override void Hide()
    {
        base.Hide();
        FocusContents = ShopContentsType.None;
    }

    protected override Widget Layout() => Theme.Page("str_shop_title", hud, ShopScroll).Toned(Tone.Coral);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        hud.Binding();
        RefreshItems();
        Game.WaitEndFrameCallback(Focus);
        Game.PluginSystem.OfferwallProp.UpdateReward();
    }

    protected override void OnHideBefore()
    {
        base.OnHideBefore();
        if (SavedOneTimeCount < 1)
            return;
        // Paid when it was earned; only its flight is left.
        var count = SavedOneTimeCount;
        SavedOneTimeCount = 0;
        if (Game.UISystem.GetUI<HUDTotal>() is { } office)
            ProjectUtility.OneTimeGetEffect(
                count,
                ProjectUtility.GetScreenCenterPos(),
                office.GetOneTimePos(),
                office.UpdateOneTimeCurrencyCount
            );
    }

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        hud.Unbinding();
    }

    protected override void OnDestroy()
    {
        hud.Unbinding();
        base.OnDestroy();
    }

    private void Focus()
    {
        if (Game.TutorialSystem.IsActive(Tutorial.TutorialSystem.Tutorial_Manager))
            FocusContents = ShopContentsType.Manager;
        if (FocusContents == ShopContentsType.None)
            return;
        focusing?.Stop();
        // The section opens with its heading at the top, where one centred had left the card above it cut in half.
        focusing = StartRoutine(
            ShopScroll.FocusOnItemCoroutine(contents[(int)FocusContents], FocusSpeed, fromStart: true)
        );
    }
}
