namespace Quorvane.Engine.Drawing;

/// <summary>Draws through a transform and a style. Its spaces have Y up; this is the one place that flips them.</summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 256;
    private const float SmallestScale = 0.01f;

    /// <summary>
    /// Pixels beyond its bounds that a sprite may touch: the raster's border and rounding, and the smoothing, also for
    /// a raster of half the scale.
    /// </summary>
    internal const int Bleed = 3;

    /// <summary>How near to the world's scale a sprite's must be to be copied at it, as a share of it.</summary>
    private const float CopyTolerance = 1e-4f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // What a noted shape is, when it is not a path of its own.
    private static readonly object RoundRectMark = new();
    private static readonly object CopiedBoxMark = new();
    private static readonly object ClipMark = new();

    private readonly SpriteLibrary library;
    private readonly SpriteCache cache = new();
    private readonly ShapeCache boxes = new();
    private readonly SKPaint boxPaint = new();
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>What <see cref="shapePaint"/> is set to, which is all that noting a shape of it reads.</summary>
    private ShapeState shapeState = new(SKColors.Black, SKPaintStyle.Fill, 0, SKBlendMode.SrcOver);
    private readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> filters = [];
    private SKCanvas? canvas;
    private SKNoDrawCanvas? blank;
    private SKSizeI blankSize;
    private (PaintStyle Style, bool OnCpu)? imageStyle;
    private readonly SKPaint copyPaint = new();

    /// <summary>Lays a premultiplied picture over what lies beneath, as it is.</summary>
    private readonly SKPaint plainPaint = new();
    private PaintStyle? copyStyle;
    private bool onCpu;

    /// <summary>While the world is drawn on the CPU, its sprites' scale in screen pixels for each art pixel.</summary>
    private float? copyScale;

    /// <summary>Whether the copies may be painted: the world is not being zoomed, as it is when its scale differs from the frame just before.</summary>
    private bool copyScaleHeld;

    /// <summary>The frame in which the world was last drawn and at what scale, and the same for the drawing before.</summary>
    private (long Frame, float Now, float Before, long BeforeFrame) worldScales = (long.MinValue, 0, 0, long.MinValue);

    internal Painter(SpriteLibrary library) => this.library = library;

    /// <summary>From the space being drawn to screen pixels, whose origin is the bottom left corner.</summary>
    public Matrix3x2 Transform { get; set; }

    public PaintStyle Style { get; set; }

    public Vector2 ScreenSize { get; private set; }

    /// <summary>Screen pixels for each unit of the space being drawn.</summary>
    public float PixelScale => LargerScale(Transform);

    /// <summary>Kept so that a rounded clip allocates nothing.</summary>
    internal SKRoundRect ClipShape { get; } = new();

    /// <summary>While set, every sprite and image drawn, and every use of the canvas itself, is noted in it.</summary>
    internal VisualTrace? Trace { get; set; }

    /// <summary>Only notes in the <see cref="Trace"/>: nothing reaches the screen, and no sprite is painted.</summary>
    internal bool Measuring { get; set; }

    /// <summary>While set, each widget notes what it draws in a trace of its own.</summary>
    internal LayerTracer? Tracer { get; set; }

    /// <summary>
    /// Whether a rectangular clip changes how a smooth-edged shape comes out where it lets it through: so on the CPU,
    /// which smooths a shape's edges within the clip. A graphics device smooths each pixel of a rounded box or a convex
    /// filled path on its own, and there only a stroked path, another filled path and a rounded clip come out differently.
    /// </summary>
    internal bool ClipsChangeShapes { get; set; } = true;

    /// <summary>
    /// Set while a widget is drawn that is held where it was drawn and steps through sizes, as a badge that breathes
    /// does: its rounded boxes are smoothed in place, as each size is met for the few frames of one step alone and
    /// never again, where painting one for the cache at every step made garbage and work that no later frame used.
    /// </summary>
    internal bool BoxesChangeSize { get; set; }

    /// <summary>
    /// While set, the pixels that the canvas draws on straight away, which the world's plain copies are drawn on row by
    /// row as the drawing library would draw them, without a draw set up for each.
    /// </summary>
    internal PixelRows.Block? TargetPixels { get; set; }

    /// <summary>While set, only sprites that touch it are drawn: what lies outside would be clipped away.</summary>
    internal SKRegion? Within { get; set; }

    /// <summary>
    /// While the layers are drawn again in one rectangle of the screen: that rectangle, in pixels from the top left. A
    /// widget whose drawing, with all its children's, reached none of it when the layers were last measured, in
    /// <see cref="LayersMeasured"/>, is passed by whole.
    /// </summary>
    internal SKRectI? Pass { get; set; }

    /// <summary>
    /// Gathers, while set, the pixels of the rectangle that it holds beside it, the one drawn again, that each sprite
    /// drawn scaled or turned may touch, for the drawing on several threads to keep from cutting them.
    /// </summary>
    internal (List<SKRectI> Reaches, SKRectI Within)? Scaled { get; set; }

    /// <summary>The frame number of the layers' last measure, which the widgets' traces count in.</summary>
    internal long LayersMeasured { get; set; }

    /// <summary>How often the sprite cache has made do with another scale, so far.</summary>
    internal long MadeDo => cache.MadeDo;

    /// <summary>How many painted sprites have been let go of (<see cref="SpriteCache.Released"/>).</summary>
    internal long RastersReleased => cache.Released;

    /// <inheritdoc cref="Renderer.ForgetUnusedSprites"/>
    internal void ForgetUnusedSprites() => cache.ForgetUnusedSoon();

    internal long SpriteBytes => cache.Bytes + boxes.Bytes;

    private SKCanvas Target =>
        Measuring ? Blank : canvas ?? throw new InvalidOperationException("No frame is being drawn.");

    private SKNoDrawCanvas Blank
    {
        get
        {
            var size = new SKSizeI((int)ScreenSize.X + 1, (int)ScreenSize.Y + 1);
            // Its size, not its clip, which a widget may have narrowed.
            if (blank is null || blankSize != size)
            {
                blank?.Dispose();
                (blank, blankSize) = (new SKNoDrawCanvas(size.Width, size.Height), size);
            }
            return blank;
        }
    }

    /// <summary>The canvas, set to the current transform. Y is up: for shapes and clips.</summary>
    /// <remarks>The world that a visual draws on it in is drawn whole each frame: prefer sprites there.</remarks>
    public SKCanvas Shapes()
    {
        Trace?.NoteCanvas();
        return CanvasAt(Transform);
    }

    /// <summary>The canvas, set to the current transform with Y down: for text and images.</summary>
    /// <remarks>The world that a visual draws on it in is drawn whole each frame: prefer sprites there.</remarks>
    public SKCanvas Upright()
    {
        Trace?.NoteCanvas();
        return CanvasAt(Matrix3x2.CreateScale(1, -1) * Transform);
    }

    /// <summary>
    /// A rounded rectangle of the current space, Y up. Unlike a shape drawn on the <see cref="Shapes"/> canvas, it can
    /// be compared with the frame before, so what lies around it can be kept.
    /// </summary>
    /// <remarks>
    /// On the CPU a box of the painter's own paint, upright, is painted once and copied onto whole pixels from then on
    /// (<see cref="ShapeCache"/>): it comes out alike under any clip, and so need not be drawn again whole.
    /// </remarks>
    public void DrawRoundRect(SKRect rect, float radius, SKPaint paint)
    {
        var cached =
            radius > 0
            && ClipsChangeShapes
            && !BoxesChangeSize
            && ReferenceEquals(paint, shapePaint)
            && ShapeCache.Takes(Transform, rect);
        ShapeCache.Entry? box = null;
        var copied =
            cached
            && boxes.Copies(
                DeviceBounds(rect, Transform),
                radius * Scale,
                shapeState.Colour,
                shapeState.Kind,
                shapeState.Width * Scale,
                out box
            );
        if (cached && Measuring && Tracer is not null && Trace is { } trace)
        {
            if (copied)
                trace.KeepBox(box!);
            else
                trace.UnsettleBoxes();
        }
        // A box that comes to be copied is noted as another shape, so that it is drawn again where it was smoothed.
        var what = copied ? CopiedBoxMark : RoundRectMark;
        // A square box whose edges fall between pixels smooths them, and they come out by where else it is cut, as
        // a rounded one's do.
        var clipped = radius <= 0 && ClipsChangeShapes && OffThePixels(rect);
        var smoothEdged = (radius > 0 && ClipsChangeShapes && !copied) || clipped;
        var corner =
            radius > 0 ? radius
            : clipped ? 0
            : (float?)null;
        if (NoteShape(what, rect, paint, radius, smoothEdged, corner) is not { } target)
            return;
        if (!copied || !onCpu)
        {
            target.DrawRoundRect(rect, radius, radius, paint);
            return;
        }
        if (boxPaint.BlendMode != shapeState.Blend)
            boxPaint.BlendMode = shapeState.Blend;
        var (colour, kind, width, _) = shapeState;
        boxes.Draw(target, DeviceBounds(rect, Transform), radius * Scale, colour, kind, width * Scale, boxPaint);
    }

    private float Scale => Math.Abs(Transform.M11);

    /// <summary>Whether a rectangle of the current space has an edge between two pixels' edges.</summary>
    private bool OffThePixels(SKRect rect)
    {
        var bounds = DeviceBounds(rect, Transform);
        return Off(bounds.Left) || Off(bounds.Top) || Off(bounds.Right) || Off(bounds.Bottom);

        static bool Off(float edge) => MathF.Abs(edge - MathF.Round(edge)) > 1f / 64;
    }

    /// <summary>A path of the current space, Y up, compared with the frame before by identity: it must not change.</summary>
    /// <inheritdoc cref="DrawRoundRect"/>
    public void DrawPath(SKPath path, SKPaint paint)
    {
        // A device smooths a convex fill in its shaders, pixel by pixel, and any other from a mask made for what the
        // clip leaves of it.
        var kind = ReferenceEquals(paint, shapePaint) ? shapeState.Kind : paint.Style;
        var smoothEdged = ClipsChangeShapes || kind != SKPaintStyle.Fill || !path.IsConvex;
        if (NoteShape(path, path.Bounds, paint, path.PointCount, smoothEdged) is { } target)
            target.DrawPath(path, paint);
    }

    /// <summary>
    /// The canvas, set to the current transform with Y up, for drawing that stays within <paramref name="area"/> of the
    /// current space and follows from nothing but <paramref name="what"/>, the current style and placement, and
    /// <paramref name="values"/>. Unlike the <see cref="Shapes"/> canvas, what it draws can be kept from frame to frame.
    /// </summary>
    /// <param name="smoothEdged">It smooths curved edges, as a rounded clip does: such edges come out alike only when
    /// they are drawn whole, so the area is never drawn again in part.</param>
    public SKCanvas Noted(SKRect area, object what, Vector4 values = default, bool smoothEdged = false) =>
        Noted(area, what, values, smoothEdged, corner: null);

    /// <param name="corner">The radius of a rounded box that the area is, whose inside is drawn alike however cut.</param>
    private SKCanvas Noted(SKRect area, object what, Vector4 values, bool smoothEdged, float? corner)
    {
        var bounds = Clipped(DeviceBounds(area, Transform));
        Trace?.Note(what, Transform, Style, bounds, area, values, 0);
        if (smoothEdged)
            Tracer?.NoteSmoothEdged(bounds, corner is { } radius ? Inside(area, radius, 0) : default);
        return CanvasAt(Transform);
    }

    /// <summary>A paint of this colour in the current style, good until the next call.</summary>
    public SKPaint Fill(SKColor colour) => ShapePaint(colour, SKPaintStyle.Fill, 0);

    /// <inheritdoc cref="Fill"/>
    public SKPaint Stroke(SKColor colour, float width) => ShapePaint(colour, SKPaintStyle.Stroke, width);

    /// <summary>Confines drawing to a rectangle of the current space, rounded by a radius, until <see cref="PopClip"/>.</summary>
    public void PushClip(SKRect rect, float radius = 0)
    {
        var canvas = Noted(rect, ClipMark, new Vector4(radius, 0, 0, 0), radius > 0, radius > 0 ? radius : null);
        canvas.Save();
        if (radius <= 0)
        {
            canvas.ClipRect(rect);
            return;
        }
        ClipShape.SetRect(rect, radius, radius);
        canvas.ClipRoundRect(ClipShape, antialias: true);
    }

    public void PopClip() => Target.Restore();

    /// <summary>Whether a rectangle of the current space lies wholly outside what may be drawn on.</summary>
    public bool Rejects(SKRect rect) => CanvasAt(Transform).QuickReject(rect);

    /// <summary>
    /// The rectangle of the current space, Y up, outside which nothing drawn now can show: the screen, or the small
    /// area of it being drawn again. Null while what is drawn is also noted, when everything counts. A visual of many
    /// sprites can pass over those that lie wholly outside, as each would be passed over anyway, only at more cost.
    /// </summary>
    public SKRect? Shown()
    {
        if (Measuring || Trace is not null || !Matrix3x2.Invert(Transform, out var fromScreen))
            return null;
        SKRect device = Within is { } within ? within.Bounds : new SKRect(0, 0, ScreenSize.X, ScreenSize.Y);
        // Beyond the area by what a sprite's edge may reach into it, in pixels from the bottom left.
        device.Inflate(Bleed + 1, Bleed + 1);
        var (bottom, top) = (ScreenSize.Y - device.Bottom, ScreenSize.Y - device.Top);
        var a = Vector2.Transform(new Vector2(device.Left, bottom), fromScreen);
        var b = Vector2.Transform(new Vector2(device.Right, bottom), fromScreen);
        var c = Vector2.Transform(new Vector2(device.Left, top), fromScreen);
        var d = Vector2.Transform(new Vector2(device.Right, top), fromScreen);
        var (least, most) = (
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
        return new SKRect(least.X, least.Y, most.X, most.Y);
    }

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
        // Placed as it was at its place in the visual's drawing before, under the same clip, it showed and was noted
        // then: its note is the same.
        if (Trace is { } before && before.NoteAsBefore(art, toScreen, Style))
        {
            if (!Measuring)
                DrawArtAt(art, toScreen, LargerScale(toScreen));
            return;
        }
        var scale = LargerScale(toScreen);
        if (Style.Tint.Alpha == 0 || !(scale >= SmallestScale) || !IsOnScreen(art.Bounds, toScreen))
            return;
        if (Trace is { } trace)
        {
            var device = DeviceBounds(art.Bounds, toScreen);
            trace.NoteArt(art, toScreen, Style, Clipped(device), ReachOf(art, toScreen, scale, device));
        }
        if (!Measuring)
            DrawArtAt(art, toScreen, scale);
    }

    /// <summary>
    /// The pixels that a sprite placed so may touch. Where the raster that it will be drawn from is painted already,
    /// they are those of the raster placed, which a sprite cut down to its art, as a cat's paw is, holds within its
    /// bounds: a copy's own pixels, or those round the turned or scaled raster. Otherwise its bounds, with what the
    /// edge of a raster of another scale may bleed into.
    /// </summary>
    /// <param name="device">The sprite's bounds on the canvas.</param>
    private SKRectI ReachOf(SpriteArt art, in Matrix3x2 toScreen, float scale, SKRect device)
    {
        if (onCpu && copyScale is { } unit && AsCopy(toScreen, unit) is { } mirrored)
        {
            if (copyScaleHeld && cache.FindCopy(art, unit, mirrored) is { } copy)
            {
                var (x, y) = CopyCorner(copy, toScreen);
                return SKRectI.Create((int)x, (int)y, copy.Image.Width, copy.Image.Height);
            }
            return Reach(device);
        }
        if (cache.Find(art, scale) is not { } raster)
            return Reach(device);
        // Only the pixels whose centres the raster's area holds are drawn; one more on each side for rounding.
        var placed = SKRectI.Ceiling(DeviceBounds(raster.Area, toScreen), outwards: true);
        placed.Inflate(1, 1);
        return placed;
    }

    /// <summary>
    /// Draws a sprite as noted in a trace, where it was placed on the screen and in the style it was noted with, once
    /// its noted reach is known to touch the rectangle that <see cref="Within"/> holds.
    /// </summary>
    internal void DrawNotedArt(SpriteArt art, in Matrix3x2 toScreen, PaintStyle style)
    {
        Style = style;
        PaintArt(art, toScreen, LargerScale(toScreen));
    }

    /// <summary>Draws an image as noted in a trace, as <see cref="DrawNotedArt"/> draws a sprite.</summary>
    internal void DrawNotedImage(SKImage image, in Matrix3x2 upright, PaintStyle style, SKRect area)
    {
        Style = style;
        CanvasAt(upright).DrawImage(image, area, Smooth, ImagePaint());
    }

    /// <summary>What <see cref="DrawArt"/> draws, once the sprite is known to show and has been noted.</summary>
    private void DrawArtAt(SpriteArt art, in Matrix3x2 toScreen, float scale)
    {
        if (Within is { } within && !Touches(within, art.Bounds, toScreen))
            return;
        PaintArt(art, toScreen, scale);
    }

    private void PaintArt(SpriteArt art, in Matrix3x2 toScreen, float scale)
    {
        if (onCpu && copyScale is { } unit && AsCopy(toScreen, unit) is { } mirrored)
        {
            if (copyScaleHeld)
            {
                var copy = cache.GetCopy(art, unit, mirrored);
                DrawCopy(copy, toScreen);
                return;
            }
            // Scaled for now: the next frame draws the world whole, and with the copy.
            cache.NoteMadeDo();
        }
        if (Scaled is var (reaches, within))
            reaches.Add(SKRectI.Intersect(Reach(art.Bounds, toScreen), within));
        var raster = cache.Get(art, scale, onCpu ? null : Target.Context);
        if (onCpu && raster.Reordered && DrawSampled(raster, toScreen))
            return;
        if (raster.Slot is { } slot)
            CanvasAt(toScreen).DrawImage(slot.Image, slot.Source, raster.Area, Smooth, ImagePaint());
        else if (onCpu && raster.Reordered)
            CanvasAt(toScreen).DrawImage(raster.Image, raster.Area, Smooth, CopyPaint());
        else
            CanvasAt(toScreen).DrawImage(raster.Image, raster.Area, Smooth, ImagePaint());
    }

    /// <summary>
    /// Draws a raster turned or scaled as a copy of it smoothed onto the screen's pixels (<see cref="SampledSprites"/>),
    /// where it is of the world, not being zoomed, untinted and plainly blended, faded or not; false where it is left to
    /// the drawing library.
    /// </summary>
    private bool DrawSampled(SpriteCache.Raster raster, in Matrix3x2 toScreen)
    {
        // A tint goes through the library's stages in floating point, which the game's fixed point does not follow.
        if (!SamplesSprites || copyScale is null || !copyScaleHeld || Style is { Grey: true } or { Additive: true })
            return false;
        // A drawing recorded for many bands leaves them to the library, whose bands draw them side by side.
        if (TargetPixels is null && !SamplesRecorded)
            return false;
        if (Style.Tint.WithAlpha(255) != SKColors.White)
            return false;
        if (raster.Source is not { } source)
            return false;
        // From the raster's pixels to the screen's, Y down, as the library places the raster's area on the canvas.
        var m = toScreen;
        var canvasMatrix = new SKMatrix(m.M11, m.M21, m.M31, -m.M12, -m.M22, ScreenSize.Y - m.M32, 0, 0, 1);
        var toPixels = SampledSprites.Placing(canvasMatrix, raster.Area, source.Width, source.Height);
        if (SampledSprites.PixelsOf(source, toPixels) > SampledSprites.MostPixels)
            return false;
        var sample = cache.Sampled.Get(raster, toPixels, Style.Tint.Alpha);
        var bounds = sample.Bounds;
        var at = new SKPointI(bounds.Left, bounds.Top);
        var target = Target;
        // Only the rows that the clip lets through are smoothed, until another draw asks for more.
        var clip = target.DeviceClipBounds;
        sample.Smooth(clip.Top - at.Y, clip.Bottom - at.Y);
        if (TargetPixels is { } pixels && pixels.Order == SKImageInfo.PlatformColorType && target.IsClipRect)
        {
            SampledSprites.Over(sample.Block, at, pixels, clip);
            return true;
        }
        target.ResetMatrix();
        target.DrawImage(sample.Image, at.X, at.Y, SKSamplingOptions.Default, plainPaint);
        return true;
    }

    /// <summary>
    /// Whether the world's sprites drawn turned or scaled on the processor are smoothed by the game and copied
    /// (<see cref="DrawSampled"/>), rather than drawn so by the drawing library; the two come out alike.
    /// </summary>
    internal bool SamplesSprites { get; set; } = true;

    /// <summary>
    /// Whether they are smoothed so in a drawing recorded for the bands to play as well, rather than only where they
    /// are laid straight onto the pixels (<see cref="TargetPixels"/>).
    /// </summary>
    internal bool SamplesRecorded { get; set; } = true;

    /// <inheritdoc cref="SampledSprites.Made"/>
    internal long SpritesSampled => cache.Sampled.Made;

    /// <summary>Draws an image into an area of the <see cref="Upright"/> space.</summary>
    public void DrawImage(SKImage image, SKRect area)
    {
        var upright = Matrix3x2.CreateScale(1, -1) * Transform;
        if (Trace is { } trace)
        {
            var device = DeviceBounds(area, upright);
            trace.NoteImage(image, upright, Style, Clipped(device), area, Reach(device));
        }
        if (!Measuring && (Within is not { } within || Touches(within, area, upright)))
            CanvasAt(upright).DrawImage(image, area, Smooth, ImagePaint());
    }

    /// <summary>The paint that applies the current style to an image.</summary>
    public SKPaint ImagePaint()
    {
        if (imageStyle == (Style, onCpu))
            return imagePaint;
        imageStyle = (Style, onCpu);
        imagePaint.Color = SKColors.White.WithAlpha(Style.Tint.Alpha);
        imagePaint.ColorFilter = FilterFor(Style);
        imagePaint.BlendMode = Style.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return imagePaint;
    }

    public void Dispose()
    {
        cache.Dispose();
        boxes.Dispose();
        boxPaint.Dispose();
        imagePaint.Dispose();
        copyPaint.Dispose();
        plainPaint.Dispose();
        shapePaint.Dispose();
        ClipShape.Dispose();
        blank?.Dispose();
        DropFilters();
    }

    /// <summary>Starts a frame that is only noted, on a blank canvas with no clip.</summary>
    internal void BeginMeasuring(Vector2 size)
    {
        ScreenSize = size;
        Measuring = true;
        Blank.RestoreToCount(1);
        Begin(canvas ?? Blank, size);
    }

    internal void Begin(SKCanvas target, Vector2 size)
    {
        (canvas, ScreenSize) = (target, size);
        // A frame that is only noted may still hold the canvas of a surface since let go: its device is not asked for.
        var device = Measuring ? null : target.Context;
        if (!Measuring)
            onCpu = device is null;
        cache.BeginFrame(Runtime.Current.Clock.Frame, device as GRContext);
        boxes.BeginFrame(Runtime.Current.Clock.Frame);
        copyScale = null;
        Reset();
    }

    /// <summary>
    /// Until <see cref="EndWorld"/> or the next <see cref="Begin"/>, draws the world's sprites that are upright and at its own scale, as nearly
    /// all are, as copies of a raster painted at that scale, each on whole pixels: pixel for pixel, where one drawn
    /// scaled blends four of its raster's pixels into each of the screen's. Only on the CPU, where that blending is
    /// most of what a frame costs; a device does it for nothing.
    /// </summary>
    /// <param name="view">From the world to screen pixels.</param>
    internal void BeginWorld(in Matrix3x2 view)
    {
        var unit = LargerScale(view) / SpriteArt.PixelsPerUnit;
        var frame = Runtime.Current.Clock.Frame;
        if (frame != worldScales.Frame)
            worldScales = (frame, unit, worldScales.Now, worldScales.Frame);
        // Painting every sprite anew at each scale of a zoom would cost more than it saves.
        var zooming = unit != worldScales.Before && worldScales.BeforeFrame == frame - 1;
        (copyScale, copyScaleHeld) = (onCpu ? unit : null, !zooming);
    }

    /// <summary>Draws sprites scaled again, as the interface drawn next on the same canvas is.</summary>
    internal void EndWorld() => copyScale = null;

    /// <summary>The pixels that the canvas's clip lets through.</summary>
    internal SKRectI ClipBounds => Target.DeviceClipBounds;

    /// <summary>Keeps the rounded boxes that a trace drew from the cache in the frame before there for this one.</summary>
    internal void KeepBoxes(VisualTrace trace) => trace.KeepBoxes(boxes);

    internal int SaveCanvas() => Target.Save();

    internal void RestoreCanvas(int saved) => Target.RestoreToCount(saved);

    /// <summary>Goes on drawing the same frame on another canvas of the same size.</summary>
    internal void Retarget(SKCanvas target) => (canvas, onCpu) = (target, target.Context is null);

    internal void Reset() => (Transform, Style, BoxesChangeSize) = (Matrix3x2.Identity, PaintStyle.Plain, false);

    /// <summary>
    /// Whether a sprite placed so on the screen is upright, unturned and at the scale given, and so may be copied: as it
    /// is or mirrored left to right; null when it may not.
    /// </summary>
    private static bool? AsCopy(in Matrix3x2 toScreen, float scale)
    {
        var near = scale * CopyTolerance;
        // Art pixels have Y down, the screen Y up.
        if (toScreen.M12 != 0 || toScreen.M21 != 0 || Math.Abs(-toScreen.M22 - scale) > near)
            return null;
        if (Math.Abs(toScreen.M11 - scale) <= near)
            return false;
        return Math.Abs(toScreen.M11 + scale) <= near ? true : null;
    }

    /// <summary>Copies a raster with its pivot on the whole pixel nearest to where the placement puts it.</summary>
    private void DrawCopy(SpriteCache.Raster copy, in Matrix3x2 toScreen)
    {
        var (x, y) = CopyCorner(copy, toScreen);
        var target = Target;
        // Untinted, whole and blended as usual, on pixels in memory under a rectangle: the rows alone.
        if (
            TargetPixels is { } pixels
            && copy.Pixels is { } rows
            && rows.Order == pixels.Order
            && Style is { Grey: false, Additive: false }
            && Style.Tint == SKColors.White
            && target.IsClipRect
        )
        {
            PixelRows.Draw(rows, new SKPointI((int)x, (int)y), pixels, target.DeviceClipBounds, over: true);
            return;
        }
        target.ResetMatrix();
        target.DrawImage(copy.Image, x, y, SKSamplingOptions.Default, CopyPaint());
    }

    /// <summary>Where a copy's top left pixel goes on the canvas.</summary>
    private (float X, float Y) CopyCorner(SpriteCache.Raster copy, in Matrix3x2 toScreen) =>
        (
            MathF.Floor(toScreen.M31 + 0.5f) + copy.Corner.X,
            MathF.Floor(ScreenSize.Y - toScreen.M32 + 0.5f) + copy.Corner.Y
        );

    /// <summary>
    /// The paint that applies the current style to a copy, or to a raster of the other byte order on the processor. A
    /// plain one needs no filter: a copy's pixels come out the same under any clip, and so do such a raster's, scaled
    /// or turned, which the processor draws through the same pixel stages as a tinted one.
    /// </summary>
    private SKPaint CopyPaint()
    {
        if (copyStyle == Style)
            return copyPaint;
        copyStyle = Style;
        copyPaint.Color = SKColors.White.WithAlpha(Style.Tint.Alpha);
        var plain = Style.Tint.WithAlpha(255) == SKColors.White && !Style.Grey;
        copyPaint.ColorFilter = plain ? null : FilterFor(Style);
        copyPaint.BlendMode = Style.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return copyPaint;
    }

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

    /// <summary>What an area of a space covers on the canvas, whose Y is down, as <see cref="CanvasAt"/> maps it.</summary>
    private SKRect DeviceBounds(SKRect area, in Matrix3x2 m)
    {
        var centre = Vector2.Transform(new Vector2(area.MidX, area.MidY), m);
        var halfWidth = (Math.Abs(m.M11) * area.Width + Math.Abs(m.M21) * area.Height) / 2;
        var halfHeight = (Math.Abs(m.M12) * area.Width + Math.Abs(m.M22) * area.Height) / 2;
        var y = ScreenSize.Y - centre.Y;
        return new SKRect(centre.X - halfWidth, y - halfHeight, centre.X + halfWidth, y + halfHeight);
    }

    /// <summary>The part of a device area that the canvas's clip lets through.</summary>
    private SKRect Clipped(SKRect bounds)
    {
        var clip = Trace?.KnownClip ?? Target.DeviceClipBounds;
        return SKRect.Intersect(bounds, new SKRect(clip.Left, clip.Top, clip.Right, clip.Bottom));
    }

    /// <summary>Notes a shape, and answers the canvas to draw it on unless the frame is only noted.</summary>
    /// <param name="corner">The radius of a rounded box that the shape is, whose inside is drawn alike however cut.</param>
    private SKCanvas? NoteShape(
        object what,
        SKRect area,
        SKPaint paint,
        float value,
        bool smoothEdged,
        float? corner = null
    )
    {
        if (Trace is { } trace)
        {
            // The painter's own paint is known without asking the drawing library: it never has a shader or filter.
            var own = ReferenceEquals(paint, shapePaint);
            var (colour, kind, width, blend) = own
                ? shapeState
                : new ShapeState(paint.Color, paint.Style, paint.StrokeWidth, paint.BlendMode);
            var fills = kind == SKPaintStyle.Fill;
            var reach = fills ? area : SKRect.Inflate(area, width, width);
            if (!own && (paint.Shader is not null || paint.ColorFilter is not null || paint.ImageFilter is not null))
                trace.NoteCanvas();
            var values = new Vector4(value, width, (int)kind, (int)blend);
            var bounds = Clipped(DeviceBounds(reach, Transform));
            trace.Note(what, Transform, Style, bounds, area, values, (uint)colour);
            if (smoothEdged && (own || paint.IsAntialias))
                Tracer?.NoteSmoothEdged(
                    bounds,
                    corner is { } radius ? Inside(area, radius, fills ? 0 : width) : default
                );
            if (fills && colour.Alpha == byte.MaxValue && blend == SKBlendMode.SrcOver)
                NoteOpaque(SKRect.Inflate(area, -value, -value));
        }
        return Measuring ? null : CanvasAt(Transform);
    }

    /// <summary>
    /// The pixels of a rounded box that lie wholly inside it or, for an outline, wholly inside its hole, away from every
    /// curve and edge: its middle rows across the whole box, and its middle columns down the whole box, each short of
    /// the edges by a pixel. However a rectangle cuts the box, the pixels that it leaves within one of them come out as
    /// drawn whole, wholly covered or wholly untouched. None where the box is turned.
    /// </summary>
    /// <param name="outline">The width of the outline drawn along the box's edge, or 0 for a filled box.</param>
    private SmoothInside Inside(SKRect area, float radius, float outline)
    {
        var m = Transform;
        if (m.M12 != 0 || m.M21 != 0)
            return default;
        var box = DeviceBounds(area, m);
        var (sx, sy) = (Math.Abs(m.M11), Math.Abs(m.M22));
        // An outline is drawn half inside the box's edge: its hole's rounded corners end where the box's do.
        var edge = outline * Math.Max(sx, sy) / 2 + 1;
        var (curveX, curveY) = (Math.Max(radius * sx + 1, edge), Math.Max(radius * sy + 1, edge));
        // Along the edge of a clip that cuts the box too, a pixel comes out by where else the box is cut: the rows and
        // columns there are not inside.
        var clip = Target.DeviceClipBounds;
        var clear = SKRect.Inflate(new SKRect(clip.Left, clip.Top, clip.Right, clip.Bottom), -ClipEdge, -ClipEdge);
        var across = SKRect.Intersect(SKRect.Inflate(box, -edge, -curveY), clear);
        var down = SKRect.Intersect(SKRect.Inflate(box, -curveX, -edge), clear);
        return new SmoothInside(Inward(across), Inward(down));

        static SKRectI Inward(SKRect rect) =>
            rect.Width <= 0 || rect.Height <= 0 ? SKRectI.Empty : SKRectI.Floor(rect, inwards: true);
    }

    /// <summary>Pixels along a clip's edge that a shape it cuts may be drawn otherwise in, by what else is cut.</summary>
    private const float ClipEdge = 2;

    /// <summary>Tells the tracer of a part of the current space that this shape covers wholly.</summary>
    private void NoteOpaque(SKRect core)
    {
        var straight = Transform.M12 == 0 && Transform.M21 == 0;
        if (Tracer is null || !straight || core.Width <= 0 || core.Height <= 0 || Style.Tint.Alpha != byte.MaxValue)
            return;
        if (Style.Additive || Transform.M11 == 0 || Transform.M22 == 0)
            return;
        var covered = Clipped(DeviceBounds(core, Transform));
        Tracer.NoteOpaque(SKRectI.Floor(covered, inwards: true));
    }

    private bool Touches(SKRegion region, SKRect bounds, in Matrix3x2 m) => region.Intersects(Reach(bounds, m));

    /// <summary>The pixels that an area of a space may touch on the canvas, with what a sprite's edge bleeds into.</summary>
    private SKRectI Reach(SKRect bounds, in Matrix3x2 m) => Reach(DeviceBounds(bounds, m));

    /// <inheritdoc cref="Reach(SKRect, in Matrix3x2)"/>
    private static SKRectI Reach(SKRect device)
    {
        var pixels = SKRectI.Ceiling(device, outwards: true);
        pixels.Inflate(Bleed, Bleed);
        return pixels;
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
        var wanted = new ShapeState(
            Style.Tinted(colour).Tint,
            kind,
            width,
            Style.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver
        );
        // Each setting is a call into the drawing library: only what differs from the shape before is set.
        if (wanted.Colour != shapeState.Colour)
            shapePaint.Color = wanted.Colour;
        if (wanted.Kind != shapeState.Kind)
            shapePaint.Style = wanted.Kind;
        if (wanted.Width != shapeState.Width)
            shapePaint.StrokeWidth = wanted.Width;
        if (wanted.Blend != shapeState.Blend)
            shapePaint.BlendMode = wanted.Blend;
        shapeState = wanted;
        return shapePaint;
    }

    /// <remarks>
    /// On the CPU even a plain image gets one, a white tint. Without a filter the CPU draws a scaled image by stepping
    /// along each run of pixels from where the run starts, so a pixel's shade would depend on where a clip began the
    /// run, and a kept picture, redrawn under clips, would come out a shade off the whole one. The GPU shades each
    /// pixel on its own. A sprite's raster is kept in the other byte order instead, which the CPU draws pixel by pixel
    /// without a filter (<see cref="CopyPaint"/>).
    /// </remarks>
    private SKColorFilter? FilterFor(PaintStyle style)
    {
        var tint = style.Tint.WithAlpha(255);
        if (tint == SKColors.White && !style.Grey && !onCpu)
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

    private readonly record struct ShapeState(SKColor Colour, SKPaintStyle Kind, float Width, SKBlendMode Blend);
}
