namespace Quorvane.Engine.Scene;

/// <summary>The top of one loaded scene.</summary>
public sealed class SceneRoot : SceneObject
{
    internal SceneRoot(string name)
        : base(name) => RefreshTree();

    private protected override bool ShouldBeLive() => Active && !IsDestroyed;
}
