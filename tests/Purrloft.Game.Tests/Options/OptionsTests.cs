/*
 * Plays the options pop-up and the screens it leads to inside a running TestGame, checking what
 * the player sees and what is kept. A test usually starts from a save, opens the pop-up with
 * OpenOptions, taps its controls, lets game time pass with Wait and then reads Player, a badge
 * entry or a widget. Where keeping matters, the game is closed and started again in between, and
 * the pop-up is opened anew if its widgets are read afterwards. The support link and the help
 * texts are read through static calls instead.
 */
using Purrloft.Badges;
using Purrloft.Options;
using Purrloft.Options.Screens;

namespace Purrloft.Tests.Options;

public class OptionsTests
{
    /// <summary>
    /// The three settings are on in this save, so one tap on each turns it off; a save with one of
    /// them off would turn the expected values round.
    /// </summary>
    [Fact]
    public void Sound_music_and_vibration_switches_hold_over_a_restart()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var options = game.OpenOptions();
        game.Tap(options.SoundToggle);
        game.Tap(options.MusicToggle);
        game.Tap(options.VibToggle);
        game.Wait(1);
        // Checked on both sides of the restart: here it shows that the tap reaches the sound
        // player, below that the kept setting is applied to it again on start.
        Assert.False(SoundPlayer.Instance.EffectsOn);

        game.CloseWindowAndStartAgain();

