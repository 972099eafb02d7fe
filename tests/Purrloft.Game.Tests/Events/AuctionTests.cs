/*
 * Plays the auction event of a special day, from its rules to its screens. The rule tests call
 * game.Auction and read game.AuctionData, the saved state that both sides share. The screen tests
 * open PageAuction, which brings up PageAuctionOrganize first; its start button leads to the five
 * rounds, the result pop-up and the end of the game. Before a bid they wait for the round number
 * and the rival's coin bubble together. The rest cover the spy, the pass, the stamina shop and a
 * day that ends while one of these is in use.
 */
using Purrloft.Events.Screens;
using Purrloft.Interface;
using Purrloft.Shop;
using Purrloft.Shop.Screens;

namespace Purrloft.Tests.Events;

public sealed class AuctionTests
{
    /// <summary>
    /// The special day that holds the auction; its own page is PageSpecialEvent2Tree.
    /// </summary>
    private const int Tree = 2;
    /// <summary>
    /// Seconds that one point of stamina takes to come back. The stamina tests expect the game's
    /// setting to be the same, so the two must change together.
    /// </summary>
    private const int CoolTime = 1800;

    /// <summary>
    /// Starts on the auction's day with one manager card for each level given, in that order,
    /// numbered upwards from TestGame.RentManager. Without arguments no cards are given. Tests that
    /// need the day to end start the game themselves, because this one sets no length for it.
    /// </summary>
    private static TestGame AtTheAuction(params int[] levels)
    {
        var game = TestGame.Start(Saves.FirstTenant);
        game.OnSpecialDay(Tree);
        game.GiveBidders(levels);
        game.AuctionData.FirstGuideView = true;
        return game;
    }

    [Fact]
    public void The_purse_and_the_tier_come_from_the_strongest_cards_and_the_line_up_puts_them_first()
    {
        // Caps are 20 a level: 100, 60 and 40 coins, and two rounds stay empty.
        using var game = AtTheAuction(5, 3, 2);
        var auction = game.Auction;

        // The level is set before the line-up, as the purse and tier checked below have to be
        // worked out from the cards first.
        auction.SetAuctionLevel();
        auction.AutoAuction();

        // The caps add up to 200, and a random number of coins from 1 up to the setting is taken
        // off, so the purse is at most 199.
        Assert.InRange(game.AuctionData.UseCoin, 200 - auction.auction_house_random_use_coin, 199);
        Assert.Equal(3, game.AuctionData.Tier);
        // Rounds are numbered from 1, and the three cards fill the first three in falling order of
        // level. Rounds 4 and 5 get no entry at all, rather than an empty one.
        Assert.Equal([1, 2, 3], game.AuctionData.OrganizeManager.Keys);
        Assert.Equal(
            [TestGame.RentManager, TestGame.RentManager + 1, TestGame.RentManager + 2],
            game.AuctionData.OrganizeManager.Values
        );
    }

    [Fact]
    public void Without_cards_the_purse_is_the_smallest_and_the_tier_the_first()
    {
        // No cards means no caps to add up, so the purse falls back to its minimum setting instead
        // of zero or less.
        using var game = AtTheAuction();

        Assert.Equal(1, game.Auction.GetUserAuctionTier());
        Assert.Equal(game.Auction.auction_house_min_use_coin, game.AuctionData.UseCoin);
    }

