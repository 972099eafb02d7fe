namespace Purrloft.Interface;

/// <summary>A HUD button: a picture on a cream tile, with a caption over its lower edge.</summary>
[DrawnFromItsValues]
public class IconButton : GameButton, IToned
{
    private const float Side = 132;
    private const float LargeSide = 174;

    /// <summary>How much wider than its tile a caption may be, half of it on either side.</summary>
    private const float CaptionOverhang = Space.Large;

    /// <summary>
    /// Between two columns of these buttons, so that side-by-side captions, such as two countdowns in a language of
    /// long time words, never run into one another.
    /// </summary>
    public const float ColumnGap = CaptionOverhang + Space.Small;

    public IconButton(string? icon, string? key)
    {
        Icon = new Picture(icon);
        Caption = Theme.Caption(key).Pin(Anchor.Bottom);

        // The caption hangs into the bottom margin, so that a column of these never overlaps.
        this.With(Icon, Caption).Margin(new Insets(0, 0, 0, Space.Small));
        Resize(Side);
    }

    public Picture Icon { get; }
    public Label Caption { get; }

    /// <summary>What the caption counts, beside it once <see cref="Counting"/> has been called.</summary>
    public Picture CountIcon { get; } = Theme.Icon(side: IconSize.Tiny);

    /// <summary>
    /// Writes the caption as a count beside a small picture of what it counts, such as the gems in a bank, so that two
    /// counts on one display, each reading "0/200", are never taken for the same.
    /// </summary>
    public IconButton Counting(string? icon)
    {
        CountIcon.Sprite = icon;
        if (CountIcon.Parent is null)
        {
            Caption.Anchors = null;
            this.With(new IconText(CountIcon, Caption) { Gap = Space.Tiny }.Pin(Anchor.Bottom));
        }
        return this;
    }

    public Tone Tone
    {
        get;
        set => DrawingChanged(ref field, value);
    } = Tone.Cream;

    /// <summary>
    /// Keeps a caption that counts time down within the tile, its text a little smaller where it must be: a language
    /// of long time words writes it wider than the tile, past the edge of the screen on the column's outer side. Only
    /// what does not fit there at the smallest readable size still overhangs.
    /// </summary>
    public IconButton Countdown()
    {
        Caption.SnugWidth = Width ?? float.PositiveInfinity;
        if (Caption.Find<CountdownFloor>() is null)
            Caption.Attach(new CountdownFloor()).Apply();
        return this;
    }

    /// <summary>The size for the bottom bar.</summary>
    public IconButton Large()
    {
        Resize(LargeSide);
        Caption.Style = TextStyles.Caption with { Size = 33 };
        return this;
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawShadow(Rect, CornerRadius);
        painter.DrawSlab(Rect, CornerRadius, Tone, Theme.LipHeight, Light);
    }

    private void Resize(float side)
    {
        this.Sized(side).Padded(new Insets(0, 0, 0, Theme.LipHeight));
        Icon.Sized(side * 0.7f);
        CornerRadius = side * 0.29f;
        Caption.MaxWidth = side + CaptionOverhang;
        if (float.IsFinite(Caption.SnugWidth))
            Caption.SnugWidth = side;
    }
}
