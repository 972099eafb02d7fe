/*
 * Checks the seasonal tables for contradictions that would only show once a season is running.
 * Check first walks the calendar in row order, then visits each distinct theme the calendar names,
 * and from a theme goes down into its buildings and their facilities. Themes that no calendar row
 * uses are not examined. Every condition goes to the ContentCheck with a message naming the row,
 * and no state is kept between calls.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// The calendar runs without overlaps and each season is long enough for a ranking; a theme's tables hold what its
/// stage is built from, each facility with the icon of what it raises; milestone goals rise; the slot machine's
/// weights make a thousand.
/// </summary>
public sealed class SeasonRule : IContentRule
{
    /// <summary>No reward type begins with a season's index.</summary>
    private const int FirstSeasonIdx = 20001;
    /// <summary>
    /// Caps both the hired workers a building can reach and the beds of a dormitory at its top
    /// level.
    /// </summary>
    private const int MostWorkersInABuilding = 10;
    private const int RouletteWeights = 1000;

    public void Check(ContentCheck check)
    {
        CheckCalendar(check);
        // Several seasons may share a theme, so Distinct keeps its tables from being checked, and
        // its faults reported, more than once.
        foreach (var theme in check.Table<SeasonalInfo>().DataList.Select(row => row.theme).Distinct())
            CheckTheme(check, theme);
    }

    private static void CheckCalendar(ContentCheck check)
    {
        // The ranking period and its buffer are added as seconds, because the sum is compared with
        // a season's TotalSeconds below.
        var rankSeconds =
            check.Table<Define>().Require("seasonal_rank_period").value
            + check.Table<Define>().Require("seasonal_rank_period_buffer").value;
        // The default date is the earliest possible one, so the first row passes the order check
        // with any later start.
        DateTime previousEnd = default;
        foreach (var row in check.Table<SeasonalInfo>().DataList)
        {
            var place = $"SeasonalInfo {row.idx}";
            var start = TimeSystem.GetConvertInvariantTimeFromString(row.start_date);
            var end = TimeSystem.GetConvertInvariantTimeFromString(row.end_date_a);
            var longer = TimeSystem.GetConvertInvariantTimeFromString(row.end_date_b);
            check.That(row.idx >= FirstSeasonIdx, $"{place}: an index below {FirstSeasonIdx}.");
            check.That(start.Ticks > 0 && end.Ticks > 0 && longer.Ticks > 0, $"{place}: a date that does not read.");
            // Rows must stand in date order, since each is compared only with the row before it. A
            // start equal to the previous end fails too.
            check.That(start > previousEnd, $"{place}: starts before the season before it has ended.");
            check.That(end <= longer, $"{place}: its longer variant ends first.");
            // Measured to end_date_a, the earlier end, so a season that passes leaves room for a
            // ranking in its longer variant as well.
            check.That((end - start).TotalSeconds > rankSeconds, $"{place}: too short for a ranking.");
            check.That(
                row.selling_time > 0 && row.roulette_correction_value >= 100,
                $"{place}: a selling time or correction out of range."
            );
            // The later of the two ends is carried on, so the next season cannot overlap either
            // variant.
            previousEnd = longer;
        }
    }

    private static void CheckTheme(ContentCheck check, int theme)
    {
        var place = $"Theme {theme}";
        var buildings = check.Table<SeasonalBuilding>().DataList.Where(row => row.theme == theme).ToList();
        // Comparing the count with one rejects a missing distributor and a duplicate alike.
        check.That(
            buildings.Count(row => row.type == (int)E_BuildingType.Distributor) == 1,
            $"{place}: not one distributor."
        );
        check.That(
            buildings.Count(row => row.type == (int)E_BuildingType.Restaurant) == 1,
            $"{place}: not one restaurant."
        );
        foreach (var building in buildings)
            CheckBuilding(check, building);
        var goals = check
            .Table<SeasonalReward>()
            .DataList.Where(row => row.theme == theme)
            .Select(row => row.goal)
            .ToList();
        check.That(goals.Count >= 2, $"{place}: fewer than two milestones.");
        // Each goal is paired with the next in row order and must be strictly smaller: 10, 20, 20
        // gives (10, 20) and (20, 20), and the second pair fails. A single goal makes no pairs and
        // would pass, which is why the count is checked separately.
        check.That(
            goals.Zip(goals.Skip(1)).All(pair => pair.Second > pair.First),
            $"{place}: milestone goals that do not rise."
        );
        var prizes = check.Table<SeasonalRouletteReward>().DataList.Where(row => row.theme == theme).ToList();
        // A theme without prizes sums to 0 and fails here as well.
        check.That(
            prizes.Sum(row => row.ratio) == RouletteWeights,
            $"{place}: prize weights that do not make {RouletteWeights}."
        );
        check.That(check.Table<SeasonalRouletteInfo>().GetData(theme) is not null, $"{place}: no slot machine.");
        check.That(
            check.Table<SeasonalManagerLevel>().DataList.Any(row => row.theme == theme),
            $"{place}: no manager levels."
        );
    }

    private static void CheckBuilding(ContentCheck check, Quorvane.SeasonalBuildingData building)
    {
        var place = $"SeasonalBuilding {building.theme}, {building.idx}";
        // These two types skip all the price, time and facility checks that follow.
        if (building.type is (int)E_BuildingType.Distributor or (int)E_BuildingType.ArcadeMachine)
            return;
        // Level 1 comes with the building, so a maximum level of 5 needs four prices, one for each
        // step up.
        check.That(
            building.upgrade_need_cost.Length == building.building_max_level - 1,
            $"{place}: not one upgrade price a level."
        );
        check.That(
            building.upgrade_need_time.Length == building.building_max_level - 1,
            $"{place}: not one upgrade time a level."
        );
        // Adds up the most workers the building could ever have room for, as if every worker level
        // of every facility were reached. A base value of 3000 thousandths gives 3, and worker
        // levels 10, 25 and 50 add one each, making 6.
        var workers = 0;
        foreach (var item in building.seasonal_building_item_idx)
        {
            var facility = check.Table<SeasonalBuildingItem>().GetData((building.theme, item));
            // The facility row is keyed by theme, but its curve by building, so two buildings can
            // share a facility and raise it differently.
            var curve = check.Table<SeasonalBuildingItemLevel>().GetData((building.idx, item));
            check.That(facility is not null && curve is not null, $"{place}: facility {item} has no row or no curve.");
            if (facility is null || curve is null)
                continue;
            // The facility's row, its milestone and the manager's bonus each stand beside this picture.
            check.That(facility.inc_icon.Length > 0, $"{place}: facility {item} has no ability icon.");
            check.That(
                curve.add_worker_level.Length > 0,
                $"{place}: facility {item} has no worker levels (-1 for none)."
            );
            if (facility.ability_type == (int)E_BuildingFacilityAbilityType.IncMaxHiredWorker)
                workers += curve.ability_default_value / SeasonalHelper.MILE_FACTOR;
            // Only levels from 1 up count, so the -1 that marks "none" adds nobody.
            workers += curve.add_worker_level.Count(level => level >= 1);
        }
        check.That(workers <= MostWorkersInABuilding, $"{place}: room for more than {MostWorkersInABuilding} workers.");
        // The first facility listed is taken as the beds; a dormitory with an empty list skips
        // this check.
        if (building.type == (int)E_BuildingType.Dormitory && building.seasonal_building_item_idx is [var beds, ..])
        {
            var curve = check.Table<SeasonalBuildingItemLevel>().GetData((building.idx, beds));
            // A missing curve passes here because the loop above has already reported it.
            check.That(
                curve is null || BedsAtTop(curve) <= MostWorkersInABuilding,
                $"{place}: more than {MostWorkersInABuilding} beds."
            );
        }
    }

    // The dormitory's value at its top level, counted as its curve counts it: its milestones add a bed each.
    private static int BedsAtTop(SeasonalBuildingItemLevelData curve) =>
        (
            curve.ability_default_value
            + curve.ability_upgrade_value * (curve.max_level - 1)
            + (
                curve.specific_mass_inc_level > 0
                    ? curve.max_level / curve.specific_mass_inc_level * curve.specific_mass_inc_value
                    : 0
            )
        ) / SeasonalHelper.MILE_FACTOR;
}
