namespace Purrloft.Rewards.Screens;

/// <summary>How an experience reward is shared among the tenants of a stage.</summary>
public sealed class ExpShareList : LineBox
{
    private readonly Chip EnableLvUpObj = Theme.Chip("str_reward_exp_levelup", Tone.Gold, "Icon_Upgrade");
    private readonly Widget NothingObj = Theme.Card(
        new CatWidget("Char_Secretary", CatMove.Sad).Height(IconSize.Feature),
        Theme.Body("str_reward_exp_nothing")
    );

    public ExpShareList()
        : base(vertical: true) => this.With(EnableLvUpObj.Hug(), Scroll, NothingObj);

    public ScrollView Scroll { get; } = Theme.Scroll();

    /// <summary>Each rented office takes an equal share, as the grant gives it, but one whose contract has run
    /// out does not receive it.</summary>
    public static (List<CompanyData> Receivers, BigInteger Share) Split(StageData stage, BigInteger exp)
    {
        var rented = stage.Offices.Values.Count(office => office.HasTenant);
        var running = stage.Tenants().Where(tenant => tenant.Office.CompanyEndTime > TimeSystem.GetCurTime());
        return ([.. running.Select(tenant => tenant.Company)], exp / Math.Max(1, rented));
    }

    public void Fill(IEnumerable<CompanyData> companies, Action<ItemCompanyExpUp, CompanyData> fillRow)
    {
        var rows = new List<ItemCompanyExpUp>();
        foreach (var company in companies)
        {
            rows.Add(new ItemCompanyExpUp());
            fillRow(rows[^1], company);
        }
        Scroll.Content.Refill(rows.OrderByDescending(row => row.CanLevelUp).ThenBy(row => row.IsMaxLevel));
        Scroll.Offset = 0;
        Scroll.Active = rows.Count > 0;
        NothingObj.Active = rows.Count == 0;
        EnableLvUpObj.Active = rows.Exists(row => row.CanLevelUp);
    }
}
