/*
 * Checks a single Worker.StepTowards call along a horizontal line: where the cat ends up and how
 * much of its stride is left, null meaning the cell was not reached.
 */
using Purrloft.Office;

namespace Purrloft.Tests.Office;

/// <summary>How a cat's stride meets the cells of its path.</summary>
public sealed class WalkingTests
{
    [Theory]
    [InlineData(0.5, 1, 0.5f)]
    [InlineData(1.0005, 1, 0f)]
    [InlineData(1.002, 1, null)]
    public void A_cell_is_reached_within_a_stride_or_a_hair_beyond(float distance, float stride, float? left)
    {
        var cell = new Vector2(3, 4);
        var from = cell - new Vector2(distance, 0);

        var (position, rest) = Worker.StepTowards(from, cell, stride);

        Assert.Equal(left, rest);
        // A cell counted as reached puts the cat exactly on it, even from 1.0005 away with a
        // stride of 1.
        Assert.Equal(left is null ? from.X + stride : cell.X, position.X, 4);
    }
}
