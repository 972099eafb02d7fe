namespace Quorvane.Engine.Drawing;

/// <summary>
/// The world as the front camera last showed it, kept in a picture of the screen's size. Each frame notes what every
/// visual draws without drawing it, and redraws, clipped to the pixels where something differs from the frame before,
/// all that lies there in the usual order; so the picture is always the same as one drawn whole. The camera moving,
/// its light changing or the screen changing size draws it whole.
/// </summary>
internal sealed class WorldLayer(Painter painter) : IDisposable
{
    private const int Bleed = Painter.Bleed;

    /// <summary>Beyond this share of the screen, drawing the world whole costs less than the pieces.</summary>
    private const float WholeShare = 0.6f;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly DirtyAreas dirty = new();
    private readonly Changes changes = new();

    /// <summary>The places in the order of the visuals that have an opaque sprite, from the back.</summary>
    private readonly List<int> hiders = [];
    private readonly Reaches reaches = new();

    /// <summary>
    /// What the noted frame draws again, worked out as it is noted, while the device may still be drawing the frame
    /// before: for each area in turn, where its visuals start in <see cref="planned"/>, how many there are, and whether
    /// nothing hides the area, which is then cleared first.
    /// </summary>
    private readonly List<(int Start, int Count, bool Clear)> plan = [];

    /// <summary>The places in the order of the visuals that each area draws, one area after another.</summary>
    private readonly List<int> planned = [];
    private bool isPlanned;
    private readonly SKRegion pass = new();

    /// <summary>The sprites drawn scaled or turned in the areas drawn again, which the drawing's bands keep from cutting.</summary>
    private readonly List<SKRectI> scaled = [];

    /// <summary>Those that the picture shows, in their order, as the last walk found them; their reaches and hiders are kept beside it.</summary>
    private List<Visual> drawn = [];
    private List<Visual> spare = [];

    /// <summary>The walks through every visual in sight, which each visual's <see cref="Visual.Walked"/> tells the last of.</summary>
    private long walks;
    private LayerPicture? surface;
    private (SKSizeI Size, nint Device) made;
    private Key key;
    private long frame;
    private bool mustDrawWhole = true;

    // What the frame being drawn was noted with.
    private Camera? camera;
    private Matrix3x2 view;
    private SKColor background;
    private SKRectI screen;
    private bool whole;

    /// <summary>The clip of the blank canvas that the world is noted on between frames drawn whole.</summary>
    private SKRectI notingClip;

    /// <summary>
    /// How many painted sprites the painter had let go of when the world was last noted. A reach kept from a frame
    /// before was worked out from the rasters then painted: once one goes, every visual in sight is noted afresh.
    /// </summary>
    private long released;

    /// <summary>In this frame every visual in sight is noted afresh, none counted as drawing what it drew before.</summary>
    private bool afresh;
    private long madeDo;

    /// <summary>How the last frame was made: drawn whole, or in how many areas of how many pixels.</summary>
    public (bool Whole, int Areas, long Pixels) LastFrame { get; private set; }

    /// <summary>
    /// Notes what every visual draws and where the picture must be drawn again, without drawing or asking a graphics
    /// device for anything. A picture to be drawn whole is noted as it is drawn.
    /// </summary>
    /// <param name="order">Holds those shown that the camera sees, sorted from the back to the front.</param>
    /// <param name="onDevice">The picture is to be drawn on a graphics device rather than on the CPU.</param>
    public void Note(Camera camera, Vector2 size, bool onDevice, VisualOrder order)
    {
        frame++;
        this.camera = camera;
        view = camera.ViewFor(size);
        background = new PaintStyle(camera.Ambient).Tinted(camera.Background).Tint;
        screen = new SKRectI(0, 0, (int)size.X, (int)size.Y);
        var now = new Key(view, screen.Size, background, camera, onDevice);
        var fresh = surface is null || key.Size != now.Size || key.OnDevice != now.OnDevice;
        whole = fresh || mustDrawWhole || now != key;
        key = now;
        madeDo = painter.MadeDo;
        isPlanned = false;
        if (whole)
            return;
        painter.BeginMeasuring(size);
        notingClip = painter.ClipBounds;
        // Read once the painter has begun the frame, which is when the sprites not drawn of late are let go of.
        afresh = painter.RastersReleased != released;
        released = painter.RastersReleased;
        // As drawn: which sprites are copies decides what pixels each may touch.
        painter.BeginWorld(view);
        Trace(order);
        painter.EndWorld();
        Plan();
    }

