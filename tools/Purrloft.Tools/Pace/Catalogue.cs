/*
 * Lists the office items with their roles and figures, and says at which price tier a room's items
 * begin. GradeTables reads Items directly and writes one requirement per grade for each Seat and
 * MeetingSeat, so adding such an item or changing a role changes that table too. FirstTier may
 * return half tiers, which Economy's power curves accept: tier 1.5 in region 1 costs 100 *
 * 3.95^0.5, about 199. Room types that it does not name, among them Office, CeoRoom and
 * EletricPowerRoom, start at tier 1, and so would a newly added type.
 */
using static Purrloft.Tools.Pace.ItemRole;
using RoomType = Purrloft.Core.Config.OfficeType;

namespace Purrloft.Tools.Pace;

/// <summary>Every office item. Their names are in content/text/items.csv.</summary>
internal static class Catalogue
{
    // csharpier-ignore
    public static readonly ImmutableArray<ItemPlan> Items =
    [
        new(101, Rent, 1), new(102, Rent, 1.2), new(103, Rent, 0.7), new(104, Rent, 1.6), new(105, Rent, 2),
            new(106, Rent, 2.5), new(107, ManagerDesk, 1),
        new(201, Seat, 1, 2, 3), new(202, Convenience, 0.8), new(203, Convenience, 1.2), new(204, Convenience, 1.6),
        new(301, MeetingSeat, 2), new(302, MeetingAid, 1.5), new(303, MeetingAid, 0.8), new(304, MeetingAid, 1.2),
            new(305, MeetingAid, 2.5),
        new(401, Workbench, 0.8, 1, 3), new(402, Convenience, 1.2), new(403, Convenience, 1.6),
            new(404, Engineer, 1.5, 1, 3), new(405, Convenience, 2.2),
        new(501, Rent, 2), new(502, Rent, 1.5), new(503, GemRent, 4), new(504, Rent, 3), new(505, Rent, 4),
            new(506, Rent, 6),
        new(601, Generator, 3, 1, 4), new(602, Generator, 1, 2, 4),
        new(701, Seat, 1, 1, 2), new(702, Seat, 1.4), new(703, Seat, 1.8), new(704, Convenience, 2.2),
            new(705, Convenience, 0.7),
        new(801, Seat, 1.2, 1, 2), new(802, Seat, 2), new(803, Seat, 1.6), new(804, Seat, 0.7),
            new(805, Convenience, 2.4),
        new(901, Seat, 1.4, 2, 2), new(902, Seat, 1.8), new(903, Seat, 0.7), new(904, Seat, 1.1),
            new(905, Convenience, 2.2),
        new(1001, Seat, 1.4, 2, 2), new(1002, Seat, 1, 2, 2), new(1003, Convenience, 0.7), new(1004, Convenience, 2),
        new(1101, Seat, 1.8), new(1102, Seat, 0.9), new(1103, Seat, 1.3), new(1104, Convenience, 0.6),
        new(1201, Seat, 1.2, 2, 2), new(1202, Seat, 2.4), new(1203, Convenience, 1.8), new(1204, Convenience, 1.4),
            new(1205, Convenience, 0.7),
        new(1301, Seat, 1, 2, 2), new(1302, Seat, 2), new(1303, Convenience, 1.4),
        new(1401, Seat, 2.4), new(1402, Seat, 1.8), new(1403, Seat, 0.7), new(1404, Convenience, 1.5),
            new(1405, Seat, 1), new(1406, Seat, 1.2),
        new(1501, Seat, 1, 2, 2), new(1502, Seat, 1.8), new(1503, Convenience, 1.4), new(1504, Convenience, 2.2),
    ];

    /// <summary>
    /// Filters lazily and keeps the order of Items, scanning the whole list each time the result is
    /// enumerated. A room without items gives an empty sequence and no error.
    /// </summary>
    public static IEnumerable<ItemPlan> Of(RoomType room) => Items.Where(item => item.Room == room);

    /// <summary>The price tier of an item's first level: rooms that come later in a region start dearer.</summary>
    public static double FirstTier(RoomType room) =>
        room switch
        {
            RoomType.LoungeRoom or RoomType.MeetingRoom or RoomType.TechnicalRoom => 1.5,
            RoomType.RestRoom or RoomType.RecreationRoom => 2.5,
            RoomType.GymRoom => 3.5,
            RoomType.SupplyRoom or RoomType.SleepingRoom => 4.5,
            RoomType.RestaurantRoom or RoomType.PhoneBooth => 5.5,
            RoomType.MusicRoom or RoomType.Cafeteria => 6,
            _ => 1,
        };
}
