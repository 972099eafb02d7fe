namespace Purrloft.Shop.Screens;

/// <summary>
/// The piggy bank as a figure: a body with the accessories of its level over it ("Item1" to "Item4"), and the states
/// "Idle", "Idle2" (ready to break), "Full" and "Buy" (a shake and a burst, once).
/// </summary>
public sealed class PiggyFigure : Widget
{
    public const string Idle = nameof(Idle);
    public const string Idle2 = nameof(Idle2);
    public const string Full = nameof(Full);
    public const string Buy = nameof(Buy);

    private const float IdleSeconds = 2.4f;
    private const float ReadySeconds = 1.6f;
    private const float FullSeconds = 0.9f;
    private const float BuySeconds = 1.2f;
    private const float FullSide = 420;
    private const int ItemLayers = 4;

    private readonly Widget rig = new();
    private readonly Picture[] items = new Picture[ItemLayers];
    private readonly Picture coins;
    private readonly ParticleWidget burst = new(Sparks.Coins) { Active = false };

    /// <param name="side">How large it stands; the pop-up's own piggy by default.</param>
    public PiggyFigure(float side = FullSide)
    {
        coins = new Picture("Piggy_Figure_Coins").Sized(side);
        rig.With(new Picture("Piggy_Figure_Body").Sized(side));
        for (var i = 0; i < ItemLayers; i++)
            rig.With(items[i] = new Picture($"Piggy_Figure_Item{i + 1}").Sized(side));
        rig.With(coins);
        coins.Active = false;
        this.With(rig, burst.Cover()).Sized(side);
        Animator = Attach(new Animator { DefaultState = Idle });
        Animator.State(Idle, IdleSeconds, Bob(0.02f, 0)).Loop();
        Animator.State(Idle2, ReadySeconds, Bob(0.035f, 3)).Loop();
        Animator.State(Full, FullSeconds, Bob(0.06f, 7)).Loop();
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

    /// <summary>Dresses the figure for a bank level: the body and one accessory more every three levels.</summary>
    public void SetSkin(int level) => SetItems(PiggyBankLooks.ItemCount(level));

    /// <summary>Dresses the figure in its first accessories, as many as given.</summary>
    public void SetItems(int count)
    {
        for (var i = 0; i < ItemLayers; i++)
            items[i].Active = i < count;
    }

    /// <summary>The coins over the slot, shown while the bank is full.</summary>
    public bool ShowsCoins
    {
        get => coins.Active;
        set => coins.Active = value;
    }

    private Action<float> Bob(float squash, float tilt) =>
        time =>
        {
            var wave = MathF.Sin(time * MathF.Tau);
            rig.Scale = new Vector2(1 + squash * wave, 1 - squash * wave);
            rig.Rotation = tilt * MathF.Sin(time * MathF.Tau * 2);
        };

    // Shakes harder and harder, then jumps as it bursts open.
    private void Break(float time)
    {
        var shake = time < 0.6f ? time / 0.6f : 1;
        rig.Rotation = 12 * shake * MathF.Sin(time * 40);
        var hop = time > 0.6f ? Easing.Arc((time - 0.6f) / 0.4f) : 0;
        rig.Position = new Vector2(0, Space.Huge * Math.Clamp(hop, 0, 1));
        var pop = time > 0.8f ? 1 + 0.15f * Easing.Arc((time - 0.8f) / 0.2f) : 1;
        rig.Scale = new Vector2(pop);
    }
}
