/*
 * Paints trees and bushes from a few solids each and registers them by name with colour variants.
 * The painters take the Iso to draw on and centre the plant on (0, 0). Solids are placed in ground
 * coordinates with a height, while whatever goes through iso.Pen is placed in flat pixels with y
 * down. Parts are painted in call order, so trunks come first and leaves cover their tops.
 */
namespace Purrloft.Art;

/// <summary>Trees and shrubs for streets and maps. The painters are public, to plant inside larger pictures.</summary>
public sealed class Trees : SpriteFamily
{
    public Trees()
    {
        Solid("Tree_Green", iso => Round(iso, Palette.Leaf));
        Solid("Tree_Lime", iso => Round(iso, Palette.Rgb(0x8ccf58)));
        Solid("Tree_Blossom", iso => Round(iso, Palette.Rgb(0xf9aac3)));
        Solid("Tree_Autumn", iso => Round(iso, Palette.Rgb(0xf7a247)));
        Solid("Tree_Pine", iso => Pine(iso, Palette.Rgb(0x3fa678)));
        Solid("Tree_Palm", Palm);
        Solid("Bush_Green", iso => Bush(iso, Palette.Leaf.Lighter()));
        Solid("Bush_Flowers", iso => Bush(iso, Palette.Pink));
    }

    public static void Round(Iso iso, SKColor leaves)
    {
        iso.Shadow(0, 0, 25);
        // The trunk is 50 tall and the main crown starts at 82 - 37 = 45, so its top end is hidden
        // among the leaves.
        iso.Taper(0, 0, 0, 5.5f, 4, 50, Palette.Walnut);
        iso.Sphere(-14, 14, 62, 22, leaves.Darker(0.06f));
        iso.Sphere(14, -14, 64, 22, leaves.Darker(0.1f));
        iso.Sphere(0, 0, 82, 37, leaves);
        iso.Upright(0, 0, 82, p => p.Line("M10 4q4 4 8 0M-16 12q4 4 8 0M14-14q4 4 8 0", leaves.Darker(0.14f), 2));
    }

    public static void Pine(Iso iso, SKColor needles)
    {
        iso.Shadow(0, 0, 21);
        iso.Cylinder(0, 0, 0, 4.5f, 26, Palette.Walnut);
        // The cones start at heights 30, 56 and 82 and end at 82, 104 and 126, so each upper one
        // starts inside the one below. The radii shrink from 26 to 20.5 and 15.
        for (var tier = 0; tier < 3; tier++)
            iso.Cone(0, 0, 30 + tier * 26, 26 - tier * 5.5f, 52 - tier * 4, needles.Lighter(tier * 0.08f));
    }

    public static void Palm(Iso iso)
    {
        iso.Shadow(0, 0, 20);
        iso.Pen.Path("M-7 1Q-8-50 5-98L13-96Q4-50 7 1Q0 5-7 1Z", Palette.Oak.Darker(0.12f));
        iso.Pen.Line("M-6-16h10M-5-34h9M-3-52h8M0-70h7", Palette.Walnut, 1.5f);
        foreach (var (index, turn) in ((float[])[-35, 5, 42]).Index())
        {
            var green = Palette.Leaf.Lighter(index * 0.07f);
            // Twice wraps the turned frond, so the mirroring also reverses the turn: three angles
            // give six fronds, in pairs about the trunk's top at x = 9.
            iso.Pen.At(9, -98, p => p.Twice(side => side.At(0, 0, Frond(green), turn: turn)));
        }
        iso.Sphere(-2, -6, 88, 5.5f, Palette.Walnut);
        iso.Sphere(5, -9, 89, 5.5f, Palette.Walnut);

        static Action<Pen> Frond(SKColor green) => p => p.Path("M0 0Q26-28 54 4Q42-4 37-1L33-6L28-2Q14-4 0 0Z", green);
    }

    public static void Bush(Iso iso, SKColor flowers)
    {
        iso.Shadow(0, 0, 19);
        iso.Sphere(9, -9, 12, 14, Palette.Leaf.Darker(0.08f));
        iso.Sphere(-9, 9, 12, 14, Palette.Leaf.Darker(0.04f));
        iso.Sphere(2, 2, 17, 18, Palette.Leaf);
        foreach (var (x, y) in ((float, float)[])[(-20, -14), (-6, -24), (8, -12), (21, -16), (-7, -7), (7, -26)])
            iso.Pen.Dot(x, y, 2.6f, flowers);
    }
}
