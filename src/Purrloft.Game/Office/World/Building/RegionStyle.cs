/*
 * Holds a fixed set of colours for each region and hands it out by the region's number.
 * ShellPainter takes lobby and accent from it, and RoomStyle.Of turns to its Offices for rooms
 * whose type has no look of its own.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>The colours that all of a region's stages share.</summary>
/// <param name="Accent">Runners, awnings and the lift.</param>
/// <param name="Offices">Neighbouring offices take these in turn.</param>
internal sealed record RegionStyle(
    SKColor Accent,
    SKColor Lobby,
    SKColor Paving,
    SKColor Asphalt,
    ImmutableArray<RoomStyle> Offices
)
{
    /// <summary>
    /// The order counts: a region's place here is its number less one.
    /// </summary>
    private static readonly ImmutableArray<RegionStyle> All =
    [
        new(
            Rgb(0xf2988a),
            Rgb(0xf6eadb),
            Pavement,
            Road,
            [Office(Flooring.Planks, 0xf7dfb2), Office(Flooring.Checks, 0xb4e2da), Office(Flooring.Carpet, 0xd9cdf0)]
        ),
        new(
            Rgb(0x62c6cf),
            Rgb(0xfdf6ea),
            Rgb(0xfff4e2),
            Rgb(0x9aa3b4),
            [Office(Flooring.Checks, 0xb5def5), Office(Flooring.Planks, 0xf3dcb4), Office(Flooring.Tiles, 0xffd3c2)]
        ),
        new(
            Rgb(0xa791e0),
            Rgb(0xeeeaf4),
            Rgb(0xd3d6e6),
            Rgb(0x767d9e),
            [Office(Flooring.Planks, 0xf0d2b0), Office(Flooring.Carpet, 0xb3c6ee), Office(Flooring.Checks, 0xb6e3cd)]
        ),
    ];

    /// <summary>
    /// Regions count from 1, so 1 to 3 are valid and any other number throws.
    /// </summary>
    public static RegionStyle Of(int region) => All[region - 1];

    private static RoomStyle Office(Flooring flooring, uint colour) => new(flooring, Rgb(colour), WallArt.Chart);
}
