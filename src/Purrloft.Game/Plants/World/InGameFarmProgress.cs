namespace Purrloft.Plants.World;

/// <summary>
/// Floats over a farm plot: what it grows and sells for, a bar that fills as it grows (in another colour while it
/// grows by itself), marks for a level-up within reach and for one of the whole plot, and a tap.
/// </summary>
[FloatUIPath("UI/InGame/Progress")]
public sealed class InGameFarmProgress : InGameFloatingUI
{
    private const float BarWidth = 150;

    public Picture ProductImg { get; } = Theme.Icon(null, IconSize.Small);
    public Label PriceText { get; } = Theme.Caption();
    public ProgressBar ProgressImg { get; } = Theme.ThinBar(Tone.Gold);
    public ProgressBar AutoProgressImg { get; } = Theme.ThinBar(Tone.Teal);
    public Picture LevelUpObj { get; } = Theme.Icon("Icon_Arrow_Up", IconSize.Tiny);
    public Picture FullLevelUpObj { get; } = Theme.Icon("Icon_Sparkle", IconSize.Tiny);
    public GameButton Btn { get; } = Theme.Tappable();

    /// <summary>Runs on a tap.</summary>
    public Action? ClickCallback { get; set; }

    public bool IsAuto { get; private set; }

    protected override Widget Layout() =>
        Btn.With(
                Theme
                    .Bubble(
                        Row(ProductImg, PriceText, LevelUpObj.Hidden(), FullLevelUpObj.Hidden()).Gap(Space.Tiny),
                        Stack(ProgressImg.Width(BarWidth), AutoProgressImg.Width(BarWidth).Hidden())
                    )
                    .Gap(Space.Tiny)
            )
            .OnClick(() => ClickCallback?.Invoke());

    /// <summary>What the plot grows, and what it sells for.</summary>
    public void SetProduct(string? sprite, BigInteger price)
    {
        ProductImg.Sprite = sprite;
        PriceText.Text = QvUtility.CalculateMoneyToString(price);
    }

    /// <summary>A plot that grows by itself fills the other bar.</summary>
    public void SetAuto(bool auto)
    {
        IsAuto = auto;
        ProgressImg.Active = !auto;
        AutoProgressImg.Active = auto;
    }

    /// <summary>From 0 to 1.</summary>
    public void UpdateValue(float value) => (IsAuto ? AutoProgressImg : ProgressImg).Value = value;

    /// <summary>A step of 0 or more offers a level-up; one above 0 a level-up of the whole plot.</summary>
    public void SetLevelUpStep(int step)
    {
        LevelUpObj.Active = step >= 0;
        FullLevelUpObj.Active = step > 0;
    }
}
