namespace Purrloft.Desktop.Tests.Support;

/// <summary>A private X display with a real mouse and keyboard. Skips the test on other systems than Linux.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 1000;

    private readonly ChildProcess server;

    /// <param name="width">Wider than <see cref="Width"/> for a wide window to fit whole.</param>
    public VirtualScreen(bool openGl = true, int width = Width)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs a virtual X screen.");
        server = new ChildProcess(
            "Xvfb",
            [
                "-displayfd",
                "1",
                "-screen",
                "0",
                $"{width}x{Height}x24",
                "-nolisten",
                "tcp",
                "-noreset",
                openGl ? "+extension" : "-extension",
                "GLX",
            ]
        );
        Patience.Until(() => server.Output.Length > 0);
        Display = $":{server.Output[0]}";
    }

    public string Display { get; }

    /// <summary>Runs xdotool on this screen, and returns what it printed.</summary>
    public string[] Do(params object[] args)
    {
        using var tool = new ChildProcess("xdotool", args.Select(arg => $"{arg}"), ("DISPLAY", Display));
        tool.WaitForExit();
        return tool.Output;
    }

    public void Dispose()
    {
        // Asked to end, the server removes its socket; killed, it would not.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
    }
}
