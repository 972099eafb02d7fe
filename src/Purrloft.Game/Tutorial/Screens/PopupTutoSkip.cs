/*
 * Leaves the skipping itself to SkipAction, which the opener supplies; cancelling only hides the
 * pop-up.
 */
namespace Purrloft.Tutorial.Screens;

/// <summary>Asks whether to skip the running tutorial.</summary>
[UIPath("UI/Popup/PopupTutoSkip")]
public sealed class PopupTutoSkip : UIBase
{
    public LipButton SkipBtn { get; } = Theme.Button("str_tuto_skip", Tone.Coral);

    public LipButton CancelBtn { get; } = Theme.Button("str_tuto_skip_cancel", Tone.Green);

    public Action? SkipAction { get; set; }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_tuto_skip_title",
            Messenger.Says(Theme.Body("str_tuto_skip_desc")),
            Theme.Buttons(SkipBtn.OnClick(OnClickSkip), CancelBtn.OnClick(Hide))
        );

    /// <summary>
    /// Runs the action while the pop-up is still showing, then hides it; with no action set, it
    /// only hides.
    /// </summary>
    private void OnClickSkip()
    {
        SkipAction?.Invoke();
        Hide();
    }
}
