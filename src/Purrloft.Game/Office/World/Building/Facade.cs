/*
 * Paints the storeys beneath an upper floor as one mural and lays lit-window sprites over it for
 * the night. Windows is the common source of positions: Paint draws a pane at each, and the
 * constructor puts a NightSprite over most of them. Its coordinates are those of an Iso of the
 * window's facing, so the constructor has to convert them to world positions, while Paint can use
 * them directly.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>The outside of the storeys on which an upper floor stands.</summary>
public sealed class Facade : SceneObject
{
    private const float Cell = Iso.Cell;
    private const float Lip = ShellPainter.SlabLip / 2;
    private const float Footing = ShellPainter.SlabHeight;
    private const int BayCells = 2;

    /// <summary>Windows hang this far below where they do indoors, clear of the slab above.</summary>
    private const float WindowDrop = 8;

    private readonly StagePlan stage;

    public Facade(StagePlan stage, int carries)
    {
        (this.stage, Carries) = (stage, carries);
        // Height is computed from Carries, so the assignment above has to come first.
        var outline = new Silhouette(stage.Area, 0, Height);
        AddChild(
            new Mural("Storeys", Paint, tile => outline.Touches(tile) && !outline.Hides(tile))
            {
                SortingOrder = StageOrder.Facade,
            }
        );

        // Not everyone works late.
        foreach (var (_, window) in Windows().Index().Where(window => window.Index % 4 != 2))
        {
            // WindowTop is not added here as it is in Paint, because the lit sprite is itself
            // drawn from that height.
            var lift = new Vector2(0, (window.Sill - WindowDrop) / SpriteArt.PixelsPerUnit);
            var at = IsoGrid.ToWorld(window.Along / Cell, window.Across / Cell) + lift;
            AddChild(
                new NightSprite($"Building_Lit_{window.Facing.Suffix()}")
                {
                    Position = window.Facing.IsEast() ? at with { X = -at.X } : at,
                    SortingOrder = StageOrder.Facade + 1,
                }
            );
        }
    }

    /// <summary>The floor that stands on it.</summary>
    public int Carries { get; }

    /// <summary>
    /// Floor 3 stands on two storeys, floor 2 on one.
    /// </summary>
    private float Height => (Carries - 1) * Storeys.Height;

    private static void Door(Pen wall, SKColor accent)
    {
        wall.Rect(-50, -82, 100, 82, White, 4);
        wall.Rect(-45, -77, 43.5f, 77, Glass.Darker(0.12f));
        wall.Rect(1.5f, -77, 43.5f, 77, Glass.Darker(0.12f));
        wall.Line("M-36-14l18-44M12-12l11-27", White.Faded(0.6f), 3);
        wall.Line("M-7-44v14M7-44v14", Gold, 3);
        wall.Path("M-58-76V-90H-52L-44-110L-26-94H26L44-110L52-90H58V-76Z", accent);
        wall.Paw(0, -85, 7, Panel);
    }

    private void Paint(Iso iso)
    {
        var (width, depth) = (stage.Area.Width * Cell + 2 * Lip, stage.Area.Depth * Cell + 2 * Lip);
        var accent = RegionStyle.Of(stage.Region).Accent;
        iso.Box(-Lip, -Lip, -Footing, width, depth, Footing + 14, Grey);
        for (var storey = 0; storey < Carries - 1; storey++)
        {
            // The ground storey starts at 14, where the grey footing box ends. Later ones start
            // where the trim band of the storey below ends, so the boxes stack without a gap.
            var foot = storey == 0 ? 14 : storey * Storeys.Height;
            var top = (storey + 1) * Storeys.Height - Footing;
            iso.Box(-Lip, -Lip, foot, width, depth, top - foot, stage.Scenery.Walls.Lighter(0.1f));
            iso.Box(-Lip, -Lip, top, width, depth, Footing, BuildingSprites.Trim);
        }

        foreach (var window in Windows())
        {
            var pane = window.Facing.IsEast() ? Glass.Darker(0.14f) : Glass;
            new Iso(iso.Pen, window.Facing).OnFront(
                window.Along,
                window.Across,
                window.Sill + BuildingSprites.WindowTop - WindowDrop,
                wall => WallFittings.Window(wall, pane, accent)
            );
        }
        iso.OnFront(stage.Street.GateX * Cell, depth - Lip, -Footing / 2, wall => Door(wall, accent));
    }

    /// <summary>Each as seen by an <see cref="Iso"/> of its facing; the sill is the floor of its storey.</summary>
    private IEnumerable<(Facing Facing, float Along, float Across, float Sill)> Windows()
    {
        var area = stage.Area;
        for (var storey = 0; storey < Carries - 1; storey++)
        {
            var sill = storey * Storeys.Height;
            foreach (var along in Bays(area.Width))
            {
                // Keeps the door clear on the ground storey; along + 1 is the window's middle.
                // With a width of 10 and GateX 5, the middles are 1, 3, 5, 7 and 9, and just 5 is
                // dropped. With GateX 4, both 3 and 5 are.
                if (storey > 0 || Math.Abs(along + 1 - stage.Street.GateX) >= BayCells)
                    yield return (Facing.SouthWest, along * Cell, area.Depth * Cell + Lip, sill);
            }
            foreach (var along in Bays(area.Depth))
                yield return (Facing.SouthEast, along * Cell, area.Width * Cell + Lip, sill);
        }

        // An odd cell is split between the two ends: 7 cells give windows at 0.5, 2.5 and 4.5, the
        // last ending at 6.5.
        static IEnumerable<float> Bays(int cells) =>
            Enumerable.Range(0, cells / BayCells).Select(bay => bay * BayCells + cells % BayCells / 2f);
    }
}
