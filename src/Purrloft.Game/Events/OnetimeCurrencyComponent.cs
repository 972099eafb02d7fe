using Purrloft.Hud.Screens;

namespace Purrloft.Events;

/// <summary>
/// The event's badge on a screen that pays its currency: what it pays, the event's icon, the currency held and the
/// time left. It pays when its screen reports the action, and flies the currency to where it is counted.
/// </summary>
public sealed class OnetimeCurrencyComponent : Widget
{
    private const int OfficeLevels = 7;

    private readonly CompositeDisposable disposables = [];
    private readonly Dictionary<int, int> itemLevelCurrency = [];
    private readonly bool showsPay;
    private bool isMaxLevel;

    public enum OneTimeEventCurrencyType
    {
        none = 0,

        /// <summary>An office item or a manager raised a level; paid by the level.</summary>
        office = 1,
        ad = 2,
        todo = 3,
    }

    /// <param name="showsPay">
    /// The badge counts what this source pays, "+3", beside the currency's icon alone, rather than the currency held
    /// beside the event's icon: a mark that fits on a row of a list.
    /// </param>
    public OnetimeCurrencyComponent(
        OneTimeEventCurrencyType type,
        bool withButton = true,
        bool withTime = true,
        bool showsPay = false
    )
    {
        this.type = type;
        this.showsPay = showsPay;
        oneTimeBtn = withButton ? Theme.Tappable(oneTimeIcon).OnClick(OnClickOneTime) : null;
        oneTimeRemainTime = withTime ? Theme.Timer() : null;
        var amount = Row(oneTimeCurrencyIcon, oneTimeCurrencyCount).Gap(Space.Tiny);
        // What a source pays reads as the amounts beside it do; the currency held stands in a badge of its own.
        oneTimeUIRoot = showsPay
            ? amount.Hug()
            : Theme
                .Tag(
                    Row([
                            (Widget?)oneTimeBtn ?? oneTimeIcon,
                            amount,
                            .. oneTimeRemainTime is null ? [] : new Widget[] { oneTimeRemainTime },
                        ])
                        .Gap(Space.Small)
                )
                .Hug();
        this.With(oneTimeUIRoot, oneTimeReddot);
        oneTimeUIRoot.Active = false;
        oneTimeReddot.Active = false;
        this.Hug();
    }

    public OneTimeEventCurrencyType type { get; }

    /// <summary>The badge; shown only while the component is active.</summary>
    public Widget oneTimeUIRoot { get; }

    public GameButton? oneTimeBtn { get; }

    public Picture oneTimeIcon { get; } = Theme.Icon(side: IconSize.Small);

    public IconText? oneTimeRemainTime { get; }

    public Picture oneTimeCurrencyIcon { get; } = Theme.Icon(side: IconSize.Small);

    public Label oneTimeCurrencyCount { get; } = Theme.Value();

    /// <summary>Out on the badge's corner: a pill no taller than its count would have it sit over the last figure.</summary>
    public Box oneTimeReddot { get; } = Theme.Badge().Pin(Anchor.TopRight, new Vector2(Space.Tiny));

    /// <summary>What this source pays per action; for an office source, the amount of the last level asked for.</summary>
    public int CurCurrency { get; private set; }

    /// <summary>The event's entry shows and its top level has not been reached.</summary>
    public bool IsActive { get; private set; }

    public Picture OneTimeCurrencyIcon => oneTimeCurrencyIcon;

    private static OneTimeEventSystem Events => Game.OneTimeEventSystem;

