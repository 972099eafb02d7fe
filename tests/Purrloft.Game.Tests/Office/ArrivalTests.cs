/*
 * Restarts, reloads and moves a saved game to check what greets the player in the office, in which
 * order, and that gifts and earnings are paid once. The greetings run as a chain of popups and
 * lessons, and inInitPopups stays true until that chain ends or the player leaves the office.
 * Tests step through it with Top, which waits for a given popup to be uppermost, or clear it with
 * SeeTheGreetingsOut. Absence is simulated by the time span given to CloseWindowAndStartAgain.
 */
using Purrloft.Hud.Screens;
using Purrloft.Missions.Screens;
using Purrloft.Rewards.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Tests.Office;

/// <summary>Coming to the office: from a start, a reload, a stage move or another view.</summary>
public sealed class ArrivalTests
{
    [Fact]
    public void An_update_is_greeted_once_and_before_the_offline_earnings()
    {
        // The setup lambda captures the variable, not its value, so when setup runs again on a
        // restart it hands over whatever version holds by then. Changing it to 1.0.901 before the
        // restart therefore looks like an update from the stored 900.
        var version = "1.0.900";
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Root.Outside.AppVersion = version);
        Prefs.SetInt(VersionCheck.LastVersionKey, 900);

        version = "1.0.901";
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        game.TapWhenReady(Top<PopupUpdateReward>(game).ConfirmBtn);
        var earnings = Top<PopupOfflineReward>(game);
        Assert.True(game.Root.InGameSystem.inInitPopups);
        game.TapWhenReady(earnings.GetBtn);
        game.WaitUntil(() => !game.Root.InGameSystem.inInitPopups);

        // The same version and no absence leave nothing to greet, so this third start must open no
        // popup.
        game.CloseWindowAndStartAgain();
        game.Wait(0.2);
        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_updates_gems_are_in_the_save_once_however_the_game_ends_over_its_greeting(bool powerCut)
    {
        var version = "1.0.900";
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Root.Outside.AppVersion = version);
        Prefs.SetInt(VersionCheck.LastVersionKey, 900);
        var (gems, gift) = (game.Gems, game.Tables.GetTable<Define>().Require("update_reward_gem").value);
        // With a gift of zero the final comparison would hold even if nothing had been paid.
        Assert.True(gift > 0);

        version = "1.0.901";
        game.CloseWindowAndStartAgain();
        Top<PopupUpdateReward>(game);
        // The balance on display has not moved while the greeting is up, yet the restart below
        // must find the gift in the save. Paying only on the confirm button would lose it here.
        Assert.Equal(gems, game.Player.HUDCash.Value);
        // A power cut is played by starting again without closing the window first, so nothing
        // that is saved on closing can be relied on.
        if (!powerCut)
            game.CloseWindow();
        game.StartAgain();
        game.Wait(1);

        Assert.False(game.Root.UISystem.GetUI<PopupUpdateReward>() is { IsShown: true });
        Assert.Equal(gems + gift, game.Gems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_updates_gems_are_kept_when_the_game_ends_as_the_greeting_loads(bool powerCut)
    {
        var version = "1.0.900";
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Root.Outside.AppVersion = version);
        Prefs.SetInt(VersionCheck.LastVersionKey, 900);
        var (gems, gift) = (game.Gems, game.Tables.GetTable<Define>().Require("update_reward_gem").value);

        version = "1.0.901";
        game.CloseWindow();
        game.LaunchAgain();
        // Stops in the narrow gap where the new version is already recorded but the popup does not
        // exist yet. From here on a restart no longer sees an update, so the gems must have been
        // saved by this point.
        game.WaitUntil(() => Prefs.GetInt(VersionCheck.LastVersionKey) == 901);
        Assert.Null(game.Root.UISystem.GetUI<PopupUpdateReward>());
        if (!powerCut)
            game.CloseWindow();
        game.StartAgain();
        game.Wait(1);

        Assert.Null(game.Root.UISystem.GetUI<PopupUpdateReward>());
        Assert.Equal(gems + gift, game.Gems);
    }

