namespace Purrloft.Interface;

/// <summary>
/// Shows what only a wide window has room for, such as a picture beside a page's controls, while the window is wide,
/// and follows the window as it turns. It lives on a host that stays shown, as the page, so that the widget it hides
/// takes no room, nor a gap, on a phone.
/// </summary>
public sealed class WideOnly(Widget shown) : Component
{
    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit() => shown.Active = PageFrame.IsWideWindow;
}

/// <summary>The step that puts a widget in the care of <see cref="WideOnly"/>.</summary>
public static class WideOnlySteps
{
    /// <summary>Shows the widget only in a wide window, as the host, which stays shown, sees to.</summary>
    public static T WideOnly<T>(this T widget, SceneObject host)
        where T : Widget
    {
        host.Attach(new WideOnly(widget));
        widget.Active = PageFrame.IsWideWindow;
        return widget;
    }
}
