/*
 * Builds the moving objects of the map, each a sprite or cat figure with a Traveller attached that
 * drives it round a closed route. Townsfolk belong to a zone and use routes about its own origin,
 * while Commuters, Voyager and Cloud take their routes from the positions they are given.
 * Townsfolk and Commuters are lazy, so each enumeration builds new objects and callers should walk
 * the result once.
 */
using Purrloft.WorldMap.Art;

namespace Purrloft.WorldMap.World;

/// <summary>The things that move on a map: traffic, strolling cats, boats and clouds.</summary>
public static class MapLife
{
    private const int SkyOrder = 50;
    private const float Miniature = 0.45f;
    private const float CarSpeed = 2.4f;
    private const float Lane = 0.45f;
    private const float Kerb = RegionMap.BlockReach + 0.3f;

    private static readonly ImmutableArray<string> Cars = ["Car_Coral", "Car_Sky", "Car_Gold", "Car_Mint"];

    /// <summary>The cars on a zone's ring road and the cats on its pavement.</summary>
    public static IEnumerable<SceneObject> Townsfolk(int region, int place)
    {
        // The ring road's middle line lies at half the pitch, so this route keeps one lane inside
        // it.
        var road = RegionMap.Ring(RegionMap.BlockPitch / 2 - Lane);
        // Traveller picks its first leg from the start value, which must stay below 1. The last
        // vehicle starts at 0.62 + place * 0.06, which holds for places 0 to 6.
        for (var i = 0; i < 3; i++)
            yield return Vehicle(
                i == 0 ? $"Bus_{region}" : Cars[(place + i) % Cars.Length],
                road,
                i * 0.31f + place * 0.06f
            );
        // Each place takes three looks of its own: place 1 gets numbers 04, 05 and 06.
        for (var i = 0; i < 3; i++)
            yield return Stroller($"Char_Staff_{region}_{place * 3 + i + 1:D2}", 0.3f + i * 0.2f);
    }

    public static IEnumerable<SceneObject> Commuters((Vector2 From, Vector2 To) highway)
    {
        var along = Vector2.Normalize(highway.To - highway.From);
        var side = new Vector2(-along.Y, along.X) * Lane;
        // The loop runs out on one side of the highway, crosses at the end and comes back on the
        // other.
        Vector2[] cells = [highway.From + side, highway.To + side, highway.To - side, highway.From - side];
        Vector2[] route = [.. cells.Select(RegionMap.ToWorld)];
        // Over four legs, starts 0.02 and 0.1 fall on leg 0, outward, and 0.58 and 0.7 on leg 2,
        // homeward. Cars is indexed by position, so it needs at least as many models as there are
        // starts.
        return ((float[])[0.02f, 0.1f, 0.58f, 0.7f]).Select((start, i) => Vehicle(Cars[i], route, start));
    }

    public static SceneObject Voyager(Voyage voyage)
    {
        var craft = new SpriteVisual(voyage.Sprite) { SortingOrder = voyage.Flies ? SkyOrder : 0 };
        // A route of two points is a shuttle: the second leg leads back to the first point.
        craft.Attach(new Traveller([voyage.From, voyage.To], 0.6f, 0.2f, facing => craft.FlipX = !facing.IsEast()));
        craft.TweenRotation(3, 1.6f).From(-3).Ease(Ease.InOutSine).Loop(LoopMode.Yoyo);
        return craft;
    }

    /// <summary>A cloud that wanders about a point, with its shadow on the ground.</summary>
    public static SceneObject Cloud(Vector2 home, float scale, float roaming, float phase)
    {
        var cloud = new SpriteVisual("Map_Cloud")
        {
            Scale = new(scale),
            SortingOrder = SkyOrder,
            Alpha = 0.88f,
        };
        cloud.AddChild(
            new SpriteVisual("Map_Cloud")
            {
                Position = new(0.6f, -3),
                Scale = new(1, 0.6f),
                Tint = Palette.Shade,
                Alpha = 0.07f,
                SortingOrder = SkyOrder - 1,
            }
        );
        // Roaming must not be zero, because Traveller divides by the length of a leg.
        var sway = new Vector2(roaming, 0);
        cloud.Attach(new Traveller([home - sway, home + sway], 0.3f, phase, _ => { }));
        return cloud;
    }

    private static SpriteVisual Vehicle(string model, Vector2[] route, float start)
    {
        // Indexed by the numeric value of Facing, so those values must run from 0 without gaps.
        string[] sprites = [.. Enum.GetValues<Facing>().Select(facing => $"{model}_{facing.Suffix()}")];
        var car = new SpriteVisual { Name = model, Scale = new(Miniature) };
        car.Attach(new Traveller(route, CarSpeed, start, facing => car.Sprite = sprites[(int)facing]));
        return car;
    }

    private static CatFigure Stroller(string look, float start)
    {
        var cat = new CatFigure(look) { Scale = new(Miniature) };
        cat.Attach(new Traveller(RegionMap.Ring(Kerb), 0.6f, start, facing => cat.Actor.Play(CatMove.Walk, facing)));
        return cat;
    }
}
