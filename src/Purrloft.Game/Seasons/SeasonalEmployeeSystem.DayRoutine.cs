/*
 * Moves the characters through the day: the clock's status reaches OnChangeDayActivityState, which
 * starts the pass for work, home or the restaurant. The work and home passes shift hired workers
 * between bed and desk slots in EmployeeMap and leave the walking to Send, while the meal pass
 * leaves the slots alone. Arrival at a seat leads through OnArriveRestaurant to
 * PlayRestaurantActivity, which queues the meal, the walk back and the rest or work after it.
 * EmployeeActivityState decides whether such a delayed callback still applies, so a pass that
 * redirects a character must also set it.
 */
using Purrloft.Seasons.World;
using static Purrloft.Seasons.SeasonalDef;
using static Purrloft.Seasons.World.WorkshopEmployee;

namespace Purrloft.Seasons;

// The day's passes: to work, home, and to the restaurant and back.
public sealed partial class SeasonalEmployeeSystem
{
    /// <summary>Four game hours of 60 seconds: a worker who ate more recently walks past the food.</summary>
    private const double FedForSeconds = 240;

    /// <summary>
    /// Added for each further character of the same building, so three of them set out with delays
    /// of 0, 1 and 2.
    /// </summary>
    private const float StartDelayStep = 1;
    private const float WalkBackDelayStep = 0.1f;

    /// <summary>
    /// Init reads the first status itself and subscribes only to later ones. A repeated status is
    /// dropped unless the season forces an update, which places characters directly instead of
    /// letting them walk.
    /// </summary>
    public void OnChangeDayActivityState(E_DayActivityStatus status)
    {
        var forced = Season.bNeedForceUpdate;
        if (status == NowActivityStatus && !forced)
            return;
        var previous = NowActivityStatus;
        // Stored before the passes run, because the end of the home pass and the mood flag both
        // read it.
        NowActivityStatus = status;
        switch (status)
        {
            case E_DayActivityStatus.Work:
                AllEmployeeWorkOn(forced);
                // After a night the unhired are already at their beds; coming from any other
                // status, they may still be at the restaurant and are sent back.
                if (previous != E_DayActivityStatus.WorkOff)
                    AllUnHiredEmployeeWorkOff(forced);
                break;
            case E_DayActivityStatus.WorkOff:
                AllEmployeeWorkOff(forced);
                if (previous != E_DayActivityStatus.WorkOff)
                    AllUnHiredEmployeeWorkOff(forced);
                break;
            case E_DayActivityStatus.GoToMeal:
                AllEmployeeGotoRestaurant(forced);
                break;
            // Without force there is nothing to start, since GoToMeal has already sent the
            // characters to their seats.
            case E_DayActivityStatus.Meal when forced:
                AllEmployeeGotoRestaurant(true);
                break;
        }
        UpdateEmployeeAutoActiveMoodFlag();
    }

    public void UpdateEmployeeAutoActiveMoodFlag()
    {
        foreach (var (_, characters) in Lists())
        foreach (var employee in characters)
            employee.AutoActiveEmployeeUI = NowActivityStatus == E_DayActivityStatus.Work;
    }

    public void AllEmployeeWorkOn(bool forced)
    {
        foreach (var worker in Workers(hired: true))
        {
            var (home, bed) = (worker.AssignedDormitoryIdx, worker.AssignedDormitoryTransformIdx);
            var (work, slot) = (worker.AssignedBuildingIdx, worker.AssignedBuildingTransformIdx);
            // The bed is looked at first, where the night leaves a worker. After a meal the
            // character is still listed at its desk, so the second lookup finds it.
            if ((At(home, bed) ?? At(work, slot)) is not { } employee)
                continue;
            // The new slot is filled before the old one is cleared, so a slot number out of range
            // leaves the character listed where it was.
            if (!Put(work, slot, employee))
                continue;
            if (At(home, bed) == employee)
                Put(home, bed, null);
            if (
                SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(work) is null
                || PointOf(work, slot) is not { } point
            )
                continue;
            // The home pass makes no such call: a hired worker asleep in its bed stays assigned to
            // its workshop, and a meal then returns it there.
            employee.ChangeAssignBuilding(work, slot);
            Send(employee, point, EmployeeActivityData.MakeWorkState(GetWorkAnimIndex(work), point), forced, null);
            employee.EmployeeActivityState = E_EmployeeState.Work;
        }
    }

