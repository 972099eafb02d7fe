namespace Purrloft.Hud.Screens;

/// <summary>
/// The rent of one period on a light strip, with the bonus on a gold tag at the strip's end, so that the bonus never
/// stands on the world nor on the rent's figure or the payout shown below it, and each payout shown below it.
/// </summary>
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
        // In the strip's row, a little lower than the strip: the figure makes room for it, shrinking if it must.
        AddRewardBuff.Height = strip.Height - 2 * Space.Tiny;
        this.With(
            strip.With(EarnTimeText, AddRewardBuff.Hidden()),
            EarnValueToast.Pin(Anchor.Bottom, new Vector2(0, -ToastDrop)).Hidden()
        );
    }

    public Label EarnValueText => strip.Label;

    public Label EarnTimeText { get; } = Theme.Small().Colored(Theme.Good);

    /// <summary>The tag that holds the bonus; shown while there is one.</summary>
    public Chip AddRewardBuff { get; } = Theme.Chip(tone: Tone.Gold);

    public Label AddRewardBuffText => AddRewardBuff.Label;

    public Label EarnValueToast { get; } = Theme.Bright().Colored(Palette.Gold.Lighter(0.4f));

    public IDisposable Follow(Observable<BigInteger> rent, int periodSeconds)
    {
        EarnTimeText.Text = $"/{ProjectUtility.GetThousandCommaText(periodSeconds)}s";
        return new RollingNumber(strip, ProjectUtility.GetThousandCommaText).Follow(rent);
    }

    /// <summary>How far along the strip's foot the payout stands from its middle, so that it lies over no button.</summary>
    private float toastShift;

    /// <summary>
    /// A payout that would lie over a button of the HUD under the strip, such as the top of the second column that
    /// stands close beneath it, moves rightwards past it, under the strip's end or the clock beside it; where the
    /// window leaves no room clear of the buttons, it is not shown.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!EarnValueToast.IsLive || Size.X <= 0)
            return;
        var perUnit = ScreenRect.Width / Size.X;
        // Its whole size, whatever its scale as it pops, about the middle that it scales about.
        var size = EarnValueToast.Size * perUnit;
        var home = EarnValueToast.ScreenRect.Center - new Vector2(toastShift * perUnit, 0) - size / 2;
        var (shift, clear) = (0f, true);
        var buttons = Game.UISystem.HudButtonAreas;
        var edge = Root().ScreenRect.Right;
        for (var i = 0; i < buttons.Count; )
        {
            var at = new Area(home + new Vector2(shift * perUnit, 0), size);
            if (at.Right > edge + 0.5f)
            {
                clear = false;
                break;
            }
            if (!at.Overlaps(buttons[i]))
            {
                i++;
                continue;
            }
            // Past this button, and every button looked at so far once again.
            shift = (buttons[i].Right - home.X) / perUnit + Space.Small;
            i = 0;
        }
        EarnValueToast.Alpha = clear ? 1 : 0;
        if (!clear || Math.Abs(shift - toastShift) < 0.5f)
            return;
        toastShift = shift;
        EarnValueToast.Pin(Anchor.Bottom, new Vector2(shift, -ToastDrop));
    }

    private Widget Root()
    {
        Widget top = this;
        while (top.Parent is Widget parent)
            top = parent;
        return top;
    }

    /// <summary>
    /// A payout during the toast of the last one starts its time again. Its text is written anew if the language
    /// changes while it shows.
    /// </summary>
    public void ShowPayout(Func<string> text)
    {
        EarnValueToast.Compose(text);
        EarnValueToast.Active = true;
        toast?.Kill();
        toast = this.Sequence()
            .Then(EarnValueToast.TweenScale(1, ToastPopSeconds).From(Vector2.Zero).Ease(Ease.OutBack))
            .Wait(ToastSeconds - 2 * ToastPopSeconds)
            .Then(EarnValueToast.TweenScale(0, ToastPopSeconds).Ease(Ease.InBack))
            .Call(() => EarnValueToast.Active = false);
    }
}
