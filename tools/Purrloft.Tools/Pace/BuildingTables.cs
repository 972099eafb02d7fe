/*
 * Lays out the world map's buildings and what the earning ones pay. Each Town lists its sites by
 * kind, and EarnersOf and BuildingsOf turn a site's place in its list into an id. Buildings joins
 * the stage buildings, the towns' buildings and the factory, with Row filling the fields they
 * share. Revenues takes the same earners through RevenueOf, so its building_idx values match the
 * ids in Buildings. Site ties a place to its StagePlan in Campaign, from which levels and incomes
 * are read, and Economy rounds the prices.
 */
using static Purrloft.Core.Config.BuildingType;
using Effect = Purrloft.WorldMap.InfraSystem.BuildingInfraType;

namespace Purrloft.Tools.Pace;

/// <summary>The buildings of the world map, priced in seconds of the income expected when they come within reach.</summary>
internal static class BuildingTables
{
    /// <summary>
    /// Region 2's first bank is 10001 + 100 = 10101. A kind may have at most 100 buildings in a
    /// region before its ids run into the next region's.
    /// </summary>
    private const int IdsPerRegion = 100;
    private const int FirstBank = 10001;
    private const int FirstHouse = 20001;
    private const int FirstCarMarket = 30001;
    private const int FactoryPlot = 40001;
    private const int Hour = 3600;

    /// <summary>Seconds between two payments of a bank. The Define table must agree.</summary>
    private const int BankPeriod = 60;

    private const double BankShareOfRent = 0.04;
    private const int BankLevels = 10;
    private const int DearestLevelSeconds = 1800;
    private const int OfflineCapSeconds = 2 * Hour;

    /// <summary>By stage. A region's first building is given.</summary>
    private static readonly ImmutableArray<int> StageSeconds =
    [
        .. (int[])[0, 60, 300, 1_000, 2_000, 3_000],
        .. (int[])[0, 12_000, 9_000],
        .. (int[])[0, 18_000, 18_000],
    ];

    /// <summary>
    /// Indexed by a house's rank in its town, so a town with a fourth house needs a fourth figure
    /// here.
    /// </summary>
    private static readonly ImmutableArray<int> HouseSeconds = [1_800, 3_600, 5_400];
    /// <summary>
    /// One figure per level: the length of this list sets how many levels a mood building has, as
    /// PowerPoints does for power.
    /// </summary>
    private static readonly ImmutableArray<int> MoodPoints = [3, 6, 9, 12, 15];
    private static readonly ImmutableArray<int> PowerPoints = [20, 45, 80, 130, 200];

    /// <summary>The plot that region 1's map keeps for the factory, in zone 4.</summary>
    private static readonly Site FactorySite = new(4, 0.5);

    private const int FactorySeconds = 3_600;

    /// <summary>A place in these lists is a building's id: never reorder them.</summary>
    // csharpier-ignore
    private static readonly ImmutableArray<Town> Towns =
    [
        new(1, Banks: [new(1, 0.4), new(3, 0.1), new(5, 0.1)], Mood: new(4, 0.2), Power: new(3, 0.4),
            Houses: [new(2, 0.2), new(4, 0.4), new(6, 0.4)], CarMarkets: [new(2, 0.4), new(5, 0.3)]),
        new(2, Banks: [new(7, 0.2), new(8, 0.1), new(9, 0.1)], Mood: new(8, 0.3), Power: new(7, 0.5),
            Houses: [new(7, 0.6), new(8, 0.5), new(9, 0.5)], CarMarkets: [new(7, 0.7), new(9, 0.2)]),
        new(3, Banks: [new(10, 0.2), new(11, 0.1), new(12, 0.1)], Mood: new(11, 0.3), Power: new(10, 0.5),
            Houses: [new(10, 0.6), new(11, 0.5), new(12, 0.5)], CarMarkets: [new(10, 0.7), new(12, 0.2)]),
    ];

    public static IEnumerable<BuildingInfoData> Buildings() =>
        Campaign
            .Stages.Select(StageBuilding)
            .Concat(Towns.SelectMany(BuildingsOf))
            .Append(Row(FactoryPlot, Config.BuildingType.Factory, FactorySite, "factory", FactorySeconds));

    public static IEnumerable<InfraInfoData> Revenues() => Towns.SelectMany(EarnersOf).Select(RevenueOf);

    /// <summary>
    /// The building's id is the stage's number, and its share of 0 prices it at the income with
    /// which the stage begins. The cap takes share 1 instead, the income at its end. The name and
    /// description from Row are replaced by ones numbered by stage.
    /// </summary>
    private static BuildingInfoData StageBuilding(StagePlan stage) =>
        Row(stage.Stage, Stage, new Site(stage.Stage, 0), "stage", StageSeconds[stage.Stage - 1]) with
        {
            name = $"str_stage_name_{stage.Stage}",
            description = $"str_building_desc_{stage.Stage}",
            offline_profit_cap = Economy.Tidy(OfflineCapSeconds * stage.IncomeAt(1)),
        };

