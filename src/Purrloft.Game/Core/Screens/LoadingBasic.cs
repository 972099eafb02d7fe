using System.Globalization;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Core.Screens;

/// <summary>The main loading screen. Once a day it carries an advert, and then waits for a tap.</summary>
[UIPath("UI/Page/LoadingBasic")]
public class LoadingBasic : Loading
{
    private const int TipCount = 8;

    private readonly FloatingScene charRoot = new();
    private readonly AdvertFrame ADRoot = new();
    private readonly Label TipText = Theme.Body();
    private readonly ProgressBar loadingBar = Theme.Bar(Tone.Gold).Wide();
    private readonly PawSteps Steps = new();
    private readonly LoadingBackdrop Backdrop = new();

    /// <summary>The entered special day's decorations, strung across the screen under the logo.</summary>
    private readonly LineBox SpecialTheme = Row().Gap(Space.Medium).Centered();
    private double loadingStartTime;
    private bool stageLoadComplete;

    public LipButton TapBtn { get; } = Theme.Button("str_loading_tap", Tone.Green);

    /// <summary>Whether this showing carries the advert.</summary>
    public bool ADState { get; private set; }

    /// <summary>The scenes that a showing picks from, each with the colour of its sky.</summary>
    protected virtual IReadOnlyList<(string Sprite, Tone Sky)> Scenes { get; } =
    [(LoadingArt.Tower, Tone.Sky), (LoadingArt.Office, Tone.Pink), (LoadingArt.Cafe, Tone.Teal)];

    private bool AdvertHoldsScreen => ADState && !IsSpinning;

    private static QvImmersiveInGameProp Adverts => Game.PluginSystem.ImmersiveADProp;

    private static bool IsAdvertDue => Adverts.isInit && !Game.OwnsNoAds && QvImmersiveInGameProp.IsDue;

    /// <summary>While the advert holds the screen this only tells it that the stage is ready, and the action is dropped.</summary>
    public override void Hide(bool Immediately, Action? action = null)
    {
        SetStageLoadComplete();
        if (!AdvertHoldsScreen)
            base.Hide(Immediately, action);
    }

    public void SetStageLoadComplete() => stageLoadComplete = true;

    /// <summary>Hides once the stage behind has reported that it is ready.</summary>
    public void WaitStageLoadHide() => After(Wait.Until(() => stageLoadComplete), Hide);

    /// <summary>Decides whether this showing is the day's first, and so carries the advert. Needs the player's save.</summary>
    public void CheckAD()
    {
        if (!Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.immersiveAD))
            return;

        SetAdvert(IsAdvertDue);
        Game.UserData.SetRecordValue(RecordKeys.LoadingViewTime, TimeSystem.GetCurTime().Ticks);
        if (ADState)
            Adverts.SetADByCanvas(ADRoot.Slot);
    }

    /// <summary>A special day's tile and colour, or the screen's own look while none is dressed.</summary>
    public void UpdateSpecialTheme()
    {
        var days = Game.SpecialDaySystem;
        Backdrop.Tile = days.BgTile ?? LoadingArt.Tile;
        Backdrop.Ground = days.BgTile is null ? null : days.BgColor;
        SpecialTheme.Refill(
            days.BgTile is null
                ? []
                : days
                    .SpecialDayDecoIdxList.Select(idx => Tables.Get<SpecialDayDeco>().GetData(idx))
                    .OfType<SpecialDayDecoData>()
                    .Select(deco => Theme.Icon(deco.icon, IconSize.Large))
        );
        SpecialTheme.Active = SpecialTheme.Children.Count > 0;
    }

    protected override Widget Cover() =>
        Backdrop.Holding(
            new GameLogo(),
            SpecialTheme,
            charRoot,
            ADRoot,
            Theme.Panel(Row(Theme.Icon("Icon_Bulb"), TipText.Grow())).Wide(),
            LoadingBackdrop.Footer(Steps, loadingBar, TapBtn.OnClick(OnClickTap))
        );

    protected override void OnEnable()
    {
        base.OnEnable();
        (charRoot.Sprite, Backdrop.Sky) = Rng.Pick(Scenes);
        UpdateSpecialTheme();
        TipText.Key = $"str_loading_tip_{Rng.Range(0, TipCount) + 1}";
        stageLoadComplete = false;
        SetAdvert(false);
        if (Game.LoadComplete && !IsSpinning)
            CheckAD();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ADState)
            Adverts.DestroyAD();
        else if (Game.LoadComplete && IsAdvertDue)
            Adverts.LoadAD();
        ADRoot.Slot.DestroyChildren();
        ADState = false;
    }

    protected override void Update()
    {
        if (!ADState || TapBtn.Active)
            return;

        ShowProgress(
            Math.Min(1, (float)(Time.Now - loadingStartTime) / Math.Max(1, Define.Value("gamestart_loading_time")))
        );
        TapBtn.Active = loadingBar.Value >= 1 && stageLoadComplete;
        loadingBar.Active = !TapBtn.Active;
    }

    private void SetAdvert(bool shown)
    {
        ADRoot.Active = loadingBar.Active = ADState = shown;
        charRoot.Active = Steps.Active = !shown;
        TapBtn.Active = false;
        ShowProgress(0);
        loadingStartTime = Time.Now;
    }

    private void ShowProgress(float value)
    {
        loadingBar.Value = value;
        loadingBar.Caption.Text = value.ToString("0%", CultureInfo.InvariantCulture);
    }

    private void OnClickTap() => base.Hide(Immediately: true);
}
