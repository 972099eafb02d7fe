/*
 * Runs the town's economy while bPlaySeasonalGame is set. Update moves the day clock, then hands
 * each workshop or product that is due to ReqWorkshopProduction or ReqSellingProduct. Being due
 * means that a stored last time plus a cool time has passed, and that time restarts when a full
 * stock, a break or an empty stock ends, so idle time earns nothing. The day clock answers through
 * handlers that StartSeasonalGame subscribes, and these set the WorkshopState that gates
 * production. Winnings held for an effect are paid in two calls, which share a slot index into the
 * stage's DelayedRewardInventory.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The town at work: each frame the day clock, constructions, production cycles and sales; each second the buffs.
public sealed partial class SeasonalSystem
{
    /// <summary>The town's day, which the frame step advances.</summary>
    public SeasonalDaySystem DaySystem { get; } = new();

    public SeasonalNotificationSystem NotificationSystem { get; } = new();

    /// <summary>What the workers are doing now, as the day clock last said.</summary>
    public E_DayActivityStatus NowActivityStatus { get; private set; } = E_DayActivityStatus.None;

    public void Update()
    {
        if (!bPlaySeasonalGame.Value)
            return;
        var curDateTime = TimeSystem.GetCurTime();
        // The day clock goes first, so that a change of activity it publishes reaches
        // WorkshopState before the workshops are tested in the same frame.
        DaySystem.Update();
        UpdateWorkshop(curDateTime);
        UpdateDistributor(curDateTime);
        if (SeasonalHelper.SeasonalStageData is { } stage)
            stage.MilestoneData.MilestoneStepElapsedTimeSec += Time.Delta;
    }

    /// <summary>At most one cycle a workshop a frame; time past a cycle's end is not carried over.</summary>
    public void UpdateWorkshop(DateTime curDateTime)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        foreach (var building in stage.BuildingDataMap.Values)
        {
            // Tested before the worker filter below, so dormitories and buildings without hired
            // workers finish their construction too.
            if (building.IsConstruction.Value && curDateTime >= building.ConstructionCompleteDateTime)
                ReqCompleteBuildingConstruction(building);
            if (building.BuildingType == E_BuildingType.Dormitory || building.WorkerData.HiredWorkerCount.Value < 1)
                continue;
            if (building is not SeasonalWorkshopData workshop || workshop.ProductionOutputIdxList.Count == 0)
                continue;

            // Worked out ahead of the stock and opening checks, so the worker count stays current
            // for a staffed workshop that is full, closed or on a break.
            var cost = SeasonalHelper.CalcWorkshopProductionCostInfo(workshop);
            workshop.ProductionWorkerCount.Value = cost.ProductionWorkerCount;
            if (workshop.MaxProductionValue_PerMile.Value >= 1)
            {
                // The first output alone decides whether the workshop is full, and a limit below 1
                // means no limit. With a limit of 5000, a stock of 5000 stops it and 4999 lets it
                // run.
                var stock = SeasonalHelper.GetHasCurrencyValue_PerMile(workshop.ProductionOutputIdxList[0]);
                if (stock >= workshop.MaxProductionValue_PerMile.Value)
                {
                    workshop.IsMaxProduction = true;
                    continue;
                }
                if (workshop.IsMaxProduction)
                {
                    workshop.IsMaxProduction = false;
                    // The cycle starts afresh when stock drops below the limit; otherwise the time
                    // spent full would count and a cycle would complete at once.
                    workshop.LastProductionDataTime = TimeSystem.GetCurTime();
                }
            }

            // With a cool time of 2000 ms and a last cycle at 12:00:00, the next is due from
            // 12:00:02. When inputs are short the request leaves the last time alone, so it is
            // repeated each frame until they arrive.
            if (
                workshop.IsOpen.Value
                && workshop.WorkshopState.Value == E_WorkshopState.WorkOn
                && curDateTime >= workshop.LastProductionDataTime.AddMilliseconds(workshop.ProductionCoolTimeMs)
            )
                ReqWorkshopProduction(workshop);
        }
    }

    /// <summary>An empty stock pauses its product; the first sale after restocking comes one interval later.</summary>
    public void UpdateDistributor(DateTime curDateTime)
    {
        if (SeasonalHelper.SeasonalStageData?.DistributorData is not { } distributor)
            return;
        // With no positive interval each product would be due on every frame, so nothing is sold
        // at all.
        if (distributor.ProductSellingCoolTimeSec.Value <= 0)
            return;
        foreach (var product in distributor.SaleProductsMap.Values)
        {
            if (!product.isSelling.Value)
                continue;
            if (SeasonalHelper.GetHasCurrencyValue_PerMile(product.productIdx) <= 0)
            {
                product.isPauseSelling.Value = true;
                continue;
            }
            if (product.isPauseSelling.Value)
            {
                // Restarted before the due test below, which therefore fails this frame because
                // the interval is above zero.
                product.lastSellingDataTime = TimeSystem.GetCurTime();
                product.isPauseSelling.Value = false;
            }
            if (curDateTime >= product.lastSellingDataTime.AddSeconds(distributor.ProductSellingCoolTimeSec.Value))
                ReqSellingProduct(distributor, product.productIdx);
        }
    }

    /// <summary>
    /// Activities not named in the switch leave the workshops as they are. Besides the day clock's
    /// subscription, CatchUpStage calls this with an unchanged status, so it must bear being
    /// repeated.
    /// </summary>
    public void OnChangeDayActivityState(E_DayActivityStatus dayActivityStatus)
    {
        NowActivityStatus = dayActivityStatus;
        var now = TimeSystem.GetCurTime();
        foreach (var workshop in SeasonalHelper.GetBuildingDataOfType<SeasonalWorkshopData>())
        {
            switch (dayActivityStatus)
            {
                case E_DayActivityStatus.GoToMeal or E_DayActivityStatus.Meal:
                    workshop.WorkshopState.Value = E_WorkshopState.BreakTime;
                    break;
                case E_DayActivityStatus.WorkOff:
                    workshop.WorkshopState.Value = E_WorkshopState.WorkOff;
                    break;
                // The guard keeps a repeated Work from restarting a cycle already under way; only
                // a real return to work resets the clock.
                case E_DayActivityStatus.Work when workshop.WorkshopState.Value != E_WorkshopState.WorkOn:
                    workshop.LastProductionDataTime = now;
                    workshop.WorkshopState.Value = E_WorkshopState.WorkOn;
                    break;
            }
        }
    }

    public void OnChangeTodayTimeHour(int hour)
    {
        if (hour == SeasonalTableHelper.NIGHT_SKIP_END_HOUR)
            Game.AdSupplySystem.UpdateDaySkipStatus();
    }

    public void OnEndAllEmployeeWorkOff() => Game.AdSupplySystem.UpdateDaySkipStatus();

    /// <summary>New beds bring their sleepers; a lower capacity sends nobody away.</summary>
    public void OnChangeDormitoryMaxWorkerCount(int buildingIdx, int prevMaxWorkerCount, int nowMaxWorkerCount)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        if (!stage.BuildingDataMap.TryGetValue(buildingIdx, out var building) || building is not SeasonalDormitoryData)
            return;
        // Slots count from zero: growing from 2 to 4 wakes slots 2 and 3, while shrinking from 4
        // to 2 runs no pass. A slot without worker data is skipped.
        for (var slot = prevMaxWorkerCount; slot < Math.Max(prevMaxWorkerCount, nowMaxWorkerCount); slot++)
            if (stage.WorkerDataMap.TryGetValue(SeasonalHelper.MakeWorkerIdx(buildingIdx, slot), out var worker))
                worker.bActiveWorker = true;
        stage.UpdateWorkerCount();
    }

    /// <summary>Holds a spin's winnings until its effect shows; the index names the slot to pay.</summary>
    public int InsertDelayedCurrencyInventory_PerMile(IReadOnlyDictionary<int, BigInteger>? rewardMap)
    {
        // The -1 can be passed on to UpdateDelayedCurrencyInventory, which ignores an index out of
        // range.
        if (rewardMap is null || rewardMap.Count == 0 || SeasonalHelper.SeasonalStageData is not { } stage)
            return -1;
        var inventory = stage.DelayedRewardInventory;
        // The first null or empty slot is used again before the list grows: with slots full,
        // empty, full the answer is 1, and with two full ones it is 2. The rewards are copied, so
        // the caller may go on changing its own map.
        for (var i = 0; i < inventory.Count; i++)
        {
            if (inventory[i] is null)
            {
                inventory[i] = new Dictionary<int, BigInteger>(rewardMap);
                return i;
            }
            if (inventory[i]!.Count == 0)
            {
                foreach (var (idx, value) in rewardMap)
                    inventory[i]![idx] = value;
                return i;
            }
        }
        inventory.Add(new Dictionary<int, BigInteger>(rewardMap));
        return inventory.Count - 1;
    }

    public void UpdateDelayedCurrencyInventory(int index)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var inventory = stage.DelayedRewardInventory;
        // A slot already paid is empty, so a second call with the same index pays nothing.
        if (index < 0 || index >= inventory.Count || inventory[index] is not { Count: > 0 } slot)
            return;
        foreach (var (idx, value) in slot)
            SeasonalHelper.IncreaseHasCurrency_PerMile(idx, value);
        // Emptied and not removed, because removal would shift the indexes that other waiting
        // effects hold.
        slot.Clear();
    }
}
