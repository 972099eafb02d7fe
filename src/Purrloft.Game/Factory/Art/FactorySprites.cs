/*
 * Gives each factory sprite a name and a callback that draws it, all from the constructor.
 * Buildings are numbered in one run: sheds 1 to 4, workshops 5 to 7, halls 8 to 10 and the
 * warehouse 11. Buildings and lots are drawn through a Mason wrapped round the pen, trucks
 * straight on an Iso. The drawing methods hold no state; variants differ only by an index into the
 * colour arrays or by a paint, and small helpers draw the crates, doors and other repeated
 * details.
 */
using Purrloft.WorldMap.Art;
using static Purrloft.Art.Palette;

namespace Purrloft.Factory.Art;

/// <summary>
/// The factory's buildings: sheds for raw goods, workshops, assembly halls, the warehouse and the loading dock, with
/// the empty lot and the building site that come before each, and the trucks that carry the orders away.
/// </summary>
public sealed class FactorySprites : SpriteFamily
{
    public const string Lot = "Factory_Lot";
    public const string Site = "Factory_Site";
    public const string Dock = "Factory_Dock";
    public const int Trucks = 6;

    /// <summary>
    /// Walls and roofs are paired by index, and the length of this array sets the number of sheds,
    /// so both must grow together.
    /// </summary>
    private static readonly SKColor[] ShedWalls = [Rgb(0xf6c98f), Rgb(0xffdfe2), Rgb(0xd7efe0), Rgb(0xe6dcf7)];
    private static readonly SKColor[] ShedRoofs = [Coral, Plum, Teal, Sky];
    /// <summary>
    /// This length drives the loop for workshops and halls alike, so the trims, hall glass and hall
    /// frames each need an entry for every index here.
    /// </summary>
    private static readonly SKColor[] WorkshopWalls = [Rgb(0xffe7b8), Rgb(0xcfe8f7), Rgb(0xf7d6c4)];
    private static readonly SKColor[] WorkshopTrims = [Orange, Navy, Red];
    private static readonly SKColor[] HallGlass = [Glass, Mint, Rgb(0xffe9a8)];
    private static readonly SKColor[] HallFrames = [Slate, Teal.Darker(0.2f), Plum.Darker(0.2f)];
    /// <summary>
    /// Needs at least as many entries as Trucks, or the constructor fails on the index.
    /// </summary>
    private static readonly SKColor[] TruckPaints = [Coral, Sky, Gold, Mint, Plum, Orange];

    public FactorySprites()
    {
        for (var i = 0; i < ShedWalls.Length; i++)
        {
            // The callback captures this copy, since a for loop shares one counter among its
            // closures: one run after the loop would see 4, past the end of the colours.
            var shed = i;
            Flat($"Factory_Building_{1 + shed}", pen => Shed(new Mason(pen, 1), shed));
        }
        for (var i = 0; i < WorkshopWalls.Length; i++)
        {
            var workshop = i;
            // The offsets 5 and 8 follow from four sheds and three workshops. A fifth shed would
            // take the name Factory_Building_5 as well, so a longer array means renumbering what
            // follows.
            Flat($"Factory_Building_{5 + workshop}", pen => Workshop(new Mason(pen, 1), workshop));
            Flat($"Factory_Building_{8 + workshop}", pen => Hall(new Mason(pen, 1), workshop));
        }
        Flat("Factory_Building_11", pen => Warehouse(new Mason(pen, 1)));
        Flat(Lot, pen => EmptyLot(new Mason(pen, 1)));
        Flat(Site, pen => BuildingSite(new Mason(pen, 1)));
        Flat(Dock, pen => LoadingDock(new Mason(pen, 1)));
        for (var i = 0; i < Trucks; i++)
        {
            var paint = TruckPaints[i];
            Solid($"Factory_Truck_{i + 1}", iso => Truck(iso, paint));
        }
    }

