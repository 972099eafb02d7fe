namespace Purrloft.Tools.Pace;

/// <summary>One stage as the model expects it to be played.</summary>
/// <param name="Levels">The player level that opens the stage, and the one that opens the next.</param>
/// <param name="Rents">The rent of one period on arriving and on leaving.</param>
/// <param name="RoomSeconds">What a new room costs, in seconds of income.</param>
/// <param name="BuildSeconds">How long its last room takes to build.</param>
/// <param name="NewRooms">The rooms it adds to those of the region's earlier stages, in the order they unlock.</param>
internal sealed record StagePlan(
    int Stage,
    int Region,
    (int First, int Next) Levels,
    (double First, double Last) Rents,
    int RoomSeconds,
    int BuildSeconds,
    ImmutableArray<RoomPlan> NewRooms
)
{
    public int LevelAt(double share) => (int)double.Lerp(Levels.First, Levels.Next, share);

    /// <summary>Money a second, a share of the way through the stage's levels.</summary>
    public double IncomeAt(double share) => Economy.Grown(Rents.First, Rents.Last, share) / Economy.RentPeriod;
}

/// <summary>A room by its type and floor. A given one stands open when its stage begins.</summary>
internal sealed record RoomPlan(Config.OfficeType Type, int Floor, bool Given = false);
