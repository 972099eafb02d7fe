namespace Purrloft.Core.Screens;

/// <summary>
/// A sky with drifting paw prints and clouds, behind a centred column. The clouds drift with the clock, so it is noted
/// in every frame.
/// </summary>
public sealed class LoadingBackdrop : Widget
{
    private const float FooterHeight = 130;
    private const float TilesPerSecond = 0.08f;

    /// <summary>Each cloud's start and height as shares of the screen, and its size. Larger ones are nearer, so faster.</summary>
    private static readonly (float Start, float Height, float Width)[] Clouds =
    [
        (0.2f, 0.94f, 230),
        (0.78f, 0.68f, 300),
        (0.24f, 0.72f, 190),
        (0.75f, 0.33f, 200),
        (0.26f, 0.015f, 330),
        (0.72f, 0.025f, 240),
    ];

    /// <summary>How large the scenes beside the column are, of the one in it, and where they float.</summary>
    private const float BesideScale = 0.62f;

    private static readonly Vector2[] BesidePlaces = [new(0.14f, 0.56f), new(0.86f, 0.44f)];

    private readonly Picture pattern = new(LoadingArt.Tile) { Mode = PictureMode.Tiled };
    private readonly FloatingScene[] beside;

    public LoadingBackdrop()
    {
        beside = [.. BesidePlaces.Select(place => new FloatingScene { Scale = new Vector2(BesideScale) })];
        this.Cover().With(pattern.Cover());
        foreach (var (scene, place) in beside.Zip(BesidePlaces))
            this.With(scene.Pin(place).Hidden());
        Beside = [LoadingArt.Cafe, LoadingArt.Fair];
    }

    /// <summary>
    /// The scenes that float on either side of the column in a window wider than a phone, so that the picture is as
    /// wide as the window. Name two other than the one in the column.
    /// </summary>
    public string[] Beside
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < beside.Length; i++)
                beside[i].Sprite = value.ElementAtOrDefault(i);
        }
    } = [];

    public Tone Sky { get; set; }

    /// <summary>A special day's ground, in place of the sky's.</summary>
    public SKColor? Ground { get; set; }

    /// <summary>The drifting pattern: paw prints, or a special day's own.</summary>
    public string Tile
    {
        get => pattern.Sprite ?? LoadingArt.Tile;
        set => pattern.Sprite = value;
    }

    /// <summary>Room for whichever of its children is shown, so that nothing above it shifts.</summary>
    public static Widget Footer(params IEnumerable<Widget> alternatives) =>
        Column(alternatives).Height(FooterHeight).Wide();

    public LoadingBackdrop Holding(params IEnumerable<Widget> content) => this.With(Theme.Overlay(content));

    protected override void Update()
    {
        pattern.TileOffset = new Vector2((float)(Time.RealSeconds * TilesPerSecond % 1));
        var wide = PageFrame.IsWideWindow;
        foreach (var scene in beside)
            scene.Active = wide && scene.Sprite is not null;
    }

    protected override void Draw(Painter painter)
    {
        painter.FillRound(Rect, 0, Ground ?? Sky.Face().Lighter(0.25f));
        foreach (var (start, height, width) in Clouds)
        {
            var lap = Rect.Width + 2 * width;
            var x = Rect.Left - width + (float)((start * lap + Time.RealSeconds * width / 16) % lap);
            var art = Sprites.BoundsOf(LoadingArt.Cloud);
            var size = new Vector2(width, width * art.Height / art.Width);
            painter.DrawSprite(
                LoadingArt.Cloud,
                new Area(new Vector2(x, Rect.At(new Vector2(0, height)).Y) - size / 2, size)
            );
        }
    }
}
