namespace Quorvane.Engine.Drawing;

/// <summary>
/// Notes what the screen layers would draw, widget by widget, without drawing it, and tells the pixels that differ from
/// the frame before: where a widget's sprites, images and shapes changed, where a widget came or went, and the whole
/// screen where widgets traded places or a layer failed.
/// </summary>
internal sealed class LayerTracer
{
    private const int Bleed = Painter.Bleed;

    /// <summary>Pixels beyond a smooth-edged shape that its smoothing works on.</summary>
    private const int SmoothingReach = 1;

    private List<SKRectI> smoothEdged = [];

    /// <summary>For each of <see cref="smoothEdged"/>, where it is drawn alike however a rectangle cuts it.</summary>
    private List<SmoothInside> insides = [];
    private List<SKRectI> opaque = [];

    // The same of the measure before, which a widget that draws as it did then takes its shapes from.
    private List<SKRectI> previousSmoothEdged = [];
    private List<SmoothInside> previousInsides = [];
    private List<SKRectI> previousOpaque = [];

    /// <summary>Whether a widget may draw as in the measure before: one of the same screen, on the same device, that drew every layer.</summary>
    private bool repeats;
    private (SKRectI Screen, bool ClipsChangeShapes) measuredFor;
    private bool failedBefore;

    /// <summary>How many painted sprites the painter had let go of at the measure before.</summary>
    private long released;
    private readonly List<SKRectI> layerReach = [];

    /// <summary>For each widget being noted, from the outermost: what its children's drawing has touched so far.</summary>
    private readonly List<SKRectI> childrenReach = [];

    /// <summary>What each widget drawn in the last measure reached, in their order.</summary>
    private readonly Reaches reaches = new();

    // Kept from one reordering to the next: the last widget of each length of run, the one before each in its run, and
    // whether each kept its order.
    private int[] tails = [];
    private int[] links = [];
    private bool[] staying = [];
    private List<VisualTrace> drawn = [];
    private List<VisualTrace> previouslyDrawn = [];
    private DirtyAreas changed = null!;
    private SKRectI screen;
    private long frame;

    /// <param name="layers">From the back to the front.</param>
    public void Measure(IReadOnlyList<IScreenLayer> layers, Painter painter, Vector2 size, DirtyAreas changed)
    {
        frame++;
        Reading = SceneObject.BeginReading();
        (this.changed, screen) = (changed, new SKRectI(0, 0, (int)size.X, (int)size.Y));
        (drawn, previouslyDrawn) = (previouslyDrawn, drawn);
        drawn.Clear();
        (smoothEdged, previousSmoothEdged) = (previousSmoothEdged, smoothEdged);
        (insides, previousInsides) = (previousInsides, insides);
        (opaque, previousOpaque) = (previousOpaque, opaque);
        smoothEdged.Clear();
        insides.Clear();
        opaque.Clear();
        Counted = default;
        var measuring = (screen, painter.ClipsChangeShapes);
        layerReach.Clear();
        painter.BeginMeasuring(size);
        // What a widget's sprites may touch was worked out from the rasters painted then: once one has gone, every
        // widget is measured afresh. Read once the painter has begun the frame, which lets go of them.
        repeats = measuring == measuredFor && !failedBefore && painter.RastersReleased == released;
        (measuredFor, released) = (measuring, painter.RastersReleased);
        painter.Tracer = this;
        var failed = false;
        for (var i = 0; i < layers.Count; i++)
        {
            var saved = painter.SaveCanvas();
            var first = drawn.Count;
            painter.Reset();
            painter.Trace = null;
            childrenReach.Clear();
            Guard.Run(static call => call.Layer.Draw(call.Painter), (Layer: layers[i], Painter: painter));
            // A widget that threw left its trace unfinished.
            failed |= painter.Trace is not null;
            painter.RestoreCanvas(saved);
            var reach = SKRectI.Empty;
            for (var widget = first; widget < drawn.Count; widget++)
                reach = Union(reach, drawn[widget].Reach);
            layerReach.Add(failed ? screen : reach);
        }
        failedBefore = failed;
        (painter.Tracer, painter.Trace, painter.Measuring) = (null, null, false);
        painter.LayersMeasured = frame;
        // Side by side, for the areas that ask whether anything of the layers is drawn in them.
        reaches.Gather(drawn);

        foreach (var gone in previouslyDrawn)
        {
            if (gone.Frame != frame)
                changed.Mark(gone.Reach);
        }
        if (failed)
            changed.Mark(screen);
        else
            MarkReordered();
    }

