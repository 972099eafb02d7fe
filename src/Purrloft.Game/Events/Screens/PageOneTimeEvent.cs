using Purrloft.Events.Art;
using Purrloft.Hud.Screens;

namespace Purrloft.Events.Screens;

/// <summary>
/// The page of an ordinary one-time event: its tower, whose storeys light up as the player spends the event's currency,
/// and the track of rewards beside it, one level a row.
/// </summary>
[UIPath("UI/Page/PageOneTimeEvent")]
public sealed class PageOneTimeEvent : UIBase, ILocalizeRefresh
{
    /// <summary>Laid over the page while a reward's name bubble shows: any tap puts it away.</summary>
    public Button screenTouch { get; } = Theme.TapArea();

    public Button ScreenTouch => screenTouch;

    private const float FloorAnimationTerm = 0.33f;
    private const float MessageTerm = 10;
    private const float CharacterTerm = 0.5f;
    private const float CurrencyParticleDuration = 0.2f;
    private const float RewardingRest = 1.5f;
    private const int SmallParticleUntilLevel1 = 5;
    private const int SmallParticleUntilLevel5 = 1;
    private const float ClimberHeight = 110;
    private const float Middle = 0.5f;

    private readonly CompositeDisposable disposables = [];
    private readonly Widget buildingArea = Stack();
    private readonly Widget messageHome = Stack();

    /// <summary>Where the reward track stands: beside the tower on a phone, over the spending card in a wide window.</summary>
    private readonly Widget phoneTrackHome = Stack();
    private readonly Widget wideTrackHome = Stack();
    private readonly LineBox track;
    private LineBox sceneRow = Row();
    private bool? laidWide;
    private int curNeedCount;
    private float remainMessageDuration;
    private float remainCurrencyParticleDuration;
    private float floorAnimationTimer;
    private Routine? curMessageCoroutine;
    private Routine? curAnimationCoroutine;

    public PageOneTimeEvent()
    {
        BuildingStructs = [.. OneTimeArt.Looks.Select((_, i) => new OneTimeBuilding(i + 1))];
        RewardItems =
        [
            .. Enumerable.Range(0, OneTimeBuilding.NormalFloors).Select(_ => new ItemOnetimeReward(() => false)),
        ];
        CurBuildingStruct = BuildingStructs[0];
        track = Column(RewardItems.Reverse()).Gap(Space.Small);
        MessageT = Theme.Bubble(MessageText).Hidden();
        UseCurrencyBtn.OnClick(OnClickUseCurrency);
        InfoBtn.OnClick(OnClickInfo);
    }

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    public Label titleText { get; } = Theme.Title();

    public IconText RemainTimeText { get; } = Theme.Timer();

    /// <summary>Holds the themed sky, once it has loaded.</summary>
    public Widget backgroundT { get; } = Stack();

    public Widget? curBackgroundObj { get; private set; }

    public ImmutableArray<OneTimeBuilding> BuildingStructs { get; }

    public OneTimeBuilding CurBuildingStruct { get; private set; }

    public Bubble MessageT { get; }

    public Label MessageText { get; } = Theme.Body().Wrapping();

    public OneTimeClimbers CharactersAnimator { get; } =
        new(ClimberHeight, "Char_Ceo_01", "Char_Staff_1_03", "Char_Staff_1_07");

    /// <summary>Level 1 at the bottom.</summary>
    public ImmutableArray<ItemOnetimeReward> RewardItems { get; }

    public Label CurStep { get; } = Theme.Subheading();

    public ProgressBar ProgressSlider { get; } = Theme.Bar(Tone.Gold);

    public ButtonPressed UseCurrencyBtn { get; } = Theme.HoldButton("str_onetime_use_btn", Tone.Green);

    public IconText CurrencyText { get; } = Theme.Amount();

    public Box CurrencyReddot { get; } = Theme.Badge();

    public ParticleWidget CurrencyParticleSmall { get; } = new(Sparks.Twinkles);

    public ParticleWidget CurrencyParticleBig { get; } = new(Sparks.Coins, Sparks.Twinkles);

    public Chip CompleteObject { get; } = Theme.Chip("str_onetime_complete", Tone.Gold, "Common_Icon_Star_Enable");

    public int curOneTimeIdx { get; private set; } = -1;

    /// <summary>A level's take has started; the track settles a moment after its buttons refresh.</summary>
    public bool OnRewarding { get; set; }

    private static OneTimeEventSystem Events => Game.OneTimeEventSystem;

    private static OneTimeEventData Data => Game.UserData.OneTimeEventData;

