using Purrloft.Rewards;
using Purrloft.Seasons;
using static Purrloft.Core.Config;

namespace Purrloft.Shop;

/// <summary>What a bought row granted, for the pages that show it afterwards.</summary>
/// <param name="Values">Per reward entry, the amount granted where it differs from the table's value; else 0.</param>
/// <param name="Exp">The company experience, when the row held some.</param>
/// <param name="Listed">For a row with seasonal entries, what its reward page lists, books as they were drawn.</param>
public sealed record ShopGrant(
    int RowIdx,
    IReadOnlyList<BigInteger> Values,
    CompanyExpGrant? Exp,
    IReadOnlyList<IRewardItemData>? Listed = null
);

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
        var listed = new List<IRewardItemData>();
        for (var i = 0; i < types.Length; i++)
        {
            var (type, idx, region, value) = (types[i], indexes[i], regions[i], (BigInteger)values[i]);
            granted.Add(0);
            if (type < 0)
                continue;
            if (ProjectUtility.IsSeasonalRegion(region))
            {
                listed.AddRange(GrantSeasonalEntry(type, region, value));
                continue;
            }
            if (type == (int)RewardType.CompanyExp)
            {
                companyExp += ProjectUtility.GetOfflineExpValue(region, values[i]);
                expRegion = region;
                continue;
            }
            if (type == (int)RewardType.Currency && idx == (int)CurrencyID.Money)
                granted[i] = value = ProjectUtility.GetOfflineValue(region, values[i]);
            Player.SetReward(type, idx, region, value, hudRefresh: true, limitignore: true);
            listed.Add(new Rewards.RewardItemData(type, idx, value, region));
        }
        var exp = companyExp >= 1 ? CompanyExpGrant.Grant(companyExp, expRegion) : null;
        var seasonal = listed.Exists(reward => reward is RewardItemData_Seasonal);
        return new ShopGrant(rowIdx, granted, exp, seasonal ? listed : null);
    }

    /// <summary>
    /// Grants one entry of a seasonal region in the running season's currency. Random books are drawn now, so that the
    /// reward page lists the books that were granted.
    /// </summary>
    public static List<RewardItemData_Seasonal> GrantSeasonalEntry(int type, int region, BigInteger value)
    {
        var kind = (SeasonalDef.E_CurrencyType)type;
        if (kind != SeasonalDef.E_CurrencyType.SkillBook_Random)
        {
            var currency = SeasonalHelper.GetSeasonCurrencyIdx(kind);
            Player.SetReward(type, currency, region, value, hudRefresh: true, limitignore: true);
            return [new RewardItemData_Seasonal(currency, value, SeasonalHelper.IsTimeValue(type))];
        }
        var books = (int)BigInteger.Clamp(value / SeasonalHelper.MILE_FACTOR, 0, int.MaxValue);
        var drawn = new List<RewardItemData_Seasonal>();
        foreach (var (book, count) in SeasonalHelper.PickRandomSkillBooks(books) ?? [])
        {
            var currency = SeasonalHelper.GetSeasonCurrencyIdx(book);
            BigInteger amount = (BigInteger)count * SeasonalHelper.MILE_FACTOR;
            Player.SetReward((int)book, currency, region, amount, hudRefresh: true, limitignore: false);
            drawn.Add(new RewardItemData_Seasonal(currency, amount));
        }
        return drawn;
    }
}
