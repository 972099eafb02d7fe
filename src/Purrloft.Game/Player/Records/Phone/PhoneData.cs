namespace Purrloft.Player;

/// <summary>The phone's chats and each region's bank.</summary>
public sealed class PhoneData
{
    public OrderedDictionary<int, ChatData> ChatDatas { get; } = [];

    /// <summary>Bank level by region.</summary>
    public OrderedDictionary<int, int> MoneyBankLevel { get; } = [];

    /// <summary>Money limit by region; follows from the bank levels and is not saved.</summary>
    public Dictionary<int, BigInteger> LimitMoneys { get; } = [];

    private readonly Subject<Unit> limitsChanged = new();

    /// <summary>Tells of every computing of the limits, after which a read-out of a full bank may have to change.</summary>
    public Observable<Unit> LimitsChanged => limitsChanged;

    /// <summary>The money limit of the active region.</summary>
    public BigInteger LimitMoney
    {
        get
        {
            if (LimitMoneys.Count == 0)
                Init();
            return LimitMoneys[Game.UserData.CurMode.ActiveRegion];
        }
    }

    /// <summary>Gives the first region its bank, and computes every region's limit.</summary>
    public void Init()
    {
        MoneyBankLevel.TryAdd(1, 1);
        CalcLimitMoney(-1);
    }

    /// <summary>Computes one region's limit or, for a negative region, all of them.</summary>
    public void CalcLimitMoney(int region)
    {
        if (region >= 0)
            LimitMoneys[region] = BankRow(region, MoneyBankLevel.GetValueOrDefault(region, 1)).limit_money;
        else
        {
            LimitMoneys.Clear();
            foreach (var (bankRegion, level) in MoneyBankLevel)
                LimitMoneys[bankRegion] = BankRow(bankRegion, level).limit_money;
        }
        limitsChanged.OnNext(Unit.Default);
    }

    /// <summary>
    /// The row of a region's bank at a level. A level beyond the region's last row, which an older save may hold,
    /// keeps the last row's limit.
    /// </summary>
    public static MoneyLimitInfoData BankRow(int region, int level)
    {
        var banks = Tables.Get<MoneyLimitInfo>();
        var highest = banks.DataList.Last(row => row.region_idx == region).bank_lv;
        return banks.GetData(region, Math.Min(level, highest)) ?? banks.Require(region, 1);
    }

    public void MoneyBankLevelUp()
    {
        var region = Game.UserData.CurMode.ActiveRegion;
        MoneyBankLevel[region]++;
        CalcLimitMoney(region);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableBankLevelup);
    }

    /// <summary>The limit of a reward's region; 0 when none has been computed.</summary>
    public BigInteger GetLimitMoneyByRegion(int rewardRegion) =>
        LimitMoneys.GetValueOrDefault(ProjectUtility.GetInGameRegionByRewardRegion(rewardRegion));
}
