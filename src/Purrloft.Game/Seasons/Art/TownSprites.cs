using Purrloft.Seasons.World;
using Purrloft.WorldMap.Art;
using static Purrloft.Art.Palette;

namespace Purrloft.Seasons.Art;

/// <summary>
/// The town's buildings in each theme: the open rooms of the workshops, dormitories and restaurant, the distributor
/// with its loading bays, the arcade machine and the statue; and the lot, the build sign and the building site that
/// come before each room. A room's origin is its lot's top corner; its walls stand at the back, so the cats show.
/// </summary>
public sealed class TownSprites : SpriteFamily
{
    public const string Gate = "Town_Dock_Gate";
    public const string Chimney = "Town_Dock_Chimney";
    public const string StatueLocked = "Town_Statue_Locked";
    public const string LotLocked = "Town_Lot_Locked";

    private const float C = Iso.Cell;
    internal const float WallHeight = 46;
    internal const float WallThickness = 6;
    internal const float FloorHeight = 4;
    internal const float HallHeight = 96;

    /// <summary>The top of a window's pane, down from the top of its wall.</summary>
    internal const float WindowSill = 13;

    public TownSprites()
    {
        var town = TownPlan.Town;
        var sizes = town.Lots.Select(lot => (lot.Width, lot.Depth)).Distinct();
        foreach (var (w, d) in sizes)
        {
            for (var t = 1; t <= TownTheme.Count; t++)
            {
                var theme = TownTheme.Of(t);
                Solid(Plot(t, w, d), iso => PlotArt(new Mason(iso.Pen, 1), theme, w, d));
            }
            Solid(Site(w, d), iso => SiteArt(new Mason(iso.Pen, 1), w, d));
        }
        Solid("Town_Build_Sign", BuildSign);
        Solid(LotLocked, LockedLotSign);
        Solid(Gate, GateArt);
        Solid(Chimney, ChimneyArt);
        Solid(StatueLocked, iso => LockedStatue(iso));
        for (var t = 1; t <= TownTheme.Count; t++)
        {
            var theme = TownTheme.Of(t);
            Solid(
                Room(t, TownLotKind.Workshop),
                iso => WorkshopArt(new Mason(iso.Pen, t), theme, town.WorkshopLots[0])
            );
            Solid(
                Room(t, TownLotKind.Dormitory),
                iso => DormitoryArt(new Mason(iso.Pen, t), theme, town.DormitoryLots[0])
            );
            Solid(
                Room(t, TownLotKind.Restaurant),
                iso => RestaurantArt(new Mason(iso.Pen, t), theme, town.RestaurantLot)
            );
            Solid(
                Room(t, TownLotKind.Distributor),
                iso => DistributorArt(new Mason(iso.Pen, t), theme, town.DistributorLot)
            );
            foreach (var lot in (TownLot[])[town.WorkshopLots[0], town.DormitoryLots[0], town.RestaurantLot])
                Solid(
                    Picture(t, lot.Kind),
                    iso =>
                    {
                        RoomArt(new Mason(iso.Pen, t), theme, lot);
                        Furnished(iso.Pen, theme, lot);
                    }
                );
            Solid($"Town_{t}_Arcade", iso => ArcadeArt(new Mason(iso.Pen, t), theme));
            Solid($"Town_{t}_Statue", iso => StatueArt(new Mason(iso.Pen, t), theme));
        }
    }

    public static string Room(int theme, TownLotKind kind) => $"Town_{TownTheme.Of(theme).Idx}_{kind}";

    /// <summary>The room furnished as it opens, for the screens that show the building.</summary>
    public static string Picture(int theme, TownLotKind kind) => Room(theme, kind) + PictureEnding;

    /// <summary>What a screen shows for a building's picture: its furnished room, where the picture is a bare room.</summary>
    public static string? PictureOf(string? img) =>
        img is not null && Sprites.Has(img + PictureEnding) ? img + PictureEnding : img;

