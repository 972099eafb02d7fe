/*
 * Shows a workshop's worker places and lets the player hire or send workers home. SetFacilityInfo
 * copies the building's counts into the properties and subscribes to their later changes; each
 * change stores the new number and runs Refresh, which redraws the slots, the manager condition
 * and the buttons from those properties alone. The button handlers only check the counts and send
 * requests, so the picture changes when the building's data does. ShowArrow has to come after
 * SetFacilityInfo, which ends by hiding the arrow.
 */
using Purrloft.Interface;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The workers of a workshop or the restaurant: a place each, the manager level that the next places wait for,
/// and the hire and fire buttons.
/// </summary>
public sealed class ItemWorkshopWorkerFacility : Widget
{
    private const float ArrowSeconds = 3;

    /// <summary>
    /// Holds the subscriptions to one building's data. SetFacilityInfo empties it with Clear, after
    /// which it can be filled again; OnDestroy uses Dispose, which is final.
    /// </summary>
    private readonly CompositeDisposable Disposables = [];
    private Tween? arrow;

    public ItemWorkshopWorkerFacility()
    {
        WorkerFireBtn.OnClick(OnClickedWorkerFireBtn);
        WorkerHireBtn.OnClick(OnClickedWorkerHireBtn);
        // Built here and not in a property initializer, because it holds two other instance
        // properties, which an initializer may not refer to.
        NeedManagerConditionObject = Row(NeedManagerIconImage, NeedManagerLevelText).Gap(Space.Tiny).Hidden();
        this.With(
            Theme.Card(
                Column(
                        Row(Theme.Subheading("str_seasonal_workers").Grow(), NeedManagerConditionObject)
                            .Gap(Space.Small),
                        WorkerSlotListObject,
                        // Each button takes half the card, so that "Send home" and its translations need not shrink.
                        Row(
                                WorkerFireBtn.Grow(),
                                Stack(WorkerHireBtn, ArrowObj.Pin(Anchor.Top, new Vector2(0, Space.Large))).Grow()
                            )
                            .Gap(Space.Medium)
                    )
                    .Gap(Space.Small)
            )
        );
    }

    public Widget NeedManagerConditionObject { get; }

    public Picture NeedManagerIconImage { get; } = Theme.Icon(side: IconSize.Small);

    public Label NeedManagerLevelText { get; } = Theme.Small();

    public LipButton WorkerFireBtn { get; } =
        Theme.Button("str_seasonal_worker_fire", Tone.Coral, "Icon_Minus").Compact();

    public LipButton WorkerHireBtn { get; } =
        Theme.Button("str_seasonal_worker_hire", Tone.Green, "Icon_Plus").Compact();

    public GridBox WorkerSlotListObject { get; } = Grid(5).Gap(Space.Tiny);

    public Picture ArrowObj { get; } = Theme.Icon("Icon_Arrow_Down", IconSize.Small).Hidden();

    public List<ItemWorkshopWorkerFacilitySlot> WorkerSlots { get; } = [];

    public int BuildingIdx { get; private set; }

    public int FacilityIdx { get; private set; }

    public int MaxWorkerCount { get; private set; }

    public int HiredWorkerCount { get; private set; }

    public int ProductionWorkerCount { get; private set; }

    /// <summary>
    /// Written only while the building has a manager. Without one it may keep an earlier building's
    /// level, so read it together with bExistManager, as Refresh does.
    /// </summary>
    public int ManagerLevel { get; private set; }

    public bool bExistManager { get; private set; }

    /// <summary>
    /// How many places the manager's level allows. It is counted over the whole level list, so it
    /// can exceed MaxWorkerCount; the hire button therefore tests MaxWorkerCount first.
    /// </summary>
    public int CanBeHireWorkerCnt { get; private set; }

    public List<int> NeedManagerLevelInfos { get; private set; } = [];

    public int HireWorkerTryCount { get; private set; }

