namespace Purrloft.Services.Local;

/// <summary>A text file in which a local service keeps its state, below "services" in the data folder.</summary>
/// <param name="name">Without the extension. Segments of letters, digits, "-" and "_" only: an id cannot leave the folder.</param>
internal sealed class LocalFile(string name)
{
    private const int MaxSegmentLength = 128;

    private string FullPath =>
        name.Split('/').All(IsPlain)
            ? Path.Combine(Runtime.Current.Host.DataFolder, "services", name + ".json")
            : throw new IOException("The name is not allowed.");

    /// <summary>Whether a text may be used as one segment of a name.</summary>
    public static bool IsPlain(string id) =>
        id.Length is > 0 and <= MaxSegmentLength && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    public DocumentRead Read()
    {
        string? text = null;
        return new DocumentRead(Try(() => text = File.Exists(FullPath) ? File.ReadAllText(FullPath) : null), text);
    }

    /// <summary>Null when the file is absent, unreadable or malformed.</summary>
    public T? Read<T>()
        where T : class => Read().Json is { } text ? Json.Read<T>(text, name) : null;

    public bool Save<T>(T state) => Write(Json.Write(state));

    /// <summary>Replaces the file whole or not at all. Only its owner can read it.</summary>
    public bool Write(string text) =>
        Try(() =>
        {
            var draft = new FileInfo(FullPath + ".tmp");
            draft.Directory?.Create();
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = draft.Open(options))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft.FullName, FullPath, overwrite: true);
        });

    public bool Delete() =>
        Try(() =>
        {
            if (File.Exists(FullPath))
                File.Delete(FullPath);
        });

    private bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The service file {name} cannot be used: {failure.Message}");
            return false;
        }
    }
}
