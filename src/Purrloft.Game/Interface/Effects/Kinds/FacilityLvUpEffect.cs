/*
 * Builds an icon and a text in one row on the caption, once, in the constructor; the timing and
 * start height go to the base class.
 */
namespace Purrloft.Interface;

/// <summary>"Level up!" over a facility.</summary>
[EffectPath("Effect/FacilityLvUp", worldUI: true)]
public sealed class FacilityLvUpEffect : RisingEffect
{
    private const float IconSize = 72;
    private const float TextSize = 56;

    public FacilityLvUpEffect()
        : base("Common_Text_Animation", seconds: 1.3f, startHeight: 60)
    {
        var text = EffectText.Gain(TextSize);
        text.Key = "str_effect_level_up";
        Caption.AddChild(Layouts.Row(new Picture("Icon_Upgrade").Sized(IconSize), text));
    }
}
