namespace Purrloft.Interface;

/// <summary>
/// A screen that covers the world, which is therefore not drawn while it is shown. Where its page floats as a sheet,
/// as it does in a wide window, the world stays in sight around it and is drawn; the HUD is still covered, as on a
/// phone, as it is round every page that floats.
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
        if (!shown)
            return;
        HideCoveredWorld();
        NoteHudCover(open: true);
    }

    protected override void OnDestroy()
    {
        shown = false;
        base.OnDestroy();
    }

    /// <summary>
    /// Whether its page floats as a sheet with the world, and so the HUD, in sight round it; without a page of its
    /// own, whether the window is wide. On a phone the page is drawn over the HUD whole.
    /// </summary>
    private protected override bool Floats
    {
        get
        {
            page ??= this.FindAll<PageFrame>().FirstOrDefault();
            var window = Runtime.Current.Host.ScreenSize / Canvas.PixelsPerUnit;
            return page?.FloatsIn(window) ?? PageFrame.IsWideWindow;
        }
    }

    private void HideCoveredWorld() => Camera.Main?.Enabled = Floats;
}
