/*
 * Paints the tower, office, cafe, fair, town and van pictures as isometric scenes built from
 * solids, flat shapes and named art. On the ground x and y grow towards the viewer, and z goes up;
 * boxes are placed by their back corner, round shapes by their centre. A callback on a box's face
 * draws in that face's own units, with y running down from its top edge. Later drawing covers
 * earlier, so the order of calls matters: ground first, then roughly from back to front. The
 * painters keep no state, and the season pictures share helpers such as Plot, Stand and Awning.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Core.Screens;

public sealed partial class LoadingArt
{
    private static void PaintTower(Iso iso)
    {
        Plot(iso, Grass);
        iso.Soft(36, 26, 0, 170, 150, 2, Pavement, radius: 14);
        // The path is centred on x = 92 + 25 = 117, and so are the carpet (103 + 14), the door and
        // the roof sign. Move the tower and all of them have to move with it.
        iso.Quad(92, 170, 2, 50, 110, Pavement);
        iso.Quad(103, 155, 2.5f, 28, 112, Coral.Lighter());
        Stand(iso, "Tree_Green", 22, 150, 0.85f);

        var tower = Building(iso, 60, 40, 114, floors: 4, Panel, Teal);
        tower.Front(pen =>
        {
            // The door is 38 wide in a front of 114, which leaves 38 on either side.
            pen.Rect(38, 120, 38, 38, Teal.Darker(), radius: 5);
            pen.Rect(42, 124, 14, 34, Glass);
            pen.Rect(58, 124, 14, 34, Glass);
        });
        // The canopy starts at y = 154, the tower's front (40 + 114), and at height 38, the height
        // of the door. It is 48 wide, so it reaches 5 past the door on both sides.
        iso.Box(93, 154, 38, 48, 16, 5, Coral);
        RoofSign(iso, 117, 97, tower.H + 8);

        Stand(iso, "Tree_Blossom", 240, 50, 0.95f);
        Stand(iso, "Tree_Lime", 250, 120, 0.65f);
        Flowers(iso, (262, 215), (250, 255), (175, 262), (158, 250), (62, 258), (24, 225));
        Stand(iso, "Char_Secretary_Read_SE", 52, 232, 0.95f);
        Stand(iso, "Char_Engineer_Cheer", 252, 165, 0.9f);
        Stand(iso, "Char_Ceo_01_Wave", 205, 238, 1.15f);
    }

    /// <summary>
    /// The point is the middle of the roof, and z is its upper surface: both callers pass the
    /// building's H + 8.
    /// </summary>
    private static void RoofSign(Iso iso, float x, float y, float z)
    {
        iso.Cylinder(x, y, z, 24, 8, Panel);
        iso.Upright(
            x,
            y,
            z + 40,
            pen =>
            {
                pen.CatHead(0, 0, 38, Gold);
                pen.Twice(half =>
                {
                    half.Line("M9 2q6 -8 12 0", Walnut, 3.2f);
                    half.Line("M0 10q3 7 9 2", Walnut, 2.6f);
                    half.Oval(25, 12, 6, 4, Coral.Faded(0.5f));
                });
            }
        );
    }

    private static void PaintOffice(Iso iso)
    {
        Plot(iso, Panel);
        iso.Box(12, 12, 0, 252, 252, 2, Oak.Lighter())
            .Top(pen =>
            {
                // Eight lines split the 252 wide floor into nine planks of 28; the outer edges
                // need none.
                for (var plank = 1; plank < 9; plank++)
                    pen.Line(plank * 28, 0, plank * 28, 252, Oak.Faded(0.5f), 1);
            });
        // Both walls stand on the floor's top at height 2. This one fills x = 12 to 20, so the
        // back wall starts at 20 and is 244 wide, not 252, to end with the floor at 264.
        iso.Box(12, 12, 2, 8, 252, 125, Mint).Side(ChartWall);
        iso.Box(20, 12, 2, 244, 8, 125, Mint.Lighter()).Front(WindowWall);
        // Both rings of the rug lie at the same height, so the smaller one has to be drawn second
        // to be seen.
        iso.Disc(180, 190, 2, 62, Coral.Lighter(0.45f));
        iso.Disc(180, 190, 2, 48, Coral.Lighter(0.6f));

        Plant(iso, 44, 44);
        // Each worker is drawn before the desk, which then covers the lower part of the figure; z
        // = 14 lifts it to sitting height.
        Stand(iso, "Char_Staff_1_01_Type", 165, 52, z: 14);
        Desk(iso, 125, 66);
        Stand(iso, "Char_Staff_1_02_Type", 66, 152, z: 14);
        Desk(iso, 30, 168);
        Carton(iso, 225, 100, 2, 32);
        // Set in by 4 and raised to 27 so that the smaller carton stands about centred on the
        // larger one.
        Carton(iso, 229, 104, 27, 23);
        Stand(iso, "Char_Ceo_02_Cheer", 212, 218, 1.15f);
    }

    private static void ChartWall(Pen pen)
    {
        // The wall is 125 high, so a strip of 12 from 113 runs along its foot.
        pen.Rect(0, 113, 252, 12, Teal.Darker(0.25f));
        pen.Rect(120, 16, 80, 52, Walnut, radius: 4);
        pen.Rect(123, 19, 74, 46, White, radius: 2);
        ReadOnlySpan<SKColor> bars = [Sky, Green, Gold, Coral];
        for (var bar = 0; bar < bars.Length; bar++)
            pen.Rect(131 + bar * 16, 50 - bar * 8, 11, 10 + bar * 8, bars[bar], radius: 2);
        pen.Dot(34, 34, 17, Gold);
        pen.Dot(34, 34, 13, White);
        pen.Line("M34 25v9l7 4", Ink, 2);
    }

    private static void WindowWall(Pen pen)
    {
        pen.Rect(0, 113, 244, 12, Teal.Darker(0.1f));
        foreach (var left in (ReadOnlySpan<float>)[45, 150])
        {
            // A frame 76 wide holds two panes of 32 with 4 of white around and 4 between them: 4 +
            // 32 + 4 + 32 + 4.
            pen.Rect(left, 16, 76, 56, White, radius: 5);
            pen.Rect(left + 4, 20, 32, 48, Sky.Lighter(), radius: 3);
            pen.Rect(left + 40, 20, 32, 48, Sky.Lighter(), radius: 3);
            pen.Line(left + 10, 42, left + 22, 28, White.Faded(0.7f), 3);
        }
    }

    /// <summary>
    /// The point is the back corner of the desk top. Heights build on each other: legs from 2 to
    /// 30, the top to 35, the laptop's base to 37, and its lid from there. The lid stands at the
    /// front edge of the base, so the paw is on its outer side.
    /// </summary>
    private static void Desk(Iso iso, float x, float y)
    {
        iso.Shadow(x, y, 88, 42);
        iso.Box(x + 3, y + 3, 2, 5, 36, 28, Panel);
        iso.Box(x + 58, y + 3, 2, 27, 36, 28, Panel)
            .Front(pen =>
            {
                pen.Line(8, 9, 19, 9, SoftInk, 2);
                pen.Line(8, 19, 19, 19, SoftInk, 2);
            });
        iso.Box(x, y, 30, 88, 42, 5, Oak);
        iso.Box(x + 22, y + 10, 35, 34, 22, 2, Steel);
        iso.Box(x + 22, y + 30, 37, 34, 2, 22, Steel).Front(pen => pen.Paw(17, 11, 6, White));
        iso.Cylinder(x + 73, y + 20, 35, 6, 10, Coral);
        iso.Disc(x + 73, y + 20, 45, 4, Walnut);
    }

    private static void Plant(Iso iso, float x, float y)
    {
        iso.Shadow(x, y, 14);
        iso.Taper(x, y, 2, 10, 14, 24, Clay);
        iso.Upright(
            x,
            y,
            26,
            pen =>
            {
                // Five leaves fan out from -48 to 48 degrees in steps of 24. The test against 0
                // also works for the negative ones, since -1 % 2 is -1 in C#, so the two odd
                // leaves are the darker ones.
                for (var leaf = -2; leaf <= 2; leaf++)
                {
                    var colour = leaf % 2 == 0 ? Leaf : Leaf.Darker(0.15f);
                    pen.At(0, 0, p => p.Path("M0 0Q-14 -30 0 -54Q14 -30 0 0Z", colour), turn: leaf * 24);
                }
            }
        );
    }

    private static void PaintCafe(Iso iso)
    {
        Plot(iso, Grass);
        iso.Soft(28, 28, 0, 190, 220, 2, Pavement, radius: 22);
        Stand(iso, "Tree_Autumn", 26, 130, 0.9f);

        iso.Shadow(55, 35, 140, 80);
        iso.Box(55, 35, 0, 140, 80, 100, Panel)
            .Front(pen =>
            {
                pen.Rect(12, 26, 116, 46, Walnut.Darker(), radius: 4);
                pen.Rect(0, 72, 140, 28, Teal);
            })
            .Side(pen =>
            {
                pen.Rect(0, 72, 80, 28, Teal.Darker());
                pen.Dot(40, 40, 18, Oak);
                pen.Dot(40, 40, 14, Glass);
            });
        // The counter begins at y = 115, the cafe's front (35 + 80), and its top is at 26 + 5 =
        // 31, where the dishes stand.
        iso.Box(63, 115, 26, 124, 13, 5, Oak);
        for (var dish = 0; dish < 4; dish++)
        {
            iso.Disc(80 + dish * 30, 122, 31, 8, White);
            // The callback reads dish, a variable shared by all turns of the loop, so it has to
            // run within this call. Run after the loop, it would see 4 each time and paint every
            // fish orange.
            iso.Upright(80 + dish * 30, 122, 36, pen => pen.Fish(0, 0, 9, dish % 2 == 0 ? Orange : Sky));
        }
        Awning(iso, 50, 115, 92);
        // The roof rises 34 from 100, with its ridge halfway back at y = 29 + 45 = 74; the fish
        // sign hangs in that plane, above the ridge at 134.
        iso.Roof(49, 29, 100, 152, 90, 34, Coral, gable: Panel);
        iso.OnFront(125, 74, 158, pen => pen.Fish(0, 0, 42, Sky));

        Stand(iso, "Tree_Green", 245, 60, 0.85f);
        Flowers(iso, (250, 120), (258, 205), (245, 245), (120, 262), (60, 264));
        Stand(iso, "Char_Staff_1_05_Drink_SE", 60, 215);
        Stand(iso, "Char_Staff_1_04_Talk", 222, 150);
        iso.Shadow(190, 200, 24);
        // The leg goes from 2 to 28, the table top from there to 32, and the cup stands on that.
        iso.Cylinder(190, 200, 2, 4, 26, Walnut);
        iso.Cylinder(190, 200, 28, 27, 4, White);
        iso.Cylinder(196, 192, 32, 6, 10, Teal);
        iso.Upright(184, 208, 37, pen => pen.Fish(0, 0, 11, Orange));
        Stand(iso, "Char_Ceo_03_Wave", 150, 240, 1.1f);
    }

    /// <summary>
    /// Ten stripes of 15 make it 150 wide whatever the building, so the caller picks x to suit the
    /// front: over the cafe's 55 to 195 it starts at 50 and sticks out 5 at both ends. Each stripe
    /// slopes out by 20 and down by 10.
    /// </summary>
    private static void Awning(Iso iso, float x, float y, float z)
    {
        const float Stripe = 15;
        for (var stripe = 0; stripe < 10; stripe++)
        {
            var (left, colour) = (x + stripe * Stripe, stripe % 2 == 0 ? Gold : White);
            iso.Face(
                colour,
                (left, y, z),
                (left + Stripe, y, z),
                (left + Stripe, y + 20, z - 10),
                (left, y + 20, z - 10)
            );
            // A straight drop of 2 and a half oval of 6 give each stripe its own scallop, as wide
            // as the stripe.
            iso.OnFront(left, y + 20, z - 10, pen => pen.Path("M0 0h15v2a7.5 6 0 0 1 -15 0Z", Iso.Left(colour)));
        }
    }

    private static void PaintFair(Iso iso)
    {
        Plot(iso, Grass);
        iso.Disc(150, 150, 0, 112, Sand);
        Stand(iso, "Tree_Pine", 30, 170, 0.9f);
        Tent(iso, 100, 100, 66, Coral);
        Stand(iso, "Tree_Blossom", 215, 28, 0.8f);
        Tent(iso, 228, 100, 32, Teal);
        Balloons(iso, 40, 235);
        Flowers(iso, (255, 190), (245, 250), (180, 262), (100, 262));
        Stand(iso, "Char_Visitor_01", 85, 232);
        Stand(iso, "Char_Visitor_02_Sing", 238, 172);
        Stand(iso, "Char_Ceo_01_Cheer", 195, 230, 1.15f);
    }

    /// <summary>
    /// Nearly all sizes are shares of the radius, so one drawing serves both tents. With 66, the
    /// wall is 59.4 high, the gold band runs from 52.8 to 62.04, and the cone goes on from there to
    /// 161.04. The flag keeps its size in both.
    /// </summary>
    private static void Tent(Iso iso, float x, float y, float radius, SKColor colour)
    {
        iso.Shadow(x, y, radius);
        iso.Cylinder(x, y, 0, radius, radius * 0.9f, Panel);
        // The opening sits on the wall at 45 degrees, facing the viewer, as 0.7 is close to the
        // cosine. Its path is drawn for a radius of 66 and scaled from that.
        iso.Upright(
            x + radius * 0.7f,
            y + radius * 0.7f,
            0,
            pen => pen.At(0, 0, p => p.Path("M-26 -2Q-8 -24 0 -48Q8 -24 26 -2Q0 2 -26 -2Z", Shade), radius / 66)
        );
        iso.Cylinder(x, y, radius * 0.8f, radius * 1.08f, radius * 0.14f, Gold);
        iso.Cone(x, y, radius * 0.94f, radius * 1.06f, radius * 1.5f, colour);
        iso.Upright(
            x,
            y,
            radius * 2.4f,
            pen =>
            {
                pen.Line(0, 0, 0, -26, Walnut, 2.5f);
                pen.Path("M1 -27l24 7l-24 8Z", Gold);
            }
        );
    }

    private static void Balloons(Iso iso, float x, float y) =>
        iso.Upright(
            x,
            y,
            0,
            pen =>
            {
                foreach (
                    var (side, up, colour) in (ReadOnlySpan<(float, float, SKColor)>)
                        [(-22, 112, Sky), (16, 122, Plum), (-4, 145, Pink)]
                )
                {
                    // Up is negative for the pen. The string comes first, so that the head covers
                    // its end.
                    pen.Line(0, 0, side, -up, White, 1.2f);
                    pen.CatHead(side, -up, 18, colour);
                    pen.Dot(side - 7, -up - 4, 3, White.Faded(0.6f));
                }
            }
        );

    /// <summary>A region's town on its plot: packed up when it is left, with the company's sign when it is reached.</summary>
    private static void PaintTown(Iso iso, int region, bool leaving)
    {
        // The last arm serves region 1 and any number without an arm of its own, but the flowers
        // below are for region 1 alone.
        var (ground, wall, trim, tree, other) = region switch
        {
            2 => (Rgb(0xf7e3b0), Panel, Teal, "Tree_Palm", "Street_Parasol_Coral"),
            3 => (Rgb(0xeef4fb), Rgb(0xdcd3f2), Plum, "Street_SnowPine", "Street_Snowcat"),
            _ => (Grass, Sand, Coral, "Tree_Green", "Tree_Blossom"),
        };
        Plot(iso, ground, side: 190);
        if (region == 2)
            iso.Quad(120, 120, 0.5f, 60, 60, Glass.Lighter(0.25f));
        var block = Building(iso, 30, 25, leaving ? 84 : 90, floors: leaving ? 3 : 4, wall, trim);
        if (region == 3)
            iso.Quad(26, 21, block.H + 8.5f, 98, 98, White.Faded(0.85f));
        if (leaving)
        {
            Carton(iso, 60, 132, 0, 30);
            // Stands on the carton before it, set in by 4 so that the two share a middle: 60 + 15
            // = 64 + 11 = 75.
            Carton(iso, 64, 136, 24, 22);
            Carton(iso, 100, 140, 0, 24);
        }
        else
            RoofSign(iso, 75, 70, block.H + 8);
        Stand(iso, tree, 160, 55, region == 3 ? 0.85f : 0.7f);
        // When cartons stand in front, this piece moves from the left to the right of them.
        Stand(iso, other, leaving ? 150 : 45, leaving ? 150 : 160, 0.55f);
        if (region == 1)
            Flowers(iso, (160, 130), (150, 160), (105, 160));
    }

    /// <summary>
    /// Stands without a plot, with its back corner at the origin and its front towards larger y.
    /// The body fills y = 0 to 104 and the cab goes on from there to 148; the body's top is at 12 +
    /// 68 = 80, where the two cartons ride.
    /// </summary>
    private static void PaintVan(Iso iso)
    {
        iso.Shadow(0, 0, 62, 150);
        iso.Box(0, 0, 12, 62, 104, 68, Panel)
            .Side(pen =>
            {
                pen.Rect(0, 54, 104, 7, Coral);
                pen.Dot(52, 27, 19, Gold);
                pen.Paw(52, 27, 12, White);
            });
        Carton(iso, 14, 14, 80, 32);
        Carton(iso, 18, 56, 80, 26);
        iso.Box(2, 104, 12, 58, 44, 48, Coral)
            .Front(pen =>
            {
                pen.Rect(5, 5, 48, 22, Glass, radius: 4);
                pen.CatHead(38, 19, 9, Walnut);
                pen.Dot(10, 37, 5, Glow);
                pen.Dot(48, 37, 5, Glow);
            })
            .Side(pen => pen.Rect(5, 5, 28, 22, Glass.Darker(0.1f), radius: 4));
        iso.Box(0, 146, 9, 62, 5, 7, Steel);
        // The axles are given along y, on the plane x = 62 of the body's side. The second lies
        // under the cab (104 to 148), and both are drawn last so that the wheels lie over the
        // body.
        foreach (var axle in (ReadOnlySpan<float>)[28, 124])
        {
            iso.OnSide(
                62,
                axle,
                12,
                pen =>
                {
                    pen.Dot(0, 0, 14, Charcoal);
                    pen.Dot(0, 0, 6, Steel);
                }
            );
        }
    }
}
