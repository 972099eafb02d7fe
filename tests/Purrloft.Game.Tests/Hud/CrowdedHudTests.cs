/*
 * Opens the factory's or the town's display on a tall and on a wide window, shows its side buttons
 * together and checks that the top bar and each icon button stay on the window. The two displays
 * share no type with a currency bar here, so each branch hands its page and bar on as plain
 * widgets.
 */
using Purrloft.Factory.Screens;
using Purrloft.Seasons.Screens;

namespace Purrloft.Tests.Hud;

/// <summary>The factory's and the town's displays, with more side buttons than any player meets at once.</summary>
public sealed class CrowdedHudTests
{
    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(false, 1600, 900)]
    [InlineData(true, 540, 960)]
    [InlineData(true, 1600, 900)]
    public void Every_side_button_at_once_leaves_the_bars_on_the_window(bool town, int width, int height)
    {
        using var game = TestGame.Start(
            town ? Saves.FirstTenant : Saves.FactoryBusy,
            game => game.Host.ScreenSize = new Vector2(width, height)
        );
        Widget hud,
            bar;
        if (town)
        {
            // The season has to run and its statue offer count as seen before the town is entered;
            // notices then pass before the page is awaited.
            game.RunSeasonNow();
            game.SawStatueOffer();
            game.EnterTown();
            game.LetNoticesPass();
            var page = game.WaitForScreen<HUDSeasonal>();
            (hud, bar) = (page, page.CurrencyHud);
        }
        else
        {
            game.EnterFactory();
            var page = game.WaitForScreen<HUDFactory>();
            (hud, bar) = (page, page.CurrencyHud);
        }
        Purrloft.Testing.Gallery.HudGallery.ShowEveryButton(game, hud);
        var buttons = hud.FindAll<IconButton>().ToList();

        var screen = new Area(Vector2.Zero, game.Host.ScreenSize);
        // Vertical positions grow upwards, so Bottom is held against zero and Top against the
        // window's height. Half a unit of slack forgives rounding.
        bool OnScreen(Area rect) =>
            rect.Left >= -0.5f
            && rect.Bottom >= -0.5f
            && rect.Right <= screen.Right + 0.5f
            && rect.Top <= screen.Top + 0.5f;
        Assert.True(OnScreen(bar.ScreenRect), $"The top bar lies at {bar.ScreenRect} on a window of {screen}.");
        foreach (var button in buttons)
            Assert.True(OnScreen(button.ScreenRect), $"{button.Name} lies at {button.ScreenRect}.");
    }
}
