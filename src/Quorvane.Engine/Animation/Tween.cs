namespace Quorvane.Engine.Animation;

/// <summary>A change over time. It plays from the next frame on, also while its owner is inactive, and dies with it.</summary>
public abstract class Tween
{
    private const int NotBegun = -1;

    private Tween? parent;
    private float elapsed;
    private int pass = NotBegun;
    private bool ended;
    private bool killed;
    private int revision;

    private protected Tween(Behaviour owner)
    {
        Owner = owner;
        Runtime.Current.Require<TweenRunner>().Add(this);
    }

    /// <summary>False once it has completed or was killed, or its owner destroyed.</summary>
    public bool IsAlive => !killed && !Owner.IsDestroyed;

    public bool IsPlaying => IsAlive && !IsPaused;

    /// <summary>Seconds from start to end with delay and repeats; infinite for an endless loop.</summary>
    public float Duration => StartDelay + (PassLength > 0 ? PassLength * Passes : 0);

    internal Behaviour Owner { get; }
    internal object? Id { get; set; }
    internal float StartDelay { get; set; }
    internal float Passes { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool IgnoresTimeScale { get; set; }
    internal bool IsPaused { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal bool IsNested => parent is not null;

    private protected abstract float PassLength { get; }

    /// <summary>Changes when a callback kills or rewinds the outermost tween, which must end the step under way.</summary>
    private protected int Revision => parent?.Revision ?? revision;

    public void Play() => IsPaused = false;

    public void Pause() => IsPaused = true;

    /// <summary>Stops for good where it is, without completing.</summary>
    public void Kill()
    {
        killed = true;
        revision++;
    }

    /// <summary>Puts back what it changed and waits, paused, at the start of its delay.</summary>
    public void Rewind()
    {
        if (!IsAlive)
            return;
        Undo();
        elapsed = 0;
        IsPaused = true;
        revision++;
    }

    /// <summary>Jumps to the end, running the callbacks on the way. An endless loop is killed where it is.</summary>
    public void Complete()
    {
        if (float.IsInfinity(Duration))
            Kill();
        else if (IsAlive)
            MoveTo(Duration);
    }

    internal void Advance(float seconds) => MoveTo(elapsed + seconds);

    internal void NestIn(Tween sequence) => parent = sequence;

    /// <summary>Shows the state at a time counted from the start of the delay, in either direction.</summary>
    internal void Seek(float time)
    {
        if (time < StartDelay)
        {
            Undo();
            return;
        }
        var atEnd = time >= Duration;
        if (!IsAlive || (ended && atEnd))
            return;

        var before = Revision;
        if (pass == NotBegun)
        {
            pass = 0;
            Started?.Invoke();
        }
        if (Revision == before)
            ShowPasses(time - StartDelay, atEnd, before);
        if (Revision != before)
            return;
        ended = atEnd;
        Updated?.Invoke();
        if (ended && Revision == before)
            Finish();
    }

    internal void Undo()
    {
        if (pass != NotBegun && !Owner.IsDestroyed)
            Restore();
        pass = NotBegun;
        ended = false;
    }

    /// <summary>Shows the state at a time within one pass.</summary>
    private protected abstract void Show(float time);

    /// <summary>Puts back the state from before the first pass.</summary>
    private protected abstract void Restore();

    private void MoveTo(float time)
    {
        elapsed = time;
        Seek(time);

        // A float that grew for days would move in visible steps.
        var cycle = 2 * PassLength;
        if (float.IsInfinity(Passes) && pass >= 2 && elapsed - StartDelay >= cycle)
        {
            elapsed -= cycle;
            pass -= 2;
        }
    }

    private void ShowPasses(float time, bool atEnd, int before)
    {
        var lastPass = PassLength > 0 ? Passes - 1 : 0;
        var wanted = (int)(atEnd ? lastPass : MathF.Min(time / PassLength, lastPass));
        for (; pass < wanted; pass++)
        {
            ShowInPass(PassLength);
            if (Revision != before)
                return;
            if (LoopMode == LoopMode.Restart || RunsBackwards)
                Restore();
        }
        pass = wanted;
        ShowInPass(
            atEnd ? PassLength
            : pass == 0 ? time
            : Math.Clamp(time - pass * PassLength, 0, PassLength)
        );
    }

    private bool RunsBackwards => LoopMode == LoopMode.Yoyo && pass % 2 == 1;

    private void ShowInPass(float time) => Show(RunsBackwards ? PassLength - time : time);

    private void Finish()
    {
        if (!IsNested)
            killed = true;
        Completed?.Invoke();
    }
}
