/*
 * Plays the daily quest page in a started game and checks claims, point boxes, resets and event
 * currency against what the player sees. Page tests go through OpenQuests, which taps the HUD
 * button, and then read the rows and boxes on screen. Progress is written straight into
 * DailyQuestData instead of being earned. A claim pays points, points open boxes, and a box opens
 * a reward page that CloseRewardPage must clear before the next tap. Three theories skip the page
 * and check copied table rows instead.
 */
using Purrloft.Missions;
using Purrloft.Missions.Screens;
using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using Kind = Purrloft.Missions.DailyQuestSystem.QuestType;

namespace Purrloft.Tests.Missions;

public sealed class QuestTests
{
    /// <summary>
    /// These match the Idx of the boxes on the page: 1 and 2 among the day's rewards, 102 among the
    /// week's. MoneyBox also serves as a DailyQuestReward key.
    /// </summary>
    private const int GemBox = 2;
    private const int MoneyBox = 1;
    private const int MoneyWeekBox = 102;

    [Fact]
    public void Claiming_a_quest_and_its_boxes_pays_what_the_page_shows()
    {
        using var game = TestGame.Start(Saves.FirstTenant, WithQuests);
        var quests = game.Player.DailyQuestData;
        quests.Find((int)Kind.CompanyLevelUp)!.Value.Value = 1;
        var page = OpenQuests(game);
        var row = page.QuestItems.Single(item => item.Order == (int)Kind.CompanyLevelUp);

        game.Tap(row.GetBtn);
        Assert.Equal((20, 20), (quests.DayPoint, quests.WeekPoint));
        Assert.Equal(1, quests.Find((int)Kind.GetDailyQuestPoint)!.Value.Value);
        Assert.False(row.GetBtn.Active);
        Assert.Same(row, page.QuestItems.MaxBy(item => item.SiblingIndex));

        // Balance and label are both read before the tap, so the later difference is what the box
        // paid. It goes through QvUtility because the label holds formatted money, not a plain
        // number.
        var money = game.Money;
        var box = page.DayRewards.Single(item => item.Idx == MoneyBox);
        var shown = box.RewardCount.Text;
        game.Tap(box.RewardBtn);
        Assert.Equal(shown, $"x{QvUtility.CalculateMoneyToString(game.Money - money)}");
        // The label check alone would also pass if label and payout were both zero; this floor
        // rules that out.
        Assert.True(game.Money > money + 120);
        CloseRewardPage(game);

        (quests.DayPoint, quests.WeekPoint) = (40, 200);
        // The points were written past the page, so it is told to redraw before the boxes that
        // need 40 and 200 points are tapped.
        page.UpdateProgress();
        var gems = game.Gems;
        game.Tap(page.DayRewards.Single(item => item.Idx == GemBox).RewardBtn);
        Assert.Equal(gems + 3, game.Gems);
        CloseRewardPage(game);

        money = game.Money;
        var week = page.WeeklyRewards.Single(item => item.Idx == MoneyWeekBox);
        shown = week.RewardCount.Text;
        game.Tap(week.RewardBtn);
        Assert.Equal(shown, $"x{QvUtility.CalculateMoneyToString(game.Money - money)}");
        Assert.True(week.ReceiveObj.Active);
    }

    /// <summary>The resets count their hours past a day, and say what they count down to.</summary>
    [Fact]
    public void The_week_s_reset_counts_hours_past_a_day_and_says_that_it_is_a_reset()
    {
        using var game = TestGame.Start(Saves.FirstTenant, WithQuests);
        // The target lies 104 hours, 16 minutes and 18.5 seconds ahead, or 4 days and 8 hours and
        // a bit; a display that dropped whole days would show 8 hours. Opening the page and
        // waiting take at least 1.7 seconds, which leaves 16.8 or less, so the prefix 104:16:1
        // holds while ten seconds or more remain.
        game.Player.DailyQuestData.NextWeekResetTime = game.Now.AddSeconds(104 * 3600 + 16 * 60 + 18.5);
        var page = OpenQuests(game);
        game.Wait(1.2);

        // The last second's digit follows the clock's tick.
        Assert.StartsWith(Localize.Format("str_quest_reset_in", "104:16:1"), page.NextWeekResetTime.Text);
    }

