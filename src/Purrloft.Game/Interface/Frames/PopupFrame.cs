namespace Purrloft.Interface;

/// <summary>The panel of a pop-up. It is as tall as its content, until the screen makes a scroll view in it give way.</summary>
[DrawnFromItsValues]
public sealed class PopupFrame : LineBox, IToned
{
    private const float Radius = 57;
    private const float Border = 7.5f;
    private const float BandHeight = 124;
    private const float BandLip = 10;
    private const float SheetShare = 0.72f;

    /// <summary>Where the close button's middle sits from the frame's top right corner.</summary>
    private static readonly Vector2 CloseAt = new(-54, -34);

    /// <summary>
    /// Canvas units of clear band between the title and the close button's outline: wide enough that the two never
    /// seem to touch, whatever the language.
    /// </summary>
    public const float TitleClearance = 44;

    /// <summary>
    /// Canvas units that the title keeps from each side: the close button's reach into the band and a gap, on both
    /// sides so that the title stays centred. A title too long for it shrinks rather than runs under the cross.
    /// </summary>
    private static readonly float TitleSide = -CloseAt.X + CloseButton.Across / 2 + Theme.Outline + TitleClearance;

    public PopupFrame(Label title, IEnumerable<Widget> content, bool isSheet)
        : base(vertical: true)
    {
        (Title, IsSheet) = (title, isSheet);
        (BlocksInput, AlignX, AlignY) = (true, 0.5f, isSheet ? 0 : 0.5f);
        Width = PhoneWidth = isSheet ? 1038 : 984;
        Margin = isSheet ? new Insets(0, 150, 0, 24) : new Insets(0, 130);
        Body = Column(content).Gap(Theme.FrameGap).Padded(new Insets(38, 28, 38, 42)).Grow().Named(nameof(Body));
        this.With(
            title.Height(BandHeight).Padded(new Insets(TitleSide, Border, TitleSide, BandLip)),
            Body,
            Close.Pin(Anchor.TopRight, CloseAt)
        );
    }

    public Label Title { get; }
    public LineBox Body { get; }
    public CloseButton Close { get; } = new();

    /// <summary>Whether it sits at the bottom of the screen, and so slides in instead of popping.</summary>
    public bool IsSheet { get; }

    public Tone Tone
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>For a pop-up that must be answered.</summary>
    public PopupFrame WithoutClose()
    {
        Close.Active = false;
        return this;
    }

    /// <summary>Its width in a phone's window, which it keeps unless it spreads.</summary>
    private float PhoneWidth { get; }

    /// <summary>Canvas units of the world left in sight beside a pop-up that spreads across a wide window.</summary>
    private const float SpreadMargin = 120;

    /// <summary>Whether a wide window lets it grow as wide as its content would like.</summary>
    public bool Spreads { get; private set; }

    /// <summary>
    /// In a wide window, grows as wide as its content would like, so that what it lays in <see cref="Theme.Columns"/>
    /// or <see cref="Theme.Flow"/> stands side by side; on a phone it keeps its width.
    /// </summary>
    public PopupFrame Spread()
    {
        (Spreads, Width, MinWidth) = (true, null, PhoneWidth);
        return this;
    }

    protected override Extent MeasureContentWidth()
    {
        if (!Spreads || !PageFrame.IsWideWindow)
            return new Extent(PhoneWidth);
        var room = Runtime.Current.Host.ScreenSize.X / Canvas.PixelsPerUnit - 2 * SpreadMargin;
        var content = base.MeasureContentWidth();
        return content with { Natural = Math.Clamp(content.Natural, PhoneWidth, Math.Max(PhoneWidth, room)) };
    }

    /// <summary>How many of its phone's widths a frame held sideways takes.</summary>
    private const float SidewaysWidths = 2;

    /// <summary>Whether it stands turned on its side, as a phone held sideways, twice as wide as it is upright.</summary>
    public bool Sideways { get; private set; }

    /// <summary>
    /// Turns it on its side, or back upright: a phone held sideways in a wide window for what runs across it, as a
    /// grid of many cards or two lists side by side. Only a frame that keeps its phone's width turns.
    /// </summary>
    public void HoldSideways(bool sideways)
    {
        Sideways = sideways && !Spreads;
        Width = PhoneWidth * (Sideways ? SidewaysWidths : 1);
    }

    /// <summary>Keeps one height whatever the content, as tabs and lists need. One child should grow.</summary>
    public PopupFrame Tall()
    {
        Height = IsSheet ? Canvas.ReferenceSize.Y * SheetShare : Canvas.ReferenceSize.Y - Margin.Total.Y;
        Body.Top();
        return this;
    }

    protected override void Draw(Painter painter)
    {
        var inside = Rect.Inset(Border / 2);
        var band = Rect.Place(Rect.Size with { Y = BandHeight }, Anchor.Top);
        painter.DrawShadow(Rect, Radius);
        painter.FillRound(inside, Radius - Border / 2, Palette.Panel);
        painter.PushClip(band);
        painter.FillRound(inside, Radius - Border / 2, Tone.Face());
        painter.FillRound(
            band.Inset(new Insets(Border / 2, BandHeight - BandLip, Border / 2, 0)),
            0,
            Tone.Face().Darker()
        );
        painter.PopClip();
        painter.StrokeRound(Rect, Radius, Palette.Ink, Border);
    }
}
