using Purrloft.Companies;
using Purrloft.Events.Screens;
using Purrloft.Rewards;
using Purrloft.Rewards.Screens;

namespace Purrloft.Events;

/// <summary>
/// The two wheels of fortune: the daily roulette, with its free spin, its advert on a cooldown, its gem spins and the
/// gauge that leads to a lucky draw; and the roulette of a special one-time event, whose gem price climbs and whose
/// gauge leads to one plant.
/// </summary>
public sealed partial class RouletteSystem
{
    private readonly OrderedDictionary<int, int> RandRatios = [];
    private readonly OrderedDictionary<int, int> LuckyDrawRatios = [];

    public int roulette_ad_cooltime { get; private set; } = 28800;

    /// <summary>The gem price of a daily gem spin, before the bonus that lowers it.</summary>
    public int roulette_need_gem { get; private set; } = 160;

    /// <summary>The spins that fill the gauge, before the bonus that shortens it.</summary>
    public int roulette_lucky_draw_count { get; private set; } = 30;

    /// <summary>The row of the first daily spin ever.</summary>
    public int roulette_confirmed_reward_1 { get; private set; } = 1;

    public int roulette_confirmed_reward_2 { get; private set; } = 1;

    /// <summary>The row of the tenth daily spin ever.</summary>
    public int roulette_confirmed_reward { get; private set; } = 2;

    /// <summary>Seconds until the daily advert spin; 0 while it is there.</summary>
    public ReactiveProperty<int> RemainNextSpin { get; } = new(0);

    private static UserDataSystem Player => Game.UserData;

    private static RouletteData Daily => Player.RouletteData;

