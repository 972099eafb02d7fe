namespace Quorvane.Engine.Hosting;

/// <summary>Samples the host's clock once a frame. The game reads it through <see cref="Time"/>.</summary>
public sealed class FrameClock(IHost host)
{
    /// <summary>A longer frame is cut to this for animation, so that nothing leaps after a stall.</summary>
    public const float LongestDelta = 1f / 3;

    private readonly double origin = host.Seconds;

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Now { get; private set; }

    public double RealSeconds { get; private set; }

    internal void BeginFrame()
    {
        var previous = RealSeconds;
        SkipToPresent();
        Frame++;
        UnscaledDelta = (float)(RealSeconds - previous);
        Delta = Math.Min(UnscaledDelta, LongestDelta) * Scale;
        Now += Delta;
    }

    /// <summary>Lets real time catch up without any frame having lived through it.</summary>
    internal void SkipToPresent() => RealSeconds = host.Seconds - origin;
}
