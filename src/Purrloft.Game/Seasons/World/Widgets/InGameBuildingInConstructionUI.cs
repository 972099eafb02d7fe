using Purrloft.Office.Screens;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>
/// Over a building of the town: the countdown of its construction with the button that finishes it for gems, a
/// tick once it is done and not yet seen, or an arrow while it can go up a level.
/// </summary>
[FloatUIPath("UI/InGame/Seasonal/SeasonalRoomOpen")]
[FloatingDepth(11)]
public sealed class InGameBuildingInConstructionUI : InGameFloatingUI
{
    private const float Enlargement = 1.3f;

    private readonly CompositeDisposable Disposables = [];
    private readonly List<Widget> looks = [];

    public InGameBuildingInConstructionUI()
    {
        Own(Disposables);
        Scale = new Vector2(Enlargement);
    }

    /// <summary>Its tick, arrow and hurry button ask for a tap, so a cat's line steps aside for it.</summary>
    public override int BubbleRank => UISystem.CallingBubble;

    public Widget DefaultBgObject { get; } = Theme.Bubble();

    /// <summary>A tap on the tick or the arrow opens the building, as a tap on the building does.</summary>
    public GameButton NoticeBtn { get; } = Theme.Tappable();

    public Action? clickAction { get; set; }

    public Widget ConstructCompleteObj { get; } = Theme.Icon("Icon_Check", IconSize.Medium);

    public Widget UpgradableObj { get; } = Theme.Icon("Icon_Upgrade", IconSize.Medium);

    public Widget ConstructionObj { get; private set; } = null!;

    public Label RemainTimeText { get; } = Theme.Bright();

    public LipButton BuildingFastBtn { get; } = Theme.Button("str_build_skip", Tone.Sky, "Icon_Skip").Compact();

    public int BuildingIdx { get; private set; }

    public int NowFacilityLevel { get; private set; }

    public BigInteger NowHasCost_PerMile { get; private set; }

    public int UpgradeNeedFacilityLevel { get; private set; }

    public BigInteger UpgradeNeedCost_Origin { get; private set; } = -1;

    public bool bSatisfyUpgradeCost { get; private set; }

    public DateTime ConstructionCompleteDateTime { get; private set; }

    public int TotalConstructTime { get; private set; }

    private static SeasonalBuildingData? DataOf(int idx) => SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(idx);

