using Purrloft.Office;

namespace Purrloft.Tutorial.Steps;

/// <summary>Moves the office's camera onto an anchored object, or zooms where it is.</summary>
public class TutorialEntityInGameCamera : TutorialEntity
{
    /// <summary>How much closer a view of a target is, or how much wider a view of nothing.</summary>
    protected const float Closer = 1.2f;

    private const int PowerRoomOffice = 600;

    public bool basicZoom { get; set; }

    public bool noZoom { get; set; }

    public bool zoomOut { get; set; }

    public bool Immediately { get; set; }

    public TutorialIdent id { get; set; }

    protected virtual PanAndZoom? Camera => Game.InGameSystem.CurInGame?.IngameCamera;

    /// <summary>Whether the camera looks at the office's floors, so that it may show the floor of a room first.</summary>
    protected virtual bool ShowsFloors => true;

    public override void StartEntity()
    {
        if (id == TutorialIdent.None)
        {
            if (Camera is { } camera)
                MoveTo(camera, camera.cam.WorldPosition, WideSize(camera));
            else
                Done();
            return;
        }

        if (id == TutorialIdent.TutoLeakPower_PowerRoom && ShowsFloors)
            ShowPowerFloor();
        // The anchor comes first: on another view, it is there once that view has loaded.
        AwaitAnchor(
            id,
            target =>
            {
                if (Camera is { } camera && PlaceOf(target) is { } place)
                {
                    var size = CloseSize(camera);
                    MoveTo(camera, Framed(camera, place.WorldPosition, size), size);
                }
                else
                    Done();
            }
        );
    }

    /// <summary>What the camera looks at for a target: a sign over the world stands for what it floats over.</summary>
    private static SceneObject? PlaceOf(SceneObject target) =>
        target is Widget widget ? widget.FindAbove<InGameFloatingUI>()?.FollowTrans : target;

    /// <summary>In the office, a view of a target keeps the building's back wall clear of the top bar.</summary>
    private static Vector2 Framed(PanAndZoom camera, Vector2 point, float size) =>
        InGameOffice.Current is { Stage: { } stage } office && office.IngameCamera == camera
            ? stage.Framed(point, size)
            : point;

    protected virtual float WideSize(PanAndZoom camera) =>
        zoomOut ? camera.maxZoomOutSize
        : basicZoom ? camera.zoomOutSize
        : camera.zoomOutSize * Closer;

    protected virtual float CloseSize(PanAndZoom camera) =>
        zoomOut ? camera.maxZoomOutSize
        : noZoom ? camera.zoomOutSize
        : camera.zoomOutSize / Closer;

    /// <summary>The step ends when the camera arrives, or when something else takes the camera over.</summary>
    protected void MoveTo(PanAndZoom camera, Vector2 point, float size)
    {
        if (Immediately)
        {
            camera.EndFollow();
            camera.FocusPositionImmediately(point, size);
            Done();
            return;
        }
        camera.FocusPosition(point, size, isbackup: true);
        Action arrived = Done;
        camera.OnFoucusEnd = arrived;
        Await(() => Complete || !camera.focusing || camera.OnFoucusEnd != arrived, Done);
    }

    private static void ShowPowerFloor()
    {
        if (InGameOffice.Current?.Stage is { } stage)
            stage.GotoFloor(ProjectUtility.GetOfficeFloor(PowerRoomOffice));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A skip leaves no callback behind on a step that is gone.
        if (Camera is { } camera && camera.OnFoucusEnd is { Target: var owner } && owner == this)
            camera.OnFoucusEnd = null;
    }
}

/// <summary>Moves the camera of the world map, the factory or another mode in front of the office.</summary>
public sealed class TutorialEntityWorldMapCamera : TutorialEntityInGameCamera
{
    protected override PanAndZoom? Camera => Game.InGameSystem.CurOutGame?.IngameCamera;
}

/// <summary>
/// Moves the camera in front, whichever mode it shows. It knows no widest view and no view kept as it is: closer
/// to a target unless the usual size is asked for, and wider without one.
/// </summary>
public sealed class TutorialEntityOutGameCamera : TutorialEntityInGameCamera
{
    protected override PanAndZoom? Camera => Quorvane.Engine.Drawing.Camera.Main?.Find<PanAndZoom>();

    protected override bool ShowsFloors => false;

    protected override float CloseSize(PanAndZoom camera) =>
        basicZoom ? camera.zoomOutSize : camera.zoomOutSize / Closer;

    protected override float WideSize(PanAndZoom camera) =>
        basicZoom ? camera.zoomOutSize : camera.zoomOutSize * Closer;
}

/// <summary>Zooms the office's camera out as far as it goes.</summary>
public sealed class TutorialEntityZoomOut : TutorialEntityInGameCamera
{
    public TutorialEntityZoomOut() => zoomOut = true;
}
