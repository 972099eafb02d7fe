namespace Purrloft.Services;

/// <summary>Starts the backend on first need and logs the player in to it.</summary>
public sealed class QvBackEndProp
{
    private const int AndroidFederation = 0;
    private const int IPhoneFederation = 3;

    private Action? initAction;

    public bool isInit { get; private set; }

    public BackendPost Mailbox { get; } = new();

    /// <summary>Starts the service unless it runs; false until it has answered.</summary>
    public bool CheckInit()
    {
        if (!isInit)
            Game.Outside.Backend.Send(BackendCall.Initialize, InitResult);
        return isInit;
    }

    /// <summary>Before the service runs, only the latest login waits for it.</summary>
    public void CustomLogin(string id, Action then)
    {
        if (isInit)
        {
            BackendLogin.AsyncCustomLogin(id, Game.Outside.CustomLoginPassword, then);
            return;
        }

        initAction = () => CustomLogin(id, then);
        CheckInit();
    }

    public bool IsLogin() => CheckInit() && BackendLogin.IsLogin();

    public bool IsBackendTokenAlive() => CheckInit() && BackendLogin.IsAccessTokenAlive();

    public void CheckPost(Action then)
    {
        if (isInit)
            Mailbox.AsyncPostListGet(then);
    }

    public void BackendTokenLogin(Action then)
    {
        if (isInit)
            BackendLogin.AsyncBackEndTokenLogin(then);
    }

    /// <summary>Logs in with the platform's own token. When that cannot be done, the player is offered to sign out.</summary>
    public void PlatformLogin(Action logout)
    {
        if (!CheckInit())
            return;

        var login = Game.PluginSystem.LoginProp;
        var federation = login.LoginPlatform == LoginPlatformType.IPhoneAccount ? IPhoneFederation : AndroidFederation;
        if (login.GetToken() is { Length: > 0 } token)
            BackendLogin.PlatformLogin(token, federation, ok => OfferLogoutUnless(ok, "str_backend_login_failed"));
        else
            OfferLogoutUnless(false, "str_platform_relogin");

        void OfferLogoutUnless(bool loggedIn, string textKey)
        {
            if (!loggedIn)
                Game.UISystem.OpenUI<PopupMessage>(box => box.Show("", Localize.Text(textKey), logout));
        }
    }

    private void InitResult(BackendReply reply)
    {
        (var waiting, initAction) = (initAction, null);
        isInit |= reply.IsSuccess;
        if (reply.IsSuccess)
            waiting?.Invoke();
    }
}