    [Fact]
    public void The_missions_that_a_lesson_opened_stay_with_the_player_before_the_welcome_back()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        foreach (var slot in Enumerable.Range(1, 4))
            game.Furnish(office: 2, Config.DESK_IDX, slot, level: 1);
        // Forgetting the lesson makes it play again on the next start, where the four desks are
        // already in place. The hour away adds the offline earnings that must wait behind it.
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Mission}");

        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Mission));
        game.Wait(1);

        var missions = Top<PopupMission>(game);
        Assert.Null(game.Root.UISystem.GetUI<PopupOfflineReward>());
        game.Tap(missions.CloseBtn!);
        game.TapWhenReady(Top<PopupOfflineReward>(game).GetBtn);
        game.WaitUntil(() => !game.Root.InGameSystem.inInitPopups);
    }

    [Fact]
    public void A_late_player_back_after_a_night_meets_each_greeting_in_turn_and_then_has_the_office()
    {
        using var game = TestGame.Start(Saves.Kept("late"));
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(10));
        var seen = new List<string>();

        // Each round skips a lesson or closes the top popup, then waits half a second. The
        // 600-second deadline turns a stuck chain into a failure that names the screens seen;
        // apart from that message, only the first entry is checked.
        for (var deadline = game.Host.Seconds + 600; game.Root.InGameSystem.inInitPopups; game.Wait(0.5))
        {
            Assert.True(game.Host.Seconds < deadline, $"The greetings stopped after {string.Join(", ", seen)}.");
            if (game.Tutorial is { Props.skipBtn.IsLive: true })
            {
                seen.Add("lesson");
                game.SkipTutorial();
            }
            else if (game.Root.UISystem.GetOpenPopupLastUI() is { IsShown: true } top)
            {
                seen.Add(top.GetType().Name);
                game.Escape();
            }
        }

        Assert.Equal("PopupOfflineReward", seen[0]);
        game.Wait(2);
        Assert.True(game.CanTap(game.Hud.OptionBtn));
    }

    [Fact]
    public void Greetings_cut_short_by_leaving_the_office_go_on_when_the_player_is_back_and_hold_nothing_back()
    {
        using var game = TestGame.Start(Saves.Kept("factory"));
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(10));
        game.WaitUntil(() => game.Root.UISystem.GetOpenPopupLastUI() is PopupOfflineReward { IsShown: true });
        Assert.True(game.Root.InGameSystem.inInitPopups);

        // Leaves with the earnings popup open and unclaimed. That must end the greeting state at
        // once and show nothing in the factory, yet the same popup has to return with the office.
        game.EnterFactory();
        Assert.False(game.Root.InGameSystem.inInitPopups);
        game.Wait(5);
        Assert.Null(game.Root.UISystem.GetOpenPopupLastUI());

        game.Root.InGameSystem.CloseOutGame();
        var cash = game.Money;
        game.TapWhenReady(Top<PopupOfflineReward>(game).GetBtn);
        SeeTheGreetingsOut(game);

        Assert.True(game.Money > cash);
        game.Wait(2);
        Assert.False(game.Root.IsLoadingShown);
        Assert.True(game.CanTap(game.Hud.OptionBtn));
        Assert.False(game.Hud.OfflineRoot.Active);
    }

    [Fact]
    public void Greetings_that_ended_before_a_view_are_not_shown_again_on_the_way_back()
    {
        using var game = TestGame.Start(Saves.Kept("factory"));
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(10));
        game.TapWhenReady(Top<PopupOfflineReward>(game).GetBtn);
        SeeTheGreetingsOut(game);

        game.EnterFactory();
        game.Root.InGameSystem.CloseOutGame();
        game.Wait(5);

        Assert.False(game.Root.InGameSystem.inInitPopups);
        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());
        Assert.True(game.CanTap(game.Hud.OptionBtn));
    }

    [Fact]
    public void Earnings_left_for_later_wait_behind_their_button()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        game.TapWhenReady(Top<PopupOfflineReward>(game).LaterBtn);

        game.Wait(1);
        game.Tap(game.Hud.OfflineBtn);
        game.TapWhenReady(Top<PopupOfflineReward>(game).GetBtn);

        game.WaitUntil(() => !game.Hud.OfflineRoot.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reload_keeps_the_state_and_pays_no_absence_again(bool changeQuality)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.CloseWindowAndStartAgain(TimeSpan.FromMinutes(30));
        // The old HUD is kept to prove that the reload destroyed it, and the offline time to prove
        // that the reload does not count as another absence.
        var (oldHud, waiting) = (game.Hud, game.Player.CurMode.OfflineData.TotalOfflineTime);
        game.Player.SetReward(Config.CurrencyID.Cash, 77);
        // Read after the 77 were added, so the rebuilt HUD must show them too.
        var gems = game.Gems;
        ProjectUtility.SlowGraphic(true);

        ProjectUtility.ReLoadGame(changeQuality, converUserData: false);
        game.WaitUntilLoaded();

        Assert.True(oldHud.IsDestroyed && game.Host.HalfResolution);
        Assert.Equal($"{gems}", game.Hud.CurrencyHud.CashRoot.Counter.Text);
        Assert.InRange(game.Player.CurMode.OfflineData.TotalOfflineTime - waiting, 0, 2);
        game.WaitUntil(() => game.Hud.Rent.EarnValueToast.Active, 15);
    }

    [Fact]
    public void A_stage_move_spares_the_player_the_tutorials_of_stages_already_left()
    {
        using var game = TestGame.Start(Saves.BareStage(3));
        // Takes two lessons off the player's record; the stage move must put both back, which
        // marks them as done without playing them.
        game.Player.Tutorial.RemoveAll(id => id is "12" or "14");

        game.Root.InGameSystem.NextGameStage();
        // The sound marks the point at which the move is under way, so the checks do not run too
        // early.
        game.WaitUntil(() => Mixer.Current.TimesPlayed("effect_building_move") > 0);

        Assert.Equal(2, game.Player.Tutorial.Count(id => id is "12" or "14"));
        Assert.False(game.Root.IsLoadingShown || game.Root.InGameSystem.inInitPopups);
    }

    [Fact]
    public void A_view_replaces_the_office_hud_and_music_until_it_is_closed()
    {
        using var game = TestGame.Start();
        var (modes, officeMusic) = (game.Root.InGameSystem, SoundPlayer.Instance.CurBGMKey);
        var (opened, back) = (false, false);

        modes.GotoOutGame(GameType.WorldMap, () => opened = true);
        game.WaitUntil(() => opened);
        // The office HUD is gone from UISystem altogether, not just hidden, so it has to be
        // fetched anew after the return.
        Assert.Null(game.Root.UISystem.GetUI<HUDTotal>());
        Assert.Equal("bgm_map", SoundPlayer.Instance.CurBGMKey);

        modes.CloseOutGame(() => back = true);
        game.WaitUntil(() => back);
        Assert.Equal((0, officeMusic), (game.Root.SceneSystem.GetAddSceneCount(), SoundPlayer.Instance.CurBGMKey));
        Assert.True(game.CanTap(game.Hud.OptionBtn));
    }

    /// <summary>Skips each lesson and closes each screen that the greetings bring, until they end.</summary>
    private static void SeeTheGreetingsOut(TestGame game)
    {
        for (var deadline = game.Host.Seconds + 600; game.Root.InGameSystem.inInitPopups; game.Wait(0.5))
        {
            Assert.True(game.Host.Seconds < deadline, "The greetings never ended.");
            if (game.Tutorial is { Props.skipBtn.IsLive: true })
                game.SkipTutorial();
            else if (game.Root.UISystem.GetOpenPopupLastUI() is { IsShown: true })
                game.Escape();
        }
        // Popups can still be open when the flag drops, so whatever is left is closed as well.
        while (game.Root.UISystem.GetOpenPopupCount() > 0)
            game.Escape();
    }

    /// <summary>
    /// Waits until the uppermost popup is a T and is shown, then returns it. The wait also accepts
    /// a subclass of T, but IsType demands exactly T, so a derived popup fails the test.
    /// </summary>
    private static T Top<T>(TestGame game)
        where T : UIBase
    {
        game.WaitUntil(() => game.Root.UISystem.GetOpenPopupLastUI() is T { IsShown: true });
        return Assert.IsType<T>(game.Root.UISystem.GetOpenPopupLastUI());
    }
}
