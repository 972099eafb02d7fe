namespace Purrloft.Plants.World;

/// <summary>
/// Floats over a farm facility: its level, a bar toward the next one, what the next one adds, and a button to raise
/// it that can be held back while the player cannot.
/// </summary>
[FloatUIPath("UI/InGame/FacilityUI")]
[FloatingDepth(1)]
public sealed class InGameFarmFacilityUI : InGameFloatingUI
{
    private const float BarWidth = 180;

    public Label LevelText { get; } = Theme.Caption();
    public ProgressBar ProgressSlider { get; } = Theme.ThinBar(Tone.Green);
    public Label UpgradeValueText { get; } = Theme.Caption();
    public LipButton UpgradeBtn { get; } = Theme.Button(null, Tone.Green, "Icon_Arrow_Up").Compact();

    /// <summary>Runs on a press of the upgrade button.</summary>
    public Action? UpgradeCallback { get; set; }

    protected override Widget Layout() =>
        Theme
            .Bubble(
                Row(LevelText, ProgressSlider.Width(BarWidth)).Gap(Space.Tiny),
                Row(UpgradeValueText, UpgradeBtn.OnClick(() => UpgradeCallback?.Invoke())).Gap(Space.Tiny)
            )
            .Gap(Space.Tiny);

    public void Set(int level, float progress, string upgradeValue)
    {
        LevelText.Format("str_lv", level);
        ProgressSlider.Value = progress;
        UpgradeValueText.Text = upgradeValue;
    }

    public void SetUpgradeInteractable(bool interactable) => UpgradeBtn.Interactable = interactable;
}
