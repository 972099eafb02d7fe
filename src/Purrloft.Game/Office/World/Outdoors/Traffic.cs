/*
 * Drives a fixed set of cars along the street's far route, placing each from the clock alone, so
 * no state builds up between frames.
 */
namespace Purrloft.Office;

/// <summary>Cars that pass in the far lane, at one speed so that none runs into another.</summary>
public sealed class Traffic : SceneObject
{
    private const double LapSeconds = 24;

    private static readonly ImmutableArray<(string Sprite, double Lead)> Cars =
    [
        ("Car_Coral_NW", 0.05),
        ("Car_Sky_NW", 0.42),
        ("Car_Gold_NW", 0.5),
        ("Car_Mint_NW", 0.78),
    ];

    private readonly Vector2 from;
    private readonly Vector2 to;

    public Traffic(StreetPlan street)
    {
        var route = street.FarRoute;
        (from, to) = (IsoGrid.ToWorld(route.From.X, route.From.Y), IsoGrid.ToWorld(route.To.X, route.To.Y));
        foreach (var car in Cars)
            AddChild(new SpriteVisual(car.Sprite) { Position = from, DepthBias = 0.5f });
    }

    protected override void Update()
    {
        // Children match Cars by index, so the cars must stay the first children. A lead of 0.42
        // starts there and jumps back after 13.92 seconds.
        for (var i = 0; i < Cars.Length; i++)
            Children[i].Position = Vector2.Lerp(from, to, (float)((Time.Now / LapSeconds + Cars[i].Lead) % 1));
    }
}
