/*
 * Keeps the systems that the rest of the root drives, each created once with the root. The
 * properties have no setter, so a reload runs InitEachSystem on the same objects, and what a
 * system holds in its fields stays unless something clears it. The order here is that of
 * construction only: AbilitySystem comes after ShopSystem, yet is initialised before it.
 */
namespace Purrloft.Core;

// The systems are constructed in this order, before Game can be read: their work starts in Init.
public sealed partial class GameRoot
{
    public UISystem UISystem { get; } = new();

    public UserDataSystem UserData { get; } = new();

    public Office.InGameSystem InGameSystem { get; } = new();

    public EffectSystem EffectSystem { get; } = new();

    public TimeSystem TimeSystem { get; } = new();

    public TimerSystem TimerSystem { get; } = new();

    public Companies.BuffSystem BuffSystem { get; } = new();

    /// <summary>
    /// Its Create waits until the first mode has loaded; a reload clears it and calls Create again
    /// before the mode changes.
    /// </summary>
    public Badges.GameNotificationSystem GameNotification { get; } = new();

    public Services.PluginSystem PluginSystem { get; } = new();

    public Tutorial.TutorialSystem TutorialSystem { get; } = new();

    public Adverts.AdSupplySystem AdSupplySystem { get; } = new();

    public SceneSystem SceneSystem { get; } = new();

    public Shop.ShopSystem ShopSystem { get; } = new();

    public DaySystem DaySystem { get; } = new();

    public Companies.RentalFeeSystem RentalFeeSystem { get; } = new();

    public Companies.CompanySystem CompanySystem { get; } = new();

    /// <summary>
    /// Stands outside InitEachSystem: ContinueGame calls its Init before the other systems start,
    /// Restart after them.
    /// </summary>
    public Missions.MissionSystem MissionSystem { get; } = new();

    public Companies.EmployeeMoodSystem MoodSystem { get; } = new();

    public Companies.ElectricWorkSystem ElectricWorkSystem { get; } = new();

    public ContentsOpenSystem ContentsOpenSystem { get; } = new();

    public Events.RouletteSystem RouletteSystem { get; } = new();

    public Phone.MassengerSystem MassengerSystem { get; } = new();

    public Companies.AbilitySystem AbilitySystem { get; } = new();

    public Plants.PlantSystem PlantSystem { get; } = new();

    public Missions.DailyQuestSystem DailyQuestSystem { get; } = new();

    public WorldMap.InfraSystem InfraSystem { get; } = new();

    public Missions.RankingSystem RankSystem { get; } = new();

    /// <summary>
    /// Gets both a per-frame update and the one-second tick, and neither while the season is
    /// played.
    /// </summary>
    public Factory.FactorySystem FactorySystem { get; } = new();

    public Events.OneTimeEventSystem OneTimeEventSystem { get; } = new();

    public Companies.InvestSystem InvestSystem { get; } = new();

    public ABTestSystem ABTestSystem { get; } = new();

    public Managers.ManagerCardSystem ManagerCardSystem { get; } = new();

    /// <summary>
    /// The one-second tick reaches it in either mode, the per-frame update only while the season is
    /// played.
    /// </summary>
    public Seasons.SeasonalSystem SeasonalSystem { get; } = new();

    public Tarot.TarotSystem TarotSystem { get; } = new();

    public Events.AuctionSystem AuctionSystem { get; } = new();

    public Events.SpecialDaySystem SpecialDaySystem { get; } = new();

    public Missions.RichAchieveSystem RichAchieveSystem { get; } = new();
}
