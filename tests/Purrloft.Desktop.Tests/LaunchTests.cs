/*
 * Starts the real executable in ways it must turn down, and checks that it ends with an error and
 * a single line saying why. The refusals run through AssertRefused, which takes over the process
 * it is given and disposes it. Tests that pass a null display run with DISPLAY removed, so the
 * refusal has to come without a window. The test with two copies needs a virtual screen, because
 * there the first copy has to be running fully before the second one starts.
 */
using Purrloft.Desktop.Tests.Support;

namespace Purrloft.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The options are split at spaces, so "--window 540" arrives as two arguments. The reason is
    /// only a fragment of the expected line.
    /// </summary>
    [Theory]
    [InlineData("--fly", "'--fly'")]
    [InlineData("--window 540", "--window takes a size")]
    [InlineData("--window 0x960", "--window takes a size")]
    [InlineData("--port 70000", "--port takes a number")]
    [InlineData("--time-server ftp://example.org", "--time-server takes an http")]
    [InlineData("--drawing vulkan", "--drawing takes auto, gl or cpu")]
    public void A_bad_option_is_refused_in_one_line(string options, string reason) =>
        AssertRefused(GameProcess.Start(display: null, ["--data-dir", data.Path, .. options.Split(' ')]), reason);

    [Fact]
    public void Help_names_every_option_and_needs_no_display()
    {
        using var game = GameProcess.Start(display: null, "--help");

        Assert.Equal(0, game.WaitForExit());
        foreach (var option in "--data-dir --window --drawing --time-server --dev --port".Split(' '))
            Assert.Contains(game.Output, line => line.Contains(option));
    }

    [Fact]
    public void Without_a_display_it_says_so()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux can be without one.");
        AssertRefused(GameProcess.Start(display: null, "--data-dir", data.Path), "cannot open a window");
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused()
    {
        // A plain file stands where the parent folder should be, so creating the folder fails
        // whatever rights the test runs with.
        var file = Path.Combine(data.Path, "file");
        File.WriteAllText(file, "");

        AssertRefused(GameProcess.Start(display: null, "--data-dir", Path.Combine(file, "data")), "cannot write");
    }

    [Fact]
    public void A_second_copy_leaves_the_folder_and_the_port_to_the_first_until_that_is_killed()
    {
        using var screen = new VirtualScreen();
        using var elsewhere = new TempFolder();
        using (var first = new GameProcess(screen, data.Path))
        {
            AssertRefused(
                TellsInAWindow(screen, first, GameProcess.Start(screen.Display, "--data-dir", data.Path)),
                "already running"
            );
            // A folder of its own leaves the port as the only thing the two copies compete for.
            AssertRefused(
                GameProcess.Start(screen.Display, "--data-dir", elsewhere.Path, "--dev", "--port", $"{first.Port}"),
                "cannot listen on port"
            );
            Assert.False(first.Process.HasExited);
        }

        // The constructor returns only once the game has reached its office scene, so this line is
        // itself the check that the killed copy left nothing locked.
        using var next = new GameProcess(screen, data.Path);
    }

    /// <summary>
    /// Waits for the window in which a refused start tells the player what is wrong, and answers it with the back key,
    /// which leaves as its one button does.
    /// </summary>
    private static ChildProcess TellsInAWindow(VirtualScreen screen, GameProcess first, ChildProcess refused)
    {
        string[] told = [];
        Patience.Until(() =>
        {
            Assert.False(refused.HasExited, string.Join('\n', refused.Errors));
            // Both copies title their windows alike, so the first one's window is taken out of the
            // search result.
            told = [.. screen.Do("search", "--onlyvisible", "--name", "^Purrloft$").Except([first.Window])];
            return told.Length > 0;
        });
        // The line is written at once, for a player who started the game from a terminal.
        Assert.Contains("already running", Assert.Single(refused.Errors));
        screen.Do("windowfocus", "--sync", told[0], "key", "Escape");
        Patience.Until(() => refused.HasExited);
        return refused;
    }

    private static void AssertRefused(ChildProcess game, string reason)
    {
        using (game)
        {
            Assert.NotEqual(0, game.WaitForExit());
            Assert.Contains(reason, Assert.Single(game.Errors));
        }
    }
}
