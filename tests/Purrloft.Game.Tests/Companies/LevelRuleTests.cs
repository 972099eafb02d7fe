/*
 * Checks how experience turns into levels for tenants and for rooms, and how the player's level
 * rises along with them. The tests set experience just around a threshold, call the company system
 * directly and compare the level with what is left over.
 */
using Purrloft.Companies;

namespace Purrloft.Tests.Companies;

public sealed class LevelRuleTests
{
    private const int Desk = Config.DESK_IDX;

    /// <summary>Stands for the room level past the last threshold of its row.</summary>
    private const int LastLevel = -1;

    /// <summary>
    /// A milestone is reported only when the player's level lands on it. From 8 with a reward of 2
    /// the levels are 10 and 12, so 10 is reported; from 9 they are 11 and 13, which jump over it.
    /// </summary>
    [Theory]
    [InlineData(8, 2, new[] { 10 })]
    [InlineData(9, 2, new int[0])]
    [InlineData(39, 1, new[] { 40 })]
    public void A_tenant_rises_only_when_asked_keeping_its_surplus_and_the_player_rises_with_it(
        int playerLevel,
        int reward,
        int[] milestones
    )
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game => game.Tables.SetDefine("company_levelup_reward", reward)
        );
        game.Player.Level.Value = playerLevel;
        var tenant = game.Tenant();
        tenant.ExpProperty.Value = tenant.NextLevel!.need_exp + 7;
        game.Root.CompanySystem.UpdateOneSecond();
        Assert.Equal(0, tenant.Level);

        // Read after the one-second update, so that any experience added by it is included.
        var gathered = tenant.Exp;
        game.Root.CompanySystem.CompanyLevelUp(1);
        Assert.Equal(
            (1, gathered - Tables.Get<CompanyLevel>().Require(tenant.Grade, 1).need_exp),
            (tenant.Level, tenant.Exp)
        );

        // Short of the need, the level is still given, and the experience does not go below nothing.
        tenant.ExpProperty.Value = tenant.NextLevel!.need_exp - 1;
        game.Root.CompanySystem.CompanyLevelUp(1);
        Assert.Equal((2, BigInteger.Zero), (tenant.Level, tenant.Exp));

        Assert.Equal(playerLevel + 2 * reward, game.Player.Level.Value);
        var reached = Enumerable.Range(playerLevel + 1, 2 * reward);
        Assert.Equal(milestones, reached.Where(level => game.Events($"m_lv_{level}").Count > 0));
    }

    [Theory]
    [InlineData(0, 30, 1, 0)]
    [InlineData(0, 125, 1, 95)]
    [InlineData(LastLevel, 5, LastLevel, 5)]
    public void An_items_experience_raises_its_room_at_most_one_level(int level, int exp, int levelAfter, int expAfter)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var office = game.Stage.Offices[1];
        // The desk is made worth 30 less than the first threshold, whatever that is. With a
        // threshold of 100 it gives 70: 30 + 70 reaches it exactly, and 125 + 70 leaves 95, which
        // is kept and not spent on a second level. Past the last threshold the experience stays
        // unchanged.
        var needs = game.Stage.Room(1).playerlv_value_max;
        game.Tables.SetRows(
            Tables.Get<OfficeItemInfo>().Require(Desk, 1) with
            {
                playerlv_exp = [needs[0] - 30, 0, 0],
            }
        );
        (level, levelAfter) = level == LastLevel ? (needs.Length, needs.Length) : (level, levelAfter);
        (office.Level.Value, office.Exp.Value) = (level, exp);
        var player = game.Player.Level.Value;

        game.Root.CompanySystem.LevelUpItem(1, Desk, 3);

        Assert.Equal((levelAfter, expAfter), (office.Level.Value, office.Exp.Value));
        Assert.Equal(player + levelAfter - level, game.Player.Level.Value);
        Assert.Equal([1, 2, 3], office.Employees.Select(cat => cat.Seat));
    }
}
