using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// The whole play state of one season's stage. A new season is built from the tables alone; a saved one is built the
/// same way and then overlaid with what was saved.
/// </summary>
public sealed partial class SeasonalStageData
{
    private readonly Dictionary<int, SeasonalWorkerData> workerDataMap = [];
    private readonly Dictionary<int, SeasonalBuildingData> buildingDataMap = [];
    private readonly Dictionary<int, BigInteger> currencyInventoryMap_PerMile = [];
    private readonly Dictionary<E_SkillBookAbilityType, SeasonalSkillData> seasonalSkillDataMap = [];

    public int SeasonInfoIdx { get; set; }
    public int SeasonThemeIdx { get; set; }

    /// <summary>Which art set the season's screens and characters use.</summary>
    public int SeasonResourceIdx { get; set; }

    /// <summary>The season's end, by the player's side of the length test.</summary>
    public DateTime SeasonEndDateTime { get; set; }

    /// <summary>Beds of the open dormitories.</summary>
    public int MaxWorkerCount;

    /// <summary>Workers living in open dormitories.</summary>
    public ReactiveProperty<int> ActiveWorkerCount = new();

    /// <summary>Of those, the ones hired nowhere.</summary>
    public ReactiveProperty<int> FreeWorkerCount = new();

    /// <summary>Every bed of every dormitory, in use or not.</summary>
    public IReadOnlyDictionary<int, SeasonalWorkerData> WorkerDataMap => workerDataMap;
    public SeasonalDistributorData DistributorData = new();
    public SeasonalArcadeMachineData ArcadeMachineData = new();

    /// <summary>Workshops, the restaurant and dormitories.</summary>
    public IReadOnlyDictionary<int, SeasonalBuildingData> BuildingDataMap => buildingDataMap;

    /// <summary>Per type, the buildings in the order they open.</summary>
    public Dictionary<E_BuildingType, List<int>> BuildingOpenOrder = [];

    /// <summary>For workshops and dormitories, the next one that may be built; 0 for none.</summary>
    public Dictionary<E_BuildingType, ReactiveProperty<int>> OpenableBuildingIdxMap { get; set; } = [];

    /// <summary>The currency this season uses for each type.</summary>
    public Dictionary<E_CurrencyType, int> SeasonUseCurrencyMap { get; set; } = [];

    /// <summary>Product → the workshop (or restaurant) that makes it.</summary>
    public Dictionary<int, int> ProductWorkshopIdxMap { get; set; } = [];
    public SeasonalMilestoneData MilestoneData = new();
    public IReadOnlyDictionary<int, BigInteger> CurrencyInventoryMap_PerMile => currencyInventoryMap_PerMile;

    /// <summary>Rewards granted but not yet in the stock, such as slot winnings still on show.</summary>
    public List<Dictionary<int, BigInteger>> DelayedRewardInventory = [];

    /// <summary>Levels of the step rewards received.</summary>
    public ObservableList<int> CompleteLvList = [];
    public DateTime NextAdsupplyTime { get; set; }
    public int AdsupplyShowCount { get; set; }
    public DateTime AdsupplyCountResetTime;
    public AdsSupplyBankData AdsSupplyBankData = new();

    /// <summary>Per currency, its changes: (currency, new amount, change), in thousandths.</summary>
    public Dictionary<
        int,
        Subject<(int currencyIdx, BigInteger amount, BigInteger change)>
    > CurrencyUpdateEventMap { get; set; } = [];
    public IReadOnlyDictionary<E_SkillBookAbilityType, SeasonalSkillData> SeasonalSkillDataMap => seasonalSkillDataMap;
    public Dictionary<int, SeasonalMissionSaveData> MissionSaveDataMap = [];

    /// <summary>When the player first started this stage; the zero date until then.</summary>
    public DateTime GameStartDateTime { get; set; }

    /// <summary>The start of the stage's day clock.</summary>
    public DateTime DayStartDateTime;

    /// <summary>When the player last left or paused the stage: offline revenue counts from here.</summary>
    public DateTime LastLoginDateTime;
    public ReactiveProperty<bool> IsActiveOvertimeWork = new();
    public ReactiveProperty<int> SeasonPoint = new();
    public Subject<Unit> OnChangedAnyWorkerMoodState = new();
    public DateTime SlotCoinBuffEndTime;
    public DateTime MissionBuffEndTime;
    public SeasonalCoinRankData CoinRankData = new();
    public bool UseABTest;
    public bool ABTestType;
    public bool IsShownSeasonEndNotice;
    public bool IsShownSeasonStartNotice;

    public SeasonalStageData() { }