    /// <summary>
    /// The roundel sits at the middle of the front, as -50 plus half of 92 is -4, and at depth 40,
    /// just before the wall's face at 38.
    /// </summary>
    private static void Shed(Mason m, int index)
    {
        m.Yard(Pavement);
        var walls = m.Walls(-50, -40, 0, 92, 78, 1, ShedWalls[index]);
        m.Door(walls, ShedRoofs[index].Darker(0.1f), 0.3f);
        m.OnFront(walls.X + walls.W * 0.62f, walls.Y + walls.D, 0, p => RollingDoor(p, 30, 24, ShedRoofs[index]));
        m.Gable(walls, 30, ShedRoofs[index], ShedWalls[index]);
        Crates(m, 50, -50);
        m.Box(-66, 44, 0, 18, 18, 16, Cardboard).Top(p => p.Rect(7, 0, 4, 18, Tape));
        m.Roundel(-4, 40, 56, 11, Panel, p => p.Paw(0, 1, 6, ShedRoofs[index]));
    }

    /// <summary>
    /// The roof teeth start 27 apart and are 24 deep, which leaves gaps of 3; the last ends 84 into
    /// a depth of 90. Teeth and chimney stand 6 above the wall top, on the flat roof.
    /// </summary>
    private static void Workshop(Mason m, int index)
    {
        m.Yard(Pavement);
        var walls = m.Walls(-58, -46, 0, 110, 90, 2, WorkshopWalls[index]);
        m.Door(walls, WorkshopTrims[index], 0.22f);
        m.OnFront(walls.X + walls.W * 0.62f, walls.Y + walls.D, 0, p => RollingDoor(p, 40, 30, WorkshopTrims[index]));
        m.Flat(walls, WorkshopTrims[index]);
        // A sawtooth roof of three glazed teeth.
        for (var tooth = 0; tooth < 3; tooth++)
            m.SideSlab(
                walls.X + 4,
                walls.Y + 6 + tooth * 27,
                walls.Z + walls.H + 6,
                walls.W - 16,
                "M0 0L0-20L24 0Z",
                Glass
            );
        m.Chimney(walls.X + walls.W - 22, walls.Y + 8, walls.Z + walls.H + 6, 34);
        Gear(m, walls.X + walls.W * 0.3f, walls.Y + walls.D, 44, WorkshopTrims[index]);
        Crates(m, 56, -58);
    }

    /// <summary>
    /// The upper storey starts 6 above the lower walls, like the chimney, and lies inside the lower
    /// outline, so a ledge of roof shows all round it.
    /// </summary>
    private static void Hall(Mason m, int index)
    {
        m.Yard(Pavement);
        var hall = m.Curtain(-64, -56, 0, 124, 104, 2, HallFrames[index], HallGlass[index]);
        m.OnFront(hall.X + hall.W * 0.5f, hall.Y + hall.D, 0, p => RollingDoor(p, 48, 34, HallFrames[index]));
        m.Flat(hall, HallFrames[index]);
        var upper = m.Walls(-40, -36, hall.H + 6, 76, 60, 1, Panel);
        m.Flat(upper, HallFrames[index].Lighter(0.2f));
        m.Ears(upper, HallFrames[index].Lighter(0.2f));
        m.Chimney(hall.X + 10, hall.Y + 10, hall.H + 6, 44);
        m.Roundel(hall.X + hall.W * 0.5f, hall.Y + hall.D, hall.H + 22, 13, Gold, p => p.Star(0, 0, 8, Panel));
    }

    private static void Warehouse(Mason m)
    {
        m.Yard(Pavement);
        // The ribs are given the same sizes as the faces they cover, 128 by 56 in front and 108 by
        // 56 at the side; change them with the box.
        var store = m.Box(-66, -56, 0, 128, 108, 56, Rgb(0xb7c4d8))
            .Front(p => Ribs(p, 128, 56))
            .Side(p => Ribs(p, 108, 56));
        m.Shadow(-66, -56, 128, 108);
        m.OnFront(store.X + store.W * 0.3f, store.Y + store.D, 0, p => RollingDoor(p, 38, 36, Navy));
        m.OnFront(store.X + store.W * 0.7f, store.Y + store.D, 0, p => RollingDoor(p, 38, 36, Navy));
        // Starting 4 earlier and measuring 8 more makes the eaves overhang by 4 on every side.
        m.Roof(store.X - 4, store.Y - 4, store.H, store.W + 8, store.D + 8, 26, Navy.Lighter(0.15f), Rgb(0xb7c4d8));
        Crates(m, 58, 54);
        m.Box(-70, 52, 0, 22, 22, 20, Cardboard).Top(p => p.Rect(9, 0, 4, 22, Tape));
    }

