using Purrloft.Rewards;
using static Purrloft.Core.Config;

namespace Purrloft.Shop;

/// <summary>What a bought row granted, for the pages that show it afterwards.</summary>
/// <param name="Values">Per reward entry, the amount granted where it differs from the table's value; else 0.</param>
/// <param name="Exp">The company experience, when the row held some.</param>
public sealed record ShopGrant(int RowIdx, IReadOnlyList<BigInteger> Values, CompanyExpGrant? Exp);

// Everything a purchase pays is granted inside its completion, before the save that follows it.
public sealed partial class ShopSystem
{
    /// <summary>Grants a package row now: money and experience as seconds of the region's income.</summary>
    public static ShopGrant GrantPackageRewards(ShopPackageData row) =>
        Grant(row.idx, row.reward_type, row.reward_idx, row.reward_region, row.reward_value);

    /// <summary>Grants a calendar sale's row now, as a package row is.</summary>
    public static ShopGrant GrantSaleRewards(ShopSaleItemData row) =>
        Grant(row.idx, row.reward_type, row.reward_idx, row.reward_region, row.reward_value);

    /// <summary>The rows that a purchase of this row pays: those that a bundle names, else the row itself.</summary>
    public static IEnumerable<ShopPackageData> PaidRows(ShopPackageData row) =>
        IsBundle(row)
            ? Enumerable
                .Range(0, row.reward_type.Length)
                .Where(i => row.reward_type[i] == BundleRewardType)
                .Select(i => Tables.Get<ShopPackage>().GetData(row.reward_idx[i]))
                .OfType<ShopPackageData>()
            : [row];

    /// <inheritdoc cref="PaidRows(ShopPackageData)"/>
    public static IEnumerable<ShopSaleItemData> PaidRows(ShopSaleItemData row) =>
        row.reward_type is [BundleRewardType, ..]
            ? Enumerable
                .Range(0, row.reward_type.Length)
                .Where(i => row.reward_type[i] == BundleRewardType)
                .Select(i => Tables.Get<ShopSaleItem>().GetData(row.reward_idx[i]))
                .OfType<ShopSaleItemData>()
            : [row];

    private static ShopGrant Grant(
        int rowIdx,
        ImmutableArray<int> types,
        ImmutableArray<int> indexes,
        ImmutableArray<int> regions,
        ImmutableArray<int> values
    )
    {
        // A sum of many regions' experience overflows 32 bits long before the game ends.
        BigInteger companyExp = 0;
        var expRegion = 0;
        var granted = new List<BigInteger>();
        for (var i = 0; i < types.Length; i++)
        {
            var (type, idx, region, value) = (types[i], indexes[i], regions[i], (BigInteger)values[i]);
            granted.Add(0);
            if (type < 0)
                continue;
            // TODO(seasons): a seasonal entry (region above 10000) grants its season currency, random books drawn now
            if (type == (int)RewardType.CompanyExp)
            {
                companyExp += ProjectUtility.GetOfflineExpValue(region, values[i]);
                expRegion = region;
                continue;
            }
            if (type == (int)RewardType.Currency && idx == (int)CurrencyID.Money)
                granted[i] = value = ProjectUtility.GetOfflineValue(region, values[i]);
            Player.SetReward(type, idx, region, value, hudRefresh: true, limitignore: true);
        }
        var exp = companyExp >= 1 ? CompanyExpGrant.Grant(companyExp, expRegion) : null;
        return new ShopGrant(rowIdx, granted, exp);
    }
}
