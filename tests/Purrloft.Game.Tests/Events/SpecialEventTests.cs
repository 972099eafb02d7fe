/*
 * Plays the special tower event and its reward wheel through a started game, from the calendar row
 * that opens the week to the rewards it pays. A test arranges the calendar and the save, lets the
 * game greet the event, and then drives real screens or calls the wheel's system directly. Player
 * data, event data and the screens' layout are read back as the result. Greeting comes before the
 * tower or wheel is used, because it is the step that brings the event in; where an earlier event
 * still has its closing popup, that popup is answered first.
 */
using Purrloft.Events.Screens;
using Purrloft.Rewards.Screens;

namespace Purrloft.Tests.Events;

public sealed class SpecialEventTests
{
    /// <summary>A special event of the first special theme runs this week.</summary>
    private static void InASpecialWeek(TestGame game)
    {
        // The event is locked behind a content unlock as well as a calendar row, so both are
        // arranged. The row starts a day before the game's own device time and ends six days after
        // it, which keeps the event running however long a test plays within those days. The theme
        // number is what makes the week a special one.
        game.Unlock(Config.ContentsOpenType.onetimeevent);
        var now = game.Host.DeviceTime.DateTime;
        game.SetCalendar(TestGame.EventRow(7, now.AddDays(-1), now.AddDays(6), theme: 101));
    }

    [Fact]
    public void A_special_event_opens_with_a_fresh_wheel_whatever_the_last_one_left()
    {
        // The save carries a used wheel: free spin gone, twenty draws counted, one lucky-draw
        // reward taken and a gem count of three. A week that took these over would start dearer
        // and without its free spin.
        using var game = TestGame.Start(
            Saves.FirstTenant.Then(g =>
            {
                g.Player.SpecialDayRouletteData = new RouletteData { Freespin = false, LuckydrawCount = 20 };
                g.Player.SetRecordValue(Config.RecordKeys.SpecialDayRouletteLuckyDrawReward, 1);
                g.Player.SetRecordValue(Config.RecordKeys.SpecialDayRouletteGemCount, 3);
            }),
            InASpecialWeek
        );
        game.GreetOneTimeEvent();

        var roulette = game.Root.RouletteSystem;
        Assert.True(game.Player.SpecialDayRouletteData.Freespin);
        Assert.Equal(0, game.Player.SpecialDayRouletteData.LuckydrawCount);
        Assert.Equal(0, game.Player.GetRecordValue(Config.RecordKeys.SpecialDayRouletteLuckyDrawReward));
        // 20 is the price before any gem spin; after three of them it would be 80, as the price
        // test below shows, so this also proves that the stored gem count was cleared.
        Assert.Equal(20, roulette.GetSpecialDayNeedGem());
        Assert.Equal(14, game.OneTimeEvent.MaxLevel);
    }

    [Fact]
    public void A_load_that_opens_the_towers_region_rather_than_the_one_left_says_so_once()
    {
        using var game = TestGame.Start(Saves.BareStage(6).Then(g => g.Player.Level.Value = 400), InASpecialWeek);
        // This save first meets the closing popup of an event already over; it has to be answered
        // before the new week can be greeted.
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.GreetOneTimeEvent();
        // Going to region 2 and back leaves region 1 as the last one visited, so the next load has
        // a region to differ from.
        game.Travel(2);
        game.Travel(1);
        var notice = Localize.Text("str_onetime_special_region_notice");

        game.CloseWindowAndStartAgain();

        // The player left from region 1, yet the load opens region 2, where the tower stands. That
        // difference is what the notice explains.
        Assert.Equal(2, game.Player.CurMode.ActiveRegion);
        var toast = game.WaitForScreen<PopupToastmessage>();
        Assert.Equal(notice, toast.Notice);
        Assert.False(game.Root.IsLoadingShown);
        game.Wait(4);
        Assert.True(toast.Active, "A notice of a sentence stays long enough to be read.");
        game.LetNoticesPass();

        // This time the game was left in region 2 already, so the load moves nobody and must stay
        // silent. The null-conditional read lets the check pass when no toast was ever made, as
        // well as when another text is showing.
        game.CloseWindowAndStartAgain();
        game.Wait(6);
        Assert.NotEqual(notice, game.Root.UISystem.GetUI<PopupToastmessage>()?.Notice);
    }

