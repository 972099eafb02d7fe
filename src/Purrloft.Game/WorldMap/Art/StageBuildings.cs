/*
 * Registers one office building per stage, each composed by its own method from the parts that
 * Mason offers. The constructor numbers the painters through all regions, and OnPavedLot puts each
 * on a yard with two bushes. The methods stack bodies by hand-set heights: a storey is 30 and a
 * flat roof adds 6, so a change in storeys means moving everything above. Awnings take y from the
 * front of the wall and hang 34 above its foot, clear of the door's 27.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.WorldMap.Art;

/// <summary>The office building of each stage, taller and prouder through a region.</summary>
public sealed class StageBuildings : SpriteFamily
{
    public StageBuildings()
    {
        // The order here is the numbering: stages 1 to 6, 7 to 9 and 10 to 12. A painter inserted
        // in the middle renames all that follow, and the region pictures ask for these names.
        Action<Mason>[][] regions =
        [
            [Loft, BlossomHouse, FishHall, YarnMill, Plaza, SunTower],
            [BeachHouse, Exchange, PearlTower],
            [Lodge, Campus, TopShelf],
        ];
        var stage = 0;
        foreach (var (index, painters) in regions.Index())
        foreach (var paint in painters)
            Flat($"Building_{++stage}", pen => OnPavedLot(new Mason(pen, index + 1), paint));
    }

    private static void OnPavedLot(Mason m, Action<Mason> paint)
    {
        m.Yard(Panel);
        paint(m);
        m.Bush(-60, 68);
        m.Bush(68, -58);
    }

    private static void Loft(Mason m)
    {
        var walls = m.Walls(-52, -48, 0, 100, 90, 2, Rgb(0xf6c98f));
        m.Door(walls, Teal);
        // Centred over the door: -24 plus half of 44 is -2, the middle of a wall that starts at
        // -52 and is 100 wide.
        m.Awning(-24, 42, 34, 44, Coral, 5);
        m.Flat(walls, Teal);
        m.Box(-36, -34, 66, 26, 22, 16, Cardboard).Top(p => p.Rect(10, 0, 6, 22, Tape));
        m.Ears(walls, Teal);
        m.Box(52, 20, 0, 16, 16, 14, Cardboard).Top(p => p.Rect(6, 0, 4, 16, Tape));
    }

    private static void BlossomHouse(Mason m)
    {
        var walls = m.Walls(-56, -52, 0, 108, 92, 3, Rgb(0xffdfe2));
        m.Door(walls, Plum);
        m.Awning(-28, 40, 34, 52, Pink, 5);
        m.Gable(walls, 42, Rgb(0xee7f9d), Mason.Cream);
        m.Put("Tree_Blossom", 64, 56, 0.55f);
    }

    private static void FishHall(Mason m)
    {
        var hall = m.Walls(-62, -58, 0, 122, 108, 2, Mason.Cream);
        m.Door(hall, Navy);
        m.Awning(-60, 50, 34, 118, Sky, 11);
        m.Flat(hall, Sky);
        // Stands on the hall's roof at 2 * 30 + 6 = 66. Its own top is at 126, and the hip adds
        // 36, so the rod at 158 starts inside the tip at 162.
        var upper = m.Walls(-48, -46, 66, 94, 76, 2, Rgb(0xbfe3f7));
        m.Hip(upper, 36, Navy.Lighter(0.2f));
        m.Rod((0, -8, 158), (0, -8, 178), Slate, 3);
        m.Upright(0, -8, 186, p => p.Fish(0, 0, 24, Gold));
    }

    private static void YarnMill(Mason m)
    {
        m.Taper(-52, -56, 0, 12, 8, 215, Mason.Brick);
        m.Steam(-52, -56, 228);
        var mill = m.Walls(-60, -44, 0, 120, 96, 5, Mason.Brick.Lighter(0.1f));
        m.Door(mill, Teal);
        m.Flat(mill, Mason.Cream);
        // The roof is at 5 * 30 + 6 = 156 and the ball's lowest point at 184 - 32 = 152, so it
        // rests slightly sunk. The strands below use the same centre and must move with it.
        m.Sphere(0, 4, 184, 32, Plum);
        m.Upright(
            0,
            4,
            184,
            p =>
                p.Line(
                    "M-27-12Q0-14 22 20M-18-24Q12-20 29 8M-29 4Q-6 2 8 29M26 17Q46 30 38 52",
                    Plum.Darker(0.25f),
                    2.5f
                )
        );
    }

    private static void Plaza(Mason m)
    {
        var podium = m.Walls(-66, -62, 0, 130, 118, 2, Mason.Cream);
        m.Door(podium, Coral);
        m.Awning(-32, 56, 34, 62, Teal);
        m.Flat(podium, Teal);
        var tower = m.Curtain(-50, -50, 66, 96, 84, 5, White, Rgb(0x7fd6cd));
        m.Flat(tower, Teal);
        m.Ears(tower, Teal);
        m.Bush(58, 48);
    }

    private static void SunTower(Mason m)
    {
        var podium = m.Walls(-66, -62, 0, 130, 120, 2, Mason.Cream);
        m.Door(podium, Coral);
        m.Flat(podium, Gold);
        m.Flat(m.Curtain(-54, -52, 66, 106, 96, 4, Mason.Cream, Sky.Lighter(0.25f)), Gold);
        // The middle tier starts at 66 and has four storeys, so this one starts at 66 + 120 + 6 =
        // 192 and its roof ends at 288, below the sun at 322.
        var top = m.Curtain(-38, -38, 192, 74, 68, 3, Gold.Lighter(0.3f), Sky.Lighter(0.25f));
        m.Flat(top, Gold);
        m.Put("HUD_Icon_Sun", -4, -8, 0.95f, z: 322);
        m.Ears(top, Gold);
    }

    private static void BeachHouse(Mason m)
    {
        m.Box(-62, -58, 0, 124, 122, 7, Oak);
        // Starts on top of the deck, which is 7 high; the awning's 41 and the parasol's 7 include
        // that height.
        var house = m.Walls(-54, -52, 7, 104, 86, 3, Mint.Lighter(0.3f));
        m.Door(house, Coral);
        m.Awning(-52, 34, 41, 100, Coral, 9);
        m.Gable(house, 38, Teal, White);
        m.Put("Map_Parasol_Coral", 50, 54, 0.8f, z: 7);
    }

    private static void Exchange(Mason m)
    {
        var hall = m.Walls(-64, -60, 0, 126, 112, 4, White);
        m.Door(hall, Navy);
        m.Awning(-34, 52, 34, 66, Navy);
        m.Flat(hall, Navy.Lighter(0.15f));
        // Equal width and depth let one dial serve both faces, with its centre at 27, half of 54.
        // The top is at 126 + 74 = 200 and the hip's tip at (-1, -3, 244), so the flag below is
        // planted just under it.
        var clock = m.Box(-28, -30, 126, 54, 54, 74, Mason.Cream).Front(Dial).Side(Dial);
        m.Hip(clock, 44, Coral);
        m.Flag(-1, -3, 242, Sky);

        static void Dial(Pen p)
        {
            p.Dot(27, 28, 19, Navy);
            p.Dot(27, 28, 16, White);
            p.Line("M27 17V28L35 33", Navy, 2.5f);
        }
    }

    private static void PearlTower(Mason m)
    {
        var podium = m.Curtain(-64, -62, 0, 128, 120, 1, White, Teal.Lighter(0.4f));
        m.Door(podium, Coral);
        m.Flat(podium, Pink);
        // Eight floors from the podium's roof at 36, each 23 of glass and 7 of slab, end at 36 +
        // 240 = 276, where the taper begins. The radius shrinks from 48 to 31.2.
        for (var storey = 0; storey < 8; storey++)
        {
            var (z, radius) = (36 + storey * 30, 48 - storey * 2.4f);
            m.Cylinder(0, 0, z, radius - 3, 23, Rgb(0x74d5e6));
            m.Cylinder(0, 0, z + 23, radius, 7, White);
        }
        m.Taper(0, 0, 276, 14, 30, 14, Pink);
        m.Sphere(0, 0, 316, 33, Rgb(0xfff0f6));
        m.Upright(0, 0, 316, p => p.Sparkle(26, -24, 11, Gold));
    }

    private static void Lodge(Mason m)
    {
        var stone = m.Walls(-58, -52, 0, 114, 98, 1, Steel);
        m.Door(stone, Red);
        // Juts out 3 over the stone on each side and sits directly on it at 30, as no flat roof
        // lies between. The ridge comes to 90 - 2 + 56 = 144, which the chimney, from 128 to 158,
        // overtops.
        var timber = m.Walls(-61, -55, 30, 120, 104, 2, Walnut.Lighter(0.15f));
        m.Gable(timber, 56, Red, Oak);
        m.Chimney(-36, 6, 128, 30);
    }

    private static void Campus(Mason m)
    {
        var tower = m.Curtain(-60, -62, 0, 76, 76, 6, White, Rgb(0x8fd8f5));
        m.Pyramid(-60, -62, 180, 76, 76, 62, Rgb(0xb9a6f5));
        m.Flat(m.Curtain(16, -50, 0, 46, 64, 3, White, Rgb(0xc5b5f7)), Plum);
        // Takes the tower's left edge, and its y of 14 is where the tower's front ends, -62 + 76,
        // so the two join without a gap.
        var wing = m.Curtain(tower.X, 14, 0, 122, 42, 2, White, m.Pane);
        m.Door(wing, Plum);
        m.Flat(wing, Plum);
        m.Pyramid(26, -32, 96, 26, 26, 44, Rgb(0x8fd8f5));
    }

    private static void TopShelf(Mason m)
    {
        var z = 0f;
        Block tier = default;
        // Each tier begins on the roof of the one before: z goes 0, 96, 222 and ends at 318, the
        // foot of the mast. Only the first gets a door. After the loop tier is the topmost block,
        // which the ears need.
        foreach (var (half, storeys) in ((float, int)[])[(62, 3), (49, 4), (35, 3)])
        {
            tier = m.Curtain(-half, -half, z, 2 * half, 2 * half, storeys, Rgb(0x6b58b8), m.Pane);
            if (z == 0)
                m.Door(tier, Coral);
            m.Flat(tier, Gold);
            z += tier.H + 6;
        }
        m.Rod((0, 0, z), (0, 0, z + 44), Gold.Darker(), 4);
        m.Upright(0, 0, z + 54, p => p.Star(0, 0, 22, Gold));
        m.Ears(tier, Gold);
    }
}
