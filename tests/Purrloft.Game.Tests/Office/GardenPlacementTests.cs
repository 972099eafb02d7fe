using Purrloft.Office;

namespace Purrloft.Tests.Office;

public sealed class GardenPlacementTests
{
    /// <summary>Cells between a plant's middle and the name board or the hoarding, short of which one hides the other.</summary>
    private const float Clearance = 2.5f;

    public static TheoryData<int> Stages => [.. new Tables().GetTable<StageSet>().DataList.Select(row => row.stage)];

    /// <summary>
    /// Every plant has a place of its own in the front garden of every building: before the wall, off the footpath,
    /// and far enough from the name board and the hoarding to be seen beside them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_plant_has_its_own_place_in_the_front_garden(int stage)
    {
        var plan = StagePlan.Of(stage);
        var (street, area) = (plan.Street, plan.Area);
        var garden = new CellRect(area.X, area.EndY, area.Width, StreetPlan.GardenDepth);
        var cells = street.PlantCells;

        Assert.Equal(Purrloft.Art.PlantPots.Plants, cells.Distinct().Count());
        Assert.All(
            cells,
            cell =>
            {
                var middle = new Vector2(cell.X + 0.5f, cell.Y + 0.5f);
                Assert.True(garden.Contains(cell), $"{cell} lies outside the garden");
                Assert.False(street.Footpath.Contains(cell), $"{cell} lies on the footpath");
                Assert.True(Vector2.Distance(middle, street.Sign) >= Clearance, $"{cell} stands by the name board");
                Assert.True(Vector2.Distance(middle, street.Hoarding) >= Clearance, $"{cell} stands by the hoarding");
            }
        );
    }
}
