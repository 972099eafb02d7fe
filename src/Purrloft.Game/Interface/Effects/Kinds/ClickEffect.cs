namespace Purrloft.Interface;

/// <summary>A few coins jump from a tap that earns money.</summary>
[EffectPath("Effect/Click", ui: true)]
public class ClickEffect() : CashEffect(1, Sparks.Coins with { Burst = 4 }, Sparks.Dashes, Sparks.Ripple);

/// <summary>A famous guest pays, and is adored.</summary>
[EffectPath("Effect/FacilityInfluencerEffect")]
public sealed class FacilityInfluencerEffect : ClickEffect
{
    public FacilityInfluencerEffect() => Emit(1, Sparks.Hearts);
}
