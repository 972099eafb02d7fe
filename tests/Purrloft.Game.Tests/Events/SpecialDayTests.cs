/*
 * Follows a special day from its start to its end: the greeting, its page and guide, the
 * decorations collected, the reward for a full set and the closing pop-up. Most tests replace the
 * day table with windows set around the device's clock, so a day can begin or end within a
 * fast-forward. CurIdx in the special day system tells which day is running, while SpecialDayIdx
 * in the player's data tells which one was entered, and both are 0 when there is none. After the
 * window is closed and started again, systems must be fetched anew from the game's root.
 */
using System.Globalization;
using Purrloft.Events.Screens;
using Purrloft.Rewards.Screens;

namespace Purrloft.Tests.Events;

public sealed class SpecialDayTests
{
    /// <summary>
    /// Holds no year and no seconds, so the game has to work out the year itself and a window's
    /// edges fall on whole minutes.
    /// </summary>
    private const string At = "MM-dd HH:mm";

    /// <summary>A day of the table, moved to a window between two moments of this year.</summary>
    private static SpecialDayInfoData Day(int idx, DateTime start, DateTime end) =>
        Tables.Get<SpecialDayInfo>().Require(idx) with
        {
            start_time = start.ToString(At, CultureInfo.InvariantCulture),
            end_time = end.ToString(At, CultureInfo.InvariantCulture),
        };

    /// <summary>
    /// Each day is given as a function of the current time, and all of them get the same moment, so
    /// that one day's end can meet the next one's start exactly. As set-up it runs again at every
    /// start, which moves the windows along with the clock.
    /// </summary>
    private static void Days(TestGame game, bool unlocked, params Func<DateTime, SpecialDayInfoData>[] days)
    {
        if (unlocked)
            game.Unlock(Config.ContentsOpenType.specialday_open);
        var now = game.Host.DeviceTime.DateTime;
        game.Tables.ReplaceRows(days.Select(day => day(now)));
    }

    [Fact]
    public void A_day_that_starts_in_play_waits_for_its_feature_to_unlock()
    {
        // The day begins one minute after the start, with its feature still locked.
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g => Days(g, unlocked: false, now => Day(2, now.AddMinutes(1), now.AddDays(3)))
        );

        game.FastForward(120);

