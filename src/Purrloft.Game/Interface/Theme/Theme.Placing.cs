namespace Purrloft.Interface;

public static partial class Theme
{
    /// <summary>
    /// Hangs a widget, such as a counter, beside its parent's right side, clear of its edge: it takes no room, and
    /// never lies over the rim of the button that it tells about.
    /// </summary>
    public static T Beside<T>(this T widget)
        where T : Widget
    {
        widget.Pivot = Anchor.Left;
        return widget.Pin(Anchor.Right, new Vector2(Space.Small, 0));
    }

    /// <summary>
    /// Hangs a tag, such as a sale's percent or "New", on a top corner of the button that it tells about: it reaches
    /// in from that corner, its end on the button's side, so that it never runs past the button onto the screen's
    /// edge, the button beside it or the rim of a pop-up. Its middle stands <paramref name="lift"/> above the
    /// button's top edge. Given the button's width, a longer tag keeps to it, its text narrower on the way.
    /// </summary>
    public static T OnCorner<T>(this T tag, Vector2 corner, float lift, float buttonWidth = float.PositiveInfinity)
        where T : Widget
    {
        var inwards = corner.X < Anchor.Center.X ? 1 : -1;
        tag.MaxWidth = buttonWidth - 2 * Space.Tiny;
        // A narrow button's tag gives its text the room of its round ends.
        if (float.IsFinite(buttonWidth))
            tag.Padded(new Insets(Space.Small, 0));
        tag.Pivot = new Vector2(corner.X, Anchor.Center.Y);
        return tag.Pin(corner, new Vector2(inwards * Space.Tiny, lift));
    }
}
