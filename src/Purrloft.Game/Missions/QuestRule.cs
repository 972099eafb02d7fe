using Kind = Purrloft.Missions.DailyQuestSystem.QuestType;

namespace Purrloft.Missions;

/// <summary>
/// Quests of features still to come stay hidden, the first boxes can be reached without them, and the multiples that
/// labels show are the ones that are paid.
/// </summary>
public sealed class QuestRule : IContentRule
{
    private const int DayTrack = 1;
    private const int Percent = 100;

    /// <summary>Quests whose features may be closed for a long while, or not there at all.</summary>
    private static readonly Kind[] Optional =
    [
        Kind.PlantGiveTonic,
        Kind.RunRoulette,
        Kind.AnyProductPurchase,
        Kind.FactoryOrderComplete,
        Kind.FactoryBuyOrUpgrade,
    ];

    public void Check(ContentCheck check)
    {
        var quests = check.Table<DailyQuestList>();
        foreach (var hidden in (Kind[])[Kind.AnyProductPurchase])
            check.That(
                quests.GetData((int)hidden)?.show_region.All(shown => shown == -1) != false,
                $"Quest {(int)hidden} must stay hidden until its feature exists."
            );

        var always = quests.DataList.Where(quest => !Optional.Contains((Kind)quest.order)).Sum(q => q.reward_value);
        var first = check.Table<DailyQuestReward>().DataList.FirstOrDefault(box => box.type == DayTrack);
        check.That(
            first is null || first.need_item_value <= always,
            "The first day box must be reachable without the optional quests."
        );

        var define = check.Table<Define>();
        check.That(define.GetData("mission_ad_reward_multiple")?.value == 2, "A doubled mission pays twice.");
        check.That(
            define.GetData("mission_slot_3_reward_multiple")?.value == 3,
            "The safe shows and pays three times."
        );
        check.That(
            define.GetData("offline_reward_multiple")?.value is > 0 and var offline && offline % Percent == 0,
            "The offline multiple must be whole hundreds, or the button and the payout disagree."
        );
    }
}
