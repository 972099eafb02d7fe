/*
 * Assembles the outdoor scene once, in the constructor, from the stage's plan: the ground, the
 * props, the hoarding, the traffic and any weather. Props come from three sources, namely the
 * plan, the street furniture and a random scatter, and all pass through Add, which settles their
 * depth and night overlay. The static methods give the places of hedge and lamps from the plan
 * alone, without needing a scene.
 */
using Purrloft.Services.World;

namespace Purrloft.Office;

/// <summary>Everything around the building: the ground, what stands on it, passing cars and the weather.</summary>
public sealed class Surroundings : SceneObject
{
    /// <summary>Free ground is cut into plots of this many cells a side, with at most one tree on each.</summary>
    private const int PlotCells = 3;

    /// <summary>
    /// The chance for each plot, before IsFree and the ground's bounds turn more of them down.
    /// </summary>
    private const float PlantedShare = 0.62f;
    private const int ScatterReach = 45;
    private const float PropClearance = 3.2f;
    private const int LampPitch = 10;
    private const int LampsEachWay = 4;

    /// <summary>Cells kept free on the building's near sides, where a tree would hide a room.</summary>
    private const int ViewClearance = 3;

    private readonly StagePlan stage;
    private readonly List<SceneObject> hedge = [];

    public Surroundings(StagePlan stage)
    {
        this.stage = stage;
        var ground = new GroundPainter(stage);
        var building = new Silhouette(stage.Area, 0, 0);
        AddChild(
            new Mural("Ground", ground.Paint, tile => !building.Hides(tile))
            {
                SortingOrder = StageOrder.Ground,
                Covers = ground.Bounds.Contains,
            }
        );

        // StreetFurniture and Scatter run lazily inside this loop and read the stage field, which
        // must be set by now.
        foreach (var prop in stage.Scenery.Props.Concat(StreetFurniture()).Concat(Scatter(ground.Bounds)))
            Add(prop);
        // Picks the shrubs out of the children by name, so it has to follow the loop that adds
        // them.
        hedge.AddRange(Children.OfType<PropVisual>().Where(prop => prop.Name == HedgeOf(stage)));
        var hoarding = stage.Street.Hoarding;
        AddChild(new QvImmersiveAdController { Position = IsoGrid.ToWorld(hoarding.X, hoarding.Y) });
        AddChild(new Traffic(stage.Street));
        if (stage.Scenery.Drift is { } drift)
            AddChild(new Weather(drift) { SortingOrder = StageOrder.Weather });
    }

    /// <summary>The shrubs along the front garden, which a special day's garden replaces.</summary>
    public IReadOnlyList<SceneObject> Hedge => hedge;

    /// <summary>Where the front garden's shrubs stand, in cells.</summary>
    public static IEnumerable<Vector2> HedgeCells(StagePlan stage)
    {
        var (gate, garden) = (stage.Street.GateX, stage.Area.EndY + 1.1f);
        // Leaves a gap round the gate, then sets one shrub on each side of it. With the gate at 10
        // and an end of 24, shrubs stand at 0.5, 2, 21.5 and 23, then at 8.4 and 11.7.
        for (var x = 0.5f; x < stage.Area.EndX; x += 1.5f)
        {
            if (x < gate - 7.5f || x > gate + 10)
                yield return new(x, garden);
        }
        yield return new(gate - 1.6f, garden);
        yield return new(gate + 1.7f, garden);
    }

    /// <summary>Where the street lamps stand, in cells: along the near kerb, then along the far pavement.</summary>
    public static IEnumerable<Vector2> LampCells(StreetPlan street)
    {
        var (gate, kerb) = (street.GateX, street.RoadY - 0.3f);
        // Counting from -4 to 4 gives nine lamps a row. The near ones are 12.2 cells apart and the
        // far ones 10, so the rows do not stand in step.
        for (var lamp = -LampsEachWay; lamp <= LampsEachWay; lamp++)
            yield return new(gate + 9.2f + lamp * (LampPitch + 2.2f), kerb);
        for (var lamp = -LampsEachWay; lamp <= LampsEachWay; lamp++)
            yield return new(gate + 8 + lamp * LampPitch, street.FarPavementY + 0.6f);
    }

