using static Purrloft.Core.DaySystem;

namespace Purrloft.Hud.Screens;

/// <summary>The heads-up display of a mode: the top bar, the day clock, and the places where flying rewards land.</summary>
public abstract class HUDBase : HUDAniBase
{
    private const float ClockWidth = 240;
    private const int SecondsPerMinute = 60;

    private int shownMinute = -1;

    protected HUDBase()
    {
        Clock.Icon.Sized(IconSize.Small);
        Clock.Padded(new Insets(Space.Tiny, 0, Space.Medium, 0)).Label.Grow();
    }

    public override UIBaseType UIType => UIBaseType.Page;

    public HudTopComponent CurrencyHud { get; } = new();

    /// <summary>The office's time of day beside a sun or a moon. It keeps itself up to date.</summary>
    public Chip Clock { get; } = Theme.Chip(tone: Tone.Cream, icon: "HUD_Icon_Sun").Width(ClockWidth);

    /// <summary>The display's shop button, where it has one.</summary>
    public virtual Widget? ShopT => null;

    /// <summary>
    /// Where the shop button rests, for rewards that fly to it, even while the display has made way for a pop-up; the
    /// origin without one.
    /// </summary>
    public Vector2 GetHUDShopPos() => ShopT is { } shop ? RestingPosition(shop) : Vector2.Zero;

    /// <summary>Where a part of the display stands while the display is in place.</summary>
    protected virtual Vector2 RestingPosition(Widget part) => part.WorldPosition;

    public void StartMoneyEffect(int region) => CurrencyHud.ShowMoneyEffect(region);

    public void EndMoneyEffect(int region) => CurrencyHud.HideMoneyEffect(region);

    public void StartPowerEffect(int region) => CurrencyHud.ShowPowerEffect(region);

    public void EndPowerEffect(int region, bool direct) => CurrencyHud.HidePowerEffect(region, direct);

    /// <summary>The origin for a currency that the bar does not show.</summary>
    public Vector2 GetHUDWorldPos(Config.CurrencyID type) => CurrencyHud.GetTrans(type)?.WorldPosition ?? Vector2.Zero;

    public Vector2 GetLevelPos() => CurrencyHud.LevelText.WorldPosition;

    /// <summary>Shows a level without changing the player's; a negative one shows the real level again.</summary>
    public void SetTempLevel(int value) => CurrencyHud.SetTempLevelText(value < 0 ? Game.UserData.Level.Value : value);

    /// <summary>The top bar for a <see cref="Theme.Hud"/>, with the page's own strips before the clock.</summary>
    protected Widget TopBar(params IEnumerable<Widget> strips) => CurrencyHud.WithStrips([.. strips, Clock]).AlongTop();

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        OwnWhileEnabled(Game.DaySystem.CurTimeStatus.Subscribe(UpdateDayStatus));
    }

    protected override void Update() => UpdateDayTime();

    private void UpdateDayStatus(DayStatus status) =>
        Clock.Sprite = status is DayStatus.GotoWork or DayStatus.InWork ? "HUD_Icon_Sun" : "HUD_Icon_Moon";

    private void UpdateDayTime()
    {
        var seconds = Game.DaySystem.DayTime;
        if (seconds / SecondsPerMinute == shownMinute)
            return;
        shownMinute = seconds / SecondsPerMinute;
        Clock.Text = ProjectUtility.GetTimeStringFormattingDayTimer(seconds);
    }
}
