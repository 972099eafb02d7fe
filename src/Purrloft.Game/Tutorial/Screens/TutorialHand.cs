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

    /// <summary>
    /// The paw reaches up from below and to the right, so that it leaves a button's caption in sight. Across and at
    /// the top the paw stays whole on the screen; at the bottom only its tip must, as it may reach in from below.
    /// </summary>
    private static readonly Approach FromBelow = new(
        SpotOnTarget: new(0.68f, 0.36f),
        Turn: 0,
        ReachBeforeSpot: new(66, 24),
        ReachBeyondSpot: new(134, 18)
    );

    /// <summary>
    /// The paw reaches in from the right at the target's middle height, for a target with words of its own below or
    /// above it, such as a room's name under its price: from below it would hide them.
    /// </summary>
    private static readonly Approach FromTheRight = new(
        SpotOnTarget: new(0.92f, 0.5f),
        Turn: 90,
        ReachBeforeSpot: new(24, 66),
        ReachBeyondSpot: new(198, 134)
    );

    /// <summary>
    /// From the right at the picture's height, for a HUD button with its caption under the picture: at its middle
    /// height the paw would still reach down over the caption.
    /// </summary>
    private static readonly Approach FromTheRightHigh = FromTheRight with { SpotOnTarget = new(0.92f, 0.74f) };

    /// <summary>From the left, for such a target held against the screen's right edge.</summary>
    private static readonly Approach FromTheLeft = new(
        SpotOnTarget: new(0.08f, 0.5f),
        Turn: -90,
        ReachBeforeSpot: new(198, 134),
        ReachBeyondSpot: new(24, 66)
    );

    /// <summary>
    /// From below onto the target's middle, the paw kept on the target itself: for a card among others of a grid,
    /// where reaching in from below or beside it the paw would lie on the next card.
    /// </summary>
    private static readonly Approach OntoTheMiddle = FromBelow with { SpotOnTarget = new(0.5f, 0.62f) };

    /// <summary>In the order tried.</summary>
    private static readonly Approach[] Approaches =
    [
        FromBelow,
        FromTheRight,
        FromTheRightHigh,
        FromTheLeft,
        OntoTheMiddle,
    ];

    // The paw's middle while its tip is on the spot, and how far it draws back from there, as it reaches from below.
    private static readonly Vector2 Touching = new(22, -70);
    private static readonly Vector2 DrawBack = new(24, -40);

    private Approach approach = FromBelow;

    /// <summary>The paw's size as it is drawn back, before it taps.</summary>
    private const float LargestScale = 1.08f;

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
    public Vector2 Spot => SpotFor(approach);

    /// <summary>Where the paw is drawn, in screen pixels.</summary>
    public Area PawArea => paw.ScreenRect;

    /// <summary>Where the paw is drawn at any moment of its tap, in screen pixels: it holds still while the paw taps.</summary>
    public Area TapArea => Parent is Widget screen ? DrawnFor(screen, approach) : PawArea;

    /// <summary>
    /// The words that go with the target, which the paw leaves in sight: those of its sign in the world, and those of
    /// the card that it sits on, such as a company's name and description beside the button that opens it. In screen
    /// pixels.
    /// </summary>
    public IEnumerable<Area> SpokenOf => Target is null ? [] : new Spotlight(Target).Words.Concat(CardWords);

    /// <summary>The words of the row-sized card that holds the target, outside the target itself.</summary>
    private IEnumerable<Area> CardWords
    {
        get
        {
            if (
                Target is not Widget target
                || target.FindAbove<Card>() is not { } card
                || card.ScreenRect.Height > Runtime.Current.Host.ScreenSize.Y / 3
            )
                yield break;
            foreach (var label in card.FindAll<Label>())
            {
                if (label.IsLive && !string.IsNullOrWhiteSpace(label.Text) && !Holds(target, label))
                    yield return label.ToScreen(label.TextRect);
            }
        }
    }

    /// <summary>
    /// The words on the target itself, such as a button's caption or the price on it: the paw leaves them in sight
    /// where some way of reaching the target can. In screen pixels.
    /// </summary>
    public IEnumerable<Area> Caption
    {
        get
        {
            if (Target is not Widget target)
                yield break;
            foreach (var label in target.FindAll<Label>())
            {
                if (label.IsLive && !string.IsNullOrWhiteSpace(label.Text))
                    yield return label.ToScreen(label.TextRect);
            }
        }
    }

    private Vector2 SpotFor(Approach way) =>
        Target is null ? default : new Spotlight(Target).Area.At(Target is Widget ? way.SpotOnTarget : OnFigure);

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
        var shown = Target is { IsLive: true } && !IsTargetCovered;
        if (Target is { IsLive: true } target && Parent is Widget screen)
        {
            // The paw never draws over the HUD, a pop-up or a page that does not hold its target: where no way of
            // reaching the target keeps clear of them, it waits out of sight, as the world's labels do.
            // A paw on a card beside the target would seem to point at that card: a way that keeps off the target's
            // neighbours comes first. Then one that leaves the target's own caption in sight; a paw over it still
            // beats none.
            var neighbours = Neighbours(target);
            var clear =
                Array.Find(Approaches, way => IsClear(screen, way, target, true) && KeepsOff(screen, way, neighbours))
                ?? Array.Find(
                    Approaches,
                    way => IsClear(screen, way, target, false) && KeepsOff(screen, way, neighbours)
                )
                ?? Array.Find(Approaches, way => IsClear(screen, way, target, keepsCaption: true))
                ?? Array.Find(Approaches, way => IsClear(screen, way, target, keepsCaption: false));
            shown &= clear is not null;
            approach =
                clear
                ?? Array.Find(Approaches, way => !HidesWhatItSpeaksOf(screen, way, keepsCaption: false))
                ?? FromBelow;
            paw.Rotation = approach.Turn;
            Position = KeptInside(screen.Rect, screen.ScreenToLocal(Spot), approach);
        }
        Alpha = shown ? 1 : 0;
    }

    private bool IsClear(Widget screen, Approach way, SceneObject target, bool keepsCaption) =>
        !HidesWhatItSpeaksOf(screen, way, keepsCaption)
        && Game.UISystem.IsClearForPaw(DrawnFor(screen, way), target, this);

    /// <summary>
    /// The other cells of the grid that holds the target, such as the cards beside a manager's card, in screen pixels;
    /// none for a target outside a grid.
    /// </summary>
    private static List<Area> Neighbours(SceneObject target)
    {
        for (SceneObject? node = target; node is not null; node = node.Parent)
        {
            if (node.Parent is not GridBox grid)
                continue;
            return
            [
                .. grid
                    .Children.OfType<Widget>()
                    .Where(cell => cell != node && cell.IsLive)
                    .Select(cell => cell.ScreenRect),
            ];
        }
        return [];
    }

    private bool KeepsOff(Widget screen, Approach way, List<Area> neighbours)
    {
        var drawn = DrawnFor(screen, way);
        return !neighbours.Exists(cell => cell.Overlaps(drawn));
    }

    /// <summary>Whether the paw, reaching in this way, would lie over the words that go with its target.</summary>
    /// <param name="keepsCaption">Whether the words on the target itself count too.</param>
    private bool HidesWhatItSpeaksOf(Widget screen, Approach way, bool keepsCaption)
    {
        var drawn = DrawnFor(screen, way);
        foreach (var words in keepsCaption ? SpokenOf.Concat(Caption) : SpokenOf)
        {
            if (words.Overlaps(drawn))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The screen area, in pixels, that the paw covers over a whole tap when it reaches in this way: touching, and
    /// drawn back at its largest.
    /// </summary>
    private Area DrawnFor(Widget screen, Approach way)
    {
        var spot = SpotFor(way);
        var local = screen.ScreenToLocal(spot);
        // Held inside the screen, the paw stands apart from its spot.
        var kept = spot + (KeptInside(screen.Rect, local, way) - local) * Canvas.PixelsPerUnit;
        var size = new Vector2(HandSize * LargestScale * Canvas.PixelsPerUnit);
        var touching = kept + Turned(Touching, way.Turn) * Canvas.PixelsPerUnit;
        var back = touching + Turned(DrawBack, way.Turn) * Canvas.PixelsPerUnit;
        return Area.Between(Vector2.Min(touching, back) - size / 2, Vector2.Max(touching, back) + size / 2);
    }

    /// <summary>A target beyond the screen's side still shows its paw, at the edge nearest to it.</summary>
    private static Vector2 KeptInside(Area room, Vector2 spot, Approach way) =>
        Vector2.Clamp(spot, room.Min + way.ReachBeforeSpot, room.Max - way.ReachBeyondSpot);

    /// <summary>An offset of the paw reaching from below, for a paw turned anticlockwise by this many degrees.</summary>
    private static Vector2 Turned(Vector2 offset, float turn) =>
        Vector2.Transform(offset, Matrix3x2.CreateRotation(float.DegreesToRadians(turn)));

    public static bool Holds(SceneObject outer, SceneObject inner)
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
        paw.Position = Turned(Touching + DrawBack * (1 - pressed), approach.Turn);
        paw.Scale = new(float.Lerp(LargestScale, 0.94f, pressed));
    }

    /// <summary>How the paw reaches its spot: where on the target, turned how many degrees anticlockwise, and the room it takes around the spot.</summary>
    private sealed record Approach(Vector2 SpotOnTarget, float Turn, Vector2 ReachBeforeSpot, Vector2 ReachBeyondSpot);
}
