namespace Purrloft.Seasons;

/// <summary>The time away replayed on a copy of the inventory: where it ended, and what grew.</summary>
public sealed class SeasonalOfflineResultData
{
    /// <summary>The simulated inventory, in thousandths; it may fall below 0.</summary>
    public Dictionary<int, BigInteger> OfflineCurrencyResult_PerMile { get; set; } = [];

    /// <summary>For each currency that ended above its starting amount, the difference.</summary>
    public Dictionary<int, BigInteger> OfflineRevenue_PerMile { get; private set; } = [];

    public BigInteger GetHasCurrencyValue_PerMile(int currencyIdx) =>
        OfflineCurrencyResult_PerMile.GetValueOrDefault(currencyIdx);

    public void IncreaseHasCurrency_PerMile(int currencyIdx, BigInteger value) =>
        OfflineCurrencyResult_PerMile[currencyIdx] = GetHasCurrencyValue_PerMile(currencyIdx) + value;

    public void DecreaseHasCurrency_PerMile(int currencyIdx, BigInteger value)
    {
        if (OfflineCurrencyResult_PerMile.TryGetValue(currencyIdx, out var held))
            OfflineCurrencyResult_PerMile[currencyIdx] = held - value;
    }

    public void UpdateOfflineRevenue(IReadOnlyDictionary<int, BigInteger>? originCurrencyMap)
    {
        if (originCurrencyMap is null || originCurrencyMap.Count == 0)
            return;
        OfflineRevenue_PerMile.Clear();
        foreach (var (idx, amount) in OfflineCurrencyResult_PerMile)
        {
            var gain = amount - originCurrencyMap.GetValueOrDefault(idx);
            if (gain > 0)
                OfflineRevenue_PerMile[idx] = gain;
        }
    }
}
