namespace Purrloft.Office;

/// <summary>The switchboard of the game modes: it knows the current one, and starts and unloads them.</summary>
public sealed partial class InGameSystem
{
    /// <summary>The loaded stage; null between an unload and the next scene.</summary>
    public InGameMode? CurInGame
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <summary>The view that is open in front of the stage, if any.</summary>
    public OutGameMode? CurOutGame
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <summary>Raised from a move to another stage or region until its start-up pop-ups are queued.</summary>
    public bool nextStage { get; set; }

    /// <summary>Whether this mode has already queued its full list of start-up pop-ups.</summary>
    public bool firstInit { get; private set; }

    /// <summary>While the start-up pop-ups run, other systems hold back their own.</summary>
    public bool inInitPopups { get; set; }

    public T? GetInGame<T>()
        where T : InGameMode => CurInGame as T;

    public void RegisteInGame(InGameMode mode) => CurInGame = mode;

    /// <summary>Only the camera of what is in front takes input.</summary>
    public void RegistOutGame(OutGameMode? mode)
    {
        CurInGame?.IngameCamera.Enabled = mode == null;
        CurOutGame = mode;
        mode?.IngameCamera.Enabled = true;
    }

    public void UpdateOutGame() => RegistOutGame(GameMode.Of(Game.SceneSystem.GetLastOutScene()) as OutGameMode);

    public void ChangeMode(GameType type, Action? action)
    {
        firstInit = false;
        StartGame(
            type,
            () =>
            {
                action?.Invoke();
                PlayModeMusic(type);
            }
        );
    }

    /// <summary>Covers the screen and loads a mode's scene. The mode hides the loading screen when it is ready.</summary>
    public void StartGame(GameType type, Action? loadCallback = null, bool isNewRegion = false)
    {
        if (type == GameType.Seasonal)
        {
            Game.SeasonalLoading.Show();
            Loader.Later(() => Game.SceneSystem.ChangeScene(type, loadCallback));
            Game.PluginSystem.WaitUserData = true;
            return;
        }

        if (isNewRegion)
            Game.RenovateLoading.Show();
        else
            Game.Loading.Show();

        Stage.Point.Value = CalculatePoint(Stage.StageIdx);

        Loader.Later(() => Game.SceneSystem.ChangeScene(type, loadCallback));

        Game.PluginSystem.WaitUserData = true;
    }

    /// <summary>Leaves the mode for another region or the seasonal stage. No wait of the old mode fires afterwards.</summary>
    public void UnLoadCurGameMode()
    {
        Game.StopAllRoutines();
        Game.TutorialSystem.Interrupt();
        DropStartPopups();
        OfflineEarnings.StampLastSeen();
        Game.UserData.Save(true);

        Game.UISystem.UnLoadUIAll();

        if (CurInGame is { } stage)
        {
            stage.UnLoad();
            CurInGame = null;
            CurOutGame?.UnLoad();
            Game.SceneSystem.UnLoadScene();
        }

        Game.UserData.Save(false);
    }

    /// <summary>A special day's own tune stands in for the tune of whichever stage starts while it runs.</summary>
    private static void PlayModeMusic(GameType type)
    {
        if (Game.SpecialDaySystem.StageMusic is { } day)
            SoundPlayer.Instance.PlayBGM(day, recovery: true);
        else if (type == GameType.Seasonal && Seasons.SeasonalHelper.SeasonalStageData is { } season)
            SoundPlayer.Instance.PlayBGM($"bgm_seasonal_{season.SeasonThemeIdx}");
        else if (type == GameType.Main)
            SoundPlayer.Instance.PlayBGM($"bgm_stage_{Game.UserData.CurMode.StageData.StageIdx}");
    }
}
