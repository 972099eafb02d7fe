namespace Purrloft.Interface;

/// <summary>
/// A screen that covers the world, which is therefore not drawn while it is shown. Where its page floats as a sheet,
/// as it does in a wide window, the world stays in sight around it and is drawn; the HUD is still covered, as on a
/// phone, since round a sheet its top bar would otherwise peek out, half under the sheet's corner.
/// </summary>
public abstract class FullScreenUI : UIBase
{
    private bool shown;
    private bool coversHud;
    private PageFrame? page;

    protected override ScreenMotion Motion => ScreenMotion.Fade;

    public override void Hide()
    {
        shown = coversHud = false;
        CoverHud();
        base.Hide();
        Camera.Main?.Enabled = true;
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        coversHud = Floats;
        CoverHud();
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
        if (coversHud != Floats)
        {
            coversHud = Floats;
            CoverHud();
        }
    }

    protected override void OnDestroy()
    {
        shown = coversHud = false;
        CoverHud();
        base.OnDestroy();
    }

    /// <summary>
    /// Whether its page floats as a sheet with the world, and so the HUD, in sight round it. On a phone the page is
    /// drawn over the HUD whole.
    /// </summary>
    private bool Floats
    {
        get
        {
            page ??= this.FindAll<PageFrame>().FirstOrDefault();
            var window = Runtime.Current.Host.ScreenSize / Canvas.PixelsPerUnit;
            return page?.FloatsIn(window) ?? PageFrame.IsWideWindow;
        }
    }

    /// <summary>The HUD is out of sight while any such screen floats as a sheet.</summary>
    private static void CoverHud()
    {
        var ui = Game.UISystem;
        var covered = false;
        foreach (var child in ui.UIRootT.Children)
            covered |= child is FullScreenUI { coversHud: true };
        ui.HUDUIRootT.Alpha = covered ? 0 : 1;
    }

    private void HideCoveredWorld() => Camera.Main?.Enabled = Floats;
}
