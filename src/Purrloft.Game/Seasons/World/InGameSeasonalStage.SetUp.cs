using Purrloft.Adverts;
using Purrloft.Office;
using Purrloft.Tutorial;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

// The set-up: from a loaded stage to a playable town, behind the season's loading screen.
public sealed partial class InGameSeasonalStage
{
    /// <summary>The set-up routine, which the mode runs on the game root so that the stage cannot cut it short.</summary>
    public IEnumerator<Wait> Set(InGameSeasonal mode)
    {
        InGameSeasonalMode = new WeakReference<InGameSeasonal>(mode);
        mode.SetCameraBound(cameraMinXPadding, cameraMinYPadding, cameraMaxXPadding, cameraMaxYPadding);
        mode.SetCameraZoom(camOrthographicSize);
        mode.IngameCamera.FocusPositionImmediately(TownPlan.At(TownPlan.Town.StartView), camOrthographicSize);
        Astar.Init();
        InitBuildingInfos();
        yield return Wait.NextFrame;

        var system = Game.SeasonalSystem;
        system.OnEnterSeasonalGame();
        InitStatue();
        UpdateDayViewState(system.DaySystem.NowDayStatus.Value, 0);
        Own(system.DaySystem.NowDayStatus.Skip(1).Subscribe(status => UpdateDayViewState(status, 2)));
        Own(Game.AdSupplySystem.NightSkipProperty.Skip(1).Subscribe(UpdateNightSkipProperty));

        if (Mode is { } live)
        {
            var (moneyLoaded, nightLoaded) = (false, false);
            live.LoadAdsupplyVip(visitor =>
            {
                visitor.Init(
                    AdSupplySystem.AdsupplyType.Money,
                    VipEnterTrans.WorldPosition,
                    [.. GetVipPathNodes().Select(node => node.WorldPos)],
                    EndVipPos()
                );
                VipCar ??= AddChild(
                    new InGameVipCar(
                        AddChild(
                            new InGamePath(new BezierPath([.. TownPlan.Town.VipCarRoute.Select(OnRoad)]), VipDrive)
                        ),
                        OnRoad(TownPlan.Town.VipCarBay),
                        visitor,
                        show => Game.UISystem.GetUI<Screens.HUDSeasonal>()?.SetAdSupplyTween(show, false),
                        "effect_seasonal_adsupply_come"
                    )
                    {
                        Layer = InGameSeasonal.TownLayer,
                    }
                );
                moneyLoaded = true;
            });
            live.LoadNightSkipVip(visitor =>
            {
                visitor.WorldPosition = NightSkipTrans.WorldPosition;
                if (Game.AdSupplySystem.NightSkipProperty.Value == AdSupplySystem.Status.Show)
                    visitor.Show();
                else
                    visitor.Active = false;
                nightLoaded = true;
            });
            yield return Wait.Until(() => moneyLoaded);
            yield return Wait.Until(() => nightLoaded);
        }

        yield return Wait.Until(() => system.EmployeeSystem.AsyncLoadEmployeeCnt < 1);
        yield return Wait.NextFrame;
        Game.SeasonalLoading.Hide(Immediately: true);
        IsReady = true;
    }

    /// <summary>Seconds that the money visitor's car takes along the whole road.</summary>
    private const float VipDrive = 10;

    /// <summary>The car drives by the world's coordinates, so its road is laid out in them.</summary>
    private Vector2 OnRoad(Vector2 cell) => WorldPosition + TownPlan.At(cell.X, cell.Y);

    /// <summary>Brings the money visitor when the town's offer comes, and takes him away when it ends.</summary>
    public InGameVipCar? VipCar { get; private set; }

    /// <summary>Gives every building its index, in the season's order of opening.</summary>
    public void InitBuildingInfos()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        Bind(WorkshopList, stage.GetBuildingOpenOrder(E_BuildingType.Workshop));
        Bind(DormitoryList, stage.GetBuildingOpenOrder(E_BuildingType.Dormitory));
        Distributor?.Init(stage.DistributorData.BuildingIdx);
        Restaurant?.Init(
            stage.BuildingDataMap.FirstOrDefault(entry => entry.Value.BuildingType == E_BuildingType.Restaurant).Key
        );
        ArcadeMachine?.Init(0);
        AnchorForLessons();

        static void Bind<T>(List<T> buildings, IReadOnlyList<int>? order)
            where T : ConstructableBuildingBase
        {
            for (var i = 0; i < buildings.Count && order is not null && i < order.Count; i++)
                buildings[i].Init(order[i]);
        }
    }

    /// <summary>The town's lessons and its guide point at the first of each kind of building.</summary>
    private void AnchorForLessons()
    {
        WorkshopList.FirstOrDefault()?.Anchored(TutorialIdent.TutoSeasonal_FirstWorkShop);
        DormitoryList.FirstOrDefault()?.Anchored(TutorialIdent.TutoSeasonal_FirstDormitory);
        Restaurant?.Anchored(TutorialIdent.TutoSeasonal_Restaurant);
        Distributor?.Anchored(TutorialIdent.TutoSeasonal_Distributor);
        ArcadeMachine?.Anchored(TutorialIdent.TutoSeasonal_ArcadeMachine);
    }

    public void InitStatue() => Statue?.Init();

    public void UpdateNightSkipProperty(AdSupplySystem.Status status)
    {
        if (Mode?.NightSkipVip is not { } visitor)
            return;
        if (status == AdSupplySystem.Status.Show)
            visitor.Show();
        else
            visitor.Hide();
    }

    private InGameSeasonal? Mode =>
        InGameSeasonalMode is not null && InGameSeasonalMode.TryGetTarget(out var mode) && !mode.IsDestroyed
            ? mode
            : null;
}
