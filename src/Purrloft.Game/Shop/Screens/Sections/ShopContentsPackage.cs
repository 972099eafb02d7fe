/*
 * Lists the packages the player holds that match one package type, and hides the whole section
 * when there are none. Init filters the held packages through Offers and deals them out to a pool
 * of cells under Root, which grows but never shrinks. A cell reports back through its callbacks: a
 * click opens the package page, and a hide makes the section check whether any cell is left.
 */
using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Sections;

/// <summary>The package offers of one kind that the player holds now, each a cell that opens its page.</summary>
public sealed class ShopContentsPackage : IShopContents
{
    /// <summary>
    /// No goods rows go to the base, so its grid stays empty and the offers live in Root.
    /// </summary>
    public ShopContentsPackage(int type, string titleKey)
        : base(titleKey, Tone.Gold)
    {
        Type = type;
        Root = Column().Gap(Space.Medium);
        this.With(Root);
    }

    /// <summary>The <c>package_type</c> listed.</summary>
    public int Type { get; }

    public LineBox Root { get; }

    public override void Init(int region)
    {
        base.Init(region);
        var offers = Offers().ToList();
        Active = offers.Count > 0;
        // Cells are reused: with three from before and one offer now, all three are hidden and
        // only the first is shown again.
        var cells = Root.Children.OfType<ItemPackageGroup>().ToList();
        cells.ForEach(cell => cell.Active = false);
        while (cells.Count < offers.Count)
            cells.Add(Root.AddChild(new ItemPackageGroup().Hidden()));
        // Zip stops at the shorter list, so surplus cells stay hidden.
        foreach (var (cell, offer) in cells.Zip(offers))
        {
            cell.Active = true;
            cell.Set(offer.PackageIdx);
            cell.ClickCb = ClickPackage;
            cell.HideCb = RefreshActive;
        }
    }

    public void RefreshActive() => Active = Root.Children.Any(cell => cell.Active);

    public static void ClickPackage(int idx) =>
        ProjectUtility.ShowPagePackage(ShopSystem.InAppPurchaseLocation.shop, idx, null, ignoreGroup: false);

    private IEnumerable<PackageData> Offers()
    {
        var region = Game.UserData.CurMode.ActiveRegion;
        var shop = Game.UserData.ShopData;
        foreach (var held in shop.Packages)
        {
            if (Tables.Get<ShopPackage>().GetData(held.PackageIdx) is not { } row)
                continue;
            // In region 1 a starter package ignores show_type; in other regions it is judged by
            // show_type like the rest.
            var shown =
                row.package_group == (int)ShopSystem.PackageGroup.Starter && region == 1
                    ? ProjectUtility.IsStarterPackageFirst(row.idx)
                    : row.show_type == (int)ShopSystem.PackageShowType.ShopAndHud;
            if (
                shown
                && row.package_type == Type
                && !shop.ExpirePackage.Contains(row.idx)
                && held.RemainTimeProperty.Value > 0
            )
                yield return held;
        }
    }
}
