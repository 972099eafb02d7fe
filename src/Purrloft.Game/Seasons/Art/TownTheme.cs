using static Purrloft.Art.Palette;

namespace Purrloft.Seasons.Art;

/// <summary>
/// The look of one season's town on the shared layout: a bakery among blossoms, a cove of ice-cream stalls, or a toy
/// village in the snow. Its furniture takes the finishes of the matching office region.
/// </summary>
public sealed record TownTheme(
    int Idx,
    SKColor Lawn,
    SKColor Plaza,
    SKColor Street,
    SKColor Floor,
    SKColor Wall,
    SKColor Trim,
    SKColor Roof,
    SKColor Awning,
    string[] Trees,
    string Bush
)
{
    public const int Count = 3;

    private static readonly TownTheme[] All =
    [
        new(
            1,
            Grass,
            Rgb(0xf6e3c6),
            Rgb(0xe9d3b3),
            Rgb(0xf7d9a8),
            Rgb(0xfff0dc),
            Rgb(0xd9825b),
            Coral,
            Pink,
            ["Tree_Blossom", "Tree_Green", "Tree_Blossom", "Tree_Lime"],
            "Bush_Flowers"
        ),
        new(
            2,
            Rgb(0xf3dca6),
            Rgb(0xfdf1d3),
            Rgb(0xe8d3a0),
            Rgb(0xcfeef0),
            Rgb(0xf5fbff),
            Rgb(0x2a9bb5),
            Sky,
            Teal,
            ["Tree_Palm", "Tree_Palm", "Tree_Lime"],
            "Bush_Green"
        ),
        new(
            3,
            Rgb(0xeef4fb),
            Rgb(0xdfe6f2),
            Rgb(0xcdd6e6),
            Rgb(0xe2c3a0),
            Rgb(0xfbf2e6),
            Rgb(0xb34b4b),
            Red,
            Green,
            ["Tree_Pine", "Tree_Pine", "Tree_Pine", "Tree_Autumn"],
            "Bush_Green"
        ),
    ];

    /// <summary>The season tables number their themes from 10001; their looks take turns.</summary>
    public const int FirstTableTheme = 10001;

    /// <summary>The look of a season's theme: 1 to 3, or the tables' 10001 onwards, which take turns.</summary>
    public static TownTheme Of(int idx) =>
        All[((idx >= FirstTableTheme ? idx - FirstTableTheme : idx - 1) % Count + Count) % Count];

    /// <summary>The office region whose furniture finishes the town's; a fourth theme takes the first's again.</summary>
    public int Region => (Idx - 1) % Finish.Regions + 1;
}
