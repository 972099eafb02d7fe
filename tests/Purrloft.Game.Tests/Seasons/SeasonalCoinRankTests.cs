/*
 * Drives the season's coin ranking through a running test game: how a spin begins it, how rivals'
 * scores grow, how it ends, pays and is retried, and what its screens show. InTown enters a town
 * whose ranking period is one hour, and RankingWith then sets up a ranking with fixed final scores
 * and start time, so that places can be foretold. Instead of waiting, tests move StartRankTime
 * back and set or clear EndRankTime, then call Season or let the game run. RankingWith brings up
 * the start pop-up, so CloseStartPopup comes before a test waits for later screens.
 */
using Purrloft.Rewards.Screens;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalCoinRankTests
{
    /// <summary>
    /// Seconds in a ranking. InTown writes it into the game's defines and RankingWith derives the
    /// end from it, so both must use this one value.
    /// </summary>
    private const int Period = 3_600;
    private const float Linear = (float)E_RankGraphType.EaseLinear;

    /// <summary>
    /// The period is set in the arrange step, before the town is entered and any ranking can begin
    /// with the table's own length.
    /// </summary>
    private static TestGame InTown()
    {
        var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
            {
                game.RunSeasonNow();
                game.Tables.SetDefine("seasonal_rank_period", Period);
            }
        );
        game.SawStatueOffer();
        game.EnterTown();
        return game;
    }

    private static SeasonalCoinRankData Rank(TestGame game) => game.Town.CoinRankData;

    /// <summary>
    /// Single throws unless exactly one entry is the player's, so this works once a ranking has
    /// filled the list, not before.
    /// </summary>
    private static SeasonalCoinRankUserData Me(TestGame game) => Rank(game).UserList.Single(user => user.Me);

    /// <summary>A ranking already under way, its rivals heading straight for the given final scores.</summary>
    private static void RankingWith(TestGame game, int myScore, int[] rivals, double startedSecondsAgo)
    {
        // Fills the user list with the player and five rivals. The false asks for the first
        // ranking; true would begin the retry, which has other prizes.
        game.Season.ResetCoinRankData(false, null);
        var data = Rank(game);
        var others = data.UserList.Where(user => !user.Me).ToList();
        // Scores are handed out in list order, so rivals needs at least one entry per rival. A
        // linear curve of power 1 makes a score proportional to the time elapsed.
        for (var i = 0; i < others.Count; i++)
            (others[i].FinalScore, others[i].GraphType, others[i].GraphPower) = (rivals[i], (int)Linear, 1);
        Me(game).CurScore = myScore;
        // A value above Period gives a ranking that is already over: 3,600 + 3,600 means it ended
        // an hour ago.
        data.StartRankTime = game.Now.AddSeconds(-startedSecondsAgo);
        data.EndRankTime = data.StartRankTime.AddSeconds(Period);
        // Works out the current scores and places from the times and scores just written; without
        // it they would still be those of the reset.
        game.Season.RefreshRankData();
    }

    /// <summary>
    /// Needs a ranking to have just begun, since it waits for the pop-up that this opens. The extra
    /// second lets the screen go before the test continues.
    /// </summary>
    private static void CloseStartPopup(TestGame game)
    {
        game.WaitForScreen<PopupSeasonalSlotRankStart>().Hide();
        game.Wait(1);
    }

    [Fact]
    public void The_first_spin_starts_a_ranking_of_six_only_while_the_season_has_room_for_it()
    {
        using var game = InTown();
        var end = game.Town.SeasonEndDateTime;
        // Leaves the season one minute short of a full period plus its buffer, so the spin below
        // must not begin a ranking.
        game.Town.SeasonEndDateTime = game.Now.AddSeconds(Period + game.Season.seasonal_rank_period_buffer - 60);

        game.Season.AllocCoinRankData(5, null);

        Assert.Equal(0, Rank(game).accumulateCnt);
        Assert.Empty(Rank(game).UserList);

        // With the season's real end back, the same call succeeds, which shows that the lack of
        // time alone held it back.
        game.Town.SeasonEndDateTime = end;
        game.Season.AllocCoinRankData(5, null);

        game.WaitForScreen<PopupSeasonalSlotRankStart>();
        Assert.Equal(1, Rank(game).accumulateCnt);
        Assert.Equal(6, Rank(game).UserList.Count);
        // The spin that begins the ranking also counts in it.
        Assert.Equal(5, Me(game).CurScore);
        Assert.Equal(6, Rank(game).UserList.Select(user => user.ProfileImgPath).Distinct().Count());
        Assert.All(Rank(game).UserList.Where(user => !user.Me), rival => Assert.True(rival.FinalScore > 0));
    }

    /// <summary>
    /// Worked values: EaseIn 3 gives 0.5³ = 0.125 and EaseOut 2 gives 1 − 0.5² = 0.75. The two-part
    /// curves apply the power to each half: EaseInOut at 0.25 is 0.5² / 2 = 0.125, EaseOutIn at
    /// 0.25 is (1 − 0.5²) / 2 = 0.375. The last two rows expect plain k, both for type None and for
    /// EaseIn with a power of 7.
    /// </summary>
    [Theory]
    [InlineData(E_RankGraphType.EaseLinear, 1, 0.5f, 0.5f)]
    [InlineData(E_RankGraphType.EaseIn, 3, 0.5f, 0.125f)]
    [InlineData(E_RankGraphType.EaseOut, 2, 0.5f, 0.75f)]
    [InlineData(E_RankGraphType.EaseInOut, 2, 0.25f, 0.125f)]
    [InlineData(E_RankGraphType.EaseInOut, 2, 0.75f, 0.875f)]
    [InlineData(E_RankGraphType.EaseOutIn, 2, 0.25f, 0.375f)]
    [InlineData(E_RankGraphType.EaseOutIn, 2, 0.75f, 0.625f)]
    [InlineData(E_RankGraphType.None, 4, 0.3f, 0.3f)]
    [InlineData(E_RankGraphType.EaseIn, 7, 0.3f, 0.3f)]
    public void A_rivals_curve_follows_its_easing(E_RankGraphType type, int power, float k, float expected) =>
        Assert.Equal(expected, SeasonalSystem.ConvertRankGraphValue((int)type, power)(k), 4);

    [Fact]
    public void A_linear_rival_is_halfway_at_half_time_and_done_thirty_seconds_before_the_end()
    {
        using var game = InTown();
        // Rivals finish 30 seconds early, after 3,570 seconds, so half time is 1,785 and the score
        // is 1000 × 1785 / 3570 = 500.
        RankingWith(game, 0, [1000, 1000, 1000, 1000, 1000], startedSecondsAgo: 1785);
        Assert.All(Rank(game).UserList.Where(user => !user.Me), rival => Assert.Equal(500, rival.CurScore));

        // The end time stays where it was, still about half an hour ahead, so the full score has
        // to come from the time since the start.
        Rank(game).StartRankTime = game.Now.AddSeconds(-3570);
        game.Season.RefreshRankData();

        Assert.All(Rank(game).UserList.Where(user => !user.Me), rival => Assert.Equal(1000, rival.CurScore));
        Assert.Equal(6, Me(game).Rank);
    }

    [Fact]
    public void Rivals_that_ease_out_keep_their_final_score_when_the_ranking_is_finished_long_after_its_end()
    {
        using var game = InTown();
        RankingWith(game, 600, [1000, 1000, 1000, 1000, 1000], startedSecondsAgo: 60);
        CloseStartPopup(game);
        // Easing out is the telling case for a late finish. Unclamped, 7,200 seconds over 3,570 is
        // about 2.02, and 1 − (1 − 2.02)² falls just below zero, which would put the player's 600
        // in first place instead of sixth.
        foreach (var rival in Rank(game).UserList.Where(user => !user.Me))
            (rival.GraphType, rival.GraphPower) = ((int)E_RankGraphType.EaseOut, (int)E_RankGraphPower.Quadratic);

        // Back two periods later: the ranking is judged as it stood when it ended.
        Rank(game).StartRankTime = game.Now.AddSeconds(-2 * Period);
        // A cleared end makes InitCoinRankData work it out again from the start time.
        Rank(game).EndRankTime = default;
        game.Season.InitCoinRankData(() => { });

        var done = game.WaitForScreen<PageSeasonalSlotRankDone>();
        Assert.Equal(6, Me(game).Rank);
        Assert.Contains("6", done.textRank.Text);
        Assert.All(Rank(game).UserList.Where(user => !user.Me), rival => Assert.True(rival.CurScore >= 999));
    }

    [Fact]
    public void Spins_after_the_end_keep_the_finishing_place_and_a_fourth_place_gets_the_retry_half_a_day_later()
    {
        using var game = InTown();
        // The ranking ended an hour ago, and 25 lies between 30 and 20, which is fourth place.
        RankingWith(game, 25, [50, 40, 30, 20, 10], startedSecondsAgo: Period + 3_600);
        CloseStartPopup(game);
        Rank(game).End = true;

        game.Season.AllocCoinRankData(100, null);

        // Had the 100 been added, 125 would have won. The count of 1 shows that an hour is also
        // too soon for the retry.
        Assert.Equal(25, Me(game).CurScore);
        Assert.Equal(1, Rank(game).accumulateCnt);

        // Moves the end from 1 to 13 hours ago, past the half-day wait, so the next spin begins
        // the retry.
        Rank(game).StartRankTime = Rank(game).StartRankTime.AddHours(-12);
        Rank(game).EndRankTime = Rank(game).StartRankTime.AddSeconds(Period);
        game.Season.AllocCoinRankData(2, null);

        game.WaitForScreen<PopupSeasonalSlotRankStart>();
        Assert.Equal(2, Rank(game).accumulateCnt);
        Assert.False(Rank(game).End);
        // The retry starts from zero and holds just the spin that began it; the old 25 is not
        // carried over.
        Assert.Equal(2, Me(game).CurScore);
        Assert.Equal(E_RankType.SlotRetry, SeasonalTableHelper.GetCoinRankType(Rank(game)));
        // Beginning the second ranking must also bring in the shop packages that are gated on it.
        Assert.Contains(
            SeasonalHelper.SeasonalShopData!.Packages,
            held => Tables.Get<ShopPackage>().Require(held.PackageIdx).contents_open == SecondRankingGate
        );
    }

    /// <summary>The content that the offers of a season's second ranking wait behind.</summary>
    private static int SecondRankingGate =>
        Tables
            .Get<ContentsOpen>()
            .DataList.Single(row =>
                row.type == (int)ContentsOpenSystem.OpenConditionType.SeasonalBuildingOpen
                && row.type_value == (int)ContentsOpenSystem.OpenConditionSeasonalExceptionType.SecondRankingStart
            )
            .idx;

    [Fact]
    public void A_spin_early_in_a_day_long_ranking_counts_in_it_and_starts_no_other()
    {
        // Does not use InTown, because the one-hour period would leave no end more than 12 hours
        // away. The table's own period stays in force.
        using var game = TestGame.Start(Saves.FirstTenant, arrange: game => game.RunSeasonNow());
        game.EnterTown();
        game.Season.AllocCoinRankData(1, null);
        CloseStartPopup(game);
        var started = Rank(game).StartRankTime.AddHours(-1);
        Rank(game).StartRankTime = started;
        Rank(game).EndRankTime = started.AddSeconds(game.Season.seasonal_rank_period);
        // Its end is still more than half a day away, as far as a finished ranking's retry waits.
        Assert.True((Rank(game).EndRankTime - game.Now).TotalHours > 12);

        game.Season.AllocCoinRankData(2, null);

        // The distance to the end exceeds 12 hours here, but in the future. Taking it for a
        // finished ranking's wait would raise the count and move the start; instead the score
        // grows from 1 to 3.
        Assert.Equal(1, Rank(game).accumulateCnt);
        Assert.Equal(started, Rank(game).StartRankTime);
        Assert.Equal(3, Me(game).CurScore);
    }

    [Fact]
    public void A_top_three_finish_closes_the_seasons_ranking()
    {
        using var game = InTown();
        // 35 comes third behind 50 and 40. The end is 13 hours past, so the retry's wait is over
        // and the place itself must be what prevents another ranking.
        RankingWith(game, 35, [50, 40, 30, 20, 10], startedSecondsAgo: Period + 13 * 3_600);
        CloseStartPopup(game);
        var started = Rank(game).StartRankTime;
        Rank(game).End = true;

        game.Season.AllocCoinRankData(1, null);

        // The count moves on to 2 although nothing begins: the start time and the place stay as
        // they were.
        Assert.Equal(2, Rank(game).accumulateCnt);
        Assert.Equal(started, Rank(game).StartRankTime);
        Assert.Equal(3, Me(game).Rank);
        // Gives a start pop-up time to open, so that its absence means something.
        game.Wait(1);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupSeasonalSlotRankStart>());
    }

    [Fact]
    public void A_ranking_that_ended_while_away_is_settled_after_the_time_away_is_shown()
    {
        const int Mill = 1101;
        using var game = InTown();
        RankingWith(game, 25, [50, 40, 30, 20, 10], startedSecondsAgo: 600);
        CloseStartPopup(game);
        // Gems and money for building the mill. A staffed mill is set up so that the time away has
        // earnings to show in the offline pop-up.
        game.Player.SetReward(Config.CurrencyID.Cash, 100);
        game.Hold(E_CurrencyType.Money, 1_000_000);
        game.Season.ReqConstructBuilding(Mill);
        game.Season.ReqBuildingUpgradeImmediatelyComplete(Mill);
        // The building has to be open before a worker is hired into it.
        game.WaitUntil(() => game.Town.BuildingDataMap[Mill].IsOpen.Value);
        game.Season.ReqBuildingHiredWorker(Mill);
        game.LeaveTown();
        // Away for an hour, past the ranking's end, whose time the save does not keep.
        Rank(game).StartRankTime = game.Now.AddSeconds(-Period - 600);
        Rank(game).EndRankTime = default;
        game.Town.LastLoginDateTime = game.Now.AddHours(-1);

        game.EnterTown();
        var away = game.WaitForScreen<PopupSeasonalOffline>();
        // Three seconds with the offline pop-up still unanswered: the result must neither show nor
        // be settled behind it.
        game.Wait(3);

        Assert.False(game.Root.UISystem.IsOpenUI<PageSeasonalSlotRankDone>());
        Assert.False(Rank(game).End);
        game.Tap(away.RewardReceiveBtn);
        var done = game.WaitForScreen<PageSeasonalSlotRankDone>();
        Assert.True(Rank(game).End);
        Assert.Equal("RANK 4", done.textRank.Text);
    }

    [Fact]
    public void A_ranking_loaded_from_the_save_keeps_running_before_the_entry_step_sets_its_end()
    {
        using var game = SeasonGames.Open(game => game.Tables.SetDefine("seasonal_rank_period", Period));
        game.Enter();
        game.Season.Init();
        game.Season.ResetCoinRankData(false, null);
        var start = game.Now.AddSeconds(-600);
        Rank(game).StartRankTime = start;
        // The restart reads the ranking back from the save, with its start time but with no end
        // and no places worked out.
        game.CloseWindowAndStartAgain();
        game.Enter();
        Assert.Equal(default, Rank(game).EndRankTime);
        Assert.True(Me(game).Rank == 0);

        // Both calls come before the town is entered. A default end lies far in the past, so
        // taking it at face value would make the running ranking look finished.
        game.Season.AllocCoinRankData(3, null);
        game.Season.UpdateCoinRank(game.Now, null);

        Assert.Equal(1, Rank(game).accumulateCnt);
        Assert.Equal(start, Rank(game).StartRankTime);
        Assert.Equal(3, Me(game).CurScore);
        // 3,600 − 600 leaves 3,000 seconds. The range of 2,940 to 3,002 allows up to a minute for
        // the restart and a little for rounding.
        Assert.InRange(Rank(game).RemainTime.Value, Period - 660, Period - 598);
    }

    [Fact]
    public void The_prizes_shown_follow_the_ranking_that_runs_at_every_showing()
    {
        using var game = InTown();
        var theme = game.Town.SeasonThemeIdx;
        var retryFirst = Tables
            .Get<SeasonalRankReward>()
            .DataList.First(row => row.theme == theme && row.rank_type == (int)E_RankType.SlotRetry);
        // Marks the retry's first prize with 777, so it can be told from the 150 of the first
        // ranking; the row's other values stay.
        game.Tables.SetRows(retryFirst with { reward_value = [777, .. retryFirst.reward_value.Skip(1)] });

        game.Season.AllocCoinRankData(1, null);
        var popup = game.WaitForScreen<PopupSeasonalSlotRankStart>();
        game.Wait(0.5);
        Assert.Equal("150", popup.RankReward.Reward1st[0].Count.Text);
        popup.Hide();
        game.Wait(1);

        // Begins the retry while the pop-up has already been shown once, so prizes kept from the
        // first showing would still read 150.
        game.Season.ResetCoinRankData(true, null);
        popup = game.WaitForScreen<PopupSeasonalSlotRankStart>();
        game.Wait(0.5);

        Assert.Equal("777", popup.RankReward.Reward1st[0].Count.Text);
        game.Tap(popup.btnMove);
        var page = game.WaitForScreen<PageSeasonalSlotRank>();
        game.Wait(0.5);
        Assert.Equal("777", page.RankReward.Reward1st[0].Count.Text);
    }

    [Fact]
    public void The_end_in_town_shows_the_place_then_pays_its_prizes_once()
    {
        using var game = InTown();
        // Three seconds are left, so the ranking ends by itself while the game runs. 45 comes
        // second behind 50.
        RankingWith(game, 45, [50, 40, 30, 20, 10], startedSecondsAgo: Period - 3);
        CloseStartPopup(game);
        // Read before the end, because the prize is already in the balance when the result page
        // appears.
        var gems = game.Gems;

        var done = game.WaitForScreen<PageSeasonalSlotRankDone>();
        Assert.Equal("RANK 2", done.textRank.Text);
        Assert.Equal("Seasonal_Icon_Rank_Grade_2", done.imgRankIcon.Sprite);
        Assert.Equal(gems + 80, game.Gems);
        game.Tap(done.ConfirmBtn);
        game.TapThroughRewards<PageReward>();
        // Leaves time for further updates after the end; a second payment or a reopened page would
        // show in the checks below.
        game.Wait(3);

        Assert.True(Rank(game).End);
        Assert.Equal(-1, Rank(game).RemainTime.Value);
        Assert.Equal(gems + 80, game.Gems);
        Assert.False(game.Root.UISystem.IsOpenUI<PageSeasonalSlotRankDone>());
    }

    [Fact]
    public void A_places_prize_tiles_stand_level_when_one_name_takes_two_lines()
    {
        using var game = InTown();
        game.Root.SetLanguage(Config.Language.ja);

        // Opens the page directly for second place, so no ranking has to be run.
        game.Root.UISystem.OpenUI<PageSeasonalSlotRankDone>(page => page.Set(2));
        var done = game.WaitForScreen<PageSeasonalSlotRankDone>();
        game.Wait(1);

        var cells = done.listRewards.Where(cell => cell.Active).ToList();
        Assert.Equal(3, cells.Count);
        // Confirms that the third name really wraps; with names of equal height the level check
        // below would prove nothing.
        Assert.True(cells[2].NameText.ScreenRect.Height > cells[0].NameText.ScreenRect.Height);
        Assert.All(cells, cell => Assert.Equal(cells[0].Cell.ScreenRect.Top, cell.Cell.ScreenRect.Top, 1f));
    }

    [Fact]
    public void Office_money_for_a_place_is_paid_as_the_income_it_shows()
    {
        const int Seconds = 600;
        using var game = InTown();
        var theme = game.Town.SeasonThemeIdx;
        var first = SeasonalTableHelper.GetCoinRankRewardRow(theme, E_RankType.Slot, 1)!;
        // Replaces the first-place prize with a single one of office money, whose value of 600 is
        // read as seconds of income, not as an amount.
        game.Tables.SetRows(
            first with
            {
                reward_region = [0],
                reward_type = [(int)Config.RewardType.Currency],
                reward_idx = [(int)Config.CurrencyID.Money],
                reward_value = [Seconds],
            }
        );
        RankingWith(game, 60, [50, 40, 30, 20, 10], startedSecondsAgo: Period - 3);
        CloseStartPopup(game);
        var money = game.Money;
        var income = ProjectUtility.GetOfflineValue(0, Seconds);

        game.WaitForScreen<PageSeasonalSlotRankDone>();

        // Keeps the two readings apart: if the income were 600 as well, paying the raw value would
        // pass unnoticed.
        Assert.True(income > Seconds);
        Assert.Equal(money + income, game.Money);
    }

    [Fact]
    public void The_hud_shows_the_place_while_a_ranking_runs_and_leads_to_its_standings()
    {
        using var game = InTown();
        var hud = game.WaitForScreen<HUDSeasonal>();
        Assert.False(hud.rankRoot.Active);
        // Before the standings name the player, the place's tag stays hidden rather than drawn empty.
        Assert.False(hud.myRankTag.Active);

        RankingWith(game, 35, [50, 40, 30, 20, 10], startedSecondsAgo: Period - 60);
        CloseStartPopup(game);
        game.Wait(1.5);

        Assert.True(hud.rankRoot.Active);
        Assert.True(hud.myRankTag.Active);
        Assert.Equal("3", hud.textMyRank.Text);
        Assert.Equal("Seasonal_Icon_Rank_Grade_3", hud.imgRank.Sprite);
        game.Tap(hud.btnRank);
        var page = game.WaitForScreen<PageSeasonalSlotRank>();
        // The rows are checked after loading ends, since the page opens before its standings are
        // ready.
        game.WaitUntil(() => !page.Loading.Active);
        Assert.Equal(6, page.listSlotRank.Count(row => row.Active));
        // Rows stand in order of place, so third place is index 2.
        Assert.True(page.listSlotRank[2].IsMe);
        Assert.True(page.listSlotRank[2].myRankObj.Active);
        Assert.False(page.listSlotRank[0].myRankObj.Active);

        // The ranking's end closes the standings and the corner.
        Rank(game).StartRankTime = game.Now.AddSeconds(-Period - 1);
        Rank(game).EndRankTime = Rank(game).StartRankTime.AddSeconds(Period);
        game.WaitUntil(() => !page.Active);
        Assert.False(hud.rankRoot.Active);
    }

    [Fact]
    public void Without_a_network_the_standings_wait_behind_a_notice()
    {
        using var game = InTown();
        RankingWith(game, 35, [50, 40, 30, 20, 10], startedSecondsAgo: 600);
        CloseStartPopup(game);
        // Wraps the device in use and is put in place before the page opens, so the page meets the
        // missing network from the start.
        var device = new SwitchableDevice(game.Root.Outside.Device);
        game.Root.Outside.Device = device;
        device.Reachable = false;

        game.Root.UISystem.OpenUI<PageSeasonalSlotRank>();
        var page = game.WaitForScreen<PageSeasonalSlotRank>();
        game.Wait(0.5);

        Assert.True(page.noInternet.Active);
        Assert.False(page.rankRoot.Active);
        device.Reachable = true;
        // The page is not reopened: it has to see the network return while it is showing.
        game.Wait(0.2);
        Assert.False(page.noInternet.Active);
        Assert.True(page.rankRoot.Active);
    }

    /// <summary>
    /// Passes everything on to the wrapped device except reachability, which the test switches.
    /// </summary>
    private sealed class SwitchableDevice(Purrloft.Services.IDevice inner) : Purrloft.Services.IDevice
    {
        public bool Reachable { get; set; } = true;

        public string Name => inner.Name;

        public bool IsNetworkReachable => Reachable;

        public void Vibrate() => inner.Vibrate();

        public void OpenUrl(string url) => inner.OpenUrl(url);

        public void Share(string title, string text, string url, Action<bool> shared) =>
            inner.Share(title, text, url, shared);
    }
}
