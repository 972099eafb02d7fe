namespace Purrloft.Tutorial.Steps;

/// <summary>
/// Lets the office's camera follow a cat or a car, and goes on at once; the camera keeps following. The advert car
/// is followed until its visitor has stepped out and reached the door with the offer, and the step ends there.
/// </summary>
public sealed class TutorialEntityFollow : TutorialEntity
{
    /// <summary>Game seconds that the advert car may take to drive up and let its visitor out.</summary>
    private const float VisitorPatience = 60;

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

        if (id != TutorialIdent.TutoAdsupply_Car)
        {
            Done();
            return;
        }
        Await(
            IsVisitorOut,
            () =>
            {
                camera?.EndFollow();
                Done();
            },
            VisitorPatience
        );
    }

    /// <summary>The offer's button comes only once he is at the door, and the lesson goes on to point at it.</summary>
    private static bool IsVisitorOut() =>
        Office.InGameOffice.Current?.Stage?.VipCar is { HasArrived: true } && Game.AdSupplySystem.IsMoneyOffered;
}