    /// <summary>
    /// Brings the picture up to date as noted, on the target's device, without drawing on the target.
    /// </summary>
    /// <param name="order">As noted.</param>
    /// <param name="changed">Gains the pixels of the screen that differ from the picture before.</param>
    /// <param name="workers">Draw the picture where it is on the CPU, or null for the calling thread alone.</param>
    public void Draw(
        SKCanvas target,
        Vector2 size,
        VisualOrder order,
        DirtyAreas changed,
        RasterWorkers? workers = null
    )
    {
        var fresh = Ensure(target, key.Size);
        scaled.Clear();
        var canvas = surface!.BeginDrawing(workers, whole || fresh ? null : dirty.Areas, spared: scaled);
        painter.Begin(canvas, size);
        painter.TargetPixels = surface.Records ? null : surface.Block;
        painter.BeginWorld(view);
        // A picture made anew on another device than the one noted for is blank: all of it is drawn from the notes.
        if (fresh && !whole)
        {
            dirty.MarkOnly(screen);
            isPlanned = false;
        }
        if (whole)
        {
            // Noted as it is drawn, after the painter has begun the frame: its reaches are those of the rasters held.
            released = painter.RastersReleased;
            canvas.Clear(background);
            Trace(order);
            dirty.MarkOnly(screen);
        }
        else
        {
            Redraw(canvas, background);
        }
        painter.EndWorld();
        painter.TargetPixels = null;
        // The picture is drawn in the background while the interface is recorded; it is read once settled.
        surface.EndDrawing(inBackground: true);
        LastFrame = (whole, whole ? 1 : dirty.Count, whole ? screen.Width * (long)screen.Height : dirty.Pixels);
        // A raster of another scale is only for now: the next frame draws all that used one again.
        mustDrawWhole = painter.MadeDo != madeDo;
        foreach (var area in dirty.Areas)
            changed.Mark(area);
    }

    /// <summary>
    /// Notes what each visual draws, and draws it too unless the painter only measures; marks where the picture differs
    /// from the frame before. Noted only, where no visual came in or out of sight since the last frame, it visits only
    /// those that were told of a change or may draw otherwise in any frame, and the places of those that moved.
    /// </summary>
    private void Trace(VisualOrder order)
    {
        dirty.Clear();
        changes.Clear();
        var visuals = order.Seen;
        var stirred = order.TakeAwake();
        if (whole || afresh || order.SeenGathered || drawn.Count != visuals.Count)
            WalkAll(order);
        else
            WalkStirred(order, stirred);
        order.TookSeen();
        painter.Trace = null;
        painter.Measuring = false;
        for (var i = 0; i < changes.Areas.Count; i++)
        {
            if (!HiddenInFront(changes.Areas[i], changes.Places[i]))
                dirty.Mark(changes.Areas[i]);
        }
    }

