/*
 * Follows an investment from offer to payout, through the popup the player sees and the slots kept
 * by the stage. The usual path is to open the popup, tap the invest button and finish the advert;
 * only then is the price taken and the slot marked as invested. The stage has one slot of its own,
 * and granted abilities add extra ones that the popup's arrows page through. Tests move a slot's
 * `NextResetTime` directly to bring renewal or payout near, then wait for the system and the popup
 * to catch up.
 */
using Purrloft.Companies;
using Purrloft.Companies.Screens;

namespace Purrloft.Tests.Companies;

public sealed class InvestTests
{
    [Fact]
    public void An_investment_comes_back_with_its_bonus_after_the_daily_reset()
    {
        using var game = Start();
        // The price is the rent times the slot's multiple. It is worked out before investing
        // because the payout later puts a new company in the slot.
        var (money, price) = (game.Money, game.Rent * game.Stage.InvestData.MultipleValue);
        game.Tap(Open(game).InvestBtn);
        game.WatchAdvert();
        Assert.Equal(money - price, game.Money);
        // Asking for the reward before the reset time is refused.
        Assert.Equal(Refusal.Unavailable, game.Root.InvestSystem.GetReward(0));

        game.CloseWindowAndStartAgain(TimeSpan.FromDays(1));
        game.Root.UISystem.ClosePopupAll();
        game.Grant(AbilitySystem.AbilityType.InvestRewardAdd, 10);
        var (before, company) = (game.Money, game.Stage.InvestData.CompanyIdx);
        var popup = Open(game);
        game.Tap(popup.InvestRewardBtn);

        // The granted 10 acts as ten percent on top. A price of 1,000 with a recovery multiple of
        // 2 would pay 1,000 × 2 × 11 / 10 = 2,200.
        Assert.Equal(before + price * game.Root.InvestSystem.invest_recovery_money_multiple * 11 / 10, game.Money);
        Assert.NotEqual(company, game.Stage.InvestData.CompanyIdx);
        Assert.True(popup.BeforeInvestRoot.Active);
    }

    [Fact]
    public void Money_that_goes_during_the_advert_is_not_overdrawn()
    {
        using var game = Start();
        game.Tap(Open(game).InvestBtn);
        // The money was enough when the button was tapped but is not when the advert ends. The
        // price must therefore be checked again at that point; otherwise the balance would fall
        // below zero.
        game.Stage.Money.Value = 1;
        game.WatchAdvert();

        Assert.Equal((1, false), ((int)game.Money, game.Stage.InvestData.IsInvested));
    }

    [Fact]
    public void The_first_offer_renews_too_and_a_rent_of_nothing_cannot_be_invested()
    {
        using var game = Start();
        // A rent of zero makes the price zero, which any balance could cover, so the button has to
        // be blocked for this case separately.
        game.Root.RentalFeeSystem.RentalFeeValue.Value = 0;
        var (popup, slot) = (Open(game), game.Stage.InvestData);
        var company = slot.CompanyIdx;

        slot.NextResetTime = game.Now.AddSeconds(1);
        game.Wait(3);

        Assert.NotEqual(company, slot.CompanyIdx);
        Assert.True(game.Root.InvestSystem.RemainResetTime.Value > 0);
        Assert.False(game.CanTap(popup.InvestBtn));
    }

    [Fact]
    public void Earned_slots_are_paged_through()
    {
        using var game = Start();
        game.Grant(AbilitySystem.AbilityType.InvestRewardAddCnt, 2);
        var popup = Open(game);

        // Two taps lead from the stage's own slot, past the first extra one, to the second. That
        // is why the second entry of the extra list is the invested one, and why the right arrow
        // is then hidden.
        game.Tap(popup.btnRight);
        game.Tap(popup.btnRight);
        game.Tap(popup.InvestBtn);
        game.WatchAdvert();

        Assert.Equal([false, true], game.Stage.AbilityInvestData.Select(slot => slot.IsInvested));
        Assert.False(game.CanTap(popup.btnRight));
        Assert.Equal((0f, 1f), (popup.btnRight.Alpha, popup.btnLeft.Alpha));
    }

