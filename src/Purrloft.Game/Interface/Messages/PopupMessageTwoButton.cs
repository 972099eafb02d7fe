namespace Purrloft.Interface;

/// <summary>A question. Its close button answers no.</summary>
[UIPath("UI/Popup/PopupMessageTwoButton")]
public class PopupMessageTwoButton : UIBase
{
    private const string MoneyLimitWarning = "str_warning_popup_desc";

    private readonly Label textTitle = Theme.Title();
    private readonly Label textMessage = Theme.Body();
    private Action? onYes;
    private Action? onNo;
    private bool clickHide;

    public LipButton YesBtn { get; } = Theme.Button("str_get", Tone.Green);

    public LipButton NoBtn { get; } = Theme.Button("str_cancel", Tone.Coral);

    protected override Widget Layout() =>
        Theme.Popup(
            textTitle,
            Messenger.Says(textMessage),
            Theme.Buttons(NoBtn.OnClick(OnClickNo), YesBtn.OnClick(OnClickYes))
        );

    public void Show(
        string titleKey,
        string messageKey,
        Action? onYes = null,
        Action? onNo = null,
        string yesKey = "str_get",
        string noKey = "str_cancel",
        bool clickHide = true,
        bool yesLoses = false
    )
    {
        ShowText("", "", onYes, onNo, yesKey, noKey, clickHide, yesLoses);
        textTitle.Key = titleKey;
        if (messageKey == MoneyLimitWarning)
            textMessage.Format(messageKey, ProjectUtility.GetThousandCommaText(Game.UserData.PhoneData.LimitMoney));
        else
            textMessage.Key = messageKey;
    }

    /// <summary>The title of its key, and the message of its key with these placeholders filled.</summary>
    public void ShowFormat(
        string titleKey,
        string messageKey,
        object?[] arguments,
        Action? onYes = null,
        string yesKey = "str_get",
        string noKey = "str_cancel"
    )
    {
        Show(titleKey, messageKey, onYes, yesKey: yesKey, noKey: noKey);
        textMessage.Format(messageKey, arguments);
    }

    /// <summary>The title and the message are shown as they are.</summary>
    /// <param name="yesLoses">
    /// The yes gives something up, such as leaving a game half played: it takes the colour of leaving, and the no,
    /// the safe answer, the calm colour of confirming.
    /// </param>
    public void ShowText(
        string title,
        string message,
        Action? onYes = null,
        Action? onNo = null,
        string yesKey = "str_get",
        string noKey = "str_cancel",
        bool clickHide = true,
        bool yesLoses = false
    )
    {
        (YesBtn.Tone, NoBtn.Tone) = yesLoses ? (Tone.Coral, Tone.Teal) : (Tone.Green, Tone.Coral);
        textTitle.Text = title;
        textMessage.Text = message;
        YesBtn.Caption.Key = yesKey;
        NoBtn.Caption.Key = noKey;
        (this.onYes, this.onNo, this.clickHide) = (onYes, onNo, clickHide);
    }

    protected override void OnClickClose() => OnClickNo();

    private void OnClickNo()
    {
        onNo?.Invoke();
        Hide();
    }

    private void OnClickYes()
    {
        onYes?.Invoke();
        if (clickHide)
            Hide();
    }
}
