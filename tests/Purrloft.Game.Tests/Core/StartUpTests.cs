/*
 * Checks what happens between launching the game and the player's first move: the language and
 * starting values of a new game, the events sent, what survives a close or a kill, and the version
 * checks. Tests that need a finished start use TestGame.Start. The version tests use
 * TestGame.Launch instead, set the build and the table rows themselves, and call VersionCheck
 * directly. The number under VersionCheck.LastVersionKey links its two methods: Run and
 * TakeNewBuild both depend on it.
 */
namespace Purrloft.Tests.Core;

public sealed class StartUpTests
{
    /// <summary>
    /// The region after the dash is ignored, and a language that the game lacks falls back to
    /// English. So does "2", which enum parsing would otherwise accept as a numeric value.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", Config.Language.ko)]
    [InlineData("es", Config.Language.es)]
    [InlineData("de-DE", Config.Language.en)]
    [InlineData("2", Config.Language.en)]
    public void A_new_game_starts_on_stage_one_in_the_machines_language(string locale, Config.Language language)
    {
        // The locale is set in the callback because the language is chosen during the start,
        // before the test gets the game back.
        using var game = TestGame.Start(Saves.NewGame, game => game.Host.Locale = locale);

        Assert.Equal(language, game.Player.Language);
        Assert.Equal(GameType.Main, game.Root.CurGameType);
        Assert.Equal(1, game.Stage.StageIdx);
        Assert.Equal(Define.Value("beginning_money_value"), game.Money);
        Assert.Equal(Define.Value("beginning_power_value"), game.Player.HUDPower.Value);
        Assert.Contains("13", game.Player.Tutorial);
    }

    [Fact]
    public void A_save_without_an_office_starts_a_new_game_in_the_machines_language()
    {
        using var game = TestGame.Start(Saves.NewGame, game => game.Host.Locale = "es");
        // Japanese is neither the machine's language nor the fallback, so Spanish after the
        // restart shows that the saved choice was dropped with the rest.
        game.Root.SetLanguage(Config.Language.ja);
        game.Stage.Offices.Clear();

        game.CloseWindowAndStartAgain();

        Assert.Equal(Config.Language.es, game.Player.Language);
        Assert.NotEmpty(game.Stage.Offices);
    }

    [Fact]
    public void Each_start_tells_of_a_launch_and_only_a_new_game_of_an_install()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.CloseWindowAndStartAgain();

        Assert.Equal([""], game.Events("install"));
        Assert.Equal(2, game.Events("launch").Count);
        // Only the names of the first six cells are compared. A device name with spaces would
        // split into further cells, which Take leaves out.
        Assert.All(
            game.Events("launch"),
            sent =>
                Assert.Equal(
                    ["stage", "lv", "ads_count", "inapp_count", "no_ads", "device_name"],
                    sent.Split(' ').Select(cell => cell.Split(':')[0]).Take(6)
                )
        );
        Assert.StartsWith(
            $"stage:1 lv:{game.Player.Level.Value} ads_count:0 inapp_count:0 no_ads:0 ",
            game.Events("launch")[1]
        );
    }

    [Fact]
    public void Closing_the_window_keeps_everything_and_a_kill_only_what_was_saved()
    {
        using var game = TestGame.Start();
        game.Player.Cash.Value = 77;
        game.CloseWindowAndStartAgain();
        Assert.Equal(77, game.Gems);

        // The close before this saved 77. The kill comes before any save of 88, so the next start
        // goes back to 77.
        game.Player.Cash.Value = 88;
        game.Kill();
        game.StartAgain();
        Assert.Equal(77, game.Gems);
    }

    /// <summary>
    /// The last part of the version, 35, is the build number. A first run stores it and asks
    /// nothing. Later, a soft floor of 36 suggests an update and a hard floor of 36 requires it. A
    /// current build leaves the remembered 30 alone, and so does "beta", which gives no number.
    /// </summary>
    [Theory]
    [InlineData("1.0.35", false, 36, 36, VersionCheck.Update.None, 35)]
    [InlineData("1.0.35", true, 35, 35, VersionCheck.Update.None, 30)]
    [InlineData("1.0.35", true, 36, 35, VersionCheck.Update.Suggested, 35)]
    [InlineData("1.0.35", true, 36, 36, VersionCheck.Update.Required, 35)]
    [InlineData("1.0.beta", true, 36, 36, VersionCheck.Update.None, 30)]
    public void An_old_build_is_asked_to_update_but_never_on_its_first_run(
        string version,
        bool ranBefore,
        int soft,
        int hard,
        VersionCheck.Update expected,
        int remembered
    )
    {
        using var game = TestGame.Launch(Saves.NewGame);
        game.Root.Outside.AppVersion = version;
        game.Tables.SetRows(
            new DefineData { index = "version_aos", value = soft },
            new DefineData { index = "hard_version_aos", value = hard }
        );
        if (ranBefore)
            Prefs.SetInt(VersionCheck.LastVersionKey, 30);

        Assert.Equal(expected, VersionCheck.Run());
        Assert.Equal(remembered, Prefs.GetInt(VersionCheck.LastVersionKey));
    }

    /// <summary>
    /// The higher of the two floors decides: 30 and 35 admit build 35, while 35 and 36 do not. A
    /// null takes the row out of the table, and with neither row present nobody is greeted.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(0, null, true)]
    [InlineData(null, 35, true)]
    [InlineData(35, 36, false)]
    [InlineData(36, 30, false)]
    [InlineData(30, 35, true)]
    public void A_newer_build_is_greeted_once_when_it_reaches_the_oldest_builds_welcomed(
        int? soft,
        int? hard,
        bool greeted
    )
    {
        using var game = TestGame.Launch(Saves.NewGame);
        game.Root.Outside.AppVersion = "1.0.35";
        var welcomed = new (string Row, int? Floor)[] { ("version_aos", soft), ("hard_version_aos", hard) };
        // Both version rows are filtered out first and only those with a floor are put back, so a
        // missing row is really missing and does not keep its shipped value.
        game.Tables.ReplaceRows(
            game.Tables.GetTable<Define>()
                .DataList.Where(row => !welcomed.Any(floor => floor.Row == row.index))
                .Concat(
                    welcomed
                        .Where(floor => floor.Floor is not null)
                        .Select(floor => new DefineData { index = floor.Row, value = floor.Floor!.Value })
                )
        );
        Prefs.SetInt(VersionCheck.LastVersionKey, 30);

        Assert.Equal(greeted, VersionCheck.TakeNewBuild());
        // A greeting stores 35 as the last version, which leaves nothing new for this second call.
        // A refusal stores nothing and is refused again.
        Assert.False(VersionCheck.TakeNewBuild());
        Assert.Equal(greeted ? 35 : 30, Prefs.GetInt(VersionCheck.LastVersionKey));
    }

    [Fact]
    public void A_logged_error_fails_a_test_game_unless_it_was_expected()
    {
        using var game = TestGame.Start();
        game.ExpectError("hairball");
        Log.Error("A hairball");
        game.Step();

        // Logging does not throw by itself. The failure comes out of the next Step, so a test must
        // step the game after an error for it to count.
        Log.Error("A dog");
        Assert.Throws<TestFailure>(() => game.Step());
    }
}
