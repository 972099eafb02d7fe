using Purrloft.Desktop.Timing;
using Purrloft.Desktop.Windowing;
using Quorvane.Engine.Input;

namespace Purrloft.Desktop;

/// <summary>Runs an engine in a window: events in, one step, one picture out, then a rest.</summary>
public sealed class GameLoop(GameWindow window, DesktopHost host, Runtime runtime)
{
    /// <summary>A longer gap between two frames means that the machine slept or the process was stopped.</summary>
    public const double SleepSeconds = 5;

    /// <summary>
    /// Without the player's attention, frames come this many times further apart: 4 a second on a usual display, which
    /// keeps the cats moving and the money counting for a glance from another window, at a fraction of the cost. A frame
    /// still plays less than the engine's longest step.
    /// </summary>
    private const int UnattendedSlowdown = 15;
    private const int MinimisedWaitMilliseconds = 250;

    private readonly FramePacer pacer = new();
    private readonly Func<SKCanvas, bool, bool, bool> drawFrame = (canvas, mustDraw, holdsLastFrame) =>
        runtime.DrawInPlace(canvas, holdsLastFrame, unlessUnchanged: !mustDraw, window.FramePixels) || mustDraw;
    private double attendedInterval = FramePacer.IntervalFor(window.Display.RefreshRate);

    /// <summary>Plays until the window is closed, the game asks to quit or <paramref name="mustQuit"/> says so.</summary>
    public void Run(Func<bool> mustQuit)
    {
        while (!host.QuitRequested && !mustQuit())
        {
            PumpEvents();
            if (window.IsMinimised)
            {
                WaitMinimised();
                continue;
            }
            Step();
            if (!window.IsCovered)
                Draw();
            Rest();
        }
    }

    public unsafe void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (InputTranslator.Translate(e, window) is { } input)
                runtime.Input.Enqueue(input);
            // The player's close may be held, where the game has something to say first; an end of the session is not.
            else if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED && runtime.AllowsClose())
                host.RequestQuit();
            else if (e.Type is SDL_EventType.SDL_EVENT_QUIT)
                host.RequestQuit();
            else if (
                e.Type
                is SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED
                    or SDL_EventType.SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED
            )
                attendedInterval = FramePacer.IntervalFor(window.Display.RefreshRate);
            // A frame that nothing changed is not shown again, so what the window system lost must be drawn anew.
            if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED)
                window.Invalidate();
        }
    }

    public void Step()
    {
        var now = BootClock.Seconds;
        // A sleep is noticed only afterwards, so the pause is told before the clocks move on.
        if (now - host.Seconds > SleepSeconds)
            Pause();
        host.Sample(now);
        runtime.Resume();
        runtime.Step();
        window.SetTextArea(runtime.Input.TextArea);
    }

    /// <summary>
    /// Notes what the frame draws while the window may still be showing the one before, then draws it once the window
    /// is done with that.
    /// </summary>
    public void Draw()
    {
        runtime.Renderer.RasterThreads = window.RasterThreads;
        runtime.Renderer.SpritePixelsABand = window.SpritePixelsABand;
        runtime.NoteFrame(window.DrawsOnDevice);
        window.Show(
            new SKSizeI((int)host.ScreenSize.X, (int)host.ScreenSize.Y),
            drawFrame,
            runtime.Renderer.ChangedAreas
        );
    }

    private void Pause()
    {
        if (runtime.IsPaused)
            return;
        runtime.Input.Enqueue(new PointerCancelled());
        runtime.Pause();
    }

    private unsafe void WaitMinimised()
    {
        Pause();
        // Not for ever: a signal does not end this wait.
        SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
    }

    private void Rest()
    {
        var interval = attendedInterval * (window.HasAttention && !window.IsCovered ? 1 : UnattendedSlowdown);
        SDL_DelayNS((ulong)(pacer.RestAfterFrame(BootClock.Seconds, interval) * SDL_NS_PER_SECOND));
    }
}
