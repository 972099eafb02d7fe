/*
 * Turns the loaded save into a running game, and sets the language. At start-up FinishLoading
 * calls InitSystem, which continues the saved game or creates a new one, starts the systems and
 * then credits the time away. On a reload, Restart skips that choice and calls InitEachSystem
 * itself. UserData has to be loaded first, since the saved regions decide which way InitSystem
 * goes.
 */
namespace Purrloft.Core;

public sealed partial class GameRoot
{
    /// <summary>A tutorial that no longer exists, which every game counts as done.</summary>
    private const string RetiredTutorial = "13";

    /// <summary>Changes the player's language: every text on screen follows, in that language's fonts.</summary>
    public void SetLanguage(Config.Language language)
    {
        // Stored first, because the text tables get the language from UserData through the
        // delegate that StartUp gives them.
        UserData.Language = language;
        TextSource.Current.SetLanguage(language.ToString());
    }

    private void InitSystem()
    {
        // A first region without offices counts as no game: CreateNewGame then puts a new
        // RegionData in its place.
        if (UserData.mainData.RegionDatas.TryGetValue(1, out var first) && first.StageData.Offices.Count > 0)
            ContinueGame();
        else
            CreateNewGame();

        if (!UserData.Tutorial.Contains(RetiredTutorial))
            UserData.Tutorial.Add(RetiredTutorial);

        InitEachSystem(reloading: false);
        OfflineEarnings.CreditOnArrival();
    }

    private void ContinueGame()
    {
        PluginSystem.InitMediation();
        var stage = UserData.CurMode.StageData;
        if (stage.StageIdx == 1 && stage.Money.Value.IsZero)
            InGameSystem.nextStage = true;

        MissionSystem.Init();
    }

    private void CreateNewGame()
    {
        UserData.mainData.RegionDatas[1] = new RegionData();

        InGameSystem.NextGameStage(Init: true);
        // LoadPlayer has since applied the language held in UserData, so a new game returns to the
        // machine's own.
        SetNativeLanguage();

        PluginSystem.InitMediation(SessionEvents.Install);

        var stage = UserData.mainData.StageData;
        stage.Money.Value = Define.Value("beginning_money_value");
        stage.Power.Value = Define.Value("beginning_power_value");
        UserData.SyncHUDCurrency(-1);
    }

    private void SetNativeLanguage()
    {
        var code = Services.QuorvaneNative.getLocaleCode();
        // A code that equals no member's name, case included, gives the enum's zero value, which
        // is what FirstOrDefault falls back to.
        SetLanguage(Enum.GetValues<Config.Language>().FirstOrDefault(language => language.ToString() == code));
    }

    /// <summary>The order matters: a system may read the ones before it.</summary>
    /// <param name="reloading">A full reload after start-up, which the shop tells apart.</param>
    private void InitEachSystem(bool reloading)
    {
        AbilitySystem.Init();

        ContentsOpenSystem.Init();

        ShopSystem.Init(init: reloading, skipCheckPackage: false);
        DaySystem.Init();

        BuffSystem.Create();

        AdSupplySystem.Init();

        RentalFeeSystem.Init();
        CompanySystem.Init(true);
        ElectricWorkSystem.Init();
        MoodSystem.Init();
        RouletteSystem.Init();
        MassengerSystem.Init();
        PlantSystem.Init();
        DailyQuestSystem.Init();

        InfraSystem.Init();

        RankSystem.Init();
        FactorySystem.Init();

        OneTimeEventSystem.Init(reset: reloading);
        InvestSystem.Init();
        ABTestSystem.Init();
        ManagerCardSystem.Init();

        SeasonalSystem.Init();

        TarotSystem.Init();

        SpecialDaySystem.Init(reset: true);
        AuctionSystem.Init();
        RichAchieveSystem.Init();
    }
}
