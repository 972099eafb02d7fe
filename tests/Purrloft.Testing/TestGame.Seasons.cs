using Purrloft.Seasons.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>
    /// Reads the notice of the season that runs, which a game with seasons open greets the player with, and waits
    /// for the theme's picture to land on the office HUD's season button.
    /// </summary>
    public void PassSeasonNotice()
    {
        Tap(WaitForScreen<PopupSeasonalOpen>().ConfirmBtn);
        WaitUntil(() => Hud.SeasonalEnterButton.Active, timeout: 10);
    }
}
