/*
 * Lays out a fixed pop-up of three illustrated steps and a note, closed by its one button. It
 * reads no game state and needs no set-up call, so PopupRecommend can simply open it.
 */
namespace Purrloft.Services.Screens;

/// <summary>Explains invites in three steps.</summary>
[UIPath("UI/Popup/PageRecommendInfo")]
public sealed class PageRecommendInfo : UIBase
{
    public LipButton OkBtn { get; } = Theme.Button("str_yes");

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_invite_info_title",
                Step("Icon_Share", "str_invite_info_1"),
                Step("Icon_Friends", "str_invite_info_2"),
                Step("Icon_Gift", "str_invite_info_3"),
                Theme.Note("str_invite_info_local"),
                Theme.Buttons(OkBtn.OnClick(Hide))
            )
            .Toned(Tone.Pink);

    private static Card Step(string icon, string textKey) =>
        Theme.Card(Row(Theme.Tile(icon, IconSize.Huge), Theme.Body(textKey).Left().Grow()));
}