    public int FinalRouletteNeedGem() =>
        roulette_need_gem - (int)Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.RouletteExpenseDec);

    public int FinalLuckyDrawCnt() =>
        roulette_lucky_draw_count
        - (int)Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.RouletteLuckyDrawDec);

    /// <summary>Extra free daily spins that the super staff grants.</summary>
    public BigInteger ExtraFreeSpins() =>
        Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.RouletteAddFreeCnt);

    public void Init()
    {
        roulette_ad_cooltime = Define.Value("roulette_ad_cooltime");
        roulette_need_gem = Define.Value("roulette_need_gem");
        roulette_lucky_draw_count = Define.Value("roulette_lucky_draw_count");
        roulette_confirmed_reward_1 = Define.Value("roulette_confirmed_reward_1");
        roulette_confirmed_reward_2 = Define.Value("roulette_confirmed_reward_2");
        roulette_confirmed_reward = Define.Value("roulette_confirmed_reward");
        var rows = Tables.Get<RouletteReward>().DataList;
        BuildRatios(RandRatios, rows.Select(row => row.roulette_ratio));
        BuildRatios(LuckyDrawRatios, rows.Select(row => row.lucky_draw_ratio));
        UpdateOneSeconds();
        Game.GameNotification.UpdateNotification(NotificationCategory.FreeRoulette);
        Game.GameNotification.UpdateNotification(NotificationCategory.RouletteCooltime);
    }

    public void UpdateOneSeconds()
    {
        if (Daily.NextSpinTime != default)
        {
            RemainNextSpin.Value = Math.Max(0, SecondsUntil(Daily.NextSpinTime));
            if (RemainNextSpin.Value < 1)
                Game.GameNotification.UpdateNotification(NotificationCategory.RouletteCooltime);
        }
        if (Special.NextSpinTime != default)
        {
            SpecialDayRemainNextSpin.Value = Math.Max(0, SecondsUntil(Special.NextSpinTime));
            if (SpecialDayRemainNextSpin.Value < 1)
                Game.GameNotification.UpdateNotification(NotificationCategory.SpecialDayRouletteCooltime);
        }
    }

    public int SelectRandomReward() => Draw(RandRatios);

    public int SelectRandomLuckyDrawReward() => Draw(LuckyDrawRatios);

    public void SetNextSpinTime()
    {
        Daily.NextSpinTime = TimeSystem.GetCurTime().AddSeconds(roulette_ad_cooltime);
        RemainNextSpin.Value = roulette_ad_cooltime;
        Game.GameNotification.UpdateNotification(NotificationCategory.RouletteCooltime);
        UpdateOneSeconds();
        Player.Save(false);
    }

    /// <summary>What a daily spin lands on and what it paid.</summary>
    public readonly record struct Spin(int Key, bool IsLucky, bool Replaced)
    {
        /// <summary>The money it paid, which the bank's limit may have cut below the row's; null when it paid none.</summary>
        public BigInteger? Money { get; init; }

        /// <summary>The company experience it paid, for its page; null when the row pays none.</summary>
        public CompanyExpGrant? Exp { get; init; }
    }

    /// <summary>Chooses and pays the row of a daily spin, whatever paid for the spin.</summary>
    public Spin SpinDaily()
    {
        var spins = Player.GetRecordCount(Config.RecordCountKeys.RunRoulette);
        var lucky = Daily.LuckydrawCount >= FinalLuckyDrawCnt();
        var key = spins switch
        {
            0 => roulette_confirmed_reward_1,
            1 => roulette_confirmed_reward_2,
            9 when !OwnsPlantOf(Tables.Get<RouletteReward>().Require(roulette_confirmed_reward)) =>
                roulette_confirmed_reward,
            _ => lucky ? SelectRandomLuckyDrawReward() : SelectRandomReward(),
        };
        var row = Tables.Get<RouletteReward>().Require(key);
        var replaced = row.reward_type.FirstOrDefault() == (int)Config.RewardType.Plant && OwnsPlant(row.reward_idx[0]);
        BigInteger? money = null;
        if (replaced)
            money = Pay(
                row.replace_reward_type,
                row.replace_reward_idx,
                row.replace_reward_region,
                row.replace_reward_value
            );
        else
            for (var i = 0; i < Math.Min(row.reward_type.Length, row.reward_value.Length); i++)
                money =
                    Pay(
                        row.reward_type[i],
                        row.reward_idx.ElementAtOrDefault(i),
                        row.reward_region,
                        row.reward_value[i]
                    ) ?? money;
        // Paid with the spin, as the rest of the row is: the page that shows it comes only once the wheel has stopped.
        var exp =
            !lucky && row.reward_type.FirstOrDefault() == (int)Config.RewardType.CompanyExp
                ? CompanyExpGrant.Grant(
                    ProjectUtility.GetOfflineExpValue(row.reward_region, row.reward_value[0]),
                    row.reward_region
                )
                : null;
        Daily.LuckydrawCount = lucky ? 0 : Daily.LuckydrawCount + 1;
        Player.AddRecordCount(Config.RecordCountKeys.RunRoulette, 1);
        Player.Save(false);
        return new Spin(key, lucky, replaced) { Money = money, Exp = exp };
    }

    /// <summary>Grants one reward of a wheel. Money counts seconds of income; company experience has its page.</summary>
    /// <returns>For money, what the bank let in of it, so that the reward page shows what was paid.</returns>
    private static BigInteger? Pay(int type, int idx, int region, int value)
    {
        if (type == (int)Config.RewardType.CompanyExp || type <= 0)
            return null;
        if (type != (int)Config.RewardType.Currency || idx != (int)Config.CurrencyID.Money)
        {
            Player.SetReward(type, idx, region, value, true, false);
            return null;
        }
        var held = Player.CurMode.StageData.Money;
        var before = held.Value;
        Player.SetReward(type, idx, region, ProjectUtility.GetOfflineValue(region, value), true, false);
        return BigInteger.Max(0, held.Value - before);
    }

    /// <summary>A row with a plant whose plant is owned already; its slot then shows its replacement.</summary>
    public static bool OwnsPlantOf(RouletteRewardData row) =>
        row.reward_type.IndexOf((int)Config.RewardType.Plant) is >= 0 and var at
        && OwnsPlant(row.reward_idx.ElementAtOrDefault(at));

    public static bool OwnsPlant(int plant) => Player.PlantData.Any(owned => owned.Idx == plant);

    private static void BuildRatios(OrderedDictionary<int, int> map, IEnumerable<int> weights)
    {
        map.Clear();
        var sum = 0;
        foreach (var (place, weight) in weights.Index())
        {
            sum += Math.Max(0, weight);
            if (weight > 0)
                map[place] = sum;
        }
    }

    /// <summary>The first place whose running sum passes a number drawn below the total; its 1-based place is its key.</summary>
    private static int Draw(OrderedDictionary<int, int> map)
    {
        if (map.Count == 0)
            return 1;
        var r = Rng.Range(0, map.GetAt(map.Count - 1).Value);
        foreach (var (place, sum) in map)
            if (sum > r)
                return place + 1;
        return map.GetAt(map.Count - 1).Key + 1;
    }

    private static int SecondsUntil(DateTime moment) =>
        (int)Math.Clamp((moment - TimeSystem.GetCurTime()).TotalSeconds, int.MinValue / 2, int.MaxValue / 2);
}
