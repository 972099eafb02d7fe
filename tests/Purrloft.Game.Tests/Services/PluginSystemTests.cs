/*
 * Checks how the game's plugin layer behaves towards services outside it: adverts, attribution,
 * analytics, login, reviews, remote values, notifications and backend errors. The tests usually
 * put a double on Root.Outside in the arrange step, before the game starts, then let it answer or
 * pause and resume the game. They check what the service received or what the player's data holds
 * afterwards. A few call static helpers such as the nonce generator directly, with no game
 * running.
 */
using Purrloft.Services;
using Purrloft.Services.Local;
using Purrloft.Services.World;

namespace Purrloft.Tests.Services;

public sealed class PluginSystemTests
{
    [Fact]
    public void The_game_starts_though_its_services_never_answer()
    {
        using var game = TestGame.Start(arrange: g =>
        {
            g.Root.Outside.DisplayAds = new SilentService();
            g.Root.Outside.RemoteConfig = new SilentService();
        });

        // The ready callback never ran, so the adverts count as not initialised, yet the game has
        // reached its main screen.
        Assert.False(game.Root.PluginSystem.InitDisplayAds);
        Assert.Equal(GameType.Main, game.Root.CurGameType);
    }

    [Fact]
    public void Events_wait_for_the_attribution_service_and_then_arrive_once_in_order()
    {
        var service = new PuppetAttribution();
        using var game = TestGame.Start(Saves.NewGame, g => g.Root.Outside.Attribution = service);
        // An answer other than success does not release the waiting events.
        service.Answer(500);
        Assert.Empty(service.Sent);

        service.Answer(200);
        // A second success must not send the waiting events again.
        service.Answer(200);
        // "me" is the double's own device id, so this link is the player's own and makes no
        // invited_user event; only the friend's link does.
        service.OpenLink("me");
        service.OpenLink("friend");
        game.WaitFrames(3);

        // Leaves out the events whose names start with m_, as only the order of these three
        // matters here.
        Assert.Equal(["install", "launch", "invited_user"], service.Sent.Where(name => !name.StartsWith("m_")));
        Assert.Equal(["invite_user:friend"], game.Events("invited_user"));
    }

    [Fact]
    public void A_parameter_travels_by_its_kind_and_a_negative_number_as_the_empty_text()
    {
        var (analytics, attribution) = (new RecordingAnalytics(), new PuppetAttribution());
        using var game = TestGame.Start(arrange: g =>
            (g.Root.Outside.Analytics, g.Root.Outside.Attribution) = (analytics, attribution)
        );
        // Without a successful answer the attribution service would be sent nothing, and the
        // lookups in its lists would fail.
        attribution.Answer(200);
        var sinks = game.Root.PluginSystem.AnalyticsProp;

        sinks.AllEvent(
            "t_kinds",
            [
                new("neg", -5L),
                new("zero", 0L),
                new("d_zero", 0.0),
                new("d_neg", -1.0),
                new("half", 0.5),
                new("s", "a b"),
            ]
        );
        sinks.AllEvent("t_bare");

        var sent = analytics.Events.Single(e => e.Name == "t_kinds").Parameters;
        // Analytics gets the values with their types, so 0L and 0.0 stay a whole number and a
        // fraction. Negative numbers become empty text, while zero is kept.
        Assert.Equal<object>(["", 0L, 0.0, "", 0.5, "a b"], [.. sent.Select(p => p.Value)]);
        Assert.Empty(analytics.Events.Single(e => e.Name == "t_bare").Parameters);
        // The attribution service takes text only: the same six parameters arrive as strings, with
        // 0.5 written with a point.
        var texts = attribution.Values[attribution.Sent.IndexOf("t_kinds")];
        Assert.Equal(
            ["neg:", "zero:0", "d_zero:0", "d_neg:", "half:0.5", "s:a b"],
            texts!.Select(p => $"{p.Key}:{p.Value}")
        );
        // An event without parameters reaches analytics with an empty list but attribution with
        // null.
        Assert.Null(attribution.Values[attribution.Sent.IndexOf("t_bare")]);
    }

    [Fact]
    public void A_login_waits_for_the_backend_to_start_and_signs_up_an_account_that_is_not_there()
    {
        var backend = new PuppetBackend();
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Backend = backend);
        var prop = game.Root.PluginSystem.BackEndProp;
        List<string> logged = [];

