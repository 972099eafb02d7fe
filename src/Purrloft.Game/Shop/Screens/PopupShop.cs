using Purrloft.Shop.Screens.Sections;

namespace Purrloft.Shop.Screens;

/// <summary>The shop in small: four tabs of one section each, with sections of their own in the event's office.</summary>
[UIPath("UI/Popup/Shop")]
public sealed class PopupShop : HUDAniBase
{
    /// <summary>No value given with <see cref="SetDefaultOpenTab"/>.</summary>
    public const int NoValue = -1;

    /// <summary>The tabs, in the order of their toggles.</summary>
    public enum ShopTab
    {
        package = 0,
        Cardpack = 1,
        Currency = 2,
        Vip = 3,
    }

    private const int TabCount = 4;

    private bool init;

    /// <summary>Stands in the tab when its section has nothing to sell, so that the tab is never a bare panel.</summary>
    public Label emptyNote { get; } = Theme.Note("str_shop_tab_empty");

    private readonly Widget empty;

    public PopupShop() =>
        empty = Column(Theme.Icon("Icon_Shop", IconSize.Feature), emptyNote).Gap(Space.Medium).Padded(Space.Large);

    public TabBar shopToggles { get; } =
        Theme.Tabs("str_shop_tab_package", "str_shop_tab_cardpack", "str_shop_tab_currency", "str_shop_tab_vip");

    /// <summary>The section of each tab, by tab index.</summary>
    public List<IShopContents> shopContents { get; } =
    [
        new ShopContentsPackage(1, "str_shop_section_package_1"),
        new ShopContentsManager(),
        new ShopContentsGem(),
        new ShopContentsRevenue(),
    ];

    /// <summary>The section of each tab while the event's office is the game.</summary>
    public List<IShopContents> eventShopContents { get; } =
    [
        new ShopContentsPackage(2, "str_shop_section_package_2"),
        new ShopContentsManager(),
        new ShopContentsGem(),
        new ShopContentsRevenue(),
    ];

    /// <summary>The tab selected when the pop-up shows; the packages again after every hide.</summary>
    public ShopTab defualtOption { get; private set; } = ShopTab.package;

    /// <summary>A value given with the default tab; <see cref="NoValue"/> again after every hide.</summary>
    public int Sufficient { get; private set; } = NoValue;

    public ShopTab CurrentTab { get; private set; }

    public void SetDefaultOpenTab(ShopTab tab, int value)
    {
        defualtOption = tab;
        Sufficient = value;
    }

    public void ForceTab(ShopTab tab)
    {
        if (shopToggles.Selected != (int)tab)
            shopToggles.Selected = (int)tab;
    }

    public void RefreshCurrentTab() => ChangeTab(CurrentTab, true);

    public IShopContents GetContents(ShopTab tab) => CurrentList[(int)tab];

    /// <summary>Where cards fly to: the card box tab.</summary>
    public Vector2 GetUICardPos() => shopToggles[(int)ShopTab.Cardpack].WorldPosition;

    /// <summary>Lets the close button work again once the screen's touch lock has passed.</summary>
    public void ReOpenCloseBtn()
    {
        if (CloseBtn is { } close)
            After(Wait.RealSeconds(TouchLockTime), () => close.Interactable = true);
    }

    public override void Hide()
    {
        base.Hide();
        defualtOption = ShopTab.package;
        Sufficient = NoValue;
    }

    protected override Widget Layout()
    {
        shopToggles.OnChange(tab => ChangeTab((ShopTab)tab, true));
        for (var tab = 0; tab < TabCount; tab++)
            ChangeTab((ShopTab)tab, false);
        return Theme.Popup(
            "str_shop_title",
            shopToggles,
            Theme.Scroll(Column([.. shopContents, .. eventShopContents, empty]).Gap(Space.Medium)).Grow()
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        Game.WaitEndFrameCallback(ShowDefaultTab);
    }

    private List<IShopContents> CurrentList => Game.CurGameType == GameType.Event ? eventShopContents : shopContents;

    private void ShowDefaultTab()
    {
        init = true;
        var tab = defualtOption;
        if (shopToggles.Selected == (int)tab)
            ChangeTab(tab, true);
        else
            shopToggles.Selected = (int)tab;
        if (tab != ShopTab.Currency || Sufficient == NoValue)
            GetContents(tab).Init(0);
    }

    private void ChangeTab(ShopTab tab, bool on)
    {
        for (var i = 0; i < TabCount; i++)
            shopContents[i].Active = eventShopContents[i].Active = false;
        CurrentTab = tab;
        var section = CurrentList[(int)tab];
        section.Active = on;
        if (on)
            section.Init(0);
        // A section hides itself while it has nothing to sell, as a closed manager box or an empty offer list.
        empty.Active = emptyNote.Active = on && !section.Active;
        if (init && on)
            ForceTab(tab);
    }
}
