/*
 * Builds the card for one post: its heading, its rewards, a button to collect them, the day it was
 * sent and the time left. A press on the button asks the backend's mail box for the post, and the
 * callback handed over hides this row, tells the owner and opens the pop-up that shows the
 * rewards.
 */
using System.Globalization;

namespace Purrloft.Services.Screens;

/// <summary>One post in the mail box.</summary>
public sealed class ItemMail : Widget
{
    private readonly Post postData;
    private readonly Action onReceived;

    public ItemMail(Post post, Action onReceived)
    {
        (postData, this.onReceived) = (post, onReceived);
        receiveBtn.OnClick(OnClickReceive).Interactable = post.isCanReceive;
        var heading = Column(Theme.Subheading().Showing(post.title), Theme.Note().Showing(post.content))
            .Gap(Space.Tiny);
        this.With(
            Theme.Card(
                Row(Theme.Icon("Icon_Mail"), heading.Left().Grow()),
                Row(new PostRewards(post, IconSize.Large).Left().Grow(), receiveBtn),
                Row(SentDate(), Spacer(), TimeLeft())
            )
        );
    }

    public LipButton receiveBtn { get; } = Theme.Button("str_get", Tone.Green).Compact();

    /// <summary>Null for a text that is no date, which is then left out.</summary>
    private static DateTime? Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : null;

    private Label SentDate() =>
        Theme
            .Small()
            .Colored(Theme.Muted)
            .Showing((Parse(postData.sentDate) is { } sent ? NumberForms.Date(sent) : null) ?? "");

    /// <summary>
    /// Works the text out once, as the row is built. An unreadable expiry date hides the timer, and
    /// a date already past is held at zero, so -30 seconds reads as 0.
    /// </summary>
    private IconText TimeLeft()
    {
        var expire = Theme.Timer();
        if (Parse(postData.expirationDate) is not { } end)
            return expire.Hidden();
        expire.Label.Format(
            "str_expire_post",
            ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, ProjectUtility.SecondsUntil(end)))
        );
        return expire;
    }

    private void OnClickReceive() =>
        Game.PluginSystem.BackEndProp.Mailbox.AsyncPostReceive(
            postData,
            () =>
            {
                // This has to come before onReceived: PopupMailBox answers by looking for rows
                // that are still active, and would otherwise count this one and not show its empty
                // view after the last post.
                Active = false;
                onReceived();
                Game.UISystem.OpenUI<PopupMailReceive>(popup => popup.Init(postData));
            }
        );
}
