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
        this.With(Lock, Mask.Cover(), Front.Cover(), Dialogue.At(Anchor.Bottom), Balloon, Hand, skipCorner);
        // A tap on what the tutorial shows is a tap on the tutorial.
        Mask.IgnoresInput = Dialogue.IgnoresInput = Balloon.IgnoresInput = Hand.IgnoresInput = true;
        FieldNames.Apply(this);
    }

    /// <summary>While it is shown, no tap reaches the game.</summary>
    public Widget Lock { get; }

    public TutorialMask Mask { get; } = new();

    /// <summary>Holds what a step lifts out of the game's screens, above the darkening, for the player to use.</summary>
    public Widget Front { get; } = new();

    public TutorialHand Hand { get; } = new();

    public TutorialBalloon Balloon { get; } = new();

    public TutorialConversation Dialogue { get; } = new();

    public LipButton skipBtn { get; } = Theme.Button("str_tuto_skip", Tone.Cream).Compact();

    /// <summary>
    /// The skip button keeps off the game's own buttons, texts and pictures, such as a pop-up's close button, the HUD's
    /// bonus, the town's milestone strip, a tab's name or a company's logo, and off what the lesson lights: it moves to
    /// the other top corner, to the middle or beside the HUD's side buttons, below them where the whole top is taken, up into the header of a page
    /// that covers the HUD, or down to the screen's bottom, whichever is free; where none is, to one that covers a
    /// picture alone, then to one that covers no button, then to one that leaves the lit spot and the HUD's buttons
    /// clear, and failing that the lit spot alone. The HUD's buttons count even where something over them takes their
    /// taps, as a lesson's screen may, but not under a page's ground.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!skipBtn.IsLive || skipBtn.ScreenRect is not { Width: > 0 } shown)
            return;
        var screen = Runtime.Current.Host.ScreenSize.X;
        var edge = Theme.HudEdge * HudPixelsPerUnit;
        // The top of the screen, from which the skip button's margin is measured.
        var origin = shown.Top + skipMargin * HudPixelsPerUnit;
        Area At(float share, float margin) =>
            new(
                edge + share * (screen - 2 * edge - shown.Width),
                origin - margin * HudPixelsPerUnit - shown.Height,
                shown.Width,
                shown.Height
            );
        lowestMargin = (origin - shown.Height - edge) / HudPixelsPerUnit;
        var hud = Game.UISystem.HudButtonAreas;
        // A panel opened over the world, such as a building's card, stands for a pop-up and is kept clear as the HUD is.
        var panels = Game.UISystem.WorldPanelAreas;
        bool OverTheHud(Area area) =>
            (hud.Any(button => Covers(area, button)) && !IsOnAPagesGround(area))
            || panels.Any(panel => Covers(area, panel));
        if (!MoveFrom(shown, At, area => IsInTheWay(area) || CoversAPicture(area) || OverTheHud(area)))
            if (!MoveFrom(shown, At, area => IsInTheWay(area) || OverTheHud(area)))
                if (!MoveFrom(shown, At, area => IsOverTheLitSpotOrAButton(area) || OverTheHud(area)))
                    if (!MoveFrom(shown, At, area => IsOverTheLitSpot(area) || OverTheHud(area)))
                        MoveFrom(shown, At, IsOverTheLitSpot);
    }

    /// <summary>
    /// Moves the skip button to the first place where it is not in the way, unless it is not in the way already and
    /// stands at the top.
    /// </summary>
    /// <returns>Whether it now stands out of the way: false when every place is in the way.</returns>
    private bool MoveFrom(Area shown, Func<float, float, Area> at, Func<Area, bool> inTheWay)
    {
        // Off the row under the top bar only for want of room there, at the bottom or a row lower as beside a tall
        // pop-up, it goes back up as soon as there is; and off the corners only for want of room there, as while a
        // pop-up's close button stood in one, it goes back to a corner.
        if (!inTheWay(shown) && skipMargin == BelowTopBar && skipShare is 0 or 1)
            return true;
        var row = shown.Height / HudPixelsPerUnit + Space.Small;
        foreach (var margin in Margins(row))
        {
            for (var i = 0; i < SkipPlaces.Length; i++)
            {
                var place = SkipPlaces[i] switch
                {
                    SkipPlace.RightCorner => 1,
                    SkipPlace.LeftCorner => 0,
                    SkipPlace.BesideRight => Beside(at, margin, inward: 0),
                    SkipPlace.BesideLeft => Beside(at, margin, inward: 1),
                    _ => 0.5f,
                };
                if (place is < 0 or > 1)
                    continue;
                var area = at(place, margin);
                if (inTheWay(area) || ((margin < BelowTopBar || IsAtTheBottom(margin)) && TouchesTheHud(area)))
                    continue;
                (skipMargin, skipShare) = (margin, place);
                skipBtn.At(new Vector2(place, 1)).Margin(new Insets(0, margin, 0, 0));
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The place, as a share across the top, just inside the HUD's buttons that the skip button would stand on in a
    /// corner: from the right corner leftwards, or from the left one rightwards. Outside 0 to 1 where there is none.
    /// </summary>
    /// <param name="inward">0 from the right corner, 1 from the left.</param>
    private static float Beside(Func<float, float, Area> at, float margin, int inward)
    {
        var (start, end) = (at(0, margin), at(1, margin));
        var travel = end.Left - start.Left;
        if (travel <= 0)
            return -1;
        var place = inward == 0 ? 1f : 0f;
        var gap = Space.Small * HudPixelsPerUnit;
        var hud = Game.UISystem.HudButtonAreas;
        for (var step = 0; step < MostSlides; step++)
        {
            var area = at(place, margin);
            var moved = false;
            for (var b = 0; b < hud.Count; b++)
            {
                var button = hud[b];
                if (!Covers(area, button))
                    continue;
                var left = inward == 0 ? button.Left - gap - area.Width : button.Right + gap;
                place = (left - start.Left) / travel;
                moved = true;
                break;
            }
            if (!moved)
                return step == 0 ? -1 : place;
        }
        return -1;
    }

    /// <summary>Side columns of buttons that the skip button may pass, two of them and a button standing out.</summary>
    private const int MostSlides = 3;

    /// <summary>
    /// The heights that the skip button may stand at, in canvas units below the screen's top, in the order tried:
    /// below the HUD's top bar and up to two rows lower, each a button's height and a small gap; then up into the top
    /// bar and to the screen's very top, where a page that covers the HUD leaves its header's corners free; and last
    /// to the screen's bottom, below a pop-up whose top is all buttons, texts and pictures, such as the first list of
    /// tenants, whose first company's logo stands where the skip button would; and where the bottom is the HUD's too,
    /// further down beside the side buttons, as on a short window where the lesson lights the top's middle.
    /// </summary>
    private IEnumerable<float> Margins(float row) =>
        [
            BelowTopBar,
            BelowTopBar + row,
            BelowTopBar + 2 * row,
            BelowTopBar - row,
            Space.Tiny,
            lowestMargin,
            BelowTopBar + 3 * row,
            BelowTopBar + 4 * row,
        ];

    /// <summary>The margin that sets the skip button on the screen's bottom edge, in canvas units.</summary>
    private float lowestMargin;

    private bool IsAtTheBottom(float margin) => Math.Abs(margin - lowestMargin) < 1;

    /// <summary>The skip button stands in the HUD's frame, which a short window draws larger.</summary>
    private static float HudPixelsPerUnit => Canvas.PixelsPerUnit * HudFrame.Enlargement;

    /// <summary>
    /// Across the top, in the order tried: a corner, else just inside the side buttons that the corner would stand on,
    /// so that the button keeps to the HUD's corners; the middle only where neither side has room, since there it
    /// stands over the world, such as the far corner of a wide window's building.
    /// </summary>
    private static readonly SkipPlace[] SkipPlaces =
    [
        SkipPlace.RightCorner,
        SkipPlace.LeftCorner,
        SkipPlace.BesideRight,
        SkipPlace.BesideLeft,
        SkipPlace.Middle,
    ];

    private enum SkipPlace
    {
        RightCorner,
        LeftCorner,
        BesideRight,
        BesideLeft,
        Middle,
    }

    /// <summary>How far below the screen's top the skip button stands now, in canvas units.</summary>
    private float skipMargin = BelowTopBar;

    /// <summary>Where across the top the skip button stands now, from the left corner at 0 to the right one at 1.</summary>
    private float skipShare = 1;

    private bool IsInTheWay(Area area) => IsOverTheLitSpotOrAButton(area) || CoversAText(area) || CrossesARim(area);

    /// <summary>
    /// Whether the skip button would stand half on a pop-up and half off it, across its rim: it stands wholly on the
    /// pop-up or wholly beside it, or it reads as a part of the pop-up that slipped.
    /// </summary>
    private static bool CrossesARim(Area area)
    {
        var panels = Game.UISystem.PopupAreas;
        for (var i = 0; i < panels.Count; i++)
        {
            if (Covers(area, panels[i]) && !Within(area, panels[i]))
                return true;
        }
        return false;
    }

    private static bool Within(Area inner, Area outer) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    private bool IsOverTheLitSpotOrAButton(Area area) => IsOverTheLitSpot(area) || CoversAButton(area);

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
        foreach (var share in SkipProbes)
        {
            if (ScreenWidgetAt(area.At(share)) is { } hit && hit.FindAbove<Button>() is not null)
                return true;
        }
        return false;
    }

    /// <summary>Whether a text of the screens under the skip button shows within its area.</summary>
    private bool CoversAText(Area area) => CoversAny(area, HasTextWithin);

    /// <summary>Whether a picture of the screens under the skip button, such as an icon or a logo, shows within its area.</summary>
    private bool CoversAPicture(Area area) => CoversAny(area, HasPictureWithin);

    private bool CoversAny(Area area, Func<SceneObject, Area, bool> shows)
    {
        foreach (var share in SkipProbes)
        {
            if (ScreenWidgetAt(area.At(share)) is { } hit && ScreenOf(hit) is { } screen && shows(screen, area))
                return true;
        }
        return false;
    }

    /// <summary>The screen that a widget belongs to: a pop-up or a page, or a panel opened over the world, which stands for one.</summary>
    private static SceneObject? ScreenOf(Widget hit) =>
        (SceneObject?)hit.FindAbove<UIBase>()
        ?? (hit.FindAbove<InGameFloatingUI>() is { IsPanel: true } panel ? panel : null);

    /// <summary>A picture wider or taller than this share of the screen's width is a panel's art, not an icon.</summary>
    private const float LargestIcon = 0.3f;

    private static bool HasPictureWithin(SceneObject node, Area area)
    {
        var largest = Runtime.Current.Host.ScreenSize.X * LargestIcon;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not Widget { IsLive: true, Alpha: > 0 } child || !child.ScreenRect.Overlaps(area))
                continue;
            if (
                child is Picture { Sprite: not null, Mode: not PictureMode.Tiled } picture
                && Math.Max(picture.ScreenRect.Width, picture.ScreenRect.Height) <= largest
            )
                return true;
            if (HasPictureWithin(child, area))
                return true;
        }
        return false;
    }

    /// <summary>Whether an area touches any of the HUD's pills, texts or buttons, unless a page's ground hides them.</summary>
    private bool TouchesTheHud(Area area) =>
        Game.UISystem.HudAreas.Any(piece => piece.Overlaps(area)) && !IsOnAPagesGround(area);

    /// <summary>Wholly on the ground of a page, which hides the HUD beneath it.</summary>
    private bool IsOnAPagesGround(Area area) =>
        SkipProbes.All(share => ScreenWidgetAt(area.At(share))?.FindAbove<Backdrop>() is not null);

    /// <summary>The frontmost widget of the interface, not of the world or of the lesson, that stops the pointer.</summary>
    private Widget? ScreenWidgetAt(Vector2 point) =>
        Runtime.Current.Input.HitTest(point, except: FindAbove<Canvas>()) is { RootCanvas.IsWorldSpace: false } hit
            ? hit
            : null;

    private static bool HasTextWithin(SceneObject node, Area area)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not Widget { IsLive: true, Alpha: > 0 } child)
                continue;
            // A label may be wider than its text, such as a title across its header.
            if (
                child is Label { Text.Length: > 0 } label
                    ? label.ToScreen(label.TextRect).Overlaps(area)
                    : child.ScreenRect.Overlaps(area) && HasTextWithin(child, area)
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
