using Purrloft.Player.Saving;

namespace Purrloft.Tests.Player.Saving;

/// <summary>A disk in memory that can fill up, refuse a file, or stop dead in the middle of any change.</summary>
public sealed class MemoryDisk : ISaveDisk
{
    /// <summary>By file name.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Files that can be neither read, renamed nor deleted.</summary>
    public HashSet<string> Locked { get; } = [];

    public bool IsFull { get; set; }

    /// <summary>How many more changes succeed. The next is cut short, and none after it has any effect.</summary>
    public int ChangesLeft { get; set; } = int.MaxValue;

    public bool WasCut => ChangesLeft < 0;

    public int Writes { get; private set; }

    public bool Exists(string path) => Files.ContainsKey(Path.GetFileName(path));

    public byte[] Read(string path, int maxBytes) => Files[Unlocked(path)];

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (!WasCut)
            Files[Path.GetFileName(path)] = bytes[..(bytes.Length / 2)].ToArray();
        Change();
        if (IsFull)
            throw new IOException("No space left on device");
        Files[Path.GetFileName(path)] = bytes.ToArray();
        Writes++;
    }

    public void Move(string from, string to)
    {
        Change();
        Files[Path.GetFileName(to)] = Files[Unlocked(from)];
        Files.Remove(Path.GetFileName(from));
    }

    public void Delete(string path)
    {
        Change();
        Files.Remove(Unlocked(path));
    }

    private void Change()
    {
        if (--ChangesLeft < 0)
            throw new IOException("The process is gone");
    }

    private string Unlocked(string path) =>
        Path.GetFileName(path) is var name && !Locked.Contains(name) ? name : throw new IOException("Locked");
}
