namespace Purrloft.Services.Local;

/// <summary>Adverts made in the house: short spots for the tenants.</summary>
internal sealed class LocalMediation : IAdMediation
{
    public string CountryCode => QuorvaneNative.getLocaleCountry();

    public IFullScreenAdvert Rewarded { get; } = new LocalAdvert("rewarded");

    public IFullScreenAdvert Interstitial { get; } = new LocalAdvert("interstitial");

    public void Initialize(Action ready) => Runtime.Current.Post(ready);
}
