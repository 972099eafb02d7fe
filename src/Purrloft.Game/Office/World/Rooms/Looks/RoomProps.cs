/*
 * Builds the props out of simple solids drawn in code, with no picture files. The constructor
 * pairs each public name with a static painter, which draws on the Iso it is given and shares no
 * state with the others. Floor positions are x and y around the pivot at 0, 0, and z is height.
 * The faces in view are those at the greater x and y, so painters work from back to front and from
 * the floor up.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>What stands in a room that cannot be used, each around its pivot.</summary>
public sealed class RoomProps : SpriteFamily
{
    public const string Boxes = "Room_Boxes";
    public const string BoxWithCat = "Room_BoxWithCat";
    public const string Cone = "Room_Cone";
    public const string Barrier = "Room_Barrier";
    public const string Bricks = "Room_Bricks";
    public const string Sawhorse = "Room_Sawhorse";
    public const string Scaffold = "Room_Scaffold";

    public RoomProps()
    {
        Solid(Boxes, PaintBoxes);
        Solid(BoxWithCat, PaintBoxWithCat);
        Solid(Cone, PaintCone);
        Solid(Barrier, PaintBarrier);
        Solid(Bricks, PaintBricks);
        Solid(Sawhorse, PaintSawhorse);
        Solid(Scaffold, PaintScaffold);
    }

    private static void PaintBoxes(Iso iso)
    {
        iso.Shadow(-26, -22, 72, 42);
        // The second carton starts at z 30, the height of this one, and its 30 by 30 base fits
        // within the 42 by 42 top.
        Carton(iso, -26, -22, 0, 42, 30);
        Carton(iso, -21, -17, 30, 30, 22);
        Carton(iso, 20, -12, 0, 26, 19);
    }

    /// <summary>No empty box stays empty for long.</summary>
    private static void PaintBoxWithCat(Iso iso)
    {
        iso.Shadow(-17, -17, 34, 34);
        iso.Quad(-17, -17, 22, 34, 34, Cardboard.Darker(0.45f));
        // Comes after the dark opening and before the walls, so that the front and side cover
        // whatever of the cat hangs below the rim at 22.
        iso.Upright(0, 0, 29, pen => pen.Sprite($"{CatLooks.Staff(1, 2)}_Face_Joy", scale: 0.62f));
        iso.Face(iso.FrontOf(Cardboard), (-17, 17, 0), (17, 17, 0), (17, 17, 22), (-17, 17, 22));
        iso.Face(iso.SideOf(Cardboard), (17, -17, 0), (17, 17, 0), (17, 17, 22), (17, -17, 22));
        iso.Face(Iso.Top(Cardboard), (-17, 17, 22), (17, 17, 22), (17, 27, 17), (-17, 27, 17));
        iso.Face(Cardboard, (17, -17, 22), (17, 17, 22), (27, 17, 17), (27, -17, 17));
    }

    /// <summary>
    /// The tape is 6 wide, so starting at half the side less 3 centres it: from 18 to 24 on a side
    /// of 42.
    /// </summary>
    private static void Carton(Iso iso, float x, float y, float z, float side, float height) =>
        iso.Box(x, y, z, side, side, height, Cardboard)
            .Top(pen => pen.Rect(side / 2 - 3, 0, 6, side, Tape))
            .Front(pen => pen.Rect(side / 2 - 3, 0, 6, 8, Iso.Left(Tape)))
            .Side(pen => pen.Paw(side / 2, height / 2, side / 6, Cardboard.Darker(0.45f)));

    private static void PaintCone(Iso iso)
    {
        iso.Shadow(-9, -9, 18, 18);
        iso.Box(-9, -9, 0, 18, 18, 3, Orange.Darker());
        // Each section starts at the height and radius where the last one ends: 3 + 10 = 13, then
        // 13 + 8 = 21.
        iso.Taper(0, 0, 3, 7, 5, 10, Orange);
        iso.Taper(0, 0, 13, 5, 3.5f, 8, White);
        iso.Taper(0, 0, 21, 3.5f, 1.5f, 10, Orange);
    }

    private static void PaintBarrier(Iso iso)
    {
        iso.Shadow(-34, -5, 68, 10);
        foreach (var x in (float[])[-28, 24])
        {
            iso.Box(x, -6, 0, 4, 14, 3, Slate);
            iso.Box(x, -2, 3, 4, 3, 34, Steel);
        }
        iso.Box(-35, 1, 19, 70, 3, 14, Gold)
            .Front(pen =>
            {
                // Stripes start at 2, 19, 36 and 53. Each leans over 15, so the last ends at 68,
                // inside the board's 70.
                for (var x = 2; x < 60; x += 17)
                    pen.Path($"M{x} 14l7-14h8l-7 14Z", Charcoal);
            });
        iso.Sphere(-26, 0, 41, 5, Coral);
    }

    private static void PaintBricks(Iso iso)
    {
        iso.Shadow(-20, -20, 40, 40);
        iso.Box(-20, -20, 0, 40, 40, 5, Oak);
        for (var brick = 0; brick < 15; brick++)
        {
            // Whole-number division puts six bricks in a layer, in three rows of two. Brick 14
            // gets layer 2, row 1, column 0, so the top layer is half full.
            var (layer, row, column) = (brick / 6, brick % 6 / 2, brick % 2);
            iso.Box(column * 18 - 18, row * 12 - 18, 5 + layer * 9, 17, 11, 8, Clay.Darker(brick % 3 * 0.05f));
        }
    }

    private static void PaintSawhorse(Iso iso)
    {
        iso.Shadow(-24, -8, 48, 16);
        iso.Legs(-22, -7, 44, 14, 18, Walnut, thickness: 4);
        iso.Box(-32, -8, 18, 64, 16, 4, Oak);
        iso.Cylinder(-22, 0, 22, 5, 9, Teal);
    }

    private static void PaintScaffold(Iso iso)
    {
        const float Deck = 52;
        const float Top = 88;
        iso.Shadow(-45, -14, 90, 28);
        // The rear frame goes before the deck and its load, and the front one after, so that its
        // rods pass in front of them.
        Frame(-14);
        iso.Box(-48, -14, Deck, 96, 28, 4, Oak);
        iso.Cylinder(-22, 0, Deck + 4, 6, 11, Coral);
        iso.Box(6, -6, Deck + 4, 22, 11, 9, Sky);
        Frame(14);

        void Frame(float y)
        {
            iso.Rod((-45, y, 4), (45, y, Deck), Steel.Darker());
            iso.Rod((45, y, 4), (-45, y, Deck), Steel.Darker());
            iso.Rod((-45, y, Top - 8), (45, y, Top - 8), Gold, 3);
            foreach (var x in (float[])[-45, 45])
                iso.Rod((x, y, 0), (x, y, Top), Slate.Lighter(), 3.5f);
        }
    }
}
