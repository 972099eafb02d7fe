using System.Collections.Concurrent;
using R3;

namespace Quorvane.Engine.Hosting;

/// <summary>One running engine. Everything that looks static, such as <see cref="Time"/>, belongs to one of these.</summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly Dictionary<Type, object> singletons = [];
    private readonly List<IDisposable> disposables = [];
    private readonly List<IFrameService>[] phases =
    [
        .. Enum.GetValues<FramePhase>().Select(_ => new List<IFrameService>()),
    ];
    private readonly ConcurrentQueue<Action> posted = new();
    private bool disposed;

    static Runtime()
    {
        RasterStages.Choose();
        ObservableSystem.RegisterUnhandledExceptionHandler(Hosting.Log.Exception);
    }

    public Runtime(IHost host, SpriteLibrary sprites)
    {
        current = this;
        Host = host;
        Clock = new FrameClock(host);
        Random = new Random(host.Seed);
        Renderer = Set(new Renderer(sprites));
        Scenes = new Scenes();
        Scenes.Closed += Renderer.ForgetUnusedSprites;
        Input = Set(new InputSystem(Renderer));
        Set(new TextSource());
    }

    /// <summary>Raised with true at a pause and false at the resume, strictly in turn.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application ends in good order: the last chance to save.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Asked when the player closes the window. Answering false keeps it open, once the game has told the player why and
    /// how to close it all the same. Without an answer the window closes.
    /// </summary>
    public Func<bool>? CloseAllowed { get; set; }

    /// <summary>The engine that last ran on this thread. Other threads are handed its log and <see cref="Post"/>.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    /// <summary>The engine that last ran on this thread, or null where none has.</summary>
    public static Runtime? Running => current;

    public IHost Host { get; }

    public LogBook Log { get; } = new();

    public FrameClock Clock { get; }

    public Random Random { get; }

    public Renderer Renderer { get; }

    public Scenes Scenes { get; }

    public InputSystem Input { get; }

    public bool IsPaused { get; private set; }

    internal UpdateLoop Updates { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    public void MakeCurrent() => current = this;

    /// <summary>Keeps the game's one object of a type; it is ticked and disposed with the engine where it can be.</summary>
    public T Set<T>(T singleton)
        where T : class
    {
        singletons.Add(typeof(T), singleton);
        if (singleton is IFrameService service)
            phases[(int)service.Phase].Add(service);
        if (singleton is IDisposable disposable)
            disposables.Add(disposable);
        return singleton;
    }

    public T? Find<T>()
        where T : class => singletons.GetValueOrDefault(typeof(T)) as T;

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"This game has no {typeof(T).Name} yet.");

    /// <summary>The game's one object of a type, made when it is first asked for.</summary>
    public T Require<T>()
        where T : class, new() => Find<T>() ?? Set(new T());

    /// <summary>Runs an action on the game's thread at the start of a later frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame of logic.</summary>
    public void Step()
    {
        MakeCurrent();
        Clock.BeginFrame();
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Guard.Run(action);
        Tick(FramePhase.Loads);
        Tick(FramePhase.Input);
        Updates.Update();
        Tick(FramePhase.Update);
        Routines.ResumeAfterUpdate();
        Tick(FramePhase.Routines);
        Tick(FramePhase.Animation);
        Updates.LateUpdate();
        Tick(FramePhase.LateUpdate);
        Tick(FramePhase.Layout);
        Routines.ResumeAtEndOfFrame();
        Tick(FramePhase.EndOfFrame);
    }

    /// <summary>Draws the current frame on a canvas of the host's screen size.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        Renderer.Draw(canvas, Host.ScreenSize, unlessUnchanged: false);
    }

    /// <summary>
    /// Draws the current frame on a canvas of the host's screen size, unless it would show just what the last frame
    /// drawn showed; answers whether it drew. The canvas must then still show that frame.
    /// </summary>
    public bool DrawIfChanged(SKCanvas canvas)
    {
        MakeCurrent();
        return Renderer.Draw(canvas, Host.ScreenSize, unlessUnchanged: true);
    }

    /// <summary>
    /// Draws the current frame only where it differs from the last, on a canvas that keeps what is drawn on it from
    /// frame to frame, as a window's back buffer may, rather than in a picture of its own that is copied whole onto the
    /// canvas. Answers whether it drew.
    /// </summary>
    /// <param name="holdsLastFrame">False when the canvas may have lost the last frame drawn on it: it is drawn whole.</param>
    /// <param name="unlessUnchanged">Nothing is drawn when nothing changed.</param>
    /// <param name="pixels">
    /// The canvas's own pixels where it draws on them on the CPU, so that the frame may be drawn on several threads;
    /// else null.
    /// </param>
    public bool DrawInPlace(SKCanvas canvas, bool holdsLastFrame, bool unlessUnchanged, SKPixmap? pixels = null)
    {
        MakeCurrent();
        return Renderer.Draw(canvas, Host.ScreenSize, unlessUnchanged, inPlace: holdsLastFrame, pixels);
    }

    /// <summary>
    /// Notes what the next frame draws, without drawing or asking a graphics device for anything, so that the device
    /// may still be drawing the frame before; the next draw of the host's screen size draws what was noted.
    /// </summary>
    /// <param name="onDevice">The frame will be drawn on a graphics device rather than on the CPU.</param>
    public void NoteFrame(bool onDevice)
    {
        MakeCurrent();
        Renderer.Note(Host.ScreenSize, onDevice);
    }

    /// <summary>Listeners still see the last frame's time, so a sleep that is noticed only afterwards is time away.</summary>
    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    /// <summary>Whether a window closed by the player should close; a failing answer lets it.</summary>
    public bool AllowsClose()
    {
        MakeCurrent();
        var allowed = true;
        Guard.Run(() => allowed = CloseAllowed?.Invoke() ?? true);
        return allowed;
    }

    /// <summary>Ends in good order. Disposing alone is what a killed process would leave behind.</summary>
    public void Quit()
    {
        MakeCurrent();
        var listeners = Quitting;
        Quitting = null;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Run(listener);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        MakeCurrent();
        for (var i = disposables.Count - 1; i >= 0; i--)
            Guard.Run(disposables[i].Dispose);
        // A game that has ended no longer runs on this thread: what asks for the running one, such as the number
        // forms of its language, finds none rather than the last game's.
        if (current == this)
            current = null;
    }

    private void SetPaused(bool paused)
    {
        MakeCurrent();
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        if (!paused)
            Clock.SkipToPresent();
        foreach (var listener in Delegate.EnumerateInvocationList(PauseChanged))
            Guard.Run(listener, paused);
    }

    private void Tick(FramePhase phase)
    {
        var services = phases[(int)phase];
        for (var i = 0; i < services.Count; i++)
            Guard.Run(static service => service.Tick(), services[i]);
    }
}
