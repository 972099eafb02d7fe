namespace Purrloft.Core;

public sealed partial class GameRoot
{
    private const float ReloadRestSeconds = 1;

    /// <summary>Tears the running game down and builds it again from the save, or from a waiting import.</summary>
    /// <param name="changeQuality">Also empties the scene first, so that all of it is drawn anew.</param>
    /// <param name="convertUserData">The save may come from an older version.</param>
    public void Reload(bool changeQuality, bool convertUserData)
    {
        InGameSystem.UnLoadCurGameMode();
        Loading.Show();

        // Whatever ticked from here on would be lost with the state that is replaced.
        LoadComplete = false;
        InitGameType();
        EffectSystem.Clear();
        GameNotification.Clear();
        ContentsOpenSystem.ClearEventAndSubscribe();
        ShopSystem.KillPlayerLvPassSubscirbe();

        if (changeQuality)
            SceneSystem.ChangeScene(GameType.None);
        WaitTimeAndCallback(ReloadRestSeconds, () => Restart(convertUserData));
    }

    private void Restart(bool convertUserData)
    {
        UserData.Load();
        if (convertUserData)
            ConvertUserData();
        SetLanguage(UserData.Language);
        Runtime.Current.Host.HalfResolution = UserData.SlowGraphic;

        InitEachSystem(reloading: true);
        MissionSystem.Init();
        GameNotification.Create();
        OfflineEarnings.CreditOnArrival();
        UserData.SyncHUDCurrency();

        LoadComplete = true;
        ChangeGameType(GameType.Main, callBackAction: Loading.WaitStageLoadHide, isForce: true);
    }
}
