/*
 * Pairs each zone row with the next and checks that the level required at the region's first
 * stage, plus what RoomLevels and TenantLevels add, reaches the next row's need_lv. The last row
 * has no successor and goes unchecked.
 */
namespace Purrloft.Office;

/// <summary>No dead end: what a stage itself offers earns the player level that the next one asks for.</summary>
public sealed class LevelSupplyRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var zones = check.Table<ZoneInfo>().DataList;
        foreach (var (zone, next) in zones.Zip(zones.Skip(1)))
        {
            // If the region's first row asks for 5, rooms give 12 and tenants 8, a next need_lv of
            // 25 passes and 26 fails.
            var onEnteringRegion = zones.First(other => other.region == zone.region).need_lv;
            var reachable = onEnteringRegion + RoomLevels(check, zone) + TenantLevels(check, zone);
            check.That(reachable >= next.need_lv, $"Stage {zone.idx} leads to level {reachable}, not {next.need_lv}.");
        }
    }

    /// <summary>
    /// Counts the array's entries, not their values, for this stage's rooms alone.
    /// </summary>
    private static int RoomLevels(ContentCheck check, ZoneInfoData zone) =>
        check
            .Table<StageOffice>()
            .DataList.Where(room => room.stage == zone.idx)
            .Sum(room => room.playerlv_value_max.Length);

    /// <summary>
    /// Unlike rooms, tenants from the region's earlier stages count too. A requirement of 0 or more
    /// excludes a tenant; a missing grade adds 0.
    /// </summary>
    private static int TenantLevels(ContentCheck check, ZoneInfoData zone) =>
        check
            .Table<CompanyInfo>()
            .DataList.Where(company => company.region == zone.region && company.open_stage <= zone.idx)
            .Where(company => company is { need_car_idx: < 0, need_house_idx: < 0, need_purchase: < 0 })
            .Where(company => company is { need_specialevent_reward: < 0, need_tarot_reward: < 0 })
            .Sum(company => check.Table<CompanyGrade>().GetData(company.grade)?.max_level ?? 0);
}
