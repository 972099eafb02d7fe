/*
 * Keeps a season worker's assignment, activity state and visible pieces: the figure, the work
 * gauge and the balloon. Init stores the indices and picks a look, then LoadResource starts three
 * separate loads, whose callbacks attach each piece when it arrives. Setters may run before that:
 * they store the wish in bActiveProgressUI, bActiveEmployeeUI or LastAniName, and the callbacks
 * read it. OnDestroy also takes down the gauge and the balloon.
 */
using System.Globalization;
using Purrloft.Office;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>
/// A worker of the town, one of its theme's eighteen looks: it walks along path nodes, works or sleeps at a point
/// and eats at a restaurant seat, one activity after another from the queue that the worker system fills, with a
/// gauge over it while it works or eats and a balloon now and then.
/// </summary>
public sealed partial class WorkshopEmployee : SceneObject
{
    public const int Looks = 18;
    private const float Reach = 0.001f;

    /// <summary>World units walked in a second at a walking speed of 1.</summary>
    private const float Stride = 2;

    private static readonly Vector2 HeadRoom = new(0, 2.4f);

    public WorkshopEmployee()
        : base(nameof(WorkshopEmployee))
    {
        CharRoot = AddChild(new SceneObject(nameof(CharRoot)));
        // A sibling of CharRoot rather than its child, so switching CharRoot off in SetVisibility
        // does not switch off the gauge's anchor.
        ProgressTrans = AddChild(new SceneObject(nameof(ProgressTrans)) { Position = HeadRoom });
    }

    public enum E_Direction
    {
        None = 0,
        Front_Left = 1,
        Front_Right = 2,
        Front = 3,
        Back_Left = 4,
        Back_Right = 5,
        Back = 6,
    }

    public SceneObject ProgressTrans { get; }

    public SceneObject CharRoot { get; }

    public E_Direction FocusDirection { get; private set; }

    /// <summary>
    /// Null until the figure has loaded, and CharAnimator with it, so callers must allow for a
    /// worker that has no body yet.
    /// </summary>
    public CatFigure? Character { get; private set; }

    public Animator? CharAnimator => Character?.Animator;

    public InGameSeasonalProgress? WorkProgress { get; private set; }

    public InGameSeasonalEmployeeUI? EmployeeUI { get; private set; }

    public EmployeeActivityData ActivityData { get; private set; } = new() { EmployeeState = E_EmployeeState.None };

    public Queue<EmployeeActivityData> ActivityQueue { get; } = [];

    public int SeasonResourceIdx { get; private set; }

    public int WorkerIdx { get; private set; }

    public int BuildingIdx { get; private set; }

    public int BuildingTransformIdx { get; private set; }

    public E_EmployeeState EmployeeState { get; private set; }

    /// <summary>What the worker system last sent it to do: work, rest or eat.</summary>
    public E_EmployeeState EmployeeActivityState { get; set; }

    public int InteractionItemIdx { get; set; }

    public bool WaitActivate { get; set; }

    /// <summary>Whether its balloon may pop up by itself.</summary>
    public bool AutoActiveEmployeeUI { get; set; }

    public float WalkSpeed { get; set; } = 1;

    public bool CachedActiveWork { get; private set; }

    public bool bActiveProgressUI { get; private set; }

    /// <summary>
    /// The wanted state, kept even while EmployeeUI is still null. The mood and meal notices share
    /// this one flag.
    /// </summary>
    public bool bActiveEmployeeUI { get; private set; }

    public string LastAniName { get; private set; } = "";

    /// <summary>The look drawn at load; 0 until then.</summary>
    public int LookIndex { get; private set; }

    public void Init(int workerIdx, int buildingIdx, int transformIdx)
    {
        // Without stage data the index falls back to 0.
        SeasonResourceIdx = SeasonalHelper.SeasonalStageData?.SeasonResourceIdx ?? 0;
        (WorkerIdx, BuildingIdx, BuildingTransformIdx) = (workerIdx, buildingIdx, transformIdx);
        // An unknown building leaves the worker with its indices set but with no figure, gauge or
        // balloon. Otherwise the look is drawn from 1 to 18.
        if (SeasonalTableHelper.GetBuildingTable(buildingIdx) is not null)
            LoadResource(Rng.Range(1, Looks + 1), null);
    }

