/*
 * Shows a number of seconds on a tag, either at once through SetTime or after half a second with a
 * pulse through ShowAni.
 */
namespace Purrloft.Office;

/// <summary>A duration that can change with a little jump.</summary>
[FloatUIPath("UI/InGame/TimeUI")]
public sealed class InGameFacilityTimeUI : InGameFloatingUI
{
    private const float ChangeDelay = 0.5f;

    private Routine? change;

    public Label textTime { get; } = Theme.Small();

    /// <summary>
    /// One decimal in the current number format, so 12.34 reads "12.3s" where the separator is a
    /// point.
    /// </summary>
    public void SetTime(float time) => textTime.Compose(() => time.ToString("f1", NumberForms.Current) + "s");

    public void ShowAni(float updateTime)
    {
        // Stops a change still waiting, so only the latest time appears.
        change?.Stop();
        change = After(
            ChangeDelay,
            () =>
            {
                SetTime(updateTime);
                textTime.Pulse();
            }
        );
    }

    protected override Widget Layout() => Theme.Tag(Theme.Icon("Common_Icon_Time", IconSize.Tiny), textTime);
}
