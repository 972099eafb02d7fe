using System.Runtime.CompilerServices;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Coarse, but short enough for the engine to count all of it as game time.</summary>
    private const double FastFrameSeconds = 0.25;

    /// <summary>The game clock.</summary>
    public DateTime Now => Root.TimeSystem.TimeUTC.AddSeconds(Runtime.Clock.RealSeconds);

    /// <summary>Runs one frame.</summary>
    public void Step(double seconds = HeadlessHost.FrameSeconds)
    {
        Host.Advance(seconds);
        Runtime.Step();
        FailOnErrors();
        AfterEachFrame?.Invoke(this);
    }

    /// <summary>Called after each frame that the game runs, as a window draws it.</summary>
    public Action<TestGame>? AfterEachFrame { get; set; }

    public void WaitFrames(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Step();
    }

    /// <summary>Plays at sixty frames a second.</summary>
    public void Wait(double seconds) => WaitFrames((int)Math.Round(seconds / HeadlessHost.FrameSeconds));

    /// <summary>Plays at four frames a second, for minutes or hours of play.</summary>
    public void FastForward(double seconds)
    {
        for (var left = seconds; left > 0; left -= FastFrameSeconds)
            Step(Math.Min(left, FastFrameSeconds));
    }

    public void WaitUntil(
        Func<bool> condition,
        double timeout = 60,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        Runtime.MakeCurrent();
        for (var deadline = Host.Seconds + timeout; !condition(); Step())
        {
            if (Host.Seconds >= deadline)
                throw new TestFailure($"Waited {timeout} s in vain for {description}");
        }
    }
}
