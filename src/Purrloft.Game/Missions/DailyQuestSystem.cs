/*
 * Counts the day's quests, turns finished ones into points and pays the boxes that the points
 * reach. Init adds missing counters, watches the offices for new contracts and runs any reset that
 * is due; UpdateOneSeconds repeats the reset check and the countdown. AddQuest raises a counter,
 * CompleteQuest adds a quest's points to both tracks, and GetDailyReward pays a box. They share
 * the saved DailyQuestData, from which MissionLookups works out what is ready.
 */
using Purrloft.Companies;
using Purrloft.Services;

namespace Purrloft.Missions;

/// <summary>The day's to-do list. Its points fill a day track and a week track, whose boxes pay the rewards.</summary>
public sealed partial class DailyQuestSystem
{
    private readonly CompositeDisposable disposables = [];

    /// <summary>
    /// The numbers are the order values of DailyQuestList and the keys of the saved counters, so
    /// renumbering one would tie it to another quest's progress.
    /// </summary>
    public enum QuestType
    {
        OfficeItemUpgrade = 1,
        CompanyLevelUp = 2,
        PlantGiveTonic = 3,
        AdsupplyView = 4,
        GetDailyQuestPoint = 5,
        AnyAdsView = 6,
        RunRoulette = 7,
        AnyProductPurchase = 8,
        ContractCompany = 9,
        FactoryOrderComplete = 10,
        FactoryBuyOrUpgrade = 11,
        GameConnectionDuration = 12,
    }

    /// <summary>Whether a quest or a box waits. Asked every second, so it allocates nothing.</summary>
    public static bool HasClaim
    {
        get
        {
            // IsReadyForDot wants a region entry above 0 and does not ask whether the feature is
            // open, so the dot and CompleteQuest, which uses IsReady, can differ.
            foreach (var quest in Tables.Get<DailyQuestList>().DataList)
                if (quest.IsReadyForDot)
                    return true;
            foreach (var box in Tables.Get<DailyQuestReward>().DataList)
                if (box.IsReady)
                    return true;
            return false;
        }
    }

    private static DailyQuestData Data => Game.UserData.DailyQuestData;

    public void Init()
    {
        // Drops the subscriptions of an earlier Init, or each contract would count twice.
        disposables.Clear();
        foreach (var quest in Tables.Get<DailyQuestList>().DataList.Where(quest => Data.Find(quest.order) is null))
            Data.Quests.Add(new QuestData(quest.order, 0));
        // Skip(1) passes over the value that each office already has on subscribing, so old
        // contracts do not count again. An index of 0 or less is no contract.
        foreach (var office in Game.UserData.CurMode.StageData.Offices.Values)
            disposables.Add(
                office
                    .CompanyIdx.Skip(1)
                    .Where(company => company > 0)
                    .Subscribe(_ => AddQuest(QuestType.ContractCompany))
            );

        RunDueResets();
        CountDown();
        Game.GameNotification.UpdateNotification(NotificationCategory.DailyQuestReward);
    }

    public void UpdateOneSeconds()
    {
        RunDueResets();
        CountDown();
        // One call counts as one second, until the quest is claimed. As resets run first, the
        // first tick of a new day already counts for that day.
        if (!Data.CompleteQuests.Contains((int)QuestType.GameConnectionDuration))
            AddQuest(QuestType.GameConnectionDuration);
    }

    /// <summary>
    /// A type without a counter is ignored. The counter has no upper limit, as readiness only asks
    /// whether it has reached mission_value.
    /// </summary>
    public void AddQuest(QuestType type)
    {
        if (Data.Find((int)type) is not { } quest)
            return;
        quest.Value.Value++;
        OnChanged();
    }

    public Refusal CompleteQuest(int quest)
    {
        if (Tables.Get<DailyQuestList>().GetData(quest) is not { IsReady: true } row)
            return Refusal.Unavailable;

        Report("m_daily_request", quest);
        Data.CompleteQuests.Add(quest);
        Data.DayPoint += row.reward_value;
        Data.WeekPoint += row.reward_value;
        // Counts claims, not points: a quest worth 20 points raises this counter by 1.
        AddQuest(QuestType.GetDailyQuestPoint);
        OnChanged();
        return Refusal.None;
    }

    /// <summary>Pays a box of either track. Its money and experience count seconds of income.</summary>
    public Refusal GetDailyReward(int reward)
    {
        if (Tables.Get<DailyQuestReward>().GetData(reward) is not { IsReady: true } box)
            return Refusal.Unavailable;

        // Read before the box is marked paid and before anything is granted. Once paid, IsReplaced
        // looks only in GetWeekReplaces, and a plant just granted would look like one owned
        // before.
        var contents = box.Contents;
        if (box.IsReplaced)
            Data.GetWeekReplaces.AddUnique(reward);
        (box.IsWeekly ? Data.GetWeekRewards : Data.GetDailyRewards).Add(reward);
        Report("m_daily_reward", reward);
        contents.ForEach(item => item.Grant());
        OnChanged();
        return Refusal.None;
    }

    private static void OnChanged()
    {
        Game.GameNotification.UpdateNotification(NotificationCategory.DailyQuestReward);
        Game.UserData.Save(false);
    }

    private static void Report(string name, int idx) =>
        Analytics.Send(
            name,
            new("stage", Game.UserData.CurMode.StageData.StageIdx + 1),
            Analytics.MainStage,
            Analytics.Level,
            new("idx", idx)
        );
}
