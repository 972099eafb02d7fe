using System.Diagnostics;

namespace Purrloft.Tools.Bench;

/// <summary>
/// A copy of this tool compiled ahead of time, as play.sh builds the game for players, so that the window parts start
/// as the game does. Without the compiler's packages the parts run from this build, and the figures say which.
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

        // As play.sh tries them: with the runtime in one image, else the game's assemblies alone.
        foreach (
            var (setting, compiled) in (ReadOnlySpan<(string, string)>)
                [
                    ("-p:PlayerBuild=true", "ahead of time, with the runtime in one image"),
                    ("-p:PublishReadyToRun=true", "ahead of time, the game's assemblies alone"),
                ]
        )
        {
            if (TryPublish(project, output, setting))
                return new AheadOfTime(Path.Combine(output, Path.GetFileName(self.Assembly)), compiled);
        }
        return self;
    }

    private static bool TryPublish(string project, string output, string setting)
    {
        // Afresh: a build of one kind leaves files that a build of another would start with.
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (
            var argument in (string[])
                ["publish", project, "--configuration", "Release", setting, "--output", output, "--verbosity", "quiet"]
        )
            start.ArgumentList.Add(argument);
        using var publish = Process.Start(start);
        if (publish is null)
            return false;
        var said = publish.StandardOutput.ReadToEndAsync();
        if (!publish.WaitForExit(Patience))
            publish.Kill(entireProcessTree: true);
        if (publish.HasExited && publish.ExitCode == 0)
            return true;

        Console.Error.WriteLine($"Compiling with {setting} failed:{Environment.NewLine}{said.Result}");
        return false;
    }
}
