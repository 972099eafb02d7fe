/*
 * Builds two tables of shop rows from one calendar and one line-up: a row for each sale with its
 * dates and name, and the rows of what each sale offers. Calendar numbers the sales and sets their
 * starts; Sales maps each to one row, while Items passes each through ItemsOf, which lays the
 * whole line-up out again under that sale's ids. Both run Calendar afresh and nothing is stored,
 * so their sale ids agree only because Calendar gives the same sequence each time.
 */
using System.Globalization;
using static Purrloft.Core.Config;

namespace Purrloft.Tools.Pace;

/// <summary>The calendar sales: four a year, each ten days long, with the same line-up priced in seconds of income.</summary>
internal static class SaleTables
{
    /// <summary>
    /// Sale ids are counted from this year's first sale, so moving it gives each existing id to a
    /// sale on another date. Extending LastYear only appends ids.
    /// </summary>
    private const int FirstYear = 2026;
    private const int LastYear = 2036;
    private const int SalesPerYear = 4;
    /// <summary>
    /// 12 / 4 = 3, so sales start in months 1, 4, 7 and 10.
    /// </summary>
    private const int MonthsApart = 12 / SalesPerYear;
    private const int SaleDays = 10;
    private const int FirstSale = 40001;
    private const int FirstItem = 41001;
    /// <summary>
    /// Ids set aside for each sale, not the number used: the line-up makes 9 rows, six single ones
    /// and three for the regional offer. Past 20 rows a sale would run into the next one's ids.
    /// </summary>
    private const int ItemsPerSale = 20;
    private const int Hour = 3600;
    private const int Regions = 3;
    private const int Daily = 1;
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The package page's view of a calendar sale.</summary>
    private const string SaleView = "PackageComponentBlackFriday";

    /// <summary>
    /// Indexed by quarter, so it needs at least SalesPerYear entries. The word also ends the sale's
    /// name key, as in str_shop_sale_name_winter.
    /// </summary>
    private static readonly ImmutableArray<string> Seasons = ["winter", "spring", "summer", "autumn"];

    /// <summary>A place in this list is an item's id within its sale: never reorder it.</summary>
    private static readonly ImmutableArray<Offer> LineUp =
    [
        new(1, Daily, "purrloft_sale_daily_gems", "Shop_Gem_Pile_1", 50, Gems(60)),
        new(1, Daily, "purrloft_sale_daily_money", "Icon_MoneyBag", 50, Money(Hour)),
        new(1, 0, "purrloft_sale_gem_chest", "Shop_Gem_Pile_2", 40, Gems(300), Money(2 * Hour)),
        new(1, 0, "purrloft_sale_money_tower", "Icon_MoneyBag_3", 40, Money(8 * Hour), Gems(50)),
        new(1, 0, "purrloft_sale_gem_hoard", "Shop_Gem_Pile_3", 50, Gems(800), Money(4 * Hour)),
        new(2, 0, "purrloft_sale_region_money", "Icon_Coins", 60, Money(12 * Hour)) { PerRegion = true },
        new(2, 0, "purrloft_sale_gem_vault", "Shop_Gem_Pile_3", 60, Gems(2000)),
    ];

    public static IEnumerable<ShopSaleListData> Sales() =>
        Calendar()
            .Select(sale => new ShopSaleListData
            {
                idx = sale.Idx,
                name = $"str_shop_sale_name_{sale.Season}",
                start_date = sale.Start.ToString(DateFormat, CultureInfo.InvariantCulture),
                end_date = sale.Start.AddDays(SaleDays).ToString(DateFormat, CultureInfo.InvariantCulture),
                contents_open = (int)ContentsOpenType.shopsale_blackfriday,
                hud_icon = "HUD_Icon_ShopSale",
                prefab = SaleView,
            });

    public static IEnumerable<ShopSaleItemData> Items() => Calendar().SelectMany(ItemsOf);

    private static IEnumerable<ShopSaleItemData> ItemsOf(Sale sale)
    {
        // Sale 40001 starts at 41001 and sale 40002 at 41021. Within the first sale the regional
        // offer takes 41006 to 41008, which puts the gem vault at 41009.
        var idx = FirstItem + (sale.Idx - FirstSale) * ItemsPerSale;
        foreach (var offer in LineUp)
        foreach (var region in offer.PerRegion ? Enumerable.Range(1, Regions) : [0])
            yield return new ShopSaleItemData
            {
                idx = idx++,
                sale_group = sale.Idx,
                type = offer.Type,
                page = offer.Page,
                region = region,
                reward_type = [.. offer.Rewards.Select(reward => reward.Type)],
                reward_idx = [.. offer.Rewards.Select(reward => reward.Idx)],
                reward_region = [.. offer.Rewards.Select(_ => region)],
                reward_value = [.. offer.Rewards.Select(reward => reward.Value)],
                cost_type = 1,
                sale = offer.Sale,
                name = $"str_shop_sale_item_{offer.ProductId["purrloft_sale_".Length..]}",
                img = offer.Img,
                product_id = offer.ProductId,
            };
    }

    /// <summary>
    /// Yields 44 sales, 40001 to 40044, with both end years included. Each starts at midnight on
    /// the first of its month, so a January sale ends at 00:00:00 on the 11th.
    /// </summary>
    private static IEnumerable<Sale> Calendar()
    {
        var idx = FirstSale;
        for (var year = FirstYear; year <= LastYear; year++)
        for (var quarter = 0; quarter < SalesPerYear; quarter++)
            yield return new Sale(idx++, new DateTime(year, 1 + quarter * MonthsApart, 1), Seasons[quarter]);
    }

    private static Reward Gems(int count) => new((int)RewardType.Currency, (int)CurrencyID.Cash, count);

    /// <summary>Money is counted in seconds of the region's income.</summary>
    private static Reward Money(int seconds) => new((int)RewardType.Currency, (int)CurrencyID.Money, seconds);

    private sealed record Sale(int Idx, DateTime Start, string Season);

    /// <summary>
    /// ItemsOf splits a reward over parallel lists in the same order, so one position in
    /// reward_type, reward_idx, reward_region and reward_value describes one reward.
    /// </summary>
    private sealed record Reward(int Type, int Idx, int Value);

    /// <summary>
    /// ProductId must start with purrloft_sale_, because ItemsOf cuts that many characters off to
    /// form the name key without checking them. Sale here is the number for the row's sale column,
    /// not the Sale record.
    /// </summary>
    private sealed record Offer(
        int Page,
        int Type,
        string ProductId,
        string Img,
        int Sale,
        params ImmutableArray<Reward> Rewards
    )
    {
        /// <summary>
        /// When true, the offer becomes one row for each of regions 1 to 3, with separate ids but
        /// the same product id; otherwise it is a single row with region 0.
        /// </summary>
        public bool PerRegion { get; init; }
    }
}
