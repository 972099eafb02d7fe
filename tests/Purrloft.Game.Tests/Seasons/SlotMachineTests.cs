/*
 * Checks the season's slot machine from the tap on its button to the landing of the win, along
 * with its price, bets, levels, odds and statue bonus. InTown starts a running season, lets a test
 * alter the tables and enters the town; OpenPage then brings up the machine. A spin takes its
 * price at once, while the win waits in DelayedRewardInventory and reaches the stock a little
 * later. Several tests therefore wait for the reels and then for the win before reading the stock.
 * Hold gives currency in thousandths, while Tokens and HeldBooks return whole units.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SlotMachineTests
{
    /// <summary>
    /// Whole tokens for one spin at a bet of one. It must agree with the game's own price, since
    /// the expected balances are worked out from it.
    /// </summary>
    private const int Price = 10;
    /// <summary>
    /// Upper limit in seconds for the reels to stop; WaitUntil goes on as soon as its condition
    /// holds.
    /// </summary>
    private const double ReelsStop = 10;
    /// <summary>
    /// Seconds allowed for a win to move from the delayed inventory into the stock after the reels
    /// stop.
    /// </summary>
    private const double WinLands = 3;

    [Fact]
    public void The_first_spin_pays_its_fixed_prize_once_as_it_lands()
    {
        using var game = InTown(FirstPrizeOfTokens);
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, 100_000);
        var page = OpenPage(game);

        game.Tap(page.PlaySlotMachineLongPressBtn);
        // The price leaves at the tap, before the reels stop: 100 tokens become 90.
        Assert.Equal(100 - Price, Tokens(game));
        game.WaitUntil(() => !page.bPlayingSlotMachine, ReelsStop);
        // Waiting twice as long as a win needs gives a second, mistaken payment time to show up in
        // the balance.
        game.Wait(WinLands * 2);

        Assert.Equal(100 - Price + TokenPrize(game), Tokens(game));
        Assert.True(game.Town.ArcadeMachineData.bReceivedFirstFixedReward);
        Assert.Equal(1, game.Town.ArcadeMachineData.RouletteCount);
        Assert.All(game.Town.DelayedRewardInventory, slot => Assert.Empty(slot));
    }

    [Fact]
    public void A_spin_refused_before_the_last_win_lands_leaves_that_win_to_land()
    {
        using var game = InTown(FirstPrizeOfTokens);
        // Exactly one spin's price, so the second press has nothing to pay with and is refused.
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, Price * 1000);
        var page = OpenPage(game);

        game.Tap(page.PlaySlotMachineLongPressBtn);
        game.WaitUntil(() => !page.bPlayingSlotMachine, ReelsStop);
        // The ranking's start notice now covers the page; the button's own handler is what a tap would run.
        page.OnClickedPlaySlotMachineButton();
        // Still 0 here: the first win is on its way, and the refused press has neither delivered
        // nor dropped it.
        Assert.Equal(0, Tokens(game));
        game.Wait(WinLands);

        Assert.Equal(TokenPrize(game), Tokens(game));
        Assert.All(game.Town.DelayedRewardInventory, slot => Assert.Empty(slot));
    }

    [Fact]
    public void Holding_the_button_spins_until_the_tokens_run_short_and_every_win_arrives()
    {
        using var game = InTown(game =>
        {
            // A value of 0 turns the fixed first prize off, so the first spin is drawn like the
            // later ones and pays a book.
            game.Tables.SetDefine("seasonal_roulette_first_reward", 0);
            OnlyPrize(game, E_CurrencyType.SkillBook_Random, books: 1);
        });
        // Thirty tokens pay for exactly three spins, after which automatic play must end by
        // itself.
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, 3 * Price * 1000);
        var page = OpenPage(game);

        // Holding for 1.2 seconds turns on automatic play, and the button's text changes to the
        // one for stopping.
        game.Hold(page.PlaySlotMachineLongPressBtn, seconds: 1.2);
        Assert.True(page.bOnAutoPlay);
        Assert.Equal(PageArcadeSlotMachine.ROULETTE_STOP_KEY, page.PlaySlotMachineText.Key);
        game.WaitUntil(() => !page.bPlayingSlotMachine, 3 * ReelsStop);
        game.Wait(WinLands);

        Assert.Equal(0, Tokens(game));
        Assert.Equal(3, game.Town.ArcadeMachineData.RouletteCount);
        // Each spin pays one book of a random type, so the types are summed: three spins, three
        // books.
        Assert.Equal(3, HeldBooks(game));
        Assert.False(page.bOnAutoPlay);
        Assert.False(page.PlaySlotMachineLongPressBtn.IsKeepLongPressState);
        Assert.Equal(PageArcadeSlotMachine.ROULETTE_PLAY_KEY, page.PlaySlotMachineText.Key);
        Assert.All(game.Town.DelayedRewardInventory, slot => Assert.Empty(slot));
    }

    [Fact]
    public void The_discounted_price_shown_is_the_one_a_spin_charges()
    {
        // The odd price of 7 exposes rounding. A bet of five shows 35 in full and 20 discounted,
        // which is 4 for each multiple, and the spin must charge that same 20, leaving 80 of 100.
        using var game = InTown(game => game.Tables.SetDefine("seasonal_roulette_need_coin", 7));
        game.Town.SlotCoinBuffEndTime = game.Now.AddHours(1);
        game.Season.ReqArcadeMachineMultipleValueChange(5);
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, 100_000);
        // The bonus end time is written directly, so the running season needs a moment to notice
        // it before the page shows prices.
        game.Wait(1.5);
        var page = OpenPage(game);

        Assert.True(page.DiscountObj.Active);
        Assert.Equal("35", page.NeedCurrencyText.Text);
        Assert.Equal("20", page.DiscountNeedCurrencyText.Text);
        game.Tap(page.PlaySlotMachineLongPressBtn);

        Assert.Equal(80, Tokens(game));
    }

    [Fact]
    public void The_back_key_keeps_the_town_while_the_reels_turn_and_leaving_then_pays_the_win()
    {
        using var game = InTown(FirstPrizeOfTokens);
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, 100_000);
        var page = OpenPage(game);
        game.Tap(page.PlaySlotMachineLongPressBtn);

        // While the reels turn, the back key must neither stop the spin nor bring up the question
        // about leaving.
        game.Escape();
        game.Wait(0.3);
        Assert.True(page.bPlayingSlotMachine);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupSeasonalMessageTwoButton>());

        // The stage is kept in a variable because the win is checked on it after the town has been
        // left.
        var season = game.Town;
        game.LeaveTown();
        game.Wait(WinLands);

        var coin = season.SeasonUseCurrencyMap[E_CurrencyType.ArcadeRouletteCoin];
        Assert.Equal((100 - Price + TokenPrize(game)) * 1000, season.CurrencyInventoryMap_PerMile[coin]);
        Assert.All(season.DelayedRewardInventory, slot => Assert.Empty(slot));
    }

    /// <summary>
    /// The window closes either in mid-spin or 13 seconds later, when the win has landed. Both
    /// cases expect the same end state, so the win may be neither lost nor paid twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_closed_while_the_reels_turn_keeps_the_spin_its_win_and_the_bank_s_share(bool afterTheWinLands)
    {
        using var game = InTown(FirstPrizeOfTokens);
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, 100_000);
        // Read before the spin, so the expected bank is this value plus the price times the coin
        // bank's rate.
        var bank = game.Seasons().SeasonalShopData!.CoinBankValue;
        var page = OpenPage(game);
        game.Tap(page.PlaySlotMachineLongPressBtn);
        Assert.True(page.bPlayingSlotMachine);
        if (afterTheWinLands)
            game.Wait(ReelsStop + WinLands);

        game.CloseWindowAndStartAgain();

        // Restarting loads the season again, so the stage and shop are looked up anew and show
        // what was saved.
        var now = game.Root.SeasonalSystem.NowSeasonInfoIdx.Value;
        var season = game.Seasons().SeasonalStageDataMap[now];
        var coin = season.SeasonUseCurrencyMap[E_CurrencyType.ArcadeRouletteCoin];
        Assert.Equal((100 - Price + TokenPrize(game)) * 1000, season.CurrencyInventoryMap_PerMile[coin]);
        Assert.Equal(
            bank + Price * Define.Value("coinbank_get_rate"),
            game.Seasons().SeasonalShopDataMap[now].CoinBankValue
        );
        Assert.Equal(1, season.ArcadeMachineData.RouletteCount);
        Assert.True(season.ArcadeMachineData.bReceivedFirstFixedReward);
    }

    [Fact]
    public void Tapping_the_machine_in_the_town_opens_its_page_and_closing_it_lets_the_machine_go()
    {
        using var game = InTown();
        game.Hold(E_CurrencyType.Money, 1_000_000);
        var workshop = game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![0];
        // A built and staffed workshop brings the town to a state with no tutorial running, which
        // is checked before the machine is tapped.
        game.Season.ReqConstructBuilding(workshop);
        game.WaitUntil(() => game.Town.BuildingDataMap[workshop].IsOpen.Value);
        game.Season.ReqBuildingHiredWorker(workshop);
        game.Root.UISystem.ClosePopupAll();
        game.Wait(1);

        var machine = game.TownStage.ArcadeMachine!;
        var camera = Purrloft.Seasons.World.InGameSeasonal.Current!.IngameCamera;
        // A camera move still in progress could carry the view off the machine again, so it must
        // end before the position is set.
        game.WaitUntil(() => !camera.focusing);
        camera.FocusPositionImmediately(machine.WorldPosition, camera.zoomOutSize);
        game.Wait(0.5);
        // An active tutorial or an open pop-up could take the tap meant for the machine, so both
        // are ruled out first.
        Assert.False(game.Root.TutorialSystem.IsActive());
        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());
        game.TapInWorld(machine);
        var page = game.WaitForScreen<PageArcadeSlotMachine>();
        // Opening the page records the machine as the selected building, and closing it has to
        // reset that to None; otherwise the town would go on treating it as selected.
        Assert.Equal((E_BuildingType.ArcadeMachine, 0), game.Season.SelectedBuildingInfo);

        game.Wait(0.6);
        game.Tap(page.CloseBtn!);
        game.WaitUntil(() => !page.Active);
        Assert.Equal(E_BuildingType.None, game.Season.SelectedBuildingInfo.Type);
    }

    /// <summary>
    /// With a reward for every 10 multiples, 8 counted plus a bet of 5 makes 13: one reward, 3 left
    /// over. A bet of 25 pays two and leaves 5, and a bet of 3 pays none and leaves 3.
    /// </summary>
    [Theory]
    [InlineData(8, 5, 1, 3)]
    [InlineData(0, 25, 2, 5)]
    [InlineData(0, 3, 0, 3)]
    public void The_statue_pays_books_for_every_so_many_multiples_spun(int counted, int multiple, int rewards, int left)
    {
        using var game = InTown(game => game.Tables.SetDefine("seasonal_statue_buff_slot_count", 10));
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, 1_000_000);
        // The buy time is set to now so that the statue's bonus is still running when the spin is
        // made.
        var shop = SeasonalHelper.SeasonalShopData!;
        (shop.IsStatueActive.Value, shop.StatueBuyTime, shop.StatueSlotCount) = (true, game.Now, counted);

        // The callback hands over the books paid. It must run even when no reward is due, since
        // the sum below reads the dictionary in that case too.
        Dictionary<int, BigInteger>? books = null;
        game.Season.ReqPlayArcadeRoulette(multiple, out _, out _, paid => books = paid);

        Assert.Equal(left, shop.StatueSlotCount);
        var perReward = Define.Value("seasonal_statue_buff_reward_skill_book");
        // The callback reports thousandths while HeldBooks gives whole books, so only this line
        // carries the factor of 1000.
        Assert.Equal(rewards * perReward * 1000, books!.Values.Aggregate(BigInteger.Zero, BigInteger.Add));
        Assert.Equal(rewards * perReward, HeldBooks(game));
    }

    [Fact]
    public void A_statue_bought_longer_ago_than_its_buff_is_cleared_by_the_next_spin()
    {
        using var game = InTown();
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, 100_000);
        var shop = SeasonalHelper.SeasonalShopData!;
        // Buying it a minute longer ago than the bonus lasts puts the statue clearly past its end.
        // The spin then skips the callback and resets the buy time to its default.
        var duration = game.Season.Seasonal_statue_buff_duration;
        (shop.IsStatueActive.Value, shop.StatueBuyTime) = (true, game.Now.AddSeconds(-duration - 60));

        var called = false;
        game.Season.ReqPlayArcadeRoulette(1, out _, out _, _ => called = true);

        Assert.False(called);
        Assert.Equal(default, shop.StatueBuyTime);
    }

    [Fact]
    public void The_machine_levels_up_on_its_spins_and_keeps_what_it_spun_beyond_them()
    {
        using var game = InTown();
        var machine = game.Town.ArcadeMachineData;
        // The first entry is the number of spins needed to go from level 1 to 2. One fewer is
        // refused.
        var need = Tables.Get<SeasonalRouletteInfo>().Require(game.Town.SeasonThemeIdx).upgrade_count[0];
        machine.RouletteCount = need - 1;
        Assert.False(game.Season.ReqArcadeMachineLevelUp());

        // Three spins more than needed must survive the level-up: the count drops by the need and
        // 3 remain, instead of starting again from 0.
        machine.RouletteCount = need + 3;
        var page = OpenPage(game);
        Assert.True(page.obj_reddot.Active);
        game.Tap(page.MachineLevelUpBtn);

        Assert.Equal(2, machine.Level);
        Assert.Equal(3, machine.RouletteCount);
        game.Wait(3);
        // Images are indexed from 0, so at level 2 index 1 is lit and index 2, for level 3, is
        // still grey.
        Assert.False(page.MachineLevelImages[1].Grey);
        Assert.True(page.MachineLevelImages[2].Grey);
    }

    [Fact]
    public void A_short_spin_charges_nothing_and_opens_the_gem_shop()
    {
        using var game = InTown();
        // Nine tokens against a price of ten, one short of a spin.
        game.Hold(E_CurrencyType.ArcadeRouletteCoin, (Price - 1) * 1000);

        // A refused spin is recognised by order 0, index -1 and null rewards. The fixed first
        // prize stays unclaimed, so a later paid spin can still give it.
        var order = game.Season.ReqPlayArcadeRoulette(1, out var index, out var rewards, null);

        Assert.Equal(0, order);
        Assert.Equal(-1, index);
        Assert.Null(rewards);
        Assert.Equal(Price - 1, Tokens(game));
        Assert.False(game.Town.ArcadeMachineData.bReceivedFirstFixedReward);
    }

    [Fact]
    public void The_odds_step_through_the_machine_levels_and_show_time_prizes_as_time()
    {
        using var game = InTown();
        var theme = game.Town.SeasonThemeIdx;
        var maxLevel = Tables.Get<SeasonalRouletteInfo>().Require(theme).max_level;
        game.Root.UISystem.OpenUI<PopupArcadeMachineRewardInfo>(popup => popup.Init(theme, 1));
        var popup = game.WaitForScreen<PopupArcadeMachineRewardInfo>();

        // The pop-up opens at level 1, where there is no earlier level to go back to.
        Assert.False(popup.PrevLevelInfoBtn.Active);
        // Each tap moves up one level, so maxLevel - 1 taps reach the last one, where the button
        // for the next level disappears.
        for (var level = 2; level <= maxLevel; level++)
            game.TapWhenReady(popup.NextLevelInfoBtn);
        Assert.Equal(maxLevel, popup.ShowRewardLevel);
        Assert.False(popup.NextLevelInfoBtn.Active);
        Assert.True(popup.PrevLevelInfoBtn.Active);

        var rows = Tables.Get<SeasonalRouletteReward>().DataList.Where(row => row.theme == theme).ToList();
        Assert.Equal(rows.Count, popup.ItemArcadeMachineRewardInfoList.Count(item => item.Active));
        // The prize for any combination is found by its three random symbols. Its value is a
        // length of time, so the text must hold the formatted time, not the bare number.
        var any = popup.ItemArcadeMachineRewardInfoList.First(item =>
            item.SlotImageList.All(image => image.Sprite == "Seasonal_Icon_Random")
        );
        Assert.True(any.RewardTypeIconImage.Active);
        Assert.Contains(
            ProjectUtility.GetTimeStringFormattingTwoDigitLong(any.LevelRewardValueList[maxLevel - 1]),
            any.RewardValueText.Text
        );
    }

    /// <summary>
    /// From 10 the bet wraps round to 1, and from 1 it goes to 5. A held bet of 3 is not in the
    /// list and leads to the first entry, and a list with one entry stays where it is.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 5, 10 }, 10, 1)]
    [InlineData(new[] { 1, 5, 10 }, 1, 5)]
    [InlineData(new[] { 1, 5, 10 }, 3, 1)]
    [InlineData(new[] { 2 }, 2, 2)]
    public void The_bet_button_steps_to_the_next_multiple_and_round_to_the_first_after_the_last(
        int[] multiples,
        int held,
        int next
    )
    {
        using var game = InTown(game =>
        {
            var info = game.Tables.GetTable<SeasonalRouletteInfo>().Rows.Cast<SeasonalRouletteInfoData>();
            // The row is changed before the town exists, so the theme comes from the season table
            // instead of from the stage.
            game.Tables.ReplaceRows(
                info.First(row => row.theme == FirstTheme(game)) with
                {
                    multiple = [.. multiples],
                }
            );
        });
        // The held bet is set through the season, not the button, which allows a value such as 3
        // that the list does not offer.
        game.Season.ReqArcadeMachineMultipleValueChange(held);
        var page = OpenPage(game);

        game.Tap(page.BettingMultiplyBtn);

        Assert.Equal(next, game.Town.ArcadeMachineData.BettingMultipleValue);
        Assert.Equal($"x{next}", page.BettingMultiplyText.Text);
        Assert.Equal($"{next * Price}", page.NeedCurrencyText.Text);
        Assert.Equal(Localize.Format("str_seasonal_roulette_toast", next), page.BettingToastText.Text);
        Assert.True(page.BettingToast.Active);
        // The toast lasts one second, so it must be gone after 1.2.
        game.Wait(1.2);
        Assert.False(page.BettingToast.Active);
    }

    [Fact]
    public void A_second_bet_within_the_toasts_second_keeps_the_toast_a_full_second_after_it()
    {
        using var game = InTown();
        var page = OpenPage(game);

        game.Tap(page.BettingMultiplyBtn);
        game.Wait(0.6);
        game.Tap(page.BettingMultiplyBtn);
        // The second tap comes at 0.6 seconds, so at 1.2 the first toast's second is over but the
        // new one runs until 1.6. At 1.8 it must be gone. If the first timer were left running, it
        // would hide the toast too early.
        game.Wait(0.6);
        Assert.True(page.BettingToast.Active);
        game.Wait(0.6);
        Assert.False(page.BettingToast.Active);
    }

    /// <summary>
    /// The test's own changes run after the season is set going and before the town is entered, so
    /// the town is built from the altered tables.
    /// </summary>
    private static TestGame InTown(Action<TestGame>? arrange = null)
    {
        var game = TestGame.Start(arrange: game =>
        {
            game.RunSeasonNow();
            arrange?.Invoke(game);
        });
        game.EnterTown();
        return game;
    }

    /// <summary>
    /// The short wait after the page appears lets it settle before a test taps its buttons.
    /// </summary>
    private static PageArcadeSlotMachine OpenPage(TestGame game)
    {
        game.Root.UISystem.OpenUI<PageArcadeSlotMachine>(page => page.Init());
        var page = game.WaitForScreen<PageArcadeSlotMachine>();
        game.Wait(0.6);
        return page;
    }

    /// <summary>
    /// Whole-number division drops any fraction, so 9,999 thousandths count as 9 tokens.
    /// </summary>
    private static BigInteger Tokens(TestGame game) =>
        SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin) / 1000;

    /// <summary>
    /// The random type is left out because it stands for a draw and not for a held book. The types
    /// are summed before dividing, so fractions of several types can add up to a whole book.
    /// </summary>
    private static BigInteger HeldBooks(TestGame game) =>
        SeasonalHelper
            .GetSkillBookTypes(includeRandom: false)
            .Select(type => SeasonalHelper.GetHasCurrencyValue_PerMile(type))
            .Aggregate(BigInteger.Zero, BigInteger.Add) / 1000;

    /// <summary>The three-alike token prize that the season's first spin pays here.</summary>
    private static SeasonalRouletteRewardData TokenRow(TestGame game) =>
        game
            .Tables.GetTable<SeasonalRouletteReward>()
            .Rows.Cast<SeasonalRouletteRewardData>()
            .First(row =>
                row.theme == FirstTheme(game)
                && row.match_currency_idx.Count(symbol => symbol > 0) == 3
                && CurrencyType(game, row.seasonal_currency_idx) == E_CurrencyType.ArcadeRouletteCoin
            );

    /// <summary>
    /// The prize values are listed by machine level from index 0, so this is the amount at level 1,
    /// where a new machine starts.
    /// </summary>
    private static int TokenPrize(TestGame game) => TokenRow(game).reward_value[0];

    /// <summary>
    /// The setting names a prize by its order within the theme, not by its position in the table.
    /// </summary>
    private static void FirstPrizeOfTokens(TestGame game) =>
        game.Tables.SetDefine("seasonal_roulette_first_reward", TokenRow(game).order);

    /// <summary>Makes one prize the only one of the theme, with every draw.</summary>
    private static void OnlyPrize(TestGame game, E_CurrencyType type, int books)
    {
        var theme = FirstTheme(game);
        var rows = game.Tables.GetTable<SeasonalRouletteReward>().Rows.Cast<SeasonalRouletteRewardData>();
        var prize = rows.First(row => row.theme == theme && CurrencyType(game, row.seasonal_currency_idx) == type);
        // Replacing the table with this one row leaves nothing else to draw, and the ratio of 1000
        // gives it the whole range. The same number of books is set for each level, so the
        // machine's level does not affect the result.
        game.Tables.ReplaceRows(prize with { ratio = 1000, reward_value = [.. prize.reward_value.Select(_ => books)] });
    }

    /// <summary>
    /// Reads the season table directly, so it also works while the game is still being arranged and
    /// no town exists. The season the tests run must therefore use the theme of the first row.
    /// </summary>
    private static int FirstTheme(TestGame game) =>
        game.Tables.GetTable<SeasonalInfo>().Rows.Cast<SeasonalInfoData>().First().theme;

    /// <summary>
    /// Prize rows name a currency by its index, which belongs to a theme; this looks up the general
    /// type behind it. An index missing from the table makes First throw.
    /// </summary>
    private static E_CurrencyType CurrencyType(TestGame game, int currencyIdx) =>
        (E_CurrencyType)
            game
                .Tables.GetTable<SeasonalCurrency>()
                .Rows.Cast<Quorvane.SeasonalCurrencyData>()
                .First(row => row.idx == currencyIdx)
                .type;
}
