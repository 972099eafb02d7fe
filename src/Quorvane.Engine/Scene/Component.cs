/*
 * Ties a behaviour's life to one owner, set once through SceneObject.Attach: it is live only while
 * enabled and its owner is live.
 */
namespace Quorvane.Engine.Scene;

/// <summary>A behaviour that can be attached to any scene object.</summary>
public abstract class Component : Behaviour
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLife();
        }
    } = true;

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        // SceneObject.Destroy takes the last component until its list is empty, so one that stayed
        // listed would keep it looping.
        owner?.Forget(this);
        EndLife();
    }

    internal void AttachTo(SceneObject sceneObject) =>
        owner = owner is null ? sceneObject : throw new InvalidOperationException($"{GetType().Name} has an owner.");

    private protected override bool ShouldBeLive() => Enabled && !IsDestroyed && owner is { IsLive: true };
}
