/*
 * Runs two movements at once: Flyer travels to the counter while each icon moves within Flyer's
 * own space. A subclass sets its end callback and calls Fly, which builds the icons and one
 * sequence that ends in Arrive. The icon timings must add up to the flight's: gathering starts at
 * 1 second and takes 0.6, so the icons meet as Flyer lands at 1.6.
 */
namespace Purrloft.Interface;

/// <summary>A handful of icons that burst apart, hang for a moment, then gather and rush off as one.</summary>
public abstract class IconBurst : FlyingEffect
{
    protected const int FullBurst = 10;

    private const float FlightSeconds = 1.6f;
    private const float ScatterSeconds = 0.4f;
    private const float GatherDelay = 1;
    private const float GatherSeconds = 0.6f;
    private const float ScatterRadius = 150;
    private const float IconSize = 104;
    private const float LandedScale = 0.7f;

    public IEnumerable<Picture> Icons => Flyer.Children.OfType<Picture>();

    protected void Fly(string sprite, int count, Vector2 worldStartPos, Vector2 worldEndPos, float delay)
    {
        Flyer.WorldPosition = worldStartPos;
        // Hidden until the delay is over, which also keeps Covers from claiming taps.
        Flyer.Active = false;
        Flyer.AddChild(new ParticleWidget(Sparks.Twinkles, Sparks.Ripple, Sparks.Flash) { Scale = new(1.4f) });
        var trail = Flyer.AddChild(new ParticleWidget(Sparks.Trail with { Delay = GatherDelay, Rate = 60 }));

        var flight = this.Sequence()
            .Delay(delay)
            .Call(() => Flyer.Active = true)
            .Then(Flyer.TweenPosition(ToLocal(worldEndPos), FlightSeconds).Ease(Ease.InExpo));
        for (var index = 0; index < count; index++)
        {
            var icon = Flyer.AddChild(new Picture(sprite).Sized(IconSize));
            // The last icon stays in the middle and the others share the circle. A lone icon is
            // therefore not scattered, and ScatterOffset is not called with a count of zero.
            flight.With(BurstAndGather(icon, index == count - 1 ? Vector2.Zero : ScatterOffset(index, count - 1)));
        }
        flight.OnComplete(() =>
        {
            trail.Particles.Stop();
            foreach (var icon in Icons)
                icon.TweenScale(0, 0.15f);
            Arrive();
        });
    }

    protected override void SyncCounters() => Game.UserData.SyncHUDCurrency();

    // Each icon has a slice of the circle to itself, so that the burst never clumps on one side.
    private static Vector2 ScatterOffset(int index, int count)
    {
        // With nine slices of 40 degrees, index 0 falls between 8 and 32 degrees and index 1
        // between 48 and 72.
        var (sin, cos) = MathF.SinCos((index + Rng.Range(0.2f, 0.8f)) / count * MathF.Tau);
        return new Vector2(cos, sin) * ScatterRadius * Rng.Range(0.55f, 1);
    }

    private static Sequence BurstAndGather(Picture icon, Vector2 offset) =>
        icon.Sequence()
            .Then(icon.TweenPosition(offset, ScatterSeconds).Ease(Ease.OutBack))
            .With(icon.TweenScale(Rng.Range(0.85f, 1.1f), ScatterSeconds).From(Vector2.Zero).Ease(Ease.OutBack))
            .With(icon.TweenRotation(Rng.Range(-25f, 25f), GatherDelay))
            .Insert(GatherDelay, icon.TweenPosition(Vector2.Zero, GatherSeconds).Ease(Ease.InQuart))
            .With(icon.TweenScale(LandedScale, GatherSeconds).Ease(Ease.InQuart));
}
