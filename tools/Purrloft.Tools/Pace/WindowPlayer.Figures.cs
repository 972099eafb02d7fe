namespace Purrloft.Tools.Pace;

/// <summary>
/// What the window's player measures of its own play, as the model does: the longest wait with nothing bought or claimed
/// in the first half hour, lessons and pop-ups included, and the minute at which it moved on to the second stage.
/// </summary>
internal sealed partial class WindowPlayer
{
    /// <summary>The half hour in which the wait is measured, in seconds of play.</summary>
    private const double WaitSpanSeconds = 1800;

    /// <summary>
    /// Taps that buy, claim or take something, or carry a lesson or a chat on, by what the log calls them; the model counts
    /// its purchases, claims and chats alike. A look at a room or a screen is none of these.
    /// </summary>
    private static readonly string[] Takings =
    [
        "item's price",
        "room's Build",
        "room's price",
        "Buy on the world map",
        "zone's Open",
        "next stage",
        "claim",
        "free good",
        "gift",
        "takings",
        "SpinBtn",
        "LuckyDrawBtn",
        "Raise",
        "event level's reward",
        "event's currency",
        "chat's",
        "the paw of",
        " of Popup",
        " of Page",
    ];

    private double lastTaking;

    /// <summary>The longest wait of the first half hour, in seconds, and the minute it ended.</summary>
    public (double Seconds, double EndMinute) LongestWait { get; private set; }

    /// <summary>Minutes of play when the player moved on to the second stage; null while it has not.</summary>
    public double? SecondStageMinute { get; private set; }

    private void NoteTaking(string what)
    {
        if (
            what.StartsWith("the close button", StringComparison.Ordinal)
            || !Takings.Any(taking => what.Contains(taking, StringComparison.Ordinal))
        )
            return;
        if (SecondStageMinute is null && what.Contains("next stage", StringComparison.Ordinal))
            SecondStageMinute = Now / 60;
        var waited = Math.Min(Now, WaitSpanSeconds) - lastTaking;
        if (lastTaking < WaitSpanSeconds && waited > LongestWait.Seconds)
            LongestWait = (waited, Math.Min(Now, WaitSpanSeconds) / 60);
        lastTaking = Now;
    }
}