    public void AllEmployeeWorkOff(bool forced)
    {
        ActivityStartEmployeeCnt = 0;
        foreach (var worker in Workers(hired: true))
        {
            var (home, bed) = (worker.AssignedDormitoryIdx, worker.AssignedDormitoryTransformIdx);
            var (work, slot) = (worker.AssignedBuildingIdx, worker.AssignedBuildingTransformIdx);
            if ((At(work, slot) ?? At(home, bed)) is not { } employee)
                continue;
            if (!Put(home, bed, employee))
                continue;
            if (At(work, slot) == employee)
                Put(work, slot, null);
            if (
                SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(home) is null
                || PointOf(home, bed) is not { } point
            )
                continue;
            ActivityStartEmployeeCnt++;
            Send(employee, point, EmployeeActivityData.MakeWorkOffState(point), forced, OnEndEmployeeActivity);
            employee.EmployeeActivityState = E_EmployeeState.WorkOff;
        }
        // With no hired worker sent home there is no arrival to wait for, so the callback runs
        // here at once.
        if (ActivityStartEmployeeCnt != 0)
            return;
        ActivityStartEmployeeCnt = -1;
        if (NowActivityStatus == E_DayActivityStatus.WorkOff)
            OnEndAllEmployeeWorkOff?.Invoke();
    }

    /// <summary>
    /// An unhired worker's only slot is its bed, so the map stays as it is and just the character
    /// is sent back to that point.
    /// </summary>
    public void AllUnHiredEmployeeWorkOff(bool forced)
    {
        foreach (var worker in Workers(hired: false))
        {
            var (home, bed) = (worker.AssignedDormitoryIdx, worker.AssignedDormitoryTransformIdx);
            if (At(home, bed) is not { } employee || PointOf(home, bed) is not { } point)
                continue;
            Send(employee, point, EmployeeActivityData.MakeWorkOffState(point), forced, OnEndEmployeeActivity);
            employee.EmployeeActivityState = E_EmployeeState.WorkOff;
        }
    }

    public void OnEndEmployeeActivity(WorkshopEmployee employee)
    {
        ActivityStartEmployeeCnt--;
        // The status is checked too, so a walk that ends after the day has left WorkOff lowers the
        // count without running the callback.
        if (ActivityStartEmployeeCnt <= 0 && NowActivityStatus == E_DayActivityStatus.WorkOff)
            OnEndAllEmployeeWorkOff?.Invoke();
    }

    public void AllEmployeeGotoRestaurant(bool forced)
    {
        if (Stage?.Restaurant is null)
            return;
        // Seats are numbered across all buildings while the delay restarts in each: two characters
        // of the first building take seats 0 and 1, and the first of the next takes seat 2 with
        // delay 0. A character whose number has no seat is reset but not sent.
        var seatNumber = 0;
        foreach (var (_, characters) in Lists())
        {
            var delay = 0f;
            foreach (var employee in characters)
            {
                var seat = SeatOf(seatNumber);
                employee.ResetActivity();
                if (seat is not null)
                {
                    if (forced)
                    {
                        // There is no walk record to carry the seat number here, and both it and
                        // the state must be set before OnArriveRestaurant, which returns on any
                        // state but Restaurant.
                        employee.InteractionItemIdx = seatNumber;
                        employee.WorldPosition = seat.WorldPosition;
                        employee.EmployeeActivityState = E_EmployeeState.Restaurant;
                        OnArriveRestaurant(employee);
                    }
                    else
                    {
                        employee.SetActivity(
                            EmployeeActivityData.MakeMoveState(
                                MakeMovePathQueue(employee.WorldPosition, seat.WorldPosition),
                                seatNumber,
                                delay,
                                OnArriveRestaurant
                            )
                        );
                        employee.EmployeeActivityState = E_EmployeeState.Restaurant;
                        employee.SetShowMealNotice(true);
                    }
                }
                seatNumber++;
                delay += StartDelayStep;
            }
        }
    }

