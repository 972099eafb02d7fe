using Purrloft.Office;
using Purrloft.Seasons.World;
using static Purrloft.Art.Palette;

namespace Purrloft.Seasons.Art;

/// <summary>
/// What the town's buildings show after dark, laid over their rooms: windows lit from inside, and the warm light of
/// the lamps within, which is added to whatever stands in the room, cats and furniture alike.
/// </summary>
public sealed class TownNightSprites : SpriteFamily
{
    private const float C = Iso.Cell;

    /// <summary>The colour of a lit pane.</summary>
    private static readonly SKColor Lamplight = Glow.Mix(Gold, 0.3f);

    /// <summary>Added to the room: strong enough to read a cat's colours by at midnight.</summary>
    private static readonly SKColor RoomGlow = Rgb(0xd08a3c);

    public TownNightSprites()
    {
        var town = TownPlan.Town;
        foreach (var (w, d) in town.Lots.Select(lot => (lot.Width, lot.Depth)).Distinct())
            Solid(Light(w, d), iso => RoomLight(iso, w * C, d * C));
        for (var t = 1; t <= TownTheme.Count; t++)
        {
            foreach (var lot in (TownLot[])[town.WorkshopLots[0], town.DormitoryLots[0], town.RestaurantLot])
                Solid(Windows(t, lot.Kind), iso => LitWalls(iso, lot));
            Solid(Windows(t, TownLotKind.Distributor), iso => LitDocks(iso, town.DistributorLot));
        }
    }

    /// <summary>The lit windows of a room, or the distributor's lamps over its bays.</summary>
    public static string Windows(int theme, TownLotKind kind) => TownSprites.Room(theme, kind) + StreetSprites.Lit;

    /// <summary>The light within a room of this size, to be drawn additively over all that stands in it.</summary>
    public static string Light(int w, int d) => $"Town_Light_{w}x{d}";

    private static void LitWalls(Iso iso, TownLot lot)
    {
        var (w, d) = (lot.Width * C, lot.Depth * C);
        const float Wall = TownSprites.WallThickness;
        iso.OnFront(-Wall, 0, TownSprites.WallHeight, p => Panes(p, w + Wall));
        iso.OnSide(0, d, TownSprites.WallHeight, p => Panes(p, d));
    }

    private static void Panes(Pen p, float length)
    {
        foreach (var x in TownSprites.WindowsAlong(length))
        {
            StreetSprites.Halo(p, x + 20, TownSprites.WindowSill + 8, 34, Glow, 0.6f);
            p.Rect(x + 3, TownSprites.WindowSill, 34, 16, Lamplight, radius: 3);
            p.Rect(x + 5, TownSprites.WindowSill + 2, 10, 5, Glow.Lighter(0.5f), radius: 2);
        }
    }

    private static void LitDocks(Iso iso, TownLot lot)
    {
        var d = lot.Depth * C - 36;
        iso.OnFront(
            0,
            d,
            TownSprites.HallHeight,
            p =>
            {
                for (var bay = 0; bay < TownPlan.Docks; bay++)
                {
                    var x = TownSprites.DockX(bay);
                    StreetSprites.Halo(p, x, TownSprites.DockLampHeight + 4, 40, Glow, 0.8f);
                    TownSprites.DockLamp(p, x, Glow.Lighter(0.4f));
                }
            }
        );
        for (var bay = 0; bay < TownPlan.Docks; bay++)
        {
            var x = TownSprites.DockX(bay);
            iso.OnTop(0, d, TownSprites.FloorHeight + 6, p => StreetSprites.Halo(p, x, 16, 44, Glow, 0.45f));
        }
    }

    /// <summary>Brightest in the middle of the floor, fading towards the walls and up them.</summary>
    private static void RoomLight(Iso iso, float w, float d)
    {
        const int Rings = 16;
        iso.OnTop(
            0,
            0,
            TownSprites.FloorHeight,
            p =>
            {
                for (var ring = Rings; ring > 0; ring--)
                {
                    var share = ring / (float)Rings;
                    p.Oval(w / 2, d / 2, w * 0.56f * share, d * 0.56f * share, RoomGlow.Faded(0.045f));
                }
            }
        );
        iso.OnFront(
            0,
            0,
            TownSprites.WallHeight,
            p => StreetSprites.Halo(p, w / 2, TownSprites.WallHeight * 0.6f, w * 0.45f, RoomGlow, 0.35f)
        );
        iso.OnSide(
            0,
            d,
            TownSprites.WallHeight,
            p => StreetSprites.Halo(p, d / 2, TownSprites.WallHeight * 0.6f, d * 0.45f, RoomGlow, 0.35f)
        );
    }
}
