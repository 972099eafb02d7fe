namespace Quorvane.Engine.Animation;

/// <summary>One key of a <see cref="Curve"/>; tangents are in value per unit of time.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A cubic Hermite curve through keys in rising time; it holds its end values beyond them.</summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys.ToArray();
    }

    public float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var next = 1; next < keys.Length; next++)
        {
            if (time < keys[next].Time)
                return Hermite(keys[next - 1], keys[next], time);
        }
        return keys[^1].Value;
    }

    private static float Hermite(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var slopes = (1 - t) * from.OutTangent - t * to.InTangent;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * (1 - t) * slopes;
    }
}