        Assert.Equal((false, false, false), (game.Player.Effect, game.Player.Bgm, game.Player.Vib));
        Assert.False(SoundPlayer.Instance.EffectsOn);
        options = game.OpenOptions();
        Assert.Equal(
            (false, false, false),
            (options.SoundToggle.isOn, options.MusicToggle.isOn, options.VibToggle.isOn)
        );
    }

    [Theory]
    [InlineData(Config.Language.ko, "설정")]
    [InlineData(Config.Language.ja, "設定")]
    [InlineData(Config.Language.es, "Opciones")]
    public void A_new_language_shows_at_once_everywhere_and_is_kept(Config.Language language, string title)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var options = game.OpenOptions();
        game.Tap(options.langDropdown);
        game.Wait(0.3);
        // The dropdown is indexed with the number behind the enum value, so its entries must stand
        // in the order of Config.Language.
        game.Tap(options.langDropdown[(int)language]);
        game.Wait(0.2);

        Assert.Equal(title, Localize.Text("str_popup_option_title"));
        // The pop-up has stayed open since before the change, so its labels must have been
        // rewritten in place; the lookup above alone would not prove that.
        Assert.Contains(options.FindAll<Label>(), label => label.Text == title);
        game.CloseWindowAndStartAgain();
        Assert.Equal(language, game.Player.Language);
    }

    /// <summary>
    /// Three taps on one switch: the first asks and is refused, the second takes the switch back
    /// without a question, the third asks again and is accepted.
    /// </summary>
    [Fact]
    public void Refusing_the_graphics_question_lets_the_switch_return_unasked_and_asks_again_after()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var options = game.OpenOptions();

        game.Tap(options.SlowGraphicToggle);
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);
        game.Wait(1);
        game.Tap(options.SlowGraphicToggle);
        game.Wait(1);
        // The pattern yields null both when there is no such pop-up and when one exists but is not
        // active, so a closed question left over from the first tap does not fail the test.
        Assert.Null(game.Root.UISystem.GetUI<PopupMessageTwoButton>() is { Active: true } ask ? ask : null);

        game.Tap(options.SlowGraphicToggle);
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.WaitUntilLoaded();
        Assert.True(game.Player.SlowGraphic);
    }

    /// <summary>
    /// Both bonuses follow one rule: the first tap pays and the second pays nothing. The link
    /// counter still goes up on each visit, so it reads 2 after a single payment.
    /// </summary>
    [Fact]
    public void The_first_visit_of_a_promoted_game_pays_once_and_puts_out_its_dot()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var badge = game.Root.GameNotification.Entry(NotificationCategory.ReservationReward, 0);
        Assert.True(badge.on.Value);
        var gems = game.Gems;

        game.Root.UISystem.OpenUI<PopupReservation>(popup => popup.Init(Config.E_INHOUSE_RESERVATION.Yarnfall));
        var popup = game.WaitForScreen<PopupReservation>();
        game.TapWhenReady(popup.linkBtn);
        game.Wait(2);
        game.Tap(popup.linkBtn);
        game.Wait(2);

        Assert.Equal(gems + Define.Value("inhouse_bonus_gem"), game.Gems);
        Assert.Equal(2, game.Player.GetRecordValue(Config.RecordKeys.PlankfernLinkCount, 0));
        Assert.False(badge.on.Value);
        // The neighbouring entry must stay lit, which shows that the visit settles only the game
        // it was made for.
        Assert.True(game.Root.GameNotification.Entry(NotificationCategory.ReservationReward, 1).on.Value);
        Assert.Equal(Localize.Text("str_btn_pre_registration"), popup.LinkCaption);

        // Read afresh, so that the bonus for the link is not counted into the one for sharing.
        gems = game.Gems;
        game.Tap(popup.shareBtn);
        game.Wait(2);
        game.Tap(popup.shareBtn);
        game.Wait(2);
        Assert.Equal(gems + Define.Value("inhouse_invite_bonus_gem"), game.Gems);
        Assert.False(popup.shareReward.Active);
    }

    [Fact]
    public void The_support_mail_is_one_link_whatever_the_name_of_the_device()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var link = PopupOption.MailLink();

        Assert.StartsWith($"mailto:{PopupOption.SupportAddress}?subject=Question&body=", link);
        Assert.DoesNotContain(' ', link);
        Assert.Single(link.Split('&'), part => part.StartsWith("body=", StringComparison.Ordinal));
        // Percent-escaped text: %20 is a space and %3A a colon, so this part of the body reads
        // "Game Name : Purrloft".
        Assert.Contains("Game%20Name%20%3A%20Purrloft", link);
    }

    [Fact]
    public void The_help_page_goes_back_and_forward_between_its_questions_and_an_answer()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Tap(game.OpenOptions().faqBtn);
        var page = game.WaitForScreen<PageFAQ>();
        game.TapWhenReady(page.WebView.Questions.First());
        // An answer is the page's address with the question's index behind a #, counted from 0;
        // going back drops that ending. The expected help/en also means that the save must run in
        // English.
        Assert.EndsWith("#0", page.WebView.Address);

        game.Tap(page.btn_GoBack);
        Assert.Equal("help/en", page.WebView.Address);
        game.Tap(page.btn_Forward);
        Assert.EndsWith("#0", page.WebView.Address);
    }

    [Fact]
    public void Every_language_reads_a_help_page_of_its_own_with_every_question()
    {
        var english = HelpPages.Find(HelpPages.AddressFor(Config.Language.en));
        Assert.NotNull(english);

        foreach (var language in Enum.GetValues<Config.Language>().Where(language => language != Config.Language.en))
        {
            var page = HelpPages.Find(HelpPages.AddressFor(language));
            Assert.NotNull(page);
            // A language that was merely given the English page would pass the null check above,
            // but not this one.
            Assert.NotEqual(english.Title, page.Title);
            Assert.Equal(english.Entries.Length, page.Entries.Length);
        }
    }

    [Fact]
    public void The_free_gems_chip_on_invite_stays_within_the_pop_up_on_a_phone_and_no_dot_peeks_from_under_it()
    {
        // The screen size is set in the callback that prepares the game, so the pop-up is laid out
        // for the narrow screen from the beginning.
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Host.ScreenSize = new Vector2(540, 960));
        game.Unlock(Config.ContentsOpenType.invite);
        game.Root.GameNotification.UpdateNotification(NotificationCategory.Invite);
        Assert.True(game.Root.GameNotification.Entry(NotificationCategory.Invite).on.Value);
        var options = game.OpenOptions();
        game.Wait(1);

        var (chip, frame) = (options.freeGemObj.ScreenRect, options.FindAll<PopupFrame>().First().ScreenRect);
        Assert.True(options.freeGemObj.IsLive);
        Assert.True(chip.Right <= frame.Right, $"The chip ends at {chip.Right}, the pop-up at {frame.Right}.");
        // The chip stands for the button's dot, which would peek out from under it; once the gems are taken, the dot
        // shows for what else waits.
        Assert.DoesNotContain(options.recommendBtn.FindAll<RedDot>(), dot => dot.IsLive && dot.IsLit);

        // Taken today, and no friend invited yet.
        (game.Player.InviteData.Invitegemreceive, game.Player.InviteData.Invitegemtime) = (true, DateTime.MaxValue);
        // The invite data was written directly, so the badge is worked out again by hand before
        // the pop-up is closed and opened to show it.
        game.Root.GameNotification.UpdateNotification(NotificationCategory.Invite);
        options.Hide();
        game.Wait(1);
        options = game.OpenOptions();
        Assert.False(options.freeGemObj.IsLive);
        Assert.Contains(options.recommendBtn.FindAll<RedDot>(), dot => dot.IsLive && dot.IsLit);
    }
}
