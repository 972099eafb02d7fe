/*
 * Sets out the campaign as a fixed list of stages, from which the other tables read regions,
 * levels, incomes and rooms. Stages are found by position, stage n at index n - 1, so the list
 * must stay in order without gaps. The first pair of numbers in a row starts where the row before
 * ended, even across regions. The second does so only within a region and falls back to 70 at
 * stages 7 and 10, which also open with the Headquarters rooms.
 */
using static Purrloft.Core.Config.OfficeType;

namespace Purrloft.Tools.Pace;

/// <summary>The twelve stages. A room's number follows from its place here: never reorder rooms of one type.</summary>
internal static class Campaign
{
    /// <summary>Named here because the bare word would mean the namespace.</summary>
    private const Config.OfficeType Office = Config.OfficeType.Office;

    /// <summary>
    /// Must stay above Stages. Static fields are initialized in textual order, and spreading this
    /// array before it is set would throw.
    /// </summary>
    private static readonly ImmutableArray<RoomPlan> Headquarters =
    [
        new(Office, 1, Given: true),
        new(CeoRoom, 1, Given: true),
        new(EletricPowerRoom, 1, Given: true),
        new(LoungeRoom, 1, Given: true),
    ];

    // csharpier-ignore
    public static readonly ImmutableArray<StagePlan> Stages =
    [
        new(1, 1, (1, 23), (70, 2_400), 18, 30,
            [.. Headquarters, .. On(1, Office, TechnicalRoom, Office, MeetingRoom)]),
        new(2, 1, (23, 80), (2_400, 9_000), 60, 120, [.. On(1, Office, RestRoom, RecreationRoom)]),
        new(3, 1, (80, 135), (9_000, 25_000), 150, 300,
            [.. On(2, Office, RestRoom, LoungeRoom, MeetingRoom, GymRoom)]),
        new(4, 1, (135, 190), (25_000, 63_000), 400, 900,
            [.. On(2, Office), .. On(1, SupplyRoom), .. On(2, SupplyRoom, SleepingRoom)]),
        new(5, 1, (190, 240), (63_000, 140_000), 800, 1_800, [.. On(2, Office, RestaurantRoom, PhoneBooth)]),
        new(6, 1, (240, 290), (140_000, 220_000), 1_200, 3_600, [.. On(2, Office, MusicRoom), .. On(1, Cafeteria)]),

        new(7, 2, (290, 475), (70, 51_000), 60, 900,
            [.. Headquarters, .. On(1, Office, TechnicalRoom, Office, MeetingRoom, Office, RestRoom),
                .. On(2, Office, LoungeRoom, RestRoom, Office, MeetingRoom, RecreationRoom, GymRoom)]),
        new(8, 2, (475, 565), (51_000, 200_000), 1_200, 3_600,
            [.. On(2, Office), .. On(1, SupplyRoom), .. On(2, SupplyRoom, Office),
                .. On(3, Office, LoungeRoom, RestRoom, MeetingRoom, SupplyRoom, RestaurantRoom)]),
        new(9, 2, (565, 645), (200_000, 450_000), 3_000, 7_200,
            [.. On(3, Office), .. On(2, SleepingRoom), .. On(3, Office, PhoneBooth, Office, MusicRoom),
                .. On(1, Cafeteria)]),

        new(10, 3, (645, 815), (70, 84_000), 90, 1_200,
            [.. Headquarters, .. On(1, Office, TechnicalRoom, Office, MeetingRoom, Office, RestRoom),
                .. On(2, Office, LoungeRoom, RestRoom, Office, MeetingRoom, RecreationRoom, SleepingRoom)]),
        new(11, 3, (815, 890), (84_000, 300_000), 2_000, 7_200,
            [.. On(2, Office), .. On(1, SupplyRoom), .. On(2, SupplyRoom, Office),
                .. On(3, Office, LoungeRoom, RestRoom, MeetingRoom, SupplyRoom, MusicRoom)]),
        new(12, 3, (890, 1010), (300_000, 740_000), 4_000, 14_400,
            [.. On(3, Office), .. On(2, GymRoom), .. On(3, Office, PhoneBooth, Office, RestaurantRoom),
                .. On(1, Cafeteria)]),
    ];

    /// <summary>
    /// Keeps campaign order, so the last element is the region's last stage. An unknown region
    /// gives an empty array. Progress relies on both position and length: stage 8 has index 1 of
    /// three, hence 1 / 2.0 = 0.5.
    /// </summary>
    public static ImmutableArray<StagePlan> Of(int region) => [.. Stages.Where(stage => stage.Region == region)];

    /// <summary>How far through its region a stage lies: 0 for the first, 1 for the last.</summary>
    public static double Progress(StagePlan stage) => Of(stage.Region).IndexOf(stage) / (Of(stage.Region).Length - 1.0);

    /// <summary>
    /// Rooms come out in the order given. A stage calls this several times where its order of rooms
    /// moves between floors, as stage 4 does with floors 2, 1 and 2.
    /// </summary>
    private static IEnumerable<RoomPlan> On(int floor, params Config.OfficeType[] types) =>
        types.Select(type => new RoomPlan(type, floor));
}
