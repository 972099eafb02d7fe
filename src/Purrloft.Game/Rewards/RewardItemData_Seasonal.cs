using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Rewards;

/// <summary>
/// One reward of a seasonal currency, beside the ordinary ones in the reward lists. Amounts are thousandths of a
/// unit; with <paramref name="isOfflineReward"/>, a currency that counts time holds seconds of it instead.
/// </summary>
/// <param name="res">A big picture; empty for the currency's own icon.</param>
public sealed record RewardItemData_Seasonal(
    int CurrencyIdx,
    BigInteger CurrencyValue_PerMile,
    bool isOfflineReward = false,
    string res = ""
) : IRewardItemData
{
    /// <summary>Seasonal rewards are shown and granted under this region.</summary>
    public const int SeasonalRegion = 10001;

    public string resImg => res;

    public string? Icon => SeasonalTableHelper.GetSeasonalCurrencyData(CurrencyIdx)?.icon;

    /// <summary>What the reward comes to: a time-valued amount is worth what that many seconds of the town yield.</summary>
    public BigInteger Amount_PerMile =>
        (isOfflineReward ? SeasonalHelper.GetSeasonCurrencyType(CurrencyIdx) : E_CurrencyType.None) switch
        {
            E_CurrencyType.Money => SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(Seconds),
            E_CurrencyType.ManagerExp => SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(Seconds),
            _ => CurrencyValue_PerMile,
        };

    /// <summary>How the amount reads on a cell: a duration for a bonus that lasts, else the thousandths text.</summary>
    public string CountText =>
        isOfflineReward && SeasonalHelper.GetSeasonCurrencyType(CurrencyIdx) == E_CurrencyType.SlotCoinBuff
            ? ProjectUtility.GetTimeStringFormattingTwoDigitLong(Seconds)
            : QvUtility.CalculateMoneyToString_PerMile(Amount_PerMile);

    private int Seconds => (int)(CurrencyValue_PerMile / SeasonalHelper.MILE_FACTOR);
}
