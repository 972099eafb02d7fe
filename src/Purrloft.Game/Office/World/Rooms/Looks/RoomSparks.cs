namespace Purrloft.Office;

/// <summary>The particles that drift over a room's floor.</summary>
internal static class RoomSparks
{
    /// <summary>The gleam of a room that has just opened.</summary>
    public static ParticleStyle Polish(CellRect room) => Sparks.Shimmer with { Area = Within(room), EmitSeconds = 2 };

    public static ParticleStyle Dust(CellRect room, SKColor colour) =>
        Sparks.Puffs with
        {
            Burst = 0,
            Rate = 3,
            EmitSeconds = float.PositiveInfinity,
            Life = (0.9f, 1.4f),
            Area = Within(room),
            Speed = (0, 30),
            Gravity = -70,
            Tints = [colour],
        };

    /// <summary>The radii, in art pixels, of an ellipse that keeps clear of the walls.</summary>
    private static Vector2 Within(CellRect room) => Math.Min(room.Width, room.Depth) * new Vector2(30, 15);
}
