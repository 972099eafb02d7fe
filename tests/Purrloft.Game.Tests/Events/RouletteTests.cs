/*
 * Plays the roulette through a started game: a save is loaded, the feature is unlocked in the
 * set-up callback, the page is opened from the HUD and its buttons are tapped. A tap only sets the
 * wheel turning, so a test that needs the outcome first waits for isSpinRoulette to drop and then
 * takes the reward screen. What the page shows is compared with the player's own data: money,
 * gems, the run count and RouletteData. Start values such as 1000 gems are written straight into
 * that data before the page opens.
 */
using Purrloft.Events.Screens;
using Purrloft.Rewards.Screens;

namespace Purrloft.Tests.Events;

public sealed class RouletteTests
{
    private static void Unlocked(TestGame game) => game.Unlock(Config.ContentsOpenType.roulette_open);

    private static PageRoulette OpenRoulette(TestGame game)
    {
        game.TapWhenReady(game.Hud.RouletteBtn);
        return game.WaitForScreen<PageRoulette>();
    }

    /// <summary>
    /// Call it only after a tap that began a spin: with the wheel at rest the flag is already false
    /// and the wait ends at once.
    /// </summary>
    private static void WaitForSpin(TestGame game, PageRoulette page) => game.WaitUntil(() => !page.isSpinRoulette);

    [Fact]
    public void The_first_spins_pay_their_fixed_rows_and_the_wheel_stops_on_them()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.Player.Cash.Value = 1000;
        var page = OpenRoulette(game);
        var money = game.Money;
        // Both places are taken before the spin, because the free button is inactive afterwards
        // and the layout may have moved.
        var (free, advert) = (page.FreeSpinBtn.ScreenRect, page.AdSpinBtn.ScreenRect);

        game.Tap(page.FreeSpinBtn);
        // No time passes between the tap and this check, so the tap itself must raise the flag and
        // lock the other spins.
        Assert.True(page.isSpinRoulette);
        Assert.False(page.GemSpinBtn.Interactable);
        WaitForSpin(game, page);
        game.TapThroughRewards<PageReward>();

        // Angle 0 brings slot 0 upright, so the first fixed row is the one in that slot, worth
        // 1800 seconds of offline income.
        Assert.Equal(0, page.RouletteWheel.Angle, 0.01f);
        Assert.Equal(money + ProjectUtility.GetOfflineValue(0, 1800), game.Money);
        Assert.False(page.FreeSpinBtn.Active);
        Assert.True(page.GemSpinBtn.Active);
        // The advert's spin stays under the finger that found it, and the price takes the free spin's place.
        Assert.InRange(Vector2.Distance(advert.Center, page.AdSpinBtn.ScreenRect.Center), 0, 1);
        Assert.InRange(Vector2.Distance(free.Center, page.GemSpinBtn.ScreenRect.Center), 0, 1);

