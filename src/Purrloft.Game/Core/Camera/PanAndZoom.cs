namespace Purrloft.Core;

/// <summary>Drives a mode's camera: dragging, gliding, zooming and tapping, scripted moves, and its bounds.</summary>
public sealed partial class PanAndZoom(Camera camera) : Component
{
    /// <summary>The closest that the player can zoom in.</summary>
    public const float MinSize = 5;

    private const float DefaultReach = 150;

    public Camera cam => camera;

    public float ZoomSize => camera.Size;

    public bool IsZoomOutOver => zoomOutSize < camera.Size;

    /// <summary>The size that <see cref="FocusOrigin"/> returns to.</summary>
    public float zoomOutSizeDefault { get; set; } = 20;

    /// <summary>The size that <see cref="FocusOut"/> returns to.</summary>
    public float zoomOutSize { get; set; }

    /// <summary>The furthest that the player can zoom out.</summary>
    public float maxZoomOutSize { get; set; }

    public bool useBounds { get; set; } = true;

    // In the world. Values set before the scene wakes are measured from the camera's start position.
    public float boundMinX { get; set; } = -DefaultReach;
    public float boundMaxX { get; set; } = DefaultReach;
    public float boundMinY { get; set; } = -DefaultReach;
    public float boundMaxY { get; set; } = DefaultReach;

    /// <summary>Where the camera stood when its scene woke.</summary>
    public Vector2 DefaltCenter { get; private set; }

    /// <summary>The bounds are so narrow that dragging moves the camera only up and down.</summary>
    public bool isFixX { get; private set; }

    private Vector2 Position
    {
        get => camera.WorldPosition;
        set => camera.WorldPosition = value;
    }

    /// <summary>Fits the zoom limit to the bounds. Call it after changing the bounds or the size.</summary>
    public void SetFixX()
    {
        var limitX = (camera.HalfExtent.X + boundMaxX - boundMinX) / 2;
        var limitY = (boundMaxY + Math.Abs(boundMinY)) / 2;
        isFixX = camera.Size >= limitX;
        maxZoomOutSize = Math.Min(maxZoomOutSize, Math.Min(limitX, limitY));
    }

    /// <summary>Shifts the bounds by the start position.</summary>
    public void UpdateBound()
    {
        boundMinX += DefaltCenter.X;
        boundMaxX += DefaltCenter.X;
        boundMinY += DefaltCenter.Y;
        boundMaxY += DefaltCenter.Y;
    }

    /// <summary>Sets the size at once, unless it is beyond the player's own limit.</summary>
    public void CameraZoom(float zoomSize)
    {
        var size = Math.Max(zoomSize, MinSize);
        if (cameraControlEnabled && size < maxZoomOutSize)
            camera.Size = size;
    }

    /// <summary>A random point well inside the bounds.</summary>
    public Vector2 RandomPointInBounds()
    {
        var marginX = (Math.Abs(boundMinX) + Math.Abs(boundMaxX)) * 0.1f;
        var marginY = (Math.Abs(boundMinY) + Math.Abs(boundMaxY)) * 0.2f;
        return new(
            Rng.Range(boundMinX + marginX, boundMaxX - marginX),
            Rng.Range(boundMinY + marginY, boundMaxY - marginY)
        );
    }

    /// <summary>The world without the interface. The caller disposes the image.</summary>
    public SKImage TakeScreenShot(bool blur) => camera.Snapshot(blur);

    protected override void OnCreate()
    {
        posLastFrame = DefaltCenter = Position;
        UpdateBound();
        zoomOutSize = maxZoomOutSize = camera.Size;
        SetFixX();
    }

    protected override void OnDisable() => isTouching = moving = false;

    protected override void Update()
    {
        ReadPointer();
        SlowGlide();
        if (followTrans != null)
            StepFollow(followTrans);
        else
            MoveWithinBounds();
        MeasureVelocity();
    }

    private void MoveWithinBounds()
    {
        if (focusing && focusDeltaTime >= focusMoveDuration)
        {
            EndFocus();
            return;
        }

        if (focusing)
            StepFocus();
        else if (moving)
            StepGlide();

        if (!useBounds)
            return;
        var half = camera.HalfExtent;
        var inside = new Vector2(
            Confine(Position.X, boundMinX + half.X, boundMaxX - half.X),
            Confine(Position.Y, boundMinY + half.Y, boundMaxY - half.Y)
        );
        if (inside != Position)
            Position = inside;
    }

    /// <summary>A view larger than the bounds has no range left, and is centred on them.</summary>
    private static float Confine(float value, float min, float max) =>
        min > max ? (min + max) / 2 : Math.Clamp(value, min, max);
}
