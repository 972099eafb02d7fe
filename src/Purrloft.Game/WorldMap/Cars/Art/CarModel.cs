namespace Purrloft.WorldMap.Art;

/// <summary>The shape of a car. Places along it are measured from its middle, positive towards the nose.</summary>
/// <param name="Flank">The height of the body, from its floor to the windows.</param>
/// <param name="Wheel">The radius of the wheels, which also lifts the body.</param>
/// <param name="Slope">How far the bonnet falls to the nose.</param>
public sealed record CarModel(SKColor Paint, float Length, float Flank, float Wheel, float Slope)
{
    public SKColor Trim { get; init; } = Palette.Panel;

    public bool HasTracks { get; init; }

    /// <summary>What stands on the body, listed from the tail to the nose.</summary>
    public Action<Coachwork>[] Parts { get; init; } = [];
}
