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
    /// The skip button keeps off the game's own buttons, such as a pop-up's close button or the HUD's bonus: it moves
    /// to the other top corner, or to the middle, whichever is free.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!skipBtn.IsLive || skipBtn.ScreenRect is not { Width: > 0 } shown)
            return;
        var screen = Runtime.Current.Host.ScreenSize.X;
        var edge = Theme.HudEdge * Canvas.PixelsPerUnit;
        Area At(float share) =>
            shown with
            {
                Min = shown.Min with { X = edge + share * (screen - 2 * edge - shown.Width) },
            };
        if (!CoversAButton(shown))
            return;
        foreach (var place in SkipPlaces)
        {
            if (!CoversAButton(At(place)))
            {
                skipBtn.At(new Vector2(place, 1));
                return;
            }
        }
    }

    /// <summary>Across the top, in the order tried.</summary>
    private static readonly float[] SkipPlaces = [1, 0, 0.5f];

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
