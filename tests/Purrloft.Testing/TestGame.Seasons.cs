using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>
    /// Reads the notice of the season that runs, which a game with seasons open greets the player with, and waits
    /// for the theme's picture to land on the office HUD's season button.
    /// </summary>
    public void PassSeasonNotice()
    {
        Tap(WaitForScreen<PopupSeasonalOpen>().ConfirmBtn);
        WaitUntil(() => Hud.SeasonalEnterButton.Active, timeout: 10);
    }

    /// <summary>
    /// Brings up every button that the town's left column may show at once: the skills, both bonuses running and a
    /// cat in a bad mood.
    /// </summary>
    public void FillTownLeftColumn()
    {
        Hold(E_CurrencyType.SkillBook_IncWorkshopProduction, 1_000);
        Town.SlotCoinBuffEndTime = Now.AddMinutes(42);
        Town.MissionBuffEndTime = Now.AddHours(5);
        Season.UpdateOneSeconds();
        Town.WorkerDataMap.Values.First(worker => worker.bActiveWorker).MoodState.Value = E_EmployeeMoodState.Bad;
        Town.OnChangedAnyWorkerMoodState.OnNext(Unit.Default);
    }
}
