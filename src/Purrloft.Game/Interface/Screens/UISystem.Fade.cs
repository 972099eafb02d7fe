namespace Purrloft.Interface;

public sealed partial class UISystem
{
    private bool hudCovered;

    /// <summary>Set while the world is shown alone for a moment, every screen and the HUD out of sight.</summary>
    public bool InterfaceFaded { get; private set; }

    /// <summary>
    /// Takes every screen and the HUD out of sight, so that the camera shows the world alone, or brings them back.
    /// Out of sight they take no taps either, so that a quick second tap lands on no button the player cannot see;
    /// and while the camera is the show's, the world's widgets take none, the world's camera no touch and the back
    /// key acts on nothing.
    /// </summary>
    public void FadeInterface(bool faded)
    {
        InterfaceFaded = faded;
        UIRootT.Alpha = faded ? 0 : 1;
        UIRootT.IgnoresInput = HUDUIRootT.IgnoresInput = WorldCanvas.IgnoresInput = faded;
        ShowHudIfFree();
    }

    /// <summary>Notes whether a screen keeps the HUD out of sight.</summary>
    internal void NoteHudCovered(bool covered)
    {
        hudCovered = covered;
        ShowHudIfFree();
    }

    private void ShowHudIfFree() => HUDUIRootT.Alpha = hudCovered || InterfaceFaded ? 0 : 1;
}
