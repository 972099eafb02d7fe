namespace Purrloft.Tools.Pace;

// The coin bank beside the slot machine: a share of every token spent fills it, and the full bank is bought for
// everything it holds. Its level is the player's, over all seasons, so later seasons start on bigger banks.
internal static partial class SeasonEconomy
{
    /// <summary>The first of the store's coin-bank products; level L sells as this plus L - 1.</summary>
    public const int CoinBankProducts = 12201;

    /// <summary>
    /// Tokens each level holds, with the discount mark it shows when full. A spin at the first multiple pays 6 to 10
    /// tokens, so the first bank fills in about 25 spins; each later one holds about half as much again.
    /// </summary>
    // csharpier-ignore
    private static readonly ImmutableArray<(int Capacity, int Sale)> CoinBanks =
    [
        (200, 50),
        (350, 60),
        (550, 65),
        (800, 70),
        (1200, 75),
    ];

    public static IEnumerable<SeasonalCoinBankInfoData> CoinBankLevels() =>
        CoinBanks.Select(
            (bank, k) =>
                new SeasonalCoinBankInfoData
                {
                    level = k + 1,
                    max_coin_count = bank.Capacity,
                    img_1 = $"Seasonal_CoinBank_{k + 1}_1",
                    img_3 = $"Seasonal_CoinBank_{k + 1}_3",
                    shop_special_idx = CoinBankProducts + k,
                    sale = bank.Sale,
                }
        );
}
