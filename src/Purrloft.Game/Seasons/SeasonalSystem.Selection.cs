/*
 * Holds the one selected building of the stage and decides whether a request may change it. The
 * next and previous walk and the dormitory choice all end in ReqSelectBuilding, which redirects
 * the arcade machine when needed, looks the building up, releases the old selection and stores the
 * new pair. The walk follows a type's opening order and passes on to another type at its end.
 * Selecting and releasing do nothing outside a seasonal stage.
 */
using Purrloft.Seasons.World;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// Which building of the town is selected, and the walk of the menu's previous and next buttons.
public sealed partial class SeasonalSystem
{
    /// <summary>(None, 0) while nothing is selected.</summary>
    public (E_BuildingType Type, int Idx) SelectedBuildingInfo { get; private set; } = (E_BuildingType.None, 0);

    private static bool InSeasonalStage => SeasonalHelper.InGameSeasonalMode is not null;

    /// <summary>A move into or out of the distributor or the arcade machine closes the building menu.</summary>
    public bool CheckHideUIChangedSelectBuilding(E_BuildingType curBuildingType, E_BuildingType nextBuildingType) =>
        nextBuildingType is E_BuildingType.None or E_BuildingType.Distributor or E_BuildingType.ArcadeMachine
        || curBuildingType is E_BuildingType.Distributor or E_BuildingType.ArcadeMachine;

    public void ReqSelectBuilding(E_BuildingType buildingType, int buildingIdx)
    {
        // Compares the pair as requested, before any redirect, so a redirect to the building
        // already selected releases it and selects it again.
        if (SelectedBuildingInfo == (buildingType, buildingIdx) || !InSeasonalStage)
            return;
        var (type, idx) = RedirectArcadeMachine(buildingType, buildingIdx);
        if (SeasonalHelper.InGameSeasonalStage?.FindBuilding(type, idx) is not { } building)
            return;
        if (!building.bFocusable)
            return;
        if (building is ConstructableBuildingBase { BuildingState: E_BuildingState.InConstruction })
            return;

        // The old building is released while the pair still names it. Storing the new pair first
        // would make the release look up, and clear, the wrong one.
        ReqUnselectBuilding(CheckHideUIChangedSelectBuilding(SelectedBuildingInfo.Type, type));
        SelectedBuildingInfo = (type, idx);
        building.OnSelectedBuilding();
    }

    /// <summary>The machine waits for a staffed workshop and a product on sale, and points the player there.</summary>
    private static (E_BuildingType, int) RedirectArcadeMachine(E_BuildingType type, int idx)
    {
        if (type != E_BuildingType.ArcadeMachine || SeasonalHelper.SeasonalStageData is not { } stage)
            return (type, idx);
        var staffed = SeasonalHelper
            .GetBuildingDataOfType<SeasonalWorkshopData>()
            .Any(w =>
                w.BuildingType == E_BuildingType.Workshop && w.IsOpen.Value && w.WorkerData.HiredWorkerCount.Value > 0
            );
        if (!staffed)
        {
            PopupToastmessage.Open("str_seasonal_toast_worker_placement");
            // The first workshop in opening order, or index 0 when there is no order.
            var order = stage.GetBuildingOpenOrder(E_BuildingType.Workshop);
            return (E_BuildingType.Workshop, order is { Count: > 0 } ? order[0] : 0);
        }
        // Missing distributor data counts as nothing on sale.
        var onSale = stage.DistributorData?.SaleProductsMap.Values.Any(p => p.isUpgradeOpen.Value) ?? false;
        if (!onSale)
        {
            PopupToastmessage.Open("str_seasonal_toast_sales_office_open");
            return (E_BuildingType.Distributor, 0);
        }
        return (type, idx);
    }

    /// <summary>Lets the selected building release itself; the pair is cleared by its release.</summary>
    public void ReqUnselectBuilding(bool bHideUI)
    {
        if (SelectedBuildingInfo.Type == E_BuildingType.None || !InSeasonalStage)
            return;
        SeasonalHelper
            .InGameSeasonalStage?.FindBuilding(SelectedBuildingInfo.Type, SelectedBuildingInfo.Idx)
            ?.UnselectBuilding(bHideUI);
    }

    public void ResetBuildingSelectInfo() => SelectedBuildingInfo = (E_BuildingType.None, 0);

    /// <summary>
    /// A building without data counts as closed.
    /// </summary>
    private static bool IsBuildingOpen(int idx) => FindBuildingData(idx) is { IsOpen.Value: true };

