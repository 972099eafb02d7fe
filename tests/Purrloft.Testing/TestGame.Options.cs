/*
 * Opens the options pop-up from the office HUD and returns it only once its FAQ button can be
 * tapped.
 */
using Purrloft.Options.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Taps the gear on the office HUD.</summary>
    public PopupOption OpenOptions()
    {
        TapWhenReady(WaitForScreen<Hud.Screens.HUDTotal>().OptionBtn);
        var options = WaitForScreen<PopupOption>();
        WaitUntil(() => CanTap(options.faqBtn));
        return options;
    }
}
