using Purrloft.Tutorial;

namespace Purrloft.Core;

public sealed partial class PanAndZoom
{
    private const float MaxDistanceForTap = 60;
    private const float MaxDurationForTap = 0.4f;

    // The glide after a drag. Its velocity is in units of its own, which GlideToWorld turns into the world's.
    private const float DragToGlide = 1.5f;
    private const float GlideToWorld = 0.15f;
    private const float GlideBraking = 300;
    private const float GlideBrakeRampSeconds = 0.5f;
    private const float FastGlide = 60;

    /// <summary>How hard the glide brakes, from a fast one at 0 to a standstill at 1.</summary>
    private static readonly Curve GlideDamping = new(
        new(0, 1),
        new(0.7f, 0.9f, -0.5f, -0.5f),
        new(1, 0.01f, -0.85f, -0.85f)
    );

    private bool allowMove = true;
    private bool cameraControlEnabled = true;
    private bool moving;
    private Vector2 touch0StartPosition;
    private double touch0StartTime;
    private double timeRealDragStop;
    private Vector2 cameraScrollVelocity;
    private Vector2 camVelocity;
    private Vector2 posLastFrame;

    /// <summary>The zoom factor of one notch of the wheel.</summary>
    public float mouseScrollSpeed { get; set; } = 1.2f;

    public bool enableZoom { get; set; } = true;

    public bool isTouching { get; private set; }

    public Vector2 touchPosition { get; private set; }

    public void SetAllowMove(bool allow) => allowMove = allow;

    /// <summary>Holds the camera still until the pointer is next released.</summary>
    public void CancelCamera() => cameraControlEnabled = false;

    /// <summary>Offers a tap to the object under a screen point, and answers whether that used it up.</summary>
    public bool IsClickInSceneObject(Vector2 screenPoint)
    {
        if (Colliders.At(camera.ScreenToWorld(screenPoint), camera)?.Owner is not { } hit)
            return false;

        hit.Find<ClickCallback>()?.Click(hit.Tag, screenPoint);
        return hit.Tag is "Slot" or "Desk" or "Car";
    }

    private void ReadPointer()
    {
        // A show-off holds the camera on what it shows, and a tap on the world would select there unseen.
        var shown = Game.UISystem.InterfaceFaded;
        if (Pointer.WasPressed && !focusing && !shown && !Pointer.IsOverInterface)
            BeginTouch();
        else if (isTouching && Pointer.IsHeld)
            Drag();
        else if (isTouching)
            EndTouch();

        if (Pointer.Wheel != 0 && !shown && !Pointer.IsOverInterface && !Game.TutorialSystem.IsActive())
            Zoom(Pointer.Position, MathF.Pow(mouseScrollSpeed, -Pointer.Wheel));
    }

    private void BeginTouch()
    {
        touchPosition = touch0StartPosition = Pointer.Position;
        touch0StartTime = Time.Now;
        moving = false;
        isTouching = true;
    }

    private void Drag()
    {
        var shift = camera.ScreenToWorld(touchPosition) - camera.ScreenToWorld(Pointer.Position);
        touchPosition = Pointer.Position;
        if (allowMove && cameraControlEnabled && !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start1))
            Position += isFixX ? shift with { X = 0 } : shift;
    }

    private void EndTouch()
    {
        isTouching = false;
        cameraControlEnabled = true;
        timeRealDragStop = Time.RealSeconds;
        cameraScrollVelocity = camVelocity * DragToGlide;
        moving = true;

        var isTap =
            Pointer.WasReleased
            && (float)(Time.Now - touch0StartTime) <= MaxDurationForTap
            && Vector2.Distance(touch0StartPosition, Pointer.Position) <= MaxDistanceForTap;
        if (
            isTap
            && !focusing
            && !Game.UISystem.InterfaceFaded
            && !Pointer.IsOverInterface
            && !IsOnFlyingReward(Pointer.Position)
        )
        {
            if (!IsClickInSceneObject(Pointer.Position))
                HideInfoBubbles();
        }
    }

    /// <summary>A reward on its way to its counter stands in front of the world, which a tap on it does not reach.</summary>
    private static bool IsOnFlyingReward(Vector2 screenPoint)
    {
        foreach (var flight in Game.UISystem.UIRootT.FindAll<Interface.FlyingEffect>())
        {
            if (flight.Covers(screenPoint))
                return true;
        }
        return false;
    }

    private static void HideInfoBubbles()
    {
        Game.UISystem.SetFloatingUITargetAniHide<WorldMap.World.InGameWorldBuildingInfo>();
        Game.UISystem.SetFloatingUITargetAniHide<WorldMap.World.InGameHouseCarInfo>();
    }

    /// <summary>Scales the view about a screen point, which keeps showing the same place.</summary>
    private void Zoom(Vector2 centre, float factor)
    {
        if (!enableZoom || !allowMove || !cameraControlEnabled)
            return;

        moving = false;
        var anchor = camera.ScreenToWorld(centre);
        // A script may have left the size outside the player's range; the wheel never takes it further out of it.
        // A notch that would pass the farthest size stops at it, rather than doing nothing, so that whole notches
        // reach the farthest view.
        camera.Size = Math.Clamp(
            camera.Size * factor,
            Math.Min(MinSize, camera.Size),
            Math.Max(maxZoomOutSize, camera.Size)
        );
        Position += anchor - camera.ScreenToWorld(centre);
    }

    private void SlowGlide()
    {
        var speed = cameraScrollVelocity.Length();
        if (speed == 0)
        {
            moving = false;
            return;
        }

        var ramp = Math.Min(1, (float)(Time.RealSeconds - timeRealDragStop) / GlideBrakeRampSeconds);
        var braking = GlideBraking * ramp * GlideDamping.At(1 - speed / FastGlide) * Time.Delta;
        cameraScrollVelocity *= Math.Max(0, speed - braking) / speed;
    }

    private void StepGlide() => Position += cameraScrollVelocity * GlideToWorld * Time.Delta;

    private void MeasureVelocity()
    {
        camVelocity = Time.Delta > 0 ? (Position - posLastFrame) / Time.Delta : Vector2.Zero;
        posLastFrame = Position;
    }
}