    /// <summary>Starts noting what one widget draws itself, besides its children; the parent notes where it came.</summary>
    public VisualTrace? Begin(ref VisualTrace? trace, Painter painter, object widget)
    {
        var parent = painter.Trace;
        parent?.Note(widget, painter.Transform, painter.Style, SKRect.Empty);
        trace ??= new VisualTrace();
        trace.Begin(frame, default, painter.Style, painter.Transform);
        trace.Place(drawn.Count);
        drawn.Add(trace);
        trace.Clip = painter.ClipBounds;
        Counted = Counted with { Noted = Counted.Noted + 1 };
        trace.SmoothShapes.First = smoothEdged.Count;
        trace.OpaqueShapes.First = opaque.Count;
        // A widget that throws before its end reaches, as far as anyone knows, the whole screen.
        trace.SubtreeReach = screen;
        childrenReach.Add(SKRectI.Empty);
        painter.Trace = trace;
        return parent;
    }

    /// <param name="drawsFromItsValues">What <see cref="Widget.DrawsFromItsValues"/> answered for the widget.</param>
    public void End(VisualTrace trace, Painter painter, VisualTrace? parent, bool drawsFromItsValues)
    {
        trace.End(screen, Bleed);
        trace.TellChanges(changed, screen, Bleed);
        trace.Settle(drawsFromItsValues);
        trace.Traces = drawn.Count - trace.Sequence.Now;
        trace.SmoothShapes.Count = smoothEdged.Count - trace.SmoothShapes.First;
        trace.OpaqueShapes.Count = opaque.Count - trace.OpaqueShapes.First;
        var last = childrenReach.Count - 1;
        trace.SubtreeReach = Union(trace.Reach, childrenReach[last]);
        childrenReach.RemoveAt(last);
        if (last > 0)
            childrenReach[last - 1] = Union(childrenReach[last - 1], trace.SubtreeReach);
        painter.Trace = parent;
    }

    /// <summary>The widgets noted in this measure, and those counted as drawing as in the one before.</summary>
    public (int Noted, int Repeated) Counted { get; private set; }

    /// <summary>The number of this measure, which the widgets' traces count in.</summary>
    public long Frame => frame;

    /// <summary>
    /// The reading of changes begun with this measure (<see cref="SceneObject.BeginReading"/>): a widget found to
    /// draw as before in it draws so while nothing in it has changed since.
    /// </summary>
    public long Reading { get; private set; }

    /// <summary>
    /// Whether a widget noted in the measure before may be counted as drawing the same in this one, for what the painter
    /// knows: it was drawn then, in the same placement, style and clip, and drew nothing that may differ by itself.
    /// The widget still answers for its values and all that it holds.
    /// </summary>
    public bool MayRepeat(VisualTrace? trace, Painter painter) =>
        repeats
        && trace is { Repeatable: true }
        && trace.Frame == frame - 1
        && trace.Transform == painter.Transform
        && trace.Style == painter.Style
        && trace.Clip == painter.ClipBounds;

    /// <summary>
    /// Counts a widget, with all that it holds, as drawing in this measure just what it drew in the one before: its
    /// trace and those of its children in the same order, its smooth-edged and opaque shapes, and the boxes that it
    /// draws from the painter's cache. Nothing of it differs from the frame before, so nothing of it is marked.
    /// </summary>
    public void Repeat(VisualTrace trace, Painter painter, object widget)
    {
        painter.Trace?.Note(widget, painter.Transform, painter.Style, SKRect.Empty);
        var (smooth, opaqueShapes) = (trace.SmoothShapes, trace.OpaqueShapes);
        var (smoothShift, opaqueShift) = (smoothEdged.Count - smooth.First, opaque.Count - opaqueShapes.First);
        var first = trace.Sequence.Now;
        Counted = Counted with { Repeated = Counted.Repeated + trace.Traces };
        for (var i = first; i < first + trace.Traces; i++)
        {
            var repeated = previouslyDrawn[i];
            repeated.RepeatAsNoted(frame);
            repeated.Place(drawn.Count);
            drawn.Add(repeated);
            repeated.SmoothShapes.First += smoothShift;
            repeated.OpaqueShapes.First += opaqueShift;
            painter.KeepBoxes(repeated);
        }
        for (var i = smooth.First; i < smooth.First + smooth.Count; i++)
        {
            smoothEdged.Add(previousSmoothEdged[i]);
            insides.Add(previousInsides[i]);
        }
        for (var i = opaqueShapes.First; i < opaqueShapes.First + opaqueShapes.Count; i++)
            opaque.Add(previousOpaque[i]);
        if (childrenReach.Count > 0)
            childrenReach[^1] = Union(childrenReach[^1], trace.SubtreeReach);
    }