    [Fact]
    public void At_nine_the_open_page_starts_a_new_day_and_on_monday_a_new_week()
    {
        using var game = TestGame.Start(Saves.FirstTenant, WithQuests);
        var quests = game.Player.DailyQuestData;
        quests.Find((int)Kind.CompanyLevelUp)!.Value.Value = 1;
        quests.CompleteQuests.Add((int)Kind.AdsupplyView);
        (quests.DayPoint, quests.WeekPoint) = (40, 200);
        quests.GetWeekRewards.Add(101);
        var page = OpenQuests(game);
        var row = page.QuestItems.Single(item => item.Order == (int)Kind.CompanyLevelUp);
        Assert.True(row.GetBtn.Active);

        // The reset times are moved rather than the clock, and only once the page is open. With 2
        // seconds to go and a wait of 3, the page must change by itself, without a tap or a
        // reopening.
        quests.QuestResetTime = quests.NextWeekResetTime = game.Now.AddSeconds(2);
        game.Wait(3);

        Assert.False(row.GetBtn.Active);
        Assert.False(page.QuestItems.Single(item => item.Order == (int)Kind.AdsupplyView).ReceiveObj.Active);
        Assert.All(page.DayRewards.Concat(page.WeeklyRewards), box => Assert.True(box.Btn.Active));
    }

    /// <summary>
    /// For this save the first entry decides: { -1, 1, 1 } hides the quest although the later
    /// entries are 1. Zero lists it without a dot, and so does an empty list, which has no entry
    /// for the region.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, true, true)]
    [InlineData(new[] { 0, 0, 0 }, true, false)]
    [InlineData(new[] { -1, 1, 1 }, false, false)]
    [InlineData(new int[0], true, false)]
    public void A_quest_is_hidden_only_where_its_regions_entry_is_minus_one_and_dotted_where_it_is_one(
        int[] shown,
        bool listed,
        bool dotted
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant, WithQuests);
        // The with expression makes a changed copy, so the table's own row stays as loaded.
        // Progress is then set to the row's mission_value, which leaves the region entry alone to
        // decide the dot.
        var row = Tables.Get<DailyQuestList>().Require((int)Kind.CompanyLevelUp) with { show_region = [.. shown] };
        game.Player.DailyQuestData.Find(row.order)!.Value.Value = row.mission_value;