    protected override Widget Layout()
    {
        sceneRow = Row(buildingArea.With(BuildingStructs).Bottom(), phoneTrackHome.Grow())
            .Gap(Space.Small)
            .Padded(Space.Small);
        var scene = Stack(backgroundT.Cover(), sceneRow);
        screenTouch.OnClick(HideInfoBubbles);
        var spend = Theme.Card(
            Row(
                    // The dot stands past the last digit, never over it.
                    Stack(CurrencyText.Padded(new Insets(0, 0, IconSize.Tiny, 0)), CurrencyReddot).Hug(),
                    Column(CurStep.Left(), ProgressSlider).Gap(Space.Tiny).Grow(),
                    UseCurrencyBtn.Width(300),
                    CompleteObject.Hug()
                )
                .Gap(Space.Medium)
        );
        var page = Theme.Page(
            titleText,
            Row(RemainTimeText, Spacer().Grow(), InfoBtn),
            // In a wide window the tower stands alone in its sky, its rewards and what it costs beside it.
            // A bubble's catcher takes a tap anywhere on the page, whichever column the track stands in.
            Stack(Theme.FrameColumns(scene.Grow(), Theme.Part(wideTrackHome, spend)), screenTouch.Hidden()).Grow(),
            messageHome.Hidden()
        );
        PlaceTrack();
        return page;
    }

    /// <summary>Puts away every reward's name bubble, and the tap that waits to do so.</summary>
    public void HideInfoBubbles()
    {
        foreach (var row in RewardItems)
            row.HideAllBubble();
        screenTouch.Active = false;
    }

