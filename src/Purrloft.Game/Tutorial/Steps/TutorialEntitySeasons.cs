using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using Purrloft.Seasons.World;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tutorial.Steps;

/// <summary>Shows or hides what the season's HUD keeps out of the way during a lesson.</summary>
public sealed class TutorialEntitySeasonalHudVisibility : TutorialEntity
{
    public bool isShow { get; set; }

    public override void StartEntity()
    {
        Game.UISystem.GetUI<HUDSeasonal>()?.SetTutorialVisibility(isShow);
        Done();
    }
}

/// <summary>
/// Hides the season's workers, or brings them back each in a puff of smoke, once the town has placed them all.
/// </summary>
public sealed class TutorialEntitySeasonalShowWorker : TutorialEntity
{
    public bool IsShow { get; set; }

    public override void StartEntity() => StartRoutine(WaitAndHide());

    public IEnumerator<Wait> WaitAndHide()
    {
        var season = Game.SeasonalSystem;
        yield return Wait.Until(() => season.bPlaySeasonalGame.Value);
        yield return Wait.Until(() => season.EmployeeSystem.IsInitSystem);
        yield return Wait.Until(() => season.EmployeeSystem.AsyncLoadEmployeeCnt < 1);
        foreach (var employee in season.EmployeeSystem.EmployeeMap.Values.SelectMany(slots => slots))
        {
            if (employee is null)
                continue;
            if (IsShow)
                Reappear(employee);
            else
                employee.SetVisibility(false);
        }
        Done();
    }

    /// <summary>The load holds the worker only weakly: one that has left the town meanwhile takes no smoke.</summary>
    private static void Reappear(WorkshopEmployee employee)
    {
        var worker = new WeakReference<WorkshopEmployee>(employee);
        Game.UISystem.LoadFloatingUI<Fx_Seasonal_Object_Smoke>(
            smoke =>
            {
                if (worker.TryGetTarget(out var still) && !still.IsDestroyed)
                {
                    smoke.Init(still, GameType.Main);
                    smoke.Show();
                    still.SetVisibility(true);
                }
                else
                    smoke.Hide();
            },
            caching: true
        );
    }
}

/// <summary>
/// Closes the depot's menu and shows the town's depot, and has it sell its first goods after a short while, so that the player sees a sale at
/// once. The depot keeps that short pause until its first sale, also if the lesson has moved on.
/// </summary>
public sealed class TutorialEntityWaitDistributor : TutorialEntity
{
    /// <summary>Seconds that the depot waits before its first sale.</summary>
    public int TutorialDistributeTimeSec { get; set; }

    /// <summary>Real seconds that the step lasts at least.</summary>
    public float WaitTimeSec { get; set; }

    public CamOffset CamOffset { get; set; }

    public Action<int, BigInteger>? DistributeCallback { get; private set; }

    public override void StartEntity()
    {
        Game.UISystem.GetUI<PopupDistributorMenu>()?.Hide();
        ZoomDistributorObj();
        StartRoutine(SetAndWaitTime());
    }

    public void ZoomDistributorObj()
    {
        if (
            Game.InGameSystem.CurInGame is InGameSeasonal mode
            && mode.SeasonalStage?.FindBuilding(E_BuildingType.Distributor, 0) is Distributor depot
            && depot.DistributorObjectList.FirstOrDefault() is { } dock
        )
            mode.FocusToObject(dock, CamOffset);
    }

    public IEnumerator<Wait> SetAndWaitTime()
    {
        var season = Game.SeasonalSystem;
        var distributor = SeasonalHelper.SeasonalStageData?.DistributorData;
        Action<int, BigInteger>? callback = null;
        callback = (_, _) =>
        {
            distributor?.SetTempProductSellingCoolTimeSec(-1);
            season.OnDistributeProduct -= callback;
        };
        DistributeCallback = callback;
        season.OnDistributeProduct += callback;
        distributor?.SetTempProductSellingCoolTimeSec(TutorialDistributeTimeSec);
        yield return Wait.RealSeconds(Math.Max(WaitTimeSec, TutorialDistributeTimeSec));
        Done();
    }
}
