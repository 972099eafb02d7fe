namespace Quorvane.Engine.Hosting;

/// <summary>A machine without a window, whose time moves only when it is told to.</summary>
public sealed class HeadlessHost(string dataFolder) : IHost
{
    public const double FrameSeconds = 1.0 / 60;

    public double Seconds { get; private set; }

    public DateTimeOffset DeviceTime { get; set; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public string DataFolder => dataFolder;

    public int Seed { get; init; } = 1;

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public DisplayInfo Display => new(new SKSizeI((int)ScreenSize.X, (int)ScreenSize.Y), 0, GraphicsInfo.Cpu);

    /// <summary>Only remembered: without a window there is nothing to stretch a frame over.</summary>
    public bool HalfResolution { get; set; }

    public string Locale { get; set; } = "en-US";

    public IAudioDevice? Audio { get; set; }

    public string Clipboard { get; set; } = "";

    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public void Advance(double seconds)
    {
        Seconds += seconds;
        DeviceTime += TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }
}
