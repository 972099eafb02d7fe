namespace Purrloft.Office;

public sealed partial class InGameOfficeStage
{
    private const float camOrthographicSize = 16.5f;

    /// <summary>World units of surroundings that the camera may show beside the building.</summary>
    private const float CameraSideMargin = 10;

    /// <summary>Likewise above and below: enough to bring any room clear of an open sheet.</summary>
    private const float CameraEndMargin = 17;

    private bool undrawn;

    /// <summary>The set-up has run to its end.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Readies a speech bubble for each office of the fullest floor, so that the first remarks come at once.</summary>
    private static void PreloadManagerBubbles()
    {
        if (!Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.manager))
            return;
        var region = Game.UserData.CurMode.ActiveRegion;
        var offices = Game
            .UserData.CurMode.StageData.Offices.Keys.Where(key =>
                ProjectUtility.GetRoomType(region, key) == Config.OfficeType.Office
            )
            .GroupBy(ProjectUtility.GetOfficeFloor)
            .Select(floor => floor.Count())
            .DefaultIfEmpty(0)
            .Max();
        for (var i = 0; i < offices; i++)
            Game.UISystem.LoadFloatingUI<Managers.InGameManagerUI>(bubble => bubble.Active = false, caching: true);
    }

    /// <summary>Furnishes the rooms, brings in whoever should be at work, and starts the day.</summary>
    public IEnumerator<Wait> Set()
    {
        // Behind the loading screen the half-built office goes undrawn: it is first painted once it is whole, while
        // the start-up queue holds the loading screen up.
        undrawn = Game.IsWorldCovered && Office.MainCamera.Enabled;
        Office.MainCamera.Enabled &= !undrawn;

        FrameBuilding();
        InitGrids();
        InitFloor();
        FollowDaylight();
        yield return Wait.For(UpdateSpecialTheme());

        PreloadManagerBubbles();

        InitRooms();

        SetFocusPlant(-1);
        for (var plant = 1; plant <= Plants.Count; plant++)
            Plants[plant - 1].Init(plant);

        SetStaff();

        SetVisitors();

        yield return Wait.For(LoadSigns());

        Game.MoodSystem.UpdateMoodCurStageOffices();

        Game.CompanySystem.StartMeeting();
        Game.CompanySystem.StartActivity();

        Game.ElectricWorkSystem.CallEngineer();
        ShowOffice();
        IsReady = true;

        Game.InGameSystem.InitPopups();
    }

    // Also when the set-up is cut short, for the camera serves the next stage of the mode too.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ShowOffice();
    }

    private void ShowOffice()
    {
        Office.MainCamera.Enabled |= undrawn;
        undrawn = false;
    }

    public void PlayMusic()
    {
        if (Game.SpecialDaySystem.StageMusic is { } day)
            SoundPlayer.Instance.PlayBGM(day, recovery: true);
        else
            SoundPlayer.Instance.PlayBGM($"bgm_stage_{Plan.Stage}");
    }

    private void FrameBuilding()
    {
        var area = Plan.Area;
        Office.SetCameraBound(
            -area.Depth - CameraSideMargin,
            IsoGrid.ToWorld(area.Width, area.Depth).Y - CameraEndMargin,
            area.Width + CameraSideMargin,
            CameraEndMargin
        );
        Office.SetCameraZoom(camOrthographicSize);

        // The first office and the way to it from the bus are both in the opening view, under the building's top.
        var firstOffice = Plan.Rooms.First(room => room.Type == Config.OfficeType.Office).Centre;
        var opening = Vector2.Lerp(firstOffice, Street.CharSpawnTrans.Position, 0.3f);
        Office.MainCamera.Position = Framed(opening, camOrthographicSize);
    }

    private void InitGrids()
    {
        foreach (var floor in Floors)
            floor.Astar.Init();
        EnterNodes.Clear();
        EnterNodes.AddRange(
            Plan.Floors[0]
                .CellsOf(MapSigns.Entrance)
                .Select(cell => GetAstar(1).GetNode(cell.X, cell.Y))
                .OfType<InGameAstar.Node>()
        );
    }
}
