/*
 * Builds the interface's particle effects by picking styles from Sparks and passing them, after a
 * leading number, to Emit or, for coins, to CashEffect. The mix is fixed in the constructors and
 * no class here keeps state of its own. Where a style needs other numbers, a with expression makes
 * a changed copy, so the shared style in Sparks stays as it is for its other users.
 */
namespace Purrloft.Interface;

/// <summary>The paw print that every tap leaves.</summary>
[EffectPath("Effect/Click02", ui: true)]
public sealed class ClickEffect02 : Effect
{
    /// <summary>
    /// A tap gets fewer and briefer twinkles than the shared style: 5 instead of 9, gone after 0.5
    /// at the latest instead of 0.8.
    /// </summary>
    public ClickEffect02() =>
        Emit(
            0.5f,
            Sparks.PawPrint,
            Sparks.Twinkles with
            {
                Burst = 5,
                Life = (0.35f, 0.5f),
                Speed = (480, 640),
            },
            Sparks.Ripple
        );
}

/// <summary>A shower of coins.</summary>
[EffectPath("Effect/GetGold", ui: true)]
public sealed class GetGoldEffect()
    : CashEffect(1.6f, Sparks.Coins with { Rate = 24, EmitSeconds = 0.4f }, Sparks.Twinkles, Sparks.Flash);

/// <summary>An item in a list rises a level.</summary>
[EffectPath("Effect/ItemUpgrade", ui: true)]
public sealed class ItemUpgradeEffect : Effect
{
    /// <summary>
    /// Arrows come at a rate of 14 for 0.5 seconds, so about 7 rise; the others burst at once.
    /// </summary>
    public ItemUpgradeEffect() => Emit(0.9f, Sparks.Arrows, Sparks.Twinkles, Sparks.Ripple, Sparks.Flash);
}

/// <summary>A slot in a list improves.</summary>
[EffectPath("Effect/SlotUpgrade", ui: true)]
public sealed class UpgradeEffect : Effect
{
    public UpgradeEffect() => Emit(0.9f, Sparks.Stars, Sparks.Arrows, Sparks.Ripple);
}

/// <summary>Fireworks for a finished stage.</summary>
[EffectPath("Effect/StageClear", ui: true)]
public sealed class StageClearEffect : Effect
{
    /// <summary>
    /// The delays of 0.25, 0.55 and 0.85 set the fireworks off 0.3 apart, the highest one last.
    /// </summary>
    public StageClearEffect() =>
        Emit(
            1.6f,
            Sparks.Firework(new(-160, 170), Palette.Coral, delay: 0.25f),
            Sparks.Firework(new(170, 230), Palette.Sky, delay: 0.55f),
            Sparks.Firework(new(0, 350), Palette.Plum, delay: 0.85f),
            Sparks.Stars,
            Sparks.Confetti,
            Sparks.Sunburst
        );
}

/// <summary>Party poppers from both sides greet a new building.</summary>
[EffectPath("Effect/StageOpen", ui: true)]
public sealed class StageOpenEffect : Effect
{
    /// <summary>
    /// The angles mirror each other about 90, straight up: 180 - 50 = 130 and 180 - 88 = 92, so
    /// both poppers lean inwards.
    /// </summary>
    public StageOpenEffect() =>
        Emit(
            2,
            Sparks.Popper(new(-170, -160), angle: (50, 88)),
            Sparks.Popper(new(170, -160), angle: (92, 130)),
            Sparks.Stars,
            Sparks.Shimmer with
            {
                Rate = 26,
                EmitSeconds = 1.4f,
                Area = new(150, 220),
            },
            Sparks.Ripple
        );
}
