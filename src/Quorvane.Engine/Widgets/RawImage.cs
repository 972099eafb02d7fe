namespace Quorvane.Engine.Widgets;

/// <summary>
/// Stretches pixels that were made at run time, such as a camera's snapshot. It does not own them, and takes an image's
/// pixels to stay as they are: new pixels come as a new image.
/// </summary>
[DrawnFromItsValues]
public class RawImage : Widget
{
    public SKImage? Image
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        if (Image is not null)
            painter.DrawImage(Image, new SKRect(Rect.Left, -Rect.Top, Rect.Right, -Rect.Bottom));
    }
}
