/*
 * Plays the tarot through its page as a player does: deal, shuffle, pick, pay again, close and
 * come back. Start gives a game with both unlocks and 1000 gems, and the page's curStatus then
 * goes from Idle through Play to WaitAdd, or to Done after a special card. The spread, the picked
 * cards and the cooldown live in TarotSystem, which is why many tests restart the game and compare
 * it with the reopened page. Further classes cover the guide's odds, the ticket package, the key
 * bar and the unlock by level.
 */
using Purrloft.Rewards.Screens;
using Purrloft.Tarot;
using Purrloft.Tarot.Screens;
using static Purrloft.Tarot.Screens.PageMagicalTarot;

namespace Purrloft.Tests.Tarot;

public class TarotTests
{
    private const int Gems = 1000;

    /// <summary>Both unlocks reached, and gems to play with.</summary>
    private static TestGame Start(Action<TestGame>? arrange = null)
    {
        var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
            {
                game.Unlock(Config.ContentsOpenType.tarot_open_1);
                game.Unlock(Config.ContentsOpenType.tarot_open_2);
                // Runs after the unlocks, so a test's own arrangement has the last word.
                arrange?.Invoke(game);
            }
        );
        // Grants the difference to what the save came with, which leaves exactly 1000 gems; the
        // tests count prices down from there.
        game.Player.SetReward(Config.CurrencyID.Cash, Gems - game.Gems);
        return game;
    }

    /// <summary>
    /// Sets the chance that the first pick is the special card. RateScale makes it certain and half
    /// of that an even chance, while 0 and -1 serve the tests that need an everyday card and so the
    /// status WaitAdd.
    /// </summary>
    private static Action<TestGame> FirstRate(int rate) =>
        game => game.Tables.SetDefine("tarot_specialreward_first_draw_rate", rate);

    [Fact]
    public void The_button_waits_for_both_unlocks_and_the_table_deals_five_cards_and_one_special()
    {
        // Uses TestGame.Start and not the helper above, which would reach both unlocks at once.
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(Config.ContentsOpenType.tarot_open_1);
        game.Root.TarotSystem.UpdateTarotOpen();
        Assert.False(game.Root.TarotSystem.IsTarotOpen);
        Assert.False(game.Hud.TarotRoot.Active);

        game.Unlock(Config.ContentsOpenType.tarot_open_2);
        game.Root.TarotSystem.UpdateTarotOpen();
        var page = game.OpenTarot();

        Assert.Equal(6, page.TarotCardList.Length);
        Assert.Single(page.TarotCardList, card => card.IsSpecial);
        Assert.All(page.TarotCardList, card => Assert.False(card.IsFaceDown));
        // Six different indices, so no card is dealt twice in a spread.
        Assert.Equal(6, page.TarotCardList.Select(card => card.Idx).Distinct().Count());
        Assert.True(game.Root.TarotSystem.TarotShowPopup);
    }

    [Fact]
    public void Every_card_has_a_picture_of_its_own_even_where_two_pay_alike()
    {
        using var game = Start();
        var card = game.OpenTarot().TarotCardList[0];
        var pictures = new List<string?>();
        var rewards = new List<string?>();
        foreach (var row in Tables.Get<TarotRewardInfo>().DataList)
        {
            // One card object is redrawn for each row, so its sprites have to be noted before the
            // next SetCard replaces them.
            card.SetCard(row.idx, row.idx >= TarotSystem.FirstSpecialIdx, updateCard: true, null);
            Assert.NotNull(Purrloft.Art.ArtLibrary.Shared.Find(card.Emblem.Sprite!));
            pictures.Add(card.Emblem.Sprite);
            rewards.Add(card.RewardIcon.Sprite);
        }

        // Makes sure that some cards do share a reward icon; otherwise distinct pictures would say
        // nothing about cards that pay alike.
        Assert.True(rewards.Distinct().Count() < rewards.Count);
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        // They span one square alike, so that each stands in its medallion at the same size.
        Assert.Single(pictures.Select(name => Purrloft.Art.ArtLibrary.Shared.Find(name!)!.Size).Distinct());
    }

    [Fact]
    public void A_shuffle_and_a_pick_cost_the_rising_prices_and_the_pick_turns_the_tapped_card()
    {
        using var game = Start();
        var page = game.OpenTarot();

        game.ShuffleTarot(page);
        // The shuffle takes the first price, 10, and so pays for the first pick in advance.
        Assert.Equal(Gems - 10, game.Gems);
        Assert.All(page.TarotCardList, card => Assert.True(card.IsFaceDown));

        game.PickTarotCard(page, slot: 2);
        var picked = page.TarotCardList[2];
        Assert.False(picked.IsFaceDown);
        Assert.Equal([picked.Idx], page.curGetCardList);
        // The rate is left as the tables have it here, so the pick may find either kind of card
        // and both outcomes are accepted.
        Assert.Equal(picked.IsSpecial ? Status.Done : Status.WaitAdd, page.curStatus);
        Assert.Equal("20", page.AddBtnCountText.Text);
    }

    [Fact]
    public void The_picks_row_prices_only_the_picks_still_to_pay_for()
    {
        // With a rate of 0 the first pick is an everyday card, so the reading goes on to WaitAdd
        // and further picks.
        using var game = Start(FirstRate(0));
        var page = game.OpenTarot();

        game.ShuffleTarot(page);
        Assert.Equal(Gems - 10, game.Gems);
        // A null marks a pick already paid for: the shuffle covered the first, and 20 and 40 are
        // still to come.
        Assert.Equal([null, "20", "40"], page.Picks.Prices);

        game.PickTarotCard(page, slot: 0);
        Assert.Equal(Status.WaitAdd, page.curStatus);
        Assert.Equal([null, "20", "40"], page.Picks.Prices);

        // The picks to come are priced in what the arrows choose to pay them with.
        game.Tap(page.AddRightArrowBtn);
        // The right arrow switches the payment to tickets, and then each pick to come costs one.
        Assert.Equal([null, "1", "1"], page.Picks.Prices);
        game.Tap(page.AddLeftArrowBtn);
        Assert.Equal([null, "20", "40"], page.Picks.Prices);

        var gems = game.Gems;
        game.Tap(page.AddPlayBtn);
        // The button takes the 20 gems at once, before a card is tapped, so the second price
        // disappears as well.
        Assert.Equal(gems - 20, game.Gems);
        Assert.Equal([null, null, "40"], page.Picks.Prices);

        game.CloseWindowAndStartAgain();
        page = game.OpenTarot();
        // The second pick is paid but not yet made, and that state survives the restart: the page
        // is back in Play and asks just for the third price.
        Assert.Equal(Status.Play, page.curStatus);
        Assert.Equal([null, null, "40"], page.Picks.Prices);
    }

    [Theory]
    [InlineData(UseCurrency.Gem, false)]
    [InlineData(UseCurrency.SpecialTicket, true)]
    public void The_odds_follow_what_paid_for_the_pick_and_not_the_currency_shown_after(
        UseCurrency paidWith,
        bool alwaysSpecial
    )
    {
        // Half the picks find the special card, or every one when a special ticket doubles the rate.
        using var game = Start(FirstRate(TarotSystem.RateScale / 2));
        game.Player.TarotData.TarotSpecialTicket.Value = 10;
        var specials = 0;
        const int Games = 8;
        for (var round = 0; round < Games; round++)
        {
            var page = game.OpenTarot();
            // One step to the left of gems, the currency the page starts with, is the special
            // ticket.
            if (paidWith == UseCurrency.SpecialTicket)
                game.Tap(page.CurrencyLeftArrowBtn);
            game.ShuffleTarot(page);
            // With the cards face down, the arrows go on to another currency.
            game.Player.TarotData.TarotSpecialTicket.Value = 0;
            // Leaves the special ticket on show in both cases. Odds read from the shown currency
            // would then be doubled for the gem case too, and its count would reach all eight.
            while (page.curUseCurrency != UseCurrency.SpecialTicket)
                page.OnClickCurrencyLeft();
            game.PickTarotCard(page, slot: 0);
            // Done after a first pick means that it found the special card; an everyday card leads
            // to WaitAdd.
            specials += page.curStatus == Status.Done ? 1 : 0;

            // The tickets were emptied above, and the next round has to pay with one again.
            game.Player.TarotData.TarotSpecialTicket.Value = 10;
            CloseAfterPicking(game, page);
            // Brings the table back without waiting out the cooldown that closing has started.
            game.Root.TarotSystem.ShowTarotDirect();
        }

        // Doubling half of RateScale gives the full scale, so eight of eight picks are special; at
        // the single rate the count must lie from 1 to 7.
        if (alwaysSpecial)
            Assert.Equal(Games, specials);
        else
            Assert.InRange(specials, 1, Games - 1);
    }

    [Fact]
    public void Closing_between_picks_asks_first_and_then_starts_the_cooldown()
    {
        // An everyday first card is needed here, since a special one would end the reading and
        // closing would not ask.
        using var game = Start(FirstRate(-1));
        var page = game.OpenTarot();
        game.ShuffleTarot(page);
        game.PickTarotCard(page, slot: 0);
        Assert.Equal(Status.WaitAdd, page.curStatus);

        game.TapWhenReady(page.CloseBtn!);
        var ask = game.WaitForScreen<PopupMessageTwoButton>();
        // Staying is the safe answer and looks calm; leaving, which ends the reading, looks like leaving.
        Assert.Equal((Tone.Coral, Tone.Teal), (ask.YesBtn.Tone, ask.NoBtn.Tone));
        // No keeps the page open and in WaitAdd, so the next tap on close must ask again.
        game.Tap(ask.NoBtn);
        game.Wait(1);
        Assert.True(page.IsShown);
        Assert.Equal(Status.WaitAdd, page.curStatus);

        game.TapWhenReady(page.CloseBtn!);
        game.Tap(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.Wait(1);
        Assert.False(page.Active);
        Assert.False(game.Root.TarotSystem.TarotShowPopup);

        // The same question box, asked something else, has its usual colours again.
        ask.Show("str_warning_popup_name", "str_warning_popup_desc");
        Assert.Equal((Tone.Green, Tone.Coral), (ask.YesBtn.Tone, ask.NoBtn.Tone));
        Assert.Equal(TarotSystem.Status.Hide, game.Root.TarotSystem.TarotStatusProperty.Value);
        Assert.False(game.Hud.TarotRoot.Active);
        // Leaving also clears the spread of the region, besides hiding the button.
        Assert.Empty(TarotSystem.ActiveRegion.TarotCardList);
    }

    [Fact]
    public void Closing_before_any_pick_keeps_the_spread_and_the_button()
    {
        using var game = Start();
        var page = game.OpenTarot();
        // ToList notes the indices now; a lazy query would be read after the reopening and could
        // compare the new cards with themselves.
        var spread = page.TarotCardList.Select(card => card.Idx).ToList();

        game.TapWhenReady(page.CloseBtn!);
        game.Wait(1);
        Assert.False(page.Active);
        // Without a pick, closing starts no cooldown and the button stays.
        Assert.True(game.Hud.TarotRoot.Active);

        page = game.OpenTarot();
        Assert.Equal(spread, page.TarotCardList.Select(card => card.Idx));
    }

    [Fact]
    public void A_paid_shuffle_waits_face_down_across_a_restart_and_is_not_paid_again()
    {
        using var game = Start();
        var page = game.OpenTarot();
        game.Tap(page.CurrencyRightArrowBtn);
        game.Player.TarotData.TarotBasicTicket.Value = 1;
        // The ticket was put straight into the player's data, so the page has to be told to look
        // at its currencies again.
        page.UpdateUseCurrency();
        game.ShuffleTarot(page);
        var spread = TarotSystem.ActiveRegion.TarotCardList.ToList();

        game.CloseWindowAndStartAgain();

        page = game.OpenTarot();
        Assert.Equal(Status.Play, page.curStatus);
        Assert.Equal(UseCurrency.BasicTicket, page.curUseCurrency);
        // Still 0 after the restart: the one ticket was taken by the shuffle, is not given back
        // and is not asked for a second time.
        Assert.Equal(0, game.Player.TarotData.TarotBasicTicket.Value);
        Assert.Equal(spread, page.TarotCardList.Select(card => card.Idx));
        // Gives the cards a second in which they could turn, so that the check below covers more
        // than the first moment.
        game.Wait(1);
        Assert.All(page.TarotCardList, card => Assert.True(card.IsFaceDown));
        game.PickTarotCard(page, slot: 4);
        Assert.Single(page.curGetCardList);
    }

    [Fact]
    public void A_reading_left_by_closing_the_window_between_picks_lays_the_same_spread_out_anew_at_the_first_price()
    {
        using var game = Start(FirstRate(-1));
        var page = game.OpenTarot();
        var spread = TarotSystem.ActiveRegion.TarotCardList.ToList();
        game.ShuffleTarot(page);
        game.PickTarotCard(page, slot: 0);
        Assert.Equal(Status.WaitAdd, page.curStatus);
        // Noted after the shuffle was paid, so the later comparison shows that the restart gives
        // nothing back.
        var gems = game.Gems;

        game.CloseWindowAndStartAgain();

        // Only a shuffle paid and not yet picked from is kept: the pick is not, and the spread lies face up again.
        Assert.Equal(TarotSystem.Status.Show, game.Root.TarotSystem.TarotStatusProperty.Value);
        page = game.OpenTarot();
        Assert.Equal(Status.Idle, page.curStatus);
        Assert.Empty(page.curGetCardList);
        Assert.Empty(TarotSystem.ActiveRegion.TarotCardGetList);
        Assert.Equal(spread, page.TarotCardList.Select(card => card.Idx));
        Assert.All(page.TarotCardList, card => Assert.False(card.IsFaceDown));
        Assert.Equal(gems, game.Gems);
        game.ShuffleTarot(page);
        // GetGemCount(0) is the price before any pick, so the earlier pick no longer raises it.
        Assert.Equal(gems - game.Root.TarotSystem.GetGemCount(0), game.Gems);
    }

    [Fact]
    public void The_table_waits_out_its_cooldown_and_then_deals_anew()
    {
        using var game = Start(FirstRate(-1));
        var page = game.OpenTarot();
        game.ShuffleTarot(page);
        game.PickTarotCard(page, slot: 0);
        CloseAfterPicking(game, page);

        // One hour is less than the cooldown, so the button is still hidden. The absence of four
        // hours that follows takes the total past it.
        game.CloseWindowAndStartAgain(away: TimeSpan.FromHours(1));
        Assert.Equal(TarotSystem.Status.Hide, game.Root.TarotSystem.TarotStatusProperty.Value);
        Assert.False(game.Hud.TarotRoot.Active);

        game.CloseWindowAndStartAgain(away: TimeSpan.FromHours(4));
        Assert.Equal(TarotSystem.Status.Show, game.Root.TarotSystem.TarotStatusProperty.Value);
        // The earnings of the absence greet the player first.
        game.WaitForScreen<Purrloft.Rewards.Screens.PopupOfflineReward>();
        // Closes the offline earnings, which would otherwise stand in front of the tarot.
        game.Escape();
        game.Wait(1);
        page = game.OpenTarot();
        Assert.Equal(Status.Idle, page.curStatus);
        Assert.Empty(page.curGetCardList);
    }

    [Fact]
    public void A_cooldown_that_ends_while_the_window_is_minimised_shows_the_tarot_on_its_return()
    {
        using var game = Start(FirstRate(-1));
        var page = game.OpenTarot();
        game.ShuffleTarot(page);
        game.PickTarotCard(page, slot: 0);
        CloseAfterPicking(game, page);

        game.LeaveMinimised(TimeSpan.FromHours(1));
        var left = game.Root.TarotSystem.RemainTarotResetTimeProperty.Value;
        // The cooldown lasts four hours, so about three are left: between 10740 and 10800 seconds,
        // with a minute's room for the time the game itself has run.
        Assert.InRange(left, 3 * 3600 - 60, 3 * 3600);

        // At most three hours were left, so this absence is enough to end the cooldown without a
        // restart.
        game.LeaveMinimised(TimeSpan.FromHours(3));
        Assert.Equal(TarotSystem.Status.Show, game.Root.TarotSystem.TarotStatusProperty.Value);
    }

    [Fact]
    public void An_owned_special_reward_pays_gems_instead_and_is_still_recorded()
    {
        // The full rate makes the first pick special whichever card is tapped, so slot 0 will do.
        using var game = Start(FirstRate(TarotSystem.RateScale));
        var page = game.OpenTarot();
        var special = page.TarotCardList.Single(card => card.IsSpecial).Idx;
        var row = Tables.Get<TarotRewardInfo>().Require(special);
        // Gives the player the card's own reward beforehand, using the type, index and value of
        // its row, so that the card counts as owned when it is drawn.
        game.Player.SetReward(row.reward_type, row.reward_idx, 1, row.reward_value);
        Assert.True(game.Root.TarotSystem.CheckOwnReward(special));
        game.ShuffleTarot(page);
        // Read after the shuffle, so that its price does not mix with the replacement gems.
        var gems = game.Gems;

        // Taps the card itself, so that the replacement popup can be awaited before
        // CloseTarotRewards clears the rewards away.
        game.Tap(page.TarotCardList[0].CardBtn);
        game.WaitForScreen<PopupGemReplace>();
        game.CloseTarotRewards(page);

        Assert.Equal(gems + game.Root.TarotSystem.TarotReplaceGemCount, game.Gems);
        Assert.Contains(special, game.Player.TarotData.TarotRewardList);
        Assert.Equal(Status.Done, page.curStatus);
        Assert.True(page.SpecialParticleObj.Active);
    }

    [Fact]
    public void The_gems_for_an_owned_card_are_told_before_the_tarot_has_opened()
    {
        // Neither unlock is arranged, so the popup has to find its gem count with the tarot still
        // closed.
        using var game = TestGame.Start(Saves.FirstTenant);

        game.Root.UISystem.OpenUI<PopupGemReplace>(popup => popup.Set(1001));
        var popup = game.WaitForScreen<PopupGemReplace>();

        Assert.Equal($"{Define.Value("tarot_reward_replace_gem_count")}", popup.gemCountText.Text);
    }

    [Fact]
    public void A_new_spread_costs_its_gems_and_is_kept()
    {
        using var game = Start();
        var page = game.OpenTarot();
        // A copy, because the region's list is compared with its own earlier contents below.
        var before = TarotSystem.ActiveRegion.TarotCardList.ToList();

        game.Tap(page.ChangeBtn);
        game.WaitUntil(() => page.curStatus == Status.Idle, timeout: 10, "the new spread");

        Assert.Equal(Gems - 5, game.Gems);
        Assert.Equal(5, page.totalSpendGem);
        Assert.NotEqual(before, TarotSystem.ActiveRegion.TarotCardList);
        // The page must show the very spread that the region keeps, or reopening would bring back
        // other cards.
        Assert.Equal(TarotSystem.ActiveRegion.TarotCardList, page.TarotCardList.Select(card => card.Idx));
    }

    [Theory]
    [InlineData(true, "str_tarot_desc_3")]
    [InlineData(false, "str_tarot_desc_3_untaken")]
    public void The_reader_praises_an_experience_card_only_where_a_running_contract_takes_it(
        bool contractRuns,
        string line
    )
    {
        using var game = Start(game =>
        {
            FirstRate(-1)(game);
            // Every everyday card pays experience, so that the pick finds one.
            game.Tables.SetRows(
                Tables
                    .Get<TarotRewardInfo>()
                    .DataList.Where(row => row.idx < TarotSystem.FirstSpecialIdx)
                    .Select(row => row with { reward_type = (int)Config.RewardType.CompanyExp })
            );
        });
        // Contracts that ended a second ago leave no tenant to take the experience, which calls
        // for the other line.
        if (!contractRuns)
            foreach (var office in game.Stage.Offices.Values)
                office.CompanyEndTime = game.Now.AddSeconds(-1);
        var page = game.OpenTarot();

        game.ShuffleTarot(page);
        game.PickTarotCard(page, slot: 0);

        Assert.Equal(Status.WaitAdd, page.curStatus);
        Assert.Equal(line, page.DescText.Key);
    }

    [Fact]
    public void An_experience_card_is_in_the_save_once_picked_though_the_window_closes_before_its_page()
    {
        using var game = Start(game =>
        {
            FirstRate(-1)(game);
            game.Tables.SetRows(
                Tables
                    .Get<TarotRewardInfo>()
                    .DataList.Where(row => row.idx < TarotSystem.FirstSpecialIdx)
                    .Select(row => row with { reward_type = (int)Config.RewardType.CompanyExp, reward_value = 3600 })
            );
        });
        // The card's value is a time: 3600 seconds are turned into experience for the active
        // region.
        var exp = ProjectUtility.GetOfflineExpValue(Config.RegionType.Active, 3600);
        // The check at the end forgives one point, so the reward has to be much larger than that
        // for a loss to show.
        Assert.True(exp > 100);
        var before = TenantsExp(game);
        var page = game.OpenTarot();
        game.ShuffleTarot(page);

        game.Tap(page.TarotCardList[0].CardBtn);
        game.Wait(0.3);
        // After 0.3 seconds the reward page has not come up yet, so the restart falls between the
        // pick and its page.
        Assert.False(game.Root.UISystem.GetUI<PageRewardExp>() is { IsShown: true });
        game.CloseWindowAndStartAgain();

        Assert.True(TenantsExp(game) - before >= exp - 1, $"{TenantsExp(game) - before} of {exp} is in the save");
        // The pick is kept as well, unlike one whose reading had already reached WaitAdd before
        // the restart.
        Assert.Single(TarotSystem.ActiveRegion.TarotCardGetList);
    }

    /// <summary>
    /// Adds up the experience of the stage's tenants, so the result does not depend on how a reward
    /// is shared among them.
    /// </summary>
    private static BigInteger TenantsExp(TestGame game) =>
        game.Stage.Tenants().Aggregate(BigInteger.Zero, (sum, tenant) => sum + tenant.Company.Exp);

    /// <summary>
    /// Ends a reading after a pick. In WaitAdd the page asks before it closes and the answer is
    /// yes; after a special card it closes unasked. Waiting until it is inactive lets the caller
    /// restart or deal again at once.
    /// </summary>
    private static void CloseAfterPicking(TestGame game, PageMagicalTarot page)
    {
        game.TapWhenReady(page.CloseBtn!);
        if (page.curStatus == Status.WaitAdd)
            game.Tap(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.WaitUntil(() => !page.Active, timeout: 5, "the tarot to close");
    }
}

/// <summary>
/// Reads the odds off the guide popup: the first share of the special card is 5% on the normal tab
/// and 10% on the special one, in line with the doubled rate of a special ticket.
/// </summary>
public class TarotGuideTests
{
    [Fact]
    public void The_special_tab_shows_the_doubled_odds_of_a_special_ticket()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Tap(game.OpenTarot().InfoBtn);
        var guide = game.WaitForScreen<PopupGuideMagicalTarot>();
        game.Wait(0.5);
        Assert.Equal(PopupGuideMagicalTarot.Tab.Normal, guide.CurTab);
        Assert.Equal("5%", guide.SpecialRewardInfo.Shares.First().Text);

        game.TapWhenReady(guide.SpecialTab);
        game.Wait(0.5);

        Assert.Equal(PopupGuideMagicalTarot.Tab.Special, guide.CurTab);
        Assert.Equal(["10%", "20%", "40%"], guide.SpecialRewardInfo.Shares.Select(share => share.Text));
        // The everyday cards get what the special card leaves: 100 less 10, 20 and 40.
        Assert.Equal(["90%", "80%", "60%"], guide.NormalRewardInfo.Shares.Select(share => share.Text));
    }
}

