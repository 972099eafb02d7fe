namespace Purrloft.Testing.Gallery;

/// <summary>The rules of a heads-up display, which hold over every scene of the world.</summary>
public sealed partial class LayoutCheck
{
    /// <summary>
    /// How far a tag keeps from the lines of a caption that is not its own button's, in screen pixels: a tiny space on
    /// a phone, less a pixel's rounding.
    /// </summary>
    private const float TagClearPixels = Space.Tiny * PhonePixelsPerUnit - 1;

    /// <summary>What is wrong with the heads-up display below the root: its buttons, its pieces and its texts.</summary>
    public IEnumerable<string> HudFaults() => [.. Crowding(), .. CoveredEdges(), .. StraddlingTexts(), .. StrayTags()];

    /// <summary>
    /// What hangs beside a button, such as a counter pinned to its side, reaching back over the button's edge: it
    /// hides the button's rim and reads as laid on it. Marks on a corner or an edge's middle sit there on purpose.
    /// </summary>
    public IEnumerable<string> CoveredEdges()
    {
        foreach (var piece in visible.Where(piece => IsPiece(piece) && HangsBeside(piece)))
        {
            var area = ScrolledIn(piece, piece.ScreenRect);
            if (
                piece.FindAbove<Button>() is { } button
                && ScrolledIn(button, button.ScreenRect) is var edge
                && HasRoom(Common(area, edge))
                && !Encloses(edge, area)
            )
                yield return $"{PathOf(piece)} lies over the edge of {PathOf(button)}";
        }
    }

    /// <summary>
    /// A tag on a button's top, such as a sale's percent or "New", that reaches past the button's sides: at a phone's
    /// width it runs onto the screen's edge or into the next column of buttons. Nor does the half that rises above
    /// the button lie on another button, whose lip it would cover, nor on the caption that hangs below one, such as
    /// its countdown.
    /// </summary>
    public IEnumerable<string> StrayTags()
    {
        var buttons = visible.OfType<Button>().Where(button => !LiesInWorld(button)).ToList();
        var captions = Labels.Where(label => !LiesInWorld(label) && label.FindAbove<Button>() is not null).ToList();
        foreach (var tag in visible.Where(tag => tag is Chip or Card && !LiesInWorld(tag) && OnTop(tag)))
        {
            if (tag.FindAbove<Button>() is not { } button)
                continue;
            // A tag that touches a caption reads as one with it.
            foreach (var caption in captions.Where(caption => !Holds(button, caption)))
            {
                var lines = ScrolledIn(caption, caption.ToScreen(caption.TextRect));
                if (HasRoom(lines) && lines.Overlaps(tag.ScreenRect.Inset(-TagClearPixels)))
                    yield return $"{PathOf(tag)} lies against {Describe(caption)}";
            }
            if (tag is not Chip)
                continue;
            var (area, under) = (tag.ScreenRect, button.ScreenRect);
            if (area.Left < under.Left - SlackPixels || area.Right > under.Right + SlackPixels)
                yield return $"{PathOf(tag)} runs past the sides of {PathOf(button)}";
            var inside = area.Inset(SlackPixels);
            foreach (var other in buttons.Where(other => other != button && !Holds(other, tag)))
            {
                if (other.ScreenRect.Overlaps(inside))
                    yield return $"{PathOf(tag)} lies on {PathOf(other)}";
            }
        }
    }

    private static bool Holds(SceneObject outer, SceneObject inner) =>
        inner.Parent is { } parent && (parent == outer || Holds(outer, parent));

    /// <summary>Pinned to a point of its parent's top edge.</summary>
    private static bool OnTop(Widget widget) =>
        widget.Anchors is { } pin && pin.Min == pin.Max && pin.Min.Y == Anchor.Top.Y;

    /// <summary>Pinned to the middle of its parent's left or right side.</summary>
    private static bool HangsBeside(Widget widget) =>
        widget.Anchors is { } pin && pin.Min == pin.Max && pin.Min.Y == Anchor.Center.Y && pin.Min.X is 0 or 1;

    /// <summary>What draws a ground of its own for what lies on it: a strip, a pill or a card.</summary>
    private static bool IsPiece(Widget widget) => widget is Box or Card or IconText && !LiesInWorld(widget);

    /// <summary>
    /// A text of the display that lies partly on a pill or a card and partly on the world beside it, such as a
    /// figure hung on a strip's edge: the world moves and changes colour under one half of it. A text lies wholly on
    /// its ground or wholly off it.
    /// </summary>
    public IEnumerable<string> StraddlingTexts()
    {
        foreach (var label in Labels.Where(label => !LiesInWorld(label)))
        {
            var ink = ScrolledIn(label, InkOf(label));
            var behind = visible[..visible.IndexOf(label)];
            var ground = behind.FindLast(piece => IsPiece(piece) && Straddles(ink, piece.ScreenRect));
            var whollyOn = behind.Exists(piece => IsPiece(piece) && Encloses(piece.ScreenRect, ink));
            if (HasRoom(ink) && ground is not null && !whollyOn)
                yield return $"{Describe(label)} hangs over the edge of {PathOf(ground)}";
        }
    }

    /// <summary>More than a sliver of the text on the piece, and more than a sliver off it.</summary>
    private static bool Straddles(Area ink, Area piece)
    {
        var on = Common(ink, piece);
        return HasRoom(on) && SizeOf(on) < SizeOf(ink) - SlackPixels * Math.Max(ink.Width, ink.Height);
    }
}
