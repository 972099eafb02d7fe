namespace Purrloft.Office;

/// <summary>A curve in the world with a running time: a road, or a waiting line.</summary>
public sealed class InGamePath(BezierPath path, float seconds = 5) : SceneObject("path")
{
    /// <summary>Far outside every map.</summary>
    private static readonly Vector2 Nowhere = new(5000, 0);

    public BezierPath mainPath { get; set; } = path;

    public float totalTime { get; set; } = seconds;

    public Vector2 GetPathByRatio(float ratio, EndOfPath end = EndOfPath.Stop) => mainPath.PointAt(ratio, end);

    public Vector2 GetPathByTime(float time, EndOfPath end = EndOfPath.Stop) =>
        GetPathByRatio(GetPathRatioByTime(time), end);

    public float GetPathRatioByTime(float time) => time / totalTime;

    /// <summary>The vertex that ends the segment being driven.</summary>
    public int GetPathIdxAtTime(float time, EndOfPath end = EndOfPath.Stop) =>
        GetPathIdxAtRatio(GetPathRatioByTime(time), end);

    public int GetPathIdxAtRatio(float ratio, EndOfPath end = EndOfPath.Stop) => mainPath.VertexAfter(ratio, end);

    public Vector2 GetPathIndex(int index) => index < GetPathIndexMax() ? mainPath.Vertices[index] : Nowhere;

    /// <summary>The number of vertices.</summary>
    public int GetPathIndexMax() => mainPath.Vertices.Count;

    public Vector2 GetPathFirst() => mainPath.Vertices[0];

    public Vector2 GetPathLast() => mainPath.Vertices[^1];

    /// <summary>A vertex's share of the curve, from 0 to 1.</summary>
    public float GetTimebyIdx(int index) => index < GetPathIndexMax() ? mainPath.TimeOfVertex(index) : 0;

    /// <summary>The vertex nearest to a position.</summary>
    public int GetRatioByIdx(Vector2 position) => mainPath.NearestVertex(position);
}