/// <summary>
/// Follows the ticket package from its offer through the purchase to a shuffle paid with one of its
/// tickets.
/// </summary>
public class TarotPackageTests
{
    [Fact]
    public void The_region_s_ticket_package_is_offered_with_the_tarot_and_its_tickets_pay_for_a_shuffle()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
            {
                game.Unlock(Config.ContentsOpenType.tarot_open_1);
                game.Unlock(Config.ContentsOpenType.tarot_open_2);
            }
        );
        Assert.True(Purrloft.Shop.ShopSystem.IsOffered(1951));
        Assert.False(Purrloft.Shop.ShopSystem.IsOffered(1952));

        var view = Assert.IsType<Purrloft.Shop.Screens.Views.PackageComponentNewRegionTarot>(
            game.OpenPackage(1951).Package
        );
        // Two cells for two kinds of ticket: the purchase below brings five basic and two special
        // ones.
        Assert.Equal(2, view.TarotTicketArticle.Count(cell => cell.Active));
        game.Tap(view.PurchaseAllPackage!.buyBtn);
        game.ConfirmPurchase();
        Assert.Equal(
            (5, 2),
            (game.Player.TarotData.TarotBasicTicket.Value, game.Player.TarotData.TarotSpecialTicket.Value)
        );
        // The shop offers to keep the purchase in the cloud first.
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);
        game.TapThroughRewards<PageReward>();
        // Clears whatever popups the purchase has left, with five tries at most so that a popup
        // that stays open cannot hang the test.
        for (var tries = 0; tries < 5 && game.Root.UISystem.GetOpenPopupCount() > 0; tries++)
        {
            game.Escape();
            game.Wait(1);
        }

        var page = game.OpenTarot();
        game.Tap(page.CurrencyRightArrowBtn);
        Assert.Equal(PageMagicalTarot.UseCurrency.BasicTicket, page.curUseCurrency);
        Assert.True(page.PlayBtn.Interactable);
        game.ShuffleTarot(page);
        // The shuffle takes one of the five basic tickets.
        Assert.Equal(4, game.Player.TarotData.TarotBasicTicket.Value);
    }
}

