/*
 * Builds the town from TownPlan and the theme. Build creates the ground, buildings and fixed
 * objects, then plants the greenery and places the lamps. Along the way it fills DayFilterInfos
 * and FarsightedObjs, from which the day view takes its colours and the objects it switches.
 */
using Purrloft.Office;
using static Purrloft.Core.DaySystem;

namespace Purrloft.Seasons.World;

// The stage's content: the town's layout dressed in the season's theme.
public sealed partial class InGameSeasonalStage
{
    private static readonly DayStatus[] Night = [DayStatus.Midnight, DayStatus.InWorkNight, DayStatus.GetOffWorkTime];

    /// <summary>The buildings that the player builds, in the order of the lists.</summary>
    public IEnumerable<ConstructableBuildingBase> ConstructableBuildings =>
        WorkshopList.Concat<ConstructableBuildingBase>(DormitoryList).Concat(Restaurant is null ? [] : [Restaurant]);

    /// <summary>
    /// Meant to run once, since it appends to the lists and adds children without clearing what is
    /// there.
    /// </summary>
    private void Build()
    {
        var town = TownPlan.Town;
        AddChild(TownGround.Create(Theme));
        foreach (var lot in town.WorkshopLots)
            WorkshopList.Add(AddChild(new Workshop(lot, Theme)));
        foreach (var lot in town.DormitoryLots)
            DormitoryList.Add(AddChild(new Dormitory(lot, Theme)));
        Restaurant = AddChild(new Restaurant(town.RestaurantLot, Theme));
        Distributor = AddChild(new Distributor(town.DistributorLot, Theme));
        ArcadeMachine = AddChild(new ArcadeMachine(Theme.Idx) { Position = TownPlan.At(town.ArcadeCell) });
        Statue = AddChild(new SeasonalStatue(Theme.Idx) { Position = TownPlan.At(town.StatueCell) });
        // The three stops are offsets from the bus's own position: it comes from 30 cells before
        // its stop, halts at zero and leaves to 30 cells beyond.
        Bus = AddChild(
            new SeasonalBus(Theme.Idx, [TownPlan.At(-30, 0), Vector2.Zero, TownPlan.At(30, 0)])
            {
                Position = TownPlan.At(town.BusCell.X, TownPlan.RoadRow + 1.2f),
            }
        );
        DayFilterInfos.AddRange(Lights);
        Plant();
        PlaceLamps();
        // Has to follow the creation of the buildings, as it walks their lists to register each
        // night light. The distributor is appended because ConstructableBuildings leaves it out.
        foreach (var building in ConstructableBuildings.Append<BuildingBase>(Distributor))
        foreach (var light in building.NightLights)
            FarsightedObjs.Add(new FarsightedObject(Night, light, On: true));
    }

    /// <summary>Trees round the town's edge, and a few more on the square and between the rows.</summary>
    private void Plant()
    {
        var g = TownPlan.Town.Grounds;
        var trees = Theme.Trees;
        // Runs on through all the tree loops, so the kinds keep alternating from one row to the
        // next: with three kinds the order is 0, 1, 2, 0.
        var n = 0;
        for (var x = g.X + 1.5f; x < g.EndX; x += 3.2f)
            Prop(trees[n++ % trees.Length], x, g.Y + 0.8f);
        // The side rows stop short of RoadRow to leave the road clear, by 2 cells here and by 3 on
        // the other side.
        for (var y = g.Y + 3f; y < TownPlan.RoadRow - 2; y += 3.2f)
            Prop(trees[n++ % trees.Length], g.X + 0.8f, y);
        for (var y = g.Y + 3f; y < TownPlan.RoadRow - 3; y += 4.4f)
            Prop(trees[n++ % trees.Length], g.EndX - 1.2f, y);
        foreach (
            var (x, y) in (ReadOnlySpan<(float, float)>)[(3, -10), (13, -10), (3, 0.5f), (13.5f, -4), (-0.5f, -13)]
        )
            Prop(trees[n++ % trees.Length], x, y);
        foreach (
            var (x, y) in (ReadOnlySpan<(float, float)>)
                [(5, -7.5f), (9, -7.5f), (5, -4.5f), (9, -4.5f), (-1, 4.5f), (15, 6)]
        )
            Prop(Theme.Bush, x, y);
    }

    /// <summary>Street lamps that light up at dusk, with fireflies, or snowflakes, about them at night.</summary>
    private void PlaceLamps()
    {
        foreach (
            var (x, y) in (ReadOnlySpan<(float, float)>)
                [(-15, -13.5f), (-1, -13.5f), (-15, -5.5f), (-1, -5.5f), (1.5f, 2.5f), (14, 2.5f), (-8, 12)]
        )
        {
            var lamp = AddChild(new SceneObject("Lamp") { Position = TownPlan.At(x, y) });
            lamp.AddChild(new SpriteVisual("Street_Lamp"));
            // The lit picture lies over the plain lamp and is the only one registered, so by day
            // the unlit lamp remains.
            var glow = lamp.AddChild(new NightSprite("Street_Lamp" + StreetSprites.Lit));
            FarsightedObjs.Add(new FarsightedObject(Night, glow, On: true));
        }
        // One particle object high above the far side serves the whole sky; the added 4 is in
        // scene units, not cells.
        var stars = AddChild(new SceneObject("Stars") { Position = TownPlan.At(-4, -24) + new Vector2(0, 4) });
        stars.AddChild(new ParticleVisual(Sparks.Twinkles) { Scale = new(3) });
        FarsightedObjs.Add(new FarsightedObject(Night, stars, On: true));
    }

    private void Prop(string sprite, float x, float y) =>
        AddChild(new PropVisual(sprite) { Position = TownPlan.At(x, y) });
}
