/*
 * Runs one spending decision for the modelled season. Sit calls Spend every DecisionSeconds,
 * before the tick that produces and sells, so each decision sees the stock as the last tick left
 * it. Finished construction is settled first, then unlocks, hires and manager levels, and at most
 * one building or upgrade is bought last. Building work passes through readyAt until Complete
 * applies it, and Away also calls Complete when the player returns. Amounts are held in
 * thousandths, so prices in whole units are multiplied by Mile.
 */
using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;
using SeasonalBuildingData = Purrloft.Seasons.SeasonalBuildingData;

namespace Purrloft.Tools.Pace;

// How the model's player spends: it builds the next workshop once it can, hires whoever is free, raises managers with
// their experience, and otherwise buys the cheapest upgrade, saving instead when the next building is near.
internal sealed partial class SeasonModel
{
    /// <summary>The player saves for the next building once it costs less than this many minutes of income.</summary>
    private const int SaveWithinMinutes = 30;

    /// <summary>
    /// Window for the average income, which reads as zero until eleven minutes are recorded. If the
    /// total rose from 500 to 1,500 over the window, income is 1,000 * 1,000 / 10 = 100,000
    /// thousandths a minute. Only sitting minutes are recorded, so sales made while away show up in
    /// the next one.
    /// </summary>
    private const int IncomeMinutes = 10;

    /// <summary>
    /// The town second at which each building's work falls due, by building index.
    /// </summary>
    private readonly Dictionary<int, long> readyAt = [];

    private BigInteger Held => stage.CurrencyInventoryMap_PerMile[money];

    private void Spend()
    {
        // Loops over a copy, since Complete removes entries from readyAt.
        foreach (var (idx, at) in readyAt.ToList())
            if (townSeconds >= at)
                Complete(stage.BuildingDataMap[idx]);
        UnlockProducts();
        Hire();
        RaiseManagers();
        var next = TownChoices.NextBuilding(stage);
        var price = next is null ? BigInteger.Zero : TownChoices.BuildingPrice(next);
        if (next is not null && price <= Held)
        {
            Construct(next, price, TownChoices.BuildingSeconds(next));
            return;
        }
        // Returning without a purchase is the saving. Holding 100, a building at 250 is waited
        // for; one at 400 is waited for only if income reaches the limit.
        if (next is not null && (price <= Held * 3 || price <= IncomePerMinute() * SaveWithinMinutes))
            return;
        if (TownChoices.Upgrades(stage).MinBy(upgrade => upgrade.Cost) is { } cheapest && cheapest.Cost <= Held)
        {
            stage.DecreaseHasCurrency(money, cheapest.Cost);
            Buy(cheapest);
        }
    }

    /// <summary>Thousandths of money a minute of play has lately earned.</summary>
    private BigInteger IncomePerMinute() =>
        earnedByMinute.Count <= IncomeMinutes
            ? 0
            : (earnedByMinute[^1] - earnedByMinute[^(IncomeMinutes + 1)]) * Mile / IncomeMinutes;

    private void Construct(SeasonalBuildingData building, BigInteger cost, int seconds)
    {
        stage.DecreaseHasCurrency(money, cost);
        building.IsConstruction.Value = true;
        // Work of zero seconds is still finished by a later Spend, not here.
        readyAt[building.BuildingIdx] = townSeconds + Math.Max(0, seconds);
    }

    private void Complete(SeasonalBuildingData building)
    {
        // Away completes buildings before they are due; an entry left behind would make Spend
        // complete them again and add a level.
        readyAt.Remove(building.BuildingIdx);
        building.IsConstruction.Value = false;
        if (!building.IsOpen.Value)
        {
            building.SetOpen();
            stage.OnOpenNewBuilding(building.BuildingType, building.BuildingIdx);
        }
        else
            building.Level.Value++;
        Settle();
    }

    /// <summary>New beds bring their residents, who arrive idle.</summary>
    private void Settle()
    {
        // Bed positions count from zero, so a capacity of 4 admits positions 0 to 3.
        foreach (var worker in stage.WorkerDataMap.Values)
            if (
                stage.BuildingDataMap[worker.AssignedDormitoryIdx] is { IsOpen.Value: true } dormitory
                && worker.AssignedDormitoryTransformIdx < dormitory.WorkerData.MaxWorkerCount.Value
            )
                worker.bActiveWorker = true;
        stage.UpdateWorkerCount();
    }

