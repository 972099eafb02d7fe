using Purrloft.Services;
using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Views;

/// <summary>The view of an offer on the package page: one package, the open packages of its group, or a special product.</summary>
public class PackageComponent : LineBox
{
    private const int NoAdsStarter = 2;
    private const int PlainStarter = 1;
    private static readonly ImmutableArray<int> UnlistedGroups = [100, 101, 102, 201, 202, 203, 204, 300];

    private readonly Func<Widget> makeItem;

    /// <summary>The plain view: one package cell, or one for each open package of the group.</summary>
    public PackageComponent()
        : this(() => new ItemPackageGroup()) { }

    /// <param name="makeItem">Makes the template cell and each copy of it: a package cell, or a banner.</param>
    /// <param name="spreads">
    /// Whether the packages of a group stand side by side in a wide window; a view that lays out rows of its own keeps
    /// them one below the other.
    /// </param>
    public PackageComponent(Func<Widget> makeItem, itemPackageGroupAllPurchase? purchaseAll = null, bool spreads = true)
        : base(vertical: true)
    {
        this.makeItem = makeItem;
        PackageItem = makeItem();
        PurchaseAllPackage = purchaseAll;
        Root = spreads ? Theme.Flow(PackageItem).Gap(Space.Medium) : Column(PackageItem).Gap(Space.Medium);
        this.With([Navigators.Hidden(), Root, .. purchaseAll is null ? [] : new Widget[] { purchaseAll.Hidden() }])
            .Gap(Space.Medium);
    }

    public Widget Root { get; }

    /// <summary>
    /// A view's picture and what its box holds: one below the other on a phone, spaced as the view spaces its own,
    /// and side by side in a wide window.
    /// </summary>
    protected static GridBox Sections(Widget picture, params IEnumerable<Widget> contents)
    {
        var sections = Theme.Columns(picture, Column(contents).Gap(Space.Medium));
        sections.Gap = Space.Medium;
        return sections;
    }

    /// <summary>A dot for each package of a group of several, which brings that package into view.</summary>
    public LineBox Navigators { get; } = Row().Gap(Space.Small).Centered();
    public Widget PackageItem { get; }
    public itemPackageGroupAllPurchase? PurchaseAllPackage { get; }

    /// <summary>Set before <see cref="Set"/>: only the given package, not its group. <see cref="Set"/> resets it.</summary>
    public bool IgnoreGroup { get; set; }

    public Action? HideCb { get; protected set; }
    public Dictionary<int, Action> BuySuccessCbs { get; protected set; } = [];

    /// <summary>-1 while a calendar sale is shown.</summary>
    public int PackageIdx { get; protected set; } = -1;
    public ShopPackageData? Info { get; private set; }
    public List<ItemPackageGroup> ItemPackageGroups { get; } = [];
    public int PackageGroup { get; protected set; } = -1;

    /// <summary>A package offer, with its group.</summary>
    public virtual void Set(int packageIdx)
    {
        (PackageIdx, HideCb, BuySuccessCbs) = (packageIdx, null, []);
        ItemPackageGroups.Clear();
        PackageItem.Active = true;
        if (Tables.Get<ShopPackage>().GetData(packageIdx) is not { } info)
            return;
        (Info, PackageGroup) = (info, info.package_group);
        if (info.limit_time > 0 && PackageGroup is not (300 or 1003))
            FirstView(PackageIdx);

        if (!IgnoreGroup && PackageGroup >= 0 && !UnlistedGroups.Contains(PackageGroup))
        {
            ListGroup(info);
            UpdateNavigators();
        }
        else if (PackageItem is ItemPackageGroup single)
        {
            single.Active = true;
            single.Set(packageIdx);
            ItemPackageGroups.Add(single);
        }
        IgnoreGroup = false;
        var alone = ItemPackageGroups.Count(cell => cell.Active) == 1;
        ItemPackageGroups.ForEach(cell => cell.Alone = alone);
    }

    /// <summary>A special product, through the template's banner.</summary>
    public virtual void SetSpecial(int packageIdx)
    {
        PackageGroup = -1;
        (HideCb, PackageIdx) = (null, packageIdx);
        ItemPackageGroups.Clear();
        foreach (var copy in Root.Children.Where(child => child != PackageItem).ToList())
            copy.Destroy();
        PackageItem.Active = true;
        if (PackageItem is ItemShopSpecialBanner banner)
            banner.Init(packageIdx);
    }

    /// <summary>A calendar sale; the sale view shows it.</summary>
    public virtual void SetSaleList(int shopSaleGroup) =>
        (HideCb, PackageGroup, PackageIdx) = (null, shopSaleGroup, -1);

    public void SetClickCbs(Action<int> clickCb)
    {
        if (ItemPackageGroups.Count > 0)
            ItemPackageGroups.ForEach(cell => cell.ClickCb = clickCb);
        else if (PackageItem is ItemShopSpecialBanner banner)
            banner.ClickCb = clickCb;
        PurchaseAllPackage?.ClickCb = clickCb;
    }

    public void SetHideCbs(Action hideCb)
    {
        HideCb = hideCb;
        if (ItemPackageGroups.Count > 0)
            ItemPackageGroups.ForEach(cell => cell.HideCb = () => EndOffer(hideCb));
        else if (PackageItem is ItemShopSpecialBanner banner)
            banner.HideCb = hideCb;
        PurchaseAllPackage?.HideCb = hideCb;
    }