    private static IEnumerable<BuildingInfoData> BuildingsOf(Town town)
    {
        // The effect's name in lower case picks the description, so all banks share
        // str_building_desc_money.
        foreach (var (idx, effect, site, _) in EarnersOf(town))
            yield return Row(idx, GetBuilding, site, $"{effect}".ToLowerInvariant(), LevelSeconds(site.Plan));

        var firstHouse = town.Id(FirstHouse);
        foreach (var (rank, site) in town.Houses.Index())
            yield return Row(firstHouse + rank, House, site, $"house_{rank + 1}", HouseSeconds[rank]) with
            {
                need_building = rank == 0 ? Economy.None : firstHouse + rank - 1,
            };

        // A car needs a garage, and the better dealer a customer with the better house.
        foreach (var (rank, site) in town.CarMarkets.Index())
            yield return Row(town.Id(FirstCarMarket) + rank, CarStore, site, $"cars_{rank + 1}", seconds: 0) with
            {
                need_building = firstHouse + rank,
            };
    }

    /// <summary>
    /// Mood and power take the ids straight after the banks: 10004 and 10005 in region 1. A fourth
    /// bank would shift both. Hours grows with a bank's rank, giving 1, 2 and 3 hours, and is 0 for
    /// the other two.
    /// </summary>
    private static IEnumerable<Earner> EarnersOf(Town town) =>
        [
            .. town.Banks.Select((site, rank) => new Earner(town.Id(FirstBank) + rank, Effect.Money, site, rank + 1)),
            new(town.Id(FirstBank) + town.Banks.Length, Effect.Mood, town.Mood, Hours: 0),
            new(town.Id(FirstBank) + town.Banks.Length + 1, Effect.Power, town.Power, Hours: 0),
        ];

    /// <summary>
    /// Fills what all buildings share, with None for requirements that callers may replace through
    /// a with expression. The price is in the money of the site's own region.
    /// </summary>
    private static BuildingInfoData Row(int idx, Config.BuildingType type, Site site, string kind, int seconds) =>
        new()
        {
            idx = idx,
            zone = site.Stage,
            name = $"str_building_name_{idx}",
            description = $"str_building_desc_{kind}",
            type = (int)type,
            need_lv = site.Level,
            need_point = Economy.None,
            need_building = Economy.None,
            cost_idx = (int)Config.CurrencyID.Money,
            cost_region = site.Plan.Region,
            cost_value = seconds == 0 ? 0 : Economy.Tidy(seconds * site.Plan.IncomeAt(site.Share)),
            icon = $"Building_{idx}",
        };

    // Keys to the normal manager suitcase that a building comes with, once managers are open.
    private const int MoneyBuildingKeys = 3;
    private const int OtherBuildingKeys = 1;

    /// <summary>The levels are spread evenly over what is left of the region.</summary>
    private static InfraInfoData RevenueOf(Earner earner)
    {
        var points = earner.Effect == Effect.Mood ? MoodPoints : PowerPoints;
        var count = earner.Effect == Effect.Money ? BankLevels : points.Length;
        // One past the region's last stage, so 7 for region 1.
        var end = Campaign.Of(earner.Site.Plan.Region)[^1].Stage + 1;
        // Each place is a stage plus the share of it passed. Region 1's first bank starts at 1.4
        // and climbs by 0.56 a level: 1.4, 1.96, 2.52 and so on to 6.44, where 2.52 means stage 2
        // at 0.52. Dividing by count, not count - 1, keeps the last level short of end, which
        // would be a stage of another region.
        var steps = Enumerable
            .Range(0, count)
            .Select(level => double.Lerp(earner.Site.Stage + earner.Site.Share, end, (double)level / count))
            .Select(place => new Site((int)place, place % 1))
            .ToList();
        // The building's own price covers the first level, so cost has one entry fewer than value:
        // nine against ten for a bank. A bank at an income of 1,000 a second pays 0.04 * 60 *
        // 1,000 = 2,400 each period.
        return new()
        {
            building_idx = earner.Idx,
            reward_type = (int)earner.Effect,
            guide_icon = $"Building_{earner.Idx}",
            reward_normal_key = earner.Effect == Effect.Money ? MoneyBuildingKeys : OtherBuildingKeys,
            max_reward_time = earner.Hours * Hour,
            cost = [.. steps.Skip(1).Select(step => Economy.Tidy(LevelSeconds(step.Plan) * step.Income))],
            value =
                earner.Effect == Effect.Money
                    ? [.. steps.Select(step => Economy.TidyInt(BankShareOfRent * BankPeriod * step.Income))]
                    : points,
        };
    }

    /// <summary>
    /// Twice a room's seconds up to the cap: 600 gives 1,200, while 1,200 gives 1,800.
    /// </summary>
    private static int LevelSeconds(StagePlan stage) => Math.Min(2 * stage.RoomSeconds, DearestLevelSeconds);

    /// <summary>A zone, and how far through its stage's levels the building becomes available.</summary>
    private sealed record Site(int Stage, double Share)
    {
        /// <summary>
        /// Stages count from 1 and the array from 0. A stage outside the campaign throws here.
        /// </summary>
        public StagePlan Plan => Campaign.Stages[Stage - 1];
        public int Level => Plan.LevelAt(Share);
        public double Income => Plan.IncomeAt(Share);
    }

    private sealed record Earner(int Idx, Effect Effect, Site Site, int Hours);

    private sealed record Town(int Region, Site[] Banks, Site Mood, Site Power, Site[] Houses, Site[] CarMarkets)
    {
        public int Id(int first) => first + IdsPerRegion * (Region - 1);
    }
}