    [Theory]
    // Caps are 20 a level. 20, 20 and 40 average 26.67, which counts as 27; six cards put only the five strongest on.
    [InlineData(new[] { 1, 1, 2 }, 80, 2)]
    [InlineData(new[] { 1, 1, 1 }, 60, 1)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 5 }, 180, 2)]
    public void The_tier_goes_by_the_average_cap_rounded_up_and_the_purse_by_the_sum_less_a_few(
        int[] levels,
        int sum,
        int tier
    )
    {
        using var game = AtTheAuction(levels);
        // The tiers meet between 26 and 27, so an average of 26.67 that was not rounded would
        // belong to neither. In the six-card case the five strongest give 100 + 4 x 20 = 180, an
        // average of 36. Counting the sixth card would make the sum 200.
        game.Tables.ReplaceRows(
            new AuctionTierData
            {
                tier = 1,
                min_score = 0,
                max_score = 26,
            },
            new AuctionTierData
            {
                tier = 2,
                min_score = 27,
                max_score = 10_000,
            }
        );
        // A minimum of 30 lies below the smallest purse possible here, 60 - 5 = 55, so it cannot
        // hide a mistake in the sum.
        game.Tables.SetDefine("auction_house_min_use_coin", 30);
        game.Tables.SetDefine("auction_house_random_use_coin", 5);
        var auction = game.Auction;
        // The settings were changed after the game started, so they are read again before the tier
        // and the purse are worked out.
        auction.InitDefine();

        Assert.Equal(tier, auction.GetUserAuctionTier());
        Assert.InRange(game.AuctionData.UseCoin, sum - 5, sum - 1);
    }

    [Fact]
    public void Choosing_a_round_s_own_manager_takes_it_off_and_another_round_s_moves_it()
    {
        using var game = AtTheAuction(1, 1, 1, 1);
        var (auction, plan) = (game.Auction, game.AuctionData.OrganizeManager);
        auction.OrganizeManager(2, 3);
        auction.OrganizeManager(4, 5);

        // The plan holds manager 3 in round 2 and manager 5 in round 4. Naming 3 for round 2 again
        // empties that round; naming 5 for it then moves 5 over, so round 4 disappears and one
        // entry is left.
        auction.OrganizeManager(2, 3);
        auction.OrganizeManager(2, 5);

        Assert.Equal(5, plan[2]);
        Assert.False(auction.isOrganizeManager(4));
        Assert.Single(plan);
    }

    [Fact]
    public void Choosing_another_round_s_card_asks_first_and_then_moves_it()
    {
        using var game = AtTheAuction(3, 2, 1);
        // The cards are placed in rounds 1 and 3 and round 2 stays empty, so the chooser for round
        // 1 shows its own card next to one that another round holds.
        game.Auction.OrganizeManager(1, TestGame.RentManager);
        game.Auction.OrganizeManager(3, TestGame.RentManager + 2);
        game.Root.UISystem.OpenUI<PopupAuctionOrganizeMyCEO>(popup => popup.SetRound(1));
        var chooser = game.WaitForScreen<PopupAuctionOrganizeMyCEO>();

        // This card belongs to round 3, so the tap changes nothing until the question is answered
        // with yes. The move then pushes the old card out of round 1 and leaves round 3 without
        // one; the two do not swap.
        game.Tap(chooser.Cells.Single(cell => cell.CurManagerIdx == TestGame.RentManager + 2).ManagerBtn);
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);

        Assert.Equal(TestGame.RentManager + 2, game.AuctionData.OrganizeManager[1]);
        Assert.False(game.Auction.isOrganizeManager(3));
        game.WaitUntil(() => !chooser.Active);
    }

    /// <summary>
    /// In a result 1 is a round won, 0 a draw and -1 a round lost, and the game goes to whoever won
    /// more rounds. The first case is three against one. The second is two against two, a draw, as
    /// are five drawn rounds.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 0, -1, 1 }, "won")]
    [InlineData(new[] { 1, -1, 0, -1, 1 }, "draw")]
    [InlineData(new[] { -1, -1, -1, -1, -1 }, "lost")]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, "draw")]
    public void The_result_shows_the_winner_s_emblem_only_for_a_game_won(int[] results, string outcome)
    {
        using var game = AtTheAuction(1, 1, 1, 1, 1);
        game.Auction.SetAuctionLevel();
        game.Auction.StartAuction();
        // Index counts from zero and rounds from one, hence the i + 1.
        foreach (var (i, result) in results.Index())
            game.Auction.SetAuctionResult(i + 1, result, 0);

        game.Root.UISystem.OpenUI<PopupAuctionResultWin>(popup => popup.Set("str_auctionhouse_npc_name_2", 0));
        var popup = game.WaitForScreen<PopupAuctionResultWin>();

        // Exactly one header may be showing. Any other combination turns into the text of its
        // three flags, so a failure tells which headers were up.
        Assert.Equal(
            outcome,
            (popup.WonHeader.IsLive, popup.DrawHeader.IsLive, popup.LostHeader.IsLive) switch
            {
                (true, false, false) => "won",
                (false, true, false) => "draw",
                (false, false, true) => "lost",
                var shown => $"{shown}",
            }
        );
    }

    /// <summary>
    /// A won round is worth one point. Five wins double to 10, and the pass doubles that again to
    /// 20. Four wins miss the sweep and get only the pass's doubling, 8.
    /// </summary>
    [Theory]
    [InlineData(5, false, 10)]
    [InlineData(5, true, 20)]
    [InlineData(4, true, 8)]
    [InlineData(0, false, 0)]
    public void Won_rounds_score_and_a_clean_sweep_doubles_them(int wins, bool pass, int points)
    {
        using var game = AtTheAuction(1, 1, 1, 1, 1);
        game.AuctionData.AuctionPassActive = pass;
        game.Auction.SetAuctionLevel();
        game.Auction.StartAuction();

        // The first rounds are won and the rest lost, not drawn, so the number of wins is the only
        // thing that varies.
        for (var round = 1; round <= 5; round++)
            game.Auction.SetAuctionResult(round, round <= wins ? 1 : -1, 0);

        Assert.Equal(points, game.AuctionData.AuctionScore);
        Assert.Equal(wins, game.Auction.GetWinCount());
    }

    /// <summary>
    /// StaminaChargingTime is when the next point falls due, and only whole cool times past it
    /// count. From 1 point, 2.5 cool times late add two and give 3. From 4 points, nine would add
    /// far more, but the total stops at 5 and the countdown reads -1, which means that no clock is
    /// running.
    /// </summary>
    [Theory]
    [InlineData(1, 2.5, 3, CoolTime / 2)]
    [InlineData(1, 2.25, 3, CoolTime / 4)]
    [InlineData(4, 9, 5, -1)]
    [InlineData(2, 0.5, 2, -1)]
    public void Stamina_catches_up_while_away_without_the_point_that_was_due(
        int stamina,
        double coolTimesLate,
        int after,
        int nextPoint
    )
    {
        using var game = AtTheAuction();
        var data = game.AuctionData;
        (data.Stamina, data.StaminaChargingTime) = (stamina, game.Now.AddSeconds(-coolTimesLate * CoolTime));
        // The countdown starts at -1, so a positive reading afterwards can only come from
        // UpdateTime.
        game.Auction.ChargeStaminaRemainTime.Value = -1;

        game.Auction.UpdateTime();

        Assert.Equal(after, game.Auction.AuctionStaminaProperty.Value);
        Assert.Equal(after, data.Stamina);
        Assert.InRange(game.Auction.ChargeStaminaRemainTime.Value, nextPoint - 1, nextPoint);
    }

    [Fact]
    public void Paying_from_full_starts_the_clock_and_a_tick_brings_a_point_back()
    {
        using var game = AtTheAuction();
        var auction = game.Auction;

        // The first payment leaves the full 5 and sets the time at which a point is due. The
        // second must not push that time back, or a player who keeps playing would wait longer for
        // the first point.
        auction.UseStamina();
        var due = game.AuctionData.StaminaChargingTime;
        auction.UseStamina();

        Assert.Equal(due, game.AuctionData.StaminaChargingTime);
        Assert.Equal(3, auction.AuctionStaminaProperty.Value);
        // Two seconds past one cool time bring back one point, 3 to 4. As 4 is still below the
        // maximum, the countdown begins again at nearly a full cool time.
        game.FastForward(CoolTime + 2);
        Assert.Equal(4, auction.AuctionStaminaProperty.Value);
        Assert.InRange(auction.ChargeStaminaRemainTime.Value, CoolTime - 3, CoolTime);
    }

    [Fact]
    public void Bought_stamina_passes_the_maximum_and_the_pass_grants_its_own_once()
    {
        using var game = AtTheAuction();
        var auction = game.Auction;
        auction.UseStamina();

        // The payment leaves 4 points and the bought 3 make 7, above the maximum of 5. The pass
        // then adds 5 points, 12 in all, and raises the maximum to 10. Activating it a second time
        // adds nothing. At or above the maximum no point is due, so the clock is cleared.
        game.Player.SetReward((int)Config.RewardType.Currency, (int)Config.CurrencyID.AuctionStamina, 0, 3);
        auction.SetActiveAuctionPass();
        auction.SetActiveAuctionPass();

        Assert.Equal(12, auction.AuctionStaminaProperty.Value);
        Assert.Equal(10, auction.MaxStamina);
        Assert.Equal(-1, auction.ChargeStaminaRemainTime.Value);
        Assert.Equal(default, game.AuctionData.StaminaChargingTime);
    }

    [Fact]
    public void The_automatic_line_up_without_a_card_says_where_managers_come_from()
    {
        using var game = AtTheAuction();
        // With no cards at all there is nobody to line up, so the button has to answer with a
        // message instead of a plan.
        game.Root.UserData.ManagerData.Clear();
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();

        game.Tap(organize.AutoOrganizeBtn);

        var toast = game.WaitForScreen<PopupToastmessage>();
        Assert.Equal(Localize.Text("str_auctionhouse_setting_popup_toast_1"), toast.Notice);
    }

    [Fact]
    public void Filling_the_rounds_keeps_the_line_up_and_its_start_button_where_they_stood()
    {
        using var game = AtTheAuction(8, 6);
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Wait(1);
        // Measured after a second, once the page has settled, and compared with the same button
        // after two rounds have been filled. A line-up that grew with its cards would move the
        // button under the player's finger.
        var empty = organize.PlayBtn.ScreenRect;

        game.Tap(organize.AutoOrganizeBtn);
        game.Wait(1);

        Assert.Equal(2, game.AuctionData.OrganizeManager.Count);
        Assert.Equal(empty, organize.PlayBtn.ScreenRect);
    }

    [Fact]
    public void A_new_day_refills_stamina_and_clears_the_pass_but_not_during_a_game()
    {
        using var game = AtTheAuction(1, 1, 1, 1, 1);
        var data = game.AuctionData;
        (data.AuctionScore, data.AuctionPassActive) = (30, true);
        data.ReceivePassReward.Add(1);
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        // The tap does not put the game in progress at once. Without this wait the Reset below
        // could arrive before the auction and clear the data.
        game.WaitUntil(() => game.Auction.IsInAuction());

        // A reset is ignored while a game is running, so the score stays. After EndGame the same
        // call clears the score, the pass and the collected rewards. Starting the game had cost a
        // point of stamina, so the 5 at the end shows a real refill.
        game.Auction.Reset();
        Assert.Equal(30, data.AuctionScore);

        var page = game.WaitForScreen<PageAuction>();
        page.EndGame();
        game.Auction.Reset();
        Assert.Equal((0, false, 5), (data.AuctionScore, data.AuctionPassActive, data.Stamina));
        Assert.Empty(data.ReceivePassReward);
    }

    [Fact]
    public void A_game_is_played_from_the_day_s_page_bid_by_bid_to_its_points()
    {
        using var game = AtTheAuction(8, 6, 4, 3, 1);
        // The game is reached by the player's own way, from the button on the main screen through
        // the day's page, and not by opening the auction directly.
        game.Tap(game.Hud.SpecialDayBtn);
        var day = game.WaitForScreen<PageSpecialEvent2Tree>();
        game.Tap(day.GetItemBtn);
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        var page = game.WaitForScreen<PageAuction>();
        // Starting a game costs one of the five points.
        Assert.Equal(4, game.Auction.AuctionStaminaProperty.Value);

        for (var round = 1; round <= 5; round++)
        {
            // Both conditions are needed: the bubble alone could still be the previous round's,
            // and the round number alone can change before the rival's bid is shown.
            game.WaitUntil(() => page.CurRound == round && page.EnemyCoinBubbleRoot.Active);
            Assert.False(page.CloseBtn!.Active);
            // The back key must not leave a game that has begun, and the close button is hidden
            // for the same reason. Half a second gives a closing page time to show itself.
            game.Escape();
            game.Wait(0.5);
            Assert.True(page.Active);
            var rival = int.Parse(page.EnemyCoinText.Text);
            // The hint spreads up to three coins below the bid, never under one, and up to four above it.
            var hint = page.EnemyCoinRange.Text.Split('~').Select(int.Parse).ToArray();
            Assert.InRange(hint[0], Math.Max(1, rival - 3), Math.Max(1, rival - 1));
            Assert.InRange(hint[1], rival + 1, rival + 4);
            // Raises the bid one tap at a time until it beats the rival. The second condition ends
            // the loop when the manager's cap or the purse turns the button off; without it a weak
            // card would loop for ever.
            while (game.Auction.GetApplyCoin(round) <= rival && page.AddCoinBtn.Interactable)
                game.Tap(page.AddCoinBtn);
            game.Tap(page.StartRoundBtn);
            game.Wait(0.1);
            // The button goes dead right after the bid, so a second tap cannot bid twice in one
            // round.
            Assert.False(page.StartRoundBtn.Interactable);
        }
        game.WaitUntil(() => game.Root.UISystem.GetUI<PopupAuctionResultWin>() is { Active: true });
        var result = game.WaitForScreen<PopupAuctionResultWin>();
        // How many rounds are won depends on the rival's bids, so the pop-up and the score are
        // checked against the count and not against a fixed number. Without the pass, five wins
        // score 5 + 5 = 10 and fewer score one each.
        var wins = game.Auction.GetWinCount();
        Assert.Contains($"<color=#0E0B24>+{wins}</color>", result.TotalWinRound.Text);
        Assert.Equal(wins == 5, result.AllWinObj.Active);

        Assert.Equal(
            game.Auction.GetWinCount() + (game.Auction.GetWinCount() == 5 ? 5 : 0),
            game.AuctionData.AuctionScore
        );
        game.TapWhenReady(result.ConfirmBtn);
        game.WaitUntil(() => !page.Active);
        // No rival is set any more, which is how the auction shows that no game is running.
        Assert.Equal(-1, game.Auction.AuctionNpcIdx);
    }

    /// <summary>
    /// One tall and one wide window, because the hall lies in a different place in each.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void A_round_s_point_is_held_up_over_the_hall_on_its_way_to_the_winner(int width, int height)
    {
        using var game = AtTheAuction(8, 6, 4, 3, 1);
        // The size is set before the page opens, so the page is laid out for it from the
        // beginning.
        game.Host.ScreenSize = new Vector2(width, height);
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        var page = game.WaitForScreen<PageAuction>();
        game.WaitUntil(() => page.CurRound == 1 && page.EnemyCoinBubbleRoot.Active);
        var rival = int.Parse(page.EnemyCoinText.Text);
        while (game.Auction.GetApplyCoin(1) <= rival && page.AddCoinBtn.Interactable)
            game.Tap(page.AddCoinBtn);
        game.Tap(page.StartRoundBtn);

        // Searches the screen tree afresh on each call, because the effect does not exist until
        // the round has been decided.
        var flights = () => game.Root.UISystem.UIRootT.FindAll<GoodEffect>();
        game.WaitUntil(() => flights().Any());
        // Past its first move, the point waits where it is held up before it goes on to the score.
        game.Wait(1.1);

        var hall = page.Hall!.ScreenRect;
        var held = flights().Single().Flyer.WorldPosition;
        // A quarter of the hall's width and height is taken off as a margin, so the point must
        // hang near the middle and not merely touch the hall.
        var within = hall.Inset(new Insets(hall.Size.X / 4, hall.Size.Y / 4));
        Assert.True(within.Contains(held), $"held at {held}, the hall {hall}");
    }

    [Fact]
    public void A_day_that_ends_during_a_game_lets_it_finish_and_then_says_so()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.OnSpecialDay(Tree, TimeSpan.FromMinutes(2));
        game.GiveBidders(1, 1, 1, 1, 1);
        game.AuctionData.FirstGuideView = true;
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        var page = game.WaitForScreen<PageAuction>();

        // Three minutes run past the two-minute day. CurIdx falls to 0, which means no special
        // day, yet the page stays open because its game is not finished.
        game.FastForward(180);
        Assert.Equal(0, game.Root.SpecialDaySystem.CurIdx);
        Assert.True(page.Active);
        // The loop starts at the page's present round, since time has passed during the
        // fast-forward. The bids are left as they stand: the outcome does not matter here, only
        // that the rounds can be played to the end.
        for (var round = page.CurRound; round <= 5; round++)
        {
            game.WaitUntil(() => page.CurRound == round && page.EnemyCoinBubbleRoot.Active);
            game.Tap(page.StartRoundBtn);
        }
        var done = game.WaitForScreen<PopupOneTimeEventDone>();
        game.TapWhenReady(done.moveBtn);

        game.WaitUntil(() => !page.Active);
        // The points and the event are cleared only now, after the message, as the reset was held
        // back while the game went on.
        Assert.Equal(0, game.Auction.TargetSeasonEvent);
        Assert.Equal(0, game.AuctionData.AuctionScore);
    }

    [Fact]
    public void A_day_that_ends_while_the_result_is_up_ends_once_the_result_closes()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Three minutes leave time to play all five rounds before the day ends. The 240 seconds
        // further down then carry the clock past it with the result still on screen.
        game.OnSpecialDay(Tree, TimeSpan.FromMinutes(3));
        game.GiveBidders(1, 1, 1, 1, 1);
        game.AuctionData.FirstGuideView = true;
        game.Tap(game.Hud.SpecialDayBtn);
        var day = game.WaitForScreen<PageSpecialEvent2Tree>();
        game.Tap(day.GetItemBtn);
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        var page = game.WaitForScreen<PageAuction>();
        for (var round = 1; round <= 5; round++)
        {
            game.WaitUntil(() => page.CurRound == round && page.EnemyCoinBubbleRoot.Active);
            game.Tap(page.StartRoundBtn);
        }
        var result = game.WaitForScreen<PopupAuctionResultWin>();

        game.FastForward(240);
        Assert.Equal(0, game.Root.SpecialDaySystem.CurIdx);
        game.TapWhenReady(result.ConfirmBtn);

        // Closing the result brings the message that was held back, and the day's page underneath
        // closes as well. That is why this test goes in through the day's page.
        game.WaitForScreen<PopupOneTimeEventDone>();
        game.WaitUntil(() => !day.Active);
    }

    [Fact]
    public void Levelling_the_round_s_manager_up_during_the_bidding_raises_its_cap_at_once()
    {
        using var game = AtTheAuction(1, 1, 1, 1, 1);
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        var page = game.WaitForScreen<PageAuction>();
        game.WaitUntil(() => page.CurRound == 1 && page.EnemyCoinBubbleRoot.Active);
        var manager = game.Auction.AuctionOrganizeManager[1];
        var cap = page.MaxCoin;
        // Enough cards for the step from level 1 to level 2. They are given during the bidding, so
        // the page already shows the old cap when the level changes.
        game.GiveCards(manager, 3);

        game.Tap(page.ManagerInfoBtn);
        var info = game.WaitForScreen<PopupAuctionManagerInfo>();
        game.TapWhenReady(info.UpgradeBtn);
        game.TapWhenReady(info.CloseBtn!);
        game.WaitUntil(() => !info.Active);

        // At 20 coins a level the cap goes from 20 to 40. The page has to take the new cap in
        // without a new round, and the button for adding coins must work with it.
        Assert.Equal(Purrloft.Events.AuctionSystem.CoinCap(manager, 2), page.MaxCoin);
        Assert.True(page.MaxCoin > cap);
        Assert.True(page.AddCoinBtn.Interactable);
    }

    [Fact]
    public void A_round_without_a_manager_says_so_in_its_card_where_a_manned_one_shows_its_manager()
    {
        using var game = AtTheAuction(3);
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        // One card leaves four rounds empty, so the start asks for confirmation before the game
        // begins.
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        var page = game.WaitForScreen<PageAuction>();
        game.WaitUntil(() => page.CurRound == 1 && page.EnemyCoinBubbleRoot.Active);
        Assert.True(page.ManagerRoot.IsLive);
        Assert.False(page.NoManagerNote.IsLive);
        // Kept from the manned first round and compared with the empty second one further down.
        var frame = page.FindAll<PopupFrame>().First();
        var manned = frame.ScreenRect;

        game.Tap(page.StartRoundBtn);
        game.WaitUntil(() => page.CurRound == 2, timeout: 30);
        game.Wait(1);

        // The note and the empty seat take the place of the manager and the coin controls. The
        // negated "or" requires both of those to be gone.
        Assert.True(page.NoManagerNote.IsLive && page.EmptySeatImg.IsLive);
        Assert.False(page.ManagerRoot.IsLive || page.CoinOrganizeRoot.IsLive);
        // The shorter card keeps the manned one's height: the pop-up does not jump between rounds.
        Assert.Equal(manned, frame.ScreenRect);
    }

    [Fact]
    public void A_round_whose_cap_cannot_beat_the_rival_says_so_until_a_level_up_lifts_the_cap()
    {
        using var game = AtTheAuction(1, 1, 1, 1, 1);
        // Every rival opens with more than a first-level card may bid, and then bids one coin a round.
        game.Tables.SetRows(
            game.Tables.GetTable<AuctionNpc>().DataList.Select(rival => rival with { use_coin = [30, 1, 1, 1, 1] })
        );
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        var page = game.WaitForScreen<PageAuction>();
        game.WaitUntil(() => page.CurRound == 1 && page.EnemyCoinBubbleRoot.Active);

        // A level-1 card may bid 20 and the rival opens with 30, so the round cannot be won as it
        // stands. The note names the cap, so the player sees how far it falls short.
        Assert.True(page.OutmatchedNote.IsLive);
        Assert.Contains($"{page.MaxCoin}", page.OutmatchedNote.Text);
        // The note makes room for itself from the hall, rather than push the page past a phone's edges.
        var frame = page.FindAll<PopupFrame>().First().ScreenRect;
        Assert.InRange(frame.Min.Y, 1, game.Host.ScreenSize.Y);
        Assert.InRange(frame.Max.Y, 0, game.Host.ScreenSize.Y - 1);
        // Level 2 lifts the cap to 40, above the rival's 30, so the note has to go while the same
        // round is still open.
        game.GiveCards(game.Auction.AuctionOrganizeManager[1], 3);
        game.Tap(page.ManagerInfoBtn);
        var info = game.WaitForScreen<PopupAuctionManagerInfo>();
        game.TapWhenReady(info.UpgradeBtn);
        game.TapWhenReady(info.CloseBtn!);
        game.WaitUntil(() => !info.Active);
        Assert.False(page.OutmatchedNote.IsLive);

        // Taken after the note has gone and compared in round 2, where the rival bids one coin.
        // The frame must neither grow nor shrink when the round turns.
        var noted = page.FindAll<PopupFrame>().First().ScreenRect;
        game.Tap(page.StartRoundBtn);
        game.WaitUntil(() => page.CurRound == 2 && page.EnemyCoinBubbleRoot.Active);
        Assert.False(page.OutmatchedNote.IsLive);
        Assert.Equal(noted, page.FindAll<PopupFrame>().First().ScreenRect);
    }

    [Fact]
    public void The_round_s_card_stands_as_tall_from_the_first_round_as_when_a_later_round_is_outmatched()
    {
        using var game = AtTheAuction(1, 1, 1, 1, 1);
        // The rival bids one coin in the first round, and more than a first-level card may in the second.
        game.Tables.SetRows(
            game.Tables.GetTable<AuctionNpc>().DataList.Select(rival => rival with { use_coin = [1, 400, 1, 1, 1] })
        );
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        var page = game.WaitForScreen<PageAuction>();
        game.WaitUntil(() => page.CurRound == 1 && page.EnemyCoinBubbleRoot.Active);
        Assert.False(page.OutmatchedNote.IsLive);
        // Measured in a round without the note. The second round's 400 coins are beyond the cap of
        // 20 and bring the note up, so equal heights mean that its room was kept free from the
        // start.
        var first = page.RoundCard.ScreenRect;

        game.Tap(page.StartRoundBtn);
        game.WaitUntil(() => page.CurRound == 2 && page.EnemyCoinBubbleRoot.Active);

        Assert.True(page.OutmatchedNote.IsLive);
        Assert.Equal(first.Height, page.RoundCard.ScreenRect.Height, 0.5);
    }

    [Fact]
    public void Without_stamina_the_start_opens_the_stamina_shop_and_keeps_the_plan()
    {
        using var game = AtTheAuction(1, 1);
        game.AuctionData.Stamina = 0;
        // The field was changed directly, so the auction takes it in here before the page reads
        // the stamina.
        game.Auction.UpdateTime();
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);

        game.Tap(organize.PlayBtn);
        // Two cards leave three rounds empty, and the question about them comes first. Only after
        // the yes does the missing stamina open the shop. No rival is chosen and the two placed
        // cards stay, so the player can buy stamina and start with the same plan.
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);

        game.WaitForScreen<PopupStaminaShop>();
        Assert.Equal(-1, game.Auction.AuctionNpcIdx);
        Assert.Equal(2, game.AuctionData.OrganizeManager.Count);
        Assert.Equal(0, game.Auction.AuctionStaminaProperty.Value);
    }

    [Fact]
    public void A_spy_costs_more_the_second_time_finds_a_ceo_s_first_round_and_a_third_is_not_offered()
    {
        using var game = AtTheAuction(3, 2);
        // The shop has to be open to the player, because the test expects it to come up when the
        // gems run short.
        game.Unlock(Config.ContentsOpenType.shop);
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        // A rival whose two CEOs each play twice: each is found at its first round.
        var rival = Tables.Get<AuctionNpc>().DataList.First(row => row.level == game.AuctionData.Level);
        // CEO 14 plays rounds 1, 3 and 5, and CEO 21 rounds 2 and 4, so the texts must name rounds
        // 1 and 2. The table is cut down to this one rival, and EnemyIdx is pointed at it before
        // the spy page opens.
        game.Tables.ReplaceRows(rival with { ceo_idx = [14, 21, 14, 21, 14] });
        game.AuctionData.EnemyIdx = rival.idx;
        game.Tap(organize.SpyBtn);
        var spy = game.WaitForScreen<PageAuctionSpy>();
        var (first, second) = (game.Auction.auction_house_spy_gem_count_1, game.Auction.auction_house_spy_gem_count_2);
        // One gem short of both prices: the first search leaves second - 1, which is not enough
        // for the next.
        game.Player.Cash.Value = first + second - 1;

        Assert.Equal($"{first}", spy.SpyPriceText.Text);
        game.Tap(spy.SpyBtn);
        Assert.Equal(second - 1, game.Gems);
        // The roots are the stages of the page: 1 shows while the search runs, and 2 takes over
        // with the result after about three seconds.
        Assert.True(spy.Roots[1].Active);
        game.Wait(3.2);
        Assert.Equal((false, false, true), (spy.Roots[0].Active, spy.Roots[1].Active, spy.Roots[2].Active));
        Assert.Equal($"{second}", spy.SpyMorePriceText.Text);

        // Too few gems for the second: the shop opens, and nothing is charged or found.
        game.Tap(spy.MoreBtn);
        game.WaitForScreen<PopupShopInsufficient>().Hide();
        game.Wait(0.5);
        Assert.Equal((second - 1, 1), (game.Gems, game.AuctionData.Enemys.Count));

        game.Player.Cash.Value = second;
        game.Tap(spy.MoreBtn);
        game.Wait(3.2);
        Assert.Equal(0, game.Gems);
        Assert.False(spy.MoreBtn.Active);
        // Either CEO may be found first, so the list is sorted here, and the loop below picks the
        // expected round by the CEO actually found.
        Assert.Equal([14, 21], game.AuctionData.Enemys.Order());
        foreach (var (i, found) in spy.FindNpcs.Index())
            Assert.Equal(
                Localize.Format("str_auctionhouse_setting_popup_spy_desc_4", game.AuctionData.Enemys[i] == 14 ? 1 : 2),
                found.RoundText.Text
            );
        // Spying reveals the rival and must not draw another, or what was paid for would be
        // worthless.
        Assert.Equal(rival.idx, game.AuctionData.EnemyIdx);
    }

    [Fact]
    public void The_pass_pays_reached_steps_and_its_purchase_opens_the_premium_row()
    {
        using var game = AtTheAuction();
        game.AuctionData.AuctionScore = 5;
        // The score was set directly, so the notice is asked to work itself out again. It should
        // be on, because reached steps wait to be collected.
        game.Root.GameNotification.UpdateNotification(NotificationCategory.AuctionPassReward);
        Assert.True(game.Root.GameNotification.Entry(NotificationCategory.AuctionPassReward).on.Value);
        var gems = game.Gems;
        game.Root.UISystem.OpenUI<PageAuctionPass>();
        var pass = game.WaitForScreen<PageAuctionPass>();

        game.Tap(pass.Steps[0].GetNormalBtn);
        // The pass is not owned yet, so this tap on the second step's premium side collects its
        // normal reward. Both steps end up in the normal list, nothing is left to collect, and the
        // notice goes out.
        game.Tap(pass.Steps[1].GetPremiumBtn);

        Assert.Equal([1, 2], game.AuctionData.ReceivePassReward);
        Assert.Equal(201, game.Player.SpecialDayData.SpecialDayDeco.Single().ItemIdx);
        Assert.False(game.Root.GameNotification.Entry(NotificationCategory.AuctionPassReward).on.Value);
        // The purchase runs through the store's sheet and then a prompt to save, which is
        // declined. The wait lets the page redraw without its locks. The first step's premium
        // reward can then be taken, even though its normal one was collected earlier.
        game.Tap(pass.BuyBtn);
        game.ConfirmPurchase();
        game.DeclineSavePrompt();
        game.Wait(1.5);
        Assert.True(game.AuctionData.AuctionPassActive);
        Assert.False(pass.Steps[0].PremiumLock.Active);
        game.Tap(pass.Steps[0].GetPremiumBtn);
        Assert.Equal([1], game.AuctionData.ReceivePremiumPassReward);
        Assert.True(game.Gems > gems);
    }

    [Fact]
    public void A_pass_whose_day_ends_while_its_sheet_waits_is_refused_unpaid()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.OnSpecialDay(Tree, TimeSpan.FromMinutes(2));
        game.Root.UISystem.OpenUI<PageAuctionPass>();
        var pass = game.WaitForScreen<PageAuctionPass>();
        var purchases = game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal);
        game.Tap(pass.BuyBtn);
        // The store's sheet has to be up before the day ends; the case is a purchase begun in time
        // and confirmed too late.
        game.WaitUntil(() => game.StoreSheet is not null);

        game.FastForward(180);
        Assert.Equal(0, game.Root.SpecialDaySystem.CurIdx);
        game.Tap(game.StoreSheet!.BuyBtn);

        Assert.Equal(Localize.Text("str_onetime_purchase_over"), game.WaitForScreen<PopupToastmessage>().Notice);
        // The shop must return to its idle state with the sheet closed, or it would be stuck in
        // the middle of a purchase. Stamina at the plain maximum and an unchanged purchase count
        // show that neither the pass's points nor the sale went through.
        game.WaitUntil(() => game.Shop.state == ShopSystem.ShopState.None && game.StoreSheet is null);
        Assert.False(game.AuctionData.AuctionPassActive);
        Assert.Equal(game.Auction.auction_house_stamina_max_count, game.AuctionData.Stamina);
        Assert.Equal(purchases, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
    }

    [Fact]
    public void The_stamina_shop_s_free_helping_waits_out_its_cooldown_and_adverts_run_out_for_the_day()
    {
        using var game = AtTheAuction();
        // One point is spent first, so that the helpings are counted from 4.
        game.Auction.UseStamina();
        game.Root.UISystem.OpenUI<PopupStaminaShop>();
        var shop = game.WaitForScreen<PopupStaminaShop>();
        var (free, ads) = (shop.items[0], shop.items[1]);

        game.Tap(free.FreeBtn);
        game.Wait(2);
        Assert.False(free.FreeBtn.Interactable);
        Assert.True(free.FreeCoolTimeObj.Active);
        // Three adverts are the day's allowance. After the last, the button goes dead and
        // AdStaminaTime holds the moment at which they are offered again.
        for (var i = 0; i < 3; i++)
        {
            game.TapWhenReady(ads.AdsBtn);
            game.WatchAdvert();
        }

        // From 5, one is spent, one comes free and three adverts bring two each, which makes 11.
        // Like bought stamina, these points go past the maximum.
        Assert.Equal(5 - 1 + 1 + 3 * 2, game.Auction.AuctionStaminaProperty.Value);
        Assert.False(ads.AdsBtn.Interactable);
        Assert.True(ads.AdsCooltimeObj.Active);
        Assert.NotEqual(default, game.AuctionData.AdStaminaTime);

        // The day turns with the shop still open: its adverts are offered again.
        game.AuctionData.AdStaminaTime = game.Now.AddSeconds(-1);
        game.Wait(1.5);
        Assert.True(ads.AdsBtn.Interactable);
        Assert.False(ads.AdsCooltimeObj.Active);
    }

    /// <summary>
    /// A game that outlives its day keeps its page open, and the stamina shop with it: its stamina would go to no day,
    /// so it takes no gems, gives no free helping and counts no advert, and says that the event is over.
    /// </summary>
    [Fact]
    public void The_stamina_shop_sells_nothing_once_its_day_is_over()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.OnSpecialDay(Tree, TimeSpan.FromMinutes(2));
        game.GiveBidders(1, 1, 1, 1, 1);
        game.AuctionData.FirstGuideView = true;
        // Gems are plentiful, so a refusal further down cannot be for want of them.
        game.Player.SetReward((int)Config.RewardType.Currency, (int)Config.CurrencyID.Cash, 0, 1000);
        game.Root.UISystem.OpenUI<PageAuction>();
        var organize = game.WaitForScreen<PageAuctionOrganize>();
        game.Tap(organize.AutoOrganizeBtn);
        game.Tap(organize.PlayBtn);
        game.WaitForScreen<PageAuction>();
        game.Root.UISystem.OpenUI<PopupStaminaShop>();
        var shop = game.WaitForScreen<PopupStaminaShop>();
        var (free, ads, gems) = (shop.items[0], shop.items[1], shop.items[2]);

        // An advert asked for just before the end is answered after it.
        var (stamina, cash) = (game.Auction.AuctionStaminaProperty.Value, game.Player.Cash.Value);
        // Waits until two seconds or less remain. The advert is then still accepted, but by the
        // time it has been watched the day is over, so its reward has nowhere to go and it is not
        // counted.
        game.WaitUntil(() => game.Root.SpecialDaySystem.RemainEndTime.Value is >= 0 and <= 2, timeout: 180);
        game.TapWhenReady(ads.AdsBtn);
        game.WatchAdvert();
        Assert.Equal(0, game.Root.SpecialDaySystem.CurIdx);
        Assert.Equal(Localize.Text("str_onetime_done_popup_title"), game.WaitForScreen<PopupToastmessage>().Notice);
        Assert.Equal(0, game.AuctionData.StaminaAdViewCount);

        // All three ways to get stamina are tried: the free helping, the gems and the advert. The
        // buttons still react, but answer with the message that the sale is over.
        foreach (var button in new[] { free.FreeBtn, gems.GemBtn, ads.AdsBtn })
        {
            game.TapWhenReady(button);
            Assert.Equal(Localize.Text("str_onetime_purchase_over"), game.WaitForScreen<PopupToastmessage>().Notice);
            // Lets the message go away, so that the next button has to bring up its own.
            game.Wait(3);
        }
        // The last button tried was the advert's, and no advert may have started. The values taken
        // before the end must be unchanged, and the free helping's time must still be unset, so a
        // refused tap does not begin its cooldown.
        Assert.Null(game.Advert);
        Assert.Equal(cash, game.Player.Cash.Value);
        Assert.Equal(stamina, game.Auction.AuctionStaminaProperty.Value);
        Assert.Equal(default, game.AuctionData.FreeStaminaTime);
        Assert.Equal(0, game.AuctionData.StaminaAdViewCount);
    }
}
