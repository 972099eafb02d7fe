using Purrloft.Desktop.Windowing;
using Purrloft.Testing;
using Quorvane.Engine.Hosting;

namespace Purrloft.Desktop.Tests.Support;

/// <summary>The real executable on a virtual screen, in developer mode so that a test can see inside it.</summary>
public sealed class GameProcess : IDisposable
{
    private const int FramesToAnswer = 10;

    /// <summary>How many free ports a start tries, each taken by another process before the game could listen on it.</summary>
    private const int PortTries = 3;

    private readonly VirtualScreen screen;
    private readonly string dataFolder;

    public GameProcess(VirtualScreen screen, string dataFolder, params string[] options)
    {
        (this.screen, this.dataFolder) = (screen, dataFolder);
        Process = StartOnAFreePort(options);
        try
        {
            WaitForLog($"server started at ws://127.0.0.1:{Port}");
            Client = new AutomationClient(Port);
            Patience.Until(() => $"{Client.Get("getCurrentScene")["name"]}" == "InGameOffice");
            Window = screen.Do("search", "--onlyvisible", "--name", "^Purrloft$").Single();
            screen.Do("windowmove", Window, 0, 0, "windowfocus", Window);
        }
        catch
        {
            Process.Dispose();
            throw;
        }
    }

    public int Port { get; private set; }

    public ChildProcess Process { get; private set; }

    public AutomationClient Client { get; }

    /// <summary>The window's X id.</summary>
    public string Window { get; }

    public string Log =>
        Path.Combine(dataFolder, LogFile.Name) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>Starts the executable without a time server, and with loudspeakers that nobody hears.</summary>
    public static ChildProcess Start(string? display, params string[] args)
    {
        // A test run in the background ignores SIGINT, and would pass that on to the game. In a session of its own, a
        // game that a test has stopped is not hung up by the system when the group that the tests run in loses the
        // shell that started them, as a run in the background does when that shell returns: a stopped process in a
        // group so left is sent SIGHUP, on which the game saves and quits.
        string[] launcher = OperatingSystem.IsLinux()
            ? ["setsid", "env", "--default-signal=INT", "dotnet"]
            : ["dotnet"];
        string[] timeServer = args.Contains("--time-server") ? [] : ["--time-server", "none"];
        return new ChildProcess(
            launcher[0],
            [.. launcher[1..], typeof(GameLoop).Assembly.Location, .. args, .. timeServer],
            ("DISPLAY", display),
            ("WAYLAND_DISPLAY", "absent"),
            ("SDL_AUDIO_DRIVER", "dummy"),
            // The game chooses the software driver's threads itself, unless told.
            (RasteriserThreads.Setting, null)
        );
    }

    /// <summary>
    /// Starts the game on a port that was free a moment ago, and again on another where some other process on the
    /// machine took it before the game could listen on it.
    /// </summary>
    private ChildProcess StartOnAFreePort(string[] options)
    {
        for (var attempt = 1; ; attempt++)
        {
            Port = AutomationClient.FreePort();
            Process = Start(screen.Display, ["--data-dir", dataFolder, "--dev", "--port", $"{Port}", .. options]);
            try
            {
                if (TookItsPort() || attempt == PortTries)
                    return Process;
            }
            catch
            {
                Process.Dispose();
                throw;
            }
            Process.Dispose();
        }
    }

    /// <summary>Waits until the game listens on its port or has ended, and answers whether it ended for want of the port.</summary>
    private bool TookItsPort()
    {
        Patience.Until(
            () => Process.HasExited || Log.Contains($"server started at ws://127.0.0.1:{Port}"),
            $"the automation server on port {Port}"
        );
        if (!Process.HasExited)
            return true;
        Process.WaitForExit();
        return !Process.Errors.Any(line => line.Contains($"cannot listen on port {Port}"));
    }

    public void WaitForLog(string text, int times = 1) =>
        Patience.Until(
            () =>
            {
                Assert.False(Process.HasExited, string.Join('\n', Process.Errors));
                return Log.Split(text).Length > times;
            },
            $"\"{text}\" in the log"
        );

    public bool Shows(string path) => Client.FindAll(path).Count > 0;

    public bool TakesInput(string path) =>
        Client.FindAll(path) is [{ } found, ..]
        && Client.Ask("isInteractable", new { QvObject = found })["data"]?.ToString() == "true";

    /// <summary>Clicks with the real mouse where the object is now.</summary>
    public void ClickOn(string path)
    {
        var found = Client.Find(path);
        screen.Do("mousemove", "--window", Window, $"{found["x"]}", $"{found["mobileY"]}", "click", 1);
    }

    /// <summary>Presses a real key, and waits for the frames in which the game answers it.</summary>
    public void Press(string key)
    {
        screen.Do("key", key);
        // The server answers one request a frame.
        for (var frame = 0; frame < FramesToAnswer; frame++)
            Client.Get("getCurrentScene");
    }

    public void Dispose()
    {
        Client.Dispose();
        Process.Dispose();
    }
}
