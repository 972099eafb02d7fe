using Purrloft.Plants.Screens;

namespace Purrloft.Office;

// The garden's plants: the camera's show of one, and a tap that opens the plants.
public sealed partial class InGameOfficeStage
{
    private const float FocusZoom = 3;
    private const float FocusLeadSeconds = 0.1f;
    private const float FocusSeconds = 2;

    /// <summary>The plant to show next; -1 for none.</summary>
    public int CurFocusPlantIdx { get; private set; } = -1;

    /// <summary>Remembers a plant to show; of several, the lowest number wins. A negative one forgets.</summary>
    public void SetFocusPlant(int plantIdx) =>
        CurFocusPlantIdx =
            plantIdx < 0 ? -1
            : CurFocusPlantIdx >= 0 ? Math.Min(CurFocusPlantIdx, plantIdx)
            : plantIdx;

    /// <summary>Takes the camera to a plant for a moment with the interface out of the way; a negative number means the one remembered.</summary>
    /// <returns>The show, which ends with <paramref name="endCb"/>; none when there is no such plant in the garden.</returns>
    public Sequence? PlayFocusPlant(int plantIdx, Action? endCb)
    {
        if (plantIdx < 0)
            plantIdx = CurFocusPlantIdx;
        if (plantIdx <= 0 || plantIdx > Plants.Count)
            return null;
        var slot = Plants[plantIdx - 1];
        GotoFloor(1);
        if (slot.CurIdx >= 1)
            slot.Show();
        else
            slot.Init(plantIdx);

        var camera = Office.IngameCamera;
        camera.FollowCameraPos(slot, camera.zoomOutSize - FocusZoom);
        Game.UISystem.FadeInterface(true);
        return this.Sequence()
            .Wait(FocusLeadSeconds)
            .Call(() => Game.EffectSystem.MultiPlay<MaxPlantEffect>(slot.WorldPosition))
            .Wait(FocusSeconds)
            .Call(() =>
            {
                Game.UISystem.FadeInterface(false);
                camera.EndFollow();
                camera.FocusOut();
                CurFocusPlantIdx = -1;
                endCb?.Invoke();
            });
    }

    /// <summary>A plant in the garden was tapped.</summary>
    public void OnClickPlantArea()
    {
        if (Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.plant))
            Game.UISystem.OpenUI<PagePlantList>();
    }
}
