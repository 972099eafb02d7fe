namespace Quorvane.Engine.Hosting;

/// <summary>The running game's time, in seconds. It stands still within a frame.</summary>
public static class Time
{
    /// <summary>The last frame's length in game time: bounded, then scaled.</summary>
    public static float Delta => Runtime.Current.Clock.Delta;

    /// <summary>The last frame's real length. A pause is part of no frame.</summary>
    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;

    /// <summary>The sum of every <see cref="Delta"/>.</summary>
    public static double Now => Runtime.Current.Clock.Now;

    /// <summary>Real time since the start, pauses and the machine's sleep included.</summary>
    public static double RealSeconds => Runtime.Current.Clock.RealSeconds;

    public static long Frame => Runtime.Current.Clock.Frame;

    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = value;
    }
}
