using Purrloft.Badges;
using Purrloft.Hud.Screens;

namespace Purrloft.Events.Screens;

/// <summary>The page of a special one-time event: a tower of fourteen floors, its rewards beside them, and its wheel.</summary>
[UIPath("UI/Page/PageSpecialEvent")]
public sealed class PageSpecialEvent : UIBase, ILocalizeRefresh
{
    /// <summary>Laid over the page while a reward's name bubble shows: any tap puts it away.</summary>
    public Button screenTouch { get; } = Theme.TapArea();

    public Button ScreenTouch => screenTouch;

    private const float FloorAnimationTerm = 0.33f;
    private const float MessageTerm = 10;
    private const float CurrencyParticleDuration = 0.2f;
    private const float RewardingRest = 1.5f;
    private const float ScrollAfterLevelUp = 1;
    private const int FirstMessages = 8;

    private readonly CompositeDisposable disposables = [];
    private readonly Dictionary<int, ItemSpecialDayStruct> structs = [];
    private int curNeedCount;
    private float remainMessageDuration;
    private float remainCurrencyParticleDuration;
    private float floorAnimationTimer;
    private Routine? curMessageCoroutine;
    private Routine? curAnimationCoroutine;

    public PageSpecialEvent()
    {
        MessageT = Theme.Bubble(MessageText).Hidden();
        UseCurrencyBtn.OnClick(OnClickUseCurrency);
        InfoBtn.OnClick(OnClickInfo);
        RouletteBtn.OnClick(OnClickRoulette);
        BuildingScroll = Theme.Scroll(buildingRoot);
        TrackScroll = Theme.Scroll(trackRoot);
    }

    /// <summary>In a wide window, the reward rows listed beside the tower, over the spending card.</summary>
    public ScrollView TrackScroll { get; }

    private readonly Widget trackRoot = Stack();

    /// <summary>The theme's sky behind the tower, where a wide window gives it a column of its own.</summary>
    private readonly Picture towerSky = new()
    {
        Mode = PictureMode.Cover,
        CornerRadius = Space.Large,
        Clips = true,
        Active = false,
    };

    private bool? laidWide;

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    public Label TitleText { get; } = Theme.Title();

    public Label SubTitleText { get; } = Theme.Subheading();

    public IconText RemainTimeText { get; } = Theme.Timer();

    public IconButton RouletteBtn { get; } = Theme.IconButton("Icon_Refresh", "str_roulette_special_btn");

    /// <summary>Holds the tower of the current theme.</summary>
    public Widget buildingRoot { get; } = Stack();

    public ItemSpecialDayStruct? CurSpecialDayStruct { get; private set; }

    public ScrollView BuildingScroll { get; }

    public Bubble MessageT { get; }

    public Label MessageText { get; } = Theme.Body().Wrapping();

    public ProgressBar ProgressSlider { get; } = Theme.Bar(Tone.Coral);

    public Label CurStep { get; } = Theme.Subheading();

    public ButtonPressed UseCurrencyBtn { get; } = Theme.HoldButton("str_onetime_use_btn", Tone.Green);

    public IconText CurrencyText { get; } = Theme.Amount();

    public Box CurrencyReddot { get; } = Theme.Badge();

    public Chip CompleteObject { get; } = Theme.Chip("str_onetime_complete", Tone.Gold, "Common_Icon_Star_Enable");

    public int curOneTimeIdx { get; private set; } = -1;

    public bool OnRewarding { get; set; }

    private static OneTimeEventSystem Events => Game.OneTimeEventSystem;

    private static OneTimeEventData Data => Game.UserData.OneTimeEventData;

