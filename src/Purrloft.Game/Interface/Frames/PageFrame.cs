namespace Purrloft.Interface;

/// <summary>A whole-screen page: a patterned ground, a title band across the top and a centred column.</summary>
public sealed class PageFrame : Widget, IToned
{
    private const float BandHeight = 168;
    private const float BandLip = 16;

    private readonly Box band = new(default)
    {
        Height = BandHeight,
        AlignY = 1,
        ShadowDrop = BandLip,
    };
    private readonly Backdrop ground = new(Tone.Cream);
    private readonly PageMargins margins = new();

    public PageFrame(Label title, IEnumerable<Widget> content)
    {
        Title = title;
        Body = Column(content).Gap(24).Top().Padded(new Insets(36, 40, 36, 36)).Grow().Named(nameof(Body));
        var edge = new Box(Palette.Ink) { Height = BandHeight + BandLip + Theme.Outline, AlignY = 1 };
        var header = Stack(title.Padded(new Insets(150, 0)), Close.At(Anchor.Right).Margin(Space.Large));
        this.With(
            ground,
            margins.Cover(),
            edge,
            band,
            Column(header.Height(BandHeight), Body).Width(Canvas.ReferenceSize.X)
        );
        Tone = Tone.Teal;
    }

    public Label Title { get; }
    public LineBox Body { get; }
    public CloseButton Close { get; } = new();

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
}
