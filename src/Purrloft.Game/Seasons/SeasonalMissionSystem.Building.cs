/*
 * Turns mission rows into slots, groups and steps, each made by its own method and left for the
 * caller to join. A group's open condition is tested once when it is made; if it is not yet met,
 * the group subscribes to the building or facility and drops the subscription on opening. The
 * season's buildings must therefore be loaded before groups are made, or a group that depends on
 * one stays shut with nothing to wake it. Steps come from the row alone or, for a returning
 * player, with values from the save.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The board's pieces made from the season's rows: slots, groups with their open conditions, and chains of steps.
public sealed partial class SeasonalMissionSystem
{
    public SeasonalMissionSlotData MakeMissionSlotData(SeasonalMissionInfoData row) => new() { SlotIndex = row.slot };

    /// <summary>
    /// The group comes back with no steps in MissionData and at step 0. If it is still waiting it
    /// holds a live subscription, which ends when it opens or is disposed.
    /// </summary>
    public SeasonalMissionGroupData MakeMissionGroupData(SeasonalMissionInfoData row)
    {
        var group = new SeasonalMissionGroupData
        {
            MissionIdx = row.idx,
            ShowPriority = row.priority,
            OpenCondition = (E_MissionOpenCondition)row.open_condition,
            OpenConditionValue = row.open_condition_value,
            bRepeat = row.repeat != 0,
            CurActiveMissionIndex = 0,
        };
        // A condition not listed here leaves the group shut, as bSatisfiedOpenCondition starts
        // false.
        switch (group.OpenCondition)
        {
            case E_MissionOpenCondition.DirectOpen:
                group.bSatisfiedOpenCondition.Value = true;
                break;
            case E_MissionOpenCondition.BuildingOpen:
                WaitForBuilding(group);
                break;
            case E_MissionOpenCondition.PrevWorkshopIncProdFacilityLevel:
                WaitForPreviousWorkshop(group, row);
                break;
        }
        return group;
    }

    private static void WaitForBuilding(SeasonalMissionGroupData group)
    {
        if (SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(group.OpenConditionValue) is not { } building)
            return;
        group.bSatisfiedOpenCondition.Value = building.IsOpen.Value;
        if (group.bSatisfiedOpenCondition.Value)
            return;
        // Subscribing replays the current value, which was copied above, so Skip(1) leaves only
        // later changes.
        group.Disposable_OpenCondition = building
            .IsOpen.Skip(1)
            .Subscribe(open =>
            {
                group.bSatisfiedOpenCondition.Value = open;
                // Once open, the group stops listening, so a later change of the building does not
                // shut it again.
                if (open)
                    group.DisposeSubscribe();
            });
    }

    // Opens once the workshop before this row's own has raised its output facility far enough.
    private static void WaitForPreviousWorkshop(SeasonalMissionGroupData group, SeasonalMissionInfoData row)
    {
        // Only the first filled type and target decide whose workshop this is; later steps of the
        // row play no part.
        var type = (E_MissionType)row.type.FirstOrDefault(value => value > 0);
        var target = row.target_idx.FirstOrDefault(value => value > 0);
        // A facility target has to be traced to the workshop that holds it, while a workshop
        // target is already the building's idx. Any other type gives null, and the group stays
        // shut.
        var current = type switch
        {
            E_MissionType.UpgradeFacility => SeasonalHelper
                .FindWorkshopProductionFacility(target)
                .workshop?.BuildingIdx,
            E_MissionType.UpgradeWorkshop => target,
            _ => null,
        };
        if (current is not { } idx)
            return;
        // The first workshop, or one outside the open order, gives -1; with no workshop under that
        // idx the group stays shut.
        var previous = SeasonalHelper.GetPrevOrderBuildingIdx(idx);
        if (SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(previous) is not SeasonalWorkshopData workshop)
            return;
        var facility = workshop.FacilityDataMap.Values.FirstOrDefault(data =>
            data.FacilityAbilityType == E_BuildingFacilityAbilityType.IncProductionValue
        );
        if (facility is null)
            return;
        // With a condition value of 10, level 9 leaves the group waiting and level 10 opens it,
        // either here at once or through the subscription below.
        group.bSatisfiedOpenCondition.Value = facility.Level.Value >= group.OpenConditionValue;
        if (group.bSatisfiedOpenCondition.Value)
            return;
        group.Disposable_OpenCondition = facility
            .Level.Skip(1)
            .Subscribe(level =>
            {
                group.bSatisfiedOpenCondition.Value = level >= group.OpenConditionValue;
                if (group.bSatisfiedOpenCondition.Value)
                    group.DisposeSubscribe();
            });
    }

    /// <summary>The row's chain of steps, with the saved progress laid over it; none for a row that does not add up.</summary>
    public List<SeasonalMissionData>? MakeMissionDataList(SeasonalMissionInfoData row, SeasonalMissionSaveData? saved)
    {
        var types = row.type.Where(value => value > 0).ToList();
        var targets = row.target_idx.Where(value => value > 0).ToList();
        var required = row.require_value.Where(value => value > 0).ToList();
        // One type or target may serve the whole chain; otherwise there must be one for each
        // required value. With one of each and no required value, the result is an empty list, not
        // null.
        if (
            (types.Count != 1 && types.Count != required.Count)
            || (targets.Count != 1 && targets.Count != required.Count)
        )
            return null;

        var list = new List<SeasonalMissionData>();
        for (var i = 0; i < required.Count; i++)
        {
            var type = (E_MissionType)(types.Count == 1 ? types[0] : types[i]);
            // Raising a workshop to level 1 means building it, so goals of 1, 10 and 25 make one
            // construction step and two upgrade steps.
            if (type == E_MissionType.UpgradeWorkshop && required[i] == 1)
                type = E_MissionType.ConstructWorkshop;
            var mission = new SeasonalMissionData
            {
                MissionIdx = row.idx,
                MissionType = type,
                TargetIdx = targets.Count == 1 ? targets[0] : targets[i],
                RewardCurrencyType = E_CurrencyType.ArcadeRouletteCoin,
                RewardValue = row.get_coin_value,
            };
            // A saved goal replaces the table's, so editing require_value does not alter a chain
            // already saved. The flag is restored along with it, because it tells whether that
            // goal is still in seconds. Each list is checked for its own length, so a shorter one
            // leaves the remaining steps at their defaults.
            if (saved is not null)
            {
                if (i < saved.MissionValueList.Count)
                    mission.TargetCurValue.Value = saved.MissionValueList[i];
                if (i < saved.MissionNeedValueList.Count)
                    mission.TargetRequireValue = saved.MissionNeedValueList[i];
                if (i < saved.MissionCompleteList.Count)
                    mission.bComplete = saved.MissionCompleteList[i];
                if (i < saved.bNeedUpdateTargetRequireValueList.Count)
                    mission.bNeedUpdateTargetRequireValue = saved.bNeedUpdateTargetRequireValueList[i];
            }
            else if (mission.IsCurrencyMission)
            {
                // For manager experience the row gives seconds: 60 is stored as 60000, and the
                // flag marks it as still to be turned into an amount.
                mission.bNeedUpdateTargetRequireValue =
                    SeasonalHelper.GetSeasonCurrencyType(mission.TargetIdx) == E_CurrencyType.ManagerExp;
                // The tables keep currency targets below 2,147,483 units, so that this stays in 32 bits.
                mission.TargetRequireValue = required[i] * SeasonalHelper.MILE_FACTOR;
            }
            else
                mission.TargetRequireValue = required[i];
            list.Add(mission);
        }
        return list;
    }
}
