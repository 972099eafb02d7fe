/*
 * Checks the engine's pure curve mathematics, with no engine running: easings, keyed curves and
 * Bezier paths. Each test compares computed values with numbers worked out by hand, within a small
 * tolerance where rounding matters.
 */
namespace Quorvane.Engine.Tests.Animation;

public sealed class CurveTests
{
    [Theory]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InExpo, 0.9f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void Easings_follow_the_standard_equations(Ease ease, float time, float progress) =>
        Assert.Equal(progress, ease.At(time), 0.001f);

    /// <summary>
    /// An eased value runs from one end to the other over the whole time, overshooting with the easing; a stretch of
    /// the time is a progress of 0..1 that waits for its start.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.8f, 1, 0.5f, 0.9f, 0)]
    [InlineData(Ease.OutCubic, -500, 0, 0.5f, -62.5f, 1)]
    [InlineData(Ease.OutBack, 0.8f, 1, 0.25f, 0.9634f, 0)]
    [InlineData(Ease.OutBack, 0.8f, 1, 0.6f, 1.0198f, 0)]
    [InlineData(Ease.OutQuad, 420, 0, 2, 0, 1)]
    [InlineData(Ease.OutQuad, 420, 0, -1, 420, 1)]
    public void An_eased_value_spans_its_ends_where_a_stretch_spans_its_times(
        Ease ease,
        float from,
        float to,
        float time,
        float value,
        float stretch
    )
    {
        // Lerp clamps time to 0..1, not the value: OutCubic at 0.5 is 0.875, so -500 to 0 gives
        // -62.5, while OutBack may pass its end.
        Assert.Equal(value, ease.Lerp(from, to, time), 0.001f);
        Assert.Equal(stretch, ease.Between(from, to, time), 0.001f);
    }

    [Fact]
    public void No_easing_jumps()
    {
        const int Steps = 2000;
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The counter is a float so that the division by Steps is not a whole-number one. A
            // limit of 0.04 over 1/2000 of the time still allows a slope of 80.
            for (var step = 0f; step < Steps; step++)
                Assert.True(
                    MathF.Abs(ease.At((step + 1) / Steps) - ease.At(step / Steps)) < 0.04f,
                    $"{ease} at {step}"
                );
        }
    }

    [Fact]
    public void A_curve_honours_its_keys_and_tangents()
    {
        var curve = new Curve(new(0, 1), new(0.7f, 0.9f, -0.5f, -0.5f), new(1, 0.01f, -0.85f, -0.85f));

        Assert.Equal([1, 0.9f, 0.01f], [curve.At(-1), curve.At(0.7f), curve.At(2)]);
        // Halfway between the first two keys the mean is 0.95, and the tangents 0 and -0.5 over a
        // span of 0.7 add 0.7 / 8 * 0.5 = 0.04375.
        Assert.Equal(0.99375f, curve.At(0.35f), 0.0001f);
    }

    [Fact]
    public void A_path_passes_through_its_points_at_one_speed()
    {
        Vector2[] points = [new(0, 0), new(1, 0), new(10, 0), new(10, 6)];
        var path = new BezierPath(points);

        Assert.Equal((points[0], points[^1]), (path.PointAt(-1), path.PointAt(2)));
        Assert.All(
            points,
            point => Assert.True(Vector2.Distance(point, path.Vertices[path.NearestVertex(point)]) < 0.1f)
        );
        // The points lie 1, 9 and 6 apart, so a speed that depended on the segment would show
        // here. The loop stops short of 1, where clamping would shorten a stride.
        for (var time = 0f; time < 0.98f; time += 0.01f)
            Assert.Equal(path.Length / 100, Vector2.Distance(path.PointAt(time), path.PointAt(time + 0.01f)), 0.01f);
        Assert.Equal(path.PointAt(0.25f), path.PointAt(1.25f, EndOfPath.Loop));
        Assert.Equal(path.PointAt(0.75f), path.PointAt(1.25f, EndOfPath.Reverse));
        Assert.True(path.VertexAfter(0.99f) < path.VertexAfter(1));
        // A path of no length must still give its point rather than divide by zero.
        Assert.Equal(Vector2.One, new BezierPath([Vector2.One, Vector2.One]).PointAt(0.5f));
    }
}
