/*
 * Shows a roll as a fixed run of faces whose last one is the number asked for. The constructor
 * prepares one animation for each number. Enabling the effect hides the die, so PlayAnimation must
 * come after that to show it and start the tumble. The particles wait for the landing.
 */
namespace Purrloft.Interface;

/// <summary>A die that tumbles and comes to rest on a number.</summary>
[EffectPath("Effect/Skill/Dice")]
public sealed class DiceEffect : Effect
{
    private const float TumbleSeconds = 0.6f;
    private const float RestSeconds = 1;
    private const float HopHeight = 1.4f;

    private readonly SpriteVisual die;
    private readonly SpriteAnimation ani;

    public DiceEffect()
    {
        die = Show(new SpriteVisual { SortingOrder = ParticleVisual.AboveTheWorld + 1, Glows = true });
        ani = Attach(new SpriteAnimation(die, Enumerable.Range(1, SparkArt.DieFaces).Select(RollOf)));
        Emit(0.7f, Sparks.Twinkles with { Delay = TumbleSeconds }, Sparks.FloorRipple with { Delay = TumbleSeconds });
        SetAutoRemove(true, TumbleSeconds + RestSeconds);
    }

    /// <param name="key">The number rolled, "1" to "6".</param>
    public void PlayAnimation(string key)
    {
        die.Visible = true;
        ani.Play(key);
        die.TweenY(HopHeight, TumbleSeconds).From(0).Ease(Easing.Arc);
        die.TweenRotation(0, TumbleSeconds).From(720);
    }

    protected override void OnEnable() => die.Visible = false;

    private static SpriteAnimation.AnimationInfo RollOf(int pips)
    {
        // With six faces, a roll of 3 runs through 4, 5, 6, 1, 2, 3 and, as it doesn't loop, stays
        // on 3.
        var faces = Enumerable
            .Range(pips, SparkArt.DieFaces)
            .Select(face => SparkArt.Die(face % SparkArt.DieFaces + 1));
        return new($"{pips}", [.. faces.Select(face => new SpriteAnimation.AniSpriteInfo(face))], Loop: false);
    }
}