    /// <summary>A new season, built from its tables.</summary>
    public SeasonalStageData(int seasonInfoIdx)
    {
        SeasonInfoIdx = seasonInfoIdx;
        if (Tables.Get<SeasonalInfo>().GetData(seasonInfoIdx) is not { } info)
            return;
        SeasonThemeIdx = info.theme;
        SeasonResourceIdx = info.resources_idx;
        foreach (var idx in info.use_currency_list)
            if (Tables.Get<SeasonalCurrency>().GetData(idx) is { } currency)
            {
                SeasonUseCurrencyMap.TryAdd((E_CurrencyType)currency.type, idx);
                PutNewProductToInventory(idx, 0, false);
            }
        foreach (var row in Tables.Get<SeasonalBuilding>().DataList.Where(row => row.theme == SeasonThemeIdx))
            AddBuilding(row);
        InitBuildingOpenOrder();
        InitOpenableBuildingIdxMap();
        InitSkillLevelMap();
        InitArcadeMachineData(1);
        InitWorkerDataMap();
        InitDistributorProductsData();
        UpdateWorkerCount();
        PutDefaultCurrency(info);
        MilestoneData.Init(SeasonThemeIdx, SeasonUseCurrencyMap.GetValueOrDefault(E_CurrencyType.Money), 0);
    }

    private void AddBuilding(Quorvane.SeasonalBuildingData row)
    {
        switch ((E_BuildingType)row.type)
        {
            case E_BuildingType.Distributor:
                DistributorData.Init(SeasonInfoIdx, row);
                break;
            case E_BuildingType.Dormitory:
                var dormitory = new SeasonalDormitoryData();
                buildingDataMap.Add(row.idx, dormitory);
                dormitory.Init(row);
                break;
            case E_BuildingType.Workshop or E_BuildingType.Restaurant:
                var workshop = new SeasonalWorkshopData();
                buildingDataMap.Add(row.idx, workshop);
                workshop.Init(row);
                if (row.get_currency_idx.Length == 0)
                    break;
                foreach (var idx in row.get_currency_idx)
                {
                    PutNewProductToInventory(idx, 0, false);
                    if (row.type == (int)E_BuildingType.Restaurant)
                        SeasonUseCurrencyMap.TryAdd(E_CurrencyType.Food, idx);
                }
                ProductWorkshopIdxMap[row.get_currency_idx[0]] = row.idx;
                break;
        }
    }

    public bool IsFirstEnter => GameStartDateTime.Ticks == 0;

    /// <summary>The type's buildings in open order; null when the stage has none of that type.</summary>
    public IReadOnlyList<int>? GetBuildingOpenOrder(E_BuildingType buildingType) =>
        BuildingOpenOrder.GetValueOrDefault(buildingType);

    /// <summary>The stock limit of a product: its workshop's; 0 for no limit.</summary>
    public BigInteger GetProductLimitHasCount(int productIdx) =>
        ProductWorkshopIdxMap.TryGetValue(productIdx, out var building)
        && buildingDataMap.GetValueOrDefault(building) is SeasonalWorkshopData workshop
            ? workshop.MaxProductionValue_PerMile.Value
            : 0;

    public void InitBuildingOpenOrder()
    {
        foreach (var building in buildingDataMap.Values.OrderBy(building => building.BuildingNumber))
            BuildingOpenOrder.FindOrAdd(building.BuildingType).Add(building.BuildingIdx);
    }

    public void InitOpenableBuildingIdxMap()
    {
        OpenableBuildingIdxMap.Clear();
        foreach (var type in (ReadOnlySpan<E_BuildingType>)[E_BuildingType.Workshop, E_BuildingType.Dormitory])
        {
            var openable = new ReactiveProperty<int>(0);
            OpenableBuildingIdxMap.Add(type, openable);
            if (GetBuildingOpenOrder(type) is not { Count: > 0 } order)
                continue;
            buildingDataMap[order[^1]].IsLastOpenBuilding = true;
            openable.Value = order.FirstOrDefault(idx => !buildingDataMap[idx].IsOpen.Value);
        }
    }

    /// <summary>Names the building after the one that has just opened as the next to build.</summary>
    public void OnOpenNewBuilding(E_BuildingType buildingType, int openBuildingIdx)
    {
        if (!OpenableBuildingIdxMap.TryGetValue(buildingType, out var openable))
            OpenableBuildingIdxMap.Add(buildingType, openable = new ReactiveProperty<int>(0));
        openable.Value = 0;
        if (GetBuildingOpenOrder(buildingType) is not { } order)
            return;
        var at = order.ToList().IndexOf(openBuildingIdx);
        if (at >= 0 && at + 1 < order.Count)
            openable.Value = order[at + 1];
    }

