namespace Purrloft.Tutorial.Screens;

/// <summary>The part of the screen around an object, wherever the object and the camera have moved to.</summary>
/// <param name="Zoom">How many times the object's own width and height are taken.</param>
public readonly record struct Spotlight(SceneObject Target, Vector2 Zoom)
{
    /// <summary>Around the feet of something with no outline, in world units: room for a cat.</summary>
    private static readonly Area Figure = new(-1, -0.4f, 2, 2.8f);

    public Spotlight(SceneObject target, float zoom = 1)
        : this(target, new Vector2(zoom)) { }

    /// <summary>In screen pixels: the target's box scaled by the zoom, and nothing around it, so that a tap just beside it misses.</summary>
    public Area Area
    {
        get
        {
            var own = Target is Widget widget ? widget.ScreenRect : WorldBox.Transformed(Camera.Main?.View ?? default);
            return own.Place(own.Size * Zoom, Anchor.Center);
        }
    }

    /// <summary>
    /// What the mask leaves lit: the area, but kept inside the pop-up that holds the target, so that the padding
    /// around a button at a pop-up's foot opens no window onto the world or the text beside the pop-up, and with its
    /// rim clear of the pop-up's lines of text, so that it never cuts through the line above or below the target, nor
    /// through the name on the sign of the world that holds it. A tap is still taken on the whole area. In screen
    /// pixels.
    /// </summary>
    public Area Lit =>
        Target switch
        {
            Widget widget when widget.FindAbove<PopupFrame>() is { } frame => ClearOfLines(
                widget,
                frame,
                WithinRim(Area, frame.ScreenRect, widget.ScreenRect)
            ),
            Widget widget when widget.FindAbove<InGameFloatingUI>() is { } sign => ClearOfLines(widget, sign, Area),
            Widget => Area,
            _ => WithItsLabels(Area),
        };

    /// <summary>
    /// For a thing of the world, the area grown to take in whole the labels over it that reach past its edge, such as
    /// an office's desk bubble at the top of the room, so that the rim never runs through them.
    /// </summary>
    private Area WithItsLabels(Area area)
    {
        var (lit, rim) = (area, TutorialMask.RimReach * Canvas.PixelsPerUnit);
        foreach (var label in Game.UISystem.LabelsOver(Target))
        {
            if (label.Overlaps(area))
                lit = Joined(lit, label.Inset(-rim));
        }
        return lit;
    }

    /// <summary>
    /// The area kept far enough inside the pop-up that the rim drawn around it stays on the pop-up too, but never drawn
    /// in past the target's own edge.
    /// </summary>
    private static Area WithinRim(Area area, Area frame, Area own)
    {
        var inside = area.ClampedTo(frame.Inset(TutorialMask.RimWidth * Canvas.PixelsPerUnit));
        return Area.Between(Vector2.Min(inside.Min, own.Min), Vector2.Max(inside.Max, own.Max));
    }

    /// <summary>
    /// The lit area drawn in from each line of the frame's or the sign's text and each of the frame's other buttons that
    /// its rim would cross, down to the target's own edge at most: one wholly inside stays lit, one that the rim would
    /// cut is left wholly in the dark, so that the hole never shows half of a button that the lesson does not mean.
    /// </summary>
    private static Area ClearOfLines(Widget target, Widget frame, Area lit)
    {
        var own = target.ScreenRect;
        var rim = TutorialMask.RimReach * Canvas.PixelsPerUnit;
        for (var pass = 0; pass < MostPasses; pass++)
        {
            var before = lit;
            foreach (var shown in InTheWay(target, frame))
            {
                if (Crosses(lit, rim, shown) && !shown.Overlaps(own))
                    lit = Drawn(lit, own, shown, rim);
            }
            if (lit == before)
                break;
        }
        return lit;
    }

    /// <summary>The lines of text, the other buttons, the framed pictures and the cats around the target, in screen pixels.</summary>
    private static IEnumerable<Area> InTheWay(Widget target, Widget frame)
    {
        foreach (var label in frame.FindAll<Label>())
        {
            if (label.IsLive && !string.IsNullOrWhiteSpace(label.Text) && !Holds(target, label))
                yield return label.ToScreen(label.TextRect);
        }
        foreach (var button in frame.FindAll<Button>())
        {
            if (button.IsLive && !Holds(target, button) && !Holds(button, target))
                yield return button.ScreenRect;
        }
        // An item's framed picture beside its buy button, or the cat who speaks beside a button, is left whole or dark,
        // never shown in half.
        foreach (var tile in frame.FindAll<FramedPicture>())
        {
            if (tile.IsLive && !Holds(target, tile) && !Holds(tile, target))
                yield return tile.ScreenRect;
        }
        foreach (var cat in frame.FindAll<CatWidget>())
        {
            if (cat.IsLive && !Holds(target, cat) && !Holds(cat, target))
                yield return cat.ScreenRect;
        }
    }

    private static bool Holds(SceneObject outer, SceneObject inner)
    {
        for (var node = inner; node is not null; node = node.Parent)
        {
            if (node == outer)
                return true;
        }
        return false;
    }

    /// <summary>Enough for the lines that one drawing-in brings under the rim in turn.</summary>
    private const int MostPasses = 4;

    /// <summary>Whether the rim around the lit area runs through the words: they are neither clear of it nor wholly inside.</summary>
    public static bool Crosses(Area lit, float rim, Area words) =>
        words.Overlaps(Grown(lit, rim)) && !Holds(lit.Inset(rim), words);

    private static bool Holds(Area outer, Area inner) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    private static Area Grown(Area area, float by) => new(area.Min - new Vector2(by), area.Size + new Vector2(2 * by));

    /// <summary>The lit area drawn in on the side of the target where the words lie, on whichever side costs the least.</summary>
    private static Area Drawn(Area lit, Area own, Area words, float rim)
    {
        var (left, right, bottom, top) = (lit.Left, lit.Right, lit.Bottom, lit.Top);
        var (best, cut) = (lit, float.PositiveInfinity);
        void Consider(float newLeft, float newRight, float newBottom, float newTop)
        {
            var lost = (newLeft - left) + (right - newRight) + (newBottom - bottom) + (top - newTop);
            if (lost < cut)
                (best, cut) = (Area.Between(new(newLeft, newBottom), new(newRight, newTop)), lost);
        }
        if (words.Bottom >= own.Top)
            Consider(left, right, bottom, Math.Min(top, Math.Max(own.Top, words.Bottom - rim)));
        if (words.Top <= own.Bottom)
            Consider(left, right, Math.Max(bottom, Math.Min(own.Bottom, words.Top + rim)), top);
        if (words.Left >= own.Right)
            Consider(left, Math.Min(right, Math.Max(own.Right, words.Left - rim)), bottom, top);
        if (words.Right <= own.Left)
            Consider(Math.Max(left, Math.Min(own.Left, words.Right + rim)), right, bottom, top);
        return best;
    }

    /// <summary>
    /// Whether a remark about the target speaks of it alone, not of the card it sits on, such as a button at the foot
    /// of a card of several rows: clear of the whole card, the remark would stand far from it.
    /// </summary>
    public bool Alone { get; init; }

    /// <summary>
    /// Something else whose card the remark leaves in sight with the target, such as the desk just bought above the
    /// button that hires its manager; none for most.
    /// </summary>
    public Widget? Beside { get; init; }

    /// <summary>
    /// The target together with the card that it sits on, such as an item's picture and name around its buy button:
    /// what a remark about the target must leave in sight. In screen pixels.
    /// </summary>
    public Area Subject
    {
        get
        {
            var subject = Area;
            if (
                !Alone
                && Target is Widget widget
                && widget.FindAbove<Card>() is { } card
                && Fits(card.ScreenRect, Area)
            )
                subject = Joined(subject, card.ScreenRect);
            foreach (var words in Words)
                subject = Joined(subject, words);
            if (Beside is { IsLive: true } beside)
                subject = Joined(subject, (beside.FindAbove<Card>() ?? beside).ScreenRect);
            return subject;
        }
    }

    /// <summary>
    /// The words of the sign of the world that the target stands on, outside the target itself, such as a room's
    /// name under the price that builds it: what a lesson speaks of along with the target. In screen pixels; none for
    /// a sign that has stepped out of sight.
    /// </summary>
    public IEnumerable<Area> Words
    {
        get
        {
            if (Target is not Widget target || target.FindAbove<InGameFloatingUI>() is not { GivesWay: false } sign)
                yield break;
            foreach (var label in sign.FindAll<Label>())
            {
                if (label.IsLive && !string.IsNullOrWhiteSpace(label.Text) && !TutorialHand.Holds(target, label))
                    yield return label.ToScreen(label.TextRect);
            }
        }
    }

    private static Area Joined(Area a, Area b) => Area.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>A card no taller than a third of the screen, so that a remark still finds room beside it.</summary>
    private static bool Fits(Area card, Area spot) =>
        card.Height <= Runtime.Current.Host.ScreenSize.Y / 3 || card.Height <= spot.Height;

    /// <summary>
    /// For an object of the world with an outline: the size, in the object's own units, of the box taken around the
    /// outline's centre in place of the outline's own bounds; none takes the bounds.
    /// </summary>
    public Vector2? Frame { get; init; }

    private Area WorldBox
    {
        get
        {
            if (Target.Find<Collider>()?.Outline is not [var first, ..] outline)
                return Figure.Moved(Target.WorldPosition);
            if (Frame is { } frame)
            {
                var centre = outline.Aggregate(Vector2.Add) / outline.Count;
                return Area.Between(Target.ToWorld(centre - frame / 2), Target.ToWorld(centre + frame / 2));
            }

            var (min, max) = (first, first);
            for (var i = 1; i < outline.Count; i++)
                (min, max) = (Vector2.Min(min, outline[i]), Vector2.Max(max, outline[i]));
            return Area.Between(Target.ToWorld(min), Target.ToWorld(max));
        }
    }
}
