namespace Purrloft.Desktop.Tests.Support;

/// <summary>An empty folder that is removed after the test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("purrloft-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
