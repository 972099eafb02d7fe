namespace Purrloft.Services;

/// <summary>What a full-screen advert reports.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Rewarded,
    Closed,
}

/// <summary>A slot that holds one full-screen advert at a time.</summary>
public interface IFullScreenAdvert
{
    event Action<AdEvent>? Reported;

    event Action<AdRevenue>? Paid;

    bool IsReady { get; }

    void Load();

    void Show();
}
