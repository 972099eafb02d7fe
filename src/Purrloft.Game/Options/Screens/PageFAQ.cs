namespace Purrloft.Options.Screens;

/// <summary>The help page, in the player's language, with a button that writes to support.</summary>
[UIPath("UI/Popup/PageFAQ")]
public sealed class PageFAQ : UIBase, ILocalizeRefresh
{
    private const float ArrowsAfterSeconds = 0.5f;

    private Action? cb_mail;
    private float timer;

    public LipButton btn_GoBack { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Cream);
    public LipButton btn_Forward { get; } = Theme.SignButton("Icon_Chevron_Right", Tone.Cream);
    public LipButton btn_Mail { get; } = Theme.Button("str_faq_mail", Tone.Sky, "Icon_Mail");
    public HelpBrowser WebView { get; } = new();

    protected override Widget Layout()
    {
        WebView.Navigated = RefreshArrows;
        return Theme.Popup(
            "str_faq_title",
            Theme.Remark(Theme.Body("str_faq_hint"), CatMove.Wave),
            Row(btn_GoBack.OnClick(WebView.GoBack), Spacer(), btn_Forward.OnClick(WebView.GoForward)),
            WebView,
            btn_Mail.OnClick(() => cb_mail?.Invoke())
        );
    }

    /// <summary>Loads the help page of the player's language and keeps the mail action.</summary>
    public void ShowFAQ(Action cbMail)
    {
        btn_Mail.Active = false;
        cb_mail = cbMail;
        WebView.LoadURL(HelpPages.AddressFor(Game.UserData.Language));
        RefreshArrows();
        Game.PluginSystem.DataProp.GetSaveDate(date => btn_Mail.Active = date > 0);
    }

    /// <summary>The page in view follows the language, at the same question or answer.</summary>
    public void RefreshText() => WebView.MoveTo(HelpPages.AddressFor(Game.UserData.Language));

    protected override void Update()
    {
        base.Update();
        timer += Time.UnscaledDelta;
        if (timer >= ArrowsAfterSeconds)
            RefreshArrows();
    }

    private void RefreshArrows()
    {
        btn_GoBack.Active = WebView.CanGoBack;
        btn_Forward.Active = WebView.CanGoForward;
    }
}
