/*
 * Runs tweens and sequences on one box in a headless engine and checks where the box stands and
 * which callbacks ran. Tests queue the motion, let virtual time pass, then compare. Where a loop
 * is held or killed, an identical twin that was never held gives the expected position.
 */
namespace Quorvane.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly SceneObject box;
    private readonly List<string> calls = [];

    public TweenTests() => box = engine.Root.AddChild(new SceneObject());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_sequence_plays_its_steps_in_order_each_from_where_the_last_one_ended()
    {
        // With the delay, the first leg runs from 0.5 to 1.5 s, and after the wait of 0.2 s the
        // second runs from 1.7 to 2.7 s. So x is 5 at 1 s and 15 at 2.2 s.
        var sequence = box.Sequence()
            .Call(() => calls.Add("first"))
            .Then(box.TweenX(10, 1).Ease(Ease.Linear).Delay(0.5f))
            .With(box.TweenY(4, 0.1f))
            .Call(() => calls.Add($"at {box.Position.X}"))
            .Wait(0.2f)
            .Then(box.TweenX(20, 1).Ease(Ease.Linear).OnStart(() => calls.Add("second leg")))
            .OnComplete(() => calls.Add("done"));

        engine.Wait(1);
        Assert.Equal(5, box.Position.X, 0.01f);
        Assert.Equal(4, box.Position.Y);
        engine.Wait(1.2);
        Assert.Equal(15, box.Position.X, 0.01f);
        engine.Wait(1);

        Assert.Equal(["first", "at 10", "second leg", "done"], calls);
        Assert.Equal((20, false), (box.Position.X, sequence.IsAlive));
    }

    [Theory]
    [InlineData(LoopMode.Restart, 2.25, 2.5f)]
    [InlineData(LoopMode.Yoyo, 2.25, 17.5f)]
    [InlineData(LoopMode.Yoyo, 3.75, 2.5f)]
    [InlineData(LoopMode.Yoyo, 41.5, 15)]
    public void A_looping_sequence_restarts_or_turns_back(LoopMode mode, double seconds, float x)
    {
        // One pass takes 2 s. At 2.25 s a restart is 0.25 s into its second pass, at 2.5, while a
        // yoyo is as far back from 20, at 17.5. At 41.5 s twenty passes are done, so the yoyo runs
        // forward again and stands at 15.
        box.Sequence().Then(box.TweenX(10, 1).Ease(Ease.Linear)).Then(box.TweenX(20, 1).Ease(Ease.Linear)).Loop(mode);

        engine.Wait(seconds);

        Assert.Equal(x, box.Position.X, 0.05f);
    }

    [Fact]
    public void A_loop_calls_back_once_a_pass_and_ends_exactly()
    {
        box.Sequence().Call(() => calls.Add("in")).Wait(0.1f).Call(() => calls.Add("out")).Loop(3);
        // Two yoyo passes go out and come back, so the box must end at exactly zero, although 0.13
        // s is no whole number of 60ths.
        box.TweenY(7, 0.13f).Loop(2, LoopMode.Yoyo);
        box.Pulse();

        engine.Wait(1);

        Assert.Equal(["in", "out", "in", "out", "in", "out"], calls);
        Assert.Equal((Vector2.Zero, Vector2.One), (box.Position, box.Scale));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.3, 1)]
    [InlineData(1.1, 2)]
    [InlineData(2.5, 0.7)]
    [InlineData(95.2, 200)]
    public void A_held_loop_stands_still_and_once_released_shows_to_the_bit_what_it_would_have(
        double before,
        double held
    )
    {
        var watched = engine.Root.AddChild(new SceneObject());
        var loop = box.TweenY(12, 0.7f).Ease(Ease.InOutSine).Loop(LoopMode.Yoyo);
        watched.TweenY(12, 0.7f).Ease(Ease.InOutSine).Loop(LoopMode.Yoyo);
        engine.Wait(before);

        loop.Hold();
        var stood = box.Position;
        for (var frame = 0; frame < held * 60; frame++)
        {
            engine.Step();
            Assert.Equal(stood, box.Position);
        }
        // Unless the twin has moved on meanwhile, matching it after the release would prove
        // nothing.
        Assert.True(held == 0 || watched.Position != stood);
        loop.Release();
        // Compared before the next step: the release itself must bring the box to its twin,
        // without a frame's lag and without any tolerance.
        Assert.Equal(watched.Position, box.Position);
        for (var frame = 0; frame < 100; frame++)
        {
            engine.Step();
            Assert.Equal(watched.Position, box.Position);
        }
    }

    [Fact]
    public void Killed_while_held_a_loop_stops_where_it_would_have_stood_and_a_tween_that_ends_is_not_held()
    {
        var watched = engine.Root.AddChild(new SceneObject());
        var loop = box.TweenY(12, 0.7f).Ease(Ease.InOutSine).Loop(LoopMode.Yoyo);
        var sliding = watched.TweenX(10, 2).Ease(Ease.Linear);
        var witness = engine.Root.AddChild(new SceneObject());
        witness.TweenY(12, 0.7f).Ease(Ease.InOutSine).Loop(LoopMode.Yoyo);
        engine.Wait(0.5);

        loop.Hold();
        // Holding has no effect on a tween that ends: after 1.5 of its 2 s it stands at 7.5, as if
        // never held.
        sliding.Hold();
        engine.Wait(1);
        loop.Kill();
        Assert.Equal(witness.Position.Y, box.Position.Y);
        Assert.Equal(7.5f, watched.Position.X, 0.01f);
        Assert.False(sliding.IsHeld);
    }

    [Fact]
    public void Rewinding_puts_everything_back_and_waits()
    {
        box.Position = Vector2.One;
        var sequence = box.Sequence().Then(box.TweenX(10, 1)).Then(box.TweenX(20, 1)).Then(box.TweenY(9, 1));
        engine.Wait(1.5);

        // Rewinding in the middle of the second leg must undo the finished first leg too, and the
        // sequence then stands still until Play.
        sequence.Rewind();
        engine.Wait(1);
        Assert.Equal(Vector2.One, box.Position);

        sequence.Play();
        engine.Wait(3.1);
        Assert.Equal(new Vector2(20, 9), box.Position);
    }

    [Fact]
    public void A_tween_ends_with_its_id_its_owner_or_its_own_callback()
    {
        var doomed = engine.Root.AddChild(new SceneObject());
        doomed.TweenX(1, 0.1f).OnComplete(() => calls.Add("owner"));
        // The id is put together at run time, so it is a different string object from the one
        // passed to Kill and must match by value.
        box.TweenX(1, 0.1f).WithId("slide " + 1).OnComplete(() => calls.Add("id"));
        // The sequence kills itself from its own callback, and the call queued behind it must not
        // run.
        box.Sequence().Call(() => Tweens.Kill(7)).Call(() => calls.Add("after kill")).WithId(7);
        // A callback that throws ends its sequence. If the loop went on, the 2 s would log more
        // than one error.
        box.Sequence().Call(() => throw new InvalidOperationException("Oops")).Wait(1).Loop();
        box.Sequence().Wait(0.1f).Call(() => calls.Add("inactive"));

        doomed.Destroy();
        Tweens.Kill("slide 1");
        // Unlike destroying the owner, deactivating it leaves its sequence running.
        box.Active = false;
        engine.Wait(2);

        Assert.Equal(["inactive"], calls);
        Assert.Contains("Oops", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void Only_a_real_time_tween_ignores_the_time_scale()
    {
        Time.Scale = 0;
        box.TweenX(1, 0.1f);
        box.TweenY(1, 0.1f).RealTime();

        engine.Wait(0.2);

        Assert.Equal(Vector2.UnitY, box.Position);
    }
}
