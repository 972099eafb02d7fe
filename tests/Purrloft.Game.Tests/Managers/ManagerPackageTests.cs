/*
 * Checks what puts a manager or desk package on offer: a manager's level, a desk the player can't
 * afford, a player level, the tenth office or the managers' lesson. Packages are looked up in the
 * shop table by product, gate or group, then checked through ShopSystem.IsOffered or the player's
 * held packages. Where a trigger is a change of level, the test subscribes first and makes the
 * change afterwards, and some tests step the game once so that the change is taken up.
 */
using Purrloft.Shop;

namespace Purrloft.Tests.Managers;

public sealed class ManagerPackageTests
{
    /// <summary>
    /// Must appear in the reward_idx of a level-up package, or the First lookup in the test below
    /// throws.
    /// </summary>
    private const int DeluxeManager = 17;

    private static bool Offered(int idx) => ShopSystem.IsOffered(idx);

    [Fact]
    public void A_deluxe_manager_reaching_the_gate_level_offers_its_package_once()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.manager));
        var gate = game
            .Tables.GetTable<ContentsOpen>()
            .Require((int)Config.ContentsOpenType.pakeage_manager_5level_comp)
            .type_value;
        var package = game
            .Tables.GetTable<ShopPackage>()
            .DataList.First(row =>
                row.product_id == ShopSystem.ManagerLevelUp5ProductId && row.reward_idx.Contains(DeluxeManager)
            );
        game.GiveCardAt(TestGame.RentManager, 1);
        game.GiveCardAt(DeluxeManager, 1);
        // Both cards are still at level 1 here. The subscription has to stand before the levels
        // are set, since it is the change of level that brings the offer.
        game.Shop.SubscribePackage();

        // The rent manager reaches the same gate first, to show that the level alone does not
        // bring the deluxe manager's package.
        game.Card(TestGame.RentManager)!.ManagerLevel.Value = gate;
        Assert.DoesNotContain(game.Player.ShopData.Packages, held => held.PackageIdx == package.idx);

        game.Card(DeluxeManager)!.ManagerLevel.Value = gate;
        Assert.True(Offered(package.idx));
        // Once the package is listed as expired, asking for it again must not bring it back; this
        // is what keeps the offer to one time.
        game.Player.ShopData.ExpirePackage.Add(package.idx);
        game.Shop.AddManagerLevelUpPackage(DeluxeManager);
        Assert.False(Offered(package.idx));
    }

    [Fact]
    public void A_desk_that_the_player_cannot_pay_for_offers_its_package()
    {
        using var game = TestGame.Start(Saves.FirstTenant);

        // Returns the idx of the package put on offer. Asking again with 3 gives the same idx, and
        // 9, which has no package, gives -1.
        var idx = game.Shop.AddDeskPackage(3);

        Assert.Equal(32, game.Tables.GetTable<ShopPackage>().Require(idx).contents_open);
        Assert.True(Offered(idx));
        Assert.Equal(idx, game.Shop.AddDeskPackage(3));
        Assert.Equal(-1, game.Shop.AddDeskPackage(9));
    }

    [Fact]
    public void A_desk_gate_that_opens_offers_its_desk_package_and_shows_it()
    {
        const int FirstDeskGate = 31;
        using var game = TestGame.Start(Saves.FirstTenant);
        // Sets the gate one level above the player's present one, so that it is shut now and a
        // single level opens it, whatever the save holds.
        game.Tables.SetRows(
            new ContentsOpenData
            {
                idx = FirstDeskGate,
                type = (int)Purrloft.Player.ContentsOpenSystem.OpenConditionType.Level,
                type_value = game.Player.Level.Value + 1,
            }
        );
        var package = game.Tables.GetTable<ShopPackage>().DataList.First(row => row.contents_open == FirstDeskGate);
        // Subscribing while the gate is shut must offer nothing by itself.
        game.Shop.SubscribeDeskPackage();
        Assert.False(Offered(package.idx));

        game.Player.Level.Value++;
        game.Step();

        Assert.True(Offered(package.idx));
        Assert.Equal(package.idx, game.WaitForScreen<Purrloft.Shop.Screens.PagePackage>().PackageIdx);
        // The page has shown the offer for the first time.
        Assert.Equal(1, game.Player.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, package.idx));
    }

    /// <summary>
    /// Offices are numbered differently in each stage, so each case names the idx of its own
    /// stage's tenth office.
    /// </summary>
    [Theory]
    [InlineData(9, 10110)]
    [InlineData(12, 20110)]
    public void Opening_the_stage_s_tenth_office_offers_the_manager_hire_package_and_shows_it(int stage, int tenth)
    {
        using var game = TestGame.Start(Saves.BareStage(stage));
        var package = game
            .Tables.GetTable<ShopPackage>()
            .DataList.First(row => row.contents_open == (int)Config.ContentsOpenType.manager_hire_package);
        // The nine offices before it offer nothing.
        foreach (var office in game.Stage.Offices.Keys.Where(office => office < tenth).Order())
            game.Root.CompanySystem.OpenCompany(office);
        // Gives an offer made too early the chance to appear before the check that there is none.
        game.Step();
        Assert.False(Offered(package.idx));

        game.Root.CompanySystem.OpenCompany(tenth);
        game.Step();

        Assert.True(Offered(package.idx));
        Assert.Equal(package.idx, game.WaitForScreen<Purrloft.Shop.Screens.PagePackage>().PackageIdx);
    }

    [Fact]
    public void The_managers_lesson_puts_the_manager_office_group_on_offer()
    {
        using var game = TestGame.Start(Saves.FirstTenant);

        game.Shop.AllocManagerOpenPackage();

        // The group is read from one of its own packages, so the filter finds at least that row
        // and Assert.All can't pass on an empty list.
        var group = game.Tables.GetTable<ShopPackage>().Require(ShopSystem.ManagerOpenPackageIdx).package_group;
        Assert.All(
            game.Tables.GetTable<ShopPackage>().DataList.Where(row => row.package_group == group),
            row => Assert.True(Offered(row.idx))
        );
    }

    [Fact]
    public void A_manager_at_the_gate_level_leaves_the_other_managers_packages_to_their_own_triggers()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.manager));
        var gate = game
            .Tables.GetTable<ContentsOpen>()
            .Require((int)Config.ContentsOpenType.pakeage_manager_5level_comp)
            .type_value;
        // Puts the rent manager right at the gate level, where a scan that looked at the level
        // alone would offer every manager's package.
        game.GiveCardAt(TestGame.RentManager, gate);

        // Any later scan of the offers, as a sequence moving on or a restart makes.
        game.Shop.UpdatePackage();
        game.CloseWindowAndStartAgain();

        var levelUps = game
            .Tables.GetTable<ShopPackage>()
            .DataList.Where(row => row.product_id == ShopSystem.ManagerLevelUp5ProductId)
            .Select(row => row.idx);
        Assert.DoesNotContain(game.Player.ShopData.Packages, held => levelUps.Contains(held.PackageIdx));
        // The queue of pop-ups is checked too, as a package could wait there without being among
        // those the player holds.
        Assert.DoesNotContain(game.Shop.WaitPackagePopups, levelUps.Contains);
    }
}
