/*
 * Builds the parts of the held-up reward once and poses them from an animator. The constructor
 * hangs the halo, particles, icon and both labels on Flyer, so one movement of Flyer carries them
 * together. The two show states share PoseShow and differ in the confetti; the hide state shrinks
 * the icon and fades the rest during the flight's last leg. The flight methods pick the state, and
 * landing switches the animator off.
 */
namespace Purrloft.Interface;

public sealed partial class GoodEffect
{
    /// <summary>The usual start state.</summary>
    public const string Show = nameof(Show);

    /// <summary>The start state of a prize: the same, under confetti.</summary>
    public const string ShowBonus = "Show_GetBonus";

    private const string Hide = nameof(Hide);
    private const float ShowSeconds = 0.45f;
    private const float IconSize = 190;
    private const float HaloSize = 440;
    private const float HaloTurnSeconds = 9;
    private const float CountSize = 62;
    private const float TitleSize = 54;
    private const float CaptionDistance = 140;
    private const float LandedScale = 0.5f;
    private const float CurveIconScale = 0.4f;

    private readonly Animator animator;
    private readonly Picture bg = new Picture(SparkArt.Rays) { Tint = Palette.Glow }.Sized(HaloSize);
    private readonly ParticleWidget clothEffect = new ParticleWidget(Sparks.Trail).Hidden();

    public GoodEffect()
    {
        var twinkles = new ParticleWidget(Sparks.Twinkles, Sparks.Ripple) { Scale = new(1.3f) }.Hidden();
        var confetti = new ParticleWidget(Sparks.Stars, Sparks.Confetti) { Scale = new(1.3f) }.Hidden();
        foreach (var part in new Widget[] { bg, twinkles, confetti, clothEffect, Icon, ItemCnt, TitleText })
            Flyer.AddChild(part);
        ItemCnt.Position = new(0, -CaptionDistance);
        TitleText.Position = new(0, CaptionDistance);
        bg.TweenRotation(-360, HaloTurnSeconds).Ease(Ease.Linear).Loop();

        animator = Attach(new Animator());
        animator.State(Show, ShowSeconds, PoseShow).OnEnter(twinkles.Play);
        animator.State(ShowBonus, ShowSeconds, PoseShow).OnEnter(twinkles.Play).OnEnter(confetti.Play);
        // The state lasts as long as the last leg of the flight, so the shrinking and the movement
        // stay together when SecondMoveTime changes.
        animator.State(Hide, SecondMoveTime, PoseHide).At(0.5f, clothEffect.Play);
    }

    public Picture Icon { get; } = new Picture().Sized(IconSize);

    public Label ItemCnt { get; } = EffectText.Amount(CountSize);

    public Label TitleText { get; } = EffectText.Gain(TitleSize);

    private void PoseShow(float time)
    {
        Icon.Scale = new(Ease.OutBack.Between(0, 0.7f, time));
        Icon.Rotation = 14 * Easing.Wobble(time, swings: 1.5f);
        bg.Scale = new(Ease.OutCubic.At(time));
        ItemCnt.Scale = TitleText.Scale = new(Ease.OutBack.Between(0.3f, 1, time));
    }

    /// <summary>
    /// The halo and labels are gone at 0.55 of the leg, about 0.8 of its 1.5 seconds, so the icon
    /// arrives alone, at half size.
    /// </summary>
    private void PoseHide(float time)
    {
        Icon.Scale = new(float.Lerp(1, LandedScale, Ease.InQuart.At(time)));
        bg.Alpha = ItemCnt.Alpha = TitleText.Alpha = 1 - Ease.InOutSine.Between(0.2f, 0.55f, time);
    }
}