    public void SetFacilityInfo(int buildingIdx)
    {
        HireWorkerTryCount = 0;
        // The previous building's subscriptions must go first, or its changes would keep
        // overwriting the counts of the one now shown.
        Disposables.Clear();
        BuildingIdx = buildingIdx;
        if (SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(buildingIdx) is not SeasonalWorkshopData workshop)
            return;
        var workers = workshop.WorkerData;
        if (SeasonalTableHelper.GetFacilityTable(workers.FacilityIdx) is null)
            return;
        (FacilityIdx, MaxWorkerCount, HiredWorkerCount) = (
            workers.FacilityIdx,
            workers.MaxWorkerCount.Value,
            workers.HiredWorkerCount.Value
        );
        // The counts and bExistManager are stored before the subscriptions below, because Refresh
        // reads them and may run as soon as the manager's level is subscribed to.
        ProductionWorkerCount = workshop.ProductionWorkerCount.Value;
        bExistManager = workshop.ManagerData.IsValid();
        if (bExistManager)
        {
            if (SeasonalTableHelper.GetFacilityLevelTable(buildingIdx, FacilityIdx) is { } levels)
                NeedManagerLevelInfos = [.. levels.need_manager_level];
            NeedManagerIconImage.Sprite = Tables
                .Get<SeasonalManagerInfo>()
                .GetData(workshop.ManagerData.ManagerIdx)
                ?.img;
            // With a manager, Refresh runs from this subscription, so that the level is known
            // before the places are judged; without one, the else branch calls it directly.
            Disposables.Add(
                workshop.ManagerData.Level.Subscribe(level =>
                {
                    ManagerLevel = level;
                    Refresh();
                })
            );
        }
        else
            Refresh();
        // Skip(1) drops the value delivered on subscribing, which was already copied above. Each
        // of these three subscriptions passes its own new count and takes the other two from the
        // properties, so they must stay current.
        Disposables.Add(
            workers
                .HiredWorkerCount.Skip(1)
                .Subscribe(count => OnChangeWorkerCount(count, MaxWorkerCount, ProductionWorkerCount))
        );
        Disposables.Add(
            workers
                .MaxWorkerCount.Skip(1)
                .Subscribe(count => OnChangeWorkerCount(HiredWorkerCount, count, ProductionWorkerCount))
        );
        Disposables.Add(
            workshop
                .ProductionWorkerCount.Skip(1)
                .Subscribe(count => OnChangeWorkerCount(HiredWorkerCount, MaxWorkerCount, count))
        );
        HideArrow();
    }

    public void OnChangeWorkerCount(int hiredWorkerCnt, int maxWorkerCnt, int productionWorkerCount)
    {
        (HiredWorkerCount, MaxWorkerCount, ProductionWorkerCount) = (
            hiredWorkerCnt,
            maxWorkerCnt,
            productionWorkerCount
        );
        Refresh();
    }

    public void Refresh()
    {
        // Zero means that no place waits for a higher manager level, and it hides the condition.
        var needed = 0;
        if (bExistManager)
        {
            // With needed levels 1, 1, 5 and 10 and a manager at level 5, three places may be
            // filled. With four places open, needed becomes 10; with three it stays 0, because
            // Take leaves out places that the workshop does not have yet.
            CanBeHireWorkerCnt = NeedManagerLevelInfos.Count(level => level <= ManagerLevel);
            needed = NeedManagerLevelInfos.Take(MaxWorkerCount).FirstOrDefault(level => level > ManagerLevel);
        }
        else
            CanBeHireWorkerCnt = MaxWorkerCount;
        NeedManagerConditionObject.Active = needed != 0;
        if (needed != 0)
            NeedManagerLevelText.Format("str_factory_workplace_lv", needed);
        // Slots are only added and then reused. When a building has fewer places, the loop below
        // hides the surplus, so WorkerSlots.Count may be larger than MaxWorkerCount.
        while (WorkerSlots.Count < MaxWorkerCount)
        {
            var slot = new ItemWorkshopWorkerFacilitySlot();
            WorkerSlotListObject.With(slot);
            WorkerSlots.Add(slot);
        }
        for (var i = 0; i < WorkerSlots.Count; i++)
        {
            var slot = WorkerSlots[i];
            slot.OnClickedPauseProductionButtonEvent ??= OnClickedPauseProduction;
            slot.Active = i < MaxWorkerCount;
            if (!slot.Active)
                continue;
            // Places fill from the left: working, then paused, then free, then locked. With 3
            // hired, 2 in production, 4 allowed and 5 places, slots 0 and 1 are Hired, slot 2 is
            // PauseProduction, slot 3 is CanBeHired and slot 4 is UnableHire.
            slot.SetIconState(
                i < HiredWorkerCount
                    ? i < ProductionWorkerCount
                        ? ItemWorkshopWorkerFacilitySlot.E_SlotState.Hired
                        : ItemWorkshopWorkerFacilitySlot.E_SlotState.PauseProduction
                    : i < CanBeHireWorkerCnt
                        ? ItemWorkshopWorkerFacilitySlot.E_SlotState.CanBeHired
                        : ItemWorkshopWorkerFacilitySlot.E_SlotState.UnableHire
            );
        }
        // Grey but still tappable with nobody to send home or every place taken, so that a tap can say why.
        WorkerFireBtn.LooksDisabled = HiredWorkerCount <= 0;
        WorkerHireBtn.LooksDisabled = HiredWorkerCount >= MaxWorkerCount;
    }

