/*
 * Tests signing in and out, and uploading, downloading and deleting the cloud copy of a save,
 * partly through the popups and partly by direct calls. The services sit behind game.Root.Outside,
 * where a test can swap in ones that fail or stay silent, or a disk that is full. A copy is stored
 * under the player's id in USERDATA, and a successful download leaves its bytes in
 * Master.dat.backup in the data folder. Direct calls answer through callbacks, so their answers
 * are collected in a list and compared once game time has passed, which also shows a missing or
 * repeated answer.
 */
using Purrloft.Services;
using Purrloft.Services.Local.Screens;
using Purrloft.Services.Screens;
using Purrloft.Tests.Player.Saving;

namespace Purrloft.Tests.Services;

public sealed class CloudSaveTests
{
    [Fact]
    public void A_download_brings_the_spent_gems_back_however_its_message_is_closed()
    {
        using var game = TestGame.Start();
        game.Player.SetReward(Config.CurrencyID.Cash, 500);
        var popup = game.SignIn();
        // Nothing has been uploaded yet, so the first attempt must report that there is no data.
        game.Tap(popup.LoadBtn);
        game.ReadMessage("str_data_no_data");
        game.Tap(popup.SaveBtn);
        game.ReadMessage("str_data_save_complete");
        // The game now holds 100 gems while the copy still holds 500, so the two can be told apart
        // after loading.
        game.Player.SetReward(Config.CurrencyID.Cash, -400);

        game.Tap(popup.LoadBtn);
        // Answering No must leave everything as it was and free the load button, so that the
        // second attempt can go through.
        game.TapWhenReady(game.ServicePopup<PopupMessageTwoButton>().NoBtn);
        game.TapWhenReady(popup.LoadBtn);
        game.AnswerYes();
        game.ReadMessage("str_data_load_complete");
        game.WaitUntilLoaded();

        Assert.Equal(500, game.Gems);
        // Load was tapped three times, but only the attempt that went through may be logged.
        Assert.Single(game.Events("m_setting_load"));
        // One more gem and a restart show that play goes on from the loaded save: 501 would be 500
        // again if the copy were imported a second time.
        game.Player.SetReward(Config.CurrencyID.Cash, 1);
        game.CloseWindowAndStartAgain();
        Assert.Equal(501, game.Gems);
    }

    /// <summary>
    /// An upload depends on a read as well as a write, so trouble with either one, an error or no
    /// answer at all, has to end in the same message.
    /// </summary>
    [Theory]
    [InlineData(Manner.Fails, Manner.Works)]
    [InlineData(Manner.Silent, Manner.Works)]
    [InlineData(Manner.Works, Manner.Fails)]
    [InlineData(Manner.Works, Manner.Silent)]
    public void A_failed_upload_is_reported_and_can_be_tried_again(Manner reads, Manner writes)
    {
        using var game = TestGame.Start();
        var real = game.Root.Outside.Documents;
        game.Root.Outside.Documents = new FlakyDocuments(real) { Reads = reads, Writes = writes };
        var popup = game.SignIn();

        game.Tap(popup.SaveBtn);
        game.ReadMessage("str_desc_cdn_error");

        // With the working store back, the same open popup must be able to upload, so the failure
        // may not leave it blocked.
        game.Root.Outside.Documents = real;
        game.Tap(popup.SaveBtn);
        game.ReadMessage("str_data_save_complete");
    }

    [Fact]
    public void Nothing_is_uploaded_after_a_failed_save()
    {
        var disk = new MemoryDisk();
        using var game = TestGame.Start(Saves.NewGame, g => g.Root.Outside.SaveDisk = disk);
        var cloud = game.Root.PluginSystem.DataProp;
        game.Root.PluginSystem.LoginProp.Login(LoginPlatformType.AndroidAccount, _ => { });
        game.ServicePopup<PopupChooseProfile>().ProfileBtns[0].Click();
        game.Wait(0.5);
        // The disk fills up only after the sign-in has settled, so the failure falls on the save
        // that the upload makes.
        disk.IsFull = true;

        List<object?> answers = [];
        cloud.UpLoadData(uploaded => answers.Add(uploaded));
        cloud.GetSaveDate(date => answers.Add(date));
        game.Wait(0.5);

        // The upload answers false, and the date answers 0, which means that no copy exists; a
        // failed request for the date would give null instead.
        Assert.Equal([false, 0L], answers);
    }

