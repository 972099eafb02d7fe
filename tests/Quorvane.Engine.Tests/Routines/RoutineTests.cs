/*
 * Runs routines on a headless engine and checks on which frame a wait ends and what switching off
 * their owner does to them.
 */
namespace Quorvane.Engine.Tests.Routines;

public class RoutineTests
{
    [Fact]
    public void Waits_end_on_the_frame_they_name()
    {
        using var engine = new TestEngine();
        var frames = new List<long>();
        Time.Scale = 0.5f;

        engine.Root.StartRoutine(Outer());
        engine.Wait(seconds: 4);

        // The second wait for a frame's end starts at the end of frame 1, so it ends on frame 2.
        // At half speed one scaled second takes 120 frames, up to 122, and one real second takes
        // 60, up to 182.
        Assert.Equal([1, 1, 2, 122, 182], frames);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Each(Wait.NextFrame, Wait.EndOfFrame, Wait.EndOfFrame));
            yield return Wait.For(Each(Wait.Seconds(1), Wait.RealSeconds(1)));
        }

        IEnumerator<Wait> Each(params Wait[] waits)
        {
            foreach (var wait in waits)
            {
                yield return wait;
                frames.Add(Time.Frame);
            }
        }
    }

    [Fact]
    public void A_routine_does_not_outlast_its_owner_being_switched_off()
    {
        using var engine = new TestEngine();
        var owner = engine.Root.AddChild(new SceneObject());
        var ran = false;
        owner.After(0.1f, () => ran = true);

        // No frame passes between off and on, so the switch itself must drop the pending call.
        owner.Active = false;
        owner.Active = true;
        engine.Wait(seconds: 1);

        Assert.False(ran);
    }
}