    /// <summary>
    /// The callback runs once the figure is attached and does not wait for the gauge or the
    /// balloon. It never runs if the theme has no employee row or the worker is destroyed first.
    /// </summary>
    public void LoadResource(int index, Action? callback)
    {
        var theme = SeasonalHelper.SeasonalStageData?.SeasonThemeIdx ?? 0;
        if (Tables.Get<EmployeeInfo>().DataList.FirstOrDefault(row => row.region_idx == theme) is not { } row)
            return;
        LookIndex = index;
        // The look number is padded to three digits, so index 7 gives the row's prefab followed by
        // "_007".
        var look = string.Format(CultureInfo.InvariantCulture, "{0}_{1:D3}", row.prefab, index);
        Loader.Load(
            look,
            () => new CatFigure(look),
            figure =>
            {
                // The worker may be destroyed while the load is under way, and a figure must not
                // be attached to a dead node.
                if (IsDestroyed)
                    return;
                Character = CharRoot.AddChild(figure);
                // An animation chosen before the figure existed is handed over now, or it would be
                // lost.
                if (LastAniName != "")
                    figure.Animator.Keep(LastAniName);
                callback?.Invoke();
            }
        );
        Game.UISystem.LoadFloatingUI<InGameSeasonalProgress>(gauge =>
        {
            if (IsDestroyed)
            {
                gauge.Destroy();
                return;
            }
            WorkProgress = gauge;
            gauge.Init(ProgressTrans, GameType.Main);
            // Catches up with any SetActiveProgressUI call made while the gauge was loading.
            gauge.Active = bActiveProgressUI;
        });
        Game.UISystem.LoadFloatingUI<InGameSeasonalEmployeeUI>(bubble =>
        {
            if (IsDestroyed)
            {
                bubble.Destroy();
                return;
            }
            EmployeeUI = bubble;
            bubble.SetAttachEmployee(this);
            if (bActiveEmployeeUI)
                bubble.ShowMoodNotice();
            else
                bubble.Hide();
        });
    }

    public void ChangeAssignBuilding(int buildingIdx, int slot) =>
        (BuildingIdx, BuildingTransformIdx) = (buildingIdx, slot);

    public void SetShowMoodNotice(bool show)
    {
        bActiveEmployeeUI = show;
        if (EmployeeUI is not { } bubble)
            return;
        if (show)
            bubble.ShowMoodNotice();
        else
            bubble.Hide();
    }

    public void SetShowMealNotice(bool show)
    {
        bActiveEmployeeUI = show;
        if (EmployeeUI is not { } bubble)
            return;
        if (show)
            bubble.ShowMealNotice();
        else
            bubble.Hide();
    }

    public void SetActiveProgressUI(bool active)
    {
        bActiveProgressUI = active;
        WorkProgress?.Active = active;
    }

    public void SetActiveEmployeeUI(bool active)
    {
        bActiveEmployeeUI = active;
        EmployeeUI?.Active = active;
    }

    /// <summary>
    /// The flags are only read here, so showing the worker again brings back just the gauge or
    /// balloon that is still wanted.
    /// </summary>
    public void SetVisibility(bool visible)
    {
        CharRoot.Active = visible;
        if (!visible)
            return;
        if (bActiveEmployeeUI)
            EmployeeUI?.Active = true;
        if (bActiveProgressUI)
            WorkProgress?.Active = true;
    }

    /// <summary>
    /// False when there is no seasonal data, the building is unknown or it is not a workshop.
    /// </summary>
    public static bool IsActiveWork(int buildingIdx, int slot) =>
        SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(buildingIdx) is SeasonalWorkshopData workshop
        && IsActiveWork(workshop, slot);

    /// <summary>
    /// Slots count from 0: with two production workers, slots 0 and 1 are active and slot 2 is not,
    /// and none is while the workshop is inactive.
    /// </summary>
    public static bool IsActiveWork(SeasonalWorkshopData workshop, int slot) =>
        slot < workshop.ProductionWorkerCount.Value && workshop.IsWorkshopActive;

    protected override void OnDestroy()
    {
        // The pattern skips a gauge that never arrived or is already destroyed. One that arrives
        // later is destroyed by its own load callback.
        if (WorkProgress is { IsDestroyed: false } gauge)
            gauge.Destroy();
        if (EmployeeUI is { IsDestroyed: false } bubble)
            bubble.Destroy();
        base.OnDestroy();
    }
}