    protected override Widget Layout()
    {
        screenTouch.OnClick(HideInfoBubbles);
        return Theme.Page(
            TitleText,
            Row(
                    Column(SubTitleText.Left(), RemainTimeText.Left()).Grow(),
                    RouletteBtn.Badged(
                        NotificationCategory.FreeSpecialDayRoulette,
                        NotificationCategory.SpecialDayRouletteCooltime,
                        NotificationCategory.EnableSpecialDayLuckyDrawReward
                    ),
                    InfoBtn
                )
                .Gap(Space.Small),
            // In a wide window the tower stands alone in its sky, its rewards and what it costs beside it; a
            // bubble's catcher takes a tap anywhere on the page.
            Stack(
                    Theme.FrameColumns(
                        Stack(towerSky.Cover(), BuildingScroll),
                        Theme.Part(
                            TrackScroll.Grow(),
                            Theme.Card(
                                Row(
                                        // The dot stands past the last digit, never over it.
                                        Stack(CurrencyText.Padded(new Insets(0, 0, IconSize.Tiny, 0)), CurrencyReddot)
                                            .Hug(),
                                        Column(CurStep.Left(), ProgressSlider).Gap(Space.Tiny).Grow(),
                                        UseCurrencyBtn.Width(300),
                                        CompleteObject.Hug()
                                    )
                                    .Gap(Space.Medium)
                            )
                        )
                    ),
                    screenTouch.Hidden()
                )
                .Grow()
        );
    }

    /// <summary>Lays the tower's rewards beside its storeys on a phone, and in a column of their own in a wide window.</summary>
    private void LayTower()
    {
        var wide = PageFrame.IsWideWindow;
        if (CurSpecialDayStruct is not { } tower || (laidWide == wide && tower.IsLaidWide == wide))
            return;
        laidWide = wide;
        tower.Lay(wide);
        trackRoot.AddChild(tower.Track);
        tower.Track.Active = TrackScroll.Active = towerSky.Active = wide;
    }

    /// <summary>Puts away every reward's name bubble on the tower, and the tap that waits to do so.</summary>
    public void HideInfoBubbles()
    {
        CurSpecialDayStruct?.HideInfoBubbles();
        screenTouch.Active = false;
    }

    protected override void OnShowBefore()
    {
        // Asked for in a special week's last frame, the page may show in a plain week's first: that week has a page
        // of its own.
        if (Events.CurIdx < 1 || !Events.IsSpecialOneTime)
        {
            base.OnShowBefore();
            Hide();
            return;
        }
        base.OnShowBefore();
        HideInfoBubbles();
        if (Events.CurIdx != curOneTimeIdx)
        {
            curOneTimeIdx = Events.CurIdx;
            UpdateOneTimeInfo();
        }
        InitPage();
    }

    /// <summary>Puts the tower of the event's theme in place, made once for each theme.</summary>
    private void UpdateOneTimeInfo()
    {
        var theme = Events.CurRow?.theme_index ?? 0;
        if (CurSpecialDayStruct is { } loaded && loaded.Idx == theme)
        {
            // A new event of the same theme keeps the tower, but brings titles of its own.
            UpdateInfo();
            return;
        }
        if (CurSpecialDayStruct is { } old)
        {
            // The bubble is the page's, hung on a storey, and the track stands apart from the tower: neither goes
            // with the tower of the last theme.
            MessageT.Active = false;
            MessageT.SetParent(null);
            old.Track.Destroy();
            old.Destroy();
        }
        CurSpecialDayStruct = buildingRoot.AddChild(new ItemSpecialDayStruct(theme));
        towerSky.Sprite = Art.OneTimeArt.Sky(theme);
        laidWide = null;
        LayTower();
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // A page kept from a special week still hears of a change of language in the plain week after it, whose row
        // has no subtitle: the page closes itself when it next shows.
        if (Events.CurRow is not { } row || !Events.IsSpecialOneTime)
            return;
        CurrencyText.Sprite = Events.GetOnetimeCurrencyIcon();
        CurSpecialDayStruct?.UpdateRewards();
        TitleText.Key = row.main_title;
        SubTitleText.Key = row.sub_title;
    }

    public void RefreshText() => UpdateInfo();

    private void InitPage()
    {
        OnRewarding = false;
        ShowMessage(Data.OneTimeLevel);
        UpdateLevel();
        UpdateExp();
        UpdateCurrency();
        SetScroll(1);
        CurSpecialDayStruct?.PlayCharacterAnimation(OneTimePages.ClimbersPose());
        OneTimePages.Enter<PageSpecialDayInfo>(disposables, RemainTimeText, Config.RecordKeys.FirstSpecialDayEvent);
    }

