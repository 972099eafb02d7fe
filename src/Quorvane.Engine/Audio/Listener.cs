namespace Quorvane.Engine.Audio;

/// <summary>Where placed sounds are heard from. Within its reach they are at full volume; at three times that, silent.</summary>
public readonly record struct Listener(Vector2 Position, float Reach)
{
    private const float SilentAtReaches = 3;
    private const float WidestPan = 0.6f;

    /// <summary>The share of a sound that arrives at the left (X) and the right (Y) ear.</summary>
    public Vector2 Hears(Vector2 source)
    {
        var offset = (source - Position) / Reach;
        var level = 1 - Ease.InOutSine.Between(1, SilentAtReaches, offset.Length());
        var pan = Math.Clamp(offset.X, -1, 1) * WidestPan;
        return level * new Vector2(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan));
    }
}
