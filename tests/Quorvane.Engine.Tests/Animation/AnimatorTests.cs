/*
 * Drives an Animator in a headless engine through virtual time and checks which state it is in,
 * how far along, and what it called. The constructor attaches the animator to a fresh object, and
 * each test defines its states, plays one and waits. Callbacks made by Note write to one shared
 * list, so the list shows the order in which they fired.
 */
namespace Quorvane.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Animator animator;
    private readonly List<string> calls = [];

    public AnimatorTests() => animator = engine.Root.AddChild(new SceneObject()).Attach(new Animator());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void States_hand_over_with_their_callbacks_and_events_in_order()
    {
        var pose = -1f;
        animator.State("Init").OnExit(Note("left Init")).Then("Show");
        animator
            .State("Show", 0.5f, t => pose = t)
            .At(1, Note("1"))
            .At(0.5f, Note("0.5"))
            .OnEnd(Note("end"))
            .Then("Idle");
        // Show ends at 0.5 s of the 2 s played, which leaves Idle 1.5 passes: blink falls due at
        // 0.25 and again at 1.25.
        animator.State("Idle", 1).Loop().OnEnter(Note("Idle")).At(0.25f, Note("blink"));

        animator.Play("Init");
        engine.Wait(0.2);
        Assert.Equal(0.4f, pose, 0.001f);
        engine.Wait(1.8);

        Assert.Equal(["left Init", "0.5", "1", "end", "Idle", "blink", "blink"], calls);
        Assert.Equal(1, pose);
        Assert.Equal(1.5f, animator.NormalizedTime, 0.001f);
    }

    [Fact]
    public void A_state_holds_its_end_once_and_an_event_may_change_the_state()
    {
        // Both events are due at the same moment, but the first leaves the state, so the second
        // must not fire.
        animator.State("Work", 1).At(0.5f, () => animator.Play("Rest")).At(0.5f, Note("never"));
        animator.State("Rest", 1).OnEnd(Note("rested"));
        // At double speed Work reaches its event after 0.25 s, and Rest ends at 0.75 s.
        animator.Speed = 2;

        animator.Play("Work");
        engine.Wait(0.5);
        Assert.True(animator.IsPlaying("Rest"));
        engine.Wait(1);

        Assert.Equal(["rested"], calls);
        Assert.Equal(("Rest", 1), (animator.StateName, animator.NormalizedTime));
    }

    [Fact]
    public void Enabling_restarts_the_default_state_and_an_unknown_state_is_an_error()
    {
        animator.State("Idle", 1).Loop();
        animator.State("Hide", 1);
        animator.DefaultState = "Idle";
        animator.Play("Hide");

        animator.Owner.Active = false;
        animator.Owner.Active = true;
        animator.Play("Dance");

        Assert.Equal("Idle", animator.StateName);
        Assert.Contains("Dance", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void Running_animators_and_tweens_allocate_nothing()
    {
        animator.State("A", 0.1f, t => animator.Owner.Rotation = t).At(0.5f, () => { }).Then("B");
        animator.State("B", 0.1f).Then("A");
        animator.Play("A");
        animator.Sequence().Then(animator.Owner.TweenX(1, 0.1f)).Call(() => { }).Loop(LoopMode.Yoyo);
        // Lets first-time allocations happen before the measured second.
        engine.Wait(1);

        Assert.Equal(0, Garbage.LeastOf(() => engine.Wait(1)));
    }

    private Action Note(string call) => () => calls.Add(call);
}
