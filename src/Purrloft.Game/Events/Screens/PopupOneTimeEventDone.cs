/*
 * Arranges a farewell, a picture and a closing button by the window's width at the moment Layout
 * runs, and on showing clears the done flag of both event systems.
 */
namespace Purrloft.Events.Screens;

/// <summary>Says that an event is over.</summary>
[UIPath("UI/Popup/PopupOneTimeEventDone")]
public sealed class PopupOneTimeEventDone : UIBase
{
    public LipButton moveBtn { get; } = Theme.Button("str_onetime_done_popup_btn", Tone.Teal);

    /// <summary>In a wide window the finished box stands large beside the farewell and its button.</summary>
    protected override Widget Layout() =>
        PageFrame.IsWideWindow
            ? Theme
                .Popup(
                    "str_onetime_done_popup_title",
                    Theme.FrameColumns(
                        Theme.Rays(Theme.Icon(Art.OneTimeArt.Done, IconSize.Hero)),
                        Theme.Part(Farewell(), Spacer().Grow(), moveBtn.OnClick(Hide)).Grow()
                    )
                )
                .Spread()
            : Theme.Popup(
                "str_onetime_done_popup_title",
                Farewell(),
                Theme.Rays(Theme.Icon(Art.OneTimeArt.Done, IconSize.Feature)),
                moveBtn.OnClick(Hide)
            );

    /// <summary>
    /// Shared by both arms of Layout; only one arm runs per call, so a layout holds a single
    /// farewell.
    /// </summary>
    private static Widget Farewell() =>
        Theme.Remark(Theme.Body("str_onetime_done_popup_desc").Wrapping(), CatMove.Wave);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Both flags drop whichever event ended, and on showing rather than on the button's tap,
        // so closing the pop-up another way leaves neither set.
        Game.OneTimeEventSystem.IsEnqueueDonePopup = false;
        Game.SpecialDaySystem.IsEnqueueDonePopup = false;
    }
}
