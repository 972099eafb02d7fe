/*
 * Sorts lists of depth and index pairs with StableSort.Sort and checks them against LINQ's
 * OrderBy, which is stable, so items of equal depth must keep the order they had just before the
 * sort.
 */
namespace Quorvane.Engine.Tests.Drawing;

public class StableSortTests
{
    [Theory]
    [InlineData("reversed", 3000)]
    [InlineData("shuffled", 3000)]
    [InlineData("nearly in order", 3000)]
    [InlineData("shuffled", 7)]
    [InlineData("empty", 0)]
    public void A_list_in_any_order_comes_out_ordered_with_equals_in_their_first_order(string order, int count)
    {
        // Seeded with the count, so a failing case draws the same numbers when run again.
        var random = new Random(count);
        // Few distinct depths, so that most items tie with many others.
        var items = Enumerable.Range(0, count).Select(index => (Depth: random.Next(40), Index: index)).ToList();
        items = order switch
        {
            "reversed" => [.. items.OrderByDescending(item => item.Depth)],
            "shuffled" => [.. items.OrderBy(_ => random.Next())],
            "nearly in order" => NearlyInOrder(items, random),
            _ => items,
        };
        // Taken before the sort, which reorders the list in place.
        var expected = items.OrderBy(item => item.Depth).ToList();

        StableSort.Sort(items, static (a, b) => a.Depth > b.Depth);

        Assert.Equal(expected, items);
    }

    private static List<(int Depth, int Index)> NearlyInOrder(List<(int Depth, int Index)> items, Random random)
    {
        var ordered = items.OrderBy(item => item.Depth).ToList();
        for (var swap = 0; swap < ordered.Count / 50; swap++)
        {
            // Next excludes its bound, so at + 1 stays inside the list; 3000 items give 60 such
            // swaps of neighbours.
            var at = random.Next(ordered.Count - 1);
            (ordered[at], ordered[at + 1]) = (ordered[at + 1], ordered[at]);
        }
        return ordered;
    }
}
