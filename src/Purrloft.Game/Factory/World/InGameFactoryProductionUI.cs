namespace Purrloft.Factory.World;

/// <summary>
/// The gauge over a built workplace: its product and the running cycle, yellow while the storage is full, red while
/// an input is short, and a sleeping sign while it makes nothing.
/// </summary>
[FloatUIPath("UI/InGame/FactoryProduction")]
[FloatingDepth(2)]
public sealed class InGameFactoryProductionUI : InGameFloatingUI
{
    private const float BarWidth = 170;

    /// <summary>Larger than its parts are on a screen, to be read while the whole factory is in view.</summary>
    private const float Enlargement = 1.3f;

    public InGameFactoryProductionUI() => Scale = new Vector2(Enlargement);

    public Picture Icon { get; } = Theme.Icon(null, IconSize.Medium);

    public ProgressBar Progress { get; } = Theme.ThinBar(Tone.Green);

    public Widget FullObj { get; } = Theme.Icon("Icon_Box", IconSize.Small);

    public Widget LackObj { get; } = Theme.Icon("Icon_Exclamation", IconSize.Small);

    public Widget SleepObj { get; } = Theme.Icon("Icon_Sleep", IconSize.Medium);

    public bool isFull { get; private set; }

    public bool isLack { get; private set; }

    public void SetMakeProduct(int idx)
    {
        Progress.Active = Icon.Active = idx > 0;
        SleepObj.Active = idx < 1;
        if (idx > 0)
            Icon.Sprite = Tables.Get<FactoryProductInfo>().Require(idx).product_icon;
        UpdateStatus();
    }

    public void SetLack(bool value)
    {
        isLack = value;
        UpdateStatus();
    }

    public void SetFull(bool value)
    {
        isFull = value;
        UpdateStatus();
    }

    /// <summary>A full storage wins over a short input.</summary>
    public void UpdateStatus()
    {
        FullObj.Active = isFull && Progress.Active;
        LackObj.Active = !isFull && isLack && Progress.Active;
        Progress.Tone =
            isFull ? Tone.Gold
            : isLack ? Tone.Coral
            : Tone.Green;
        if (isFull || isLack)
            Progress.Value = 1;
    }

    /// <summary>From 0 to 1; a stopped gauge stays full.</summary>
    public void UpdateValue(float value)
    {
        if (!isFull && !isLack)
            Progress.Value = Math.Clamp(value, 0, 1);
    }

    /// <summary>A tap on the gauge opens its workplace, as one on the building does: the sleeping sign asks for it.</summary>
    public GameButton Btn { get; } = Theme.Tappable();

    public Action? clickAction { get; set; }

    protected override Widget Layout() =>
        Btn.With(Theme.Bubble(Row(Icon, Progress.Width(BarWidth), FullObj, LackObj, SleepObj).Gap(Space.Tiny)))
            .OnClick(() => clickAction?.Invoke());
}