        // The day does run, and only its greeting and button are held back by the locked feature.
        Assert.Equal(2, game.Root.SpecialDaySystem.CurIdx);
        // A pop-up that was never made and one that is inactive both count as absent.
        Assert.Null(game.Root.UISystem.GetUI<PopupSpecialDayOpen>() is { Active: true } popup ? popup : null);
        Assert.False(game.Hud.SpecialDayBtn.Active);
    }

    [Fact]
    public void A_day_greets_the_player_its_page_collects_and_a_full_set_pays()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g => Days(g, unlocked: true, now => Day(2, now.AddDays(-1), now.AddDays(3)))
        );
        game.GreetSpecialDay();
        Assert.False(game.Root.GameNotification.Entry(NotificationCategory.SpecaiDayDecoReward).on.Value);

        // Every decoration held is used once, the one of another day's set as well.
        foreach (var deco in Enumerable.Range(201, 6).Append(301))
            game.Player.SetReward((int)Config.RewardType.SpecialDayDeco, deco, 0, 1);
        // The six decorations 201 to 206 make the full set and light the badge. The extra 301
        // belongs to day 3.
        Assert.True(game.Root.GameNotification.Entry(NotificationCategory.SpecaiDayDecoReward).on.Value);
        var gems = game.Gems;
        game.Tap(game.Hud.SpecialDayBtn);
        var page = game.WaitForScreen<PageSpecialEvent2Tree>();
        game.TapWhenReady(game.WaitForScreen<PageGuideSpecialDay2Tree>().CloseBtn!);
        game.Wait(1);

        game.Tap(page.RewardBtn);
        game.TapThroughRewards<PageRewardSpecial>();

        Assert.Equal(gems + 300, game.Gems);
        // The leftover 301 is cleared along with the set that was handed in.
        Assert.All(game.Player.SpecialDayData.SpecialDayDeco, item => Assert.Equal(0, item.ItemCount));
        Assert.False(page.RewardBtn.Active);
        // Comparing the whole list also shows that the event was logged exactly once.
        Assert.Equal(["stage:1 main_stage:1 lv:0"], game.Events("m_special_deco_reward"));
    }

    [Fact]
    public void A_full_set_handed_in_as_the_window_closes_is_kept_or_paid_never_lost()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g => Days(g, unlocked: true, now => Day(2, now.AddDays(-1), now.AddDays(3)))
        );
        game.GreetSpecialDay();
        foreach (var deco in Enumerable.Range(201, 6))
            game.Player.SetReward((int)Config.RewardType.SpecialDayDeco, deco, 0, 1);
        var gems = game.Gems;
        game.Tap(game.Hud.SpecialDayBtn);
        var page = game.WaitForScreen<PageSpecialEvent2Tree>();
        game.TapWhenReady(game.WaitForScreen<PageGuideSpecialDay2Tree>().CloseBtn!);
        game.Wait(1);

        game.Tap(page.RewardBtn);
        // The window closes straight after the tap, before any reward screen is answered, so the
        // outcome depends on what the save already holds.
        game.CloseWindowAndStartAgain();

        var paid = game.Gems - gems;
        // Single fails if the six counts differ, so a set that was only partly taken is caught
        // here.
        var held = game.Player.SpecialDayData.SpecialDayDeco.Select(item => item.ItemCount).Distinct().Single();
        // Just two outcomes are right: 300 gems with nothing held, or no gems with one of each
        // still held. Both together would pay twice, and neither would lose the set.
        Assert.True((paid, held) is (300, 0) or (0, 1), $"{paid} gems paid, and each decoration held {held} times");
    }

    [Fact]
    public void A_day_s_page_opens_once_an_advert_on_the_loading_screen_has_been_tapped_away()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g => Days(g, unlocked: true, now => Day(2, now.AddDays(-1), now.AddDays(3)))
        );
        game.GreetSpecialDay();
        // Unlocked after the greeting, so the advert first meets the player on the loading screen
        // before the day's page.
        game.Unlock(Config.ContentsOpenType.immersiveAD);

        game.Tap(game.Hud.SpecialDayBtn);
        game.Wait(0.5);
        Assert.True(game.Root.Loading.ADState);
        // The tap is accepted only once the loading time from the define table has run, so the
        // timeout is that time plus five seconds.
        game.TapWhenReady(game.Root.Loading.TapBtn, timeout: Define.Value("gamestart_loading_time") + 5);

        game.WaitForScreen<PageSpecialEvent2Tree>();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void A_late_game_s_nine_digit_reward_reads_as_large_as_the_gems_beside_it(int width, int height)
    {
        // The two sizes are a tall phone and a wide window, and the late save makes the money
        // reward large.
        using var game = TestGame.Start(Saves.Kept("auction"), g => g.Host.ScreenSize = new(width, height));
        game.Root.UISystem.OpenUI<PageSpecialEvent2Tree>();
        var page = game.WaitForScreen<PageSpecialEvent2Tree>();
        game.Wait(1);

        var (gems, money) = (page.RewardItemList[0].Count, page.RewardItemList[1].Count);
        // Guards the set-up: nine digits with two commas make at least eleven characters, or the
        // size check below would test an easy case.
        Assert.True(money.Text.Length >= "100,000,000".Length, money.Text);
        // Equal sizes show that the long number was not shrunk to fit, and the next check that it
        // was not cut off either.
        Assert.Equal(gems.FontSize, money.FontSize);
        Assert.False(money.IsClipped);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void A_day_s_reward_tiles_stand_level_when_one_name_takes_two_lines(int width, int height)
    {
        using var game = TestGame.Start(Saves.Kept("auction"), g => g.Host.ScreenSize = new(width, height));
        // Spanish is the language in which the money's name needs a second line.
        game.Root.SetLanguage(Config.Language.es);
        game.Root.UISystem.OpenUI<PageSpecialEvent2Tree>();
        var page = game.WaitForScreen<PageSpecialEvent2Tree>();
        game.Wait(1);

        var (gems, money) = (page.RewardItemList[0], page.RewardItemList[1]);
        // Proves that the name does wrap: one taller than one and a half lines must hold two.
        Assert.True(money.NameText.ScreenRect.Height > gems.NameText.ScreenRect.Height * 1.5f);
        Assert.Equal(gems.Cell.ScreenRect.Top, money.Cell.ScreenRect.Top, 1f);
    }

    [Fact]
    public void A_day_s_page_grows_its_centrepiece_down_to_the_buttons_at_a_phone_s_foot()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g => Days(g, unlocked: true, now => Day(2, now.AddDays(-1), now.AddDays(3)))
        );
        game.GreetSpecialDay();
        game.Tap(game.Hud.SpecialDayBtn);
        var page = game.WaitForScreen<PageSpecialEvent2Tree>();
        game.TapWhenReady(game.WaitForScreen<PageGuideSpecialDay2Tree>().CloseBtn!);
        game.Wait(1);

        var (frame, button) = (page.FindAll<PageFrame>().First().ScreenRect, page.GetItemBtn.ScreenRect);
        // Measures the gap at both edges and takes the smaller, so the result does not depend on
        // which way the vertical axis runs. A frame 1000 high may leave 80 between its foot and
        // the button's.
        var foot = Math.Min(Math.Abs(frame.Min.Y - button.Min.Y), Math.Abs(frame.Max.Y - button.Max.Y));
        Assert.InRange(foot, 0, frame.Height * 0.08f);
    }

    [Fact]
    public void A_day_greets_at_each_start_until_its_page_has_been_opened_and_says_so()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g => Days(g, unlocked: true, now => Day(2, now.AddDays(-1), now.AddDays(3)))
        );
        game.GreetSpecialDay();

        game.CloseWindowAndStartAgain();
        var popup = game.WaitForScreen<PopupSpecialDayOpen>();
        // The second greeting carries a text of its own, which tells the player that the day has
        // been announced before.
        Assert.Contains(popup.FindAll<Label>(), label => label is { IsLive: true, Key: "str_special_day_popup_again" });
        game.GreetSpecialDay();
        // Opening the page is what ends the greetings, so it is opened and left before the next
        // start.
        game.Tap(game.Hud.SpecialDayBtn);
        game.TapWhenReady(game.WaitForScreen<PageGuideSpecialDay2Tree>().CloseBtn!);
        game.Escape();
        game.Wait(1);

        game.CloseWindowAndStartAgain();
        // Gives the greeting time to appear, so that its absence means something. The button must
        // stay, since the day still runs.
        game.Wait(5);
        Assert.False(game.Root.UISystem.GetUI<PopupSpecialDayOpen>() is { Active: true });
        Assert.True(game.Hud.SpecialDayBtn.Active);
    }

    /// <summary>The tree's window runs from 10 December to 2 January, across the new year.</summary>
    [Fact]
    public void A_day_entered_before_the_new_year_runs_on_after_a_start_in_it_and_ends_at_its_last_midnight()
    {
        var evening = new DateTimeOffset(2027, 12, 30, 12, 0, 0, TimeSpan.Zero);
        // The table's own dates are kept here, because the test is about a window that crosses the
        // year's end.
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                g.Unlock(Config.ContentsOpenType.specialday_open);
                // Each start runs this again: a later start keeps the clock it has reached.
                if (g.Host.DeviceTime < evening)
                    g.Host.DeviceTime = evening;
            }
        );
        var days = game.Root.SpecialDaySystem;
        // Nearly two years away: what the office earned meanwhile is shown first.
        game.TapWhenReady(game.WaitForScreen<PopupOfflineReward>().LaterBtn);
        game.GreetSpecialDay();
        game.Tap(game.Hud.SpecialDayBtn);
        game.TapWhenReady(game.WaitForScreen<PageGuideSpecialDay2Tree>().CloseBtn!);
        game.Player.SetReward((int)Config.RewardType.SpecialDayDeco, 201, 0, 1);
        // Two and a half days to 2 January's first second.
        Assert.InRange(days.RemainEndTime.Value, 216000 - 60, 216000 + 1);
        // The year stored is the one in which the day began, and it has to survive the new year
        // below.
        Assert.Equal((2, 2027), (game.Player.SpecialDayData.SpecialDayIdx, game.Player.SpecialDayData.SpecialDayYear));

        // Two days on it is noon on 1 January 2028, still inside the same window.
        game.CloseWindowAndStartAgain(TimeSpan.FromDays(2));
        game.TapWhenReady(game.WaitForScreen<PopupOfflineReward>().LaterBtn);
        game.Wait(3);

        days = game.Root.SpecialDaySystem;
        Assert.Equal(2, days.CurIdx);
        // Reading the start in the current year would give December 2028, a day not yet begun. It
        // must stay 2027, or the entered day and its decorations would count as over.
        Assert.Equal(2027, days.GetStartTimeYear());
        Assert.Equal((2, 2027), (game.Player.SpecialDayData.SpecialDayIdx, game.Player.SpecialDayData.SpecialDayYear));
        Assert.Equal(1, game.Player.SpecialDayData.SpecialDayDeco.Single().ItemCount);
        Assert.False(game.Root.UISystem.GetUI<PopupOneTimeEventDone>() is { Active: true });
        // From noon to midnight is half a day, 43200 seconds, with a minute allowed for the time
        // spent starting.
        Assert.InRange(days.RemainEndTime.Value, 43200 - 60, 43200 + 1);

        // Back twenty seconds before midnight, where the tick ends the day.
        game.CloseWindowAndStartAgain(TimeSpan.FromSeconds(days.RemainEndTime.Value - 20));
        game.TapWhenReady(game.WaitForScreen<PopupOfflineReward>().LaterBtn);
        days = game.Root.SpecialDaySystem;
        Assert.Equal(2, days.CurIdx);
        // Thirty seconds step over the twenty that are left, so the day ends in play and not at a
        // start.
        game.FastForward(30);
        Assert.Equal(0, days.CurIdx);
        Assert.Equal(0, game.Player.SpecialDayData.SpecialDayIdx);
        game.WaitForScreen<PopupOneTimeEventDone>();
    }

    [Fact]
    public void Without_a_day_its_decoration_badge_stays_dark()
    {
        using var game = TestGame.Start(Saves.FirstTenant);

        // Asks for the badge to be worked out again with no day running, where there is no set to
        // compare with.
        game.Root.GameNotification.UpdateNotification(NotificationCategory.SpecaiDayDecoReward);

        Assert.Equal(0, game.Root.SpecialDaySystem.CurIdx);
        Assert.False(game.Root.GameNotification.Entry(NotificationCategory.SpecaiDayDecoReward).on.Value);
    }

    /// <summary>A game greeted by the tree's day, which ends in two minutes as the cake's day begins.</summary>
    private static TestGame GreetedTreeBeforeCake()
    {
        // Both edges come from the same moment, so the tree's day gives way to the cake's without
        // a gap between them.
        var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
                Days(
                    g,
                    unlocked: true,
                    now => Day(2, now.AddDays(-1), now.AddMinutes(2)),
                    now => Day(3, now.AddMinutes(2), now.AddDays(4))
                )
        );
        // The caller owns the game only once it is returned, so a failed greeting has to dispose
        // of it here before the error goes on.
        try
        {
            game.GreetSpecialDay();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Fact]
    public void A_day_that_follows_at_once_wears_its_own_decorations_and_time()
    {
        using var game = GreetedTreeBeforeCake();

        game.FastForward(180);

        var days = game.Root.SpecialDaySystem;
        Assert.Equal(3, days.CurIdx);
        // A decoration's number is a hundred times its day plus its place in the set, so 301 / 100
        // gives 3. One left over from the tree would give 2.
        Assert.All(days.SpecialDayDecoIdxList, deco => Assert.Equal(3, deco / 100));
        // The cake's day ends four days after the start, and three minutes have passed. A time
        // still taken from the tree's day would be far below three days.
        Assert.InRange(days.RemainEndTime.Value, 3 * 86400, 4 * 86400);
    }

    [Fact]
    public void The_guide_of_a_day_that_follows_another_tells_of_its_own_decorations()
    {
        using var game = GreetedTreeBeforeCake();
        game.Tap(game.Hud.SpecialDayBtn);
        var guide = game.WaitForScreen<PageGuideSpecialDay2Tree>();
        // Single also fails when a second guide item stands beside the first, which matters once
        // the guide is opened for another day.
        Assert.Equal(2, Assert.IsType<ItemSpecialDayGuide>(Assert.Single(guide.GuideItemRoot.Children)).Day);
        game.TapWhenReady(guide.CloseBtn!);

        game.FastForward(180);
        // The tree's end is told first, then the cake greets, and its button opens its page and guide.
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.GreetSpecialDay();
        game.Tap(game.Hud.SpecialDayBtn);
        // The cake has a page of its own but shares the guide screen with the tree, so the guide
        // must swap its contents when it opens again.
        game.WaitForScreen<PageSpecialEvent3Cake>();
        guide = game.WaitForScreen<PageGuideSpecialDay2Tree>();

        Assert.Equal(3, Assert.IsType<ItemSpecialDayGuide>(Assert.Single(guide.GuideItemRoot.Children)).Day);
        Assert.Equal("str_special_day_title_3", guide.TitleText.Key);
    }

    /// <summary>
    /// Going from none to some plays the larger pop and a rise from 3 to 5 the ordinary one.
    /// Nothing held, or a set handed in, plays none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0, 3, "GetFirst")]
    [InlineData(3, 5, "Get")]
    [InlineData(3, 0, null)]
    public void A_decoration_pops_as_it_comes_the_first_one_the_most(int held, int now, string? pop)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var slot = new ItemSpecialEvent2();
        slot.Init(201);
        // Sets the starting count silently, so that any pop seen later comes from the second call.
        slot.SetCnt(held, showEffect: false);

        slot.SetCnt(now, showEffect: true);

        // Any other animator state is read as null, so the cases need not name the state at rest.
        Assert.Equal(pop, slot.ItemAnimator.StateName is "GetFirst" or "Get" ? slot.ItemAnimator.StateName : null);
        Assert.Equal(now > 0, slot.IconImg.Active && slot.cntText.Active);
    }

    [Fact]
    public void An_event_s_start_pop_up_after_a_day_has_ended_does_not_wait_for_its_pictures()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g => Days(g, unlocked: true, now => Day(2, now.AddDays(-1), now.AddMinutes(1)))
        );
        game.GreetSpecialDay();
        // Ninety seconds pass the one-minute window, so the day ends and its closing pop-up has to
        // be answered first.
        game.FastForward(90);
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.Wait(3);
        Assert.Equal(0, game.Root.SpecialDaySystem.CurIdx);

        game.UnlockOneTimeEvent();

        // No assertion follows: the test rests on this greeting going through after the day's
        // theme has been put away.
        game.GreetOneTimeEvent();
    }
}
