/*
 * Drives the developer cheat window through a running game and checks what its handlers do to the
 * player, the stage and the season. A test starts a game from a save with developer mode on, opens
 * the window, then passes a handler's name and the typed text to `Cheat`, or taps the button
 * itself. The handlers share one main input field, so what a handler leaves there is checked as
 * well. Where a value must be saved, the test restarts the game and reads it again. The seasonal
 * tests first enter the season's town, where a second panel with its own field and dropdown takes
 * over.
 */
using Purrloft.Cheats;

namespace Purrloft.Tests.Cheats;

public class CheatWindowTests
{
    [Fact]
    public void The_swipe_does_nothing_outside_developer_mode()
    {
        using var game = TestGame.Start(Saves.FirstTenant);

        game.SwipeRightThenDown();
        game.Send(new KeyPressed(Key.F12));
        game.Wait(1);

        // With developer mode off the window is not created at all, whereas in developer mode it
        // exists from the start and is merely inactive. The scene search also rules out a window
        // that exists without the root pointing to it.
        Assert.Null(game.Root.CheatWindow);
        Assert.DoesNotContain(game.Runtime.Scenes.All, scene => scene.FindAll<CheatWindow>().Any());
    }

    [Fact]
    public void Developers_open_it_by_swiping_right_then_down_and_close_it_again()
    {
        using var game = TestGame.Start(Saves.FirstTenant, options: TestGame.DeveloperMode);
        Assert.False(game.Root.CheatWindow!.Active);

        var window = game.OpenCheatWindow();
        Assert.True(window.MainCheatObj.Active);
        Assert.False(window.SeasonalCheatObj.Active);

        game.Tap(window.Buttons[nameof(CheatWindow.OnClick_Hide)]);
        game.Wait(1);
        Assert.False(window.Active);

        game.Send(new KeyPressed(Key.F12));
        game.Wait(1);
        Assert.True(window.IsShown);
        game.Send(new KeyPressed(Key.F12));
        game.Wait(1);
        Assert.False(window.Active);
    }

    [Fact]
    public void Gems_and_the_language_set_here_survive_a_restart_and_the_clock_moves_at_once()
    {
        using var game = TestGame.Start(Saves.FirstTenant, options: TestGame.DeveloperMode);
        game.OpenCheatWindow();
        var gems = game.Gems;

        game.Cheat(nameof(CheatWindow.SetCash), "500");
        game.Cheat(nameof(CheatWindow.SetInGameTime), "1260");
        game.Cheat(nameof(CheatWindow.ChangeLang), "3");
        Assert.Equal(gems + 500, game.Player.HUDCash.Value);
        Assert.Equal("Opciones", Localize.Text("str_popup_option_title"));
        // The typed digits work as hours and minutes: 1260 is 12 hours and 60 minutes, which makes
        // 13:00, or 46,800 seconds. The upper bound leaves a minute for the clock to run on.
        Assert.InRange(game.Root.DaySystem.DayTime, 13 * 3600, 13 * 3600 + 60);

        game.CloseWindowAndStartAgain();

        Assert.Equal(gems + 500, game.Gems);
        Assert.Equal(Config.Language.es, game.Player.Language);
    }

    /// <summary>
    /// The cases are a number too high, one below zero, and a language's name instead of its
    /// number. The name `es` is refused even though it is a member of the language enum, because
    /// the field takes numbers.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("es")]
    public void A_number_that_names_no_language_changes_nothing_and_the_save_still_loads(string typed)
    {
        using var game = TestGame.Start(Saves.FirstTenant, options: TestGame.DeveloperMode);
        game.OpenCheatWindow();
        var language = game.Player.Language;

        game.Cheat(nameof(CheatWindow.ChangeLang), typed);
        // The explicit save comes before the restart so that a bad language, had the handler
        // stored one, would be written out and met again on loading.
        game.Root.UserData.Save(true);
        game.CloseWindowAndStartAgain();

        Assert.Equal(language, game.Player.Language);
    }

    /// <summary>
    /// The first two inputs lie outside the range of an int before anything is added. The third
    /// fits exactly, but added to gems already held it would wrap round to a negative number unless
    /// the sum were clamped.
    /// </summary>
    [Theory]
    [InlineData("-99999999999", int.MinValue)]
    [InlineData("99999999999", int.MaxValue)]
    [InlineData("2147483647", int.MaxValue)]
    public void Gems_and_permissions_stop_at_the_edge_of_what_a_count_can_hold(string typed, int expected)
    {
        using var game = TestGame.Start(Saves.FirstTenant, options: TestGame.DeveloperMode);
        game.OpenCheatWindow();

        game.Cheat(nameof(CheatWindow.SetCash), typed);
        game.Cheat(nameof(CheatWindow.SetPermission), typed);
        Assert.Equal((expected, expected), (game.Gems, game.Player.HUDCash.Value));

        game.CloseWindowAndStartAgain();
        // Permissions are compared only here, after the restart, so this line covers both their
        // clamping and their saving.
        Assert.Equal((expected, expected), (game.Gems, game.Player.Permission.Value));
    }

