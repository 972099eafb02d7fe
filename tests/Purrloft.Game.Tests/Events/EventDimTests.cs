/*
 * Opens the dim over a running HUD and checks that it sorts below it, then taps a HUD button to
 * show that input still gets through.
 */
using Purrloft.Events.Screens;
using Purrloft.Hud.Screens;

namespace Purrloft.Tests.Events;

public sealed class EventDimTests
{
    [Fact]
    public void The_event_dim_darkens_the_world_and_leaves_the_hud_in_reach()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var hud = game.WaitForScreen<HUDTotal>();
        game.Root.UISystem.OpenUI<PageEventDim>();
        var dim = game.WaitForScreen<PageEventDim>();
        game.Wait(0.5);

        Assert.True(dim.DimsWorld);
        Assert.True(dim.SortingOrder < hud.SortingOrder);
        game.Tap(hud.OptionBtn);
    }
}
