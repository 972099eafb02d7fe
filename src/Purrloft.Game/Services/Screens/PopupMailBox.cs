namespace Purrloft.Services.Screens;

/// <summary>The posts that wait for the player.</summary>
[UIPath("UI/Popup/PopupMailBox")]
public sealed class PopupMailBox : UIBase, ILocalizeRefresh
{
    private readonly ScrollView listRoot = Theme.Scroll();

    /// <summary>An empty box says what would come in it: the team's gifts and notices, each for a while.</summary>
    private readonly Widget emptyRoot = Column(
        Theme.Card(new CatWidget(CatLooks.Secretary, CatMove.Sleep).Hug(), Theme.Body("str_mail_empty")),
        Theme.GuideStep("Icon_Gift", "str_mail_empty_gifts"),
        Theme.GuideStep("Common_Icon_Time", "str_mail_empty_expire"),
        Theme.GuideStep("Icon_Cloud", "str_mail_empty_signin")
    );

    public IReadOnlyList<ItemMail> postList { get; private set; } = [];

    public void Init()
    {
        postList =
        [
            .. Game.PluginSystem.BackEndProp.Mailbox.postList.Select(post => new ItemMail(post, ShowListOrEmpty)),
        ];
        listRoot.Content.Refill(postList);
        ShowListOrEmpty();
    }

    /// <summary>
    /// The backend writes its posts in the player's language: a new language asks it for them again while the box is
    /// open, so that a closed box asks nothing (nor fails) behind the player's back; signed out, there are none.
    /// </summary>
    public void RefreshText()
    {
        if (!IsLive || !BackendLogin.IsLogin())
            return;
        Game.PluginSystem.BackEndProp.Mailbox.AsyncPostListGet(() =>
        {
            if (IsLive)
                Init();
        });
    }

    protected override Widget Layout() => Theme.Popup("str_mail_title", listRoot, emptyRoot);

    private void ShowListOrEmpty()
    {
        listRoot.Active = postList.Any(row => row.Active);
        emptyRoot.Active = !listRoot.Active;
    }
}
