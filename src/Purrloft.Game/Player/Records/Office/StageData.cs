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

    public void SetStageIdx(int idx) => StageIdx = idx;

    public void UpgradeStageIdx() => StageIdx++;

    public CompanyData? FindCompany(int companyIdx)
    {
        foreach (var company in Companies)
            if (company.Idx == companyIdx)
                return company;
        return null;
    }

    public void UnlockCompany(int companyIdx)
    {
        if (!UnLockCompanyList.Contains(companyIdx))
            UnLockCompanyList.Add(companyIdx);
    }
}
