using System.Diagnostics;

namespace Purrloft.Tools.Bench;

/// <summary>
/// A copy of this tool compiled ahead of time, as play.sh builds the game for players, so that the window parts start
/// as the game does. Without the compiler package the parts run from this build, and the figures say so.
/// </summary>
internal sealed record AheadOfTime(string Assembly, string Compiled)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static AheadOfTime Publish()
    {
        var checkout = Path.GetFullPath(Path.Combine(ContentFolder.Root, ".."));
        var project = Path.Combine(checkout, "tools", "Purrloft.Tools");
        var output = Path.Combine(checkout, "artifacts", "bench-build");
        var self = new AheadOfTime(typeof(AheadOfTime).Assembly.Location, "just in time");
        if (!Directory.Exists(project))
            return self;

        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (
            var argument in (string[])
                [
                    "publish",
                    project,
                    "--configuration",
                    "Release",
                    "-p:PublishReadyToRun=true",
                    "--output",
                    output,
                    "--verbosity",
                    "quiet",
                ]
        )
            start.ArgumentList.Add(argument);
        using var publish = Process.Start(start);
        if (publish is null)
            return self;
        var said = publish.StandardOutput.ReadToEndAsync();
        if (!publish.WaitForExit(Patience))
            publish.Kill(entireProcessTree: true);
        if (publish.HasExited && publish.ExitCode == 0)
            return new AheadOfTime(Path.Combine(output, Path.GetFileName(self.Assembly)), "ahead of time");

        Console.Error.WriteLine(
            $"Compiling ahead of time failed, so the parts run as built:{Environment.NewLine}{said.Result}"
        );
        return self;
    }
}
