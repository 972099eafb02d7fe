/*
 * Tracks one event's currency and level progress. The index and currency can be observed, while
 * the levels are plain values that a screen must read again after a change. Init overwrites these
 * but leaves the company reset count and time.
 */
namespace Purrloft.Player;

/// <summary>The running one-time event.</summary>
public sealed class OneTimeEventData
{
    public ReactiveProperty<int> OneTimeIdx { get; } = new();
    public ReactiveProperty<int> OneTimeCurrency { get; } = new();
    public int OneTimeLevel { get; set; }
    public int OneTimeLevelExp { get; set; }
    public int OneTimeReceiveLevel { get; set; }
    public int OneTimeCompanyResetCount { get; set; }
    public DateTime OneTimeCompanyResetTime { get; set; }

    /// <summary>Starts an event from nothing; the company resets carry over.</summary>
    public void Init(int idx)
    {
        OneTimeIdx.Value = idx;
        OneTimeCurrency.Value = 0;
        OneTimeLevel = 0;
        OneTimeLevelExp = 0;
        OneTimeReceiveLevel = 0;
    }
}
