namespace Quorvane.Engine.Drawing;

/// <summary>Something drawn over the cameras, such as a canvas of widgets.</summary>
public interface IScreenLayer
{
    /// <summary>Higher is drawn later; equals are drawn in the order they were added.</summary>
    int SortingOrder { get; }

    /// <summary>The painter arrives with a plain style, in screen pixels.</summary>
    void Draw(Painter painter);
}
