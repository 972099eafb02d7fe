/*
 * Drives a building through its states and reacts to selection. Init reads the season's data,
 * hooks its changes and sets the first state; after that the subscriptions call
 * ChangeBuildingState, which alone sets BuildingState and switches the looks to match. IsOpenable
 * and IsOpen mirror the season's data and decide which state applies. Selecting the building opens
 * the construct popup or the workshop menu, and closing either one ends in OnReleaseBuilding,
 * which undoes the focus and brings back the worker bubble.
 */
using System.Globalization;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

// The building's states: from the locked lot to the open room, and what the player's taps open.
public abstract partial class ConstructableBuildingBase
{
    /// <summary>
    /// The numbers are positions in BuildingViewObjects, so they depend on the order in which
    /// CollectParts adds the looks: 0 lot, 1 build sign, 2 preview, 3 site, 4 room. No state lists
    /// 2, because only SetConstructablePreview turns the preview on.
    /// </summary>
    private static readonly Dictionary<E_BuildingState, int[]> ShownLooks = new()
    {
        [E_BuildingState.UnConstructable] = [],
        [E_BuildingState.Constructable] = [0, 1],
        [E_BuildingState.InConstruction] = [3],
        [E_BuildingState.Upgrade] = [4],
        [E_BuildingState.Built] = [4],
    };

    /// <summary>
    /// Looked up anew on each read, so it turns null once the season's data is gone; callers must
    /// handle that.
    /// </summary>
    private SeasonalBuildingData? Data => SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(BuildingIdx);

    public override void Init(int buildingIdx)
    {
        // Must be set before Data is read, since Data looks itself up by this index.
        BuildingIdx = buildingIdx;
        if (Data is not { } data)
            return;
        BuildingType = data.BuildingType;
        IsOpen = data.IsOpen.Value;
        if (IsOpen)
        {
            // A building that is already open gets its worker bubble here, as no construction end
            // will come to load it.
            OnOpenedBuilding();
            IsOpenable = true;
        }
        else if (SeasonalHelper.SeasonalStageData?.OpenableBuildingIdxMap.GetValueOrDefault(BuildingType) is { } next)
            IsOpenable = next.Value == buildingIdx;
        SetBlockAStarRoad(!IsOpen);
        LoadConstructionUI();
        SubscribeSeasonalEvent();
        // Needs IsOpenable and IsOpen from the steps above. It also follows the subscriptions, and
        // a money update that arrives before the state is Constructable is ignored, which is why
        // ChangeBuildingState checks the money itself.
        ChangeBuildingState(GetInitialBuildingState(data));
        InitFacilityResources(data);
    }

    /// <summary>
    /// Tested from the top: a building that is not openable is locked whatever its other flags say.
    /// Under construction, an open building gives Upgrade and a closed one InConstruction.
    /// </summary>
    public E_BuildingState GetInitialBuildingState(SeasonalBuildingData data) =>
        !IsOpenable ? E_BuildingState.UnConstructable
        : data.IsOpen.Value ? (data.IsConstruction.Value ? E_BuildingState.Upgrade : E_BuildingState.Built)
        : data.IsConstruction.Value ? E_BuildingState.InConstruction
        : E_BuildingState.Constructable;

