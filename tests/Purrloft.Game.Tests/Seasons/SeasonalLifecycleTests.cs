/*
 * Follows a season through the calendar: its announcement, its last hour, its end and the handover
 * to the next one, along with what entering it resets and what stays untouched before any season
 * opens. To bring an end near, a test moves the dates in the schedule and in the player's stage a
 * few seconds ahead and lets the game's clock run past them. Those two end dates are changed
 * together, and the next season's start is set one second after them. The screens and the stored
 * flags then show what the calendar did.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonalLifecycleTests
{
    /// <summary>
    /// The next season is taken to have the number after the running one. It must be in the season
    /// table and the schedule, or the lookups below fail.
    /// </summary>
    private const int NextSeason = SeasonGames.RunningSeason + 1;

    [Fact]
    public void The_season_on_the_calendar_is_current_and_announced_once()
    {
        using var game = SeasonGames.Open();
        var seasons = game.Root.SeasonalSystem;
        Assert.Equal(SeasonalDef.E_SeasonalContentsOpenState.Open, seasons.SeasonalContentsOpenState.Value);
        Assert.Equal(SeasonGames.RunningSeason, seasons.NowSeasonInfoIdx.Value);
        Assert.True(game.Seasons().SeasonalStageDataMap.ContainsKey(SeasonGames.RunningSeason));

        var notice = game.WaitForScreen<PopupSeasonalOpen>();
        Assert.Equal(SeasonGames.RunningSeason, notice.SeasonInfoIdx);
        game.Tap(notice.ConfirmBtn);
        game.Wait(1);
        // Starting again shows that the seen notice was stored with the player and not just
        // remembered by the running game.
        game.CloseWindowAndStartAgain();
        game.Wait(3);

        Assert.True(game.Seasons().SeasonalStageDataMap[SeasonGames.RunningSeason].IsShownSeasonStartNotice);
        Assert.False(game.Root.UISystem.GetUI<PopupSeasonalOpen>() is { Active: true });
    }

    /// <summary>
    /// Two minutes lie within the last hour, while the second case is three days, 259,200 seconds,
    /// and lies well outside it.
    /// </summary>
    [Theory]
    [InlineData(2 * 60, true)]
    [InlineData(3 * 24 * 60 * 60, false)]
    public void A_season_first_met_in_its_last_hour_is_announced_as_nearly_over(int secondsLeft, bool isEnding)
    {
        using var game = SeasonGames.Open();
        var notice = game.WaitForScreen<PopupSeasonalOpen>();
        var end = game.Now.AddSeconds(secondsLeft);
        game.Root.SeasonalSystem.NowSeasonScheduleInfo!.Endtime = end;
        game.Seasons().SeasonalStageDataMap[SeasonGames.RunningSeason].SeasonEndDateTime = end;

        // The notice was filled in before the end date moved, so it is initialised again to pick
        // up the new one.
        notice.Init(SeasonGames.RunningSeason);
        game.Wait(1);

        Assert.Equal(isEnding, notice.EndingText.IsLive);
        Assert.True(game.CanTap(notice.ConfirmBtn));
    }

    [Fact]
    public void A_season_that_starts_under_the_last_ones_notice_takes_that_notice_over()
    {
        using var game = SeasonGames.Open();
        var first = game.WaitForScreen<PopupSeasonalOpen>();
        var next = Tables.Get<SeasonalInfo>().GetData(NextSeason)!;
        var closed = false;
        // The first notice is still open and unconfirmed at this point, which is what makes the
        // second one take it over.
        game.Season.OpenSeasonStartPopup(next.idx, () => closed = true);
        game.Wait(1);

        // The same pop-up object must now carry the next season, and be the only one of its kind
        // open. One tap then closes it and runs the callback given with the later request.
        Assert.Same(first, game.WaitForScreen<PopupSeasonalOpen>());
        Assert.Equal(next.idx, first.SeasonInfoIdx);
        Assert.Single(game.Root.UISystem.OpenPopups, popup => popup is PopupSeasonalOpen);
        game.Tap(first.ConfirmBtn);
        game.Wait(1);
        Assert.True(closed);
    }

    [Fact]
    public void The_new_seasons_picture_flies_under_confetti_to_the_season_button_which_shows_as_it_lands()
    {
        using var game = SeasonGames.Open();
        var notice = game.WaitForScreen<PopupSeasonalOpen>();
        var theme = Tables.Get<SeasonalThemeData>().Require(notice.SeasonResourceIdx);
        game.Tap(notice.ConfirmBtn);
        // Kept as a function because the effect appears and vanishes during the test; each call
        // searches the screen afresh.
        var flights = () => game.Root.UISystem.UIRootT.FindAll<Purrloft.Interface.GoodEffect>();
        game.WaitUntil(() => flights().Any(), timeout: 5);

        // Single also checks that just one picture is in flight. Its two active particle widgets
        // are the confetti.
        var flight = flights().Single();
        Assert.Equal(theme.hud_bg_img, flight.Icon.Sprite);
        Assert.Equal(2, flight.FindAll<ParticleWidget>().Count(sparks => sparks.Active));
        game.WaitUntil(() => !flights().Any(), timeout: 5);
        Assert.True(game.Hud.SeasonalEnterButton.Active);
    }

    [Fact]
    public void Before_the_seasons_open_nothing_of_them_is_kept_nor_reported_even_after_a_minimised_spell()
    {
        using var game = TestGame.Start();
        var seasons = game.Root.SeasonalSystem;
        Assert.Equal(0, seasons.NowSeasonInfoIdx.Value);
        Assert.Null(game.Player.CurMode.SeasonalData);

        // The game is played for 11 seconds on each side of five minutes minimised. Just two
        // heartbeats are expected from the whole run, so the time away must not bring a burst of
        // them.
        game.Wait(11);
        game.LeaveMinimised(TimeSpan.FromMinutes(5));
        game.Wait(11);
        game.Pause();

        Assert.Equal(SeasonalDef.E_SeasonalContentsOpenState.NotOpen, seasons.SeasonalContentsOpenState.Value);
        Assert.Equal(0, seasons.NowSeasonInfoIdx.Value);
        Assert.Null(seasons.NowSeasonScheduleInfo);
        Assert.Null(game.Player.CurMode.SeasonalData);
        var beats = game.Events("heart_beat");
        Assert.Equal(2, beats.Count);
        // The season field is sent even with no season to report.
        Assert.All(beats, sent => Assert.Contains("seasonal: ", sent));
    }

    [Fact]
    public void An_ended_season_is_no_longer_the_one_that_grants_go_to()
    {
        using var game = SeasonGames.Open();
        var stage = game.Enter();
        // Its end notice has been seen, so the calendar moves on at once.
        stage.IsShownSeasonEndNotice = true;
        var seasons = game.Root.SeasonalSystem;
        var end = game.Now.AddSeconds(5);
        seasons.NowSeasonScheduleInfo!.Endtime = stage.SeasonEndDateTime = end;
        // The season ends after 5 seconds and the next starts after 6, so the wait of 8 covers
        // both.
        seasons.SeasonScheduleList.Single(entry => entry.SeasonIdx == NextSeason).StartTime = end.AddSeconds(1);

        game.Wait(8);

        // Zero stands for no active season. The next one is current but has not been entered, and
        // the helper that grants go through already points at its stage.
        Assert.Equal(0, game.Seasons().ActiveSeasonIdx);
        Assert.Equal(NextSeason, seasons.NowSeasonInfoIdx.Value);
        Assert.Equal(NextSeason, SeasonalHelper.SeasonalStageData!.SeasonInfoIdx);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_season_that_ends_says_so_only_to_a_player_who_entered_it_and_the_next_one_is_announced(bool entered)
    {
        using var game = SeasonGames.Open();
        // The running season's own notice is confirmed first, so that the one found at the end can
        // only be the next season's.
        game.PassSeasonNotice();
        var seasons = game.Root.SeasonalSystem;
        var stage = game.Seasons().SeasonalStageDataMap[SeasonGames.RunningSeason];
        if (entered)
            game.Enter();
        // The end comes at 3 seconds and the next start at 4, both inside the wait of 6.
        var end = game.Now.AddSeconds(3);
        seasons.NowSeasonScheduleInfo!.Endtime = stage.SeasonEndDateTime = end;
        seasons.SeasonScheduleList.Single(entry => entry.SeasonIdx == NextSeason).StartTime = end.AddSeconds(1);

        game.Wait(6);

        if (entered)
        {
            var done = game.WaitForScreen<PopupSeasonalDone>();
            Assert.Equal(SeasonGames.RunningSeason, done.SeasonInfoIdx);
            game.Tap(done.ConfirmBtn);
            // Confirming the end notice is what marks it as seen.
            Assert.True(stage.IsShownSeasonEndNotice);
        }
        else
            Assert.False(game.Root.UISystem.GetUI<PopupSeasonalDone>() is { Active: true });
        // Reached in both cases; for a player who entered, the next season's notice comes after
        // the end notice is confirmed.
        Assert.Equal(NextSeason, game.WaitForScreen<PopupSeasonalOpen>().SeasonInfoIdx);
    }

    [Fact]
    public void The_first_entry_opens_the_seasons_own_goods_and_no_others()
    {
        // Adds goods whose type 3 and index 303 are also the key of the purchase limit set below,
        // which ties that limit to the season's goods.
        using var game = SeasonGames.Open(game =>
            game.Tables.SetRows(
                new ShopGoodsData
                {
                    idx = 99001,
                    reward_region = [10003],
                    reward_type = [3],
                    reward_idx = [303],
                    purchase_limit = 1,
                }
            )
        );
        // A limit whose key merely begins with the season's number belongs to other goods.
        game.Player.SetRecordValue(Config.RecordKeys.LimitPurchaseCount, 1, SeasonGames.RunningSeason * 10, 5);
        // The arguments after the record's name are the value, 1, and then the parts of its key, 3
        // and 303.
        game.Player.SetRecordValue(Config.RecordKeys.LimitPurchaseCount, 1, 3, 303);

        game.Enter();

        Assert.Equal(
            1,
            game.Player.GetRecordValue(Config.RecordKeys.LimitPurchaseCount, SeasonGames.RunningSeason * 10, 5)
        );
        // Entering has cleared the count for the season's goods, so they can be bought again,
        // while the other count above keeps its 1.
        Assert.Equal(0, game.Player.GetRecordValue(Config.RecordKeys.LimitPurchaseCount, 3, 303));
        Assert.Equal([SeasonGames.RunningSeason], game.Seasons().PlayedSeasonInfoIdxList);
    }

    [Fact]
    public void A_buff_that_the_season_never_granted_is_off()
    {
        using var game = SeasonGames.Open();
        game.Enter();
        var seasons = game.Root.SeasonalSystem;
        // The buff is switched on by hand with 40 seconds left, though nothing granted it.
        seasons.SlotCoinBuff.Value = true;
        seasons.SlotCoinBuffRemainTime.Value = 40;

        seasons.CheckBuffTime(game.Now);

        Assert.False(seasons.SlotCoinBuff.Value);
        // The remaining time goes to -1, not 0, when there is no buff.
        Assert.Equal(-1, seasons.SlotCoinBuffRemainTime.Value);
    }
}
