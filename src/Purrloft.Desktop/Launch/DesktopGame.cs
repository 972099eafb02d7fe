using System.Net;
using Purrloft.Art;
using Purrloft.Core;
using Purrloft.Desktop.Windowing;

namespace Purrloft.Desktop.Launch;

/// <summary>One run of the game on the desktop, from taking the data folder to the last save.</summary>
public static class DesktopGame
{
    public const string Title = "Purrloft";

    private const string IconSprite = "App_Icon";
    private const int IconPixels = 128;

    /// <exception cref="LaunchException">The machine cannot run the game as asked.</exception>
    public static void Play(DesktopOptions options)
    {
        using var signals = new QuitSignals();
        using var folder = TakeFolder(options, signals);
        GameStart.Prepare(options.DataFolder);
        // The first SVG also warms the parser, while this thread waits for the window system.
        var icon = Task.Run(PaintIcon);
        using var window = OpenWindow(options.WindowSize, options.Drawing);
        using var audio = OpenAudio(out var audioFailure);

        var host = new DesktopHost(window, options.DataFolder, audio);
        using var runtime = new Runtime(host, ArtLibrary.Shared);
        // A window destroyed from outside is a close; the window system's other errors end the process, saved.
        window.OnDestroyed(host.RequestQuit, runtime.Quit);
        StartLog(runtime, window, audioFailure);
        runtime.PauseChanged += paused => audio?.SetPaused(paused);
        ShowWhenPainted(icon, window, runtime);
        Launch(runtime, options.Game);
        try
        {
            new GameLoop(window, host, runtime).Run(() => signals.Received);
        }
        finally
        {
            // Also when the graphics driver fails: the player's progress is still sound.
            runtime.Quit();
            // The game's pictures on the window's device go with it, once the device is done with the last frame.
            window.Settle();
        }
    }

    /// <summary>A folder that cannot be used is told of on the console and, until the player quits, in a window.</summary>
    private static DataFolderLock TakeFolder(DesktopOptions options, QuitSignals signals)
    {
        try
        {
            return new DataFolderLock(options.DataFolder);
        }
        catch (FolderRefusedException refused)
        {
            // At once, for a player who started the game from a terminal.
            Console.Error.WriteLine($"{Title}: {refused.Message}");
            TellInWindow(options, refused, signals);
            throw new LaunchException(refused.Message, refused) { Told = true };
        }
    }

    private static void TellInWindow(DesktopOptions options, FolderRefusedException refused, QuitSignals signals)
    {
        Quorvane.Tables.ReadAhead();
        GameWindow window;
        try
        {
            window = OpenWindow(options.WindowSize, options.Drawing);
        }
        catch (LaunchException)
        {
            // Without a window the console's line is all there is to tell.
            return;
        }
        using (window)
        {
            var icon = Task.Run(PaintIcon);
            var host = new DesktopHost(window, refused.Folder, audio: null);
            using var runtime = new Runtime(host, ArtLibrary.Shared);
            window.OnDestroyed(host.RequestQuit, runtime.Quit);
            // Not to the folder's log, which is the other copy's, or cannot be written.
            runtime.Log.Written += entry =>
            {
                if (entry.Level == LogLevel.Error)
                    Console.Error.WriteLine(entry.Message);
            };
            ShowWhenPainted(icon, window, runtime);
            GameStart.Refuse(runtime, refused.Trouble, refused.Folder);
            try
            {
                new GameLoop(window, host, runtime).Run(() => signals.Received);
            }
            finally
            {
                window.Settle();
            }
        }
    }

    private static GameWindow OpenWindow(SKSizeI? size, Drawing? drawing)
    {
        try
        {
            return new GameWindow(Title, size, ofTheGame: true, drawing);
        }
        catch (SdlException failure)
        {
            throw new LaunchException($"cannot open a window: {failure.Message}.", failure);
        }
        catch (ArgumentException refused)
        {
            throw new LaunchException(refused.Message, refused);
        }
    }

    private static SdlAudioDevice? OpenAudio(out string? failure)
    {
        try
        {
            failure = null;
            return new SdlAudioDevice();
        }
        catch (SdlException refusal)
        {
            failure = refusal.Message;
            return null;
        }
    }

    private static void Launch(Runtime runtime, LaunchOptions options)
    {
        try
        {
            GameStart.Launch(runtime, options);
        }
        catch (HttpListenerException failure)
        {
            throw new LaunchException($"cannot listen on port {options.Port}: {failure.Message}", failure);
        }
    }

    private static void StartLog(Runtime runtime, GameWindow window, string? audioFailure)
    {
        LogFile.Attach(runtime);
        var lastError = "";
        runtime.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error && entry.Message != lastError)
                Console.Error.WriteLine(lastError = entry.Message);
        };
        runtime.PauseChanged += paused => Log.Info(paused ? "Paused." : "Resumed.");

        if (window.GlFailure is { } glFailure)
            Log.Warning($"No OpenGL, so drawing on the CPU: {glFailure}");
        if (window.SoftwareGl is { } softwareGl)
            Log.Info(
                $"OpenGL would be drawn by the processor here ({softwareGl}), so the game draws on the CPU itself."
            );
        if (audioFailure is not null)
            Log.Warning($"No audio device, so playing silently: {audioFailure}");
        Log.Info($"Started on {window.Display.Graphics.Api}, {window.Display.Graphics.DeviceName}.");
    }

    private static SKBitmap PaintIcon()
    {
        var art = ArtLibrary.Shared.Find(IconSprite) ?? throw new FileNotFoundException($"No sprite '{IconSprite}'.");
        var icon = new SKBitmap(IconPixels, IconPixels);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        canvas.Scale(IconPixels / art.Size.X);
        canvas.Translate(-art.Bounds.Left, -art.Bounds.Top);
        art.Paint(canvas);
        return icon;
    }

    private static void ShowWhenPainted(Task<SKBitmap> icon, GameWindow window, Runtime runtime) =>
        icon.ContinueWith(painted =>
            runtime.Post(() =>
            {
                using var bitmap = painted.Result;
                window.SetIcon(bitmap);
            })
        );
}
