/*
 * Gives the engine its view of the machine. Seconds, DeviceTime and ScreenSize are copies that
 * Sample takes, so they hold still for the whole of a frame, while Display, HalfResolution and
 * Clipboard go straight to the window or SDL. GameLoop compares the clock with Seconds before it
 * calls Sample, which is how it notices a sleep. QuitRequested is only ever set, and the loop
 * reads it between frames.
 */
using Purrloft.Desktop.Timing;
using Purrloft.Desktop.Windowing;
using Quorvane.Engine.Audio;

namespace Purrloft.Desktop;

/// <summary>A real machine with a window. Its clocks and its size move only between frames, at <see cref="Sample"/>.</summary>
public sealed class DesktopHost : IHost
{
    private const string UsualLocale = "en-US";

    private readonly GameWindow window;

    public DesktopHost(GameWindow window, string dataFolder, IAudioDevice? audio)
    {
        this.window = window;
        DataFolder = dataFolder;
        Audio = audio;
        // Without this first sample Seconds would be 0, and the loop's first step would take the
        // machine's whole uptime for a sleep.
        Sample(BootClock.Seconds);
    }

    public double Seconds { get; private set; }

    public DateTimeOffset DeviceTime { get; private set; }

    public string DataFolder { get; }

    public int Seed { get; } = Random.Shared.Next();

    public Vector2 ScreenSize { get; private set; }

    public DisplayInfo Display => window.Display;

    public bool HalfResolution
    {
        get => window.HalfResolution;
        set => window.HalfResolution = value;
    }

    public IAudioDevice? Audio { get; }

    public string Locale { get; } = ReadLocale();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Log.Warning($"The clipboard refused the text: {Sdl.LastError}");
        }
    }

    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public void Sample(double seconds)
    {
        Seconds = seconds;
        DeviceTime = DateTimeOffset.Now;
        var size = window.FrameSize;
        ScreenSize = new Vector2(size.Width, size.Height);
    }

    // The process runs with the invariant culture, so only SDL knows the user's.
    private static unsafe string ReadLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return UsualLocale;
        var language = PtrToStringUTF8(locales[0].language) ?? "";
        // "de" with "AT" gives "de-AT"; a language without a country stands alone, as "de".
        return PtrToStringUTF8(locales[0].country) is { } country ? $"{language}-{country}" : language;
    }
}
