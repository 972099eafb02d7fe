using Purrloft.Art;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tools.Pace;

// The coin ranking: its rivals, how their scores grow, and what each place pays. A spin scores its multiple, so a
// player's score is the coins spent in the ranking over the price of a spin at a multiple of one.
internal static partial class SeasonEconomy
{
    /// <summary>
    /// Coins that a free player who plays the usual sittings spends on the slot machine in a ranking's day, as `pace`
    /// measured it in the main run: first scores of 46 to 86 spins, on the first day's burst of coins.
    /// </summary>
    private const int FreeCoinsSpentPerDay = 850;

    /// <summary>The price of one spin at a multiple of one, as the table of constants sets it.</summary>
    private const int CoinsPerSpin = 10;

    /// <summary>
    /// The retry starts a day and a half into the season, once the first day's burst of coins from the first missions,
    /// steps and milestones is spent: the usual player scored about a quarter of its first ranking's score there.
    /// </summary>
    private const double RetryScoreGrowth = 0.25;

    /// <summary>
    /// Each rival's final score as a share of the usual one, from the leader down, with its curve. The first score
    /// spreads from about half the usual one to all of it, with how many coins the first day's missions, steps and
    /// milestones bring: the second rival stays above the best of it and the fourth below the least, so that the usual
    /// player finishes third or fourth whichever day it had, and the third rival between decides which.
    /// </summary>
    // csharpier-ignore
    private static readonly ImmutableArray<(double Low, double High, E_RankGraphType Type, E_RankGraphPower Power)> RankRivals =
    [
        (2.6, 3.4, E_RankGraphType.EaseOut, E_RankGraphPower.Quadratic),
        (1.3, 1.7, E_RankGraphType.EaseInOut, E_RankGraphPower.Cubic),
        (0.6, 0.8, E_RankGraphType.EaseLinear, E_RankGraphPower.Linear),
        (0.25, 0.35, E_RankGraphType.EaseIn, E_RankGraphPower.Quadratic),
        (0.1, 0.18, E_RankGraphType.EaseOutIn, E_RankGraphPower.Cubic),
    ];

    /// <summary>
    /// The retry's rivals. Its score spreads widely, from half to nearly three times the usual one, with the coins
    /// that the day after the first ranking happens to bring: the second rival stays above the best of it and the
    /// fourth below the least, so that the usual player finishes third or fourth whichever day it had.
    /// </summary>
    // csharpier-ignore
    private static readonly ImmutableArray<(double Low, double High, E_RankGraphType Type, E_RankGraphPower Power)> RetryRivals =
    [
        (4.0, 5.0, E_RankGraphType.EaseOut, E_RankGraphPower.Quadratic),
        (3.0, 3.5, E_RankGraphType.EaseInOut, E_RankGraphPower.Cubic),
        (0.9, 1.2, E_RankGraphType.EaseLinear, E_RankGraphPower.Linear),
        (0.25, 0.35, E_RankGraphType.EaseIn, E_RankGraphPower.Quadratic),
        (0.1, 0.2, E_RankGraphType.EaseOutIn, E_RankGraphPower.Cubic),
    ];

    private static readonly E_RankType[] RankTypes = [E_RankType.Slot, E_RankType.SlotRetry];

    private static int UsualScore(E_RankType type) =>
        (int)(FreeCoinsSpentPerDay / CoinsPerSpin * (type == E_RankType.SlotRetry ? RetryScoreGrowth : 1));

    public static IEnumerable<Quorvane.SeasonalRankInfoData> RankCurves() =>
        SeasonThemes.All.SelectMany(theme =>
            RankTypes.SelectMany(
                (type, t) =>
                    (type == E_RankType.SlotRetry ? RetryRivals : RankRivals).Select(
                        (rival, k) =>
                            new Quorvane.SeasonalRankInfoData
                            {
                                theme = theme.Idx,
                                idx = t * RankRivals.Length + k + 1,
                                rank_type = (int)type,
                                rank = k + 1,
                                end_point_min = Math.Max(1, (int)Math.Round(rival.Low * UsualScore(type))),
                                end_point_max = Math.Max(1, (int)Math.Round(rival.High * UsualScore(type))),
                                progress_type = (int)rival.Type,
                                progress_power = (int)rival.Power,
                            }
                    )
            )
        );

    /// <summary>Four clubs of five: a ranking of six never draws all from one.</summary>
    private const int RivalsPerGroup = 5;

    public static IEnumerable<Quorvane.SeasonalRankCharData> RankCharacters() =>
        Enumerable
            .Range(1, CatLooks.SeasonalRivals)
            .Select(number => new Quorvane.SeasonalRankCharData
            {
                idx = number,
                group = (number - 1) / RivalsPerGroup + 1,
                type = 1,
                npc_name = $"str_seasonal_rank_npc_{number}",
                npc_img = CatLooks.Face(CatLooks.SeasonalRival(number)),
            });

    private const int OfficeGems = 2;

    /// <summary>Gems, coins and random books by place: the first three, then the fourth to the sixth.</summary>
    // csharpier-ignore
    private static readonly ImmutableArray<(int High, int Low, int Gems, int Coins, int Books)> PlacePrizes =
    [
        (1, 1, 150, 60, 3),
        (2, 2, 80, 40, 2),
        (3, 3, 40, 25, 1),
        (4, 6, 10, 15, 0),
    ];

    public static IEnumerable<Quorvane.SeasonalRankRewardData> RankRewards() =>
        SeasonThemes.All.SelectMany(theme =>
            RankTypes.SelectMany(
                (type, t) =>
                    PlacePrizes.Select(
                        (prize, k) =>
                        {
                            List<(int Region, int Type, int Idx, int Value)> rewards =
                            [
                                (OfficeRegion, CurrencyReward, OfficeGems, prize.Gems),
                                (
                                    theme.Idx,
                                    (int)E_CurrencyType.ArcadeRouletteCoin,
                                    theme.Currency(Coin),
                                    prize.Coins * Unit
                                ),
                            ];
                            if (prize.Books > 0)
                                rewards.Add(
                                    (
                                        theme.Idx,
                                        (int)E_CurrencyType.SkillBook_Random,
                                        theme.Currency(RandomBook),
                                        prize.Books * Unit
                                    )
                                );
                            return new Quorvane.SeasonalRankRewardData
                            {
                                theme = theme.Idx,
                                idx = t * PlacePrizes.Length + k + 1,
                                rank_type = (int)type,
                                rank_img = SeasonGrade(prize.High),
                                rank_high = prize.High,
                                rank_low = prize.Low,
                                reward_region = [.. rewards.Select(reward => reward.Region)],
                                reward_type = [.. rewards.Select(reward => reward.Type)],
                                reward_idx = [.. rewards.Select(reward => reward.Idx)],
                                reward_value = [.. rewards.Select(reward => reward.Value)],
                            };
                        }
                    )
            )
        );

    private static string SeasonGrade(int place) => $"Seasonal_Icon_Rank_Grade_{place}";
}
