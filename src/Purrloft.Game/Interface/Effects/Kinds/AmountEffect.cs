namespace Purrloft.Interface;

/// <summary>An amount earned, rising beside its icon: the coin in play, unless another is set.</summary>
public abstract class AmountEffect : RisingEffect
{
    private const float Seconds = 1;
    private const float StartHeight = 60;
    private const float Gap = 8;

    protected AmountEffect(float iconSize, Label text)
        : base("Show", Seconds, StartHeight)
    {
        Icon = new Picture().Sized(iconSize);
        Text = text;
        Line = Caption.AddChild(Layouts.Row(Icon, Text).Gap(Gap));
    }

    public Picture Icon { get; }

    public Label Text { get; }

    protected Widget Line { get; }

    public override void Play()
    {
        base.Play();
        Icon.Sprite = MoneyIcon;
    }

    /// <summary>Shows the text behind a plus sign.</summary>
    public void SetText(string text, bool playAni = true)
    {
        Text.Text = "+" + text.TrimStart('+');
        if (playAni)
            Reset();
    }
}
