namespace Purrloft.Interface;

/// <summary>A message with one button.</summary>
[UIPath("UI/Popup/PopupMessage")]
public sealed class PopupMessage : UIBase
{
    private readonly Label textTitle = Theme.Title();
    private readonly Label textMessage = Theme.Body();
    private Action? onYes;
    private bool clickHide;

    public LipButton YesBtn { get; } = Theme.Button("str_yes");

    protected override Widget Layout() =>
        Theme.Popup(textTitle, Messenger.Says(textMessage), Theme.Buttons(YesBtn.OnClick(OnClickYes)));

    /// <summary>The title and the message of these keys, which follow the language.</summary>
    public void Say(string titleKey, string textKey, Action? onYes = null, string yesKey = "str_yes")
    {
        (textTitle.Key, textMessage.Key, YesBtn.Caption.Key) = (titleKey, textKey, yesKey);
        (this.onYes, clickHide) = (onYes, true);
    }

    /// <summary>The title and the message are shown as they are.</summary>
    public void Show(
        string title,
        string message,
        Action? onYes = null,
        string yesKey = "str_yes",
        bool clickHide = true
    )
    {
        textTitle.Text = title;
        textMessage.Text = message;
        YesBtn.Caption.Key = yesKey;
        (this.onYes, this.clickHide) = (onYes, clickHide);
    }

    private void OnClickYes()
    {
        onYes?.Invoke();
        if (clickHide)
            Hide();
    }
}
