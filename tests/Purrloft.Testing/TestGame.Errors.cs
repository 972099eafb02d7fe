/*
 * Turns errors in the game's log into test failures. Record sorts each entry as it arrives,
 * Checked runs an action and then throws for whatever has gathered, and FailOnMissingErrors
 * searches the whole log for expected errors that never came.
 */
namespace Purrloft.Testing;

public sealed partial class TestGame
{
    private readonly List<string> unexpectedErrors = [];
    private readonly List<string> expectedErrors = [];

    /// <summary>Every line logged, over all restarts.</summary>
    public List<LogEntry> LogLines { get; } = [];

    /// <summary>Allows errors that contain this text, and fails the game at its end if none came.</summary>
    public void ExpectError(string fragment) => expectedErrors.Add(fragment);

    private void Record(LogEntry entry)
    {
        LogLines.Add(entry);
        // A fragment excuses only entries logged after it was registered, and matches by
        // case-sensitive containment.
        if (entry.Level == LogLevel.Error && !expectedErrors.Any(entry.Message.Contains))
            unexpectedErrors.Add(entry.Message);
    }

    private void Checked(Action action)
    {
        action();
        FailOnErrors();
    }

    private void FailOnErrors()
    {
        if (unexpectedErrors.Count == 0)
            return;

        var errors = string.Join(Environment.NewLine, unexpectedErrors.Distinct());
        // Emptied before the throw, so that a later check does not report the same errors again.
        unexpectedErrors.Clear();
        throw new TestFailure($"The game logged an error: {errors}");
    }

    private void FailOnMissingErrors()
    {
        foreach (var fragment in expectedErrors)
        {
            if (!LogLines.Any(line => line.Level == LogLevel.Error && line.Message.Contains(fragment)))
                throw new TestFailure($"The game never logged the expected error \"{fragment}\".");
        }
    }
}
