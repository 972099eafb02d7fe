namespace Purrloft.Interface;

/// <summary>A button that shows what it costs: green for money, in the coin of the active region, blue for gems.</summary>
public class PriceButton() : LipButton(Tone.Green)
{
    private const string ReducedColorKey = "Default_Red";

    public Config.CurrencyID Currency
    {
        get;
        set
        {
            field = value;
            IconSprite = ProjectUtility.IsRegional(value)
                ? ProjectUtility.RegionalIcon(value)
                : Config.GetCurrencyImg(value);
            Tone = value == Config.CurrencyID.Cash ? Tone.Sky : Tone.Green;
        }
    }

    public BigInteger Price
    {
        get;
        set
        {
            field = value;
            Caption.Text = QvUtility.CalculateMoneyToString(value);
        }
    }

    /// <summary>On, the price is written in red, as one that stands below the full price.</summary>
    public bool Reduced
    {
        get;
        set
        {
            field = value;
            Caption.Color = value ? Theme.Outlined(Config.GetTextColor(ReducedColorKey)) : Palette.White;
        }
    }

    /// <summary>Off, the button turns grey but stays clickable, so that a click can offer more of the currency.</summary>
    public bool Affordable
    {
        get => !LooksDisabled;
        set => LooksDisabled = !value;
    }

    public void Set(Config.CurrencyID currency, BigInteger price, bool affordable = true) =>
        (Currency, Price, Affordable) = (currency, price, affordable);
}
