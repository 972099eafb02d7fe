using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quorvane.Engine.Drawing;

/// <summary>
/// Sprites of the world drawn turned or scaled on the processor, smoothed once from their rasters into pixels of the
/// screen's grid and then only copied there. The drawing library sets up each turned draw for some microseconds, as
/// much as some hundreds of its pixels, where a copy of an upright picture on whole pixels costs little more than the
/// pixels themselves; and a copy comes out the same under any clip, on any band. Each is kept while its raster, its
/// placement and its opacity are the same, so that a cat's body drawn again under its moving paws costs only its copy.
/// </summary>
internal sealed unsafe class SampledSprites : IDisposable
{
    /// <summary>A sprite covering more of the screen than this is left to the drawing library, which is as quick on many pixels.</summary>
    public const int MostPixels = 64 * 1024;

    /// <summary>What has not been drawn for this many frames is let go of.</summary>
    private const int KeepFrames = 4;

    /// <summary>Beyond this many bytes, what was not drawn in the last frames goes at once.</summary>
    private const long CrowdedBytes = 12 << 20;

    private const int SweepEveryFrames = 2;

    /// <summary>
    /// Samples let go of that are kept for the next, up to this many: as many as an office's moving parts make between
    /// two sweeps, so that none is made anew as garbage.
    /// </summary>
    private const int SpareSamples = 2048;

    /// <summary>The memory of the pixels of the samples kept for the next, up to this much; beyond it, theirs goes.</summary>
    private const long SpareBytes = 512 << 10;

    private readonly Dictionary<Key, Sample> samples = new(new KeyComparer());
    private readonly Stack<Sample> spare = new();
    private readonly List<Key> going = [];
    private long frame;
    private long bytes;
    private long spareBytes;

    /// <summary>How many bytes the samples' pixels hold, those kept for the next too.</summary>
    public long Bytes => bytes;

    /// <summary>How many sprites have been smoothed anew, so far.</summary>
    public long Made { get; private set; }

    public void BeginFrame(long frame)
    {
        this.frame = frame;
        if (frame % SweepEveryFrames == 0)
            Sweep(frame - (bytes > CrowdedBytes ? 2 : KeepFrames));
    }

    /// <summary>
    /// The sprite's raster to be smoothed onto the screen's pixels as the matrix places it, faded to an opacity, its
    /// rows smoothed as they are first asked for (<see cref="Sample.Smooth"/>). Its pixels lie at
    /// <see cref="Sample.Bounds"/> of the screen's.
    /// </summary>
    /// <param name="toPixels">From the raster's pixels to the screen's, Y down.</param>
    public Sample Get(SpriteCache.Raster raster, in SKMatrix toPixels, byte opacity)
    {
        var key = new Key(
            raster,
            toPixels.ScaleX,
            toPixels.SkewX,
            toPixels.SkewY,
            toPixels.ScaleY,
            toPixels.TransX,
            toPixels.TransY,
            opacity
        );
        if (!samples.TryGetValue(key, out var sample))
        {
            sample = spare.Count > 0 ? spare.Pop() : new Sample();
            var held = sample.Capacity;
            spareBytes -= held * 4L;
            sample.Prepare(key.Raster, key.Placement, key.Opacity);
            samples[key] = sample;
            bytes += (sample.Capacity - held) * 4L;
            Made++;
        }
        sample.LastDrawn = frame;
        return sample;
    }