    /// <summary>Sets the reward track where the window's shape puts it.</summary>
    private void PlaceTrack()
    {
        var wide = PageFrame.IsWideWindow;
        if (laidWide == wide)
            return;
        laidWide = wide;
        (wide ? wideTrackHome : phoneTrackHome).AddChild(track);
        wideTrackHome.Active = wide;
        phoneTrackHome.Active = !wide;
        // Alone in its sky, the tower stands centred on the ground.
        sceneRow.ContentY = wide ? 0 : Middle;
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        PlaceTrack();
        HideInfoBubbles();
        OnRewarding = false;
        if (Events.CurIdx < 1)
        {
            Hide();
            return;
        }
        if (Events.CurIdx != curOneTimeIdx)
        {
            curOneTimeIdx = Events.CurIdx;
            UpdateOneTimeInfo(isUpdateTheme: true);
        }
        ShowMessage(Data.OneTimeLevel);
        UpdateLevel();
        UpdateExp();
        UpdateCurrency();
        CharactersAnimator.PlayCharacterAnimation(OneTimePages.ClimbersPose());
        OneTimePages.Enter<PageOneTimeInfo>(disposables, RemainTimeText, Config.RecordKeys.FirstOneTimeEvent);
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

    public void RefreshText() => UpdateOneTimeInfo(isUpdateTheme: false);

    /// <summary>Fills the page for the current event; with a new theme, its sky and tower too.</summary>
    public void UpdateOneTimeInfo(bool isUpdateTheme)
    {
        if (Events.CurRow is not { } row)
            return;
        titleText.Format("str_onetime_start_popup_title", new TextKey(row.main_title));
        CurrencyText.Sprite = Events.GetOnetimeCurrencyIcon();
        foreach (var (i, item) in RewardItems.Index())
            item.SetRewards(i, isSpecial: false);
        if (!isUpdateTheme)
            return;

        curBackgroundObj?.Destroy();
        curBackgroundObj = null;
        var theme = row.theme_index;
        Loader.Load(
            $"UI/Onetime/Bg_{theme}",
            () => OneTimeBackdrop.For(theme),
            backdrop =>
            {
                if (backdrop is null)
                {
                    Hide();
                    return;
                }
                curBackgroundObj = backgroundT.AddChild(backdrop.Cover());
            }
        );
        foreach (var building in BuildingStructs)
        {
            building.Active = building.Idx == theme;
            if (building.Active)
                CurBuildingStruct = building;
        }
    }

    /// <summary>A cat of the crowd says the line of a level, beside its storey or on the roof.</summary>
    public void ShowMessage(int targetLevel)
    {
        MessageT.Active = false;
        if (Tables.Get<OneTimeEventReward>().GetData(targetLevel) is not { } row)
            return;
        // The line hangs over the storey above the one it belongs to, clear of the crowd there.
        var floors = CurBuildingStruct.ItemOnetimeFloors;
        var onRoof = targetLevel + 1 >= floors.Length;
        OneTimePages.HangMessage(MessageT, onRoof ? CurBuildingStruct.ExitT : floors[targetLevel + 1].Perch, onRoof);
        MessageText.Key = row.speech;
        MessageT.Active = true;
        remainMessageDuration = MessageTerm;
        curMessageCoroutine?.Stop();
        curMessageCoroutine = Game.StartRoutine(RandomMessage());
    }

    private IEnumerator<Wait> RandomMessage()
    {
        yield return Wait.Until(() => remainMessageDuration <= 0);
        var level = Data.OneTimeLevel;
        ShowMessage(level < Events.MaxLevel ? Rng.Range(level, Events.MaxLevel) : level);
    }

    public void UpdateLevel()
    {
        UpdateLevelText();
        UpdateLevelBuilding(-1);
        UpdateBtns();
    }

    public void UpdateLevelText()
    {
        curNeedCount = Tables.Get<OneTimeEventReward>().GetData(Data.OneTimeLevel)?.mission_count ?? 0;
        var top = Events.CheckMaxLevel();
        ProgressSlider.Active = UseCurrencyBtn.Active = !top;
        CompleteObject.Active = top;
        CurStep.Format("str_onetime_upgrade_desc", Events.MaxLevel - Data.OneTimeLevel);
    }

    public void UpdateExp()
    {
        ProgressSlider.Value = curNeedCount > 0 ? Data.OneTimeLevelExp / (float)curNeedCount : 0;
        ProgressSlider.Caption.Text = ProjectUtility.GetCountOfText(Data.OneTimeLevelExp, curNeedCount);
    }

    /// <summary>Sets every storey; the one of <paramref name="nextLevel"/> lights up with its animation.</summary>
    public void UpdateLevelBuilding(int nextLevel)
    {
        foreach (var (i, floor) in CurBuildingStruct.ItemOnetimeFloors.Index())
        {
            if (nextLevel >= 1 && i == nextLevel - 1)
                floor.PlayLight();
            else
                floor.SetLight(i < Data.OneTimeLevel);
        }
        PlaceClimbers();
    }

    /// <summary>The crowd stands on the storey being built, and on the roof once all are.</summary>
    private void PlaceClimbers()
    {
        var floors = CurBuildingStruct.ItemOnetimeFloors;
        var home = Data.OneTimeLevel < floors.Length ? floors[Data.OneTimeLevel].Perch : CurBuildingStruct.ExitT;
        home.AddChild(CharactersAnimator.At(Anchor.BottomLeft));
    }

    public void UpdateBtns()
    {
        foreach (var item in RewardItems)
            item.UpdateBtn(isInit: false);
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

    private void OnClickUseCurrency()
    {
        var exp = Data.OneTimeLevelExp;
        ShowCurrencyParticle();
        Events.UseOneTimeEventCurrency(curNeedCount - exp, OnLevelUp, PlayAny);
        UpdateExp();
        UpdateCurrency();
        MessageT.Active = false;
        remainMessageDuration = MessageTerm;
    }

    private void OnLevelUp()
    {
        SoundPlayer.Instance.PlaySound("effect_onetime_levelup");
        UseCurrencyBtn.OnCancel();
        remainCurrencyParticleDuration = 0;
        StopParticles();
        UpdateLevelText();
    }

    private void PlayAny(int nextLevel)
    {
        UpdateLevelBuilding(nextLevel);
        UpdateBtns();
        CharactersAnimator.PlayCharacterAnimation(OneTimeClimbers.Init);
        curAnimationCoroutine?.Stop();
        curAnimationCoroutine = Game.WaitTimeAndCallback(
            CharacterTerm,
            () =>
                CharactersAnimator.PlayCharacterAnimation(
                    nextLevel < Events.MaxLevel ? OneTimeClimbers.Move : OneTimeClimbers.HappyMove
                )
        );
    }

    /// <summary>The storey being built shakes, and sparks fly from it: bigger ones higher up the tower.</summary>
    public void ShowCurrencyParticle()
    {
        var level = Data.OneTimeLevel;
        var floors = CurBuildingStruct.ItemOnetimeFloors;
        if (level >= floors.Length)
            return;
        if (floorAnimationTimer <= 0)
        {
            floors[level].Touch();
            floorAnimationTimer = FloorAnimationTerm;
        }
        var small = CurBuildingStruct.Idx switch
        {
            1 => level < SmallParticleUntilLevel1,
            5 => level <= SmallParticleUntilLevel5,
            _ => false,
        };
        var particle = small ? CurrencyParticleSmall : CurrencyParticleBig;
        floors[level].Perch.AddChild(particle.Cover());
        particle.Active = true;
        particle.Play();
        remainCurrencyParticleDuration = CurrencyParticleDuration;
    }

    protected override void Update()
    {
        // A window that turns wide or narrow moves the track.
        PlaceTrack();
        var delta = Time.Delta;
        if (remainMessageDuration > 0)
            remainMessageDuration -= delta;
        if (floorAnimationTimer > 0)
            floorAnimationTimer -= delta;
        if (remainCurrencyParticleDuration > 0)
        {
            remainCurrencyParticleDuration -= delta;
            if (remainCurrencyParticleDuration <= 0)
                StopParticles();
        }
    }

    private void StopParticles()
    {
        CurrencyParticleSmall.Active = false;
        CurrencyParticleBig.Active = false;
    }

    private void OnClickInfo() => Game.UISystem.OpenUI<PageOneTimeInfo>();

    public void KillCoroutine()
    {
        curMessageCoroutine?.Stop();
        curAnimationCoroutine?.Stop();
        (curMessageCoroutine, curAnimationCoroutine) = (null, null);
    }
}
