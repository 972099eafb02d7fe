namespace Quorvane.Engine.Drawing;

/// <summary>Rectangles that together cover some areas exactly and do not overlap one another.</summary>
/// <param name="mostParts">Beyond this many the areas are not split: overlapping areas can cut one another to crumbs.</param>
internal sealed class DisjointAreas(int mostParts)
{
    private List<SKRectI> pending = [];
    private List<SKRectI> rest = [];

    /// <summary>The rectangles of the last split.</summary>
    public List<SKRectI> Parts { get; } = [];

    /// <summary>Splits the areas where they overlap; false, leaving the parts unfinished, where that makes too many.</summary>
    public bool Split(List<SKRectI> areas)
    {
        Parts.Clear();
        foreach (var area in areas)
        {
            // Pieces of one area never overlap one another: each is cut only by the areas before it.
            var before = Parts.Count;
            pending.Clear();
            pending.Add(area);
            for (var i = 0; i < before && pending.Count > 0; i++)
            {
                rest.Clear();
                foreach (var piece in pending)
                    Subtract(piece, Parts[i], rest);
                (pending, rest) = (rest, pending);
                if (before + pending.Count > mostParts)
                    return false;
            }
            foreach (var piece in pending)
                Parts.Add(piece);
        }
        return true;
    }

    /// <summary>Adds what of one rectangle lies outside another, in at most four rectangles.</summary>
    private static void Subtract(SKRectI from, SKRectI cut, List<SKRectI> into)
    {
        var common = SKRectI.Intersect(from, cut);
        if (common.IsEmpty)
        {
            into.Add(from);
            return;
        }
        AddUnlessEmpty(into, new SKRectI(from.Left, from.Top, from.Right, common.Top));
        AddUnlessEmpty(into, new SKRectI(from.Left, common.Bottom, from.Right, from.Bottom));
        AddUnlessEmpty(into, new SKRectI(from.Left, common.Top, common.Left, common.Bottom));
        AddUnlessEmpty(into, new SKRectI(common.Right, common.Top, from.Right, common.Bottom));
    }

    private static void AddUnlessEmpty(List<SKRectI> into, SKRectI area)
    {
        if (!area.IsEmpty)
            into.Add(area);
    }
}
