namespace Purrloft.WorldMap.Art;

/// <summary>A sprite at a point of the world.</summary>
public sealed record Placed(string Sprite, float X, float Y, float Scale = 1)
{
    public Vector2 Position => new(X, Y);
}

/// <summary>A sprite that shuttles between two points.</summary>
public sealed record Voyage(string Sprite, Vector2 From, Vector2 To, bool Flies = false);

/// <summary>An area of the ground, as SVG path data in world units with y up, and the rim around it.</summary>
public sealed record Patch(string Outline, SKColor Fill, SKColor Rim, bool IsWater = false);

/// <summary>How one region looks. Its zones are square blocks that zigzag up the map, each inside a ring road.</summary>
public sealed record RegionMap
{
    /// <summary>Cells from one block's middle to the next.</summary>
    public const float BlockPitch = 14;

    /// <summary>Cells from a block's middle to its pavement.</summary>
    public const float BlockReach = 5.55f;

    public const float RoadWidth = 1.8f;

    private const float LotPitch = 3.6f;

    /// <summary>On the screen: top, left, right, bottom, front left, front right, middle, back left, back right.</summary>
    public static readonly ImmutableArray<Vector2> Lots =
    [
        .. (
            (ImmutableArray<(int X, int Y)>)
                [(-1, -1), (-1, 1), (1, -1), (1, 1), (0, 1), (1, 0), (0, 0), (-1, 0), (0, -1)]
        ).Select(lot => IsoGrid.ToWorld(lot.X * LotPitch, lot.Y * LotPitch)),
    ];

    public required int Region { get; init; }

    /// <summary>What lies under everything.</summary>
    public required Patch Ground { get; init; }

    /// <summary>Painted in order over the ground.</summary>
    public required ImmutableArray<Patch> Patches { get; init; }

    /// <summary>The ground of a zone that is still shut.</summary>
    public required SKColor Fallow { get; init; }

    /// <summary>For each zone, the kind of each of its <see cref="Lots"/>. A star is the zone's next building.</summary>
    public required ImmutableArray<string> Zones { get; init; }

    /// <summary>Roads out of town, from cell to cell.</summary>
    public required ImmutableArray<(Vector2 From, Vector2 To)> Highways { get; init; }

    public required ImmutableArray<string> Woods { get; init; }

    public required ImmutableArray<string> Undergrowth { get; init; }

    public required ImmutableArray<Placed> Landmarks { get; init; }

    public required ImmutableArray<Voyage> Voyages { get; init; }

    /// <summary>Woods stop at this height.</summary>
    public float TreeLine { get; init; } = float.MaxValue;

    /// <summary>Where the camera may look, in world units: the smallest y is the top of the rectangle.</summary>
    public SKRect Bounds => new(-32, -21, 46, CentreOf(Zones.Length - 1).Y + 24);

    /// <summary>The cell in the middle of a zone, by its place in the region.</summary>
    public static Vector2 CellOf(int place) => new Vector2(place / 2, (place + 1) / 2) * -BlockPitch;

    public static Vector2 CentreOf(int place) => ToWorld(CellOf(place));

    public static Vector2 ToWorld(Vector2 cell) => IsoGrid.ToWorld(cell.X, cell.Y);

    /// <summary>The corners of a square around the origin, clockwise on the screen.</summary>
    public static Vector2[] Ring(float reach) =>
        [
            ToWorld(new(-reach, -reach)),
            ToWorld(new(reach, -reach)),
            ToWorld(new(reach, reach)),
            ToWorld(new(-reach, reach)),
        ];
}
