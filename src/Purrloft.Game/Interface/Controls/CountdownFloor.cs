namespace Purrloft.Interface;

/// <summary>
/// Keeps a countdown's least size at the readable floor of the window that shows it, as the window changes: on a
/// phone's the floor itself, at which the longest time words, such as Japanese hours and minutes, keep within their
/// tile; a little above it in a window that draws a canvas unit smaller.
/// </summary>
public sealed class CountdownFloor : Component
{
    /// <summary>
    /// Canvas units above the floor in a window that draws a canvas unit smaller than a phone's, such as a wide one,
    /// whose columns of buttons may also be drawn a little smaller to fit its height.
    /// </summary>
    private const float SmallerDrawnMargin = 2;

    private static float Floor =>
        Canvas.PixelsPerUnit >= HudFrame.PhonePixelsPerUnit
            ? TextStyles.ReadableFloor
            : TextStyles.ReadableFloor + SmallerDrawnMargin;

    /// <summary>Sets the floor for the window as it is now.</summary>
    public void Apply()
    {
        if (Owner is Label caption && caption.Style.Floor != Floor)
            caption.Style = caption.Style with { Floor = Floor };
    }

    protected override void LateUpdate() => Apply();
}
