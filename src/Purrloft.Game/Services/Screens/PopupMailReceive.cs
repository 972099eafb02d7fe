/*
 * Shows the rewards of a post that ItemMail has just collected. Layout places the sunburst, and
 * Init, called as the pop-up is opened, puts the post's rewards in it and plays the sound; it only
 * displays them and grants nothing.
 */
namespace Purrloft.Services.Screens;

/// <summary>Shows what a post has just granted.</summary>
[UIPath("UI/Popup/PopupMailReceive")]
public sealed class PopupMailReceive : UIBase
{
    private readonly Sunburst itemArticles = new() { Reach = 1.3f };

    public LipButton OkBtn { get; } = Theme.Button("str_yes");

    public void Init(Post post)
    {
        itemArticles.Refill(new PostRewards(post, IconSize.Huge));
        SoundPlayer.Instance.PlaySound("effect_reward_popup");
    }

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_mail_received_title",
                itemArticles.Padded(Space.Huge),
                Theme.Body("str_mail_received_desc"),
                Theme.Buttons(OkBtn.OnClick(Hide))
            )
            .Toned(Tone.Gold);
}