    private void UnlockProducts()
    {
        foreach (var workshop in Workshops().Where(w => w.IsOpen.Value))
        {
            var product = stage.DistributorData.SaleProductsMap[workshop.ProductionOutputIdxList[0]];
            if (product.isUpgradeOpen.Value || product.unlockCost * Mile > Held)
                continue;
            stage.DecreaseHasCurrency(money, product.unlockCost * Mile);
            // SellBatch passes over products whose isSelling is not set.
            product.isUpgradeOpen.Value = product.isSelling.Value = true;
        }
    }

    private void Hire()
    {
        // The last workshop in opening order gets first pick of the idle workers.
        foreach (var workshop in Workshops().Where(w => w.IsOpen.Value).Reverse())
            while (CanHire(workshop))
            {
                var worker = stage.WorkerDataMap.Values.First(w => w.bActiveWorker && w.AssignedBuildingIdx == 0);
                // Takes the lowest free position: with 0, 1 and 3 taken, the worker gets 2. First
                // throws if all ten are taken.
                var taken = stage
                    .WorkerDataMap.Values.Where(w => w.AssignedBuildingIdx == workshop.BuildingIdx)
                    .Select(w => w.AssignedBuildingTransformIdx)
                    .ToHashSet();
                (worker.AssignedBuildingIdx, worker.AssignedBuildingTransformIdx) = (
                    workshop.BuildingIdx,
                    Enumerable.Range(0, 10).First(j => !taken.Contains(j))
                );
                stage.BuildingDataMap[worker.AssignedDormitoryIdx].WorkerData.HiredWorkerCount.Value--;
                workshop.setWorkerFacilityLevelData(workshop.GetBuildingWorkerCount() + 1);
                workshop.ProductionWorkerCount.Value = workshop.GetBuildingWorkerCount();
                stage.UpdateWorkerCount();
            }
    }

    /// <summary>
    /// The manager level needed depends on the workers already there. Managers are raised after
    /// hiring, so a new level opens posts only at the next Spend.
    /// </summary>
    private bool CanHire(SeasonalWorkshopData workshop) =>
        stage.FreeWorkerCount.Value > 0
        && workshop.GetBuildingWorkerCount() < workshop.WorkerData.MaxWorkerCount.Value
        && workshop.ManagerData.Level.Value
            >= SeasonalTableHelper.GetHireWorkerManagerLevelCondition(
                workshop.BuildingIdx,
                workshop.WorkerData.FacilityIdx,
                workshop.GetBuildingWorkerCount()
            );

    private void RaiseManagers()
    {
        foreach (
            var workshop in Workshops()
                .Where(w => w.IsOpen.Value && !w.ManagerData.IsMaxLevel)
                .OrderBy(w => w.ManagerData.LevelUpNeedCost)
        )
        {
            var cost = workshop.ManagerData.LevelUpNeedCost * Mile;
            // Workshops come cheapest first, so the rest are not tried once one is out of reach.
            if (stage.CurrencyInventoryMap_PerMile[exp] < cost)
                return;
            stage.DecreaseHasCurrency(exp, cost);
            workshop.setManagerLevelData(workshop.ManagerData.Level.Value + 1);
        }
    }

    /// <summary>Buys an upgrade by writing the town's state as the game's own request would.</summary>
    private void Buy(TownChoices.Upgrade upgrade)
    {
        // Spend has already taken the cost.
        switch (upgrade)
        {
            case TownChoices.FacilityLevel(_, var building, var facility):
                building.SetProductionFacilityLevelData(facility.Level.Value + 1, facility);
                building.OnUpdateFacilityLevel();
                Settle();
                break;
            case TownChoices.BuildingLevel(_, var building, var seconds):
                building.IsConstruction.Value = true;
                // The level itself rises in Complete, because the building is already open.
                readyAt[building.BuildingIdx] = townSeconds + seconds;
                break;
            case TownChoices.ProductLevel(_, var product):
                product.productLevel++;
                break;
        }
    }
}
