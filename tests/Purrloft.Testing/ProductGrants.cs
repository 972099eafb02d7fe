using Purrloft.Player;
using Purrloft.Shop;
using Purrloft.WorldMap;
using static Purrloft.Core.Config;

namespace Purrloft.Testing;

/// <summary>
/// What a store product grants, as the shop's rows tell it: the rewards of the package, sale or goods rows that sell
/// it, the gems of a piggy bank or the coins of a season's coin bank; or, for a product that turns something on and
/// grants nothing else, the flag that it sets. A product that no row describes must grant something all the same.
/// </summary>
public sealed class ProductGrants
{
    /// <summary>The kind of grant that any of a season's currencies makes.</summary>
    private static readonly Kind SeasonalCurrency = new(-1, -1);

    /// <summary>One reward that a row names.</summary>
    /// <param name="Optional">Granted only where the game has somewhere to put it: company experience needs tenants.</param>
    /// <param name="Many">Drawn into several grants: random skill books.</param>
    private readonly record struct Entry(Kind Kind, bool Optional = false, bool Many = false);

    private readonly record struct Kind(int Type, int Idx)
    {
        public static Kind Of(RewardGrant grant) =>
            grant.Seasonal ? SeasonalCurrency : Of(grant.RewardType, grant.RewardIdx);

        /// <summary>Company experience is one kind, whatever index its row or its grant gives it.</summary>
        public static Kind Of(int type, int idx) => new(type, type == (int)RewardType.CompanyExp ? 0 : idx);

        public override string ToString() => this == SeasonalCurrency ? "a season's currency" : $"{Type}/{Idx}";
    }

    /// <summary>A flag that a product sets.</summary>
    /// <param name="Once">Owned for good, or for the season or the auction: a second purchase while it is set pays for nothing.</param>
    private sealed record Flag(string Name, Func<bool> IsSet, bool Once);

    private readonly string product;
    private readonly List<List<Entry>> rows = [];
    private readonly Flag? flag;
    private readonly bool before;

    private ProductGrants(string product)
    {
        this.product = product;
        foreach (var row in Tables.Get<ShopPackage>().DataList.Where(row => row.product_id == product))
            rows.Add([
                .. ShopSystem
                    .PaidRows(row)
                    .SelectMany(paid => Entries(paid.reward_type, paid.reward_idx, paid.reward_region)),
            ]);
        foreach (var row in Tables.Get<ShopSaleItem>().DataList.Where(row => row.product_id == product))
            rows.Add([
                .. ShopSystem
                    .PaidRows(row)
                    .SelectMany(paid => Entries(paid.reward_type, paid.reward_idx, paid.reward_region)),
            ]);
        foreach (var row in Tables.Get<ShopGoods>().DataList.Where(row => row.product_id == product))
            rows.Add([.. Entries(row.reward_type, row.reward_idx, row.reward_region)]);
        if (Tables.Get<ShopSpecial>().DataList.FirstOrDefault(row => row.product_id == product) is { } special)
        {
            if (Tables.Get<CatBankInfo>().DataList.Any(bank => bank.shop_special_idx == special.idx))
                rows.Add([new(new((int)RewardType.Currency, (int)CurrencyID.Cash))]);
            if (Tables.Get<SeasonalCoinBankInfo>().DataList.Any(bank => bank.shop_special_idx == special.idx))
                rows.Add([new(SeasonalCurrency)]);
            flag = FlagOf(special);
        }
        before = flag?.IsSet() ?? false;
    }

    /// <summary>What the check holds the purchase to, for a tally.</summary>
    public string HeldTo =>
        flag is not null ? "its flag"
        : rows.Count > 0 ? "its rows' rewards"
        : "a grant of any kind";

    /// <summary>Learns what <paramref name="product"/> grants, and notes its flag as it stands as the purchase begins.</summary>
    public static ProductGrants Before(string product) => new(product);

