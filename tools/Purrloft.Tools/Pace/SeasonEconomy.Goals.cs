using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tools.Pace;

// What a season pays: the milestones of money earned, the skills, the slot machine, and the theme's looks.
internal static partial class SeasonEconomy
{
    private const int Milestones = 20;

    /// <summary>The milestone that the usual player reaches as its season ends; the rest are for keener play.</summary>
    private const double ReachedByTheEnd = 17.5;

    /// <summary>Milestones come quickly at first: the k-th at (k / 17.5)² of the season's play.</summary>
    private const double Front = 2;

    /// <summary>
    /// The share of this model's earnings that the game's own town earned when the office's player played it in its
    /// share of the sittings at a person's pace: 0.4 to 1.0 million in a season where the model, which neither walks,
    /// eats nor sleeps, sells what it left behind at once and never stops to look, earns 10.6 million. The goals follow
    /// the game, a little below a tenth of the model: at a tenth the usual player reached 16 of the 20 and no more,
    /// and the milestones' own money and seconds of selling, come sooner, lift what the town earns after them.
    /// </summary>
    private const double EarnedInTheGame = 0.085;

    /// <summary>Goals without the model, for a game that has not measured its season yet.</summary>
    private static readonly Func<int, double> Unmeasured = step => 40 * Math.Pow(2, step - 1);

    private const int OfficeRegion = 0;
    private const int CurrencyReward = 1;
    private const int Gems = 2;

    /// <summary>Every fifth milestone pays gems; the others the season's coins, books or seconds of selling.</summary>
    public static IEnumerable<SeasonalRewardData> Rewards(IReadOnlyList<BigInteger>? earnedByMinute = null)
    {
        var goals = Goals(earnedByMinute);
        return SeasonThemes.All.SelectMany(theme =>
            Enumerable.Range(1, Milestones).Select(step => Reward(theme, step, goals[step - 1]))
        );
    }

    /// <summary>What the model's player has earned at each milestone's planned moment, rising by at least a unit.</summary>
    private static List<BigInteger> Goals(IReadOnlyList<BigInteger>? earned)
    {
        var goals = new List<BigInteger>();
        for (var step = 1; step <= Milestones; step++)
        {
            var goal = earned is { Count: > 0 }
                ? EarnedInTheGame * EarnedAt(earned, earned.Count * Math.Pow(step / ReachedByTheEnd, Front))
                : Unmeasured(step);
            var rounded = RoundGoal(Math.Max(goal, 10));
            goals.Add(goals.Count > 0 && rounded <= goals[^1] ? goals[^1] + 1 : rounded);
        }
        return goals;
    }

    /// <summary>Money earned after that many minutes of play; past the season, at the pace of its last day.</summary>
    private static double EarnedAt(IReadOnlyList<BigInteger> earned, double minute)
    {
        const int lastDayMinutes = 45;
        if (minute <= earned.Count - 1)
        {
            var at = (int)minute;
            var next = earned[Math.Min(at + 1, earned.Count - 1)];
            return (double)earned[at] + (minute - at) * (double)(next - earned[at]);
        }
        var pace = (double)(earned[^1] - earned[^(lastDayMinutes + 1)]) / lastDayMinutes;
        return (double)earned[^1] + (minute - (earned.Count - 1)) * pace;
    }

    private static SeasonalRewardData Reward(SeasonTheme theme, int step, BigInteger goal)
    {
        var (region, type, idx, value) = (step % 5, step % 2) switch
        {
            (0, _) => (OfficeRegion, CurrencyReward, Gems, 20 * step),
            (_, 1) => (theme.Idx, (int)E_CurrencyType.ArcadeRouletteCoin, theme.Currency(Coin), (5 + step) * Unit),
            _ when step % 4 == 2 => (
                theme.Idx,
                (int)E_CurrencyType.SkillBook_Random,
                theme.Currency(RandomBook),
                Unit * (1 + step / 6)
            ),
            // Seconds of selling, in thousandths.
            _ => (theme.Idx, (int)E_CurrencyType.Money, theme.Currency(Money), (300 + 60 * step) * Unit),
        };
        return new()
        {
            theme = theme.Idx,
            idx = step,
            goal = goal,
            reward_region = [region],
            reward_type = [type],
            reward_idx = [idx],
            reward_value = [value],
        };
    }

