namespace Purrloft.Interface;

/// <summary>
/// A screen that covers the world, which is therefore not drawn while it is shown. Where its page floats as a sheet,
/// as it does in a wide window, the world stays in sight around it and is drawn.
/// </summary>
public abstract class FullScreenUI : UIBase
{
    private bool shown;
    private PageFrame? page;

    protected override ScreenMotion Motion => ScreenMotion.Fade;

    public override void Hide()
    {
        shown = false;
        base.Hide();
        Camera.Main?.Enabled = true;
    }

    protected override void OnShowAfter()
    {
        shown = true;
        HideCoveredWorld();
        base.OnShowAfter();
    }

    /// <summary>The window may change its shape while the screen is shown.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (shown)
            HideCoveredWorld();
    }

    private void HideCoveredWorld()
    {
        page ??= this.FindAll<PageFrame>().FirstOrDefault();
        var window = Runtime.Current.Host.ScreenSize / Canvas.PixelsPerUnit;
        Camera.Main?.Enabled = page?.FloatsIn(window) ?? PageFrame.IsWideWindow;
    }
}
