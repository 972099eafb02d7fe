/*
 * Carries out the file operations of SaveFolder and turns the system's refusals into IOException,
 * the failure that ISaveDisk promises. Read, Move and Delete run inside Attempt, while Write has a
 * try block of its own. SaveFolder replaces a file by a Write to a draft and then a Move, and each
 * flushes before it returns.
 */
using Quorvane.Engine.Hosting;

namespace Purrloft.Player.Saving;

/// <summary>The machine's own file system.</summary>
public sealed class LocalDisk : ISaveDisk
{
    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path, int maxBytes)
    {
        var bytes = Array.Empty<byte>();
        Attempt(() =>
        {
            using var file = File.OpenRead(path);
            // Checked before the array is allocated, so an oversized file costs no memory.
            if (file.Length > maxBytes)
                throw new IOException($"{path} is too long to be a save: {file.Length} bytes.");
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        });
        return bytes;
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Attempt cannot serve here, because a lambda may not capture a span.
        try
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        catch (Exception refusal) when (IsRefusal(refusal))
        {
            throw new IOException(refusal.Message, refusal);
        }
    }

    public void Move(string from, string to) =>
        Attempt(() =>
        {
            File.Move(from, to, overwrite: true);
            // GetFullPath comes first because a bare file name has an empty directory name.
            FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(to)) ?? ".");
        });

    public void Delete(string path) => Attempt(() => File.Delete(path));

    /// <summary>To the game a refused permission, or a size quota, is one more way for the disk to fail.</summary>
    private static void Attempt(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception refusal) when (IsRefusal(refusal))
        {
            throw new IOException(refusal.Message, refusal);
        }
    }

    private static bool IsRefusal(Exception failure) =>
        failure is UnauthorizedAccessException or ArgumentOutOfRangeException;
}