    [Fact]
    public void The_event_wheel_s_odds_put_equal_chances_in_order_of_kind_and_then_of_index()
    {
        using var game = TestGame.Start(Saves.FirstTenant, InASpecialWeek);
        // The rows are taken before the replacement, and the copies change only order, reward and
        // weight, so rows[i] still gives the name of slot i.
        var rows = game.Tables.GetTable<OneTimeSpecialRoulette>().DataList;
        // Weights 1, 3, 3 and 1 of 8: the goods and the experience share 12.5 %, the gems and the money 37.5 %.
        (int Type, int Idx, int Weight)[] slots = [(1, 6, 1), (1, 2, 3), (1, 1, 3), (2, -1, 1)];
        game.Tables.ReplaceRows(
            slots.Select(
                (slot, i) =>
                    rows[i] with
                    {
                        order = i + 1,
                        reward_type = slot.Type,
                        reward_idx = slot.Idx,
                        roulette_ratio = slot.Weight,
                    }
            )
        );
        game.GreetOneTimeEvent();

        var odds = RouletteOdds.Special();

        // The chance sorts first, highest on top, then kind, then index. Rows 1 and 2 tie at 37.5
        // %, and index 1 puts row 2 ahead although the table lists row 1 first. Rows 0 and 3 tie
        // at 12.5 %, and kind 1 precedes kind 2 although row 3 has the lower index, -1. An order
        // by table or by index alone would therefore fail.
        Assert.Equal(
            [rows[2].ratio_info_name1, rows[1].ratio_info_name1, rows[0].ratio_info_name1, rows[3].ratio_info_name1],
            odds.Select(entry => entry.nameKey)
        );
        Assert.Equal(["37.5%", "37.5%", "12.5%", "12.5%"], odds.Select(entry => ItemRatioInfo.Percent(entry.ratio)));
    }

