/*
 * Draws a rounded, bordered box behind a column of children. The look lives in properties whose
 * setters report through DrawingChanged, and Draw reads them back.
 */
namespace Purrloft.Interface;

/// <summary>A rounded patch that holds a column.</summary>
[DrawnFromItsValues]
public class Card : LineBox, IToned
{
    public Card(SKColor fill, SKColor border)
        : base(vertical: true)
    {
        (Fill, Border) = (fill, border);
        (Gap, Padding, CornerRadius, BlocksInput) = (Space.Small, new Insets(24), Theme.CardRadius, true);
    }

    public SKColor Fill
    {
        get;
        set => DrawingChanged(ref field, value);
    }
    public SKColor Border
    {
        get;
        set => DrawingChanged(ref field, value);
    }
    public float BorderWidth
    {
        get;
        set => DrawingChanged(ref field, value);
    } = Theme.ThinOutline;
    public bool HasShadow
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Tints the card; <see cref="Tone.Cream"/> makes it white again.</summary>
    public Tone Tone
    {
        get;
        // Overwrites both colours even when the tone stays the same, so custom ones must be set
        // afterwards. The initial Cream bypasses this setter: a new card keeps its constructor's
        // colours.
        set
        {
            // Needs no DrawingChanged here, as the Fill and Border setters report.
            field = value;
            (Fill, Border) = value == Tone.Cream ? (Palette.White, Palette.Sand) : (value.Pale(), value.Face());
        }
    } = Tone.Cream;

    protected override void Draw(Painter painter)
    {
        // Comes first so that the box paints over it.
        if (HasShadow)
            painter.DrawShadow(Rect, CornerRadius);
        painter.DrawBox(Rect, CornerRadius, Fill, Border, BorderWidth);
    }
}
