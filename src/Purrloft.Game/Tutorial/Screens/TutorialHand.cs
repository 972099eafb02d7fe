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

    /// <summary>Below the middle of a room or a figure, so that the paw leaves its sign in sight.</summary>
    private static readonly Vector2 OnFigure = new(0.5f, 0.3f);

    /// <summary>Low and to the right, so that the paw leaves a button's caption in sight.</summary>
    private static readonly Vector2 SpotOnTarget = new(0.68f, 0.36f);

    // The paw's middle while its tip is on the spot, and how far it draws back from there.
    private static readonly Vector2 Touching = new(22, -70);
    private static readonly Vector2 DrawBack = new(24, -40);

    /// <summary>
    /// Around the spot, how far the paw reaches at its farthest: it hangs below and to the right. Across and at the
    /// top the paw stays whole on the screen; at the bottom only its tip must, as it may reach in from below.
    /// </summary>
    private static readonly Vector2 ReachBeforeSpot = new(66, 24);

    private static readonly Vector2 ReachBeyondSpot = new(134, 18);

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

    /// <summary>Where the paw taps, in screen pixels.</summary>
    public Vector2 Spot =>
        Target is null ? default : new Spotlight(Target).Area.At(Target is Widget ? SpotOnTarget : OnFigure);

    /// <summary>
    /// Whether something that the lesson does not own, such as a pop-up or a page, lies over the target where the paw
    /// would tap: the paw never draws over what hides its target.
    /// </summary>
    public bool IsTargetCovered =>
        Target is { } target
        && Runtime.Current.Input.HitTest(Spot, except: FindAbove<Canvas>()) is { RootCanvas.IsWorldSpace: false } hit
        && !(target is Widget widget && (Holds(widget, hit) || Holds(hit, widget)));

    protected override void LateUpdate()
    {
        Alpha = Target is { IsLive: true } && !IsTargetCovered ? 1 : 0;
        if (Target is { IsLive: true } && Parent is Widget screen)
            Position = KeptInside(screen.Rect, screen.ScreenToLocal(Spot));
    }

    /// <summary>A target beyond the screen's side still shows its paw, at the edge nearest to it.</summary>
    private static Vector2 KeptInside(Area room, Vector2 spot) =>
        Vector2.Clamp(spot, room.Min + ReachBeforeSpot, room.Max - ReachBeyondSpot);

    private static bool Holds(SceneObject outer, SceneObject inner)
    {
        for (SceneObject? node = inner; node is not null; node = node.Parent)
        {
            if (node == outer)
                return true;
        }
        return false;
    }

    private void Pose(float time)
    {
        var pressed = Ease.InQuad.Between(0.1f, TouchesAt, time) - Ease.InOutSine.Between(0.55f, 1, time);
        paw.Position = Touching + DrawBack * (1 - pressed);
        paw.Scale = new(float.Lerp(1.08f, 0.94f, pressed));
    }
}