    /// <summary>
    /// From a raster's pixels to the screen's, as the library works it out for the raster drawn into an area on a
    /// canvas of that matrix: a turned matrix times the area's in double precision, an upright one in single.
    /// </summary>
    public static SKMatrix Placing(in SKMatrix canvas, SKRect area, int width, int height)
    {
        var (sx, sy) = (area.Width / width, area.Height / height);
        var (tx, ty) = (area.Left, area.Top);
        var a = canvas;
        if (a.SkewX == 0 && a.SkewY == 0)
            return new SKMatrix(
                a.ScaleX * sx,
                0,
                a.ScaleX * tx + a.TransX,
                0,
                a.ScaleY * sy,
                a.ScaleY * ty + a.TransY,
                0,
                0,
                1
            );
        return new SKMatrix(
            (float)((double)a.ScaleX * sx),
            (float)((double)a.SkewX * sy),
            (float)((double)a.ScaleX * tx + (double)a.SkewX * ty) + a.TransX,
            (float)((double)a.SkewY * sx),
            (float)((double)a.ScaleY * sy),
            (float)((double)a.SkewY * tx + (double)a.ScaleY * ty) + a.TransY,
            0,
            0,
            1
        );
    }

    /// <summary>How many screen pixels a raster placed so would cover, its bounds' whole pixels.</summary>
    public static long PixelsOf(in PixelRows.Block raster, in SKMatrix toPixels)
    {
        var (w, h) = (raster.Width, raster.Height);
        var across = MathF.Abs(toPixels.ScaleX) * w + MathF.Abs(toPixels.SkewX) * h + 2;
        var down = MathF.Abs(toPixels.SkewY) * w + MathF.Abs(toPixels.ScaleY) * h + 2;
        return (long)(across * down);
    }

    private void Sweep(long limit)
    {
        foreach (var (key, sample) in samples)
        {
            if (sample.LastDrawn < limit || key.Raster.Dropped)
                going.Add(key);
        }
        foreach (var key in going)
        {
            var sample = samples[key];
            samples.Remove(key);
            sample.LetGoOfImage();
            if (spare.Count >= SpareSamples)
            {
                bytes -= sample.Capacity * 4L;
                sample.Dispose();
                continue;
            }
            if (spareBytes + sample.Capacity * 4L > SpareBytes)
            {
                bytes -= sample.Capacity * 4L;
                sample.Dispose();
            }
            spareBytes += sample.Capacity * 4L;
            spare.Push(sample);
        }
        going.Clear();
    }

    public void Dispose()
    {
        foreach (var sample in samples.Values)
            sample.Dispose();
        samples.Clear();
        while (spare.Count > 0)
            spare.Pop().Dispose();
        (bytes, spareBytes) = (0, 0);
    }

    /// <summary>
    /// Smooths rows of a raster into a sample's pixels: each pixel's centre, taken back into the raster, blends the four
    /// raster pixels round it by how near it lies to each, those beyond the raster's edge clear; the raster's own edge
    /// is clear all round, so a pixel whose centre falls outside it comes out clear whichever side of the edge it lies.
    /// Each pixel comes out by its own place alone, whichever rows are smoothed with it.
    /// </summary>
    private static void Smooth(Sample sample, int fromRow, int toRow)
    {
        var source = sample.Source;
        var (w, h) = (source.Width, source.Height);
        var from = (uint*)source.Address;
        var rowPixels = source.RowBytes / 4;
        var back = sample.Back;
        var opacity = (int)sample.Opacity;
        var pixels = sample.Bounds;
        var width = pixels.Width;
        var firstX = pixels.Left + 0.5f;
        for (var y = fromRow; y < toRow; y++)
        {
            var row = sample.Pixels + y * (nint)width;
            var centreY = pixels.Top + y + 0.5f;
            // Where the row's first centre falls in the raster, less half a pixel, and its step along the row: only to
            // pass over the columns that lie wholly beyond it.
            var u0 = back.ScaleX * firstX + back.SkewX * centreY + back.TransX - 0.5f;
            var v0 = back.SkewY * firstX + back.ScaleY * centreY + back.TransY - 0.5f;
            var (first, last) = Within(u0, back.ScaleX, w, 0, width);
            (first, last) = Within(v0, back.SkewY, h, first, last);
            // What lies beyond the columns worked out is clear.
            new Span<uint>(row, first).Clear();
            new Span<uint>(row + last, width - last).Clear();
            var x = first;
            if (Avx2.IsSupported)
            {
                while (x < last && width >= 8)
                {
                    // The row's last eight are worked out again where they overlap those before: each pixel comes
                    // out the same whichever eight it is worked out among.
                    x = Math.Min(x, width - 8);
                    BlendEight(from, rowPixels, w, h, back, firstX, centreY, x, opacity).Store(row + x);
                    x += 8;
                }
            }
            for (; x < last; x++)
            {
                var centreX = firstX + x;
                var sampleX = centreX * back.ScaleX + (centreY * back.SkewX + back.TransX);
                var sampleY = centreX * back.SkewY + (centreY * back.ScaleY + back.TransY);
                row[x] = Blend(from, rowPixels, w, h, sampleX, sampleY, opacity);
            }
        }
    }

