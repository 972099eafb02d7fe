using Purrloft.Seasons.World;
using static Purrloft.Seasons.SeasonalDef;
using static Purrloft.Seasons.World.WorkshopEmployee;

namespace Purrloft.Seasons;

// The visible side of hiring and firing, which the season has already decided, counted and saved.
public sealed partial class SeasonalEmployeeSystem
{
    public void ReqHireEmployee(SeasonalWorkerData workerData, int hiredBuildingIdx, int hireIndex)
    {
        if (At(workerData.AssignedDormitoryIdx, workerData.AssignedDormitoryTransformIdx) is not { } employee)
            return;
        employee.ChangeAssignBuilding(hiredBuildingIdx, hireIndex);
        if (NowActivityStatus == E_DayActivityStatus.WorkOff)
            return;
        if (
            SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(hiredBuildingIdx) is null
            || At(hiredBuildingIdx, hireIndex) is not null
        )
            return;
        Put(workerData.AssignedDormitoryIdx, workerData.AssignedDormitoryTransformIdx, null);
        Put(hiredBuildingIdx, hireIndex, employee);
        if (IsUseRestaurantEmployee(employee) || PointOf(hiredBuildingIdx, hireIndex) is not { } point)
            return;
        employee.EmployeeActivityState = E_EmployeeState.Work;
        employee.SetActivity(
            new Queue<EmployeeActivityData>([
                EmployeeActivityData.MakeMoveState(
                    MakeMovePathQueue(employee.WorldPosition, point.WorldPosition),
                    -1,
                    0,
                    null
                ),
                EmployeeActivityData.MakeWorkState(GetWorkAnimIndex(hiredBuildingIdx), point),
            ])
        );
    }

    /// <summary>
    /// At night a worker already sleeps in its own bed and no longer stands in its work slot, so it is found there; it
    /// is sent home in either case, so that no later meal sends it back to the desk it has lost.
    /// </summary>
    public void ReqFireEmployee(SeasonalWorkerData workerData, int fireBuildingIdx, int fireIndex)
    {
        var (home, bed) = (workerData.AssignedDormitoryIdx, workerData.AssignedDormitoryTransformIdx);
        if (SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(home) is null || !EmployeeMap.ContainsKey(home))
            return;
        var atWork = At(fireBuildingIdx, fireIndex);
        var inBed = At(home, bed);
        if (atWork is null && (inBed is null || inBed.WorkerIdx != workerData.WorkerIdx))
            return;
        if (atWork is not null && inBed is not null)
            return;
        var employee = atWork ?? inBed!;
        employee.ChangeAssignBuilding(home, bed);
        if (atWork is not null)
        {
            Put(fireBuildingIdx, fireIndex, null);
            Put(home, bed, employee);
        }
        if (NowActivityStatus == E_DayActivityStatus.WorkOff || IsUseRestaurantEmployee(employee))
            return;
        if (PointOf(home, bed) is not { } point)
            return;
        employee.EmployeeActivityState = E_EmployeeState.WorkOff;
        employee.SetActivity(
            new Queue<EmployeeActivityData>([
                EmployeeActivityData.MakeMoveState(
                    MakeMovePathQueue(employee.WorldPosition, point.WorldPosition),
                    -1,
                    0,
                    null
                ),
                EmployeeActivityData.MakeWorkOffState(point),
            ])
        );
    }
}
