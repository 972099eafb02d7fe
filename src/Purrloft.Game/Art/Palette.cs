namespace Purrloft.Art;

/// <summary>The colours that the whole game is painted with, and the ways they are mixed.</summary>
public static class Palette
{
    public static readonly SKColor Ink = Rgb(0x4a3230);

    /// <summary>Secondary text: 4.5:1 on panels, cards and sand alike.</summary>
    public static readonly SKColor SoftInk = Rgb(0x765f54);

    /// <summary>Text of a gain: green that keeps 4.5:1 on panels, cards and sand alike.</summary>
    public static readonly SKColor GoodInk = Rgb(0x25721e);

    /// <summary>Text of a lack or a loss, and the ground of white small text: 4.5:1 either way.</summary>
    public static readonly SKColor BadInk = Rgb(0xc0282e);

    /// <summary>Text of a name or a place to go: teal that keeps 4.5:1 on panels, cards and sand alike.</summary>
    public static readonly SKColor TealInk = Rgb(0x1b6f66);
    public static readonly SKColor Panel = Rgb(0xfff6e5);
    public static readonly SKColor White = Rgb(0xffffff);
    public static readonly SKColor Sand = Rgb(0xf3dfc0);
    public static readonly SKColor Teal = Rgb(0x35b6a6);
    public static readonly SKColor Green = Rgb(0x6cc551);
    public static readonly SKColor Gold = Rgb(0xffc53d);
    public static readonly SKColor Coral = Rgb(0xff6f61);
    public static readonly SKColor Sky = Rgb(0x56aef5);
    public static readonly SKColor Plum = Rgb(0x9b7ae0);
    public static readonly SKColor Orange = Rgb(0xff9838);
    public static readonly SKColor Pink = Rgb(0xff9fb8);
    public static readonly SKColor Red = Rgb(0xe5484d);
    public static readonly SKColor Navy = Rgb(0x41508a);
    public static readonly SKColor Mint = Rgb(0xa8e6d3);
    public static readonly SKColor Grey = Rgb(0xc4b8b0);

    public static readonly SKColor Cardboard = Rgb(0xdcb584);
    public static readonly SKColor Tape = Rgb(0xf3dcae);
    public static readonly SKColor Oak = Rgb(0xe3ac6e);
    public static readonly SKColor Walnut = Rgb(0xa5683f);
    public static readonly SKColor Steel = Rgb(0xc9d3e0);
    public static readonly SKColor Slate = Rgb(0x565c78);
    public static readonly SKColor Charcoal = Rgb(0x3d3c4e);
    public static readonly SKColor Glass = Rgb(0xa9def9);
    public static readonly SKColor Water = Rgb(0x6fcdf2);
    public static readonly SKColor Clay = Rgb(0xe8876a);
    public static readonly SKColor Leaf = Rgb(0x55b85f);
    public static readonly SKColor Grass = Rgb(0xa2d680);
    public static readonly SKColor Road = Rgb(0x8b90a7);
    public static readonly SKColor Pavement = Rgb(0xebe0d1);
    public static readonly SKColor Glow = Rgb(0xfff0a8);

    /// <summary>What every shade leans towards: a warm violet keeps shadows from turning muddy.</summary>
    public static readonly SKColor Shade = Rgb(0x45294d);

    public static SKColor Rgb(uint rgb) => new(0xff000000 | rgb);

    /// <summary>Blends towards <paramref name="other"/>, keeping this colour's alpha.</summary>
    public static SKColor Mix(this SKColor colour, SKColor other, float amount) =>
        new(
            Blend(colour.Red, other.Red, amount),
            Blend(colour.Green, other.Green, amount),
            Blend(colour.Blue, other.Blue, amount),
            colour.Alpha
        );

    public static SKColor Lighter(this SKColor colour, float amount = 0.3f) => colour.Mix(White, amount);

    public static SKColor Darker(this SKColor colour, float amount = 0.2f) => colour.Mix(Shade, amount);

    public static SKColor Faded(this SKColor colour, float opacity) => colour.WithAlpha((byte)(colour.Alpha * opacity));

    private static byte Blend(byte from, byte to, float amount) => (byte)MathF.Round(float.Lerp(from, to, amount));
}
