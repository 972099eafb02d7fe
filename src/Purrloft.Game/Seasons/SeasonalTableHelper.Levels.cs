/*
 * Computes a facility's ability at a level, the price of its next level and how far a building's
 * level lets its facilities rise, from table rows and without keeping state. The total ability
 * walks level by level, with steps that grow at thresholds and bonuses from
 * CalcBuildingFacilityMileStoneAbilityInfo. The added value and the cost multiplier each describe
 * a single step of the matching total, so the two sides have to be changed together. A missing row
 * gives a fixed default instead of an error.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The level arithmetic of facilities. Values and costs are in thousandths.
public static partial class SeasonalTableHelper
{
    /// <summary>
    /// As the first entry of a threshold list it means that the list is not used.
    /// </summary>
    private const int NoThreshold = -1;
    private const int NoStep = -1;

    /// <summary>The ability increment that the next level brings, as the running total applies it.</summary>
    public static long CalcFacilityNextLevelUpgradeAddedValue_PerMile(
        int buildingIdx,
        int facilityIdx,
        int curFacilityLevel
    )
    {
        if (GetFacilityLevelTable(buildingIdx, facilityIdx) is not { } row)
            return 0;
        var thresholds = row.ability_inc_level;
        // Like the running total, a list of fewer than two thresholds raises nothing.
        if (thresholds.Length < 2 || thresholds[0] < 0 || curFacilityLevel < 1)
            return row.ability_upgrade_value;
        // The increment of a threshold level is still the old step; each threshold passed raises the steps after it.
        var next = curFacilityLevel + 1;
        // With thresholds 10 and 20, a step of 100 and an increase of 50, going from 9 to 10
        // brings 100 and from 10 to 11 brings 150. Milestone bonuses are not included.
        var passed = 0;
        while (passed < thresholds.Length && next > thresholds[passed])
            passed++;
        return (long)passed * row.ability_inc_value + row.ability_upgrade_value;
    }

    public static BigInteger CalcFacilityTotalUpgradeValue_PerMile(int buildingIdx, int facilityIdx, int facilityLevel)
    {
        if (GetFacilityLevelTable(buildingIdx, facilityIdx) is not { } row)
            return 0;
        if (facilityLevel == 1)
            return row.ability_default_value;
        // A level above max_level counts as max_level; level 0 or below skips the loop and gives
        // the default value.
        var level = Math.Min(facilityLevel, row.max_level);
        BigInteger value = row.ability_default_value;
        var step = row.ability_upgrade_value;
        var k = 0;
        var thresholds = row.ability_inc_level;
        var t = thresholds.Length >= 2 && thresholds[0] != NoThreshold ? thresholds[0] : 0;
        var info = CalcBuildingFacilityMileStoneAbilityInfo(buildingIdx, facilityIdx, 1);
        // The step is added before a threshold raises it. With a default of 1000, a step of 100,
        // thresholds 3 and 5 and an increase of 50, levels 2 to 5 give 1100, 1200, 1350 and 1500,
        // milestones aside.
        for (var lv = 2; lv <= level; lv++)
        {
            if (step != NoStep)
                value += step;
            if (t >= 1 && lv >= t)
            {
                k++;
                step += row.ability_inc_value;
                t = k < thresholds.Length ? thresholds[k] : NoThreshold;
            }
            // The bonus comes after the level's own step, so a multiplying bonus covers that step
            // too. A worker place leaves the value alone but still moves on to the next milestone.
            if (info.NextIncLevel >= 1 && lv >= info.NextIncLevel)
            {
                if (info.IncAbilityType != E_BuildingFacilityAbilityType.IncMaxHiredWorker)
                    value = ApplyMilestone(value, row.specific_mass_inc_value, info.IncValueSignType);
                info = CalcBuildingFacilityMileStoneAbilityInfo(buildingIdx, facilityIdx, lv);
            }
        }
        return value;
    }

    /// <summary>
    /// The bonus is in thousandths: 2000 doubles the value under Multiply and adds 2 under Add.
    /// Multiplying before dividing keeps the precision.
    /// </summary>
    private static BigInteger ApplyMilestone(BigInteger value, int bonus, E_ValueSignType sign) =>
        sign switch
        {
            E_ValueSignType.Add => value + bonus,
            E_ValueSignType.Subtraction => value - bonus,
            E_ValueSignType.Multiply => value * bonus / SeasonalHelper.MILE_FACTOR,
            _ => value,
        };

    /// <summary>The next milestone above a level: a worker place when one comes first, else the repeating bonus.</summary>
    public static SeasonalProductionMassIncInfo CalcBuildingFacilityMileStoneAbilityInfo(
        int buildingIdx,
        int facilityIdx,
        int facilityLevel
    )
    {
        if (
            GetFacilityTable(facilityIdx) is not { } facility
            || GetFacilityLevelTable(buildingIdx, facilityIdx) is not { } row
        )
            return default;
        var period = row.specific_mass_inc_level;
        var workerLevels = row.add_worker_level;
        // Worker levels must ascend, since the count of those already reached serves as the index
        // of the next one.
        var k = workerLevels.Count(level => level <= facilityLevel);
        // The next multiple of the period strictly above the level: with a period of 25, level 10
        // gives 25 and level 25 gives 50. A period of 0 gives 0, which the running total reads as
        // no milestone.
        var next = period == 0 ? 0 : facilityLevel / period * period + period;
        // When both fall on the same level, the worker place is reported and not the bonus.
        if (k < workerLevels.Length && workerLevels[k] is var a && a >= 1 && next >= a)
            return new()
            {
                NextIncLevel = a,
                IncValue = 1.0f,
                IncValueSignType = E_ValueSignType.Add,
                IncAbilityType = E_BuildingFacilityAbilityType.IncMaxHiredWorker,
            };
        return new()
        {
            NextIncLevel = next,
            IncValue = row.specific_mass_inc_value / (float)SeasonalHelper.MILE_FACTOR,
            IncValueSignType = (E_ValueSignType)row.specific_mass_inc_value_sign,
            IncAbilityType = (E_BuildingFacilityAbilityType)facility.ability_type,
        };
    }

    /// <summary>The price of the next level above this one.</summary>
    public static BigInteger CalcFacilityTotalUpgradeCost_PerMile(int buildingIdx, int facilityIdx, int facilityLevel)
    {
        if (GetFacilityLevelTable(buildingIdx, facilityIdx) is not { } row)
            return 0;
        var cost = row.upgrade_default_cost * SeasonalHelper.MILE_FACTOR;
        if (facilityLevel == 1)
            return cost;
        // Each doubling level below the current one adds one more power of the factor. With a
        // default cost of 50, an upgrade_inc_cost of 1500 and a doubling level of 2, level 3 has
        // exponent 3, so multiply is 3375 and the price 168750.
        var doubled = row.upgrade_double_inc_level.Count(x => x >= 0 && x < facilityLevel);
        var factor = (double)(row.upgrade_inc_cost / (float)SeasonalHelper.MILE_FACTOR);
        var multiply = new BigInteger(Math.Pow(factor, facilityLevel + doubled - 1) * SeasonalHelper.MILE_FACTOR);
        return cost * multiply / SeasonalHelper.MILE_FACTOR;
    }

    public static int CalcFacilityNextLevelUpgradeCostMultiply_PerMile(
        int buildingIdx,
        int facilityIdx,
        int facilityLevel
    )
    {
        if (GetFacilityLevelTable(buildingIdx, facilityIdx) is not { } row)
            return 1;
        // Leaving a doubling level applies the factor twice, 1500 becoming 2250, which matches the
        // extra power in the total cost.
        if (facilityLevel == 1 || !row.upgrade_double_inc_level.Contains(facilityLevel))
            return row.upgrade_inc_cost;
        return row.upgrade_inc_cost * row.upgrade_inc_cost / SeasonalHelper.MILE_FACTOR;
    }

    /// <summary>The main facility level that a building needs before it can rise above this level.</summary>
    public static int CalcBuildingLevelupNeedFacilityLevel(int buildingIdx, int buildingLv)
    {
        if (GetBuildingTable(buildingIdx) is not { } building)
            return 0;
        var items = building.seasonal_building_item_idx;
        if (items.Length == 0 || items[0] < 0)
            return 0;
        if (GetFacilityLevelTable(buildingIdx, items[0]) is not { } row)
            return 0;
        var needs = row.need_building_level;
        if (needs.Length == 0 || needs[0] == NoThreshold)
            return 0;
        // The list starts at building level 1 and its last entry serves all higher levels: with
        // 10, 25 and 50, level 2 needs 25 and level 5 needs 50.
        var i = Math.Max(0, buildingLv - 1);
        return i < needs.Length ? needs[i] : needs[^1];
    }

    /// <summary>The band [Key, Value) of facility levels that holds a level under a building level.</summary>
    public static KeyValuePair<int, int> CalcBuildingFacilityUpgradeLevelRange(
        int buildingIdx,
        int buildingLv,
        int facilityIdx,
        int facilityLevel
    )
    {
        if (GetFacilityLevelTable(buildingIdx, facilityIdx) is not { } row)
            return new(0, 0);
        var needs = row.need_building_level;
        if (needs.Length == 0 || needs[0] == NoThreshold)
            return new(0, 0);
        if (buildingLv < 2)
            return new(1, needs[0]);
        // ToList makes a copy, so the table's array is not changed below. The maximum becomes the
        // last cap: with max_level 50, both 10, 25 and 10, 25, 60 turn into 10, 25, 50.
        var caps = needs.Where(cap => cap > 0).ToList();
        if (!caps.Contains(row.max_level))
        {
            if (caps.Count == 0 || caps[^1] < row.max_level)
                caps.Add(row.max_level);
            else
                caps[^1] = row.max_level;
        }
        var lv = Math.Min(buildingLv, caps.Count);
        var c = caps[lv - 1];
        var key = 1;
        var value = 1;
        // With caps 10, 25 and 50 and building level 2, facility level 12 passes the cap 10 and
        // stops in the band from 10 to 25.
        for (var i = 0; i < lv; i++)
        {
            value = caps[i];
            if (key <= facilityLevel && facilityLevel < value)
                break;
            // At the top cap the key stays, so a facility that has reached it keeps the last band:
            // level 25 under building level 2 gives 10 and 25, and not being below Value shows
            // that it is capped.
            if (value != c)
                key = value;
        }
        return new(key, value);
    }
}