    /// <summary>
    /// Heights stack up here: the platform's top is at 14, so crates and pillars start there, and
    /// the pillars end at 54, where the canopy begins. The canopy overhangs the platform by 4 all
    /// round.
    /// </summary>
    private static void LoadingDock(Mason m)
    {
        m.Yard(Pavement);
        var office = m.Walls(-60, -58, 0, 70, 70, 2, Mason.Cream);
        m.Door(office, Teal);
        m.Gable(office, 26, Teal, Mason.Cream);
        // A long platform with a canopy, where the trucks back up.
        var platform = m.Box(16, -58, 0, 46, 120, 14, Pavement.Darker(0.1f));
        for (var pillar = 0; pillar < 4; pillar++)
            m.Rod((58, -54 + pillar * 38, 14), (58, -54 + pillar * 38, 54), Slate, 3);
        m.Box(12, -62, 54, 54, 128, 5, Coral).Front(p => Stripes(p, 54, 5));
        m.Box(platform.X + 8, platform.Y + 12, 14, 14, 14, 12, Cardboard).Top(p => p.Rect(5, 0, 4, 14, Tape));
        m.Box(platform.X + 8, platform.Y + 36, 14, 14, 14, 12, Cardboard.Darker(0.05f));
        m.Roundel(-25, 12, 74, 12, Gold, p => p.Paw(0, 1, 7, Walnut));
    }

