namespace Purrloft.Player;

/// <summary>A region's office building: its currencies, rooms, tenants and missions.</summary>
public sealed class StageData
{
    public const int MissionSlots = 3;

    public ReactiveProperty<BigInteger> Money { get; } = new();
    public ReactiveProperty<int> Power { get; } = new();

    /// <summary>Rich points.</summary>
    public ReactiveProperty<int> Point { get; } = new();

    /// <summary>Rooms by office number.</summary>
    public OrderedDictionary<int, OfficeData> Offices { get; } = [];
    public int StageIdx { get; set; } = 1;
    public List<int> UnLockCompanyList { get; } = [];

    /// <summary>The candidates on offer for a contract.</summary>
    public List<int> CompanyList { get; } = [];

    /// <summary>Every company ever contracted here; a record is never removed.</summary>
    public ObservableList<CompanyData> Companies { get; } = [];
    public MissionData?[] Missions { get; set; } = new MissionData?[MissionSlots];
    public MoneySafeData MoneySafeData { get; set; } = new();
    public InvestData InvestData { get; set; } = new();
    public List<InvestData> AbilityInvestData { get; } = [];

    /// <summary>When the running stage began; the empty date before the first one.</summary>
    public DateTime StageStartTime
    {
        get => new(Math.Max(0, Game.UserData.GetRecordValue(StartTimeKey)));
        set => Game.UserData.SetRecordValue(StartTimeKey, value.Ticks);
    }

    /// <summary>Seconds played since the stage began, in any mode; -1 before the first is counted.</summary>
    public long StagePlayTime
    {
        get => Game.UserData.GetRecordValue(Config.RecordKeys.StagePlayTime);
        set => Game.UserData.SetRecordValue(Config.RecordKeys.StagePlayTime, value);
    }

    /// <summary>The part of <see cref="StagePlayTime"/> spent in the office mode.</summary>
    public long MainStagePlayTime
    {
        get => Game.UserData.GetRecordValue(Config.RecordKeys.MainStagePlayTime);
        set => Game.UserData.SetRecordValue(Config.RecordKeys.MainStagePlayTime, value);
    }

    private static Config.RecordKeys StartTimeKey =>
        Game.CurGameType == GameType.Event ? Config.RecordKeys.EventStageStartTime : Config.RecordKeys.StageStartTime;

    public CompanyData? FindCompany(int companyIdx)
    {
        foreach (var company in Companies)
            if (company.Idx == companyIdx)
                return company;
        return null;
    }

    /// <summary>The office that a company rents.</summary>
    public OfficeData? FindOfficeOf(int companyIdx)
    {
        foreach (var (_, office) in Offices)
            if (office.CompanyIdx.Value == companyIdx)
                return office;
        return null;
    }

    /// <summary>Each rented office with its company, also where the contract has ended.</summary>
    public IEnumerable<(OfficeData Office, CompanyData Company)> Tenants()
    {
        foreach (var office in Offices.Values)
            if (office.HasTenant && FindCompany(office.CompanyIdx.Value) is { } company)
                yield return (office, company);
    }

    public void UnlockCompany(int companyIdx) => UnLockCompanyList.AddUnique(companyIdx);
}
