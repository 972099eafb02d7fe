namespace Purrloft.Interface;

/// <summary>The parts that every screen is made of. A <c>key</c> is a text key; without one a label starts empty.</summary>
public static partial class Theme
{
    public static readonly SKColor Good = Palette.GoodInk;

    /// <summary>A gain written in a light, outlined caption over a dark gauge, where <see cref="Good"/> sinks.</summary>
    public static readonly SKColor GoodOnDark = Palette.Green;
    public static readonly SKColor Bad = Palette.BadInk;
    public static readonly SKColor Muted = Palette.SoftInk;
    public static readonly SKColor Accent = Palette.TealInk;

    /// <summary>
    /// The colour for a text with a dark outline: the inks that keep their contrast on light grounds would sink into
    /// the outline, so they give way to the brighter colours that they stand for.
    /// </summary>
    public static SKColor Outlined(SKColor colour) =>
        colour == Palette.GoodInk ? OutlinedGood
        : colour == Palette.BadInk ? Palette.Red
        : colour == Palette.TealInk ? Palette.Teal
        : colour;

    private static readonly SKColor OutlinedGood = Palette.Rgb(0x3f9a35);

    /// <summary>One dark line: the name of a thing, or the number that a card is about.</summary>
    public static Label Heading(string? key = null) => Write(TextStyles.Heading, key);

    public static Label Subheading(string? key = null) => Write(TextStyles.Subheading, key);

    /// <summary>One dark line for a number.</summary>
    public static Label Value(string? key = null) => Write(TextStyles.Subheading, key);

    /// <summary>One green line for what a purchase adds.</summary>
    public static Label Gain(string? key = null) => Value(key).Colored(Good);

    public static Label Small(string? key = null) => Write(TextStyles.Small, key);

    /// <summary>Dark text that wraps.</summary>
    public static Label Body(string? key = null) => Write(TextStyles.Body, key);

    /// <summary>Small, soft text that wraps.</summary>
    public static Label Note(string? key = null) => Write(TextStyles.Note, key);

    /// <summary>The largest outlined text, for a celebration.</summary>
    public static Label Display(string? key = null) => Write(TextStyles.Display, key);

    public static Label Title(string? key = null) => Write(TextStyles.Title, key);

    /// <summary>White outlined text, which reads on the world, a picture or a dimmed screen.</summary>
    public static Label Bright(string? key = null) => Write(TextStyles.Bright, key);

    /// <summary>Small white outlined text.</summary>
    public static Label Caption(string? key = null) => Write(TextStyles.Caption, key);

    public static T Colored<T>(this T label, SKColor color)
        where T : Label
    {
        label.Color = color;
        return label;
    }

    public static T Wrapping<T>(this T label, bool wraps = true)
        where T : Label
    {
        label.Style = label.Style with { Wraps = wraps };
        return label;
    }

    /// <summary>Gives the label a fixed text that is not translated, such as a number.</summary>
    public static T Showing<T>(this T label, string text)
        where T : Label
    {
        label.Text = text;
        return label;
    }

    /// <summary>Gives the label a text put together from others, which it puts together again in a new language.</summary>
    public static T Composing<T>(this T label, Func<string> compose)
        where T : Label
    {
        label.Compose(compose);
        return label;
    }

    /// <summary>Wraps part of a text in a colour tag.</summary>
    public static string Colored(string text, SKColor color) => $"<color=#{(uint)color & 0xffffff:X6}>{text}</color>";

    private static Label Write(TextStyle style, string? key) => new(style) { Key = key };
}
