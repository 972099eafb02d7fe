using Purrloft.Core.Screens;

namespace Purrloft.Desktop.Launch;

/// <summary>Keeps a second copy of the game out of a data folder. The system lifts it when the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "running.lock";
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly FileStream file;

    /// <summary>Creates the folder if need be, and proves that it can be written.</summary>
    public DataFolderLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(
                Path.Combine(folder, FileName),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
            // The lock file may be left from a time when the folder still took new files.
            File.Create(Path.Combine(folder, FileName + ".probe"), 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (IOException failure)
            when (failure.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation)
        {
            throw new FolderRefusedException(
                $"another copy is already running on the data folder {folder}.",
                FolderTrouble.InUse,
                folder,
                failure
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new FolderRefusedException(
                $"cannot write to the data folder {folder}: {failure.Message}",
                FolderTrouble.Unwritable,
                folder,
                failure
            );
        }
    }

    public void Dispose() => file.Dispose();
}
