namespace Quorvane.Engine.Animation;

/// <summary>Plays one named state at a time. It runs whether or not anything is drawn, so rules may wait on it.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private float phase;
    private int passes;
    private int nextEvent;
    private bool holding;
    private int revision;

    /// <summary>Raised after every step of a state, before it hands over at its end.</summary>
    public event Action<Animator>? Stepped;

    /// <summary>The state that plays afresh each time the animator is enabled, unless another was asked for meanwhile.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Gets a name that is no state yet and may define it: for rigs with more states than they ever play.</summary>
    public Action<string>? DefineOnDemand { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>Ignores the game's time scale.</summary>
    public bool RealTime { get; set; }

    public AnimatorState? Current { get; private set; }

    /// <summary>Empty while no state plays.</summary>
    public string StateName => Current?.Name ?? "";

    /// <summary>Passes played of the current state: it reaches 1 at the end and goes on only in a loop.</summary>
    public float NormalizedTime => passes + phase;

    /// <summary>The time within the current pass, 0..1, as the pose gets it.</summary>
    public float Phase => phase;

    /// <summary>Defines a state. Its pose gets the time within the pass, 0..1.</summary>
    public AnimatorState State(string name, float seconds = 0, Action<float>? pose = null)
    {
        var state = new AnimatorState(name, seconds, pose);
        states.Add(name, state);
        return state;
    }

    public bool Has(string name)
    {
        if (!states.ContainsKey(name))
            DefineOnDemand?.Invoke(name);
        return states.ContainsKey(name);
    }

    public float LengthOf(string name) => Find(name)?.Seconds ?? 0;

    /// <summary>Whether the state is the current one and has not yet played through once.</summary>
    public bool IsPlaying(string name) => StateName == name && NormalizedTime < 1;

    /// <summary>Leaves the current state and enters this one at once, also when it is the same.</summary>
    public void Play(string name, float normalizedTime = 0)
    {
        if (Find(name) is not { } state || !Leave())
            return;
        var before = revision;
        Current = state;
        phase = state.Loops ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1);
        while (nextEvent < state.Events.Count && state.Events[nextEvent].Time < phase)
            nextEvent++;
        state.Entered?.Invoke();
        if (revision == before)
            state.Pose?.Invoke(phase);
    }

    /// <summary>Plays a state unless it is the current one already.</summary>
    public void Keep(string name)
    {
        if (StateName != name)
            Play(name);
    }

    /// <summary>Drops the current state without its exit callback and starts the default one, if there is one.</summary>
    public void Reset()
    {
        Forget();
        if (DefaultState is not null)
            Play(DefaultState);
    }

    protected override void OnEnable()
    {
        if (Current is null)
            Reset();
    }

    protected override void OnDisable()
    {
        if (DefaultState is not null)
            Forget();
    }

    protected internal override void Update()
    {
        if (Current is null || Speed <= 0)
            return;
        if (holding)
        {
            Stepped?.Invoke(this);
            return;
        }
        var seconds = (RealTime ? Time.UnscaledDelta : Time.Delta) * Speed;

        // Bounded, since states without length may lead to each other in a ring.
        for (var hops = 0; hops <= states.Count && seconds >= 0 && Current is { } state; hops++)
            seconds = Advance(state, seconds);
    }

    /// <returns>The seconds left for the pass or state that follows; negative when nothing follows in this frame.</returns>
    private float Advance(AnimatorState state, float seconds)
    {
        const float Done = -1;
        var before = revision;
        var left = seconds - (1 - phase) * state.Seconds;
        phase = left >= 0 ? 1 : MathF.Min(1, phase + seconds / state.Seconds);
        state.Pose?.Invoke(phase);
        while (revision == before && nextEvent < state.Events.Count && state.Events[nextEvent].Time <= phase)
            state.Events[nextEvent++].Action();
        if (revision == before)
            Stepped?.Invoke(this);
        if (revision == before && phase >= 1)
            state.Finished?.Invoke();
        if (revision != before || phase < 1)
            return Done;

        if (state.Next is { } next && Find(next) is not null)
            Play(next);
        else if (state.Loops)
            (passes, phase, nextEvent) = (passes + 1, 0, 0);
        else
            holding = true;
        return holding ? Done : MathF.Max(0, left);
    }

    /// <returns>False when the exit callback has itself played a state, which then holds.</returns>
    private bool Leave()
    {
        var left = Current;
        Forget();
        left?.Exited?.Invoke();
        return left is null || Current is null;
    }

    private void Forget()
    {
        Current = null;
        (passes, phase, nextEvent, holding) = (0, 0, 0, false);
        revision++;
    }

    private AnimatorState? Find(string name)
    {
        if (Has(name))
            return states[name];
        Log.Error($"There is no animator state \"{name}\" among: {string.Join(", ", states.Keys)}.");
        return null;
    }
}
