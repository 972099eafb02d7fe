/*
 * Puts the save, its backup and a waiting import through kills, full disks, locked files and
 * damage, and checks which copy the player ends up with. Most tests place files on a disk in
 * memory, call Start, then read the gems to tell which file was loaded. Play moves time forward
 * for the delayed writes, while Save(true) writes at once. GemsAfterAKillAtEachStep repeats a
 * session with one more disk change allowed each time. Two tests near the end use the real disk
 * instead.
 */
using Purrloft.Player.Saving;
using Quorvane.Data;
using Quorvane.Engine.Hosting;

namespace Purrloft.Tests.Player.Saving;

/// <summary>Gems tell the saves apart: the backup has 1, the save 2, and whatever is newest 3.</summary>
public sealed class SaveSafetyTests : StoreTests
{
    private static readonly byte[] Junk = "not a save"u8.ToArray();

    [Fact]
    public void A_kill_at_any_step_of_a_write_leaves_the_old_save_or_the_new()
    {
        var outcomes = GemsAfterAKillAtEachStep(
            files: new() { [BackupFile] = WithGems(1), [SaveFile] = WithGems(2) },
            () =>
            {
                // The helper resets the files but not the preferences. Without this, a time noted
                // in an earlier round could keep the backup from being due, and its write would
                // escape the cuts.
                Prefs.Delete(Backup.backupTimeKey);
                var player = Start();
                player.Cash.Value = 3;
                player.Save(true);
                // Holds at each cut: the backup is the old one or the new one, and can be read
                // either way.
                Assert.Contains(Saved(BackupFile).Cash, (int[])[1, 3]);
            }
        );

        // Entry n is the result with n changes allowed, and the last entry is the uncut run, so
        // the session makes four changes. The new save counts from the second change on. A 1 would
        // mean that the save was lost and the backup had stepped in.
        Assert.Equal([2, 2, 3, 3, 3], outcomes);
    }

    [Fact]
    public void A_kill_at_any_step_of_a_recovery_or_an_import_loses_nothing()
    {
        var recovered = GemsAfterAKillAtEachStep(
            new() { [BackupFile] = WithGems(1), [SaveFile] = Junk },
            () => Start()
        );
        // The backup is the one good copy here, so it must survive until the recovered save is in
        // place.
        Assert.All(recovered, gems => Assert.Equal(1, gems));

        var imported = GemsAfterAKillAtEachStep(
            new() { [SaveFile] = WithGems(2), [ImportFile] = WithGems(3) },
            () => Start()
        );
        // Even with no change allowed the result is 3: the import stays on disk until its content
        // has been saved.
        Assert.All(imported, gems => Assert.Equal(3, gems));
    }

    [Fact]
    public void A_full_disk_harms_no_file_and_the_save_is_tried_again()
    {
        var player = Start(Records.Full());
        player.Save(true);
        var before = Disk.Files.ToDictionary();

        Disk.IsFull = true;
        player.Cash.Value = 3;
        Assert.False(player.Save(true));
        // Long enough for the delayed save to be tried again while the disk is still full.
        Play(player, seconds: 70);
        Assert.Equal(before, Disk.Files);

        // Loading with a failed save pending must keep the newer state in memory and not bring
        // back the older file.
        player.Load();
        Assert.Equal(3, player.Cash.Value);

        Disk.IsFull = false;
        // Retries come about every thirty seconds, so 31 are enough for one to follow once there
        // is room.
        Play(player, seconds: 31);
        Assert.Equal(3, Saved(SaveFile).Cash);
    }

    [Fact]
    public void Requests_are_folded_into_one_write_after_half_a_minute()
    {
        var player = Start(Records.Full());
        player.Save(true);
        var writes = Disk.Writes;

        // Thirty requests, one a second, fall within the delay and so cause no write yet.
        for (var second = 0; second < 30; second++)
        {
            player.Save(false);
            Play(player, seconds: 1);
        }
        Assert.Equal(writes, Disk.Writes);

        Play(player, seconds: 100);
        // One write serves all the requests, and the remaining time adds none because nothing new
        // was asked for.
        Assert.Equal(writes + 1, Disk.Writes);
    }

    [Fact]
    public void A_state_that_cannot_be_written_stays_pending_and_stops_the_backups()
    {
        var player = Start(Records.Full());
        // Without region 1 the writer throws. Save has to catch that, report it and return false,
        // and the error must be announced to the host beforehand.
        player.mainData.RegionDatas.Remove(1, out var first);
        Host.ExpectError(nameof(KeyNotFoundException));
        Assert.False(player.Save(true));

        player.mainData.RegionDatas.Add(1, first!);
        player.Cash.Value = 3;
        // No new request is made: the failed save is still pending and goes out by itself.
        Play(player, seconds: 32);

        // A save normally writes a missing backup as well, so finding the save alone shows that
        // the failure stopped the backups.
        Assert.Equal([SaveFile], Disk.Files.Keys);
        Assert.Equal(3, Saved(SaveFile).Cash);
    }

