/*
 * Checks sums that the player's data works out: the piggy bank's fill, the money limit of each
 * region, the bonus on an investment and the figures copied to the HUD. Each test starts a game of
 * its own, overwrites the table rows or values that the sum depends on, calls the member and
 * compares the result with figures worked out by hand. Changed rows and player data are therefore
 * set before the call that reads them.
 */
using Purrloft.Companies;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Player;

/// <summary>The store's own sums, worked out by hand on rows of the test's own.</summary>
public sealed class StoreFigureTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The brim stops only the stored value, not the answer: from 95 a gain of 10 is stored as 100,
    /// yet the call still returns 10. A value already past the brim, such as 120, is neither raised
    /// nor cut back.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(89, 99)]
    [InlineData(95, 100)]
    [InlineData(100, 100)]
    [InlineData(120, 120)]
    public void The_piggy_bank_fills_to_its_brim_and_always_answers_the_whole_gain(int before, int after)
    {
        var level = game.Player.ShopData.PiggyLevel;
        game.Tables.SetRows(
            Tables.Get<CatBankInfo>().Require(level) with
            {
                get_gem_count = 10,
                get_gem_count_contract = 4,
                get_gem_count_seasonal = 7,
                max_gem_count = 100,
            }
        );
        game.Player.ShopData.PiggyValue = before;

        Assert.Equal(10, game.Player.AddPiggyCash(E_PiggyGetType.Normal));
        Assert.Equal(after, game.Player.ShopData.PiggyValue);

        // Emptied first, so that the two other kinds of gain add up without meeting the brim: 4 +
        // 7 = 11.
        game.Player.ShopData.PiggyValue = 0;
        Assert.Equal(4, game.Player.AddPiggyCash(E_PiggyGetType.ContactCompany));
        Assert.Equal(7, game.Player.AddPiggyCash(E_PiggyGetType.Seasonal));
        Assert.Equal(11, game.Player.ShopData.PiggyValue);
    }

    [Fact]
    public void Each_region_s_limit_is_its_bank_row_and_a_level_past_the_last_row_keeps_the_last()
    {
        (int Region, int Level, int Limit)[] banks =
        [
            (1, 1, 100),
            (1, 2, 200),
            (1, 3, 300),
            (2, 1, 1000),
            (2, 2, 2000),
            (3, 1, 5000),
        ];
        game.Tables.ReplaceRows(
            banks.Select(bank => new MoneyLimitInfoData
            {
                region_idx = bank.Region,
                bank_lv = bank.Level,
                limit_money = bank.Limit,
            })
        );
        var phone = game.Player.PhoneData;
        // Region 1 is left without a level, and region 3 gets level 4 although its only row is for
        // level 1. Init has to give the first level 1 and let the second fall back on its last
        // row, 5000.
        phone.MoneyBankLevel.Clear();
        phone.MoneyBankLevel[2] = 1;
        phone.MoneyBankLevel[3] = 4;

        phone.Init();

        Assert.Equal(1, phone.MoneyBankLevel[1]);
        Assert.Equal([(1, 100), (2, 1000), (3, 5000)], Limits(phone));
        Assert.Equal(100, phone.LimitMoney);

        // Three steps take region 1 from level 1 to 4. Its rows end at level 3, so the level goes
        // on rising while the limit stays at 300.
        phone.MoneyBankLevelUp();
        phone.MoneyBankLevelUp();
        phone.MoneyBankLevelUp();
        Assert.Equal((4, 300), (phone.MoneyBankLevel[1], (int)phone.LimitMoney));

        // Writing the level directly bypasses MoneyBankLevelUp, so the limit has to be worked out
        // again for that region.
        phone.MoneyBankLevel[2] = 2;
        phone.CalcLimitMoney(2);
        Assert.Equal([(1, 300), (2, 2000), (3, 5000)], Limits(phone));

        phone.LimitMoneys.Remove(3);
        Assert.Equal(0, phone.GetLimitMoneyByRegion(3));
    }

    /// <summary>
    /// The bonus is a percentage and the fraction is dropped: 999 with 10 percent is 1098.9 and
    /// shows 1098, and 7 with 50 percent is 10.5 and shows 10. The stored sum stays readable
    /// through originRewradMoney.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 1000)]
    [InlineData(1000, 25, 1250)]
    [InlineData(999, 10, 1098)]
    [InlineData(7, 50, 10)]
    public void An_investment_shows_its_reward_with_the_bonus_and_keeps_it_without(int stored, int bonus, int shown)
    {
        if (bonus > 0)
            game.Grant(AbilitySystem.AbilityType.InvestRewardAdd, bonus);
        var investment = new InvestData { RewardMoney = stored };

        Assert.Equal((shown, stored), ((int)investment.RewardMoney, (int)investment.originRewradMoney));
    }

    /// <summary>
    /// Here -1 takes up all four currencies, 1 money, 2 gems, 3 power and 5 rights, while 0 and 4
    /// change none of them.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true, true, true)]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, true, false, false, false)]
    [InlineData(2, false, true, false, false)]
    [InlineData(3, false, false, true, false)]
    [InlineData(4, false, false, false, false)]
    [InlineData(5, false, false, false, true)]
    [InlineData(6, false, false, false, false)]
    public void The_hud_takes_up_only_the_currency_it_is_told_of(
        int currency,
        bool money,
        bool gems,
        bool power,
        bool rights
    )
    {
        var player = game.Player;
        // The HUD is brought level with the true values before they move. Each then rises by a
        // different amount, 11 to 14, so a figure copied into the wrong counter would show.
        player.SyncHUDCurrency();
        var (oldMoney, oldGems, oldPower, oldRights) = (game.Money, game.Gems, game.Stage.Power.Value, 0);
        player.Permission.Value = oldRights;
        player.SyncHUDCurrency();
        (game.Stage.Money.Value, player.Cash.Value, game.Stage.Power.Value, player.Permission.Value) = (
            oldMoney + 11,
            oldGems + 12,
            oldPower + 13,
            oldRights + 14
        );

        player.SyncHUDCurrency(currency);

        Assert.Equal(money ? oldMoney + 11 : oldMoney, player.HUDMoney.Value);
        Assert.Equal(gems ? oldGems + 12 : oldGems, player.HUDCash.Value);
        Assert.Equal(power ? oldPower + 13 : oldPower, player.HUDPower.Value);
        Assert.Equal(rights ? oldRights + 14 : oldRights, player.HUDPermission.Value);
    }

    /// <summary>
    /// Sorted by region, because the order in which a dictionary hands out its entries is no basis
    /// for a comparison.
    /// </summary>
    private static List<(int, int)> Limits(PhoneData phone) =>
        [.. phone.LimitMoneys.OrderBy(limit => limit.Key).Select(limit => (limit.Key, (int)limit.Value))];
}
