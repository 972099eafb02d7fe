namespace Purrloft.Interface;

/// <summary>A sold car vanishes in a cloud and leaves coins.</summary>
[EffectPath("Effect/CarSale")]
public sealed class CarSaleEffect()
    : CashEffect(
        1.4f,
        Sparks.Coins,
        Sparks.Twinkles,
        Sparks.Puffs with
        {
            Burst = 16,
            Offset = new(0, 20),
            Speed = (80, 460),
        },
        Sparks.FloorRipple
    );

/// <summary>Something is finished on the spot.</summary>
[EffectPath("Effect/MenuComplete")]
public sealed class DirectMakeEffect : Effect
{
    public DirectMakeEffect() => Emit(0.9f, Sparks.Stars, Sparks.Dashes, Sparks.Flash);
}

/// <summary>Coins leap from a room that pays.</summary>
[EffectPath("Effect/FacilityEarnGold")]
public sealed class FacilityEarnGoldEffect() : CashEffect(1, Sparks.Coins, Sparks.Twinkles);

/// <summary>A facility takes on its second look.</summary>
[EffectPath("Effect/FacilityEndChangeClawSecond")]
public sealed class FacilityEndChangeClawSecond : Effect
{
    public FacilityEndChangeClawSecond() => Emit(1.1f, Sparks.Stars, Sparks.Puffs, Sparks.FloorRipple);
}

/// <summary>A facility takes on its finest look.</summary>
[EffectPath("Effect/FacilityEndChangeClawThird")]
public sealed class FacilityEndChangeClawThird : Effect
{
    public FacilityEndChangeClawThird() => Emit(1.3f, [.. Sparks.Celebration, Sparks.Puffs]);
}

/// <summary>The dust settles on a new room.</summary>
[EffectPath("Effect/FacilityOpen")]
public sealed class FacilityOpenEffect : Effect
{
    public FacilityOpenEffect() => Emit(1.7f, Sparks.Confetti, Sparks.Twinkles, Sparks.Puffs, Sparks.FloorRipple);
}

/// <summary>A cat takes a new place.</summary>
[EffectPath("Effect/SlotCitizen")]
public sealed class FacilitySlotEffect : Effect
{
    public FacilitySlotEffect() => Emit(0.8f, Sparks.Hearts, Sparks.FloorRipple);
}

/// <summary>A piece of furniture is paid for and improves.</summary>
[EffectPath("Effect/FacilityUpgrade")]
public sealed class FacilityUpgradeEffect()
    : CashEffect(
        0.9f,
        Sparks.Coins with
        {
            Burst = 4,
        },
        Sparks.Arrows,
        Sparks.Twinkles,
        Sparks.Puffs,
        Sparks.FloorRipple
    );

/// <summary>Shows off a new possession.</summary>
[EffectPath("Effect/MaxPlantEffect")]
public sealed class MaxPlantEffect : Effect
{
    public MaxPlantEffect() =>
        Emit(
            1.2f,
            Sparks.Celebration.Select(style => style with { Offset = new(0, 40) }).Append(Sparks.FloorRipple).ToArray()
        );
}

/// <summary>A place is cleared.</summary>
[EffectPath("Effect/SlotClear")]
public sealed class SlotClearEffect : Effect
{
    public SlotClearEffect() => Emit(0.8f, Sparks.Twinkles, Sparks.Puffs);
}

/// <summary>Stardust behind whatever the effect follows.</summary>
[EffectPath("Effect/StarTrail")]
public sealed class StarTrailEffect : Effect
{
    public StarTrailEffect() =>
        Emit(
            1,
            Sparks.Trail with
            {
                EmitSeconds = 1.5f,
            },
            Sparks.Trail with
            {
                Sprites = [SparkArt.Star],
                Rate = 10,
                EmitSeconds = 1.5f,
                Spin = 200,
            }
        );
}

/// <summary>A district of the map opens.</summary>
[EffectPath("Effect/WorldStageOpen")]
public sealed class WorldStageopenEffect : Effect
{
    public WorldStageopenEffect() => Emit(2.6f, [.. Sparks.Celebration, Sparks.Puffs, Sparks.FloorRipple]);
}