    protected override void OnHideBefore()
    {
        KillCoroutine();
        base.OnHideBefore();
        OneTimePages.Leave();
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        KillCoroutine();
        base.OnDisable();
    }

    public void ShowMessage(int targetLevel)
    {
        MessageT.Active = false;
        if (
            CurSpecialDayStruct is not { } tower
            || Tables.Get<OneTimeSpecialReward>().GetData(targetLevel) is not { } row
        )
            return;
        // The line hangs over the storey above the one it belongs to, clear of the crowd there.
        var floors = tower.ItemOnetimeFloors;
        var onRoof = targetLevel + 1 >= floors.Length;
        OneTimePages.HangMessage(MessageT, onRoof ? tower.ExitT : floors[targetLevel + 1].Perch, onRoof);
        MessageText.Key = row.speech;
        MessageT.Active = true;
        remainMessageDuration = MessageTerm;
        curMessageCoroutine?.Stop();
        curMessageCoroutine = Game.StartRoutine(RandomMessage());
    }

    /// <summary>Up to level 7 the lines are drawn from the first eight; higher up, from those up to the top.</summary>
    private IEnumerator<Wait> RandomMessage()
    {
        yield return Wait.Until(() => remainMessageDuration <= 0);
        var level = Data.OneTimeLevel;
        var end = level < FirstMessages ? FirstMessages : Events.MaxLevel;
        ShowMessage(level < end ? Rng.Range(level, end) : level);
    }

    public void UpdateLevel()
    {
        UpdateLevelText();
        UpdateLevelBuilding(-1);
        UpdateBtns();
    }

    public void UpdateLevelText()
    {
        curNeedCount = Tables.Get<OneTimeSpecialReward>().GetData(Data.OneTimeLevel)?.mission_count ?? 0;
        var top = Events.CheckMaxLevel();
        ProgressSlider.Active = UseCurrencyBtn.Active = !top;
        CompleteObject.Active = top;
        CurStep.Format("str_popup_specialday_btn_1", Events.MaxLevel - Data.OneTimeLevel);
    }

    public void UpdateExp()
    {
        ProgressSlider.Value = curNeedCount > 0 ? Data.OneTimeLevelExp / (float)curNeedCount : 0;
        ProgressSlider.Caption.Text = ProjectUtility.GetCountOfText(Data.OneTimeLevelExp, curNeedCount);
    }

    public void UpdateLevelBuilding(int nextLevel)
    {
        if (CurSpecialDayStruct is not { } tower)
            return;
        foreach (var (i, floor) in tower.ItemOnetimeFloors.Index())
        {
            if (nextLevel >= 1 && i == nextLevel - 1)
                floor.PlayLight();
            else
                floor.SetLight(i < Data.OneTimeLevel);
        }
        var home =
            Data.OneTimeLevel < tower.ItemOnetimeFloors.Length
                ? tower.ItemOnetimeFloors[Data.OneTimeLevel].Perch
                : tower.ExitT;
        home.AddChild(tower.CharactersAnimator.At(Anchor.BottomLeft));
    }

    public void UpdateBtns()
    {
        CurSpecialDayStruct?.UpdateBtns();
        Game.WaitTimeAndCallback(RewardingRest, () => OnRewarding = false);
    }

    public void UpdateCurrency()
    {
        UseCurrencyBtn.Interactable = true;
        if (Data.OneTimeCurrency.Value < 1)
        {
            UseCurrencyBtn.OnCancel();
            Game.WaitEndFrameCallback(() => UseCurrencyBtn.Interactable = Data.OneTimeCurrency.Value >= 1);
        }
        CurrencyReddot.Active = Events.IsCurrencyReddot;
        CurrencyText.Text = ProjectUtility.GetThousandCommaText(Data.OneTimeCurrency.Value);
    }

