using Purrloft.Badges;
using Purrloft.Hud.Screens;
using Purrloft.Shop.Screens;
using Purrloft.Tutorial;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The heads-up display of the seasonal town: the season's currencies, its clock, its workers and the ways to every
/// seasonal screen and back to the office. It reads the season and opens screens; it changes nothing itself.
/// </summary>
[UIPath("UI/Page/HUDSeasonal", hud: true)]
public sealed partial class HUDSeasonal : HUDBaseSeasonal
{
    private const float ClockWidth = 240;

    /// <summary>As wide as the office's bar at most, so that a wide window does not stretch it thin.</summary>
    private const float WidestBar = 1500;

    private readonly CompositeDisposable Disposables = [];
    private IDisposable? OvertimeWorkDisposable;
    private bool bStartGame;

    public IconButton btn_WorkerManager { get; } = Theme.IconButton("Seasonal_Icon_Worker", null);

    public Label text_totalWorkerCount => btn_WorkerManager.Caption;

    /// <summary>The town's time of day beside a sun, a moon or a bowl at meal times.</summary>
    public Chip Clock { get; } = Theme.Chip(tone: Tone.Cream, icon: "HUD_Icon_Sun").Width(ClockWidth);

    public Picture TimeIcon => Clock.Icon;

    public Label TimeText => Clock.Label;

    /// <summary>How far the current activity of the day has gone.</summary>
    public ProgressBar TimeProgress { get; } = Theme.Bar(Tone.Gold).Height(18);

    public HUDSeasonalMilestone SeasonalMilestone { get; } = new();

    public IconButton BackToOfficeBtn { get; } = Theme.IconButton("Seasonal_Icon_Office", "str_seasonal_hud_office");

    public IconButton GameOptionBtn { get; } = Theme.IconButton("Icon_Gear");

    public IconButton ShopBtn { get; } = Theme.IconButton("Icon_Shop", "str_hud_shop").Large();

    public IconButton OvertimeWorkButton { get; } =
        Theme.IconButton("Seasonal_Icon_Overtime", "str_seasonal_hud_overtime");

    /// <summary>Marks overtime as bought; once on, it stays on for the season.</summary>
    public Picture OvertimeWorkToggle { get; } = Theme.Mark("Icon_Check").Hidden();

    public IconButton ArcadeMachineBtn { get; } = Theme.IconButton("Seasonal_Icon_Arcade", "str_seasonal_hud_arcade");

    public IconButton DistributorShortCutBtn { get; } =
        Theme.IconButton("Seasonal_Icon_Distributor", "str_seasonal_hud_distributor");

    public Picture DistributorSoldoutObj { get; } = Theme.Mark("Seasonal_Icon_Soldout").Hidden();

    public IconButton RestaurantShortCutBtn { get; } =
        Theme.IconButton("Seasonal_Icon_Restaurant", "str_seasonal_hud_restaurant");

    public HUDPiggyBankComponent PiggyBankComponent { get; } = new();

    public HUDSeasonalWorkerMood WorkersMood { get; } = new();

    /// <summary>The notices of sales and new workers, each showing for a few seconds.</summary>
    public LineBox NoticeListObj { get; } = Column().Gap(Space.Small).Top();

    public List<HUDSeasonalNotice> SeasonalNoticeList { get; } = [];

    /// <summary>Claims a done mission of the town in place.</summary>
    public SeasonalMissionNoticeBubble MissionNoticeBubble { get; } = new();

    /// <summary>What a lesson may hide and show again.</summary>
    public List<Widget> TutorialVisibilityObj { get; } = [];

    protected override Widget Layout()
    {
        var left = LeftColumn();
        var right = RightColumn();
        var offers = VisitorOffers();
        // The package's gift stands beside the left column and makes way for a pop-up with it.
        LeftRoot.AddRange([left, PackageComp]);
        RightRoot.AddRange([right, offers]);
        TutorialVisibilityObj.AddRange([left, PackageComp, right, offers]);
        MissionNoticeBubble.GoodsEffectEndTr = ArcadeMachineBtn;
        // The visitors' offers stand beside the right-hand column's top rather than in it, which a phone's height
        // fills: in it they pushed the whole display over the screen's edges once a ranking also ran.
        var middle = Column(Row(NoticeListObj, Spacer(), offers), Spacer()).Grow();
        // The mission's bubble stands under both side columns, as wide as the window lets a mission's name read on
        // two lines: between the columns a phone held upright left it a third of the screen and four narrow lines.
        // While it shows, the columns end above it and a crowded one goes on in another beside it.
        return Theme.Hud(
            Column(
                    TopBar(),
                    Row(left, PackageComp.Top(), middle, right).EqualHeights().Grow(),
                    MissionNoticeBubble.Padded(new Insets(0, 0, 0, Space.Large))
                )
                .Gap(Space.Small)
        );
    }

