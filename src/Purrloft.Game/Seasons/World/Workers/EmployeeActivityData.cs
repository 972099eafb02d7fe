/*
 * Holds what a worker needs to carry out one step, together with its running progress. The Make
 * methods each fill only the fields their state reads, and the worker's state machine then
 * consumes the record: it takes nodes off the queue, adds up waiting time and sets the end of a
 * meal. A record is therefore good for one run.
 */
using Purrloft.Office;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

public sealed partial class WorkshopEmployee
{
    /// <summary>One thing for a worker to do: a walk, work or rest at a point, or a meal at a seat.</summary>
    public sealed class EmployeeActivityData
    {
        public E_EmployeeState EmployeeState { get; set; }

        /// <summary>An <see cref="E_EmployeeWorkAnimType"/>.</summary>
        public int WorkTypeIndex { get; set; }

        /// <summary>The restaurant seat's number; -1 for none.</summary>
        public int InteractionItemIdx { get; set; } = -1;

        public SceneObject? FocusTransform { get; set; }

        public Queue<InGameAstar.Node> MoveNodeList { get; set; } = [];

        /// <summary>
        /// The node being walked to. Null means the path is used up or was empty, and the walk ends
        /// on it.
        /// </summary>
        public InGameAstar.Node? MoveNextNode { get; set; }

        /// <summary>The start delay of a walk, or the length of a meal, in seconds.</summary>
        public float WaitTimeSec { get; set; }

        public float WaitElapsedTime { get; set; }

        public Action<WorkshopEmployee>? ActivityEndCallback { get; set; }

        /// <summary>
        /// Held weakly, so a waiting meal does not keep a seat alive. Read it through Seat, which
        /// also turns a destroyed seat into null.
        /// </summary>
        public WeakReference<BuildingFacilityInteractiveItem>? InteractiveItem { get; set; }

        /// <summary>
        /// Set when a meal starts with a gauge and a length; left at default, the meal ends on its
        /// first update.
        /// </summary>
        public DateTime WaitEndTime { get; set; }

        public BuildingFacilityInteractiveItem? Seat =>
            InteractiveItem is not null && InteractiveItem.TryGetTarget(out var seat) && !seat.IsDestroyed
                ? seat
                : null;

        public static EmployeeActivityData MakeMoveState(
            Queue<InGameAstar.Node> nodes,
            int seat,
            float delaySeconds,
            Action<WorkshopEmployee>? endCallback
        ) =>
            new()
            {
                EmployeeState = E_EmployeeState.Move,
                MoveNodeList = nodes,
                InteractionItemIdx = seat,
                WaitTimeSec = delaySeconds,
                ActivityEndCallback = endCallback,
            };

        public static EmployeeActivityData MakeWorkState(int workType, SceneObject? point) =>
            new()
            {
                EmployeeState = E_EmployeeState.Work,
                WorkTypeIndex = workType,
                FocusTransform = point,
            };

        public static EmployeeActivityData MakeWorkOffState(SceneObject? point) =>
            new() { EmployeeState = E_EmployeeState.WorkOff, FocusTransform = point };

        public static EmployeeActivityData MakeRestaurantState(
            SceneObject? point,
            float seconds,
            BuildingFacilityInteractiveItem? seat
        ) =>
            new()
            {
                EmployeeState = E_EmployeeState.Restaurant,
                FocusTransform = point,
                WaitTimeSec = seconds,
                InteractiveItem = seat is null ? null : new(seat),
            };

        /// <summary>
        /// Turns the record into an idle one that holds no callback or seat. Path, delay and
        /// elapsed time keep their values, so this does not make it ready for another run.
        /// </summary>
        public void Reset()
        {
            EmployeeState = E_EmployeeState.Idle;
            ActivityEndCallback = null;
            InteractiveItem = null;
        }
    }
}
