/*
 * Opens the phone in a running game and checks its bank, clock, rich list, photo feed and company
 * book. Expected values are mostly taken from the same tables the game reads, so the tests follow
 * changes in the data; only a few replace rows or rely on fixed positions. Many tests write
 * points, money or levels directly and then reopen, redraw or step the game so that the screen
 * catches up. Layout is checked by setting the window size and comparing screen rectangles.
 */
using System.Text.RegularExpressions;
using Purrloft.Companies;
using Purrloft.Missions.Screens;
using Purrloft.Phone.Screens;

namespace Purrloft.Tests.Phone;

public class PhoneAppsTests
{
    /// <summary>
    /// Follows one bank through three states: the level too low, the level just reached, and the
    /// last row of the table, where the button gives way to the top-level sign.
    /// </summary>
    [Fact]
    public void The_bank_is_raised_for_free_once_the_level_allows_and_shows_top_level_at_the_end()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var phone = game.OpenPhone();
        var banks = Tables.Get<MoneyLimitInfo>();
        // The bank stands one level below the first that the player's level does not reach yet.
        var next = banks.DataList.First(row => row.region_idx == 1 && row.need_playerlv > game.Player.Level.Value);
        game.Player.PhoneData.MoneyBankLevel[1] = next.bank_lv - 1;
        // The level was written straight into the data, so the phone and the badge are both
        // refreshed by hand before the first checks.
        phone.UpdateBank();
        game.Root.GameNotification.UpdateNotification(NotificationCategory.EnableBankLevelup);
        var dot = game.Root.GameNotification.Entry(NotificationCategory.EnableBankLevelup);
        Assert.False(phone.BankUpBtn.Interactable);
        Assert.False(dot.on.Value);

        PlayerLevels.Raise(next.need_playerlv - game.Player.Level.Value);
        // No refresh is asked for here: raising the player's level has to light the dot by itself.
        Assert.True(dot.on.Value);
        var money = game.Money;
        game.Tap(phone.BankUpBtn);

        Assert.Equal(next.bank_lv, game.Player.PhoneData.MoneyBankLevel[1]);
        Assert.Equal(next.limit_money, game.Player.PhoneData.LimitMoney);
        // The raise is free, so the amount must be exactly what it was before the tap.
        Assert.Equal(money, game.Money);
        Assert.False(dot.on.Value);
        Assert.Equal("/" + ProjectUtility.GetThousandCommaText(next.limit_money), phone.LimitText);

