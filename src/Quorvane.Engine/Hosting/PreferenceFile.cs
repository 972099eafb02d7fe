/*
 * Keeps the preferences in a dictionary that is filled from disk once, at construction, and
 * answers every later read. A set that changes a value rewrites the whole file. Reading and
 * writing both pass through OnDisk, which logs I/O and access failures.
 */
namespace Quorvane.Engine.Hosting;

/// <summary>Preferences as escaped key=value lines. Losing them is harmless, so disk trouble is only a warning.</summary>
internal sealed class PreferenceFile
{
    private readonly string path = Path.Combine(Runtime.Current.Host.DataFolder, "preferences.txt");
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);

    public PreferenceFile() => OnDisk(Read);

    public string? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (value == this[key])
                return;
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
            // The dictionary already holds the change, so it lasts for this run even if the write
            // fails.
            OnDisk(Write);
        }
    }

    private static void OnDisk(Action access)
    {
        try
        {
            access();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences file is out of reach: {failure.Message}");
        }
    }

    private void Read()
    {
        foreach (var line in File.Exists(path) ? File.ReadLines(path) : [])
        {
            // Escaping turns "a=b" into "a%3Db", so a written line splits in exactly two; other
            // lines are skipped.
            if (line.Split('=') is [var key, var value])
                values[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
        }
    }

    private void Write()
    {
        // A write that fails partway spoils only this draft, not the existing file.
        var draft = path + ".tmp";
        File.WriteAllLines(
            draft,
            values.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}")
        );
        File.Move(draft, path, overwrite: true);
        FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
    }
}
