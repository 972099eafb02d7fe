using System.Globalization;
using static Purrloft.Services.BackendCall;

namespace Purrloft.Services;

/// <summary>The ways to log in to the backend. A continuation runs only after a success.</summary>
public static class BackendLogin
{
    private const string NoSuchAccount = "401";

    private static IBackend Backend => Game.Outside.Backend;

    public static bool IsLogin() => Backend.IsLoggedIn;

    public static bool IsAccessTokenAlive()
    {
        var reply = Backend.CheckAccessToken();
        reply.ErrorChecker();
        return reply.IsSuccess;
    }

    /// <summary>Logs in, or signs up when there is no such account yet.</summary>
    public static void AsyncCustomLogin(string id, string password, Action then) =>
        Backend.Send(
            CustomLogin,
            reply =>
            {
                if (reply.IsSuccess)
                    then();
                else if (reply.StatusCode == NoSuchAccount)
                    Backend.Send(CustomSignUp, OnSuccess(then), id, password);
            },
            id,
            password
        );

    /// <summary>Logs in with the service's token of the last login, refreshing it once if it has gone bad.</summary>
    public static void AsyncBackEndTokenLogin(Action then) =>
        Backend.Send(
            TokenLogin,
            reply =>
            {
                if (reply.IsSuccess)
                    then();
                else if (reply.Kind == BackendReply.Trouble.BadAccessToken)
                    AsyncRefreshTheBackendToken(() => Backend.Send(TokenLogin, OnSuccess(then)));
            }
        );

    public static void AsyncRefreshTheBackendToken(Action? then) => Backend.Send(RefreshToken, OnSuccess(then));

    public static void PlatformLogin(string token, int federation, Action<bool> answer) =>
        Backend.Send(
            FederatedLogin,
            reply => answer(reply.IsSuccess),
            federation.ToString(CultureInfo.InvariantCulture),
            token
        );

    public static void UpdateNickname(string nickname) =>
        Backend.Send(BackendCall.UpdateNickname, reply => reply.ErrorChecker(), nickname);

    private static Action<BackendReply> OnSuccess(Action? then) =>
        reply =>
        {
            if (reply.IsSuccess)
                then?.Invoke();
        };
}
