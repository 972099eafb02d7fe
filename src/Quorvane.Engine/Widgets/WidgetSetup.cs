namespace Quorvane.Engine.Widgets;

/// <summary>Chainable settings, so that a layout reads as one expression.</summary>
public static class WidgetSetup
{
    /// <summary>Adds children.</summary>
    public static T With<T>(this T widget, params IEnumerable<Widget> children)
        where T : Widget
    {
        foreach (var child in children)
            widget.AddChild(child);
        return widget;
    }

    /// <summary>Destroys the children and adds these instead.</summary>
    public static T Refill<T>(this T widget, params IEnumerable<Widget> children)
        where T : Widget
    {
        widget.DestroyChildren();
        widget.With(children);
        return widget;
    }

    public static T Named<T>(this T widget, string name)
        where T : Widget
    {
        widget.Name = name;
        return widget;
    }

    /// <summary>Starts out hidden, and so takes no room.</summary>
    public static T Hidden<T>(this T widget)
        where T : Widget
    {
        widget.Active = false;
        return widget;
    }

    public static T Grow<T>(this T widget, float share = 1)
        where T : Widget
    {
        widget.Grow = share;
        return widget;
    }

    public static T Width<T>(this T widget, float width)
        where T : Widget
    {
        widget.Width = width;
        return widget;
    }

    public static T Height<T>(this T widget, float height)
        where T : Widget
    {
        widget.Height = height;
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height)
        where T : Widget => widget.Width(width).Height(height);

    public static T Sized<T>(this T widget, float side)
        where T : Widget => widget.Sized(side, side);

    public static T Padded<T>(this T widget, Insets padding)
        where T : Widget
    {
        widget.Padding = padding;
        return widget;
    }

    public static T Padded<T>(this T widget, float all)
        where T : Widget => widget.Padded(new Insets(all));

    public static T Margin<T>(this T widget, Insets margin)
        where T : Widget
    {
        widget.Margin = margin;
        return widget;
    }

    public static T Margin<T>(this T widget, float all)
        where T : Widget => widget.Margin(new Insets(all));

    /// <summary>Keeps its natural width instead of filling its slot.</summary>
    public static T Hug<T>(this T widget)
        where T : Widget
    {
        widget.Hugs = true;
        return widget;
    }

    /// <summary>Fills the width of its slot, even if it would hug.</summary>
    public static T Wide<T>(this T widget)
        where T : Widget
    {
        (widget.Hugs, widget.Width, widget.AlignX) = (false, null, null);
        return widget;
    }

    /// <summary>Sends the content (text, children, nested rows and columns) to the left.</summary>
    public static T Left<T>(this T widget)
        where T : Widget
    {
        widget.ContentX = 0;
        return widget;
    }

    public static T Right<T>(this T widget)
        where T : Widget
    {
        widget.ContentX = 1;
        return widget;
    }

    public static T Centered<T>(this T widget)
        where T : Widget
    {
        widget.ContentX = 0.5f;
        return widget;
    }

    /// <summary>Sends the content to the top.</summary>
    public static T Top<T>(this T widget)
        where T : Widget
    {
        widget.ContentY = 1;
        return widget;
    }

    public static T Bottom<T>(this T widget)
        where T : Widget
    {
        widget.ContentY = 0;
        return widget;
    }

    /// <summary>Keeps its natural size and sits at this <see cref="Anchor"/> inside its slot.</summary>
    public static T At<T>(this T widget, Vector2 anchor)
        where T : Widget
    {
        (widget.AlignX, widget.AlignY) = (anchor.X, anchor.Y);
        return widget;
    }

    /// <summary>Keeps its natural height and spans the top of its slot.</summary>
    public static T AlongTop<T>(this T widget)
        where T : Widget
    {
        widget.AlignY = 1;
        return widget;
    }

    public static T AlongBottom<T>(this T widget)
        where T : Widget
    {
        widget.AlignY = 0;
        return widget;
    }

    /// <summary>Takes no room, and floats with its pivot on this <see cref="Anchor"/> of its parent.</summary>
    public static T Pin<T>(this T widget, Vector2 anchor, Vector2 offset = default)
        where T : Widget
    {
        widget.Anchors = new Anchors(anchor, anchor, offset);
        return widget;
    }

    /// <summary>Takes no room, and covers its parent, padding included.</summary>
    public static T Cover<T>(this T widget)
        where T : Widget
    {
        widget.Anchors = Anchors.Whole;
        return widget;
    }

    public static T Gap<T>(this T widget, float gap)
        where T : LineBox
    {
        widget.Gap = gap;
        return widget;
    }

    /// <summary>Makes the children of a row equally tall.</summary>
    public static T EqualHeights<T>(this T widget)
        where T : LineBox
    {
        widget.EqualHeights = true;
        return widget;
    }

    public static GridBox Gap(this GridBox grid, float gap)
    {
        grid.Gap = gap;
        return grid;
    }

    public static T OnClick<T>(this T widget, Action action)
        where T : Button
    {
        widget.Clicked += action;
        return widget;
    }
}
