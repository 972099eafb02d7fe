/*
 * Runs a worker through activity records. SetActivity replaces what it is doing, PlayNextActivity
 * ends the current record and takes the next from ActivityQueue, and both finish in ChangeState,
 * which sets pose, gauge and seat. Update then advances the state: a walk ends at its last node
 * and a meal at its end time, each by calling PlayNextActivity. On leaving a record the order
 * matters: the seat is freed and the end callback run before Reset, which wipes both.
 */
using System.Globalization;
using Purrloft.Office;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

// The worker's little state machine: records run one after another, each ending the way its state says.
public sealed partial class WorkshopEmployee
{
    private const int SleepingItem = 1002;
    private const int RestaurantItem = 1201;

    /// <summary>
    /// What the current animation name was built from, so SetAni can tell whether it must build
    /// another.
    /// </summary>
    private (E_EmployeeState, E_Direction, int) lastAsked;

    /// <summary>
    /// Replaces everything at once: waiting records are dropped without their callbacks, while the
    /// current one still has its callback run.
    /// </summary>
    public void SetActivity(EmployeeActivityData record)
    {
        ActivityQueue.Clear();
        EndMeal();
        ActivityData.ActivityEndCallback?.Invoke(this);
        ActivityData.Reset();
        ActivityData = record;
        ChangeState(record.EmployeeState);
    }

    public void SetActivity(Queue<EmployeeActivityData> queue)
    {
        ActivityQueue.Clear();
        EndMeal();
        // The records are copied over, so the caller's queue keeps its own contents. An empty
        // queue sends the worker to Idle.
        foreach (var record in queue)
            ActivityQueue.Enqueue(record);
        PlayNextActivity();
    }

    public void PlayNextActivity()
    {
        ActivityData.ActivityEndCallback?.Invoke(this);
        ActivityData.Reset();
        // With nothing waiting, the record just reset stays in place, and its Idle state is what
        // ChangeState receives.
        if (ActivityQueue.TryDequeue(out var next))
            ActivityData = next;
        ChangeState(ActivityData.EmployeeState);
    }

    /// <summary>Drops the queue and the current record without running its end.</summary>
    public void ResetActivity()
    {
        ActivityQueue.Clear();
        EndMeal();
        // Only the record turns idle here; EmployeeState keeps its value until the next
        // ChangeState.
        ActivityData.Reset();
    }

    public void ChangeState(E_EmployeeState state)
    {
        EmployeeState = state;
        switch (state)
        {
            case E_EmployeeState.Idle:
                SetActiveProgressUI(false);
                SetAni(E_EmployeeState.Idle, FocusDirection);
                break;
            case E_EmployeeState.Move:
                CharRoot.Active = true;
                SetActiveProgressUI(false);
                InteractionItemIdx = ActivityData.InteractionItemIdx;
                // An empty path leaves MoveNextNode null, and the next Walk goes straight on to
                // the following record.
                if (ActivityData.MoveNodeList.TryDequeue(out var first))
                {
                    ActivityData.MoveNextNode = first;
                    SetAni(E_EmployeeState.Move, GetDir(WorldPosition, first.WorldPos));
                }
                break;
            case E_EmployeeState.Work:
                CharRoot.Active = true;
                FocusDirection = GetFocusDir(ActivityData.FocusTransform);
                if (Workshop is { } workshop)
                {
                    // The first ProductionWorkerCount places produce: with a count of 3, indexes 0
                    // to 2 work and index 3 sleeps. Work repeats this test, so the two must agree
                    // or the pose would flip on the next update.
                    CachedActiveWork =
                        workshop.WorkshopState.Value == E_WorkshopState.WorkOn
                        && BuildingTransformIdx < workshop.ProductionWorkerCount.Value
                        && workshop.ProductionCoolTimeMs >= 1
                        && !workshop.IsMaxProduction;
                    SetAni(CachedActiveWork ? E_EmployeeState.Work : E_EmployeeState.WorkOff, FocusDirection);
                }
                break;
            case E_EmployeeState.WorkOff:
                SetActiveProgressUI(false);
                FocusDirection = GetFocusDir(ActivityData.FocusTransform);
                SetAni(E_EmployeeState.WorkOff, FocusDirection);
                break;
            case E_EmployeeState.Restaurant:
                CharRoot.Active = true;
                SetActiveProgressUI(ActivityData.WaitTimeSec > 0);
                if (ActivityData.WaitTimeSec > 0 && WorkProgress is { } gauge)
                {
                    ActivityData.WaitEndTime = TimeSystem.GetCurTime().AddSeconds(ActivityData.WaitTimeSec);
                    gauge.SetProgressState(InGameSeasonalProgress.E_ProgressState.Progress);
                }
                // A meal faces as its seat says, not as FocusTransform does; without a seat the
                // direction is None.
                FocusDirection = GetFocusDir(ActivityData.Seat);
                SetAni(E_EmployeeState.Restaurant, FocusDirection);
                ActivityData.Seat?.SetOnOff(true);
                break;
        }
    }

