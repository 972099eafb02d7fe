namespace Purrloft.Interface;

/// <summary>The rent that pops over a room.</summary>
[EffectPath("Effect/IconText", worldUI: true)]
public sealed class IconTextEffect() : AmountEffect(IconSize, EffectText.Gain(TextSize))
{
    private const float IconSize = 76;
    private const float TextSize = 58;

    public void SetIcon(string iconKey) => Icon.Sprite = iconKey;
}
