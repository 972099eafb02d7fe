namespace Quorvane.Engine.Drawing;

/// <summary>
/// The pixels that each thing drawn reached, in the order of the drawing, edge by edge in arrays of their own, so
/// that an area is held against several reaches at once.
/// </summary>
internal sealed class Reaches
{
    private static readonly int Width = Vector<int>.Count;
    private int[] lefts = [];
    private int[] tops = [];
    private int[] rights = [];
    private int[] bottoms = [];
    private int count;

    public void Gather(List<VisualTrace> traces)
    {
        Make(traces.Count);
        for (var i = 0; i < count; i++)
            Put(i, traces[i].Reach);
    }

    /// <summary>Whether any reach shares pixels with an area.</summary>
    public bool AnyOverlaps(SKRectI area)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (left, top) = (new Vector<int>(area.Left), new Vector<int>(area.Top));
            var (right, bottom) = (new Vector<int>(area.Right), new Vector<int>(area.Bottom));
            for (; i + Width <= count; i += Width)
            {
                if (Meets(i, left, top, right, bottom) != Vector<int>.Zero)
                    return true;
            }
        }
        for (; i < count; i++)
        {
            if (lefts[i] < area.Right && area.Left < rights[i] && tops[i] < area.Bottom && area.Top < bottoms[i])
                return true;
        }
        return false;
    }

    /// <summary>Whether the reach at a place holds all of an area.</summary>
    public bool Holds(int place, SKRectI area) =>
        lefts[place] <= area.Left
        && area.Right <= rights[place]
        && tops[place] <= area.Top
        && area.Bottom <= bottoms[place];

    /// <summary>
    /// Adds, in order, the places from <paramref name="first"/> on whose reach shares pixels with an area. Only such
    /// a reach can change one under the area's clip: one that meets it at an edge, or is empty, is passed by.
    /// </summary>
    public void Overlapping(SKRectI area, int first, List<int> places)
    {
        var i = first;
        if (Vector.IsHardwareAccelerated)
        {
            var (left, top) = (new Vector<int>(area.Left), new Vector<int>(area.Top));
            var (right, bottom) = (new Vector<int>(area.Right), new Vector<int>(area.Bottom));
            for (; i + Width <= count; i += Width)
            {
                var meets = Meets(i, left, top, right, bottom);
                if (meets == Vector<int>.Zero)
                    continue;
                for (var k = 0; k < Width; k++)
                {
                    if (meets[k] != 0)
                        places.Add(i + k);
                }
            }
        }
        for (; i < count; i++)
        {
            if (lefts[i] < area.Right && area.Left < rights[i] && tops[i] < area.Bottom && area.Top < bottoms[i])
                places.Add(i);
        }
    }

    /// <summary>For each of the reaches from a place on, all bits where it shares pixels with the area given edge by edge.</summary>
    private Vector<int> Meets(int i, Vector<int> left, Vector<int> top, Vector<int> right, Vector<int> bottom) =>
        Vector.LessThan(new Vector<int>(lefts, i), right)
        & Vector.LessThan(left, new Vector<int>(rights, i))
        & Vector.LessThan(new Vector<int>(tops, i), bottom)
        & Vector.LessThan(top, new Vector<int>(bottoms, i));

    /// <summary>Makes room for as many reaches, to be put in place by place.</summary>
    public void Make(int wanted)
    {
        count = wanted;
        if (lefts.Length >= count)
            return;
        var room = Math.Max(count * 2, 256);
        (lefts, tops, rights, bottoms) = (new int[room], new int[room], new int[room], new int[room]);
    }

    public void Put(int place, SKRectI reach) =>
        (lefts[place], tops[place], rights[place], bottoms[place]) = (reach.Left, reach.Top, reach.Right, reach.Bottom);
}
