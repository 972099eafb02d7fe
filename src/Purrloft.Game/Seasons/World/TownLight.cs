using Purrloft.Office;

namespace Purrloft.Seasons.World;

/// <summary>The light over the whole town: it tints the mode's camera, and glides from one colour to the next.</summary>
public sealed class TownLight() : SceneObject(nameof(TownLight))
{
    private readonly object fade = new();

    public SKColor Color { get; private set; } = SKColors.White;

    public int SortingOrder { get; set; }

    public void FadeTo(SKColor target, float seconds)
    {
        Tweens.Kill(fade);
        if (seconds <= 0)
        {
            Apply(target);
            return;
        }
        var from = Color;
        this.TweenValue(0, 1, seconds, share => Apply(from.Mix(target, share))).WithId(fade);
    }

    private void Apply(SKColor colour)
    {
        Color = colour;
        if (InGameSeasonal.Current is { } mode)
            mode.MainCamera.Ambient = mode.MainCamera.IndoorAmbient = colour;
    }
}
