/*
 * Copies the live seasonal state into the objects that the save is written from, and starts the
 * way back. CreateSeasonalFlatBufferData is the entry for saving: it gathers the stage and shop
 * records of the seasons, and Write assembles a stage with the help of the smaller converters.
 * Loading goes through CreateSeasonalGameData, which leaves the reading to
 * InGameSeasonalData.Init, so a field added here needs its counterpart on the reading side. Times
 * are written as ticks, big amounts go through Text, and reactive properties give the value they
 * hold at that moment.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Seasons;

/// <summary>Turns the seasons' state into the save's seasonal block and back.</summary>
public static class SeasonalUserDataConvertFactory
{
    /// <summary>
    /// The seasons of the current mode, or null when it holds none. Saving does not go through this
    /// property but reads the main data directly.
    /// </summary>
    public static InGameSeasonalData? SeasonalData => Game.UserData.CurMode.SeasonalData;

    /// <summary>
    /// The block of the office game's seasons, which loading puts back there; nothing while it holds none. Another data
    /// mode being current does not leave them out of the save.
    /// </summary>
    public static SeasonalDataT? CreateSeasonalFlatBufferData(UserDataSystem player)
    {
        // Null stands for a save without a seasonal block, which CreateSeasonalGameData turns into
        // a state without seasons on loading.
        if (player.mainData.SeasonalData is not { } data)
            return null;
        // The played seasons are spread into a new list, so a season added to the live list later
        // does not slip into a block already built.
        return new SeasonalDataT
        {
            Activeseasonidx = data.ActiveSeasonIdx,
            Seasonalstagedata = CreateSeasonalStageDataFlatBufferVector(data),
            Playedseasoninfoidxlist = [.. data.PlayedSeasonInfoIdxList],
            Seasonalshopdata = CreateSeasonalShopDataFlatBufferVector(data),
        };
    }

    /// <summary>Never null: an absent block gives no seasons.</summary>
    public static InGameSeasonalData CreateSeasonalGameData(SeasonalDataT? seasonalData)
    {
        var data = new InGameSeasonalData();
        // Init is called with null too, so it has to accept a missing block and still leave usable
        // data behind.
        data.Init(seasonalData);
        return data;
    }

    /// <summary>
    /// The map's keys are not stored. Each record carries its season's index in Seasoninfoidx, and
    /// the reader has to rebuild the keys from that.
    /// </summary>
    public static List<SeasonalStageDataT>? CreateSeasonalStageDataFlatBufferVector(InGameSeasonalData data) =>
        Vector(data.SeasonalStageDataMap.Values, Write);

    /// <summary>
    /// Each shop's packages are nested in its record, and the map's key is again left to
    /// Seasoninfoidx. Ticks hold no DateTimeKind, so the reader has to supply the right one when it
    /// rebuilds the purchase time and the packages' end times.
    /// </summary>
    public static List<SeasonalShopDataT>? CreateSeasonalShopDataFlatBufferVector(InGameSeasonalData data) =>
        Vector(
            data.SeasonalShopDataMap.Values,
            shop => new SeasonalShopDataT
            {
                Seasoninfoidx = shop.SeasonInfoIdx,
                Statueactive = shop.IsStatueActive.Value,
                Statuebuytime = shop.StatueBuyTime.Ticks,
                Statueslotcount = shop.StatueSlotCount,
                Piggyvalue = shop.CoinBankValue,
                Packages = Vector(
                    shop.Packages,
                    package => new PackageDataT
                    {
                        Idx = package.PackageIdx,
                        Endtime = package.EndTime.Ticks,
                        Buycount = package.BuyCount,
                    }
                ),
                Expirepackage = [.. shop.ExpirePackage],
            }
        );

    /// <summary>
    /// Builds one stage's whole record, so stage state that is not listed here must be derived
    /// again after loading. The arcade machine, the piggy bank and the ranking get a record in any
    /// case, while an empty CompleteLvList is written as null.
    /// </summary>
    private static SeasonalStageDataT Write(SeasonalStageData stage) =>
        new()
        {
            Seasoninfoidx = stage.SeasonInfoIdx,
            Adsupplytime = stage.NextAdsupplyTime.Ticks,
            Currencydata = CreateSeasonalCurrencyFlatBufferData(
                stage.CurrencyInventoryMap_PerMile,
                stage.DelayedRewardInventory
            ),
            Arcademachinedata = new SeasonalArcadeMachineDataT
            {
                Level = stage.ArcadeMachineData.Level,
                Bettingmultiplevalue = stage.ArcadeMachineData.BettingMultipleValue,
                Receivedfirstfixedreward = stage.ArcadeMachineData.bReceivedFirstFixedReward,
                Roulettecount = stage.ArcadeMachineData.RouletteCount,
            },
            Buildingdata = CreateSeasonalBuildingFlatBufferData(stage.BuildingDataMap.Values),
            Milestonedata = CreateSeasonalMilestoneFlatBufferData(stage.MilestoneData),
            Skilldata = CreateSeasonalSkillFlatBufferData(stage.SeasonalSkillDataMap),
            Missiondata = CreateSeasonalMissionSaveData(stage.MissionSaveDataMap),
            Lastlogintime = stage.LastLoginDateTime.Ticks,
            Adsupplyresettime = stage.AdsupplyCountResetTime.Ticks,
            Adsupplycount = stage.AdsupplyShowCount,
            Gamestarttime = stage.GameStartDateTime.Ticks,
            Seasonaladsupplypiggy = new AdsupplyPiggyT
            {
                Savecnt = stage.AdsSupplyBankData.SaveCnt,
                Collectmoney = Text(stage.AdsSupplyBankData.CollectMoney),
            },
            Overtimeworkactive = stage.IsActiveOvertimeWork.Value,
            Completerewardlist = stage.CompleteLvList.Count > 0 ? [.. stage.CompleteLvList] : null,
            Seasonpoint = stage.SeasonPoint.Value,
            Workerdata = CreateSeasonalWorkerFlatBufferData(stage.WorkerDataMap),
            Distributorproductsdata = CreateSeasonalDistributorProduactsFlastBufferVector(
                stage.DistributorData.SaleProductsMap
            ),
            Daystarttime = stage.DayStartDateTime.Ticks,
            Slotcoinbufftime = stage.SlotCoinBuffEndTime.Ticks,
            Missioncoinbufftime = stage.MissionBuffEndTime.Ticks,
            Useabtest = stage.UseABTest,
            Abtestype = stage.ABTestType,
            Coinrankdata = new SeasonalCoinRankDataT
            {
                Startranktime = stage.CoinRankData.StartRankTime.Ticks,
                Accumulatecnt = stage.CoinRankData.accumulateCnt,
                End = stage.CoinRankData.End,
                Userdata = CreateSeasonalCoinRankUserData(stage.CoinRankData.UserList),
            },
            Isshownseasonendnotice = stage.IsShownSeasonEndNotice,
            Isshownseasonstartnotice = stage.IsShownSeasonStartNotice,
        };

    /// <summary>The stock with the rewards still on show added in; nothing when the stock is empty.</summary>
    public static List<SeasonalCurrencyDataT>? CreateSeasonalCurrencyFlatBufferData(
        IReadOnlyDictionary<int, BigInteger> currencyMap,
        List<Dictionary<int, BigInteger>> delayedRewardInventory
    )
    {
        if (currencyMap.Count == 0)
            return null;
        // Summing in a separate dictionary leaves the live stock untouched and keeps the order of
        // insertion: the stock's currencies first, then those found only among the delayed
        // rewards. A stock of 1: 500 and 2: 40 with delayed rewards of 2: 10 and 3: 7 is saved as
        // 1: 500, 2: 50 and 3: 7.
        var sums = new OrderedDictionary<int, BigInteger>();
        foreach (var (idx, amount) in currencyMap)
            sums.Add(idx, amount);
        // Write stores no list of delayed rewards, so this sum is the only trace they leave in the
        // save. Several of them may name the same currency, and GetValueOrDefault starts a
        // currency that the stock lacks at zero.
        foreach (var delayed in delayedRewardInventory)
        foreach (var (idx, amount) in delayed)
            sums[idx] = sums.GetValueOrDefault(idx) + amount;
        return
        [
            .. sums.Select(pair => new SeasonalCurrencyDataT
            {
                Currencyidx = pair.Key,
                Currencyvalue = Text(pair.Value),
            }),
        ];
    }

    /// <summary>
    /// Stores levels and worker counts, but not a workshop's output or cycle time, which
    /// SeasonalWorkshopData derives from its facilities in OnUpdateFacilityLevel. Manager data is
    /// written for workshops only; other buildings get null, which SeasonalWorkshopData.UpdateData
    /// takes as nothing to restore. A building without facilities gets an empty list, not null.
    /// </summary>
    public static List<SeasonalBuildingDataT>? CreateSeasonalBuildingFlatBufferData(
        IEnumerable<SeasonalBuildingData> buildingDataMap
    ) =>
        Vector(
            buildingDataMap,
            building => new SeasonalBuildingDataT
            {
                Buildingidx = building.BuildingIdx,
                Level = building.Level.Value,
                Constructioncompletetimeticks = building.ConstructionCompleteDateTime.Ticks,
                Needcompletenotice = building.bNeedCompleteNotice,
                Isopen = building.IsOpen.Value,
                Isconstruction = building.IsConstruction.Value,
                Facilitydata =
                [
                    .. building.FacilityDataMap.Values.Select(facility => new SeasonalBuildingFacilityDataT
                    {
                        Facilityidx = facility.FacilityIdx,
                        Level = facility.Level.Value,
                    }),
                ],
                Workerdata = new SeasonalBuildingWorkerDataT
                {
                    Facilityidx = building.WorkerData.FacilityIdx,
                    Hiredcount = building.WorkerData.HiredWorkerCount.Value,
                },
                Managerdata = building is SeasonalWorkshopData workshop
                    ? new SeasonalWorkshopManagerDataT
                    {
                        Manageridx = workshop.ManagerData.ManagerIdx,
                        Level = workshop.ManagerData.Level.Value,
                    }
                    : null,
            }
        );

    /// <summary>
    /// Gives a record even when nothing has been accumulated or received. The accumulated value is
    /// written in its per-mile unit, so the reader must not scale it again.
    /// </summary>
    public static SeasonalMilestoneDataT CreateSeasonalMilestoneFlatBufferData(SeasonalMilestoneData milestoneData) =>
        new()
        {
            Currencyaccumulationvalue = Text(milestoneData.CurrencyAccumulationValue_PerMile),
            Receivedrewardidxlist = [.. milestoneData.ReceivedRewardIdxList],
            Milestonestepelapsedtimesec = milestoneData.MilestoneStepElapsedTimeSec,
        };

    /// <summary>
    /// The ability is saved as the number of its enum member, so renumbering E_SkillBookAbilityType
    /// would turn the skills in existing saves into others. The worker converter stores moods the
    /// same way, with the same consequence.
    /// </summary>
    public static List<SeasonalSkillDataT>? CreateSeasonalSkillFlatBufferData(
        IReadOnlyDictionary<SeasonalDef.E_SkillBookAbilityType, SeasonalSkillData> skillDataMap
    ) =>
        Vector(
            skillDataMap.Values,
            skill => new SeasonalSkillDataT { Abilitytype = (int)skill.AbilityType, Level = skill.CurLevel }
        );

    /// <summary>
    /// An empty map gives an empty list, not null. The lists of a mission are copied in their
    /// order, so an entry keeps its position in the save, and the required values are saved beside
    /// the progress instead of being left to the tables.
    /// </summary>
    public static List<SeasonalMissionDataT> CreateSeasonalMissionSaveData(
        Dictionary<int, SeasonalMissionSaveData> missionSaveDataMap
    ) =>
        [
            .. missionSaveDataMap.Values.Select(mission => new SeasonalMissionDataT
            {
                Missionidx = mission.MissionIdx,
                Missionvalue = [.. mission.MissionValueList.Select(Text)],
                Missioncomplete = [.. mission.MissionCompleteList],
                Missionneedvalue = [.. mission.MissionNeedValueList.Select(Text)],
                Needupdatetargetrequirevalue = [.. mission.bNeedUpdateTargetRequireValueList],
            }),
        ];

    /// <summary>Only beds in use or hired out: the others follow from their dormitory's capacity.</summary>
    public static List<SeasonalWorkerDataT>? CreateSeasonalWorkerFlatBufferData(
        IReadOnlyDictionary<int, SeasonalWorkerData> workerDataMap
    ) =>
        Vector(
            workerDataMap.Values.Where(worker => worker.bActiveWorker || worker.AssignedBuildingIdx > 0),
            worker => new SeasonalWorkerDataT
            {
                Workeridx = worker.WorkerIdx,
                Assignedbuildingidx = worker.AssignedBuildingIdx,
                Assignedbuildingtransformidx = worker.AssignedBuildingTransformIdx,
                Mood = (int)worker.MoodState.Value,
                Lastuserestauranttime = worker.LastRestaurantUseTime.Ticks,
            }
        );

    /// <summary>
    /// An empty map gives an empty list here as well. The product's index stands in its record,
    /// which is why the map's key can be left out.
    /// </summary>
    public static List<SeasonalDistributorProductsDataT> CreateSeasonalDistributorProduactsFlastBufferVector(
        Dictionary<int, SeasonalDistributorProductData> productsMap
    ) =>
        [
            .. productsMap.Values.Select(product => new SeasonalDistributorProductsDataT
            {
                Productidx = product.productIdx,
                Productlevel = product.productLevel,
                Isselling = product.isSelling.Value,
                Isupgradeopen = product.isUpgradeOpen.Value,
            }),
        ];

    /// <summary>
    /// Saves each participant in full, with graph type, graph power and both scores, so that none
    /// of these has to be worked out again on loading. Write places the list beside the ranking's
    /// start time and count.
    /// </summary>
    public static List<SeasonalUserDataT>? CreateSeasonalCoinRankUserData(
        List<SeasonalCoinRankUserData> userDataList
    ) =>
        Vector(
            userDataList,
            user => new SeasonalUserDataT
            {
                Graphtype = user.GraphType,
                Finalscore = user.FinalScore,
                Currentscore = user.CurScore,
                Name = user.Name,
                Profile = user.ProfileImgPath,
                Me = user.Me,
                Graphpower = user.GraphPower,
            }
        );
}
