namespace Quorvane.Engine.Drawing;

/// <summary>
/// What one visual drew in the world's last two frames: each sprite and image with where and how, and the pixels that
/// it all covered. Where nothing differs, its pixels can be kept.
/// </summary>
internal sealed class VisualTrace
{
    private const int FirstRoom = 4;

    /// <summary>
    /// Marks beyond which a trace is not drawn again from its notes: a visual of many sprites, as the ground's tiles or
    /// the weather's flakes, passes over those far from a small area at less cost than a walk through all its notes
    /// for each area, of which a wide window redraws some ninety a frame.
    /// </summary>
    private const int MostReplayed = 48;

    /// <summary>Pixels along a sprite's edge that its smoothing may leave part-covered.</summary>
    private const int EdgePixels = 1;

    private Mark[] marks = new Mark[FirstRoom];
    private Mark[] previousMarks = new Mark[FirstRoom];
    private int count;
    private int previousCount;
    private bool drewOnCanvas;
    private bool previouslyDrewOnCanvas;

    /// <summary>Whether every mark is a sprite or an image, which can be drawn again from the mark alone.</summary>
    private bool onlyPictures = true;

    /// <summary>The clip that <see cref="Begin"/> told of as its marks were noted, if it told of one.</summary>
    private SKRectI? notedClip;

    /// <summary>
    /// While noting: the canvas's clip, as <see cref="Begin"/> told of it, until a shape, which may be a clip, or a
    /// drawing on the canvas itself is noted; null where it is not known.
    /// </summary>
    public SKRectI? KnownClip { get; private set; }

    /// <summary>
    /// While noting: the drawing before was in the frame before, of sprites and images alone, under the same clip as
    /// this one, which has drawn sprites and images alone so far. A sprite placed as the one at its place then is noted
    /// as that one was, its bounds and reach the same.
    /// </summary>
    private bool noteAsBefore;
    private SKRect covered;
    private (int Order, float Depth) previousSortKey;
    private long previousFrame = -1;
    private bool previousSortKeyChanged;

    /// <summary>Of the screen it was last drawn on, whose Y its marks' placements count from the bottom.</summary>
    private int screenHeight;

    /// <summary>The frame in which it was last drawn.</summary>
    public long Frame { get; private set; } = -1;

    /// <summary>The pixels that the last drawing touched, with a margin for smoothing.</summary>
    public SKRectI Reach { get; private set; }

    /// <summary>
    /// For a widget's trace: the pixels that its drawing and all its children's touched in the frame it was last drawn
    /// in, or the whole screen while that is not known.
    /// </summary>
    public SKRectI SubtreeReach { get; set; }

    /// <summary>What the drawing before the last one touched; empty when it was not drawn in the frame before.</summary>
    public SKRectI PreviousReach { get; private set; }

    /// <summary>The style and placement it was last drawn with, so that it can be drawn again in the same frame.</summary>
    public PaintStyle Style { get; private set; }

    public Matrix3x2 Transform { get; private set; }

    /// <summary>Whether it may draw other pixels than in the frame before.</summary>
    public bool Changed { get; private set; }

    /// <summary>Whether one of its sprites is opaque, and so may hide what lies behind it.</summary>
    public bool MayHide { get; private set; }

    /// <summary>Where it came in the world's order in the frame before, if it was drawn then.</summary>
    public (int Order, float Depth) SortKeyBefore { get; private set; }

    /// <summary>It was drawn in the frame before, in another place in the order.</summary>
    public bool Reordered => previousSortKeyChanged && WasDrawnBefore;

    /// <param name="clip">
    /// The canvas's clip, where the one noting knows it and nothing but the drawing's own shapes may change it, as on
    /// the kept world's blank canvas: then a sprite placed as the one at its place in the drawing before, under the
    /// same clip, is noted as that one was.
    /// </param>
    /// <param name="afresh">
    /// No sprite is noted as before, however it is placed: a raster that a reach before was worked out from has gone.
    /// </param>
    public void Begin(
        long frame,
        (int Order, float Depth) sortKey,
        PaintStyle style,
        in Matrix3x2 transform,
        SKRectI? clip = null,
        bool afresh = false
    )
    {
        (marks, previousMarks) = (previousMarks, marks);
        (previousCount, count) = (count, 0);
        (previouslyDrewOnCanvas, drewOnCanvas) = (drewOnCanvas, false);
        noteAsBefore =
            !afresh
            && clip is { } now
            && notedClip == now
            && Frame == frame - 1
            && onlyPictures
            && !previouslyDrewOnCanvas;
        (notedClip, KnownClip) = (clip, clip);
        PreviousReach = Frame == frame - 1 ? Reach : default;
        (previousFrame, Frame) = (Frame, frame);
        previousSortKeyChanged = previousSortKey != sortKey;
        SortKeyBefore = previousSortKey;
        Changed = previousFrame != frame - 1 || previousSortKeyChanged;
        previousSortKey = sortKey;
        (Style, Transform) = (style, transform);
        covered = SKRect.Empty;
        MayHide = false;
        onlyPictures = true;
        (Repeatable, boxesUnsettled) = (false, false);
        keptBoxes?.Clear();
    }

