/*
 * Keys the totals in AbilityValues; ability_idx values from the tables are cast straight to these
 * numbers, so renumbering a member would attach rows to another bonus.
 */
namespace Purrloft.Companies;

public sealed partial class AbilitySystem
{
    /// <summary>The permanent bonuses a player can earn; tables name them by these numbers.</summary>
    public enum AbilityType
    {
        /// <summary>
        /// Also fed by the active region's mood buildings, without an ability_idx.
        /// </summary>
        EmployeeMoodUp = 1,
        OfflineTime = 2,
        /// <summary>
        /// Counted in basis points: multi revenue adds 10000, the whole amount once more.
        /// </summary>
        AddReward = 3,
        DirectGivePower = 4,
        AddGem = 5,
        CompanyExpUp = 6,
        AddRewardPer10sec = 7,
        AddInfraRevenue = 8,
        DecreaseUpgradePrice = 9,
        CompanyExpPerUp = 10,
        OfflineValueMulti = 11,
        RouletteAddFreeCnt = 10001,
        RouletteExpenseDec = 10002,
        RouletteLuckyDrawDec = 10003,
        VipBankReceiveCnt = 10101,
        VipBankSaveMaxCnt = 10102,
        VipBankRewardInc = 10103,
        WorldMapBankCoolTimeDec = 10201,
        WorldMapRewardCollect = 10202,
        WorldMapCarHouseExpenseDec = 10203,
        InvestRewardAdd = 10301,
        InvestRewardAddCnt = 10302,
        InvestCooltimeDec = 10303,
        Max = 10304,
    }
}