    private const string PictureEnding = "_Picture";

    public static string Plot(int theme, int w, int d) => $"Town_{TownTheme.Of(theme).Idx}_Plot_{w}x{d}";

    public static string Site(int w, int d) => $"Town_Site_{w}x{d}";

    public static string Arcade(int theme) => $"Town_{TownTheme.Of(theme).Idx}_Arcade";

    public static string Statue(int theme) => $"Town_{TownTheme.Of(theme).Idx}_Statue";

    /// <summary>The distributor's vans are the factory's trucks, in a colour of the theme's own.</summary>
    public static string Van(int theme) => $"Factory_Truck_{TownTheme.Of(theme).Idx}";

    /// <summary>The open room: its floor, the two back walls with windows, and a low rail along the front.</summary>
    private static void Shell(Mason m, TownTheme theme, TownLot lot, SKColor floor, Action<Pen> tiles)
    {
        var (w, d) = (lot.Width * C, lot.Depth * C);
        m.Shadow(0, 0, w, d);
        m.Box(0, 0, 0, w, d, FloorHeight, floor).Top(tiles);
        m.Box(-WallThickness, -WallThickness, 0, w + WallThickness, WallThickness, WallHeight, theme.Wall)
            .Front(p => WallWindows(p, w + WallThickness, theme));
        m.Box(-WallThickness, 0, 0, WallThickness, d, WallHeight, theme.Wall).Side(p => WallWindows(p, d, theme));
        m.Box(-WallThickness, -WallThickness, WallHeight, w + WallThickness, WallThickness, 5, theme.Trim);
        m.Box(-WallThickness, 0, WallHeight, WallThickness, d, 5, theme.Trim);
        // The rail along the front edge, broken at the door.
        var door = lot.Door.X * C;
        m.Box(0, d - 4, FloorHeight, door, 4, 8, theme.Trim.Lighter(0.3f));
        if (door + C < w)
            m.Box(door + C, d - 4, FloorHeight, w - door - C, 4, 8, theme.Trim.Lighter(0.3f));
        m.Box(w - 4, 0, FloorHeight, 4, d - 4, 8, theme.Trim.Lighter(0.3f));
    }

    private static void WallWindows(Pen p, float length, TownTheme theme)
    {
        foreach (var x in WindowsAlong(length))
        {
            p.Rect(x, WindowSill - 3, 40, 22, theme.Trim.Lighter(0.5f), radius: 4);
            p.Rect(x + 3, WindowSill, 34, 16, Glass, radius: 3);
            p.Line(x + 20, WindowSill, x + 20, WindowSill + 16, theme.Trim.Lighter(0.5f), 2);
        }
    }

    /// <summary>Where the windows of a wall of this length begin, in art pixels from its far end.</summary>
    internal static IEnumerable<float> WindowsAlong(float length)
    {
        for (var x = 34f; x < length - 30; x += 78)
            yield return x;
    }

    private static void Checks(Pen p, float w, float d, SKColor a, SKColor b, float size)
    {
        p.Rect(0, 0, w, d, a);
        for (var y = 0f; y < d; y += size)
        for (var x = (y / size % 2) * size; x < w; x += 2 * size)
            p.Rect(x, y, Math.Min(size, w - x), Math.Min(size, d - y), b);
    }

    private static void Boards(Pen p, float w, float d, SKColor wood)
    {
        p.Rect(0, 0, w, d, wood);
        for (var y = 12.5f; y < d; y += 12.5f)
            p.Line(0, y, w, y, wood.Darker(0.08f), 1.2f);
    }

    private static void RoomArt(Mason m, TownTheme theme, TownLot lot)
    {
        switch (lot.Kind)
        {
            case TownLotKind.Workshop:
                WorkshopArt(m, theme, lot);
                break;
            case TownLotKind.Dormitory:
                DormitoryArt(m, theme, lot);
                break;
            default:
                RestaurantArt(m, theme, lot);
                break;
        }
    }

