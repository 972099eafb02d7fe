/*
 * Rounds a list of points into cubic spans, then resamples the result so that equal steps of time
 * cover equal distance along it. The constructor does all the work once: Sample traces the spans
 * densely, the summed distances give Length, and SpaceEvenly places the vertices. Every later
 * query only wraps its time, finds the segment holding it and reads the two vertices around it.
 */
namespace Quorvane.Engine.Animation;

/// <summary>A smooth open curve through points, cut into evenly spaced vertices: curve time 0..1 runs at one speed.</summary>
public sealed class BezierPath
{
    // More than a hundred, so that "the last segment" is the last hundredth of any path.
    private const int MinSegments = 128;
    private const int SegmentsPerSpan = 16;
    private const int SamplesPerSpan = 32;

    private readonly Vector2[] vertices;

    /// <param name="roundness">Handle length as a share of the shorter neighbouring span; 0 joins the points straight.</param>
    public BezierPath(IReadOnlyList<Vector2> points, float roundness = 0.3f)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Count);
        var samples = Sample(points, roundness);
        // Must be set before SpaceEvenly, which reads it to place each vertex.
        Length = samples.Zip(samples.Skip(1), Vector2.Distance).Sum();
        // Nine points still get 128 segments; ten get 9 * 16 = 144.
        vertices = SpaceEvenly(samples, Math.Max(MinSegments, (points.Count - 1) * SegmentsPerSpan));
    }

    public float Length { get; }

    public IReadOnlyList<Vector2> Vertices => vertices;

    private int Segments => vertices.Length - 1;

    public static Vector2 Cubic(Vector2 from, Vector2 fromHandle, Vector2 toHandle, Vector2 to, float t)
    {
        var u = 1 - t;
        return u * u * (u * from + 3 * t * fromHandle) + t * t * (3 * u * toHandle + t * to);
    }

    public float TimeOfVertex(int index) => (float)index / Segments;

    public Vector2 PointAt(float time, EndOfPath end = EndOfPath.Stop)
    {
        var next = VertexAfter(time, end);
        // The share within the segment: with 128 segments, time 0.5 gives next 65 and share 0, and
        // time 1 gives next 128 and share 1, the last vertex exactly.
        return Vector2.Lerp(vertices[next - 1], vertices[next], Wrap(time, end) * Segments - (next - 1));
    }

    /// <summary>The unit direction from the first point towards the last; zero on a path without length.</summary>
    public Vector2 DirectionAt(float time, EndOfPath end = EndOfPath.Stop)
    {
        var next = VertexAfter(time, end);
        var step = vertices[next] - vertices[next - 1];
        return step == Vector2.Zero ? step : Vector2.Normalize(step);
    }

    /// <summary>The vertex that ends the segment holding a curve time.</summary>
    public int VertexAfter(float time, EndOfPath end = EndOfPath.Stop) =>
        Math.Min((int)(Wrap(time, end) * Segments) + 1, Segments);

    /// <summary>The lowest index wins a tie.</summary>
    public int NearestVertex(Vector2 point) =>
        Enumerable.Range(0, vertices.Length).MinBy(index => Vector2.DistanceSquared(vertices[index], point));

    /// <summary>
    /// Time 1.25 becomes 0.25 in a loop, 0.75 in reverse and 1 otherwise. A loop turns exactly 1
    /// into 0, the first point.
    /// </summary>
    private static float Wrap(float time, EndOfPath end) =>
        end switch
        {
            EndOfPath.Loop => time - MathF.Floor(time),
            EndOfPath.Reverse => 1 - MathF.Abs(MathF.Abs(time) % 2 - 1),
            _ => Math.Clamp(time, 0, 1),
        };

    private static List<Vector2> Sample(IReadOnlyList<Vector2> points, float roundness)
    {
        List<Vector2> samples = [points[0]];
        for (var span = 1; span < points.Count; span++)
        {
            var fromHandle = points[span - 1] + Handle(points, span - 1) * roundness;
            var toHandle = points[span] - Handle(points, span) * roundness;
            // Starts at 1 because the span's first point is already in the list.
            for (var step = 1; step <= SamplesPerSpan; step++)
                samples.Add(Cubic(points[span - 1], fromHandle, toHandle, points[span], (float)step / SamplesPerSpan));
        }
        return samples;
    }

    private static Vector2 Handle(IReadOnlyList<Vector2> points, int index)
    {
        if (index == 0 || index == points.Count - 1)
            return Vector2.Zero;
        var arriving = points[index] - points[index - 1];
        var leaving = points[index + 1] - points[index];
        // Crossing the lengths weighs both directions equally, so the handle bisects the corner:
        // (3,0) then (0,4) gives (12,12), scaled to length 3. It is zero when a neighbour
        // coincides or the path turns straight back, and zero cannot be normalised.
        var heading = arriving * leaving.Length() + leaving * arriving.Length();
        return heading == Vector2.Zero
            ? heading
            : Vector2.Normalize(heading) * MathF.Min(arriving.Length(), leaving.Length());
    }

    private Vector2[] SpaceEvenly(List<Vector2> samples, int segments)
    {
        var spaced = new Vector2[segments + 1];
        // The last vertex, and any that rounding leaves unplaced, sit on the end point; so do all
        // of them on a path without length.
        Array.Fill(spaced, samples[^1]);
        var placed = 0;
        var walked = 0f;
        for (var next = 1; next < samples.Count; next++)
        {
            var stride = Vector2.Distance(samples[next - 1], samples[next]);
            // A stride of zero places nothing, since earlier strides took every vertex short of
            // walked; the division below therefore never meets zero.
            for (; placed < segments && Length * placed / segments < walked + stride; placed++)
            {
                var share = (Length * placed / segments - walked) / stride;
                spaced[placed] = Vector2.Lerp(samples[next - 1], samples[next], share);
            }
            walked += stride;
        }
        return spaced;
    }
}