    /// <summary>The pixels of the smooth-edged shapes of the last measure, each with what its smoothing works on.</summary>
    public List<SKRectI> SmoothEdged => smoothEdged;

    /// <summary>A shape whose smoothed curves come out alike only when it is drawn whole: see <see cref="Widen"/>.</summary>
    /// <param name="inside">Where, within it, its pixels come out alike however a rectangle cuts it.</param>
    public void NoteSmoothEdged(SKRect bounds, SmoothInside inside = default)
    {
        // Smoothing works on a pixel or two beyond the shape, and a clip that cuts into those changes it too.
        if (bounds.IsEmpty)
            return;
        smoothEdged.Add(
            SKRectI.Intersect(
                SKRectI.Ceiling(SKRect.Inflate(bounds, SmoothingReach, SmoothingReach), outwards: true),
                screen
            )
        );
        insides.Add(inside);
    }

    /// <summary>Pixels that some widget covers with an opaque shape in this frame.</summary>
    public void NoteOpaque(SKRectI pixels)
    {
        if (!pixels.IsEmpty)
            opaque.Add(pixels);
    }

    /// <summary>Whether an opaque widget hides an area of the world, whatever it shows there.</summary>
    public bool Hides(SKRectI area)
    {
        foreach (var cover in opaque)
        {
            if (cover.Contains(area))
                return true;
        }
        return false;
    }

    /// <summary>Whether a layer, by its place in the last layers measured, draws anything in an area.</summary>
    public bool LayerTouches(int layer, SKRectI area) => layer >= layerReach.Count || Overlap(layerReach[layer], area);