    private SeasonalWorkshopData? Workshop =>
        SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(BuildingIdx) as SeasonalWorkshopData;

    /// <summary>A meal that is cut short still frees its seat.</summary>
    private void EndMeal()
    {
        // Both must say Restaurant: the record alone could be a meal that ChangeState has not yet
        // started, whose seat was never switched on.
        if (ActivityData.EmployeeState == E_EmployeeState.Restaurant && EmployeeState == E_EmployeeState.Restaurant)
            ActivityData.Seat?.SetOnOff(false);
    }

    protected override void Update()
    {
        if (!Game.SeasonalSystem.bPlaySeasonalGame.Value)
            return;
        var dt = Time.Delta;
        TickMoodBalloon(dt);
        // Idle and WorkOff have no case, so they last until another activity is set. Work has one,
        // but never ends itself.
        switch (EmployeeState)
        {
            case E_EmployeeState.Restaurant:
                Eat(dt);
                break;
            case E_EmployeeState.Work:
                Work();
                break;
            case E_EmployeeState.Move:
                Walk(dt);
                break;
        }
    }

    private void TickMoodBalloon(float dt)
    {
        // The cool time runs only while the balloon is hidden, so neither a mood line nor the meal
        // sign uses it up.
        if (!AutoActiveEmployeeUI || EmployeeUI is not { Active: false } bubble)
            return;
        if (bubble.ElapsedShowCoolTime < bubble.ShowCoolTime)
        {
            bubble.ElapsedShowCoolTime += dt;
            return;
        }
        // Zeroed before the roll, so a failed roll also waits a full cool time before the next.
        bubble.ElapsedShowCoolTime = 0;
        if (bubble.ShowRatio >= Rng.Range(0, 10000))
            bubble.ShowMoodNotice();
    }

    private void Eat(float dt)
    {
        ActivityData.WaitElapsedTime += dt;
        var end = ActivityData.WaitEndTime;
        var now = TimeSystem.GetCurTime();
        if (end != default && end > now)
        {
            // The share of the meal already eaten: with a length of 10 seconds and 4 left, 1 - 4 /
            // 10 gives 0.6. The end time can only be set when the length is above zero, so the
            // division holds.
            WorkProgress?.UpdateValue(1 - (float)((end - now).TotalSeconds / ActivityData.WaitTimeSec));
            return;
        }
        SetActiveProgressUI(false);
        // Frees the seat before PlayNextActivity, whose Reset drops the reference to it.
        ActivityData.Seat?.SetOnOff(false);
        PlayNextActivity();
    }

    private void Work()
    {
        if (Workshop is not { } workshop)
            return;
        var active = workshop.WorkshopState.Value == E_WorkshopState.WorkOn;
        // The gauge shows while the workshop is on, even for a worker who is not producing; that
        // worker gets the pause look further down.
        SetActiveProgressUI(active);
        var producing =
            BuildingTransformIdx < workshop.ProductionWorkerCount.Value
            && workshop.ProductionCoolTimeMs > 0
            && !workshop.IsMaxProduction;
        CachedActiveWork = active && producing;
        SetAni(CachedActiveWork ? E_EmployeeState.Work : E_EmployeeState.WorkOff, FocusDirection);
        if (!active || WorkProgress is not { } gauge)
            return;
        var state = producing
            ? InGameSeasonalProgress.E_ProgressState.Progress
            : InGameSeasonalProgress.E_ProgressState.Pause;
        if (gauge.ProgressState != state)
            gauge.SetProgressState(state);
        if (!producing)
            return;
        // Above zero here, since producing requires it. With 4000 ms the cycle is 4 seconds, and 1
        // second before its end the gauge reads 1 - 1 / 4 = 0.75.
        var cycle = workshop.ProductionCoolTimeMs / 1000f;
        var end = workshop.LastProductionDataTime.AddSeconds(cycle);
        gauge.UpdateValue(1 - (float)((end - TimeSystem.GetCurTime()).TotalSeconds / cycle));
    }

