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
}
