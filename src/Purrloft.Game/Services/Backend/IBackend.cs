namespace Purrloft.Services;

/// <summary>What the backend can be asked.</summary>
public enum BackendCall
{
    Initialize,
    CustomLogin,
    CustomSignUp,
    TokenLogin,
    RefreshToken,
    FederatedLogin,
    UpdateNickname,
    GetPostList,
    ReceivePost,
}

/// <summary>The service that holds an account and a mailbox for each signed-in player.</summary>
public interface IBackend
{
    bool IsLoggedIn { get; }

    BackendReply CheckAccessToken();

    /// <param name="subject">What the call is about: an id, a federation kind, a nickname or a post's key.</param>
    /// <param name="secret">A login's password or token.</param>
    void Send(BackendCall call, Action<BackendReply> answer, string subject = "", string secret = "");
}
