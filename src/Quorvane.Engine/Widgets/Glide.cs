namespace Quorvane.Engine.Widgets;

/// <summary>A number that eases towards its target in real time. It is worked out when read, so it needs no update.</summary>
public sealed class Glide(float seconds, float start = 0)
{
    private float from = start;
    private double startedAt;

    public float Target { get; private set; } = start;

    public float Value
    {
        get
        {
            if (from == Target)
                return Target;
            var left = Math.Max(0, 1 - (float)(Time.RealSeconds - startedAt) / seconds);
            return float.Lerp(Target, from, left * left);
        }
    }

    /// <summary>Whether its value still moves with the clock.</summary>
    public bool Moving => from != Target && Time.RealSeconds - startedAt < seconds;

    public void MoveTo(float target)
    {
        if (target != Target)
            (from, Target, startedAt) = (Value, target, Time.RealSeconds);
    }

    public void JumpTo(float target) => from = Target = target;
}
