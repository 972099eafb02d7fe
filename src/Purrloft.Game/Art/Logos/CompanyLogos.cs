/*
 * Pairs each emblem with each entry of Tiles and hands Flat a name and a painting callback for the
 * pair. The five emblem lists supply the signs and their tile colours, and Paint puts sign and
 * tile together. Names count tiles from 1, so Fish on the tile at index 1 becomes Logo_Fish_2, and
 * reordering Tiles changes which picture a name stands for.
 */
namespace Purrloft.Art;

/// <summary>"Logo_Fish_2": an emblem on the tile of a region. Each region's tile has its own shape and pattern.</summary>
public sealed class CompanyLogos : SpriteFamily
{
    private const float TileLightness = 0.35f;
    private const float PatternOpacity = 0.3f;

    private static readonly ImmutableArray<(string Shape, string Pattern)> Tiles =
    [
        (
            "M-26-46H26Q46-46 46-26V26Q46 46 26 46H-26Q-46 46-46 26V-26Q-46-46-26-46Z",
            "M0-36A36 36 0 0 1 0 36A36 36 0 0 1 0-36Z"
        ),
        ("M0-47A47 47 0 0 1 0 47A47 47 0 0 1 0-47Z", "M-48-48H48V10Q36 20 24 10T0 10T-24 10T-48 10Z"),
        ("M-22-46H22L46-22V22L22 46H-22L-46 22V-22Z", "M-48-48H48V24L26-2L10 14L-16-14L-48 22Z"),
    ];

    public CompanyLogos()
    {
        Emblem[] emblems =
        [
            .. HomeEmblems.All,
            .. FoodEmblems.All,
            .. NatureEmblems.All,
            .. PlayEmblems.All,
            .. MachineEmblems.All,
        ];
        foreach (var (index, tile) in Tiles.Index())
        foreach (var emblem in emblems)
            Flat($"Logo_{emblem.Name}_{index + 1}", pen => Paint(pen, emblem, tile.Shape, tile.Pattern));
    }

    private static void Paint(Pen pen, Emblem emblem, string shape, string pattern)
    {
        pen.Path(shape, emblem.Tile.Lighter(TileLightness));
        // Two of the patterns reach out to 48, past their shapes, so they must be clipped; the
        // outline follows so that the clipped edge lies under it.
        pen.Inside(shape, inner => inner.Path(pattern, Palette.White.Faded(PatternOpacity)));
        pen.Line(shape, Palette.Ink, Pen.Outline);
        emblem.Paint(pen);
    }
}