    public void SetBuildingInfo(int buildingIdx)
    {
        BuildingIdx = buildingIdx;
        Disposables.Clear();
        if (DataOf(buildingIdx) is not { } data || SeasonalTableHelper.GetBuildingTable(buildingIdx) is null)
            return;
        if (data.IsMaxLevel)
        {
            UpdateViewState(false);
            return;
        }
        NowHasCost_PerMile = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);
        data.IsConstruction.Subscribe(UpdateViewState).AddTo(Disposables);
        data.Level.Subscribe(level =>
            {
                UpgradeNeedFacilityLevel = SeasonalTableHelper.CalcBuildingLevelupNeedFacilityLevel(BuildingIdx, level);
                UpdateUpgradeCondition();
                // A bench that already meets the new level's need is weighed against that level's price.
                UpdateBuildingCondition(NowFacilityLevel);
                if (data.IsMaxLevel)
                    UpdateViewState(false);
            })
            .AddTo(Disposables);
        // Every change of the stock counts, the first one too: the subject does not repeat the stock read above.
        var stage = SeasonalHelper.SeasonalStageData;
        if (
            stage?.CurrencyUpdateEventMap.GetValueOrDefault(
                SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money)
            ) is
            { } money
        )
            money
                .Subscribe(update =>
                {
                    NowHasCost_PerMile = update.Item2;
                    UpdateUpgradeCondition();
                })
                .AddTo(Disposables);
        var key = data.FacilityDataMap.Values.FirstOrDefault(facility =>
            facility.FacilityAbilityType
                is E_BuildingFacilityAbilityType.IncProductionValue
                    or E_BuildingFacilityAbilityType.CreateNewWorker
        );
        key?.Level.Subscribe(UpdateBuildingCondition).AddTo(Disposables);
    }

    public void UpdateViewState(bool isConstruction)
    {
        if (DataOf(BuildingIdx) is not { } data)
            return;
        if (isConstruction)
        {
            Show(ConstructionObj);
            ConstructionCompleteDateTime = data.ConstructionCompleteDateTime;
            var row = SeasonalTableHelper.GetBuildingTable(BuildingIdx);
            var level = data.Level.Value;
            TotalConstructTime =
                level < 1 && row is not null ? row.building_need_time
                : row is not null && level - 1 < row.upgrade_need_time.Length ? row.upgrade_need_time[level - 1]
                : (int)Math.Max(0, (ConstructionCompleteDateTime - TimeSystem.GetCurTime()).TotalSeconds);
            UpdateTimeText();
            return;
        }
        ConstructionObj.Active = false;
        if (data.bNeedCompleteNotice)
            Show(DefaultBgObject, ConstructCompleteObj);
        else if (bSatisfyUpgradeCost && !data.IsMaxLevel)
            Show(DefaultBgObject, UpgradableObj);
        else
            Show();
    }

    public void HideCompleteNotice() => UpdateViewState(false);

    public void UpdateTimeText()
    {
        if (ConstructionCompleteDateTime == default)
            return;
        var seconds = (int)Math.Ceiling((ConstructionCompleteDateTime - TimeSystem.GetCurTime()).TotalSeconds);
        if (seconds <= 0)
        {
            ConstructionCompleteDateTime = default;
            seconds = 0;
        }
        RemainTimeText.Text = ProjectUtility.GetTimeStringFormattingMinSec(seconds, ':');
    }

    public void UpdateBuildingCondition(int facilityLevel)
    {
        NowFacilityLevel = facilityLevel;
        if (NowFacilityLevel < UpgradeNeedFacilityLevel || DataOf(BuildingIdx) is not { IsOpen.Value: true } data)
            return;
        // The need and the price are read for the building's level as it is now, every time: a bench already past the
        // need when the widget is made, or when the building rises, would otherwise keep no price or the last one.
        if (NowFacilityLevel > UpgradeNeedFacilityLevel)
            UpgradeNeedFacilityLevel = SeasonalTableHelper.CalcBuildingLevelupNeedFacilityLevel(
                BuildingIdx,
                data.Level.Value
            );
        var costs = SeasonalTableHelper.GetBuildingTable(BuildingIdx)?.upgrade_need_cost ?? [];
        var index = data.Level.Value - 1;
        UpgradeNeedCost_Origin = index >= 0 && index < costs.Length ? costs[index] : -1;
        UpdateUpgradeCondition();
    }

    public void UpdateUpgradeCondition()
    {
        if (UpgradeNeedCost_Origin <= 0 || UpgradeNeedFacilityLevel < 1 || DataOf(BuildingIdx) is not { } data)
            return;
        var satisfied =
            NowFacilityLevel >= UpgradeNeedFacilityLevel
            && NowHasCost_PerMile
                >= SeasonalFormulaHelper.CalcBuildingCost_PerMile(UpgradeNeedCost_Origin * SeasonalHelper.MILE_FACTOR);
        if (satisfied == bSatisfyUpgradeCost)
            return;
        bSatisfyUpgradeCost = satisfied;
        UpdateViewState(data.IsConstruction.Value);
    }

    public void OnClickedBuildingFastBtn() =>
        Game.UISystem.OpenUI<PopupBuildFast>(popup =>
            popup.SetTimer(ConstructionCompleteDateTime, TotalConstructTime, false, OnConfirmedFastOpen)
        );

    public void OnConfirmedFastOpen() => Game.SeasonalSystem.ReqBuildingUpgradeImmediatelyComplete(BuildingIdx);

    protected override void Update()
    {
        UpdateTimeText();
        base.Update();
    }

    protected override Widget Layout()
    {
        BuildingFastBtn.OnClick(OnClickedBuildingFastBtn);
        ConstructionObj = Theme.Bubble(
            Column(Row(Theme.Icon("Icon_Hammer", IconSize.Small), RemainTimeText).Gap(Space.Tiny), BuildingFastBtn)
                .Gap(Space.Tiny)
        );
        looks.AddRange([DefaultBgObject, ConstructCompleteObj, ConstructionObj, UpgradableObj]);
        ((Bubble)DefaultBgObject).With([ConstructCompleteObj, UpgradableObj]);
        Show();
        return Stack(NoticeBtn.With(DefaultBgObject).OnClick(() => clickAction?.Invoke()), ConstructionObj);
    }

    /// <summary>Exactly these looks, and none of the others.</summary>
    private void Show(params Widget[] shown)
    {
        foreach (var look in looks)
            look.Active = shown.Contains(look);
        NoticeBtn.Active = DefaultBgObject.Active;
    }
}