    /// <summary>The room's furniture at the middle of its range, painted from the back to the front.</summary>
    private static void Furnished(Pen pen, TownTheme theme, TownLot lot)
    {
        const int Range = 1;
        IEnumerable<(string Kind, Cell At)> pieces = lot.Kind switch
        {
            TownLotKind.Workshop => lot.Places.SelectMany(place =>
                (IEnumerable<(string, Cell)>)[("BenchSeat", place.Spot), ("BenchTop", place.Item)]
            ),
            TownLotKind.Dormitory => lot.Places.Select(place => ("Bed", place.Spot)),
            _ => lot
                .Places.Select(place => ("Stove", place.Item))
                .Concat(
                    lot.Seats.SelectMany(seat =>
                        (IEnumerable<(string, Cell)>)[("TableSeat", seat.Spot), ("TableTop", seat.Item)]
                    )
                ),
        };
        if (lot.Kind == TownLotKind.Workshop)
            pieces = pieces.Concat([("Shelf", new Cell(0, 4))]);
        foreach (var (kind, at) in pieces.OrderBy(piece => piece.At.X + piece.At.Y).ThenBy(piece => piece.At.Y))
            TownFacilitySprites.Place(pen, theme, kind, Range, at.X * C, at.Y * C);
    }

    private static void WorkshopArt(Mason m, TownTheme theme, TownLot lot)
    {
        Shell(m, theme, lot, theme.Floor, p => Boards(p, lot.Width * C, lot.Depth * C, theme.Floor));
        Emblem(m, theme, lot.Width * C * 0.5f, -WallThickness, WallHeight + 18);
        m.Awning(-WallThickness, -WallThickness + 2, WallHeight + 2, lot.Width * C + WallThickness, theme.Awning, 9);
    }

    private static void DormitoryArt(Mason m, TownTheme theme, TownLot lot)
    {
        var (w, d) = (lot.Width * C, lot.Depth * C);
        Shell(
            m,
            theme,
            lot,
            Oak.Lighter(0.35f),
            p =>
            {
                Boards(p, w, d, Oak.Lighter(0.35f));
                p.Rect(12, C + 10, w - 24 - C, C - 20, theme.Awning.Faded(0.4f), radius: 10);
            }
        );
        m.Upright(
            w * 0.5f,
            -WallThickness,
            WallHeight + 16,
            p =>
            {
                p.Dot(0, 0, 15, theme.Trim.Darker(0.2f));
                p.Path("M4-9A10 10 0 1 0 8 6A8 8 0 1 1 4-9Z", Gold);
                p.Star(-7, -6, 3, Panel);
            }
        );
    }

    private static void RestaurantArt(Mason m, TownTheme theme, TownLot lot)
    {
        var (w, d) = (lot.Width * C, lot.Depth * C);
        Shell(m, theme, lot, Panel, p => Checks(p, w, d, Panel, theme.Awning.Faded(0.45f), C / 2));
        m.Awning(-WallThickness, -WallThickness + 2, WallHeight + 2, w + WallThickness, theme.Roof, 15);
        m.Upright(
            w * 0.5f,
            -WallThickness,
            WallHeight + 24,
            p =>
            {
                p.Rect(-46, -16, 92, 32, theme.Trim, radius: 14, outline: Pen.Outline);
                p.Fish(-20, 0, 10, Panel);
                p.Dot(6, 0, 6, Gold);
                p.Dot(22, 0, 6, Coral.Lighter(0.3f));
            }
        );
    }

