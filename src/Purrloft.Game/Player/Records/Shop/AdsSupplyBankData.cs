namespace Purrloft.Player;

/// <summary>Advert money put aside to collect later.</summary>
public sealed class AdsSupplyBankData
{
    public BigInteger CollectMoney { get; set; }

    /// <summary>Deposits since the daily reset.</summary>
    public int SaveCnt { get; set; }
}
