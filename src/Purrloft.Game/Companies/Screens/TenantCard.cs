/*
 * Shows an office's tenant with its experience gauge and top-level mark; Set looks the company up
 * by the office and returns it, so the pop-ups need no lookup of their own.
 */
namespace Purrloft.Companies.Screens;

/// <summary>The tenant of an office, with its progress.</summary>
public sealed class TenantCard : Widget
{
    private readonly CompanyExpGauge CompanyExpProgress = new();
    private readonly Chip MaxLevelobj = Theme.Chip("str_company_top_level", Tone.Gold, "Icon_Trophy");
    private readonly CompanyHeader Header;

    public TenantCard()
    {
        Header = new CompanyHeader(Row(CompanyExpProgress.Grow(), MaxLevelobj));
        this.With(Theme.Card(Header));
    }

    /// <summary>Answers the company that it shows.</summary>
    public CompanyInfoData Set(int office)
    {
        var stage = Game.UserData.CurMode.StageData;
        // Require is asked for the office's company, so the office should have a tenant when Set
        // is called.
        var info = Tables.Get<CompanyInfo>().Require(stage.Offices[office].CompanyIdx.Value);
        var tenant = stage.FindCompany(info.idx);
        Header.Set(info);
        CompanyExpProgress.Show(tenant);
        // A company without a record in the stage counts as below its top level.
        MaxLevelobj.Active = tenant?.IsMaxLevel() == true;
        return info;
    }
}
