using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tools.Pace;

// What the town asks of the player, and what the season's points buy: four slots of mission chains, the step
// ladder, and the kinds of mission with their texts and symbols.
internal static partial class SeasonEconomy
{
    public const int SlotCoinBuff = 9;
    public const int MissionCoinBuff = 10;

    private const int ChainsPerSlot = 10;
    private const int MissionSlots = 4;

    private const int Open = (int)E_MissionOpenCondition.DirectOpen;
    private const int AfterBuilding = (int)E_MissionOpenCondition.BuildingOpen;
    private const int AfterPrevious = (int)E_MissionOpenCondition.PrevWorkshopIncProdFacilityLevel;

    private const int Construct = (int)E_MissionType.UpgradeWorkshop;
    private const int Spend = (int)E_MissionType.ConsumeCurrency;
    private const int Collect = (int)E_MissionType.GetCurrency;
    private const int RaiseFacility = (int)E_MissionType.UpgradeFacility;
    private const int Workers = (int)E_MissionType.TotalWorkerCount;

    /// <summary>A chain of one kind on one target, its steps' goals, and when it opens.</summary>
    private sealed record Chain(
        int Type,
        int Target,
        int[] Goals,
        int Condition,
        int ConditionValue = 0,
        bool Repeat = false
    );

    /// <summary>The chains of one theme, ten a slot, each slot in the order it shows them.</summary>
    private static Chain[][] Chains(SeasonTheme theme)
    {
        int W(int k) => theme.Building(Workshops[k - 1].Slot);
        int Bench(int k) => W(k) * 10 + 1;
        int Tools(int k) => W(k) * 10 + 2;
        int Dorm(int k) => theme.Building(DormitorySlot + k - 1);
        int C(int slot) => theme.Currency(slot);
        return
        [
            // The buildings, as the town grows along its chain of goods.
            [
                new(Construct, W(1), [1, 2, 3], Open),
                new(Construct, W(2), [1, 2, 3], AfterPrevious, 5),
                new(Construct, Dorm(2), [1, 2], AfterBuilding, W(2)),
                new(Construct, W(3), [1, 2, 3], AfterPrevious, 10),
                new(Construct, theme.Building(RestaurantSlot), [2, 3, 4], Open),
                new(Construct, W(4), [1, 2, 3], AfterPrevious, 10),
                new(Construct, Dorm(3), [1, 2], AfterBuilding, W(4)),
                new(Construct, W(5), [1, 2, 3], AfterPrevious, 15),
                new(Construct, Dorm(1), [2, 3, 4], Open),
                new(Construct, W(6), [1, 2, 3], AfterPrevious, 15),
            ],
            // The workshops' facilities.
            [
                new(RaiseFacility, Bench(1), [5, 10, 20], Open),
                new(RaiseFacility, Tools(1), [5, 10, 20], AfterBuilding, W(1)),
                new(RaiseFacility, Bench(2), [5, 10, 20], AfterBuilding, W(2)),
                new(RaiseFacility, Tools(2), [5, 10, 20], AfterBuilding, W(2)),
                new(RaiseFacility, Bench(3), [5, 15, 30], AfterBuilding, W(3)),
                new(RaiseFacility, Tools(3), [5, 15, 30], AfterBuilding, W(3)),
                new(RaiseFacility, Bench(4), [5, 15, 30], AfterBuilding, W(4)),
                new(RaiseFacility, Tools(4), [5, 15, 30], AfterBuilding, W(4)),
                new(RaiseFacility, Bench(5), [10, 20, 40], AfterBuilding, W(5)),
                new(RaiseFacility, Bench(6), [10, 20, 40], AfterBuilding, W(6)),
            ],
            // Money, goods and the managers' experience, earned and spent; experience counts seconds of production.
            [
                new(Collect, C(Money), [50, 500, 5_000], Open),
                new(Collect, C(ProductSlot(0)), [20, 100, 500], Open),
                new(Spend, C(Money), [300, 3_000, 30_000], Open),
                new(Collect, C(ManagerExp), [60, 300, 900], Open),
                new(Collect, C(ProductSlot(1)), [20, 100, 400], AfterBuilding, W(2)),
                new(Collect, C(Money), [20_000, 100_000, 400_000], Open),
                new(Spend, C(ManagerExp), [120, 600, 1_800], Open),
                new(Collect, C(ProductSlot(2)), [20, 100, 400], AfterBuilding, W(3)),
                new(Spend, C(Money), [200_000, 800_000, 2_000_000], Open),
                new(Collect, C(Money), [1_000_000, 2_000_000], Open, Repeat: true),
            ],
            // The workers, the restaurant's meals and the arcade's coins.
            [
                new(Workers, 0, [2, 3, 5], Open),
                new(Spend, C(Coin), [10, 30, 60], Open),
                new(Workers, 0, [6, 8, 10], Open),
                new(Collect, C(Food), [10, 50, 200], Open),
                new(Spend, C(Coin), [100, 200, 300], Open),
                new(Workers, 0, [12, 14, 16], Open),
                new(Collect, C(Food), [500, 1_000, 2_000], Open),
                new(Spend, C(Coin), [400, 600, 800], Open),
                new(Workers, 0, [18, 20], Open),
                new(Spend, C(Coin), [200], Open, Repeat: true),
            ],
        ];
    }

