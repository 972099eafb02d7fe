namespace Purrloft.Interface;

/// <summary>Covers its parent with a blurred snapshot of the world, taken each time it is shown.</summary>
public sealed class BlurDimComponent : RawImage
{
    public BlurDimComponent() => this.Cover();

    protected override void OnEnable() => Image = Camera.Main?.Snapshot(blur: true);

    protected override void OnDisable()
    {
        Image?.Dispose();
        Image = null;
    }
}
