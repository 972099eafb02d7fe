/*
 * Registers gallery entries for missions, daily quests and the rich list, each opened on a save
 * that a setup step has moved to a telling point. Most setup methods write progress straight into
 * the player's or the stage's data. OnTheWay instead buys and claims through the game's own
 * requests, and Expect turns a refusal into an exception. Setup runs before the screen opens, so
 * the screen is built from the changed data.
 */
using Purrloft.Adverts.Screens;
using Purrloft.Missions;
using Purrloft.Missions.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Testing.Gallery;

/// <summary>Missions, quests, world missions and the rich list.</summary>
public sealed class MissionsGallery : GallerySet
{
    public MissionsGallery()
    {
        Screen<PopupMission>().From(Saves.FirstTenant).Open();
        Screen<PopupMission>("Late").From(Saves.FullStage(6)).Do(NearRegionEnd).Open();
        Screen<PageDailyQuestList>().From(Saves.FirstTenant).Do(HalfwayThroughTheDay).Open();
        // Both steps run: the quests get their progress first, then the event starts on top of it.
        Screen<PageDailyQuestList>("Event").From(Saves.FirstTenant).Do(HalfwayThroughTheDay).Do(InTheEvent).Open();
        Screen<PageDailyQuestList>("NoPlant")
            .From(Saves.FirstTenant)
            .Do(game => game.Unlock(ContentsOpenType.plant))
            .Do(FirstQuestsClaimed)
            .Open();
        Screen<PageRichAchieve>().From(Saves.FullStage(4)).Do(OnTheWay).Open();
        Screen<PageRichAchieve>("Coast").From(Saves.SecondRegion).Do(OnTheWay).Open();
        Screen<PageRichPointInfo>().From(Saves.FullStage(4)).Do(OnTheWay).Open();
        Screen<PopupWorldMissionOpen>().Open();
        Screen<PopupReward2X>().Open(popup => popup.Set(RewardType.Currency, (int)CurrencyID.Money, 12_000, _ => { }));
    }

    private static void HalfwayThroughTheDay(TestGame game)
    {
        var quests = game.Player.DailyQuestData;
        // Each quest gets the same count whatever its goal, so the rows differ: a goal of 4 stands
        // at half, while a goal of 2 is reached.
        quests.Quests.ForEach(quest => quest.Value.Value = 2);
        quests.CompleteQuests.Add((int)DailyQuestSystem.QuestType.CompanyLevelUp);
        (quests.DayPoint, quests.WeekPoint) = (45, 130);
        quests.GetDailyRewards.Add(1);
    }

    /// <summary>A one-time event runs, so that every quest not yet claimed pays into it.</summary>
    private static void InTheEvent(TestGame game)
    {
        game.UnlockOneTimeEvent();
        game.GreetOneTimeEvent();
        game.Player.SetRecordValue(RecordKeys.FirstOneTimeEvent, 1);
    }

    /// <summary>The quests that head the list claimed, so that the tonic quest stands among the first.</summary>
    private static void FirstQuestsClaimed(TestGame game)
    {
        // Only the list of completed quests changes; the progress counts stay as the save has
        // them.
        var claimed = new[]
        {
            DailyQuestSystem.QuestType.ContractCompany,
            DailyQuestSystem.QuestType.OfficeItemUpgrade,
        };
        foreach (var quest in claimed)
            game.Player.DailyQuestData.CompleteQuests.Add((int)quest);
    }

    /// <summary>The first goals met and claimed, the next one met and waiting, the rest ahead.</summary>
    private static void OnTheWay(TestGame game)
    {
        game.Player.RichAchieveData.isPageInfoShow = true;
        // Money, cash and level are raised before anything is bought, because a purchase refused
        // for want of them would make Expect throw.
        game.Stage.Money.Value = 500_000_000;
        game.Player.Cash.Value = 5_000;
        var region = game.Player.CurMode.ActiveRegion;
        // Four missions are taken and met but only three are claimed below, which leaves the
        // fourth waiting for its claim.
        var missions = RichAchieveSystem.MissionsOf(region).Take(4).ToList();
        var buildings = missions
            .Where(mission => mission.mission_clear_type == (int)E_RichAchieveMissionClearType.building)
            .Select(mission => Tables.Get<BuildingInfo>().Require(mission.mission_clear_value).need_lv);
        // Raises the level to the highest that the buildings need, and never lowers it: needs of
        // 10 and 25 lift level 20 to 25 but leave level 30 alone. Max throws on an empty sequence,
        // so at least one of the four missions must ask for a building.
        game.Player.Level.Value = Math.Max(game.Player.Level.Value, buildings.Max());
        foreach (var mission in missions)
            Meet(mission);
        foreach (var mission in missions.Take(3))
            Expect(game.Root.RichAchieveSystem.ClaimMission(mission.idx), mission);
        // The keys that the bought buildings give fly to their gauge and go.
        game.Wait(seconds: 8);
    }

    /// <summary>
    /// Buys what the mission asks for. Buildings of type 2 go through BuyHouse, and that guarded
    /// arm must stay above the general building arm. Other clear types buy nothing and count as not
    /// refused, so a new type among the first four missions needs its own arm.
    /// </summary>
    private static void Meet(WorldMissionListData mission)
    {
        var goal = mission.mission_clear_value;
        var refusal = (E_RichAchieveMissionClearType)mission.mission_clear_type switch
        {
            E_RichAchieveMissionClearType.car => WorldMap.HouseRequests.BuyCar(goal),
            E_RichAchieveMissionClearType.building when Tables.Get<BuildingInfo>().Require(goal).type == 2 =>
                WorldMap.HouseRequests.BuyHouse(goal),
            E_RichAchieveMissionClearType.building => WorldMap.WorldRequests.BuyBuilding(goal),
            _ => Companies.Refusal.None,
        };
        Expect(refusal, mission);
    }

    /// <summary>
    /// Stops the entry at the first refusal and names the mission, so a screen is not shown from a
    /// half-finished setup.
    /// </summary>
    private static void Expect(Companies.Refusal refusal, WorldMissionListData mission)
    {
        if (refusal != Companies.Refusal.None)
            throw new InvalidOperationException($"World mission {mission.idx}: {refusal}");
    }

    private static void NearRegionEnd(TestGame game)
    {
        var missions = Tables.Get<MissionInfo>().DataList;
        // Points each mission near the last stage 6 row of its slot, shifted by two for each slot
        // away from 2. If the last order is 40, slot 1 gets 42, slot 2 gets 40 and slot 3 gets 38.
        // OfType passes over null entries, and Last throws if a slot has no stage 6 row.
        foreach (var data in game.Stage.Missions.OfType<MissionData>())
            data.Idx = missions.Last(row => row.slot == data.Slot && row.open_stage == 6).order - (data.Slot - 2) * 2;
        // The count equals the deposits needed, so the safe is full.
        game.Stage.MoneySafeData = new() { Count = MoneySafe.DepositsNeeded, Money = 24_500_000 };
        game.Player.Level.Value = 290;
        // Comes last, so that the mission system starts from the indexes, safe and level set
        // above.
        game.Root.MissionSystem.Init();
    }
}
