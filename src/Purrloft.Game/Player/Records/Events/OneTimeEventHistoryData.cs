/*
 * Holds plain copies of the five values that OneTimeEventData.Init resets, without change notices.
 */
namespace Purrloft.Player;

/// <summary>How a finished one-time event ended.</summary>
public sealed class OneTimeEventHistoryData
{
    public int OneTimeIdx { get; set; }
    public int OneTimeCurrency { get; set; }
    public int OneTimeLevel { get; set; }
    public int OneTimeLevelExp { get; set; }
    public int OneTimeReceiveLevel { get; set; }
}
