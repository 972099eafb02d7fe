namespace Quorvane.Engine.Assets;

/// <summary>The read-only content that ships with the game: beside the executable, or above it in a checkout.</summary>
public static class ContentFolder
{
    private const string FolderName = "content";

    private static readonly Lazy<string> Location = new(Locate);

    public static string Root => Location.Value;

    public static string PathOf(params ReadOnlySpan<string> parts) => Path.Combine([Root, .. parts]);

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No '{FolderName}' folder at or above {AppContext.BaseDirectory}.");
    }
}