    private void Walk(float dt)
    {
        if (ActivityData.MoveNextNode is not { } target)
        {
            PlayNextActivity();
            return;
        }
        // Keeps growing after the delay is over, so the delay holds back the start of the walk and
        // not each node.
        ActivityData.WaitElapsedTime += dt;
        if (ActivityData.WaitElapsedTime < ActivityData.WaitTimeSec)
            return;
        var step = Stride * dt * WalkSpeed;
        var to = target.WorldPos - WorldPosition;
        // When the rest of the way fits in one step the worker lands on the node itself: with a
        // step of 0.2 and 0.15 to go it does not overshoot. This also keeps a zero-length vector
        // away from Normalize.
        WorldPosition = to.Length() <= step ? target.WorldPos : WorldPosition + Vector2.Normalize(to) * step;
        if (Vector2.Distance(WorldPosition, target.WorldPos) >= Reach)
            return;
        // Coming within Reach is enough to turn to the next node, and at most one node is taken
        // per update.
        if (ActivityData.MoveNodeList.TryDequeue(out var next))
        {
            ActivityData.MoveNextNode = next;
            SetAni(E_EmployeeState.Move, GetDir(WorldPosition, next.WorldPos));
        }
        else
        {
            ActivityData.MoveNextNode = null;
            PlayNextActivity();
        }
    }

    /// <summary>
    /// A larger Y shows the back and a smaller or equal one the front: from (0, 0) to (2, 1) is
    /// Back_Right. With equal X but different Y, right wins; two equal points give Front_Left.
    /// </summary>
    public static E_Direction GetDir(Vector2 from, Vector2 to) =>
        to.Y > from.Y ? (from.X <= to.X ? E_Direction.Back_Right : E_Direction.Back_Left)
        : to.Y < from.Y ? (from.X <= to.X ? E_Direction.Front_Right : E_Direction.Front_Left)
        : from.X < to.X ? E_Direction.Front_Right
        : E_Direction.Front_Left;

    /// <summary>A point says which way its user faces by the signs of its scale.</summary>
    public static E_Direction GetFocusDir(SceneObject? point) =>
        point?.Scale switch
        {
            null => E_Direction.None,
            { X: > 0, Y: > 0 } => E_Direction.Front_Right,
            { X: < 0, Y: > 0 } => E_Direction.Front_Left,
            { X: > 0, Y: < 0 } => E_Direction.Back_Right,
            _ => E_Direction.Back_Left,
        };

    public void SetAni(E_EmployeeState state, E_Direction direction)
    {
        // Work asks every frame; the name is only made anew when what it says changes.
        var asked = (state, direction, ActivityData.WorkTypeIndex);
        if (asked != lastAsked || LastAniName == "")
        {
            lastAsked = asked;
            // A SeasonResourceIdx of 2 and work type 3, facing front right, give
            // Work_2_03_Front_Right; D2 pads the type to two digits.
            var stem = state switch
            {
                E_EmployeeState.Restaurant => $"Restaurant_{RestaurantItem}",
                E_EmployeeState.WorkOff => $"Sleeping_{SleepingItem}",
                E_EmployeeState.Work => string.Format(
                    CultureInfo.InvariantCulture,
                    "Work_{0}_{1:D2}",
                    SeasonResourceIdx,
                    ActivityData.WorkTypeIndex
                ),
                _ => state.ToString(),
            };
            // A name's direction is optional to the figure, which knows no "None" facing: a point without one
            // names the stem alone.
            LastAniName = direction == E_Direction.None ? stem : $"{stem}_{direction}";
        }
        // Checked on every call and not only for a new name, so a figure that arrives later, or
        // whose animator has moved to another state, is still given the right one.
        if (Character is { } figure && figure.Animator.StateName != LastAniName)
            figure.Animator.Keep(LastAniName);
    }
}
