namespace Purrloft.Interface;

/// <summary>
/// A whole-screen page: a patterned ground, a title band across the top and a centred column. In a window much wider
/// than a phone it becomes a sheet over the dimmed world, as wide as its content asks (what it lists in
/// <see cref="Theme.Flow"/> spreads into columns) and no taller than its content.
/// </summary>
[DrawnFromItsValues]
public sealed class PageFrame : Widget, IToned
{
    private const float BandHeight = 168;
    private const float BandLip = 16;

    /// <summary>How many phones wide a window is when the page turns into a sheet over the world.</summary>
    private const float SheetFrom = 1.4f;

    /// <summary>Canvas units of the world left in sight around a sheet.</summary>
    public const float SheetMargin = 72;

    /// <summary>The share of a phone's height under which a page that floats when short becomes a sheet.</summary>
    private const float ShortShare = 0.85f;

    /// <summary>Past this a sheet stops widening, so that a row never runs out of the eye's reach.</summary>
    private const float WidestSheet = 3600;

    /// <summary>A floating sheet's corners, as round as a pop-up's.</summary>
    public const float SheetRadius = 57;

    private readonly Box band = new(default)
    {
        Height = BandHeight,
        AlignY = 1,
        ShadowDrop = BandLip,
    };
    private readonly Box edge = new(Palette.Ink) { Height = BandHeight + BandLip + Theme.Outline, AlignY = 1 };
    private readonly Backdrop ground = new(Tone.Cream);
    private readonly PageMargins margins = new();
    private readonly LineBox column;
    private readonly Widget header;

    /// <summary>Holds the ground and the band, and rounds their corners where the page floats as a sheet.</summary>
    private readonly Widget fill = new() { Clips = true };

    /// <summary>
    /// Canvas units that the title keeps from each side: the close button with its margin and outline, and a clear
    /// gap, on both sides so that the title stays centred.
    /// </summary>
    private const float TitleSide = Space.Large + CloseButton.Across + Theme.Outline + PopupFrame.TitleClearance;

    public PageFrame(Label title, IEnumerable<Widget> content)
    {
        Title = title;
        Body = Column(content).Gap(Theme.FrameGap).Top().Padded(new Insets(36, 40, 36, 36)).Grow().Named(nameof(Body));
        header = Stack(title.Padded(new Insets(TitleSide, 0)), Close.At(Anchor.Right).Margin(Space.Large));
        column = Column(header.Height(BandHeight), Body);
        this.With(fill.With(ground, edge, band), column, margins.Cover());
        Tone = Tone.Teal;
    }

    public Label Title { get; }
    public LineBox Body { get; }
    public CloseButton Close { get; } = new();

    /// <summary>
    /// How much of the title band, with its title and close button, is in sight: a page under a pop-up leaves only
    /// the pop-up's header in view, and its body dimmed.
    /// </summary>
    public float HeaderAlpha
    {
        get => header.Alpha;
        set => band.Alpha = edge.Alpha = header.Alpha = value;
    }

    /// <summary>Whether the window is wide enough for a page to be a sheet over the world.</summary>
    public static bool IsWideWindow =>
        Runtime.Current.Host.ScreenSize.X / Canvas.PixelsPerUnit >= SheetFrom * Canvas.ReferenceSize.X;

    /// <summary>Whether the last layout made the page a sheet over the world.</summary>
    public bool IsSheet { get; private set; }

    /// <summary>
    /// Whether a page of little content floats as a sheet over the dimmed world on a phone too, rather than leaving
    /// most of the window to its bare ground.
    /// </summary>
    public bool FloatsWhenShort { get; set; }

    /// <summary>Whether the page floats as a sheet in a window of this size, in canvas units.</summary>
    public bool FloatsIn(Vector2 window) =>
        window.X >= SheetFrom * Canvas.ReferenceSize.X
        || FloatsWhenShort
            && column.MeasureHeight(Canvas.ReferenceSize.X - 2 * SheetMargin).Natural <= ShortShare * window.Y;

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            (band.Color, band.ShadowColor) = (value.Face(), value.Face().Darker());
            ground.Tone = margins.Tone = value == Tone.Teal ? Tone.Cream : value;
        }
    }

    /// <summary>Runs when a layout makes the page a sheet, or a page that fills the window again.</summary>
    public Action? SheetChanged { get; set; }

    protected override void ArrangeContent(Area inner)
    {
        var wasSheet = IsSheet;
        IsSheet = FloatsIn(inner.Size);
        if (IsSheet != wasSheet)
            SheetChanged?.Invoke();
        var sheet = IsSheet
            ? SheetIn(inner)
            : inner.Place(inner.Size with { X = Canvas.ReferenceSize.X }, Anchor.Center);
        (margins.Sheet, margins.Floats, margins.Header) = (sheet, IsSheet, edge.Height ?? 0);
        fill.CornerRadius = IsSheet ? SheetRadius : 0;
        PlaceChild(fill, IsSheet ? sheet : inner);
        PlaceChild(column, sheet);
    }

    protected override void Draw(Painter painter)
    {
        if (IsSheet)
            PageMargins.DrawShadow(painter, margins.Sheet);
    }

    /// <summary>As wide and as tall as the content would like, within the window less a margin of world.</summary>
    private Area SheetIn(Area inner)
    {
        var room = inner.Inset(SheetMargin);
        // A phone's sheet takes the column less its margins; a wide window's grows with its content.
        var width =
            room.Width < Canvas.ReferenceSize.X
                ? room.Width
                : Math.Clamp(column.MeasureWidth().Natural, Canvas.ReferenceSize.X, Math.Min(room.Width, WidestSheet));
        var height = Math.Min(column.MeasureHeight(width).Natural, room.Height);
        return inner.Place(new Vector2(width, height), Anchor.Center);
    }
}
