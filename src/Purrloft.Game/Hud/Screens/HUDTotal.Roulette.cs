/*
 * Shows the daily roulette's button once its content is open and opens the roulette page on a tap;
 * the tap handler is public, so other screens can open the page the same way.
 */
using Purrloft.Events.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

// The daily roulette's button.
public sealed partial class HUDTotal
{
    public IconButton RouletteBtn { get; } =
        Theme.IconButton(Purrloft.Events.Art.RouletteArt.HudIcon, "str_hud_roulette");

    private void SetRoulette() => ShowOnceOpen(ContentsOpenType.roulette_open, RouletteBtn);

    public static void OnClickRoulette() => Game.UISystem.OpenUI<PageRoulette>();
}
