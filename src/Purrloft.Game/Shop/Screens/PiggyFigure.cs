namespace Purrloft.Shop.Screens;

/// <summary>
/// The piggy bank as a figure: a body with the accessories of its level over it ("Item1" to "Item4"), and the states
/// "Idle", "Idle2" (ready to break), "Full" and "Buy" (a shake and a burst, once).
/// </summary>
public sealed class PiggyFigure : BankFigure
{
    public const string Idle2 = nameof(Idle2);

    private const float ReadySeconds = 1.6f;
    public const float FullSide = 420;
    private const int ItemLayers = 4;

    private readonly Picture[] items = new Picture[ItemLayers];
    private readonly Picture coins;

    /// <param name="side">How large it stands; the pop-up's own piggy by default.</param>
    public PiggyFigure(float side = FullSide)
        : base(side, fullTilt: 7)
    {
        coins = new Picture("Piggy_Figure_Coins").Sized(side);
        Rig.With(new Picture("Piggy_Figure_Body").Sized(side));
        for (var i = 0; i < ItemLayers; i++)
            Rig.With(items[i] = new Picture($"Piggy_Figure_Item{i + 1}").Sized(side));
        Rig.With(coins);
        coins.Active = false;
        Animator.State(Idle2, ReadySeconds, Bob(0.035f, 3)).Loop();
    }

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

    // Bursts open at the top of its hop.
    protected override void Break(float time)
    {
        base.Break(time);
        var pop = time > 0.8f ? 1 + 0.15f * Easing.Arc((time - 0.8f) / 0.2f) : 1;
        Rig.Scale = new Vector2(pop);
    }
}
