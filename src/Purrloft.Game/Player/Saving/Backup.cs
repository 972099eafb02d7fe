using System.Globalization;

namespace Purrloft.Player.Saving;

/// <summary>When the backup is refreshed: seldom, so that a fault which spoils the save does not spoil both at once.</summary>
public static class Backup
{
    public const string TimeKey = "LAST_BACKUP_TIME";
    public const int PeriodSeconds = 7200;

    internal static void RefreshWhenDue(SaveFolder files, byte[] saved)
    {
        if (Runtime.Current.Log.ErrorCount > 0)
        {
            Log.Info("Error Log is Larger than 0");
            return;
        }

        var now = TimeSystem.GetCurTime().Ticks;
        if (files.Holds(files.BackupPath) && IsFresh(now))
            return;
        files.WriteBackup(saved);
        Prefs.SetString(TimeKey, now.ToString(CultureInfo.InvariantCulture));
    }

    private static bool IsFresh(long now) =>
        long.TryParse(Prefs.GetString(TimeKey), CultureInfo.InvariantCulture, out var last)
        && last <= now
        && last > now - PeriodSeconds * TimeSpan.TicksPerSecond;
}
