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

    /// <summary>Whether the tween keeps its clock without showing it (<see cref="Hold"/>).</summary>
    private bool held;

    /// <summary>
    /// While held, the last move's time and the pass that it moved from, which showing it would have gone on from;
    /// none before its first move.
    /// </summary>
    private (float Time, int From)? heldMove;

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
        Release();
        killed = true;
        revision++;
    }

    /// <summary>Puts back what it changed and waits, paused, at the start of its delay.</summary>
    public void Rewind()
    {
        if (!IsAlive)
            return;
        (held, heldMove) = (false, null);
        Undo();
        elapsed = 0;
        IsPaused = true;
        revision++;
    }

    /// <summary>Jumps to the end, running the callbacks on the way. An endless loop is killed where it is.</summary>
    public void Complete()
    {
        Release();
        if (float.IsInfinity(Duration))
            Kill();
        else if (IsAlive)
            MoveTo(Duration);
    }

    internal void Advance(float seconds) => MoveTo(elapsed + seconds);

    /// <summary>
    /// Keeps the clock of an endless loop going without showing it, as for something out of sight, which need not
    /// move: once released, it shows just what it would have shown had it played on. A tween that has not begun, that
    /// ends, that a callback follows or that plays within another plays on as ever.
    /// </summary>
    public void Hold()
    {
        if (
            !held
            && IsAlive
            && !IsNested
            && float.IsInfinity(Passes)
            && PassLength > 0
            && pass != NotBegun
            && elapsed >= StartDelay
            && Started is null
            && Updated is null
        )
            (held, heldMove) = (true, null);
    }

    /// <summary>Shows again what the tween plays, from where its clock stands: what it would show had it not been held.</summary>
    public void Release()
    {
        if (!held)
            return;
        held = false;
        // Held before it moved, it shows what it showed.
        if (heldMove is not { } last)
            return;
        heldMove = null;
        pass = last.From;
        MoveTo(last.Time);
    }

    /// <summary>Whether the tween keeps its clock without showing it (<see cref="Hold"/>).</summary>
    public bool IsHeld => held;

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
        if (held)
        {
            // Where showing it would have left it, so that the clock goes round as it would have.
            heldMove = (time, pass);
            pass = PassAt(time - StartDelay, atEnd: false);
        }
        else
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
        var wanted = PassAt(time, atEnd);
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

    /// <summary>The pass that a time counted from the end of the delay falls in.</summary>
    private int PassAt(float time, bool atEnd)
    {
        var lastPass = PassLength > 0 ? Passes - 1 : 0;
        return (int)(atEnd ? lastPass : MathF.Min(time / PassLength, lastPass));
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