    public void ChangeBuildingState(E_BuildingState state)
    {
        if (state == BuildingState)
            return;
        BuildingState = state;
        if (!ShownLooks.TryGetValue(state, out var shown))
            return;
        for (var i = 0; i < BuildingViewObjects.Count; i++)
            BuildingViewObjects[i].Active = shown.Contains(i);
        // UnConstructable lists no looks, so this sign is then the only thing on the lot.
        LockedLotObj.Active = state == E_BuildingState.UnConstructable;
        ConstructFxObj.Active = false;
        // BuildingState is already updated here, which the money check requires before it will
        // light the sparkle.
        if (state == E_BuildingState.Constructable)
            OnChangeHasMoneyValue(SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money));
    }

    /// <summary>The build sign sparkles once the season's money covers the building.</summary>
    public void OnChangeHasMoneyValue(BigInteger money_PerMile)
    {
        if (
            BuildingState != E_BuildingState.Constructable
            || SeasonalTableHelper.GetBuildingTable(BuildingIdx) is not { } row
        )
            return;
        // Both sides are in per-mile units, so the table's cost is scaled up first. Having exactly
        // the cost is enough.
        ConstructFxObj.Active =
            money_PerMile
            >= SeasonalFormulaHelper.CalcBuildingCost_PerMile(row.building_need_cost * SeasonalHelper.MILE_FACTOR);
    }

    public void SetBlockAStarRoad(bool bBlock)
    {
        if (BuildingDoorObjs.Count == 0 || SeasonalHelper.InGameSeasonalStage is not { } stage)
            return;
        // A door whose position has no node in the walk grid is skipped.
        foreach (var door in BuildingDoorObjs)
            stage.Astar.WorldToNode(door.WorldPosition)?.isObstacle = bBlock;
    }

    public virtual void SubscribeSeasonalEvent()
    {
        if (Data is not { } data || SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        // Clearing first keeps a repeated call from doubling the handlers. Clear, unlike the
        // Dispose in OnDestroy, leaves the containers usable for the new subscriptions.
        OpenableEventDisposables.Clear();
        Disposables.Clear();
        if (!IsOpen)
        {
            // Skip(1) drops the current value given on subscribing, which Init has already read;
            // only later changes should act.
            if (stage.OpenableBuildingIdxMap.GetValueOrDefault(BuildingType) is { } openable)
                openable.Skip(1).Subscribe(OnChangedOpenableBuildingIdx).AddTo(OpenableEventDisposables);
            data.IsOpen.Skip(1).Subscribe(open => IsOpen = open).AddTo(OpenableEventDisposables);
            if (
                stage.CurrencyUpdateEventMap.GetValueOrDefault(
                    SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money)
                ) is
                { } money
            )
                money.Subscribe(update => OnChangeHasMoneyValue(update.Item2)).AddTo(OpenableEventDisposables);
        }
        data.IsConstruction.Skip(1).Subscribe(OnChangedInConstruction).AddTo(Disposables);
        SubscribeFacilities(data);
        // Set after SubscribeFacilities, whose level handlers run at once with the current levels
        // and would otherwise puff smoke as the town loads.
        isResourceInit = true;
    }

    public void OnChangedOpenableBuildingIdx(int idx)
    {
        // The value is shared by the buildings of one type, so each ignores the others' turns.
        if (idx != BuildingIdx)
            return;
        IsOpenable = true;
        ChangeBuildingState(E_BuildingState.Constructable);
    }

    public void OnChangedInConstruction(bool isConstruction)
    {
        if (isConstruction)
            ChangeBuildingState(IsOpen ? E_BuildingState.Upgrade : E_BuildingState.InConstruction);
        else if (IsOpen)
        {
            PlayOpenFx();
            OnOpenedBuilding();
            ChangeBuildingState(E_BuildingState.Built);
            SetBlockAStarRoad(false);
        }
    }

    public virtual void OnOpenedBuilding() => LoadWorkerBubbleUI();

    public void LoadConstructionUI()
    {
        if (BuildingInConstructionUI is not null)
            return;
        Game.UISystem.LoadFloatingUI<InGameBuildingInConstructionUI>(widget =>
        {
            // The building may be gone, or another load may have finished first, by the time this
            // runs; the spare widget is destroyed so that one remains.
            if (IsDestroyed || BuildingInConstructionUI is not null)
            {
                widget.Destroy();
                return;
            }
            BuildingInConstructionUI = widget;
            widget.clickAction = OnClickedBuilding;
            widget.Init(ConstructionUITransform, GameType.Seasonal);
            widget.SetBuildingInfo(BuildingIdx);
        });
    }

    public void LoadWorkerBubbleUI()
    {
        // Every finished upgrade calls this again through OnOpenedBuilding, and the bubble is
        // kept.
        if (WorkerBubbleUI is not null)
            return;
        Game.UISystem.LoadFloatingUI<InGameSeasonalWorkerBubbleUI>(widget =>
        {
            if (IsDestroyed || WorkerBubbleUI is not null)
            {
                widget.Destroy();
                return;
            }
            WorkerBubbleUI = widget;
            widget.Init(ConstructionUITransform, GameType.Seasonal);
            widget.SetBuildingInfo(BuildingIdx);
        });
    }

    public override void OnSelectedBuilding()
    {
        // A locked lot or a site under construction matches no case, so it gets no focus and no
        // screen.
        switch (BuildingState)
        {
            case E_BuildingState.Upgrade or E_BuildingState.Built:
                FocusToBuilding();
                CheckAndHideCompleteNotice();
                OpenUI_BuildingMenu();
                WorkerBubbleUI?.Hide();
                break;
            case E_BuildingState.Constructable:
                SoundPlayer.Instance.PlaySound("ui_button");
                FocusToBuilding();
                // The half-transparent room takes the place of the empty lot while the popup is
                // open; the build sign stays.
                SetConstructablePreview(true);
                UnConstructObj.Active = false;
                OpenUI_Construct();
                break;
        }
    }

    public void SetConstructablePreview(bool bSet) => BuildingPreviewObj.Active = bSet;

    public void OpenUI_Construct() =>
        Game.UISystem.OpenUI<PopupBuildingConstruct>(
            popup => popup.SetBuildingInfo(BuildingIdx),
            () =>
            {
                // If building began while the popup was open, ChangeBuildingState has already set
                // the looks, and restoring the lot would show it along with the site.
                if (BuildingState == E_BuildingState.Constructable)
                {
                    SetConstructablePreview(false);
                    UnConstructObj.Active = true;
                }
                OnReleaseBuilding();
            }
        );

    public void CheckAndHideCompleteNotice()
    {
        // The pattern also fails on null data. Clearing the flag makes the notice go away once.
        if (Data is not { bNeedCompleteNotice: true } data)
            return;
        data.bNeedCompleteNotice = false;
        BuildingInConstructionUI?.HideCompleteNotice();
    }

    public virtual void OpenUI_BuildingMenu()
    {
        // Workshops are split by the last two digits of their index: 203 gives 3 and the normal
        // sound, 207 gives 7 and the factory sound. A missing row gives no sound.
        var sound = (E_BuildingType?)SeasonalTableHelper.GetBuildingTable(BuildingIdx)?.type switch
        {
            E_BuildingType.Restaurant => "effect_seasonal_{0}_restaurant",
            E_BuildingType.Dormitory => "effect_seasonal_{0}_dormitory",
            E_BuildingType.Workshop => BuildingIdx % 100 < 7
                ? "effect_seasonal_{0}_building_normal"
                : "effect_seasonal_{0}_building_factory",
            _ => null,
        };
        if (sound is not null && SoundTheme is { } theme)
            SoundPlayer.Instance.PlaySound(string.Format(CultureInfo.InvariantCulture, sound, theme));

        // A menu that is already open is only pointed at this building and keeps the close
        // callback it was opened with.
        if (Game.UISystem.IsOpenUI<PopupWorkshopMenu>() && Game.UISystem.GetUI<PopupWorkshopMenu>() is { } open)
            open.SetBuildingInfo(BuildingIdx);
        else
            Game.UISystem.OpenUI<PopupWorkshopMenu>(popup => popup.SetBuildingInfo(BuildingIdx), ReleaseShownBuilding);
    }

    /// <summary>
    /// The menu's arrows and taps on other buildings move it from building to building, so its close releases the
    /// one that it shows last, not the one that opened it.
    /// </summary>
    private static void ReleaseShownBuilding()
    {
        // Relies on GetUI still returning the popup while its close callback runs.
        var shown = Game.UISystem.GetUI<PopupWorkshopMenu>()?.BuildingIdx ?? 0;
        var stage = SeasonalHelper.InGameSeasonalStage;
        var building = stage?.ConstructableBuildings.FirstOrDefault(building => building.BuildingIdx == shown);
        building?.OnReleaseBuilding();
    }

    public override void OnReleaseBuilding()
    {
        base.OnReleaseBuilding();
        if (WorkerBubbleUI is { } bubble)
        {
            // The bubble was hidden on selection; a building that never opened has none.
            bubble.OnReleaseBuilding();
            bubble.Show();
        }
    }

    public override void UnselectBuilding(bool bHideUI)
    {
        // Closing the menu runs its release callback, so releasing here as well would do it twice.
        if (bHideUI && Game.UISystem.IsOpenUI<PopupWorkshopMenu>())
            Game.UISystem.CloseUI<PopupWorkshopMenu>();
        else
            OnReleaseBuilding();
    }
}
