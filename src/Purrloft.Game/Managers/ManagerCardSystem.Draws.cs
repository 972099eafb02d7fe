using System.Globalization;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Managers;

// The cards of a box, and the looks and reports that follow a card about.
public sealed partial class ManagerCardSystem
{
    /// <summary>
    /// The cards of one box entry. A reward index of 1 or 2 is a grade, spread over at most <paramref name="maxVariety"/>
    /// managers of that grade; any other index is one manager. The caller grants the entries.
    /// </summary>
    public List<RewardItemData> GetRandomManagers(
        int rewardType,
        int rewardIdx,
        int rewardValue,
        int maxVariety,
        int exceptIdx
    )
    {
        if (!managerByGrade.TryGetValue(rewardIdx, out var grade))
            return Tables.Get<ManagerInfo>().GetData(rewardIdx) is null
                ? []
                : [new(rewardType, rewardIdx, rewardValue, (int)RegionType.None)];

        var maxStage = Player.CurMode.MaxRegionData.StageData.StageIdx;
        var candidates = grade
            .Where(idx => idx != exceptIdx && Tables.Get<ManagerInfo>().Require(idx).unlock_stage <= maxStage)
            .Select(idx => (idx, order: Rng.Value))
            .OrderBy(pair => pair.order)
            .Select(pair => pair.idx)
            .Take(Math.Min(grade.Count, maxVariety))
            .ToList();

        var cards = new List<RewardItemData>();
        var remaining = rewardValue;
        foreach (var (place, idx) in candidates.Index())
        {
            var count = place == candidates.Count - 1 ? remaining : Rng.Range(0, Math.Max(remaining, 1));
            if (count < 1)
                continue;
            cards.Add(new(rewardType, idx, count, (int)RegionType.None));
            remaining -= count;
        }
        return cards;
    }

    public static int GetManagerGrade(int idx) => StatOf(idx)?.grade ?? -1;

    public static SKColor GetManagerGradeColor(int idx) =>
        GetManagerGrade(idx) switch
        {
            (int)ManagerGrade.Premium => GetImageColor("Manager_Grade_Premium"),
            (int)ManagerGrade.Normal => GetImageColor("Manager_Grade_Normal"),
            _ => Palette.White,
        };

    public static string? GetManagerGradeCardIcon(int idx) =>
        GetManagerGrade(idx) switch
        {
            (int)ManagerGrade.Premium => "Dynamic_Icon_Card_Premium",
            (int)ManagerGrade.Normal => "Dynamic_Icon_Card_Normal",
            _ => null,
        };

    public static string GetManagerGradeName(int idx) =>
        StatOf(idx) is { } stat && Tables.Get<ManagerCardGrade>().GetData(stat.grade) is { } grade
            ? Localize.Text(grade.name)
            : "";

    public static string GetOutlineColor(int region) => region == 2 ? "Default_Beige" : "Default_Point";

    /// <summary>The average level of the owned normal cards and of the owned premium ones; 0 for a grade without.</summary>
    public (float Normal, float Premium) GetManagerAverage()
    {
        var (normal, normalCount, premium, premiumCount) = (0, 0, 0, 0);
        foreach (var card in Player.ManagerData)
        {
            if (managerByGrade[(int)ManagerGrade.Normal].Contains(card.ManagerIdx))
                (normal, normalCount) = (normal + card.ManagerLevel.Value, normalCount + 1);
            else if (managerByGrade[(int)ManagerGrade.Premium].Contains(card.ManagerIdx))
                (premium, premiumCount) = (premium + card.ManagerLevel.Value, premiumCount + 1);
        }
        return (Average(normal, normalCount), Average(premium, premiumCount));

        static float Average(int sum, int count) => count == 0 ? 0 : (float)sum / count;
    }

    /// <summary>An average as the stage report writes it.</summary>
    public static string AverageText(float average) => average.ToString("0.####", CultureInfo.InvariantCulture);

    public static void LogManagerUnlock(int idx) =>
        Analytics.Send(
            "m_manager_unlock",
            [
                Analytics.Stage,
                Analytics.MainStage,
                Analytics.Level,
                new("idx", idx),
                new("cnt", Player.ManagerData.Count),
            ]
        );

    public static void LogManagerUpgrade(int idx, int level) =>
        Analytics.Send(
            "m_manager_upgrade",
            [Analytics.Stage, Analytics.MainStage, Analytics.Level, new("idx", idx), new("manager_lv", level)]
        );

    /// <summary>Reports boxes opened by advert or keys; other ways of paying are not reported.</summary>
    public static void LogSuitCasseBuy(int costType, int count)
    {
        const int AdBox = 4;
        const int PremiumKeyBox = 6;
        if (costType is < AdBox or > PremiumKeyBox)
            return;
        Analytics.Send(
            "m_suitcase_buy",
            [
                Analytics.Stage,
                Analytics.MainStage,
                Analytics.Level,
                new("buy_type", costType - AdBox),
                new("cnt", count),
            ]
        );
    }
}