    [Fact]
    public void An_arrows_dot_lights_for_a_slot_never_invested_in_and_asks_money_for_one_paid_out()
    {
        using var game = Start();
        game.Grant(AbilitySystem.AbilityType.InvestRewardAddCnt, 1);
        game.Stage.Money.Value = 0;
        var popup = Open(game);
        // There is no money here, so the dot is lit purely because the slot has never been
        // invested in.
        Assert.True(popup.rightReddot.Active);

        var extra = game.Stage.AbilityInvestData[0];
        // A `RewardMoney` of -1 marks a slot that has already paid out. From then on the dot also
        // needs the price to be affordable, and having exactly the price is enough.
        extra.RewardMoney = -1;
        game.Wait(1.5);
        Assert.False(popup.rightReddot.Active);

        game.Stage.Money.Value = game.Rent * extra.MultipleValue;
        game.Wait(1.5);
        Assert.True(popup.rightReddot.Active);
    }

    [Fact]
    public void The_super_staff_shows_once_seasons_open_and_slots_it_earned_appear_when_its_card_closes()
    {
        using var game = Start();
        var popup = Open(game);
        Assert.False(popup.superStaffBtn.Active);
        popup.Hide();
        game.Wait(1);
        game.Unlock(Config.ContentsOpenType.seasonal_open);
        popup = Open(game);
        Assert.True(popup.superStaffBtn.Active);
        Assert.False(game.CanTap(popup.btnRight));

        game.Tap(popup.superStaffBtn.btnStaff);
        var card = game.WaitForScreen<Purrloft.Managers.Screens.PopupSpecialManagerInfo>();
        // The slot is granted while the card covers the popup. The popup is not reopened
        // afterwards, so it has to notice the new slot when the card closes.
        game.Grant(AbilitySystem.AbilityType.InvestRewardAddCnt, 1);
        game.Wait(0.5);
        card.Hide();
        game.Wait(1);

        Assert.True(game.CanTap(popup.btnRight));
        Assert.Single(game.Stage.AbilityInvestData);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_payout_note_shows_only_when_the_money_comes_on_a_later_day(int days, bool shown)
    {
        using var game = Start();
        var popup = Open(game);
        game.Tap(popup.InvestBtn);
        game.WatchAdvert();

        // The last second of today or of tomorrow; both still ahead.
        game.Stage.InvestData.NextResetTime = game.Now.Date.AddDays(days).AddSeconds(86_399);
        game.Wait(1.5);

        // The calendar date decides, not the hours left: a payout at the end of today shows no
        // note, even if most of the day is still to come.
        Assert.Equal(shown, popup.RewardTimeRoot.Active);
    }

    [Fact]
    public void The_time_left_shows_in_full_and_in_short_until_the_money_is_ready()
    {
        using var game = Start();
        var popup = Open(game);
        AssertTimeLeft(game, popup);

        game.Tap(popup.InvestBtn);
        game.WatchAdvert();
        game.Stage.InvestData.NextResetTime = game.Now.AddHours(3.5);
        game.Wait(1.1);
        Assert.True(popup.AfterInvestRoot.IsLive);
        AssertTimeLeft(game, popup);

        // A reset time equal to now leaves nothing to count down, so both texts disappear.
        game.Stage.InvestData.NextResetTime = game.Now;
        game.Wait(1.1);
        Assert.Equal((false, false), (popup.RemainTimeText.IsLive, popup.RemainTimeText2.IsLive));
    }

    private static void AssertTimeLeft(TestGame game, PopupInvest popup)
    {
        // The expected texts are built from the same remaining seconds that the system holds, so
        // the check needs no fixed time.
        var seconds = game.Root.InvestSystem.RemainResetTime.Value;
        Assert.True(popup.RemainTimeText.IsLive && popup.RemainTimeText2.IsLive);
        Assert.Equal(
            (
                Localize.Format("str_invest_company_time", ProjectUtility.GetTimeStringFormattingLong(seconds, ':')),
                Localize.Format("str_invest_company_time", ProjectUtility.GetTimeStringFormattingShort(seconds))
            ),
            (popup.RemainTimeText.Text, popup.RemainTimeText2.Text)
        );
    }

    private static TestGame Start() =>
        TestGame.Start(Saves.FullStage(2), game => game.Tables.SetDefine("get_money_time", 100_000));

    private static PopupInvest Open(TestGame game)
    {
        game.Root.UISystem.OpenUI<PopupInvest>();
        return game.WaitForScreen<PopupInvest>();
    }
}