        game.Player.PhoneData.MoneyBankLevel[1] = banks.DataList.Last(row => row.region_idx == 1).bank_lv;
        phone.UpdateBank();
        Assert.True(phone.BankMaxObj.Active);
        Assert.False(phone.BankUpBtn.Active);
    }

    [Fact]
    public void The_phone_shows_its_clock_once_large_on_the_home_screen_and_small_in_the_apps()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var phone = game.OpenPhone();
        game.Wait(0.5);
        Assert.Single(Clocks(phone));

        game.Tap(phone.ChatBtn);
        game.Wait(0.5);
        // Assert.Single fails on none as well as on two, so it catches a missing clock and also
        // the large one staying on behind the small one.
        Assert.Single(Clocks(phone));
        game.Tap(phone.HomeBtn);
        game.Wait(0.5);
        Assert.Single(Clocks(phone));
    }

    /// <summary>
    /// Finds clocks by their text alone: one or two digits, a colon and two digits with nothing
    /// around them, so 9:05 counts and 9:05:30 does not. Labels that are not live are left out,
    /// since hidden screens may hold a clock too.
    /// </summary>
    private static IEnumerable<Label> Clocks(PopupPhone phone) =>
        phone.FindAll<Label>().Where(label => label.IsLive && Regex.IsMatch(label.Text, @"^\d{1,2}:\d{2}$"));

    /// <summary>
    /// Five levels past the last row there is nothing to look up, so the last row must go on giving
    /// the limit and the phone must show the top level.
    /// </summary>
    [Fact]
    public void A_bank_level_beyond_the_table_keeps_the_regions_last_limit()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var last = Tables.Get<MoneyLimitInfo>().DataList.Last(row => row.region_idx == 1);
        game.Player.PhoneData.MoneyBankLevel[1] = last.bank_lv + 5;

        // Works the limit out again for region 1, since the level was written past the usual
        // raise.
        game.Player.PhoneData.CalcLimitMoney(1);
        var phone = game.OpenPhone();

        Assert.Equal(last.limit_money, game.Player.PhoneData.LimitMoney);
        Assert.Equal("/" + ProjectUtility.GetThousandCommaText(last.limit_money), phone.LimitText);
        Assert.True(phone.BankMaxObj.Active);
    }

    /// <summary>
    /// The edge is the limit itself: one below is not full, exactly at it is. The phone is not
    /// refreshed in between, so it has to follow the money on its own.
    /// </summary>
    [Fact]
    public void Money_at_the_limit_shows_the_bank_full()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var phone = game.OpenPhone();
        game.Stage.Money.Value = game.Player.PhoneData.LimitMoney - 1;
        Assert.False(phone.MoneyLimitMaxObj.Active);
        game.Stage.Money.Value += 1;
        Assert.True(phone.MoneyLimitMaxObj.Active);
    }

    /// <summary>
    /// The rank is 1 plus the number of rivals in the region with more points. 600 has only 1000
    /// above it and gives 2; 500 draws level with the second rival and still gives 2; 499 falls
    /// behind it and gives 3; 50 is below all three and gives 4.
    /// </summary>
    [Theory]
    [InlineData(600, 2)]
    [InlineData(1000, 1)]
    [InlineData(500, 2)]
    [InlineData(499, 3)]
    [InlineData(50, 4)]
    public void A_rich_rank_passes_every_rival_whose_points_it_reaches(int points, int rank)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Replaces the whole table, so the ranks depend on these rows alone.
        game.Tables.ReplaceRows(
            new RichRankInfoData
            {
                region_idx = 1,
                idx = 1,
                rich_point = 1000,
            },
            new RichRankInfoData
            {
                region_idx = 1,
                idx = 2,
                rich_point = 500,
            },
            new RichRankInfoData
            {
                region_idx = 1,
                idx = 3,
                rich_point = 100,
            },
            new RichRankInfoData
            {
                region_idx = 2,
                idx = 1,
                rich_point = 10,
            }
        );

        game.Root.RankSystem.UpdateRank(points);

        Assert.Equal(rank, game.Root.RankSystem.UserRank);
    }

    [Fact]
    public void The_richest_player_ranks_first_and_the_poorest_one_below_the_last_rival()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var rivals = Tables.Get<RichRankInfo>().DataList.Where(row => row.region_idx == 1).ToList();
        var ranks = game.Root.RankSystem;

        // Relies on the table listing the region's rivals from the richest to the poorest, as the
        // tests below do when they pick rivals by index.
        ranks.UpdateRank(rivals[0].rich_point + 1);
        Assert.Equal(1, ranks.UserRank);
        ranks.UpdateRank(rivals[^1].rich_point - 1);
        // Below the last rival the player still gets a rank, one more than there are rivals.
        Assert.Equal(rivals.Count + 1, ranks.UserRank);
    }

    [Fact]
    public void The_first_three_places_of_the_rich_list_wear_their_cups_and_a_place_of_0_shows_the_player_unmarked()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.phoneranking));
        var phone = game.OpenPhone();
        game.Tap(phone.RankBtn);

        foreach (var cell in phone.RankCells)
            Assert.Equal(cell.Rank <= 3 ? $"Common_Icon_Rank_Grade_{cell.Rank}" : null, cell.Trophy);

        // A line on its own, outside the list. A place of 0 shows the same text as the player's
        // own entry but without the mark; -1 is the place that marks the line as the player's.
        var line = new ItemRank();
        line.Set(3, 0);
        Assert.Equal(("Common_Icon_Rank_Grade_3", false), (line.Trophy, line.IsPlayer));
        Assert.Equal(phone.MyRankInfo.Shown, line.Shown);
        line.Set(4, -1);
        Assert.Equal((null, true), (line.Trophy, line.IsPlayer));
    }

    [Fact]
    public void The_profile_names_the_rival_ahead_and_the_points_to_pass_them_until_none_is_left()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.phoneranking));
        var rivals = Tables.Get<RichRankInfo>().DataList.Where(row => row.region_idx == 1).ToList();
        // 40 points short of the second rival, so that rival is the next one and 40 is the gap to
        // be named.
        game.Stage.Point.Value = rivals[1].rich_point - 40;
        var phone = game.OpenPhone();
        game.Tap(phone.RankBtn);
        game.Tap(phone.InfoTabBtn);

        Assert.Equal(2, phone.ShownNextRival?.Rank);
        Assert.Equal(Localize.Text(rivals[1].name), phone.ShownNextRival?.Shown);
        Assert.Contains("40", phone.NextRivalGapText);
        Assert.False(phone.ShowsTopOfList);

        game.Stage.Point.Value = rivals[0].rich_point + 1;
        // Going to the list and back makes the page read the new points.
        game.Tap(phone.RankTabBtn);
        game.Tap(phone.InfoTabBtn);
        Assert.Null(phone.ShownNextRival);
        Assert.True(phone.ShowsTopOfList);
    }

    [Fact]
    public void A_wide_window_holds_the_phone_sideways_for_the_rich_list_the_company_book_and_the_photos_and_upright_at_home()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Unlock(Config.ContentsOpenType.phoneranking);
                game.Unlock(Config.ContentsOpenType.photofeed);
            }
        );
        game.Host.ScreenSize = new Vector2(1600, 900);
        var phone = game.OpenPhone();
        // Kept from before the turn, both to measure the width against and to prove later that the
        // phone returns to exactly the same place.
        var upright = phone.Frame.ScreenRect;

        game.Tap(phone.RankBtn);
        Assert.True(phone.HeldSideways);
        Assert.True(phone.Frame.ScreenRect.Width > 1.8f * upright.Width, "The phone turns on its side.");
        // The rich list and the player's page side by side, each in sight.
        var (list, page) = (phone.RankList.ScreenRect, phone.EditNameBtn.ScreenRect);
        // A strict comparison, so the two parts may not even touch.
        Assert.True(list.Right < page.Left, "The player's page stands beside the list.");

        game.Tap(phone.RankBackBtn);
        Assert.False(phone.HeldSideways);
        Assert.Equal(upright, phone.Frame.ScreenRect);

        game.Tap(phone.CompanyBookBtn);
        // DIV is the number of entries in a row: the book has 6 sideways and 3 upright, the photos
        // 4 sideways.
        Assert.Equal(6, phone.CompanyBookScroll.DIV);
        game.Tap(phone.CompanyBookBackBtn);
        game.Tap(phone.FeedPostBtn);
        Assert.Equal((true, 4), (phone.HeldSideways, phone.PhotoFeed.ListScroll.DIV));
        game.Tap(phone.PhotoFeed.BackBtn);
        game.Host.ScreenSize = new Vector2(540, 960);
        // A change of window size with the phone already open needs a step of the game before the
        // layout follows.
        game.Step();
        game.Tap(phone.CompanyBookBtn);
        Assert.False(phone.HeldSideways);
        Assert.Equal(3, phone.CompanyBookScroll.DIV);

        // A window widened with the book open turns the phone as opening the book there would have.
        game.Host.ScreenSize = new Vector2(1600, 900);
        game.Step();
        Assert.Equal((true, 6), (phone.HeldSideways, phone.CompanyBookScroll.DIV));
    }

    [Fact]
    public void A_wide_window_shows_the_points_to_pass_the_next_rival_on_the_rich_points_page_too()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.phoneranking));
        game.Host.ScreenSize = new Vector2(1600, 900);
        var rivals = Tables.Get<RichRankInfo>().DataList.Where(row => row.region_idx == 1).ToList();
        game.Stage.Point.Value = rivals[1].rich_point - 40;
        var phone = game.OpenPhone();
        // Held sideways, the phone shows the player's page beside the rich list.
        game.Tap(phone.RankBtn);
        game.Tap(phone.InfoRichPointBtn);
        game.Wait(0.5);
        var page = game.Root.UISystem.GetUI<PageRichPointInfo>()!;

        Assert.True(page.ShowsNextRival);
        Assert.Contains("40", page.NextRivalGapText);

        // Narrowed while the page is open: the part about the next rival has to go without the
        // page being opened again.
        game.Host.ScreenSize = new Vector2(540, 960);
        game.Step();
        Assert.False(page.ShowsNextRival);
    }

    /// <summary>
    /// Compares two scroll positions. The player's row is measured as the list opens, then the list
    /// is scrolled to its beginning and the first row is measured; both must start at the same
    /// height, give or take 1.
    /// </summary>
    [Fact]
    public void The_rich_list_opens_with_the_players_row_at_its_top()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.phoneranking));
        var rivals = Tables.Get<RichRankInfo>().DataList.Where(row => row.region_idx == 1).ToList();
        // Below the seventh rival and above the eighth: eighth of twenty-one, the list long enough below to scroll.
        game.Stage.Point.Value = rivals[6].rich_point - 1;
        var phone = game.OpenPhone();
        game.Tap(phone.RankBtn);
        game.Wait(0.5);

        var view = phone.RankList.ScreenRect;
        // The last cell is the player's and index 6 the seventh rival. Both rectangles are read
        // before the offset changes, because they belong to the opening position.
        var (own, above) = (phone.RankCells[^1].ScreenRect, phone.RankCells[6].ScreenRect);
        phone.RankList.Offset = 0;
        game.Step();
        var first = phone.RankCells[0].ScreenRect;

        Assert.Equal(8, game.Root.RankSystem.UserRank);
        Assert.InRange(own.Top, first.Top - 1, first.Top + 1);
        Assert.True(above.Bottom >= view.Top - 1, "The rival just above the player is scrolled out of sight.");
    }

    [Fact]
    public void The_pinned_own_entry_shows_only_while_the_players_row_is_out_of_sight()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.phoneranking));
        var phone = game.OpenPhone();
        game.Tap(phone.RankBtn);
        game.Wait(0.5);
        // The list opens at the player's row, so there is nothing to pin yet.
        Assert.False(phone.MyRankInfo.Active);

        // Moving the list is enough to bring up the pinned entry; no step of the game lies between
        // this and the check.
        phone.RankList.Offset = 0;
        Assert.True(phone.MyRankInfo.Active);
    }

    [Fact]
    public void The_level_claim_swells_to_draw_the_eye_and_settles_back_to_the_width_of_the_list()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.phoneranking));
        var rivals = Tables.Get<RichRankInfo>().DataList.Where(row => row.region_idx == 1).ToList();
        var phone = game.OpenPhone();
        // Level with the seventh rival, so there are levels to claim and the button is on show.
        game.Stage.Point.Value = rivals.Single(row => row.idx == 7).rich_point;
        game.Tap(phone.RankBtn);
        game.Wait(0.2);
        Assert.True(phone.RankRewardBtn.Scale.X > 1);

        game.Wait(1);
        Assert.True(phone.RankRewardBtn.Active);
        // Compared exactly, so the movement has to end at the normal size and not merely near it.
        Assert.Equal(Vector2.One, phone.RankRewardBtn.Scale);
    }

    /// <summary>
    /// Claims twice. Reaching rival 7 pays for it and for all those below; reaching rival 4 later
    /// pays only for 4, 5 and 6, since the others have been settled.
    /// </summary>
    [Fact]
    public void Each_rival_passed_pays_its_levels_once()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.phoneranking));
        var rivals = Tables.Get<RichRankInfo>().DataList.Where(row => row.region_idx == 1).ToList();
        var phone = game.OpenPhone();
        game.Stage.Point.Value = rivals.Single(row => row.idx == 7).rich_point;
        game.Tap(phone.RankBtn);
        var level = game.Player.Level.Value;

        Assert.True(game.Root.GameNotification.Entry(NotificationCategory.RichRankReward).on.Value);
        var reported = game.Events("m_lv").Count;
        game.Tap(phone.RankRewardBtn);
        var gained = rivals.Where(row => row.idx >= 7).Sum(row => row.reward_lv);
        Assert.Equal(level + gained, game.Player.Level.Value);
        Assert.False(phone.RankRewardBtn.Active);
        // One event for each level passed, the last one too, and no more.
        Assert.Equal(reported + gained, game.Events("m_lv").Count);

        game.Stage.Point.Value = rivals.Single(row => row.idx == 4).rich_point;
        // The points changed while the list was open, so the rank is worked out again before the
        // claim is tapped.
        phone.UpdateRank();
        level = game.Player.Level.Value;
        game.Tap(phone.RankRewardBtn);
        Assert.Equal(
            level + rivals.Where(row => row.idx is >= 4 and <= 6).Sum(row => row.reward_lv),
            game.Player.Level.Value
        );

        game.CloseWindowAndStartAgain();
        // A dot lit after the restart would mean that the claims were not kept and could be made
        // again.
        Assert.False(game.Root.GameNotification.Entry(NotificationCategory.RichRankReward).on.Value);
    }

    [Fact]
    public void A_post_pays_its_gems_on_the_first_tap_and_opens_on_the_next_and_its_like_is_kept()
    {
        using var game = TestGame.Start(Saves.FullStage(3), game => game.Unlock(Config.ContentsOpenType.photofeed));
        // Receiving a car is what creates the post; it is the only one, so the badge counts 1 and
        // the post sits at index 0 of FeedPostData.
        game.Player.SetReward((int)Config.RewardType.Car, 1, 0, 1);
        var dot = game.Root.GameNotification.Entry(NotificationCategory.PhotoFeedReward);
        Assert.Equal(1, dot.onCount.Value);
        var phone = game.OpenPhone();
        game.Tap(phone.FeedPostBtn);
        game.Wait(0.2);
        var gems = game.Gems;
        // The slot list also holds cells that are not in use, so the first active one is picked.
        var post = phone.PhotoFeed.ListScroll.GetSlotList().First(cell => cell.Active);

        game.Tap(post);
        Assert.Equal(gems + Define.Value("phone_photofeed_reward_gem_count"), game.Gems);
        // The first tap only collects; opening the post as well would hide that the gems were just
        // paid.
        Assert.False(phone.PhotoFeed.DetailRoot.Active);
        Assert.False(dot.on.Value);
        game.Wait(0.5);
        game.Tap(post);
        Assert.True(phone.PhotoFeed.DetailRoot.Active);

        var points = Tables.Get<CarInfo>().Require(1).car_point;
        game.Tap(phone.PhotoFeed.LikeBtn);
        // The likes shown start from the car's own points, and the player's like adds one.
        Assert.Equal($"{points + 1}", phone.PhotoFeed.LikeCount);
        game.CloseWindowAndStartAgain();
        // The pattern asks for both flags after the restart: the like and the fact that the gems
        // were taken.
        Assert.True(game.Player.FeedPostData[0] is { Like: true, GetReward: true });
    }

    [Fact]
    public void Every_post_in_sight_opens_once_its_gems_are_taken()
    {
        using var game = TestGame.Start(Saves.FullStage(3), game => game.Unlock(Config.ContentsOpenType.photofeed));
        foreach (var car in Tables.Get<CarInfo>().DataList.Take(20))
            game.Player.SetReward((int)Config.RewardType.Car, car.idx, 0, 1);
        // With the gems already taken, a single tap opens a post, which the loop below depends on.
        foreach (var post in game.Player.FeedPostData)
            post.GetReward = true;
        var phone = game.OpenPhone();
        game.Tap(phone.FeedPostBtn);
        game.Wait(0.2);
        // Scrolled to the end, where a cell's position on screen no longer equals the number of
        // its post.
        phone.PhotoFeed.ListScroll.Progress = 1;
        game.Wait(0.2);

        // The list is fixed here, since the taps below open and close the feed and could change
        // which cells are active during the loop.
        var cells = phone.PhotoFeed.ListScroll.GetSlotList().Where(cell => cell.Active).ToList();
        // Keeps the loop from passing with nothing, or a single cell, to tap.
        Assert.True(cells.Count > 1);
        foreach (var cell in cells)
        {
            game.Tap(cell);
            Assert.True(phone.PhotoFeed.DetailRoot.Active);
            // Each cell has to open the post it shows, not the one that shares its place on the
            // screen.
            Assert.Equal(cell.FeedPostOrder, phone.PhotoFeed.SelectFeedPost);
            game.Tap(phone.PhotoFeed.BackBtn);
            game.Wait(0.2);
        }
    }

    [Fact]
    public void The_company_book_opens_with_the_row_of_a_company_whose_top_level_reward_waits_at_its_top()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var region = Tables.Get<CompanyInfo>().DataList.Where(row => row.region == 1).ToList();
        // The seventh row of three, with rows enough below it for the list to scroll that far.
        var (index, company) = (18, region[18].idx);
        // The top level is read from a throwaway company at level 0, and the real one is then
        // added at that level with its reward untaken.
        var topLevel = new CompanyData(company, 0, 0, false).MaxLevel;
        game.Stage.Companies.Add(new CompanyData(company, topLevel, 0, false));
        var phone = game.OpenPhone();
        game.Tap(phone.CompanyBookBtn);
        game.Wait(0.5);

        var (list, view) = (phone.CompanyBookScroll, phone.CompanyBookScroll.ScreenRect);
        // An entry has a slot only while the list needs one; a missing slot for the company would
        // already end the test here.
        var row = list.SlotOf(index)!.ScreenRect;
        Assert.True(view.Contains(row.Center), "The company's row is in sight.");
        // Looks one row back, at 18 - 3 = 15. The check passes if that entry has no slot;
        // otherwise the centre of its slot is compared with the upper edge of the list.
        Assert.True(
            list.SlotOf(index - list.DIV) is not { } above || above.ScreenRect.Center.Y > view.Top,
            "The row before it is scrolled out of sight."
        );
    }

    [Fact]
    public void The_company_book_counts_each_company_once_and_only_when_it_is_unlocked()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var region = Tables.Get<CompanyInfo>().DataList.Where(row => row.region == 1).ToList();
        // An automatic one, one of a stage not reached, and one that waits for another company.
        game.Stage.UnLockCompanyList.AddRange([1, 1, 14, 6]);
        var phone = game.OpenPhone();
        game.Tap(phone.CompanyBookBtn);

        // An entry counts if its stage is reached and it either needs no unlocking or is company
        // 6, the one unlocked above. The doubled 1 may not add to the count, and 14 may not count
        // before its stage.
        var expected = region.Count(row => game.Stage.StageIdx >= row.open_stage && (!row.NeedsUnlock || row.idx == 6));
        Assert.Equal((expected, region.Count), phone.BookCount);
    }
}
