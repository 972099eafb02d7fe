/*
 * Carries out what the player asks of a town building: construct or upgrade it, finish the work,
 * raise a facility or manager, and move workers in and out. Construction takes two steps: a start
 * request stores the completion time and raises IsConstruction, and
 * ReqCompleteBuildingConstruction later opens the building or raises its level; paying gems ends
 * in that same method. Money prices are per-mile amounts taken through TryCharge. Hiring and
 * firing mirror each other and must keep the worker's assignment and three counts in step. A
 * request that goes through saves the user data.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The player's building requests: each tests everything first, charges last, and changes nothing when a test fails.
public sealed partial class SeasonalSystem
{
    /// <summary>
    /// Null both when no stage is loaded and when the stage lacks the building, so one test by the
    /// caller covers both.
    /// </summary>
    private static SeasonalBuildingData? FindBuildingData(int buildingIdx) =>
        SeasonalHelper.SeasonalStageData?.BuildingDataMap.GetValueOrDefault(buildingIdx);

    private static int ThemeIdx =>
        Game.SeasonalSystem.NowSeasonScheduleInfo?.ThemeIdx ?? SeasonalTableHelper.SeasonThemeIdx;

    /// <summary>
    /// Takes the price only if the balance covers it. Nothing here refunds, so call it after every
    /// other test has passed.
    /// </summary>
    private static bool TryCharge(E_CurrencyType type, BigInteger price)
    {
        if (!SeasonalHelper.IsEnoughHasCurrency_PerMile(type, price))
            return false;
        SeasonalHelper.DecreaseHasCurrency_PerMile(type, price);
        return true;
    }

    public void ReqConstructBuilding(int buildingIdx)
    {
        if (SeasonalTableHelper.GetBuildingTable(buildingIdx) is not { } row)
            return;
        if (FindBuildingData(buildingIdx) is not { } building || building.IsOpen.Value)
            return;
        // The table's cost is scaled to per-mile before the formula, the unit in which TryCharge
        // compares and deducts.
        var price = SeasonalFormulaHelper.CalcBuildingCost_PerMile(row.building_need_cost * SeasonalHelper.MILE_FACTOR);
        if (!TryCharge(E_CurrencyType.Money, price))
            return;

        // Set before the flag is raised, so that observers of IsConstruction find the new
        // completion time. A negative table time counts as zero.
        building.ConstructionCompleteDateTime = TimeSystem.GetCurTime().AddSeconds(Math.Max(0, row.building_need_time));
        building.IsConstruction.Value = true;
        SoundPlayer.Instance.PlaySound($"effect_seasonal_{ThemeIdx}_under_construction");
        Game.UserData.Save(false);
        SeasonalLogHelper.SendAnalytics_SeasonalBuildingLevelUp(buildingIdx, 1);
    }

    public void ReqBuildingUpgradeConstruct(int buildingIdx)
    {
        if (SeasonalTableHelper.GetBuildingTable(buildingIdx) is not { } row)
            return;
        if (FindBuildingData(buildingIdx) is not { } building)
            return;
        if (!building.IsOpen.Value || building.Level.Value <= 0 || building.IsConstruction.Value)
            return;
        // The arrays hold the step from level 1 at index 0. With two entries, level 2 reads index
        // 1, and level 3 gets index 2 and is refused: the last level is one above the array's
        // length.
        var i = building.Level.Value - 1;
        if (i >= row.upgrade_need_cost.Length || i >= row.upgrade_need_time.Length)
            return;
        var price = SeasonalFormulaHelper.CalcBuildingCost_PerMile(
            row.upgrade_need_cost[i] * SeasonalHelper.MILE_FACTOR
        );
        if (!TryCharge(E_CurrencyType.Money, price))
            return;

        building.ConstructionCompleteDateTime = TimeSystem.GetCurTime().AddSeconds(row.upgrade_need_time[i]);
        building.IsConstruction.Value = true;
        Game.UserData.Save(false);
        // Level itself rises only on completion, so the level being built is logged as the current
        // one plus one.
        SeasonalLogHelper.SendAnalytics_SeasonalBuildingLevelUp(buildingIdx, building.Level.Value + 1);
    }

    /// <summary>
    /// The caller decides that the work is due: neither the clock nor IsConstruction is tested
    /// here, and each call on an open building adds a level.
    /// </summary>
    public void ReqCompleteBuildingConstruction(SeasonalBuildingData? buildingData)
    {
        if (buildingData is null || SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        buildingData.ConstructionCompleteDateTime = default;
        // An open building was being upgraded; one not yet open has finished its first
        // construction.
        if (buildingData.IsOpen.Value)
            buildingData.Level.Value += 1;
        else
        {
            buildingData.SetOpen();
            stage.OnOpenNewBuilding(buildingData.BuildingType, buildingData.BuildingIdx);
            if (buildingData.BuildingType == E_BuildingType.Dormitory)
                stage.UpdateWorkerCount();
        }
        // Observers of the construction flag find the notice already raised.
        buildingData.bNeedCompleteNotice = true;
        buildingData.IsConstruction.Value = false;
        SoundPlayer.Instance.PlaySound($"effect_seasonal_{ThemeIdx}_construction_completed");
        Game.UserData.Save(false);
    }

    /// <summary>The gems that finish a construction now: one price per started skip period.</summary>
    public int CalcImmediatelyCompletePrice(int remainingSeconds) =>
        SkipPrice(remainingSeconds, Seasonal_Office_BuildCost_Skip_Time, Seasonal_Office_BuildCost_Skip_Cash);

    /// <summary>
    /// One price for every whole period left, and one more for the period under way; without a period the price is
    /// one step, as the build pop-up and the workshop menu both show it.
    /// </summary>
    public static int SkipPrice(int remainingSeconds, int skipTime, int skipCash) =>
        skipCash * ((skipTime > 0 ? remainingSeconds / skipTime : 0) + 1);

    public void ReqBuildingUpgradeImmediatelyComplete(int buildingIdx)
    {
        if (FindBuildingData(buildingIdx) is not { } building || !building.IsConstruction.Value)
            return;
        // Rounded up, so 0.2 seconds left still count as 1. Once the time has run out the result
        // is 0, and the request ends without charging.
        var remaining = (int)
            Math.Max(0, Math.Ceiling((building.ConstructionCompleteDateTime - TimeSystem.GetCurTime()).TotalSeconds));
        if (remaining < 1)
            return;
        // With a period of 600 seconds at 10 gems, for example, 599 seconds cost 10 and 600 cost
        // 20.
        var price = CalcImmediatelyCompletePrice(remaining);
        if (Game.UserData.Cash.Value < price)
        {
            ProjectUtility.GotoInsufficientShop(Config.CurrencyID.Cash, 0, null, false, -1);
            return;
        }

        ProjectUtility.ConsumeCashLog(price, Services.QvAnalyticsProp.LogCostCashType.SeasonalFastBuild);
        // Gems are taken by granting a negative amount.
        Game.UserData.SetReward(
            (int)Config.RewardType.Currency,
            (int)Config.CurrencyID.Cash,
            Config.RegionType.Active,
            -price,
            true,
            false
        );
        // A building was found, so the stage exists and completion cannot turn back after the gems
        // are spent.
        ReqCompleteBuildingConstruction(building);
        Game.UserData.Save(false);
    }

    public bool ReqBuildingFacilityLevelUp(int buildingIdx, int facilityIdx)
    {
        if (FindBuildingData(buildingIdx) is not { } building)
            return false;
        if (!building.FacilityDataMap.TryGetValue(facilityIdx, out var facility))
            return false;
        // The facility's cost is already per-mile, so it is not scaled here.
        var price = SeasonalFormulaHelper.CalcBuildingCost_PerMile(facility.NextLevelCostValue_PerMile);
        if (!TryCharge(E_CurrencyType.Money, price))
            return false;

        building.SetProductionFacilityLevelData(facility.Level.Value + 1, facility);
        building.OnUpdateFacilityLevel();
        Game.UserData.Save(false);
        return true;
    }

    public bool ReqWorkshopManagerLevelUp(int workshopIdx)
    {
        if (FindBuildingData(workshopIdx) is not SeasonalWorkshopData workshop)
            return false;
        var manager = workshop.ManagerData;
        if (manager.Level.Value >= SeasonalTableHelper.CalcManagerMaxLevel())
            return false;
        var price = SeasonalFormulaHelper.CalcManagerLevelUpCost(manager.LevelUpNeedCost) * SeasonalHelper.MILE_FACTOR;
        // Tested apart from the deduction, rather than through TryCharge, because the next level's
        // row must also be found before anything is taken.
        if (!SeasonalHelper.IsEnoughHasCurrency_PerMile(E_CurrencyType.ManagerExp, price))
            return false;
        if (SeasonalTableHelper.GetManagerLevelTable(manager.Level.Value + 1) is not { } next)
            return false;

        SeasonalHelper.DecreaseHasCurrency_PerMile(E_CurrencyType.ManagerExp, price);
        manager.PutManagerAbility(E_WorkshopManagerAbilityType.IncProductionValue, next.ability_value);
        manager.LevelUpNeedCost = next.need_upgrade_cost;
        // Raised last, so that observers of the level find the ability and the following level's
        // cost already in place.
        manager.Level.Value += 1;
        Game.UserData.Save(false);
        return true;
    }

    public void ReqBuildingHiredWorker(int buildingIdx)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage || FindBuildingData(buildingIdx) is not { } building)
            return;
        if (stage.FreeWorkerCount.Value <= 0 || building.WorkerData is not { } target)
            return;
        if (target.HiredWorkerCount.Value >= target.MaxWorkerCount.Value)
            return;
        var hired = target.HiredWorkerCount.Value;
        // Only a workshop with a manager has this condition. It is looked up by the workers
        // already there: the third hire asks for the level listed under 2.
        if (
            building
                is SeasonalWorkshopData { BuildingType: E_BuildingType.Workshop, ManagerData.ManagerIdx: > 0 } staffed
            && staffed.ManagerData.Level.Value
                < SeasonalTableHelper.GetHireWorkerManagerLevelCondition(buildingIdx, target.FacilityIdx, hired)
        )
            return;
        if (SeasonalTableHelper.GetFacilityLevelTable(buildingIdx, target.FacilityIdx) is null)
            return;
        var worker = stage.WorkerDataMap.Values.FirstOrDefault(w => w.bActiveWorker && w.AssignedBuildingIdx < 1);
        if (worker is null)
            return;
        // The dormitory's count holds the workers still at home; it must be above zero, or the
        // move below would make it negative.
        if (FindBuildingData(worker.AssignedDormitoryIdx)?.WorkerData is not { HiredWorkerCount.Value: > 0 } home)
            return;

        // The first worker restarts the production time from now; later hires leave it running.
        if (hired == 0 && building is SeasonalWorkshopData workshop)
            workshop.LastProductionDataTime = TimeSystem.GetCurTime();
        worker.AssignedBuildingIdx = buildingIdx;
        // The count before the hire is the new worker's place, so places run from 0 without gaps.
        worker.AssignedBuildingTransformIdx = hired;
        home.HiredWorkerCount.Value -= 1;
        target.HiredWorkerCount.Value += 1;
        stage.FreeWorkerCount.Value -= 1;
        Game.UserData.Save(false);
        EmployeeSystem.ReqHireEmployee(worker, buildingIdx, hired);
    }

    public void ReqBuildingFiredWorker(int buildingIdx)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage || FindBuildingData(buildingIdx) is not { } building)
            return;
        if (building.WorkerData is not { HiredWorkerCount.Value: > 0 } source)
            return;
        // The last place is emptied first: of three workers, the one at 2 leaves, 0 and 1 stay,
        // and the next hire gets 2 again.
        var fireIndex = source.HiredWorkerCount.Value - 1;
        var worker = stage.WorkerDataMap.Values.FirstOrDefault(w =>
            w.bActiveWorker && w.AssignedBuildingIdx == buildingIdx && w.AssignedBuildingTransformIdx == fireIndex
        );
        if (worker is null || FindBuildingData(worker.AssignedDormitoryIdx)?.WorkerData is not { } home)
            return;

        // Zero marks the worker as free, which is what the search in ReqBuildingHiredWorker looks
        // for.
        worker.AssignedBuildingIdx = 0;
        worker.AssignedBuildingTransformIdx = 0;
        home.HiredWorkerCount.Value += 1;
        source.HiredWorkerCount.Value -= 1;
        stage.FreeWorkerCount.Value += 1;
        Game.UserData.Save(false);
        // The worker's own place is already cleared, so the one left is passed along.
        EmployeeSystem.ReqFireEmployee(worker, buildingIdx, fireIndex);
    }
}
