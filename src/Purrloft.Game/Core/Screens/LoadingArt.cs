/*
 * Registers the loading screens' pictures by name and holds the painters that draw them. The
 * constructor ties each name to a callback: flat pictures are drawn with a Pen, solid ones are
 * built as an Iso scene. The solid scenes have shared pieces to draw on, such as the plot, upright
 * sprites, flowers, office blocks and cartons. The top of a plot lies at height 0, so whatever is
 * placed at z 0 rests on the ground.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Core.Screens;

/// <summary>The pictures of the loading screens: little scenes on floating plots of land.</summary>
public sealed partial class LoadingArt : SpriteFamily
{
    public const string Tile = "Loading_Tile";
    public const string Halo = "Loading_Halo";
    public const string Cloud = "Loading_Cloud";
    public const string Print = "Loading_Print";
    public const string Tower = "Loading_Tower";
    public const string Office = "Loading_Office";
    public const string Cafe = "Loading_Cafe";
    public const string Fair = "Loading_Fair";
    public const string Van = "Loading_Van";

    private const float PlotSide = 280;

    /// <summary>The picture of a region's town on the moving day.</summary>
    public static string Town(int region, bool leaving) => $"Loading_Town_{region}{(leaving ? "_Packed" : "")}";

    private const float TileSide = 160;

    public LoadingArt()
    {
        // The bounds are set to the full square because the marks stop short of its edges, and the
        // repeats must lie 160 apart to keep the spacing even.
        Add(Tile, () => Pen.Record(PaintTile) with { Bounds = SKRect.Create(TileSide, TileSide) });
        Flat(Halo, PaintHalo);
        Flat(Cloud, PaintCloud);
        Flat(Print, pen => pen.At(0, 0, p => p.Paw(0, 0, 30, White), turn: 90));
        Solid(Tower, PaintTower);
        Solid(Office, PaintOffice);
        Solid(Cafe, PaintCafe);
        Solid(Fair, PaintFair);
        for (var region = 1; region <= Finish.Regions; region++)
        {
            // A for loop has one variable for all its rounds, so a callback run after the loop
            // would see the value past the last region. The copy gives each pair of callbacks its
            // own.
            var town = region;
            Solid(Town(town, leaving: true), iso => PaintTown(iso, town, leaving: true));
            Solid(Town(town, leaving: false), iso => PaintTown(iso, town, leaving: false));
        }
        Solid(Van, PaintVan, Facing.SouthEast);
        AddSeasons();
    }

    private static void PaintTile(Pen pen)
    {
        var faint = White.Faded(0.16f);
        // The four marks sit at 40 and 120 on both axes, so they are 80 apart inside the tile and,
        // with 40 + 40 across a seam, between tiles too.
        pen.At(40, 40, p => p.Paw(0, 0, 18, faint), turn: -18);
        pen.At(120, 120, p => p.Path("M-22 0Q-6 -18 10 -3L22 -11V11L10 3Q-6 18 -22 0Z", faint), turn: 20);
        pen.Sparkle(120, 40, 7, faint);
        pen.Sparkle(40, 120, 7, faint);
    }

    private static void PaintHalo(Pen pen)
    {
        // Radii 120, 150 and 180 overlap, so the faint white builds up in steps towards the
        // middle.
        for (var radius = 120; radius <= 180; radius += 30)
            pen.Dot(0, 0, radius, White.Faded(0.17f));
    }

    private static void PaintCloud(Pen pen)
    {
        const string Puffs = "M-50 20a20 20 0 0 1 2 -40a30 30 0 0 1 56 -8a22 22 0 0 1 36 12a18 18 0 0 1 4 36Z";
        pen.Path(Puffs, White);
        pen.Inside(Puffs, p => p.Rect(-80, 10, 160, 20, Glass.Lighter(0.55f)));
    }

    private static void Plot(Iso iso, SKColor ground, float side = PlotSide)
    {
        // Layers go from the bottom up: the lowest ends at -46 + 16 = -30, inside the next, which
        // starts at -34 and ends at -10, where the ground begins. Each inset is half of what the
        // side loses, which keeps the layers centred.
        iso.Soft(22, 22, -46, side - 44, side - 44, 16, Walnut, radius: 30);
        iso.Soft(3, 3, -34, side - 6, side - 6, 24, Oak, radius: 24);
        iso.Soft(0, 0, -10, side, side, 10, ground, radius: 26);
    }

    private static void Stand(Iso iso, string sprite, float x, float y, float scale = 1, float z = 0) =>
        iso.Upright(x, y, z, pen => pen.Sprite(sprite, scale: scale));

    private static void Flowers(Iso iso, params ReadOnlySpan<(float X, float Y)> spots)
    {
        foreach (var (x, y) in spots)
        {
            iso.Upright(
                x,
                y,
                0,
                pen =>
                {
                    pen.Line(0, 0, 0, -7, Leaf, 1.6f);
                    pen.Dot(0, -9, 4, x > y ? White : Pink);
                    pen.Dot(0, -9, 1.6f, Gold);
                }
            );
        }
    }

    /// <summary>A block of offices with a window grid on both visible faces.</summary>
    private static Block Building(Iso iso, float x, float y, float side, int floors, SKColor wall, SKColor trim)
    {
        const float FloorHeight = 38;
        iso.Shadow(x, y, side, side);
        var block = iso.Box(x, y, 0, side, side, floors * FloorHeight + 6, wall).Front(Windows).Side(Windows);
        iso.Box(x - 4, y - 4, block.H, side + 8, side + 8, 8, trim);
        iso.Quad(x + 3, y + 3, block.H + 8, side - 6, side - 6, trim.Darker(0.08f));
        return block;

        void Windows(Pen pen)
        {
            // A side of 120 gives 3 columns with a pitch of 112 / 3, about 37.3, and the last pane
            // ends at 112, leaving 8 free at either edge. A side under 34 gives no columns, and
            // the loop then draws nothing.
            var columns = (int)(side / 34);
            var pitch = (side - 8) / columns;
            for (var pane = 0; pane < columns * floors; pane++)
            {
                var (floor, column) = Math.DivRem(pane, columns);
                var (left, top) = (8 + column * pitch, 10 + floor * FloorHeight);
                // Panes count along each floor, so with 3 columns panes 1, 5 and 9 are lit, one
                // column further right on each floor.
                var lit = pane % 4 == 1;
                pen.Rect(left, top, pitch - 8, 24, lit ? Glow : Sky.Lighter(0.25f), radius: 4);
                if (lit)
                    pen.CatHead(left + pitch / 2 - 4, top + 16, 8, Walnut);
                else
                    pen.Line(left + 5, top + 13, left + 11, top + 6, White.Faded(0.7f), 2);
                pen.Rect(left - 1, top + 23, pitch - 6, 3, trim, radius: 1.5f);
            }
        }
    }

    private static void Carton(Iso iso, float x, float y, float z, float side) =>
        iso.Box(x, y, z, side, side, side * 0.8f, Cardboard)
            .Top(pen => pen.Rect(side * 0.4f, 0, side * 0.2f, side, Tape))
            .Front(pen => pen.Paw(side / 2, side * 0.42f, side * 0.2f, Walnut.Faded(0.6f)));
}
