/*
 * Signs players in with local profiles, in two steps. The first SignIn answers a credential whose
 * token joins the profile's id and the nonce; the second checks that token against the raw nonce
 * and saves the id, from which CurrentUser is read.
 */
using Purrloft.Services.Local.Screens;

namespace Purrloft.Services.Local;

/// <summary>Signing in is choosing a local profile, which then stays chosen until the player signs out.</summary>
internal sealed class LocalAccounts : IPlatformAccounts, ICloudAuth
{
    private const char TokenSeparator = '.';

    private readonly LocalFile signedIn = new("signed-in");

    public CloudUser? CurrentUser => LocalProfile.Find(signedIn.Read<string>()) is { } profile ? new(profile.Id) : null;

    public bool Supports(LoginPlatformType platform) => platform == LoginPlatformType.AndroidAccount;

    public void SignIn(LoginPlatformType platform, bool silently, string nonce, Action<PlatformCredential?> answer)
    {
        // A silent attempt never opens the popup: it answers the current user, or null when there
        // is none.
        if (silently)
            Answer(CurrentUser?.Id);
        else
            PopupChooseProfile.Ask(profile => Answer(profile?.Id));

        void Answer(string? id) =>
            Later.Answer(answer, id is null ? null : new PlatformCredential(id, id + TokenSeparator + nonce));
    }

    public void CheckCredential(string userId, Action<bool> answer) => Later.Answer(answer, CurrentUser?.Id == userId);

    public void SignIn(
        LoginPlatformType platform,
        PlatformCredential credential,
        string rawNonce,
        Action<CloudUser?> answer
    )
    {
        var id = credential.UserId;
        // The first step must have been given the hash of this same raw nonce: id "abc" and hash
        // "9f" need "abc.9f".
        var genuine =
            credential.Token == id + TokenSeparator + QvPlatformLoginProp.GenerateSHA256NonceFromRawNonce(rawNonce);
        Later.Answer(answer, genuine && signedIn.Save(id) ? CurrentUser : null);
    }

    public void SignOut() => signedIn.Delete();
}
