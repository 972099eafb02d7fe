namespace Purrloft.Interface;

/// <summary>The outlined lettering and the bubble of effects, which must read over any background.</summary>
internal static class EffectText
{
    private const float Outline = 0.16f;

    public static Label Amount(float size) => Outlined(size, Palette.White);

    public static Label Gain(float size) => Outlined(size, Palette.Glow);

    public static Box Bubble() =>
        new(Palette.White)
        {
            BorderColor = Palette.Ink,
            BorderWidth = 5,
            CornerRadius = 34,
        };

    private static Label Outlined(float size, SKColor colour) =>
        new(new TextStyle(size, colour) { Outline = Outline, OutlineColor = Palette.Ink });
}
