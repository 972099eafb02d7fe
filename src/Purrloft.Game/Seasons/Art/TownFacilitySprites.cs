using static Purrloft.Art.Palette;

namespace Purrloft.Seasons.Art;

/// <summary>
/// The furniture of the town's rooms, by the display range of its facility's level: the workshops' benches and wall
/// shelves, the dormitories' bunks, the restaurant's stoves and tables. A name is <c>Town_{theme}_{kind}_{range}</c>,
/// and <c>Town_{theme}_{kind}Back_{range}</c> is the mirror image for a place that faces the other way.
/// </summary>
public sealed class TownFacilitySprites : SpriteFamily
{
    public const int Ranges = 3;
    public const string PlateFull = "Town_Plate_Full";
    public const string PlateEmpty = "Town_Plate_Empty";

    /// <summary>The height of a bunk's mattress, which a sleeping cat lies on; that of a hammock.</summary>
    public const float Mattress = 22;

    private const float C = Iso.Cell;
    private const float TableTop = 30;

    private static readonly (string Kind, Action<Workshop, TownTheme> Paint)[] Kinds =
    [
        ("BenchSeat", (w, _) => w.Stool(25, 25)),
        ("BenchTop", Bench),
        ("Shelf", Shelf),
        ("Bed", Bed),
        ("Stove", Stove),
        ("TableSeat", (w, _) => w.Stool(25, 25)),
        ("TableTop", Table),
    ];

    public TownFacilitySprites()
    {
        for (var t = 1; t <= TownTheme.Count; t++)
        {
            var theme = TownTheme.Of(t);
            foreach (var (kind, paint) in Kinds)
                for (var range = 0; range < Ranges; range++)
                {
                    var level = range + 1;
                    Add(
                        Name(t, kind, range, false),
                        () => Pen.Record(pen => paint(Tools(pen, Facing.SouthWest, theme, level), theme))
                    );
                    Add(
                        Name(t, kind, range, true),
                        () => Pen.Record(pen => paint(Tools(pen, Facing.SouthEast, theme, level), theme))
                    );
                }
        }
        Solid(PlateFull, iso => Plate(iso, true));
        Solid(PlateEmpty, iso => Plate(iso, false));
    }

    public static string Name(int theme, string kind, int range, bool back) =>
        $"Town_{theme}_{kind}{(back ? "Back" : "")}_{range:D2}";

    private static readonly FurniturePlan Grades = new(9900, "#") { Levels = Ranges };

    /// <summary>Paints a piece into a larger picture, standing where a room's furniture of that kind would stand.</summary>
    internal static void Place(Pen pen, TownTheme theme, string kind, int range, float x, float y)
    {
        var tools = Tools(pen, Facing.SouthWest, theme, range + 1);
        var paint = Array.Find(Kinds, entry => entry.Kind == kind).Paint;
        tools.At(x, y, 0, _ => paint(tools, theme));
    }

    private static Workshop Tools(Pen pen, Facing facing, TownTheme theme, int level) =>
        new(pen, facing, Finish.Of(theme.Region, Grades, level));

    /// <summary>A work table with the theme's goods on it: dough, tubs of ice cream or a half-made toy.</summary>
    private static void Bench(Workshop w, TownTheme theme)
    {
        w.Shadow(0, 0, C, C);
        if (w.Luxurious)
            w.Cabinet(3, 4, 44, 40, TableTop);
        else
            w.Table(3, 4, 44, 40);
        switch (theme.Idx)
        {
            case 2:
                foreach (var (x, colour) in (ReadOnlySpan<(float, SKColor)>)[(10, Pink), (24, Mint), (38, Gold)])
                {
                    w.Cylinder(x, 22, TableTop, 6, 8, Panel);
                    w.Sphere(x, 22, TableTop + 9, 5, colour);
                }
                break;
            case 3:
                w.Box(10, 12, TableTop, 16, 16, 12, w.Humble ? Cardboard : Red).Top(p => p.Rect(6, 0, 4, 16, Gold));
                w.Sphere(34, 26, TableTop + 7, 7, Oak.Lighter(0.2f));
                w.Sphere(34, 26, TableTop + 16, 5, Oak.Lighter(0.2f));
                break;
            default:
                w.OnTop(8, 8, TableTop, p => p.Rect(0, 0, 34, 30, Panel.Darker(0.04f), 4));
                w.Soft(14, 14, TableTop, 18, 16, 6, Sand.Lighter(0.3f), 6);
                w.Rod((28, 32, TableTop + 3), (44, 20, TableTop + 3), Oak.Lighter(0.1f), 4);
                break;
        }
        if (!w.Humble)
            w.OnFront(6, 44, TableTop - 4, p => p.Rect(4, 4, 30, 5, w.Accent, 2));
        if (w.Luxurious)
            w.OnFront(6, 44, TableTop - 4, p => p.Star(36, 14, 4, Gold));
    }

