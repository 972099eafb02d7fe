/*
 * Drives an iterator of waits by the frame clock. Begin runs it at once to its first wait; after
 * that, end-of-frame waits resume in one pass and the other kinds in the other. A nested iterator
 * runs in place of its caller, which waits on a stack until it is done. An exception from a step
 * or a condition is logged and ends the whole routine, callers included.
 */
namespace Quorvane.Engine.Routines;

/// <summary>Steps spread over frames. Disposing stops it.</summary>
public sealed class Routine : IDisposable
{
    // Frame lengths are summed in single precision; without slack a whole number of frames could miss its mark.
    private const double Slack = 1e-5;

    private readonly Behaviour owner;
    /// <summary>
    /// The owner's epoch at the start; once the owner's number differs, this routine no longer
    /// runs.
    /// </summary>
    private readonly int epoch;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private long waitFrame;
    private double dueAt;
    private bool ended;

    internal Routine(Behaviour owner, IEnumerator<Wait> steps) =>
        (this.owner, this.steps, epoch) = (owner, steps, owner.RoutineEpoch);

    public bool IsRunning => !ended && epoch == owner.RoutineEpoch && !owner.IsDestroyed;

    public void Stop() => ended = true;

    public void Dispose() => Stop();

    internal void Begin(FrameClock clock) => Run(clock, testWait: false);

    internal void ResumeAfterUpdate(FrameClock clock)
    {
        // The frame check keeps a wait from ending in the frame it began in.
        if (wait.Kind != WaitKind.EndOfFrame && clock.Frame > waitFrame)
            Run(clock, testWait: true);
    }

    internal void ResumeAtEndOfFrame(FrameClock clock)
    {
        if (wait.Kind == WaitKind.EndOfFrame)
            Run(clock, testWait: false);
    }

    private void Run(FrameClock clock, bool testWait)
    {
        try
        {
            if (IsRunning && (!testWait || WaitIsOver(clock)))
                RunToNextWait(clock);
        }
        catch (Exception failure)
        {
            Stop();
            Log.Exception(failure);
        }
    }

    /// <summary>
    /// A wait of 0.5 begun at 2.0 is due at 2.5, and a clock at 2.499995 already passes.
    /// </summary>
    private bool WaitIsOver(FrameClock clock) =>
        wait.Kind switch
        {
            WaitKind.Scaled => clock.Now + Slack >= dueAt,
            WaitKind.Real => clock.RealSeconds + Slack >= dueAt,
            WaitKind.Until => ((Func<bool>)wait.Subject!)(),
            _ => true,
        };

    private void RunToNextWait(FrameClock clock)
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                if (callers is { Count: > 0 })
                    steps = callers.Pop();
                else
                    Stop();
                // A caller goes on in the same frame in which its nested steps end.
                continue;
            }

            wait = steps.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                (callers ??= []).Push(steps);
                steps = (IEnumerator<Wait>)wait.Subject!;
            }
            else if (wait.Kind != WaitKind.Until || !WaitIsOver(clock))
            {
                waitFrame = clock.Frame;
                dueAt = (wait.Kind == WaitKind.Real ? clock.RealSeconds : clock.Now) + wait.Duration;
                return;
            }
        }
    }
}