    /// <summary>Coins for each step of a slot's k-th chain, from 0: later chains ask more and pay more.</summary>
    private static int ChainCoins(int k) => 6 + 2 * k;

    public static IEnumerable<SeasonalMissionInfoData> Missions() =>
        SeasonThemes.All.SelectMany(theme =>
            Chains(theme)
                .SelectMany(
                    (chains, s) =>
                        chains.Select(
                            (chain, k) =>
                                new SeasonalMissionInfoData
                                {
                                    theme = theme.Idx,
                                    idx = (s + 1) * 100 + k + 1,
                                    slot = s + 1,
                                    priority = k + 1,
                                    open_condition = chain.Condition,
                                    open_condition_value = chain.ConditionValue,
                                    type = [chain.Type],
                                    target_idx = [chain.Target > 0 ? chain.Target : 1],
                                    require_value = [.. chain.Goals],
                                    repeat = chain.Repeat ? 1 : 0,
                                    get_coin_value = ChainCoins(k),
                                }
                        )
                )
        );

    /// <summary>
    /// Season points needed for each step of the ladder: a mission earns ten, a gem spent in town one. A player of the
    /// usual sittings claims about 35 missions on the first day and 5 to 15 on each later one, about 120 in all, so
    /// the first claim opens a step and the last steps wait for the season's end.
    /// </summary>
    private static readonly ImmutableArray<int> StepPoints =
    [
        10,
        60,
        130,
        220,
        330,
        450,
        580,
        720,
        850,
        980,
        1_100,
        1_200,
    ];

    private const int StepGems = (int)Config.CurrencyID.Cash;

    public static IEnumerable<SeasonalStepRewardData> StepRewards() =>
        SeasonThemes.All.SelectMany(theme =>
            StepPoints.Select(
                (points, k) =>
                {
                    var rewards = StepReward(theme, k + 1);
                    return new SeasonalStepRewardData
                    {
                        theme = theme.Idx,
                        level = k + 1,
                        misson_count = points,
                        reward_region = [.. rewards.Select(reward => reward.Region)],
                        reward_type = [.. rewards.Select(reward => reward.Type)],
                        reward_idx = [.. rewards.Select(reward => reward.Idx)],
                        reward_value = [.. rewards.Select(reward => reward.Value)],
                    };
                }
            )
        );