    public void OnArriveRestaurant(WorkshopEmployee employee)
    {
        if (employee.EmployeeActivityState != E_EmployeeState.Restaurant)
            return;
        // The character can be destroyed or sent elsewhere before the next frame, which is why
        // PlayRestaurantActivity checks the state again.
        Game.WaitCustomYieldInstruction(Wait.NextFrame, () => PlayRestaurantActivity(employee));
        employee.SetShowMealNotice(false);
    }

    public void PlayRestaurantActivity(WorkshopEmployee employee)
    {
        if (employee.IsDestroyed || employee.EmployeeActivityState != E_EmployeeState.Restaurant)
            return;
        var building = employee.BuildingIdx;
        if (
            Stage?.Restaurant is not { } restaurant
            || SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(building) is null
        )
            return;
        if (restaurant.InteractiveItemList.ElementAtOrDefault(employee.InteractionItemIdx) is not { } seat)
            return;
        // Seat and way back are both settled before the season is asked for food, so a character
        // that could not use the meal never requests one.
        if (PointOf(building, employee.BuildingTransformIdx) is not { } point)
            return;

        var worker = SeasonalHelper.SeasonalStageData?.WorkerDataMap.GetValueOrDefault(employee.WorkerIdx);
        // False while a restaurant record is already running, or when the last meal was 240
        // seconds ago or less; a worker without data counts as unfed.
        var tried =
            employee.EmployeeState != E_EmployeeState.Restaurant
            && (
                worker is null || (TimeSystem.GetCurTime() - worker.LastRestaurantUseTime).TotalSeconds > FedForSeconds
            );
        Queue<EmployeeActivityData> queue = [];
        if (tried && Season.ReqWorkerEatRestaurantFood(employee.WorkerIdx))
        {
            var day = Season.DaySystem;
            // The meal is cut to what remains of the current activity: with 3 seconds left and a
            // use time of 5, the worker eats for 3.
            var left = (float)(day.EndActivityTime - day.TodayElapsedTimeSec);
            queue.Enqueue(
                EmployeeActivityData.MakeRestaurantState(seat, Math.Min(left, EMPLOYEE_RESTAURANT_USE_TIME_SEC), seat)
            );
        }
        queue.Enqueue(
            EmployeeActivityData.MakeMoveState(
                MakeMovePathQueue(seat.WorldPosition, point.WorldPosition),
                -1,
                employee.BuildingTransformIdx * WalkBackDelayStep,
                arrived => arrived.AutoActiveEmployeeUI = true
            )
        );
        // RestOrWork changes EmployeeActivityState while the queue is being built, so during the
        // meal only EmployeeState can still say Restaurant; IsUseRestaurantEmployee therefore
        // tests both.
        queue.Enqueue(RestOrWork(building, point, employee));
        employee.SetActivity(queue);
        // Shown after a refused request as well, when the queue holds only the walk back and what
        // follows.
        if (tried)
            employee.SetShowMoodNotice(true);
    }

    /// <summary>
    /// A building index below 1 means not hired. The filter is evaluated as the caller loops, which
    /// works because the passes change slots and characters but not the assignments tested here.
    /// </summary>
    private static IEnumerable<SeasonalWorkerData> Workers(bool hired) =>
        SeasonalHelper.SeasonalStageData?.WorkerDataMap.Values.Where(worker =>
            worker.bActiveWorker && (worker.AssignedBuildingIdx >= 1) == hired
        ) ?? [];

    /// <summary>At once after a long pause; else a walk from where it stands, and then the record.</summary>
    private void Send(
        WorkshopEmployee employee,
        SceneObject point,
        EmployeeActivityData then,
        bool forced,
        Action<WorkshopEmployee>? onArrive
    )
    {
        if (forced)
        {
            employee.WorldPosition = point.WorldPosition;
            employee.SetActivity(then);
            return;
        }
        employee.SetActivity(
            new Queue<EmployeeActivityData>([
                EmployeeActivityData.MakeMoveState(
                    MakeMovePathQueue(employee.WorldPosition, point.WorldPosition),
                    -1,
                    0,
                    onArrive
                ),
                then,
            ])
        );
    }
}
