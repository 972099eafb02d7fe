namespace Purrloft.Tutorial.Screens;

/// <summary>Darkens the game, but for a hole with a glowing rim.</summary>
[DrawnFromItsValues]
public sealed class TutorialMask : Widget, ILitHole
{
    private const float Darkness = 150f / 255;
    private const float FadeSeconds = 0.25f;

    /// <summary>The gold rim's width outside the hole, in canvas units.</summary>
    public const float RimWidth = 7;
    private const float GlowWidth = 14;
    private const float GlowsPerSecond = 1.1f;

    /// <summary>How far out of the hole the rim and the bright part of its glow reach, in canvas units.</summary>
    public const float RimReach = RimWidth + GlowWidth;

    /// <summary>The glow's width swings between a half and this many times its usual width.</summary>
    private const float MostGlow = 1.5f;

    /// <summary>A hole narrower or lower than this many canvas units lights nothing.</summary>
    private const float SmallestHole = 1;

    private readonly SKRoundRect outline = new();

    public TutorialMask() => Own(outline);

    /// <summary>None darkens everything.</summary>
    public Spotlight? Hole
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>A hole follows its target on the screen and its rim glows with the clock; without one it is flat.</summary>
    protected override bool DrawsFromItsValues => base.DrawsFromItsValues && Hole is null;

    /// <summary>It may start to follow the clock without counting a change.</summary>
    protected override bool ChangesUntold => true;

    private Area litOnScreen;
    private long litFrame = -1;

    protected override void OnEnable()
    {
        this.TweenAlpha(1, FadeSeconds).From(0);
        Game.UISystem.LitHole = this;
    }

    protected override void OnDisable()
    {
        Hole = null;
        if (Game.UISystem.LitHole == this)
            Game.UISystem.LitHole = null;
    }

    /// <summary>
    /// Whether the rim runs through a label of the world, as the next room's price sign beside the first office: one
    /// that stands for the target, or follows it, is the lesson's own and stays.
    /// </summary>
    public bool Cuts(Area area, InGameFloatingUI label)
    {
        if (Hole is not { Target.IsDestroyed: false } spot || IsAbout(label, spot.Target))
            return false;
        if (litFrame != Time.Frame)
            (litOnScreen, litFrame) = (OnScreen(spot.Lit), Time.Frame);
        return Spotlight.Crosses(litOnScreen, RimReach * Canvas.PixelsPerUnit, area);
    }

    /// <summary>The label holds the target, or stands over it or over a part of it.</summary>
    private static bool IsAbout(InGameFloatingUI label, SceneObject target) =>
        TutorialHand.Holds(label, target)
        || label.FollowTrans is { } over && (TutorialHand.Holds(target, over) || TutorialHand.Holds(over, target));

    /// <summary>The lit area as the hole is drawn, kept inside the screen with its rim, in screen pixels.</summary>
    private static Area OnScreen(Area lit) =>
        lit.ClampedTo(new Area(Vector2.Zero, Runtime.Current.Host.ScreenSize).Inset(RimWidth * Canvas.PixelsPerUnit));

    protected override void Draw(Painter painter)
    {
        // Kept inside the screen, so that its rim stays in sight where the target reaches an edge. A target wholly
        // beyond the mask's edge leaves nothing to light: the darkness is whole, rather than a rim round a hole of no
        // size, which a frame drawn again in part did not draw as the whole frame did.
        var hole = Hole is { Target.IsDestroyed: false, Lit: var lit }
            ? Area.Between(ScreenToLocal(lit.Min), ScreenToLocal(lit.Max)).ClampedTo(Rect.Inset(RimWidth))
            : default;
        if (hole.Width < SmallestHole || hole.Height < SmallestHole)
        {
            painter.DrawRoundRect(Rect.ToRect(), 0, painter.Fill(Palette.Ink.Faded(Darkness)));
            return;
        }
        outline.SetRect(hole.ToRect(), Theme.CardRadius, Theme.CardRadius);
        var glow = 1 + (MostGlow - 1) * MathF.Sin((float)(Time.Now * GlowsPerSecond % 1) * MathF.Tau);

        // The darkness is flat but for the hole, and only the rim glows from frame to frame: noted apart, the rest of the
        // screen under the mask is kept while the rim is drawn again.
        var edges = hole.ToRect();
        var canvas = painter.Noted(Rect.ToRect(), this, new Vector4(edges.Left, edges.Top, edges.Right, edges.Bottom));
        var rimReach = RimWidth + GlowWidth * MostGlow + Theme.Outline;
        painter.Noted(
            SKRect.Inflate(edges, rimReach, rimReach),
            outline,
            new Vector4(glow, 0, 0, 0),
            smoothEdged: true
        );
        canvas.Save();
        canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
        canvas.DrawRect(Rect.ToRect(), painter.Fill(Palette.Ink.Faded(Darkness)));
        canvas.DrawRoundRect(outline, painter.Stroke(Palette.Glow.Faded(0.3f), 2 * (RimWidth + GlowWidth * glow)));
        canvas.DrawRoundRect(outline, painter.Stroke(Palette.Gold, 2 * RimWidth));
        canvas.Restore();
    }
}
