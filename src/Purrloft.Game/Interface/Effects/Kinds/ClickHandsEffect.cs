namespace Purrloft.Interface;

/// <summary>A paw that keeps tapping a spot, until it is stopped or the player taps.</summary>
[EffectPath("Effect/ClickHands", ui: true)]
public sealed class ClickHandsEffect : Effect
{
    private const string Tap = nameof(Tap);
    private const float TapSeconds = 0.9f;
    private const float TouchesAt = 0.4f;
    private const float HandSize = 170;

    // The hand's middle while its fingertip is on the spot, and how far it draws back from there.
    private static readonly Vector2 PaddingVec = new(24, -76);
    private static readonly Vector2 DrawBack = new(26, -44);

    private readonly Picture hand;

    public ClickHandsEffect()
    {
        var ripple = Emit(0.8f, Sparks.Ripple with { Tints = [Palette.Gold] });
        SetAutoRemove(false, 0);
        hand = Show(new Picture("Icon_Hand").Sized(HandSize));
        Attach(new Animator { DefaultState = Tap }).State(Tap, TapSeconds, Pose).At(TouchesAt, ripple.Play).Loop();
    }

    public override void Stop() => OnForceCollect();

    protected override void OnEnable() =>
        After(Wait.NextFrame, () => After(Wait.Until(() => Pointer.WasReleased), Stop));

    private void Pose(float time)
    {
        var pressed = Ease.InQuad.Between(0.1f, TouchesAt, time) - Ease.InOutSine.Between(0.55f, 1, time);
        hand.Position = PaddingVec + DrawBack * (1 - pressed);
        hand.Scale = new(float.Lerp(1.08f, 0.94f, pressed));
    }
}
