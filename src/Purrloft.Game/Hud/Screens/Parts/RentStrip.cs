namespace Purrloft.Hud.Screens;

/// <summary>The rent of one period on a light strip, with the bonus on its corner and each payout shown below it.</summary>
public sealed class RentStrip : Widget
{
    private const float StripWidth = 335;
    private const float ToastSeconds = 2;
    private const float ToastPopSeconds = 0.3f;
    private const float ToastDrop = 36;

    private readonly Chip strip = Theme.Chip(tone: Tone.Cream).Width(StripWidth);
    private Tween? toast;

    public RentStrip()
    {
        EarnValueText.Colored(Theme.Good);
        this.With(
            strip.With(EarnTimeText),
            AddRewardBuffText.Pin(Anchor.BottomRight, new Vector2(-Space.Huge, -Space.Tiny)).Hidden(),
            EarnValueToast.Pin(Anchor.Bottom, new Vector2(0, -ToastDrop)).Hidden()
        );
    }

    public Label EarnValueText => strip.Label;

    public Label EarnTimeText { get; } = Theme.Small().Colored(Theme.Good);

    public Label AddRewardBuffText { get; } = Theme.Caption().Colored(Palette.Gold);

    public Label EarnValueToast { get; } = Theme.Bright().Colored(Palette.Gold.Lighter(0.4f));

    public IDisposable Follow(Observable<BigInteger> rent, int periodSeconds)
    {
        EarnTimeText.Text = $"/{periodSeconds}s";
        return new RollingNumber(strip, ProjectUtility.GetThousandCommaText).Follow(rent);
    }

    /// <summary>A payout during the toast of the last one starts its time again.</summary>
    public void ShowPayout(string text)
    {
        (EarnValueToast.Text, EarnValueToast.Active) = (text, true);
        toast?.Kill();
        toast = this.Sequence()
            .Then(EarnValueToast.TweenScale(1, ToastPopSeconds).From(Vector2.Zero).Ease(Ease.OutBack))
            .Wait(ToastSeconds - 2 * ToastPopSeconds)
            .Then(EarnValueToast.TweenScale(0, ToastPopSeconds).Ease(Ease.InBack))
            .Call(() => EarnValueToast.Active = false);
    }
}