    /// <summary>
    /// Tries only the direct successor in the opening order: with 3, 5, 7 and building 5 closed,
    /// next from 3 goes on to the next type. A type without an order does nothing.
    /// </summary>
    public void ReqSelectToNextBuilding(E_BuildingType type, int curBuildingIdx)
    {
        if (SeasonalHelper.SeasonalStageData?.GetBuildingOpenOrder(type) is not { Count: > 0 } order)
            return;
        var at = IndexOf(order, curBuildingIdx);
        if (at >= 0 && at + 1 < order.Count && IsBuildingOpen(order[at + 1]))
        {
            var next = order[at + 1];
            if (next != curBuildingIdx && next >= 1)
            {
                ReqSelectBuilding(type, next);
                return;
            }
        }
        // The ring is Restaurant, Workshop, Dormitory and back to Restaurant;
        // ReqSelectToPrevBuilding runs it in reverse.
        var nextType = type switch
        {
            E_BuildingType.Workshop => E_BuildingType.Dormitory,
            E_BuildingType.Restaurant => E_BuildingType.Workshop,
            _ => E_BuildingType.Restaurant,
        };
        SelectFirstOpen(nextType, last: false);
    }

    public void ReqSelectToPrevBuilding(E_BuildingType type, int curBuildingIdx)
    {
        if (SeasonalHelper.SeasonalStageData?.GetBuildingOpenOrder(type) is not { Count: > 0 } order)
            return;
        // Closed buildings are dropped before the position is taken, so the predecessor is the
        // nearest open one. A current building that is closed or not listed gives -1 and leads to
        // the previous type.
        var open = order.Where(IsBuildingOpen).ToList();
        var p = open.IndexOf(curBuildingIdx);
        if (p > 0)
        {
            var prev = open[p - 1];
            if (prev != curBuildingIdx && prev >= 1)
            {
                ReqSelectBuilding(type, prev);
                return;
            }
        }
        var prevType = type switch
        {
            E_BuildingType.Workshop => E_BuildingType.Restaurant,
            E_BuildingType.Restaurant => E_BuildingType.Dormitory,
            _ => E_BuildingType.Workshop,
        };
        SelectFirstOpen(prevType, last: true);
    }

    /// <summary>
    /// Going back enters a type at its last open building, going forward at its first. With none
    /// open the selection stays as it is; no further type is tried.
    /// </summary>
    private void SelectFirstOpen(E_BuildingType type, bool last)
    {
        if (SeasonalHelper.SeasonalStageData?.GetBuildingOpenOrder(type) is not { } order)
            return;
        var open = order.Where(IsBuildingOpen).ToList();
        if (open.Count > 0)
            ReqSelectBuilding(type, last ? open[^1] : open[0]);
    }

    /// <summary>
    /// IReadOnlyList has no IndexOf of its own.
    /// </summary>
    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value)
                return i;
        return -1;
    }

    /// <summary>The dormitory that can best give more beds: a raisable bed row, else the cheapest raise, else the next to build.</summary>
    public void ReqAutoSelectDormitory()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var dorms = SeasonalHelper
            .GetBuildingDataOfType<SeasonalDormitoryData>()
            .OrderBy(d => d.BuildingIdx)
            .Where(d => d.IsOpen.Value)
            .ToList();

        // The band's Value is the cap on the main facility under the dormitory's present level, so
        // the first dormitory by index that is still below its cap wins. A missing table row gives
        // a Value of 0, which no level from 0 up is below.
        var choice = dorms.FirstOrDefault(d =>
            d.BuildingMainFacilityData is { } main
            && main.Level.Value
                < SeasonalTableHelper
                    .CalcBuildingFacilityUpgradeLevelRange(
                        d.BuildingIdx,
                        d.Level.Value,
                        main.FacilityIdx,
                        main.Level.Value
                    )
                    .Value
        );
        if (choice is null)
        {
            // Minus one means that no price has been found yet. The strict comparison below keeps
            // the lower index when prices are equal.
            var best = BigInteger.MinusOne;
            foreach (var dorm in dorms.Where(d => !d.IsMaxLevel))
            {
                if (SeasonalTableHelper.GetBuildingTable(dorm.BuildingIdx) is not { } row)
                    continue;
                // Costs are listed from level 1 on, so a dormitory at level 3 pays entry 2 for its
                // next level.
                var i = dorm.Level.Value - 1;
                if (i < 0 || i >= row.upgrade_need_cost.Length)
                    continue;
                var price = SeasonalFormulaHelper.CalcBuildingCost_PerMile(
                    row.upgrade_need_cost[i] * SeasonalHelper.MILE_FACTOR
                );
                if (best < 0 || price < best)
                    (best, choice) = (price, dorm);
            }
        }
        var idx = choice?.BuildingIdx ?? 0;
        // The next dormitory to build is taken only when both searches above found nothing. An
        // index still at 0 after this means that nothing is selected.
        if (
            choice is null
            && stage.OpenableBuildingIdxMap.TryGetValue(E_BuildingType.Dormitory, out var openable)
            && openable.Value >= 1
            && FindBuildingData(openable.Value) is SeasonalDormitoryData
        )
            idx = openable.Value;
        if (idx >= 1)
            ReqSelectBuilding(E_BuildingType.Dormitory, idx);
    }
}
