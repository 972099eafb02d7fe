namespace Purrloft.Seasons;

// What the season runs while the player is in its town.
public sealed partial class SeasonalSystem
{
    /// <summary>Moves the town's worker characters; initialised at every entry.</summary>
    public SeasonalEmployeeSystem EmployeeSystem { get; } = new();
}
