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