/// <summary>
/// Separates counting from showing: gems spent at the table are counted at once, while the key bar
/// that displays them waits until the page has closed.
/// </summary>
public class TarotGemProgressTests
{
    [Fact]
    public void Gems_spent_at_the_table_fill_the_key_bar_only_once_the_page_has_closed()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
            {
                game.Unlock(Config.ContentsOpenType.tarot_open_1);
                game.Unlock(Config.ContentsOpenType.tarot_open_2);
                game.Unlock(Config.ContentsOpenType.manager);
            }
        );
        game.Player.SetReward(Config.CurrencyID.Cash, 100);
        game.Wait(4);
        var page = game.OpenTarot();
        var counted = game.Player.ManagerKeyAddData.UseGemCount;

        game.Tap(page.ChangeBtn);
        game.WaitUntil(() => page.curStatus == PageMagicalTarot.Status.Idle, timeout: 10, "the new spread");
        game.Wait(1);
        // The pattern is also false for null, so a bar that does not exist yet passes as well as
        // an inactive one.
        Assert.False(game.Root.UISystem.RewardProgress is { Active: true });
        Assert.Equal(counted + 5, game.Player.ManagerKeyAddData.UseGemCount);

        game.TapWhenReady(page.CloseBtn!);
        game.WaitUntil(() => game.Root.UISystem.RewardProgress is { Active: true }, timeout: 5, "the key bar");
        // Showing the bar must not count the same five gems a second time.
        Assert.Equal(counted + 5, game.Player.ManagerKeyAddData.UseGemCount);
    }
}

