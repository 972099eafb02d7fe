namespace Quorvane.Engine.Hosting;

/// <summary>What the engine needs of the machine it runs on.</summary>
public interface IHost
{
    /// <summary>Seconds since an arbitrary start. Never runs backwards, and runs on through the machine's sleep.</summary>
    double Seconds { get; }

    /// <summary>The machine's calendar clock, which its owner may set to anything.</summary>
    DateTimeOffset DeviceTime { get; }

    /// <summary>An existing folder that is this game's alone.</summary>
    string DataFolder { get; }

    int Seed { get; }

    /// <summary>The size of the surface in pixels.</summary>
    Vector2 ScreenSize { get; }

    DisplayInfo Display { get; }

    /// <summary>Draws with half the window's pixels each way, for a slow machine; <see cref="ScreenSize"/> follows.</summary>
    bool HalfResolution { get; set; }

    /// <summary>The user's language and country as a tag such as "ko-KR".</summary>
    string Locale { get; }

    /// <summary>None on a silent machine.</summary>
    IAudioDevice? Audio { get; }

    string Clipboard { get; set; }

    /// <summary>Ends the application once the current frame is over.</summary>
    void RequestQuit();
}