    private static void DistributorArt(Mason m, TownTheme theme, TownLot lot)
    {
        var (w, d) = (lot.Width * C, lot.Depth * C);
        m.Shadow(0, 0, w, d);
        var hall = m.Box(0, 0, 0, w, d - 36, HallHeight, theme.Wall)
            .Front(p =>
            {
                for (var bay = 0; bay < TownPlan.Docks; bay++)
                {
                    var x = DockX(bay) - 34;
                    p.Rect(x, HallHeight - 58, 68, 58, theme.Trim.Darker(0.15f), radius: 3);
                    p.Rect(x - 2, 12, 72, 16, theme.Awning, radius: 4);
                    p.Rect(x + 5, HallHeight - 53, 58, 53, Slate.Lighter(0.5f));
                    DockLamp(p, x + 34, Panel);
                }
            });
        m.Flat(hall, theme.Roof);
        m.Box(0, d - 36, 0, w, 36, FloorHeight + 6, Pavement.Darker(0.05f))
            .Top(p =>
            {
                for (var bay = 0; bay < TownPlan.Docks; bay++)
                    p.Rect(DockX(bay) - 30, 4, 60, 28, Pavement.Lighter(0.1f), radius: 3);
            });
        Emblem(m, theme, w * 0.5f, 0, HallHeight + 26);
    }

    /// <summary>The lamp over a loading bay, lit or not, round the middle of its bulb.</summary>
    internal static void DockLamp(Pen p, float x, SKColor bulb)
    {
        p.Rect(x - 8, DockLampHeight - 4, 16, 4, Slate, radius: 2);
        p.Oval(x, DockLampHeight + 2, 7, 5, bulb);
    }

    /// <summary>Down from the top of the distributor's front.</summary>
    internal const float DockLampHeight = 31;

    /// <summary>The middle of a loading bay along the distributor's front, in art pixels from its corner.</summary>
    public static float DockX(int bay) => Iso.Cell * (1.2f + bay * 2.2f);

    private static void Emblem(Mason m, TownTheme theme, float x, float y, float z) =>
        m.Roundel(
            x,
            y,
            z,
            15,
            theme.Trim,
            p =>
            {
                switch (theme.Idx)
                {
                    case 2:
                        p.Path("M-6-2L0 11L6-2Z", Gold);
                        p.Dot(0, -5, 6, Pink);
                        break;
                    case 3:
                        p.Rect(-7, -6, 14, 12, Red, radius: 2);
                        p.Rect(-1.5f, -6, 3, 12, Gold);
                        p.Rect(-7, -1.5f, 14, 3, Gold);
                        break;
                    default:
                        p.Oval(0, 1, 9, 6, Gold);
                        p.Line(-4, -1, -1, 3, Gold.Darker(0.25f), 1.5f);
                        p.Line(1, -1, 4, 3, Gold.Darker(0.25f), 1.5f);
                        break;
                }
            }
        );

    /// <summary>
    /// A lot waiting for its building: a patch of the theme's ground roped off between four posts, with tufts and a few flowers,
    /// the first planks and bricks stacked on bare earth in its back corner and a cone at the front.
    /// </summary>
    private static void PlotArt(Mason m, TownTheme theme, int w, int d)
    {
        var (pw, pd) = (w * C, d * C);
        m.OnTop(
            0,
            0,
            0,
            p =>
            {
                p.Rect(4, 4, pw - 8, pd - 8, theme.Lawn.Lighter(0.12f), radius: 8);
                p.Oval(pw - 40, 34, 44, 30, Oak.Lighter(0.35f));
                // Tufts and flowers strewn by a fixed hand, so that every lot of a size looks alike.
                var strewn = new Random(w * 97 + d);
                for (var i = 0; i < w * d; i++)
                {
                    var (x, y) = (16 + strewn.NextSingle() * (pw - 32), 16 + strewn.NextSingle() * (pd - 32));
                    if (x > pw - 90 && y < 70)
                        continue;
                    if (i % 4 == 0)
                        p.Dot(x, y, 3, i % 8 == 0 ? Panel : Gold);
                    else
                        p.Oval(x, y, 8, 4, theme.Lawn.Darker(0.1f));
                }
            }
        );
        m.Shadow(pw - 66, 12, 52, 40);
        PlankStack(m, pw - 64, 14);
        m.Box(pw - 62, 36, 0, 14, 10, 9, Coral.Darker(0.1f));
        m.Box(pw - 46, 36, 0, 14, 10, 9, Coral.Darker(0.1f));
        m.Box(pw - 54, 36, 9, 14, 10, 9, Coral);
        m.Shadow(pw * 0.5f, pd - 14, 9);
        m.Cone(pw * 0.5f, pd - 14, 0, 8, 20, Orange);
        m.Cylinder(pw * 0.5f, pd - 14, 8, 6, 4, Panel);

        // Rope between the posts along the back and the sides; the front stays open to walk in.
        const float RopeHeight = 16;
        var corners = new (float X, float Y)[] { (6, 6), (pw - 6, 6), (pw - 6, pd - 6), (6, pd - 6) };
        for (var side = 0; side < 3; side++)
        {
            var (a, b) = (corners[(side + 3) % 4], corners[side]);
            m.Rod((a.X, a.Y, RopeHeight), (b.X, b.Y, RopeHeight), Coral, 2.5f);
        }
        foreach (var (x, y) in corners)
        {
            m.Box(x - 3, y - 3, 0, 6, 6, 20, Orange);
            m.Box(x - 3, y - 3, 20, 6, 6, 5, Panel);
        }
    }

