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

    /// <summary>How many of its own heights below its target a balloon under a pop-up stands far from it.</summary>
    private const float FarFromTarget = 1;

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
        // The arrow stands under the text rather than beside it: in a column of its own it took its width from every
        // line, and a text that two lines would hold wrapped onto a third. Beside the face, one or two lines leave
        // the room under them anyway.
        this.With(Row(face, Column(title, context, prompt.At(Anchor.Right)).Gap(Space.Tiny).Left().Grow()));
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
        if (
            subject is not { Target.IsDestroyed: false, Subject: var lit, Area: var pointed }
            || Parent is not Widget parent
        )
        {
            (TailAt, Position, ShowsTail) = (preferred == arrayDir.Top ? Anchor.Top : Anchor.Bottom, offset, true);
            return;
        }

        var screen = parent.Rect.Inset(Space.Medium);
        var spot = Area.Between(parent.ScreenToLocal(lit.Min), parent.ScreenToLocal(lit.Max));
        // The balloon keeps clear of the whole card, but its tail points at the target itself: over a list of
        // companies, at the first one's button rather than the middle of its row, over the next company's name.
        var target = parent.ScreenToLocal(pointed.Center);
        var aim = target.X;
        var (above, below) = (spot.Top + Space.Small, spot.Bottom - Space.Small);
        // The paw's tip is on the target, and its body reaches down from there, past the card's edge.
        if (parent.Children.Any(static prop => prop is TutorialHand { Active: true }))
            below = Math.Min(below, target.Y - TutorialHand.Reach);
        var isAbove =
            preferred == arrayDir.Bottom ? above + Size.Y <= screen.Top - Headroom : below - Size.Y < screen.Bottom;

        var width = BalloonWidth;
        var left = Math.Clamp(aim - width / 2, screen.Left, screen.Right - width);
        var tipY = isAbove ? Math.Min(above, screen.Top - Size.Y) : Math.Max(below, screen.Bottom + Size.Y);
        // Below something at the top, the balloon leaves the skip button free: narrower beside it, else under it.
        // Pushed down, its tail would point at whatever lies between, such as the options button.
        var right = screen.Right;
        if (!isAbove && tipY > screen.Top - Headroom)
        {
            var room = SkipLeft(parent) - Space.Small - left;
            if (room >= NarrowestWidth)
                (width, right) = (Math.Min(width, room), left + Math.Min(width, room));
            else
                tipY = Math.Max(screen.Top - Headroom, screen.Bottom + Size.Y);
        }
        if (!isAbove && UnderTheList(parent, tipY, screen, left, width) is { } under)
            (tipY, width, right) = under;
        if (!isAbove && UnderThePopup(parent, tipY, screen, left, width) is { } clear)
            tipY = clear;
        if (!isAbove && UnderThePanel(parent, tipY, screen) is { } clearOfPanel)
            tipY = clearOfPanel;
        var clearOfRows = !isAbove ? UnderTheRows(parent, tipY, screen, left, width) : null;
        ShowsTail = clearOfRows is null;
        tipY = clearOfRows ?? tipY;
        var own = subject is { Target: Widget widget } ? widget.ScreenRect : pointed;
        if (isAbove && OverTheHudButton(parent, tipY, left, width, own) is { } over)
            tipY = over;
        var band = isAbove ? (From: tipY, To: tipY + Size.Y) : (From: tipY - Size.Y, To: tipY);
        // Beside the pop-up, the balloon has no button of the HUD to make way for.
        if (BesideThePopup(parent, screen, target, band, left, width) is (var sideWidth, var tipX, var sideTip))
        {
            Width = sideWidth;
            var bottom = Math.Clamp(sideTip - Size.Y / 2, screen.Bottom, Math.Max(screen.Bottom, screen.Top - Size.Y));
            TailAt = new(0, Math.Clamp((sideTip - bottom) / Math.Max(1, Size.Y), TailLimit, 1 - TailLimit));
            Position = new Vector2(tipX, bottom + TailAt.Y * Size.Y) + offset;
            return;
        }
        if (BesideTheHud(parent, band, aim, screen.Left, right, left, width) is { } beside)
            (left, width) = beside;
        else if (!isAbove && PastTheHudButton(parent, band, aim, screen) is (var pastWidth, var pastX))
        {
            Width = pastWidth;
            TailAt = new(0, 1 - TailLimit);
            Position = new Vector2(pastX, band.From + TailAt.Y * Size.Y) + offset;
            return;
        }
        Width = width;
        var tail = Math.Clamp((aim - left) / width, TailLimit, 1 - TailLimit);
        TailAt = new(tail, isAbove ? 0 : 1);
        Position = new Vector2(left + tail * width, tipY) + offset;
    }

    /// <summary>
    /// Where a balloon that would cover one of the HUD's buttons fits between them instead, narrower, such as between
    /// the town's two columns of buttons beside its depot: its left edge and width in the parent's units, or null
    /// where it covers none, where what is left between them would not read well or would leave the target aside.
    /// </summary>
    /// <param name="band">The balloon's bottom and top.</param>
    private static (float Left, float Width)? BesideTheHud(
        Widget parent,
        (float From, float To) band,
        float aim,
        float from,
        float to,
        float left,
        float width
    )
    {
        var covers = false;
        foreach (var shown in Game.UISystem.HudButtonAreas)
        {
            var button = Area.Between(parent.ScreenToLocal(shown.Min), parent.ScreenToLocal(shown.Max));
            if (button.Bottom >= band.To + Space.Small || button.Top <= band.From - Space.Small)
                continue;
            covers |= button.Right > left && button.Left < left + width;
            if (button.Center.X < aim)
                from = Math.Max(from, button.Right + Space.Small);
            else
                to = Math.Min(to, button.Left - Space.Small);
        }
        // The tail must still reach what the balloon speaks of, such as the level beside the options button.
        if (!covers || to - from < NarrowestWidth || aim < from || aim > to)
            return null;
        var narrowed = Math.Min(width, to - from);
        // Where the balloon fills the room, to less its width may fall a rounding short of from.
        return (Math.Clamp(aim - narrowed / 2, from, Math.Max(from, to - narrowed)), narrowed);
    }

    /// <summary>
    /// Where a balloon under a target at the top would cover the HUD's button right under it, such as the options
    /// button under the player's level, it stands past that button instead, its tail pointing across at the target
    /// from its top corner: its width and its tail's tip in the parent's units; null where it covers no such button,
    /// or where the room past it, short of the skip button and the HUD's other buttons, would not read well.
    /// </summary>
    private static (float Width, float TipX)? PastTheHudButton(
        Widget parent,
        (float From, float To) band,
        float aim,
        Area screen
    )
    {
        var buttons = Game
            .UISystem.HudButtonAreas.Select(shown => Local(parent, shown))
            .Where(button => button.Bottom < band.To - Space.Small && button.Top > band.From + Space.Small)
            .ToList();
        if (buttons.Find(button => button.Left <= aim && aim <= button.Right) is not { Width: > 0 } under)
            return null;
        var tipX = under.Right + Space.Small;
        var right = Math.Min(screen.Right, SkipLeft(parent) - Space.Small);
        foreach (var button in buttons)
        {
            if (button.Left >= tipX)
                right = Math.Min(right, button.Left - Space.Small);
        }
        var width = Math.Min(BalloonWidth, right - tipX);
        return width < NarrowestWidth ? null : (width, tipX);
    }

    /// <summary>
    /// Where a balloon under a row of a list that goes on down below it, such as the tenants to meet, stands under the list
    /// instead, so that it hides none of the other rows: its tip's height, width and right edge in the parent's units,
    /// narrower beside the skip button where that is in the way; null where the target is in no list, where the list
    /// ends above the balloon anyway, or where there is no room under it.
    /// </summary>
    private (float TipY, float Width, float Right)? UnderTheList(
        Widget parent,
        float tipY,
        Area screen,
        float left,
        float width
    )
    {
        if (subject is not { Target: Widget target } || target.FindAbove<ScrollView>() is not { IsVertical: true } list)
            return null;
        var viewport = list.ScreenRect;
        var listBottom = parent.ScreenToLocal(viewport.Min).Y - Space.Small;
        if (tipY - Size.Y <= listBottom + Space.Small || listBottom - Size.Y < screen.Bottom)
            return null;
        var right = screen.Right;
        if (parent is TutorialProps { skipBtn: { Active: true } skip })
        {
            var button = Area.Between(
                parent.ScreenToLocal(skip.ScreenRect.Min),
                parent.ScreenToLocal(skip.ScreenRect.Max)
            );
            if (button.Top > listBottom - Size.Y && button.Bottom < listBottom)
                right = Math.Min(right, button.Left - Space.Small);
        }
        var fitted = Math.Min(width, right - left);
        return fitted < NarrowestWidth ? null : (listBottom, fitted, left + fitted);
    }

    /// <summary>
    /// Where a balloon above its target whose foot would run through a button of the HUD between them, such as the
    /// managers' button over the suitcases, comes down over the whole of that button, so that no half of its caption
    /// peeks out under the balloon: down to the target's top, its tip's height in the parent's units; null
    /// where it cuts no button.
    /// </summary>
    /// <param name="own">The target's own area, in screen pixels, without the padding around it.</param>
    private static float? OverTheHudButton(Widget parent, float tipY, float left, float width, Area own)
    {
        var target = Local(parent, own);
        var lowest = tipY;
        foreach (var shown in Game.UISystem.HudButtonAreas)
        {
            var button = Local(parent, shown);
            if (
                button.Overlaps(target)
                || button.Right <= left
                || button.Left >= left + width
                || button.Bottom >= tipY
                || button.Top <= tipY
            )
                continue;
            // Its caption lies under it, between it and the target: down to the target.
            lowest = Math.Min(lowest, target.Top);
        }
        return lowest < tipY ? lowest : null;
    }

    /// <summary>
    /// Where a balloon under its target that would hide another button of the pop-up holding the target, such as the
    /// day's delivery track under an order's deliver button, stands under the pop-up instead: its tip's height in the
    /// parent's units; null where it hides no button or where the screen has no room under the pop-up.
    /// </summary>
    private float? UnderThePopup(Widget parent, float tipY, Area screen, float left, float width)
    {
        if (subject is not { Target: Widget target } || target.FindAbove<PopupFrame>() is not { } frame)
            return null;
        var band = Area.Between(new Vector2(left, tipY - Size.Y), new Vector2(left + width, tipY));
        var hides = frame
            .FindAll<Button>()
            .Any(button =>
                button.IsLive
                && !TutorialHand.Holds(button, target)
                && !TutorialHand.Holds(target, button)
                && Local(parent, button.ScreenRect).Overlaps(band)
            );
        var bottom = parent.ScreenToLocal(frame.ScreenRect.Min).Y - Space.Small;
        return !hides || bottom >= tipY || bottom - Size.Y < screen.Bottom ? null : bottom;
    }

    /// <summary>
    /// Where a balloon under its target would cover the foot of the world's panel that holds it, such as the bank's
    /// card on the world map under its buy button, it stands under the panel instead, so that it hides nothing of
    /// what it speaks of: its tip's height in the parent's units; null where the target lies in no such panel, where
    /// the balloon clears the panel anyway or where the screen has no room under it.
    /// </summary>
    private float? UnderThePanel(Widget parent, float tipY, Area screen)
    {
        if (
            subject is not { Target: Widget target }
            || target.FindAbove<InGameFloatingUI>() is not { IsPanel: true } panel
        )
            return null;
        var bottom = parent.ScreenToLocal(panel.Drawn.Min).Y - Space.Small;
        return bottom >= tipY || bottom - Size.Y < screen.Bottom ? null : bottom;
    }

    /// <summary>
    /// Where a balloon under its target would hide a text or a button of the frameless pop-up that holds the target,
    /// such as the player levels that a tenant's level-up page gives under the rent it speaks of, it stands under
    /// every row that it would hide, one after another: its tip's height in the parent's units; null where it hides
    /// none, where the target lies in a pop-up's frame (which <see cref="UnderThePopup"/> keeps clear) or where the
    /// screen has no room left under those rows.
    /// </summary>
    private float? UnderTheRows(Widget parent, float tipY, Area screen, float left, float width)
    {
        if (
            subject is not { Target: Widget target }
            || target.FindAbove<PopupFrame>() is not null
            || target.FindAbove<UIBase>() is not { UIType: UIBaseType.Popup } holder
        )
            return null;
        var rows = holder
            .FindAll<Widget>()
            .Where(shown =>
                shown is Label or Button
                && shown.IsLive
                && !TutorialHand.Holds(shown, target)
                && !TutorialHand.Holds(target, shown)
            )
            .Select(shown => Local(parent, shown.ScreenRect))
            // A tap area that fills the screen to close it is no row of it.
            .Where(area => area.Height < screen.Height / 2)
            .ToList();
        var tip = tipY;
        for (var moved = true; moved; )
        {
            moved = false;
            var band = Area.Between(new Vector2(left, tip - Size.Y), new Vector2(left + width, tip));
            foreach (var row in rows)
            {
                if (!row.Overlaps(band) || row.Bottom - Space.Small >= tip)
                    continue;
                (tip, moved) = (row.Bottom - Space.Small, true);
            }
        }
        return tip >= tipY || tip - Size.Y < screen.Bottom ? null : tip;
    }

    /// <summary>
    /// Where a balloon above or below its target would cover the pop-up that holds it, such as the rest of an
    /// office's card in a wide window, it stands beside the pop-up instead, its tail pointing across at the target's
    /// height: its width, its tail's tip and the tip's height in the parent's units; null where it covers none of the
    /// pop-up, where the room beside it is too narrow to read well, or where a button of the HUD stands there.
    /// </summary>
    private (float Width, float TipX, float TipY)? BesideThePopup(
        Widget parent,
        Area screen,
        Vector2 target,
        (float From, float To) band,
        float left,
        float width
    )
    {
        if (subject is not { Target: Widget lit } || lit.FindAbove<PopupFrame>() is not { } frame)
            return null;
        var card = Local(parent, frame.ScreenRect);
        var placed = Area.Between(new Vector2(left, band.From), new Vector2(left + width, band.To));
        // Clear of the pop-up far below a target near its top, such as the first of a list, it would speak from afar.
        var farBelow = Local(parent, lit.ScreenRect).Bottom - placed.Top > FarFromTarget * Size.Y;
        if (!placed.Inset(Space.Small).Overlaps(card) && !farBelow)
            return null;
        // The paw reaches past the card's edge from a button at its side: the balloon stands past the paw, as far as
        // the paw reaches over its whole tap, so that the balloon holds still while the paw taps.
        var tipX = card.Right + Space.Small;
        foreach (var prop in parent.Children)
            if (prop is TutorialHand { Active: true } hand)
                tipX = Math.Max(tipX, Local(parent, hand.TapArea).Right + Space.Small);
        var tipY = Math.Clamp(target.Y, screen.Bottom, screen.Top);
        var (bottom, top) = (Math.Max(screen.Bottom, tipY - Size.Y), Math.Min(screen.Top, tipY + Size.Y));
        var inTheWay = Game
            .UISystem.HudButtonAreas.Select(button => Local(parent, button))
            .Where(area => area.Top > bottom && area.Bottom < top && area.Right > tipX)
            .ToList();
        if (parent is TutorialProps { skipBtn: { Active: true } skip } && Local(parent, skip.ScreenRect) is var button)
            if (button.Top > bottom && button.Bottom < top && button.Right > tipX)
                inTheWay.Add(button);
        // Narrower short of a button beside it, such as the skip button at the top corner, where that still reads well.
        var right = inTheWay.Aggregate(screen.Right, (edge, area) => Math.Min(edge, area.Left - Space.Small));
        var sideWidth = Math.Min(BalloonWidth, right - tipX);
        return sideWidth < NarrowestWidth ? null : (sideWidth, tipX, tipY);
    }

    private static Area Local(Widget parent, Area screen) =>
        Area.Between(parent.ScreenToLocal(screen.Min), parent.ScreenToLocal(screen.Max));

    /// <summary>Where the skip button begins, in the parent's units; the far edge when there is none.</summary>
    private static float SkipLeft(Widget parent) =>
        parent is TutorialProps { skipBtn: { Active: true } skip }
            ? parent.ScreenToLocal(skip.ScreenRect.Min).X
            : parent.Rect.Right;
}
