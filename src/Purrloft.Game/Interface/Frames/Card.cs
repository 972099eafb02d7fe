namespace Purrloft.Interface;

/// <summary>A rounded patch that holds a column.</summary>
public class Card : LineBox, IToned
{
    public Card(SKColor fill, SKColor border)
        : base(vertical: true)
    {
        (Fill, Border) = (fill, border);
        (Gap, Padding, CornerRadius, BlocksInput) = (Space.Small, new Insets(24), Theme.CardRadius, true);
    }

    public SKColor Fill { get; set; }
    public SKColor Border { get; set; }
    public float BorderWidth { get; set; } = Theme.ThinOutline;
    public bool HasShadow { get; set; }

    /// <summary>Tints the card; <see cref="Tone.Cream"/> makes it white again.</summary>
    public Tone Tone
    {
        get;
        set
        {
            field = value;
            (Fill, Border) = value == Tone.Cream ? (Palette.White, Palette.Sand) : (value.Pale(), value.Face());
        }
    } = Tone.Cream;

    protected override void Draw(Painter painter)
    {
        if (HasShadow)
            painter.DrawShadow(Rect, CornerRadius);
        painter.DrawBox(Rect, CornerRadius, Fill, Border, BorderWidth);
    }
}
