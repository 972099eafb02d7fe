using System.Collections.Concurrent;

namespace Purrloft.Office;

/// <summary>One stage as its file in <c>content/stages</c> describes it. Every game in the process shares it.</summary>
public sealed record StagePlan(
    int Stage,
    int Region,
    ImmutableArray<FloorPlan> Floors,
    StreetPlan Street,
    Scenery Scenery
)
{
    // A plan being read ahead is waited for, not read a second time.
    private static readonly ConcurrentDictionary<int, Lazy<StagePlan>> Read = new();

    /// <summary>The cells that the building stands on.</summary>
    public CellRect Area => Floors[0].Area;

    public IEnumerable<RoomPlan> Rooms => Floors.SelectMany(floor => floor.Rooms);

    public static StagePlan Of(int stage) =>
        Read.GetOrAdd(stage, static stage => new Lazy<StagePlan>(() => StageReader.Read(stage))).Value;

    /// <summary>Starts reading a stage's file on another thread, for the first who asks for its plan.</summary>
    public static void ReadAhead(int stage) => Task.Run(() => Of(stage));

    public RoomPlan Room(int office) => Rooms.First(room => room.Office == office);
}
