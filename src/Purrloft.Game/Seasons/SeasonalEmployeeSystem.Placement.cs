/*
 * Loads a character for a worker and decides where it first appears. SpawnNewWorker starts the
 * load, and its callback binds the character to a desk or a bed and calls Place, which lists it in
 * EmployeeMap, sets its position and state, and returns the records to start. Place returns null
 * when it cannot finish the placement or when PlayRestaurantActivity has already started a queue.
 * The day status must be current beforehand, as Place chooses by it.
 */
using Purrloft.Seasons.World;
using static Purrloft.Seasons.SeasonalDef;
using static Purrloft.Seasons.World.WorkshopEmployee;

namespace Purrloft.Seasons;

// Making a character and putting it where its worker belongs at this time of day.
public sealed partial class SeasonalEmployeeSystem
{
    public void SpawnNewWorker(int workerIdx, int spawnIndex, bool bGameInitSpawn, Action<WorkshopEmployee>? onMoveEnd)
    {
        if (InGameSeasonal.Current is not { } mode)
            return;
        AsyncLoadEmployeeCnt++;
        mode.LoadWorkshopEmployee(employee =>
        {
            OnCompeteSpawnEmployee(employee, workerIdx, spawnIndex, bGameInitSpawn, onMoveEnd);
            AsyncLoadEmployeeCnt--;
        });
    }

    private void OnCompeteSpawnEmployee(
        WorkshopEmployee employee,
        int workerIdx,
        int spawnIndex,
        bool atStart,
        Action<WorkshopEmployee>? onMoveEnd
    )
    {
        if (SeasonalHelper.SeasonalStageData?.WorkerDataMap.GetValueOrDefault(workerIdx) is not { } worker)
            return;
        var hired = worker.AssignedBuildingIdx >= 1;
        var (place, slot) = hired
            ? (worker.AssignedBuildingIdx, worker.AssignedBuildingTransformIdx)
            : (worker.AssignedDormitoryIdx, worker.AssignedDormitoryTransformIdx);
        employee.Init(workerIdx, place, slot);
        if (SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(place) is null)
            return;
        // A resident added during the visit counts as just fed, so its time since eating starts
        // near 0 and not from an older or unset value.
        if (!atStart)
            worker.LastRestaurantUseTime = TimeSystem.GetCurTime();
        employee.WaitActivate = false;
        employee.AutoActiveEmployeeUI = NowActivityStatus == E_DayActivityStatus.Work;

        var queued = Place(employee, worker, place, slot, spawnIndex, atStart);
        if (queued is { Count: > 0 })
            employee.SetActivity(queued);
        // Runs as soon as the placement is made, while a queued walk may still be under way.
        onMoveEnd?.Invoke(employee);
    }

    /// <returns>The records to start, if the placement queued any.</returns>
    private Queue<EmployeeActivityData>? Place(
        WorkshopEmployee employee,
        SeasonalWorkerData worker,
        int place,
        int slot,
        int spawnIndex,
        bool atStart
    )
    {
        var hungry = (TimeSystem.GetCurTime() - worker.LastRestaurantUseTime).TotalSeconds > HungryAfterSeconds;
        // The two statuses form one pattern, so atStart applies to both: a worker added later
        // during a meal goes straight to its bed or desk.
        var atMeal = atStart && NowActivityStatus is E_DayActivityStatus.Meal or E_DayActivityStatus.GoToMeal;
        if (atMeal)
        {
            if (
                !Put(place, slot, employee)
                || SeatOf(spawnIndex) is not { } seat
                || PointOf(place, slot) is not { } point
            )
                return null;
            // Hungry here means over 180 seconds, but PlayRestaurantActivity asks for food only
            // after 240. A worker fed 200 seconds ago thus starts at its seat and walks straight
            // back.
            if (NowActivityStatus == E_DayActivityStatus.Meal && hungry)
            {
                (employee.EmployeeActivityState, employee.InteractionItemIdx) = (
                    E_EmployeeState.Restaurant,
                    spawnIndex
                );
                PlayRestaurantActivity(employee);
                employee.WorldPosition = seat.WorldPosition;
                // PlayRestaurantActivity sets the activity itself, and returning a queue here
                // would replace it.
                return null;
            }
            if (hungry)
            {
                employee.WorldPosition = point.WorldPosition;
                // Needed for the arrival, since OnArriveRestaurant ignores a character in any
                // other state.
                employee.EmployeeActivityState = E_EmployeeState.Restaurant;
                return new([
                    EmployeeActivityData.MakeMoveState(
                        MakeMovePathQueue(point.WorldPosition, seat.WorldPosition),
                        spawnIndex,
                        0,
                        OnArriveRestaurant
                    ),
                ]);
            }
            // A worker that is not hungry appears at the seat as if it had just eaten, and only
            // the way back is played.
            employee.WorldPosition = seat.WorldPosition;
            return new([
                EmployeeActivityData.MakeMoveState(
                    MakeMovePathQueue(seat.WorldPosition, point.WorldPosition),
                    -1,
                    0,
                    arrived => arrived.AutoActiveEmployeeUI = true
                ),
                RestOrWork(place, point, employee),
            ]);
        }
        if (NowActivityStatus == E_DayActivityStatus.WorkOff || IsDormitory(place))
        {
            // The bed comes from the worker's data and not from place, which for a hired worker at
            // night is still the workshop.
            if (!Put(worker.AssignedDormitoryIdx, worker.AssignedDormitoryTransformIdx, employee))
                return null;
            if (PointOf(worker.AssignedDormitoryIdx, worker.AssignedDormitoryTransformIdx) is not { } bed)
                return null;
            // A hired worker sleeps in its bed but keeps its workshop: a meal before work starts sends it back there.
            employee.WorldPosition = bed.WorldPosition;
            employee.EmployeeActivityState = E_EmployeeState.WorkOff;
            return new([EmployeeActivityData.MakeWorkOffState(bed)]);
        }
        // What remains is a hired worker outside WorkOff, so place and slot are its desk.
        if (!Put(place, slot, employee) || PointOf(place, slot) is not { } desk)
            return null;
        employee.WorldPosition = desk.WorldPosition;
        employee.EmployeeActivityState = E_EmployeeState.Work;
        return new([EmployeeActivityData.MakeWorkState(GetWorkAnimIndex(place), desk)]);
    }
}