    /// <summary>
    /// The three cases fail at different steps: one is not JSON, one holds valid Base64 that is no
    /// save, and one holds text that is not Base64.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"saveDate":1,"binary_str":"AAAA"}""")]
    [InlineData("""{"saveDate":1,"binary_str":"!"}""")]
    public void A_damaged_copy_is_never_imported(string document)
    {
        using var game = TestGame.Start();
        game.SignIn();
        game.Root.Outside.Documents.Set("USERDATA/mochi", document, _ => { });

        List<QvCloudDataProp.Download> answers = [];
        game.Root.PluginSystem.DataProp.DownLoadData(answers.Add);
        game.FastForward(12);

        Assert.Equal([QvCloudDataProp.Download.Failed], answers);
        // A refused copy must not leave an import file behind for the game to find.
        Assert.False(File.Exists(Path.Combine(game.Host.DataFolder, "Master.dat.backup")));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_copy_is_taken_from_its_text_when_there_is_one_and_else_from_its_bytes(bool inText, bool inBytes)
    {
        using var game = TestGame.Start();
        game.SignIn();
        // Saving first makes SavedBytes hold the current game, which is then compared with the
        // import.
        Assert.True(game.Player.Save(true));
        var save = Convert.ToBase64String(game.Player.SavedBytes);
        var junk = Convert.ToBase64String([1, 2, 3]);
        // The bytes are junk when the text holds the save, so reading the wrong field could not
        // produce a matching import.
        var document =
            $$"""{"saveDate":1,"binary":"{{(inBytes ? save : junk)}}","binary_str":"{{(inText ? save : "")}}"}""";
        game.Root.Outside.Documents.Set("USERDATA/mochi", document, _ => { });

        List<QvCloudDataProp.Download> answers = [];
        game.Root.PluginSystem.DataProp.DownLoadData(answers.Add);
        game.Wait(0.5);

        Assert.Equal([QvCloudDataProp.Download.Done], answers);
        var import = File.ReadAllBytes(Path.Combine(game.Host.DataFolder, "Master.dat.backup"));
        Assert.Equal(save, Convert.ToBase64String(import));
    }

    [Fact]
    public void An_automatic_upload_reports_its_failure_and_asks_before_replacing_a_copy()
    {
        using var game = TestGame.Start();
        // The store is kept in a variable because its manner of writing changes halfway through
        // the test.
        var documents = new FlakyDocuments(game.Root.Outside.Documents) { Writes = Manner.Fails };
        game.Root.Outside.Documents = documents;
        SignInWithAutoSave();
        game.ReadMessage("str_desc_cdn_error");

        documents.Writes = Manner.Works;
        // No copy exists after the failed upload, so this one goes through without a question. It
        // leaves a copy behind, which is why the third sign-in has to ask.
        SignInWithAutoSave();
        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());

        SignInWithAutoSave();
        Assert.True(game.Root.UISystem.IsOpenUI<PopupMessageTwoButton>());

        // Signs out first, because the sign-in button is needed again, and turns automatic saving
        // on before signing in, because the sign-in is what sets off the upload.
        void SignInWithAutoSave()
        {
            game.Root.PluginSystem.LoginProp.Logout();
            var popup = game.OpenServicePopup<PopupDataSave>();
            popup.SetAutoSave(true);
            game.Tap(popup.AndroidLoginBtn);
            game.Tap(game.ServicePopup<PopupChooseProfile>().ProfileBtns[0]);
            game.Wait(0.5);
        }
    }

    [Fact]
    public void Deleting_the_copy_says_when_it_failed_and_signs_out_once_the_copy_is_gone()
    {
        using var game = TestGame.Start();
        var popup = game.SignIn();
        game.Tap(popup.SaveBtn);
        game.ReadMessage("str_data_save_complete");
        var real = game.Root.Outside.Documents;
        // Deleting counts as a write here, so the failing store stops it.
        game.Root.Outside.Documents = new FlakyDocuments(real) { Writes = Manner.Fails };

        game.Tap(popup.DelBtn);
        game.AnswerYes();
        game.ReadMessage("str_desc_cdn_error");
        // The player stays signed in while the copy still exists, so that the deletion can be
        // tried again.
        Assert.NotNull(game.Root.PluginSystem.LoginProp.fUser);

        game.Root.Outside.Documents = real;
        game.TapWhenReady(popup.DelBtn);
        game.AnswerYes();
        game.ReadMessage("str_account_delete_end_desc");
        Assert.Null(game.Root.PluginSystem.LoginProp.fUser);
        Assert.True(game.CanTap(popup.AndroidLoginBtn));
        List<DocumentRead> reads = [];
        // Asks the store itself, not the game: the read must succeed and bring no document.
        real.Get("USERDATA/mochi", reads.Add);
        game.WaitFrames(2);
        Assert.Equal([new DocumentRead(true)], reads);
    }

