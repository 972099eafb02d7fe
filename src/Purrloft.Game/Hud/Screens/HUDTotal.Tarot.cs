using Purrloft.Tarot;
using Purrloft.Tarot.Screens;

namespace Purrloft.Hud.Screens;

// The tarot's button, which slides in whenever a spread waits in this region.
public sealed partial class HUDTotal
{
    public SlidingButton TarotRoot { get; } = new(Theme.IconButton("HUD_Icon_Tarot", "str_hud_tarot"));

    public IconButton TarotBtn => TarotRoot.Button;

    public void SetTarotTween(bool show, bool direct) => TarotRoot.Set(show, direct);

    private void SetTarot() =>
        Follow(Game.TarotSystem.TarotStatusProperty.Select(status => status == TarotSystem.Status.Show), SetTarotTween);

    private static void OnClickTarot() => Game.UISystem.OpenUI<PageMagicalTarot>();
}
