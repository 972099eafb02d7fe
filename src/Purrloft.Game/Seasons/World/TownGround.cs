using Purrloft.Office;
using Purrloft.Seasons.Art;

namespace Purrloft.Seasons.World;

/// <summary>
/// The town's grounds in its theme's colours: the lawn, the paved streets between the buildings, the square, the
/// lawns behind a kerb that the buildings stand on, and the road with its bus stop, the paving jointed and the open
/// ground strewn as the office's is. One still picture, painted in tiles.
/// </summary>
public static class TownGround
{
    public const int Order = -20;

    private const float StreetWidth = 0.25f;

    /// <summary>The rows of the streets before each row of buildings, and the lanes between them, in cells.</summary>
    private static readonly float[] Rows = [-16, -6, 2, 9.5f];
    private static readonly float[] Lanes = [-14, -7, 0];

    /// <summary>How far past the grounds the strewn ground reaches, in cells: as far as a wide window shows.</summary>
    private const int StrewnMargin = 8;
    private const int Mottles = 160;
    private const int Tufts = 2600;

    /// <summary>The town is seen from further off than an office, so its tufts stand larger.</summary>
    private const float TuftScale = 1.5f;

    /// <summary>The width of a joint between paving stones, in cells.</summary>
    private const float Joint = 0.07f;

    public static Mural Create(TownTheme theme) =>
        new(
            "Ground",
            iso =>
            {
                iso.OnTop(0, 0, 0, top => top.At(0, 0, cells => Paint(cells, theme), scale: Iso.Cell));
                Strew(iso, theme);
            },
            _ => true
        )
        {
            SortingOrder = Order,
            Covers = _ => true,
        };

    private static void Paint(Pen cells, TownTheme theme)
    {
        var town = TownPlan.Town;
        var g = town.Grounds;
        cells.Rect(g.X - 30, g.Y - 30, g.Width + 60, g.Depth + 60, theme.Lawn.Darker(0.04f));
        cells.Rect(g.X, g.Y, g.Width, g.Depth, theme.Lawn, radius: 2);

        // The streets: a band before each row of buildings and a lane between them, laid in stones a cell across.
        var joint = theme.Street.Darker(0.1f);
        foreach (var row in Rows)
        {
            cells.Rect(-22, row - StreetWidth, 36, 3 + 2 * StreetWidth, theme.Street, radius: 1);
            for (var x = -21f; x < 14; x++)
                cells.Line(x, row - StreetWidth, x, row + 3 + StreetWidth, joint, Joint);
        }
        foreach (var lane in Lanes)
        {
            cells.Rect(lane, -22, 1 + StreetWidth, 34, theme.Street, radius: 0.6f);
            for (var y = -21f; y < 12; y++)
                cells.Line(lane, y, lane + 1 + StreetWidth, y, joint, Joint);
        }

        // The square before the restaurant, paved in large flags, with its round bed round the statue.
        cells.Rect(1.5f, -12, 13, 14, theme.Plaza, radius: 1.5f);
        var flag = theme.Plaza.Darker(0.07f);
        for (var x = 3.5f; x < 14.5f; x += 2)
            cells.Line(x, -11.8f, x, 1.8f, flag, Joint);
        for (var y = -10f; y < 2; y += 2)
            cells.Line(1.7f, y, 14.3f, y, flag, Joint);
        cells.Dot(town.StatueCell.X + 0.5f, town.StatueCell.Y + 0.5f, 2.6f, theme.Street);
        cells.Dot(town.StatueCell.X + 0.5f, town.StatueCell.Y + 0.5f, 1.9f, theme.Lawn.Darker(0.08f));

        // Each building's ground is a patch of lawn behind a kerb until something is built on it.
        foreach (var lot in town.Lots)
        {
            var a = lot.Area;
            cells.Rect(a.X - 0.4f, a.Y - 0.4f, a.Width + 0.8f, a.Depth + 0.8f, theme.Street.Darker(0.1f), radius: 0.5f);
            cells.Rect(a.X - 0.2f, a.Y - 0.2f, a.Width + 0.4f, a.Depth + 0.4f, theme.Lawn.Darker(0.03f), radius: 0.4f);
            for (var stripe = a.Y + 0.5f; stripe < a.EndY - 0.4f; stripe += 1.4f)
                cells.Rect(a.X, stripe, a.Width, 0.7f, theme.Lawn.Lighter(0.07f));
        }

        // The road along the front, with its pavement and the bus stop's bay.
        var road = TownPlan.RoadRow;
        cells.Rect(-40, road - 1.6f, 80, 1.2f, Palette.Pavement);
        cells.Rect(-40, road - 0.4f, 80, 4, Palette.Road);
        for (var x = -39f; x < 40; x += 2.2f)
            cells.Line(x, road + 1.6f, x + 1.1f, road + 1.6f, Palette.Panel, 0.1f);
        cells.Rect(-40, road + 3.6f, 80, 1, Palette.Pavement);
    }

    /// <summary>
    /// Strews the open ground and the lots waiting for their buildings, never a street, the square or the road.
    /// </summary>
    private static void Strew(Iso iso, TownTheme theme)
    {
        var reach = TownPlan.Town.Grounds.Grown(StrewnMargin);
        GroundTrinkets.Strew(
            iso,
            new(
                theme.Region,
                theme.Lawn,
                SKRect.Create(reach.X, reach.Y, reach.Width, reach.Depth),
                theme.Idx,
                Mottles,
                Tufts,
                TuftScale
            ),
            IsOpen
        );
    }

    /// <summary>Whether a point, in cells, lies on lawn (or sand, or snow) rather than on paving or the road.</summary>
    private static bool IsOpen(float x, float y)
    {
        const float Kerb = 0.3f;
        var town = TownPlan.Town;
        if (town.Lots.Any(lot => Inside(lot.Area, x, y, -Kerb)))
            return true;
        if (town.Lots.Any(lot => Inside(lot.Area, x, y, Kerb)) || y > TownPlan.RoadRow - 2.2f)
            return false;
        var onStreet =
            Rows.Any(row => x is > -22 - Kerb and < 14 + Kerb && y > row - StreetWidth - Kerb && y < row + 3 + Kerb)
            || Lanes.Any(lane => y is > -22 - Kerb and < 12 + Kerb && x > lane - Kerb && x < lane + 1 + Kerb);
        var onSquare = x is > 1.5f - Kerb and < 14.5f + Kerb && y is > -12 - Kerb and < 2 + Kerb;
        return !onStreet && !onSquare;
    }

    private static bool Inside(CellRect area, float x, float y, float grown) =>
        x > area.X - grown && x < area.EndX + grown && y > area.Y - grown && y < area.EndY + grown;
}
