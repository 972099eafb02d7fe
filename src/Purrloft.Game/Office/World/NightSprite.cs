namespace Purrloft.Office;

/// <summary>Something that shows only after dark, untouched by it: a lamp's glow, a lit window, the night sky in a pane.</summary>
public sealed class NightSprite : SpriteVisual
{
    private const float JustNearer = 0.01f;

    public NightSprite(string sprite)
        : base(sprite) => (Glows, DepthBias, Active) = (true, JustNearer, false);
}
