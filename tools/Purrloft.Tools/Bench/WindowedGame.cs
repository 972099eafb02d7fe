using System.Diagnostics;
using Purrloft.Desktop;
using Purrloft.Desktop.Windowing;
using Purrloft.Hud.Screens;
using Purrloft.Office;

namespace Purrloft.Tools.Bench;

/// <summary>The whole game in a real window, stepped frame by frame as the desktop's loop would, without sound.</summary>
internal sealed class WindowedGame : IDisposable
{
    private const string IconSprite = "App_Icon";
    private const int IconPixels = 128;

    private readonly Stopwatch clock = new();
    private int errors;

    private readonly SdlAudioDevice? audio;

    private WindowedGame(string dataFolder, SKSizeI size, bool withSound)
    {
        GameStart.Prepare(dataFolder);
        // As on the desktop, the first SVG warms the parser while this thread waits for the window system.
        _ = Task.Run(PaintIcon);
        Window = new GameWindow("Purrloft bench", size, ofTheGame: true);
        Steps.Note(StartSteps.Window);
        audio = withSound ? new SdlAudioDevice() : null;
        Host = new DesktopHost(Window, dataFolder, audio);
        Runtime = new Runtime(Host, ArtLibrary.Shared);
        Runtime.PauseChanged += paused => audio?.SetPaused(paused);
        Runtime.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error && errors++ < 10)
                Console.Error.WriteLine(entry.Message);
        };
        GameStart.Launch(Runtime, new LaunchOptions { TimeServer = null });
        Loop = new GameLoop(Window, Host, Runtime);
        Steps.Note(StartSteps.Runtime);
    }

    public GameWindow Window { get; }

    public StartSteps Steps { get; } = new();

    public DesktopHost Host { get; }

    public Runtime Runtime { get; }

    public GameLoop Loop { get; }

    public GameRoot Root => Runtime.Get<GameRoot>();

    public int Errors => errors;

    /// <param name="withSound">
    /// Plays the music and the effects as the game does, into the sound system's silent device that the bench asks
    /// for: their samples are part of what the game holds.
    /// </param>
    public static WindowedGame Open(string dataFolder, SKSizeI? size = null, bool withSound = false) =>
        new(dataFolder, size ?? Sizes.Window, withSound);

    /// <summary>One frame, events to picture, and how long it took.</summary>
    public double Frame()
    {
        clock.Restart();
        Loop.PumpEvents();
        Loop.Step();
        Loop.Draw();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Plays until the office takes taps, tapping through the loading screen on a day that asks for it.</summary>
    public void PlayUntilOffice(TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        while (!TakesTaps())
        {
            if (deadline.Elapsed > timeout)
                throw new TimeoutException(
                    $"The office took no taps within {timeout.TotalSeconds} s; {Root.UISystem.GetOpenPopupLastUI()?.GetType().Name ?? "no pop-up"} was open."
                );
            if (Root.LoadComplete && Root.IsLoadingShown && ReachableCentre(Root.Loading.TapBtn) is { } point)
                Tap(point);
            // What greets the player on the day, such as a special day's pop-up, is put away as a player would.
            else if (
                Root.LoadComplete
                && !Root.IsLoadingShown
                && Root.UISystem.GetOpenPopupLastUI() is { IsShown: true }
            )
                Runtime.Input.Enqueue(new KeyPressed(Key.Escape));
            Frame();
            Steps.Note(StartSteps.FirstFrame);
            Steps.Note(StartSteps.Systems, Root.LoadComplete);
            Steps.Note(StartSteps.OfficeBuilt, InGameOffice.Current?.Stage?.IsReady == true);
        }
        Steps.Note(StartSteps.TakesTaps);
    }

    /// <summary>Fails when a screen has come over the office since it took taps, which would spoil what is measured.</summary>
    public void EnsureUncovered()
    {
        if (!TakesTaps())
            throw new InvalidOperationException("A screen covers the office.");
    }

    /// <summary>The office is in sight, with its own world or options button within a finger's reach.</summary>
    public bool TakesTaps()
    {
        Runtime.MakeCurrent();
        // A HUD taller than the window pushes one bar past its edge, and the other still answers.
        return Root.LoadComplete
            && !Root.IsLoadingShown
            && Root.UISystem.GetUI<HUDTotal>() is { } hud
            && (ReachableCentre(hud.WorldmapBtn) is not null || ReachableCentre(hud.OptionBtn) is not null);
    }

    public void Dispose()
    {
        Window.Settle();
        Runtime.Dispose();
        audio?.Dispose();
        Window.Dispose();
    }

    private static void PaintIcon()
    {
        using var icon = new SKBitmap(IconPixels, IconPixels);
        using var canvas = new SKCanvas(icon);
        ArtLibrary.Shared.Find(IconSprite)?.Paint(canvas);
    }

    private Vector2? ReachableCentre(Widget widget)
    {
        if (!widget.IsLive || !widget.TakesInput)
            return null;
        widget.EnsureLayout();
        var centre = widget.ScreenRect.Center;
        // A bar that has slid away for a pop-up still answers beyond the screen's edge.
        var onScreen = centre.X >= 0 && centre.Y >= 0 && centre.X < Host.ScreenSize.X && centre.Y < Host.ScreenSize.Y;
        return onScreen && Runtime.Input.TargetAt(centre) == widget ? centre : null;
    }

    private void Tap(Vector2 point)
    {
        Runtime.Input.Enqueue(new PointerPressed(point));
        Frame();
        Runtime.Input.Enqueue(new PointerReleased(point));
    }
}
