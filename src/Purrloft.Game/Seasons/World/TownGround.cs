using Purrloft.Office;
using Purrloft.Seasons.Art;

namespace Purrloft.Seasons.World;

/// <summary>
/// The town's grounds in its theme's colours: the lawn, the paved streets between the buildings, the square, the
/// lawns behind a kerb that the buildings stand on, and the road with its bus stop. One still picture, painted in tiles.
/// </summary>
public static class TownGround
{
    public const int Order = -20;

    private const float StreetWidth = 0.25f;

    public static Mural Create(TownTheme theme) =>
        new(
            "Ground",
            iso => iso.OnTop(0, 0, 0, top => top.At(0, 0, cells => Paint(cells, theme), scale: Iso.Cell)),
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

        // The streets: a band before each row of buildings and a lane between them.
        foreach (var row in (ReadOnlySpan<float>)[-16, -6, 2, 9.5f])
            cells.Rect(-22, row - StreetWidth, 36, 3 + 2 * StreetWidth, theme.Street, radius: 1);
        foreach (var lane in (ReadOnlySpan<float>)[-14, -7, 0])
            cells.Rect(lane, -22, 1 + StreetWidth, 34, theme.Street, radius: 0.6f);

        // The square before the restaurant, with its round bed round the statue.
        cells.Rect(1.5f, -12, 13, 14, theme.Plaza, radius: 1.5f);
        cells.Dot(town.StatueCell.X + 0.5f, town.StatueCell.Y + 0.5f, 2.6f, theme.Street);
        cells.Dot(town.StatueCell.X + 0.5f, town.StatueCell.Y + 0.5f, 1.9f, theme.Lawn.Darker(0.08f));

        // Each building's ground is a patch of lawn behind a kerb until something is built on it.
        foreach (var lot in town.Lots)
        {
            var a = lot.Area;
            cells.Rect(a.X - 0.4f, a.Y - 0.4f, a.Width + 0.8f, a.Depth + 0.8f, theme.Street.Darker(0.1f), radius: 0.5f);
            cells.Rect(a.X - 0.2f, a.Y - 0.2f, a.Width + 0.4f, a.Depth + 0.4f, theme.Lawn.Darker(0.03f), radius: 0.4f);
        }

        // The road along the front, with its pavement and the bus stop's bay.
        var road = TownPlan.RoadRow;
        cells.Rect(-40, road - 1.6f, 80, 1.2f, Palette.Pavement);
        cells.Rect(-40, road - 0.4f, 80, 4, Palette.Road);
        for (var x = -39f; x < 40; x += 2.2f)
            cells.Line(x, road + 1.6f, x + 1.1f, road + 1.6f, Palette.Panel, 0.1f);
        cells.Rect(-40, road + 3.6f, 80, 1, Palette.Pavement);
    }
}
