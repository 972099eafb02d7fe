using Purrloft.Seasons.Art;
using Purrloft.Shop.Screens;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The coin bank as a figure: the cat-shaped jar of its level, filling or full, in the states "Idle", "Full" (a
/// happy wobble) and "Buy" (a shake and a burst of tokens, once).
/// </summary>
public sealed class CoinBankFigure : BankFigure
{
    private readonly Picture jar;
    private int level = 1;
    private bool full;

    public CoinBankFigure(float side)
        : base(side, fullTilt: 6)
    {
        jar = new Picture(SeasonalCoinBankArt.Name(level, full)).Sized(side);
        Rig.With(jar);
    }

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
}
