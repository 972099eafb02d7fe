/*
 * Furnishes the room from the lot's places, putting one worker facility at each place's spot and
 * ignoring the item cell that comes with it, as a bunk has no separate furniture.
 */
using Purrloft.Seasons.Art;
using static Purrloft.Seasons.World.BuildingFacility;

namespace Purrloft.Seasons.World;

/// <summary>A dormitory: a bunk for each worker who lives there.</summary>
public sealed class Dormitory(TownLot lot, TownTheme theme) : ConstructableBuildingBase(lot, theme)
{
    protected override void Furnish(SceneObject room)
    {
        foreach (var (spot, _) in Lot.Places)
            room.AddChild(
                new BuildingFacility(E_WorkshopFacilityType.WorkerFacility, (Vector2.Zero, 0, false))
                {
                    Position = TownPlan.At(spot.X, spot.Y),
                }
            );
    }
}
