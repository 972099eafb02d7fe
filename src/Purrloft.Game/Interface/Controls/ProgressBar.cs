namespace Purrloft.Interface;

/// <summary>A bar with a caption on it.</summary>
[DrawnFromItsValues]
public class ProgressBar : Widget, IToned
{
    private const float UsualWidth = 240;

    public ProgressBar(Tone tone)
    {
        (Tone, Height) = (tone, 52);
        this.With(Caption).Padded(new Insets(Space.Small, 0));
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    public Tone Tone
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Where the bar stood before a gain, from 0 to 1; the part gained since is paler. None for no mark.</summary>
    public float? Origin
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>The colour once the bar is full, where that is worth a change.</summary>
    public Tone? FullTone
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    public ProgressText Caption { get; } = new(TextStyles.Gauge);

    /// <summary>Fills the bar and writes "9 / 20" on it.</summary>
    public void Set(BigInteger current, BigInteger goal)
    {
        const int steps = 10_000;
        Value = goal > 0 ? (float)(BigInteger.Clamp(current, 0, goal) * steps / goal) / steps : 1;
        Caption.Text = $"{QvUtility.CalculateMoneyToString(current)} / {QvUtility.CalculateMoneyToString(goal)}";
    }

    protected override Extent MeasureContentWidth() =>
        Extent.Max(base.MeasureContentWidth(), new Extent(UsualWidth / 3, UsualWidth));

    protected override void Draw(Painter painter) =>
        painter.DrawGauge(Rect, Value, Value >= 1 ? FullTone ?? Tone : Tone, Origin);
}
