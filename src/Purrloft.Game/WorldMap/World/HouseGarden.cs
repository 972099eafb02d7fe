/*
 * Turns a fixed plan of cells and roles into the props of one garden. Props walks the plan and
 * asks SpriteOf for the picture that suits each role in the given region. HouseBuilding then
 * places them, leaving out those too near a special bay, so a spot in the plan may stay empty in
 * some houses.
 */
using Purrloft.Office;

namespace Purrloft.WorldMap.World;

/// <summary>What grows and stands in a house's garden: the same plan in every region, dressed in that region's plants.</summary>
public static class HouseGarden
{
    /// <summary>
    /// Names what a spot is for and leaves the picture to the region. A new role needs a matching
    /// arm in SpriteOf, or the switch throws while the props are being enumerated.
    /// </summary>
    private enum Role
    {
        Tree,
        Blossom,
        Shrub,
        Flowers,
        Feature,
        Seat,
        Lamp,
        Postbox,
    }

    /// <summary>In cells from the house's corner. Nothing stands on the drive (x 3.9 and beyond, within 5.4 of the path).</summary>
    private static readonly (float X, float Y, Role Role)[] Plan =
    [
        (-11, -5, Role.Tree),
        (-10, 0, Role.Blossom),
        (-8, 5, Role.Blossom),
        (-7, -6, Role.Tree),
        (-5, 10, Role.Tree),
        (-4, -10, Role.Blossom),
        (1, -7, Role.Tree),
        (1.5f, 6.5f, Role.Tree),
        (4.5f, -9, Role.Blossom),
        (6, 7.5f, Role.Blossom),
        (-15, 9, Role.Blossom),
        (-14, -12, Role.Tree),
        (-9, 13, Role.Tree),
        (-2, -14, Role.Tree),
        (5, 12, Role.Tree),
        (-13, -1, Role.Shrub),
        (3, -13, Role.Shrub),
        (-8, -13, Role.Flowers),
        (-12, 3, Role.Shrub),
        (-5, -7.5f, Role.Shrub),
        (-2, 8.5f, Role.Shrub),
        (5.5f, -6.5f, Role.Shrub),
        (-4, 7, Role.Flowers),
        (-1.5f, -5.5f, Role.Flowers),
        (2.2f, 4.2f, Role.Flowers),
        (-6.5f, -3, Role.Feature),
        (-3, -8.5f, Role.Seat),
        (3.4f, -4.4f, Role.Lamp),
        (3.4f, 1.6f, Role.Postbox),
    ];

    /// <summary>The props of a garden in that region, each with its cell.</summary>
    public static IEnumerable<(Vector2 Cell, string Sprite)> Props(int region) =>
        Plan.Select(spot => (new Vector2(spot.X, spot.Y), SpriteOf(spot.Role, region)));

    /// <summary>
    /// The first matching arm wins, so a region's own arms stand above the role's general one. A
    /// shrub is a rock in region 2, a snow bush in region 3 and a green bush elsewhere. A role
    /// without an arm for the region falls through: flowers in region 2 are the ordinary ones, and
    /// a seat in region 3 is the bench.
    /// </summary>
    private static string SpriteOf(Role role, int region) =>
        (role, region) switch
        {
            (Role.Tree or Role.Blossom, 2) => "Tree_Palm",
            (Role.Tree, 3) => "Street_SnowPine",
            (Role.Blossom, 3) => "Tree_Pine",
            (Role.Tree, _) => "Tree_Green",
            (Role.Blossom, _) => "Tree_Blossom",
            (Role.Shrub, 2) => "Street_Rock",
            (Role.Shrub or Role.Flowers, 3) => "Street_SnowBush",
            (Role.Shrub, _) => "Bush_Green",
            (Role.Flowers, _) => "Bush_Flowers",
            (Role.Feature, 2) => "Street_Sandcastle",
            (Role.Feature, 3) => "Street_Snowcat",
            (Role.Feature, _) => "Street_Sunflowers",
            (Role.Seat, 2) => "Street_Parasol_Coral",
            (Role.Seat, _) => "Street_Bench",
            (Role.Lamp, _) => "Street_Lamp",
            (Role.Postbox, _) => "Street_Postbox",
            _ => throw new ArgumentOutOfRangeException(nameof(role)),
        };
}