    private static string HedgeOf(StagePlan stage) => stage.Region == 3 ? "Street_SnowBush" : "Bush_Flowers";

    private void Add(Scenery.Prop prop)
    {
        var (at, area) = (prop.At, stage.Area);
        var position = IsoGrid.ToWorld(at.X, at.Y);
        // A prop is behind only if it is short of both near edges: with an area ending at 20 and
        // 12, (5, -3) is behind but (5, 14) is not.
        var order = at.X < area.EndX && at.Y < area.EndY ? StageOrder.BehindBuilding : 0;
        var lit = prop.Sprite + StreetSprites.Lit;
        AddChild(new PropVisual(prop.Sprite) { Position = position, SortingOrder = order });
        if (Sprites.Has(lit))
            AddChild(new NightSprite(lit) { Position = position, SortingOrder = order });
    }

    private IEnumerable<Scenery.Prop> StreetFurniture()
    {
        var street = stage.Street;
        foreach (var lamp in LampCells(street))
            yield return new("Street_Lamp", lamp);
        yield return new("Street_BusStop", new(street.GateX + 2, street.RoadY - 0.3f));
        yield return new("Street_Bench", new(street.GateX + 7.6f, street.PavementY - 0.4f));
        yield return new("Street_Postbox", new(street.GateX + 9.3f, street.PavementY - 0.4f));
        foreach (var cell in HedgeCells(stage))
            yield return new(HedgeOf(stage), cell);
    }

    private IEnumerable<Scenery.Prop> Scatter(SKRect ground)
    {
        // Seeding with the stage's number gives a stage the same trees each time. A planted plot
        // takes one more number than an empty one, so a change to the rules or props can move all
        // later trees.
        var (kinds, dice, land) = (stage.Scenery.Scatter, new Random(stage.Stage), stage.Area.Grown(ScatterReach));
        for (var y = land.Y; y < land.EndY && !kinds.IsEmpty; y += PlotCells)
        for (var x = land.X; x < land.EndX; x += PlotCells)
        {
            // The offset stays below 2 in a plot of 3, which keeps trees of neighbouring plots
            // more than a cell apart.
            var at = new Vector2(x, y) + new Vector2(dice.NextSingle(), dice.NextSingle()) * (PlotCells - 1);
            // The ground's bounds have Y down and the world has Y up, hence the minus below.
            var pixel = IsoGrid.ToWorld(at.X, at.Y) * SpriteArt.PixelsPerUnit;
            if (dice.NextSingle() < PlantedShare && ground.Contains(pixel.X, -pixel.Y) && IsFree(at))
                yield return new(kinds[dice.Next(kinds.Length)], at);
        }
    }

    private bool IsFree(Vector2 at)
    {
        // Floor, unlike a plain cast, puts -0.5 in cell -1 and not in cell 0.
        var cell = new Cell((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        var area = stage.Area;
        // Reaches one cell beyond the far sides and three beyond the near ones: a width of 20
        // blocks cells -1 to 22.
        var plot = new CellRect(-1, -1, area.Width + 1 + ViewClearance, area.Depth + 1 + ViewClearance);
        return !plot.Contains(cell)
            && (at.Y < stage.Street.PavementY - 0.6f || at.Y > stage.Street.FarPavementY + ViewClearance)
            && !stage.Scenery.Patches.Any(patch => patch.Area.Grown(1).Contains(cell))
            && Vector2.Distance(stage.Street.Hoarding, at) > PropClearance
            && stage.Scenery.Props.All(prop => Vector2.Distance(prop.At, at) > PropClearance);
    }
}
