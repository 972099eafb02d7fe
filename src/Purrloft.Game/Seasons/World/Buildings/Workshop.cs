using Purrloft.Seasons.Art;
using static Purrloft.Seasons.World.BuildingFacility;

namespace Purrloft.Seasons.World;

/// <summary>A workshop: ten benches with their seats, and shelves on the walls that fill up as work speeds up.</summary>
public sealed class Workshop(TownLot lot, TownTheme theme) : ConstructableBuildingBase(lot, theme)
{
    /// <summary>Just in front of whoever sits behind it.</summary>
    public const float FrontDepth = 0.05f;

    protected override void Furnish(SceneObject room)
    {
        foreach (var (spot, item) in Lot.Places)
            room.AddChild(
                new BuildingFacility(
                    E_WorkshopFacilityType.WorkerFacility,
                    (Vector2.Zero, 0, false),
                    (TownPlan.At(item.X - spot.X, item.Y - spot.Y), FrontDepth, false)
                )
                {
                    Position = TownPlan.At(spot.X, spot.Y),
                }
            );
        foreach (
            var (x, y, reverse) in (ReadOnlySpan<(float, float, bool)>)[(0, 1.5f, false), (0, 4, false), (5, 0, true)]
        )
            room.AddChild(
                new BuildingFacility(E_WorkshopFacilityType.SubFacility, (Vector2.Zero, 0, reverse))
                {
                    Position = TownPlan.At(x, y),
                }
            );
    }
}