/// <summary>
/// Raises the player's level in a running game from three different saves and expects the tarot to
/// open by itself.
/// </summary>
public class TarotUnlockTests
{
    [Theory]
    [InlineData("new game")]
    [InlineData("empty office")]
    [InlineData("first tenant")]
    public void Reaching_the_level_of_both_unlocks_slides_the_button_in_without_a_reload(string start)
    {
        using var game = TestGame.Start(
            start switch
            {
                "new game" => Saves.NewGame,
                "empty office" => Saves.EmptyOffice,
                _ => Saves.FirstTenant,
            }
        );
        // The level comes from the table row of the second unlock, so the test follows a change of
        // that value.
        var unlock = Tables.Get<ContentsOpen>().Require((int)Config.ContentsOpenType.tarot_open_2).type_value;
        Assert.False(game.Root.TarotSystem.IsTarotOpen);

        // Nothing but the level is set: with no call to UpdateTarotOpen, the change itself has to
        // open the tarot within the two seconds.
        game.Player.Level.Value = unlock;
        game.Wait(2);

        Assert.True(game.Root.TarotSystem.IsTarotOpen);
        Assert.Equal(TarotSystem.Status.Show, game.Root.TarotSystem.TarotStatusProperty.Value);
        Assert.True(game.Hud.TarotRoot.Active);
    }
}
