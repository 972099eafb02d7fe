/*
 * Buys a desk through the hire list's own button and checks all that the purchase touches: purse,
 * player level, desk level, callback and reported events. The desk rows are rewritten to one flat
 * price in the currency under test, and both purses are filled alike, so that the two cases differ
 * only by currency.
 */
using Purrloft.Companies;
using Purrloft.Managers;
using Purrloft.Managers.Screens;

namespace Purrloft.Tests.Managers;

public sealed class ManagerDeskTests
{
    [Theory]
    // 400 less a quarter for money; gems are never discounted, and raise the player's level.
    [InlineData(Config.CurrencyID.Money, 300)]
    [InlineData(Config.CurrencyID.Cash, 400)]
    public void A_desk_paid_in_money_takes_the_discount_and_one_paid_in_gems_raises_the_player(
        Config.CurrencyID currency,
        int paid
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // ToList takes the rows out before SetRows changes the table being read.
        foreach (var deskRow in game.Tables.GetTable<OfficeItemInfo>().DataList.Where(IsDesk).ToList())
            game.Tables.SetRows(
                deskRow with
                {
                    cost_type = (int)Config.RewardType.Currency,
                    cost_idx = [(int)currency, (int)currency, (int)currency],
                    cost_value = [400, 400, 400],
                    need_power = [0, 0, 0],
                    playerlv_exp = [-1, -1, -1],
                }
            );
        // 2500 ten-thousandths is a quarter: 400 - 100 = 300 for money.
        game.Grant(AbilitySystem.AbilityType.DecreaseUpgradePrice, 2500);
        game.Stage.Money.Value = 10_000;
        // Adds just the difference, so the gems come to 10,000 whatever the save holds.
        game.Player.SetReward(Config.CurrencyID.Cash, 10_000 - game.Gems);
        // Taken after the purses are filled, so that the differences below come from the purchase
        // alone.
        var (money, gems, level) = (game.Money, game.Gems, game.Player.Level.Value);
        var desk = ManagerCardSystem.DeskLevelOf(game.Stage.Offices[1]);

        var row = new ItemManagerHireList();
        row.UpdateAll(1, -1);
        var heard = -1;
        row.UpgradeCb = bought => heard = bought;

        Assert.Equal(paid, (int)new DeskOffer(1, Free: false).Price);
        row.OnClickPurchase();

        var byGems = currency == Config.CurrencyID.Cash;
        var raise = byGems ? Define.Value("office_gem_item_increasement_player_lv") : 0;
        Assert.Equal(
            (money - (byGems ? 0 : paid), gems - (byGems ? paid : 0), level + raise, desk + 1),
            (game.Money, game.Gems, game.Player.Level.Value, ManagerCardSystem.DeskLevelOf(game.Stage.Offices[1]))
        );
        // The level bought is the one that the event currency and the report are paid for, not the one after it.
        Assert.Equal(desk + 1, heard);
        Assert.Equal(byGems ? 1 : 0, game.Events("m_use_gem").Count);
        // The reported lv already includes the raise, so the player's level must go up before the
        // event is sent.
        Assert.Equal(
            [$"stage:1 main_stage:1 idx:1 lv:{level + raise} prod_id:107 prod_lv:{desk + 1} order:1"],
            game.Events("m_supply_buy")
        );
    }

    /// <summary>
    /// Desks of different levels share this idx, so the filter takes them all.
    /// </summary>
    private static bool IsDesk(OfficeItemInfoData row) => row.idx == Config.MANAGERDESK_IDX;
}
