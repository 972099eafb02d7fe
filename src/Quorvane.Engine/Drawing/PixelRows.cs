using System.Runtime.Intrinsics;

namespace Quorvane.Engine.Drawing;

/// <summary>
/// Copies and lays pixels of one picture in memory onto another of the same byte order, row by row, as the drawing
/// library does for an image drawn unscaled on whole pixels with nothing but its own alpha: a copy moves the rows as
/// they are, and a see-through picture is blended over what lies beneath by the library's own rule for that, to the
/// same bytes. Each call into the library sets up a draw, which on the processor costs more than the pixels of a
/// small area; these cost only the pixels.
/// </summary>
internal static unsafe class PixelRows
{
    /// <summary>
    /// Pixels of four bytes in memory, premultiplied or opaque, as a picture on the processor holds them: valid for as
    /// long as the picture that they were read from.
    /// </summary>
    public readonly record struct Block(
        nint Address,
        int Width,
        int Height,
        int RowBytes,
        SKColorType Order,
        bool Opaque
    )
    {
        /// <summary>The block of a picture's pixels, or null where they are not laid out so.</summary>
        public static Block? Of(SKPixmap pixels)
        {
            var order = pixels.ColorType;
            if (order is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || pixels.AlphaType == SKAlphaType.Unpremul)
                return null;
            var address = pixels.GetPixels();
            if (address == 0 || pixels.RowBytes % 4 != 0)
                return null;
            return new Block(
                address,
                pixels.Width,
                pixels.Height,
                pixels.RowBytes,
                order,
                pixels.AlphaType == SKAlphaType.Opaque
            );
        }

        /// <summary>The block of an image's pixels, where it holds them in memory laid out so.</summary>
        public static Block? Of(SKImage image)
        {
            using var pixels = image.PeekPixels();
            return pixels is null ? null : Of(pixels);
        }
    }

    /// <summary>
    /// Draws the pixels of one block with its top left pixel at <paramref name="corner"/> of another of the same byte
    /// order, within an area of the other: copied where the first is opaque or <paramref name="over"/> is false, else
    /// blended over what lies beneath.
    /// </summary>
    /// <param name="within">In the other's pixels: the clip that the block is drawn under.</param>
    public static void Draw(in Block from, SKPointI corner, in Block to, SKRectI within, bool over)
    {
        var placed = SKRectI.Create(corner.X, corner.Y, from.Width, from.Height);
        var area = SKRectI.Intersect(SKRectI.Intersect(placed, within), new SKRectI(0, 0, to.Width, to.Height));
        if (area.IsEmpty)
            return;
        var blend = over && !from.Opaque;
        var width = area.Width;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = new ReadOnlySpan<uint>(
                (uint*)(from.Address + (y - corner.Y) * (nint)from.RowBytes) + (area.Left - corner.X),
                width
            );
            var onto = new Span<uint>((uint*)(to.Address + y * (nint)to.RowBytes) + area.Left, width);
            if (blend)
                Over(row, onto);
            else
                row.CopyTo(onto);
        }
    }

    /// <summary>
    /// Premultiplied pixels over premultiplied pixels: each channel becomes the source's plus the target's scaled by
    /// 256 less the source's alpha, shifted down by eight bits. It is within a level of the exact blend, and the bytes
    /// that the library itself makes for such a picture.
    /// </summary>
    public static void Over(ReadOnlySpan<uint> source, Span<uint> target)
    {
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var lowBytes = Vector256.Create(0x00FF00FFu);
            var full = Vector256.Create(0xFF000000u);
            for (; i + 8 <= source.Length; i += 8)
            {
                var s = Vector256.Create(source.Slice(i, 8));
                var alpha = s & full;
                // Clear pixels leave the target as it is; opaque ones replace it.
                if (alpha == Vector256<uint>.Zero)
                    continue;
                if (alpha == full)
                {
                    s.CopyTo(target.Slice(i, 8));
                    continue;
                }
                var d = Vector256.Create((ReadOnlySpan<uint>)target.Slice(i, 8));
                var scale = Vector256.Create(256u) - (s >> 24);
                var pairs = (scale | (scale << 16)).AsUInt16();
                var redBlue = ((d & lowBytes).AsUInt16() * pairs).AsUInt32() >> 8;
                var greenAlpha = ((d >> 8) & lowBytes).AsUInt16() * pairs;
                var blended = s + ((redBlue & lowBytes) | (greenAlpha.AsUInt32() & ~lowBytes));
                blended.CopyTo(target.Slice(i, 8));
            }
        }
        for (; i < source.Length; i++)
        {
            var s = source[i];
            var scale = 256 - (s >> 24);
            var d = target[i];
            var redBlue = ((d & 0x00FF00FF) * scale >> 8) & 0x00FF00FF;
            var greenAlpha = ((d >> 8) & 0x00FF00FF) * scale & 0xFF00FF00;
            target[i] = s + (redBlue | greenAlpha);
        }
    }
}
