/*
 * Shows either a bar or a sleep icon above the object it follows. The owner picks the look with
 * SetProgressState and feeds the bar through UpdateValue, which clamps to 0 to 1, so a cycle that
 * has overrun simply reads as full. Layout starts with the bar visible, though ProgressState is
 * still None.
 */
namespace Purrloft.Seasons.World;

/// <summary>The gauge over a worker at work or over a loading bay: it fills with the running cycle, or shows a pause.</summary>
[FloatUIPath("UI/InGame/SeasonalCooltime")]
[FloatingDepth(5)]
public sealed class InGameSeasonalProgress : InGameFloatingUI
{
    private const float BarWidth = 110;

    public enum E_ProgressState
    {
        None = 0,
        Progress = 1,
        Pause = 2,
    }

    private readonly ProgressBar progressImg = Theme.ThinBar(Tone.Green);

    public Widget ProgressObj { get; private set; } = null!;

    public Widget PauseObj { get; } = Theme.Icon("Icon_Sleep", IconSize.Small);

    public E_ProgressState ProgressState { get; private set; }

    public float Value => progressImg.Value;

    /// <summary>From 0 to 1.</summary>
    public void UpdateValue(float value) => progressImg.Value = Math.Clamp(value, 0, 1);

    /// <summary>
    /// None is recorded but changes neither widget, so the look last chosen stays.
    /// </summary>
    public void SetProgressState(E_ProgressState progressState)
    {
        ProgressState = progressState;
        if (progressState == E_ProgressState.Progress)
            (ProgressObj.Active, PauseObj.Active) = (true, false);
        else if (progressState == E_ProgressState.Pause)
            (ProgressObj.Active, PauseObj.Active) = (false, true);
    }

    protected override Widget Layout()
    {
        IgnoresInput = true;
        ProgressObj = progressImg.Width(BarWidth);
        PauseObj.Active = false;
        return Column(ProgressObj, PauseObj);
    }
}