    /// <summary>Visits every visual in sight, and marks where those that went were.</summary>
    private void WalkAll(VisualOrder order)
    {
        var visuals = order.Seen;
        walks++;
        spare.Clear();
        // Copied at once, rather than one by one with a check of each one's type.
        spare.AddRange(visuals);
        hiders.Clear();
        // Side by side, the walks through the visuals for each area read only these rather than every visual's trace.
        reaches.Make(visuals.Count);
        // Those drawn in the frame before as well: where they are all of that frame's, none went.
        var stayed = 0;
        for (var i = 0; i < visuals.Count; i++)
        {
            var visual = visuals[i];
            var walkedBefore = visual.Walked == walks - 1;
            (visual.Walked, visual.Place) = (walks, i);
            if (walkedBefore)
                stayed++;
            Visit(order, visual, i, walkedBefore);
            reaches.Put(i, visual.NotedReach);
            if (visual.NotedMayHide)
                hiders.Add(i);
        }
        if (stayed != drawn.Count)
        {
            foreach (var gone in drawn)
            {
                if (gone.Walked == walks)
                    continue;
                dirty.Mark(gone.NotedReach);
                // Its trace's frames are not brought up to date: it is noted afresh when it next comes in sight.
                (gone.Quiet, gone.Resting) = (false, false);
            }
        }
        (drawn, spare) = (spare, drawn);
    }

    /// <summary>
    /// Visits only the visuals stirred since the last walk, where those in sight are the ones drawn in the frame
    /// before: the rest are as they were, but for the places of those that others passed in the order.
    /// </summary>
    private void WalkStirred(VisualOrder order, List<Visual> stirred)
    {
        var visuals = order.Seen;
        foreach (var (first, last) in order.SeenMoves)
        {
            for (var i = first; i <= last; i++)
            {
                var visual = visuals[i];
                (drawn[i], visual.Place) = (visual, i);
                reaches.Put(i, visual.NotedReach);
            }
            // The hiders among them, in their new order.
            var from = FirstHiderFrom(first);
            hiders.RemoveRange(from, FirstHiderFrom(last + 1) - from);
            for (var i = first; i <= last; i++)
            {
                if (visuals[i].NotedMayHide)
                    hiders.Insert(from++, i);
            }
        }
        // In the order they are drawn in, as a walk through them all would visit them.
        stirred.Sort(static (a, b) => a.Place.CompareTo(b.Place));
        foreach (var visual in stirred)
        {
            var place = visual.Place;
            // One that went out of sight is gone from the order's list as well, which was then gathered anew.
            if (place >= drawn.Count || drawn[place] != visual)
                continue;
            var mayHide = visual.NotedMayHide;
            Visit(order, visual, place, walkedBefore: true);
            reaches.Put(place, visual.NotedReach);
            if (visual.NotedMayHide == mayHide)
                continue;
            if (visual.NotedMayHide)
                hiders.Insert(FirstHiderFrom(place), place);
            else
                hiders.RemoveAt(FirstHiderFrom(place));
        }
    }

    /// <summary>Where the first hider at a place or beyond stands among <see cref="hiders"/>.</summary>
    private int FirstHiderFrom(int place)
    {
        var found = hiders.BinarySearch(place);
        return found >= 0 ? found : ~found;
    }

    /// <summary>
    /// Visits a visual at a place in the order: one told of no change since it was noted as it would be again, in the
    /// frame before, draws what it drew then, as noting it would find; any other is noted, and so stirred again for the
    /// next walk, which counts it as drawn again or notes it once more.
    /// </summary>
    private void Visit(VisualOrder order, Visual visual, int place, bool walkedBefore)
    {
        // Most of an office's visuals in most frames are not asked for any of their values, and after a frame their
        // traces are left at rest, so that a walk reads nothing but the visual.
        if (!whole && !afresh && walkedBefore && visual.Quiet)
        {
            if (!visual.Resting)
            {
                visual.Trace!.RepeatAsNoted(frame);
                visual.Resting = true;
            }
            return;
        }
        var trace = visual.Trace ??= new VisualTrace();
        if (visual.Resting)
        {
            trace.Wake(frame);
            visual.Resting = false;
        }
        visual.Quiet = Note(visual, trace);
        (visual.NotedReach, visual.NotedMayHide) = (trace.Reach, trace.MayHide);
        order.Stir(visual);
        if (!whole && trace.Changed)
        {
            changes.By(place);
            trace.TellChanges(changes, screen, Bleed);
        }
    }