    /// <summary>
    /// Coins, books and the cheaper spins of the slot bonus, with gems at every fourth step. The ladder pays no office
    /// money or experience: its seasonal amounts are thousandths, the bonus's seconds too.
    /// </summary>
    private static (int Region, int Type, int Idx, int Value)[] StepReward(SeasonTheme theme, int level)
    {
        (int, int, int, int) Seasonal(E_CurrencyType type, int slot, int value) =>
            (theme.Idx, (int)type, theme.Currency(slot), value);
        (int, int, int, int) Coins(int count) => Seasonal(E_CurrencyType.ArcadeRouletteCoin, Coin, count * Unit);
        (int, int, int, int) Books(E_CurrencyType book, int slot, int count) => Seasonal(book, slot, count * Unit);
        (int, int, int, int) Bonus(int seconds) => Seasonal(E_CurrencyType.SlotCoinBuff, SlotCoinBuff, seconds * Unit);
        (int, int, int, int) Gems(int count) => (OfficeRegion, CurrencyReward, StepGems, count);
        return level switch
        {
            1 => [Coins(20)],
            2 => [Books(E_CurrencyType.SkillBook_Random, RandomBook, 2)],
            3 => [Bonus(1_800)],
            4 => [Coins(40), Gems(20)],
            5 => [Books(E_CurrencyType.SkillBook_IncWorkshopProduction, WorkshopBook, 3)],
            6 => [Coins(60)],
            7 => [Bonus(3_600)],
            8 => [Books(E_CurrencyType.SkillBook_Random, RandomBook, 4), Gems(30)],
            9 => [Coins(80)],
            10 =>
            [
                Books(E_CurrencyType.SkillBook_IncManagerExpProduction, ExpBook, 3),
                Books(E_CurrencyType.SkillBook_IncDistributorIncome, IncomeBook, 3),
            ],
            11 => [Bonus(7_200)],
            _ => [Coins(150), Gems(50)],
        };
    }

    /// <summary>The office's kinds of mission and the town's; the town reads the first as building a workshop.</summary>
    public static IEnumerable<MissionTypeData> MissionTypes() =>
        [
            new()
            {
                type = 1,
                desc = "str_mission_build",
                short_cut = 1,
                symbol_icon = "Icon_Hammer",
            },
            new()
            {
                type = 2,
                desc = "str_mission_contract",
                symbol_icon = "Icon_Contract",
            },
            new()
            {
                type = 3,
                desc = "str_mission_level",
                symbol_icon = "Common_Icon_EXP",
            },
            new()
            {
                type = 4,
                desc = "str_mission_room_item",
                short_cut = 1,
                symbol_icon = "Icon_Desk",
            },
            new()
            {
                type = 5,
                desc = "str_mission_item",
                short_cut = 1,
                symbol_icon = "Icon_Desk",
            },
            new()
            {
                type = 6,
                desc = "str_mission_advert",
                symbol_icon = "HUD_Icon_Ads",
            },
            new()
            {
                type = 7,
                desc = "str_mission_move",
                short_cut = 1,
                symbol_icon = "Icon_Building",
            },
            new()
            {
                type = 8,
                desc = "str_mission_company",
                symbol_icon = "Icon_Briefcase",
            },
            new()
            {
                type = 9,
                desc = "str_mission_grade",
                symbol_icon = "Icon_Medal",
            },
            Town(E_MissionType.ConsumeCurrency, "spend", "Spend"),
            Town(E_MissionType.GetCurrency, "collect", "Collect"),
            Town(E_MissionType.UpgradeWorkshop, "upgrade", "Upgrade"),
            Town(E_MissionType.UpgradeFacility, "facility", "Facility"),
            Town(E_MissionType.TotalWorkerCount, "workers", "Workers"),
        ];

    private static MissionTypeData Town(E_MissionType type, string key, string symbol) =>
        new()
        {
            type = (int)type,
            desc = $"str_seasonal_mission_{key}",
            short_cut = 1,
            symbol_icon = $"Seasonal_Icon_Mission_{symbol}",
        };
}
