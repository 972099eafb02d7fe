/*
 * Lays out a fixed scene of two cheering cats around a rayed star, above a line of text and a
 * closing button; it reads no event state, so its opener must judge when the top is reached.
 */
namespace Purrloft.Events.Screens;

/// <summary>Congratulates the player on building the event's tower to the top.</summary>
[UIPath("UI/Popup/PopupOneTimeEventComplete")]
public sealed class PopupOneTimeEventComplete : UIBase
{
    private readonly ParticleWidget Burst = new(Sparks.Celebration);

    public LipButton moveBtn { get; } = Theme.Button("str_onetime_complete_popup_btn", Tone.Green);

    /// <summary>
    /// The click is wired here, so moveBtn closes nothing until the layout is built.
    /// </summary>
    protected override Widget Layout() =>
        Theme.Popup(
            "str_onetime_complete_popup_title",
            Row(
                new CatWidget("Char_Ceo_01", CatMove.Cheer, Facing.SouthEast).Height(IconSize.Feature),
                Theme.Rays(Theme.Icon("Common_Icon_Star_Enable", IconSize.Huge), Burst),
                new CatWidget("Char_Staff_1_03", CatMove.Cheer).Height(IconSize.Feature)
            ),
            Theme.Body("str_onetime_complete_popup_desc").Wrapping(),
            moveBtn.OnClick(Hide)
        );
}