    /// <summary>
    /// Whether two areas share a pixel. Areas that only meet along an edge share none, where the drawing library's
    /// intersection still answers a rectangle of no width that it does not count as empty.
    /// </summary>
    internal static bool Overlap(SKRectI a, SKRectI b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    private static SKRectI Union(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : SKRectI.Union(a, b);

    /// <summary>Whether anything of the layers is drawn in an area.</summary>
    public bool Touches(SKRectI area) => reaches.AnyOverlaps(area);

    /// <summary>
    /// Gathers the rectangles that the layers must be drawn again in, one by one: first the changed areas that they
    /// touch, then, for each smooth-edged shape that one of those cuts, a rectangle round the shape grown until it cuts
    /// no other. Drawn in part, or under a clip of another shape than a rectangle, such a shape may come out a shade
    /// different along its curves and edges, so the later rectangle draws it again whole. A rectangle that leaves only
    /// the inside of a rounded box, away from its edges, cuts nothing of it, as a change within a pop-up's panel does.
    /// </summary>
    /// <param name="changed">What changed; the rest of the screen is kept.</param>
    /// <param name="areas">Gathers the changed areas that the layers touch, merged to a few.</param>
    /// <param name="passes">Gathers the rectangles to draw the world's picture and the layers again in, one by one.</param>
    public void Widen(DirtyAreas changed, DirtyAreas areas, List<SKRectI> passes)
    {
        areas.Clear();
        passes.Clear();
        foreach (var area in changed.Areas)
        {
            if (Touches(area))
                areas.Mark(area);
        }
        passes.AddRange(areas.Areas);
        if (passes.Count == 0)
            return;
        var cutShapes = passes.Count;
        for (var i = 0; i < smoothEdged.Count; i++)
        {
            if (!CutByAny(areas, i) || WithinAny(passes, cutShapes, smoothEdged[i]))
                continue;
            var whole = Uncut(smoothEdged[i]);
            // A shape's rectangle may take in the rectangles of shapes before it.
            for (var earlier = passes.Count - 1; earlier >= cutShapes; earlier--)
            {
                if (whole.Contains(passes[earlier]))
                    passes.RemoveAt(earlier);
            }
            passes.Add(whole);
        }
        // A changed area that overlaps a shape's rectangle is taken into it where the two together cost no more
        // pixels than each apart.
        for (var i = 0; i < cutShapes; i++)
        {
            for (var shape = cutShapes; shape < passes.Count; shape++)
            {
                var (area, whole) = (passes[i], passes[shape]);
                if (!Overlap(area, whole) || whole.Contains(area))
                    continue;
                var both = Uncut(SKRectI.Union(area, whole));
                if (Pixels(both) <= Pixels(area) + Pixels(whole))
                    passes[shape] = both;
            }
        }
        // A changed area within a shape's rectangle needs none of its own: that one clears it and draws all that lies
        // there.
        for (var i = cutShapes - 1; i >= 0; i--)
        {
            if (WithinAny(passes, i + 1, passes[i]))
                passes.RemoveAt(i);
        }
    }

    private static long Pixels(SKRectI area) => area.Width * (long)area.Height;

    private bool CutByAny(DirtyAreas areas, int shape)
    {
        foreach (var area in areas.Areas)
        {
            if (Cuts(area, smoothEdged[shape], insides[shape]))
                return true;
        }
        return false;
    }

    private static bool WithinAny(List<SKRectI> passes, int from, SKRectI area)
    {
        for (var i = from; i < passes.Count; i++)
        {
            if (passes[i].Contains(area))
                return true;
        }
        return false;
    }

    /// <summary>An area grown until it cuts no smooth-edged shape.</summary>
    private SKRectI Uncut(SKRectI area)
    {
        for (var grown = true; grown; )
        {
            grown = false;
            for (var i = 0; i < smoothEdged.Count; i++)
            {
                if (!Cuts(area, smoothEdged[i], insides[i]))
                    continue;
                area = SKRectI.Union(area, smoothEdged[i]);
                grown = true;
            }
        }
        return area;
    }

    /// <summary>
    /// Whether an area cuts a shape: takes in some of its pixels, not all, and some of them near an edge or a curve.
    /// An area that only crosses the gaps between shapes, where the world shows through, cuts none.
    /// </summary>
    internal static bool Cuts(SKRectI area, SKRectI shape, SmoothInside inside)
    {
        if (shape.IsEmpty || !Overlap(shape, area) || area.Contains(shape))
            return false;
        var part = SKRectI.Intersect(area, shape);
        return !inside.Across.Contains(part) && !inside.Down.Contains(part);
    }

    /// <summary>
    /// Marks where widgets that were drawn in both frames came in another order: the pixels of the fewest widgets that
    /// moved, as the rest kept their order among themselves. Where two widgets traded places, one of them moved, and
    /// only where both reach can the picture differ; every pixel that only widgets in their order reach is as it was.
    /// </summary>
    private void MarkReordered()
    {
        var last = -1;
        var inOrder = true;
        foreach (var trace in drawn)
        {
            var before = trace.Sequence.Before;
            if (before < 0)
                continue;
            if (before <= last)
            {
                inOrder = false;
                break;
            }
            last = before;
        }
        if (inOrder)
            return;

        // The longest run of widgets, in this frame's order, whose places before still rise: those kept their order.
        var count = drawn.Count;
        if (tails.Length < count)
            (tails, links, staying) = (new int[count * 2], new int[count * 2], new bool[count * 2]);
        var length = 0;
        for (var i = 0; i < count; i++)
        {
            staying[i] = false;
            var before = drawn[i].Sequence.Before;
            if (before < 0)
                continue;
            var (low, high) = (0, length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (drawn[tails[middle]].Sequence.Before < before)
                    low = middle + 1;
                else
                    high = middle;
            }
            links[i] = low > 0 ? tails[low - 1] : -1;
            tails[low] = i;
            length = Math.Max(length, low + 1);
        }
        for (var i = length > 0 ? tails[length - 1] : -1; i >= 0; i = links[i])
            staying[i] = true;
        for (var i = 0; i < count; i++)
        {
            var trace = drawn[i];
            if (staying[i] || trace.Sequence.Before < 0)
                continue;
            changed.Mark(trace.PreviousReach);
            changed.Mark(trace.Reach);
        }
    }
}

/// <summary>
/// Where a smooth-edged shape comes out alike however a rectangle cuts it, as two rectangles of pixels: a rounded box's
/// middle rows across it, and its middle columns down it, away from its curves and edges. Empty for a shape of no
/// such inside.
/// </summary>
internal readonly record struct SmoothInside(SKRectI Across, SKRectI Down);
