/*
 * Fills a region's map around its zones: ground and roads first, then landmarks, sown plants and
 * ripples, and lastly traffic, voyagers and clouds. Everything happens in the constructor. Sow
 * walks a loose grid, IsFree rejects points near roads, landmarks and zones, and the water test
 * decides between SowLand and Ripple.
 */
using Purrloft.WorldMap.Art;

namespace Purrloft.WorldMap.World;

/// <summary>All of a region's map that lies outside its zones. It is sown alike on every visit.</summary>
public sealed class MapScenery : SceneObject
{
    /// <summary>A wide window sees this far past the camera's bounds.</summary>
    private const float Overscan = 6;

    private const float SowingPitch = 2;
    private const float CloudPitch = 11;

    private readonly RegionMap map;
    /// <summary>
    /// Seeded with the region, which is what makes the layout repeat. Every draw shifts all later
    /// ones, so adding, removing or reordering a draw changes the rest of the map, down to the
    /// clouds.
    /// </summary>
    private readonly Random dice;

    public MapScenery(RegionMap map)
        : base(nameof(MapScenery))
    {
        (this.map, dice) = (map, new Random(map.Region));
        AddChild(MapGround.Terrain(map));
        AddChild(MapGround.Roads(map));
        foreach (var landmark in map.Landmarks)
            Plant(landmark.Sprite, landmark.Position, landmark.Scale);
        Sow();
        foreach (var mover in map.Highways.SelectMany(MapLife.Commuters).Concat(map.Voyages.Select(MapLife.Voyager)))
            AddChild(mover);
        // Clouds alternate between x = 32 and x = -18, one every 11 units of height.
        for (var (y, side) = (map.Bounds.Top + 6, 1); y < map.Bounds.Bottom; y += CloudPitch, side = -side)
            AddChild(MapLife.Cloud(new(7 + side * 25, y), 1 + dice.NextSingle() / 2, roaming: 8, dice.NextSingle()));
    }

    /// <summary>
    /// Clamping the point to the road's bounding box gives its nearest point. This is exact for
    /// roads along an axis, while a slanted road counts as its whole box.
    /// </summary>
    private static float Distance(Vector2 cell, (Vector2 From, Vector2 To) road) =>
        Vector2.Distance(cell, Vector2.Clamp(cell, Vector2.Min(road.From, road.To), Vector2.Max(road.From, road.To)));

    private SpriteVisual Plant(string sprite, Vector2 point, float scale) =>
        AddChild(new SpriteVisual(sprite) { Position = point, Scale = new(scale) });

    private void Sow()
    {
        var patches = map
            .Patches.Select(patch => (patch.IsWater, Path: SKPath.ParseSvgPathData(patch.Outline)))
            .ToList();
        var roads = MapGround.RoadsOf(map).ToList();
        var area = SKRect.Inflate(map.Bounds, Overscan, 2);
        for (var y = area.Top; y < Math.Min(area.Bottom, map.TreeLine); y += SowingPitch)
        for (var x = area.Left; x < area.Right; x += SowingPitch)
        {
            // The jitter stays below the pitch of 2, so points of neighbouring grid squares cannot
            // coincide.
            var point = new Vector2(x + dice.NextSingle() * 1.8f, y + dice.NextSingle() * 1.8f);
            if (!IsFree(point, roads))
                continue;

            // The shore itself stays bare.
            var wet = RegionMap.Ring(0.8f).Count(corner => IsWater(point + corner));
            // Water under one to three of the four corners means shore, and nothing is sown. Open
            // water gets a ripple at about one point in four.
            if (wet == 0)
                SowLand(point);
            else if (wet == 4 && dice.Next(4) == 0)
                Ripple(point);
        }
        patches.ForEach(patch => patch.Path.Dispose());

        // The last patch that contains the point wins, as it is the one painted on top. Outside
        // all patches the map's base ground decides.
        bool IsWater(Vector2 point) =>
            patches.FindLastIndex(patch => patch.Path.Contains(point.X, point.Y)) is >= 0 and var top
                ? patches[top].IsWater
                : map.Ground.IsWater;
    }

    private bool IsFree(Vector2 point, List<(Vector2 From, Vector2 To)> roads)
    {
        // Roads and zones are measured in cells, but landmarks in world units, so the point is
        // needed in both forms.
        var cell = IsoGrid.ToGrid(point);
        return roads.All(road => Distance(cell, road) > RegionMap.RoadWidth + 0.4f)
            && map.Landmarks.All(landmark => Vector2.Distance(landmark.Position, point) > 3.4f)
            && Enumerable
                .Range(0, map.Zones.Length)
                .Select(place => Vector2.Abs(cell - RegionMap.CellOf(place)))
                .All(offset => Math.Max(offset.X, offset.Y) > RegionMap.BlockPitch / 2);
    }

    /// <summary>Trees gather in copses, with meadows between.</summary>
    private void SowLand(Vector2 point)
    {
        // Two slow waves move the chance of a tree between 0.1 and 0.9.
        var density = 0.5f + 0.4f * MathF.Sin(point.X * 0.31f + 1) * MathF.Cos(point.Y * 0.37f);
        if (dice.NextSingle() < density)
            Plant(map.Woods[dice.Next(map.Woods.Length)], point, 0.65f + dice.Next(3) * 0.12f);
        else
            Plant(map.Undergrowth[dice.Next(map.Undergrowth.Length)], point, 1).SortingOrder = MapGround.BlockOrder;
    }

    private void Ripple(Vector2 point)
    {
        var wave = Plant("Map_Wave", point, 1);
        // One step above the terrain, and so still beneath the roads.
        wave.SortingOrder = MapGround.TerrainOrder + 1;
        wave.TweenX(point.X + 0.6f, 1.5f + dice.NextSingle()).Ease(Ease.InOutSine).Loop(LoopMode.Yoyo);
    }
}
