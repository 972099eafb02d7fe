namespace Purrloft.Art;

/// <summary>Turning and mirroring of a <see cref="Facing"/>.</summary>
public static class Facings
{
    /// <summary>The facing nearest to a direction in the world, where y is up.</summary>
    public static Facing Towards(Vector2 direction) =>
        (direction.X > 0, direction.Y > 0) switch
        {
            (false, false) => Facing.SouthWest,
            (true, false) => Facing.SouthEast,
            (true, true) => Facing.NorthEast,
            (false, true) => Facing.NorthWest,
        };

    public static bool ShowsBack(this Facing facing) => facing is Facing.NorthEast or Facing.NorthWest;

    public static bool IsEast(this Facing facing) => facing is Facing.SouthEast or Facing.NorthEast;

    /// <summary>Left and right on screen change places.</summary>
    public static Facing Mirrored(this Facing facing) => (Facing)((int)facing ^ 1);

    /// <summary>The ending that names this facing in a sprite's name.</summary>
    public static string Suffix(this Facing facing) =>
        facing switch
        {
            Facing.SouthWest => "SW",
            Facing.SouthEast => "SE",
            Facing.NorthEast => "NE",
            _ => "NW",
        };

    public static Facing? FromSuffix(string suffix) =>
        Enum.GetValues<Facing>().Cast<Facing?>().FirstOrDefault(facing => facing?.Suffix() == suffix);
}
