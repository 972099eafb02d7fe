/*
 * Switches between a signed-out and a signed-in view of the player's cloud account. ShowUser is
 * the centre: it runs before each showing, after each sign-in attempt and after a sign-out, and
 * sets the visible parts from Login.fUser. For a signed-in player it also starts the backend
 * login, whose callback leads through CheckPost to ShowPostEntry, so the mail entry may appear
 * later than the rest. Upload, download and deletion are left to CloudSave.
 */
using Purrloft.Badges;

namespace Purrloft.Services.Screens;

/// <summary>Signing in, the cloud copy of the save, and the way to the mail box.</summary>
[UIPath("UI/Popup/PopupDataSave")]
public sealed class PopupDataSave : UIBase
{
    private readonly Label UserInfoText = Theme.Subheading();
    private readonly Widget LoginRoot = new();
    private readonly Widget UserRoot = new();
    private readonly Widget LoadRoot = new();
    private readonly Widget PostRoot = new Widget().Hidden();
    private readonly FramedPicture Face = Theme.Avatar();
    /// <summary>
    /// Lasts for one showing: OnHideAfter resets it, so a caller who wants the automatic upload
    /// must ask for it each time.
    /// </summary>
    private bool autoSave;

    public LipButton AndroidLoginBtn { get; } = Theme.Button("str_data_sign_in", Tone.Green, "Icon_Key");
    public LipButton IPhoneLoginBtn { get; } = Theme.Button("str_data_sign_in_phone", Tone.Sky, "Icon_Phone");
    public LipButton SaveBtn { get; } = Theme.Button("str_data_upload", Tone.Green).Compact();
    public LipButton LoadBtn { get; } = Theme.Button("str_data_download", Tone.Sky).Compact();
    public LipButton PostBtn { get; } = Theme.Button("str_data_open_mail", Tone.Gold).Compact();
    public LipButton LogOutBtn { get; } = Theme.Button("str_data_sign_out", Tone.Cream, "Icon_Exit").Compact();
    public LipButton DelBtn { get; } = Theme.Button("str_data_delete", Tone.Coral, "Icon_Trash").Compact();

    /// <summary>Hears true after a sign-in. Forgotten when the pop-up has closed.</summary>
    public Action<bool>? cb_LoginCallback { get; set; }

    private static QvPlatformLoginProp Login => Game.PluginSystem.LoginProp;

    private static QvBackEndProp Backend => Game.PluginSystem.BackEndProp;

    /// <summary>Makes the next sign-in upload the save and close the pop-up.</summary>
    public void SetAutoSave(bool value) => autoSave = value;

