using Purrloft.Companies;
using Purrloft.Rewards;
using static Purrloft.Core.Config;

namespace Purrloft.Missions;

/// <summary>What the rows of missions and quests mean for the running game.</summary>
public static class MissionLookups
{
    private const int WeekTrack = 2;

    /// <summary>A quest's entry for a region in which it is not listed; any other entry lists it.</summary>
    private const int HiddenInRegion = -1;

    private static DailyQuestData Quests => Game.UserData.DailyQuestData;

    extension(MissionInfoData mission)
    {
        public MissionSystem.MissionType Kind => (MissionSystem.MissionType)mission.type;

        public MissionTypeData TypeRow => Tables.Get<MissionType>().Require(mission.type);

        public bool PaysMoney =>
            mission is { reward_type: (int)RewardType.Currency, reward_idx: (int)CurrencyID.Money };

        /// <summary>The room where there is work to do for it, open ones first; null if it is about no room.</summary>
        public int? Room(StageData stage) =>
            mission.Kind switch
            {
                MissionSystem.MissionType.BuildOffice => mission.target_idx,
                MissionSystem.MissionType.UpgradeOfficeItem => mission.target_office,
                MissionSystem.MissionType.UpgradeItem => stage
                    .Rooms()
                    .Where(room => LacksItem(room, stage.Offices[room.office], mission))
                    .OrderBy(room => !stage.Offices[room.office].IsOpen.Value)
                    .FirstOrDefault()
                    ?.office,
                _ => null,
            };
    }

    extension(DailyQuestListData quest)
    {
        public DailyQuestSystem.QuestType Kind => (DailyQuestSystem.QuestType)quest.order;

        public bool IsListed =>
            quest.show_region.ElementAtOrDefault(Game.UserData.CurMode.ActiveRegion - 1) != HiddenInRegion
            && quest.Kind switch
            {
                DailyQuestSystem.QuestType.PlantGiveTonic => Game.ContentsOpenSystem.isContentsOpen(
                    ContentsOpenType.plant
                ),
                DailyQuestSystem.QuestType.FactoryOrderComplete or DailyQuestSystem.QuestType.FactoryBuyOrUpgrade =>
                    Game.FactorySystem.isFactoryOpen,
                _ => true,
            };

        public bool IsClaimed => Quests.CompleteQuests.Contains(quest.order);

        public bool IsReady => quest.IsListed && quest.IsDone;

        /// <summary>What the quests' dot asks: done, and shown in the active region by an entry of 1 or more.</summary>
        public bool IsReadyForDot =>
            quest.show_region.ElementAtOrDefault(Game.UserData.CurMode.ActiveRegion - 1) > 0 && quest.IsDone;

        private bool IsDone => !quest.IsClaimed && Quests.Find(quest.order)?.Value.Value >= quest.mission_value;
    }

    extension(DailyQuestRewardData box)
    {
        public bool IsWeekly => box.type == WeekTrack;

        public bool IsPaid => (box.IsWeekly ? Quests.GetWeekRewards : Quests.GetDailyRewards).Contains(box.idx);

        public bool IsReady =>
            !box.IsPaid && (box.IsWeekly ? Quests.WeekPoint : Quests.DayPoint) >= box.need_item_value;

        public int? Plant =>
            box.reward_type.IndexOf((int)RewardType.Plant) is >= 0 and var place ? box.reward_idx[place] : null;

        public bool OwnsPlant => Game.UserData.PlantData.Exists(plant => plant.Idx == box.Plant);

        /// <summary>Whether it pays, or has paid, its replacement for a plant that the player had already.</summary>
        public bool IsReplaced =>
            box.IsPaid ? Quests.GetWeekReplaces.Contains(box.idx) : box.replace_reward_idx > 0 && box.OwnsPlant;

        public List<Rewards.RewardItemData> Contents => RewardRows.Of(box, box.IsReplaced);
    }

    public static QuestData? Find(this DailyQuestData data, int order)
    {
        foreach (var quest in data.Quests)
            if (quest.Idx == order)
                return quest;
        return null;
    }

    private static bool LacksItem(StageOfficeData room, OfficeData office, MissionInfoData mission) =>
        room.Slots()
            .Any(item =>
                item.Type == mission.target_idx && office.LevelOf(item.Type, item.Slot) < mission.target_value
            );
}
