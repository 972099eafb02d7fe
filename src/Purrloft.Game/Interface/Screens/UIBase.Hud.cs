namespace Purrloft.Interface;

public abstract partial class UIBase
{
    private bool coversHud;
    private PageFrame? floatingPage;

    /// <summary>
    /// Whether its page floats as a sheet, with the world in sight round it, as it does in a wide window. The HUD is
    /// then out of sight, as under a page that fills a phone, since round a sheet its bars would otherwise peek out
    /// half under the sheet's edge.
    /// </summary>
    private protected virtual bool Floats
    {
        get
        {
            if (floatingPage is null)
            {
                // Sought at the first showing, since a screen may fill its layout after building it.
                if (content.FindAll<PageFrame>(includeInactive: true).FirstOrDefault() is not { } page)
                    return false;
                floatingPage = page;
                // The window may change its shape while the screen is shown.
                page.SheetChanged += () => NoteHudCover(open: Active && !IsHiding);
            }
            return floatingPage.FloatsIn(Runtime.Current.Host.ScreenSize / Canvas.PixelsPerUnit);
        }
    }

    protected override void OnDestroy()
    {
        NoteHudCover(open: false);
        base.OnDestroy();
    }

    /// <summary>Notes whether the screen, open or closing, keeps the HUD out of sight, and hides or shows the HUD.</summary>
    private protected void NoteHudCover(bool open)
    {
        if (coversHud == (open && Floats))
            return;
        coversHud = !coversHud;
        var ui = Game.UISystem;
        // A screen shows for the first time before it is placed among the others.
        var covered = coversHud;
        foreach (var child in ui.UIRootT.Children)
            covered |= child is UIBase { coversHud: true };
        ui.NoteHudCovered(covered);
    }
}
