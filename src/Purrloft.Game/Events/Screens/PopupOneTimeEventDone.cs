namespace Purrloft.Events.Screens;

/// <summary>Says that an event is over.</summary>
[UIPath("UI/Popup/PopupOneTimeEventDone")]
public sealed class PopupOneTimeEventDone : UIBase
{
    public LipButton moveBtn { get; } = Theme.Button("str_onetime_done_popup_btn", Tone.Teal);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_onetime_done_popup_title",
            Theme.Remark(Theme.Body("str_onetime_done_popup_desc").Wrapping(), CatMove.Wave),
            Theme.Icon(Art.OneTimeArt.Done, IconSize.Feature),
            moveBtn.OnClick(Hide)
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        Game.OneTimeEventSystem.IsEnqueueDonePopup = false;
        Game.SpecialDaySystem.IsEnqueueDonePopup = false;
    }
}