    /// <summary>
    /// For a widget's trace: whether it, with all that it holds, may be counted as drawing again what it drew in the
    /// measure it was last noted in, while nothing that its drawing follows from changes. Not where it drew on the
    /// canvas itself, nor where a box of it was not yet drawn from the painter's cache, as it will be in the next frame.
    /// </summary>
    public bool Repeatable { get; private set; }

    private bool boxesUnsettled;
    private List<ShapeCache.Entry>? keptBoxes;

    /// <summary>For a widget's trace: the traces noted from its own to the end of its children's, its own first.</summary>
    public int Traces { get; set; }

    /// <summary>
    /// For a widget's trace: where the smooth-edged and the opaque shapes of its drawing and its children's began among
    /// those of the measure, and how many there were.
    /// </summary>
    public (int First, int Count) SmoothShapes;

    /// <inheritdoc cref="SmoothShapes"/>
    public (int First, int Count) OpaqueShapes;

    /// <summary>For a widget's trace: the pixels that the clip it was drawn under let through.</summary>
    public SKRectI Clip { get; set; }

    /// <summary>Keeps the rounded boxes that it drew from the painter's cache there, as it is repeated.</summary>
    public void KeepBoxes(ShapeCache cache)
    {
        if (keptBoxes is null)
            return;
        for (var i = 0; i < keptBoxes.Count; i++)
            keptBoxes[i] = cache.Keep(keptBoxes[i]);
    }

    /// <summary>A box drawn from the painter's cache.</summary>
    public void KeepBox(ShapeCache.Entry box) => (keptBoxes ??= []).Add(box);

    /// <summary>A box that the painter's cache will draw from the next frame on, which then notes otherwise.</summary>
    public void UnsettleBoxes() => boxesUnsettled = true;

    /// <summary>Ends a widget's noting: whether its class draws from its values alone, in this frame.</summary>
    public void Settle(bool drawsFromItsValues) => Repeatable = drawsFromItsValues && !drewOnCanvas && !boxesUnsettled;

    /// <summary>
    /// Counts a widget's trace as drawn in this measure just as in the one before, which it was noted or repeated in:
    /// its marks stay those, to be compared with when it is next noted.
    /// </summary>
    public void RepeatAsNoted(long frame)
    {
        PreviousReach = Reach;
        (previousFrame, Frame) = (Frame, frame);
        previousSortKeyChanged = false;
        SortKeyBefore = previousSortKey;
        Changed = false;
    }

    /// <summary>
    /// The <see cref="Visual.DrawingVersion"/> of the visual when it was last noted, for <see cref="Repeat"/>; null for
    /// one that may draw otherwise in any frame.
    /// </summary>
    public int? Version { get; set; }

    /// <summary>
    /// Counts it as drawn in this frame just as in the frame before, without noting it again, where it was noted then
    /// with the same version, placement, style and place in the order, and drew only sprites and images: it notes what
    /// it noted then. Answers false, and changes nothing, otherwise.
    /// </summary>
    public bool Repeat(
        long frame,
        int? version,
        (int Order, float Depth) sortKey,
        PaintStyle style,
        in Matrix3x2 transform
    )
    {
        if (
            version is null
            || Version != version
            || Frame != frame - 1
            || drewOnCanvas
            || previousSortKey != sortKey
            || Style != style
            || Transform != transform
        )
            return false;
        PreviousReach = Reach;
        (previousFrame, Frame) = (Frame, frame);
        previousSortKeyChanged = false;
        SortKeyBefore = sortKey;
        // Its marks stay those of the frame before, to be compared with when it is next noted.
        Changed = false;
        return true;
    }