    /// <summary>Shelves hung on the back wall, fuller and finer at each range.</summary>
    private static void Shelf(Workshop w, TownTheme theme)
    {
        var boards = w.ByTier(1, 2, 3);
        for (var b = 0; b < boards; b++)
        {
            var z = 24 + b * 16;
            w.Box(0, 4, z, 6, 42, 3, w.Wood);
            for (var i = 0; i < 3; i++)
            {
                var colour = ((i + b) % 3) switch
                {
                    0 => theme.Awning,
                    1 => theme.Roof,
                    _ => Gold,
                };
                w.Box(1, 8 + i * 13, z + 3, 5, 9, 9, colour);
            }
        }
    }

    /// <summary>A raised bunk with its pillow and a folded blanket in the theme's colour.</summary>
    private static void Bed(Workshop w, TownTheme theme)
    {
        w.Shadow(0, 0, C, C);
        w.Legs(4, 4, 42, 42, Mattress - 6, w.Frame, 4);
        w.Box(4, 4, Mattress - 6, 42, 42, 4, w.Wood);
        w.Soft(6, 6, Mattress - 2, 38, 38, 3, w.Humble ? Panel : theme.Awning.Lighter(0.4f), 6);
        w.Soft(8, 8, Mattress + 1, 14, 34, 4, White, 4);
        w.Soft(28, 8, Mattress + 1, 14, 34, 2, w.Accent, 4);
        if (!w.Humble)
            w.Box(2, 2, 0, 4, 46, Mattress + 10, w.Frame);
    }

    /// <summary>A stove with a pot on it, against the restaurant's back wall.</summary>
    private static void Stove(Workshop w, TownTheme theme)
    {
        w.Shadow(0, 0, C, C);
        w.Box(3, 6, 0, 44, 38, 32, w.Humble ? Steel : w.Shell)
            .Front(p =>
            {
                p.Rect(6, -24, 32, 16, Slate, radius: 3);
                p.Rect(9, -21, 26, 10, Orange.Faded(0.4f), radius: 2);
            });
        w.Disc(16, 25, 32, 7, Charcoal);
        w.Cylinder(32, 25, 32, 9, 10, w.Luxurious ? Gold : Steel.Lighter(0.2f));
        w.Disc(32, 25, 42, 7, theme.Idx == 3 ? Oak : Coral.Lighter(0.2f));
    }

    private static void Table(Workshop w, TownTheme theme)
    {
        w.Shadow(0, 0, C, C);
        w.Table(3, 4, 44, 40);
        w.OnTop(4, 6, TableTop, p => p.Rect(0, 0, 42, 36, theme.Awning.Faded(0.35f), 3));
    }

    private static void Plate(Iso iso, bool full)
    {
        iso.Disc(25, 24, TableTop + 1, 11, White);
        iso.Disc(25, 24, TableTop + 2, 8, Panel.Darker(0.05f));
        if (!full)
            return;
        iso.Soft(19, 18, TableTop + 2, 12, 12, 6, Orange.Lighter(0.2f), 5);
        iso.Sphere(29, 28, TableTop + 5, 4, Red.Lighter(0.2f));
        iso.Rod((36, 14, TableTop + 2), (40, 30, TableTop + 2), Steel, 2);
    }
}
