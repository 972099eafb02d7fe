namespace Purrloft.Hud;

// The office camera's show of a plant that was won or grew.
public static partial class ProjectUtility
{
    /// <summary>Marks a plant for the office's next show of one, while the office is loaded.</summary>
    public static void SetPlantGetEffect(int plantIdx) => Office.InGameOffice.Current?.Stage?.SetFocusPlant(plantIdx);

    /// <summary>Shows the marked plant, or <paramref name="plantIdx"/> when it is above 0, unless a view covers the office.</summary>
    /// <returns>The show, to wait for or chain; none when nothing is shown.</returns>
    public static Sequence? PlayPlantGetEffect(int plantIdx)
    {
        if (Game.InGameSystem.CurOutGame is not null || Office.InGameOffice.Current?.Stage is not { } stage)
            return null;
        if (plantIdx > 0)
            stage.SetFocusPlant(plantIdx);
        return stage.PlayFocusPlant(-1, null);
    }
}
