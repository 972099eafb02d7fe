/*
 * Registers the lot sprites by region and kind, and holds their painters. The constructor goes
 * through the regions and uses a local helper to bind each painter to a Mason of that region, then
 * adds a few lots that exist in one region only. Kinds that differ just in colour, emblem or tree
 * share a painter and pass the difference in. Painters lay the ground first and work towards the
 * viewer, as later shapes cover earlier ones.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.WorldMap.Art;

/// <summary>What fills the lots that cannot be bought, as <c>Lot_{region}_{kind}</c>.</summary>
public sealed class TownLots : SpriteFamily
{
    public TownLots()
    {
        foreach (var region in Enumerable.Range(1, RegionMaps.Count))
        {
            // Captures the region of the current pass, so the same kind gives a separate sprite in
            // each region, such as Lot_2_Pond.
            void Lot(string kind, Action<Mason> paint) =>
                Flat($"Lot_{region}_{kind}", pen => paint(new Mason(pen, region)));

            Lot("Homes", m => Homes(m, Coral, Teal));
            Lot("Terrace", m => Homes(m, Plum, Orange));
            Lot("Bakery", m => Shop(m, Orange, p => p.Heart(0, 0, 10, White)));
            Lot("Fishmonger", m => Shop(m, Sky, p => p.Fish(0, 0, 12, White)));
            Lot("Flats", m => Flats(m, m.Pick(Rgb(0xf7b7a3), Rgb(0xffe3a3), Rgb(0xb8c4ee))));
            Lot("Offices", Offices);
            Lot("Fountain", Fountain);
            Lot("Market", Market);
            Lot("Pond", Pond);
            Lot("Park", m => Park(m, m.Pick("Tree_Lime", "Tree_Palm", "Map_SnowPine")));
            Lot("Site", Site);
        }
        // These reuse Park with a fixed tree, under names that the loop does not produce.
        Flat("Lot_1_Blossoms", pen => Park(new Mason(pen, 1), "Tree_Blossom"));
        Flat("Lot_1_Maples", pen => Park(new Mason(pen, 1), "Tree_Autumn"));
        Flat("Lot_2_Containers", pen => Containers(new Mason(pen, 2)));
    }

    private static void Homes(Mason m, SKColor far, SKColor near)
    {
        m.Yard(m.Lawn);
        m.Tree(52, -54, 0.45f);
        // The far house is listed first so that the near one is painted over it. One colour sets
        // the whole house: plain on the roof, darker on the door and, in one choice of wall, much
        // lighter.
        foreach (var (x, y, tiles, storeys) in ((float, float, SKColor, int)[])[(-64, -62, far, 2), (4, 8, near, 1)])
        {
            var wall = m.Pick(tiles.Lighter(0.75f), White, Oak);
            var walls = m.Walls(x, y, 0, 58, 52, storeys, wall);
            m.Door(walls, tiles.Darker());
            m.Gable(walls, 26, tiles, wall);
        }
        m.Bush(-48, 44);
    }

    private static void Shop(Mason m, SKColor colour, Action<Pen> emblem)
    {
        m.Yard(Pavement.Lighter());
        var walls = m.Walls(-54, -52, 0, 96, 70, 1, colour.Lighter(0.7f));
        m.Door(walls, colour);
        m.Flat(walls, colour);
        m.Awning(-52, 18, 32, 92, colour, 9);
        // The emblem is drawn around the middle of the roundel, so it has to be centred on 0, 0
        // and fit a radius of 17.
        m.Roundel(-6, -14, 56, 17, colour, emblem);
        m.Put("Map_Parasol_Gold", -30, 56, 0.7f);
        m.Put("Map_Parasol_Coral", 36, 56, 0.7f);
    }

    private static void Flats(Mason m, SKColor colour)
    {
        m.Yard(m.Lawn);
        var walls = m.Walls(-48, -48, 0, 84, 80, 3, colour);
        m.Door(walls, Teal);
        m.Flat(walls, White);
        // The tank stands on the roof from 96 to 114, where its cone begins. Neither number
        // follows the count of storeys.
        m.Cylinder(-18, -20, 96, 11, 18, Walnut);
        m.Cone(-18, -20, 114, 13, 12, Slate);
        m.Tree(58, 54, 0.45f);
    }

    private static void Offices(Mason m)
    {
        m.Yard(Pavement.Lighter());
        m.Flat(m.Curtain(-46, -46, 0, 80, 80, 4, Steel, m.Pick(Sky.Lighter(), Mint, m.Pane)), Slate.Lighter());
        m.Box(-30, -28, 126, 24, 20, 11, Steel);
        m.Bush(56, 20);
        m.Bush(10, 56);
    }

    private static void Fountain(Mason m)
    {
        m.Disc(0, 0, 0, 74, Sand.Darker(0.05f));
        m.Disc(0, 0, 0, 66, Panel);
        m.Cylinder(0, 0, 0, 40, 9, White);
        // The surface lies level with the rim at 9 and is 6 narrower than the basin, which leaves
        // the rim showing. Snowy regions get ice in place of water.
        m.Disc(0, 0, 9, 34, m.IsSnowy ? Glass : Water);
        m.Cylinder(0, 0, 9, 8, 20, White);
        m.Upright(
            0,
            0,
            42,
            p =>
            {
                p.Twice(side => side.Line("M8 6Q30-8 34 28", White.Faded(0.8f), 3));
                p.CatHead(0, 0, 15, Gold);
            }
        );
    }

    private static void Market(Mason m)
    {
        m.Yard(Sand);
        // The two far stalls come before the two near ones, so that the near canopies cover what
        // is behind them.
        foreach (
            var (x, y, colour) in ((float, float, SKColor)[])
                [(-62, -58, Coral), (12, -58, Green), (-62, 16, Sky), (12, 16, Plum)]
        )
        {
            m.Shadow(x, y, 46, 36);
            m.Box(x, y, 0, 46, 36, 12, Oak).Top(p => p.Fish(23, 27, 9, colour));
            m.Legs(x, y, 46, 30, 32, Walnut, 2);
            // The canopy rests on the legs at 32 and sticks out 2 at both ends, 46 + 4 = 50; being
            // 2 thick, it brings the awning to 34.
            m.Box(x - 2, y - 2, 32, 50, 26, 2, colour);
            m.Awning(x - 2, y + 22, 34, 50, colour, 5);
        }
    }

    private static void Pond(Mason m)
    {
        m.Yard(m.Lawn);
        m.Pool(-48, -40, 100, 88);
        m.Tree(-62, -58);
        m.Upright(4, 8, 3, p => p.Fish(0, 0, 10, Orange));
        m.Bush(62, 58);
        m.Bush(-58, 60);
    }

    /// <summary>
    /// The tree is the name of a sprite, which lets one layout serve the regional parks and the
    /// blossom and maple lots.
    /// </summary>
    private static void Park(Mason m, string tree)
    {
        m.Yard(m.Lawn);
        m.OnTop(0, 0, 0, p => p.Line("M-70 10Q-10 30 0 0T70-10", Panel, 16));
        foreach (var (x, y, scale) in ((float, float, float)[])[(-46, -44, 0.62f), (36, -50, 0.5f), (-44, 52, 0.5f)])
            m.Put(tree, x, y, scale);
        m.Box(22, 26, 5, 34, 11, 3, Oak);
        m.Box(22, 24, 8, 34, 2, 9, Oak);
        m.Bush(56, 58);
    }

    /// <summary>The middle of a zone that is still shut: a crane waits over bare foundations.</summary>
    private static void Site(Mason m)
    {
        m.Yard(m.Pick(Cardboard, Cardboard, Steel));
        m.Box(-26, -40, 0, 84, 76, 6, Grey);
        // Heights inside are measured from the top of the foundation at 6. The frame is inset by 4
        // all round: -26 + 4 = -22, and 84 - 8 = 76.
        m.At(0, 0, 6, iso => iso.Legs(-22, -36, 76, 68, 34, Clay, 5));
        m.Box(-62, -10, 0, 13, 13, 150, Gold)
            .Front(p => p.Line("M1 0L12 19L1 38L12 57L1 76L12 95L1 114L12 133L1 150", Orange, 2));
        m.Box(-90, -10, 150, 150, 12, 9, Gold);
        m.Box(-90, -12, 134, 18, 16, 16, Slate);
        m.Box(-50, -12, 130, 18, 18, 20, Coral).Front(p => p.Rect(3, 4, 12, 9, Glass, 2));
        // The rope hangs from the jib at 150 down to 100, the top of the crate (82 + 18). It meets
        // the crate's middle, 28 + 12 = 40 and -16 + 12 = -4, so rope and crate must move
        // together.
        m.Rod((40, -4, 150), (40, -4, 100), Slate, 1.5f);
        m.Box(28, -16, 82, 24, 24, 18, Cardboard).Front(p => p.Paw(12, 9, 6, Walnut));
        m.Put("Map_Barrier", -20, 66, 1);
        m.Put("Map_Barrier", 44, 66, 1);
    }

    private static void Containers(Mason m)
    {
        m.Yard(Steel);
        (float X, float Z, SKColor Paint)[] stacks =
        [
            (-62, 0, Coral),
            (-62, 26, Gold),
            (-20, 0, Teal),
            (22, 0, Sky),
            (-20, 26, Plum),
        ];
        // Sorted from far to near, or the upper box at -20 would be painted over the nearer one at
        // 22. The sort is stable, so boxes with equal X keep their listed order, and the lower one
        // must be listed before the one on top.
        foreach (var (x, z, paint) in stacks.OrderBy(stack => stack.X))
            m.Box(x, -50, z, 36, 96, 26, paint)
                .Front(p => p.Fish(18, 13, 10, White))
                .Side(p => p.Line("M12 4V22M30 4V22M48 4V22M66 4V22M84 4V22", paint.Darker(0.4f), 2));
    }
}
