/*
 * Checks the mission tables for chains that would break or get stuck. Check groups the missions by
 * slot and region, compares each chain's orders with an unbroken run, then asks of each stage from
 * a mission's open_stage on whether Supply reaches require_value. Supply estimates from the tables
 * what MissionSystem.Progress could count there.
 */
using Purrloft.Companies;
using Kind = Purrloft.Missions.MissionSystem.MissionType;

namespace Purrloft.Missions;

/// <summary>Chains have no gaps, and each mission can be met in its own stage and in every later one of its region.</summary>
public sealed class MissionRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var zones = check.Table<ZoneInfo>();
        var missions = check.Table<MissionInfo>().DataList;
        // A mission whose open_stage is not in ZoneInfo falls into a group with a null region; its
        // orders are checked from 1, but no stage matches it below.
        foreach (var chain in missions.GroupBy(mission => (mission.slot, zones.GetData(mission.open_stage)?.region)))
        {
            var first = MissionSystem.FirstOrder(chain.Key.region ?? 0);
            // The table's own order counts: 1, 2, 4 fails, and so does 2, 1, 3.
            check.That(
                chain.Select(mission => mission.order).SequenceEqual(Enumerable.Range(first, chain.Count())),
                $"The missions of slot {chain.Key.slot} must run from {first} without gaps."
            );

            // Stages before open_stage pass, since MissionSlot withholds the mission there.
            foreach (var mission in chain)
            foreach (var zone in zones.DataList.Where(zone => zone.region == chain.Key.region))
                check.That(
                    zone.idx < mission.open_stage || Supply(check, mission, zone) >= mission.require_value,
                    $"Mission {mission.order} of slot {mission.slot} cannot be met in stage {zone.idx}."
                );
        }
    }

    /// <summary>The most progress that a stage offers without spending gems.</summary>
    private static int Supply(ContentCheck check, MissionInfoData mission, ZoneInfoData zone)
    {
        var rooms = check.Table<StageOffice>().DataList.Where(room => room.stage == zone.idx);
        var item = check.Table<OfficeItemInfo>().GetData(mission.target_idx, mission.target_value);
        // Item missions yield 0 if the target level has no row or its price is not money;
        // otherwise each fitting slot counts once, so rooms with 3 and 4 slots supply 7 to
        // UpgradeItem. Companies must be open by this stage, need no unlock and have a grade that
        // allows the target level. Kinds that the stage does not limit, such as UserLevelUp, get
        // int.MaxValue.
        return mission.Kind switch
        {
            Kind.BuildOffice => rooms.Count(room => room.office == mission.target_idx),
            Kind.UpgradeOfficeItem or Kind.UpgradeItem => item?.cost_idx[zone.region - 1]
            == (int)Config.CurrencyID.Money
                ? rooms
                    .Where(room => mission.Kind == Kind.UpgradeItem || room.office == mission.target_office)
                    .Sum(room => room.SlotsFor(mission.target_idx))
                : 0,
            Kind.MoveStage => check.Table<ZoneInfo>().DataList.Last(other => other.region == zone.region).idx,
            Kind.CompanyLevelUp or Kind.GradeCompanyLevelUp => check
                .Table<CompanyInfo>()
                .DataList.Where(info => info.region == zone.region && info.open_stage <= zone.idx && !info.NeedsUnlock)
                .Where(info => info.grade >= mission.target_idx)
                .Count(info => check.Table<CompanyGrade>().GetData(info.grade)?.max_level >= mission.target_value),
            _ => int.MaxValue,
        };
    }
}