        game.Tap(page.GemSpinBtn);
        WaitForSpin(game, page);
        game.TapThroughRewards<PageReward>();
        // One priced spin costs 100 of the 1000 gems. The free spin cost nothing, yet both spins
        // count towards the record and the lucky draw gauge.
        Assert.Equal(900, game.Gems);
        Assert.Equal(2, game.Player.GetRecordCount(Config.RecordCountKeys.RunRoulette));
        Assert.Equal(2, game.Player.RouletteData.LuckydrawCount);
    }

    [Fact]
    public void Every_prize_on_the_wheel_reads_within_a_quarter_turn_of_upright_as_the_disc_turns()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        var wheel = OpenRoulette(game).RouletteWheel;
        var slots = wheel.RouletteItems.Length;
        // The negative angles cover many turns backwards: -7200 is twenty whole turns and must
        // read like 0, while -3333.3 is nine turns and 93.3 degrees more.
        foreach (var angle in new[] { 0f, 22.5f, 95f, 180f, 271f, -7200f, -3333.3f })
        {
            wheel.Angle = angle;
            for (var i = 0; i < slots; i++)
            {
                var turn = wheel.SlotTurn(i);
                Assert.InRange(MathF.Abs(turn), 0, 90.01f);
                // Still set along its spoke: facing the rim, or half a turn from it.
                var spoke = angle - 360f / slots * i;
                // The remainder of a negative number is negative in C#, so 180 is added and the
                // remainder taken again to land in 0 to 180. A rounding error of -0.005 comes out
                // as 179.995, which is why the check below accepts both ends of the range.
                var off = MathF.Abs(((turn - spoke) % 180 + 180) % 180);
                Assert.True(off < 0.01f || off > 179.99f, $"slot {i} at {angle}: {turn}");
            }
        }
        wheel.Angle = 0;
        Assert.Equal(0, wheel.SlotTurn(0), 0.01f);
        // The slot opposite the top would hang upside down along its spoke, so it is given the
        // extra half turn and reads upright too.
        Assert.Equal(0, wheel.SlotTurn(slots / 2), 0.01f);
    }

    /// <summary>The wheel's row of company experience: a quarter of an hour of the office's.</summary>
    private const int ExperienceRow = 5;
    private const int ExperienceSeconds = 900;

    [Fact]
    public void Experience_is_paid_with_its_spin_so_that_a_window_closed_while_the_wheel_turns_keeps_it()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                Unlocked(game);
                // Fixes the first spin on the experience row, so the outcome does not hang on
                // chance.
                game.Tables.SetDefine("roulette_confirmed_reward_1", ExperienceRow);
            }
        );
        var expected = game.Tenant().Exp + ProjectUtility.GetOfflineExpValue(0, ExperienceSeconds);
        var page = OpenRoulette(game);

        game.Tap(page.FreeSpinBtn);
        Assert.True(page.isSpinRoulette);
        // The wheel is still turning here, so only experience granted when the spin began can be
        // in the save that the next start loads.
        game.CloseWindowAndStartAgain();

        // Work adds a little more meanwhile.
        Assert.InRange(game.Tenant().Exp, expected, expected + expected / 100);
    }

    [Fact]
    public void A_spin_near_the_bank_limit_shows_the_money_that_it_paid()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        var limit = game.Player.PhoneData.LimitMoney;
        // Guards the set-up: the prize must exceed the 7 of room left below, or the limit would
        // cut nothing and the test would prove nothing.
        Assert.True(ProjectUtility.GetOfflineValue(0, 1800) > 7);
        game.Stage.Money.Value = limit - 7;
        var page = OpenRoulette(game);

        game.Tap(page.FreeSpinBtn);
        WaitForSpin(game, page);
        var reward = game.WaitForScreen<PageReward>();
        game.Wait(1.5);

        // The reward screen must show the 7 that fitted under the limit, not the full prize.
        Assert.Equal(("7", limit), (reward.Stand.Count.Text, game.Money));
    }

    [Fact]
    public void A_full_gauge_makes_the_next_spin_a_lucky_draw_and_empties_it()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.Player.Cash.Value = 1000;
        // With the free spin gone, the gem button stands in its place and can be tapped.
        game.Player.RouletteData.Freespin = false;
        game.Player.AddRecordCount(Config.RecordCountKeys.RunRoulette, 20);
        // Past the goal, as when the super staff has lowered it since: the gauge tells the spins counted.
        game.Player.RouletteData.LuckydrawCount = 33;
        var page = OpenRoulette(game);
        Assert.True(page.LuckyDrawObj.Active);
        Assert.Equal("33/30", page.LuckyDrawCount.Text);

        game.Tap(page.GemSpinBtn);
        WaitForSpin(game, page);

        game.WaitForScreen<PageRewardLuckyDraw>();
        // The gauge goes to 0, not to the 3 left over from 33 less 30, and the lucky spin itself
        // is not counted into the new one.
        Assert.Equal(0, game.Player.RouletteData.LuckydrawCount);
        Assert.False(page.LuckyDrawObj.Active);
    }

    [Fact]
    public void The_advert_spin_waits_out_its_cooldown()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.Player.RouletteData.Freespin = false;
        var page = OpenRoulette(game);

        game.Tap(page.AdSpinBtn);
        game.WatchAdvert();
        WaitForSpin(game, page);

        Assert.False(page.AdSpinBtn.Interactable);
        Assert.True(page.RemainCooltime.Active);
        // The cooldown is 28800 seconds, eight hours. The ten seconds of slack cover the time the
        // wheel took to stop.
        Assert.InRange(game.Root.RouletteSystem.RemainNextSpin.Value, 28790, 28800);
    }

    [Fact]
    public void Without_a_running_contract_no_spin_is_made()
    {
        using var game = TestGame.Start(Saves.EmptyOffice, Unlocked);
        var page = OpenRoulette(game);

        game.Tap(page.FreeSpinBtn);

        Assert.Equal(Localize.Text("str_roulette_alarm"), game.WaitForScreen<PopupToastmessage>().Notice);
        // A refused spin must cost nothing: the free spin is still there and no run is recorded.
        Assert.True(game.Player.RouletteData.Freespin);
        Assert.Equal(0, game.Player.GetRecordCount(Config.RecordCountKeys.RunRoulette));
    }

    [Fact]
    public void The_odds_follow_the_weights_of_the_draw_in_use()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        var page = OpenRoulette(game);

        game.Tap(page.RatioInfoBtn);
        var odds = game.WaitForScreen<PopupRatioInfo>();

        Assert.Equal(10, odds.Rewards.Count);
        Assert.Equal(100, odds.Rewards.Sum(reward => reward.ratio), 0.01f);
        // The first row weighs 25 out of a total of 110, which is 22.72727 percent and is shown
        // rounded to four places.
        Assert.Equal(25f / 110 * 100, odds.Rewards[0].ratio, 0.001f);
        Assert.Equal("22.7273%", odds.Rows.First().Ratio.Text);
        // The same open popup is switched to the lucky draw's weights, where the first row has 35
        // percent and the last cannot come up at all.
        odds.SetRouletRatio(isluckydraw: true);
        Assert.Equal(35, odds.Rewards[0].ratio, 0.001f);
        Assert.Equal(0, odds.Rewards[^1].ratio);
    }

    [Fact]
    public void The_super_staff_s_extra_spin_waits_for_a_turning_wheel_and_comes_once_a_day()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                Unlocked(g);
                g.Unlock(Config.ContentsOpenType.seasonal_open);
            }
        );
        game.PassSeasonNotice();
        var card = new SuperStaffCardData { StaffIdx = 1 };
        game.Player.SuperStaffData.Add(card);
        card.StaffLevel.Value = 1;
        var page = OpenRoulette(game);
        var extra = page.superStaffBtn.btnGet;
        Assert.True(extra.Interactable);

        game.Tap(page.FreeSpinBtn);
        // The extra spin could be tapped a moment ago, so it is the turning wheel that blocks it.
        Assert.False(game.CanTap(extra));
        WaitForSpin(game, page);
        game.TapThroughRewards<PageReward>();
        game.Tap(extra);
        WaitForSpin(game, page);
        game.TapThroughRewards<PageReward>();

        Assert.Equal(2, game.Player.GetRecordCount(Config.RecordCountKeys.RunRoulette));
        // The day's extra spin is used up: the button locks and the time until the next one takes
        // over.
        Assert.False(extra.Interactable);
        Assert.True(page.superStaffBtn.textNextTime.Active);
    }

    [Fact]
    public void The_wheel_by_the_office_gate_appears_with_its_unlock_and_opens_the_roulette()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var wheel = Purrloft.Office.InGameOffice.Current!.Stage!.Roulette!;
        Assert.False(wheel.isOpen);

        // The level is read from the unlock table, so the test still holds when the required level
        // is changed there.
        game.Player.Level.Value = Tables
            .Get<ContentsOpen>()
            .Require((int)Config.ContentsOpenType.roulette_open)
            .type_value;
        // The wheel notices the new level only as the game advances, so one step is needed before
        // looking.
        game.Step();
        Assert.True(wheel.isOpen);

        game.TapInWorld(wheel.Children[0]);
        game.WaitForScreen<PageRoulette>();
    }
}
