namespace Purrloft.Tutorial.Screens;

/// <summary>A remark of the secretary's, with its tail on what she speaks of. Its parent must fill the screen.</summary>
public sealed class TutorialBalloon : Bubble
{
    private const float BalloonWidth = 860;

    /// <summary>The least width that still reads well, for a balloon that makes room for the skip button.</summary>
    private const float NarrowestWidth = 560;
    private const float PopSeconds = 0.25f;
    private const float PopFrom = 0.7f;

    /// <summary>How near a corner the tail may come, as a share of the width.</summary>
    private const float TailLimit = 0.07f;

    /// <summary>Canvas units at the top of the screen that belong to the HUD and the skip button.</summary>
    private const float Headroom = 360;

    private readonly Label title = Theme.Subheading().Colored(Theme.Accent);
    private readonly TapPrompt prompt = new();
    private Spotlight? subject;
    private arrayDir preferred;
    private Vector2 offset;

    public TutorialBalloon()
    {
        (Fill, MaxWidth, Width) = (Palette.Panel, BalloonWidth, BalloonWidth);
        var face = Theme.Avatar($"{CatLooks.Secretary}_Face");
        this.With(Row(face, Column(title, context).Gap(Space.Tiny).Left().Grow(), prompt.At(Anchor.Bottom)));
        Anchors = new Anchors(Anchor.Center, Anchor.Center);
    }

    /// <summary>The edge that has the tail.</summary>
    public enum arrayDir
    {
        Bottom,
        Top,
    }

    public Label context { get; } = Theme.Body();

    /// <summary>Shows that a tap anywhere goes on.</summary>
    public bool IsPrompting
    {
        get => prompt.IsShown;
        set => prompt.IsShown = value;
    }

    /// <param name="titleKey">Empty for no title.</param>
    public void Say(string textKey, string titleKey = "")
    {
        (context.Key, context.VisibleLetters, IsPrompting) = (textKey, int.MaxValue, false);
        title.Active = titleKey.Length > 0;
        if (title.Active)
            title.Key = titleKey;
        this.TweenScale(1, PopSeconds).From(new Vector2(PopFrom)).Ease(Ease.OutBack);
        SoundPlayer.Instance.PlaySound("effect_secretary_talking");
    }

    /// <param name="about">None leaves the balloon in the middle of the screen, or as far from it as the padding says.</param>
    /// <param name="dir">Gives way to the other when the balloon would not fit.</param>
    /// <param name="padding">In canvas units.</param>
    public void PointAt(Spotlight? about, arrayDir dir = arrayDir.Bottom, Vector2 padding = default) =>
        (subject, preferred, offset) = (about, dir, padding);

    protected override void LateUpdate()
    {
        if (subject is not { Target.IsDestroyed: false, Subject: var lit } || Parent is not Widget parent)
        {
            (TailAt, Position) = (preferred == arrayDir.Top ? Anchor.Top : Anchor.Bottom, offset);
            return;
        }

        var screen = parent.Rect.Inset(Space.Medium);
        var spot = Area.Between(parent.ScreenToLocal(lit.Min), parent.ScreenToLocal(lit.Max));
        var (above, below) = (spot.Top + Space.Small, spot.Bottom - Space.Small);
        if (parent.Children.Any(static prop => prop is TutorialHand { Active: true }))
            below = Math.Min(below, spot.Center.Y - TutorialHand.Reach);
        var isAbove =
            preferred == arrayDir.Bottom ? above + Size.Y <= screen.Top - Headroom : below - Size.Y < screen.Bottom;

        var width = BalloonWidth;
        var left = Math.Clamp(spot.Center.X - width / 2, screen.Left, screen.Right - width);
        var tipY = isAbove ? Math.Min(above, screen.Top - Size.Y) : Math.Max(below, screen.Bottom + Size.Y);
        // Below something at the top, the balloon leaves the skip button free: narrower beside it, else under it.
        // Pushed down, its tail would point at whatever lies between, such as the options button.
        if (!isAbove && tipY > screen.Top - Headroom)
        {
            var room = SkipLeft(parent) - Space.Small - left;
            if (room >= NarrowestWidth)
                width = Math.Min(width, room);
            else
                tipY = Math.Max(screen.Top - Headroom, screen.Bottom + Size.Y);
        }
        Width = width;
        var tail = Math.Clamp((spot.Center.X - left) / width, TailLimit, 1 - TailLimit);
        TailAt = new(tail, isAbove ? 0 : 1);
        Position = new Vector2(left + tail * width, tipY) + offset;
    }

    /// <summary>Where the skip button begins, in the parent's units; the far edge when there is none.</summary>
    private static float SkipLeft(Widget parent) =>
        parent is TutorialProps { skipBtn: { Active: true } skip }
            ? parent.ScreenToLocal(skip.ScreenRect.Min).X
            : parent.Rect.Right;
}
