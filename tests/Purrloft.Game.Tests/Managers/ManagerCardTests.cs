/*
 * Checks the sums behind manager cards: levelling up, gems for spare cards, the share a manager
 * adds to rent and experience, and random draws. Most tests first overwrite rows of the stat table
 * or a define, so that the expected figures follow from numbers in the test and not from the
 * game's balance. Abilities are in ten-thousandths, so 1500 means 15 %. Rows must be set before
 * the call that reads them, and a manager's card given before it is hired or asked for its share.
 */
using Purrloft.Managers;

namespace Purrloft.Tests.Managers;

public sealed class ManagerCardTests
{
    [Fact]
    public void Cards_make_a_manager_that_spare_copies_level_up()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.manager));
        // need_card is indexed by the current level: entry 1 is the price of going from level 1 to
        // level 2.
        var need = game.Tables.GetTable<ManagerCardStat>().Require(1).need_card[1];

        // The first card makes the manager at level 1 and still counts as a card in hand, hence a
        // count of 3 and not 2.
        game.GiveCards(TestGame.RentManager, 3);
        Assert.Equal(
            (1, 3),
            (game.Card(TestGame.RentManager)!.ManagerLevel.Value, game.Card(TestGame.RentManager)!.ManagerCount)
        );
        Assert.Contains(TestGame.RentManager, game.Managers.NewManagers);
        Assert.True(game.Root.GameNotification.Entry(NotificationCategory.NewManager).on.Value);

        game.GiveCards(TestGame.RentManager, 2);
        game.Managers.LevelUpManager(TestGame.RentManager, null, null);

        var card = game.Card(TestGame.RentManager)!;
        Assert.Equal((2, 5 - need), (card.ManagerLevel.Value, card.ManagerCount));
        Assert.Single(game.Player.ManagerData);
        // Five cards came in two gifts, yet the unlock is reported once, for the first of them.
        Assert.Equal(["stage:1 main_stage:1 lv:0 idx:3 cnt:1"], game.Events("m_manager_unlock"));
    }

    [Fact]
    public void Reaching_the_top_level_pays_the_spare_cards_in_gems_at_once()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var stat = game.Tables.GetTable<ManagerCardStat>().Require(1);
        // Two entries make level 2 the top. The step up takes need_card[1] = 2 of the 7 cards, and
        // the 5 left over are turned into gems.
        game.Tables.SetRows(stat with { ability_value = [500, 600], need_card = [0, 2] });
        game.Root.ManagerCardSystem.Init();
        game.GiveCards(TestGame.RentManager, 7);
        var gems = game.Player.Cash.Value;
        // Starts at -1 so that a callback that is never called fails the check below.
        var paid = -1;

        game.Managers.LevelUpManager(TestGame.RentManager, null, given => paid = given);

        var change = game.Tables.GetTable<ManagerCardGrade>().Require(1).change_gem;
        Assert.Equal(5 * change, paid);
        Assert.Equal(gems + 5 * change, game.Player.Cash.Value);
        Assert.Equal(0, game.Card(TestGame.RentManager)!.ManagerCount);
        Assert.True(game.Managers.CheckManagerMaxLevel(TestGame.RentManager, 2));
        // At the top level there is no next price, which is told by -1.
        Assert.Equal(-1, game.Managers.GetManagerNeedCard(TestGame.RentManager, 2));
    }

    /// <summary>
    /// The level 6 card has a full share of 1500. With no desk, a bare one or level 1 it is cut by
    /// the debuff of 50 % to 750; a level 2 desk restores it.
    /// </summary>
    [Theory]
    [InlineData(-1, 750)]
    [InlineData(0, 750)]
    [InlineData(1, 750)]
    [InlineData(2, 1500)]
    public void A_manager_above_its_desk_keeps_only_part_of_its_share(int deskLevel, int expected)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var stat = game.Tables.GetTable<ManagerCardStat>().Require(1);
        // The same value at thirty levels, so that only the desk can change the result.
        game.Tables.SetRows(stat with { ability_value = [.. Enumerable.Repeat(1500, 30)] });
        game.Tables.SetDefine("manager_debuff_value", 50);
        game.GiveCardAt(TestGame.RentManager, 6);
        // -1: the office holds no desk item at all, as every office does until its first desk is bought.
        var items = game.Player.CurMode.StageData.Offices[1].Items;
        // ToList copies the matches first, since removing from Items while enumerating it would
        // fail.
        if (deskLevel < 0)
            foreach (var desk in items.Where(item => item.Type == Config.MANAGERDESK_IDX).ToList())
                items.Remove(desk);
        if (deskLevel > 0)
            game.Furnish(office: 1, Config.MANAGERDESK_IDX, slot: 1, level: deskLevel);
        // Read after the desk is in place, so that the hire alone accounts for the rise in rent.
        var before = game.Player.CurMode.StageData.Offices[1].RentalFee;

        game.Managers.HireManager(TestGame.RentManager, 1, -1);

        Assert.Equal(expected, game.Managers.GetManagerInGameAbilityValue(TestGame.RentManager, 6));
        // Whole-number division drops the fraction: a fee of 1000 with a share of 750 would become
        // 1000 + 75 = 1075.
        Assert.Equal(before + before * expected / 10000, game.Player.CurMode.StageData.Offices[1].RentalFee);
    }

    /// <summary>
    /// The result is the rate plus its share, rounded down: 7 + 7 × 1500 / 10000 = 7 + 1 = 8. In
    /// the second case 150,000 × 15,000 = 2,250,000,000 is already past int.MaxValue although the
    /// answer, 375,000, is not, so the product needs a wider type. In the third the answer itself
    /// is too large and stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1500, 7, 8)]
    [InlineData(15000, 150_000, 375_000)]
    [InlineData(15000, int.MaxValue, int.MaxValue)]
    public void The_experience_share_is_worked_out_wide_and_kept_within_an_int(int ability, int rate, int expected)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var stat = game.Tables.GetTable<ManagerCardStat>().Require(2);
        game.Tables.SetRows(stat with { ability_value = [ability] });
        game.GiveCardAt(TestGame.ExpManager, 1);

        Assert.Equal(expected, game.Managers.CalculateManagerCompanyExpBuff(rate, TestGame.ExpManager));
    }

    [Fact]
    public void The_experience_share_of_an_absence_is_taken_of_the_whole_gain()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var stat = game.Tables.GetTable<ManagerCardStat>().Require(2);
        game.Tables.SetRows(stat with { ability_value = [1500] });
        game.GiveCardAt(TestGame.ExpManager, 1);
        // With a level 1 desk the level 1 card counts at its full 1500, which the total below
        // relies on.
        game.Furnish(office: 1, Config.MANAGERDESK_IDX, slot: 1, level: 1);
        var office = game.Stage.Offices[1];
        office.Manager.Value = TestGame.ExpManager;
        var lastSeen = game.Player.CurMode.OfflineData.LastLoginTime = game.Now.AddSeconds(-100);
        // The company's end lies 9000 seconds after the last login, well past now, so all 100
        // seconds away earn 7 each.
        office.CompanyEndTime = lastSeen.AddSeconds(9000);
        (game.Tenant().IncreaseExp.Value, game.Tenant().ExpProperty.Value) = (7, 0);

        game.Root.CompanySystem.CalcOfflineExp();

        // 700 + 700 × 15 %, where a second at a time would give 100 × (7 + 1).
        Assert.Equal(805, game.Tenant().Exp);
    }

    [Fact]
    public void A_draw_spreads_its_cards_over_few_managers_it_may_give()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        var maxStage = game.Player.CurMode.MaxRegionData.StageData.StageIdx;
        // The draw is random, so its rules are checked over twenty tries.
        for (var i = 0; i < 20; i++)
        {
            // Asks for ten cards of grade 2 spread over at most three managers, with manager 17
            // left out.
            var cards = game.Managers.GetRandomManagers(6, 2, 10, 3, exceptIdx: 17);
            Assert.InRange(cards.Count, 1, 3);
            Assert.Equal(10, cards.Sum(card => (int)card.rewardValue));
            Assert.All(cards, card => Assert.NotEqual(17, card.rewardIdx));
            Assert.All(cards, card => Assert.Equal(2, ManagerCardSystem.GetManagerGrade(card.rewardIdx)));
            Assert.All(
                cards,
                card =>
                    Assert.True(game.Tables.GetTable<ManagerInfo>().Require(card.rewardIdx).unlock_stage <= maxStage)
            );
        }
        Assert.Equal(1, (int)Assert.Single(game.Managers.GetRandomManagers(6, 1, 1, 1, -1)).rewardValue);
        // A grade that no manager has gives an empty list, not an error.
        Assert.Empty(game.Managers.GetRandomManagers(6, 999, 1, 1, -1));
    }
}