    protected override Widget Layout()
    {
        // Each handler passes its own button, so that SignIn can disable the one that was pressed.
        AndroidLoginBtn.OnClick(() => SignIn(AndroidLoginBtn, LoginPlatformType.AndroidAccount));
        IPhoneLoginBtn.OnClick(() => SignIn(IPhoneLoginBtn, LoginPlatformType.IPhoneAccount));
        PostBtn.Badged(NotificationCategory.HavePost).OnClick(OpenMailBox);
        return Theme.Popup(CloudSave.Title, LoginRoot.With(SignedOutView()), UserRoot.With(SignedInView()));
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        ShowUser();
    }

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        (cb_LoginCallback, autoSave) = (null, false);
    }

    private static Card Entry(string icon, string textKey, Widget button) =>
        Theme.Card(Row(Theme.Tile(icon, IconSize.Large), Theme.Note(textKey).Left().Grow(), button));

    private LineBox SignedOutView() =>
        Column(
            Theme.Card(
                Tone.Sky,
                Row(
                        new CatWidget(CatLooks.Secretary, CatMove.Wave, Facing.SouthEast),
                        Theme.Icon("Icon_Cloud", IconSize.Feature)
                    )
                    .Hug(),
                Theme.Body("str_data_intro")
            ),
            Theme.Note("str_data_local_note"),
            Theme.Buttons(AndroidLoginBtn, IPhoneLoginBtn)
        );

    private LineBox SignedInView() =>
        Column(
            Theme.Card(Tone.Sky, Row(Face, Column(UserInfoText, Theme.Note("str_data_local_note")).Left().Grow())),
            Entry("Icon_Cloud", "str_data_upload_desc", SaveBtn.OnClick(CloudSave.Upload)),
            LoadRoot.With(Entry("Icon_Cloud_Down", "str_data_download_desc", LoadBtn.OnClick(CloudSave.Download))),
            PostRoot.With(Entry("Icon_Mail", "str_data_mail_desc", PostBtn)),
            Theme.Buttons(LogOutBtn.OnClick(OnClickLogout), DelBtn.OnClick(() => CloudSave.Delete(OnClickLogout)))
        );

    /// <summary>
    /// Safe to repeat, as it derives each visible part from the current state. Exactly one of the
    /// two main views is active afterwards.
    /// </summary>
    private void ShowUser()
    {
        LoginRoot.Active = Login.fUser is null;
        UserRoot.Active = !LoginRoot.Active;
        // Undoes the disabling in SignIn. It stands before the check for a user, so a failed
        // attempt can be tried again.
        AndroidLoginBtn.Interactable = IPhoneLoginBtn.Interactable = true;
        IPhoneLoginBtn.Active = Game.Outside.Accounts.Supports(LoginPlatformType.IPhoneAccount);
        // Downloading is not offered while the seasonal game is being played.
        LoadRoot.Active = Game.CurGameType != GameType.Seasonal;
        // Shows the entry by the posts already in the list; the backend login below then checks
        // for newer ones.
        ShowPostEntry();
        if (Login.fUser is not { } user)
            return;

        UserInfoText.Format("str_popup_datasave_user_id", user.Id);
        // Falls back to the secretary's face when there is no local profile for this id, or it has
        // no look.
        Face.Sprite = CatLooks.Face(Local.LocalProfile.Find(user.Id)?.Look ?? CatLooks.Secretary);
        Backend.CustomLogin(user.Id, CheckPost);
    }

    private void SignIn(LipButton pressed, LoginPlatformType platform)
    {
        // Blocks a second press while the request is running; ShowUser enables the button again
        // when the answer comes.
        pressed.Interactable = false;
        Login.Login(platform, OnSignedIn);
    }

    /// <summary>
    /// Null means that nobody was signed in: the view is refreshed, and then nothing is recorded,
    /// uploaded or reported.
    /// </summary>
    private void OnSignedIn(CloudUser? user)
    {
        ShowUser();
        if (user is null)
            return;

        Login.RecordSignIn();
        Game.GameNotification.UpdateNotification(NotificationCategory.CheckLogin);
        if (autoSave)
        {
            CloudSave.UploadUnasked();
            Hide();
        }
        cb_LoginCallback?.Invoke(true);
    }

    /// <summary>
    /// Asks for posts only with a backend login whose token is still alive; otherwise the mail
    /// entry is hidden, even if the list still holds posts.
    /// </summary>
    private void CheckPost()
    {
        if (Backend.IsLogin() && Backend.IsBackendTokenAlive())
            Backend.CheckPost(ShowPostEntry);
        else
            PostRoot.Active = false;
    }

    private void ShowPostEntry() => PostRoot.Active = Backend.Mailbox.postList.Count > 0;

    /// <summary>
    /// Counts the posts again on closing, since the player may have collected the last one inside.
    /// </summary>
    private void OpenMailBox() => Game.UISystem.OpenUI<PopupMailBox>(box => box.Init(), onClose: ShowPostEntry);

    private void OnClickLogout()
    {
        // Must come before ShowUser, which reads the signed-in user to choose the view.
        // CloudSave.Delete is handed this same method as its callback.
        Login.Logout();
        ShowUser();
    }
}
