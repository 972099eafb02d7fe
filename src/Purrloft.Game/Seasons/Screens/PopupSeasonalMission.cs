/*
 * Shows the missions on display, one row a slot, and answers each row's two buttons. Layout
 * creates the rows, and Init fills them from the mission system's display list, so Init has to run
 * after Layout. A claim is paid through the seasonal system first, and only then do the coins fly
 * and that one row redraw. A shortcut turns its mission into a building type and index, hides the
 * pop-up and selects that building. Slot numbers given to rows and handlers start at 1, while list
 * positions start at 0.
 */
using static Purrloft.Core.Config;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>The town's four missions: claim a finished one's coins, or go to where an unfinished one is done.</summary>
[UIPath("UI/Seasonal/PopupSeasonalMission")]
public sealed class PopupSeasonalMission : UIBase
{
    public HUDTopInfo HUDTopInfo { get; } = new(slots: 1);

    public LineBox ItemListObj { get; } = Column().Gap(Space.Medium);

    /// <summary>One row a slot, in slot order.</summary>
    public List<ItemSeasonalMission> ItemSeasonalMissionSlots { get; } = [];

    /// <summary>Where the claimed coins fly from: the claim button last tapped.</summary>
    public Widget? GoodsEffectStartTr { get; private set; }

    /// <summary>Where the claimed coins fly to: the coin counter on the pop-up.</summary>
    public Widget? GoodsEffectEndTr => HUDTopInfo.CurrencyObject.FirstOrDefault()?.GetCurrencyEffectEndTransform();

    protected override Widget Layout()
    {
        for (var i = 0; i < SeasonalMissionSystem.MAX_SLOT_CNT; i++)
        {
            var row = new ItemSeasonalMission();
            // The row goes into the list as well as the box: handlers find it by position there,
            // so both must keep the same order.
            ItemSeasonalMissionSlots.Add(row);
            ItemListObj.With(row);
        }
        return Theme.Popup("str_seasonal_mission_title", HUDTopInfo, ItemListObj);
    }

    public void Init()
    {
        HUDTopInfo.SetCurrencyInfo(
            CurrencyGameType.Seasonal,
            SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ArcadeRouletteCoin)
        );
        var shown = Game.SeasonalSystem.MissionSystem.SlotDisplayMissionDataList;
        for (var i = 0; i < ItemSeasonalMissionSlots.Count; i++)
        {
            var row = ItemSeasonalMissionSlots[i];
            // With three missions on display, rows 0 to 2 are filled and row 3 is hidden; the skip
            // below also keeps shown[i] within its range.
            row.Active = i < shown.Count;
            if (!row.Active)
                continue;
            row.SetMissionInfo(i + 1, shown[i]);
            // Assigned rather than added, so calling Init again leaves one handler on each button.
            row.OnClickedRewardClaimBtn = OnClickedMissionRewardClaimBtn;
            row.OnClickedShortCutBtn = OnClickedMissionShortcutBtn;
        }
    }

    public void OnClickedMissionRewardClaimBtn(int slotIdx)
    {
        // A null or empty result counts as nothing claimed: no coins fly and the row stays as it
        // is.
        if (Game.SeasonalSystem.ReqMissionClaimReward(slotIdx) is not { Count: > 0 } rewards)
            return;
        if (slotIdx - 1 < ItemSeasonalMissionSlots.Count)
        {
            // Slot 1 is the row at position 0.
            var row = ItemSeasonalMissionSlots[slotIdx - 1];
            // Must be set before ShowRewardEffect, which reads it as the start of the flight.
            GoodsEffectStartTr = row.RewardClaimButton;
            ShowRewardEffect(rewards);
            // The slot's mission is read again after the claim, so that the row shows the state
            // the claim left behind.
            row.SetMissionInfo(slotIdx, Game.SeasonalSystem.MissionSystem.GetSlotMission(slotIdx));
        }
    }

    /// <summary>The coins fly from the claimed row to the pop-up's own coin counter.</summary>
    public void ShowRewardEffect(Dictionary<int, BigInteger> rewards)
    {
        // With either end missing only the flight is skipped; the claim has been made by then.
        if (GoodsEffectStartTr is { } start && GoodsEffectEndTr is { } end)
            ProjectUtility.SeasonalGetEffect(rewards, start.WorldPosition, end.WorldPosition);
    }

    /// <summary>Takes the slot's mission to its building, leaving the pop-up.</summary>
    public void OnClickedMissionShortcutBtn(int missionIdx)
    {
        // missionIdx is a slot number counted from 1, looked up just as the claim looks up its
        // slotIdx.
        if (Game.SeasonalSystem.MissionSystem.GetSlotMission(missionIdx) is not { } mission)
            return;
        var (type, idx) = FindShortcutBuildingInfo(mission);
        // Nothing to go to, so the pop-up stays open.
        if (type == E_BuildingType.None)
            return;
        Hide();
        Game.SeasonalSystem.ReqSelectBuilding(type, idx);
    }

    /// <summary>
    /// Picks the building by the mission's type. What TargetIdx means depends on that type: a
    /// building, a currency or a facility. A result of None tells the caller not to move.
    /// </summary>
    public static (E_BuildingType type, int idx) FindShortcutBuildingInfo(SeasonalMissionData mission)
    {
        const int none = -1;
        switch (mission.MissionType)
        {
            // A dormitory or the restaurant to raise is selected as what it is.
            case E_MissionType.ConstructWorkshop or E_MissionType.UpgradeWorkshop:
                // The town's own data decides the type; a target with no entry there counts as a
                // workshop.
                var kind = SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(mission.TargetIdx)?.BuildingType;
                return (kind ?? E_BuildingType.Workshop, mission.TargetIdx);
            case E_MissionType.ConsumeCurrency or E_MissionType.GetCurrency:
                // A currency that is not a workshop product leads to the arcade machine, and so
                // does one with no table row, since null differs from the product type.
                if (
                    SeasonalTableHelper.GetSeasonalCurrencyData(mission.TargetIdx)?.type
                    != (int)E_CurrencyType.WorkshopProduct
                )
                    return (E_BuildingType.ArcadeMachine, 0);
                // A product leads to the workshop found to make it, or nowhere if none is found.
                return SeasonalHelper.FindProductionWorkshop(mission.TargetIdx) is { } maker
                    ? (E_BuildingType.Workshop, maker.BuildingIdx)
                    : (E_BuildingType.None, none);
            case E_MissionType.UpgradeFacility:
                return SeasonalHelper.FindWorkshopProductionFacility(mission.TargetIdx).workshop is { } owner
                    ? (E_BuildingType.Workshop, owner.BuildingIdx)
                    : (E_BuildingType.None, none);
            case E_MissionType.TotalWorkerCount:
                var open = SeasonalHelper
                    .GetBuildingDataOfType<SeasonalDormitoryData>()
                    .Where(d => d.IsOpen.Value)
                    .ToList();
                // Prefers the first open dormitory that can still be raised. If the first is at
                // its top level and the second is not, the second is chosen; if all are at the
                // top, the first.
                var dormitory = open.FirstOrDefault(d => !d.IsMaxLevel) ?? open.FirstOrDefault();
                return (E_BuildingType.Dormitory, dormitory?.BuildingIdx ?? none);
            default:
                return (E_BuildingType.None, none);
        }
    }
}
