namespace Purrloft.Interface;

/// <summary>A glossy tile with a reward's picture, and its count in the corner.</summary>
[DrawnFromItsValues]
public class RewardCell : Widget, IToned
{
    public const float UsualSide = 183;
    private const float LeastCountSize = 28;

    /// <summary>How much wider than tall a tile grows, at most, to keep a long count at its full size.</summary>
    private const float WidestCount = 1.5f;

    public RewardCell(string? icon, Tone tone)
    {
        (Icon.Sprite, Tone) = (icon, tone);
        this.With(Icon, Count.Right().Bottom());
        Side = UsualSide;
    }

    public Picture Icon { get; } = new();
    public Label Count { get; } = Theme.Bright();
    public Tone Tone
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Resizes the cell with its picture and count.</summary>
    public float Side
    {
        get;
        set
        {
            DrawingChanged(ref field, value);
            // A square, unless its count does not fit one: where the row has room the tile then grows wider round
            // it, up to half as wide again, so that a late game's money ("571,809,600") reads at the size of a short
            // count; in a tight row the count shrinks first, and past the least readable size the tile grows still.
            (Width, MinWidth, Height) = (null, value, value);
            CornerRadius = value * 0.21f;
            Icon.Sized(value * 0.66f).Margin(new Insets(0, 0, 0, value * 0.08f));
            // Clear of the rounded corner, so that a long count keeps inside the tile's outline.
            var clear = new Insets(value * 0.08f, 0, value * 0.09f, value * 0.06f);
            Count.Padded(clear);
            Count.SnugWidth = value * WidestCount - clear.Total.X;
            // A wide window draws a canvas unit smaller than a phone does: the count stops shrinking where it still
            // reads there.
            Count.Style = TextStyles.Bright with
            {
                Size = Math.Clamp(value * 0.21f, LeastCountSize, 60),
                MinScale = 0.4f,
                Floor = LeastCountSize,
            };
        }
    }

    protected override void Draw(Painter painter)
    {
        var gloss = Rect.Inset(new Insets(Side * 0.08f, Side * 0.08f, Side * 0.08f, Side * 0.51f));
        painter.DrawBox(
            Rect,
            CornerRadius,
            Tone.Soft(),
            Palette.Ink,
            Side < IconSize.Large ? Theme.ThinOutline : Theme.Outline
        );
        painter.FillRound(gloss, CornerRadius * 0.7f, Palette.White.Faded(0.35f));
    }
}
