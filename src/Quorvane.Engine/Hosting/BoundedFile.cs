namespace Quorvane.Engine.Hosting;

/// <summary>A file of lines that starts afresh when it is full, keeping the previous one beside it.</summary>
public sealed class BoundedFile(string path, int limitBytes = 512 * 1024)
{
    /// <summary>False when the disk refused the line; a log is never worth failing over.</summary>
    public bool TryAppend(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= limitBytes)
                file.MoveTo(path + ".old", overwrite: true);
            File.AppendAllText(path, line + Environment.NewLine);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