    /// <summary>Brings the storey being built into view.</summary>
    public void SetScroll(float speed)
    {
        if (CurSpecialDayStruct is not { } tower)
            return;
        var level = Math.Min(Data.OneTimeLevel, tower.ItemOnetimeFloors.Length - 1);
        Game.StartRoutine(BuildingScroll.FocusOnItemCoroutine(tower.ItemOnetimeFloors[level], speed));
        // Listed apart, the level's rewards come into view beside it.
        if (tower.IsLaidWide && level < tower.RewardItems.Length)
            Game.StartRoutine(TrackScroll.FocusOnItemCoroutine(tower.RewardItems[level], speed));
    }

    public void SetScrollExit(float speed)
    {
        if (CurSpecialDayStruct is { } tower)
            Game.StartRoutine(BuildingScroll.FocusOnItemCoroutine(tower.ExitT, speed));
    }

    public void ShowCurrencyParticle()
    {
        if (CurSpecialDayStruct is not { } tower || Data.OneTimeLevel >= tower.ItemOnetimeFloors.Length)
            return;
        var floor = tower.ItemOnetimeFloors[Data.OneTimeLevel];
        if (floorAnimationTimer <= 0)
        {
            floor.Touch();
            floorAnimationTimer = FloorAnimationTerm;
        }
        floor.Perch.AddChild(tower.CurrencyParticle.Cover());
        tower.CurrencyParticle.Active = true;
        tower.CurrencyParticle.Play();
        remainCurrencyParticleDuration = CurrencyParticleDuration;
    }

    private void OnClickUseCurrency()
    {
        var exp = Data.OneTimeLevelExp;
        ShowCurrencyParticle();
        var levelled = false;
        Events.UseOneTimeEventCurrency(
            curNeedCount - exp,
            () =>
            {
                SoundPlayer.Instance.PlaySound("effect_onetime_levelup");
                UseCurrencyBtn.OnCancel();
                remainCurrencyParticleDuration = 0;
                if (CurSpecialDayStruct is { } tower)
                    tower.CurrencyParticle.Active = false;
                UpdateLevelText();
                levelled = true;
            },
            PlayAny
        );
        UpdateExp();
        UpdateCurrency();
        MessageT.Active = false;
        remainMessageDuration = MessageTerm;
        if (levelled)
            Game.WaitTimeAndCallback(ScrollAfterLevelUp, () => SetScroll(2));
        else
            SetScroll(2);
    }

    private void PlayAny(int nextLevel)
    {
        UpdateLevelBuilding(nextLevel);
        UpdateBtns();
        CurSpecialDayStruct?.PlayCharacterAnimation(OneTimeClimbers.Init);
        curAnimationCoroutine?.Stop();
        curAnimationCoroutine = Game.WaitTimeAndCallback(
            CurSpecialDayStruct?.CharacterTerm ?? 0,
            () =>
            {
                if (nextLevel >= Events.MaxLevel)
                    CurSpecialDayStruct?.PlayCharacterAnimation(OneTimeClimbers.HappyMove);
            }
        );
    }

    protected override void Update()
    {
        // A window that turns wide or narrow lays the tower anew.
        LayTower();
        var delta = Time.Delta;
        if (remainMessageDuration > 0)
            remainMessageDuration -= delta;
        if (floorAnimationTimer > 0)
            floorAnimationTimer -= delta;
        if (remainCurrencyParticleDuration > 0)
        {
            remainCurrencyParticleDuration -= delta;
            if (remainCurrencyParticleDuration <= 0 && CurSpecialDayStruct is { } tower)
                tower.CurrencyParticle.Active = false;
        }
    }

    private void OnClickInfo() => Game.UISystem.OpenUI<PageSpecialDayInfo>();

    private void OnClickRoulette() => Game.UISystem.OpenUI<PageRouletteSpecial>(onClose: UpdateCurrency);

    public void KillCoroutine()
    {
        curMessageCoroutine?.Stop();
        curAnimationCoroutine?.Stop();
        (curMessageCoroutine, curAnimationCoroutine) = (null, null);
    }
}
