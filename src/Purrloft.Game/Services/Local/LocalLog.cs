/*
 * Appends stamped lines to a named log under the host's data folder, moving a full file aside
 * first. Disk and access failures stop here, so callers need not handle them.
 */
using System.Globalization;

namespace Purrloft.Services.Local;

/// <summary>A text log in the data folder. It keeps the present file and the one before, so it stays small.</summary>
public sealed class LocalLog(string name)
{
    public const int MaxBytes = 256 * 1024;

    private bool failureReported;

    public static string PathOf(string dataFolder, string name) => Path.Combine(dataFolder, "logs", $"{name}.log");

    public void Write(string line)
    {
        var host = Runtime.Current.Host;
        var file = new FileInfo(PathOf(host.DataFolder, name));
        try
        {
            file.Directory?.Create();
            // The size is tested before the append, so a file may pass MaxBytes by its last line.
            // The move overwrites the earlier .old file.
            if (file is { Exists: true, Length: >= MaxBytes })
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);
            var stamp = host.DeviceTime.ToString("s", CultureInfo.InvariantCulture);
            // Line breaks become spaces so that one entry stays on one line.
            File.AppendAllText(file.FullName, $"{stamp}\t{line.ReplaceLineEndings(" ")}\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!failureReported)
                Log.Warning($"The {name} log cannot be written: {failure.Message}");
            // This is not cleared again, so each instance warns once at most.
            failureReported = true;
        }
    }
}
