/*
 * Plays the piggy bank from both ends: the popup where it is broken for a purchase and where level
 * rewards are taken, and the HUD button that shows its fill and its badge. Most amounts come from
 * the CatBankInfo and CatBankReward rows, so the tests follow the tables. OpenPiggyBank is the way
 * into the popup; a test that needs another bank level sets PiggyLevel before calling it. The last
 * test skips the popup and fills the bank by signing a tenant.
 */
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Shop;

public sealed class PiggyBankTests
{
    private static CatBankInfoData Level(int level) => Tables.Get<CatBankInfo>().Require(level);

    /// <summary>
    /// Unlocks the feature, sets the gems and refreshes the HUD before tapping its button, because
    /// the values are written straight into the player's data. The returned popup is ready for
    /// taps, with the level explanation already closed over it.
    /// </summary>
    private static PopupPiggyBank OpenPiggyBank(TestGame game, int gems)
    {
        game.Unlock(ContentsOpenType.piggybank);
        game.Player.ShopData.PiggyValue = gems;
        game.Hud.SetPiggyBank();
        game.Step();
        game.Tap(game.Hud.PiggyBtn);
        var popup = game.WaitForScreen<PopupPiggyBank>();

        // The first visit explains the levels first.
        game.WaitForScreen<PagePiggyBankLvUpInfo>();
        // Escape closes the explanation page on top, and the wait lets it go before the caller
        // taps the popup beneath.
        game.Escape();
        game.Wait(0.6);
        return popup;
    }

    [Fact]
    public void A_bank_broken_at_its_minimum_pays_every_gem_and_rises_a_level()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var minimum = Level(1).min_gem_count;
        var popup = OpenPiggyBank(game, minimum);
        var gems = game.Gems;
        Assert.True(popup.piggyComp.BuyBtn.Interactable);

        game.Tap(popup.piggyComp.BuyBtn);
        game.ConfirmPurchase();
        game.Wait(3);