    /// <summary>
    /// Two hours are 7200 seconds, and 7199 is one short. An age of -1 is a time in the future, and
    /// null stores a text that is not a number; both count as doubtful.
    /// </summary>
    [Theory]
    [InlineData(7199, false)]
    [InlineData(7200, true)]
    [InlineData(-1, true)]
    [InlineData(null, true)]
    public void The_backup_is_refreshed_every_two_hours_or_when_its_time_is_in_doubt(int? age, bool refreshed)
    {
        (Disk.Files[BackupFile], Disk.Files[SaveFile]) = (WithGems(1), WithGems(2));
        Prefs.SetString(Backup.backupTimeKey, age is { } seconds ? $"{Host.Now.AddSeconds(-seconds).Ticks}" : "soon");
        var player = Start();

        player.Save(true);
        Assert.Equal(refreshed ? 2 : 1, Saved(BackupFile).Cash);

        // A missing backup is written whatever its noted time says, which the case of 7199 seconds
        // shows.
        Disk.Files.Remove(BackupFile);
        player.Save(true);
        Assert.Equal(2, Saved(BackupFile).Cash);
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_and_written_afresh_however_recent_its_time()
    {
        (Disk.Files[BackupFile], Disk.Files[SaveFile]) = (Junk, WithGems(2));
        // The time says that the backup is brand new, so its damage alone can cause the rewrite.
        Prefs.SetString(Backup.backupTimeKey, $"{Host.Now.Ticks}");
        var player = Start();

        player.Save(true);

        Assert.Equal(2, Saved(BackupFile).Cash);
        Assert.Equal(Junk, Disk.Files[BackupFile + ".damaged-1"]);
    }

    [Fact]
    public void A_missing_or_damaged_save_falls_back_to_the_backup_and_each_damaged_one_is_kept()
    {
        // No save exists yet, which covers the missing one; the loop then covers junk and an empty
        // file.
        Disk.Files[BackupFile] = WithGems(1);
        Assert.Equal(1, Start().Cash.Value);

        foreach (var damaged in (byte[][])[Junk, []])
        {
            Disk.Files[SaveFile] = damaged;
            Assert.Equal(1, Start().Cash.Value);
            // Recovery writes the save by itself, before any call to Save.
            Assert.Equal(1, Saved(SaveFile).Cash);
        }
        Assert.Equal(Junk, Disk.Files[SaveFile + ".damaged-1"]);
        // The number rises with each file set aside, so the second does not replace the first.
        Assert.Empty(Disk.Files[SaveFile + ".damaged-2"]);
    }

    [Fact]
    public void A_good_save_that_cannot_be_reached_is_never_overwritten()
    {
        (Disk.Files[BackupFile], Disk.Files[SaveFile]) = (WithGems(1), WithGems(2));
        // The file exists but cannot be opened, so nothing shows whether it is good.
        Disk.Locked.Add(SaveFile);

        var player = Start();
        Assert.False(player.Save(true));
        Assert.Equal(2, Saved(SaveFile).Cash);

        Disk.Locked.Clear();
        Assert.True(player.Save(true));
        // Once the file can be reached, it is moved aside before the new save takes its place, and
        // its 2 gems stay available.
        Assert.Equal(2, Saved(SaveFile + ".damaged-1").Cash);
    }

    [Fact]
    public void A_bad_import_changes_nothing_and_is_set_aside()
    {
        var player = Start(Records.Full());
        var bad = Records.Full();
        (bad.Cash, bad.Cardatas[0].Idx, bad.Tarot.Tarotregiondata[1].Tarotresettime) = (3, 5, -1);
        var gems = new List<int>();
        // Subscribing delivers the current value at once, so the list starts with one entry, and a
        // second would reveal a partial load.
        using var watching = player.Cash.Subscribe(gems.Add);

        player.WriteImport(SaveRecord.Encode(bad));
        player.Load();

        Assert.Equal([Records.Full().Cash], gems);
        // Car 5 would be noted as removed if the loader acted on the cars before it had checked
        // the whole record.
        Assert.False(Prefs.Has(Config.CarRemoveKeys));
        Assert.Equal([SaveFile, ImportFile + ".damaged-1"], Disk.Files.Keys.Order());
    }

    [Fact]
    public void An_import_that_could_not_be_saved_at_once_does_not_undo_later_play()
    {
        (Disk.Files[ImportFile], Disk.IsFull) = (WithGems(2), true);
        var player = Start();
        player.Cash.Value = 3;
        // The import is already loaded but still on disk. Reading it again would set the gems back
        // from 3 to 2.
        player.Load();
        Assert.Equal(2, Saved(ImportFile).Cash);

        Disk.IsFull = false;
        player.Save(true);

        // The successful save has to retire the import as well, or this start would load its 2
        // gems.
        Assert.Equal(3, Start().Cash.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_damaged_save_either_loads_and_saves_again_or_is_kept_while_the_backup_takes_over(int seed)
    {
        var (save, backup) = (WithGems(2), WithGems(1));
        var random = new Random(seed);
        var recoveries = 0;
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var damaged = Damage.To(save, random);
            Disk.Files.Clear();
            (Disk.Files[SaveFile], Disk.Files[BackupFile]) = (damaged, backup);

            var player = Start();

            if (Disk.Files.TryGetValue(SaveFile + ".damaged-1", out var kept))
            {
                recoveries++;
                // The very array must be kept, so the file was moved aside as it was and not
                // encoded anew.
                Assert.Same(damaged, kept);
                Assert.Equal(1, player.Cash.Value);
            }
            else
            {
                // A damaged record that passes the checks must also give a state that can be
                // written.
                Assert.True(player.Save(true));
            }
        }
        // Requires both branches to run: at least 500 recoveries, and at least one damaged save
        // that loads.
        Assert.InRange(recoveries, 500, 999);
    }

    [Fact]
    public void The_local_disk_reports_every_refusal_as_an_io_failure()
    {
        var folder = Runtime.Current.Host.DataFolder;
        var (disk, path) = (new LocalDisk(), Path.Combine(folder, "long"));
        disk.Write(path, Junk);

        Assert.Equal(Junk, disk.Read(path, Junk.Length));
        // The limit is inclusive: a file of exactly maxBytes is read, and one byte more is
        // refused.
        Assert.Throws<IOException>(() => disk.Read(path, Junk.Length - 1));
        // Opening a folder for writing raises UnauthorizedAccessException in .NET. Assert.Throws
        // accepts the exact type only, so the disk has to turn it into an IOException.
        Assert.Throws<IOException>(() => disk.Write(folder, Junk));
    }

    [Fact]
    public void A_save_moved_into_place_stays_there_once_its_folder_is_flushed()
    {
        var folder = Runtime.Current.Host.DataFolder;
        var (disk, draft, path) = (new LocalDisk(), Path.Combine(folder, "draft"), Path.Combine(folder, "moved"));
        disk.Write(draft, Junk);
        disk.Move(draft, path);

        Assert.Equal(Junk, disk.Read(path, Junk.Length));
        Assert.False(disk.Exists(draft));
        // Flush returns true on Linux and false elsewhere, and a missing folder gives false
        // without an exception.
        Assert.Equal(OperatingSystem.IsLinux(), FolderSync.Flush(folder));
        Assert.False(FolderSync.Flush(Path.Combine(folder, "no such folder")));
    }

    [Fact]
    public void A_save_decoded_ahead_as_the_game_starts_is_taken_only_for_its_own_bytes_and_junk_is_still_refused()
    {
        var (save, other) = (WithGems(2), WithGems(3));

        SaveRecord.DecodeAhead(save);
        // The spread copies the array, so the record decoded ahead is matched by content. Other
        // bytes must not receive it.
        Assert.Equal(3, SaveRecord.Decode([.. other]).Cash);
        Assert.Equal(2, SaveRecord.Decode([.. save]).Cash);
        // A second decode of the same bytes must work too, whether or not the first one used up
        // the prepared record.
        Assert.Equal(2, SaveRecord.Decode([.. save]).Cash);

        foreach (var damaged in (byte[][])[Junk, save[..(save.Length / 2)]])
        {
            // Damage must not throw here, but surface when the bytes are really decoded.
            SaveRecord.DecodeAhead(damaged);
            Assert.Throws<InvalidDataException>(() => SaveRecord.Decode([.. damaged]));
        }
    }

    private static byte[] WithGems(int gems)
    {
        var record = Records.Full();
        record.Cash = gems;
        return SaveRecord.Encode(record);
    }

    /// <summary>Runs a session cut at its first change to the disk, then at its second, and so on until it completes.</summary>
    private List<int> GemsAfterAKillAtEachStep(Dictionary<string, byte[]> files, Action session)
    {
        var gems = new List<int>();
        // The loop ends with the first session that was not cut, so the list has one entry more
        // than the session has disk changes.
        for (var (step, cut) = (0, true); cut; step++)
        {
            Disk.Files.Clear();
            foreach (var (name, bytes) in files)
                Disk.Files[name] = bytes;
            Disk.ChangesLeft = step;
            session();
            (cut, Disk.ChangesLeft) = (Disk.WasCut, int.MaxValue);
            // The limit has been lifted by now, so this start recovers undisturbed and shows what
            // the cut left behind.
            gems.Add(Start().Cash.Value);
        }
        return gems;
    }
}
