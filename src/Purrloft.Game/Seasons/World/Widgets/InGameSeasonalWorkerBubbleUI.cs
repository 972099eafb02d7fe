using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>
/// Over a workshop or the restaurant: a worker can be hired here now, or hiring waits for the manager's level. Over
/// a dormitory: how many workers have moved in since the player last looked.
/// </summary>
[FloatUIPath("UI/InGame/Seasonal/SeasonalWorkerBubble")]
[FloatingDepth(11)]
public sealed class InGameSeasonalWorkerBubbleUI : InGameFloatingUI
{
    private const float Enlargement = 1.3f;

    private readonly CompositeDisposable Disposables = [];

    /// <summary>
    /// From the building's anchor to the bubble's left edge, in world units: the bubble stands beside the construction
    /// widget, which shares the anchor, so that neither hides the other's tick or arrow. The gap lies outside the
    /// bubble, so that its rim is where it meets other bubbles, and it stays clear of the tick from the camera's
    /// farthest view, where the tick reaches less than a world unit and a half from the anchor.
    /// </summary>
    private static readonly Vector2 BesideConstructionWidget = new(1.6f, 0);

    public InGameSeasonalWorkerBubbleUI()
    {
        Own(Disposables);
        Scale = new Vector2(Enlargement);
        Pivot = Anchor.BottomLeft;
        TrackingOffset = BesideConstructionWidget;
    }

    /// <summary>It tells and asks for no tap: a cat's line over the building goes before it.</summary>
    public override int BubbleRank => UISystem.MarkBubble;

    public Widget RootObject { get; private set; } = null!;

    public Widget ActivateWorkerObj { get; } = Theme.Icon("Icon_Cat", IconSize.Small);

    public Label ActivateWorkerCountText { get; } = Theme.Bright();

    public Widget CanBeHireWorkerObj { get; private set; } = null!;

    public Widget LockIcon { get; } = Theme.Icon("Icon_Lock", IconSize.Small);

    public int BuildingIdx { get; private set; }

    public E_BuildingType BuildingType { get; private set; }

    public int ActivateWorkerCount { get; private set; }

    private SeasonalBuildingData? Data => SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(BuildingIdx);

    public void SetBuildingInfo(int buildingIdx)
    {
        BuildingIdx = buildingIdx;
        Disposables.Clear();
        if (Data is not { } data || SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        BuildingType = data.BuildingType;
        if (BuildingType == E_BuildingType.Dormitory)
        {
            RootObject.Active = CanBeHireWorkerObj.Active = LockIcon.Active = false;
            data.WorkerData.ActiveWorkerCount.Pairwise()
                .Subscribe(pair => OnAddNewActiveWorker(pair.Previous, pair.Current))
                .AddTo(Disposables);
            return;
        }
        ActivateWorkerCountText.Active = false;
        stage.FreeWorkerCount.Skip(1).Subscribe(_ => CheckCanBeHireWorker()).AddTo(Disposables);
        data.WorkerData.MaxWorkerCount.Skip(1).Subscribe(_ => CheckCanBeHireWorker()).AddTo(Disposables);
        data.WorkerData.HiredWorkerCount.Skip(1).Subscribe(_ => CheckCanBeHireWorker()).AddTo(Disposables);
        data.IsConstruction.Skip(1).Subscribe(_ => CheckCanBeHireWorker()).AddTo(Disposables);
        if (data is SeasonalWorkshopData workshop && workshop.ManagerData.IsValid())
            workshop.ManagerData.Level.Skip(1).Subscribe(_ => CheckCanBeHireWorker()).AddTo(Disposables);
        CheckCanBeHireWorker();
    }

    public void CheckCanBeHireWorker()
    {
        var workers = Data?.WorkerData;
        if (
            SeasonalHelper.SeasonalStageData is not { FreeWorkerCount.Value: >= 1 }
            || Data is not { } data
            || workers is null
            || workers.MaxWorkerCount.Value - workers.HiredWorkerCount.Value < 1
            || data.IsConstruction.Value
        )
        {
            RootObject.Active = false;
            return;
        }
        RootObject.Active = true;
        var need =
            data.BuildingType == E_BuildingType.Workshop
                ? SeasonalTableHelper.GetHireWorkerManagerLevelCondition(
                    BuildingIdx,
                    workers.FacilityIdx,
                    workers.HiredWorkerCount.Value
                )
                : 0;
        var level = data is SeasonalWorkshopData workshop ? workshop.ManagerData.Level.Value : 0;
        var met = need <= 0 || level >= need;
        CanBeHireWorkerObj.Active = met;
        ActivateWorkerObj.Active = LockIcon.Active = !met;
    }

    public void OnAddNewActiveWorker(int prevCnt, int curCnt)
    {
        ActivateWorkerCount += curCnt - prevCnt;
        ActivateWorkerCountText.Text = $"+{ActivateWorkerCount}";
        ActivateWorkerCountText.Active = ActivateWorkerObj.Active = true;
        RootObject.Active = true;
        Show();
    }

    /// <summary>The player has seen the dormitory's new arrivals.</summary>
    public void OnReleaseBuilding()
    {
        if (BuildingType != E_BuildingType.Dormitory)
            return;
        ActivateWorkerCount = 0;
        RootObject.Active = false;
    }

    protected override Widget Layout()
    {
        IgnoresInput = true;
        CanBeHireWorkerObj = Row(Theme.Icon("Icon_Cat", IconSize.Small), Theme.Icon("Icon_Plus", IconSize.Tiny))
            .Gap(Space.None);
        RootObject = Theme.Bubble(
            Row(CanBeHireWorkerObj, ActivateWorkerObj, LockIcon, ActivateWorkerCountText).Gap(Space.Tiny)
        );
        RootObject.Active = false;
        return RootObject;
    }
}