    private Widget TopBar()
    {
        var bar = Column(
                CurrencyHud,
                Row(
                        Column(Clock, TimeProgress, textRankEndTimeInHudTop).Gap(Space.Tiny).Hug(),
                        SeasonalMilestone.Grow()
                    )
                    .Gap(Space.Medium)
            )
            .Gap(Space.Small);
        bar.MaxWidth = WidestBar;
        return bar.Left().AlongTop();
    }

    // A column that fills, with the skills, both bonuses and the bad moods all shown, goes on in another beside it.
    private Widget LeftColumn() =>
        new ButtonColumns(
            leftwards: false,
            [
                BackToOfficeBtn.OnClick(OnClickedBackToOfficeBtn),
                GameOptionBtn.OnClick(OnClickedOptionBtn).Badged(HavePost, CheckLogin, ReservationReward),
                btn_WorkerManager.OnClick(OnClickWorkerManager),
                OvertimeWorkButton.With(OvertimeWorkToggle).OnClick(OnClickedOvertimeWorkButton),
                PopupSkillsBtn
                    .OnClick(OnClickedPopupSkillsBtn)
                    .Badged(SeasonalPossibleSkillLevelUp)
                    .Anchored(TutorialIdent.TutoSeasonal_HUDSkillBtn),
                .. MissionButtons(),
                WorkersMood,
            ]
        )
        {
            Gap = Space.Large,
        }.Padded(new Insets(0, Space.Medium, 0, Space.Huge));

    private Widget RightColumn() =>
        new ButtonColumns(
            leftwards: true,
            [
                ShopBtn.OnClick(OnClickShop),
                PiggyBankComponent,
                StatueBtn.OnClick(OnClickStatue),
                CoinBankBtn.With(CoinBankReddot).OnClick(OnClickCoinBank),
                ArcadeMachineBtn.OnClick(OnClickedArcadeMachineBtn),
                RankCorner(),
                DistributorShortCutBtn.With(DistributorSoldoutObj).OnClick(OnClickDistributorShortcut),
                RestaurantShortCutBtn.OnClick(OnClickRestaurantShortcut),
                StepRewardBtn.OnClick(OnClickStepReward).Badged(NotificationCategory.SeasonalStepReward),
            ]
        )
        {
            Gap = Space.Large,
        }.Padded(new Insets(0, 0, Space.Tiny, 0));

    private LineBox VisitorOffers()
    {
        AdsupplyBtn.OnClick(OnClickAdSupply);
        NightSkipBtn.OnClick(OnClickNightSkip);
        return Column(AdsupplyRoot, NightSkipRoot)
            .Gap(Space.Large)
            .Padded(new Insets(0, Space.Medium, Space.Small, 0))
            .Top();
    }

    private static void OnClickedArcadeMachineBtn() =>
        Game.SeasonalSystem.ReqSelectBuilding(E_BuildingType.ArcadeMachine, 0);

    /// <summary>Fills the top bar and follows the season; the game mode calls it once, right after loading.</summary>
    public void InitTopInfo(IEnumerable<(Config.CurrencyGameType Type, int Idx)> topCurrencyIdx)
    {
        TopCurrencyIdxList = [.. topCurrencyIdx];
        InitTopCurrencyInfo();
        SeasonalMilestone.Init();
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        if (stage.IsActiveOvertimeWork.Value)
            SetOvertimeWorkState(true);
        else
            OvertimeWorkDisposable = stage.IsActiveOvertimeWork.Skip(1).Subscribe(SetOvertimeWorkState);
        SubscribeEvents();
    }

    public List<(Config.CurrencyGameType Type, int Idx)> TopCurrencyIdxList { get; private set; } = [];

    private void InitTopCurrencyInfo() => CurrencyHud.SetCurrencyInfo(TopCurrencyIdxList);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        SetAdSupply();
        SetNightSkip();
        SetStatue();
        SetPiggyBank();
        UpdateTotalWorkerCount();
        UpdateCoinBankValue();
        UpdatePackage();
        UpdateEnabledSkillBook();
        SubscribeSaleProduct();
        UpdatePauseSelling();
        WorkersMood.Init();
        if (Game.UISystem.GetOpenPopupCount() > 0)
            ScreenAction(false);
    }

    protected override void Update()
    {
        if (bStartGame)
            UpdateDayTime();
    }

    /// <summary>Shows or hides everything a lesson may want out of the way.</summary>
    public void SetTutorialVisibility(bool bShow)
    {
        foreach (var part in TutorialVisibilityObj)
            part.Active = bShow;
    }

    /// <summary>Where flying season points land.</summary>
    public Vector2 GetQuestBtnPos() => StepRewardBtn.WorldPosition;

    public Vector2 GetPiggyBankPos() => PiggyBankComponent.Button.WorldPosition;

    public void UpdatePiggyValue() => PiggyBankComponent.UpdatePiggyValue();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposables.Dispose();
        OvertimeWorkDisposable?.Dispose();
        SkillBookEnableDisposable?.Dispose();
        Game.SeasonalSystem.OnUpdateMyRank -= UpdateMyRank;
        Game.SeasonalSystem.OnDistributeProduct -= OnDistributeProduct;
    }
}
