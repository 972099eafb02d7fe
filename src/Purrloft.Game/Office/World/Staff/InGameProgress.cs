namespace Purrloft.Office;

/// <summary>The bar over a cat that is mending a room.</summary>
[FloatUIPath("UI/InGame/Progress")]
[FloatingDepth(5)]
public sealed class InGameProgress : InGameFloatingUI
{
    private const float BarWidth = 150;

    private readonly ProgressBar progressImg = Theme.ThinBar(Tone.Gold);

    public float Value => progressImg.Value;

    /// <summary>From 0 to 1.</summary>
    public void UpdateValue(float value) => progressImg.Value = value;

    protected override Widget Layout()
    {
        IgnoresInput = true;
        return Row(Theme.Icon("Icon_Wrench", IconSize.Small), progressImg.Width(BarWidth)).Gap(Space.Tiny);
    }
}