    /// <summary>Records the first showing of a time-limited offer, once.</summary>
    public static void FirstView(int packageIdx)
    {
        if (Game.UserData.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, packageIdx) >= 1)
            return;
        Game.UserData.SetRecordValue(Config.RecordKeys.PackagePopupFirstView, 1, packageIdx);
        Analytics.Send("m_timelimit", [.. Analytics.Context, new("idx", packageIdx), .. Analytics.SeasonId]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The no-ads starter was moved to the front; put it back behind the plain one.
        if (Game.ShopSystem.NoAds && PackageGroup == (int)ShopSystem.PackageGroup.Starter && Root.Children.Count > 1)
            Root.Children[0].MoveToLast();
    }

    private void EndOffer(Action hideCb)
    {
        hideCb();
        // The lookup reads the season's shop data for a seasonal row, so its record ends there.
        ShopSystem.GetHeld(PackageIdx)?.RemainTimeProperty.Value = -1;
    }

    private void UpdateNavigators()
    {
        var shown = ItemPackageGroups.Where(cell => cell.Active).ToList();
        var dots = Navigators.Children.OfType<PackageScrollNavigator>().ToList();
        for (var i = dots.Count; i < shown.Count; i++)
            dots.Add(Navigators.AddChild(new PackageScrollNavigator()));
        foreach (var (i, dot) in dots.Index())
        {
            dot.Active = i < shown.Count;
            dot.Init(i, FocusPackage);
            dot.SetFocus(i == 0);
        }
        dotsWanted = shown.Count;
        ShowNavigators();
    }

    private int dotsWanted;

    protected override void Update()
    {
        base.Update();
        ShowNavigators();
    }

    /// <summary>
    /// The dots stand only while some package of the group is out of view: not when a wide window lays them all side
    /// by side, nor when the page holds them all without scrolling, the dots' own row aside.
    /// </summary>
    private void ShowNavigators()
    {
        var sideBySide = Root is GridBox { LaidColumns: var columns } && columns >= dotsWanted;
        Navigators.Active = dotsWanted > 1 && !sideBySide && !HeldWithoutScrolling();
    }

    private bool HeldWithoutScrolling()
    {
        if (FindAbove<ScrollView>() is not { } scroll)
            return false;
        var dots = Navigators.Active && scroll.IsVertical ? Navigators.Rect.Height + Gap : 0;
        return scroll.Range <= dots + 1;
    }

    /// <summary>Scrolls the page to the package of a dot, and lights that dot.</summary>
    private void FocusPackage(int index)
    {
        var shown = ItemPackageGroups.Where(cell => cell.Active).ToList();
        if (index >= shown.Count)
            return;
        FindAbove<ScrollView>()?.FocusOnItem(shown[index]);
        foreach (var (i, dot) in Navigators.Children.OfType<PackageScrollNavigator>().Index())
            dot.SetFocus(i == index);
    }

    private void ListGroup(ShopPackageData info)
    {
        // Offered and held read the season's shop data for seasonal rows.
        var rows = Tables
            .Get<ShopPackage>()
            .DataList.Where(row => row.package_group == info.package_group && ShopSystem.IsOffered(row.idx))
            .OrderBy(row => row.idx)
            .OrderBy(row => ShopSystem.GetHeld(row.idx)!.RemainTimeProperty.Value)
            .ToList();
        if (rows.Count == 0)
        {
            PackageItem.Active = false;
            return;
        }

        var cells = Root.Children.OfType<ItemPackageGroup>().ToList();
        cells.ForEach(cell => cell.Active = false);
        for (var i = cells.Count; i < rows.Count; i++)
            cells.Add(Root.AddChild((ItemPackageGroup)makeItem()).Hidden());
        cells = [.. Root.Children.OfType<ItemPackageGroup>()];
        // A view kept from an earlier showing would still offer a bundle bought since: the buy-all cell stands again
        // only while its bundle row is listed.
        PurchaseAllPackage?.Active = false;

        var anyExpired = false;
        for (var i = 0; i < rows.Count; i++)
            if (Place(cells, i, rows[i], ref anyExpired) is { } cell)
            {
                cell.Set(rows[i].idx);
                ItemPackageGroups.Add(cell);
            }
    }

    /// <summary>Readies the cell at a position for its row, or answers null when the row needs none.</summary>
    private ItemPackageGroup? Place(List<ItemPackageGroup> cells, int i, ShopPackageData row, ref bool anyExpired)
    {
        var cell = cells[i];
        switch ((ShopSystem.PackageGroup)row.package_group)
        {
            case ShopSystem.PackageGroup.Manager:
                var expired = Game.UserData.ShopData.ExpirePackage.Contains(row.idx);
                anyExpired |= expired;
                if (ShopSystem.IsBundle(row))
                {
                    if (PurchaseAllPackage is { } all)
                    {
                        all.Set(row.idx);
                        all.Active = !anyExpired;
                    }
                    return null;
                }
                cell.Active = !expired;
                return cell;
            case ShopSystem.PackageGroup.Starter:
                var noAds = Game.ShopSystem.NoAds;
                if (i == (noAds ? 0 : NoAdsStarter))
                    return null;
                if (noAds && i == NoAdsStarter)
                    cell.MoveToFirst();
                if (noAds && i == PlainStarter)
                    cell.SetSale(false);
                cell.Active = true;
                return cell;
            default:
                cell.Active = true;
                return cell;
        }
    }
}
