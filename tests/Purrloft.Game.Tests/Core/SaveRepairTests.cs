using static Purrloft.Shop.ShopSystem;

namespace Purrloft.Tests.Core;

public sealed class SaveRepairTests
{
    [Theory]
    [InlineData(new[] { NoAds_productID }, true, new[] { GemPass_productID })]
    [InlineData(new[] { NoAds_productID }, false, new[] { NoAds_productID })]
    [InlineData(
        new[] { NoAds_productID, GemPassSale_productID },
        true,
        new[] { NoAds_productID, GemPassSale_productID }
    )]
    [InlineData(
        new[] { GemPass_productID, GemPassSale_productID },
        false,
        new[] { GemPass_productID, GemPass2_productID }
    )]
    public void Misfiled_passes_are_put_right_once(string[] bought, bool claimedPremium, string[] expected)
    {
        using var game = TestGame.Start();
        foreach (var id in bought)
            game.Player.BuyInappIds.Add(id);
        if (claimedPremium)
            game.Player.GemPassData.PremiumReward.Add(1);

        game.Root.ConvertUserData();
        game.Root.ConvertUserData();

        Assert.Equal(expected, game.Player.BuyInappIds);
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(8, 1)]
    public void Bought_desks_get_staff_and_retired_staff_are_replaced(int tenant, int expectedNewcomer)
    {
        using var game = TestGame.Start();
        game.Tables.ReplaceRows(
            new EmployeeInfoData
            {
                idx = 1,
                region_idx = 1,
                company_uniform = -1,
            },
            new EmployeeInfoData
            {
                idx = 2,
                region_idx = 1,
                company_uniform = 7,
            },
            new EmployeeInfoData
            {
                idx = 3,
                region_idx = 2,
                company_uniform = -1,
            },
            new EmployeeInfoData
            {
                idx = 10000,
                region_idx = 1,
                company_uniform = -1,
            }
        );
        var office = game.Stage.Offices[1] = new OfficeData();
        office.CompanyIdx.Value = tenant;
        foreach (var (seat, level) in new[] { (1, 1), (2, 0), (3, 2) })
            office.Items.Add(new OfficeItemData(Config.DESK_IDX, seat, level));
        office.Employees.Add(new EmployeeData { Idx = 999, Seat = 1 });

        game.Root.ConvertUserData();

        Assert.Equal(
            [(1, 1), (expectedNewcomer, 3)],
            office.Employees.Select(employee => (employee.Idx, employee.Seat))
        );
    }
}