    /// <summary>Points at the hire button for a few seconds.</summary>
    public void ShowArrow()
    {
        // A countdown still running from an earlier call would hide the arrow too soon, so it is
        // stopped before a new one starts.
        arrow?.Kill();
        ArrowObj.Active = true;
        arrow = this.Sequence().Wait(ArrowSeconds).Call(() => ArrowObj.Active = false);
    }

    private void HideArrow()
    {
        arrow?.Kill();
        ArrowObj.Active = false;
    }

    public void OnClickedWorkerFireBtn()
    {
        if (HiredWorkerCount > 0)
            Game.SeasonalSystem.ReqBuildingFiredWorker(BuildingIdx);
        else
            PopupToastmessage.Open("str_seasonal_worker_none");
    }

    /// <summary>With nobody free, the second try goes to a dormitory that can take more.</summary>
    public void OnClickedWorkerHireBtn()
    {
        // The order of the checks decides which reason the player hears: no place left, then a
        // manager level too low, then no free worker. Only the last one counts as a try.
        if (HiredWorkerCount >= MaxWorkerCount)
        {
            SayEveryPlaceIsTaken(BuildingIdx);
            return;
        }
        if (HiredWorkerCount >= CanBeHireWorkerCnt)
        {
            PopupToastmessage.Open("str_seasonal_building_toast_1");
            return;
        }
        // Missing stage data makes this comparison false, so it is treated like having no free
        // worker.
        if (SeasonalHelper.SeasonalStageData?.FreeWorkerCount.Value > 0)
        {
            Game.SeasonalSystem.ReqBuildingHiredWorker(BuildingIdx);
            HideArrow();
            return;
        }
        PopupToastmessage.Open("str_seasonal_worker_toast");
        HireWorkerTryCount++;
        if (HireWorkerTryCount < 2)
            return;
        // Starting again from zero means that the next dormitory request needs two more failed
        // tries.
        HireWorkerTryCount = 0;
        Game.SeasonalSystem.ReqAutoSelectDormitory();
    }

    /// <summary>Names the facility whose next level adds a place, when one still does.</summary>
    internal static void SayEveryPlaceIsTaken(int buildingIdx)
    {
        var building = SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(buildingIdx);
        // For each facility this takes the lowest level above its current one that adds a worker,
        // or 0 when there is none or no table. A facility at level 3 with 2, 5 and 8 in
        // add_worker_level gives 5. The smallest such level wins, not the fewest levels still to
        // go, and equal levels keep the map's order.
        var next = building
            ?.FacilityDataMap.Values.Select(facility =>
                (
                    facility,
                    level: SeasonalTableHelper
                        .GetFacilityLevelTable(buildingIdx, facility.FacilityIdx)
                        ?.add_worker_level.Where(level => level > facility.Level.Value)
                        .DefaultIfEmpty(0)
                        .Min()
                        ?? 0
                )
            )
            .Where(pair => pair.level > 0)
            .OrderBy(pair => pair.level)
            .Select(pair => pair.facility)
            .FirstOrDefault();
        // An unknown building, no facility left to raise or a facility without a name all end in
        // the plain message.
        if (
            next is not null
            && SeasonalTableHelper.GetWorkshopFacilityNameAndIcon(next.FacilityIdx, next.Level.Value).Item1 is { } name
        )
            Game.UISystem.OpenUI<PopupToastmessage>(toast =>
                toast.SetText(() => Localize.Format("str_seasonal_worker_full_more", Localize.Text(name)))
            );
        else
            PopupToastmessage.Open("str_seasonal_worker_full");
    }

    /// <summary>
    /// Does nothing when the workshop menu is not there to show the highlight.
    /// </summary>
    private static void OnClickedPauseProduction() =>
        Game.UISystem.GetUI<PopupWorkshopMenu>()?.ShowProductionCostHighlight();

    protected override void OnDisable()
    {
        // Only the arrow and its countdown end here. The subscriptions last until OnDestroy or the
        // next SetFacilityInfo, so the counts stay current while the widget is disabled.
        base.OnDisable();
        HideArrow();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposables.Dispose();
    }
}
