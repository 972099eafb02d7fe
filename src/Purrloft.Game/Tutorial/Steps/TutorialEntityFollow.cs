namespace Purrloft.Tutorial.Steps;

/// <summary>Lets the office's camera follow a cat or a car, and goes on at once. The camera keeps following.</summary>
public sealed class TutorialEntityFollow : TutorialEntity
{
    public TutorialIdent id { get; set; }

    /// <summary>The camera's size while it follows.</summary>
    public float zoomSize { get; set; } = 15;

    /// <summary>Keeps the camera at its usual size.</summary>
    public bool basicZoom { get; set; }

    public override void StartEntity() => AwaitAnchor(id, Follow);

    private void Follow(SceneObject target)
    {
        var camera = Game.InGameSystem.CurInGame?.IngameCamera;
        var isCat = target is Office.Worker;
        if (camera is not null && (!isCat || Game.DaySystem.isWorkTime()))
            camera.FollowCameraPos(target, basicZoom ? camera.zoomOutSize : zoomSize);
        // TODO(adverts): with the advert car, wait until the money visitor has stepped out and is offered
        Done();
    }
}
