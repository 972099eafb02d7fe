using Purrloft.Cheats;

namespace Purrloft.Core;

// The developers' cheat window, which only developer mode keeps.
public sealed partial class GameRoot
{
    /// <summary>Null but in developer mode.</summary>
    public CheatWindow? CheatWindow { get; private set; }

    /// <summary>Shows or hides the cheat window; nothing without one.</summary>
    public void SetCheatWindow(bool value)
    {
        if (CheatWindow is not { } window)
            return;
        if (value)
            window.Show();
        else
            window.Hide();
    }

    private void KeepCheatWindow()
    {
        CheatWindow = UISystem.UIRootT.AddChild(UIBase.Create<CheatWindow>());
        Attach(new GestureDetector());
    }
}