    /// <summary>
    /// Notes one visual, and draws it too unless the painter only measures. Answers whether it would note just the
    /// same in the next frame if nothing that it is drawn by changes meanwhile.
    /// </summary>
    private bool Note(Visual visual, VisualTrace trace)
    {
        var style = new PaintStyle(camera!.LightOn(visual)).Tinted(visual.Tint).Faded(visual.Alpha) with
        {
            Grey = visual.Grey,
            Additive = visual.Additive,
        };
        var transform = visual.WorldMatrix * view;
        var version = visual.DrawingVersion;
        // Drawn whole, every visual is drawn; noted only, one that would note what it noted before need not be,
        // nor one that would again draw nothing, as its extent lies off the screen.
        if (!whole && trace.DrewNothing(frame) && visual.Extent is { } extent && IsOffScreen(extent, transform))
        {
            trace.RepeatNothing(frame, visual.SortKey);
            return true;
        }
        if (!whole && !afresh && trace.Repeat(frame, version, visual.SortKey, style, transform))
            return true;
        // Between frames drawn whole, the world is noted on a blank canvas of the screen's size, with no clip of its own.
        trace.Begin(frame, visual.SortKey, style, transform, whole ? null : notingClip, afresh);
        painter.Trace = trace;
        painter.Style = style;
        painter.Transform = trace.Transform;
        DrawOne(visual);
        trace.End(screen, Bleed);
        trace.Version = version;
        return trace.Repeats;
    }

    /// <summary>Whether a box of a visual's own space lies wholly off the screen, by more than a sprite's bleed.</summary>
    private bool IsOffScreen((Vector2 Least, Vector2 Most) extent, in Matrix3x2 transform)
    {
        var (least, most) = extent;
        var a = Vector2.Transform(least, transform);
        var b = Vector2.Transform(most, transform);
        var c = Vector2.Transform(new Vector2(least.X, most.Y), transform);
        var d = Vector2.Transform(new Vector2(most.X, least.Y), transform);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // The screen's pixels count Y up from its bottom edge here, as the transform does.
        return high.X < -Bleed || high.Y < -Bleed || low.X > screen.Width + Bleed || low.Y > screen.Height + Bleed;
    }

    /// <summary>Waits until the picture drawn last is in its pixels.</summary>
    public void Settle() => surface?.Settle();

    /// <summary>The picture's pixels, where it is on the CPU: as drawn once settled.</summary>
    public PixelRows.Block? Pixels => surface?.Block;

    /// <summary>Copies the picture, under the canvas's clip, with nothing beneath it showing through.</summary>
    public void CopyTo(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        surface?.DrawOn(canvas, Copy);
    }

    /// <summary>Forgets the picture, so that the next frame draws the world whole.</summary>
    public void Forget() => mustDrawWhole = true;

    public void Dispose()
    {
        surface?.Dispose();
        dirty.Dispose();
        pass.Dispose();
    }

    private void DrawOne(Visual visual) =>
        Guard.Run(static call => call.Visual.Draw(call.Painter), (Visual: visual, Painter: painter));

    /// <summary>Makes the picture's surface, on the target's device; true when it is new, and so still blank.</summary>
    private bool Ensure(SKCanvas target, SKSizeI size)
    {
        var now = (size, target.Context?.Handle ?? 0);
        if (surface is not null && made == now)
            return false;
        surface?.Dispose();
        made = now;
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        surface = new LayerPicture(target, info);
        return true;
    }