    [Fact]
    public void A_sign_in_lasts_across_restarts_until_the_player_signs_out()
    {
        using var game = TestGame.Start();
        game.SignIn(profile: 1);
        game.CloseWindowAndStartAgain();
        var login = game.Root.PluginSystem.LoginProp;
        Assert.Equal("biscuit", login.fUser?.Id);
        Assert.Equal(1, game.Player.GetRecordValue(Config.RecordKeys.HasLogined));

        var secrets = Path.Combine(game.Host.DataFolder, "services", "secrets");
        var tokenFile = Assert.Single(Directory.GetFiles(secrets));
        // Windows has no Unix file modes and the call throws there. Elsewhere only the owner may
        // read and write the token's file.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(tokenFile));
        Assert.DoesNotContain(game.LogLines, line => line.ToString().Contains(login.GetToken()));

        game.Tap(game.OpenServicePopup<PopupDataSave>().LogOutBtn);
        // A restart after signing out shows that nothing kept on disk signs the player in again.
        game.CloseWindowAndStartAgain();
        Assert.Null(game.Root.PluginSystem.LoginProp.fUser);
        Assert.Empty(Directory.GetFiles(secrets));
    }

    [Fact]
    public void A_cancelled_or_unanswered_sign_in_gives_the_button_back()
    {
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Auth = new SilentService());
        var popup = game.OpenServicePopup<PopupDataSave>();
        game.Tap(popup.AndroidLoginBtn);
        game.ServicePopup<PopupChooseProfile>();
        // Leaving the chooser is the cancelled case, and the button must come back for the second
        // attempt. There a profile is picked but the service never answers, so 12 seconds are run
        // through to let the attempt give up.
        game.Escape();

        game.TapWhenReady(popup.AndroidLoginBtn);
        game.TapWhenReady(game.ServicePopup<PopupChooseProfile>().ProfileBtns[0]);
        game.FastForward(12);

        Assert.True(game.CanTap(popup.AndroidLoginBtn));
    }

    [Fact]
    public void Every_cloud_call_answers_once_with_a_failure_while_nobody_is_signed_in()
    {
        using var game = TestGame.Start();
        var cloud = game.Root.PluginSystem.DataProp;
        List<string> answers = [];

        cloud.UpLoadData(ok => answers.Add($"upload {ok}"));
        // A null date stands for failure and is written out as such, to keep it apart from 0.
        cloud.GetSaveDate(ticks => answers.Add($"date {ticks?.ToString() ?? "failed"}"));
        cloud.DownLoadData(result => answers.Add($"download {result}"));
        cloud.DeleteData(ok => answers.Add($"delete {ok}"));
        cloud.GetCustomTableData(1, rows => answers.Add($"table {rows?.Count.ToString() ?? "failed"}"));
        // Fifteen seconds leave room for late answers, so a call that answered twice would
        // lengthen the list. The order must also match that of the calls.
        game.FastForward(15);

        Assert.Equal(["upload False", "date failed", "download Failed", "delete False", "table failed"], answers);
        Assert.False(File.Exists(Path.Combine(game.Host.DataFolder, "Master.dat.backup")));
    }

    [Fact]
    public void The_local_services_refuse_strange_paths_and_other_players_ids()
    {
        using var game = TestGame.Start();
        game.SignIn();

        List<bool> answers = [];
        // The dots would lead out of the store's own folder, so the path must be refused although
        // the player is signed in.
        game.Root.Outside.Documents.Set("USERDATA/../../../Master", "{}", answers.Add);
        // The sign-up names another id than the one signed in, and it must come back as a failure.
        game.Root.Outside.Backend.Send(BackendCall.CustomSignUp, reply => answers.Add(reply.IsSuccess), "pepper");
        game.WaitFrames(2);

        Assert.Equal([false, false], answers);
    }
}
