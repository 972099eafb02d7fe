namespace Quorvane.Engine.Drawing;

/// <summary>An orthographic view of the world that fills the screen. Of several, the one in front is drawn.</summary>
public sealed class Camera(string? name = null) : SceneObject(name)
{
    private const int BlurShrink = 4;
    private const float BlurSigma = 2.5f;

    /// <summary>The camera that the player looks through, if any.</summary>
    public static Camera? Main => Runtime.Current.Renderer.FrontCamera;

    /// <summary>Half the visible height, in world units.</summary>
    public float Size { get; set; } = 10;

    /// <summary>One bit for each <see cref="SceneObject.Layer"/> that is seen.</summary>
    public uint LayerMask { get; set; } = uint.MaxValue;

    /// <summary>The highest is in front; among equals, the one that woke last.</summary>
    public int Priority { get; set; }

    /// <summary>Switched off, it draws only its background, but still converts points.</summary>
    public bool Enabled { get; set; } = true;

    public SKColor Background { get; set; } = SKColors.Black;

    /// <summary>The light on the background and on everything that does not glow: white by day.</summary>
    public SKColor Ambient { get; set; } = SKColors.White;

    /// <summary>One bit for each layer that has <see cref="IndoorAmbient"/> for its light instead.</summary>
    public uint IndoorLayers { get; set; }

    public SKColor IndoorAmbient { get; set; } = SKColors.White;

    /// <summary>Half the visible width and height, in world units.</summary>
    public Vector2 HalfExtent => new(Size * ScreenSize.X / ScreenSize.Y, Size);

    /// <summary>From the world to screen pixels, whose origin is the bottom left corner.</summary>
    public Matrix3x2 View => ViewFor(ScreenSize);

    private static Vector2 ScreenSize => Runtime.Current.Host.ScreenSize;

    public bool Sees(SceneObject target) =>
        target.Layer is not Canvas.InterfaceLayer and var layer && (LayerMask >> layer & 1) != 0;

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        WorldPosition + (screen * 2 / ScreenSize - Vector2.One) * HalfExtent;

    /// <summary>The world as this camera sees it, without the interface. The caller disposes the image.</summary>
    public SKImage Snapshot(bool blur)
    {
        var size = Vector2.Max(Vector2.One, ScreenSize / (blur ? BlurShrink : 1));
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        using var surface = SKSurface.Create(info);
        using var filter = blur ? SKImageFilter.CreateBlur(BlurSigma, BlurSigma, SKShaderTileMode.Clamp) : null;
        using var paint = new SKPaint { ImageFilter = filter };
        surface.Canvas.SaveLayer(info.Rect, paint);
        Runtime.Current.Renderer.DrawWorld(this, surface.Canvas, size);
        surface.Canvas.Restore();
        return surface.Snapshot();
    }

    internal SKColor LightOn(Visual visual) =>
        visual.Glows ? SKColors.White
        : (IndoorLayers >> visual.Layer & 1) != 0 ? IndoorAmbient
        : Ambient;

    internal Matrix3x2 ViewFor(Vector2 screen) =>
        Matrix3x2.CreateTranslation(-WorldPosition)
        * Matrix3x2.CreateScale(screen.Y / (2 * Size))
        * Matrix3x2.CreateTranslation(screen / 2);

    private protected override void OnLiveChanged()
    {
        var cameras = Runtime.Current.Renderer.Cameras;
        if (IsLive)
            cameras.Add(this);
        else
            cameras.Remove(this);
    }
}
