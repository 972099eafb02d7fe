using Quorvane.Engine.Drawing;
using SkiaSharp;

namespace Quorvane.Engine.Tests.Drawing;

public class DirtyAreasTests
{
    /// <summary>
    /// The areas marked keep to one rule, whichever way they are held against one another: each new area is held
    /// against those marked, from the last, and joins every one that the area round both grows by at most 1024 pixels,
    /// going on from there as it grows and then looking through all of them again; beyond the most areas it joins the
    /// one that it grows least. The picture is drawn again area by area, so the same marks must give the same areas.
    /// </summary>
    [Theory]
    [InlineData("flakes and paws on a portrait screen", 540, 960, 0, 160)]
    [InlineData("on a wide screen", 1600, 900, 0, 160)]
    [InlineData("some far beyond the screen", 1600, 900, 5, 160)]
    [InlineData("more than the most areas", 1600, 900, 0, 12)]
    public void Areas_marked_merge_as_the_rule_says_in_the_order_it_says(
        string marks,
        int width,
        int height,
        int farShare,
        int mostAreas
    )
    {
        var random = new Random(width + height + farShare + mostAreas);
        using var areas = new DirtyAreas(mostAreas);
        var expected = new List<SKRectI>();
        for (var frame = 0; frame < 40; frame++)
        {
            areas.Clear();
            expected.Clear();
            for (var mark = 0; mark < 300; mark++)
            {
                var area = Area(random, width, height, far: random.Next(100) < farShare);
                areas.Mark(area);
                MarkAsTheRuleSays(expected, area, mostAreas);
            }
            Assert.True(areas.Count > 1, marks);
            Assert.Equal(expected, areas.Areas);
        }
        // Each mark is held against those left after the marks before it, however they were merged.
        areas.MarkOnly(new SKRectI(0, 0, width, height));
        Assert.Equal([new SKRectI(0, 0, width, height)], areas.Areas);
        areas.Mark(new SKRectI(width - 8, height - 8, width + 8, height + 8));
        Assert.Equal(
            [new SKRectI(0, 0, width, height), new SKRectI(width - 8, height - 8, width + 8, height + 8)],
            areas.Areas
        );
    }

    /// <summary>Small areas round a few spots, as cats and flakes make them, now and then a larger one or an empty one.</summary>
    private static SKRectI Area(Random random, int width, int height, bool far)
    {
        var (x, y) = (random.Next(-20, width + 20), random.Next(-20, height + 20));
        if (far)
            (x, y) = (random.Next(-40_000, 40_000), random.Next(-40_000, 40_000));
        else if (random.Next(3) > 0)
            (x, y) = (width / 4 * random.Next(1, 4) + random.Next(-40, 40), height / 3 + random.Next(-40, 40));
        var (w, h) =
            random.Next(20) == 0
                ? (random.Next(0, 400), random.Next(0, 300))
                : (random.Next(0, 40), random.Next(0, 40));
        return new SKRectI(x, y, x + w, y + h);
    }

    private static void MarkAsTheRuleSays(List<SKRectI> areas, SKRectI area, int mostAreas)
    {
        if (area.IsEmpty)
            return;
        for (var merged = true; merged; )
        {
            merged = false;
            for (var i = areas.Count - 1; i >= 0; i--)
            {
                if (Growth(area, areas[i]) > 1024)
                    continue;
                area = SKRectI.Union(area, areas[i]);
                areas.RemoveAt(i);
                merged = true;
            }
        }
        if (areas.Count >= mostAreas)
        {
            var nearest = 0;
            for (var i = 1; i < areas.Count; i++)
            {
                if (Growth(area, areas[i]) < Growth(area, areas[nearest]))
                    nearest = i;
            }
            area = SKRectI.Union(area, areas[nearest]);
            areas.RemoveAt(nearest);
        }
        areas.Add(area);
    }

    private static long Growth(SKRectI a, SKRectI b) => Size(SKRectI.Union(a, b)) - Size(a) - Size(b);

    private static long Size(SKRectI area) => (long)area.Width * area.Height;
}
