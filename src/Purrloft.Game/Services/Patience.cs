namespace Purrloft.Services;

/// <summary>Waits on outside services. They run in real time and, unlike the root's, outlive a change of mode.</summary>
internal static class Patience
{
    /// <summary>How long a service may stay silent before that counts as a failure.</summary>
    public const float Seconds = 10;

    public static Routine After(float seconds, Action action) =>
        Runtime.Current.Scenes.Persistent.After(Wait.RealSeconds(seconds), action);

    /// <summary>A callback to hand to a service: it passes on the first answer, or the fallback when none comes.</summary>
    public static Action<T> Once<T>(Action<T> callback, T fallback)
    {
        var answered = false;
        After(Seconds, () => Answer(fallback));
        return Answer;

        void Answer(T value)
        {
            if (answered)
                return;
            answered = true;
            callback(value);
        }
    }

    /// <summary>Waits for a condition, but no longer than this.</summary>
    public static Wait Until(Func<bool> condition, float seconds)
    {
        var deadline = Time.RealSeconds + seconds;
        return Wait.Until(() => condition() || Time.RealSeconds >= deadline);
    }
}
