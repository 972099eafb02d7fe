/*
 * Shows one workshop manager's level, ability and next cost, and sends the request to raise the
 * level. SetWorkShopManager must run first: it picks the workshop, fills the fixed parts and
 * subscribes to the manager's level and to the experience currency. A press only asks the seasonal
 * system for the level; the redraw comes back through the level subscription into UpdateLevelData.
 * Amounts held are per mille while costs are whole units, so each comparison multiplies the cost
 * by MILE_FACTOR. The flags left by the last press and redraw decide, on hiding, whether a package
 * is offered.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>Raises a workshop manager with the season's manager experience, level after level while held.</summary>
[UIPath("UI/Seasonal/PopupSeasonalManager")]
public sealed class PopupManagerLevelUp : UIBase
{
    private const float ParticleSeconds = 3;

    /// <summary>
    /// Holds the subscriptions for the manager on show. It is cleared and refilled for each
    /// manager, and disposed of only when the pop-up is destroyed, as a disposed container could
    /// not be refilled.
    /// </summary>
    private readonly CompositeDisposable Disposables = new();
    private Routine? particleTween;

    public HUDTopInfo TopInfo { get; } = new(slots: 1);

    public FramedPicture ManagerPortraitImage { get; } = Theme.Portrait(side: IconSize.Feature);
    public Label ManagerNameText { get; } = Theme.Heading();
    public ProgressText ManagerLevelText { get; } = new(TextStyles.Subheading);
    public LineBox AbilityObj { get; } = Row().Gap(Space.Small);
    public LineBox NextLevelAbilityObj { get; } = Row().Gap(Space.Small);
    public Label MaxLevelAbilityObj { get; } = Theme.Chip("str_manager_level_max", Tone.Gold).Label;
    public Picture AbilityIconImage { get; } = Theme.Icon();
    public Label AbilityValueText { get; } = Theme.Display();
    public Picture NextLevelAbilityIconImage { get; } = Theme.Icon();
    public Label NextLevelAbilityValueText { get; } = Theme.Display().Colored(Theme.Outlined(Theme.Good));
    public Picture LvUpCostExpIconImage { get; } = Theme.Icon(side: IconSize.Small);
    public ProgressText LvUpCostExpText { get; } = new(TextStyles.Subheading);
    public ButtonPressed LvUpBtnPressed { get; } = Theme.HoldButton("str_seasonal_manager_levelup", Tone.Green);
    public ParticleWidget LvUpParticle { get; } = new(Sparks.Celebration) { Active = false };

    public int WorkshopIdx { get; private set; }
    public int ManagerIdx { get; private set; }
    public int ManagerCurLv { get; private set; }
    public int ManagerMaxLv { get; private set; }
    public bool isLeveledUp { get; private set; }
    public bool bEnoughCost { get; private set; }
    public bool bMaxLevel { get; private set; }

    /// <summary>
    /// Gives null both for an unknown index and for a building that is not a workshop, so callers
    /// need just one test.
    /// </summary>
    private static SeasonalWorkshopData? Workshop(int idx) =>
        SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(idx) as SeasonalWorkshopData;

    protected override Widget Layout()
    {
        LvUpBtnPressed.OnClick(OnClickedManagerLevelUpBtn);
        AbilityObj.With(AbilityIconImage, AbilityValueText);
        NextLevelAbilityObj.With(
            Theme.Icon("Icon_Arrow_Right", IconSize.Small),
            NextLevelAbilityIconImage,
            NextLevelAbilityValueText
        );
        return Theme.Popup(
            "str_seasonal_manager_title",
            TopInfo,
            Theme.Card(
                Row(
                        Stack(ManagerPortraitImage, LvUpParticle),
                        Column(ManagerNameText, ManagerLevelText, Theme.Note("str_seasonal_manager_desc")).Left().Grow()
                    )
                    .Gap(Space.Large)
            ),
            Theme.Well(
                Theme.Small("str_seasonal_manager_ability"),
                Row(AbilityObj, NextLevelAbilityObj, MaxLevelAbilityObj.Hug()).Gap(Space.Medium)
            ),
            Row(LvUpCostExpIconImage, LvUpCostExpText).Gap(Space.Small),
            LvUpBtnPressed
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Reset at each showing, so that a level gained during an earlier one does not count when
        // OnHideAfter decides on the package.
        isLeveledUp = false;
    }

    public void SetWorkShopManager(int workShopIdx)
    {
        WorkshopIdx = workShopIdx;
        if (Workshop(workShopIdx) is not { } workshop)
            return;
        var manager = workshop.ManagerData;
        ManagerIdx = manager.ManagerIdx;
        if (Tables.Get<SeasonalManagerInfo>().GetData(ManagerIdx) is not { } row)
            return;
        // The ability icon comes from the workshop's first facility that raises production value.
        // Without such a facility, or without its table row, both icons get a null sprite.
        var facility = workshop.FacilityDataMap.Values.FirstOrDefault(f =>
            f.FacilityAbilityType == E_BuildingFacilityAbilityType.IncProductionValue
        );
        var facilityRow = facility is null ? null : SeasonalTableHelper.GetFacilityTable(facility.FacilityIdx);

        TopInfo.SetCurrencyInfo(
            Config.CurrencyGameType.Seasonal,
            SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp)
        );
        LvUpCostExpIconImage.Sprite = SeasonalSprites.Named(
            SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.ManagerExp).icon
        );
        // Switched on before UpdateLevelData, which hides it again for a manager at the top level.
        LvUpCostExpIconImage.Active = true;
        ManagerPortraitImage.Sprite = row.img;
        ManagerNameText.Key = row.name;
        AbilityIconImage.Sprite = NextLevelAbilityIconImage.Sprite = facilityRow?.inc_icon.FirstOrDefault();
        AbilityValueText.Text = Times(
            manager.GetManagerAbility_PerMile(E_WorkshopManagerAbilityType.IncProductionValue)
        );

        ManagerCurLv = manager.Level.Value;
        ManagerMaxLv = SeasonalTableHelper.CalcManagerMaxLevel();
        // Level, maximum and this flag have to be set before UpdateLevelData, which reads the
        // maximum and the flag to choose its texts.
        bMaxLevel = ManagerCurLv >= ManagerMaxLv;
        UpdateLevelData();

        // Drops the previous manager's subscriptions; otherwise reopening for another workshop
        // would leave the old manager's changes writing into these labels.
        Disposables.Clear();
        // The level stream gives its current value on subscribing. That one is skipped because
        // UpdateLevelData has just drawn it, so only later changes redraw.
        manager
            .Level.Skip(1)
            .Subscribe(level =>
            {
                ManagerCurLv = level;
                UpdateLevelData();
            })
            .AddTo(Disposables);
        var expIdx = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp);
        // Experience that arrives while the pop-up is open rewrites just the cost line, with the
        // amount that the event carries.
        if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(expIdx) is { } changes)
            changes.Subscribe(change => ShowCost(workshop.ManagerData, change.amount)).AddTo(Disposables);
    }

    private static string Times(BigInteger perMile) => "x" + QvUtility.CalculateMoneyToString_PerMile(perMile);

    public void UpdateLevelData()
    {
        if (Workshop(WorkshopIdx) is not { } workshop)
            return;
        var manager = workshop.ManagerData;
        if (bMaxLevel)
            ManagerLevelText.SetSimpleText(
                Localize.Text("str_popup_company_maxlv"),
                Config.GetTextColor("Default_Black")
            );
        else
            ManagerLevelText.SetValue(Localize.Text("str_seasonal_level") + manager.Level.Value, $"{ManagerMaxLv}");
        AbilityValueText.Text = Times(
            manager.GetManagerAbility_PerMile(E_WorkshopManagerAbilityType.IncProductionValue)
        );

        // Taken from the live level, so the redraw that follows the last level-up swaps the
        // next-level part for the maximum chip and disables the button. With a maximum of 10,
        // level 9 still shows a next step and level 10 does not.
        var belowMax = manager.Level.Value < ManagerMaxLv;
        MaxLevelAbilityObj.Active = !belowMax;
        NextLevelAbilityObj.Active = belowMax;
        LvUpCostExpIconImage.Active = belowMax;
        LvUpBtnPressed.Interactable = belowMax;
        if (!belowMax)
        {
            LvUpCostExpText.SetSimpleText(Localize.Text("str_manager_level_max"), Config.GetTextColor("Default_Black"));
            return;
        }
        // The next ability is read from the row one above the current level; if there is no such
        // row, the label keeps its text.
        if (SeasonalTableHelper.GetManagerLevelTable(manager.Level.Value + 1) is { } next)
            NextLevelAbilityValueText.Text = Times(next.ability_value);
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ManagerExp);
        ShowCost(manager, held);
        bEnoughCost = held >= manager.LevelUpNeedCost * SeasonalHelper.MILE_FACTOR;
    }

    /// <summary>
    /// The held part turns red while it is short of the need; the need is in whole units. At the top level the line
    /// says so, and experience that comes in later leaves it so rather than writing a need that no longer is.
    /// </summary>
    private void ShowCost(SeasonalWorkshopManagerData manager, BigInteger held)
    {
        if (manager.Level.Value >= ManagerMaxLv)
            return;
        // Equality is enough: a need of 50 is met by exactly 50 times MILE_FACTOR held.
        var enough = held >= manager.LevelUpNeedCost * SeasonalHelper.MILE_FACTOR;
        LvUpCostExpText.FrontColor = Config.GetTextColor(SeasonalHelper.GetHasCurrencyTextColorKey(enough));
        LvUpCostExpText.SetValue(
            QvUtility.CalculateMoneyToString_PerMile(held),
            QvUtility.CalculateMoneyToString(manager.LevelUpNeedCost)
        );
    }

    /// <summary>
    /// Runs for each step of a held press. The cost is compared afresh here, since experience may
    /// have changed after the last redraw.
    /// </summary>
    public void OnClickedManagerLevelUpBtn()
    {
        if (Workshop(WorkshopIdx) is not { } workshop)
            return;
        var need = workshop.ManagerData.LevelUpNeedCost * SeasonalHelper.MILE_FACTOR;
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ManagerExp);
        bEnoughCost = held >= need;
        if (!bEnoughCost)
        {
            // Ends the hold before the shortage pop-up opens, so that the press does not go on
            // asking for levels behind it.
            LvUpBtnPressed.OnCancel();
            // The shortage is worked out per mille and divided back, because the pop-up is given
            // whole units.
            Game.UISystem.OpenUI<PopupSeasonalInsufficient>(popup =>
                popup.Set((need - held) / SeasonalHelper.MILE_FACTOR)
            );
            return;
        }
        // A refused request stops here, so neither the sparks nor isLeveledUp tell of a level that
        // was not gained.
        if (!Game.SeasonalSystem.ReqWorkshopManagerLevelUp(WorkshopIdx))
            return;
        // Stops the pending switch-off of the previous burst. With levels gained at 0 and 2
        // seconds, the first timer would otherwise hide the sparks at 3 seconds, one second into
        // the second burst; now they stay until 5.
        particleTween?.Stop();
        LvUpParticle.Active = true;
        LvUpParticle.Play();
        particleTween = After(ParticleSeconds, () => LvUpParticle.Active = false);
        isLeveledUp = true;
    }

    /// <summary>Short of experience after raising the manager: the manager-experience package is offered.</summary>
    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        if (isLeveledUp && !bMaxLevel && !bEnoughCost)
            Game.ShopSystem.AddSeasonalPackage(
                Player.ContentsOpenSystem.OpenConditionSeasonalExceptionType.NeedManagerExp
            );
    }

    protected override void OnDestroy()
    {
        Disposables.Dispose();
        base.OnDestroy();
    }
}
