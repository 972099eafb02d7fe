namespace Purrloft.Tutorial.Screens;

/// <summary>The part of the screen around an object, wherever the object and the camera have moved to.</summary>
/// <param name="Zoom">How many times the object's own width and height are taken.</param>
public readonly record struct Spotlight(SceneObject Target, Vector2 Zoom)
{
    /// <summary>Canvas units left free on every side.</summary>
    private const float Clearance = 14;

    /// <summary>Around the feet of something with no outline, in world units: room for a cat.</summary>
    private static readonly Area Figure = new(-1, -0.4f, 2, 2.8f);

    public Spotlight(SceneObject target, float zoom = 1)
        : this(target, new Vector2(zoom)) { }

    /// <summary>In screen pixels.</summary>
    public Area Area
    {
        get
        {
            var own = Target is Widget widget ? widget.ScreenRect : WorldBox.Transformed(Camera.Main?.View ?? default);
            return own.Place(own.Size * Zoom, Anchor.Center).Inset(-Clearance * Canvas.PixelsPerUnit);
        }
    }

    private Area WorldBox
    {
        get
        {
            if (Target.Find<Collider>()?.Outline is not [var first, ..] outline)
                return Figure.Moved(Target.WorldPosition);

            var (min, max) = (first, first);
            for (var i = 1; i < outline.Count; i++)
                (min, max) = (Vector2.Min(min, outline[i]), Vector2.Max(max, outline[i]));
            return Area.Between(Target.ToWorld(min), Target.ToWorld(max));
        }
    }
}
