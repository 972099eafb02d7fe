/*
 * Starts routines and resumes them in two passes a frame. A routine runs to its first wait inside
 * Start and joins the list only if it is still running then.
 */
namespace Quorvane.Engine.Routines;

/// <summary>Resumes a game's routines in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];

    public Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Begin(Runtime.Current.Clock);
        if (routine.IsRunning)
            running.Add(routine);
        return routine;
    }

    public void ResumeAfterUpdate()
    {
        var clock = Runtime.Current.Clock;
        // The count is taken beforehand, so routines started during the pass, which have already
        // had their first run, are left out.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeAfterUpdate(clock);
    }

    public void ResumeAtEndOfFrame()
    {
        var clock = Runtime.Current.Clock;
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeAtEndOfFrame(clock);
        running.RemoveAll(static routine => !routine.IsRunning);
    }
}
