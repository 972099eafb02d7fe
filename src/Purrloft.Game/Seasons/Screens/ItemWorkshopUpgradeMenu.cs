/*
 * Offers a building's next level and follows its construction. Init reads price and time for the
 * present level, then subscribes to the construction flag and the money. OnConstruction swaps the
 * ready half for the upgrading half and starts CountDown, which redraws the remaining time, the
 * gauge and the finishing price each frame until nothing is left. The upgrade button either sends
 * the request or says how many coins are missing. Init has to run again for another building or
 * level, as it drops the earlier subscriptions and countdown first.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The building's next level in the workshop menu: its cost and time with the upgrade button, and while the work
/// is under way, the time left with a gem button that finishes it at once.
/// </summary>
public sealed class ItemWorkshopUpgradeMenu : Widget
{
    private readonly CompositeDisposable Disposables = [];
    /// <summary>
    /// The running CountDown, or null; OnConstruction stops the old one before it starts another,
    /// so at most one writes to the labels.
    /// </summary>
    private Routine? countdown;

    public ItemWorkshopUpgradeMenu()
    {
        BuildingUpgradeTimeGauge.Caption.Active = false;
        BuildingUpgradeMenuCloseBtn.OnClick(OnClickedUpgradeMenuCloseBtn);
        BuildingUpgradeBtn.OnClick(OnClickedUpgradeBtn);
        BuildingUpgradeImmediatelyCompleteButton.OnClick(OnClickedUpgradeImmediatelyCompleteButton);
        BuildingUpgradeReadyObj = Column(
                Row(
                        BuildingUpgradeCostImage,
                        BuildingUpgradeCostValueText,
                        Spacer(),
                        Theme.Icon("Common_Icon_Time", IconSize.Tiny),
                        BuildingUpgradeNeedTimeText
                    )
                    .Gap(Space.Tiny),
                BuildingUpgradeBtn
            )
            .Gap(Space.Small);
        // Starts hidden, as OnConstruction keeps exactly one of the two halves active.
        BuildingUpgradingObj = Column(
                Row(Theme.Icon("Icon_Hammer", IconSize.Small), BuildingUpgradeTimeGauge.Grow(), BuildingUpgradeTimeText)
                    .Gap(Space.Small),
                BuildingUpgradeImmediatelyCompleteButton
            )
            .Gap(Space.Small)
            .Hidden();
        this.With(
            Theme.Card(
                Tone.Sky,
                Column(
                        Row(Theme.Subheading("str_seasonal_building_upgrade").Grow(), BuildingUpgradeMenuCloseBtn),
                        BuildingUpgradeReadyObj,
                        BuildingUpgradingObj
                    )
                    .Gap(Space.Small)
            )
        );
    }

    public Widget BuildingUpgradeReadyObj { get; }

    public Widget BuildingUpgradingObj { get; }

    public LipButton BuildingUpgradeMenuCloseBtn { get; } = Theme.SignButton("Icon_Cross", Tone.Coral);

    public LipButton BuildingUpgradeBtn { get; } =
        Theme.Button("str_seasonal_building_upgrade_btn", Tone.Green, "Icon_Upgrade");

    public Picture BuildingUpgradeCostImage { get; } = Theme.Icon(side: IconSize.Small);

    public Label BuildingUpgradeCostValueText { get; } = Theme.Value();

    public Label BuildingUpgradeNeedTimeText { get; } = Theme.Value();

    public Label BuildingUpgradeTimeText { get; } = Theme.Value();

    public ProgressBar BuildingUpgradeTimeGauge { get; } = Theme.ThinBar(Tone.Sky);

    public LipButton BuildingUpgradeImmediatelyCompleteButton { get; } =
        Theme.Button(null, Tone.Sky, "Dynamic_Icon_Goods_Gem");

    public Label BuildingUpgradeImmediatelyCompleteCostText => BuildingUpgradeImmediatelyCompleteButton.Caption;

    public int BuildingIdx { get; private set; }

    /// <summary>
    /// In thousandths of a coin, like the holdings it is compared with.
    /// </summary>
    public BigInteger UpgradeNeedCost_PerMile { get; private set; }

    public bool IsEnoughCost { get; private set; }

    /// <summary>
    /// Full building time in seconds, which is also the whole of the gauge in CountDown.
    /// </summary>
    public int UpgradeNeedTimeSec { get; private set; }

    public DateTime UpgradeCompleteDateTime { get; private set; }

    public int BuildingUpgradeImmediatelyCompleteCostValue { get; private set; }

    public void Init(int buildingIdx)
    {
        Disposables.Clear();
        StopCountdown();
        BuildingIdx = buildingIdx;
        // An unknown building or one at its top level has no next level to offer, so nothing is
        // subscribed.
        if (
            SeasonalTableHelper.GetBuildingTable(buildingIdx) is not { } row
            || SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(buildingIdx) is not { } building
            || building.IsMaxLevel
        )
            return;
        // Levels count from 1 and the table arrays from 0: at level 1, entry 0 holds the price and
        // time of reaching level 2. The checks below keep a level outside the arrays from
        // throwing.
        var i = building.Level.Value - 1;
        if (i >= 0 && i < row.upgrade_need_cost.Length)
            UpgradeNeedCost_PerMile = SeasonalFormulaHelper.CalcBuildingCost_PerMile(
                row.upgrade_need_cost[i] * SeasonalHelper.MILE_FACTOR
            );
        if (i >= 0 && i < row.upgrade_need_time.Length)
            UpgradeNeedTimeSec = row.upgrade_need_time[i];
        BuildingUpgradeCostValueText.Text = QvUtility.CalculateMoneyToString_PerMile(UpgradeNeedCost_PerMile);
        UpdateCostCheck();
        BuildingUpgradeNeedTimeText.Text = ProjectUtility.GetTimeStringFormattingShort(UpgradeNeedTimeSec);
        BuildingUpgradeCostImage.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.Money).icon;
        // No Skip here, as the first value decides which half is shown. It comes after
        // UpgradeNeedTimeSec is set, because the countdown it may start divides by that.
        Disposables.Add(building.IsConstruction.Subscribe(OnConstruction));
        var money = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        // Each change of the money recolours the price and the button; the price itself stays as
        // computed above.
        if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(money) is { } changes)
            Disposables.Add(changes.Subscribe(_ => UpdateCostCheck()));
    }

    public bool CheckUpgradeCost() =>
        SeasonalHelper.IsEnoughHasCurrency_PerMile(E_CurrencyType.Money, UpgradeNeedCost_PerMile);

    private void UpdateCostCheck()
    {
        IsEnoughCost = CheckUpgradeCost();
        BuildingUpgradeCostValueText.Color = Config.GetTextColor(
            SeasonalHelper.GetHasCurrencyTextColorKey(IsEnoughCost)
        );
        // Grey but still tappable while the coins fall short, so that a tap can say how many more it takes.
        BuildingUpgradeBtn.LooksDisabled = !IsEnoughCost;
    }

    private void OnConstruction(bool underWay)
    {
        BuildingUpgradeReadyObj.Active = !underWay;
        BuildingUpgradingObj.Active = underWay;
        StopCountdown();
        if (!underWay || SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(BuildingIdx) is not { } building)
            return;
        // Read once at the start of the work; CountDown measures against this moment and does not
        // ask the building again.
        UpgradeCompleteDateTime = building.ConstructionCompleteDateTime;
        countdown = Game.StartRoutine(CountDown());
    }

    /// <summary>Runs on the root, so that it keeps time while the panel is hidden.</summary>
    private IEnumerator<Wait> CountDown()
    {
        while (true)
        {
            // Rounded up, so that 12.3 seconds left read as 13 and zero appears only when the time
            // is really over. Max keeps a moment already past at 0.
            var remaining = Math.Max(
                0,
                (int)Math.Ceiling((UpgradeCompleteDateTime - TimeSystem.GetCurTime()).TotalSeconds)
            );
            BuildingUpgradeTimeText.Text = ProjectUtility.GetTimeStringFormattingMinSec(remaining, ':');
            // The gauge drains: 30 of 120 seconds left give 0.25. A building time of 0 would
            // divide by zero, so it shows an empty gauge.
            BuildingUpgradeTimeGauge.Value = UpgradeNeedTimeSec > 0 ? (float)remaining / UpgradeNeedTimeSec : 0;
            // The price follows the remaining seconds, so it is worked out anew on each pass.
            BuildingUpgradeImmediatelyCompleteCostValue = Game.SeasonalSystem.CalcImmediatelyCompletePrice(remaining);
            BuildingUpgradeImmediatelyCompleteCostText.Text = ProjectUtility.GetThousandCommaText(
                BuildingUpgradeImmediatelyCompleteCostValue
            );
            // Checked after drawing, so the last pass leaves a zero on show. The ready half
            // returns when IsConstruction changes, not from here.
            if (remaining == 0)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    private void StopCountdown()
    {
        // Does nothing when no countdown runs, so callers need not check.
        countdown?.Stop();
        countdown = null;
    }

    /// <summary>
    /// Hides the panel only; its subscriptions and countdown go on, so it is current when shown
    /// again.
    /// </summary>
    private void OnClickedUpgradeMenuCloseBtn() => Active = false;

    private void OnClickedUpgradeBtn()
    {
        // Asks the purse again at the tap instead of trusting IsEnoughCost. With a price of 9000
        // and 6500 held, the toast is given 2500 thousandths, or 2.5 coins.
        if (!CheckUpgradeCost())
        {
            SayHowManyCoinsAreMissing(
                UpgradeNeedCost_PerMile - SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money)
            );
            return;
        }
        Game.SeasonalSystem.ReqBuildingUpgradeConstruct(BuildingIdx);
    }

    /// <summary>Names the season's coin that falls short and how many more of it a level takes.</summary>
    /// <param name="missing">In thousandths of a coin.</param>
    internal static void SayHowManyCoinsAreMissing(BigInteger missing)
    {
        // Without the season's money row there is neither name nor icon to show, so no toast
        // opens.
        if (SeasonalTableHelper.GetSeasonalCurrencyData(E_CurrencyType.Money) is not { } money)
            return;
        Game.UISystem.OpenUI<PopupToastmessage>(toast =>
            toast.ShowShortage(
                () => Localize.Format("str_toast_lacking", Localize.Text(money.name)),
                "str_seasonal_building_upgrade_short",
                money.icon,
                QvUtility.CalculateMoneyToString_PerMile(missing)
            )
        );
    }

    private void OnClickedUpgradeImmediatelyCompleteButton() =>
        Game.SeasonalSystem.ReqBuildingUpgradeImmediatelyComplete(BuildingIdx);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposables.Dispose();
        // The routine runs outside this widget, so destroying the widget would not end it; it has
        // to be stopped here.
        StopCountdown();
    }
}
