/*
 * Checks the path search of InGameAstar on the floors of real stages and on a small drawn grid.
 * GridOf calls Init before any search, and Storeys turns cells into the world positions that
 * FindPath takes.
 */
using Purrloft.Office;

namespace Purrloft.Tests.Office;

public sealed class PathFindingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void Every_seat_is_reached_through_its_door_without_crossing_a_wall_or_furniture(int stage)
    {
        using var game = TestGame.Start();
        foreach (var floor in StagePlan.Of(stage).Floors)
        {
            var grid = GridOf(floor);
            // Walks begin at the bus door on a floor that has one, otherwise at the lift.
            var start = Storeys.CentreOf(floor.Number, floor.Street?.BusDoor ?? floor.Lift);
            foreach (var room in floor.Rooms)
            foreach (var seat in room.Items.SelectMany(item => item.Places))
            {
                var path = grid.FindPath(start, seat.Position);

                Assert.NotNull(path);
                Assert.Equal(seat.Position, path[^1].WorldPos);
                // The first node inside the room must be its door, so a path that slips in through
                // a wall fails even if it ends at the right seat.
                Assert.Equal(room.Door, path.First(node => room.Area.Contains(node.Cell)).Cell);
                // The last node is left out because the seat's own cell may be an obstacle.
                Assert.DoesNotContain(path.SkipLast(1), node => node.isObstacle);
                // The equality cuts both ways: paths on floor 1 must pass the entrance, and paths
                // on other floors must not.
                Assert.Equal(floor.Number == 1, path.Any(node => floor.SignAt(node.Cell) == MapSigns.Entrance));
            }
        }
    }

    [Fact]
    public void A_found_path_is_remembered_both_ways_and_a_missing_one_is_not()
    {
        using var game = TestGame.Start();
        // The stars close column 2 in rows 0 and 1, so cell (2, 2) is the only crossing from left
        // to right.
        var grid = GridOf(new FloorPlan(2, ["..*..", "..*..", "....."], []));
        var (left, right) = (Storeys.CentreOf(2, new Cell(0, 0)), Storeys.CentreOf(2, new Cell(4, 0)));
        var gap = grid.GetNode(2, 2);
        Assert.NotNull(gap);

        gap.isObstacle = true;
        Assert.Null(grid.FindPath(left, right));
        gap.isObstacle = false;
        var there = grid.FindPath(left, right);
        gap.isObstacle = true;

        Assert.NotNull(there);
        Assert.Contains(gap, there);
        // The gap is blocked again, so a fresh search would find nothing; a path here must come
        // from memory, turned round.
        Assert.Equal(there.Reverse(), grid.FindPath(right, left));
        Assert.Equal(1, grid.FindPath(left, left)?.Count);
        Assert.Null(grid.FindPath(left, new Vector2(500, 0)));
    }

    private static InGameAstar GridOf(FloorPlan floor)
    {
        var grid = new InGameAstar(floor);
        grid.Init();
        return grid;
    }
}
