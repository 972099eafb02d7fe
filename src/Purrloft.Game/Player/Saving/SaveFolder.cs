using Quorvane.Data;

namespace Purrloft.Player.Saving;

/// <summary>
/// The save, its backup and the import file. Whichever step a kill or a failing disk interrupts, each of them is either
/// its old self or its new self, and a file that could not be loaded is renamed, never overwritten.
/// </summary>
public sealed class SaveFolder(ISaveDisk disk, string folder)
{
    private const string dataFileName = "Master.dat";
    private const string backupFormat = "savebackup";
    private const string importFormat = "backup";

    /// <summary>Files that failed to load and still lie under their own name.</summary>
    private readonly List<string> rejected = [];

    /// <summary>The running game came from the import file, which would replace it again at the next start.</summary>
    private bool importIsSpent;

    /// <summary>Whether the backup on disk decodes; unknown until asked, which is once a run.</summary>
    private bool? backupReads;

    public string SavePath { get; } = Path.Combine(folder, dataFileName);
    public string BackupPath => GetBackUpSaveFilePath(backupFormat);
    public string ImportPath => GetBackUpSaveFilePath(importFormat);

    public bool HasImport => !importIsSpent && Holds(ImportPath);

    public bool Holds(string path) => disk.Exists(path) && !rejected.Contains(path);

    /// <summary>
    /// Reads and decodes the save of a folder on another thread, while the game starts. The start reads the file again
    /// and takes the record only for the very same bytes; a file that does not read is read again, and told of, then.
    /// </summary>
    public static void ReadAhead(string folder) =>
        Task.Run(() =>
        {
            try
            {
                var path = Path.Combine(folder, dataFileName);
                if (File.Exists(path))
                    SaveRecord.DecodeAhead(new LocalDisk().Read(path, SaveRecord.MaxBytes));
            }
            catch (IOException)
            {
                // The start reads the file itself, and tells what went wrong.
            }
        });

    public byte[] Read(string path) => disk.Read(path, SaveRecord.MaxBytes);

    /// <summary>
    /// The language that the folder's save, else its backup, was played in; null where neither reads. It only reads, for
    /// a start that may not write there.
    /// </summary>
    public static Config.Language? SavedLanguage(string folder)
    {
        var files = new SaveFolder(new LocalDisk(), folder);
        return LanguageIn(files, files.SavePath) ?? LanguageIn(files, files.BackupPath);
    }

    private static Config.Language? LanguageIn(SaveFolder files, string path)
    {
        try
        {
            var language = files.Holds(path) ? SaveRecord.Decode(files.Read(path)).Optiondata?.Language : null;
            return Enum.GetNames<Config.Language>().Contains(language) ? Enum.Parse<Config.Language>(language!) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Marks a file to be moved out of the way, which happens before anything more is written.</summary>
    public void Reject(string path) => rejected.Add(path);

    /// <summary>Marks the import file to be deleted once a save holds what it brought.</summary>
    public void SpendImport() => importIsSpent = true;

    public void WriteSave(ReadOnlySpan<byte> bytes)
    {
        Replace(SavePath, bytes);
        if (!importIsSpent)
            return;
        disk.Delete(ImportPath);
        importIsSpent = false;
    }

    public void WriteBackup(ReadOnlySpan<byte> bytes)
    {
        Replace(BackupPath, bytes);
        backupReads = true;
    }

    /// <summary>
    /// Whether the backup decodes, read once a run: a backup spoilt on disk would otherwise be trusted until its time
    /// is up. One that does not decode is rejected.
    /// </summary>
    public bool BackupReads()
    {
        if (backupReads is { } known)
            return known;
        try
        {
            SaveRecord.Decode(Read(BackupPath));
            backupReads = true;
        }
        catch (Exception failure)
        {
            // Whatever the bytes made go wrong, the backup is written afresh.
            Log.Warning($"Cannot read the backup {BackupPath}: {failure.Message}");
            Reject(BackupPath);
            backupReads = false;
        }
        return backupReads.Value;
    }

    public void WriteImport(ReadOnlySpan<byte> bytes)
    {
        Replace(ImportPath, bytes);
        importIsSpent = false;
    }

    /// <summary>Renames each rejected file to its own name plus ".damaged-" and the first number that is free.</summary>
    public void SetRejectedAside()
    {
        while (rejected is [var path, ..])
        {
            var number = 1;
            while (disk.Exists(AsidePath(path, number)))
                number++;
            if (disk.Exists(path))
                disk.Move(path, AsidePath(path, number));
            rejected.RemoveAt(0);
        }
    }

    private static string AsidePath(string path, int number) => $"{path}.damaged-{number}";

    private string GetBackUpSaveFilePath(string extension) => $"{SavePath}.{extension}";

    private void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        SetRejectedAside();
        var draft = GetBackUpSaveFilePath("tmp");
        try
        {
            disk.Write(draft, bytes);
            disk.Move(draft, path);
        }
        catch (IOException)
        {
            // On a full disk the fragment would hold on to the last free space.
            disk.Delete(draft);
            throw;
        }
    }
}
