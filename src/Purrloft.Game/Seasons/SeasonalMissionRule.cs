/*
 * Checks the season's mission rows against what SeasonalMissionSystem.MakeMissionDataList needs to
 * build a chain. Check walks the rows, first testing that the lists fit together, then handing
 * each step to CheckStep, and last looking up the building that opens the group. The filtering and
 * pairing of the lists mirror that method, so a change to one has to be made in both.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// Each mission group of a season adds up to steps, and each step names what the town has: a building, a facility or
/// a currency of the theme. A currency step's amount is counted in thousandths in 32 bits, so it stays below what that
/// holds; a larger one would wrap to a goal already met.
/// </summary>
public sealed class SeasonalMissionRule : IContentRule
{
    /// <summary>
    /// 2,147,483 whole units. One more, times 1000, is 2,147,484,000, which wraps in 32 bits to
    /// -2,147,483,296, and a progress of 0 already meets that.
    /// </summary>
    private const int LargestCurrencyGoal = int.MaxValue / SeasonalHelper.MILE_FACTOR;

    public void Check(ContentCheck check)
    {
        foreach (var row in check.Table<SeasonalMissionInfo>().DataList)
        {
            var place = $"SeasonalMissionInfo {row.theme}, {row.idx}";
            // Cells of zero or less are dropped before counting, so 5, 0, 7 makes two steps, not
            // three.
            var types = row.type.Where(value => value > 0).ToList();
            var targets = row.target_idx.Where(value => value > 0).ToList();
            var required = row.require_value.Where(value => value > 0).ToList();
            // Three required values fit with one type or three, and with one target or three, but
            // not with two. The "is var" patterns always match and only name the counts.
            var fits =
                required.Count > 0
                && types.Count is var t
                && (t == 1 || t == required.Count)
                && targets.Count is var n
                && (n == 1 || n == required.Count);
            check.That(fits, $"{place}: its lists do not make steps.");
            // Going on with an empty type or target list would index it at -1 and throw.
            if (!fits)
                continue;
            for (var i = 0; i < required.Count; i++)
            {
                // A single type or target serves every step: Math.Min holds the index at 0.
                var type = (E_MissionType)types[Math.Min(i, types.Count - 1)];
                var target = targets[Math.Min(i, targets.Count - 1)];
                CheckStep(check, row.theme, type, target, required[i], $"{place}, step {i + 1}");
            }
            // Only this condition's value names a building, so the others are not looked up.
            if (row.open_condition == (int)E_MissionOpenCondition.BuildingOpen)
                check.That(
                    check.Table<SeasonalBuilding>().GetData((row.theme, row.open_condition_value)) is not null,
                    $"{place}: opens with building {row.open_condition_value}, which the theme lacks."
                );
        }
    }

    private static void CheckStep(ContentCheck check, int theme, E_MissionType type, int target, int goal, string place)
    {
        switch (type)
        {
            case E_MissionType.ConstructWorkshop or E_MissionType.UpgradeWorkshop:
                check.That(
                    check.Table<SeasonalBuilding>().GetData((theme, target)) is not null,
                    $"{place}: no building {target}."
                );
                break;
            case E_MissionType.UpgradeFacility:
                check.That(
                    check.Table<SeasonalBuildingItem>().GetData((theme, target)) is not null,
                    $"{place}: no facility {target}."
                );
                break;
            // Currencies are keyed by idx alone, unlike buildings and facilities, which are keyed
            // by theme and idx.
            case E_MissionType.ConsumeCurrency or E_MissionType.GetCurrency:
                check.That(
                    check.Table<SeasonalCurrency>().GetData(target) is not null,
                    $"{place}: no currency {target}."
                );
                check.That(goal <= LargestCurrencyGoal, $"{place}: {goal} is more than {LargestCurrencyGoal}.");
                break;
            // Workers are counted over the town, so the target is not looked up, though the row
            // still needs one for its lists to fit.
            case E_MissionType.TotalWorkerCount:
                break;
            default:
                check.That(false, $"{place}: no mission of type {(int)type}.");
                break;
        }
    }
}
