namespace Purrloft.Interface;

/// <summary>A HUD counter: a white number on a dark strip. A child added to it, such as a plus, goes on the right.</summary>
[DrawnFromItsValues]
public sealed class CounterPill : IconText
{
    private const float StripHeight = 69;

    public CounterPill(string? icon)
        : base(Theme.Icon(icon, 82), Theme.Value().Colored(Palette.White).Grow())
    {
        (Height, MinWidth, BlocksInput) = (82, 220, true);
        this.Padded(new Insets(0, 0, Space.Small, 0)).Centered();
    }

    /// <summary>Solid, so that nothing of the world shows through the number, such as a bubble drifting under it.</summary>
    private static readonly SKColor StripColour = Palette.Ink.Lighter(0.12f);

    protected override void Draw(Painter painter) =>
        painter.FillRound(
            Rect.Place(new Vector2(Size.X - Space.Tiny, StripHeight), Anchor.Right),
            Theme.Pill,
            StripColour
        );
}
