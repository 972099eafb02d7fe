namespace Purrloft.Core;

/// <summary>Spans between two moments of the game clock.</summary>
public static class TimeSpans
{
    /// <summary>Whole seconds, cut towards zero; negative when the end lies before the start.</summary>
    public static int SecondsUntil(this DateTime start, DateTime end) =>
        int.CreateSaturating((end - start).TotalSeconds);
}
