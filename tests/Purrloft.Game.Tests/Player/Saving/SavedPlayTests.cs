/*
 * Plays whole sessions through TestGame to check what the player keeps, is credited and is told
 * when saving goes wrong. A session ends by Kill, which gives no chance to save, or by closing the
 * window, which does; StartAgain then loads what is on disk. Gems show which state came back, and
 * SecondsCredited shows the time counted as absence. Several tests write unreadable files or swap
 * in a disk that can fill up before looking for the popups.
 */
using Purrloft.Player.Saving;
using Purrloft.Player.Screens;

namespace Purrloft.Tests.Player.Saving;

public sealed class SavedPlayTests
{
    private static readonly TimeSpan Away = TimeSpan.FromMinutes(20);

    [Fact]
    public void A_kill_loses_at_most_half_a_minute_and_only_that_counts_as_time_away()
    {
        using var game = TestGame.Start();
        const int Played = 200;
        game.Player.Cash.Value = 0;
        for (var second = 0; second < Played; second++)
        {
            game.FastForward(1);
            // One gem for each second played, so the gems missing after the kill are the seconds
            // lost.
            game.Player.Cash.Value++;
        }

        game.Kill();
        game.StartAgain(Away);

        var lost = Played - game.Gems;
        // The save goes out every thirty seconds; one more allows for the step in which the kill
        // falls.
        Assert.InRange(lost, 0, 31);
        // Lost play counts as absence, so with 12 seconds lost the credit should be 1212, give or
        // take one.
        Assert.InRange(SecondsCredited(game) - Away.TotalSeconds, lost - 1, lost + 1);
    }

    [Fact]
    public void A_stopped_game_clock_does_not_hold_up_the_save()
    {
        using var game = TestGame.Start();
        // The delay before a save must run on real time, since a stopped game clock would
        // otherwise postpone it for ever.
        Time.Scale = 0;
        game.Player.Cash.Value = 77;
        game.Player.Save(false);

        game.Wait(31);
        game.Kill();
        game.StartAgain();

        Assert.Equal(77, game.Gems);
    }

    /// <summary>
    /// Covers a session killed at once, one killed after a delayed save could run, and one closed
    /// at once. Crediting the absence twice would give about 2400 seconds in place of 1200.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 40)]
    [InlineData(true, 0)]
    public void An_absence_is_credited_once_however_the_next_session_ends(bool closed, int played)
    {
        using var game = TestGame.Start();
        game.CloseWindowAndStartAgain(Away);

        game.FastForward(played);
        if (closed)
            game.CloseWindow();
        game.StartAgain();

        Assert.InRange(SecondsCredited(game) - Away.TotalSeconds, 0, 15);
    }

    [Fact]
    public void Closing_a_minimised_window_keeps_the_time_away_and_retries_a_failed_save()
    {
        var disk = new MemoryDisk();
        using var game = TestGame.Start(Saves.NewGame, game => game.Root.Outside.SaveDisk = disk);
        (game.Player.CeoData.CeoIdx, game.Player.Cash.Value) = (1, 77);
        disk.IsFull = true;
        // Pausing tries to save and fails, so the later close has to write the state and still
        // count the time from the pause.
        game.Pause();
        game.Host.Advance(Away.TotalSeconds);
        disk.IsFull = false;

        // No further absence is added, so the credited 20 minutes can only come from the time
        // spent minimised.
        game.CloseWindowAndStartAgain();

        Assert.Equal(77, game.Gems);
        Assert.InRange(SecondsCredited(game) - Away.TotalSeconds, 0, 2);
    }

    [Fact]
    public void With_nothing_readable_the_player_may_quit_and_is_asked_again_or_start_anew()
    {
        using var game = TestGame.Start();
        var save = game.Player.GetSaveFilePath();
        // The backup is spoilt along with the save, so there is nothing to recover from.
        string[] files = [save, save + ".savebackup"];
        Array.ForEach(files, file => File.WriteAllText(file, "hairball"));

        game.LaunchAgain();
        var question = Shown<PopupSaveUnreadable>(game);
        Assert.Equal(Config.Language.en, game.Player.Language);
        game.Wait(1);
        // Neither the back key nor a tap beside the buttons may answer the question, and the quit
        // button must still be there afterwards.
        game.Escape();
        game.TapAt(Vector2.One);
        game.TapWhenReady(question.QuitBtn);
        Assert.True(game.Host.QuitRequested);
        game.CloseWindow();
        // Quitting leaves both files as they were, so the next launch asks again.
        Assert.All(files, file => Assert.Equal("hairball", File.ReadAllText(file)));

        game.LaunchAgain();
        game.TapWhenReady(Shown<PopupSaveUnreadable>(game).NewGameBtn);
        game.WaitUntilLoaded();
        game.Player.Cash.Value = 77;
        game.CloseWindowAndStartAgain();
        Assert.Equal(77, game.Gems);
        // Starting anew sets both unreadable files aside before it writes its own.
        Assert.All(files, file => Assert.Equal("hairball", File.ReadAllText(file + ".damaged-1")));
    }

    [Fact]
    public void The_player_is_told_of_a_bad_import_and_of_a_restored_backup()
    {
        using var game = TestGame.Start();
        // The good save becomes the backup before it is overwritten, so there is something to
        // restore once the import has been refused.
        File.Copy(game.Player.GetSaveFilePath(), game.Player.GetSaveFilePath() + ".savebackup", overwrite: true);
        File.WriteAllText(game.Player.GetSaveFilePath(), "hairball");
        game.Player.WriteImport([1, 2, 3]);

        game.StartAgain();

        Dismiss(game, "str_save_import_desc");
        Dismiss(game, "str_save_restored_desc");
    }

