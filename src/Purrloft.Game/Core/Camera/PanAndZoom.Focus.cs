namespace Purrloft.Core;

public sealed partial class PanAndZoom
{
    public enum FollowType
    {
        All,

        /// <summary>Follows up and down, with x held at 0.</summary>
        OnlyY,
    }

    private SceneObject? followTrans;
    private FollowType followType;
    private Vector2 focusOriginPos;
    private Vector2 focusTargetPos;
    private float focusOriginCameraSize;
    private float focusSize;
    private float focusDeltaTime;
    private float backupCamSize;

    /// <summary>Seconds that every scripted move takes.</summary>
    public float focusMoveDuration { get; set; } = 2;

    /// <summary>A scripted move is running, during which the player cannot drag or tap.</summary>
    public bool focusing { get; private set; }

    /// <summary>Runs once, when the next scripted move ends.</summary>
    public Action? OnFoucusEnd { get; set; }

    private float FocusProgress =>
        Ease.OutQuart.At(focusDeltaTime < focusMoveDuration ? focusDeltaTime / focusMoveDuration : 1);

    public void FocusPositionImmediately(Vector2 worldPos, float size) => (Position, camera.Size) = (worldPos, size);

    /// <param name="isbackup">Remembers the present size for <see cref="FocusOutBackup"/>.</param>
    public void FocusPosition(Vector2 worldPos, float size, bool isbackup = false)
    {
        if (isbackup)
            backupCamSize = camera.Size;
        BeginMove(size, follow: null);
        (focusOriginPos, focusTargetPos) = (Position, worldPos);
    }

    public void FocusOut() => FocusPosition(Position, zoomOutSize);

    public void FocusOrigin() => FocusPosition(Position, zoomOutSizeDefault);

    // With no size put by, a move to a size of 0 would shrink the view to nothing: it goes to the zoomed-out size.
    public void FocusOutBackup() => FocusPosition(Position, backupCamSize > 0 ? backupCamSize : zoomOutSize);

    public void FollowCameraPos(SceneObject worldTrans, float size, FollowType type = FollowType.All)
    {
        BeginMove(size, worldTrans);
        followType = type;
    }

    public void EndFollow() => followTrans = null;

    private void BeginMove(float size, SceneObject? follow)
    {
        followTrans = follow;
        focusing = follow == null;
        moving = false;
        (focusOriginCameraSize, focusSize, focusDeltaTime) = (camera.Size, size, 0);
    }

    private void StepFollow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            EndFollow();
            return;
        }

        Position = followType == FollowType.All ? target.WorldPosition : target.WorldPosition with { X = 0 };
        StepZoom();
    }

    private void StepFocus()
    {
        moving = false;
        Position = Vector2.Lerp(focusOriginPos, focusTargetPos, FocusProgress);
        StepZoom();
    }

    private void StepZoom()
    {
        camera.Size = float.Lerp(focusOriginCameraSize, focusSize, FocusProgress);
        focusDeltaTime += Time.Delta;
    }

    private void EndFocus()
    {
        focusing = false;
        camera.Size = focusSize;

        // Cleared first, so that the callback may start another move with a callback of its own.
        var ended = OnFoucusEnd;
        OnFoucusEnd = null;
        ended?.Invoke();
    }
}
