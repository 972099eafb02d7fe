/*
 * Records the flat layers of the map once as vector drawings and hands them to TiledArt, which
 * paints them on each Draw. The factories Terrain, Roads and Block differ in what they record and
 * in sorting order. Terrain is drawn in world units, while roads and blocks are drawn in cells
 * through InCells. RoadsOf also serves MapScenery, which keeps its plants off the same stretches
 * that are painted here.
 */
using Purrloft.WorldMap.Art;

namespace Purrloft.WorldMap.World;

/// <summary>Flat ground that is too large to cache as one image, so it is cached as tiles, of which only those in view are painted.</summary>
public sealed class MapGround : Visual
{
    /// <summary>
    /// The gaps between these orders are in use: MapScenery puts ripples at TerrainOrder + 1 and
    /// undergrowth at BlockOrder.
    /// </summary>
    public const int TerrainOrder = -30;
    public const int RoadOrder = -20;
    public const int BlockOrder = -10;

    private const float RimWidth = 1.3f;
    private const float PavementWidth = 0.55f;
    private const float DashPitch = 1.4f;

    /// <summary>
    /// Undoes the PixelsPerUnit scale under which the art is recorded, so both places must use the
    /// same factor.
    /// </summary>
    private static readonly Matrix3x2 Placement = Matrix3x2.CreateScale(1 / SpriteArt.PixelsPerUnit);

    private readonly TiledArt art;

    private MapGround(int order, Action<Pen> paint)
        : base(nameof(MapGround)) => (SortingOrder, art) = (order, new TiledArt(Pen.Record(paint)));

    public static MapGround Terrain(RegionMap map) =>
        new(
            TerrainOrder,
            pen =>
                pen.Transformed(
                    SKMatrix.CreateScale(SpriteArt.PixelsPerUnit, -SpriteArt.PixelsPerUnit),
                    world =>
                    {
                        // Later patches cover earlier ones. MapScenery relies on this order when
                        // it asks whether a point is water.
                        foreach (var patch in map.Patches)
                        {
                            // The rim goes down first, so that the fill covers the part of the
                            // line that falls inside the outline.
                            world.Line(patch.Outline, patch.Rim, RimWidth);
                            world.Path(patch.Outline, patch.Fill);
                        }
                    }
                )
        );

    public static MapGround Roads(RegionMap map) =>
        new(
            RoadOrder,
            pen =>
                InCells(
                    pen,
                    cells =>
                    {
                        // RoadsOf is lazy and its result is walked four times below, hence the
                        // list.
                        var roads = RoadsOf(map).ToList();
                        var paved = RegionMap.RoadWidth + 2 * PavementWidth;
                        // Each layer is finished for all roads before the next begins. Stroking
                        // road by road would lay one road's pavement across the carriageway of
                        // another where they meet.
                        Stroke(cells, roads, new(0.14f), Palette.Pavement.Darker(), paved);
                        Stroke(cells, roads, default, Palette.Pavement, paved);
                        Stroke(cells, roads, default, Palette.Road, RegionMap.RoadWidth);
                        roads.ForEach(road => Mark(cells, road.From, road.To));
                    }
                )
        );

    /// <summary>The inside of a zone's ring road.</summary>
    public static MapGround Block(SKColor colour) =>
        new(
            BlockOrder,
            pen =>
                InCells(
                    pen,
                    cells =>
                    {
                        const float Reach = RegionMap.BlockReach;
                        cells.Rect(-Reach, -Reach, 2 * Reach, 2 * Reach, colour);
                    }
                )
        );

    /// <summary>Every stretch of road, from cell to cell.</summary>
    public static IEnumerable<(Vector2 From, Vector2 To)> RoadsOf(RegionMap map)
    {
        // Each block gives the four sides of its ring, with the lesser end first. Neighbours that
        // share a side therefore yield equal pairs, and Distinct keeps one. The comparison is
        // exact, so the sums for both blocks must come out as the same floats.
        const float Half = RegionMap.BlockPitch / 2;
        return Enumerable
            .Range(0, map.Zones.Length)
            .Select(RegionMap.CellOf)
            .SelectMany(middle =>
                ((Vector2, Vector2)[])
                    [
                        (middle + new Vector2(-Half, -Half), middle + new Vector2(Half, -Half)),
                        (middle + new Vector2(-Half, Half), middle + new Vector2(Half, Half)),
                        (middle + new Vector2(-Half, -Half), middle + new Vector2(-Half, Half)),
                        (middle + new Vector2(Half, -Half), middle + new Vector2(Half, Half)),
                    ]
            )
            .Distinct()
            .Concat(map.Highways);
    }

    protected override void Draw(Painter painter) => art.Draw(painter, Placement);

    private static void InCells(Pen pen, Action<Pen> draw) =>
        new Iso(pen).OnTop(0, 0, 0, top => top.At(0, 0, draw, scale: Iso.Cell));

    private static void Stroke(
        Pen pen,
        List<(Vector2 From, Vector2 To)> roads,
        Vector2 shift,
        SKColor colour,
        float width
    )
    {
        foreach (var (from, to) in roads)
        {
            // The rectangle reaches half a width past both ends, so that stretches meeting at a
            // corner overlap without a notch. This suits only stretches that run along an axis, as
            // a slanted one would fill its whole bounding box.
            var corner = Vector2.Min(from, to) + shift - new Vector2(width / 2);
            var size = Vector2.Abs(to - from) + new Vector2(width);
            pen.Rect(corner.X, corner.Y, size.X, size.Y, colour, radius: width / 4);
        }
    }

    /// <summary>A zebra crossing near the start, and a dashed line from there on.</summary>
    private static void Mark(Pen pen, Vector2 from, Vector2 to)
    {
        // The two ends must differ, since normalizing a zero vector gives NaN.
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(along.Y, -along.X);
        for (var stripe = -2; stripe <= 2; stripe++)
            Dash(from + along * 1.5f + across * stripe * 0.32f, 0.16f);
        // Dashes are 0.6 long with gaps of 0.8, and none starts within 1.5 of the far end. On a
        // stretch of 10 they start at 3, 4.4, 5.8 and 7.2, as the next, 8.6, is past the limit of
        // 8.5.
        for (var distance = 3f; distance < Vector2.Distance(from, to) - 1.5f; distance += DashPitch)
            Dash(from + along * distance, 0.08f);

        void Dash(Vector2 start, float width)
        {
            var end = start + along * 0.6f;
            pen.Line(start.X, start.Y, end.X, end.Y, Palette.Panel, width);
        }
    }
}
