/*
 * Builds a popup with a picture, a request text, five stars and one button; a tap on that button
 * starts the plugin system's review and then hides the popup at once, without reading any result.
 */
namespace Purrloft.Options.Screens;

/// <summary>Asks a happy player for a review in the store.</summary>
[UIPath("UI/Popup/Review")]
public sealed class PopupReview : UIBase
{
    public LipButton ReviewBtn { get; } = Theme.Button("str_review_btn", Tone.Green, "Icon_ThumbUp");

    protected override Widget Layout() =>
        Theme.Popup(
            "str_review_title",
            Theme.Card(
                Row(Theme.Icon("Char_Secretary_Face", IconSize.Huge), Theme.Body("str_review_desc").Left().Grow())
            ),
            Theme.Stars(5, IconSize.Small),
            ReviewBtn.OnClick(OnClickReview)
        );

    private void OnClickReview()
    {
        Game.PluginSystem.StartReview();
        Hide();
    }
}
