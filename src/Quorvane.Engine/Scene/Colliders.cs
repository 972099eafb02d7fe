namespace Quorvane.Engine.Scene;

/// <summary>The live colliders of the running game.</summary>
public sealed class Colliders
{
    internal List<Collider> Live { get; } = [];

    /// <summary>The collider under a world point that the camera sees: highest priority first, then the nearest.</summary>
    public static Collider? At(Vector2 worldPoint, Camera camera) =>
        Runtime
            .Current.Require<Colliders>()
            .Live.Where(collider => camera.Sees(collider.Owner) && collider.Contains(worldPoint))
            .MaxBy(collider => (collider.Priority, -collider.Owner.WorldPosition.Y));
}