    /// <summary>
    /// Whether, noted as it was last, it would be repeated by <see cref="Repeat"/> in the next frame where nothing that
    /// it is drawn by changes: it has a version and drew nothing on the canvas itself.
    /// </summary>
    public bool Repeats => Version is not null && !drewOnCanvas;

    /// <summary>
    /// Counts a trace left at rest after <see cref="RepeatAsNoted"/>, while its visual was passed by unchanged in every
    /// frame since, as repeated in each of them up to the frame before this one.
    /// </summary>
    public void Wake(long frame) => (previousFrame, Frame) = (frame - 2, frame - 1);

    /// <summary>Whether it was noted in the frame before and drew nothing at all then.</summary>
    public bool DrewNothing(long frame) => Frame == frame - 1 && count == 0 && !drewOnCanvas;

    /// <summary>
    /// Counts it as drawing nothing in this frame, as in the frame before, without noting it again: for one that
    /// <see cref="DrewNothing"/> and can draw nothing on the screen now either, wherever it comes in the order.
    /// </summary>
    public void RepeatNothing(long frame, (int Order, float Depth) sortKey)
    {
        PreviousReach = Reach;
        (previousFrame, Frame) = (Frame, frame);
        previousSortKeyChanged = false;
        (SortKeyBefore, previousSortKey) = (sortKey, sortKey);
        Changed = false;
    }

    /// <param name="screen">The reach of drawing on the canvas itself, which may touch any pixel and differ each time.</param>
    public void End(SKRectI screen, int bleed)
    {
        screenHeight = screen.Height;
        Reach = drewOnCanvas ? screen : Pixels(covered, screen, bleed);
        Changed |= drewOnCanvas || previouslyDrewOnCanvas || !SameMarks();
    }

    public void Note(object source, in Matrix3x2 placement, PaintStyle style, SKRect bounds, SKRect area = default) =>
        Note(source, placement, style, bounds, area, default, 0);

    /// <summary>A sprite, placed from its art pixels to the screen's.</summary>
    /// <param name="reach">The pixels that it may touch, unclipped, with what its edge bleeds into.</param>
    public void NoteArt(SpriteArt art, in Matrix3x2 toScreen, PaintStyle style, SKRect bounds, SKRectI reach) =>
        Add(art, toScreen, style, bounds, default, default, 0, reach);

    /// <summary>
    /// Notes a sprite placed on the screen, in a style, as the one at its place in the drawing before was, where
    /// <see cref="noteAsBefore"/> holds: it takes that one's mark, as noting it afresh would make it. Answers false,
    /// noting nothing, otherwise.
    /// </summary>
    public bool NoteAsBefore(SpriteArt art, in Matrix3x2 toScreen, PaintStyle style)
    {
        if (!noteAsBefore || count >= previousCount || !previousMarks[count].IsArt(art, toScreen, style))
            return false;
        if (count == marks.Length)
            Array.Resize(ref marks, count * 2);
        ref readonly var before = ref previousMarks[count];
        marks[count++] = before;
        covered = Union(covered, before.Bounds);
        MayHide |= art.MayHide;
        return true;
    }

    /// <summary>An image drawn into an area of a space placed upright on the screen.</summary>
    /// <param name="reach">As a sprite's.</param>
    public void NoteImage(
        SKImage image,
        in Matrix3x2 upright,
        PaintStyle style,
        SKRect bounds,
        SKRect area,
        SKRectI reach
    ) => Add(image, upright, style, bounds, area, default, 0, reach);

    /// <param name="values">Whatever else decides what is drawn, such as a radius or a line's width.</param>
    /// <param name="colour">The paint's own colour, for a shape.</param>
    public void Note(
        object source,
        in Matrix3x2 placement,
        PaintStyle style,
        SKRect bounds,
        SKRect area,
        Vector4 values,
        uint colour
    )
    {
        // A shape may be a clip, under which no sprite is noted as before.
        (onlyPictures, noteAsBefore, KnownClip) = (false, false, null);
        Add(source, placement, style, bounds, area, values, colour, default);
    }

    private void Add(
        object source,
        in Matrix3x2 placement,
        PaintStyle style,
        SKRect bounds,
        SKRect area,
        Vector4 values,
        uint colour,
        SKRectI reach
    )
    {
        if (count == marks.Length)
            Array.Resize(ref marks, count * 2);
        marks[count++] = new Mark(source, placement, style, area, values, colour, bounds, reach);
        covered = Union(covered, bounds);
        MayHide |= source is SpriteArt { MayHide: true };
    }

