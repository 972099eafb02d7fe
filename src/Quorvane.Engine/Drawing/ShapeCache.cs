using System.Runtime.InteropServices;

namespace Quorvane.Engine.Drawing;

/// <summary>
/// Rounded boxes of the interface painted once on the CPU, each at its size, radius, colour and stroke and at its
/// place within a pixel, and copied onto whole pixels from then on. A copy's pixels come out the same under any clip,
/// where a box smoothed in place comes out a shade different along its curves where a clip cuts it: a box drawn from
/// here need not be drawn again whole when only a part of it changes, as a button's does while its icon bobs.
/// </summary>
internal sealed class ShapeCache : IDisposable
{
    /// <summary>Places within a pixel that a box is painted at, along each axis: an eighth of a pixel off at most.</summary>
    public const int Phases = 4;

    /// <summary>A box larger than this many pixels a side is drawn in place, as a raster of it would hold much memory.</summary>
    public const float LargestSide = 1024;

    /// <summary>Clear pixels round a box's edge, which its smoothing reaches into.</summary>
    private const int Margin = 2;

    private const int SweepEveryFrames = 120;
    private const int KeepFrames = 240;
    private const long CrowdedBytes = 8 << 20;

    private readonly Dictionary<Key, Entry> boxes = [];

    /// <summary>
    /// Boxes asked about in one frame only so far, with that frame: a box that changes in every frame, as one that
    /// breathes does, is asked about once at each of its sizes, and is kept only where the next frame asks again.
    /// </summary>
    private readonly Dictionary<Key, long> seenOnce = [];
    private readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    private long frame = -1;

    public long Bytes { get; private set; }

    /// <summary>Whether a box placed so may be drawn from here: one that is upright and scaled alike both ways, not too large.</summary>
    public static bool Takes(in Matrix3x2 transform, SKRect rect)
    {
        if (transform.M12 != 0 || transform.M21 != 0)
            return false;
        var (x, y) = (Math.Abs(transform.M11), Math.Abs(transform.M22));
        if (x == 0 || Math.Abs(x - y) > x * 1e-4f)
            return false;
        return rect.Width * x <= LargestSide && rect.Height * x <= LargestSide;
    }

    /// <summary>Drawings in the same frame of the game answer alike, as a kept picture and a whole one must.</summary>
    public void BeginFrame(long gameFrame)
    {
        if (gameFrame == frame)
            return;
        frame = gameFrame;
        // A box that grows as a pop-up opens is painted anew at each size: those go as soon as they crowd the rest.
        var crowded = Bytes > CrowdedBytes;
        if (frame % SweepEveryFrames != 0 && !crowded)
            return;
        var limit = frame - (crowded ? 1 : KeepFrames);
        foreach (var (key, entry) in boxes)
        {
            if (entry.LastSeen < limit && boxes.Remove(key))
                Drop(entry);
        }
        foreach (var (key, seen) in seenOnce)
        {
            if (seen < limit)
                seenOnce.Remove(key);
        }
    }

    /// <summary>
    /// Whether a box is drawn from here in this frame: one that was drawn alike in the frame before, or kept from
    /// then on, and not let go of since. A box that changes in every frame, as a gauge that fills does, is smoothed in
    /// place as ever, rather than painted once for each frame.
    /// </summary>
    /// <param name="device">The box in the canvas's pixels; the radius and the stroke's width are in pixels too.</param>
    /// <param name="entry">Where the box is kept, for <see cref="Keep"/>; none while it is not.</param>
    public bool Copies(SKRect device, float radius, SKColor colour, SKPaintStyle kind, float width, out Entry? entry)
    {
        var key = KeyOf(device, radius, colour, kind, width, out _, out _);
        if (boxes.TryGetValue(key, out entry))
        {
            entry.LastSeen = frame;
            return true;
        }
        // Only a box asked about again in the very next frame is kept, so that one of a new size in every frame, as
        // one that breathes and comes back to the sizes it had, is not.
        ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(seenOnce, key, out var known);
        if (!known || seen != frame - 1)
        {
            seen = frame;
            return false;
        }
        entry = new Entry(key) { LastSeen = frame };
        seenOnce.Remove(key);
        boxes.Add(key, entry);
        return true;
    }

