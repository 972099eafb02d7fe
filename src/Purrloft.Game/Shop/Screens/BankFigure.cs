namespace Purrloft.Shop.Screens;

/// <summary>
/// A bank as a figure that bobs while it waits and shakes open when bought: the piggy bank's and the season's coin
/// bank's. Its looks hang on <see cref="Rig"/>; the states "Idle", "Full" and "Buy" (with a burst of coins) are here.
/// </summary>
public abstract class BankFigure : Widget
{
    public const string Idle = nameof(Idle);
    public const string Full = nameof(Full);
    public const string Buy = nameof(Buy);

    private const float IdleSeconds = 2.4f;
    private const float FullSeconds = 0.9f;
    private const float BuySeconds = 1.2f;

    private readonly ParticleWidget burst = new(Sparks.Coins) { Active = false };

    /// <param name="fullTilt">How far it rocks, in degrees, while full.</param>
    protected BankFigure(float side, float fullTilt)
    {
        this.With(Rig, burst.Cover()).Sized(side);
        Animator = Attach(new Animator { DefaultState = Idle });
        Animator.State(Idle, IdleSeconds, Bob(0.02f, 0)).Loop();
        Animator.State(Full, FullSeconds, Bob(0.06f, fullTilt)).Loop();
        Animator
            .State(Buy, BuySeconds, Break)
            .OnEnter(() => burst.Active = true)
            .OnEnd(() =>
            {
                burst.Active = false;
                BuyEnded?.Invoke();
            });
    }

    public Animator Animator { get; }

    /// <summary>The "Buy" state has played to its end.</summary>
    public event Action? BuyEnded;

    /// <summary>What moves: the figure's pictures, stacked.</summary>
    protected Widget Rig { get; } = new();

    /// <summary>Squashes and stretches once a cycle, rocking by the tilt twice.</summary>
    protected Action<float> Bob(float squash, float tilt) =>
        time =>
        {
            var wave = MathF.Sin(time * MathF.Tau);
            Rig.Scale = new Vector2(1 + squash * wave, 1 - squash * wave);
            Rig.Rotation = tilt * MathF.Sin(time * MathF.Tau * 2);
        };

    /// <summary>Shakes harder and harder, then hops as it opens.</summary>
    protected virtual void Break(float time)
    {
        var shake = time < 0.6f ? time / 0.6f : 1;
        Rig.Rotation = 12 * shake * MathF.Sin(time * 40);
        var hop = time > 0.6f ? Easing.Arc((time - 0.6f) / 0.4f) : 0;
        Rig.Position = new Vector2(0, Space.Huge * Math.Clamp(hop, 0, 1));
    }
}