    /// <summary>Where it came among the screen's widgets in this frame, and in the frame before.</summary>
    public (int Now, int Before) Sequence { get; private set; }

    /// <summary>Whether it was drawn in the frame before this one.</summary>
    public bool WasDrawnBefore => previousFrame == Frame - 1;

    public void Place(int sequence) => Sequence = (sequence, WasDrawnBefore ? Sequence.Now : -1);

    /// <summary>
    /// Tells the world of the pixels that may differ from the frame before: where the sprites and images that changed
    /// were and are, or all that it covered and covers.
    /// </summary>
    public void TellChanges(IAreaSink world, SKRectI screen, int bleed)
    {
        if (!Changed)
            return;
        if (previousSortKeyChanged || drewOnCanvas || previouslyDrewOnCanvas || Frame != previousFrame + 1)
        {
            world.Mark(PreviousReach);
            world.Mark(Reach);
            return;
        }
        if (count == previousCount)
        {
            for (var i = 0; i < count; i++)
            {
                if (marks[i].Equals(previousMarks[i]))
                    continue;
                world.Mark(previousMarks[i].Touched(screen, bleed));
                world.Mark(marks[i].Touched(screen, bleed));
            }
            return;
        }
        // Some came or went, as a snowflake does at the screen's edge. The marks that start and end both drawings
        // alike keep their order, and every pixel that only they cover is as it was; the rest are where they were and are.
        var first = 0;
        while (first < count && first < previousCount && marks[first].Equals(previousMarks[first]))
            first++;
        var last = 0;
        while (
            last < count - first
            && last < previousCount - first
            && marks[count - 1 - last].Equals(previousMarks[previousCount - 1 - last])
        )
            last++;
        for (var i = first; i < previousCount - last; i++)
            world.Mark(previousMarks[i].Touched(screen, bleed));
        for (var i = first; i < count - last; i++)
            world.Mark(marks[i].Touched(screen, bleed));
    }

    /// <summary>
    /// Whether one of its sprites, opaque and drawn upright in full strength, covers every pixel of an area, or the
    /// picture whose tiles it draws does.
    /// </summary>
    public bool Hides(SKRectI area)
    {
        if (drewOnCanvas || !Reach.Contains(area))
            return false;
        // Of a picture cut into many tiles, only the few whose solid pixels reach the area need be asked.
        var upright = area.Left <= area.Right && area.Top <= area.Bottom;
        for (var i = 0; i < count; i++)
        {
            ref readonly var mark = ref marks[i];
            if (upright && !mark.SolidMeets(area))
                continue;
            if (mark.Hides(area, screenHeight))
                return true;
        }
        return false;
    }

    /// <summary>Something was drawn on the canvas itself, which cannot be compared with the frame before.</summary>
    public void NoteCanvas() => (drewOnCanvas, noteAsBefore, KnownClip) = (true, false, null);

    /// <summary>
    /// Draws again what it noted last, under the painter's clip, where it drew only sprites and images, and few of them: each as it was
    /// noted, in the same order, so that the pixels are those that drawing it again would give, without working out
    /// again where its parts go. Answers false, drawing nothing, where it drew anything else.
    /// </summary>
    /// <param name="pass">The rectangle being drawn again, which the painter's <see cref="Painter.Within"/> holds.</param>
    public bool Replay(Painter painter, SKRectI pass)
    {
        if (drewOnCanvas || !onlyPictures || count > MostReplayed)
            return false;
        for (var i = 0; i < count; i++)
            marks[i].Draw(painter, pass);
        return true;
    }