    /// <summary>
    /// Counts a box that <see cref="Copies"/> answered true for in the frame before as asked about in this frame too,
    /// where what draws it is not asked again: it is drawn from here as then.
    /// </summary>
    /// <returns>Where it is kept from now on: the same unless it was let go of meanwhile.</returns>
    public Entry Keep(Entry entry)
    {
        if (entry.Dropped)
        {
            ref var kept = ref CollectionsMarshal.GetValueRefOrAddDefault(boxes, entry.Key, out var known);
            if (!known)
            {
                kept = new Entry(entry.Key);
                seenOnce.Remove(entry.Key);
            }
            entry = kept!;
        }
        entry.LastSeen = frame;
        return entry;
    }

    /// <summary>
    /// Draws a box that <see cref="Copies"/> answered true for in this frame on the canvas, whose matrix it resets.
    /// </summary>
    public void Draw(
        SKCanvas canvas,
        SKRect device,
        float radius,
        SKColor colour,
        SKPaintStyle kind,
        float width,
        SKPaint copyPaint
    )
    {
        var key = KeyOf(device, radius, colour, kind, width, out var x, out var y);
        if (!boxes.TryGetValue(key, out var entry))
            throw new InvalidOperationException("A box was drawn that was not asked about in this frame.");
        entry.Image ??= Paint(key);
        canvas.ResetMatrix();
        canvas.DrawImage(entry.Image, x - Margin, y - Margin, SKSamplingOptions.Default, copyPaint);
    }

    public void Dispose()
    {
        foreach (var entry in boxes.Values)
            entry.Image?.Dispose();
        boxes.Clear();
        paint.Dispose();
    }

    private static Key KeyOf(
        SKRect device,
        float radius,
        SKColor colour,
        SKPaintStyle kind,
        float width,
        out int x,
        out int y
    )
    {
        var reach = kind == SKPaintStyle.Fill ? 0 : width / 2;
        (x, var phaseX) = Split(device.Left - reach);
        (y, var phaseY) = Split(device.Top - reach);
        return new Key(device.Width, device.Height, radius, (uint)colour, kind, width, phaseX, phaseY);
    }

    /// <summary>A place in pixels as a whole pixel and a phase within it, in steps of <see cref="Phases"/>.</summary>
    private static (int Whole, int Phase) Split(float place)
    {
        var steps = (long)MathF.Round(place * Phases);
        var whole = (int)Math.Floor(steps / (double)Phases);
        return (whole, (int)(steps - whole * (long)Phases));
    }

    private SKImage Paint(Key key)
    {
        var reach = key.Kind == SKPaintStyle.Fill ? 0 : key.Stroke / 2;
        var size = new SKSizeI(
            (int)MathF.Ceiling(key.BoxWidth + reach * 2 + 1) + 2 * Margin,
            (int)MathF.Ceiling(key.BoxHeight + reach * 2 + 1) + 2 * Margin
        );
        using var picture = new CpuPicture(
            new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );
        paint.Color = new SKColor(key.Colour);
        paint.Style = key.Kind;
        paint.StrokeWidth = key.Stroke;
        var left = Margin + reach + key.PhaseX / (float)Phases;
        var top = Margin + reach + key.PhaseY / (float)Phases;
        picture.Canvas.DrawRoundRect(
            SKRect.Create(left, top, key.BoxWidth, key.BoxHeight),
            key.Radius,
            key.Radius,
            paint
        );
        Bytes += size.Width * size.Height * 4L;
        return picture.Finish();
    }

    private void Drop(Entry entry)
    {
        entry.Dropped = true;
        if (entry.Image is not { } image)
            return;
        Bytes -= image.Width * image.Height * 4L;
        image.Dispose();
    }

    internal readonly record struct Key(
        float BoxWidth,
        float BoxHeight,
        float Radius,
        uint Colour,
        SKPaintStyle Kind,
        float Stroke,
        int PhaseX,
        int PhaseY
    );

    /// <summary>A box as kept: the one painted, once it has been drawn, and the last frame that asked about it.</summary>
    internal sealed class Entry(Key key)
    {
        public readonly Key Key = key;

        /// <summary>Let go of, and no longer among the boxes kept.</summary>
        public bool Dropped;
        public SKImage? Image;
        public long LastSeen;
    }
}
