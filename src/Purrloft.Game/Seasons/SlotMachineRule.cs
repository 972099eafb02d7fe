using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// A theme's slot machine pays what its reels can show and its flights can land: each prize once by its order, at most
/// three matching symbols among those on the strip, one amount a level, and only currencies that have a counter or the
/// book point on the page; the season's first prize is one of them. Their chances fill the thousand draws exactly: a
/// draw that no prize covers would refuse the spin, and a prize beyond the thousand could never come up.
/// </summary>
public sealed class SlotMachineRule : IContentRule
{
    private const int Reels = 3;
    private const int Draws = 1000;

    private static readonly E_CurrencyType[] Landable =
    [
        E_CurrencyType.Money,
        E_CurrencyType.ManagerExp,
        E_CurrencyType.ArcadeRouletteCoin,
        E_CurrencyType.SkillBook_Random,
        E_CurrencyType.SkillBook_IncWorkshopProduction,
        E_CurrencyType.SkillBook_IncManagerExpProduction,
        E_CurrencyType.SkillBook_IncDistributorIncome,
    ];

    public void Check(ContentCheck check)
    {
        var first = check.Table<Define>().GetData("seasonal_roulette_first_reward")?.value ?? 0;
        foreach (var theme in check.Table<SeasonalInfo>().DataList.Select(row => row.theme).Distinct())
        {
            if (check.Table<SeasonalRouletteInfo>().GetData(theme) is not { } machine)
                continue;
            var prizes = check.Table<SeasonalRouletteReward>().DataList.Where(row => row.theme == theme).ToList();
            var place = $"SeasonalRouletteReward {theme}";
            check.That(
                prizes.Select(row => row.order).Distinct().Count() == prizes.Count,
                $"{place}: two prizes of one order."
            );
            check.That(
                prizes.Sum(row => row.ratio) == Draws && prizes.TrueForAll(row => row.ratio > 0),
                $"{place}: chances that do not share the {Draws} draws."
            );
            check.That(first <= 0 || prizes.Exists(row => row.order == first), $"{place}: no first prize {first}.");
            check.That(
                machine.upgrade_count.Length == machine.max_level - 1,
                $"SeasonalRouletteInfo {theme}: not one spin count a level but the last."
            );
            foreach (var prize in prizes)
                CheckPrize(check, machine, prize, $"{place}, {prize.order}");
        }
    }

    private static void CheckPrize(
        ContentCheck check,
        SeasonalRouletteInfoData machine,
        SeasonalRouletteRewardData prize,
        string place
    )
    {
        var symbols = prize.match_currency_idx;
        check.That(symbols.Length == Reels, $"{place}: not one symbol a reel.");
        check.That(
            symbols.Where(symbol => symbol > 0).All(machine.currency_idx_list.Contains),
            $"{place}: a symbol that the reels do not carry."
        );
        check.That(
            prize.reward_value.Length == machine.max_level && prize.reward_value.All(value => value >= 1),
            $"{place}: not one amount of at least 1 a level."
        );
        var currency = check.Table<SeasonalCurrency>().GetData(prize.seasonal_currency_idx);
        check.That(
            currency is not null && Landable.Contains((E_CurrencyType)currency.type),
            $"{place}: a prize with nowhere to land."
        );
    }
}
