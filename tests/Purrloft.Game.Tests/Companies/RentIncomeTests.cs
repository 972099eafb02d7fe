/*
 * Checks the figures in the rent pop-up against sums worked out afresh from the tables and from
 * ProjectUtility. The tests start from the save with a tenant in office 1, change a table row, the
 * tenant or the manager, then open the pop-up for that office and compare its texts and markers.
 * The changes come before the opening, so that the pop-up is filled from them. Company rent is
 * looked up by grade and level, furniture rent by region and office.
 */
using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Office.Screens;

namespace Purrloft.Tests.Companies;

public sealed class RentIncomeTests
{
    /// <summary>
    /// The percentage at which a company pays its plain rent; a multiple above it must also show
    /// the special company part.
    /// </summary>
    private const int PlainRent = 100;

    [Theory]
    [InlineData(PlainRent)]
    [InlineData(150)]
    public void The_rent_info_adds_the_company_and_the_furniture_and_warns_of_the_missing_items(int multiple)
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
            {
                var company = game.Tables.GetTable<CompanyInfo>().Require(1);
                game.Tables.SetRows(company with { multiple_rentalfee = multiple });
            }
        );
        PopupOfficeUpgrade.Open(1);
        game.TapWhenReady(game.WaitForScreen<PopupOfficeUpgrade>().CompanyInfoRoot.RentalFeeInfoBtn);
        var info = game.WaitForScreen<PopupRentalIncomeInfo>();

        var tenant = game.Tenant();
        // The cast makes the product with the multiple below a BigInteger, which cannot overflow.
        // The division by 100 then drops the fraction: a rent of 7 at 150 gives 1050 / 100 = 10.
        var company = (BigInteger)Tables.Get<CompanyLevel>().Require(tenant.Grade, tenant.Level).value;
        var furniture = ProjectUtility.GetOfficeDeskRendFee(game.Player.CurMode.ActiveRegion, 1);
        Assert.Equal(CompanyLooks.InFull(company), info.RentalFeeValue.Text);
        Assert.Equal(CompanyLooks.InFull(furniture), info.ItemFeeValue.Text);
        Assert.Equal(multiple > PlainRent, info.SpecialCompanyRoot.Active);
        if (multiple > PlainRent)
            Assert.Equal($"x{multiple}%", info.SpecialCompanyValue.Text);

        // The total is what the company pays before the cut that the warning states.
        Assert.Equal(CompanyLooks.InFull(company * multiple / PlainRent + furniture), info.TotalFeeValue.Text);
        Assert.True(info.DebuffOnObj.Active);
        Assert.Contains($"{game.Root.RentalFeeSystem.require_item_decrement}%", info.MoodDebuffText.Text);
        // The warning names what the office pays with the cut, as the office's own rent reads.
        var paid = game.Root.RentalFeeSystem.GetOfficeRentalFee(
            game.Player.CurMode.ActiveRegion,
            1,
            game.Stage.Offices[1]
        );
        // This holds because the office lacks a required item in this save; with nothing missing
        // there would be no cut to compare.
        Assert.True(paid < company * multiple / PlainRent + furniture);
        Assert.Contains(CompanyLooks.InFull(paid), info.MoodDebuffText.Text);
    }

    [Fact]
    public void A_vacant_office_earns_only_what_its_furniture_brings()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Root.CompanySystem.OutCompany(1);
        game.Root.UISystem.OpenUI<PopupRentalIncomeInfo>(popup => popup.Set(1));
        var info = game.WaitForScreen<PopupRentalIncomeInfo>();

        var furniture = ProjectUtility.GetOfficeDeskRendFee(game.Player.CurMode.ActiveRegion, 1);
        // Without a tenant the company's part reads 0 and the total is the furniture's rent alone,
        // so there is nothing for a multiple or a cut to act on.
        Assert.Equal(("0", CompanyLooks.InFull(furniture)), (info.RentalFeeValue.Text, info.TotalFeeValue.Text));
        Assert.Equal((false, false), (info.SpecialCompanyRoot.Active, info.DebuffOnObj.Active));
    }

    [Theory]
    [InlineData(TestGame.RentManager, "x105%")]
    [InlineData(TestGame.ExpManager, null)]
    public void The_rent_info_states_the_managers_share_as_its_ability_and_adds_it_to_the_total(
        int manager,
        string? share
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.GiveCardAt(manager, 1);
        game.Furnish(office: 1, Config.MANAGERDESK_IDX, slot: 1, level: 1);
        game.Stage.Offices[1].Manager.Value = manager;
        game.Root.UISystem.OpenUI<PopupRentalIncomeInfo>(popup => popup.Set(1));
        var info = game.WaitForScreen<PopupRentalIncomeInfo>();

        var tenant = game.Tenant();
        var company = Tables.Get<CompanyLevel>().Require(tenant.Grade, tenant.Level).value;
        var furniture = ProjectUtility.GetOfficeDeskRendFee(game.Player.CurMode.ActiveRegion, 1);
        var plain = company + furniture;
        // A null share means that the manager adds nothing to the rent: its part stays hidden and
        // the total plain. For the other one, 500 of 10000 basis points are 5 percent, shown as
        // 105%, so a plain rent of 1000 becomes 1050.
        Assert.Equal(share is not null, info.CEOBuffRoot.Active);
        if (share is not null)
            Assert.Equal(share, info.ManagerFeeValue.Text);
        // The level-one rent manager adds 500 basis points.
        var total = share is null ? plain : plain + plain * 500 / 10000;
        Assert.Equal(CompanyLooks.InFull(total), info.TotalFeeValue.Text);
    }
}
