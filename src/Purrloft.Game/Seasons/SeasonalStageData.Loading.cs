/*
 * Lays saved values over a stage that its constructor has already built from the tables.
 * Buildings, workers, distributor products and skills are looked up in the maps filled there, and
 * only matching entries are changed; missions, received step rewards and rank users are replaced
 * as whole lists. UpdateData drives the Read methods in a fixed order, because open buildings and
 * bed counts decide what can be built next and which workers are active. RecoveryUnSyncWorkerData
 * then settles any disagreement between the workers' assignments and the buildings' hired counts.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// Overlaying a saved stage on one just built from the tables. What the tables no longer know is passed over.
public sealed partial class SeasonalStageData
{
    /// <summary>
    /// Lists absent from the save count as empty, but an absent slot machine or milestone block
    /// throws, by which time the fields before it are already overwritten.
    /// </summary>
    public void UpdateData(SeasonalStageDataT saved)
    {
        // Also recomputes SeasonEndDateTime: end_date_b only when both flags are true, otherwise
        // end_date_a. It looks the season up by SeasonInfoIdx, which must be set beforehand.
        SetABTestInfo(saved.Useabtest, saved.Abtestype);
        NextAdsupplyTime = Date(saved.Adsupplytime);
        AdsupplyCountResetTime = Date(saved.Adsupplyresettime);
        LastLoginDateTime = Date(saved.Lastlogintime);
        GameStartDateTime = Date(saved.Gamestarttime);
        DayStartDateTime = Date(saved.Daystarttime);
        AdsupplyShowCount = saved.Adsupplycount;
        IsActiveOvertimeWork.Value = saved.Overtimeworkactive;
        foreach (var currency in saved.Currencydata ?? [])
            PutNewProductToInventory(currency.Currencyidx, Big(currency.Currencyvalue), true);
        var machine = saved.Arcademachinedata ?? throw new InvalidDataException("A season's slot machine is missing.");
        ArcadeMachineData.Level = machine.Level;
        ArcadeMachineData.BettingMultipleValue = machine.Bettingmultiplevalue;
        ArcadeMachineData.bReceivedFirstFixedReward = machine.Receivedfirstfixedreward;
        ArcadeMachineData.RouletteCount = machine.Roulettecount;
        ReadBuildings(saved);
        // Has to follow ReadBuildings, since it picks the first building in open order whose
        // IsOpen is false: with the first of three open, the second. It creates new
        // ReactiveProperty objects, so a subscription made earlier stays on the old ones.
        InitOpenableBuildingIdxMap();
        ReadWorkers(saved);
        // Sums the buildings' counts, not the workers' assignments. Four open beds with three
        // active workers, two of them hired, give ActiveWorkerCount 3 and FreeWorkerCount 1. The
        // restaurant's stock limit is reset here too.
        UpdateWorkerCount();
        MilestoneData.UpdateData(
            saved.Milestonedata ?? throw new InvalidDataException("A season's milestones are missing.")
        );
        ReadMissions(saved);
        ReadSkills(saved);
        if (saved.Seasonaladsupplypiggy is { } bank)
        {
            AdsSupplyBankData.CollectMoney = Big(bank.Collectmoney);
            AdsSupplyBankData.SaveCnt = bank.Savecnt;
        }
        // Refilled in place, so the list object stays the same for whoever observes it.
        CompleteLvList.Clear();
        CompleteLvList.AddRange(saved.Completerewardlist ?? []);
        // Zero or less means no buff was saved, and the end time keeps its default.
        if (saved.Slotcoinbufftime > 0)
            SlotCoinBuffEndTime = Date(saved.Slotcoinbufftime);
        if (saved.Missioncoinbufftime > 0)
            MissionBuffEndTime = Date(saved.Missioncoinbufftime);
        foreach (var product in saved.Distributorproductsdata ?? [])
            if (DistributorData.SaleProductsMap.TryGetValue(product.Productidx, out var known))
            {
                known.productLevel = product.Productlevel;
                known.isSelling.Value = product.Isselling;
                known.isUpgradeOpen.Value = product.Isupgradeopen;
            }
        SeasonPoint.Value = saved.Seasonpoint;
        if (saved.Coinrankdata is { } rank)
            ReadCoinRank(rank);
        IsShownSeasonEndNotice = saved.Isshownseasonendnotice;
        IsShownSeasonStartNotice = saved.Isshownseasonstartnotice;
        // Comes last because it compares hired counts, assignments and active flags, all of which
        // the steps above restore.
        RecoveryUnSyncWorkerData();
    }

    private void ReadBuildings(SeasonalStageDataT saved)
    {
        foreach (var building in saved.Buildingdata ?? [])
        {
            if (!buildingDataMap.TryGetValue(building.Buildingidx, out var known))
                continue;
            // Must run before the test below, which reads the restored IsOpen and bed count.
            known.UpdateData(building);
            if (known is not SeasonalDormitoryData { IsOpen.Value: true } dormitory)
                continue;
            // The flags set at construction followed the tables' bed count; the saved count may be
            // higher. With MaxWorkerCount 3, places 0, 1 and 2 become active. Flags are only
            // raised here, never cleared.
            foreach (var worker in workerDataMap.Values)
                if (
                    worker.AssignedDormitoryIdx == dormitory.BuildingIdx
                    && worker.AssignedDormitoryTransformIdx < dormitory.WorkerData.MaxWorkerCount.Value
                )
                    worker.bActiveWorker = true;
        }
    }

    private void ReadWorkers(SeasonalStageDataT saved)
    {
        foreach (var worker in saved.Workerdata ?? [])
        {
            // The map holds one worker per dormitory bed, so a saved worker whose bed is gone from
            // the tables is dropped.
            if (!workerDataMap.TryGetValue(worker.Workeridx, out var known))
                continue;
            known.AssignedBuildingIdx = worker.Assignedbuildingidx;
            known.AssignedBuildingTransformIdx = worker.Assignedbuildingtransformidx;
            known.MoodState.Value = (E_EmployeeMoodState)worker.Mood;
            known.LastRestaurantUseTime = Date(worker.Lastuserestauranttime);
        }
    }

    private void ReadMissions(SeasonalStageDataT saved)
    {
        MissionSaveDataMap.Clear();
        // Unlike buildings or workers, missions are not checked against the tables. If an index
        // repeats, the first entry wins.
        foreach (var mission in saved.Missiondata ?? [])
            MissionSaveDataMap.TryAdd(
                mission.Missionidx,
                new()
                {
                    MissionIdx = mission.Missionidx,
                    MissionValueList = [.. (mission.Missionvalue ?? []).Select(text => Big(text))],
                    MissionNeedValueList = [.. (mission.Missionneedvalue ?? []).Select(text => Big(text))],
                    MissionCompleteList = [.. mission.Missioncomplete ?? []],
                    bNeedUpdateTargetRequireValueList = [.. mission.Needupdatetargetrequirevalue ?? []],
                }
            );
    }

    private void ReadSkills(SeasonalStageDataT saved)
    {
        // A skill needs both an entry in the map and a table row for this theme and its OrderIdx;
        // otherwise its level stays as built.
        foreach (var skill in saved.Skilldata ?? [])
            if (
                seasonalSkillDataMap.TryGetValue((E_SkillBookAbilityType)skill.Abilitytype, out var known)
                && Tables.Get<SeasonalSkillInfo>().GetData((SeasonThemeIdx, known.OrderIdx)) is { } row
            )
                UpdateSkillInfo(known, row, skill.Level);
    }

    private void ReadCoinRank(SeasonalCoinRankDataT rank)
    {
        CoinRankData.StartRankTime = Date(rank.Startranktime);
        CoinRankData.accumulateCnt = rank.Accumulatecnt;
        CoinRankData.End = rank.End;
        CoinRankData.UserList =
        [
            .. (rank.Userdata ?? []).Select(user => new SeasonalCoinRankUserData
            {
                GraphType = user.Graphtype,
                GraphPower = user.Graphpower,
                FinalScore = user.Finalscore,
                CurScore = user.Currentscore,
                Name = user.Name ?? "",
                ProfileImgPath = user.Profile ?? "",
                Me = user.Me,
            }),
        ];
    }

    /// <summary>Makes the workers agree with the saved hired counts.</summary>
    public void RecoveryUnSyncWorkerData()
    {
        // First pass: the hired count of each open workplace is taken as right, and idle workers
        // are assigned until it is met or they run out.
        foreach (var building in buildingDataMap.Values)
        {
            if (!building.IsOpen.Value || building.BuildingType == E_BuildingType.Dormitory)
                continue;
            var hired = building.WorkerData.HiredWorkerCount.Value;
            if (hired < 1)
                continue;
            // A set, so two workers saved on the same place count once and the shortfall grows by
            // one.
            var taken = workerDataMap
                .Values.Where(worker => worker.AssignedBuildingIdx == building.BuildingIdx)
                .Select(worker => worker.AssignedBuildingTransformIdx)
                .ToHashSet();
            // Zero or negative when enough places are taken; surplus workers are not removed.
            var missing = hired - taken.Count;
            foreach (var worker in workerDataMap.Values)
            {
                if (missing <= 0)
                    break;
                // Skips workers employed anywhere, including those placed earlier in this pass, so
                // nobody is assigned twice.
                if (!worker.bActiveWorker || worker.AssignedBuildingIdx > 0)
                    continue;
                // Lowest free place below the hired count: with 3 hired and places 0 and 2 taken,
                // it is 1. The -1 default keeps "none" distinct from place 0.
                var place = Enumerable.Range(0, hired).FirstOrDefault(j => !taken.Contains(j), -1);
                if (place < 0)
                    continue;
                worker.AssignedBuildingIdx = building.BuildingIdx;
                worker.AssignedBuildingTransformIdx = place;
                taken.Add(place);
                missing--;
            }
        }
        // Second pass, in the opposite direction: a dormitory's HiredWorkerCount holds its active
        // residents without a workplace, so it follows the workers. It needs the assignments made
        // above, which lower that number.
        foreach (var building in buildingDataMap.Values)
        {
            if (building.BuildingType != E_BuildingType.Dormitory)
                continue;
            var idle = workerDataMap.Values.Count(worker =>
                worker.AssignedDormitoryIdx == building.BuildingIdx
                && worker.bActiveWorker
                && worker.AssignedBuildingIdx == 0
            );
            if (idle != building.WorkerData.HiredWorkerCount.Value)
                building.WorkerData.HiredWorkerCount.Value = idle;
        }
    }
}
