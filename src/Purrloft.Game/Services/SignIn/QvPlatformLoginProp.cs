using System.Security.Cryptography;
using System.Text;
using static Purrloft.Core.Config;
using static Purrloft.Services.LoginPlatformType;

namespace Purrloft.Services;

/// <summary>Signs in with a platform's account, and with its credential to the cloud.</summary>
public sealed class QvPlatformLoginProp
{
    private const string LoginPlatformKey = "LoginPlatform";
    private const string IPhoneUserIdKey = "IPhoneUserId";
    private const string AndroidTokenKey = "AndroidToken";
    private const string IPhoneTokenKey = "IPhoneToken";
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";
    private const int NonceLength = 32;

    private string platformToken = "";

    /// <summary>Rises at every sign-out, so that an answer to an earlier request cannot undo it.</summary>
    private int generation;

    /// <summary>A platform's sign-in has succeeded in this run.</summary>
    public bool IsLogin => LoginPlatform != None;

    public LoginPlatformType LoginPlatform { get; private set; }

    /// <summary>The signed-in user, if any.</summary>
    public CloudUser? fUser { get; private set; }

    private static IPlatformAccounts Accounts => Game.Outside.Accounts;

    private static ISecretStore Secrets => Game.Outside.Secrets;

    private string? TokenKey =>
        LoginPlatform switch
        {
            AndroidAccount => AndroidTokenKey,
            IPhoneAccount => IPhoneTokenKey,
            _ => null,
        };

    public static string GenerateRandomString(int length) =>
        length > 0
            ? RandomNumberGenerator.GetString(NonceAlphabet, length)
            : throw new ArgumentOutOfRangeException(nameof(length), "Expected nonce to have positive length");

    public static string GenerateSHA256NonceFromRawNonce(string raw) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(raw)));

    /// <summary>Takes the user whom the cloud remembers, and signs in silently with the platform used last.</summary>
    public void InitPlatformLogin()
    {
        fUser = Game.Outside.Auth.CurrentUser;
        if (!Enum.TryParse<LoginPlatformType>(Prefs.GetString(LoginPlatformKey), out var platform))
            return;

        if (platform == IPhoneAccount && Prefs.Has(IPhoneUserIdKey))
            Accounts.CheckCredential(Prefs.GetString(IPhoneUserIdKey), OnCredentialChecked);
        else
            SignIn(platform, silently: true, _ => { });
    }

    /// <summary>Answers once: the user, or null when the sign-in failed or was cancelled.</summary>
    public void Login(LoginPlatformType loginType, Action<CloudUser?> callback) =>
        SignIn(loginType, silently: false, callback);

    /// <summary>Also forgets the platform and its tokens, so that the next start stays signed out.</summary>
    public void Logout()
    {
        generation++;
        Game.Outside.Auth.SignOut();
        (fUser, LoginPlatform, platformToken) = (null, None, "");
        Prefs.Delete(LoginPlatformKey);
        Prefs.Delete(IPhoneUserIdKey);
        Secrets[AndroidTokenKey] = Secrets[IPhoneTokenKey] = null;
        Game.PluginSystem.BackEndProp.Mailbox.Clear();
        Game.GameNotification.UpdateNotification(NotificationCategory.CheckLogin);
    }

    /// <summary>The platform's identity token; empty before a sign-in of this run.</summary>
    public string GetToken() => TokenKey is { } key ? Secrets[key] ?? platformToken : "";

    /// <summary>Notes in the save that this player has signed in at some time.</summary>
    public void RecordSignIn()
    {
        if (fUser is not null && Game.UserData.GetRecordValue(RecordKeys.HasLogined) < 1)
            Game.UserData.SetRecordValue(RecordKeys.HasLogined, 1);
    }

    private void OnCredentialChecked(bool authorised)
    {
        if (!authorised)
            Prefs.Delete(IPhoneUserIdKey);
        else if (Prefs.Has(IPhoneUserIdKey))
            LoginPlatform = IPhoneAccount;
    }

    private void SignIn(LoginPlatformType platform, bool silently, Action<CloudUser?> callback)
    {
        if (!Accounts.Supports(platform))
        {
            callback(null);
            return;
        }

        // No deadline here: the player may take any time to choose an account.
        var (rawNonce, asked) = (GenerateRandomString(NonceLength), generation);
        Accounts.SignIn(
            platform,
            silently,
            GenerateSHA256NonceFromRawNonce(rawNonce),
            credential =>
            {
                if (asked == generation && credential is { Token.Length: > 0 })
                    SignInCloud(platform, credential, rawNonce, callback);
                else
                    callback(null);
            }
        );
    }

    private void SignInCloud(
        LoginPlatformType platform,
        PlatformCredential credential,
        string rawNonce,
        Action<CloudUser?> completion
    )
    {
        var asked = generation;
        if (platform != SocialNetwork)
            Remember(platform, credential);
        Game.Outside.Auth.SignIn(platform, credential, rawNonce, Patience.Once<CloudUser?>(HandleSignInWithUser, null));

        void HandleSignInWithUser(CloudUser? user) => completion(asked == generation ? fUser = user : null);
    }

    private void Remember(LoginPlatformType platform, PlatformCredential credential)
    {
        (LoginPlatform, platformToken) = (platform, credential.Token);
        Prefs.SetString(LoginPlatformKey, platform.ToString());
        if (platform == IPhoneAccount)
            Prefs.SetString(IPhoneUserIdKey, credential.UserId);
        if (TokenKey is { } key)
            Secrets[key] = credential.Token;
    }
}