    public void InitArcadeMachineData(int level)
    {
        ArcadeMachineData.Level = level;
        if (Tables.Get<SeasonalRouletteInfo>().GetData(SeasonThemeIdx) is not { } row)
            return;
        ArcadeMachineData.MaxLevel = row.max_level;
        ArcadeMachineData.BettingMultipleValue = row.multiple.FirstOrDefault();
    }

    public void InitWorkerDataMap()
    {
        workerDataMap.Clear();
        foreach (var building in buildingDataMap.Values)
        {
            if (building is not SeasonalDormitoryData dormitory)
                continue;
            for (var place = 0; place < dormitory.WorkerFullCapacity; place++)
            {
                var worker = new SeasonalWorkerData
                {
                    WorkerIdx = SeasonalHelper.MakeWorkerIdx(dormitory.BuildingIdx, place),
                    AssignedDormitoryIdx = dormitory.BuildingIdx,
                    AssignedDormitoryTransformIdx = place,
                    bActiveWorker = place < dormitory.WorkerData.MaxWorkerCount.Value,
                };
                worker.MoodState.Value = E_EmployeeMoodState.Good;
                workerDataMap.Add(worker.WorkerIdx, worker);
            }
        }
    }

    public void InitDistributorProductsData()
    {
        DistributorData.SaleProductsMap.Clear();
        if (GetBuildingOpenOrder(E_BuildingType.Workshop) is not { } order)
            return;
        for (var n = 1; n <= order.Count; n++)
        {
            if (buildingDataMap[order[n - 1]] is not SeasonalWorkshopData workshop)
                continue;
            foreach (var idx in workshop.ProductionOutputIdxList)
                if (Tables.Get<SeasonalCurrency>().GetData(idx)?.type == (int)E_CurrencyType.WorkshopProduct)
                    DistributorData.SaleProductsMap.TryAdd(
                        idx,
                        new SeasonalDistributorProductData(SeasonThemeIdx, idx, n, default)
                    );
        }
    }

    public void UpdateWorkerCount()
    {
        var (capacity, missing, hired) = (0, 0, 0);
        foreach (var building in buildingDataMap.Values)
        {
            if (!building.IsOpen.Value)
                continue;
            if (building.BuildingType == E_BuildingType.Dormitory)
            {
                capacity += building.WorkerData.MaxWorkerCount.Value;
                missing += building.WorkerData.MaxWorkerCount.Value - building.WorkerData.ActiveWorkerCount.Value;
            }
            else
                hired += building.WorkerData.HiredWorkerCount.Value;
        }
        MaxWorkerCount = capacity;
        ActiveWorkerCount.Value = capacity - missing;
        FreeWorkerCount.Value = capacity - hired - missing;
        // The restaurant keeps one meal for every bed.
        if (
            buildingDataMap.Values.FirstOrDefault(b => b.BuildingType == E_BuildingType.Restaurant)
            is SeasonalWorkshopData restaurant
        )
            restaurant.MaxProductionValue_PerMile.Value = MaxWorkerCount * SeasonalHelper.MILE_FACTOR;
    }

    public void PutDefaultCurrency(SeasonalInfoData seasonInfoTable)
    {
        PutDefault(SeasonUseCurrencyMap.GetValueOrDefault(E_CurrencyType.Money), seasonInfoTable.default_money);
        PutDefault(
            SeasonUseCurrencyMap.GetValueOrDefault(E_CurrencyType.ArcadeRouletteCoin),
            seasonInfoTable.default_coin
        );
        if (GetBuildingOpenOrder(E_BuildingType.Workshop) is not [var first, ..])
            return;
        PutDefault(
            ProductWorkshopIdxMap.FirstOrDefault(pair => pair.Value == first).Key,
            seasonInfoTable.default_product
        );
    }

    // A season without the currency gets nothing, rather than a stock under index 0.
    private void PutDefault(int currencyIdx, int units)
    {
        if (currencyIdx > 0)
            PutNewProductToInventory(currencyIdx, units * SeasonalHelper.MILE_FACTOR, true);
    }

    /// <summary>Stamps the first start, once.</summary>
    public void OnFirstEnterStage()
    {
        if (GameStartDateTime.Ticks != 0)
            return;
        GameStartDateTime = DayStartDateTime = TimeSystem.GetCurTime();
    }

    /// <summary>Keeps the player's side of the length test, which fixes the season's end.</summary>
    public void SetABTestInfo(bool bUseAbTest, bool abTestType)
    {
        UseABTest = bUseAbTest;
        ABTestType = abTestType;
        if (Tables.Get<SeasonalInfo>().GetData(SeasonInfoIdx) is { } info)
            SeasonEndDateTime = TimeSystem.GetConvertInvariantTimeFromString(
                bUseAbTest && abTestType ? info.end_date_b : info.end_date_a
            );
    }
}
