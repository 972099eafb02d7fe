namespace Purrloft.Services;

/// <summary>A square advert: a picture, a headline for where there is room, and what showing it pays in millionths.</summary>
public sealed record DisplayAd(string Poster, string HeadlineKey, long PaidMicros);

/// <summary>The service that supplies adverts shown inside the game's own picture.</summary>
public interface IDisplayAds
{
    bool IsSupported { get; }

    void Initialize(Action ready);

    /// <summary>Answers null when there is no advert.</summary>
    void Load(string unitId, Action<DisplayAd?> answer);
}
