namespace Quorvane.Engine.Animation;

/// <summary>One named state of an <see cref="Animator"/>, set up by chained calls.</summary>
public sealed class AnimatorState
{
    private readonly List<(float Time, Action Action)> events = [];

    internal AnimatorState(string name, float seconds, Action<float>? pose)
    {
        Name = name;
        Seconds = seconds;
        Pose = pose;
    }

    public string Name { get; }

    /// <summary>The length of one pass at speed 1.</summary>
    public float Seconds { get; }

    public bool Loops { get; private set; }

    internal Action<float>? Pose { get; }
    internal string? Next { get; private set; }
    internal Action? Entered { get; private set; }
    internal Action? Exited { get; private set; }
    internal Action? Finished { get; private set; }

    /// <summary>In rising time.</summary>
    internal List<(float Time, Action Action)> Events => events;

    public AnimatorState Loop()
    {
        if (Seconds <= 0)
            throw new InvalidOperationException($"The state '{Name}' needs a length in order to loop.");
        Loops = true;
        return this;
    }

    /// <summary>Goes on to another state at the end.</summary>
    public AnimatorState Then(string state)
    {
        Next = state;
        return this;
    }

    /// <summary>An event at a normalised time of 0..1, raised on every pass and never skipped by a long frame.</summary>
    public AnimatorState At(float normalizedTime, Action action)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= normalizedTime) + 1, (normalizedTime, action));
        return this;
    }

    public AnimatorState OnEnter(Action action)
    {
        Entered += action;
        return this;
    }

    /// <summary>Runs when another state takes over, whether this one had ended or not.</summary>
    public AnimatorState OnExit(Action action)
    {
        Exited += action;
        return this;
    }

    /// <summary>Runs when a pass has played to its end, after its last pose.</summary>
    public AnimatorState OnEnd(Action action)
    {
        Finished += action;
        return this;
    }
}
