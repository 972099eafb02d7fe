/*
 * Runs the popup for one building at a time. Layout wires the buttons and builds the widgets;
 * SetBuildingInfo then points the menu at a building and may be called again for another without
 * rebuilding them. It ends the old subscriptions, reads the level and range, fills the rows and
 * header, and subscribes last, so that live changes land on a drawn menu. The building's index and
 * the main facility's range are shared state, which the click handlers and the gauge read later.
 * The arrows ask the SeasonalSystem for the neighbour rather than changing the menu themselves.
 */
using Purrloft.Seasons.Art;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The menu of one building of the town: a workshop, the restaurant or a dormitory. Its facilities, its next
/// level, its manager, its workers and what it makes; the arrows step to the other open buildings.
/// </summary>
[UIPath("UI/Seasonal/PopupItemProduction")]
public sealed partial class PopupWorkshopMenu : UIBase
{
    /// <summary>
    /// Also the span of ShowIndex that can appear: row i takes the facility with ShowIndex i, so 0
    /// to 2 have a row.
    /// </summary>
    private const int FacilityRows = 3;
    private const int ResourceCells = 2;
    private const float FlashSeconds = 1;

    /// <summary>
    /// Holds the subscriptions of the present building. Clear empties it for reuse with the next
    /// one; Dispose, in OnDestroy, ends it for good.
    /// </summary>
    private readonly CompositeDisposable Disposables = [];
    private readonly Label BuildingNameText = Theme.Title();

    private readonly Chip levelChip = Theme.Chip(tone: Tone.Gold);

    public Label BuildingLevelText => levelChip.Label;

    public LipButton PrevBuildingBtn { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Cream);

    public LipButton NextBuildingBtn { get; } = Theme.SignButton("Icon_Chevron_Right", Tone.Cream);

    public List<ItemWorkshopProductionFacility> ProductionFacilities { get; } =
    [.. Enumerable.Range(0, FacilityRows).Select(_ => new ItemWorkshopProductionFacility())];

    public ItemWorkshopWorkerFacility WorkerFacility { get; } = new();

    public ItemWorkshopRestaurantFacility RestaurantFacility { get; } = new();

    public ItemWorkshopUpgradeMenu BuildingUpgradeMenu { get; } = new();

    public int BuildingIdx { get; private set; }

    /// <summary>
    /// A snapshot taken in SetBuildingInfo; it does not follow building.Level afterwards.
    /// </summary>
    public int BuildingLevel { get; private set; }

    public int ManagerLevel { get; private set; }

    public int MainFacilityIdx { get; private set; }

    /// <summary>The main facility's levels within the building's present level.</summary>
    public (int Lower, int Upper) UpgradeConditionFacilityLvRange { get; private set; }

    /// <summary>Gems that facility upgrades put in the piggy bank while the menu was open; they fly when it closes.</summary>
    public int SavedPiggyCount { get; private set; }

    protected override Widget Layout()
    {
        PrevBuildingBtn.OnClick(OnClickedPrevBuildingBtn);
        NextBuildingBtn.OnClick(OnClickedNextBuildingBtn);
        BuildingUpgradeMenuOpenBtn.OnClick(OnClickedUpgradeMenuOpenBtn);
        ManagerLevelUpBtn.OnClick(OnClickedManagerLevelUpBtn);
        // Creates both header cards, which are null until then, so it must precede the Sheet
        // below.
        CollectCells();
        return Theme
            .Sheet(
                BuildingNameText,
                Row(PrevBuildingBtn, HeaderChip(), Spacer(), UpgradeBlock(), NextBuildingBtn).Gap(Space.Small),
                WorkshopHeaderObj,
                DormitoryHeaderObj,
                BuildingUpgradeMenu,
                Theme
                    .Scroll(Column([.. ProductionFacilities, WorkerFacility, RestaurantFacility]).Gap(Space.Small))
                    .Grow()
            )
            .Tall();
    }

    public int GetBuildingIdx() => BuildingIdx;

    /// <summary>The guide's finger points here at the first facility of the first building.</summary>
    public Widget? GetFirstFacilityUpgradeBtn() => ProductionFacilities.FirstOrDefault()?.GetUpgradeBtnTransform();

    /// <summary>Re-targets the menu; every row then follows the new building only.</summary>
    public void SetBuildingInfo(int buildingIdx)
    {
        // Comes first, so that the previous building's changes cannot write into rows that now
        // show another. It also holds when the lookup below fails: the menu then keeps its former
        // drawing and follows nothing.
        Disposables.Clear();
        BuildingIdx = buildingIdx;
        if (
            SeasonalTableHelper.GetBuildingTable(buildingIdx) is not { } row
            || SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(buildingIdx) is not { } building
        )
            return;
        BuildingLevel = building.Level.Value;
        MainFacilityIdx = building.MainFacilityIdx;
        var main = building.BuildingMainFacilityData;
        BuildingUpgradeHighLight.Active = false;
        // Needs BuildingLevel and MainFacilityIdx as set above. A building without main facility
        // data counts as level 0.
        var range = SeasonalTableHelper.CalcBuildingFacilityUpgradeLevelRange(
            BuildingIdx,
            BuildingLevel,
            MainFacilityIdx,
            main?.Level.Value ?? 0
        );
        UpgradeConditionFacilityLvRange = (range.Key, range.Value);
        BuildingNameText.Key = row.name;
        BuildingLevelText.Format("str_factory_workplace_lv", BuildingLevel);
        FillFacilityRows(building);
        FillUpgradeBlock(building);
        if ((E_BuildingType)row.type == E_BuildingType.Dormitory)
        {
            (WorkshopHeaderObj.Active, ManagerObj.Active, DormitoryHeaderObj.Active) = (false, false, true);
            DormitoryPicture.Sprite = TownSprites.PictureOf(row.img);
            DrawDormitoryWorkers(building.WorkerData.MaxWorkerCount.Value, building.WorkerData.ActiveWorkerCount.Value);
        }
        else
        {
            (WorkshopHeaderObj.Active, DormitoryHeaderObj.Active) = (true, false);
            FillWorkshopHeader(building, row);
        }
        // Last, because the facility levels are replayed on subscribing and reach
        // UpdateUpgradeGauge at once, which needs the range, MainFacilityIdx and the button's
        // state from above.
        Subscribe(building);
    }

