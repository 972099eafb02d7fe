using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quorvane.Engine.Drawing;

/// <summary>The areas of a kept picture to draw again in this frame: a few rectangles, merged where that costs little.</summary>
/// <param name="mostAreas">More areas than this are merged whatever it costs.</param>
public sealed class DirtyAreas(int mostAreas = 160) : IAreaSink, IDisposable
{
    /// <summary>Pixels that may be counted twice to keep the areas few.</summary>
    private const int Slack = 1024;

    /// <summary>
    /// Within this many pixels of the origin every edge lies, in a screen of any size that a window takes: an area
    /// round two such areas then holds at most 2^30 pixels, which whole numbers of 32 bits count.
    /// </summary>
    private const int NearEdge = 1 << 14;

    private static readonly int Lanes = Vector256<int>.Count;

    private readonly List<SKRectI> areas = [];

    // The areas edge by edge, with their pixels, in arrays of their own beside the list, so that a new area is held
    // against several at once: a frame marks some hundreds, each against up to some ninety.
    private int[] lefts = new int[64];
    private int[] tops = new int[64];
    private int[] rights = new int[64];
    private int[] bottoms = new int[64];
    private int[] sizes = new int[64];

    /// <summary>The areas with an edge beyond <see cref="NearEdge"/>, which are counted one by one in wider numbers.</summary>
    private int farAreas;

    /// <summary>A list, not an interface, so that going through it allocates nothing.</summary>
    public List<SKRectI> Areas => areas;

    public int Count => areas.Count;

    /// <summary>The union of the areas, as a clip; good until the next change.</summary>
    public SKRegion Region { get; } = new();

    public bool IsEmpty => areas.Count == 0;

    /// <summary>Counting twice where areas overlap.</summary>
    public long Pixels
    {
        get
        {
            var pixels = 0L;
            foreach (var area in areas)
                pixels += Size(area);
            return pixels;
        }
    }

    public void Clear()
    {
        areas.Clear();
        farAreas = 0;
    }

    /// <summary>Has an area of the picture drawn again in this frame.</summary>
    public void Mark(SKRectI area)
    {
        if (area.IsEmpty)
            return;
        // Two areas become one only where that adds few pixels; the clip is their union either way. The areas are
        // looked through from the last, and one grown by a merge goes on from where it was, then looks through all
        // of them again.
        for (var merged = true; merged; )
        {
            merged = false;
            var size = Size(area);
            for (var i = LastToMerge(area, size, areas.Count - 1); i >= 0; i = LastToMerge(area, size, i - 1))
            {
                area = Union(area, areas[i]);
                size = Size(area);
                RemoveAt(i);
                merged = true;
            }
        }
        if (areas.Count >= mostAreas)
        {
            // Too many to count cheaply: this one joins the area that it grows least.
            var nearest = 0;
            for (var i = 1; i < areas.Count; i++)
            {
                if (Growth(area, areas[i]) < Growth(area, areas[nearest]))
                    nearest = i;
            }
            area = Union(area, areas[nearest]);
            RemoveAt(nearest);
        }
        Add(area);
    }

    /// <summary>Puts a larger area in place of one.</summary>
    public void Replace(int index, SKRectI area)
    {
        farAreas -= IsFar(areas[index]) ? 1 : 0;
        areas[index] = area;
        Put(index, area);
    }

    /// <summary>Marks the areas again, merging those that have grown into one another.</summary>
    public void Remerge()
    {
        var count = areas.Count;
        for (var i = 0; i < count; i++)
        {
            var area = areas[0];
            RemoveAt(0);
            Mark(area);
        }
    }

    /// <summary>Replaces the areas with one.</summary>
    public void MarkOnly(SKRectI area)
    {
        Clear();
        if (!area.IsEmpty)
            Add(area);
    }

    /// <summary>Makes <see cref="Region"/> the union of the areas.</summary>
    public SKRegion Unite()
    {
        Region.SetEmpty();
        foreach (var area in areas)
            Region.Op(area, SKRegionOperation.Union);
        return Region;
    }