        Assert.Equal((listed, dotted), (row.IsListed, row.IsReadyForDot));
    }

    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(201, 0, false)]
    [InlineData(201, 2, true)]
    public void A_reward_box_adds_its_key_only_when_it_names_one_and_a_count(int key, int count, bool added)
    {
        using var game = TestGame.Start(Saves.FirstTenant, WithQuests);
        game.Unlock(Config.ContentsOpenType.manager);
        var box = Tables.Get<DailyQuestReward>().Require(MoneyBox);
        // The unaltered row gives the baseline, so the test holds however many rewards the table
        // lists. Key 201 with a count of 2 adds one entry, not two.
        var plain = RewardRows.Of(box, replaced: false).Count;

        var rewards = RewardRows.Of(box with { reward_key_type = key, reward_key_value = count }, replaced: false);

        Assert.Equal(plain + (added ? 1 : 0), rewards.Count);
    }

    /// <summary>
    /// In { 1, -1, 1 } the middle entry is dropped and the third still pays, giving { 1, 1 };
    /// stopping at the first negative type would give { 1 }.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, 1 }, new[] { 1 })]
    [InlineData(new[] { 1, -1, 1 }, new[] { 1, 1 })]
    [InlineData(new[] { 1, 1 }, new[] { 1, 1 })]
    public void A_reward_box_skips_an_entry_of_negative_type_and_pays_those_after_it(int[] types, int[] paid)
    {
        using var game = TestGame.Start(Saves.FirstTenant, WithQuests);
        var box = Tables.Get<DailyQuestReward>().Require(MoneyBox) with
        {
            reward_type = [.. types],
            reward_idx = [.. types.Select(_ => 1)],
            reward_value = [.. types.Select(_ => 60)],
        };

        Assert.Equal(paid, RewardRows.Of(box, replaced: false).Select(reward => reward.rewardType));
    }

    [Fact]
    public void A_factory_quest_away_from_the_factorys_region_says_where_the_factory_stands()
    {
        // The player stands in the second region but owns the building on the factory's plot, so
        // the factory exists and is out of reach. The row then swaps its shortcut for a text
        // naming the place.
        using var away = TestGame.Start(
            Saves.SecondRegion.Then(_ =>
                Purrloft.WorldMap.WorldRequests.GrantBuilding(Purrloft.Factory.FactorySystem.Plot)
            ),
            WithQuests
        );
        var elsewhere = FactoryQuest(OpenQuests(away));
        Assert.False(elsewhere.ShortcutBtn.Active);
        Assert.True(elsewhere.WhereText.IsLive);
        Assert.Contains("Catnip Valley", elsewhere.WhereText.Text);
    }

    [Fact]
    public void A_factory_quests_shortcut_takes_the_player_into_the_factory_and_says_it_came_from_the_quests()
    {
        using var game = TestGame.Start(Saves.FactoryOpen, WithQuests);
        var quest = FactoryQuest(OpenQuests(game));

        game.TapWhenReady(quest.ShortcutBtn);
        game.WaitUntil(() => Purrloft.Factory.World.InGameFactory.Current is { IsReady: true });

        Assert.Contains("place:dailyquest", Assert.Single(game.Events("m_factory_enter")));
    }

    /// <summary>
    /// Plant 6 alone leaves the quest blocked, just as owning none does; adding plant 1 lifts the
    /// block. The shortcut works in all three cases, so a blocked player can still reach the
    /// plants.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true)]
    [InlineData(new[] { 6 }, true)]
    [InlineData(new[] { 6, 1 }, false)]
    public void The_tonic_quest_says_a_plant_that_eats_must_be_won_first_and_its_go_leads_to_the_plants(
        int[] owned,
        bool blocked
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant, WithQuests);
        game.Unlock(Config.ContentsOpenType.plant);
        game.Player.SetRecordValue(Config.RecordKeys.FirstPlantList, 1);
        foreach (var plant in owned)
            game.Player.SetReward((int)Config.RewardType.Plant, plant, Config.RegionType.Active, 1);
        game.Wait(0.5);
        var tonic = OpenQuests(game).QuestItems.Single(item => item.Row.Kind == Kind.PlantGiveTonic);

        Assert.Equal(blocked, tonic.WhereText.IsLive);
        Assert.True(tonic.ShortcutBtn.Active);
        game.Tap(tonic.ShortcutBtn);
        game.WaitForScreen<Purrloft.Plants.Screens.PagePlantList>();
    }

    [Fact]
    public void The_roulette_quest_names_the_level_at_which_the_wheel_opens_and_leads_to_it_once_open()
    {
        using var game = TestGame.Start(Saves.FirstTenant, WithQuests);
        var level = Tables.Get<ContentsOpen>().Require((int)Config.ContentsOpenType.roulette_open).type_value;
        // Guards the premise: for a player already at that level, the locked half of the test
        // would prove nothing.
        Assert.True(game.Player.Level.Value < level);
        var locked = OpenQuests(game).QuestItems.Single(item => item.Row.Kind == Kind.RunRoulette);
        Assert.False(locked.ShortcutBtn.Active);
        Assert.True(locked.WhereText.IsLive);
        Assert.Contains($"level {level}", locked.WhereText.Text);

        game.Root.UISystem.ClosePopupAll();
        game.Unlock(Config.ContentsOpenType.roulette_open);
        var open = OpenQuests(game).QuestItems.Single(item => item.Row.Kind == Kind.RunRoulette);
        Assert.False(open.WhereText.IsLive);
        Assert.True(open.ShortcutBtn.Active);
    }

    [Fact]
    public void While_the_one_time_event_runs_each_open_quest_says_what_it_pays_into_it_and_a_claim_pays_that()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                WithQuests(g);
                g.Unlock(Config.ContentsOpenType.onetimeevent);
                var now = g.Host.DeviceTime.DateTime;
                g.SetCalendar(TestGame.EventRow(7, now.AddDays(-1), now.AddDays(6), theme: 101));
            }
        );
        game.GreetOneTimeEvent();
        var quests = game.Player.DailyQuestData;
        // Prepares three rows: one met and unclaimed, one already claimed, and one whose quest is
        // missing from the player's data. The third still has a row on the page, but only the
        // first may show a payout.
        quests.Find((int)Kind.CompanyLevelUp)!.Value.Value = 1;
        quests.CompleteQuests.Add((int)Kind.ContractCompany);
        quests.Quests.RemoveAll(quest => quest.Idx == (int)Kind.AnyAdsView);
        var page = OpenQuests(game);
        var (row, claimed) = (Row(page, Kind.CompanyLevelUp), Row(page, Kind.ContractCompany));
        var pay = Define.Value("onetime_event_currency_todolist");
        var held = game.Player.OneTimeEventData.OneTimeCurrency.Value;

        Assert.True(row.oneTimeComponent.oneTimeUIRoot.IsLive);
        Assert.Equal($"+{pay}", row.oneTimeComponent.oneTimeCurrencyCount.Text);
        Assert.False(claimed.oneTimeComponent.IsLive);
        Assert.False(Row(page, Kind.AnyAdsView).oneTimeComponent.IsLive);

        var tapped = row.GetBtn.WorldPosition;
        game.Tap(row.GetBtn);
        // Two frames let the effect appear while it is still near its start; a longer wait would
        // let it fly off and spoil the distance check.
        game.WaitFrames(2);

        // The row has sorted down among the claimed, below the list's end: the currency leaves from the button tapped.
        var flight = game
            .Root.UISystem.UIRootT.FindAll<Purrloft.Interface.GoodEffect>()
            .Single(flight => flight.Icon.Sprite == row.oneTimeComponent.oneTimeCurrencyIcon.Sprite);
        Assert.InRange(Vector2.Distance(tapped, flight.Flyer.WorldPosition), 0, 1);
        game.Wait(3);

        Assert.Equal(held + pay, game.Player.OneTimeEventData.OneTimeCurrency.Value);
        Assert.Equal($"{held + pay}", page.OneTimeComponent.oneTimeCurrencyCount.Text);
        Assert.False(row.oneTimeComponent.IsLive);
    }

    private static ItemDailyQuest Row(PageDailyQuestList page, Kind kind) =>
        page.QuestItems.Single(item => item.Row.Kind == kind);

    /// <summary>
    /// Either factory kind will do, so the first match is taken; First throws when the page lists
    /// neither.
    /// </summary>
    private static ItemDailyQuest FactoryQuest(PageDailyQuestList page) =>
        page.QuestItems.First(item => item.Row.Kind is Kind.FactoryOrderComplete or Kind.FactoryBuyOrUpgrade);

    private static void WithQuests(TestGame game) => game.Unlock(Config.ContentsOpenType.dailyquest);

    private static PageDailyQuestList OpenQuests(TestGame game)
    {
        game.TapWhenReady(game.Hud.DailyQuestBtn);
        var page = game.WaitForScreen<PageDailyQuestList>();
        game.Wait(0.5);
        return page;
    }

    /// <summary>
    /// Call this after tapping a box, since it begins by waiting for the reward page. One tap need
    /// not close that page, so it taps until the page is no longer shown, then pauses to leave the
    /// quest page free for the next tap.
    /// </summary>
    private static void CloseRewardPage(TestGame game)
    {
        var reward = game.WaitForScreen<PageReward>();
        game.Wait(1);
        while (reward.IsShown)
        {
            game.Tap(reward.TextBtn);
            game.Wait(0.5);
        }
        game.Wait(0.5);
    }
}
