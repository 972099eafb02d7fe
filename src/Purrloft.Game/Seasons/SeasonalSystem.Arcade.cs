using Purrloft.Core;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The arcade's slot machine: a spin, its prize draw, the statue's books, the machine's levels and the bet.
public sealed partial class SeasonalSystem
{
    /// <summary>Draws out of a thousand: a ratio of 10 is one per cent.</summary>
    private const int RouletteDraws = 1000;

    private const int ReelCount = 3;

    /// <summary>
    /// One spin at a multiple of the price. Its prize waits in the delayed store, at <paramref name="delayRewardMapIndex"/>,
    /// until the page's flight pays it; the statue's books are paid at once and handed to <paramref name="statueCb"/>.
    /// </summary>
    /// <returns>The order of the prize drawn; 0 when no spin happened, and then nothing was charged.</returns>
    public int ReqPlayArcadeRoulette(
        int multipleValue,
        out int delayRewardMapIndex,
        out Dictionary<int, BigInteger>? getRewards,
        Action<Dictionary<int, BigInteger>>? statueCb
    )
    {
        delayRewardMapIndex = -1;
        getRewards = null;
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return 0;
        var machine = stage.ArcadeMachineData;
        var price = SeasonalTableHelper.FINAL_ARCADE_ROULETTE_NEED_COIN * multipleValue * SeasonalHelper.MILE_FACTOR;
        if (!SeasonalHelper.IsEnoughHasCurrency_PerMile(E_CurrencyType.ArcadeRouletteCoin, price))
        {
            ProjectUtility.GotoInsufficientShop(Config.CurrencyID.Cash);
            return 0;
        }

        if (DrawRouletteOrder(machine) is not (var order and > 0))
            return 0;
        if (SeasonalTableHelper.GetSeasonalRouletteRewardTable(order) is not { seasonal_currency_idx: >= 0 } row)
            return 0;
        if (machine.Level - 1 < 0 || machine.Level - 1 >= row.reward_value.Length)
            return 0;
        if (SeasonalTableHelper.GetSeasonalCurrencyData(row.seasonal_currency_idx) is not { } currency)
            return 0;

        getRewards = RoulettePrize(
            row.seasonal_currency_idx,
            currency.type,
            row.reward_value[machine.Level - 1],
            multipleValue
        );
        machine.AddRouletteCount(multipleValue);
        delayRewardMapIndex = InsertDelayedCurrencyInventory_PerMile(getRewards);
        SeasonalHelper.DecreaseHasCurrency_PerMile(E_CurrencyType.ArcadeRouletteCoin, price);
        PayStatueBooks(multipleValue, statueCb);
        Game.UserData.Save(false);

        var reels = row.match_currency_idx;
        var allMatch = reels.Length == ReelCount && reels[0] >= 1 && reels.All(symbol => symbol == reels[0]);
        SeasonalLogHelper.SendAnalytics_SeasonalUseArcadeMachine(multipleValue, allMatch, order);
        return order;
    }

    /// <summary>The season's very first spin pays the fixed prize; every other one draws.</summary>
    private int DrawRouletteOrder(SeasonalArcadeMachineData machine)
    {
        if (machine.bReceivedFirstFixedReward)
            return PickArcadeRouletteRewardIdx();
        machine.bReceivedFirstFixedReward = true;
        var fixedOrder = Define.Value("seasonal_roulette_first_reward");
        return fixedOrder > 0 ? fixedOrder : PickArcadeRouletteRewardIdx();
    }

