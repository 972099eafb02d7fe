namespace Quorvane.Engine.Scene;

/// <summary>
/// The life cycle that scene objects and components share. It begins when the object first becomes active in a
/// scene, so constructors are free to build a whole tree before anything runs.
/// </summary>
public abstract class Behaviour
{
    private List<IDisposable>? owned;
    private List<IDisposable>? ownedWhileEnabled;
    private bool created;

    /// <summary>Between the enable and the disable step: in a scene, active and with every ancestor active.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private protected set; }

    internal bool HasStarted { get; set; }

    internal UpdateLoop.Listing Listing { get; set; }

    /// <summary>A routine runs only while this still has the value it had at the routine's start.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine up to its first wait at once. It ends when this is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Current.Routines.Start(this, steps);

    /// <summary>Runs an action after a wait, as a routine of this object.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Disposes a subscription when this is destroyed.</summary>
    public T Own<T>(T disposable)
        where T : IDisposable
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            (owned ??= []).Add(disposable);
        return disposable;
    }

    /// <summary>Disposes a subscription when this is next disabled, or destroyed.</summary>
    public T OwnWhileEnabled<T>(T disposable)
        where T : IDisposable
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            (ownedWhileEnabled ??= []).Add(disposable);
        return disposable;
    }

    /// <summary>Once, just before the first <see cref="OnEnable"/>.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update phase that finds this enabled.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The engine's own bookkeeping, which a subclass cannot forget to pass on.</summary>
    private protected virtual void OnLiveChanged() { }

    private protected abstract bool ShouldBeLive();

    internal void RefreshLife()
    {
        if (!created && ShouldBeLive())
        {
            created = true;
            Guard.Run(static self => self.OnCreate(), this);
        }
        if (IsLive == ShouldBeLive())
            return;

        IsLive = !IsLive;
        OnLiveChanged();
        if (IsLive)
        {
            Runtime.Current.Updates.Enlist(this);
            Guard.Run(static self => self.OnEnable(), this);
        }
        else
        {
            StopAllRoutines();
            DisposeAll(ref ownedWhileEnabled);
            Guard.Run(static self => self.OnDisable(), this);
        }
    }

    internal void EndLife()
    {
        IsDestroyed = true;
        RefreshLife();
        if (created)
            Guard.Run(static self => self.OnDestroy(), this);
        StopAllRoutines();
        DisposeAll(ref ownedWhileEnabled);
        DisposeAll(ref owned);
    }

    private static void DisposeAll(ref List<IDisposable>? list)
    {
        var ending = list;
        list = null;
        ending?.ForEach(static disposable => Guard.Run(static item => item.Dispose(), disposable));
    }
}
