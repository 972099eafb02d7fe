namespace Purrloft.Tutorial.Screens;

/// <summary>Darkens the game, but for a hole with a glowing rim.</summary>
public sealed class TutorialMask : Widget
{
    private const float Darkness = 150f / 255;
    private const float FadeSeconds = 0.25f;
    private const float RimWidth = 7;
    private const float GlowWidth = 14;
    private const float GlowsPerSecond = 1.1f;

    private readonly SKRoundRect outline = new();

    public TutorialMask() => Own(outline);

    /// <summary>None darkens everything.</summary>
    public Spotlight? Hole { get; set; }

    protected override void OnEnable() => this.TweenAlpha(1, FadeSeconds).From(0);

    protected override void OnDisable() => Hole = null;

    protected override void Draw(Painter painter)
    {
        if (Hole is not { Target.IsDestroyed: false, Area: var lit })
        {
            painter.Shapes().DrawRect(Rect.ToRect(), painter.Fill(Palette.Ink.Faded(Darkness)));
            return;
        }

        // Kept inside the screen, so that its rim stays in sight where the target reaches an edge.
        var hole = Area.Between(ScreenToLocal(lit.Min), ScreenToLocal(lit.Max)).ClampedTo(Rect.Inset(RimWidth));
        outline.SetRect(hole.ToRect(), Theme.CardRadius, Theme.CardRadius);
        var glow = 1 + MathF.Sin((float)(Time.Now * GlowsPerSecond % 1) * MathF.Tau) / 2;

        var canvas = painter.Shapes();
        canvas.Save();
        canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
        canvas.DrawRect(Rect.ToRect(), painter.Fill(Palette.Ink.Faded(Darkness)));
        canvas.DrawRoundRect(outline, painter.Stroke(Palette.Glow.Faded(0.3f), 2 * (RimWidth + GlowWidth * glow)));
        canvas.DrawRoundRect(outline, painter.Stroke(Palette.Gold, 2 * RimWidth));
        canvas.Restore();
    }
}
