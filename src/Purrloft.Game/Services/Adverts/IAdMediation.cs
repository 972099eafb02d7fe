namespace Purrloft.Services;

/// <summary>The service that supplies full-screen adverts.</summary>
public interface IAdMediation
{
    string CountryCode { get; }

    IFullScreenAdvert Rewarded { get; }

    IFullScreenAdvert Interstitial { get; }

    void Initialize(Action ready);
}
