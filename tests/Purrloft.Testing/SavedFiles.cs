/*
 * Carries one game's data folder and clock into another: CopyOf reads the files into memory under
 * relative paths, and Restore writes them into a host's folder.
 */
namespace Purrloft.Testing;

/// <summary>A copy of a data folder, and the time at which the game was closed on it.</summary>
internal sealed record SavedFiles(IReadOnlyDictionary<string, byte[]> Contents, DateTimeOffset? ClosedAt)
{
    public static SavedFiles None { get; } = new(new Dictionary<string, byte[]>(), null);

    public static SavedFiles CopyOf(HeadlessHost host) =>
        new(
            Directory
                .EnumerateFiles(host.DataFolder, "*", SearchOption.AllDirectories)
                .ToDictionary(path => Path.GetRelativePath(host.DataFolder, path), File.ReadAllBytes),
            host.DeviceTime
        );

    public void Restore(HeadlessHost host)
    {
        // Without a closing time, as in None, the host's clock stays as it is.
        host.DeviceTime = ClosedAt ?? host.DeviceTime;
        foreach (var (name, bytes) in Contents)
        {
            var file = new FileInfo(Path.Combine(host.DataFolder, name));
            // A name may include a subfolder, which WriteAllBytes would not create.
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
    }
}
