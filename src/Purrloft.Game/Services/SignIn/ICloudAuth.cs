namespace Purrloft.Services;

/// <summary>The player as the cloud knows them.</summary>
public sealed record CloudUser(string Id);

/// <summary>The service that turns a platform's credential into a cloud user, and remembers that user between runs.</summary>
public interface ICloudAuth
{
    CloudUser? CurrentUser { get; }

    void SignIn(LoginPlatformType platform, PlatformCredential credential, string rawNonce, Action<CloudUser?> answer);

    void SignOut();
}
