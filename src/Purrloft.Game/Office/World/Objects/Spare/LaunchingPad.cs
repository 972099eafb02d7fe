namespace Purrloft.Office;

/// <summary>A pad that springs, and a moment later sends off what stands on it. It starts hidden.</summary>
public sealed class LaunchingPad : SceneObject
{
    private readonly ImmutableArray<SpriteVisual> targetSRs;

    public LaunchingPad(params IEnumerable<SpriteVisual> parts)
    {
        targetSRs = [.. parts.Select(AddChild)];
        Active = false;
    }

    public float delayTime { get; init; } = 0.15f;

    public void Shot(Action moveCallback)
    {
        this.Pulse();
        // Each shot sends off its own load, even when a second comes within the delay.
        Game.WaitTimeAndCallback(delayTime, moveCallback);
    }

    public void SetEnable(bool value)
    {
        foreach (var part in targetSRs)
            part.Grey = !value;
    }
}
