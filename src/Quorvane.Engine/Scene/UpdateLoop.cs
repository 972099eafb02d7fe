/*
 * Keeps lists of behaviours waiting for their start, update and late update steps, with flags on
 * each behaviour telling which lists hold it. Behaviour.RefreshLife enlists a behaviour when it
 * becomes live; disabling removes nothing, and the next visit drops it instead. Each visit runs
 * the pending starts first, so OnStart precedes a behaviour's first Update or LateUpdate.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine.Scene;

/// <summary>Visits the live behaviours that override a per-frame step, and no others.</summary>
internal sealed class UpdateLoop
{
    private static readonly ConcurrentDictionary<Type, Listing> StepsByType = new();

    private readonly List<Behaviour> starting = [];
    private readonly List<Behaviour> updating = [];
    private readonly List<Behaviour> lateUpdating = [];

    [Flags]
    internal enum Listing
    {
        None = 0,
        Start = 1,
        Update = 2,
        LateUpdate = 4,
    }

    public void Enlist(Behaviour behaviour)
    {
        var steps = StepsByType.GetOrAdd(behaviour.GetType(), StepsOf);
        // A type without its own OnStart counts as started, since Visit passes over whatever has
        // not.
        behaviour.HasStarted |= (steps & Listing.Start) == 0;
        if (behaviour.HasStarted)
            steps &= ~Listing.Start;

        // One disabled and enabled again between visits still has its flags, so it is not added
        // twice.
        var missing = steps & ~behaviour.Listing;
        behaviour.Listing |= missing;
        if ((missing & Listing.Start) != 0)
            starting.Add(behaviour);
        if ((missing & Listing.Update) != 0)
            updating.Add(behaviour);
        if ((missing & Listing.LateUpdate) != 0)
            lateUpdating.Add(behaviour);
    }

    public void Update() => Visit(updating, Listing.Update, static behaviour => behaviour.Update());

    public void LateUpdate() => Visit(lateUpdating, Listing.LateUpdate, static behaviour => behaviour.LateUpdate());

    private static Listing StepsOf(Type type)
    {
        return If(nameof(Behaviour.OnStart), Listing.Start)
            | If(nameof(Behaviour.Update), Listing.Update)
            | If(nameof(Behaviour.LateUpdate), Listing.LateUpdate);

        Listing If(string method, Listing step) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
            == typeof(Behaviour)
                ? Listing.None
                : step;
    }

    private void StartNewcomers()
    {
        // The count is read afresh each time, so behaviours enlisted by an OnStart also start in
        // this pass.
        for (var i = 0; i < starting.Count; i++)
        {
            var behaviour = starting[i];
            // Cleared even for one no longer live, so that enabling it later lists it for its
            // start again.
            behaviour.Listing &= ~Listing.Start;
            if (!behaviour.IsLive)
                continue;
            behaviour.HasStarted = true;
            Guard.Run(static self => self.OnStart(), behaviour);
        }
        starting.Clear();
    }

    // Drops the disabled as it goes; whatever is enlisted meanwhile waits for the next frame.
    private void Visit(List<Behaviour> list, Listing listing, Action<Behaviour> step)
    {
        StartNewcomers();
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (!behaviour.IsLive)
            {
                behaviour.Listing &= ~listing;
                continue;
            }
            // Written back only once one before it has dropped out: most frames drop none.
            if (kept != i)
                list[kept] = behaviour;
            kept++;
            // An earlier step in this visit may have enabled one that never started; it stays
            // listed until its start has run.
            if (behaviour.HasStarted)
                Guard.Run(step, behaviour);
        }
        // With count 5 and kept 3, indexes 3 and 4 go, and those added during the visit move down
        // from 5 to 3.
        list.RemoveRange(kept, count - kept);
    }
}
