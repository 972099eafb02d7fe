namespace Purrloft.Interface;

/// <summary>A word or a number that rises from a tapped facility.</summary>
[EffectPath("Effect/ClickFacility", worldUI: true)]
public sealed class ClickFacilityEffect : RisingEffect
{
    private const float TextSize = 48;

    private readonly Label text = EffectText.Amount(TextSize);

    public ClickFacilityEffect()
        : base("Common_Text_Animation_02", seconds: 0.9f, startHeight: 20) => Caption.AddChild(text);

    public void SetText(string value)
    {
        text.Text = value;
        Reset();
    }
}