    private static void PlankStack(Mason m, float x, float y)
    {
        for (var layer = 0; layer < 3; layer++)
            m.Box(x, y + layer % 2 * 2, layer * 5, 48, 16, 5, layer % 2 == 0 ? Oak : Oak.Lighter(0.12f));
    }

    private static void BuildSign(Iso iso)
    {
        iso.Shadow(0, 0, 18);
        iso.Box(-14, -2, 0, 4, 4, 46, Oak.Darker(0.1f));
        iso.Box(10, -2, 0, 4, 4, 46, Oak.Darker(0.1f));
        iso.Upright(
            0,
            0,
            58,
            p =>
            {
                p.Rect(-32, -21, 64, 42, Panel, radius: 8, outline: Pen.Outline);
                p.Rect(-26, -15, 52, 30, Gold.Lighter(0.55f), radius: 5);
                p.Paw(-10, 0, 10, Coral);
                // A hammer beside the paw: the building that will stand here.
                p.Line(4, 10, 18, -6, Oak.Darker(0.1f), 4);
                p.Rect(10, -13, 16, 8, Steel, radius: 2, outline: 2.5f);
            }
        );
    }

    /// <summary>The build sign's post, faded, with a padlock on its board: this lot's turn has not come yet.</summary>
    /// <summary>
    /// A lot not yet open to build on: its padlocked sign, with cartons stacked behind it and a cone before it, as an
    /// office's room still to open has.
    /// </summary>
    private static void LockedLotSign(Iso iso)
    {
        iso.Upright(-62, -40, 0, pen => pen.Sprite(Office.RoomProps.Boxes));
        iso.Shadow(0, 0, 16);
        iso.Box(-2, -2, 0, 4, 4, 40, Oak.Darker(0.2f));
        iso.Upright(
            0,
            0,
            52,
            p =>
            {
                p.Rect(-24, -20, 48, 40, Panel.Darker(0.06f), radius: 8, outline: Pen.Outline);
                p.Ring(0, -6, 8, Steel.Darker(0.15f), 4);
                p.Rect(-13, -4, 26, 20, Gold, radius: 4, outline: 2.5f);
                p.Dot(0, 4, 3, Oak.Darker(0.3f));
                p.Rect(-1.5f, 5, 3, 6, Oak.Darker(0.3f));
            }
        );
        iso.Upright(48, 34, 0, pen => pen.Sprite(Office.RoomProps.Cone));
    }