    private void Redraw(SKCanvas canvas, SKColor background)
    {
        if (!isPlanned)
            Plan();
        isPlanned = false;
        // Each area under a rectangle of its own: a graphics card clips to a rectangle for nothing, where a clip of
        // another shape costs it the whole of every draw; and what an opaque sprite covers there need not be drawn.
        var areas = dirty.Areas;
        for (var a = 0; a < areas.Count; a++)
        {
            var area = areas[a];
            var (start, count, clear) = plan[a];
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(area);
            pass.SetRect(area);
            (painter.Within, painter.Scaled) = (pass, (scaled, area));
            if (clear)
                canvas.Clear(background);
            for (var i = start; i < start + count; i++)
            {
                var visual = drawn[planned[i]];
                Redraw(visual, visual.Trace!, area);
            }
            (painter.Within, painter.Scaled) = (null, null);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Works out what each area of the picture draws again, from the frontmost opaque sprite that hides it.</summary>
    private void Plan()
    {
        if (dirty.Pixels > WholeShare * screen.Width * screen.Height)
            dirty.MarkOnly(screen);
        // The reaches were gathered as the visuals were noted, in the order now of those drawn before.
        plan.Clear();
        planned.Clear();
        foreach (var area in dirty.Areas)
        {
            var first = LowestSeen(area);
            var start = planned.Count;
            reaches.Overlapping(area, Math.Max(0, first), planned);
            plan.Add((start, planned.Count - start, first < 0));
        }
        isPlanned = true;
    }

    /// <summary>
    /// Draws a visual again in an area. What drew only sprites and images in this frame is drawn from its notes, as
    /// it would draw them again, without working out once more where its parts go.
    /// </summary>
    private void Redraw(Visual visual, VisualTrace trace, SKRectI area)
    {
        painter.Style = trace.Style;
        painter.Transform = trace.Transform;
        if (!trace.Replay(painter, area))
            DrawOne(visual);
    }

    /// <summary>
    /// Whether a visual that is in front of the one at a place in the order, and was in front of it in the frame before,
    /// hides all of an area behind an opaque sprite. Its own changes tell where it hid less in the frame before; what
    /// lies behind it there can change unseen.
    /// </summary>
    private bool HiddenInFront(SKRectI area, int place)
    {
        var behind = drawn[place].Trace!;
        for (var i = hiders.Count - 1; i >= 0 && hiders[i] > place; i--)
        {
            // Most of those in front hold none of the area, as their reaches kept side by side tell at once.
            if (!reaches.Holds(hiders[i], area))
                continue;
            var front = drawn[hiders[i]].Trace!;
            var stillInFront =
                !(behind.Reordered || front.Reordered) || front.SortKeyBefore.CompareTo(behind.SortKeyBefore) > 0;
            if (stillInFront && front.Hides(area))
                return true;
        }
        return false;
    }

    /// <summary>The frontmost visual that hides all of an area behind an opaque sprite, or -1 for none.</summary>
    private int LowestSeen(SKRectI area)
    {
        // Only a visual with an opaque sprite hides anything; the frame's visuals are the ones drawn before by now.
        for (var i = hiders.Count - 1; i >= 0; i--)
        {
            // Its reach, side by side with the others', is asked first: most hold none of the area.
            var place = hiders[i];
            if (reaches.Holds(place, area) && drawn[place].Trace!.Hides(area))
                return place;
        }
        return -1;
    }

    /// <summary>The areas that the visuals' changes touch, each with the place in the order of the visual it is of.</summary>
    private sealed class Changes : IAreaSink
    {
        private int place;

        public List<SKRectI> Areas { get; } = [];

        public List<int> Places { get; } = [];

        public void By(int place) => this.place = place;

        public void Mark(SKRectI area)
        {
            if (area.IsEmpty)
                return;
            Areas.Add(area);
            Places.Add(place);
        }

        public void Clear()
        {
            Areas.Clear();
            Places.Clear();
        }
    }

    /// <summary>All that the whole picture depends on besides the visuals.</summary>
    private readonly record struct Key(
        Matrix3x2 View,
        SKSizeI Size,
        SKColor Background,
        SKColor Ambient,
        SKColor IndoorAmbient,
        uint IndoorLayers,
        uint LayerMask,
        bool OnDevice
    )
    {
        public Key(Matrix3x2 view, SKSizeI size, SKColor background, Camera camera, bool onDevice)
            : this(
                view,
                size,
                background,
                camera.Ambient,
                camera.IndoorAmbient,
                camera.IndoorLayers,
                camera.LayerMask,
                onDevice
            ) { }
    }
}
