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
    private static readonly ConcurrentDictionary<int, StagePlan> Read = new();

    /// <summary>The cells that the building stands on.</summary>
    public CellRect Area => Floors[0].Area;

    public IEnumerable<RoomPlan> Rooms => Floors.SelectMany(floor => floor.Rooms);

    public static StagePlan Of(int stage) => Read.GetOrAdd(stage, StageReader.Read);

    public RoomPlan Room(int office) => Rooms.First(room => room.Office == office);
}