    private static void SiteArt(Mason m, int w, int d)
    {
        var (pw, pd) = (w * C, d * C);
        m.OnTop(0, 0, 0, p => p.Rect(4, 4, pw - 8, pd - 8, Cardboard.Faded(0.3f), radius: 6));
        // A frame of scaffolding poles with planks, and stacks of materials.
        for (var x = 10f; x < pw; x += Math.Max(60, (pw - 20) / 4))
        {
            m.Box(x, 8, 0, 5, 5, 58, Orange);
            m.Box(x, pd * 0.5f, 0, 5, 5, 44, Orange);
        }
        m.Box(8, 8, 30, pw - 16, 5, 4, Oak);
        m.Box(8, 8, 56, pw - 16, 5, 4, Oak);
        m.Box(8, pd * 0.5f, 42, pw - 16, 5, 4, Oak);
        m.Box(pw * 0.2f, pd - 34, 0, 30, 22, 18, Cardboard).Top(p => p.Rect(13, 0, 4, 22, Tape));
        m.Box(pw * 0.2f + 6, pd - 30, 18, 20, 16, 12, Cardboard.Darker(0.06f));
        m.Box(pw * 0.55f, pd - 30, 0, 40, 14, 8, Oak);
        m.Box(pw * 0.55f, pd - 30, 8, 40, 14, 8, Oak.Lighter(0.1f));
        m.Cone(pw * 0.8f, pd - 16, 0, 8, 18, Orange);
    }

    /// <summary>A rolling door in a bay of the distributor's front wall; its origin is the bay's middle.</summary>
    private static void GateArt(Iso iso) =>
        iso.OnFront(
            -29,
            0,
            0,
            p =>
            {
                p.Rect(0, -52, 58, 52, Steel, radius: 2);
                for (var y = -46f; y < 0; y += 8)
                    p.Line(2, y, 56, y, Steel.Darker(0.18f), 2);
                p.Rect(21, -10, 16, 5, Slate, radius: 2);
            }
        );

    private static void ChimneyArt(Iso iso)
    {
        iso.Cylinder(0, 0, 0, 7, 30, Slate.Lighter(0.2f));
        iso.Cylinder(0, 0, 30, 8, 5, Coral);
    }

    /// <summary>A slot machine on a little stage: three reels behind glass, a lever, and a lit board on top.</summary>
    private static void ArcadeArt(Mason m, TownTheme theme)
    {
        m.Shadow(0, 0, 46);
        m.Box(-40, -26, 0, 80, 52, 10, theme.Trim.Darker(0.1f))
            .Top(p => p.Rect(6, 6, 68, 40, theme.Awning.Faded(0.6f), 6));
        m.Box(-28, -16, 10, 56, 32, 70, theme.Roof)
            .Front(p =>
            {
                p.Rect(6, -58, 44, 28, Panel, radius: 6, outline: Pen.Outline);
                for (var i = 0; i < 3; i++)
                    p.Rect(10 + i * 13, -54, 10, 20, White, radius: 3);
                p.Star(15, -44, 4, Gold);
                p.Heart(28, -44, 4, Coral);
                p.Paw(41, -44, 4, Teal);
                p.Rect(12, -22, 32, 7, Gold, radius: 3);
                p.Rect(18, -12, 20, 5, Ink.Faded(0.6f), radius: 2);
            });
        m.Box(-32, -20, 80, 64, 40, 22, Gold)
            .Front(p =>
            {
                p.Rect(4, -18, 56, 14, theme.Trim, radius: 5);
                for (var x = 10f; x < 60; x += 10)
                    p.Dot(x, -11, 2.5f, White);
            });
        m.Box(28, -4, 40, 8, 8, 6, Steel);
        m.Rod((32, 0, 46), (36, 0, 70), Steel, 3);
        m.Sphere(36, 0, 72, 6, Red);
    }

