namespace Purrloft.Services;

/// <summary>Whose account the player signs in with. The names are stored.</summary>
public enum LoginPlatformType
{
    None,
    AndroidAccount,
    SocialNetwork,
    IPhoneAccount,
}