    /// <summary>Why the grants of a completed purchase are not what its rows grant, or null when they are.</summary>
    public string? Check(IReadOnlyList<RewardGrant> grants)
    {
        if (flag is not null)
        {
            if (flag.Once && before)
                return $"{product} was bought with {flag.Name} set already: it paid for nothing.";
            if (!flag.IsSet())
                return $"{product} was bought and {flag.Name} did not arrive.";
        }
        var kinds = grants.Select(Kind.Of).ToList();
        if (rows.Count == 0)
            return flag is null && kinds.Count == 0 ? $"{product} was bought and granted nothing." : null;
        var faults = rows.Select(row => Mismatch(row, kinds)).ToList();
        return faults.Contains(null)
            ? null
            : $"{product} was bought and granted [{string.Join(", ", kinds)}]: {faults.OfType<string>().First()}.";
    }

    private static string? Mismatch(List<Entry> row, List<Kind> kinds)
    {
        foreach (var entries in row.GroupBy(entry => entry.Kind))
        {
            var granted = kinds.Count(kind => kind == entries.Key);
            if (granted == 0 && entries.Any(entry => !entry.Optional))
                return $"{entries.Key} did not arrive";
            if (granted > entries.Count() && !entries.Any(entry => entry.Many))
                return $"{entries.Key} arrived {granted} times for {entries.Count()}";
        }
        var extra = kinds.Where(kind => row.All(entry => entry.Kind != kind)).ToList();
        return extra.Count > 0 ? $"{extra[0]} is none of its row's" : null;
    }

    private static IEnumerable<Entry> Entries(
        ImmutableArray<int> types,
        ImmutableArray<int> indexes,
        ImmutableArray<int> regions
    )
    {
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] < 0)
                continue;
            if (ProjectUtility.IsSeasonalRegion(regions[i]))
                yield return new(
                    SeasonalCurrency,
                    Many: types[i] == (int)Seasons.SeasonalDef.E_CurrencyType.SkillBook_Random
                );
            else if (types[i] == (int)RewardType.CompanyExp)
                yield return new(Kind.Of(types[i], indexes[i]), Optional: true);
            else
                yield return new(Kind.Of(types[i], indexes[i]));
        }
    }

    /// <summary>The flag of a special product, or null where it grants rewards instead.</summary>
    private static Flag? FlagOf(ShopSpecialData special)
    {
        var shop = Game.ShopSystem;
        var house = Tables.Get<HouseInfo>().DataList.FirstOrDefault(row => row.product_idx == special.idx);
        var zone = Enumerable.Range(1, 9).FirstOrDefault(zone => WorldRequests.OpenNowPackage(zone) == special.idx);
        return special.product_id switch
        {
            ShopSystem.NoAds_productID or ShopSystem.NoadsSale_productID => new("no adverts", () => shop.NoAds, true),
            ShopSystem.GemPass_productID or ShopSystem.GemPassSale_productID => new(
                "the first level pass",
                () => shop.InGemPass.Contains(1),
                true
            ),
            ShopSystem.GemPass2_productID => new("the second level pass", () => shop.InGemPass.Contains(2), true),
            ShopSystem.GemPass3_productID => new("the third level pass", () => shop.InGemPass.Contains(3), true),
            ShopSystem.MultiRevenue_productID or ShopSystem.MultiRevenueSale_productID => new(
                "the raised income",
                () => shop.InMultiRevenue,
                true
            ),
            ShopSystem.OfflineTimeAdd_productID => new("the longer time away", () => shop.InMaxOfflineAdd, true),
            ShopSystem.NewOfflineTimeAdd_productID => new("the longer time away", () => shop.InMaxOfflineAddNew, true),
            // The statue of the season that sold it; the store refuses it once that season has ended.
            ShopSystem.Seasonal_Statue_productID when Seasons.SeasonalHelper.SeasonalShopData is var selling => new(
                "the season's statue",
                () => selling?.IsStatueActive.Value == true,
                true
            ),
            "purrloft_auction_pass" => new(
                "the auction's pass",
                () => Game.UserData.AuctionData.AuctionPassActive,
                true
            ),
            // A house bought meanwhile with money pays the package's points instead.
            _ when house is not null => new(
                $"house {house.building_idx}",
                () => Game.UserData.WorldmapData.BuildingList.Contains(house.building_idx),
                false
            ),
            _ when zone > 0 => new(
                $"a building of zone {zone}",
                () =>
                    Tables
                        .Get<BuildingInfo>()
                        .DataList.Any(row => row.Kind == BuildingType.Stage && row.IsOwned && row.zone == zone),
                false
            ),
            _ => null,
        };
    }
}