    /// <summary>
    /// The columns, within those given, whose sample along one axis of the raster may touch one of its pixels: its
    /// position less half a pixel lies between one pixel before the raster and its last pixel.
    /// </summary>
    private static (int First, int Last) Within(float start, float step, int size, int first, int last)
    {
        if (step == 0)
            return start > -1 && start < size ? (first, last) : (0, 0);
        var (a, b) = ((-1 - start) / step, (size - start) / step);
        if (a > b)
            (a, b) = (b, a);
        // A column to spare on each side: what lies beyond it still blends to clear.
        var from = Math.Max(first, (int)Math.Clamp(MathF.Floor(a) - 1, int.MinValue / 2, int.MaxValue / 2));
        var to = Math.Min(last, (int)Math.Clamp(MathF.Ceiling(b) + 2, int.MinValue / 2, int.MaxValue / 2));
        return from < to ? (from, to) : (0, 0);
    }

    /// <summary>
    /// One pixel, whose centre falls at (<paramref name="x"/>, <paramref name="y"/>) of the raster: the four raster
    /// pixels round it blended by where it lies between them, in the drawing library's own fixed point, so that it comes
    /// out as the library's pixel stages would smooth it. The position, less half a pixel, is rounded to a 65,536th of
    /// one, and its fraction taken from -1 to 1 in 15 bits; each pair across is blended in 16 bits, with a bit to spare,
    /// and the two rows down, then faded by the opacity's level, plus 255, shifted down by eight.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Blend(uint* from, int rowPixels, int w, int h, float x, float y, int opacity)
    {
        var qx = (int)MathF.Floor(65536f * x + 0.5f) - 32768;
        var qy = (int)MathF.Floor(65536f * y + 0.5f) - 32768;
        var (sx, sy) = (qx >> 16, qy >> 16);
        if (sx < -1 || sy < -1 || sx >= w || sy >= h)
            return 0;
        var (tx, ty) = ((short)(qx ^ 0x8000), (short)(qy ^ 0x8000));
        uint p00,
            p10,
            p01,
            p11;
        if (sx >= 0 && sy >= 0 && sx + 1 < w && sy + 1 < h)
        {
            var at = from + sy * (nint)rowPixels + sx;
            (p00, p10, p01, p11) = (at[0], at[1], at[rowPixels], at[rowPixels + 1]);
        }
        else
        {
            p00 = At(from, rowPixels, w, h, sx, sy);
            p10 = At(from, rowPixels, w, h, sx + 1, sy);
            p01 = At(from, rowPixels, w, h, sx, sy + 1);
            p11 = At(from, rowPixels, w, h, sx + 1, sy + 1);
        }
        if ((p00 | p10 | p01 | p11) == 0)
            return 0;
        var pixel = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var top = Across(tx, (int)(p00 >> shift) & 0xFF, (int)(p10 >> shift) & 0xFF);
            var bottom = Across(tx, (int)(p01 >> shift) & 0xFF, (int)(p11 >> shift) & 0xFF);
            var level = Down(ty, top, bottom);
            pixel |= (uint)((level * opacity + 255) >> 8) << shift;
        }
        return pixel;

