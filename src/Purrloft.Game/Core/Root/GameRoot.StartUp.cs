using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Core;

public sealed partial class GameRoot
{
    private const int LeastMegabytesForCaching = 2000;

    protected override void OnCreate()
    {
        var runtime = Runtime.Current;
        runtime.PauseChanged += OnApplicationPause;
        runtime.Quitting += OnApplicationQuit;
        runtime.CloseAllowed = AllowsClose;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    private IEnumerator<Wait> StartUp()
    {
        // The machine's language serves until the save has told the player's own.
        Tables.Instance.Language = () => UserData.Language;
        TextSource.Current.Use(Localize.Text);
        // A label's placeholders are filled in the number forms of the language, as Localize.Format fills them.
        TextSource.Current.Numbers = () => NumberForms.Current;
        SetNativeLanguage();
        Loading.Show();
        UISystem.SetCacheType(Outside.MemoryMegabytes > LeastMegabytesForCaching);

        LocalNotification.AllClearNotification();
        PluginSystem.Init();

        yield return Wait.For(TimeSystem.GetServerTime(Outside.TimeServer));
        yield return Wait.For(PluginSystem.WaitForServices());
        yield return Wait.For(LoadPlayer());
        yield return Wait.For(CheckVersion());
        FinishLoading();

        // A new game sets up its first stage at the end of the frame.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        LoadComplete = true;
        ChangeGameType(GameType.Main, callBackAction: OnFirstModeLoaded);
    }

    private IEnumerator<Wait> LoadPlayer()
    {
        UserData.Load();

        // The question about an unreadable save is a pop-up, which the loading screen must not cover.
        Loading.SortingOrder = UISystem.START_PAGE_SORTING_NUMBER;
        yield return Wait.While(() => UserData.IsAwaitingChoice);
        Loading.CustomSortingOrder();

        SetLanguage(UserData.Language);
        ConvertUserData();
        Runtime.Current.Host.HalfResolution = UserData.SlowGraphic;
        UserData.AddRecordCount(RecordCountKeys.GameSessionCount, 1);
        TimerSystem.CheckFirstDay();
        // A saved game's office is built from its plan once the systems have started; it is read meanwhile.
        if (UserData.CurMode is UserDataMain main && main.RegionDatas.TryGetValue(main.ActiveRegion, out var region))
            Office.StagePlan.ReadAhead(region.StageData.StageIdx);

        yield return Wait.For(PluginSystem.InitImmersiveAD());
        Loading.CheckAD();
        PluginSystem.LoginProp.InitPlatformLogin();
    }

    /// <summary>Mends what older versions saved. Runs after a load, before any system looks at the state.</summary>
    public void ConvertUserData() => SaveRepairs.Convert();

    private IEnumerator<Wait> CheckVersion()
    {
        var update = VersionCheck.Run();
        if (update == VersionCheck.Update.None)
            yield break;

        var goOn = false;
        UISystem.OpenUI<Options.Screens.PopupUpdate>(popup =>
            popup.Init(answer => goOn = answer, update == VersionCheck.Update.Required)
        );
        yield return Wait.Until(() => goOn);
    }

    private void FinishLoading()
    {
        if (Options.Dev)
            KeepCheatWindow();
        SaveRepairs.GiveBackHouseAddPoint();
        FactorySystem.OpenBoughtSlot();
        InitSystem();
        SceneSystem.ApplySoundSettings();
        SessionEvents.Launch();
    }

    private void OnFirstModeLoaded()
    {
        GameNotification.Create();
        PluginSystem.LoginProp.RecordSignIn();
    }
}
