using static Purrloft.Core.Config;

namespace Purrloft.Tarot;

/// <summary>
/// The deck fills a spread wherever the tarot opens, its odds stay below one in two, and each special card gives
/// something that has a page of details and that its company or car is waiting for. Every card has a picture of its own.
/// </summary>
public sealed class TarotRule : IContentRule
{
    /// <summary>Doubled by a special ticket, a higher rate would make the odds pop-up show more than 100 %.</summary>
    private const int HighestRate = TarotSystem.RateScale / 2;

    private const int SpreadNormals = 5;

    private static readonly string[] Rates =
    [
        "tarot_specialreward_first_draw_rate",
        "tarot_specialreward_second_draw_rate",
        "tarot_specialreward_third_draw_rate",
    ];

    private static readonly RewardType[] Detailed =
    [
        RewardType.Plant,
        RewardType.BuffObjects,
        RewardType.Company,
        RewardType.Car,
    ];

    public void Check(ContentCheck check)
    {
        var define = check.Table<Define>();
        foreach (var rate in Rates)
            check.That(define.GetData(rate)?.value <= HighestRate, $"Define {rate} must be at most {HighestRate}.");

        // The tarot can open while the player is still on the first stage.
        var cards = check.Table<TarotRewardInfo>().DataList;
        var free = cards.Where(card => card is { open_stage: <= 1, shop_package_idx: <= 0 }).ToList();
        check.That(
            free.Count(card => card.idx < TarotSystem.FirstSpecialIdx) >= SpreadNormals
                && free.Any(card => card.idx > TarotSystem.FirstSpecialIdx),
            $"TarotRewardInfo: the first stage must deal {SpreadNormals} normal cards and a special one."
        );

        // Cards that pay alike tell themselves apart by their own pictures.
        foreach (var card in cards)
            check.Sprite(Art.TarotEmblemArt.Name(card.idx), $"TarotRewardInfo {card.idx}");
        foreach (var card in cards.Where(card => card.idx >= TarotSystem.FirstSpecialIdx))
            CheckSpecial(check, card);
    }

    private static void CheckSpecial(ContentCheck check, TarotRewardInfoData card)
    {
        var name = $"TarotRewardInfo {card.idx}";
        check.That(
            card.idx > TarotSystem.FirstSpecialIdx,
            $"{name}: a special card above 1000 is the one recorded as won."
        );
        check.That(Detailed.Contains((RewardType)card.reward_type), $"{name}: a special card gives what has details.");
        if (card.reward_type == (int)RewardType.Company)
            check.That(
                check.Table<CompanyInfo>().GetData(card.reward_idx) is { region: 1 } company
                    && company.need_tarot_reward == card.idx,
                $"{name}: its company must be of the first region and wait for this card."
            );
        if (card.reward_type == (int)RewardType.Plant)
            check.That(
                check.Table<PlantInfo>().GetData(card.reward_idx) is not null,
                $"{name}: its plant must be one of the plant table."
            );
        if (card.reward_type == (int)RewardType.Car)
            check.That(
                check.Table<CarInfo>().GetData(card.reward_idx) is { building_idx: < 0 },
                $"{name}: its car must be one that no market sells."
            );
    }
}
