using System.Globalization;

namespace Purrloft.Player.Saving;

/// <summary>When the backup is refreshed: seldom, so that a fault which spoils the save does not spoil both at once.</summary>
public static class Backup
{
    public const string backupTimeKey = "LAST_BACKUP_TIME";

    /// <summary>In seconds of the game clock.</summary>
    private const int backupPeriod = 7200;

    internal static void RefreshWhenDue(SaveFolder files, ReadOnlySpan<byte> saved)
    {
        // Thrown exceptions count as errors too: a run that has thrown may hold a spoilt state.
        if (Runtime.Current.Log.ErrorCount > 0)
        {
            Log.Info("Error Log is Larger than 0");
            return;
        }

        var now = TimeSystem.GetCurTime().Ticks;
        // A missing or unreadable backup, or a last time that is unreadable or ahead of the clock, would otherwise wait
        // forever.
        if (files.Holds(files.BackupPath) && IsFresh(now) && files.BackupReads())
            return;
        files.WriteBackup(saved);
        Prefs.SetString(backupTimeKey, now.ToString(CultureInfo.InvariantCulture));
    }

    private static bool IsFresh(long now) =>
        long.TryParse(Prefs.GetString(backupTimeKey), CultureInfo.InvariantCulture, out var last)
        && last <= now
        && last > now - backupPeriod * TimeSpan.TicksPerSecond;
}
