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
        Screen<PageRichAchieve>().From(Saves.FullStage(4)).Do(OnTheWay).Open();
        Screen<PageRichAchieve>("Coast").From(Saves.SecondRegion).Do(OnTheWay).Open();
        Screen<PageRichPointInfo>().From(Saves.FullStage(4)).Do(OnTheWay).Open();
        Screen<PopupWorldMissionOpen>().Open();
        Screen<PopupReward2X>().Open(popup => popup.Set(RewardType.Currency, (int)CurrencyID.Money, 12_000, _ => { }));
    }

    private static void HalfwayThroughTheDay(TestGame game)
    {
        var quests = game.Player.DailyQuestData;
        quests.Quests.ForEach(quest => quest.Value.Value = 2);
        quests.CompleteQuests.Add((int)DailyQuestSystem.QuestType.CompanyLevelUp);
        (quests.DayPoint, quests.WeekPoint) = (45, 130);
        quests.GetDailyRewards.Add(1);
    }

    /// <summary>A house, a car and a few world missions claimed.</summary>
    private static void OnTheWay(TestGame game)
    {
        game.Player.RichAchieveData.isPageInfoShow = true;
        game.Stage.Money.Value = 3_000_000;
        var region = game.Player.CurMode.ActiveRegion;
        var first = Tables.Get<ZoneInfo>().DataList.First(zone => zone.region == region).idx;
        var house = Tables.Get<BuildingInfo>().DataList.First(row => row.zone >= first && row.type == 2).idx;
        WorldMap.HouseRequests.BuyHouse(house);
        WorldMap.HouseRequests.BuyCar(Tables.Get<CarInfo>().DataList.First(car => car.cost_region == region).idx);
        foreach (var mission in RichAchieveSystem.MissionsOf(region).Take(3))
            if (game.Root.RichAchieveSystem.ClaimMission(mission.idx) != Companies.Refusal.None)
                break;
    }

    private static void NearRegionEnd(TestGame game)
    {
        var missions = Tables.Get<MissionInfo>().DataList;
        foreach (var data in game.Stage.Missions.OfType<MissionData>())
            data.Idx = missions.Last(row => row.slot == data.Slot && row.open_stage == 6).order - (data.Slot - 2) * 2;
        game.Stage.MoneySafeData = new() { Count = MoneySafe.DepositsNeeded, Money = 24_500_000 };
        game.Player.Level.Value = 290;
        game.Root.MissionSystem.Init();
    }
}
