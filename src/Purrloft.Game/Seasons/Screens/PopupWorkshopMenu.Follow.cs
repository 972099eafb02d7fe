/*
 * Keeps the open menu in step with the building it shows and pays out the piggy bank's gems at
 * closing. SetBuildingInfo calls Subscribe last, once the header and rows are filled; the
 * subscriptions go into Disposables, which the next SetBuildingInfo clears. Changes of level,
 * stock, manager or workers then run through small handlers that redraw the affected part of the
 * header. Separately, OnLevelUpFacility adds gems to SavedPiggyCount, and OnHideBefore empties it
 * into the flying effect.
 */
using Purrloft.Hud;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

// What the menu follows of its building, and the piggy bank's gains, which fly when it closes.
public sealed partial class PopupWorkshopMenu
{
    private void Subscribe(SeasonalBuildingData building)
    {
        // Skip(1) drops the value replayed on subscribing. Without it, a building that is not
        // under construction would send false at once and close the menu as it opens.
        Disposables.Add(
            building
                .IsConstruction.Skip(1)
                .Subscribe(underWay =>
                {
                    if (underWay)
                        BuildingUpgradeMenu.Active = true;
                    else
                        Hide();
                })
        );
        foreach (var facility in building.FacilityDataMap.Values)
        {
            var (idx, kind) = (facility.FacilityIdx, facility.FacilityAbilityType);
            // There is no Skip here: the replayed level makes OnFacilityLevel draw the upgrade
            // gauge for the first time, which SetBuildingInfo does not do itself.
            Disposables.Add(facility.Level.Subscribe(level => OnFacilityLevel(level, idx, kind)));
            Disposables.Add(facility.OnUpdatedFacilityData.Subscribe(level => OnFacilityLevel(level, idx, kind)));
        }
        if (building.BuildingType == E_BuildingType.Dormitory)
        {
            Disposables.Add(building.WorkerData.MaxWorkerCount.Skip(1).Subscribe(_ => RedrawDormitory(building)));
            Disposables.Add(building.WorkerData.ActiveWorkerCount.Skip(1).Subscribe(_ => RedrawDormitory(building)));
        }
        if (building is SeasonalWorkshopData workshop)
            SubscribeWorkshop(workshop);
        if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(MoneyIdx) is { } money)
            Disposables.Add(money.Subscribe(_ => UpdateUpgradeRedDot()));
    }

    private static int MoneyIdx => SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);

    private void SubscribeWorkshop(SeasonalWorkshopData workshop)
    {
        var stage = SeasonalHelper.SeasonalStageData;
        foreach (var input in workshop.ProductionNeedInfoMap.Keys)
            if (stage?.CurrencyUpdateEventMap.GetValueOrDefault(input) is { } stock)
                Disposables.Add(stock.Subscribe(_ => UpdateInputs(workshop)));
        var manager = workshop.ManagerData;
        if (manager.IsValid())
        {
            Disposables.Add(manager.Level.Skip(1).Subscribe(_ => OnManagerLevel(workshop)));
            var exp = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp);
            // At the top level there is nothing to save experience for. If the manager reaches it
            // later, this subscription stays, and ManagerCanLevelUp keeps the dot hidden.
            if (!manager.IsMaxLevel && stage?.CurrencyUpdateEventMap.GetValueOrDefault(exp) is { } changes)
                Disposables.Add(changes.Subscribe(_ => UpdateManagerRedDot(manager)));
        }
        Disposables.Add(
            workshop
                .WorkerData.HiredWorkerCount.Skip(1)
                .Subscribe(hired =>
                {
                    // Cost and yield are both worked out from the hired count, so both lines are
                    // rewritten.
                    UpdateInputs(workshop);
                    WriteOutputs(workshop, hired, onlyFirst: false);
                })
        );
    }

    private void OnFacilityLevel(int level, int facilityIdx, E_BuildingFacilityAbilityType kind)
    {
        if (facilityIdx == MainFacilityIdx)
            UpdateUpgradeGauge(level);
        // The figures below belong to a workshop's header; a building of another class is done
        // once its gauge is drawn.
        if (SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(BuildingIdx) is not SeasonalWorkshopData workshop)
            return;
        if (kind == E_BuildingFacilityAbilityType.DecProductionTime)
            ProductionNeedTime.SetResourceValue(
                ProjectUtility.GetTimeStringFormattingShort3((int)workshop.ProductionCoolTimeMs)
            );
        else if (kind == E_BuildingFacilityAbilityType.IncProductionValue)
        {
            UpdateInputs(workshop);
            WriteOutputs(workshop, workshop.WorkerData.HiredWorkerCount.Value, onlyFirst: false);
        }
    }

    private void OnManagerLevel(SeasonalWorkshopData workshop)
    {
        UpdateInputs(workshop);
        // onlyFirst leaves the experience cell as it is. The level text and multiplier are not
        // touched here; they are redrawn when the level-up popup closes.
        WriteOutputs(workshop, workshop.WorkerData.HiredWorkerCount.Value, onlyFirst: true);
        UpdateManagerRedDot(workshop.ManagerData);
    }

    private void RedrawDormitory(SeasonalBuildingData dormitory) =>
        DrawDormitoryWorkers(dormitory.WorkerData.MaxWorkerCount.Value, dormitory.WorkerData.ActiveWorkerCount.Value);

    private void OnClickedManagerLevelUpBtn()
    {
        // Copied so that the close callback looks up the building whose manager was opened, even
        // if BuildingIdx has changed meanwhile.
        var idx = BuildingIdx;
        Game.UISystem.OpenUI<PopupManagerLevelUp>(
            popup => popup.SetWorkShopManager(idx),
            onClose: () =>
            {
                if (SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(idx) is not SeasonalWorkshopData workshop)
                    return;
                var ability = workshop.ManagerData.GetManagerAbility_PerMile(
                    E_WorkshopManagerAbilityType.IncProductionValue
                );
                // The ability is per mile, so MILE_FACTOR stands for x1, and taking the larger of
                // the two keeps the shown multiplier from falling below that.
                ManagerAbilityText.Text =
                    "x" + QvUtility.CalculateMoneyToString_PerMile(BigInteger.Max(SeasonalHelper.MILE_FACTOR, ability));
                DrawManagerLevel(workshop.ManagerData);
            }
        );
    }

    /// <summary>Each facility upgrade drops gems into the piggy bank, once it is open.</summary>
    public void OnLevelUpFacility()
    {
        if (Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.piggybank))
            SavedPiggyCount += Game.UserData.AddPiggyCash(Config.E_PiggyGetType.Seasonal);
    }

    /// <summary>The gems gathered while the menu was open fly in one go once the display is back in place.</summary>
    protected override void OnHideBefore()
    {
        base.OnHideBefore();
        if (SavedPiggyCount < 1 || Game.UISystem.GetUI<HUDSeasonal>() is not { } hud)
            return;
        // Copied and reset before the wait: the callback runs later, and gems saved in the
        // meantime must count for the next close. With no HUD, the early return above keeps the
        // count for a later close.
        var count = SavedPiggyCount;
        SavedPiggyCount = 0;
        Game.WaitCustomYieldInstruction(
            hud.WaitHUDAppear,
            () => ProjectUtility.PiggyGetEffect(ProjectUtility.GetScreenCenterPos(), hud.GetPiggyBankPos(), count)
        );
    }
}
