/*
 * Shows one facility of a building and keeps its level, price and upgrade button up to date.
 * SetFacilityInfo reads the tables and the live data into properties, draws them once, and
 * subscribes to the facility's level, the money and, in a workshop with a valid manager, the
 * manager's level. A level change goes through UpdateFacilityLevel, which ends in
 * UpdateLevelUpCondition; money and manager changes go straight to the latter. That method decides
 * between top level, blocked by the building's level, and open for upgrade, and so which of the
 * two stacked buttons takes the tap. Values named PerMile are in thousandths.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// One facility of a building: its name and picture for its level, what the next level adds, the next milestone
/// bonus, the progress towards it, and the upgrade, which repeats while it is held.
/// </summary>
public sealed class ItemWorkshopProductionFacility : Widget
{
    /// <summary>Levels of one milestone step, for the bar and for how far ahead a milestone is shown.</summary>
    public const int PROGRESS_ONE_STEP_LEVEL = 10;

    /// <summary>
    /// Subscriptions for the facility now shown. Reset uses Clear, which leaves the collection
    /// usable for the next facility; OnDestroy uses Dispose, after which anything added is disposed
    /// at once.
    /// </summary>
    private readonly CompositeDisposable Disposables = [];

    public ItemWorkshopProductionFacility()
    {
        UpgradeProgressSlider.Caption.Active = false;
        UpgradeBtn.OnClick(OnClickedUpgradeBtn);
        // Lies over UpgradeBtn in the stack below and is active just while that button is not
        // interactable, so a tap on a dead button can still be answered.
        UpgradeBlockBtn = Theme.TapArea().Hidden();
        UpgradeBlockBtn.OnClick(OnClickedUpgradeBlockBtn);
        this.With(
            Theme.Card(
                Row(
                        Stack(Theme.Well(MainImage), MaxLevelOverlayObj.At(Anchor.TopRight)).Hug(),
                        Column(
                                Row(NameText.Grow(), LevelText).Gap(Space.Small),
                                Row(
                                        LevelAbilityIcon,
                                        LevelAbilityValueText,
                                        Spacer(),
                                        MilestoneAbilityIcon,
                                        MilestoneAbilityValueText
                                    )
                                    .Gap(Space.Tiny),
                                UpgradeProgressSlider
                            )
                            .Gap(Space.Tiny)
                            .Left()
                            .Grow(),
                        Column(
                                Row(UpgradeCostIconImage, UpgradeCostText).Gap(Space.Tiny),
                                Stack(UpgradeBtn, UpgradeBlockBtn)
                            )
                            .Gap(Space.Tiny)
                            .Hug()
                    )
                    .Gap(Space.Small)
            )
        );
    }

    public Label NameText { get; } = Theme.Heading();

    public Picture MainImage { get; } = Theme.Icon(side: IconSize.Medium);

    public Label LevelText { get; } = Theme.Small();

    public Picture LevelAbilityIcon { get; } = Theme.Icon(side: IconSize.Tiny);

    public Label LevelAbilityValueText { get; } = Theme.Gain();

    public Picture MilestoneAbilityIcon { get; } = Theme.Icon(side: IconSize.Tiny);

    public Label MilestoneAbilityValueText { get; } = Theme.Small().Colored(Theme.Accent);

    public Picture UpgradeCostIconImage { get; } = Theme.Icon(side: IconSize.Tiny);

    public ProgressText UpgradeCostText { get; } = new(TextStyles.Small);

    public ButtonPressed UpgradeBtn { get; } = Theme.HoldButton(null, Tone.Green, "Icon_Upgrade").Compact();

    public Button UpgradeBlockBtn { get; }

    public ProgressBar UpgradeProgressSlider { get; } = Theme.ThinBar(Tone.Gold);

    public Widget MaxLevelOverlayObj { get; } = Theme.Chip("str_manager_level_max", Tone.Plum).Hidden();

    public int BuildingIdx { get; private set; }

    public E_BuildingType BuildingType { get; private set; }

    public int BuildingNumber { get; private set; }

    public int BuildingLevel { get; private set; }

    public int ManagerLevel { get; private set; }

    public int FacilityIdx { get; private set; }

    public int FacilityLevel { get; private set; }

    public E_BuildingFacilityAbilityType FacilityAbilityType { get; private set; }

    /// <summary>
    /// Highest level the facility may reach at the building's present level; UpdateLevelUpCondition
    /// asks for it again once the facility gets there.
    /// </summary>
    public int FacilityCurStepMaxLevel { get; private set; }

    public int FacilityMaxLevel { get; private set; }

    /// <summary>
    /// The next milestone ahead; a NextIncLevel of 0 is treated as none.
    /// </summary>
    public SeasonalProductionMassIncInfo NextMassIncInfo { get; private set; }

    /// <summary>
    /// Name key last drawn, kept so that UpdateFacilityLevel can tell when a level brings a new
    /// name and picture.
    /// </summary>
    public string MainNameKeyStr { get; private set; } = "";

    /// <summary>
    /// Run after a level-up request that succeeds. SetFacilityInfo clears it through Reset, so
    /// assign it after that call.
    /// </summary>
    public Action? OnLevelUpFacility { get; set; }

    /// <summary>
    /// Looked up afresh on each use, so it gives null, not a stale object, when the index has no
    /// building.
    /// </summary>
    private SeasonalBuildingData? Building => SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(BuildingIdx);

    private SeasonalBuildingFacilityData? Facility => Building?.FacilityDataMap.GetValueOrDefault(FacilityIdx);

    public void SetFacilityInfo(int buildingIdx, int facilityIdx)
    {
        // Ends the previous facility's subscriptions before the indexes change, or its events
        // would be drawn on this one. The early return below then leaves the widget without
        // subscriptions.
        Reset();
        (BuildingIdx, FacilityIdx) = (buildingIdx, facilityIdx);
        if (
            SeasonalTableHelper.GetFacilityTable(facilityIdx) is not { } row
            || Building is not { } building
            || Facility is not { } facility
        )
            return;
        (BuildingNumber, BuildingType, BuildingLevel) = (
            building.BuildingNumber,
            building.BuildingType,
            building.Level.Value
        );
        (FacilityLevel, FacilityAbilityType) = (facility.Level.Value, (E_BuildingFacilityAbilityType)row.ability_type);
        FacilityCurStepMaxLevel = SeasonalTableHelper
            .CalcBuildingFacilityUpgradeLevelRange(BuildingIdx, BuildingLevel, FacilityIdx, FacilityLevel)
            .Value;
        FacilityMaxLevel = SeasonalTableHelper.GetBuildingFacilityMaxLevel(BuildingIdx, FacilityIdx);
        NextMassIncInfo = SeasonalTableHelper.CalcBuildingFacilityMileStoneAbilityInfo(
            BuildingIdx,
            FacilityIdx,
            FacilityLevel
        );
        // Needs BuildingType and NextMassIncInfo, which are set above, to choose the icon and the
        // text.
        DrawMilestone(row);
        var (name, icon) = SeasonalTableHelper.GetWorkshopFacilityNameAndIcon(FacilityIdx, FacilityLevel);
        MainNameKeyStr = name ?? "";
        NameText.Key = MainNameKeyStr;
        MainImage.Sprite = icon;
        if (FacilityAbilityType == E_BuildingFacilityAbilityType.CreateNewWorker)
            LevelAbilityIcon.Active = false;
        else if (row.inc_icon.Length > 0)
            LevelAbilityIcon.Sprite = row.inc_icon[0];
        UpgradeCostIconImage.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.Money).icon;
        // Draws the present level directly, so the subscription on the next line can skip its
        // first value.
        UpdateFacilityLevel(FacilityLevel);
        Disposables.Add(facility.Level.Skip(1).Subscribe(UpdateFacilityLevel));
        var money = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        // Money can change without a level change, and then the price colour, the button and the
        // missing coins must follow.
        if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(money) is { } changes)
            Disposables.Add(changes.Subscribe(_ => UpdateLevelUpCondition()));
        ManagerLevel = 0;
        // The building type is tested as well as the class, because a restaurant is also read as
        // SeasonalWorkshopData elsewhere, and its facilities take no manager bonus.
        if (
            building is SeasonalWorkshopData { BuildingType: E_BuildingType.Workshop } workshop
            && workshop.ManagerData.IsValid()
        )
        {
            ManagerLevel = workshop.ManagerData.Level.Value;
            Disposables.Add(
                workshop
                    .ManagerData.Level.Skip(1)
                    .Subscribe(level =>
                    {
                        // ManagerLevel is for readers of this widget; the gain itself is worked
                        // out from ManagerData in ManagerMultiple.
                        ManagerLevel = level;
                        UpdateLevelUpCondition();
                    })
            );
        }
    }

    public void UpdateFacilityLevel(int level)
    {
        FacilityLevel = level;
        LevelText.Format("str_level", level);
        var (name, icon) = SeasonalTableHelper.GetWorkshopFacilityNameAndIcon(FacilityIdx, level);
        // The picture is replaced together with the name, so a level that keeps its name leaves
        // both untouched.
        if ((name ?? "") != MainNameKeyStr)
        {
            MainNameKeyStr = name ?? "";
            NameText.Key = MainNameKeyStr;
            MainImage.Sprite = icon;
        }
        // On reaching the milestone, the following one is looked up before its visibility is
        // decided below; otherwise the reached one would just vanish.
        if (NextMassIncInfo.NextIncLevel != 0 && NextMassIncInfo.NextIncLevel == level)
        {
            NextMassIncInfo = SeasonalTableHelper.CalcBuildingFacilityMileStoneAbilityInfo(
                BuildingIdx,
                FacilityIdx,
                level
            );
            DrawMilestone(SeasonalTableHelper.GetFacilityTable(FacilityIdx));
        }
        // With a milestone at level 25 the bonus shows from level 15 to 24: at 14 it is eleven
        // levels away, and at 25 it is reached.
        var shown = IsNeedShowMilestoneInfo(level);
        MilestoneAbilityIcon.Active = MilestoneAbilityValueText.Active = shown;
        // The bar fills over ten levels and starts again: level 37 gives 0.7 and level 40 gives 0.
        // Level 1 is held at 0 instead of 0.1, and the top level is drawn full.
        UpgradeProgressSlider.Value =
            IsMaxLevel(level) ? 1
            : level < 2 ? 0
            : level % PROGRESS_ONE_STEP_LEVEL * 0.1f;
        MaxLevelOverlayObj.Active = IsMaxLevel(level);
        UpdateLevelUpCondition();
    }

    public bool IsMaxLevel(int level) => level >= FacilityMaxLevel;

    /// <summary>
    /// Compares with the cap set by the building's level, where IsMaxLevel compares with the
    /// facility's final level.
    /// </summary>
    public bool IsCurStepMaxLevel(int level) => level >= FacilityCurStepMaxLevel;

    /// <summary>A milestone shows from ten levels before it until it is reached, and never at the top level.</summary>
    public bool IsNeedShowMilestoneInfo(int level)
    {
        var next = NextMassIncInfo.NextIncLevel;
        return next != 0 && level < next && next - level <= PROGRESS_ONE_STEP_LEVEL && level < FacilityMaxLevel;
    }

    public bool IsShowBuildingFacilityAbilityType() =>
        FacilityAbilityType != E_BuildingFacilityAbilityType.CreateNewWorker;

    public void UpdateLevelUpCondition()
    {
        if (Building is not { } building || Facility is not { } facility)
            return;
        var blocked = false;
        // At the cap, the range is asked for again. With cap and level both 20, an answer of 20
        // blocks the upgrade, while an answer of 30 opens it and becomes the new cap.
        // BuildingLevel is the value read in SetFacilityInfo, so a higher building level counts
        // after that runs again.
        if (FacilityLevel >= FacilityCurStepMaxLevel)
        {
            var upper = SeasonalTableHelper
                .CalcBuildingFacilityUpgradeLevelRange(BuildingIdx, BuildingLevel, FacilityIdx, FacilityLevel)
                .Value;
            blocked = upper == FacilityCurStepMaxLevel || FacilityLevel >= upper;
            FacilityCurStepMaxLevel = upper;
        }
        // Price and holdings are both in thousandths, so they can be compared and subtracted
        // without conversion.
        var cost = SeasonalFormulaHelper.CalcBuildingCost_PerMile(facility.NextLevelCostValue_PerMile);
        var enough = SeasonalHelper.IsEnoughHasCurrency_PerMile(E_CurrencyType.Money, cost);
        UpgradeBtn.Interactable = !blocked && enough;
        UpgradeBlockBtn.Active = !UpgradeBtn.Interactable;
        // Left above 0 only where coins alone hold the level back, as OnClickedUpgradeBlockBtn
        // picks its answer by it. A price of 5000 against 3200 held leaves 1800, which is 1.8
        // coins.
        coinsMissing =
            blocked || enough || IsMaxLevel(FacilityLevel)
                ? 0
                : cost - SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);
        var isWorker = FacilityAbilityType == E_BuildingFacilityAbilityType.CreateNewWorker;
        // Tested before blocked, so that a finished facility reads as complete instead of asking
        // for a higher building level.
        if (IsMaxLevel(FacilityLevel))
        {
            ClearCostInfo();
            LevelAbilityValueText.Active = true;
            LevelAbilityValueText.Key = "str_manager_level_max";
            if (isWorker)
                LevelAbilityIcon.Active = false;
        }
        else if (blocked)
        {
            ClearCostInfo();
            LevelAbilityValueText.Active = true;
            // Names the building level that lifts the block: at building level 3 the text is given
            // 4.
            LevelAbilityValueText.Format("str_seasonal_building_item_popup_desc_4", BuildingLevel + 1);
            if (!isWorker)
                LevelAbilityIcon.Active = true;
        }
        else
        {
            var held = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);
            UpgradeCostText.FrontColor = Config.GetTextColor(SeasonalHelper.GetHasCurrencyTextColorKey(held >= cost));
            UpgradeCostText.SetValue(
                QvUtility.CalculateMoneyToString_PerMile(held),
                QvUtility.CalculateMoneyToString_PerMile(cost)
            );
            // Undoes ClearCostInfo, which may have hidden the icon on an earlier pass.
            UpgradeCostIconImage.Active = true;
            if (isWorker)
            {
                // A facility that creates workers has a price but no production gain to show, so
                // the method ends here.
                LevelAbilityValueText.Active = false;
                return;
            }
            // Multiplied before it is divided, so that whole-number division loses as little as
            // possible: a gain of 2000 with a manager at 1500 gives 2000 * 1500 / 1000 = 3000.
            // Without a manager's bonus the factor is MILE_FACTOR, which cancels out.
            var gain =
                SeasonalTableHelper.CalcFacilityNextLevelUpgradeAddedValue_PerMile(
                    BuildingIdx,
                    FacilityIdx,
                    FacilityLevel
                )
                * ManagerMultiple(building)
                / SeasonalHelper.MILE_FACTOR;
            LevelAbilityValueText.Active = LevelAbilityIcon.Active = true;
            // The plus is added for a gain above zero only; a negative number brings its own sign.
            LevelAbilityValueText.Text = (gain > 0 ? "+" : "") + QvUtility.CalculateMoneyToString_PerMile(gain);
        }
    }

    /// <summary>A workshop's manager sharpens what its facilities add; elsewhere they add as they are.</summary>
    private BigInteger ManagerMultiple(SeasonalBuildingData building) =>
        building is SeasonalWorkshopData { BuildingType: E_BuildingType.Workshop } workshop
        && workshop.ManagerData.IsValid()
            ? workshop.ManagerData.GetManagerAbility_PerMile(SeasonalHelper.ParseToManagerAbility(FacilityAbilityType))
            : SeasonalHelper.MILE_FACTOR;

    /// <summary>
    /// Puts a dash in place of the price when no upgrade can be bought, whether at the top level or
    /// at the building's cap.
    /// </summary>
    private void ClearCostInfo()
    {
        UpgradeCostText.SetSimpleText("-", Config.GetTextColor("Default_Black"));
        UpgradeCostIconImage.Active = false;
    }

    private void DrawMilestone(SeasonalBuildingItemData? row)
    {
        if (row is null)
            return;
        // A single icon serves whichever bonus comes next. With several, the first stands for
        // shorter production time in a restaurant and for higher production value elsewhere, and
        // the second for the other kind; with none, the picture stays as it is.
        if (row.inc_icon.Length == 1)
            MilestoneAbilityIcon.Sprite = row.inc_icon[0];
        else if (row.inc_icon.Length > 1)
        {
            var first =
                BuildingType == E_BuildingType.Restaurant
                    ? NextMassIncInfo.IncAbilityType == E_BuildingFacilityAbilityType.DecProductionTime
                    : NextMassIncInfo.IncAbilityType == E_BuildingFacilityAbilityType.IncProductionValue;
            MilestoneAbilityIcon.Sprite = row.inc_icon[first ? 0 : 1];
        }
        // An unlisted sign type gives null, and the text is then left unchanged.
        var sign = NextMassIncInfo.IncValueSignType switch
        {
            E_ValueSignType.Multiply => "x",
            E_ValueSignType.Subtraction => "-",
            E_ValueSignType.Add => "+",
            _ => null,
        };
        // Two decimals: a milestone that cuts the time to 0.97 of it must not read "x1", as if it did nothing.
        if (sign is not null)
            MilestoneAbilityValueText.Text = sign + NextMassIncInfo.IncValue.ToString("0.##", NumberForms.Current);
    }

    public Widget GetUpgradeBtnTransform() => UpgradeBtn;

    /// <summary>
    /// Detaches the widget from its facility without clearing what is drawn.
    /// </summary>
    public void Reset()
    {
        OnLevelUpFacility = null;
        Disposables.Clear();
    }

    public void OnClickedUpgradeBtn()
    {
        // A held button can call this again after the cap is reached. FacilityLevel follows the
        // level subscription, so the check sees the levels gained during the hold.
        if (FacilityLevel >= FacilityCurStepMaxLevel)
            return;
        if (Game.SeasonalSystem.ReqBuildingFacilityLevelUp(BuildingIdx, FacilityIdx))
            OnLevelUpFacility?.Invoke();
    }

    /// <summary>
    /// Flashes the building's upgrade button, whose next level lets the facility rise further; where only the coins
    /// hold the next level back, says how many more it takes instead, as the building level has nothing to do with it.
    /// </summary>
    public void OnClickedUpgradeBlockBtn()
    {
        // Relies on the last UpdateLevelUpCondition, which the money subscription also triggers,
        // so the amount follows the purse. The menu's highlight is skipped when GetUI returns
        // null.
        if (coinsMissing > 0)
            ItemWorkshopUpgradeMenu.SayHowManyCoinsAreMissing(coinsMissing);
        else
            Game.UISystem.GetUI<PopupWorkshopMenu>()?.ShowUpgradeMenuBtnHighLight();
    }

    /// <summary>What the next level lacks in coins, in thousandths, where nothing else holds it back; else 0.</summary>
    private BigInteger coinsMissing;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposables.Dispose();
    }
}
