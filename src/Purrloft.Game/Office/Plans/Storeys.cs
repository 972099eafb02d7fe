namespace Purrloft.Office;

/// <summary>Each floor stands one storey above the last, so its grid lies that much higher in the world.</summary>
public static class Storeys
{
    /// <summary>In art pixels.</summary>
    public const float Height = 110;

    /// <summary>The layer of floor 0, the street, which is seen from every floor.</summary>
    public const int StreetLayer = 9;

    public static int LayerOf(int floor) => StreetLayer + floor;

    public static Vector2 OriginOf(int floor) => new(0, (floor - 1) * Height / SpriteArt.PixelsPerUnit);

    public static Vector2 ToWorld(int floor, float x, float y) => OriginOf(floor) + IsoGrid.ToWorld(x, y);

    public static Vector2 CentreOf(int floor, Cell cell) => OriginOf(floor) + IsoGrid.CentreOf(cell);

    public static Cell CellAt(int floor, Vector2 world) => IsoGrid.CellAt(world - OriginOf(floor));
}
