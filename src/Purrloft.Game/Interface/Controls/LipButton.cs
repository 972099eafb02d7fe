namespace Purrloft.Interface;

/// <summary>The game's button: a glossy slab that sinks into its lip, with a picture on the left and a caption.</summary>
[DrawnFromItsValues]
public class LipButton : GameButton, IToned
{
    private const float Sink = 9;

    /// <summary>
    /// Canvas units that a caption under a hint is let down by: the hint's tall letters rise above the capitals that
    /// a line is centred on, and would touch the gloss while the price kept clear of the lip.
    /// </summary>
    private const float HintDrop = 3;

    private readonly LineBox face;
    private readonly LineBox words;
    private float usualWidth = 310;
    private float lip = Theme.LipHeight;

    public LipButton(Tone tone)
    {
        (Tone, PressedScale, HoverScale, CornerRadius) = (tone, 1, 1, Theme.ButtonRadius);
        (MinHeight, MaxHeight) = (120, 132);
        words = Column(Hint.Hidden(), Caption).Gap(-Space.Tiny).Centered().Grow();
        face = AddChild(Row(Icon.Hidden(), words).Gap(Space.Tiny).Centered());
        Padding = new Insets(24, Theme.Outline, 24, lip + Theme.Outline);
    }

    public Tone Tone
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Grey but still clickable, as when a click should explain what is missing.</summary>
    public bool LooksDisabled
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    public Label Caption { get; } = new(TextStyles.Button);

    /// <summary>The small line above the caption; hidden until it has a <see cref="HintKey"/> or is switched on.</summary>
    public Label Hint { get; } = new(TextStyles.Hint);

    public Picture Icon { get; } = Theme.Icon(side: 68);

    /// <summary>None gives the caption the whole face.</summary>
    public string? IconSprite
    {
        get => Icon.Sprite;
        set => (Icon.Sprite, Icon.Active) = (value, value is not null);
    }

    public string? HintKey
    {
        get => Hint.Key;
        set
        {
            (Hint.Key, Hint.Active) = (value, value is not null);
            words.Padding = value is null ? default : new Insets(0, 2 * HintDrop, 0, 0);
        }
    }

    protected virtual Tone ShownTone => Interactable && !LooksDisabled ? Tone : Tone.Grey;

    internal void MakeCompact()
    {
        (MinHeight, MaxHeight, usualWidth, CornerRadius, lip) = (90, 108, 220, 28, 11);
        DrawingChanged();
        Padding = new Insets(Space.Medium, Theme.Outline, Space.Medium, lip + Theme.Outline);
        Caption.Style = TextStyles.Bright with { Size = 35 };
        Hint.Style = TextStyles.Caption;
        Icon.Sized(IconSize.Small);
    }

    internal void MakeSquare(float side)
    {
        (CornerRadius, lip, words.Active) = (side * 0.3f, side * 0.11f, false);
        DrawingChanged();
        this.Sized(side).Padded(new Insets(0, 0, 0, lip));
        Icon.Sized(side * 0.66f);
    }

    protected override Extent MeasureContentWidth()
    {
        var content = base.MeasureContentWidth();
        return content with { Natural = Math.Max(content.Natural, usualWidth - Padding.Total.X) };
    }

    /// <summary>Two lines take the slab's full height, so that they stand clear of its gloss and its lip.</summary>
    protected override Extent MeasureContentHeight(float width)
    {
        var content = base.MeasureContentHeight(width);
        return Hint.Active && words.Active ? Extent.Max(content, new Extent(MaxHeight - Padding.Total.Y)) : content;
    }

    protected override void Draw(Painter painter)
    {
        var sunk = Math.Min(Sink, lip) * PressDepth;
        face.Position = new Vector2(0, -sunk);
        painter.DrawSlab(Rect.Inset(new Insets(0, sunk, 0, 0)), CornerRadius, ShownTone, lip - sunk, Light);
    }
}