    /// <summary>
    /// A golden cat sculpted in the round, sitting up on a stepped stone plinth with its plaque, one paw raising the
    /// theme's emblem to the sky.
    /// </summary>
    private static void StatueArt(Mason m, TownTheme theme)
    {
        var stone = Pavement.Lighter(0.1f);
        var gold = Gold.Darker(0.04f);
        m.Shadow(0, 0, 40);
        m.Box(-30, -30, 0, 60, 60, 12, stone);
        m.Box(-25, -25, 12, 50, 50, 8, stone.Lighter(0.1f));
        m.Box(-20, -20, 20, 40, 40, 24, theme.Wall.Darker(0.08f))
            .Front(p =>
            {
                p.Rect(8, 5, 24, 14, Gold.Lighter(0.2f), radius: 3);
                p.Star(20, 12, 5, theme.Roof);
            })
            .Side(p => p.Paw(20, 12, 6, Gold.Lighter(0.15f)));
        m.Soft(-18, -18, 44, 36, 36, 4, theme.Roof, radius: 8);

        const float Seat = 48;
        // The tail curls round the front of the plinth's cushion, then the body, chest and head.
        m.Rod((14, 10, Seat + 2), (4, 18, Seat + 2), gold.Darker(0.12f), 6);
        m.Rod((4, 18, Seat + 2), (-10, 16, Seat + 4), gold.Darker(0.12f), 6);
        m.Sphere(8, -6, Seat + 8, 12, gold.Darker(0.05f));
        m.Taper(0, 0, Seat, 15, 10, 30, gold);
        m.Upright(0, 12, Seat + 20, p => p.Oval(-3, 0, 7, 11, gold.Lighter(0.2f)));
        m.Sphere(-4, 12, Seat + 4, 5, gold.Lighter(0.05f));
        m.Sphere(6, 14, Seat + 4, 5, gold.Lighter(0.05f));
        const float Head = Seat + 44;
        m.Cone(-4, 6, Head + 6, 5, 14, gold.Darker(0.06f));
        m.Cone(6, -5, Head + 6, 5, 14, gold.Darker(0.1f));
        m.Sphere(0, 0, Head, 14, gold);
        m.Upright(
            0,
            0,
            Head,
            p =>
            {
                var line = gold.Darker(0.35f);
                p.Line("M-9 1q3 3 6 0M3 1q3 3 6 0", line, 2.2f);
                p.Path("M-2 5h4l-2 2.5Z", line);
                p.Line("M0 7.5q-2 2.5-4 1M0 7.5q2 2.5 4 1", line, 1.6f);
                p.Oval(-11, 6, 3, 2, Coral.Faded(0.45f));
                p.Oval(11, 6, 3, 2, Coral.Faded(0.45f));
            }
        );
        // The raised paw, and the emblem it holds up.
        m.Rod((-6, 10, Seat + 24), (-10, 16, Head + 12), gold.Darker(0.05f), 7);
        m.Sphere(-10, 16, Head + 14, 5, gold.Lighter(0.1f));
        m.Upright(
            -10,
            16,
            Head + 28,
            p =>
            {
                p.Dot(0, 0, 11, theme.Roof.Darker(0.1f));
                p.Dot(-1, -1, 9, theme.Roof);
                p.Star(-1, -1, 5.5f, Panel);
                p.Sparkle(-13, -12, 5, Glow);
                p.Sparkle(44, 30, 4, Glow);
            }
        );
    }

    private static void LockedStatue(Iso iso)
    {
        iso.Shadow(0, 0, 40);
        iso.Box(-30, -30, 0, 60, 60, 18, Pavement.Lighter(0.1f));
        iso.Box(-22, -22, 18, 44, 44, 26, Sand.Darker(0.1f));
        iso.Upright(
            0,
            0,
            44,
            p =>
            {
                p.Path("M-26 0C-24-30-16-62 0-66C16-62 24-30 26 0Z", Plum.Lighter(0.3f), Pen.Outline);
                p.Path("M-10-10C-8-30 -4-50 0-60", Plum.Lighter(0.1f), 0);
                p.Rect(-10, -30, 20, 16, Gold, radius: 3, outline: Pen.Outline);
                p.Ring(0, -32, 6, Gold.Darker(0.2f), 3);
            }
        );
    }
}
