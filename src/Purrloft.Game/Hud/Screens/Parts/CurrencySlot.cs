namespace Purrloft.Hud.Screens;

/// <summary>One currency of the top bar. A golden read-out of any region's balance can take its place for a while.</summary>
public sealed class CurrencySlot : GameButton
{
    private const float SlotHeight = 82;

    private readonly RollingNumber number;
    private Tween? pendingHide;

    public CurrencySlot(Func<BigInteger, string> format)
    {
        number = new RollingNumber(Counter, format);
        (Height, HoverScale, PressedScale) = (SlotHeight, 1.02f, 0.96f);
        ReadOut.Label.Colored(Palette.Gold);

        // Taking no room keeps the bar still while the digits change.
        this.With(Counter.Cover(), ReadOut.Cover().Hidden());
    }

    public CounterPill Counter { get; } = Theme.Counter();

    public CounterPill ReadOut { get; } = Theme.Counter();

    public IDisposable Follow(Observable<BigInteger> balance) => number.Follow(balance);

    public IDisposable Follow(Observable<int> balance) => number.Follow(balance);

    public void ShowReadOut(string? icon)
    {
        ReadOut.Sprite = icon;
        SetReadOutShown(true);
    }

    public void HideReadOut() => SetReadOutShown(false);

    /// <summary>Leaves the read-out up long enough to be read. Showing it again calls this off.</summary>
    public void HideReadOutLater()
    {
        pendingHide?.Kill();
        pendingHide = this.Sequence().Wait(Define.Value("worldmap_hud_money_change_time")).Call(HideReadOut);
    }

    private void SetReadOutShown(bool shown)
    {
        pendingHide?.Kill();
        ReadOut.Active = shown;
        Counter.Alpha = shown ? 0 : 1;
    }
}
