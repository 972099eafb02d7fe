/*
 * Registers the sprites for low walls, night windows, gates, seats and plants under names that
 * Facade and FloorView rebuild from a facing, a region number or a plant kind. Those names and
 * number ranges must stay in step with both classes. The drawing methods are handed over as
 * callbacks and rely on painting order, with later shapes covering earlier ones. The wall measures
 * and trim colour are shared with the wall painters, so changing them moves more than these
 * sprites.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>The parts of a building that cats walk behind, or that change at night.</summary>
public sealed class BuildingSprites : SpriteFamily
{
    public const float LowWallHeight = 18;

    /// <summary>The height of the top of a wall that has windows.</summary>
    public const float WindowTop = 104;

    /// <summary>Low walls, posts and the tops of the tall walls.</summary>
    public static readonly SKColor Trim = Rgb(0xfcebd3);

    private const float LowWallHalf = 4.5f;

    public BuildingSprites()
    {
        foreach (var facing in (Facing[])[Facing.SouthWest, Facing.SouthEast])
        {
            Solid($"Building_Wall_{facing.Suffix()}", LowWallMiddle, facing);
            // Drawn down from WindowTop, so the sprite already contains that height and is
            // positioned by the foot of its wall.
            Solid($"Building_Stars_{facing.Suffix()}", iso => iso.OnFront(0, 0, WindowTop, NightSky), facing);
            Solid($"Building_Lit_{facing.Suffix()}", iso => iso.OnFront(0, 0, WindowTop, LitRoom), facing);
        }
        foreach (var region in (int[])[1, 2, 3])
        {
            var accent = RegionStyle.Of(region).Accent;
            Solid($"Building_Gate_{region}", iso => Gate(iso, accent));
            Solid($"Building_Seat_{region}", iso => Seat(iso, accent));
        }
        Solid("Building_Plant_1", Fern);
        Solid("Building_Plant_2", FlowerTub);
        Solid("Building_Plant_3", Topiary);
    }

    /// <summary>One cell of wall along x, long enough to close a corner.</summary>
    public static void LowWall(Iso iso) =>
        iso.Box(-LowWallHalf, -LowWallHalf, 0, Iso.Cell + 2 * LowWallHalf, 2 * LowWallHalf, LowWallHeight, Trim);

    /// <summary>Without an end face, so that it can lie over the middle of a wall.</summary>
    private static void LowWallMiddle(Iso iso)
    {
        iso.OnFront(0, LowWallHalf, LowWallHeight, face => face.Rect(0, 0, Iso.Cell, LowWallHeight, iso.FrontOf(Trim)));
        iso.Quad(0, -LowWallHalf, LowWallHeight, Iso.Cell, 2 * LowWallHalf, Iso.Top(Trim));
    }

    private static void NightSky(Pen wall)
    {
        WallFittings.Panes(wall, Navy);
        wall.Sparkle(33, 40, 5, Glow);
        wall.Line("M42 55h.1M60 36h.1M71 50h.1", White, 2.4f);
    }

    private static void LitRoom(Pen wall)
    {
        WallFittings.Panes(wall, Glow.Mix(Gold, 0.3f));
        wall.CatHead(66, 55, 9, Orange.Faded(0.55f));
    }

    /// <summary>The arch over the entrance, around the middle of its threshold.</summary>
    private static void Gate(Iso iso, SKColor accent)
    {
        // The posts span -55 to -45 and 45 to 55, leaving 90 between them. The arch starts at 98,
        // 2 below their tops, and runs from -58 to 58, overhanging each post by 3.
        iso.Box(-55, -5, 0, 10, 10, 100, Trim);
        iso.Box(45, -5, 0, 10, 10, 100, Trim);
        iso.Slab(-58, -5, 98, 10, "M0 0V-14H6L14-36L34-19Q58-26 82-19L102-36L110-14H116V0Z", accent);
        // Shares the slab's corner, on its front face at -5 + 10, so the ears and paw use the same
        // coordinates as the slab's outline.
        iso.OnFront(
            -58,
            5,
            98,
            arch =>
            {
                arch.Path("M13-16L17-28L27-19ZM103-16L99-28L89-19Z", accent.Lighter(0.6f));
                arch.Paw(58, -11, 8, Panel);
            }
        );
    }

    private static void Seat(Iso iso, SKColor accent)
    {
        iso.Shadow(-20, -17, 40, 36);
        iso.Legs(-17, -14, 34, 30, 7, Walnut);
        // Painted from the back forwards. The back ends at -9 while the arms and cushion begin at
        // -10, so they overlap it by 1 and leave no gap.
        iso.Soft(-20, -18, 7, 40, 9, 32, accent);
        iso.Soft(-20, -10, 7, 6, 28, 19, accent, 3);
        iso.Soft(-14, -10, 7, 28, 28, 11, accent.Lighter(0.4f));
        iso.Soft(14, -10, 7, 6, 28, 19, accent, 3);
    }

    private static void Pot(Iso iso, SKColor colour)
    {
        iso.Shadow(0, 0, 13);
        iso.Taper(0, 0, 0, 8, 12, 20, colour);
        iso.Disc(0, 0, 20, 9.5f, Walnut.Darker());
    }

    private static void Fern(Iso iso)
    {
        Pot(iso, Clay);
        foreach (var turn in (float[])[-52, 52, -26, 26, 0])
        {
            // Leaves darken as they lean: lightening is 0.2 for the upright one and about 0.03 at
            // a turn of 52. The upright leaf comes last, so it lies over the others.
            var green = Leaf.Lighter(0.2f - Math.Abs(turn) / 300);
            iso.Pen.At(0, -20, leaf => leaf.Path("M0 0Q-14-24 0-44Q14-24 0 0Z", green), turn: turn);
        }
    }

    private static void FlowerTub(Iso iso)
    {
        Pot(iso, Panel);
        iso.Sphere(0, 0, 34, 19, Leaf);
        // In pen coordinates up is negative, so the ball's middle is at (0, -34). The farthest
        // flower is about 12 from it with a radius of 4.2, which stays within the ball's 19.
        foreach (var (x, y) in ((float, float)[])[(-11, -36), (0, -46), (11, -38), (2, -30), (-7, -24)])
        {
            iso.Pen.Dot(x, y, 4.2f, Pink);
            iso.Pen.Dot(x, y, 1.6f, Glow);
        }
    }

    private static void Topiary(Iso iso)
    {
        Pot(iso, Teal);
        iso.Rod((0, 0, 20), (0, 0, 40), Walnut, 3.5f);
        iso.Pen.CatHead(0, -50, 19, Leaf.Darker(0.1f));
        // Smaller and shifted up and left, leaving a darker rim that is widest at the lower right.
        iso.Pen.CatHead(-1, -52, 16.5f, Leaf.Lighter(0.1f));
    }
}
