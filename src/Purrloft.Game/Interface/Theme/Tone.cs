namespace Purrloft.Interface;

/// <summary>The colours that controls come in.</summary>
public enum Tone
{
    /// <summary>Confirming, and the interface itself.</summary>
    Teal,

    /// <summary>Buying with money, and claiming.</summary>
    Green,

    /// <summary>Adverts and prizes.</summary>
    Gold,

    /// <summary>Leaving and losing.</summary>
    Coral,

    /// <summary>Gems and experience.</summary>
    Sky,
    Plum,
    Orange,
    Pink,

    /// <summary>Locked or out of reach.</summary>
    Grey,

    /// <summary>The quiet choice beside a louder one.</summary>
    Cream,
}

/// <summary>The shades of each <see cref="Tone"/>.</summary>
public static class Tones
{
    public static SKColor Face(this Tone tone) =>
        tone switch
        {
            Tone.Teal => Palette.Teal,
            Tone.Green => Palette.Green,
            Tone.Gold => Palette.Gold,
            Tone.Coral => Palette.Coral,
            Tone.Sky => Palette.Sky,
            Tone.Plum => Palette.Plum,
            Tone.Orange => Palette.Orange,
            Tone.Pink => Palette.Pink,
            Tone.Grey => Palette.Grey,
            _ => Palette.Panel,
        };

    public static SKColor Lip(this Tone tone) => tone == Tone.Cream ? Palette.Sand : tone.Face().Darker(0.28f);

    /// <summary>Behind a reward.</summary>
    public static SKColor Soft(this Tone tone) =>
        tone == Tone.Grey ? Palette.Steel.Lighter(0.4f) : tone.Face().Lighter(0.52f);

    /// <summary>Behind a picture or dark text.</summary>
    public static SKColor Pale(this Tone tone) => tone == Tone.Cream ? Palette.Panel : tone.Face().Lighter(0.82f);
}
