namespace Quorvane.Engine.Routines;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait NextFrame => default;

    /// <summary>After this frame's layout; the next frame's when yielded from there.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Scaled, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.Real, seconds);

    /// <summary>Tested at once, then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);

    public static Wait For(Routine routine) => While(() => routine.IsRunning);
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Scaled,
    Real,
    Until,
    Nested,
}
