namespace Purrloft.Tutorial.Screens;

/// <summary>What every tutorial has to show with, which its steps share.</summary>
public sealed class TutorialProps : Widget
{
    /// <summary>Keeps the skip button clear of the HUD's top bar.</summary>
    private const float BelowTopBar = 230;

    /// <param name="catcher">Lies behind the rest, and takes the taps that they leave.</param>
    public TutorialProps(Widget catcher)
    {
        Lock = catcher.Cover();
        var skipCorner = Theme.Hud(skipBtn.At(Anchor.TopRight).Margin(new Insets(0, BelowTopBar, 0, 0)));
        this.With(Lock, Mask.Cover(), Dialogue.At(Anchor.Bottom), Balloon, Hand, skipCorner);
        // A tap on what the tutorial shows is a tap on the tutorial.
        Mask.IgnoresInput = Dialogue.IgnoresInput = Balloon.IgnoresInput = Hand.IgnoresInput = true;
        FieldNames.Apply(this);
    }

    /// <summary>While it is shown, no tap reaches the game.</summary>
    public Widget Lock { get; }

    public TutorialMask Mask { get; } = new();

    public TutorialHand Hand { get; } = new();

    public TutorialBalloon Balloon { get; } = new();

    public TutorialConversation Dialogue { get; } = new();

    public LipButton skipBtn { get; } = Theme.Button("str_tuto_skip", Tone.Cream).Compact();

    /// <summary>
    /// The skip button keeps off the game's own buttons, such as a pop-up's close button, the HUD's bonus or the
    /// town's milestone strip, and off what the lesson lights: it moves to the other top corner or to the middle, and
    /// below them where the whole top is taken, whichever is free; where none is, to one that leaves the lit spot and
    /// the HUD's buttons clear, and failing that the lit spot alone. The HUD's buttons count even where something
    /// over them takes their taps, as a lesson's screen may.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!skipBtn.IsLive || skipBtn.ScreenRect is not { Width: > 0 } shown)
            return;
        var screen = Runtime.Current.Host.ScreenSize.X;
        var edge = Theme.HudEdge * Canvas.PixelsPerUnit;
        var row = RowPixels(shown);
        var firstTop = shown.Top + skipRow * row;
        Area At(float share, int down) =>
            new(
                edge + share * (screen - 2 * edge - shown.Width),
                firstTop - down * row - shown.Height,
                shown.Width,
                shown.Height
            );
        var hud = Game.UISystem.HudButtonAreas;
        bool OverTheHud(Area area) => hud.Any(button => Covers(area, button));
        if (!MoveFrom(shown, At, area => IsInTheWay(area) || OverTheHud(area)))
            if (!MoveFrom(shown, At, area => IsOverTheLitSpot(area) || OverTheHud(area)))
                MoveFrom(shown, At, IsOverTheLitSpot);
    }

    /// <summary>
    /// Moves the skip button to the first place where it is not in the way, unless it is not in the way already.
    /// </summary>
    /// <returns>Whether it now stands out of the way: false when every place is in the way.</returns>
    private bool MoveFrom(Area shown, Func<float, int, Area> at, Func<Area, bool> inTheWay)
    {
        if (!inTheWay(shown))
            return true;
        var rowUnits = RowPixels(shown) / Canvas.PixelsPerUnit;
        for (var down = 0; down < SkipRows; down++)
            foreach (var place in SkipPlaces)
            {
                if (inTheWay(at(place, down)))
                    continue;
                skipRow = down;
                skipBtn.At(new Vector2(place, 1)).Margin(new Insets(0, BelowTopBar + down * rowUnits, 0, 0));
                return true;
            }
        return false;
    }

    /// <summary>One row lower: the button's height and a small gap, in screen pixels.</summary>
    private static float RowPixels(Area shown) => shown.Height + Space.Small * Canvas.PixelsPerUnit;

    /// <summary>Across the top, in the order tried.</summary>
    private static readonly float[] SkipPlaces = [1, 0, 0.5f];

    /// <summary>How many rows down the skip button may go, each one button lower.</summary>
    private const int SkipRows = 3;

    /// <summary>The row that the skip button stands in now, 0 at the top.</summary>
    private int skipRow;

    private bool IsInTheWay(Area area) => IsOverTheLitSpot(area) || CoversAButton(area);

    /// <summary>More than a sliver of the skip button over a button: a touch at the edge leaves both tappable.</summary>
    private static bool Covers(Area skip, Area button)
    {
        var (min, max) = (Vector2.Max(skip.Min, button.Min), Vector2.Min(skip.Max, button.Max));
        return max.X - min.X > SliverPixels && max.Y - min.Y > SliverPixels;
    }

    private const float SliverPixels = 1.5f;

    /// <summary>
    /// Within a button's height of what the lesson lights, whose rim glows beyond it and whose edge a hurried tap may
    /// miss: a tap meant for the target would skip the lesson. Worse than covering one of the game's buttons.
    /// </summary>
    private bool IsOverTheLitSpot(Area area) =>
        Mask is { IsLive: true, Hole: { Target.IsDestroyed: false, Area: var lit } }
        && area.Overlaps(lit.Inset(-area.Height));

    private bool CoversAButton(Area area)
    {
        var own = FindAbove<Canvas>();
        foreach (var share in SkipProbes)
        {
            if (
                Runtime.Current.Input.HitTest(area.At(share), except: own) is { RootCanvas.IsWorldSpace: false } hit
                && hit.FindAbove<Button>() is not null
            )
                return true;
        }
        return false;
    }

    /// <summary>Where the skip button looks for a button under it: its middle and near its corners.</summary>
    private static readonly Vector2[] SkipProbes =
    [
        new(0.5f),
        new(0.1f, 0.1f),
        new(0.9f, 0.1f),
        new(0.1f, 0.9f),
        new(0.9f, 0.9f),
    ];

    public void Show(Prop props)
    {
        Mask.Active = props.HasFlag(Prop.Mask);
        Hand.Active = props.HasFlag(Prop.Hand);
        Balloon.Active = props.HasFlag(Prop.Balloon);
        Dialogue.Active = props.HasFlag(Prop.Dialogue);
    }
}