    private static bool IsOpen => Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.onetimeevent);

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
    }

    protected override void OnDisable()
    {
        Unscribe();
        disposables.Clear();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Unscribe();
        disposables.Dispose();
        base.OnDestroy();
    }

    public void Init()
    {
        Unscribe();
        disposables.Clear();
        if (type == OneTimeEventCurrencyType.office)
        {
            if (itemLevelCurrency.Count == 0)
                for (var level = 1; level <= OfficeLevels; level++)
                    itemLevelCurrency[level] = Define.Value($"onetime_event_currency_item_upgrade_{(level + 1) / 2}");
        }
        else if (CurCurrency < 1)
            CurCurrency = type switch
            {
                OneTimeEventCurrencyType.todo => Define.Value("onetime_event_currency_todolist"),
                OneTimeEventCurrencyType.ad => Define.Value("onetime_event_currency_ad"),
                _ => 0,
            };

        if (IsOpen)
            SubscribeComponent();
        else
        {
            oneTimeUIRoot.Active = false;
            Game.ContentsOpenSystem.Subscribe(Config.ContentsOpenType.onetimeevent, SubscribeComponent);
        }
    }

    public void SubscribeComponent() =>
        disposables.Add(
            Events.ShowOneTimeUI.Subscribe(shown =>
            {
                isMaxLevel = Events.CheckMaxLevel();
                IsActive = shown && !isMaxLevel;
                oneTimeUIRoot.Active = IsActive;
                if (!IsActive)
                    return;
                UpdateOneTimeHUDIcon();
                UpdateCurrencyIcon();
                UpdateCurrencyCount();
                UpdateReddot();
                if (oneTimeRemainTime is { } timer)
                    disposables.Add(
                        Events.RemainEndTime.Subscribe(seconds =>
                            timer.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(Math.Max(0, seconds))
                        )
                    );
            })
        );

    public void Unscribe()
    {
        if (!IsOpen)
            Game.ContentsOpenSystem.UnScribe(Config.ContentsOpenType.onetimeevent, SubscribeComponent);
    }

    public void UpdateOneTimeHUDIcon() => oneTimeIcon.Sprite = Events.GetOnetimeHUDIcon();

    public void UpdateCurrencyIcon() => oneTimeCurrencyIcon.Sprite = Events.GetOnetimeHUDCurrencyIcon();

    public void UpdateCurrencyCount() =>
        oneTimeCurrencyCount.Text = showsPay
            ? $"+{ProjectUtility.GetThousandCommaText(CurCurrency)}"
            : ProjectUtility.GetThousandCommaText(Game.UserData.OneTimeEventData.OneTimeCurrency.Value);

    public void UpdateReddot()
    {
        Events.UpdateOneTimeHUDReddot();
        // A mark of what a source pays leads nowhere, so it wears no dot.
        oneTimeReddot.Active = !showsPay && (Events.IsRewardReddot || Events.IsCurrencyReddot);
    }

    /// <summary>The amount of an office source for a level, which levels past the table pay as its last.</summary>
    public int GetOneTimeOfficeCount(int level)
    {
        if (itemLevelCurrency.Count == 0)
            Init();
        CurCurrency = itemLevelCurrency.GetValueOrDefault(Math.Clamp(level, 1, itemLevelCurrency.Count));
        return CurCurrency;
    }

    /// <summary>Pays this source's amount at once and flies it from one place to another.</summary>
    public void ShowOneTimeGetEffectTarget(Vector2 start, Vector2 end, Action? endCb = null)
    {
        if (!Pay())
            return;
        ProjectUtility.OneTimeGetEffect(CurCurrency, start, end, () => OnArrive(endCb));
    }

    /// <summary>
    /// As <see cref="ShowOneTimeGetEffectTarget"/>, to the office HUD's button; it goes on after the screen closes. The
    /// amount is paid at once, with what earned it, and only its flight waits for the HUD to appear: a window closed
    /// meanwhile would otherwise lose it. Where there is no office HUD at that moment, it is paid all the same, with no
    /// flight: the advert that earned it has been watched.
    /// </summary>
    public void ShowOneTimeGetEffectHUD(Vector2 start)
    {
        if (!Pay())
            return;
        if (Game.UISystem.GetUI<HUDTotal>() is { } hud)
            Game.StartRoutine(FlyToHud(hud, start, CurCurrency));
        else
            OnArrive(null);
    }

    /// <summary>Pays this source's amount now, for a flight that comes later; answers what was paid, or 0.</summary>
    public int PayAhead() => Pay() ? CurCurrency : 0;

    /// <summary>Flies to the office HUD's button an amount that <see cref="PayAhead"/> paid.</summary>
    public void ShowPaidGetEffectHUD(Vector2 start, int amount)
    {
        if (amount < 1)
            return;
        if (Game.UISystem.GetUI<HUDTotal>() is { } hud)
            Game.StartRoutine(FlyToHud(hud, start, amount));
        else
            OnArrive(null);
    }

    private IEnumerator<Wait> FlyToHud(HUDTotal hud, Vector2 start, int amount)
    {
        if (!hud.IsAppear)
            yield return hud.WaitHUDAppear;
        ProjectUtility.OneTimeGetEffect(amount, start, hud.GetOneTimePos(), () => OnArrive(null));
    }

    /// <summary>
    /// Pays an advert's amount: into the office pop-up's saved count while that is up, which flies it when it closes,
    /// else straight to the HUD.
    /// </summary>
    public void PayFromAdvert(Vector2 start)
    {
        if (
            Game.UISystem.IsOpenUI<Office.Screens.PopupOfficeUpgrade>()
            && Game.UISystem.GetUI<Office.Screens.PopupOfficeUpgrade>() is { } office
        )
        {
            if (Pay())
                office.SavedOneTimeCount += CurCurrency;
        }
        else
            ShowOneTimeGetEffectHUD(start);
    }

    /// <summary>Grants this source's amount, while the event takes it; the counters follow when it lands.</summary>
    private bool Pay()
    {
        if (!IsOpen || isMaxLevel || type == OneTimeEventCurrencyType.office || CurCurrency < 1)
            return false;
        Game.UserData.SetReward(Config.CurrencyID.OneTime, CurCurrency, hudRefresh: false);
        return true;
    }

    /// <summary>Flies an office amount that its screen has paid already.</summary>
    public void ShowOneTimeGetEffectTargetOffice(int count, Vector2 start, Vector2 end, Action? endCb = null)
    {
        if (IsOpen && !isMaxLevel && count > 0 && type == OneTimeEventCurrencyType.office)
            ProjectUtility.OneTimeGetEffect(count, start, end, () => OnArrive(endCb));
    }

    private void OnArrive(Action? endCb)
    {
        Game.UISystem.GetUI<HUDTotal>()?.UpdateOneTimeCurrencyCount();
        UpdateReddot();
        UpdateCurrencyCount();
        endCb?.Invoke();
    }

    private void OnClickOneTime() => Events.ShowOneTimePage();
}
