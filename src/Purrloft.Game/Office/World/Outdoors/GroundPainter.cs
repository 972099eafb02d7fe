/*
 * Paints the ground in layers, from the land up to the road markings, so that each step covers
 * what came before. The land is drawn straight onto the picture, while patches, street and shade
 * go through OnTop and are measured along the ground, Iso.Cell to a cell. One Random runs through
 * the land and then the patches, so the order and number of its draws decide the whole picture.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>Paints everything that lies flat around a building: land, patches, pavements and the road.</summary>
internal sealed class GroundPainter(StagePlan stage)
{
    /// <summary>Half the painted area in art pixels: more than the widest window shows when zoomed out.</summary>
    public static readonly SKSize Reach = new(2700, 1700);

    private const float Cell = Iso.Cell;
    /// <summary>
    /// Half the length of the street, in cells.
    /// </summary>
    private const int StreetCells = 70;
    private const int Tufts = 900;
    private const int Mottles = 150;

    private readonly RegionStyle region = RegionStyle.Of(stage.Region);
    private readonly StreetPlan street = stage.Street;

    /// <summary>The painted area in art pixels.</summary>
    public SKRect Bounds
    {
        get
        {
            // World y points up and art y down, hence the minus. The empty rectangle at the middle
            // grows by Reach on each side, to 5400 by 3400 art pixels.
            var middle = IsoGrid.ToWorld(stage.Area.Middle.X, stage.Area.Middle.Y) * SpriteArt.PixelsPerUnit;
            return SKRect.Inflate(SKRect.Create(middle.X, -middle.Y, 0, 0), Reach.Width, Reach.Height);
        }
    }

    public void Paint(Iso iso)
    {
        // Seeded by the stage's number, so a repaint gives the same ground.
        var dice = new Random(stage.Stage);
        // Mottles are placed by their centres and would otherwise spill over the edge, by up to
        // 169 pixels.
        iso.Pen.Canvas.ClipRect(Bounds);
        PaintLand(iso.Pen, dice);
        iso.OnTop(
            0,
            0,
            0,
            ground =>
            {
                Patches.PaintAll(ground, stage.Scenery.Patches, region, dice);
                PaintStreet(ground);
                var (width, depth) = (stage.Area.Width * Cell, stage.Area.Depth * Cell);
                // A faint shade under the stage's area that sticks out 42 beyond its width and 30
                // beyond its depth.
                ground.Rect(0, 0, width + 42, depth + 30, Shade.Faded(0.1f), 14);
            }
        );
    }

    private void PaintLand(Pen pen, Random dice)
    {
        var (land, bounds) = (stage.Scenery.Land, Bounds);
        pen.Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height, land);
        for (var i = 0; i < Mottles; i++)
        {
            // The radius is drawn before the place; swapping the two would move every later
            // mottle, tuft and patch.
            var radius = dice.Next(60, 170);
            pen.Oval(X(), Y(), radius, radius / 2f, i % 2 == 0 ? land.Lighter(0.09f) : land.Darker(0.025f));
        }
        for (var i = 0; i < Tufts; i++)
            pen.At(X(), Y(), i % 4 == 0 ? Trinket : Tuft);

        float X() => bounds.Left + dice.NextSingle() * bounds.Width;
        float Y() => bounds.Top + dice.NextSingle() * bounds.Height;
    }

    private void Tuft(Pen pen) => GroundTrinkets.Tuft(pen, stage.Region, stage.Scenery.Land);

    private void Trinket(Pen pen) => GroundTrinkets.Trinket(pen, stage.Region, stage.Scenery.Land);

    private void PaintStreet(Pen pen)
    {
        var path = street.Footpath;
        Patches.Pave(pen, path, region.Paving);
        Patches.Pave(pen, Strip(street.PavementY, StreetPlan.PavementDepth), region.Paving);
        Patches.Pave(pen, Strip(street.FarPavementY, 1), region.Paving);

        var road = Strip(street.RoadY, StreetPlan.RoadDepth);
        var (left, top, length) = (road.X * Cell, road.Y * Cell, road.Width * Cell);
        pen.Rect(left, top, length, road.Depth * Cell, region.Asphalt);
        pen.Rect(left, top, length, 7, region.Paving.Darker(0.2f));
        pen.Rect(left, road.EndY * Cell - 1, length, 5, region.Paving.Lighter(0.5f));
        var crossing = street.GateX + 11;
        // The dashes stand two cells apart and leave the crossing free: those at GateX + 10 and +
        // 12 are dropped, those at + 8 and + 14 stay.
        for (var x = road.X; x < road.EndX; x += 2)
        {
            if (Math.Abs(x - crossing) > 2)
                pen.Rect(x * Cell, top + 2 * Cell, 44, 5, Panel, 2);
        }
        // Six stripes 30 apart, each 16 deep, run from 18 to 184 below the road's upper edge.
        for (var stripe = 0; stripe < 6; stripe++)
            pen.Rect((crossing - 0.5f) * Cell, top + 18 + stripe * 30, 90, 16, Panel.Faded(0.85f), 3);

        PaintBay(pen, street.CeoBay);
        PaintBay(pen, street.VisitorBay);
        pen.Line($"M{(street.GateX - 3) * Cell} {top + 14}v74h220v-74", Gold.Faded(0.8f), 3.5f);
    }

    /// <summary>
    /// Only the middle's X is used: a bay always lies against the road's upper edge. The asphalt
    /// goes over the paler shape and leaves a rim of it as a kerb.
    /// </summary>
    private void PaintBay(Pen pen, Vector2 middle) =>
        pen.At(
            MathF.Round(middle.X * Cell),
            street.RoadY * Cell,
            bay =>
            {
                bay.Path("M-112 7L-78-50H78L112 7Z", region.Paving.Darker(0.2f));
                bay.Path("M-106 9L-74-43H78L110 9Z", region.Asphalt);
                bay.Line("M-66-35V4M66-35V4", Panel, 3);
                bay.Paw(0, -15, 12, Panel.Faded(0.5f));
            }
        );

    /// <summary>
    /// A strip 140 cells long with the gate in its middle.
    /// </summary>
    private CellRect Strip(int y, int depth) => new(street.GateX - StreetCells, y, 2 * StreetCells, depth);
}
