/*
 * Validates the stage tables against one another. For each stage, Check runs three tests on its
 * rooms, covering room types, unlocks and power, and a fourth against the stage before it when
 * both share a region. Rooms are grouped by stage once and handed down to the tests, which report
 * failures through ContentCheck. ItemsOf turns a room's list of copies into item indices for both
 * the unlock and the power test.
 */
using RoomType = Purrloft.Core.Config.OfficeType;

namespace Purrloft.Office;

/// <summary>Every stage has the rooms that the staff count on, keeps its predecessor's, and can power them all.</summary>
public sealed class StageRoomsRule : IContentRule
{
    private const int ItemsPerRoomType = 100;

    private static readonly ImmutableArray<RoomType> InEveryStage =
    [
        RoomType.Office,
        RoomType.CeoRoom,
        RoomType.EletricPowerRoom,
        RoomType.TechnicalRoom,
    ];

    /// <summary>The building has one place for each of these, so a second would never be seen.</summary>
    private static readonly ImmutableArray<RoomType> AtMostOnce =
    [
        RoomType.TechnicalRoom,
        RoomType.CeoRoom,
        RoomType.EletricPowerRoom,
        RoomType.RecreationRoom,
        RoomType.GymRoom,
        RoomType.SleepingRoom,
        RoomType.RestaurantRoom,
        RoomType.PhoneBooth,
        RoomType.MusicRoom,
        RoomType.Cafeteria,
    ];

    /// <summary>A cat looks for these on its own floor only.</summary>
    private static readonly ImmutableArray<RoomType> OnEveryFloor =
    [
        RoomType.RestRoom,
        RoomType.LoungeRoom,
        RoomType.SupplyRoom,
    ];

    public void Check(ContentCheck check)
    {
        // A lookup yields an empty sequence for a missing key, so a stage without rooms still goes
        // through the tests and is reported for its missing types.
        var stages = check.Table<StageOffice>().DataList.ToLookup(room => room.stage);
        foreach (var stage in check.Table<StageSet>().DataList)
        {
            var rooms = stages[stage.stage].ToList();
            var name = $"Stage {stage.stage}";
            CheckRoomTypes(check, rooms, name);
            CheckUnlocks(check, rooms, name);
            CheckPower(check, rooms, stage.region, name);
            if (check.Table<StageSet>().GetData(stage.stage - 1)?.region == stage.region)
                CheckCarriedOver(check, stages[stage.stage - 1], stage.stage);
        }
    }

    private static void CheckRoomTypes(ContentCheck check, List<StageOfficeData> rooms, string stage)
    {
        // Holds one floor entry per room, repeats included, so counting a type's entries counts
        // its rooms even when they share a floor.
        var floors = rooms.ToLookup(room => (RoomType)room.type, room => room.floor);
        foreach (var type in InEveryStage)
            check.That(floors.Contains(type), $"{stage} has no {type}.");
        foreach (var type in AtMostOnce)
            check.That(floors[type].Count() <= 1, $"{stage} has more than one {type}.");
        // A type that the stage lacks altogether is passed over. Otherwise each floor with an
        // office needs one: offices on floors 1, 2 and 3 with rest rooms on 1 and 3 fail because
        // of floor 2.
        foreach (var type in OnEveryFloor.Where(floors.Contains))
            check.That(!floors[RoomType.Office].Except(floors[type]).Any(), $"{stage} has a floor without a {type}.");
        check.That(
            rooms.Any(room => check.Table<OfficeTypeInfo>().GetData(room.type)?.activity == 1),
            $"{stage} has no activity room."
        );
    }

    private static void CheckUnlocks(ContentCheck check, List<StageOfficeData> rooms, string stage)
    {
        foreach (var room in rooms)
        {
            var name = $"{stage}, room {room.office}";
            // Zero or less means that no other office has to come first, so there is no row to
            // look for.
            if (room.need_office > 0)
                check.Row<StageOffice>((room.stage, room.need_office), name);
            // The first entry of items is taken as the desk count; an empty list counts as 0
            // desks.
            check.That(room.need_desk <= room.items.FirstOrDefault(), $"{name} needs more desks than it holds.");
            foreach (var (item, _) in ItemsOf(room))
                check.Row<OfficeItemInfo>((item, 1), name);
        }
    }

    private static void CheckPower(ContentCheck check, List<StageOfficeData> rooms, int region, string stage)
    {
        // TakeLast below picks an item's top level by table order, so the rows of each item must
        // stand in rising level. An item without rows adds nothing, and a region beyond the
        // need_power list needs 0. Two copies that give 0 and need 30 lower the sum by 60.
        var levels = check.Table<OfficeItemInfo>().DataList.ToLookup(row => row.idx);
        var spare = rooms
            .SelectMany(ItemsOf)
            .Sum(held =>
                held.Copies
                * levels[held.Item]
                    .TakeLast(1)
                    .Sum(top => top.get_power - top.need_power.ElementAtOrDefault(region - 1))
            );
        check.That(spare >= 0, $"{stage} lacks {-spare} power with every item at its top level.");
    }

    private static void CheckCarriedOver(ContentCheck check, IEnumerable<StageOfficeData> before, int stage)
    {
        foreach (var old in before)
        {
            // Zip stops at the shorter list, so the lengths are compared first, or dropped places
            // would go unnoticed. Old copies 4, 2 are kept by 4, 3, 1 but not by 4, 1.
            var kept =
                check.Table<StageOffice>().GetData(stage, old.office) is { } room
                && room.type == old.type
                && room.items.Length >= old.items.Length
                && room.items.Zip(old.items).All(copies => copies.First >= copies.Second);
            check.That(kept, $"Stage {stage} does not keep room {old.office} with all its furniture.");
        }
    }

    /// <summary>
    /// An item's index comes from its place in the list, so empty places are filtered out only
    /// after numbering. Type 3 with copies 4, 0, 2 gives item 301 four times and item 303 twice.
    /// </summary>
    private static IEnumerable<(int Item, int Copies)> ItemsOf(StageOfficeData room) =>
        room
            .items.Select((copies, place) => (Item: room.type * ItemsPerRoomType + place + 1, Copies: copies))
            .Where(held => held.Copies > 0);
}
