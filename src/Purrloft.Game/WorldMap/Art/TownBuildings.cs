/*
 * Registers the building sprites and holds the painters that draw them. The constructor hands
 * painters to Row, which works out a sprite's number from region and rank and wraps the painter so
 * that it gets a new Mason for the pen it is given; the painters share no state. A painter lays
 * its yard, raises walls, then fits the roof to the block it got back and adds trimmings. Order
 * matters, because later shapes cover earlier ones, and larger x and y lie nearer the viewer.
 * Temple, Garage, Coin, Pickets and Fence are pieces that the painters call for.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.WorldMap.Art;

/// <summary>The banks, houses and car markets, each in the colours and the weather of its region.</summary>
public sealed class TownBuildings : SpriteFamily
{
    /// <summary>
    /// The stride between regions in a building's number. A row can hold 100 ranks before it runs
    /// into the numbers of the next region.
    /// </summary>
    private const int IdsPerRegion = 100;
    private const int FactoryPlot = 40001;
    /// <summary>
    /// Half a side of the fenced square, measured from the middle of the plot, so each side is 140
    /// long.
    /// </summary>
    private const float FenceReach = 70;

    public TownBuildings()
    {
        Row(10001, SmallBank, ColumnedBank, GreatBank);
        Row(20001, Cottage, Villa, Manor);
        Row(30001, CarLot, Showroom);
        // The factory has one number and no regional row, so it bypasses Row and is drawn as
        // region 1.
        Flat($"Building_{FactoryPlot}", pen => Plot(new Mason(pen, 1)));
    }

    /// <summary>The factory's ground: marked out, fenced, and signed for what is coming.</summary>
    private static void Plot(Mason m)
    {
        m.Yard(Cardboard.Lighter(0.2f));
        // The marks are drawn from 0 to 112, so starting at -56 centres them on the plot, 14
        // inside the fence.
        m.OnTop(
            -56,
            -56,
            0,
            p =>
                p.Line("M0 24V0H24M88 0H112V24M112 88V112H88M24 112H0V88M44 0H68M44 112H68M0 44V68M112 44V68", White, 3)
        );
        // The two far sides go up before the piles and the two near sides after them, so that the
        // piles hide the fence behind and are hidden by the fence in front.
        Fence(m, (-FenceReach, FenceReach), (-FenceReach, -FenceReach), gate: false);
        Fence(m, (-FenceReach, -FenceReach), (FenceReach, -FenceReach), gate: false);
        m.Box(-44, -44, 0, 34, 22, 16, Mason.Brick);
        m.Box(-40, -40, 16, 26, 14, 10, Mason.Brick.Lighter(0.1f));
        m.Box(18, -40, 0, 24, 24, 20, Oak).Front(p => p.Paw(12, 10, 6, Walnut));
        m.Box(46, -36, 0, 14, 14, 12, Oak.Lighter(0.1f));
        Fence(m, (FenceReach, -FenceReach), (FenceReach, FenceReach), gate: false);
        Fence(m, (-FenceReach, FenceReach), (FenceReach, FenceReach), gate: true);
        m.Rod((-22, 40, 0), (-22, 40, 34), Walnut, 4);
        m.Rod((30, 40, 0), (30, 40, 34), Walnut, 4);
        // Drawn after its posts to cover their tops: the board spans heights 26 to 68 and the
        // posts end at 34.
        m.Box(-30, 40, 26, 68, 3, 42, Navy.Lighter(0.2f))
            .Front(p =>
            {
                p.Rect(0, 0, 68, 4, Gold);
                p.Path("M12 35V8H19V22L32 14V22L45 14V22L58 14V35Z", White);
            });
    }

    /// <summary>Wooden posts and two rails from one corner to the next; a gate leaves the middle open.</summary>
    private static void Fence(Mason m, (float X, float Y) from, (float X, float Y) to, bool gate)
    {
        const float Post = 14;
        const float Gap = 20;
        // The sides run along one axis, so the larger difference is the length. The corners must
        // differ, because At divides by it; At gives the first corner at 0 and the second at the
        // full length.
        var length = MathF.Max(MathF.Abs(to.X - from.X), MathF.Abs(to.Y - from.Y));
        (float, float, float) At(float along, float z) =>
            (from.X + (to.X - from.X) * along / length, from.Y + (to.Y - from.Y) * along / length, z);
        // On a side of 140 a gate leaves the stretches 0 to 50 and 90 to 140, with 40 open between
        // them.
        var spans = gate ? ((float, float)[])[(0, length / 2 - Gap), (length / 2 + Gap, length)] : [(0, length)];
        foreach (var (start, end) in spans)
        {
            foreach (var z in (float[])[6, 13])
                m.Rod(At(start, z), At(end, z), Oak, 2.5f);
            // Posts are counted afresh from the start of each stretch: 0, 14 and so on to 140 on a
            // closed side, but 0 to 42 and 90 to 132 beside a gate. The extra 0.1 keeps a post
            // that belongs on the end when rounding has pushed the sum just past it.
            for (var along = start; along <= end + 0.1f; along += Post)
                m.Rod(At(along, 0), At(along, 17), Walnut, 3);
        }
    }

    private static SKColor Tiles(Mason m) => m.Pick(Coral, Sky, Plum);

    private static void SmallBank(Mason m)
    {
        m.Yard(Panel);
        var walls = m.Walls(-48, -46, 0, 92, 80, 2, m.Pick(Pink.Lighter(0.45f), Mint, Glass));
        m.Door(walls, Walnut);
        m.Awning(-46, 34, 34, 88, Green, 9);
        m.Flat(walls, m.Pick(Pink, Teal, Navy.Lighter()));
        if (m.Region == 1)
            m.Put("Icon_Piggy", -2, -6, 1.05f, z: 92);
        else
            Coin(m, 92, 26);
        m.Bush(60, 50);
        m.Tree(-62, 60, 0.42f);
    }

    private static void ColumnedBank(Mason m)
    {
        var hall = Temple(m, storeys: 2);
        m.Hip(hall, 34, m.Pick(Teal, Navy.Lighter(0.2f), Sky));
        Coin(m, 128, 22);
    }

    private static void GreatBank(Mason m)
    {
        var hall = Temple(m, storeys: 3);
        m.Flat(hall, Gold);
        // The drum rises from 110 by 18 to 128, where the dome starts. These heights are fixed
        // numbers, so they must be moved by hand if the storeys change.
        m.Cylinder(0, 0, 110, 32, 18, White);
        m.Dome(0, 0, 128, 43, m.Pick(Gold, Pink, Plum));
        Coin(m, 186, 19);
    }

    /// <summary>Steps, walls and a row of columns; answers the beam that the roof rests on.</summary>
    private static Block Temple(Mason m, int storeys)
    {
        m.Yard(Panel);
        m.Shadow(-62, -58, 124, 124);
        m.Box(-62, -58, 0, 124, 124, 4, Pavement);
        m.Box(-58, -54, 4, 116, 112, 4, White);
        var walls = m.Walls(-52, -50, 8, 104, 80, storeys, m.Pick(Mason.Cream, White, Steel));
        m.Door(walls, Walnut);
        // The columns start at 8, on top of the two steps, and are as tall as the walls, so both
        // end at the height where the beam is laid.
        foreach (var x in (float[])[-46, -19, 19, 46])
            m.Cylinder(x, 46, 8, 5, walls.H, White);
        return m.Box(-54, -52, 8 + walls.H, 108, 104, 7, White);
    }

    /// <summary>The region's own coin: a paw, a fish or a crown.</summary>
    private static void Coin(Mason m, float z, float radius)
    {
        // Drawn to suit a mark of 12, hence the scale of mark / 12 below: a radius of 22 gives a
        // mark of 12.1 and a scale of about 1.
        const string Crown = "M-12 8L-14-9L-6-2L0-12L6-2L14-9L12 8Z";
        var mark = radius * 0.55f;
        switch (m.Region)
        {
            case 2:
                m.Roundel(0, 0, z, radius, Rgb(0x45cdbb), p => p.Fish(0, 0, mark * 1.2f, Rgb(0x22968a)));
                break;
            case 3:
                m.Roundel(
                    0,
                    0,
                    z,
                    radius,
                    Rgb(0xb08cf2),
                    p => p.At(0, 0, c => c.Path(Crown, Rgb(0x8460cf)), mark / 12)
                );
                break;
            default:
                m.Roundel(0, 0, z, radius, Gold, p => p.Paw(0, 0, mark, Orange));
                break;
        }
    }

    private static void Cottage(Mason m)
    {
        m.Yard(m.Lawn);
        m.Quad(-22, 20, 0, 20, 58, Panel);
        m.Tree(-60, -56);
        var walls = m.Walls(-48, -42, 0, 74, 66, 1, m.Pick(Mason.Cream, White, Walnut.Lighter(0.15f)));
        m.Door(walls, Teal);
        m.Gable(walls, 36, m.Pick(Coral, Gold.Mix(Oak, 0.6f), Red), m.Pick(Mason.Cream, White, Oak));
        m.Chimney(-32, -2, 54, 18);
        // The house ends at x = 26 and the garage starts at 30; the villa keeps the same gap of 4,
        // from 20 to 24.
        Garage(m, 30, -22, 36);
        Pickets(m);
    }

    private static void Villa(Mason m)
    {
        m.Yard(m.Lawn);
        m.Quad(-32, 10, 0, 20, 68, Panel);
        // Held in a variable because the gable end takes it too and has to match the walls below.
        var wall = m.Pick(Rgb(0xffe09e), White, Oak);
        var walls = m.Walls(-62, -58, 0, 82, 76, 2, wall);
        m.Door(walls, Red);
        m.Awning(-40, 18, 33, 38, Tiles(m), 5);
        m.Gable(walls, 40, m.Pick(Mason.Brick, Navy.Lighter(0.2f), Teal), wall);
        m.Chimney(-48, -12, 88, 20);
        Garage(m, 24, -46, 46);
        m.Pool(10, 28, 54, 34);
        m.Tree(-60, 52);
        Pickets(m);
    }

    private static void Manor(Mason m)
    {
        m.Yard(m.Lawn);
        m.Quad(-14, 10, 0, 28, 68, Panel);
        var wall = m.Pick(Mason.Cream, Rgb(0xffd9d0), Rgb(0xdcd8f7));
        var tiles = m.Pick(Navy.Lighter(0.25f), Teal, Plum);
        var walls = m.Walls(-56, -62, 0, 112, 78, 3, wall);
        m.Door(walls, Gold.Darker());
        // Region 2 has a flat roof with a dome and a flag where the others have a hipped roof.
        if (m.Region == 2)
        {
            m.Flat(walls, White);
            m.Dome(0, -24, 98, 42, tiles);
            m.Flag(0, -24, 138, Coral);
        }
        else
            m.Hip(walls, 50, tiles);
        // The turrets are centred on the near corners of the walls: x is -56 or -56 + 112 = 56,
        // and y is -62 + 78 = 16. They come after the walls to cover those corners.
        m.Turret(-56, 16, 15, 104, wall, tiles);
        m.Turret(56, 16, 15, 104, wall, tiles);
        m.Pool(26, 46, 40, 22);
        m.Bush(-56, 60);
        m.Bush(-30, 62);
    }

    private static void Garage(Mason m, float x, float y, float width)
    {
        var garage = m.Box(x, y, 0, width, 46, 25, White)
            .Front(p =>
            {
                // The door keeps 5 clear on both sides whatever the width, and 6 + 19 brings it
                // down to the foot of the 25 high box.
                p.Rect(5, 6, width - 10, 19, Steel, 2);
                p.Line($"M6 12H{width - 6}M6 18H{width - 6}", Slate.Faded(0.4f), 1);
            });
        m.Flat(garage, Tiles(m));
    }

    private static void Pickets(Mason m)
    {
        m.Rod((2, 74, 7), (72, 74, 7), White);
        m.Rod((74, 74, 7), (74, -70, 7), White);
        // One count serves both near sides. It runs 74, 62 and on down to -70 along the right,
        // while the front stops at 2 to leave the garden path open. The rails end at the same -70
        // and 2, so a new spacing needs new rail ends.
        for (var along = 74; along > -74; along -= 12)
        {
            m.Rod((74, along, 0), (74, along, 12), White, 3);
            if (along > 0)
                m.Rod((along, 74, 0), (along, 74, 12), White, 3);
        }
    }

    private static void CarLot(Mason m)
    {
        m.Yard(Road.Lighter(0.35f));
        var office = m.Curtain(-62, -66, 0, 120, 56, 2, White, m.Pane);
        m.Flat(office, m.Pick(Red, Orange, Teal));
        m.Put("Icon_Car", 0, -38, 0.95f, z: 88);
        // Bays are 44 wide: the lines stand at -66, -22 and 22, and each car is centred 22 further
        // on. The colours are text because they form part of the sprite's name.
        foreach (var (bay, colour) in ((string[])["Coral", "Gold", "Sky"]).Index())
        {
            m.Quad(-66 + bay * 44, 10, 0, 2, 58, White);
            m.Put($"Car_{colour}_SW", -44 + bay * 44, 40, 0.5f);
        }
        m.Flag(-72, 72, 0, Coral);
        m.Flag(72, 72, 0, Gold);
    }

    private static void Showroom(Mason m)
    {
        m.Yard(Steel.Lighter());
        var accent = m.Pick(Plum, Coral, Navy);
        m.Flat(m.Curtain(-64, -64, 0, 126, 78, 3, accent, Glass), Gold);
        // The stand is 7 high from 96, so the car on it is put at 103; the round stands below are
        // 5 high and carry theirs at 5.
        m.Cylinder(0, -26, 96, 32, 7, White);
        m.Put("Car_Gold_SE", 0, -26, 0.65f, z: 103);
        foreach (var (x, colour) in ((float, string)[])[(-34, "Mint"), (36, "Coral")])
        {
            m.Cylinder(x, 46, 0, 27, 5, Red.Lighter(0.15f));
            m.Put($"Car_{colour}_SE", x, 46, 0.5f, z: 5);
        }
        m.Upright(0, -26, 140, p => p.Sparkle(34, 0, 10, White));
    }

    /// <summary>
    /// Painters are listed by rank from 0, and their order fixes the numbers: with 20001 first,
    /// Manor has rank 2 and in region 3 becomes 20001 + 200 + 2 = 20203.
    /// </summary>
    private void Row(int first, params Action<Mason>[] painters)
    {
        // Each pass has its own region and paint, so the stored lambda keeps the pair it was made
        // with.
        foreach (var region in Enumerable.Range(1, RegionMaps.Count))
        foreach (var (rank, paint) in painters.Index())
            Flat($"Building_{first + (region - 1) * IdsPerRegion + rank}", pen => paint(new Mason(pen, region)));
    }
}