    public void Dispose() => Region.Dispose();

    /// <summary>
    /// The last of the areas up to a place, from there back to the first, that an area merges with, as it adds few
    /// pixels; -1 for none.
    /// </summary>
    private int LastToMerge(SKRectI area, long size, int from)
    {
        var i = from;
        if (Vector256.IsHardwareAccelerated && farAreas == 0 && !IsFar(area))
        {
            var (left, top) = (Vector256.Create(area.Left), Vector256.Create(area.Top));
            var (right, bottom) = (Vector256.Create(area.Right), Vector256.Create(area.Bottom));
            var most = Vector256.Create(Slack + (int)size);
            for (; i + 1 >= Lanes; i -= Lanes)
            {
                var first = i + 1 - Lanes;
                var width =
                    Vector256.Max(right, Vector256.Create(rights, first))
                    - Vector256.Min(left, Vector256.Create(lefts, first));
                var height =
                    Vector256.Max(bottom, Vector256.Create(bottoms, first))
                    - Vector256.Min(top, Vector256.Create(tops, first));
                // The growth within the slack: round both, less the other's pixels, no more than the slack and this one's.
                var merges = Vector256
                    .LessThanOrEqual(width * height - Vector256.Create(sizes, first), most)
                    .ExtractMostSignificantBits();
                if (merges != 0)
                    return first + 31 - BitOperations.LeadingZeroCount(merges);
            }
        }
        for (; i >= 0; i--)
        {
            if (Growth(area, size, areas[i]) <= Slack)
                return i;
        }
        return -1;
    }

    private void Add(SKRectI area)
    {
        var at = areas.Count;
        areas.Add(area);
        if (at == lefts.Length)
        {
            var room = 2 * at;
            Array.Resize(ref lefts, room);
            Array.Resize(ref tops, room);
            Array.Resize(ref rights, room);
            Array.Resize(ref bottoms, room);
            Array.Resize(ref sizes, room);
        }
        Put(at, area);
    }

    private void Put(int at, SKRectI area)
    {
        (lefts[at], tops[at], rights[at], bottoms[at]) = (area.Left, area.Top, area.Right, area.Bottom);
        if (IsFar(area))
            farAreas++;
        else
            sizes[at] = (int)Size(area);
    }

    private void RemoveAt(int at)
    {
        farAreas -= IsFar(areas[at]) ? 1 : 0;
        areas.RemoveAt(at);
        var after = areas.Count - at;
        Array.Copy(lefts, at + 1, lefts, at, after);
        Array.Copy(tops, at + 1, tops, at, after);
        Array.Copy(rights, at + 1, rights, at, after);
        Array.Copy(bottoms, at + 1, bottoms, at, after);
        Array.Copy(sizes, at + 1, sizes, at, after);
    }

    private static bool IsFar(SKRectI area) =>
        area.Left < -NearEdge || area.Top < -NearEdge || area.Right > NearEdge || area.Bottom > NearEdge;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Size(SKRectI area) => ((long)area.Right - area.Left) * ((long)area.Bottom - area.Top);

    /// <summary>The pixels that one area round both would add to the two.</summary>
    /// <remarks>Worked out here rather than by the drawing library's union: a frame asks it some ten thousand times.</remarks>
    private static long Growth(SKRectI a, SKRectI b) => Growth(a, Size(a), b);

    /// <param name="sizeOfA">The pixels of <paramref name="a"/>, which a walk through the areas for one asks once.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Growth(SKRectI a, long sizeOfA, SKRectI b)
    {
        var width = (long)Math.Max(a.Right, b.Right) - Math.Min(a.Left, b.Left);
        var height = (long)Math.Max(a.Bottom, b.Bottom) - Math.Min(a.Top, b.Top);
        return width * height - sizeOfA - Size(b);
    }

    /// <summary>The least area round both, as the drawing library's union of two areas that are not empty.</summary>
    private static SKRectI Union(SKRectI a, SKRectI b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
}
