using System.Runtime.CompilerServices;

namespace Quorvane.Engine.Drawing;

/// <summary>The areas of a kept picture to draw again in this frame: a few rectangles, merged where that costs little.</summary>
/// <param name="mostAreas">More areas than this are merged whatever it costs.</param>
internal sealed class DirtyAreas(int mostAreas = 160) : IAreaSink, IDisposable
{
    /// <summary>Pixels that may be counted twice to keep the areas few.</summary>
    private const int Slack = 1024;

    private readonly List<SKRectI> areas = [];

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

    public void Clear() => areas.Clear();

    /// <summary>Has an area of the picture drawn again in this frame.</summary>
    public void Mark(SKRectI area)
    {
        if (area.IsEmpty)
            return;
        // Two areas become one only where that adds few pixels; the clip is their union either way.
        for (var merged = true; merged; )
        {
            merged = false;
            var size = Size(area);
            for (var i = areas.Count - 1; i >= 0; i--)
            {
                var other = areas[i];
                if (Growth(area, size, other) > Slack)
                    continue;
                area = Union(area, other);
                size = Size(area);
                areas.RemoveAt(i);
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
            areas.RemoveAt(nearest);
        }
        areas.Add(area);
    }

    /// <summary>Puts a larger area in place of one.</summary>
    public void Replace(int index, SKRectI area) => areas[index] = area;

    /// <summary>Marks the areas again, merging those that have grown into one another.</summary>
    public void Remerge()
    {
        var count = areas.Count;
        for (var i = 0; i < count; i++)
        {
            var area = areas[0];
            areas.RemoveAt(0);
            Mark(area);
        }
    }

    /// <summary>Replaces the areas with one.</summary>
    public void MarkOnly(SKRectI area)
    {
        areas.Clear();
        if (!area.IsEmpty)
            areas.Add(area);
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
