/*
 * Checks pauses, stored preferences and the end of a Runtime, on a test engine whose host clock
 * can be moved by hand.
 */
namespace Quorvane.Engine.Tests.Hosting;

public class RuntimeTests
{
    [Fact]
    public void A_sleep_is_stamped_with_the_last_frame_and_belongs_to_no_frame()
    {
        using var engine = new TestEngine();
        var stamps = new List<double>();
        engine.Runtime.PauseChanged += _ => stamps.Add(Math.Round(Time.RealSeconds));
        engine.Wait(seconds: 1);

        engine.Host.Advance(3600);
        engine.Runtime.Pause();
        engine.Runtime.Pause();
        engine.Runtime.Resume();
        engine.Step();

        // The pause keeps the last frame's time, 1, though the clock has moved on by 3600, and the
        // resume reads 3601. The second Pause adds no stamp.
        Assert.Equal([1, 3601], stamps);
        Assert.Equal(HeadlessHost.FrameSeconds, Time.UnscaledDelta, precision: 4);
    }

    [Fact]
    public void Preferences_survive_a_restart()
    {
        using var engine = new TestEngine();
        Prefs.SetString("a=b", "one;\ntwo");

        // Shares the first runtime's host, through which the stored text has to come back.
        using var again = new Runtime(engine.Host, new SpriteLibrary());

        Assert.Equal("one;\ntwo", Prefs.GetString("a=b"));
    }

    [Fact]
    public void An_ended_runtime_no_longer_runs_on_its_thread()
    {
        var engine = new TestEngine();
        Assert.Same(engine.Runtime, Runtime.Running);

        engine.Dispose();

        Assert.Null(Runtime.Running);
    }
}
