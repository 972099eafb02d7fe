/*
 * Checks furniture plans against the office item table, and the geometry of one mirrored desk.
 */
using Purrloft.Testing;

namespace Purrloft.Tests.Art;

public class FurnitureTests
{
    [Fact]
    public void Every_item_for_sale_has_a_plan_with_its_levels_and_places()
    {
        using var game = TestGame.Start();

        Assert.All(
            Tables.Get<OfficeItemInfo>().DataList.GroupBy(row => row.idx),
            rows =>
            {
                var plan = Furniture.Plan(rows.Key);
                Assert.Equal(rows.Max(row => row.level), plan.Levels);
                Assert.Equal(plan.Places.Any(), plan.Use is not null);
                // This holds one way only: a positive get_seat demands a place, while an item
                // without one may still have places.
                Assert.True(rows.First().get_seat <= 0 || plan.Places.Any());
            }
        );
    }

    [Fact]
    public void A_mirrored_desk_swaps_its_axes_and_still_seats_the_cat_between_its_layers()
    {
        var desk = Furniture.Plan(501).Mirrored;
        var seat = Assert.Single(desk.Places);

        Assert.Equal(new Cell(2, 3), desk.Size);
        Assert.Equal(new FurniturePlan.Place(new Cell(0, 1), Facing.SouthEast), seat);
        // Depth is the negated Y of the seat's centre, and the 0.1 margins keep it strictly
        // between both layers.
        Assert.InRange(-IsoGrid.CentreOf(seat.Cell).Y, desk.BackDepth + 0.1f, desk.FrontDepth - 0.1f);
    }
}
