namespace Purrloft.Interface;

/// <summary>
/// Keeps a countdown's least size at the readable floor of the window that shows it, as the window changes: on a
/// phone's the floor itself, at which the longest time words, such as Japanese hours and minutes, keep within their
/// tile; in a window that draws a canvas unit smaller, as many more units as keep its letters as many pixels tall,
/// the enlargement of the HUD that holds it counted.
/// </summary>
public sealed class CountdownFloor : Component
{
    /// <summary>
    /// A floor is kept to a quarter of a canvas unit, so that the small changes of a window being resized do not lay
    /// the caption out anew at every step.
    /// </summary>
    private const float Step = 0.25f;

    private float Floor
    {
        get
        {
            var drawn = Canvas.PixelsPerUnit * (Owner.FindAbove<HudFrame>()?.DrawnEnlargement ?? 1);
            if (drawn >= HudFrame.PhonePixelsPerUnit)
                return TextStyles.ReadableFloor;
            var units = TextStyles.ReadableFloor * HudFrame.PhonePixelsPerUnit / drawn;
            return MathF.Ceiling(units / Step) * Step;
        }
    }

    /// <summary>Sets the floor for the window as it is now.</summary>
    public void Apply()
    {
        if (Owner is Label caption && Floor is var floor && caption.Style.Floor != floor)
            caption.Style = caption.Style with { Floor = floor };
    }

    protected override void LateUpdate() => Apply();
}
