namespace Purrloft.Office;

/// <summary>A snapshot of an object: grey in its place while it is disabled, or laid over it to mark it.</summary>
public sealed class OutlineObject(SceneObject target) : Visual
{
    private const int SnapshotSide = 512;

    private SKImage? snapshot;
    private bool enable;

    /// <summary>Half of what the snapshot covers, in world units.</summary>
    public float snapCamSize { get; init; } = 2.5f;

    public void Enable(bool value) => (enable, target.Active, Grey, Visible) = (value, value, !value, !value);

    public void SwitchOn(bool value)
    {
        if (enable)
            Visible = value;
    }

    protected override void OnStart()
    {
        WorldPosition = target.WorldPosition;
        var wasActive = target.Active;
        target.Active = true;
        snapshot = Own(Runtime.Current.Renderer.TakeObjectSnapshot(target, SnapshotSide, SnapshotSide, snapCamSize));
        target.Active = wasActive;
    }

    protected override void Draw(Painter painter)
    {
        if (snapshot is not null)
            painter.DrawImage(snapshot, new SKRect(-snapCamSize, -snapCamSize, snapCamSize, snapCamSize));
    }
}
