/*
 * Plays the one-time event through a running game: its greeting, the goods it earns, the building
 * page, free and paid rewards, and the handover to the next event. A test starts a game, usually
 * with the event unlocked, and lets the greeting pass before it touches the HUD button or the
 * page. Many then write level, experience or goods straight into the event data and open the page
 * afterwards, so that it is built from those values. Tests of an event's end set their own
 * calendar during start-up and move the clock past the boundary.
 */
using System.Globalization;
using Purrloft.Events.Screens;
using Purrloft.Office.Screens;
using Purrloft.Rewards.Screens;
using Purrloft.Shop;

namespace Purrloft.Tests.Events;

public sealed class OneTimeEventTests
{
    /// <summary>
    /// Handed to the start of the game as its set-up step, or called first inside a longer one.
    /// Tests that leave it out begin with the event locked.
    /// </summary>
    private static void Unlocked(TestGame game) => game.Unlock(Config.ContentsOpenType.onetimeevent);

    [Fact]
    public void The_week_s_event_greets_the_player_and_its_button_lands_on_the_HUD()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);

        game.GreetOneTimeEvent();

        Assert.Equal(114, game.OneTimeEvent.CurIdx);
        Assert.Equal(114, game.EventData.OneTimeIdx.Value);
        Assert.True(game.OneTimeEvent.ShowOneTimeUI.Value);
        Assert.Equal("HUD_Icon_Onetime_01", game.Hud.oneTimeIcon.Sprite);
        Assert.Equal(1, game.Hud.oneTimeBtn.Alpha);
        // The greeting is recorded as well as shown, and one greeting adds one to the count.
        Assert.Equal(1, game.Player.GetRecordCount(Config.RecordCountKeys.OneTimeEventCount));
    }

    [Fact]
    public void The_dot_on_a_screen_s_event_badge_leaves_the_count_in_sight()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        // A five-figure balance makes the count wide, which leaves the dot the least room beside
        // it.
        game.EventData.OneTimeCurrency.Value = 20_000;
        game.OneTimeEvent.UpdateCurrencyReddot(isUpdate: true);

        PopupOfficeUpgrade.Open(1);
        var badge = game.WaitForScreen<PopupOfficeUpgrade>().OneTimeComponent;
        // Both the dot and the text must be there first, as an overlap measured against an empty
        // count would prove nothing.
        game.WaitUntil(() => badge.oneTimeReddot.Active && badge.oneTimeCurrencyCount.Text.Length > 0);
        game.Wait(1);

        // On the pill's own corner it sat over the last figure, and 11 read as 1.
        Assert.False(
            badge.oneTimeReddot.ScreenRect.Overlaps(
                badge.oneTimeCurrencyCount.ToScreen(badge.oneTimeCurrencyCount.TextRect)
            )
        );
    }

    [Fact]
    public void An_upgrade_earns_the_goods_of_its_new_level_in_pairs_of_levels_and_past_the_seventh_as_the_seventh()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        // The step is the level halved and rounded up, held at 4. Level 3 gives step 2 and 5
        // goods; level 9 would give step 5, but stays at step 4 and its 14 goods.
        foreach (var (step, amount) in new[] { (1, 2), (2, 5), (3, 9), (4, 14) })
            game.Tables.SetDefine($"onetime_event_currency_item_upgrade_{step}", amount);
        game.GreetOneTimeEvent();
        PopupOfficeUpgrade.Open(1);
        var badge = game.WaitForScreen<PopupOfficeUpgrade>().OneTimeComponent;

        // The query is lazy, so the badge is asked during the assertion below, while the game is
        // still running.
        var earned = Enumerable.Range(1, 9).Select(badge.GetOneTimeOfficeCount);

        Assert.Equal([2, 2, 5, 5, 9, 9, 14, 14, 14], earned);
    }

    [Fact]
    public void The_office_s_event_badge_counts_the_goods_that_a_purchase_earns_at_once()
    {
        const int Chair = 102;
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        // Enough money that the price of the chair cannot stop the purchase.
        game.Stage.Money.Value = 1_000_000;
        PopupOfficeUpgrade.Open(1);
        var popup = game.WaitForScreen<PopupOfficeUpgrade>();
        game.WaitUntil(() => popup.OneTimeComponent.oneTimeCurrencyCount.Text.Length > 0);
        // Read after the badge has filled in and before the tap, so that the difference comes from
        // the purchase alone.
        var before = game.EventData.OneTimeCurrency.Value;

        game.TapWhenReady(popup.FindAll<ItemOfficeItem>().First(row => row.ItemType == Chair));
        game.TapWhenReady(popup.PurchaseBtn);
        game.Wait(0.5);

        // Paid at the purchase, the goods are counted there, not only once the pop-up has closed.
        Assert.True(game.EventData.OneTimeCurrency.Value > before);
        Assert.Equal($"{game.EventData.OneTimeCurrency.Value}", popup.OneTimeComponent.oneTimeCurrencyCount.Text);
    }

    [Fact]
    public void Unlocking_the_event_in_play_opens_it_and_counts_its_time_at_once()
    {
        // Starts without the unlock step, so the event's display flag must be off until the unlock
        // happens in play.
        using var game = TestGame.Start(Saves.FirstTenant);
        Assert.False(game.OneTimeEvent.ShowOneTimeUI.Value);

        game.UnlockOneTimeEvent();

        // The start pop-up reads the time left before the first tick, and would close itself on -1.
        Assert.True(game.OneTimeEvent.RemainEndTime.Value > 0);
        game.GreetOneTimeEvent();
    }

    /// <summary>
    /// The first level takes 20, and a press spends the smallest of 10, what the level still lacks
    /// and what the player holds. From 25 goods at 0 that is 10; at 16 it is the missing 4, which
    /// completes the level; with 7 goods it is all 7.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 10, 10, 0)]
    [InlineData(25, 16, 4, 4, 1)]
    [InlineData(7, 0, 7, 7, 0)]
    public void A_press_of_the_build_button_spends_a_step_or_the_rest_of_the_level(
        int currency,
        int exp,
        int spent,
        int expGained,
        int levels
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        game.EventData.OneTimeCurrency.Value = currency;
        game.EventData.OneTimeLevelExp = exp;
        var page = OpenPage(game);

        game.Tap(page.UseCurrencyBtn);

        Assert.Equal(currency - spent, game.EventData.OneTimeCurrency.Value);
        Assert.Equal(levels, game.EventData.OneTimeLevel);
        // A level-up sets the experience back to zero, so the gain is added in only for the rows
        // that stay on their level.
        Assert.Equal(levels > 0 ? 0 : exp + expGained, game.EventData.OneTimeLevelExp);
        // The button's state is read two frames later, which gives the page time to follow the new
        // balance. In the third row 7 less 7 leaves nothing, and the button must be off.
        game.WaitFrames(2);
        Assert.Equal(game.EventData.OneTimeCurrency.Value > 0, page.UseCurrencyBtn.Interactable);
    }

    [Fact]
    public void Holding_the_button_stops_at_the_level_up()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        // Enough for far more than the 20 that the first level takes, so that running out of goods
        // cannot be what stops the hold. Exactly 20 are spent, and 180 remain.
        game.EventData.OneTimeCurrency.Value = 200;
        var page = OpenPage(game);

        game.Hold(page.UseCurrencyBtn, seconds: 8);

        Assert.Equal(1, game.EventData.OneTimeLevel);
        Assert.Equal(180, game.EventData.OneTimeCurrency.Value);
        // Floors count from 0 and levels from 1, so level 1 finishes floor 0 and leaves floor 1
        // open.
        Assert.True(page.CurBuildingStruct.ItemOnetimeFloors[0].IsDone);
        Assert.False(page.CurBuildingStruct.ItemOnetimeFloors[1].IsDone);
    }

    [Fact]
    public void Levels_are_taken_in_turn_and_pay_their_rewards()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        // Three levels are reached and none is claimed. Reaching a level is not enough to take it:
        // the claims must go in order, so the first row alone is open.
        game.EventData.OneTimeLevel = 3;
        var page = OpenPage(game);
        var gems = game.Gems;
        Assert.False(page.RewardItems[0].RewardBtn.LooksDisabled);
        Assert.All(page.RewardItems.Skip(1), item => Assert.True(item.RewardBtn.LooksDisabled));

        // Level 2 is reached but not next in turn, so its button still answers the tap, with a
        // notice instead of a reward.
        game.Tap(page.RewardItems[1].RewardBtn);
        var toast = game.WaitForScreen<PopupToastmessage>();
        Assert.Equal(Localize.Text("str_onetime_toast_item_lock"), toast.Notice);
        game.Wait(3);

        game.Tap(page.RewardItems[0].RewardBtn);
        game.TapThroughRewards<PageReward>();

        Assert.Equal(1, game.EventData.OneTimeReceiveLevel);
        Assert.Equal(gems + 10, game.Gems);
        Assert.False(page.RewardItems[0].RewardBtn.Active);
        Assert.True(page.RewardItems[0].DimObject.Active);
        // The claim passes the turn to level 2. The row at index 3 is level 4, above the three
        // levels reached, and stays shut.
        Assert.False(page.RewardItems[1].RewardBtn.LooksDisabled);
        Assert.True(page.RewardItems[3].RewardBtn.LooksDisabled);
    }

    [Fact]
    public void A_paid_level_is_bought_through_the_store_before_it_pays()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        (game.EventData.OneTimeLevel, game.EventData.OneTimeReceiveLevel) = (6, 5);
        // With level 6 reached and five claimed, the row at index 5 is next in turn, so nothing
        // but the payment stands between the player and its reward.
        var page = OpenPage(game);
        var (gems, paid) = (game.Gems, page.RewardItems[5]);
        // A paid row offers its cash button in place of the free claim, and shows no dot although
        // its turn has come.
        Assert.False(paid.RewardBtn.Active);
        Assert.False(paid.ReddotObject.Active);
        Assert.Equal("$1.99", paid.CashText.Text);

        game.Tap(paid.CashBtn);
        game.ConfirmPurchase();
        // A two-button pop-up comes between the purchase and the rewards, and has to be answered
        // before they can be tapped through.
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);
        game.TapThroughRewards<PageReward>();

        Assert.Equal(6, game.EventData.OneTimeReceiveLevel);
        Assert.Equal(gems + 150, game.Gems);
        Assert.Contains("purrloft_onetime_level_1", game.Player.BuyInappIds);
    }

    [Fact]
    public void A_paid_level_whose_event_ends_while_its_sheet_waits_is_refused_unpaid_and_the_next_event_keeps_its_levels()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                Unlocked(g);
                var now = g.Host.DeviceTime.DateTime;
                // The second event starts at the very moment the first one ends, so the sheet
                // opened for event 1 is still up when event 2 takes over.
                g.SetCalendar(
                    TestGame.EventRow(1, now.AddDays(-1), now.AddMinutes(2)),
                    TestGame.EventRow(2, now.AddMinutes(2), now.AddDays(7), theme: 2)
                );
            }
        );
        game.GreetOneTimeEvent();
        (game.EventData.OneTimeLevel, game.EventData.OneTimeReceiveLevel) = (6, 5);
        var page = OpenPage(game);
        var (gems, purchases) = (game.Gems, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
        game.Tap(page.RewardItems[5].CashBtn);
        // The sheet must be up before the clock moves, or the event would end before the purchase
        // had begun.
        game.WaitUntil(() => game.StoreSheet is not null);

        // Goes 150 seconds on, past the end at two minutes, while the sheet stays open.
        game.FastForward(150);
        Assert.Equal(2, game.EventData.OneTimeIdx.Value);
        game.Tap(game.StoreSheet!.BuyBtn);

        Assert.Equal(Localize.Text("str_onetime_purchase_over"), game.WaitForScreen<PopupToastmessage>().Notice);
        // Waits for the shop to come to rest before the checks below, so that a late payment or
        // claim would still be caught by them.
        game.WaitUntil(() => game.Shop.state == ShopSystem.ShopState.None && game.StoreSheet is null);
        // The five claims belonged to event 1. Event 2 starts from zero, and the refused purchase
        // must not raise its count.
        Assert.Equal(0, game.EventData.OneTimeReceiveLevel);
        Assert.Equal(gems, game.Gems);
        Assert.Equal(purchases, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
        Assert.DoesNotContain("purrloft_onetime_level_1", game.Player.BuyInappIds);
    }

    [Fact]
    public void The_top_floor_congratulates_and_its_last_claim_takes_the_button_away()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        (game.EventData.OneTimeLevel, game.EventData.OneTimeReceiveLevel, game.EventData.OneTimeLevelExp) = (6, 6, 90);
        // From 90 experience the 5 goods held are enough to finish the last level, so one press
        // reaches the top.
        game.EventData.OneTimeCurrency.Value = 5;
        var page = OpenPage(game);
        // The count agrees with its noun: one floor, not "1 floors".
        Assert.Equal("1 floor to go", page.CurStep.Text);

        game.Tap(page.UseCurrencyBtn);
        var complete = game.WaitForScreen<PopupOneTimeEventComplete>();
        Assert.Equal(7, game.EventData.OneTimeLevel);
        game.Tap(complete.moveBtn);
        game.Wait(1);
        Assert.True(page.CompleteObject.Active);
        // At level 7 nothing is left to build, so the build button goes away, while the last
        // reward can still be bought.
        Assert.False(page.UseCurrencyBtn.Active);
        Assert.Equal(OneTimeClimbers.HappyMove, page.CharactersAnimator.CharactersAnimator.StateName);

        var gems = game.Gems;
        game.Tap(page.RewardItems[6].CashBtn);
        game.ConfirmPurchase();
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);
        game.TapThroughRewards<PageReward>();

        Assert.Equal(gems + 300, game.Gems);
        // The last claim turns the event's display off although its time has not run out. The HUD
        // button is looked at once the page is closed.
        Assert.False(game.OneTimeEvent.ShowOneTimeUI.Value);
        game.Tap(page.CloseBtn!);
        game.WaitUntil(() => !game.Hud.oneTimeBtn.Active);
    }

    [Fact]
    public void An_event_that_ends_in_play_is_recorded_once_and_not_ended_again_at_the_next_start()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                Unlocked(g);
                // A single row means that no event follows, so after the end the current index
                // must fall to -1.
                g.SetCalendar(
                    TestGame.EventRow(
                        1,
                        g.Host.DeviceTime.DateTime.AddDays(-1),
                        g.Host.DeviceTime.DateTime.AddMinutes(2)
                    )
                );
            }
        );
        game.GreetOneTimeEvent();

        game.FastForward(150);
        var done = game.WaitForScreen<PopupOneTimeEventDone>();
        game.TapWhenReady(done.moveBtn);

        Assert.Single(game.Player.OneTimeEventHistoryData);
        Assert.Equal(-1, game.EventData.OneTimeIdx.Value);
        Assert.False(game.Hud.oneTimeBtn.Active);

        game.CloseWindowAndStartAgain();
        // Leaves the new run time to raise a second farewell, which the checks below would then
        // find.
        game.Wait(3);

        Assert.Single(game.Player.OneTimeEventHistoryData);
        Assert.False(game.OneTimeEvent.IsEnqueueDonePopup);
        // The screen may still exist without being open, so it counts as found only when it is
        // active.
        Assert.Null(game.Root.UISystem.GetUI<PopupOneTimeEventDone>() is { Active: true } popup ? popup : null);
    }

    /// <summary>
    /// Runs with two themes for the ending event, as the order of the pop-ups must not depend on
    /// which one is loaded.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(101)]
    public void An_event_that_ends_in_play_says_farewell_before_the_next_one_greets(int theme)
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                Unlocked(g);
                var now = g.Host.DeviceTime.DateTime;
                g.SetCalendar(
                    TestGame.EventRow(1, now.AddDays(-1), now.AddMinutes(1), theme),
                    TestGame.EventRow(2, now.AddMinutes(1), now.AddDays(7), theme: 2)
                );
            }
        );
        game.GreetOneTimeEvent();
        // Back in a new run, where neither pop-up has been loaded yet.
        game.CloseWindowAndStartAgain();
        game.Wait(2);
        // The greeting was seen in the earlier run and must not come back, so the next pop-up to
        // open can be put down to the event's end.
        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());

        // The first event ends one minute after the set-up, so 90 seconds leave room for its end
        // and for the pop-up to load.
        game.WaitUntil(() => game.Root.UISystem.GetOpenPopupCount() > 0, timeout: 90);
        // Gives the next event's greeting a chance to push in on top, which the check of the last
        // opened pop-up would show.
        game.Wait(1);

        Assert.IsType<PopupOneTimeEventDone>(game.Root.UISystem.GetOpenPopupLastUI());
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.GreetOneTimeEvent();
        Assert.Equal(2, game.EventData.OneTimeIdx.Value);
    }

    [Fact]
    public void An_event_that_ends_in_the_same_second_as_a_special_day_shares_its_farewell_and_the_next_one_greets()
    {
        // Holds a placeholder until the set-up step writes the true end, which the loop further
        // down needs too.
        var end = DateTime.MinValue;
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                Unlocked(g);
                g.Unlock(Config.ContentsOpenType.specialday_open);
                var now = g.Host.DeviceTime.DateTime;
                // On a whole minute, which is as finely as a special day's end is written.
                end = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, 0, now.Kind).AddMinutes(3);
                g.SetCalendar(
                    TestGame.EventRow(1, now.AddDays(-1), end),
                    TestGame.EventRow(2, end, end.AddDays(7), theme: 2)
                );
                // The day's text carries no seconds, so the event's end has to fall on a whole
                // minute to match it. From 10:15:40 the end becomes 10:18:00, which leaves over
                // two minutes for both greetings.
                g.Tables.ReplaceRows(
                    Tables.Get<SpecialDayInfo>().Require(2) with
                    {
                        start_time = now.AddDays(-1).ToString("MM-dd HH:mm", CultureInfo.InvariantCulture),
                        end_time = end.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture),
                    }
                );
            }
        );
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventOpen>().moveBtn);
        game.GreetSpecialDay();
        // The greetings take a varying time, so the clock creeps up by seconds to about three
        // before the end. The jump of 6 then lands past it.
        while (game.Now < end.AddSeconds(-3))
            game.FastForward(1);

        // One frame across the end: the day and the event end in the same second, and ask for the farewell together.
        game.Step(6);
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);

        // One farewell was tapped away for both endings, and the next event's greeting must follow
        // it directly.
        game.GreetOneTimeEvent();
        Assert.Equal(2, game.EventData.OneTimeIdx.Value);
    }

    [Fact]
    public void The_next_event_opens_in_play_with_its_own_time_left()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                Unlocked(g);
                var now = g.Host.DeviceTime.DateTime;
                g.SetCalendar(
                    TestGame.EventRow(1, now.AddDays(-1), now.AddMinutes(2)),
                    TestGame.EventRow(2, now.AddMinutes(2), now.AddDays(7), theme: 2)
                );
            }
        );
        game.GreetOneTimeEvent();
        // Goods left over from event 1, which must not pass into event 2.
        game.EventData.OneTimeCurrency.Value = 40;

        game.FastForward(150);
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.GreetOneTimeEvent();

        Assert.Equal(2, game.EventData.OneTimeIdx.Value);
        Assert.Equal(0, game.EventData.OneTimeCurrency.Value);
        // Event 2 lasts seven days less two minutes, 604,680 seconds, and some of that has gone
        // by. A time left over from event 1 would fall far below the range.
        Assert.InRange(game.OneTimeEvent.RemainEndTime.Value, 6 * 86400, 7 * 86400);
        Assert.Equal("HUD_Icon_Onetime_02", game.Hud.oneTimeIcon.Sprite);
        Assert.Equal(1, game.Player.OneTimeEventHistoryData.Single().OneTimeIdx);
    }

    [Fact]
    public void An_event_over_at_start_up_says_so_once_and_the_current_one_follows()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        // Makes the save remember an earlier event than the one the calendar holds now, as if the
        // player had been away when it ended.
        game.EventData.OneTimeIdx.Value = 113;
        game.CloseWindowAndStartAgain();

        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.GreetOneTimeEvent();

        Assert.Equal(113, game.Player.OneTimeEventHistoryData.Single().OneTimeIdx);
        Assert.Equal(114, game.EventData.OneTimeIdx.Value);
    }

    /// <summary>
    /// Asks for the current event directly, without the unlock, since the choice rests on the
    /// calendar and the clock.
    /// </summary>
    [Fact]
    public void The_first_window_that_holds_now_wins_its_start_counting_and_its_end_not()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var now = game.Now;

        // Row 1 ends now and row 2 starts now. The end is outside its window and the start inside,
        // so two events that meet never both hold the same moment.
        game.SetCalendar(TestGame.EventRow(1, now.AddDays(-7), now), TestGame.EventRow(2, now, now.AddDays(7)));
        Assert.Equal(2, game.OneTimeEvent.GetCurEventIdx());

        // Both windows hold now, and row 4 began earlier, yet row 3 wins because it stands first
        // in the calendar.
        game.SetCalendar(
            TestGame.EventRow(3, now.AddDays(-1), now.AddDays(1)),
            TestGame.EventRow(4, now.AddDays(-2), now.AddDays(2))
        );
        Assert.Equal(3, game.OneTimeEvent.GetCurEventIdx());
    }

    /// <summary>
    /// Runs on a tall and a wide screen, as the page has to work in both shapes.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void Tapping_a_reward_of_the_track_names_it_and_the_next_tap_puts_the_name_away(int width, int height)
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.Host.ScreenSize = new Vector2(width, height);
        game.GreetOneTimeEvent();
        var page = OpenPage(game);
        var row = page.RewardItems[0];

        game.TapWhenReady(row.infoButtons[1]);

        Assert.True(row.infoBubbles[1].Active);
        Assert.Equal(Localize.Text("str_currency_gem"), row.infoTexts[1].Text);
        // The touch area takes the tap that closes the bubble and must then switch itself off
        // along with it.
        game.Tap(page.screenTouch);
        Assert.False(row.infoBubbles[1].Active);
        Assert.False(page.screenTouch.Active);
    }

    /// <summary>The top floor shows no button until it is reached; its rewards still stand in the column of the
    /// floors below, where they drifted right into the room the button leaves.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void Every_floor_s_rewards_stand_in_one_column(int width, int height)
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.Host.ScreenSize = new Vector2(width, height);
        game.GreetOneTimeEvent();
        var page = OpenPage(game);
        game.Wait(0.5);

        var top = page.RewardItems[^1];
        // Confirms that the top row really lacks its button, as the comparison below would
        // otherwise miss the case in question.
        Assert.False(top.BtnRoot.Active);
        foreach (var row in page.RewardItems.Where(row => row.Active))
            Assert.Equal(
                page.RewardItems[0].ItemArticles[0].ScreenRect.Left,
                row.ItemArticles[0].ScreenRect.Left,
                tolerance: 0.5f
            );
    }

    /// <summary>
    /// Needs the HUD button in reach, so the greeting has to be over. If the info page has opened
    /// on top, it is closed first, since callers tap the event page at once.
    /// </summary>
    private static PageOneTimeEvent OpenPage(TestGame game)
    {
        game.Tap(game.Hud.oneTimeBtn);
        var page = game.WaitForScreen<PageOneTimeEvent>();
        if (game.Root.UISystem.GetUI<PageOneTimeInfo>() is { Active: true } info)
        {
            game.TapWhenReady(info.CloseBtn!);
            game.Wait(1);
        }
        return page;
    }

    [Fact]
    public void An_adverts_share_of_the_event_is_paid_at_once_though_its_flight_waits_for_the_HUD()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        // An hour away brings up the offline earnings, whose badge pays the advert's share.
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        var earnings = game.WaitForScreen<PopupOfflineReward>();
        // With the HUD hidden the flight has nowhere to land, so a share paid on landing would
        // still be missing.
        game.Hud.ScreenAction(false);
        game.Wait(1);
        Assert.False(game.Hud.IsAppear);
        var currency = game.EventData.OneTimeCurrency.Value;

        earnings.OneTimeComponent.ShowOneTimeGetEffectHUD(earnings.Get3XBtn.WorldPosition);
        // Starts again straight after the call, so the share must already be in the saved data to
        // survive.
        game.CloseWindowAndStartAgain();

        var share = game.Tables.GetTable<Define>().Require("onetime_event_currency_ad").value;
        Assert.Equal(currency + share, game.EventData.OneTimeCurrency.Value);
    }

    [Fact]
    public void A_flying_share_of_the_event_waits_a_moment_and_is_counted_after_its_callback()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Unlocked);
        game.GreetOneTimeEvent();
        var count = game.Hud.OneTimeCurCurrencyCount;
        var before = count.Text;
        // The balance rises before the flight starts. The effect moves the shown count and does
        // not pay the goods itself.
        game.EventData.OneTimeCurrency.Value += 5;
        // Stays null until the callback runs, then keeps the text the HUD showed at that moment,
        // which must still be the old count.
        string? seen = null;

        ProjectUtility.OneTimeGetEffect(
            5,
            game.Hud.ShopBtn.WorldPosition,
            game.Hud.GetOneTimePos(),
            () => seen = count.Text
        );
        game.WaitUntil(() => seen is not null);

        Assert.Equal(before, seen);
        Assert.Equal($"{game.EventData.OneTimeCurrency.Value}", count.Text);
    }
}
