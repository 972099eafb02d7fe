using Purrloft.Services;
using Purrloft.Shop.Screens.Views;

namespace Purrloft.Shop.Screens;

/// <summary>One offer on the whole screen: a package with its group, a special product or the calendar sale.</summary>
[UIPath("UI/Page/PagePackage")]
public sealed partial class PagePackage : FullScreenUI
{
    private const string ViewNamespace = "Purrloft.Shop.Screens.Views.";

    private readonly Label TitleText = Theme.Title();
    private readonly PageFrame Frame;

    public PagePackage() => Frame = new PageFrame(TitleText, [Theme.Scroll(Root).Grow()]) { FloatsWhenShort = true };

    public Widget Root { get; } = Column().Centered();

    public PackageComponent? Package { get; private set; }

    /// <summary>The row the view was made for; -1 for none.</summary>
    public int PackageIdx { get; private set; } = -1;

    public ShopSystem.InAppPurchaseLocation Location { get; private set; } = ShopSystem.InAppPurchaseLocation.none;

    /// <summary>Up while a package page that <see cref="ProjectUtility.ShowPagePackage"/> opened is shown.</summary>
    public static bool showLock
    {
        get => Game.ShopSystem.PackagePageLock;
        set => Game.ShopSystem.PackagePageLock = value;
    }

    /// <summary>The opener's close callback: after a purchase it runs at the end of the reward display instead.</summary>
    public Action? OnDirectionEnd { get; set; }

    /// <summary>Whether the tables name a view that exists.</summary>
    public static bool IsView(string prefab) => ViewType(prefab) is not null;

    public void Show(ShopSystem.InAppPurchaseLocation location, int idx, Action? closeCb, bool ignoreGroup)
    {
        OnDirectionEnd = closeCb;
        Location = location;
        Game.ShopSystem.curLocation =
            location == ShopSystem.InAppPurchaseLocation.repopup ? ShopSystem.InAppPurchaseLocation.popup : location;
        if (Tables.Get<ShopPackage>().GetData(idx) is not { } row)
        {
            Hide();
            return;
        }
        TitleText.Key = "str_package_title";
        Frame.Tone = Tone.Gold;
        Prepare(
            row.prefab,
            row.idx,
            view =>
            {
                view.IgnoreGroup = ignoreGroup;
                view.Set(row.idx);
            },
            BuyPackage
        );
        OnUIHideAfter += OnDirectionEnd;
    }

    public void ShowSpecial(ShopSystem.InAppPurchaseLocation location, int Idx)
    {
        Game.ShopSystem.curLocation = location;
        if (Tables.Get<ShopSpecial>().GetData(Idx) is not { } row)
        {
            Hide();
            return;
        }
        TitleText.Key = row.title;
        Frame.Tone = Tone.Sky;
        Prepare(row.prefab, row.idx, view => view.SetSpecial(row.idx), BuySpecial);
    }

    public void ShowSaleList(bool skipLog)
    {
        // The sale list has no opener of its own to call back; an earlier package's would run again after a purchase.
        OnDirectionEnd = null;
        var sale = Game.ShopSystem.CurShopSaleIdx;
        // The content check gives every shipped sale a view; one without has nothing to show.
        if (sale < 0 || Tables.Get<ShopSaleList>().GetData(sale) is not { prefab.Length: > 0 } row)
        {
            Hide();
            return;
        }
        Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.other;
        TitleText.Key = row.name;
        Frame.Tone = Tone.Coral;
        Prepare(row.prefab, row.idx, view => view.SetSaleList(row.idx), BuySaleList);
        if (!skipLog)
            LogSaleEnter();
    }

    public override void Hide()
    {
        showLock = false;
        base.Hide();
        RefreshHudPackages();
    }

    protected override Widget Layout() => Frame;

    protected override void OnDestroy()
    {
        Package?.Destroy();
        (Package, PackageIdx) = (null, -1);
        showLock = false;
        base.OnDestroy();
    }

    /// <summary>Makes the view for a row, or reuses the one already made for it, and hands it the callbacks.</summary>
    private void Prepare(string prefab, int key, Action<PackageComponent> setUp, Action<int> buy)
    {
        // Tables number their rows apart, so a key alone does not tell which view it wants.
        if (Package is not null && (PackageIdx != key || Package.GetType().Name != prefab))
        {
            Package.Destroy();
            (Package, PackageIdx) = (null, -1);
        }
        if (Package is null)
        {
            if (ViewType(prefab) is not { } type)
            {
                Log.Error($"PagePackage: no view '{prefab}' for row {key}.");
                Hide();
                return;
            }
            Package = Root.AddChild((PackageComponent)Activator.CreateInstance(type)!);
        }
        PackageIdx = key;
        setUp(Package);
        Package.SetClickCbs(buy);
        Package.SetHideCbs(Hide);
    }

    private static Type? ViewType(string prefab) =>
        prefab.Length > 0
        && typeof(PagePackage).Assembly.GetType(ViewNamespace + prefab) is { } type
        && type.IsAssignableTo(typeof(PackageComponent))
        && type.GetConstructor(Type.EmptyTypes) is not null
            ? type
            : null;

    private static void RefreshHudPackages()
    {
        Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
        Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePackage();
        ShopSystem.UpdateSeasonalHud();
    }

    public void LogSaleEnter() => Analytics.Send("m_sale_enter", [.. Analytics.Context, new("types", "bf2024")]);

    public void LogRepopupStarter()
    {
        var main = Game.UserData.mainData;
        Analytics.Send(
            "m_repopup_starter",
            [
                new("stage", main.StageData.StageIdx),
                Analytics.MainStage,
                new("gem", Game.UserData.Cash.Value),
                new("gold", main.StageData.Money.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                Analytics.Level,
            ]
        );
    }
}
