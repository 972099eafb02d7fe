/*
 * Checks the season's ladder of point steps, from the page that lists them to the rewards they
 * pay, and the pop-ups that announce a timed coin bonus. InTownWith starts a game whose ladder
 * consists of the rows built by Step, then enters the town. A test sets or earns season points,
 * claims through the page or straight through SeasonalStepRewardClaim, and compares stock read
 * before and after. Seasonal currencies are counted in thousandths, while office money is compared
 * as plain amounts.
 */
using Purrloft.Rewards.Screens;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonalStepRewardTests
{
    private const int Theme = 10001;
    private const int Coin = 103;
    private const int RandomBook = 104;
    private const int SlotBuff = 109;
    private const int OfficeMax = (int)Config.RegionType.Max;

    /// <summary>
    /// Each tuple becomes one reward, spread over four parallel arrays, so the same index in each
    /// array describes the same reward.
    /// </summary>
    private static SeasonalStepRewardData Step(
        int level,
        int points,
        params (int Region, int Type, int Idx, int Value)[] rewards
    ) =>
        new()
        {
            theme = Theme,
            level = level,
            misson_count = points,
            reward_region = [.. rewards.Select(reward => reward.Region)],
            reward_type = [.. rewards.Select(reward => reward.Type)],
            reward_idx = [.. rewards.Select(reward => reward.Idx)],
            reward_value = [.. rewards.Select(reward => reward.Value)],
        };

    /// <summary>
    /// The rows are replaced while the game is being arranged, before the town is entered, so the
    /// ladder is already in place when the page opens. The statue offer is marked as seen first,
    /// which keeps it from standing in front of the screens under test.
    /// </summary>
    private static TestGame InTownWith(params SeasonalStepRewardData[] steps)
    {
        var game = TestGame.Start(arrange: game =>
        {
            game.RunSeasonNow();
            game.Tables.ReplaceRows(steps);
        });
        game.SawStatueOffer();
        game.EnterTown();
        return game;
    }

    private static PageSeasonalQuestList OpenLadder(TestGame game)
    {
        game.Root.UISystem.OpenUI<PageSeasonalQuestList>();
        return game.WaitForScreen<PageSeasonalQuestList>();
    }

    [Fact]
    public void A_reached_step_pays_what_its_cells_show_once_and_a_slot_bonus_leads_on_to_the_cheaper_spins()
    {
        using var game = InTownWith(
            Step(
                1,
                10,
                (Theme, (int)E_CurrencyType.ArcadeRouletteCoin, Coin, 5_000),
                (OfficeMax, (int)Config.RewardType.Currency, (int)Config.CurrencyID.Money, 60),
                (Theme, (int)E_CurrencyType.SlotCoinBuff, SlotBuff, 600_000)
            ),
            Step(2, 30, (Theme, (int)E_CurrencyType.ArcadeRouletteCoin, Coin, 9_000))
        );
        // Ten points reach the first step, which needs 10, and leave the second, which needs 30,
        // locked.
        game.Town.SeasonPoint.Value = 10;
        var page = OpenLadder(game);
        var (reached, locked) = (page.listItem[0], page.listItem[1]);
        Assert.True(reached.reddot.Active && reached.btnReceive.Interactable && !reached.lockObj.Active);
        Assert.True(locked.lockObj.Active && !locked.btnReceive.Interactable && !locked.reddot.Active);

        // The 60 in the money cell is not an amount of money. It goes through GetOfflineValue, and
        // the resulting income is what the cell shows and what the claim pays.
        var income = ProjectUtility.GetOfflineValue(OfficeMax, 60);
        Assert.Equal($"{income:N0}", reached.listItemArticle[1].Count.Text);
        var money = ProjectUtility.GetMoneyByRegion(OfficeMax);
        var coins = SeasonalHelper.GetHasCurrencyValue_PerMile(Coin);

        // The tap claims the step and the direct call tries again; the coin stock must still rise
        // by 5,000 once, not by 10,000.
        game.Tap(reached.btnReceive);
        reached.OnClickReceive();
        Assert.Equal(coins + 5_000, SeasonalHelper.GetHasCurrencyValue_PerMile(Coin));
        Assert.Equal(money + income, ProjectUtility.GetMoneyByRegion(OfficeMax));
        Assert.True(game.Season.SlotCoinBuff.Value);
        Assert.True(reached.clearObj.Active && !reached.reddot.Active && !reached.lockObj.Active);
        Assert.Equal([1], game.Town.CompleteLvList);

        var reward = game.WaitForScreen<PageReward>();
        // The reward page takes a tap for each thing it shows, and a tap counts only when WaitShow
        // has cleared. The loop runs until the page closes, after which the bonus pop-up can
        // appear.
        while (reward.Active)
        {
            game.WaitUntil(() => !reward.WaitShow);
            game.Tap(reward.TextBtn);
            game.Wait(0.5);
        }
        var bonus = game.WaitForScreen<PopupCoinDCSlot>();
        Assert.Equal(
            ProjectUtility.GetTimeStringFormattingShort(game.Season.SlotCoinBuffRemainTime.Value),
            bonus.textRemainTime.Text
        );
    }

    [Fact]
    public void A_random_book_step_draws_its_books_from_the_season_and_points_come_from_missions_and_gems()
    {
        // A step that needs 0 points is reached from the start, so it can be claimed without
        // earning anything.
        using var game = InTownWith(Step(1, 0, (Theme, (int)E_CurrencyType.SkillBook_Random, RandomBook, 3_000)));
        // Holdings are noted for each concrete book type. The draw may spread over several types,
        // so only the sum is predictable: 3,000 thousandths, or three books.
        var books = SeasonalHelper
            .GetSkillBookTypes(false)
            .ToDictionary(type => type, SeasonalHelper.GetHasCurrencyValue_PerMile);

        var result = SeasonalStepRewardClaim.Receive(1)!;
        // A second claim of the same step gives null, and the sum below shows that it added no
        // books.
        Assert.Null(SeasonalStepRewardClaim.Receive(1));
        var gained = books.Sum(book => (long)(SeasonalHelper.GetHasCurrencyValue_PerMile(book.Key) - book.Value));
        Assert.Equal(3_000, gained);
        Assert.Equal(
            3_000,
            result
                .Rewards.OfType<Purrloft.Rewards.RewardItemData_Seasonal>()
                .Sum(reward => (long)reward.CurrencyValue_PerMile)
        );
        Assert.False(result.SlotCoinBuff);

        var points = game.Town.SeasonPoint.Value;
        // This brings the gems to exactly 10 whatever the start gave, so 4 can be spent. The
        // points are read before both calls, so the expected rise comes from the 4 spent gems
        // alone.
        game.Player.SetReward(Config.CurrencyID.Cash, 10 - game.Gems);
        game.Player.SetReward(Config.CurrencyID.Cash, -4);
        Assert.Equal(points + 4 * game.Season.seasonal_step_gem_point, game.Town.SeasonPoint.Value);
    }

    [Fact]
    public void The_bonus_pop_ups_count_down_and_close_themselves_when_their_bonus_ends()
    {
        using var game = InTownWith(Step(1, 10));
        game.Town.MissionBuffEndTime = TimeSystem.GetCurTime().AddSeconds(5);
        // The end time is written directly, so this call refreshes the bonus flag and the
        // remaining time before the pop-up reads them.
        game.Season.UpdateOneSeconds();
        game.Root.UISystem.OpenUI<PopupCoinDCMission>();
        var popup = game.WaitForScreen<PopupCoinDCMission>();
        Assert.Equal(
            ProjectUtility.GetTimeStringFormattingShort(game.Season.MissionCoinBuffRemainTime.Value),
            popup.textRemainTime.Text
        );

        // Seven seconds carry the clock past the end set five seconds ahead, with room for the
        // one-second update.
        game.Wait(7);
        Assert.False(game.Season.MissionCoinBuff.Value);
        game.WaitUntil(() => !popup.Active);

        // An hour ahead keeps the pop-up from closing itself before its shortcut is tapped.
        game.Town.MissionBuffEndTime = TimeSystem.GetCurTime().AddHours(1);
        game.Season.UpdateOneSeconds();
        game.Root.UISystem.OpenUI<PopupCoinDCMission>();
        popup = game.WaitForScreen<PopupCoinDCMission>();
        game.Tap(popup.btnShortcut);
        game.WaitForScreen<PopupSeasonalMission>();
    }
}
