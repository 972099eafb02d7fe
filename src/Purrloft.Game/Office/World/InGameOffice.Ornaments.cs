/*
 * Keeps the list of owned ornaments and can show one off. ShowOffBuffObject moves the camera and
 * hides the interface at once, then leaves the effect and the way back to timers on the stage.
 */
namespace Purrloft.Office;

public sealed partial class InGameOffice
{
    private const float ShowOffZoom = 3;
    private const float ShowOffLeadSeconds = 0.1f;
    private const float ShowOffSeconds = 2;

    private readonly List<BuffObjectComponent> buffObjects = [];

    /// <summary>The ornaments that the player owns.</summary>
    public IReadOnlyList<BuffObjectComponent> BuffObjects => buffObjects;

    /// <summary>
    /// Adding an ornament twice has no effect, so one removal is enough.
    /// </summary>
    public void AddBuffObject(BuffObjectComponent ornament)
    {
        if (!buffObjects.Contains(ornament))
            buffObjects.Add(ornament);
    }

    public void RemoveBuffObject(BuffObjectComponent ornament) => buffObjects.Remove(ornament);

    public BuffObjectComponent? GetBuffObject(int idx) => buffObjects.Find(ornament => ornament.BuffObjectIdx == idx);

    /// <summary>Takes the camera to a newly won ornament for a moment, with the interface out of the way.</summary>
    public void ShowOffBuffObject(int idx)
    {
        // Does nothing before the building has loaded, while an out-game is open, or for an
        // ornament that is not in the list.
        if (Stage is null || Game.InGameSystem.CurOutGame is not null || GetBuffObject(idx) is not { } ornament)
            return;

        Stage.GotoFloor(ornament.Floor);
        IngameCamera.FocusPosition(ornament.WorldPosition, IngameCamera.zoomOutSize - ShowOffZoom, isbackup: true);
        Game.UISystem.FadeInterface(true);
        Stage.After(ShowOffLeadSeconds, () => Game.EffectSystem.MultiPlay<MaxPlantEffect>(ornament.WorldPosition));
        // Counted from the start, so the view returns after 2.1 seconds.
        Stage.After(
            ShowOffLeadSeconds + ShowOffSeconds,
            () =>
            {
                EndShowOff();
                IngameCamera.FocusOut();
            }
        );
    }

    /// <summary>
    /// UnLoad calls this too, so the interface comes back even if the office is left during a
    /// show-off.
    /// </summary>
    private static void EndShowOff() => Game.UISystem.FadeInterface(false);
}
