using Purrloft.Hud.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>The office's heads-up display, which must be loaded.</summary>
    public HUDTotal Hud => Root.UISystem.GetUI<HUDTotal>() ?? throw new TestFailure("The office HUD is not loaded.");
}
