using Purrloft.Seasons.Art;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The coin bank as a figure: the cat-shaped jar of its level, filling or full, in the states "Idle", "Full" (a
/// happy wobble) and "Buy" (a shake and a burst of tokens, once).
/// </summary>
public sealed class CoinBankFigure : Widget
{
    public const string Idle = nameof(Idle);
    public const string Full = nameof(Full);
    public const string Buy = nameof(Buy);

    private const float IdleSeconds = 2.4f;
    private const float FullSeconds = 0.9f;
    private const float BuySeconds = 1.2f;

    private readonly Widget rig = new();
    private readonly Picture jar;
    private readonly ParticleWidget burst = new(Sparks.Coins) { Active = false };
    private int level = 1;
    private bool full;

    public CoinBankFigure(float side)
    {
        jar = new Picture(SeasonalCoinBankArt.Name(level, full)).Sized(side);
        rig.With(jar);
        this.With(rig, burst.Cover()).Sized(side);
        Animator = Attach(new Animator { DefaultState = Idle });
        Animator.State(Idle, IdleSeconds, Bob(0.02f, 0)).Loop();
        Animator.State(Full, FullSeconds, Bob(0.06f, 6)).Loop();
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

    /// <summary>Dresses the jar in the look of a bank level.</summary>
    public void SetLevel(int value)
    {
        level = value;
        jar.Sprite = SeasonalCoinBankArt.Name(level, full);
    }

    /// <summary>Tokens up to the brim, while the bank is full.</summary>
    public bool ShowsCoins
    {
        get => full;
        set
        {
            full = value;
            jar.Sprite = SeasonalCoinBankArt.Name(level, full);
        }
    }

    private Action<float> Bob(float squash, float tilt) =>
        time =>
        {
            var wave = MathF.Sin(time * MathF.Tau);
            rig.Scale = new Vector2(1 + squash * wave, 1 - squash * wave);
            rig.Rotation = tilt * MathF.Sin(time * MathF.Tau * 2);
        };

    // Shakes harder and harder, then hops as it pours out.
    private void Break(float time)
    {
        var shake = time < 0.6f ? time / 0.6f : 1;
        rig.Rotation = 12 * shake * MathF.Sin(time * 40);
        var hop = time > 0.6f ? Easing.Arc((time - 0.6f) / 0.4f) : 0;
        rig.Position = new Vector2(0, Space.Huge * Math.Clamp(hop, 0, 1));
    }
}
