/*
 * Draws a small walled scene for each listed room kind and region, out of furniture and cat
 * sprites used by name. The constructor calls Room for each kind, and Room registers one picture
 * per region. In a picture, Shell lays the floor and walls first, then the sprites from Pieces are
 * sorted by depth and drawn from far to near. Pieces works in world units with y up, and Room
 * turns its positions into art pixels with y down just before drawing.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>
/// A furnished, lively corner of each kind of room, to show what is about to be built, in each region's furniture
/// and clothes: <c>NewRoom_Office</c> in the first region, <c>NewRoom_Office_2</c> in the second.
/// </summary>
public sealed class RoomPictures : SpriteFamily
{
    /// <summary>
    /// Rooms are this many cells deep, and also this wide unless Room is told otherwise.
    /// </summary>
    private const int Depth = 4;
    private const float Length = Depth * Iso.Cell;
    private const float WallHeight = 96;
    private const float WallThickness = 6;

    public RoomPictures()
    {
        Room(
            Config.OfficeType.Office,
            Oak,
            [new(102, 1, 0), new(103, 0, 0), new(106, 3, 0), new(101, 0, 2), new(101, 2, 2)]
        );
        Room(
            Config.OfficeType.RestRoom,
            Glass,
            [new(201, 1, 0), new(201, 3, 0), new(202, 0, 1, true), new(204, 0, 2, true), new(203, 0, 3, true)]
        );
        Room(Config.OfficeType.MeetingRoom, Sky, [new(305, 0, 0), new(302, 3, 0), new(301, 0, 2)], cellsWide: 5);
        Room(
            Config.OfficeType.TechnicalRoom,
            Steel,
            [new(402, 2, 0), new(403, 0, 0), new(405, 0, 3, true), new(401, 2, 2)]
        );
        Room(Config.OfficeType.CeoRoom, Coral, [new(506, 0, 0), new(503, 2, 0), new(504, 0, 3, true), new(501, 1, 2)]);
        Room(
            Config.OfficeType.EletricPowerRoom,
            Gold,
            [new(601, 2, 0), new(601, 0, 2), new(602, 0, 0), new(602, 3, 3)]
        );
        Room(
            Config.OfficeType.LoungeRoom,
            Pink,
            [new(705, 0, 0), new(701, 2, 0), new(702, 3, 3, Vacant: true), new(703, 0, 3, true)]
        );
        // The two bare flags on 801 are Mirrored, then Vacant.
        Room(
            Config.OfficeType.RecreationRoom,
            Plum,
            [new(805, 0, 0), new(803, 3, 0, Vacant: true), new(801, 0, 3, true, true), new(802, 2, 2)]
        );
        Room(
            Config.OfficeType.GymRoom,
            Green,
            [new(905, 0, 0), new(902, 3, 0), new(901, 0, 2), new(904, 2, 2, Vacant: true)]
        );
        Room(
            Config.OfficeType.SleepingRoom,
            Navy.Lighter(),
            [new(1003, 0, 0), new(1002, 1, 0), new(1001, 0, 2, true), new(1001, 2, 2), new(1004, 0, 3, true)]
        );
        Room(
            Config.OfficeType.SupplyRoom,
            Cardboard,
            [new(1104, 0, 0), new(1102, 2, 0), new(1101, 0, 3, true), new(1103, 3, 2, Vacant: true)]
        );
        Room(
            Config.OfficeType.RestaurantRoom,
            Orange,
            [new(1204, 0, 0), new(1203, 2, 0), new(1205, 0, 3, true), new(1202, 1, 2)]
        );
        Room(
            Config.OfficeType.PhoneBooth,
            Teal,
            [new(1303, 0, 0), new(1301, 2, 0), new(1301, 0, 2, true), new(1302, 2, 2, Vacant: true)]
        );
        Room(
            Config.OfficeType.MusicRoom,
            Plum.Mix(Pink, 0.5f),
            [new(1404, 0, 0), new(1402, 2, 0), new(1401, 0, 2), new(1403, 3, 3)]
        );
        Room(Config.OfficeType.Cafeteria, Mint, [new(1504, 0, 0), new(1503, 2, 0), new(1501, 1, 3), new(103, 0, 3)]);
    }

    private static void Shell(Iso iso, SKColor colour, int cellsWide)
    {
        // Reaches from the outer face of the side wall at -6 to the edge of the floor, so the back
        // wall also fills the corner and the side wall can start at y 0.
        var width = cellsWide * Iso.Cell + WallThickness;
        var wall = colour.Lighter(0.62f);
        iso.Box(-WallThickness, -WallThickness, -8, width, Length + WallThickness, 8, Pavement);
        for (var tile = 0; tile < cellsWide * Depth; tile++)
        {
            // Tiles run row by row: in a room 5 wide, tile 7 is row 1, column 2, and its odd sum
            // of 3 takes the lighter shade.
            var (y, x) = Math.DivRem(tile, cellsWide);
            iso.Quad(
                x * Iso.Cell,
                y * Iso.Cell,
                0,
                Iso.Cell,
                Iso.Cell,
                colour.Lighter((x + y) % 2 == 0 ? 0.55f : 0.68f)
            );
        }
        // Painters on a face count y down from its top, so 88 to 96 is the foot of the wall.
        iso.Box(-WallThickness, -WallThickness, 0, width, WallThickness, WallHeight, wall)
            .Front(p => p.Rect(0, WallHeight - 8, width, 8, colour.Darker(0.1f)));
        iso.Box(-WallThickness, 0, 0, WallThickness, Length, WallHeight, wall.Lighter(0.2f))
            .Side(p =>
            {
                p.Rect(0, WallHeight - 8, Length, 8, colour.Darker(0.25f));
                p.Rect(64, 14, 70, 42, White, 3);
                p.Rect(68, 18, 29, 34, Glass, 1);
                p.Rect(101, 18, 29, 34, Glass, 1);
                Workshop.Gleam(p, 74, 24);
            });
    }

    /// <summary>The picture of a kind of room in a region.</summary>
    public static string Name(Config.OfficeType room, int region) =>
        region == 1 ? $"NewRoom_{room}" : $"NewRoom_{room}_{region}";

    /// <summary>
    /// Yields the painted layers of a piece, then a cat for each place, with the depth to sort by.
    /// A spot lower on the screen has a smaller world Y, so subtracting Y gives it a larger depth
    /// and a later turn.
    /// </summary>
    private static IEnumerable<(float Depth, string Sprite, Vector2 At)> Pieces(
        Placed placed,
        Config.OfficeType room,
        int region
    )
    {
        var plan = placed.Mirrored ? Furniture.Plan(placed.Item).Mirrored : Furniture.Plan(placed.Item);
        var corner = IsoGrid.ToWorld(placed.X, placed.Y);
        var level = plan.Levels / 2 + 1;
        // Loose is left out, as in a FurnitureVisual that is in use.
        foreach (
            var (layer, depth) in ((FurnitureLayer, float)[])
                [
                    (FurnitureLayer.Rug, 0),
                    (FurnitureLayer.Back, plan.BackDepth),
                    (FurnitureLayer.Front, plan.FrontDepth),
                ]
        )
        {
            if (plan.PainterOf(layer) is not null)
                yield return (depth - corner.Y, Furniture.Sprite(region, plan, level, layer), corner);
        }
        if (plan.Use is not { } use || placed.Vacant)
            yield break;
        foreach (var (index, place) in plan.Places.Index())
        {
            var spot = corner + IsoGrid.CentreOf(place.Cell);
            // Staff looks follow from item, column and place, so a picture keeps its cats each
            // time. Desks 101 at X 0 and 2 start from 101 and 107; the remainder plus 1 keeps the
            // number within 1 to StaffPerRegion.
            var look = room switch
            {
                Config.OfficeType.CeoRoom => CatLooks.Ceo(1),
                Config.OfficeType.TechnicalRoom => CatLooks.Engineer,
                _ => CatLooks.Staff(region, (placed.Item + placed.X * 3 + index) % CatLooks.StaffPerRegion + 1),
            };
            // Sorts by the spot on the floor, not the raised seat, so lifting a cat does not push
            // it behind the furniture. Offset is in art pixels, hence the division.
            yield return (
                -spot.Y,
                $"{look}_{use.Move}_{place.Facing.Suffix()}",
                spot + use.Offset(place.Facing) / SpriteArt.PixelsPerUnit
            );
        }
    }

    private void Room(Config.OfficeType room, SKColor colour, Placed[] furniture, int cellsWide = Depth)
    {
        for (var region = 1; region <= Finish.Regions; region++)
        {
            // The loop variable is shared by the lambdas, so one run after the loop would see
            // Finish.Regions + 1; the copy keeps each picture's own region.
            var inRegion = region;
            Solid(
                Name(room, region),
                iso =>
                {
                    Shell(iso, colour, cellsWide);
                    // The sort is stable, so sprites of equal depth keep the order in which they
                    // were listed.
                    foreach (
                        var (_, sprite, at) in furniture
                            .SelectMany(placed => Pieces(placed, room, inRegion))
                            .OrderBy(piece => piece.Depth)
                    )
                        iso.Pen.Sprite(sprite, at.X * SpriteArt.PixelsPerUnit, -at.Y * SpriteArt.PixelsPerUnit);
                }
            );
        }
    }

    private sealed record Placed(int Item, int X, int Y, bool Mirrored = false, bool Vacant = false);
}