    /// <summary>Money and experience are seconds of the town's output; a random book is drawn into the season's kinds.</summary>
    private Dictionary<int, BigInteger> RoulettePrize(int currencyIdx, int currencyType, int value, int multiple)
    {
        var prize = new Dictionary<int, BigInteger>();
        switch ((E_CurrencyType)currencyType)
        {
            case E_CurrencyType.Money:
                prize[currencyIdx] = SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(value) * multiple;
                break;
            case E_CurrencyType.ManagerExp:
                prize[currencyIdx] = SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(value) * multiple;
                break;
            case E_CurrencyType.SkillBook_Random:
                foreach (var (kind, count) in PickRandomSkillBooks(value * multiple) ?? [])
                    prize[SeasonalHelper.GetSeasonCurrencyIdx(kind)] = (BigInteger)count * SeasonalHelper.MILE_FACTOR;
                break;
            default:
                prize[currencyIdx] = value * multiple * SeasonalHelper.MILE_FACTOR;
                break;
        }
        return prize;
    }

    /// <summary>While the bought statue's buff lasts, every so many multiples spun pay skill books at once.</summary>
    private void PayStatueBooks(int multiple, Action<Dictionary<int, BigInteger>>? statueCb)
    {
        if (SeasonalHelper.SeasonalShopData is not { } shop || !shop.IsStatueActive.Value)
            return;
        if (shop.StatueBuyTime == default)
            return;
        if ((Now - shop.StatueBuyTime).TotalSeconds > seasonal_statue_buff_duration)
        {
            shop.StatueBuyTime = default;
            return;
        }
        var books = new Dictionary<int, BigInteger>();
        shop.StatueSlotCount += multiple;
        if (seasonal_statue_buff_slot_count > 0 && shop.StatueSlotCount >= seasonal_statue_buff_slot_count)
        {
            var rewards = shop.StatueSlotCount / seasonal_statue_buff_slot_count;
            shop.StatueSlotCount %= seasonal_statue_buff_slot_count;
            foreach (var (kind, count) in PickRandomSkillBooks(rewards * seasonal_statue_buff_reward_skill_book) ?? [])
            {
                var idx = SeasonalHelper.GetSeasonCurrencyIdx(kind);
                var amount = (BigInteger)count * SeasonalHelper.MILE_FACTOR;
                books[idx] = amount;
                SeasonalHelper.IncreaseHasCurrency_PerMile(idx, amount);
            }
        }
        statueCb?.Invoke(books);
    }

    /// <summary>One draw out of a thousand; -1 when the theme's ratios leave the number uncovered.</summary>
    public int PickArcadeRouletteRewardIdx()
    {
        var r = Rng.Range(0, RouletteDraws);
        foreach (var (order, range) in SeasonalTableHelper.ArcadeRouletteProbabilityMap)
            if (range.Key <= r && r < range.Value)
                return order;
        return -1;
    }

    /// <summary>That many skill books of the season's own kinds, never the random kind; null for fewer than one.</summary>
    public Dictionary<E_CurrencyType, int>? PickRandomSkillBooks(int peekCount) =>
        SeasonalHelper.PickRandomSkillBooks(peekCount);

    /// <summary>Spends the spins that the level needs; what is spun beyond them counts toward the next.</summary>
    public bool ReqArcadeMachineLevelUp()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return false;
        var machine = stage.ArcadeMachineData;
        if (Tables.Get<SeasonalRouletteInfo>().GetData(stage.SeasonThemeIdx) is not { } info || machine.IsMaxLevel)
            return false;
        if (machine.Level - 1 < 0 || machine.Level - 1 >= info.upgrade_count.Length)
            return false;
        var need = info.upgrade_count[machine.Level - 1];
        if (machine.RouletteCount < need)
            return false;
        machine.RouletteCount -= need;
        machine.Level += 1;
        Game.UserData.Save(false);
        SeasonalLogHelper.SendAnalytics_SeasonalArcadeMachineLevelUp(machine.Level);
        return true;
    }

    /// <summary>The bet is kept with the machine and written with the next save.</summary>
    public void ReqArcadeMachineMultipleValueChange(int multipleBettingValue)
    {
        if (SeasonalHelper.SeasonalStageData is { } stage)
            stage.ArcadeMachineData.BettingMultipleValue = multipleBettingValue;
    }
}
