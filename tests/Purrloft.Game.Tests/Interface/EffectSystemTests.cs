/*
 * Plays visual effects in a running game and checks how they are pooled, shared, cleared and
 * ended, and how a flip-book animation steps through its sprites. MultiPlay hands each caller a
 * pooled effect of its own, while Play gives all callers the one instance that Get returns.
 * Effects arrive through callbacks once loaded, so a test plays, steps the game and only then
 * looks at its list. The test framework builds the class anew for each test, so no pool or shared
 * effect carries over from one to the next.
 */
namespace Purrloft.Tests.Interface;

public sealed class EffectSystemTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    private EffectSystem Effects => game.Root.EffectSystem;

    // Until the clean-up that follows every change of scene has passed.
    public EffectSystemTests() => game.Wait(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Overlapping_effects_grow_the_pool_and_the_first_back_is_reused_first()
    {
        // Each play adds an entry, so an effect that is reused appears in the list twice.
        List<IconTextEffect> played = [];
        Effects.MultiPlay<IconTextEffect>(Vector2.Zero, played.Add);
        Effects.MultiPlay<IconTextEffect>(Vector2.Zero, played.Add);
        game.Step();
        played[0].SetText("1,234");
        Assert.Equal("+1,234", played[0].Text.Text);
        played[0].SetIcon("Icon_Fish");

        // Both effects have ended by now, so the third play has two free ones to choose from.
        game.Wait(1.1);
        Assert.DoesNotContain(played, effect => effect.Active);
        Effects.MultiPlay<IconTextEffect>(Vector2.One, played.Add);

        Assert.Equal([played[0], played[1], played[0]], played);
        Assert.NotSame(played[0], played[1]);
        // This is the first effect again, which was given Icon_Fish above; reuse must bring back
        // the coin.
        Assert.Equal(Sparks.Coin, played[2].Icon.Sprite);
    }

    [Fact]
    public void A_shared_effect_answers_every_caller_once_loaded_and_never_enters_the_pool()
    {
        List<Effect> played = [];
        Effects.Play<StageOpenEffect>(Vector2.Zero, played.Add);
        Effects.Play<StageOpenEffect>(Vector2.Zero, played.Add);
        // No frame has passed since the two calls, so both callbacks are still waiting for the
        // load.
        Assert.Empty(played);
        game.Wait(4);
        var shared = Effects.Get<StageOpenEffect>()!;
        Assert.Equal([shared, shared], played);
        // Get still returns the shared effect after it has ended, only inactive.
        Assert.False(shared.Active);

        Effects.MultiPlay<StageOpenEffect>(Vector2.Zero, played.Add);
        game.Step();

        Assert.NotSame(shared, played[2]);
    }

    [Fact]
    public void Clearing_ends_what_plays_but_not_what_loads()
    {
        List<Effect> played = [];
        // This one gets a step to load and start. The next is requested just before Clear, so it
        // is still loading when Clear runs and must come through undestroyed.
        Effects.MultiPlay<CarSaleEffect>(Vector2.Zero, played.Add);
        game.Step();
        Effects.Play<MaxPlantEffect>(Vector2.Zero, played.Add);

        Effects.Clear();
        game.Step();

        Assert.Equal([true, false], played.Select(effect => effect.IsDestroyed));
    }

    [Fact]
    public void A_mood_follows_its_cat_and_survives_its_leaving()
    {
        var cat = game.Root.AddChild(new SceneObject());
        Effects.Play<MoodEffect>(Vector2.Zero, followTrans: cat);
        // The cat moves only after the effect was asked for, so ending up at (3, 2) shows
        // following and not just a starting place.
        cat.Position = new(3, 2);
        game.WaitFrames(2);
        cat.Destroy();
        game.Step();

        Assert.True(Vector2.Distance(new(3, 2), Effects.Get<MoodEffect>()!.WorldPosition) < 0.001f);
    }

    [Fact]
    public void Every_effect_draws_without_taking_input_and_ends_by_itself_or_at_a_tap()
    {
        // Reflection finds the effect classes by their attribute, so a newly added one is tested
        // without a change here.
        var kinds = typeof(Effect)
            .Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(EffectPathAttribute), false));
        var play = typeof(EffectSystem).GetMethod(nameof(EffectSystem.Play))!;
        List<Effect> played = [];
        var centre = ProjectUtility.GetScreenCenterPos();
        // Taken before anything plays, as the answer that the same hit test must give with the
        // effects on top.
        var underPointer = game.Runtime.Input.HitTest(centre);
        foreach (var kind in kinds)
            play.MakeGenericMethod(kind).Invoke(Effects, [centre, new Action<Effect>(played.Add), null]);
        game.Step();
        Effects.Get<DustEffect>()!.StartAni(Vector2.Zero);
        Effects.Get<DiceEffect>()!.PlayAnimation("5");

        game.Wait(0.3);
        // The picture itself is thrown away; drawing it without an exception is what counts.
        game.Runtime.Renderer.Screenshot().Dispose();
        Assert.Same(underPointer, game.Runtime.Input.HitTest(centre));
        game.Wait(3);
        // The others have ended by themselves within 3.3 seconds; this one stays until the tap
        // below.
        Assert.IsType<ClickHandsEffect>(Assert.Single(played, effect => effect.Active));
        game.TapAt(Vector2.One);
        game.Step();

        Assert.DoesNotContain(played, effect => effect.Active);
    }

    [Fact]
    public void A_flip_book_shows_every_frame_however_short_and_hands_over()
    {
        var sprite = game.Root.AddChild(new SpriteVisual());
        var book = sprite.Attach(
            new SpriteAnimation(
                sprite,
                new("Roll", [new("Fx_Die_1"), new("Fx_Die_2", 0.001f), new("Fx_Die_3")], Loop: false, "Idle_1"),
                new("Idle_1", [new("Fx_Die_4"), new("Fx_Die_5")])
            )
            {
                IsRandomPlayer = false,
            }
        );
        List<string> changes = [];
        book.OnChangeSprite += changes.Add;

        book.Play("Roll");
        game.Wait(0.5);

        // The event leaves out the frame that an animation starts on: Fx_Die_1 is missing, and
        // Fx_Die_4 is reported only when Idle_1 wraps round to it. Fx_Die_2 lasts a mere 0.001
        // seconds and must still be reported.
        Assert.Equal(["Fx_Die_2", "Fx_Die_3", "Fx_Die_5", "Fx_Die_4"], changes);
        Assert.Equal(("Idle_1", "Fx_Die_4"), (book.CurAniName, sprite.Sprite));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_looping_flip_book_breaks_into_its_lively_idle_now_and_then_unless_told_to_keep_one(bool isForced)
    {
        const int Wraps = 600;
        var sprite = game.Root.AddChild(new SpriteVisual());
        var book = sprite.Attach(
            new SpriteAnimation(sprite, new("Idle_1", [new("Fx_Die_1")]), new("Idle_2", [new("Fx_Die_2")]))
        );
        if (isForced)
            book.SetForceAniName("Idle_1");

        var breaks = 0;
        for (var wrap = 0; wrap < Wraps; wrap++)
        {
            // Starting Idle_1 afresh makes each round a separate trial, run for 0.18 seconds.
            book.Play("Idle_1");
            for (var frame = 0; frame < 3; frame++)
                book.PlayFrame(0.06f);
            breaks += book.CurAniName == "Idle_2" ? 1 : 0;
        }

        if (isForced)
            Assert.Equal(0, breaks);
        else
            Assert.InRange(breaks, Wraps * 10 / 100, Wraps * 20 / 100);
    }
}
