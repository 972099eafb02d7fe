/*
 * Drives the real executable on a virtual X screen with a real mouse, keys, window commands and
 * signals, and checks drawing, quitting, saving and pausing. The constructor prepares a save in
 * the data folder, and each test then starts a GameProcess on that folder. In the tests the screen
 * is declared before the game, so the game is disposed first and never loses its display while it
 * is still being shut down.
 */
using Purrloft.Desktop.Tests.Support;
using Purrloft.Testing;
using SkiaSharp;

namespace Purrloft.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private const string Question = "//contains(@name,PopupMessage)";
    private const string CloseButton = $"{Question}//@component=CloseButton";

    private readonly TempFolder data = new();

    public WindowTests()
    {
        // An in-process game is started and closed to produce a valid save, which is copied to
        // where the executable will look for it. The test framework makes a new instance for each
        // case, so no case sees a save changed by another.
        using var player = TestGame.Start(arrange: game => game.Host.DeviceTime = DateTimeOffset.Now);
        player.CloseWindow();
        File.Copy(Path.Combine(player.Host.DataFolder, "Master.dat"), SavePath);
    }

    private string SavePath => Path.Combine(data.Path, "Master.dat");

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Left to choose, the game draws on the CPU where OpenGL is drawn by the processor too, as on a virtual screen;
    /// OpenGL is still there when asked for.
    /// </summary>
    [Theory]
    [InlineData(true, "gl", "OpenGL")]
    [InlineData(true, "auto", "Software")]
    [InlineData(false, "auto", "Software")]
    public void The_window_fits_the_display_and_follows_a_resize(bool openGl, string drawing, string api)
    {
        using var screen = new VirtualScreen(openGl);
        using var game = new GameProcess(screen, data.Path, "--drawing", drawing);
        Assert.StartsWith(api, $"{game.Client.Get("getHardwareSpec")["graphicsAPI"]}");
        // On a screen 1000 high the window must be between 750 and 1000 high.
        Assert.InRange(SizeOf(game).Height, VirtualScreen.Height * 3 / 4, VirtualScreen.Height);

        screen.Do("windowsize", game.Window, 800, 450);

        // The window server and the game handle the resize in their own time, so the size is
        // polled rather than read once.
        Patience.Until(() => SizeOf(game) == new SKSizeI(800, 450));
        Assert.Empty(game.Process.Errors);
    }

    [Fact]
    public void The_software_driver_draws_a_portrait_window_on_two_threads_rather_than_one_for_each_core()
    {
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen, data.Path, "--window", "540x960", "--drawing", "gl");

        // Linux lists a process's threads as folders under task, with the thread's name in comm.
        // On a machine with one processor a single drawing thread is expected, otherwise two.
        var threads = Directory
            .EnumerateDirectories($"/proc/{game.Process.Id}/task")
            .Count(thread => File.ReadAllText(Path.Combine(thread, "comm")).StartsWith("llvmpipe-"));

        Assert.Equal(Math.Min(2, Environment.ProcessorCount), threads);
    }

    [Fact]
    public void The_real_mouse_turns_down_the_quit_question_and_then_accepts_it()
    {
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen, data.Path, "--window", "360x640");

        AskToQuit(game);
        game.ClickOn(CloseButton);
        Patience.Until(() => !game.Shows(Question));

        AskToQuit(game);
        game.ClickOn($"{Question}//YesBtn");
        Assert.Equal(0, game.Process.WaitForExit());
        Assert.Empty(game.Process.Errors);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_saves_and_quits(string signal)
    {
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen, data.Path, "--window", "270x480");
        // The game is already running by now, so a save found after it ends can only have been
        // written on the way out.
        File.Delete(SavePath);

        game.Process.Signal(signal);

        Assert.Equal(0, game.Process.WaitForExit());
        Assert.True(File.Exists(SavePath));
    }

    /// <param name="size">A large window's frames are shown on a thread of their own, which may hold the device then.</param>
    [Theory]
    [InlineData("270x480")]
    [InlineData("1200x900")]
    public void Destroying_the_window_from_outside_saves_and_quits(string size)
    {
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen, data.Path, "--window", size);
        // Deleted after loading, so that only a save made while quitting can put it back.
        File.Delete(SavePath);

        screen.Do("windowclose", game.Window);

        Assert.Equal(0, game.Process.WaitForExit());
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void Hiding_the_window_and_a_sleep_are_each_one_pause_and_one_resume()
    {
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen, data.Path, "--window", "270x480");
        // Splitting at a text gives one piece more than it has occurrences. WaitForLog counts the
        // same way, so before + 1 waits for one new line.
        var before = game.Log.Split("Resumed.").Length - 1;

        screen.Do("windowunmap", game.Window);
        game.WaitForLog("Paused.", before + 1);
        screen.Do("windowmap", game.Window);
        game.WaitForLog("Resumed.", before + 1);

        // To the game, a stopped process is a machine asleep.
        game.Process.Signal("STOP");
        Thread.Sleep(TimeSpan.FromSeconds(GameLoop.SleepSeconds + 0.5));
        game.Process.Signal("CONT");
        game.WaitForLog("Resumed.", before + 2);

        var changes = game
            .Log.Split('\n')
            .Select(line => line.Split(' ')[^1])
            .Where(word => word is "Paused." or "Resumed.");
        // The last words of the log lines are joined and must alternate:
        // "Paused.Resumed.Paused.Resumed." passes, while two pauses in a row fail. A single pause
        // at the end is allowed.
        Assert.Matches(@"^(Paused\.Resumed\.)+(Paused\.)?$", string.Concat(changes));
    }

    /// <summary>Escape is ignored while loading, and first closes whatever greets the player.</summary>
    private static void AskToQuit(GameProcess game) =>
        Patience.Until(() =>
        {
            // Escape is pressed only while the question is not showing, so that a later round of
            // the loop does not answer a question already asked.
            if (!game.Shows(Question))
                game.Press("Escape");
            // The close button is unlocked only after the pop-up has stopped moving.
            return game.TakesInput(CloseButton);
        });

    /// <summary>
    /// The size is that of a screenshot, so it tells what the game draws and not only what the
    /// window server reports.
    /// </summary>
    private static SKSizeI SizeOf(GameProcess game)
    {
        using var picture = game.Client.Screenshot();
        return picture.Info.Size;
    }
}
