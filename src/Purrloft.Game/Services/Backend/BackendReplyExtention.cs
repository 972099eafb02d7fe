/*
 * Turns a backend reply into at most one message box. The status picks the text key, and the
 * reply's kind, error code or message narrows it where one status has several causes. The first
 * matching arm wins, so a 401 that mentions maintenance never counts as a bad token.
 */
using static Purrloft.Services.BackendReply;

namespace Purrloft.Services;

/// <summary>Tells the player why the backend refused.</summary>
public static class BackendReplyExtention
{
    private const string Undefined = "str_backend_nondefined";
    private const string BadAccessToken = "str_bakcend_401_BadAccessToken";

    public static void ErrorChecker(this BackendReply reply)
    {
        // Successes end here, and so do failures without a text, such as 404 or a status that is
        // not a number.
        if (TextKey(reply) is not { } key)
            return;
        // The refused call is not repeated after the refresh, and a failed refresh stays silent,
        // so this cannot loop.
        if (key == BadAccessToken)
            BackendLogin.AsyncRefreshTheBackendToken(null);

        // Several statuses share the undefined text, so it alone gets details: a 424 appends "424
        // " and the backend's message.
        var text = key == Undefined ? $"{Localize.Text(key)}{reply.Status} {reply.Message}" : Localize.Text(key);
        Game.UISystem.OpenUI<PopupMessage>(box => box.Show(Localize.Text(Dialogs.ErrorTitle), text));
    }

    /// <summary>Null for a reply that gets no dialog.</summary>
    public static string? TextKey(BackendReply reply) =>
        reply.Status switch
        {
            400 when reply.ErrorCode.Contains("HttpRequestException") => "str_bakcend_400_HttpRequestException",
            400 when reply.ErrorCode.Contains("UndefinedParameterException") =>
                "str_backend_400_UndefinedParameterException",
            401 when reply.Kind == Trouble.Maintenance || reply.Message.Contains("maintenance") =>
                "str_bakcend_401_Maintenance",
            401 when reply.Kind == Trouble.BadAccessToken => BadAccessToken,
            401 when reply.Message.Contains("client_date") => "str_backend_401_ClientDate",
            403 when reply.Kind == Trouble.TooManyRequests => "str_backend_403_ToManyRequest",
            403 when reply.Message.Contains("blocked device") => "str_backend_403_Blocked",
            400 or 401 or 403 or 424 => Undefined,
            408 => "str_backend_408_TimeOut",
            429 => "str_backend_429_Exceeded",
            500 or 502 or 503 when reply.Kind == Trouble.ServerError => "str_backend_ServerError",
            _ => null,
        };
}