    [Fact]
    public void The_special_gem_price_climbs_to_its_fifth_and_stays()
    {
        using var game = TestGame.Start(Saves.FirstTenant, InASpecialWeek);
        game.GreetOneTimeEvent();
        var roulette = game.Root.RouletteSystem;

        var prices = new List<int>();
        // The price is read before the spin is counted, so entry n is what spin n + 1 costs. Seven
        // rounds go two past the fifth price, enough to show that 100 is a ceiling and not just
        // the next step.
        for (var spin = 0; spin < 7; spin++)
        {
            prices.Add(roulette.GetSpecialDayNeedGem());
            roulette.AddSpecialDayUseGem();
        }

        Assert.Equal([20, 40, 60, 80, 100, 100, 100], prices);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_tower_s_page_builds_a_floor_and_its_wheel_pays_the_event_s_goods(int width, int height)
    {
        using var game = TestGame.Start(Saves.FirstTenant, InASpecialWeek);
        game.Host.ScreenSize = new Vector2(width, height);
        game.GreetOneTimeEvent();
        // Twenty of the event's currency is enough for the two taps below, which together complete
        // the first floor.
        game.EventData.OneTimeCurrency.Value = 20;

        game.Tap(game.Hud.oneTimeBtn);
        var page = game.WaitForScreen<PageSpecialEvent>();
        // The information page opens over the tower on this first visit and has to be closed
        // before the tower's buttons can be tapped.
        game.TapWhenReady(game.WaitForScreen<PageSpecialDayInfo>().CloseBtn!);
        game.Wait(1);
        game.Tap(page.UseCurrencyBtn);
        game.Tap(page.UseCurrencyBtn);
        Assert.Equal(1, game.EventData.OneTimeLevel);
        game.Wait(2);
        // Reward rows count from zero, so row 0 belongs to level 1, the floor just built. Taking
        // it raises the received level, which is kept apart from the built level.
        game.Tap(page.CurSpecialDayStruct!.RewardItems[0].RewardBtn);
        game.TapThroughRewards<PageRewardSpecial>();
        Assert.Equal(1, game.EventData.OneTimeReceiveLevel);

        game.Tap(page.RouletteBtn);
        var wheel = game.WaitForScreen<PageRouletteSpecial>();
        game.Tap(wheel.FreeSpinBtn);
        // The outcome is checked only after the wheel has stopped. The free spin must then be
        // spent and counted as a draw, and the advert spin offered in its place.
        game.WaitUntil(() => !wheel.isSpinRoulette);

        Assert.Equal(1, game.Player.SpecialDayRouletteData.LuckydrawCount);
        Assert.False(game.Player.SpecialDayRouletteData.Freespin);
        Assert.True(wheel.AdSpinBtn.Active);
    }

    [Fact]
    public void A_wide_window_lists_the_tower_s_rewards_beside_it_and_a_phone_beside_each_storey()
    {
        using var game = TestGame.Start(Saves.FirstTenant, InASpecialWeek);
        game.Host.ScreenSize = new Vector2(1600, 900);
        game.GreetOneTimeEvent();
        game.Tap(game.Hud.oneTimeBtn);
        var page = game.WaitForScreen<PageSpecialEvent>();
        game.TapWhenReady(game.WaitForScreen<PageSpecialDayInfo>().CloseBtn!);
        game.Wait(1);
        var tower = page.CurSpecialDayStruct!;
        // The same floor and row objects are measured in both window shapes, so the test also
        // shows that a resize rearranges the open page instead of needing it opened again.
        var (floor, row) = (tower.ItemOnetimeFloors[0], tower.RewardItems[0]);

        Assert.True(row.ScreenRect.Left > page.BuildingScroll.ScreenRect.Right);
        Assert.True(page.UseCurrencyBtn.ScreenRect.Left > page.BuildingScroll.ScreenRect.Right);

        game.Host.ScreenSize = new Vector2(540, 960);
        game.Wait(1);
        Assert.Equal(floor.ScreenRect.Center.Y, row.ScreenRect.Center.Y, 1);
        Assert.True(row.ScreenRect.Left > floor.ScreenRect.Right);
        Assert.False(page.TrackScroll.Active);
    }

    [Fact]
    public void A_wide_window_brings_the_storey_being_built_and_its_rewards_to_the_middle_of_their_columns()
    {
        using var game = TestGame.Start(Saves.FirstTenant, InASpecialWeek);
        game.Host.ScreenSize = new Vector2(1600, 900);
        game.GreetOneTimeEvent();
        // The level is set before the page opens, since the page is expected to scroll to the
        // storey under construction as it appears.
        game.EventData.OneTimeLevel = 7;
        game.Tap(game.Hud.oneTimeBtn);
        var page = game.WaitForScreen<PageSpecialEvent>();
        game.TapWhenReady(game.WaitForScreen<PageSpecialDayInfo>().CloseBtn!);
        game.Wait(2);

        // Seven built storeys fill indexes 0 to 6, so index 7 is the one being built. Half a row's
        // height of tolerance accepts any position in which the row still covers the middle line.
        var row = page.CurSpecialDayStruct!.RewardItems[7].ScreenRect;
        Assert.Equal(page.TrackScroll.ScreenRect.Center.Y, row.Center.Y, row.Height / 2);
    }

    [Fact]
    public void The_next_week_s_tower_lists_only_its_own_rewards_in_a_wide_window()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                g.Unlock(Config.ContentsOpenType.onetimeevent);
                var now = g.Host.DeviceTime.DateTime;
                // The second week begins at the very minute the first one ends, two minutes from
                // now, so no gap without an event lies between them.
                g.SetCalendar(
                    TestGame.EventRow(7, now.AddDays(-1), now.AddMinutes(2), theme: 101),
                    TestGame.EventRow(8, now.AddMinutes(2), now.AddDays(7), theme: 102)
                );
            }
        );
        game.Host.ScreenSize = new Vector2(1600, 900);
        game.GreetOneTimeEvent();
        var page = OpenTower(game);
        var first = page.CurSpecialDayStruct!;
        game.Tap(page.CloseBtn!);
        game.Wait(1);

        // 150 seconds carry the clock past the 120 at which the weeks change.
        game.FastForward(150);
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.GreetOneTimeEvent();
        page = OpenTower(game);

        var tower = page.CurSpecialDayStruct!;
        Assert.NotSame(first, tower);
        // The track shows the rewards from the top storey down, the reverse of the tower's own
        // list. Comparing the whole sequence catches rows of the first tower left behind, as they
        // would make the track longer.
        Assert.Equal(tower.RewardItems.Reverse(), page.TrackScroll.FindAll<ItemOnetimeReward>());
    }

    [Fact]
    public void A_tower_page_that_shows_once_its_special_week_has_given_way_to_a_plain_one_closes_itself()
    {
        // The page asked for in the special week's last frame shows in the plain week's first, whose row has no
        // subtitle and whose tower is no special one.
        using var game = InASpecialWeekBeforeAPlainOne();
        game.GreetOneTimeEvent();
        game.FastForward(150);
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.GreetOneTimeEvent();
        Assert.False(game.OneTimeEvent.IsSpecialOneTime);

        // The page is opened through the UI system because the HUD button leads to the plain
        // event's page by now, as the last step confirms.
        game.Root.UISystem.OpenUI<PageSpecialEvent>();
        game.Wait(1);

        Assert.False(game.Root.UISystem.IsOpenUI<PageSpecialEvent>());
        game.Tap(game.Hud.oneTimeBtn);
        game.WaitForScreen<PageOneTimeEvent>();
    }

    [Fact]
    public void A_tower_page_kept_from_a_special_week_takes_a_new_language_in_the_plain_week_after_it_without_a_fault()
    {
        // The page, closed, is kept, and a change of language reaches it: the plain week's row has no subtitle for it.
        using var game = InASpecialWeekBeforeAPlainOne();
        game.GreetOneTimeEvent();
        game.Tap(OpenTower(game).CloseBtn!);
        game.Wait(1);
        game.FastForward(150);
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.GreetOneTimeEvent();

        // The language change is the step under test; the taps after it show that the game still
        // runs and opens the plain page.
        game.Root.SetLanguage(Config.Language.es);
        game.Wait(1);

        game.Tap(game.Hud.oneTimeBtn);
        game.WaitForScreen<PageOneTimeEvent>();
    }

    [Fact]
    public void In_a_later_region_the_wheel_s_rent_and_power_wear_that_region_s_look()
    {
        using var game = TestGame.Start(Saves.BareStage(6).Then(g => g.Player.Level.Value = 400), InASpecialWeek);
        game.TapWhenReady(game.WaitForScreen<PopupOneTimeEventDone>().moveBtn);
        game.GreetOneTimeEvent();
        // The journey comes before the wheel is opened, so its pictures are made while region 2 is
        // active.
        game.Travel(2);
        var page = OpenTower(game);
        game.Tap(page.RouletteBtn);
        var wheel = game.WaitForScreen<PageRouletteSpecial>();
        game.Wait(0.5);

        // The table names the currencies by their first-region ids, while the pictures must be
        // those of region 2. Money is thus looked up as Money but expected to look like
        // Zone2Money.
        foreach (
            var (currency, inRegion) in new[]
            {
                (Config.CurrencyID.Money, Config.CurrencyID.Zone2Money),
                (Config.CurrencyID.Power, Config.CurrencyID.Zone2Power),
            }
        )
        {
            var look = Config.GetCurrencyImg(inRegion);
            var rows = Tables
                .Get<OneTimeSpecialRoulette>()
                .DataList.Where(row => row.reward_type == 1 && row.reward_idx == (int)currency)
                .ToList();
            // Assert.All passes on an empty list, so the rows must be shown to exist first.
            Assert.NotEmpty(rows);
            // The order column counts from one and the wheel's items from zero: order 1 is item 0.
            Assert.All(rows, row => Assert.Equal(look, wheel.RouletteItems[row.order - 1].Icon.Sprite));
            Assert.Contains(RouletteOdds.Special(), odds => odds.img == look);
        }
    }

    /// <summary>A first tenant's game in a special week that gives way to a plain one in two minutes.</summary>
    private static TestGame InASpecialWeekBeforeAPlainOne() =>
        TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                g.Unlock(Config.ContentsOpenType.onetimeevent);
                var now = g.Host.DeviceTime.DateTime;
                // The second row names no theme, which is what makes its week a plain one.
                g.SetCalendar(
                    TestGame.EventRow(7, now.AddDays(-1), now.AddMinutes(2), theme: 101),
                    TestGame.EventRow(8, now.AddMinutes(2), now.AddDays(7))
                );
            }
        );

    private static PageSpecialEvent OpenTower(TestGame game)
    {
        game.Tap(game.Hud.oneTimeBtn);
        var page = game.WaitForScreen<PageSpecialEvent>();
        // The information page does not have to be there on a repeated visit, so it is closed only
        // if it exists and is showing. Waiting for it instead would stall such a visit.
        if (game.Root.UISystem.GetUI<PageSpecialDayInfo>() is { Active: true } info)
            game.TapWhenReady(info.CloseBtn!);
        game.Wait(1);
        return page;
    }
}
