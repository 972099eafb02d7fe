namespace Quorvane.Engine.Tests;

/// <summary>A headless engine in a temporary folder. Disposing it fails the test for any error not taken.</summary>
public sealed class TestEngine : IDisposable
{
    private readonly List<string> errors = [];

    public TestEngine(params ISpriteSource[] sprites)
    {
        Host = new HeadlessHost(Directory.CreateTempSubdirectory("quorvane-").FullName);
        Runtime = new Runtime(Host, new SpriteLibrary(sprites));
        Runtime.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        };
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime { get; }

    public SceneObject Root => Runtime.Scenes.Persistent;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Advance(HeadlessHost.FrameSeconds);
            Runtime.Step();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds / HeadlessHost.FrameSeconds));

    /// <summary>The colour drawn at a screen point, counted from the bottom left.</summary>
    public SKColor PixelAt(Vector2 point)
    {
        using var image = Runtime.Renderer.Screenshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor((int)point.X, image.Height - 1 - (int)point.Y);
    }

    public string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(Host.DataFolder, recursive: true);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    /// <summary>Fails unless the frame last drawn on <paramref name="kept"/> is, to the pixel, the screen drawn whole.</summary>
    public void AssertKeptAsWhole(SKSurface kept, string when)
    {
        using var drawn = kept.Snapshot();
        using var whole = Runtime.Renderer.Screenshot();
        using var left = drawn.PeekPixels();
        using var right = whole.PeekPixels();
        var a = left.GetPixelSpan<uint>();
        var b = right.GetPixelSpan<uint>();
        var differing = 0;
        for (var i = 0; i < a.Length; i++)
            differing += a[i] == b[i] ? 0 : 1;
        Assert.True(differing == 0, $"With {when}, {differing} pixels differ.");
    }
}