    private void FillFacilityRows(SeasonalBuildingData building)
    {
        for (var i = 0; i < ProductionFacilities.Count; i++)
        {
            var facility = building.FacilityDataMap.Values.FirstOrDefault(f => f.ShowIndex == i);
            // A facility with fewer than two levels has nothing to upgrade, so its row stays
            // hidden, as does a row with no facility at its index.
            var rowShown =
                facility is not null
                && SeasonalTableHelper.GetFacilityLevelTable(BuildingIdx, facility.FacilityIdx) is { max_level: >= 2 };
            ProductionFacilities[i].Active = rowShown;
            if (!rowShown)
                continue;
            ProductionFacilities[i].SetFacilityInfo(BuildingIdx, facility!.FacilityIdx);
            ProductionFacilities[i].OnLevelUpFacility = OnLevelUpFacility;
        }
        WorkerFacility.Active = building.WorkerData.FacilityIdx > 0;
        if (WorkerFacility.Active)
        {
            WorkerFacility.SetFacilityInfo(BuildingIdx);
            if (CheckCanBeHireWorker())
                WorkerFacility.ShowArrow();
        }
        RestaurantFacility.Active = building.BuildingType == E_BuildingType.Restaurant;
        if (RestaurantFacility.Active)
            RestaurantFacility.Init();
    }

    /// <summary>The building can take one more worker now: there is a free one, a place, and the manager allows it.</summary>
    public bool CheckCanBeHireWorker()
    {
        // The pattern also matches null, so missing stage data means no.
        if (SeasonalHelper.SeasonalStageData?.FreeWorkerCount.Value is not > 0)
            return false;
        if (SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(BuildingIdx) is not { } building)
            return false;
        var workers = building.WorkerData;
        if (workers.MaxWorkerCount.Value - workers.HiredWorkerCount.Value <= 0)
            return false;
        // The manager's level limits hiring in buildings of type Workshop; others need no more
        // than a free worker and a place.
        if (building is not SeasonalWorkshopData { BuildingType: E_BuildingType.Workshop } workshop)
            return true;
        // The condition is looked up by the number already hired: with 2 hired, it gives the
        // manager level needed to take on one more.
        return workshop.ManagerData.Level.Value
            >= SeasonalTableHelper.GetHireWorkerManagerLevelCondition(
                BuildingIdx,
                workers.FacilityIdx,
                workers.HiredWorkerCount.Value
            );
    }

    public void ShowUpgradeMenuBtnHighLight()
    {
        // A call during a flash is ignored. Otherwise the first timer would cut the second flash
        // short.
        if (BuildingUpgradeHighLight.Active)
            return;
        BuildingUpgradeHighLight.Active = true;
        Game.WaitTimeAndCallback(FlashSeconds, () => BuildingUpgradeHighLight.Active = false);
    }

    /// <summary>A waiting worker waits for inputs: the ones that are short light up.</summary>
    public void ShowProductionCostHighlight()
    {
        foreach (var cell in ProductionCostResources.Where(cell => cell.Active && !cell.IsEnoughResource))
            cell.ShowHighlightFx();
    }

    private void OnClickedPrevBuildingBtn()
    {
        // An index without a table row has no type to search by, so the tap does nothing.
        if (SeasonalTableHelper.GetBuildingTable(BuildingIdx) is { } row)
            Game.SeasonalSystem.ReqSelectToPrevBuilding((E_BuildingType)row.type, BuildingIdx);
    }

    private void OnClickedNextBuildingBtn()
    {
        if (SeasonalTableHelper.GetBuildingTable(BuildingIdx) is { } row)
            Game.SeasonalSystem.ReqSelectToNextBuilding((E_BuildingType)row.type, BuildingIdx);
    }

    private void OnClickedUpgradeMenuOpenBtn()
    {
        // LooksDisabled changes the look and not the tap, so the refusal has to happen here.
        if (BuildingUpgradeMenuOpenBtn.LooksDisabled)
        {
            SayWhatTheUpgradeWaitsFor();
            return;
        }
        BuildingUpgradeMenu.Active = true;
        // Matches UpdateUpgradeRedDot, which keeps the dot off while the upgrade menu is open.
        BuildingUpgradeReddot.Active = false;
    }

    /// <summary>Names the main facility and the level that it must reach before the building can rise.</summary>
    private void SayWhatTheUpgradeWaitsFor()
    {
        var level =
            SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(BuildingIdx)?.BuildingMainFacilityData?.Level.Value
            ?? 0;
        if (SeasonalTableHelper.GetWorkshopFacilityNameAndIcon(MainFacilityIdx, level).name is not { } name)
            return;
        // Copied because the text is given as a function, which may run after the menu has moved
        // to another building with another range.
        var upper = UpgradeConditionFacilityLvRange.Upper;
        Game.UISystem.OpenUI<PopupToastmessage>(toast =>
            toast.SetText(() => Localize.Format("str_seasonal_building_upgrade_wait", Localize.Text(name), upper))
        );
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposables.Dispose();
    }
}
