namespace Purrloft.Office;

// A move unloads at once but switches the data only at the end of the frame, when nothing of the old scene still runs.
public sealed partial class InGameSystem
{
    private const float RenovationLingerSeconds = 1;
    private const float MoveSoundDelaySeconds = 0.5f;

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>Moves on to the region's next stage.</summary>
    /// <param name="Init">Only sets up the first stage of a new game, and starts no mode.</param>
    public void NextGameStage(bool Init = false)
    {
        UnLoadCurStage();
        Game.WaitEndFrameCallback(() =>
        {
            SetUpStage(Init ? Stage.StageIdx : Stage.StageIdx + 1);
            // The set-up dropped every unlock callback, the tarot's among them, a new game's first stage too.
            Game.TarotSystem.UpdateTarotOpen();
            if (Init)
                return;
            EnterStage();
        });
    }

    /// <summary>The developers' jump to a later stage of the region.</summary>
    public void CheatGoToGameStage(int stageIdx)
    {
        CurInGame?.IngameCamera.EndFollow();
        UnLoadCurStage();
        Game.WaitEndFrameCallback(() =>
        {
            // Set up as a move is, so that no hour callback, tenant or offer of the stage left behind outlives it.
            SetUpStage(stageIdx);
            Game.TarotSystem.UpdateTarotOpen();
            EnterStage();
        });
    }

    /// <summary>Moves to another region, whose data must exist, or back to this one from the seasonal stage.</summary>
    public void ChangeRegionStage(int region, bool isNewRegion)
    {
        UnLoadCurGameMode();
        Game.WaitEndFrameCallback(() =>
        {
            SetUpRegion(region, isNewRegion);
            nextStage = true;
            firstInit = false;
            if (Game.CurGameType == GameType.Main)
                StartGame(GameType.Main, () => OnRegionLoaded(isNewRegion), isNewRegion);
            else
                Game.ChangeGameType(GameType.Main, callBackAction: () => OnRegionLoaded(isNewRegion));
        });
    }

    /// <summary>From the office to the town of the season just made active.</summary>
    public void ChangeToSeasonalStage()
    {
        UnLoadCurGameMode();
        Game.WaitEndFrameCallback(() =>
        {
            Game.GameNotification.Create();
            Game.ContentsOpenSystem.ClearEventAndSubscribe();
            Game.ShopSystem.Init(init: false, skipCheckPackage: true);
            Game.TutorialSystem.ClearRegisiter();
            Game.ChangeGameType(GameType.Seasonal, callBackAction: OnSeasonalStageLoaded);
        });
    }

    private static void OnSeasonalStageLoaded()
    {
        Game.GameNotification.Create();
        Game.ContentsOpenSystem.Init();
        Game.AdSupplySystem.Init();
        Game.AdSupplySystem.SkipExpAd();
        Game.ShopSystem.SubscribePackage();
    }

    /// <summary>Leaves the stage for another of the same region. Screens and waits stay.</summary>
    public void UnLoadCurStage()
    {
        // A new game has nothing to save before its first stage exists.
        if (Stage.Offices.Count > 0)
            Game.UserData.Save(true);
        if (CurInGame is not { } stage)
            return;

        stage.UnLoad();
        CurInGame = null;
        if (CurOutGame != null)
            Game.SceneSystem.UnLoadScene();
    }

    private void EnterStage()
    {
        nextStage = true;
        StartGame(Game.CurGameType);
    }

    private void SetUpStage(int stage)
    {
        InitStageData(stage);
        RestartStageClock();
        ForgetLastStage();

        Game.AdSupplySystem.Init();
        InitStageSystems(afterAbsence: false);
        Game.ShopSystem.InitShopSpecial();
        Game.ShopSystem.Init(init: false, skipCheckPackage: true);
        FinishMove();
    }

    private static void SetUpRegion(int region, bool isNewRegion)
    {
        Game.UserData.mainData.ActiveRegion = region;
        if (isNewRegion)
            RestartStageClock();
        ForgetLastStage();

        Game.AbilitySystem.Init();
        InitStageSystems(afterAbsence: true);
        if (isNewRegion)
            Game.ShopSystem.InitShopSpecial();
        Game.ShopSystem.Init(init: false, skipCheckPackage: true);
        Game.RouletteSystem.Init();
        Game.ElectricWorkSystem.Init();
        Game.MoodSystem.Init();
        Game.RankSystem.Init();
        Game.TarotSystem.Init();
        Game.InfraSystem.RefreshCollectBtn();
        OfflineEarnings.CreditOnArrival();
        FinishMove();
    }

    private static void RestartStageClock()
    {
        Stage.StageStartTime = TimeSystem.GetCurTime();
        Stage.StagePlayTime = 0;
        Stage.MainStagePlayTime = 0;
    }

    private static void ForgetLastStage()
    {
        ProjectUtility.StampStageClearTime();
        Game.DaySystem.TimeSubscribe.Clear();
        Game.BuffSystem.Create();
        Game.GameNotification.Create();
        Game.ContentsOpenSystem.Init();
        Game.TutorialSystem.ClearRegisiter();
    }

    private static void InitStageSystems(bool afterAbsence)
    {
        Game.RentalFeeSystem.Init();
        Game.MissionSystem.Init();
        Game.CompanySystem.Init(afterAbsence);
        Game.DailyQuestSystem.Init();
        Game.OneTimeEventSystem.Init(reset: false);
        Game.InvestSystem.Init();
    }

    private static void FinishMove()
    {
        Game.MassengerSystem.CheckNewChat(Phone.MassengerSystem.OpenType.MoveStage);
        Game.SeasonalSystem.OnChangeScene();
        Game.UserData.SyncHUDCurrency();
        Game.UserData.Save(false);
    }

    private static void OnRegionLoaded(bool isNewRegion)
    {
        Game.GameNotification.Create();
        Game.AdSupplySystem.Init();
        Game.AdSupplySystem.SkipExpAd();
        PlayModeMusic(GameType.Main);
        Game.WaitTimeAndCallback(RenovationLingerSeconds, () => RevealRegion(isNewRegion));
    }

    private static void RevealRegion(bool isNewRegion)
    {
        Game.RenovateLoading.Hide();
        if (!isNewRegion)
            return;

        Game.EffectSystem.Play<StageOpenEffect>(ProjectUtility.GetScreenCenterPos());
        Game.WaitTimeAndCallback(MoveSoundDelaySeconds, () => SoundPlayer.Instance.PlaySound("effect_building_move"));
    }
}
