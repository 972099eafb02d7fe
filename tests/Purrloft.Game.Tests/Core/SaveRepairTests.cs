/*
 * Checks the mends that ConvertUserData makes to a player's data: passes filed under the wrong
 * product, desks without staff, and staff whose table row is gone. Two tests set up the fault in a
 * running game and call it directly. The last one spoils the save file before the game loads it,
 * so the mends go through a real start, a save and a second start.
 */
using static Purrloft.Shop.ShopSystem;

namespace Purrloft.Tests.Core;

public sealed class SaveRepairTests
{
    /// <summary>
    /// A no-ads id turns into the gem pass only when a premium reward was claimed and no sale pass
    /// explains that claim. A sale pass becomes the second gem pass when the first is already
    /// owned.
    /// </summary>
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

        // The claimed reward is still there on the second run, so running twice shows that a
        // mended list is not converted again.
        game.Root.ConvertUserData();
        game.Root.ConvertUserData();

        Assert.Equal(expected, game.Player.BuyInappIds);
    }

    /// <summary>
    /// Seat 1 holds a cat without a row and gets employee 1. Seat 2 is at level 0 and stays empty.
    /// Seat 3 gets the newcomer: row 2 for tenant 7, whose uniform it wears, and row 1 for tenant
    /// 8, which has no row of its own. Rows 3, of another region, and 10000 must not be picked.
    /// </summary>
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

    [Fact]
    public void An_old_save_is_mended_at_the_start_the_mends_are_saved_and_a_second_start_changes_nothing()
    {
        const int RetiredEmployee = 999_999;
        const int FourthRegionChat = 11000;
        (int Office, int Staff)? spoilt = null;
        // The assignment runs Spoil only while nothing is recorded, so a callback that runs again
        // at the restart cannot damage the mended save.
        using var game = TestGame.Launch(Saves.Kept("early"), game => spoilt ??= Spoil(game));
        game.WaitUntilLoaded();

        var staff = Staff(game);
        Assert.Contains(GemPass_productID, game.Player.BuyInappIds);
        Assert.DoesNotContain(NoAds_productID, game.Player.BuyInappIds);
        Assert.DoesNotContain(FourthRegionChat, game.Player.PhoneData.ChatDatas.Keys);
        // Spoil counts the staff before it removes one, so equality means that the empty desk was
        // filled again.
        Assert.Equal(spoilt?.Staff, game.Stage.Offices[spoilt?.Office ?? 0].Employees.Count);
        Assert.DoesNotContain(staff, cat => cat.Idx == RetiredEmployee);

        game.CloseWindowAndStartAgain();

        Assert.Equal(staff, Staff(game));
        Assert.Contains(GemPass_productID, game.Player.BuyInappIds);
        Assert.DoesNotContain(NoAds_productID, game.Player.BuyInappIds);

        // The save of an earlier version: a pass filed as no-ads, an unmanned desk, a cat whose row has gone, and the
        // chat of a region that this player has not reached.
        static (int Office, int Staff) Spoil(TestGame game)
        {
            var path = Path.Combine(game.Host.DataFolder, "Master.dat");
            var record = Quorvane.Data.SaveRecord.Decode(File.ReadAllBytes(path));
            record.Buyinappids = string.Join(';', [.. Split(record.Buyinappids), NoAds_productID]);
            (record.Gempass ??= new()).Premium = [1];
            // Two cats are needed: the first is removed to empty a desk, and the next, which moves
            // to index 0, gets the retired number.
            var office = record.Offices.First(office => office.Employees is { Count: >= 2 });
            var staff = office.Employees.Count;
            office.Employees.RemoveAt(0);
            office.Employees[0].Idx = RetiredEmployee;
            (record.Chatdatas ??= []).Add(new Quorvane.Data.ChatDataT { Group = FourthRegionChat });
            File.WriteAllBytes(path, Quorvane.Data.SaveRecord.Encode(record));
            return (office.Office, staff);
        }

        // Splitting an empty string gives one empty entry, which would put a blank product id in
        // front of the added one.
        static string[] Split(string? joined) => string.IsNullOrEmpty(joined) ? [] : joined.Split(';');

        // A list of value tuples compares by content, so the staff of two runs can be set side by
        // side.
        static List<(int Office, int Seat, int Idx)> Staff(TestGame game) =>
            [
                .. game.Stage.Offices.SelectMany(office =>
                    office.Value.Employees.Select(cat => (office.Key, cat.Seat, cat.Idx))
                ),
            ];
    }
}
