using Purrloft.Seasons.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Reads the notice of the season that runs, which a game with seasons open greets the player with.</summary>
    public void PassSeasonNotice() => Tap(WaitForScreen<PopupSeasonalOpen>().ConfirmBtn);
}
