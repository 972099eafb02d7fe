/*
 * Generates the rows that set how costs and abilities grow with level for a season's buildings,
 * managers and goods. FacilityLevels walks each theme's workshops, dormitories and restaurant, and
 * the helpers below it start from Curve, which holds the shared cost growth and level caps, then
 * overwrite the ability fields with their own; Places alone builds its row from nothing.
 * ManagerLevels and SellingUpgrades compute each level's cost here as a rounded power, whereas the
 * facility rows carry only a starting cost and growth factors. Abilities and factors are mostly
 * whole numbers in thousandths, so 1,000 stands for one.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tools.Pace;

// The level curves of facilities, managers and the distributor's goods.
internal static partial class SeasonEconomy
{
    /// <summary>Per mille: each facility level costs 7 % more than the one before, twice at each cap.</summary>
    private const int FacilityCostGrowth = 1_070;

    /// <summary>Every tenth level a worker makes 10 % more, and the cycle shortens by 3 %.</summary>
    private const int MilestonePeriod = 10;
    /// <summary>
    /// A factor in thousandths, paired with the Multiply sign: 1,100 means times 1.1. With the Add
    /// sign the same number would mean 1.1 units more.
    /// </summary>
    private const int OutputMilestone = 1_100;
    /// <summary>
    /// Also a factor in thousandths; it must stay below 1,000 for the cycle to get shorter, since
    /// 970 means times 0.97.
    /// </summary>
    private const int CycleMilestone = 970;

    /// <summary>A dormitory starts with two beds and gains one every twelfth level, ten at level 96.</summary>
    private const int FirstBeds = 2;
    /// <summary>
    /// Level 96 holds eight periods of 12, which add eight beds to the first two.
    /// </summary>
    private const int BedPeriod = 12;

    /// <summary>
    /// One whole in thousandths, which lets integer fields carry fractions: Unit / 10 is 100, or
    /// 0.1. The season's milestone rewards are scaled by it too, so changing it alters what they
    /// pay as well as these curves.
    /// </summary>
    private const int Unit = 1_000;
    /// <summary>
    /// Fills a list of levels with a single entry where a facility has no such step, so the list is
    /// not left empty.
    /// </summary>
    private const int NoThreshold = -1;

    /// <summary>
    /// Each theme gets three rows for each workshop, one for each dormitory and three for the
    /// restaurant. A dormitory's building comes from its place in Dormitories, counted from
    /// DormitorySlot, so reordering that list moves upgrade costs between buildings.
    /// </summary>
    public static IEnumerable<SeasonalBuildingItemLevelData> FacilityLevels() =>
        SeasonThemes.All.SelectMany(theme =>
            Workshops
                .SelectMany(workshop => WorkshopLevels(theme.Building(workshop.Slot), workshop))
                .Concat(
                    Dormitories.Select(
                        (dormitory, k) => BedLevels(theme.Building(DormitorySlot + k), dormitory.UpgradeCost)
                    )
                )
                .Concat(RestaurantLevels(theme.Building(RestaurantSlot)))
        );

    private static IEnumerable<SeasonalBuildingItemLevelData> WorkshopLevels(int building, Workshop workshop)
    {
        // Leaves the last digit for the facility: building 123 would have facilities 1231, 1232
        // and 1233. A tenth facility would take an id that belongs to the next building.
        var idx = building * 10;
        yield return Output(building, idx + 1, workshop.UpgradeCost);
        // Speed costs half as much again as output. Multiplying before the integer division keeps
        // the half as far as possible: a cost of 15 gives 22, where 3 / 2 worked out first would
        // give 1 and leave 15.
        yield return Cycle(building, idx + 2, workshop.CycleMs, workshop.UpgradeCost * 3 / 2);
        yield return Places(building, idx + 3);
    }

    /// <summary>
    /// The same three facilities as a workshop, but with the ids Stove, StoveSpeed and StoveSeats
    /// in place of ids derived from the building, and with a cost and cycle that are the same in
    /// each theme.
    /// </summary>
    private static IEnumerable<SeasonalBuildingItemLevelData> RestaurantLevels(int building)
    {
        const int restaurantCost = 20;
        // Cycle takes a 250th of this off at each level, here 24 ms. That division is in integers,
        // so a cycle under 250 ms would not shorten by level at all, only at the milestones.
        const int mealMs = 6_000;
        yield return Output(building, Stove, restaurantCost);
        yield return Cycle(building, StoveSpeed, mealMs, restaurantCost * 3 / 2);
        yield return Places(building, StoveSeats);
    }

    /// <summary>A worker's output per cycle: one unit, a tenth more each level, and the workers' places.</summary>
    private static SeasonalBuildingItemLevelData Output(int building, int facility, int cost) =>
        Curve(building, facility, cost) with
        {
            ability_default_value = Unit,
            ability_upgrade_value = Unit / 10,
            ability_inc_value = Unit / 50,
            ability_inc_level = [25, 50, 75],
            specific_mass_inc_value = OutputMilestone,
            specific_mass_inc_value_sign = (int)E_ValueSignType.Multiply,
            specific_mass_inc_level = MilestonePeriod,
            add_worker_level = WorkerPlaceLevels,
            need_manager_level = HireManagerLevels,
        };

    /// <summary>The cycle in milliseconds, a 250th shorter each level.</summary>
    private static SeasonalBuildingItemLevelData Cycle(int building, int facility, int cycleMs, int cost) =>
        Curve(building, facility, cost) with
        {
            ability_default_value = cycleMs,
            ability_upgrade_value = -(cycleMs / 250),
            ability_inc_level = [NoThreshold],
            specific_mass_inc_value = CycleMilestone,
            specific_mass_inc_value_sign = (int)E_ValueSignType.Multiply,
            specific_mass_inc_level = MilestonePeriod,
            add_worker_level = [NoThreshold],
        };

    /// <summary>The first worker's place; the output facility adds the others.</summary>
    private static SeasonalBuildingItemLevelData Places(int building, int facility) =>
        new()
        {
            building_idx = building,
            building_item_idx = facility,
            max_level = 1,
            need_building_level = [NoThreshold],
            need_manager_level = HireManagerLevels,
            ability_default_value = Unit,
            ability_inc_level = [NoThreshold],
            upgrade_inc_cost = Unit,
            add_worker_level = [NoThreshold],
        };

    /// <summary>
    /// The step for each level is zero, so beds come only from the periodic bonus: every BedPeriod
    /// levels the Add sign puts one Unit on top of the starting 2,000. A dormitory has this one
    /// facility, hence the fixed final digit 1.
    /// </summary>
    private static SeasonalBuildingItemLevelData BedLevels(int building, int cost) =>
        Curve(building, building * 10 + 1, cost) with
        {
            ability_default_value = FirstBeds * Unit,
            ability_upgrade_value = 0,
            ability_inc_level = [NoThreshold],
            specific_mass_inc_value = Unit,
            specific_mass_inc_value_sign = (int)E_ValueSignType.Add,
            specific_mass_inc_level = BedPeriod,
            add_worker_level = [NoThreshold],
        };

    /// <summary>
    /// The base for output, cycle and bed rows. It sets no ability fields, so a caller must supply
    /// them using a with expression; what the caller leaves out keeps its default, as
    /// need_manager_level does for cycles and beds. The cost given is the starting one, and the
    /// growth factor is in thousandths.
    /// </summary>
    private static SeasonalBuildingItemLevelData Curve(int building, int facility, int cost) =>
        new()
        {
            building_idx = building,
            building_item_idx = facility,
            max_level = FacilityLevelCount,
            need_building_level = FacilityCaps,
            upgrade_default_cost = cost,
            upgrade_inc_cost = FacilityCostGrowth,
            upgrade_double_inc_level = DoubleCostLevels,
        };

    /// <summary>A manager makes his workers 6 % better a level; the next level costs 35 % more experience.</summary>
    public static IEnumerable<SeasonalManagerLevelData> ManagerLevels() =>
        SeasonThemes.All.SelectMany(theme =>
            Enumerable
                .Range(1, ManagerLevelCount)
                .Select(level => new SeasonalManagerLevelData
                {
                    theme = theme.Idx,
                    level = level,
                    ability_type = (int)E_WorkshopManagerAbilityType.IncProductionValue,
                    ability_value = Unit + 60 * (level - 1),
                    need_upgrade_cost = (BigInteger)Math.Round(10 * Math.Pow(1.35, level - 1)),
                })
        );

    /// <summary>
    /// One row for each workshop's good in each theme. The position in Workshops picks both the
    /// product slot and the unlock terms: the first good has level -1 and costs nothing, while each
    /// later one has level 1 and costs as much as building its workshop. Putting another workshop
    /// first would therefore change which good is free.
    /// </summary>
    public static IEnumerable<SeasonalBuildingSellingData> Selling() =>
        SeasonThemes.All.SelectMany(theme =>
            Workshops.Select(
                (workshop, k) =>
                    new SeasonalBuildingSellingData
                    {
                        theme = theme.Idx,
                        sell_product_idx = theme.Currency(ProductSlot(k)),
                        get_cost = workshop.Price,
                        default_count = workshop.SoldAtFirst,
                        default_count_inc = 115,
                        unlock_level = k == 0 ? -1 : 1,
                        unlock_cost = k == 0 ? 0 : workshop.BuildCost,
                    }
            )
        );

    /// <summary>A level of selling costs 28 % more than the one before; shared by every theme's goods.</summary>
    public static IEnumerable<SeasonalBuildingSellingUpgradeData> SellingUpgrades() =>
        Enumerable
            .Range(1, SellingLevels)
            .Select(level => new SeasonalBuildingSellingUpgradeData
            {
                level = level,
                upgrade_cost = (BigInteger)Math.Round(15 * Math.Pow(1.28, level - 1)),
            });
}