    private static void EmptyLot(Mason m)
    {
        m.Yard(Grass.Darker(0.04f));
        // The marks span 120 from (-60, -60), so their corners meet the four posts set at plus and
        // minus 60.
        m.OnTop(-60, -60, 0, p => p.Line("M0 24V0H24M96 0H120V24M120 96V120H96M24 120H0V96", White, 4));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-60, -60), (60, -60), (-60, 60), (60, 60)])
        {
            m.Cylinder(x, y, 0, 3, 18, Orange);
            m.Box(x - 2, y - 2, 18, 4, 4, 3, White);
        }
        m.Rod((-10, 40, 0), (-10, 40, 30), Walnut, 3);
        m.Upright(
            -10,
            40,
            30,
            p =>
            {
                p.Rect(-20, -16, 40, 22, Panel, 4, Pen.Outline);
                p.Paw(0, -5, 6, Walnut);
            }
        );
        m.Tree(40, 30, 0.35f);
    }

    /// <summary>
    /// Three poles carry the planks along the front and the side, the two faces in view. The
    /// crane's line drops to 74, which is the top of its crate: 64 plus a height of 10.
    /// </summary>
    private static void BuildingSite(Mason m)
    {
        m.Yard(Cardboard.Lighter(0.25f));
        var walls = m.Box(-48, -40, 0, 88, 76, 20, Mason.Brick);
        m.Shadow(walls.X, walls.Y, walls.W, walls.D);
        // Scaffolding of poles and planks round the rising walls.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-52, 40), (44, 40), (44, -44)])
            m.Rod((x, y, 0), (x, y, 56), Steel.Darker(0.2f), 3);
        m.Box(-52, 38, 28, 98, 6, 3, Oak);
        m.Box(42, -44, 28, 6, 84, 3, Oak);
        m.Box(-52, 38, 54, 98, 6, 3, Oak);
        m.Box(-30, -20, 20, 40, 30, 10, Mason.Brick.Lighter(0.1f));
        // A little crane with its hook.
        m.Rod((-58, -56, 0), (-58, -56, 110), Gold, 5);
        m.Rod((-58, -56, 110), (20, -56, 110), Gold, 4);
        m.Rod((10, -56, 110), (10, -56, 74), Slate, 1.5f);
        m.Box(4, -62, 64, 12, 12, 10, Cardboard).Top(p => p.Rect(4, 0, 4, 12, Tape));
        m.Box(50, 48, 0, 16, 16, 10, Mason.Brick);
        m.Box(50, 48, 10, 16, 16, 10, Mason.Brick.Lighter(0.1f));
        m.Upright(
            -20,
            46,
            0,
            p =>
            {
                p.Rect(-16, -20, 32, 20, Gold, 3, Pen.Outline);
                p.Path("M-10-4L0-16L10-4Z", Ink);
            }
        );
    }

    /// <summary>
    /// The body's floor is at 8. The cargo box ends at 12 along the truck and the cab starts at 14,
    /// leaving a gap of 2. Wheels come last so that they lie over the body's side.
    /// </summary>
    private static void Truck(Iso iso, SKColor paint)
    {
        iso.Shadow(-20, -46, 40, 92);
        // The cargo box behind, the cab in front: the truck faces down and to the left.
        iso.Box(-18, -44, 8, 36, 56, 40, White)
            .Side(p => p.Paw(28, 20, 9, paint))
            .Front(p => p.Rect(4, 6, 28, 4, paint));
        iso.Soft(-17, 14, 8, 34, 30, 30, paint, 6)
            .Front(p =>
            {
                p.Rect(5, 6, 24, 12, Glass, 4);
                p.Dot(8, 24, 3, Glow);
                p.Dot(26, 24, 3, Glow);
            })
            .Side(p => p.Rect(6, 6, 14, 12, Glass, 3));
        Vehicles.Wheel(iso, 18, -30, 8);
        Vehicles.Wheel(iso, 18, 28, 8);
    }

    /// <summary>
    /// The point given is the centre of the pile: each box is shifted by half its width, and the
    /// upper one starts at 16, the height of the lower.
    /// </summary>
    private static void Crates(Mason m, float x, float y)
    {
        m.Box(x - 10, y - 10, 0, 20, 20, 16, Oak).Front(p => p.Line("M2 2L18 14M18 2L2 14", Walnut, 2));
        m.Box(x - 8, y - 8, 16, 16, 16, 12, Cardboard).Top(p => p.Rect(6, 0, 4, 16, Tape));
    }

    /// <summary>
    /// The origin is the middle of the threshold, with height running to negative y. The frame goes
    /// first so that the steel leaves a rim of 3. Slats stop short of the top: a height of 24 gives
    /// four, at 5, 10, 15 and 20.
    /// </summary>
    private static void RollingDoor(Pen pen, float width, float height, SKColor frame)
    {
        pen.Rect(-width / 2 - 3, -height - 3, width + 6, height + 3, frame);
        pen.Rect(-width / 2, -height, width, height, Steel);
        for (var slat = 5f; slat < height; slat += 5)
            pen.Line(-width / 2, -slat, width / 2, -slat, Steel.Darker(0.15f), 1.2f);
    }

    /// <summary>
    /// Eight teeth at 45 degrees close the circle. The disc is drawn after them to cover their
    /// inner ends, and the panel dot on top makes the hole.
    /// </summary>
    private static void Gear(Mason m, float x, float y, float z, SKColor colour) =>
        m.OnFront(
            x,
            y,
            z,
            p =>
            {
                for (var tooth = 0; tooth < 8; tooth++)
                    p.At(0, 0, q => q.Rect(-2.5f, -11, 5, 5, colour), turn: tooth * 45);
                p.Dot(0, 0, 8, colour);
                p.Dot(0, 0, 3, Panel);
            }
        );

    /// <summary>
    /// Ribs start 6 in and repeat every 8, so a width of 128 gets sixteen, the last at 126.
    /// </summary>
    private static void Ribs(Pen pen, float width, float height)
    {
        for (var x = 6f; x < width; x += 8)
            pen.Line(x, 2, x, height - 2, Rgb(0xa3b1c7), 1.5f);
    }

    /// <summary>
    /// Bands of 5 alternate with gaps of 5 that show the colour beneath; a width of 54 gets six.
    /// </summary>
    private static void Stripes(Pen pen, float width, float height)
    {
        for (var x = 0f; x < width; x += 10)
            pen.Rect(x, 0, 5, height, White);
    }
}
