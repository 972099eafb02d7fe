namespace Quorvane.Engine.Drawing;

/// <summary>Draws through a transform and a style. Its spaces have Y up; this is the one place that flips them.</summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 256;
    private const float SmallestScale = 0.01f;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SpriteLibrary library;
    private readonly SpriteCache cache = new();
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    private readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> filters = [];
    private SKCanvas? canvas;
    private PaintStyle imageStyle = PaintStyle.Plain;

    internal Painter(SpriteLibrary library) => this.library = library;

    /// <summary>From the space being drawn to screen pixels, whose origin is the bottom left corner.</summary>
    public Matrix3x2 Transform { get; set; }

    public PaintStyle Style { get; set; }

    public Vector2 ScreenSize { get; private set; }

    /// <summary>Screen pixels for each unit of the space being drawn.</summary>
    public float PixelScale => LargerScale(Transform);

    /// <summary>Kept so that a rounded clip allocates nothing.</summary>
    internal SKRoundRect ClipShape { get; } = new();

    private SKCanvas Target => canvas ?? throw new InvalidOperationException("No frame is being drawn.");

    /// <summary>The canvas, set to the current transform. Y is up: for shapes and clips.</summary>
    public SKCanvas Shapes() => CanvasAt(Transform);

    /// <summary>The canvas, set to the current transform with Y down: for text and images.</summary>
    public SKCanvas Upright() => CanvasAt(Matrix3x2.CreateScale(1, -1) * Transform);

    /// <summary>A paint of this colour in the current style, good until the next call.</summary>
    public SKPaint Fill(SKColor colour) => ShapePaint(colour, SKPaintStyle.Fill, 0);

    /// <inheritdoc cref="Fill"/>
    public SKPaint Stroke(SKColor colour, float width) => ShapePaint(colour, SKPaintStyle.Stroke, width);

    /// <summary>Draws a sprite with its pivot on the origin, one art pixel being <paramref name="scale"/> units.</summary>
    public void DrawSprite(string name, float scale = 1 / SpriteArt.PixelsPerUnit) =>
        DrawSprite(name, Matrix3x2.CreateScale(scale));

    /// <param name="placement">From art pixels around the pivot, with Y up, to the space being drawn.</param>
    public void DrawSprite(string name, in Matrix3x2 placement)
    {
        if (library.Find(name) is { } art)
            DrawArt(art, placement);
    }

    /// <summary>Like a sprite, for art that has no name. It is cached for as long as the same instance is drawn.</summary>
    public void DrawArt(SpriteArt art, in Matrix3x2 placement)
    {
        var toScreen = Matrix3x2.CreateScale(1, -1) * placement * Transform;
        var scale = LargerScale(toScreen);
        if (Style.Tint.Alpha == 0 || !(scale >= SmallestScale) || !IsOnScreen(art.Bounds, toScreen))
            return;
        var raster = cache.Get(art, scale);
        CanvasAt(toScreen).DrawImage(raster.Image, raster.Area, Smooth, ImagePaint());
    }

    /// <summary>Draws an image into an area of the <see cref="Upright"/> space.</summary>
    public void DrawImage(SKImage image, SKRect area) => Upright().DrawImage(image, area, Smooth, ImagePaint());

    /// <summary>The paint that applies the current style to an image.</summary>
    public SKPaint ImagePaint()
    {
        if (Style == imageStyle)
            return imagePaint;
        imageStyle = Style;
        imagePaint.Color = SKColors.White.WithAlpha(Style.Tint.Alpha);
        imagePaint.ColorFilter = FilterFor(Style);
        imagePaint.BlendMode = Style.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return imagePaint;
    }

    public void Dispose()
    {
        cache.Dispose();
        imagePaint.Dispose();
        shapePaint.Dispose();
        ClipShape.Dispose();
        DropFilters();
    }

    internal void Begin(SKCanvas target, Vector2 size)
    {
        (canvas, ScreenSize) = (target, size);
        cache.BeginFrame();
        Reset();
    }

    internal void Reset() => (Transform, Style) = (Matrix3x2.Identity, PaintStyle.Plain);

    private static float LargerScale(in Matrix3x2 m) =>
        MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

    private static SKColorFilter CreateFilter(SKColor tint, bool grey)
    {
        if (!grey)
            return SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        return SKColorFilter.CreateColorMatrix([
            .. Row(tint.Red),
            .. Row(tint.Green),
            .. Row(tint.Blue),
            0,
            0,
            0,
            1,
            0,
        ]);

        static float[] Row(byte level) => [0.3f * level / 255, 0.59f * level / 255, 0.11f * level / 255, 0, 0];
    }

    private bool IsOnScreen(SKRect bounds, in Matrix3x2 m)
    {
        var centre = Vector2.Transform(new Vector2(bounds.MidX, bounds.MidY), m);
        var width = Math.Abs(m.M11) * bounds.Width + Math.Abs(m.M21) * bounds.Height;
        var height = Math.Abs(m.M12) * bounds.Width + Math.Abs(m.M22) * bounds.Height;
        var distance = Vector2.Abs(centre * 2 - ScreenSize);
        return distance.X <= ScreenSize.X + width && distance.Y <= ScreenSize.Y + height;
    }

    private SKCanvas CanvasAt(in Matrix3x2 m)
    {
        var device = new SKMatrix(m.M11, m.M21, m.M31, -m.M12, -m.M22, ScreenSize.Y - m.M32, 0, 0, 1);
        Target.SetMatrix(in device);
        return Target;
    }

    private SKPaint ShapePaint(SKColor colour, SKPaintStyle kind, float width)
    {
        if (Style.Grey)
        {
            var level = (byte)(0.3f * colour.Red + 0.59f * colour.Green + 0.11f * colour.Blue);
            colour = new SKColor(level, level, level, colour.Alpha);
        }
        shapePaint.Color = Style.Tinted(colour).Tint;
        shapePaint.Style = kind;
        shapePaint.StrokeWidth = width;
        shapePaint.BlendMode = Style.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return shapePaint;
    }

    private SKColorFilter? FilterFor(PaintStyle style)
    {
        var tint = style.Tint.WithAlpha(255);
        if (tint == SKColors.White && !style.Grey)
            return null;
        if (filters.TryGetValue(((uint)tint, style.Grey), out var filter))
            return filter;
        if (filters.Count >= MostFilters)
            DropFilters();
        return filters[((uint)tint, style.Grey)] = CreateFilter(tint, style.Grey);
    }

    private void DropFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
