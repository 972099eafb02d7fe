/*
 * Carries out the town's transactions: a production cycle, a sale, a product's unlock or upgrade,
 * overtime and a meal. The frame step in UpdateWorkshop and UpdateDistributor decides when a cycle
 * or sale is due, and the methods here check the stock, move the currencies and restart the clock
 * that the frame step reads. Stocks and money are counted in thousandths, so whole units are
 * multiplied by MILE_FACTOR first. Each request tests its conditions before it changes anything,
 * and a refused one leaves the state as it was.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// Production cycles, sales, the distributor's products, overtime and the workers' meals.
public sealed partial class SeasonalSystem
{
    /// <summary>Shows each sale: product idx and the money earned, in thousandths. The seasonal HUD sets it.</summary>
    public Action<int, BigInteger>? OnDistributeProduct { get; set; }

    /// <summary>One cycle; inputs short of one worker's need stop it without moving the cycle's clock.</summary>
    public void ReqWorkshopProduction(SeasonalWorkshopData? workshopData)
    {
        if (workshopData is null)
            return;
        var cost = SeasonalHelper.CalcWorkshopProductionCostInfo(workshopData);
        if (!cost.bPossibleProduction)
            return;
        // The need is per worker: 500 for each of 3 workers takes 1500, which is one and a half
        // units.
        foreach (var input in cost.ProductionCostInfos)
            SeasonalHelper.DecreaseHasCurrency_PerMile(
                input.NeedProductIdx,
                input.ProductionOnceNeedCost_PerMile * cost.ProductionWorkerCount
            );

        // Needed for the floating text alone. Without a stage or a matching building the goods are
        // still paid, just without the effect.
        var building = SeasonalHelper.InGameSeasonalStage?.FindBuilding(
            workshopData.BuildingType,
            workshopData.BuildingIdx
        );
        // Moved only once the inputs are paid. It takes the present time and not the due time,
        // which is why a late frame's surplus is lost.
        workshopData.LastProductionDataTime = TimeSystem.GetCurTime();
        for (var k = 0; k < workshopData.ProductionOutputIdxList.Count; k++)
        {
            var idx = workshopData.ProductionOutputIdxList[k];
            if (SeasonalTableHelper.GetSeasonalCurrencyData(idx) is not { } row)
                continue;
            // Each output receives the full amount for the workers, not a share of it; manager
            // experience has a formula of its own.
            var amount =
                row.type == (int)E_CurrencyType.ManagerExp
                    ? SeasonalFormulaHelper.CalcWorkshopManagerExpProductionValue_PerMile(
                        workshopData,
                        cost.ProductionWorkerCount
                    )
                    : SeasonalFormulaHelper.CalcWorkshopProduction_PerMile(workshopData, cost.ProductionWorkerCount);
            SeasonalHelper.IncreaseHasCurrency_PerMile(idx, amount);
            // Each further output's text is placed one unit lower in y, so that they do not cover
            // one another.
            if (building is not null)
                Game.EffectSystem.MultiPlay<IconTextEffect>(
                    building.WorldPosition - new Vector2(0, k),
                    effect =>
                    {
                        effect.Icon.Sprite = SeasonalSprites.Named(row.icon);
                        effect.Text.Text = "+" + QvUtility.CalculateMoneyToString_PerMile(amount);
                    }
                );
        }
        Game.UserData.Save(false);
    }

    /// <summary>Sells one batch, or what is left when the stock is short of one.</summary>
    public void ReqSellingProduct(SeasonalDistributorData? distributorData, int productIdx)
    {
        if (distributorData is null)
            return;
        var once = SeasonalFormulaHelper.CalcProductOnceDistributeCount_PerMile(productIdx);
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(productIdx);
        // With a batch of 3000, a stock of 5000 sells 3000 and a stock of 1200 sells all 1200.
        var sold = held >= once ? once : held;
        // A product without a row for this season's theme has a price of 0.
        var price =
            Tables.Get<SeasonalBuildingSelling>().GetData((SeasonalTableHelper.SeasonThemeIdx, productIdx))?.get_cost
            ?? 0;
        var revenue = SeasonalFormulaHelper.CalcProductOnceDistributeRevenue_PerMile(sold, price);
        // Leaves before the stock is touched, so goods are not given away for nothing. The selling
        // time stays too, so the frame step asks again on its next pass.
        if (revenue <= 0)
            return;

        SeasonalHelper.DecreaseHasCurrency_PerMile(productIdx, sold);
        SeasonalHelper.IncreaseHasCurrency_PerMile(E_CurrencyType.Money, revenue);
        if (distributorData.SaleProductsMap.TryGetValue(productIdx, out var product))
            product.lastSellingDataTime = TimeSystem.GetCurTime();
        // Told after the money is in, so a listener that reads the balance sees the sale included.
        // ReqExitSeasonalStage clears the listener.
        OnDistributeProduct?.Invoke(productIdx, revenue);
        Game.UserData.Save(false);
    }

    public void ReqSetProductSelling(int productIdx, bool isSelling)
    {
        if (SeasonalHelper.SeasonalStageData?.DistributorData is not { } distributor)
            return;
        if (!distributor.SaleProductsMap.TryGetValue(productIdx, out var product))
            return;
        // A locked product cannot be switched, and setting the value it already has neither
        // restarts its clock nor saves.
        if (!product.isUpgradeOpen.Value || product.isSelling.Value == isSelling)
            return;
        // Counted from now, or the time spent switched off would make the first sale due at once.
        if (isSelling)
            product.lastSellingDataTime = TimeSystem.GetCurTime();
        product.isSelling.Value = isSelling;
        Game.UserData.Save(false);
    }

    /// <summary>Unlocks a product, which then sells at once, or raises an unlocked one a level.</summary>
    public bool ReqUpgradeProduct(int productIdx)
    {
        if (SeasonalHelper.SeasonalStageData?.DistributorData is not { } distributor)
            return false;
        if (!distributor.SaleProductsMap.TryGetValue(productIdx, out var product))
            return false;
        if (product.isUpgradeOpen.Value)
        {
            // The price follows the present level, so it must be read before the level goes up.
            var price = SeasonalFormulaHelper.Calc_DistributorProduct_UpgradeValue_PerMile(product.productLevel);
            if (!TryCharge(E_CurrencyType.Money, price))
                return false;
            product.productLevel += 1;
        }
        else
        {
            // The unlock cost is kept in whole units and is turned into thousandths before the
            // building cost formula is applied. Unlocking leaves the level as it is.
            var price = SeasonalFormulaHelper.CalcBuildingCost_PerMile(product.unlockCost * SeasonalHelper.MILE_FACTOR);
            if (!TryCharge(E_CurrencyType.Money, price))
                return false;
            // Set before the selling flag, so the first sale comes a full interval after the
            // unlock.
            product.lastSellingDataTime = TimeSystem.GetCurTime();
            product.isUpgradeOpen.Value = true;
            product.isSelling.Value = true;
        }
        Game.UserData.Save(false);
        SeasonalLogHelper.SendAnalytics_SeasonalDistributorSlotLevelUp(productIdx, product.productLevel);
        return true;
    }

    /// <summary>Turns the dawn into work hours for the rest of the season. Bought once: a second request is refused.</summary>
    public bool ReqOvertimeWorkActivate()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage || stage.IsActiveOvertimeWork.Value)
            return false;
        var price = SeasonalTableHelper.OVERTIME_GEM_COST;
        // Checked before anything changes: a player short of gems is sent to the shop and overtime
        // stays off.
        if (Game.UserData.Cash.Value < price)
        {
            ProjectUtility.GotoInsufficientShop(Config.CurrencyID.Cash, 0, null, false, -1);
            return false;
        }

        stage.IsActiveOvertimeWork.Value = true;
        // The day system took the flag at Init on entry, so it has to be told of a purchase made
        // during play.
        DaySystem.SetActiveOvertimeWork();
        ProjectUtility.ConsumeCashLog(price, Services.QvAnalyticsProp.LogCostCashType.SeasonalOverTimeActive);
        // The gems are taken as a reward of a negative amount.
        Game.UserData.SetReward(
            (int)Config.RewardType.Currency,
            (int)Config.CurrencyID.Cash,
            Config.RegionType.Active,
            -price,
            true,
            false
        );
        return true;
    }

    /// <summary>A worker's meal: one unit of food makes it content, none leaves it in a bad mood.</summary>
    public bool ReqWorkerEatRestaurantFood(int workerIdx)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return false;
        var restaurant =
            stage.BuildingDataMap.Values.FirstOrDefault(b => b.BuildingType == E_BuildingType.Restaurant)
            as SeasonalWorkshopData;
        // Without a restaurant that has a product, the worker's mood and last meal time stay
        // untouched, unlike a meal that fails for lack of food.
        if (restaurant is null || restaurant.ProductionOutputIdxList.Count == 0)
            return false;

        var food = restaurant.ProductionOutputIdxList[0];
        // One whole unit is needed: a stock of 999 thousandths feeds nobody and is not reduced.
        var ate = SeasonalHelper.GetHasCurrencyValue_PerMile(food) >= SeasonalHelper.MILE_FACTOR;
        if (ate)
            SeasonalHelper.DecreaseHasCurrency_PerMile(food, SeasonalHelper.MILE_FACTOR);
        if (stage.WorkerDataMap.TryGetValue(workerIdx, out var worker))
        {
            worker.MoodState.Value = ate ? E_EmployeeMoodState.Good : E_EmployeeMoodState.Bad;
            worker.LastRestaurantUseTime = TimeSystem.GetCurTime();
            // Raised after both the mood and the time are written, so subscribers read the
            // finished state.
            stage.OnChangedAnyWorkerMoodState.OnNext(Unit.Default);
        }
        Game.UserData.Save(false);
        return ate;
    }
}
