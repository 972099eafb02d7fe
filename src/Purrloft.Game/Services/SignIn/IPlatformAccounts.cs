namespace Purrloft.Services;

/// <summary>A platform's word that the player holds an account. Not a record, whose text would show the token.</summary>
public sealed class PlatformCredential(string userId, string token)
{
    public string UserId => userId;

    public string Token => token;
}

/// <summary>The accounts that the machine can vouch for.</summary>
public interface IPlatformAccounts
{
    bool Supports(LoginPlatformType platform);

    /// <summary>Answers null when the sign-in failed or was cancelled.</summary>
    /// <param name="nonce">A hash for the platform to put into the token.</param>
    void SignIn(LoginPlatformType platform, bool silently, string nonce, Action<PlatformCredential?> answer);

    /// <summary>Answers whether this user's credential still stands.</summary>
    void CheckCredential(string userId, Action<bool> answer);
}