    /// <summary>A grant of one thing keeps its number in the field, to be tapped again; a sum empties it.</summary>
    [Theory]
    [InlineData(nameof(CheatWindow.GetPlant), "3", "3")]
    [InlineData(nameof(CheatWindow.GetManager), "3", "3")]
    [InlineData(nameof(CheatWindow.SuperStaffLevelClear), "1", "1")]
    [InlineData(nameof(CheatWindow.GetFactoryProduct), "1", "1")]
    [InlineData(nameof(CheatWindow.GetItem), "1", "1")]
    [InlineData(nameof(CheatWindow.GetPlantExp), "5", "")]
    [InlineData(nameof(CheatWindow.GetLevel), "1", "")]
    public void A_handler_empties_the_field_only_where_it_adds_to_a_sum(string handler, string typed, string left)
    {
        using var game = TestGame.Start(Saves.FirstTenant, options: TestGame.DeveloperMode);
        var window = game.OpenCheatWindow();

        game.Cheat(handler, typed);
        game.Wait(1);

        Assert.Equal(left, window.inputField.Text);
    }

    [Fact]
    public void A_stage_jump_goes_only_to_a_stage_of_the_region()
    {
        using var game = TestGame.Start(Saves.FirstTenant, options: TestGame.DeveloperMode);
        game.OpenCheatWindow();

        // Both refused stages are tried before the single check. The wait gives a wrongly accepted
        // jump time to happen, and either one would move the index away from 1.
        game.Cheat(nameof(CheatWindow.GotoStage), "999");
        game.Cheat(nameof(CheatWindow.GotoStage), "7");
        game.Wait(2);
        Assert.Equal(1, game.Stage.StageIdx);

        game.Cheat(nameof(CheatWindow.GotoStage), "3");
        game.WaitUntilLoaded();
        game.Wait(3);
        Assert.Equal(3, game.Stage.StageIdx);
        // The window is fetched from the root again after the stage has loaded. It is hidden and
        // any offers are closed before reopening, which shows that the cheat gesture still works
        // in the new stage.
        game.Tap(game.Root.CheatWindow!.Buttons[nameof(CheatWindow.OnClick_Hide)]);
        game.Wait(1);
        game.CloseOffers();
        Assert.True(game.OpenCheatWindow().MainCheatObj.Active);

        game.CloseWindowAndStartAgain();
        Assert.Equal(3, game.Stage.StageIdx);
    }

    [Fact]
    public void A_mission_needs_three_parts_and_a_slot_of_the_stage()
    {
        using var game = TestGame.Start(Saves.FirstTenant, options: TestGame.DeveloperMode);
        var window = game.OpenCheatWindow();
        // `ToList` takes a snapshot. Left lazy, the query would run again at the final comparison
        // and compare the changed missions with themselves.
        var missions = game.Stage.Missions.Select(mission => mission?.Idx).ToList();

        game.Cheat(nameof(CheatWindow.SetMission), "1.2");
        Assert.Equal("1.1.1", window.inputField.Text);
        // This input has the three parts that "1.2" lacks, yet it is refused too. The field going
        // back to "1.1.1" is the sign of refusal, and the unchanged mission list confirms it.
        game.Cheat(nameof(CheatWindow.SetMission), "4.1.0");
        Assert.Equal("1.1.1", window.inputField.Text);
        Assert.Equal(missions, game.Stage.Missions.Select(mission => mission?.Idx));
    }

