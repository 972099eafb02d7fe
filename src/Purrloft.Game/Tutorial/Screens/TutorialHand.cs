namespace Purrloft.Tutorial.Screens;

/// <summary>A paw that keeps tapping an object, and stays on it as it moves. Its parent must fill the screen.</summary>
public sealed class TutorialHand : Widget
{
    /// <summary>Canvas units that the paw hangs below the spot it taps.</summary>
    public const float Reach = 190;

    private const string Tap = nameof(Tap);
    private const float TapSeconds = 0.9f;
    private const float TouchesAt = 0.4f;
    private const float HandSize = 160;

    /// <summary>Low and to the right, so that the paw leaves a button's caption in sight.</summary>
    private static readonly Vector2 SpotOnTarget = new(0.68f, 0.36f);

    // The paw's middle while its tip is on the spot, and how far it draws back from there.
    private static readonly Vector2 Touching = new(22, -70);
    private static readonly Vector2 DrawBack = new(24, -40);

    private readonly Picture paw = new Picture("Icon_Hand").Sized(HandSize).Pin(Anchor.Center);

    public TutorialHand()
    {
        var ripple = new ParticleWidget(Sparks.Ripple with { Tints = [Palette.Gold] }).Pin(Anchor.Center);
        this.With(ripple, paw).Pin(Anchor.Center);
        Attach(new Animator { DefaultState = Tap }).State(Tap, TapSeconds, Pose).At(TouchesAt, ripple.Play).Loop();
    }

    /// <summary>With none, or one that is hidden, the paw is out of sight.</summary>
    public SceneObject? Target { get; set; }

    protected override void OnDisable() => Target = null;

    protected override void LateUpdate()
    {
        Alpha = Target is { IsLive: true } ? 1 : 0;
        if (Target is { IsLive: true } target && Parent is Widget screen)
            Position = screen.ScreenToLocal(
                new Spotlight(target).Area.At(target is Widget ? SpotOnTarget : Anchor.Center)
            );
    }

    private void Pose(float time)
    {
        var pressed = Ease.InQuad.Between(0.1f, TouchesAt, time) - Ease.InOutSine.Between(0.55f, 1, time);
        paw.Position = Touching + DrawBack * (1 - pressed);
        paw.Scale = new(float.Lerp(1.08f, 0.94f, pressed));
    }
}
