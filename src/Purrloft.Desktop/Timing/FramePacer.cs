namespace Purrloft.Desktop.Timing;

/// <summary>Says how long to rest after a frame, so that frames keep an even rate whether or not the display syncs them.</summary>
public sealed class FramePacer
{
    private const float TargetRate = 60;

    // Displays call themselves 59.94 or 119.88 Hz.
    private const float RateTolerance = 1;

    // A little ahead of the display, so that where it syncs frames it alone sets the beat.
    private const double SyncLead = 0.98;

    private double due;

    /// <summary>Seconds between frames: the whole number of refreshes that keeps up the target rate.</summary>
    public static double IntervalFor(float refreshRate)
    {
        if (refreshRate <= 0)
            return 1.0 / TargetRate;
        var refreshes = Math.Floor((refreshRate + RateTolerance) / TargetRate);
        return (refreshes > 1 ? refreshes : SyncLead) / refreshRate;
    }

    /// <summary>Call once when a frame is done. All times are seconds.</summary>
    public double RestAfterFrame(double now, double interval)
    {
        // Counting from when the frame was due evens out late wake-ups; a slow frame is not made up for with a burst.
        due = Math.Clamp(due + interval, now, now + interval);
        return due - now;
    }
}