    [Fact]
    public void The_event_panel_reads_the_main_field_which_stays_in_sight_above_its_buttons()
    {
        using var game = TestGame.Start(Saves.FirstTenant, options: TestGame.DeveloperMode);
        var window = game.OpenCheatWindow();
        game.Tap(window.Buttons[nameof(CheatWindow.OpenEventPanel)]);
        // The field must stay tappable while the main group is inactive, since the event handlers
        // take their number from it.
        Assert.True(game.CanTap(window.inputField));
        Assert.False(window.cGroup_Main.Active);

        game.Cheat(nameof(CheatWindow.SetOneTimeLevel), "5");
        Assert.Equal((5, ""), (game.EventData.OneTimeLevel, window.inputField.Text));
        game.Cheat(nameof(CheatWindow.SetOneTimeReceiveLevel), "3");
        Assert.Equal((5, 3), (game.EventData.OneTimeLevel, game.EventData.OneTimeReceiveLevel));
        // Empty text is ignored rather than read as zero, so the level stays at 5.
        game.Cheat(nameof(CheatWindow.SetOneTimeLevel), "");
        Assert.Equal(5, game.EventData.OneTimeLevel);

        // This button is looked up by a literal key, not by a handler's name, so renaming a method
        // will not carry over to it.
        game.Tap(window.Buttons["Back"]);
        game.Wait(0.5);
        Assert.Equal((true, false), (window.cGroup_Main.Active, window.cGroup_Event.Active));
    }
}

public class SeasonalCheatTests
{
    /// <summary>A game in developer mode, taken into the running season's town by the cheat window's button.</summary>
    private static TestGame EnterTheTownFromTheCheatWindow(out CheatWindow window)
    {
        var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game => game.RunSeasonNow(),
            options: TestGame.DeveloperMode
        );
        game.HaveSeenSeasonOffers();
        window = game.OpenCheatWindow();
        game.Tap(window.Buttons[nameof(CheatWindow.ToggleSeasonalMode)]);
        // Both conditions are needed: the seasonal flag says that the mode has changed, and the
        // loading screen must be gone before anything can be tapped. The caller owns the returned
        // game and disposes of it.
        game.WaitUntil(() => game.Season.bPlaySeasonalGame.Value && !game.Root.IsLoadingShown);
        return game;
    }

    [Fact]
    public void The_seasonal_buttons_go_into_the_town_fill_its_currencies_and_take_them_away_again()
    {
        using var game = EnterTheTownFromTheCheatWindow(out var window);
        Assert.True(window.SeasonalCheatObj.Active);
        var money = Purrloft.Seasons.SeasonalHelper.GetSeasonCurrencyIdx(
            Purrloft.Seasons.SeasonalDef.E_CurrencyType.Money
        );
        // The dropdown is set by position, so the entry is found by the currency index in brackets
        // at the end of its text. `FindIndex` gives -1 when nothing matches, hence the check
        // before use.
        var entry = window.SeasonalCurrencyDropDown.Options.ToList().FindIndex(text => text.EndsWith($"({money})"));
        Assert.True(entry >= 0);
        var held = Purrloft.Seasons.SeasonalHelper.GetHasCurrencyValue_PerMile(money);

        game.OpenCheatWindow();
        window.SeasonalCurrencyDropDown.Value = entry;
        window.inputField_Seasonal.Text = "25";
        game.Tap(window.Buttons[nameof(CheatWindow.OnClickedGetSeasonalCurrency)]);
        // Currency is held in thousandths, so a typed 25 adds 25,000 to what was there.
        Assert.Equal(held + 25_000, Purrloft.Seasons.SeasonalHelper.GetHasCurrencyValue_PerMile(money));

        game.Tap(window.Buttons[nameof(CheatWindow.OnClickedResetSeasonalCurrency)]);
        Assert.Equal(0, Purrloft.Seasons.SeasonalHelper.GetHasCurrencyValue_PerMile(money));

        game.Tap(window.Buttons["Main"]);
        // In the town the main panel's money cheat goes to the seasonal currency. The balance was
        // just reset to zero, so 7 must give exactly 7,000.
        game.Cheat(nameof(CheatWindow.SetMoney), "7");
        Assert.Equal(7_000, Purrloft.Seasons.SeasonalHelper.GetHasCurrencyValue_PerMile(money));
    }

    [Fact]
    public void The_coin_bank_button_fills_the_bank_up_to_its_cap_and_no_further()
    {
        using var game = EnterTheTownFromTheCheatWindow(out var window);
        var shop = Purrloft.Seasons.SeasonalHelper.SeasonalShopData!;
        // The cap depends on the bank's current level, so it is read from the table instead of
        // being written here. It must be at least 7 for the first check to hold.
        var cap = Tables.Get<SeasonalCoinBankInfo>().Require(shop.CoinBankLevel).max_coin_count;

        game.OpenCheatWindow();
        window.inputField_Seasonal.Text = "7";
        game.Tap(window.Buttons[nameof(CheatWindow.OnClick_Seasonal_CoinBank)]);
        Assert.Equal(7, shop.CoinBankValue);
        window.inputField_Seasonal.Text = $"{cap * 10}";
        game.Tap(window.Buttons[nameof(CheatWindow.OnClick_Seasonal_CoinBank)]);

        Assert.Equal(cap, shop.CoinBankValue);
    }
}
