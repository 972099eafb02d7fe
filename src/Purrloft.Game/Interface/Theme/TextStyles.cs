namespace Purrloft.Interface;

/// <summary>The looks of text. Screens reach them through <see cref="Theme"/>.</summary>
public static class TextStyles
{
    /// <summary>
    /// The least size that any text is drawn at, in canvas units: 12 pixels in a 540x960 window, still read at a
    /// glance. Text shrinks to fit no further; what still does not fit is a fault of its screen.
    /// </summary>
    public const float ReadableFloor = 24;

    public static readonly TextStyle Heading = new(45, Palette.Ink) { Floor = ReadableFloor };
    public static readonly TextStyle Subheading = new(38, Palette.Ink) { Floor = ReadableFloor };
    public static readonly TextStyle Body = new(36, Palette.Ink)
    {
        Wraps = true,
        LineHeight = 1.32f,
        MinScale = 0.7f,
        Floor = ReadableFloor,
    };
    public static readonly TextStyle Note = Body with { Size = 30, Color = Palette.SoftInk };
    public static readonly TextStyle Speech = Body with { Size = 42 };
    public static readonly TextStyle Small = new(32, Palette.Ink) { Floor = ReadableFloor };

    public static readonly TextStyle Display = Outlined(84, 0.1f);
    public static readonly TextStyle Title = Outlined(54, 0.11f);
    public static readonly TextStyle Button = Outlined(45, 0.117f);
    public static readonly TextStyle Bright = Outlined(38, 0.14f);
    public static readonly TextStyle Caption = Outlined(30, 0.17f);
    public static readonly TextStyle Hint = Outlined(34, 0.15f);
    public static readonly TextStyle Gauge = Outlined(27, 0.15f);

    private static TextStyle Outlined(float size, float outline) =>
        new(size, Palette.White)
        {
            Outline = outline,
            OutlineColor = Palette.Ink,
            Floor = ReadableFloor,
        };
}
