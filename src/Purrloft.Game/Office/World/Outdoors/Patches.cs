/*
 * Paints the patches of a region onto the ground, turning cells into pen units by the size of a
 * cell. PaintAll lays open water first, band by band, and then visits the patches in order, so
 * later ones cover earlier ones and the water. Paint works with a pen moved to the patch's corner,
 * whereas PoolBand and Pave take an area in cells and add its position themselves. Random details
 * come from one shared dice, so the order of patches and of draws decides where they fall.
 */
using static Purrloft.Art.Palette;
using static Purrloft.Office.Scenery;

namespace Purrloft.Office;

/// <summary>Paints ponds, squares and beds, with a pen that lies on the ground.</summary>
internal static class Patches
{
    private const float Cell = Iso.Cell;
    /// <summary>
    /// One for each arm of the switch in PoolBand, where the last arm takes 3 and above.
    /// </summary>
    private const int Shallows = 4;

    public static void PaintAll(Pen ground, ImmutableArray<Patch> patches, RegionStyle region, Random dice)
    {
        // Open water is laid from the shore inwards for all its patches at once, so that they run together.
        for (var band = 0; band < Shallows; band++)
        {
            // With all the sand down before any water, the water of one patch covers the shore of
            // another that it meets. Finished one by one, the second would draw its sand across
            // the first.
            foreach (var area in patches.Where(patch => patch.Kind == PatchKind.Water).Select(patch => patch.Area))
                PoolBand(ground, area, band, Sand.Darker(0.04f), Water);
        }
        foreach (var patch in patches)
            ground.At(patch.Area.X * Cell, patch.Area.Y * Cell, corner => Paint(corner, patch, region, dice));
    }

    public static void Pave(Pen pen, CellRect area, SKColor stone)
    {
        var (left, top, right, bottom) = (area.X * Cell, area.Y * Cell, area.EndX * Cell, area.EndY * Cell);
        pen.Rect(left, top, right - left, bottom - top, stone);
        var joint = stone.Darker(0.08f);
        // The far edge is included, so that a joint closes the area on that side too.
        for (var x = left; x <= right; x += Cell)
            pen.Line(x, top, x, bottom, joint, 1.4f);
        for (var y = top; y <= bottom; y += Cell)
            pen.Line(left, y, right, y, joint, 1.4f);
    }

    /// <summary>
    /// Stays under half of the shorter side, so the corners never use up a whole edge.
    /// </summary>
    private static float Roundness(CellRect area) => Math.Min(Math.Min(area.Width, area.Depth) * Cell * 0.45f, 130);

    private static void PoolBand(Pen pen, CellRect area, int band, SKColor shore, SKColor water)
    {
        // A negative inset reaches outside the area, which puts the sand around the water.
        var (inset, colour) = band switch
        {
            0 => (-12, shore),
            1 => (0, water.Lighter(0.7f)),
            2 => (6, water.Lighter(0.25f)),
            _ => (30, water),
        };
        var (width, depth) = (area.Width * Cell - 2 * inset, area.Depth * Cell - 2 * inset);
        // Taking the inset off the radius keeps the bands' corners parallel: a roundness of 90
        // gives 102 for the shore and 60 for the deep water.
        pen.Rect(area.X * Cell + inset, area.Y * Cell + inset, width, depth, colour, Roundness(area) - inset);
    }

    /// <summary>The pen starts at the patch's top corner.</summary>
    private static void Paint(Pen pen, Patch patch, RegionStyle region, Random dice)
    {
        // The pen already stands at the corner, so keeping the area's position would shift
        // everything twice.
        var size = patch.Area with { X = 0, Y = 0 };
        var (width, depth) = (size.Width * Cell, size.Depth * Cell);
        switch (patch.Kind)
        {
            case PatchKind.Water:
                // PaintAll has already laid the water, which leaves the ripples.
                Strew(0.22f, 55, Ripple);
                break;
            case PatchKind.Pond:
                Pool(Sand.Darker(0.04f), Water);
                Strew(0.22f, 55, Ripple);
                Strew(0.16f, 50, LilyPad);
                break;
            case PatchKind.Ice:
                Pool(White, Glass);
                Strew(0.2f, 55, glint => glint.Line("M0 20V-20M12 4V-14", White.Faded(0.7f), 3.5f));
                break;
            case PatchKind.Plaza:
                pen.Rect(-7, -7, width + 14, depth + 14, region.Paving.Darker(0.1f), 8);
                Floorings.Lay(pen, size, new RoomStyle(Flooring.Tiles, region.Paving.Mix(Clay, 0.22f), WallArt.Clock));
                break;
            case PatchKind.Path:
                Pave(pen, size, region.Paving);
                break;
            case PatchKind.Deck:
                // Grows only to the right and the bottom, where it shows as the thickness of the
                // deck.
                pen.Rect(0, 0, width + 8, depth + 8, Walnut);
                Floorings.Lay(pen, size, new RoomStyle(Flooring.Planks, Oak, WallArt.Clock));
                break;
            case PatchKind.Flowers:
                pen.Rect(0, 0, width, depth, Sand, 18);
                pen.Rect(5, 5, width - 10, depth - 10, Leaf, 14);
                Strew(9, 14, bloom => Bloom(bloom, dice));
                break;
            case PatchKind.Field:
                pen.Rect(0, 0, width, depth, Walnut.Lighter(0.25f), 14);
                foreach (var cell in size.Cells)
                    pen.At(cell.X * Cell, cell.Y * Cell, Crop);
                break;
            case PatchKind.Lawn:
                pen.Rect(0, 0, width, depth, Grass, Roundness(size));
                Strew(1.2f, 30, bloom => Bloom(bloom, dice));
                break;
        }

        // Lays all the bands of one patch in a row, so a pond keeps a shore of its own even beside
        // another.
        void Pool(SKColor shore, SKColor water)
        {
            for (var band = 0; band < Shallows; band++)
                PoolBand(pen, size, band, shore, water);
        }

        void Strew(float perCell, float margin, Action<Pen> draw)
        {
            // A fraction counts as one more: 9 cells at 0.22 make 1.98 and so 2 ripples, and the
            // smallest patch still gets one.
            for (var i = 0; i < size.Width * size.Depth * perCell; i++)
                pen.At(Along(width), Along(depth), draw);

            // A length of 200 with a margin of 55 gives places from 55 to 145. When the margins
            // overlap, the place falls in the strip between them.
            float Along(float length) => margin + dice.NextSingle() * (length - 2 * margin);
        }
    }

    private static void Ripple(Pen pen) => pen.Line("M-14 14q3-12 14-14t14-14", White.Faded(0.55f), 3);

    private static void LilyPad(Pen pen)
    {
        // The outline goes from the centre round the long arc and back, which leaves the notch
        // open on the right.
        pen.Path("M0 0L12-4A13 13 0 1 0 12 5Z", Leaf.Lighter(0.15f));
        pen.Dot(-4, -3, 4.5f, Pink);
    }

    private static void Bloom(Pen pen, Random dice)
    {
        // The number given to the dice must match the count of colours.
        pen.Dot(0, 0, 5, ((SKColor[])[Pink, White, Gold, Coral, Plum.Lighter()])[dice.Next(5)]);
        pen.Dot(0, 0, 1.8f, Glow);
    }

    private static void Crop(Pen pen)
    {
        pen.Line(6, 27, 44, 27, Walnut, 12);
        pen.Line("M13 23h.1M37 23h.1", Leaf, 19);
        pen.Line("M11 21h.1M35 21h.1", Leaf.Lighter(0.35f), 10);
    }
}
