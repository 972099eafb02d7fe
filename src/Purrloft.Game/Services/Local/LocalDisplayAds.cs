/*
 * Answers each load with the next tenant's poster, starting from the host's seed.
 */
namespace Purrloft.Services.Local;

/// <summary>The tenants' posters, in turn. They earn nothing.</summary>
internal sealed class LocalDisplayAds : IDisplayAds
{
    private int shown;

    public bool IsSupported => true;

    public void Initialize(Action ready) => Runtime.Current.Post(ready);

    public void Load(string unitId, Action<DisplayAd?> answer)
    {
        // With six spots, a seed of 4 gives 4, 5, then 0.
        var spot = AdvertSpot.InTurn(Runtime.Current.Host.Seed + shown++);
        Later.Answer(answer, new DisplayAd(spot.Poster, spot.Tenant.name, 0));
    }
}