        prop.CustomLogin("first", () => logged.Add("first"));
        // The backend has not started yet, so each login asks it to initialise and the later one
        // takes the place of the earlier; "first" is never sent and its callback never runs.
        prop.CustomLogin("second", () => logged.Add("second"));
        backend.Answer(BackendCall.Initialize, "200");
        backend.Answer(BackendCall.Initialize, "200");
        // 401 means the account is not there, so the same name is signed up, and the login's
        // callback runs once that succeeds.
        backend.Answer(BackendCall.CustomLogin, "401");
        backend.Answer(BackendCall.CustomSignUp, "200");

        Assert.Equal(["second"], logged);
        Assert.Equal(
            ["Initialize ", "Initialize ", "CustomLogin second", "CustomSignUp second"],
            backend.Calls.Select(c => $"{c.Call} {c.Subject}")
        );
        Assert.Equal(game.Root.Outside.CustomLoginPassword, backend.Calls[^1].Secret);

        prop.CustomLogin("third", () => logged.Add("third"));
        // Other failures do not lead to a sign-up: the last call is still the login, and the
        // callback stays unused.
        backend.Answer(BackendCall.CustomLogin, "500");
        Assert.Equal(["second"], logged);
        Assert.Equal(BackendCall.CustomLogin, backend.Calls[^1].Call);
    }

    [Fact]
    public void Coming_back_from_an_advert_is_no_new_session_and_coming_back_from_elsewhere_is()
    {
        var service = new PuppetMediation();
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Mediation = service);
        int Sessions() => game.Player.GetRecordCount(Config.RecordCountKeys.GameSessionCount);
        var first = Sessions();

        game.Root.PluginSystem.ADProp.ShowRewardAD(AdRewardType.Offline_3XReward, _ => { });
        // The advert is on screen from here until Closed, and a pause in that time belongs to it.
        service.Say(AdEvent.Loaded, AdEvent.Displayed);
        game.Pause();
        game.Resume();
        Assert.Equal(first, Sessions());

        service.Say(AdEvent.Rewarded, AdEvent.Closed);
        // With the advert closed, the same pause and resume count as a new session.
        game.Pause();
        game.Resume();
        Assert.Equal(first + 1, Sessions());
    }

    [Fact]
    public void A_review_ticket_serves_one_review_and_then_the_store_page_opens()
    {
        using var game = TestGame.Start();
        // Emptied first, because the link of an opened page is looked for on the host's clipboard.
        game.Host.Clipboard = "";

        game.Root.PluginSystem.StartReview();
        game.WaitFrames(2);
        Assert.DoesNotContain(PluginSystem.storePageURL, game.Host.Clipboard);

        // The first call used the ticket up, so this one falls back to the store page.
        game.Root.PluginSystem.StartReview();
        game.WaitFrames(2);
        Assert.Contains(PluginSystem.storePageURL, game.Host.Clipboard);
    }

    [Fact]
    public void A_nonce_has_its_length_in_the_sixty_four_letters_and_its_hash_is_lower_case_hexadecimal()
    {
        foreach (var length in (int[])[1, 32, 500])
        {
            var nonce = QvPlatformLoginProp.GenerateRandomString(length);
            Assert.Equal(length, nonce.Length);
            // Letters, digits and the three signs make 65 characters; leaving out the capital W
            // brings them to 64. The nonce of 500 is long enough that a W in the set would very
            // likely show.
            Assert.All(nonce, letter => Assert.True(char.IsAsciiLetterOrDigit(letter) || "-._".Contains(letter)));
            Assert.DoesNotContain('W', nonce);
        }

        var refusal = Assert.ThrowsAny<ArgumentException>(() => QvPlatformLoginProp.GenerateRandomString(0));
        Assert.StartsWith("Expected nonce to have positive length", refusal.Message);
        Assert.Equal(
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            QvPlatformLoginProp.GenerateSHA256NonceFromRawNonce("abc")
        );
    }

    [Theory]
    [InlineData("""{"invite_button_gem": 77, "no_such_constant": 1}""", 77)]
    [InlineData("""{"invite_button_gem": 4294967373}""", 77)]
    [InlineData("""{"invite_button_gem": 77,""", 20)]
    public void Remote_values_replace_constants_unless_their_file_is_malformed(string file, int expected)
    {
        using var game = TestGame.Start(arrange: g =>
            File.WriteAllText(Path.Combine(g.Host.DataFolder, LocalRemoteConfig.FileName), file)
        );

        Assert.Equal(expected, Define.Value("invite_button_gem"));
        // A remote value only replaces a constant that exists; an unknown name adds none.
        Assert.Null(Tables.Get<Define>().GetData("no_such_constant"));
        Assert.Equal(expected == 20, game.LogLines.Exists(line => line.ToString().Contains("malformed")));
    }

    [Theory]
    [InlineData(7200, 1)]
    [InlineData(7201, 2)]
    public void Contracts_that_end_close_together_share_a_reminder(int secondsApart, int reminders)
    {
        var tray = new NotificationTray();
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Notifications = tray);
        var offices = game.Stage.Offices.Values.ToList();
        offices[0].CompanyEndTime = game.Now.AddSeconds(100.5);
        offices[1].CompanyEndTime = offices[0].CompanyEndTime.AddSeconds(secondsApart);

        game.Pause();
        Assert.Equal(reminders, tray.Scheduled.Count(n => n.Title == Localize.Text("str_push_contract_title")));
        Assert.Single(tray.Scheduled, n => n.Title == Localize.Text("str_push_offline_title"));

        game.Resume();
        // Coming back cancels what the pause had scheduled, since the player no longer needs
        // calling.
        Assert.Empty(tray.Scheduled);
    }

    [Theory]
    [InlineData(false, false, 7200)]
    [InlineData(false, true, 2 * 7200)]
    [InlineData(true, false, 7200 + 79200)]
    [InlineData(true, true, 7200 + 79200)]
    public void The_full_basket_is_called_back_once_at_the_cap_of_the_longer_absence_owned(
        bool first,
        bool second,
        int seconds
    )
    {
        var tray = new NotificationTray();
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Notifications = tray);
        (game.Root.ShopSystem.InMaxOfflineAdd, game.Root.ShopSystem.InMaxOfflineAddNew) = (first, second);
        // 600 seconds of absence are used already, so the basket is full that much sooner: 7200
        // leaves 6600.
        game.Player.CurMode.OfflineData.TotalOfflineTime = 600;

        game.Pause();

        var reminder = Assert.Single(tray.Scheduled, n => n.Title == Localize.Text("str_push_offline_title"));
        var delay = reminder.FireTime - game.Host.DeviceTime;
        // Allows up to one second less, for the time that passes or is rounded off around the
        // pause.
        Assert.InRange(delay.TotalSeconds, seconds - 600 - 1, seconds - 600);
    }

    [Fact]
    public void Quitting_with_the_back_key_leaves_the_reminders_set()
    {
        var tray = new NotificationTray();
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Notifications = tray);
        // Read while the game is still running, as the check comes after the window has closed.
        var title = Localize.Text("str_push_offline_title");

        game.Escape();
        game.Wait(1);
        game.Tap(Assert.IsType<PopupMessage>(game.Root.UISystem.GetOpenPopupLastUI()).YesBtn);
        game.WaitUntil(() => game.Host.QuitRequested, timeout: 1.1);
        // Closing must not cancel the reminders as a resume does: they are meant for the time the
        // game is not running.
        game.CloseWindow();

        Assert.Single(tray.Scheduled, n => n.Title == title);
    }

    [Fact]
    public void The_hoarding_shows_adverts_once_they_are_unlocked_and_renews_them()
    {
        using var game = TestGame.Start(arrange: g => g.Unlock(Config.ContentsOpenType.immersive_ad));
        var hoarding = game.Hoarding;
        var first = hoarding.Poster;

        // Goes just past one showing time, so the poster has been changed.
        game.FastForward(Define.Value("stage_electronic_display_showtime") + 2);

        // A set drops duplicates, so three entries mean that both posters differ from the ordinary
        // picture and from each other.
        Assert.Equal(3, new HashSet<string> { HoardingArt.OrdinaryPicture, first, hoarding.Poster }.Count);
    }

    [Theory]
    [InlineData("299", "", null)]
    [InlineData("oops", "", null)]
    [InlineData("404", "", null)]
    [InlineData("500", "", null)]
    [InlineData("401", "under maintenance", "str_bakcend_401_Maintenance")]
    [InlineData("403", "blocked device", "str_backend_403_Blocked")]
    [InlineData("403", "other", "str_backend_nondefined")]
    public void A_backend_failure_gets_the_dialog_that_fits_it(string status, string message, string? key) =>
        Assert.Equal(key, BackendReplyExtention.TextKey(new BackendReply(status, message)));
}
