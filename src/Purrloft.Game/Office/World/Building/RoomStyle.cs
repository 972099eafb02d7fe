/*
 * Chooses how a room looks from its type or, for ordinary offices, from its region and number.
 * Floorings reads the flooring, colour and rug, and WallFittings draws the pictures. The two enums
 * are the vocabulary they share: a new Flooring needs a case in Floorings.Tile, or its cells show
 * only the base coat.
 */
using static Purrloft.Art.Palette;
using RoomType = Purrloft.Core.Config.OfficeType;

namespace Purrloft.Office;

/// <summary>What makes a type of room known at a glance: its floor, its rug and the picture on its wall.</summary>
internal sealed record RoomStyle(Flooring Flooring, SKColor Colour, WallArt Picture, SKColor? Rug = null)
{
    /// <summary>
    /// Ordinary offices go round the region's styles by the last two digits of their number, which
    /// must be 01 or more, as 00 would give the index -1. With three styles, office 203 takes index
    /// 2 and office 204 starts again at 0.
    /// </summary>
    public static RoomStyle Of(RoomPlan room, RegionStyle region) =>
        room.Type switch
        {
            RoomType.RestRoom => new(Flooring.Tiles, Rgb(0xc4e6f7), WallArt.Fish),
            RoomType.MeetingRoom => new(Flooring.Carpet, Rgb(0xb7cdf0), WallArt.Chart),
            RoomType.TechnicalRoom => new(Flooring.Plate, Rgb(0xc5cedd), WallArt.Clock),
            RoomType.CeoRoom => new(Flooring.Parquet, Rgb(0xb57f5e), WallArt.Portrait),
            RoomType.EletricPowerRoom => new(Flooring.Hazard, Rgb(0xb4b7c9), WallArt.Bolt),
            RoomType.LoungeRoom => new(Flooring.Checks, Rgb(0xf9cfc7), WallArt.Fish, Panel),
            RoomType.RecreationRoom => new(Flooring.Stars, Rgb(0xbba6ec), WallArt.Portrait),
            RoomType.GymRoom => new(Flooring.Checks, Rgb(0xb9e39a), WallArt.Clock, Rgb(0xffe9a6)),
            RoomType.SleepingRoom => new(Flooring.Stars, Rgb(0x8f9bd8), WallArt.Moon, Rgb(0xc9cff5)),
            RoomType.SupplyRoom => new(Flooring.Tiles, Rgb(0xe6d9bd), WallArt.Clock),
            RoomType.RestaurantRoom => new(Flooring.Diner, Rgb(0xf7a99b), WallArt.Fish),
            RoomType.PhoneBooth => new(Flooring.Carpet, Rgb(0x9fdccd), WallArt.Clock),
            RoomType.MusicRoom => new(Flooring.Parquet, Rgb(0xb58a86), WallArt.Moon, Rgb(0xe9798a)),
            RoomType.Cafeteria => new(Flooring.Diner, Rgb(0xffd98a), WallArt.Fish),
            _ => region.Offices[(room.Office % 100 - 1) % region.Offices.Length],
        };
}

internal enum Flooring
{
    Planks,
    Parquet,
    Checks,
    Diner,
    Tiles,
    Carpet,
    Stars,
    Plate,
    Hazard,
}

/// <summary>
/// Clock is the one picture that WallFittings draws without a frame.
/// </summary>
internal enum WallArt
{
    Chart,
    Fish,
    Portrait,
    Clock,
    Bolt,
    Moon,
}