    /// <summary>Two significant figures, so that the goals read well on the track.</summary>
    private static BigInteger RoundGoal(double goal)
    {
        var scale = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(goal)) - 1));
        return (BigInteger)(Math.Round(goal / scale) * scale);
    }

    private static readonly ImmutableArray<int> SkillPercents = [108, 116, 124, 132, 140, 150, 160, 170, 185, 200];
    private static readonly ImmutableArray<int> SkillBooks = [2, 3, 4, 5, 6, 8, 10, 12, 15, 0];

    public static IEnumerable<SeasonalSkillInfoData> Skills() =>
        SeasonThemes.All.SelectMany(theme =>
            new (E_SkillBookAbilityType Ability, E_CurrencyType Book, string Title)[]
            {
                (
                    E_SkillBookAbilityType.DecWorkshopCost,
                    E_CurrencyType.SkillBook_IncWorkshopProduction,
                    "str_seasonal_skill_cost"
                ),
                (
                    E_SkillBookAbilityType.IncManagerExpProduction,
                    E_CurrencyType.SkillBook_IncManagerExpProduction,
                    "str_seasonal_skill_exp"
                ),
                (
                    E_SkillBookAbilityType.IncDistributorIncome,
                    E_CurrencyType.SkillBook_IncDistributorIncome,
                    "str_seasonal_skill_income"
                ),
            }.Select(
                (skill, k) =>
                    new SeasonalSkillInfoData
                    {
                        theme = theme.Idx,
                        order = k + 1,
                        title = skill.Title,
                        ability_idx = (int)skill.Ability,
                        ability_value = SkillPercents,
                        need_currency_idx = (int)skill.Book,
                        unlock_currency_value = 1,
                        upgrade_currency_value = SkillBooks,
                    }
            )
        );

    private static readonly ImmutableArray<int> BetMultiples = [1, 2, 5, 10];
    private static readonly ImmutableArray<int> MachineLevelSpins = [30, 100, 300, 800];

    public static IEnumerable<SeasonalRouletteInfoData> Machines() =>
        SeasonThemes.All.Select(theme => new SeasonalRouletteInfoData
        {
            theme = theme.Idx,
            name = "str_seasonal_arcade_name",
            desc = "str_seasonal_arcade_desc",
            multiple = BetMultiples,
            currency_idx_list = [.. SymbolsOf(theme)],
            max_level = MachineLevelSpins.Length + 1,
            upgrade_count = MachineLevelSpins,
        });

    private static IEnumerable<int> SymbolsOf(SeasonTheme theme) =>
        [theme.Currency(Money), theme.Currency(Coin), theme.Currency(RandomBook), theme.Currency(ManagerExp)];

    /// <summary>No particular symbol on a reel.</summary>
    private const int AnySymbol = -1;

    /// <summary>
    /// Three alike pay most, two alike less, and reels that match nothing a little money. Money and experience are
    /// seconds of the town's output, coins and books whole units. The weights sum to 1000.
    /// </summary>
    // csharpier-ignore
    private static readonly ImmutableArray<(int Symbol, int Alike, int Paid, int Ratio, int[] Values)> Prizes =
    [
        (Money, 3, Money, 100, [300, 360, 420, 480, 600]),
        (Coin, 3, Coin, 80, [20, 25, 30, 35, 40]),
        (RandomBook, 3, RandomBook, 40, [1, 1, 2, 2, 3]),
        (ManagerExp, 3, ManagerExp, 80, [120, 150, 180, 210, 240]),
        (Money, 2, Money, 150, [120, 144, 168, 192, 240]),
        (Coin, 2, Coin, 150, [8, 9, 10, 12, 15]),
        (ManagerExp, 2, ManagerExp, 100, [45, 55, 65, 75, 90]),
        (0, 0, Money, 300, [30, 36, 42, 48, 60]),
    ];

    public static IEnumerable<SeasonalRouletteRewardData> MachinePrizes() =>
        SeasonThemes.All.SelectMany(theme =>
            Prizes.Select(
                (prize, k) =>
                    new SeasonalRouletteRewardData
                    {
                        theme = theme.Idx,
                        order = k + 1,
                        match_currency_idx =
                        [
                            .. Enumerable
                                .Range(0, 3)
                                .Select(reel => reel < prize.Alike ? theme.Currency(prize.Symbol) : AnySymbol),
                        ],
                        seasonal_currency_idx = theme.Currency(prize.Paid),
                        reward_value = [.. prize.Values],
                        ratio = prize.Ratio,
                    }
            )
        );

    public static IEnumerable<SeasonalThemeDataData> Themes() =>
        SeasonThemes.All.Select(theme => new SeasonalThemeDataData
        {
            resources_idx = theme.Idx,
            name = $"str_seasonal_theme_{theme.Number}",
            bgm = $"bgm_seasonal_{theme.Idx}",
            icon = $"Seasonal_Theme_Icon_{theme.Idx}",
            bg_img = $"Seasonal_Theme_Banner_{theme.Idx}",
            hud_bg_img = $"Seasonal_Theme_Banner_{theme.Idx}",
        });

    /// <summary>A good meal keeps a worker at full output; a bad mood costs 30 % of it.</summary>
    public static IEnumerable<SeasonalMoodData> Moods() =>
        [
            new()
            {
                mood = (int)E_EmployeeMoodState.Good,
                buff_value = 0,
                buff_name = "str_seasonal_mood_good",
                text = [1, 2, 3, 4, 5, 6, 7, 8],
                text_duration = 4,
                text_cooltime = 9,
                text_ratio = 3000,
                icon = "Icon_Mood_Good",
            },
            new()
            {
                mood = (int)E_EmployeeMoodState.Bad,
                buff_value = 30,
                buff_name = "str_seasonal_mood_bad",
                text = [101, 102, 103, 104, 105, 106, 107, 108],
                text_duration = 4,
                text_cooltime = 6,
                text_ratio = 5000,
                icon = "Icon_Mood_Bad",
            },
        ];
}