    [Fact]
    public void The_player_is_told_once_that_saving_fails_however_often_it_does()
    {
        using var game = TestGame.Start();
        // A folder with the name of the draft makes each write fail, without a special disk.
        Directory.CreateDirectory(game.Player.GetSaveFilePath() + ".tmp");

        Dismiss(game, "str_save_failed_desc");
        // Long enough for further failed saves, none of which may open the message again.
        game.FastForward(70);

        Assert.True(game.Player.LastSaveFailed);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupMessage>());
    }

    [Fact]
    public void A_damaged_save_that_still_loads_plays_on_without_a_fault()
    {
        using var game = TestGame.Start(Saves.FullStage(2));
        var save = game.Player.GetSaveFilePath();
        game.CloseWindow();
        var (good, random, loaded) = (File.ReadAllBytes(save), new Random(7), 0);

        for (var attempt = 0; attempt < 200; attempt++)
        {
            // Files kept from earlier attempts would be mistaken for a refusal of this one.
            Array.ForEach(Directory.GetFiles(Path.GetDirectoryName(save)!, "*.damaged-*"), File.Delete);
            File.WriteAllBytes(save, Damage.To(good, random));
            File.WriteAllBytes(save + ".savebackup", good);

            game.StartAgain();
            // Playing on brings out faults that loading alone would not show.
            game.FastForward(20);
            game.CloseWindow();

            if (!File.Exists(save + ".damaged-1"))
                loaded++;
        }
        // At least 10 of the 200 damaged saves must load, or the play above would have tested
        // little.
        Assert.InRange(loaded, 10, 100);
    }

    [Fact]
    public void Leaving_while_the_save_fails_asks_first_and_goes_at_once_once_a_write_works()
    {
        var disk = new FillingDisk();
        using var game = TestGame.Start(arrange: game => game.Root.Outside.SaveDisk = disk);
        game.Player.Cash.Value = 77;
        disk.IsFull = true;

        // The window's close button: the game stays and asks, and the notice of the write is not shown besides.
        Assert.False(game.Runtime.AllowsClose());
        var question = Shown<PopupMessageTwoButton>(game);
        Assert.Equal("str_save_quit_anyway", question.YesBtn.Caption.Key);
        game.TapWhenReady(question.NoBtn);
        game.Wait(2);
        // Two seconds leave time for a late notice of the failed write, and none may appear.
        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());

        // Sent away by the back key, the question counts as staying too: the next close asks again.
        Assert.False(game.Runtime.AllowsClose());
        game.Wait(1);
        game.Escape();
        game.Wait(1);
        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());
        Assert.False(game.Runtime.AllowsClose());
        game.TapWhenReady(Shown<PopupMessageTwoButton>(game).NoBtn);
        game.Wait(2);

        disk.IsFull = false;
        Assert.True(game.Runtime.AllowsClose());
        // The kill follows at once, so the 77 gems can only come from the write made while the
        // close was being allowed.
        game.Kill();
        game.StartAgain();
        Assert.Equal(77, game.Gems);

        // The back key's quit asks the same, and a second close of the window leaves as the player insists.
        disk.IsFull = true;
        game.Player.Cash.Value = 78;
        game.Escape();
        game.TapWhenReady(Shown<PopupMessage>(game).YesBtn);
        game.Wait(1.5);
        // Agreeing to quit is not enough while the save fails; the second question has to be
        // answered first.
        Assert.False(game.Host.QuitRequested);
        Assert.True(game.Root.UISystem.IsOpenUI<PopupMessageTwoButton>());
        // The question is still open, so this close counts as the answer to leave.
        Assert.True(game.Runtime.AllowsClose());
        game.TapWhenReady(game.Root.UISystem.GetUI<PopupMessageTwoButton>()!.YesBtn);
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void A_save_that_names_a_ceo_the_game_lacks_plays_on_with_the_first_one()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Player.CeoData.CeoIdx = 9_764_865;
        // Two hours away give the start an absence to work out with the unknown index still in the
        // save.
        game.CloseWindowAndStartAgain(away: TimeSpan.FromHours(2));
        game.Wait(5);

        Assert.Equal(1, game.Player.CeoData.CeoIdx);
    }

    private static T Shown<T>(TestGame game)
        where T : UIBase
    {
        game.WaitUntil(() => game.Root.UISystem.IsOpenUI<T>());
        return game.Root.UISystem.GetUI<T>()!;
    }

    /// <summary>
    /// Compares with the localized text and not the key, so it holds in any language. Closing the
    /// popup lets the next message open.
    /// </summary>
    private static void Dismiss(TestGame game, string textKey)
    {
        var message = Shown<PopupMessage>(game);
        game.Wait(1);
        Assert.Contains(message.FindAll<Label>(), label => label.Text == Localize.Text(textKey));
        game.Tap(message.YesBtn);
    }

    private static int SecondsCredited(TestGame game) => game.Player.CurMode.OfflineData.TotalOfflineTime;

    /// <summary>The machine's disk, which can fill up.</summary>
    private sealed class FillingDisk : ISaveDisk
    {
        private readonly LocalDisk disk = new();

        public bool IsFull { get; set; }

        public bool Exists(string path) => disk.Exists(path);

        public byte[] Read(string path, int maxBytes) => disk.Read(path, maxBytes);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            // Thrown before the real disk is touched, so the old file stays whole. Moves and
            // deletes still work, as they need no new space.
            if (IsFull)
                throw new IOException("No space left on device");
            disk.Write(path, bytes);
        }

        public void Move(string from, string to) => disk.Move(from, to);

        public void Delete(string path) => disk.Delete(path);
    }
}