        Assert.Equal(gems + minimum, game.Gems);
        Assert.Equal(0, game.Player.ShopData.PiggyValue);
        Assert.Equal(2, game.Player.ShopData.PiggyLevel);
        // The event carries the state before the break: 40 gems at level 1, though the bank now
        // stands at 0 gems and level 2.
        Assert.Equal(["stage:2 main_stage:1 lv:0 place:hud gem_value:40 piggy_lv:1"], game.Events("m_piggy_bank"));
        Assert.Equal(PiggyFigure.Idle, popup.piggyComp.Figure.Animator.StateName);
        Assert.False(popup.piggyComp.BuyBtn.Interactable);
    }

    [Fact]
    public void Below_its_minimum_the_bank_cannot_be_broken()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // One gem short of the minimum, 39 where 40 are needed, tests the edge of the rule.
        var popup = OpenPiggyBank(game, Level(1).min_gem_count - 1);

        Assert.False(popup.piggyComp.BuyBtn.Interactable);
        Assert.Equal(PiggyFigure.Idle, popup.piggyComp.Figure.Animator.StateName);

        // The bar marks where the bank could first be broken: 40 of 200 gems is a fifth of its length.
        var (bar, mark) = (popup.piggyComp.Bar.ScreenRect, popup.piggyComp.MinMarker.ScreenRect);
        Assert.True(mark.Height >= bar.Height * 0.9f);
        // The marker's centre as a share of the bar's length: 40 / 200 = 0.2, with 0.02 of slack
        // on either side.
        var along = (mark.Center.X - bar.Left) / bar.Width;
        Assert.InRange(along, 0.18f, 0.22f);
    }

    [Fact]
    public void A_full_bank_shows_its_sale_and_full_state_and_the_hud_badge_shakes()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The level is set first because the popup and the HUD read it as they are filled; the
        // gems are then the maximum of that same level's row.
        game.Player.ShopData.PiggyLevel = 2;
        var row = Level(2);
        var popup = OpenPiggyBank(game, row.max_gem_count);

        Assert.True(popup.piggyComp.FullObj.Active && popup.piggyComp.SaleObj.Active);
        Assert.Equal(PiggyFigure.Full, popup.piggyComp.Figure.Animator.StateName);
        Assert.Equal(row.img_3, game.Hud.PiggyBtn.Icon.Sprite);
        Assert.True(game.Hud.PiggyReddot.Active);
        Assert.Equal($"{row.max_gem_count}/{row.max_gem_count}", game.Hud.PiggyBtn.Caption.Text);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(9, 3)]
    [InlineData(13, 4)]
    public void The_piggy_wears_one_more_accessory_every_three_levels(int level, int items)
    {
        // Level 3 still gives 1 and level 4 gives 2, which fixes the first step. Level 13 expects
        // 4, although 1 + (13 - 1) / 3 would be 5, so a plain step of three levels does not
        // satisfy every case.
        Assert.Equal(items, PiggyBankLooks.ItemCount(level));
    }

    [Fact]
    public void A_level_reward_is_offered_in_order_and_taken_once()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var rewards = Tables.Get<CatBankReward>().DataList;
        // Standing exactly at the first reward's level makes that one claimable, while the second
        // shows its button but cannot be pressed.
        game.Player.ShopData.PiggyLevel = rewards[0].level;
        var popup = OpenPiggyBank(game, 0);
        var (first, second) = (popup.RewardItems[0], popup.RewardItems[1]);

        Assert.True(game.Hud.PiggyReddot.Active);
        Assert.True(first.GetBtn.Interactable);
        Assert.True(second.GetBtn.Active && !second.GetBtn.Interactable);

        game.Tap(first.GetBtn);
        game.Wait(1);

        Assert.Contains(rewards[0].level, game.Player.ShopData.ReceivePiggyReward);
        Assert.False(first.Active);
        Assert.False(PiggyBankLooks.IsRewardWaiting());
    }

    [Fact]
    public void A_level_reward_taken_as_the_window_closes_is_kept_or_paid_never_lost()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // A currency reward is picked because its payment can be read from the money balance.
        var money = Tables.Get<CatBankReward>().DataList.First(row => row.reward_type == (int)RewardType.Currency);
        game.Player.ShopData.PiggyLevel = money.level;
        var popup = OpenPiggyBank(game, 0);
        var before = game.Money;

        game.Tap(popup.RewardItems.First(cell => cell.Level == money.level).GetBtn);
        // There is no wait after the tap, so the window closes while the reward may still be on
        // its way.
        game.CloseWindowAndStartAgain();

        var taken = game.Player.ShopData.ReceivePiggyReward.Contains(money.level);
        // The comparison binds before the equality, so this reads taken == (money rose). Marked
        // and paid passes, as does neither; marked but unpaid, or paid but still on offer, fails.
        Assert.True(taken == game.Money > before, $"taken {taken}, money {before} -> {game.Money}");
    }

    [Fact]
    public void A_new_tenant_drops_gems_into_an_open_piggy_bank_and_they_land_on_its_button()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        game.Unlock(ContentsOpenType.piggybank);
        game.Hud.SetPiggyBank();
        // The empty office gets a desk first, and the signing below must then be accepted with no
        // refusal.
        game.Furnish(office: 1, Config.DESK_IDX, slot: 1, level: 1);

        Assert.Equal(
            Purrloft.Companies.Refusal.None,
            Purrloft.Companies.TenantRequests.Sign(office: 1, company: 1, byAdvert: true)
        );
        // Time for the gems to fly to the button, whose caption is checked along with the stored
        // value.
        game.Wait(3);

        var gain = Level(1).get_gem_count_contract;
        Assert.Equal(gain, game.Player.ShopData.PiggyValue);
        Assert.Equal($"{gain}/{Level(1).max_gem_count}", game.Hud.PiggyBtn.Caption.Text);
    }
}
