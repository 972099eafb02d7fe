/*
 * Reports faults in the shop's offers when ContentCheck runs it. Check walks the package, special
 * and sale-list tables and hands each view name to CheckView, which asks PagePackage whether it
 * can make that view. It then compares the indexes of four tables in CheckDisjointIndexes. A
 * failed check is only recorded, so one pass reports the faults of all these rows.
 */
using Purrloft.Shop.Screens;

namespace Purrloft.Shop;

/// <summary>Every offer names a view that the package page can make, and its pictures exist.</summary>
public sealed class ShopViewRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var row in check.Table<ShopPackage>().DataList)
        {
            CheckView(check, row.prefab, $"ShopPackage {row.idx}");
            check.That(row.product_id.Length > 0, $"ShopPackage {row.idx}: no product.");
            // Groups 100 to 999 must have a time limit: group 250 with limit_time 0 is reported,
            // while 99 and 1000 pass without one.
            check.That(
                row.package_group < 100 || row.package_group >= 1000 || row.limit_time > 0,
                $"ShopPackage {row.idx}: a stage's offer needs a time limit, or no HUD lists it."
            );
            // The seasonal groups are never shown as a group and skip the first view's countdown.
            check.That(
                !IsSeasonalGroup(row.package_group)
                    || row.show_game_type == (int)ShopSystem.PackageShowGameType.Seasonal,
                $"ShopPackage {row.idx}: group {row.package_group} is the season's own, for seasonal rows only."
            );
        }
        // A special may leave its view empty and is then skipped; a package or sale-list row may
        // not skip the check this way.
        foreach (var row in check.Table<ShopSpecial>().DataList.Where(row => row.prefab.Length > 0))
            CheckView(check, row.prefab, $"ShopSpecial {row.idx}");
        foreach (var row in check.Table<ShopSaleList>().DataList)
            CheckView(check, row.prefab, $"ShopSaleList {row.idx}");
        CheckDisjointIndexes(check);
    }

    private static bool IsSeasonalGroup(int group) =>
        group is (int)ShopSystem.PackageGroup.SeasonalAllinOne or (int)ShopSystem.PackageGroup.SeasonalSpecial;

    private static void CheckView(ContentCheck check, string prefab, string user) =>
        check.That(PagePackage.IsView(prefab), $"{user}: no view '{prefab}'.");

    // The package page keeps its view by the bare index, whichever table the index comes from.
    private static void CheckDisjointIndexes(ContentCheck check)
    {
        IEnumerable<(string Table, int Idx)> keys =
        [
            .. check.Table<ShopPackage>().DataList.Select(row => ("ShopPackage", row.idx)),
            .. check.Table<ShopSpecial>().DataList.Select(row => ("ShopSpecial", row.idx)),
            .. check.Table<ShopGoods>().DataList.Select(row => ("ShopGoods", row.idx)),
            .. check.Table<ShopSaleItem>().DataList.Select(row => ("ShopSaleItem", row.idx)),
        ];
        // Counting distinct table names leaves out an index repeated within one table. If 12
        // stands in ShopPackage and ShopGoods, the group holds two names and is reported once,
        // naming both.
        foreach (
            var shared in keys.GroupBy(key => key.Idx)
                .Where(group => group.Select(key => key.Table).Distinct().Count() > 1)
        )
            check.That(
                false,
                $"Index {shared.Key} is used by {string.Join(" and ", shared.Select(key => key.Table).Distinct())}."
            );
    }
}
