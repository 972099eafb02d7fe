namespace Quorvane.Engine.Drawing;

/// <summary>Sprites painted at the scales in use. What has not been drawn for a while is dropped.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const int StepsPerDoubling = 3;
    private const int LongestSide = 4096;
    private const int SweepEveryFrames = 120;
    private const int KeepFrames = 1200;
    private const long CrowdedBytes = 64 << 20;

    /// <summary>A painted sprite is cut down to its art where that keeps at most this share of its pixels.</summary>
    private const double KeptShare = 0.9;

    /// <summary>
    /// Frames from a mode's going to the sweep of what it alone drew: the next mode is drawn by then, and its loading
    /// screen has gone.
    /// </summary>
    private const int SettleFrames = 300;

    /// <summary>At that sweep, what has not been drawn in this many frames goes, and its textures with it.</summary>
    private const int UnseenFrames = 120;

    /// <summary>A sweep that frees this much gives the memory back to the system at once.</summary>
    private const long TrimBytes = 4 << 20;

    /// <summary>During a zoom only this many sprites a frame are repainted; the rest make do with a near scale.</summary>
    private const int RepaintsPerFrame = 6;

    private readonly Dictionary<(SpriteArt Art, int Step), Raster> rasters = new(new KeyComparer());

    /// <summary>Sprites painted at exactly the scale that they are drawn at, mirrored or not, to be copied pixel for pixel.</summary>
    private readonly Dictionary<(SpriteArt Art, float Scale, bool Mirrored), Raster> copies = new(new CopyComparer());
    private readonly SpriteAtlas atlas = new();

    /// <summary>The rasters drawn turned or scaled on the processor, smoothed onto the screen's pixels as they lay there.</summary>
    public SampledSprites Sampled { get; } = new();
    private long frame;
    private long bytes;
    private int repaints;
    private long lastGameFrame = -1;
    private long forgetAt = -1;
    private bool compact;
    private bool purge;

    /// <summary>How often a sprite has been drawn from a raster of another scale, for want of time to paint its own.</summary>
    public long MadeDo { get; private set; }

    /// <summary>
    /// How many rasters and copies have been let go of. A reach worked out from one holds only while this stays as it
    /// was: the one painted again in its place, or a raster of another scale made do with, may touch other pixels.
    /// </summary>
    public long Released { get; private set; }

    /// <summary>Several drawings in one frame of the game share its repaints, so that they draw alike.</summary>
    /// <param name="device">The graphics device drawn on, which keeps textures of its own; null on the CPU.</param>
    /// <remarks>
    /// The atlas's textures and the device's own are let go of only when the frame is drawn on the device, as it may
    /// still be drawing the frame before while the next is only noted.
    /// </remarks>
    public void BeginFrame(long gameFrame, GRContext? device)
    {
        if (gameFrame != lastGameFrame)
        {
            lastGameFrame = gameFrame;
            repaints = 0;
            Sampled.BeginFrame(++frame);
            if (frame == forgetAt)
            {
                // The rasters not drawn of late go at once, the textures when the device is next drawn on.
                DropOlderThan(frame - UnseenFrames);
                (compact, purge) = (true, true);
                NativeHeap.Trim();
            }
            else if (frame % SweepEveryFrames == 0)
            {
                var held = bytes;
                DropOlderThan(frame - (bytes > CrowdedBytes ? SweepEveryFrames : KeepFrames));
                compact = true;
                if (held - bytes >= TrimBytes)
                    NativeHeap.Trim();
            }
        }
        if (device is not null && compact)
            LetGoOfTextures(device);
    }

    /// <summary>Some seconds from now, lets go of every raster that has not been drawn for a while by then.</summary>
    public void ForgetUnusedSoon() => forgetAt = frame + SettleFrames;

    /// <summary>How many bytes the painted rasters hold.</summary>
    public long Bytes => bytes + Sampled.Bytes;

    /// <param name="scale">Screen pixels for each art pixel.</param>
    /// <param name="device">The graphics device drawn on, which keeps the raster on a page of its atlas; null on the CPU.</param>
    public Raster Get(SpriteArt art, float scale, GRRecordingContext? device)
    {
        var step = StepFor(art, scale);
        if (!rasters.TryGetValue((art, step), out var raster))
        {
            raster = Nearest(art, step);
            if (raster is null || repaints++ < RepaintsPerFrame)
                raster = rasters[(art, step)] = Paint(
                    art,
                    MathF.Pow(2, (float)step / StepsPerDoubling),
                    reordered: device is null,
                    clearEdged: true
                );
            else
                MadeDo++;
        }
        raster.LastDrawn = frame;
        if (device is not null && raster.Slot?.IsOn(device) != true)
        {
            raster.Slot?.Release();
            raster.Slot = atlas.Place(raster.Image, device);
        }
        return raster;
    }

    /// <summary>
    /// The raster that <see cref="Get"/> would draw a sprite from at this scale, where it is painted already; null
    /// where it would be painted, or make do with another scale, first.
    /// </summary>
    public Raster? Find(SpriteArt art, float scale) =>
        rasters.TryGetValue((art, StepFor(art, scale)), out var raster) ? raster : null;

    /// <summary>The copy that <see cref="GetCopy"/> would answer, where it is painted already.</summary>
    public Raster? FindCopy(SpriteArt art, float scale, bool mirrored) =>
        copies.TryGetValue((art, scale, mirrored), out var raster) ? raster : null;

    private static int StepFor(SpriteArt art, float scale)
    {
        scale = Math.Min(scale, LongestSide / Math.Max(art.Bounds.Width, art.Bounds.Height));
        return (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - 0.1f);
    }

    /// <summary>
    /// The sprite painted at exactly this scale, and mirrored left to right if asked, to be drawn without scaling. Painted
    /// at once, however many a frame asks for: every picture, the first too, has all of them, as a screenshot must.
    /// </summary>
    /// <param name="scale">Screen pixels for each art pixel.</param>
    public Raster GetCopy(SpriteArt art, float scale, bool mirrored)
    {
        if (!copies.TryGetValue((art, scale, mirrored), out var raster))
            raster = copies[(art, scale, mirrored)] = Paint(art, scale, mirrored);
        raster.LastDrawn = frame;
        return raster;
    }

    /// <summary>Notes that a sprite was drawn otherwise than it will be once there is time to paint it as it should.</summary>
    public void NoteMadeDo() => MadeDo++;

    public void Dispose()
    {
        DropOlderThan(long.MaxValue);
        Sampled.Dispose();
        atlas.Dispose();
    }

    /// <summary>
    /// Drops the atlas pages left empty and, after the rasters not drawn of late have gone, every texture that the
    /// device keeps only in case it is asked for again, and gives the freed memory back to the system. The textures that the mode which went
    /// had left behind, its images' copies, its effects' scratch and its paths' masks, are mostly among them; the next
    /// frames make again what the office needs of them. Textures only unused for a while had kept tens of megabytes more
    /// after a trip to the map or the season's town, a little more after each.
    /// </summary>
    private void LetGoOfTextures(GRContext device)
    {
        atlas.Compact();
        compact = false;
        if (!purge)
            return;
        purge = false;
        device.PurgeUnlockedResources(scratchResourcesOnly: false);
        NativeHeap.Trim();
    }

    private Raster? Nearest(SpriteArt art, int step)
    {
        for (var distance = 1; distance <= StepsPerDoubling; distance++)
        {
            if (rasters.TryGetValue((art, step + distance), out var raster))
                return raster;
            if (rasters.TryGetValue((art, step - distance), out raster))
                return raster;
        }
        return null;
    }

    /// <param name="reordered">
    /// On the processor, a raster to be drawn scaled or turned is kept in the other byte order than the platform's
    /// (<see cref="CpuPicture.FinishReordered"/>): untinted, it is then drawn pixel by pixel without a filter, which
    /// would cost its pixel stages a fifth more. A copy stays in the platform's order, which is copied row by row.
    /// </param>
    /// <param name="clearEdged">
    /// For a raster that may be drawn scaled or turned: opaque art is painted with a clear edge too, as art that spills
    /// past its bounds is, rather than copied without blending.
    /// </param>
    private Raster Paint(
        SpriteArt art,
        float scale,
        bool mirrored = false,
        bool reordered = false,
        bool clearEdged = false
    )
    {
        var opaque = art.IsOpaque && !clearEdged;
        // A clear border of one pixel lets the edges fade instead of smearing.
        var placing = SKMatrix.CreateScale(mirrored ? -scale : scale, scale);
        var bounds = SKRectI.Ceiling(placing.MapRect(art.Bounds), outwards: true);
        for (var border = 1; ; border++)
        {
            var pixels = SKRectI.Inflate(bounds, border, border);
            var alpha = opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
            var info = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, alpha);
            using var picture = new CpuPicture(info);
            if (border > 1)
                picture.Canvas.ClipRect(new SKRect(1, 1, pixels.Width - 1, pixels.Height - 1));
            picture.Canvas.Translate(-pixels.Left, -pixels.Top);
            picture.Canvas.Concat(in placing);
            art.Paint(picture.Canvas);
            // Art whose smoothing spills past its bounds, as an outline's may, is painted again with a border of two,
            // the outer one kept clear, and so is opaque art, which covers a margin round its bounds. Turned, a sprite
            // is filled pixel by pixel up to the edge of its picture, and whether a pixel on that edge is filled
            // depends on where a clip cuts it: only over a clear edge does a part of the world drawn again under a
            // clip come out as it does drawn whole.
            if (!opaque && border == 1 && !picture.IsEdgeClear())
                continue;
            if (Trimmed(art, picture) is not { } kept)
                return Finish(picture, pixels, scale, reordered);
            using var trimmed = picture.Cut(kept);
            pixels = SKRectI.Create(pixels.Left + kept.Left, pixels.Top + kept.Top, kept.Width, kept.Height);
            return Finish(trimmed, pixels, scale, reordered);
        }
    }

    /// <summary>
    /// The part of a painted sprite worth keeping, where it is wholly clear round its art over a good share of its
    /// pixels, as a cat's paw is beside its bounds; null to keep all. Drawn, a clear pixel changes nothing beneath
    /// it, copied, scaled or turned: it is only blended at the cost of a pixel drawn. The part keeps a clear edge one
    /// pixel wide, so a sprite scaled or turned still fades out at its edge as it did from the whole.
    /// </summary>
    private static SKRectI? Trimmed(SpriteArt art, CpuPicture picture)
    {
        if (art.IsOpaque)
            return null;
        var content = picture.Content();
        if (content.IsEmpty)
            return null;
        var kept = SKRectI.Intersect(SKRectI.Inflate(content, 1, 1), new SKRectI(0, 0, picture.Width, picture.Height));
        var share = kept.Width * (long)kept.Height / (double)(picture.Width * (long)picture.Height);
        return share <= KeptShare ? kept : null;
    }

    private Raster Finish(CpuPicture picture, SKRectI pixels, float scale, bool reordered)
    {
        var size = pixels.Width * pixels.Height * 4;
        bytes += size;
        var area = SKMatrix.CreateScale(1 / scale, 1 / scale).MapRect(pixels);
        var image = reordered ? picture.FinishReordered() : picture.Finish();
        return new Raster(image, area, size)
        {
            Corner = new SKPointI(pixels.Left, pixels.Top),
            Reordered = reordered,
            Pixels = reordered ? null : PixelRows.Block.Of(image),
            Source = PixelRows.Block.Of(image),
        };
    }

    private void DropOlderThan(long limit)
    {
        foreach (var (key, raster) in rasters)
        {
            if (raster.LastDrawn < limit && rasters.Remove(key))
                Drop(raster);
        }
        foreach (var (key, raster) in copies)
        {
            if (raster.LastDrawn < limit && copies.Remove(key))
                Drop(raster);
        }
    }

    private void Drop(Raster raster)
    {
        Released++;
        raster.Dropped = true;
        bytes -= raster.Bytes;
        raster.Slot?.Release();
        raster.Image.Dispose();
    }

    /// <param name="Area">What the image covers, in art pixels.</param>
    internal sealed record Raster(SKImage Image, SKRect Area, int Bytes)
    {
        public long LastDrawn { get; set; }

        /// <summary>Where its top-left pixel lies from the pivot, in pixels at the scale it was painted at.</summary>
        public SKPointI Corner { get; init; }

        /// <summary>Whether its pixels are in the other byte order than the platform's (<see cref="CpuPicture.FinishReordered"/>).</summary>
        public bool Reordered { get; init; }

        /// <summary>Its pixels in the platform's byte order, which a copy is drawn from; null in the other order.</summary>
        public PixelRows.Block? Pixels { get; init; }

        /// <summary>Its pixels in memory, in whichever byte order, which the game smooths itself (<see cref="SampledSprites"/>).</summary>
        public PixelRows.Block? Source { get; init; }

        /// <summary>Whether the cache has let go of it, and of its image.</summary>
        public bool Dropped { get; set; }

        /// <summary>Where it lies in the atlas of the device last drawn on, if it found room there.</summary>
        public SpriteAtlas.Slot? Slot { get; set; }
    }

    private sealed class KeyComparer : IEqualityComparer<(SpriteArt Art, int Step)>
    {
        public bool Equals((SpriteArt Art, int Step) a, (SpriteArt Art, int Step) b) =>
            ReferenceEquals(a.Art, b.Art) && a.Step == b.Step;

        public int GetHashCode((SpriteArt Art, int Step) key) =>
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Art) + key.Step;
    }

    private sealed class CopyComparer : IEqualityComparer<(SpriteArt Art, float Scale, bool Mirrored)>
    {
        public bool Equals(
            (SpriteArt Art, float Scale, bool Mirrored) a,
            (SpriteArt Art, float Scale, bool Mirrored) b
        ) => ReferenceEquals(a.Art, b.Art) && a.Scale == b.Scale && a.Mirrored == b.Mirrored;

        public int GetHashCode((SpriteArt Art, float Scale, bool Mirrored) key) =>
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Art) * 2 + (key.Mirrored ? 1 : 0);
    }
}