    private static SKRect Union(SKRect a, SKRect b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : SKRect.Union(a, b);

    private static SKRectI Pixels(SKRect area, SKRectI screen, int bleed) =>
        area.IsEmpty
            ? default
            : SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(area, bleed, bleed), outwards: true), screen);

    private bool SameMarks()
    {
        if (count != previousCount)
            return false;
        for (var i = 0; i < count; i++)
        {
            if (!marks[i].Equals(previousMarks[i]))
                return false;
        }
        return true;
    }

    /// <summary>One sprite, image or shape, placed on the canvas.</summary>
    private readonly struct Mark(
        object source,
        Matrix3x2 placement,
        PaintStyle style,
        SKRect area,
        Vector4 values,
        uint colour,
        SKRect bounds,
        SKRectI reach
    )
    {
        private readonly object source = source;

        /// <summary>
        /// For a sprite or an image, the pixels that it may touch, with what its edge bleeds into: worked out once as
        /// it is noted, rather than for each area that it is drawn again in.
        /// </summary>
        private readonly SKRectI reach = reach;
        private readonly Matrix3x2 placement = placement;
        private readonly PaintStyle style = style;
        private readonly SKRect area = area;
        private readonly Vector4 values = values;
        private readonly uint colour = colour;

        /// <summary>
        /// The pixels that an opaque sprite leaves nothing showing in, within its edge pixels, which its smoothing may
        /// blend; worked out once, as the frame's areas each ask the frontmost sprites in turn.
        /// </summary>
        private readonly SKRectI solid = source is SpriteArt { MayHide: true }
            ? SKRectI.Floor(SKRect.Inflate(bounds, -EdgePixels, -EdgePixels), inwards: true)
            : default;

        /// <summary>On the canvas; it follows from the rest.</summary>
        public SKRect Bounds { get; } = bounds;

        /// <summary>
        /// Whether its solid pixels share pixels or an edge with an area: a mark that hides any of an upright area
        /// does, and most of the tiles of a large picture do not.
        /// </summary>
        public bool SolidMeets(SKRectI area) =>
            solid.Left <= area.Right
            && area.Left <= solid.Right
            && solid.Top <= area.Bottom
            && area.Top <= solid.Bottom;

        /// <summary>
        /// The pixels of the screen that it may have changed: its bounds, as far as the clip let them through, with what
        /// its edge bleeds into, and for a sprite or an image no more than it may touch.
        /// </summary>
        public SKRectI Touched(SKRectI screen, int bleed)
        {
            var pixels = Pixels(Bounds, screen, bleed);
            return reach.IsEmpty ? pixels : SKRectI.Intersect(pixels, reach);
        }

        /// <summary>
        /// Whether it leaves nothing beneath it showing in an area: an opaque sprite, neither turned nor see-through
        /// nor added, whose edge pixels, which its smoothing may blend, lie outside the area.
        /// </summary>
        /// <remarks>A tile of a larger picture is asked about the art pixels under the area, which its own may not hold.</remarks>
        /// <param name="screenHeight">Of the screen whose pixels these are, counted from the top.</param>
        public bool Hides(SKRectI pixels, int screenHeight)
        {
            if (source is not SpriteArt { MayHide: true } art || style.Tint.Alpha != byte.MaxValue || style.Additive)
                return false;
            if (placement.M12 != 0 || placement.M21 != 0)
                return false;
            if (art.IsOpaque && solid.Contains(pixels))
                return true;
            return art.Covers is { } covers
                && !SKRectI.Intersect(solid, pixels).IsEmpty
                && ArtUnder(pixels, screenHeight) is { } under
                && covers(under);
        }

        /// <summary>The art pixels that the screen's pixels in an area show, with its edge pixels, which blend in more.</summary>
        private SKRect? ArtUnder(SKRectI pixels, int screenHeight)
        {
            if (!Matrix3x2.Invert(placement, out var toArt))
                return null;
            var reach = SKRect.Inflate(pixels, EdgePixels, EdgePixels);
            // The placement's screen has Y up from its bottom edge.
            var a = Vector2.Transform(new Vector2(reach.Left, screenHeight - reach.Top), toArt);
            var b = Vector2.Transform(new Vector2(reach.Right, screenHeight - reach.Bottom), toArt);
            var (least, most) = (Vector2.Min(a, b), Vector2.Max(a, b));
            return new SKRect(least.X, least.Y, most.X, most.Y);
        }

        /// <summary>Draws a sprite or an image again as noted, where it touches the rectangle being drawn again.</summary>
        public void Draw(Painter painter, SKRectI pass)
        {
            if (!LayerTracer.Overlap(pass, reach))
                return;
            if (source is SpriteArt art)
                painter.DrawNotedArt(art, placement, style);
            else
                painter.DrawNotedImage((SKImage)source, placement, style, area);
        }

        /// <summary>Whether it is this sprite, placed on the screen so, in this style.</summary>
        public bool IsArt(SpriteArt art, in Matrix3x2 toScreen, PaintStyle style) =>
            ReferenceEquals(source, art) && placement == toScreen && this.style == style;

        public bool Equals(in Mark other) =>
            ReferenceEquals(source, other.source)
            && placement == other.placement
            && style == other.style
            && area == other.area
            && values == other.values
            && colour == other.colour
            // The part that the clip lets through, which a clip of a widget above may change alone.
            && Bounds == other.Bounds;
    }
}
