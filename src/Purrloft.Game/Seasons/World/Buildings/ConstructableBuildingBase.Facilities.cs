/*
 * Picks the sprites for the room's furniture and plays smoke when they change. During Init,
 * SubscribeFacilities hooks the live worker count and facility levels, and InitFacilityResources
 * then sets the looks from the current levels. Later changes go through OnChangeFacilityLevelup,
 * which turns a level into a display range index and redraws only if that index moved.
 * FacilityLevelIndex remembers the last index for an ability type, and isResourceInit holds back
 * the smoke until the first subscriptions are made.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

// The room's furniture follows the facilities' levels, and its worker places the building's capacity.
public abstract partial class ConstructableBuildingBase
{
    private const int RestaurantStove = (int)E_BuildingItemIdx.restaurant_stove;

    private void InitFacilityResources(SeasonalBuildingData data)
    {
        FacilityLevelIndex.Clear();
        foreach (var (facilityIdx, facility) in data.FacilityDataMap)
        {
            if (SeasonalTableHelper.GetFacilityTable(facilityIdx) is not { } row)
                break;
            var index = SeasonalTableHelper.FindFacilityDisplayLevelRangeIndex(row, facility.Level.Value);
            FacilityLevelIndex[facility.FacilityAbilityType] = index;
            UpdateFacilityResources(facilityIdx, facility.FacilityAbilityType, index);
        }
    }

    private void SubscribeFacilities(SeasonalBuildingData data)
    {
        // A reactive property hands its current value to a new subscriber, so this also sets the
        // starting number of visible places.
        data.WorkerData.MaxWorkerCount.Subscribe(OnChangeMaxWorkerCount).AddTo(Disposables);
        // Pairwise needs two values before it emits, so the starting count raises no smoke.
        data.WorkerData.MaxWorkerCount.Pairwise()
            .Subscribe(pair => OnShowSmokeForAddFacility(pair.Previous, pair.Current))
            .AddTo(Disposables);
        foreach (var (facilityIdx, facility) in data.FacilityDataMap)
            facility
                .Level.Subscribe(level => OnChangeFacilityLevelup(facilityIdx, facility.FacilityAbilityType, level))
                .AddTo(Disposables);
    }

    public void OnChangeMaxWorkerCount(int count)
    {
        // Places fill from the front: a count of 2 with three facilities shows 0 and 1 and hides
        // 2.
        for (var i = 0; i < WorkerFacilities.Count; i++)
            WorkerFacilities[i].Active = i < count;
    }

    public void OnChangeFacilityLevelup(int facilityIdx, E_BuildingFacilityAbilityType abilityType, int level)
    {
        if (SeasonalTableHelper.GetFacilityTable(facilityIdx) is not { } row)
            return;
        var index = SeasonalTableHelper.FindFacilityDisplayLevelRangeIndex(row, level);
        // Levels within one display range share their art, so a level-up that stays in the range
        // ends here without redraw or smoke.
        if (FacilityLevelIndex.TryGetValue(abilityType, out var shown) && shown == index)
            return;
        FacilityLevelIndex[abilityType] = index;
        UpdateFacilityResources(facilityIdx, abilityType, index);
        OnShowSmokeForResource();
    }

    public void UpdateFacilityResources(
        int facilityIdx,
        E_BuildingFacilityAbilityType abilityType,
        int facilityLevelIndex
    )
    {
        // The stove is matched by its facility index, whatever its ability type. This test and the
        // next are independent, so one facility can redraw both lists, and some abilities redraw
        // neither.
        if (
            abilityType
                is E_BuildingFacilityAbilityType.CreateNewWorker
                    or E_BuildingFacilityAbilityType.IncProductionValue
            || facilityIdx == RestaurantStove
        )
            foreach (var facility in WorkerFacilities)
                facility.UpdateFacilityResources(facilityIdx, facilityLevelIndex);
        if (abilityType == E_BuildingFacilityAbilityType.DecProductionTime)
            foreach (var facility in SubFacilities)
                facility.UpdateFacilityResources(facilityIdx, facilityLevelIndex);
    }

    /// <summary>A puff over every worker place when the furniture changes its look.</summary>
    public void OnShowSmokeForResource()
    {
        if (!isResourceInit || SeasonalTableHelper.GetBuildingTable(BuildingIdx) is not { type: not 0 })
            return;
        // Capped at the furniture that exists; without data for this building no place smokes.
        var places = Math.Min(Data?.WorkerData.MaxWorkerCount.Value ?? 0, WorkerFacilities.Count);
        for (var i = 0; i < places; i++)
            Smoke(WorkerFacilities[i]);
    }

    /// <summary>A puff over each place that has just been added, from the newest down.</summary>
    public void OnShowSmokeForAddFacility(int previous, int current)
    {
        // Going from 2 to 4 smokes index 3, then 2. A falling count never enters the loop.
        for (var i = current - 1; i >= previous; i--)
            if (WorkerFacilities.ElementAtOrDefault(i) is { } facility)
                Smoke(facility);
    }

    private static void Smoke(BuildingFacility facility) =>
        Game.UISystem.LoadFloatingUI<Fx_Seasonal_Object_Smoke>(
            smoke =>
            {
                smoke.Init(facility, GameType.Main);
                smoke.Show();
            },
            caching: true
        );
}
