namespace Quorvane.Engine.Drawing;

/// <summary>Draws a frame: the front camera's world, then the screen layers in order.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>The changed areas that the layers are drawn again in are merged to at most this many: each is a walk
    /// through all the widgets.</summary>
    private const int MostLayerPasses = 24;

    /// <summary>The most pieces that the changed areas are split into where they overlap.</summary>
    private const int MostParts = 256;

    private readonly Painter painter;
    private readonly WorldLayer world;
    private readonly KeptScreen screen = new();
    private readonly LayerTracer tracer = new();
    private readonly DirtyAreas changed = new();
    private readonly DirtyAreas worldChanged = new();
    private readonly DirtyAreas layersChanged = new();
    private readonly KeptLayers layerPicture = new();
    private readonly DirtyAreas layerAreas = new(MostLayerPasses);
    private readonly SKRegion pass = new();
    private readonly List<SKRectI> passes = [];

    /// <summary>The changed areas of the screen, split where they overlap.</summary>
    private readonly DisjointAreas parts = new(MostParts);
    private readonly VisualOrder order = new();
    private readonly List<IScreenLayer> layers = [];
    private bool madeDoLastFrame;

    /// <summary>The frame noted and not drawn yet: its size, and whether it is for a graphics device.</summary>
    private (Vector2 Size, bool OnDevice)? noted;

    /// <summary>The camera that the noted frame shows, or null where it shows the background.</summary>
    private Camera? camera;

    /// <summary>The kept pictures no longer follow the traces: the next frame draws them whole.</summary>
    private bool drawAll;

    internal Renderer(SpriteLibrary library)
    {
        (Library, painter) = (library, new Painter(library));
        world = new WorldLayer(painter);
    }

    public SpriteLibrary Library { get; }

    /// <summary>
    /// Threads that a frame drawn on the CPU is drawn on, where its pixels are known: the screen's own when it is kept in
    /// place, and the kept pictures'.
    /// </summary>
    public int RasterThreads
    {
        get => rasterThreads;
        set
        {
            rasterThreads = value;
            painter.SamplesRecorded = value <= MostBandsSampled;
        }
    }

    private int rasterThreads = 1;
    private bool samplesSprites = true;

    /// <summary>
    /// The most threads that the world is drawn on for its turned and scaled sprites to be smoothed by the game
    /// (<see cref="SamplesSprites"/>) in a stage recorded for the bands as well. A window drawn in more bands leaves
    /// such sprites to the library in the larger stages that it gives them, which draw them side by side, where the
    /// game's own thread would smooth them all first; a stage that the game's thread draws alone smooths them still.
    /// </summary>
    public const int MostBandsSampled = 2;

    /// <summary>
    /// The fewest pixels of sprites and shapes that a band on another thread is given: a stage of the world or the
    /// layers with fewer than twice as many to draw is drawn on the game's thread alone.
    /// </summary>
    public long SpritePixelsABand { get; set; } = FewestSpritePixelsABand;

    /// <summary>The fewest that <see cref="SpritePixelsABand"/> pays for, and what it is unless set.</summary>
    public const long FewestSpritePixelsABand = BandedRaster.SpritePixelsABand;

    /// <summary>Kept for <see cref="RasterThreads"/>, while that is more than one.</summary>
    private RasterWorkers? workers;

    /// <summary>Shown while there is no camera.</summary>
    public SKColor Background { get; set; } = SKColors.Black;

    /// <summary>How the world of the last frame was drawn: whole, or in how many areas of how many pixels.</summary>
    public (bool Whole, int Areas, long Pixels) LastWorldFrame => world.LastFrame;

    /// <summary>How the screen of the last frame was made: drawn whole, or in how many areas of how many pixels.</summary>
    public (bool Whole, int Areas, long Pixels) LastScreenFrame { get; private set; }

    /// <summary>
    /// How many widgets the last measure of the layers noted, and how many it counted as drawing what they drew in the
    /// measure before, unchanged with all that they hold, without noting them.
    /// </summary>
    public (int Noted, int Repeated) LastLayersNoted => tracer.Counted;

    /// <summary>How the layers' own picture was brought up to date in the last frame: in how many areas of how many pixels.</summary>
    public (int Areas, long Pixels) LastLayersFrame { get; private set; }

    /// <summary>
    /// The areas of the screen, in pixels from its top-left corner, that the last frame drawn changed; all of them once
    /// a frame was drawn whole, none when it showed what the one before showed. They may overlap.
    /// </summary>
    public IReadOnlyList<SKRectI> ChangedAreas => changed.Areas;

    /// <summary>In the order they woke.</summary>
    public IReadOnlyList<Camera> LiveCameras => Cameras;

    internal List<Camera> Cameras { get; } = [];

    internal Camera? FrontCamera
    {
        get
        {
            Camera? front = null;
            foreach (var camera in Cameras)
            {
                if (front is null || camera.Priority >= front.Priority)
                    front = camera;
            }
            return front;
        }
    }

    public void Add(IScreenLayer layer) => layers.Add(layer);

    /// <summary>
    /// Lets go, some frames from now, of the sprites that nothing has drawn since: after a mode has gone, those that it
    /// alone drew, which would otherwise hold their memory for a long while.
    /// </summary>
    public void ForgetUnusedSprites() => painter.ForgetUnusedSprites();

    /// <summary>How many bytes the sprites painted for drawing hold.</summary>
    public long SpriteBytes => painter.SpriteBytes;

    /// <summary>
    /// Whether the world's sprites drawn turned or scaled on the processor are smoothed onto the screen's pixels by the
    /// game itself and copied there, as they are unless set otherwise, where the game's thread draws them straight onto
    /// the pixels or the window is drawn on at most <see cref="MostBandsSampled"/> threads; else the drawing library
    /// draws each so. The two ways come out alike, to the byte; a change takes hold when the world is next drawn whole.
    /// </summary>
    public bool SamplesSprites
    {
        get => samplesSprites;
        set
        {
            samplesSprites = value;
            painter.SamplesSprites = value;
        }
    }

    /// <summary>How many sprites have been smoothed onto the screen's pixels, so far (<see cref="SamplesSprites"/>).</summary>
    public long SpritesSampled => painter.SpritesSampled;

    public void Remove(IScreenLayer layer) => layers.Remove(layer);

    /// <summary>The whole screen as an image, drawn in full on the CPU. The caller disposes it.</summary>
    public SKImage Screenshot()
    {
        var size = Runtime.Current.Host.ScreenSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        DrawWhole(surface.Canvas, size);
        return surface.Snapshot();
    }

    /// <summary>One object alone on a clear ground, its origin in the middle. The caller disposes the image.</summary>
    /// <param name="halfHeight">Half of what the image covers, in world units.</param>
    public SKImage TakeObjectSnapshot(SceneObject target, int width, int height, float halfHeight)
    {
        var size = new Vector2(width, height);
        var view =
            Matrix3x2.CreateTranslation(-target.WorldPosition)
            * Matrix3x2.CreateScale(height / (2 * halfHeight))
            * Matrix3x2.CreateTranslation(size / 2);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        painter.Begin(surface.Canvas, size);
        foreach (
            var visual in target
                .FindAll<Visual>()
                .Where(visual => visual.Visible)
                .OrderBy(visual => (visual.SortingOrder, visual.Depth))
        )
        {
            painter.Style = new PaintStyle(visual.Tint, visual.Grey, visual.Additive).Faded(visual.Alpha);
            painter.Transform = visual.WorldMatrix * view;
            visual.Draw(painter);
        }
        return surface.Snapshot();
    }

    public void Dispose()
    {
        SettlePictures();
        workers?.Dispose();
        world.Dispose();
        screen.Dispose();
        changed.Dispose();
        worldChanged.Dispose();
        layersChanged.Dispose();
        layerPicture.Dispose();
        layerAreas.Dispose();
        pass.Dispose();
        painter.Dispose();
    }

    /// <summary>The screen layers from the back to the front.</summary>
    internal IReadOnlyList<IScreenLayer> SortLayers()
    {
        SortStably(layers, static (a, b) => a.SortingOrder > b.SortingOrder);
        return layers;
    }

    /// <summary>The world's visuals in the order they are drawn.</summary>
    internal VisualOrder Order => order;

    /// <summary>
    /// Notes what the frame will draw, in the world and the layers, without drawing anything or asking a graphics
    /// device for anything: a window may have its last frame still in the device's hands meanwhile. The next
    /// <see cref="Draw"/> of the same size draws from it.
    /// </summary>
    /// <param name="onDevice">The frame will be drawn on a graphics device rather than on the CPU.</param>
    internal void Note(Vector2 size, bool onDevice)
    {
        // A frame noted and never drawn moved the traces on from a picture that still shows the one before.
        if (noted is not null)
        {
            world.Forget();
            drawAll = true;
        }
        layersChanged.Clear();
        worldChanged.Clear();
        camera = FrontCamera is { Enabled: true } front ? front : null;
        if (camera is null)
        {
            world.Forget();
        }
        else
        {
            order.Sort(camera);
            world.Note(camera, size, onDevice, order);
        }
        painter.ClipsChangeShapes = !onDevice;
        tracer.Measure(SortLayers(), painter, size, layersChanged);
        noted = (size, onDevice);
    }

    /// <summary>
    /// A frame of the screen from its kept picture, redrawn where the world or a layer changed; with
    /// <paramref name="unlessUnchanged"/>, nothing is drawn when nothing changed. Answers whether it drew. What was
    /// noted of this frame is drawn; a frame not noted yet is noted first.
    /// </summary>
    /// <param name="inPlace">
    /// Keeps the screen in the canvas itself, which then holds the last frame drawn on it unless this is false, rather
    /// than in a picture of its own that is copied onto it; null for a picture of its own.
    /// </param>
    /// <param name="inPlacePixels">The canvas's own pixels where it draws on them on the CPU, else null.</param>
    internal bool Draw(
        SKCanvas canvas,
        Vector2 size,
        bool unlessUnchanged,
        bool? inPlace = null,
        SKPixmap? inPlacePixels = null
    )
    {
        var onDevice = canvas.Context is not null;
        if (noted != (size, onDevice))
            Note(size, onDevice);
        noted = null;
        var area = new SKRectI(0, 0, (int)size.X, (int)size.Y);
        changed.Clear();
        var background = camera is null ? FrontCamera?.Background ?? Background : (SKColor?)null;
        var fresh = inPlace is { } holdsLastFrame
            ? screen.EnsureInPlace(canvas, area.Size, background, holdsLastFrame, inPlacePixels)
            : screen.Ensure(canvas, area.Size, background);
        if (fresh || madeDoLastFrame || drawAll)
            changed.Mark(area);
        if (layerPicture.Ensure(canvas, area.Size) || madeDoLastFrame || drawAll)
            layersChanged.Mark(area);
        drawAll = false;
        if (camera is not null)
            world.Draw(canvas, size, order, worldChanged, Workers());
        tracer.Widen(layersChanged, layerAreas, passes);
        foreach (var layerArea in layersChanged.Areas)
            changed.Mark(layerArea);
        foreach (var layerArea in passes)
            changed.Mark(layerArea);
        foreach (var worldArea in worldChanged.Areas)
        {
            if (!tracer.Hides(worldArea))
                changed.Mark(worldArea);
        }
        if (changed.IsEmpty && unlessUnchanged)
        {
            world.Settle();
            (LastScreenFrame, LastLayersFrame) = ((false, 0, 0), (0, 0));
            return false;
        }

        var pixels = changed.Pixels;
        var whole = pixels >= area.Width * (long)area.Height;
        LastScreenFrame = (whole, changed.Count, Math.Min(pixels, area.Width * (long)area.Height));
        var madeDo = painter.MadeDo;
        RedrawLayers();
        // A raster of another scale is only for now: the next frame draws all again.
        madeDoLastFrame = painter.MadeDo != madeDo;
        // The world's picture and the layers' may still be drawn on other threads while the screen is recorded.
        var kept = screen.BeginDrawing(Workers(), changed.Areas);
        if (!screen.Records)
            SettlePictures();
        Compose(kept, camera is null ? background : null);
        SettlePictures();
        screen.EndDrawing();
        screen.CopyTo(canvas);
        return true;
    }

    /// <summary>
    /// Makes the changed areas of the kept screen anew: the world's picture, or the background, and the layers'
    /// picture over it where a widget reaches. Each copy is of the same picture as the one before it and under a
    /// rectangle of its own, which a graphics card clips to for nothing and draws in one batch; the areas are split
    /// where they overlap, so that no pixel has the layers laid over it twice.
    /// </summary>
    private void Compose(SKCanvas kept, SKColor? background)
    {
        if (background is null && OwnPixels() is var (to, from, over))
        {
            ComposePixels(to, from, over);
            return;
        }
        if (!parts.Split(changed.Areas))
        {
            // Too many pieces: each area whole, the layers over the world at once, as an overlap then does no harm.
            foreach (var area in changed.Areas)
                Compose(kept, background, area, layersToo: true);
            return;
        }
        foreach (var part in parts.Parts)
            Compose(kept, background, part, layersToo: false);
        foreach (var part in parts.Parts)
        {
            // Where no widget reaches, the layers' picture is clear.
            if (!tracer.Touches(part))
                continue;
            var saved = kept.Save();
            kept.ClipRect(part);
            layerPicture.DrawOver(kept);
            kept.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// The pixels of the kept screen, the world's picture and the layers', where all three are in memory and the
    /// screen is drawn on straight away: then the screen is made by copying rows, as the drawing library would copy
    /// them, without a draw set up for each area.
    /// </summary>
    private (PixelRows.Block Screen, PixelRows.Block World, PixelRows.Block Layers)? OwnPixels()
    {
        if (screen.DrawnPixels is not { } to || world.Pixels is not { } from || layerPicture.Pixels is not { } over)
            return null;
        if (from.Order != to.Order || over.Order != to.Order || from.Width < to.Width || from.Height < to.Height)
            return null;
        return (to, from, over);
    }

    /// <summary>
    /// <see cref="Compose(SKCanvas, SKColor?)"/> by rows of pixels, to the same bytes: each area whole, the world's
    /// copied and the layers' laid over it where a widget reaches, as an area that overlaps one before it copies the
    /// world's pixels there afresh. Splitting the areas where they overlap would cost more than the pixels copied twice.
    /// </summary>
    private void ComposePixels(in PixelRows.Block kept, in PixelRows.Block worldPixels, in PixelRows.Block layerPixels)
    {
        foreach (var area in changed.Areas)
        {
            PixelRows.Draw(worldPixels, SKPointI.Empty, kept, area, over: false);
            if (tracer.Touches(area))
                PixelRows.Draw(layerPixels, SKPointI.Empty, kept, area, over: true);
        }
    }

    private void Compose(SKCanvas kept, SKColor? background, SKRectI area, bool layersToo)
    {
        var saved = kept.Save();
        kept.ClipRect(area);
        if (background is { } colour)
            kept.Clear(colour);
        else
            world.CopyTo(kept);
        if (layersToo)
            layerPicture.DrawOver(kept);
        kept.RestoreToCount(saved);
    }

    /// <summary>
    /// Brings the layers' picture up to date: clears it where a widget changed, then draws the layers again in each
    /// rectangle that they touch.
    /// </summary>
    private void RedrawLayers()
    {
        var (areas, pixels) = (passes.Count, 0L);
        foreach (var layerArea in passes)
            pixels += layerArea.Width * (long)layerArea.Height;
        var picture = layerPicture.BeginDrawing(Workers(), passes, layersChanged.Areas, tracer.SmoothEdged);
        foreach (var layerArea in layersChanged.Areas)
        {
            if (InPass(layerArea))
                continue;
            (areas, pixels) = (areas + 1, pixels + layerArea.Width * (long)layerArea.Height);
            var saved = picture.Save();
            picture.ClipRect(layerArea);
            picture.Clear(SKColors.Transparent);
            picture.RestoreToCount(saved);
        }
        foreach (var layerArea in passes)
        {
            // A rectangle of its own, as smooth edges come out alike only under a rectangular clip.
            var saved = picture.Save();
            picture.ClipRect(layerArea);
            picture.Clear(SKColors.Transparent);
            pass.SetRect(layerArea);
            painter.Begin(picture, Runtime.Current.Host.ScreenSize);
            painter.Within = pass;
            painter.Pass = layerArea;
            DrawLayers(picture, layerArea);
            (painter.Within, painter.Pass) = (null, null);
            picture.RestoreToCount(saved);
        }
        layerPicture.EndDrawing(inBackground: true);
        LastLayersFrame = (areas, pixels);
    }

    private void SettlePictures()
    {
        world.Settle();
        layerPicture.Settle();
    }

    /// <summary>
    /// The workers for <see cref="RasterThreads"/> and <see cref="SpritePixelsABand"/>, made anew when either changes;
    /// null for one thread.
    /// </summary>
    private RasterWorkers? Workers()
    {
        var wanted = RasterThreads > 1 ? RasterThreads : 0;
        if ((workers?.Count ?? 0) == wanted && (workers is null || workers.SpritePixelsABand == SpritePixelsABand))
            return workers;
        workers?.Dispose();
        workers = wanted > 0 ? new RasterWorkers(wanted, SpritePixelsABand) : null;
        return workers;
    }

    private bool InPass(SKRectI area)
    {
        foreach (var layerArea in passes)
        {
            if (layerArea.Contains(area))
                return true;
        }
        return false;
    }

    /// <summary>A frame drawn whole, keeping nothing and touching nothing that is kept.</summary>
    private void DrawWhole(SKCanvas canvas, Vector2 size)
    {
        if (FrontCamera is not { Enabled: true } camera)
        {
            painter.Begin(canvas, size);
            canvas.Clear(FrontCamera?.Background ?? Background);
        }
        else
        {
            DrawWorld(camera, canvas, size, asKept: true);
        }
        SortLayers();
        // On a clear layer of their own, laid over the world, as the kept screen has them.
        canvas.SaveLayer();
        DrawLayers(canvas, within: null);
        canvas.Restore();
    }

    /// <param name="within">Skips the layers that the last measure found to draw nothing there.</param>
    private void DrawLayers(SKCanvas canvas, SKRectI? within)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (within is { } area && !tracer.LayerTouches(i, area))
                continue;
            var saved = canvas.Save();
            painter.Reset();
            Guard.Run(static call => call.Layer.Draw(call.Painter), (Layer: layers[i], Painter: painter));
            canvas.RestoreToCount(saved);
        }
        canvas.ResetMatrix();
    }

    /// <param name="asKept">Drawn as the kept world is, to be held against it.</param>
    internal void DrawWorld(Camera camera, SKCanvas canvas, Vector2 size, bool asKept = false)
    {
        painter.Begin(canvas, size);
        canvas.Clear(new PaintStyle(camera.Ambient).Tinted(camera.Background).Tint);
        // Every key taken anew, so that a picture drawn whole is one to hold the kept world against.
        order.TakeEveryKey(camera);

        var view = camera.ViewFor(size);
        if (asKept)
            painter.BeginWorld(view);
        var visuals = order.All;
        for (var i = 0; i < visuals.Count; i++)
        {
            var visual = visuals[i];
            if (!visual.Visible || !camera.Sees(visual))
                continue;
            var style = new PaintStyle(camera.LightOn(visual)).Tinted(visual.Tint).Faded(visual.Alpha);
            painter.Style = style with { Grey = visual.Grey, Additive = visual.Additive };
            painter.Transform = visual.WorldMatrix * view;
            Guard.Run(static call => call.Visual.Draw(call.Painter), (Visual: visual, Painter: painter));
        }
        painter.EndWorld();
    }

    private static void SortStably<T>(List<T> items, Func<T, T, bool> comesAfter) => StableSort.Sort(items, comesAfter);
}