        static int Across(int t, int left, int right) =>
            ((Product(t, (right - left) << 7) + ((right + left) << 7) + 1) & 0xFFFF) >> 1;

        static int Down(int t, int top, int bottom) => ((Product(t, bottom - top) + bottom + top + 0x80) & 0xFFFF) >> 8;

        // Of two numbers of 15 bits after the point, rounded.
        static int Product(int a, int b) => (a * b + 0x4000) >> 15;
    }

    /// <summary>Eight pixels of a row at once, from <paramref name="column"/> on, each as <see cref="Blend"/> works it out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> BlendEight(
        uint* from,
        int rowPixels,
        int w,
        int h,
        in SKMatrix back,
        float left,
        float centreY,
        int column,
        int opacity
    )
    {
        var across = Vector256.ConvertToSingle(Vector256.Create(column) + Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7));
        var centreX = Vector256.Create(left) + across;
        var down = Vector256.Create(centreY);
        // Each centre taken back into the raster as the library's stages take it, in single precision, unfused.
        var x =
            centreX * Vector256.Create(back.ScaleX)
            + (down * Vector256.Create(back.SkewX) + Vector256.Create(back.TransX));
        var y =
            centreX * Vector256.Create(back.SkewY)
            + (down * Vector256.Create(back.ScaleY) + Vector256.Create(back.TransY));
        var half = Vector256.Create(0.5f);
        var whole = Vector256.Create(65536f);
        var qx = Vector256.ConvertToInt32(Vector256.Floor(whole * x + half)) - Vector256.Create(32768);
        var qy = Vector256.ConvertToInt32(Vector256.Floor(whole * y + half)) - Vector256.Create(32768);
        var (sx, sy) = (qx >> 16, qy >> 16);
        var tx = ((qx ^ Vector256.Create(0x8000)) << 16) >> 16;
        var ty = ((qy ^ Vector256.Create(0x8000)) << 16) >> 16;
        // Each of the four pixels round the centre, clear where it lies beyond the raster.
        var (width, height) = (Vector256.Create((uint)w), Vector256.Create((uint)h));
        var one = Vector256<int>.One;
        var xIn = Vector256.LessThan(sx.AsUInt32(), width).AsInt32();
        var xNextIn = Vector256.LessThan((sx + one).AsUInt32(), width).AsInt32();
        var yIn = Vector256.LessThan(sy.AsUInt32(), height).AsInt32();
        var yNextIn = Vector256.LessThan((sy + one).AsUInt32(), height).AsInt32();
        var at = sy * Vector256.Create(rowPixels) + sx;
        var below = at + Vector256.Create(rowPixels);
        var source = (int*)from;
        var p00 = Gather(source, at, xIn & yIn);
        var p10 = Gather(source, at + one, xNextIn & yIn);
        var p01 = Gather(source, below, xIn & yNextIn);
        var p11 = Gather(source, below + one, xNextIn & yNextIn);
        if ((p00 | p10 | p01 | p11) == Vector256<int>.Zero)
            return Vector256<uint>.Zero;
        // Each pixel's fractions, for its four channels, as the bytes of four pixels of each half of the registers
        // are widened to 16 bits: the first two and the last two.
        var (firstTwo, lastTwo) = (
            Vector256.Create(
                (byte)0,
                1,
                0,
                1,
                0,
                1,
                0,
                1,
                4,
                5,
                4,
                5,
                4,
                5,
                4,
                5,
                0,
                1,
                0,
                1,
                0,
                1,
                0,
                1,
                4,
                5,
                4,
                5,
                4,
                5,
                4,
                5
            ),
            Vector256.Create(
                (byte)8,
                9,
                8,
                9,
                8,
                9,
                8,
                9,
                12,
                13,
                12,
                13,
                12,
                13,
                12,
                13,
                8,
                9,
                8,
                9,
                8,
                9,
                8,
                9,
                12,
                13,
                12,
                13,
                12,
                13,
                12,
                13
            )
        );
        var (txBytes, tyBytes) = (tx.AsByte(), ty.AsByte());
        var low = Channels(
            Avx2.UnpackLow(p00.AsByte(), Vector256<byte>.Zero).AsInt16(),
            Avx2.UnpackLow(p10.AsByte(), Vector256<byte>.Zero).AsInt16(),
            Avx2.UnpackLow(p01.AsByte(), Vector256<byte>.Zero).AsInt16(),
            Avx2.UnpackLow(p11.AsByte(), Vector256<byte>.Zero).AsInt16(),
            Avx2.Shuffle(txBytes, firstTwo).AsInt16(),
            Avx2.Shuffle(tyBytes, firstTwo).AsInt16(),
            opacity
        );
        var high = Channels(
            Avx2.UnpackHigh(p00.AsByte(), Vector256<byte>.Zero).AsInt16(),
            Avx2.UnpackHigh(p10.AsByte(), Vector256<byte>.Zero).AsInt16(),
            Avx2.UnpackHigh(p01.AsByte(), Vector256<byte>.Zero).AsInt16(),
            Avx2.UnpackHigh(p11.AsByte(), Vector256<byte>.Zero).AsInt16(),
            Avx2.Shuffle(txBytes, lastTwo).AsInt16(),
            Avx2.Shuffle(tyBytes, lastTwo).AsInt16(),
            opacity
        );
        return Avx2.PackUnsignedSaturate(low, high).AsUInt32();

        // The channels of four pixels round each of four centres, in 16 bits, blended as Blend blends them.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector256<short> Channels(
            Vector256<short> a,
            Vector256<short> b,
            Vector256<short> c,
            Vector256<short> d,
            Vector256<short> tx,
            Vector256<short> ty,
            int opacity
        )
        {
            var one = Vector256<short>.One;
            var top = Avx2.MultiplyHighRoundScale(tx, (b - a) << 7) + ((b + a) << 7) + one;
            var bottom = Avx2.MultiplyHighRoundScale(tx, (d - c) << 7) + ((d + c) << 7) + one;
            var (upper, lower) = (top.AsUInt16() >>> 1, bottom.AsUInt16() >>> 1);
            var level = Avx2.MultiplyHighRoundScale(ty, (lower - upper).AsInt16()).AsUInt16() + lower + upper;
            level = (level + Vector256.Create((ushort)0x80)) >> 8;
            return ((level * Vector256.Create((ushort)opacity) + Vector256.Create((ushort)255)) >> 8).AsInt16();
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector256<int> Gather(int* source, Vector256<int> index, Vector256<int> inside) =>
            Avx2.GatherMaskVector256(Vector256<int>.Zero, source, index, inside, 4);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint At(uint* from, int rowPixels, int w, int h, int x, int y) =>
        (uint)x < (uint)w && (uint)y < (uint)h ? from[y * (nint)rowPixels + x] : 0;

    /// <summary>
    /// Lays a sample's pixels over a block of the screen's, within an area of it, to the very bytes that the drawing
    /// library makes of the sample's image drawn there (<see cref="Sample.Image"/>): its pixels, in the other byte order,
    /// go through the library's pixel stages, which blend each channel as the source's plus the target's times 255 less
    /// the source's alpha, plus 255, shifted down by eight bits.
    /// </summary>
    public static void Over(in PixelRows.Block from, SKPointI corner, in PixelRows.Block to, SKRectI within)
    {
        var placed = SKRectI.Create(corner.X, corner.Y, from.Width, from.Height);
        var area = SKRectI.Intersect(SKRectI.Intersect(placed, within), new SKRectI(0, 0, to.Width, to.Height));
        if (area.IsEmpty)
            return;
        var width = area.Width;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = new ReadOnlySpan<uint>(
                (uint*)(from.Address + (y - corner.Y) * (nint)from.RowBytes) + (area.Left - corner.X),
                width
            );
            var onto = new Span<uint>((uint*)(to.Address + y * (nint)to.RowBytes) + area.Left, width);
            OverReordered(row, onto);
        }
    }

    /// <summary>Premultiplied pixels of the other byte order over the screen's, by the library's stages' rule.</summary>
    public static void OverReordered(ReadOnlySpan<uint> source, Span<uint> target)
    {
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var lowBytes = Vector256.Create(0x00FF00FFu);
            var middle = Vector256.Create(0xFF00FF00u);
            var full = Vector256.Create(0xFF000000u);
            var round = Vector256.Create((ushort)255);
            for (; i + 8 <= source.Length; i += 8)
            {
                var s = Vector256.Create(source.Slice(i, 8));
                var alpha = s & full;
                if (alpha == Vector256<uint>.Zero)
                    continue;
                s = (s & middle) | ((s >> 16) & Vector256.Create(0xFFu)) | ((s & Vector256.Create(0xFFu)) << 16);
                if (alpha == full)
                {
                    s.CopyTo(target.Slice(i, 8));
                    continue;
                }
                var d = Vector256.Create((ReadOnlySpan<uint>)target.Slice(i, 8));
                var scale = Vector256.Create(255u) - (s >> 24);
                var pairs = (scale | (scale << 16)).AsUInt16();
                var redBlue = ((d & lowBytes).AsUInt16() * pairs + round).AsUInt32() >> 8;
                var greenAlpha = ((d >> 8) & lowBytes).AsUInt16() * pairs + round;
                var blended = s + ((redBlue & lowBytes) | (greenAlpha.AsUInt32() & ~lowBytes));
                blended.CopyTo(target.Slice(i, 8));
            }
        }
        for (; i < source.Length; i++)
        {
            var s = source[i];
            if (s == 0)
                continue;
            s = (s & 0xFF00FF00) | ((s >> 16) & 0xFF) | ((s & 0xFF) << 16);
            var scale = 255 - (s >> 24);
            var d = target[i];
            var redBlue = (((d & 0x00FF00FF) * scale + 0x00FF00FF) >> 8) & 0x00FF00FF;
            var greenAlpha = (((d >> 8) & 0x00FF00FF) * scale + 0x00FF00FF) & 0xFF00FF00;
            target[i] = s + (redBlue | greenAlpha);
        }
    }

    /// <summary>
    /// A sprite smoothed onto the screen's pixels, in the byte order of its raster, premultiplied: row by row as each
    /// is first asked for, as a sprite drawn again only where a neighbour moved is drawn under a clip of a few rows.
    /// </summary>
    internal sealed class Sample : IDisposable
    {
        private SKImage? image;

        /// <summary>The rows smoothed so far, from the first to before the last; they are always one run.</summary>
        private (int From, int To) smoothed;

        public uint* Pixels { get; private set; }

        /// <summary>How many pixels <see cref="Pixels"/> holds room for.</summary>
        public int Capacity { get; private set; }

        /// <summary>Its rectangle of the screen's pixels.</summary>
        public SKRectI Bounds { get; private set; }

        /// <summary>The raster's pixels, which it is smoothed from while the raster is kept.</summary>
        public PixelRows.Block Source { get; private set; }

        /// <summary>From the sample's pixels back to the raster's.</summary>
        public SKMatrix Back { get; private set; }

        public byte Opacity { get; private set; }

        public long LastDrawn { get; set; }

        /// <summary>Its pixels, as the rows are laid over the screen's; those not smoothed yet are not to be read.</summary>
        public PixelRows.Block Block =>
            new((nint)Pixels, Bounds.Width, Bounds.Height, Bounds.Width * 4, CpuPicture.OtherOrder, Opaque: false);

        /// <summary>
        /// Its pixels as an image over the same pixels, for a canvas that the library draws on under a clip whose rows
        /// are smoothed (<see cref="Smooth"/>): an image drawn unscaled on whole pixels is read only where the clip
        /// lets it through. Made once, and good for as long as the sample is kept.
        /// </summary>
        public SKImage Image
        {
            get
            {
                if (image is not null)
                    return image;
                var info = new SKImageInfo(Bounds.Width, Bounds.Height, CpuPicture.OtherOrder, SKAlphaType.Premul);
                return image =
                    SKImage.FromPixels(info, (nint)Pixels, Bounds.Width * 4)
                    ?? throw new InvalidOperationException("A smoothed sprite could not be shown as an image.");
            }
        }

        /// <summary>Sets it to smooth a raster placed so, none of its rows smoothed yet.</summary>
        public void Prepare(SpriteCache.Raster raster, in SKMatrix placement, byte opacity)
        {
            LetGoOfImage();
            Source = raster.Source!.Value;
            Opacity = opacity;
            // The screen's pixels that the raster's rectangle reaches into.
            var placed = placement.MapRect(new SKRect(0, 0, Source.Width, Source.Height));
            Bounds = new SKRectI(
                (int)MathF.Floor(placed.Left),
                (int)MathF.Floor(placed.Top),
                (int)MathF.Ceiling(placed.Right),
                (int)MathF.Ceiling(placed.Bottom)
            );
            var wanted = Math.Max(1, Bounds.Width * Bounds.Height);
            if (wanted > Capacity)
            {
                Pixels = (uint*)NativeMemory.Realloc(Pixels, (nuint)wanted * 4);
                Capacity = wanted;
            }
            smoothed = (0, 0);
            if (placement.TryInvert(out var back))
            {
                Back = back;
                return;
            }
            // Flattened to nothing: every pixel stays clear.
            new Span<uint>(Pixels, Bounds.Width * Bounds.Height).Clear();
            smoothed = (0, Bounds.Height);
        }

        /// <summary>Smooths what it has not yet of the rows from one to before another, and those between.</summary>
        public void Smooth(int from, int to)
        {
            (from, to) = (Math.Max(from, 0), Math.Min(to, Bounds.Height));
            if (from >= to)
                return;
            if (smoothed.From >= smoothed.To)
            {
                SampledSprites.Smooth(this, from, to);
                smoothed = (from, to);
                return;
            }
            if (from < smoothed.From)
                SampledSprites.Smooth(this, from, smoothed.From);
            if (to > smoothed.To)
                SampledSprites.Smooth(this, smoothed.To, to);
            smoothed = (Math.Min(from, smoothed.From), Math.Max(to, smoothed.To));
        }

        public void LetGoOfImage()
        {
            image?.Dispose();
            image = null;
        }

        public void Dispose()
        {
            LetGoOfImage();
            NativeMemory.Free(Pixels);
            Pixels = null;
            Capacity = 0;
        }
    }

    private readonly record struct Key(
        SpriteCache.Raster Raster,
        float A,
        float B,
        float C,
        float D,
        float X,
        float Y,
        byte Opacity
    )
    {
        /// <summary>From the raster's pixels to the screen's.</summary>
        public SKMatrix Placement => new(A, B, X, C, D, Y, 0, 0, 1);
    }

    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public bool Equals(Key a, Key b) =>
            ReferenceEquals(a.Raster, b.Raster)
            && a.A == b.A
            && a.B == b.B
            && a.C == b.C
            && a.D == b.D
            && a.X == b.X
            && a.Y == b.Y
            && a.Opacity == b.Opacity;

        public int GetHashCode(Key key) =>
            HashCode.Combine(
                RuntimeHelpers.GetHashCode(key.Raster),
                key.A,
                key.B,
                key.C,
                key.D,
                key.X,
                key.Y,
                key.Opacity
            );
    }
}
