/*
 * Starts the game as a separate process with an empty save folder and lets a scripted player tap
 * through its window for a given number of minutes. Play starts the time server first, because the
 * game gets its address on the command line, then launches the game, waits until the office shows,
 * finds the window and hands over to Drive. Drive alternates the player's turns with pauses and
 * samples the level about once a minute; Report turns the samples into a JSON file and a console
 * table. The game is killed and its folder deleted even when a step after the launch throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json;
using Purrloft.Desktop;
using Purrloft.Testing;

namespace Purrloft.Tools.Pace;

/// <summary>
/// Plays a new game in the real window for a while, at a person's pace, and notes the player's level every minute:
/// the model's pace, held against a window that shows what a newcomer sees.
/// </summary>
internal static class WindowPace
{
    /// <summary>
    /// The game's automation listens here, and the time server takes the port one above, so both
    /// must be free.
    /// </summary>
    private const int Port = 12_584;
    private const double SampleSeconds = 60;
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(120);

    public static void Play(double minutes, string size, int port)
    {
        var display =
            Environment.GetEnvironmentVariable("DISPLAY")
            ?? throw new InvalidOperationException("The window needs a display: set DISPLAY.");
        var folder = Directory.CreateTempSubdirectory("purrloft-pace-").FullName;
        var (width, height) = ParseSize(size);
        using var clock = new CalendarClock(port + 1);
        using var game = Launch(display, folder, size, port, clock.Address);
        try
        {
            using var client = Connect(port, game);
            var window = FindWindow(display);
            var view = new WindowView(client, display, window);
            var player = new WindowPlayer(view, width, height);
            var levels = Drive(player, view, minutes, folder);
            Report(levels, size, player);
        }
        finally
        {
            // The game goes first because it keeps its save in the folder deleted next.
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Turns at the person's pace; the game runs on its own clock in the meantime.</summary>
    private static List<(double Minute, int Level)> Drive(
        WindowPlayer player,
        WindowView view,
        double minutes,
        string folder
    )
    {
        var ledger = new PaceLedger(Path.Combine(Artifacts, "pace-window-ledger.txt"));
        // Started only once the office is showing, so the time the game takes to load does not
        // count as play.
        var clock = Stopwatch.StartNew();
        var levels = new List<(double, int)>();
        var nextSample = 0.0;
        while (clock.Elapsed.TotalMinutes < minutes)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (now >= nextSample)
            {
                // Samples are taken between turns, so one can come late: a turn that ends at 63
                // seconds gives a sample at minute 1.05.
                levels.Add((now / 60, view.Level));
                Console.WriteLine($"{now / 60, 5:0.0} min: level {levels[^1].Item2}");
                // A minute without a readable save gets no ledger entry, though its level is still
                // recorded.
                if (Saved(folder) is { } record)
                    ledger.Note(now / 60, record, view.Rent);
                // Stepping from the due time and not from now keeps lateness from adding up: after
                // a sample at 63 seconds the next is still due at 120.
                nextSample += SampleSeconds;
            }
            // The player times its waits and looks by this value, which stands still during a
            // turn, so it must be set before each one.
            player.Now = now;
            var seconds = player.Turn();
            if (player.Did.Length > 0)
                Console.WriteLine($"{now / 60, 5:0.0} min: {player.Did}");
            // The turn's own work counts towards its length: if it asks for 2 seconds and sampling
            // and tapping took 0.5, the sleep is 1.5. A turn that overran gets no sleep.
            var rest = seconds - (clock.Elapsed.TotalSeconds - now);
            if (rest > 0)
                Thread.Sleep(TimeSpan.FromSeconds(rest));
        }
        // One last sample, so that the end of play is recorded even when it falls between two
        // minutes.
        levels.Add((clock.Elapsed.TotalMinutes, view.Level));
        return levels;
    }

    private static string Artifacts =>
        Directory.CreateDirectory(Path.Combine(ContentFolder.Root, "..", "artifacts")).FullName;

    /// <summary>The game's last save, which it writes within half a minute of a change.</summary>
    private static Quorvane.Data.UserDataT? Saved(string folder)
    {
        var path = Path.Combine(folder, "Master.dat");
        try
        {
            return File.Exists(path) ? Quorvane.Data.SaveRecord.Decode(File.ReadAllBytes(path)) : null;
        }
        catch (Exception torn) when (torn is IOException or InvalidDataException or ArgumentException)
        {
            // The game may be writing the file at this moment; a save that cannot be read or
            // decoded counts as none, and the next sample tries again.
            return null;
        }
    }

    private static void Report(List<(double Minute, int Level)> levels, string size, WindowPlayer player)
    {
        // The property names here and below become the JSON keys as they are spelled.
        var rows = levels.Select(sample => new { minute = Math.Round(sample.Minute, 1), level = sample.Level });
        var wait = player.LongestWait;
        var stage2 = player.SecondStageMinute is { } minute ? Math.Round(minute, 1) : (double?)null;
        File.WriteAllText(
            Path.Combine(Artifacts, "pace-window.json"),
            JsonSerializer.Serialize(
                new
                {
                    size,
                    longest_wait_s = Math.Round(wait.Seconds),
                    stage2_minutes = stage2,
                    levels = rows,
                },
                new JsonSerializerOptions { WriteIndented = true }
            )
        );
        Console.WriteLine(
            $"longest_wait_s  {wait.Seconds:0} (ending at minute {wait.EndMinute:0.0}), in the first half hour"
        );
        Console.WriteLine($"stage2_minutes  {(stage2 is { } reached ? $"{reached:0.0}" : "not reached")}");
        Console.WriteLine($"{"minute", 6} {"level", 5}");
        // The table shows every fifth sample and the last: of 13 samples it prints those at index
        // 0, 5, 10 and 12. The JSON keeps them all.
        foreach (var (at, level) in levels.Where((_, index) => index % 5 == 0 || index == levels.Count - 1))
            Console.WriteLine($"{at, 6:0} {level, 5}");
    }

    private static Process Launch(string display, string folder, string size, int port, string timeServer)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                typeof(GameLoop).Assembly.Location,
                "--dev",
                "--port",
                $"{port}",
                "--data-dir",
                folder,
                "--window",
                size,
                "--time-server",
                timeServer,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // xdotool searches the X display, so the window must not open on a Wayland session
        // inherited from the environment.
        start.Environment["WAYLAND_DISPLAY"] = "absent";
        var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        // Both redirected streams have to be read, or the game would block once a pipe filled up.
        // Its output is dropped and its errors are passed on.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                Console.Error.WriteLine(text);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits until the game answers and shows the office.</summary>
    private static AutomationClient Connect(int port, Process game)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            // A game that has quit will never answer, so this ends the wait at once with its exit
            // code.
            if (game.HasExited)
                throw new InvalidOperationException($"The game quit with {game.ExitCode} before it answered.");
            try
            {
                var client = new AutomationClient(port);
                if ($"{client.Get("getCurrentScene")["name"]}" == "InGameOffice")
                    return client;
                // Another scene is still showing; each attempt opens its own client, so this one
                // is closed before the next.
                client.Dispose();
            }
            catch (Exception refused) when (refused is System.Net.WebSockets.WebSocketException or TestFailure)
            {
                // A refused connection is normal while the game starts; once the patience has run
                // out, the last refusal is thrown on.
                if (waited.Elapsed > StartPatience)
                    throw;
            }
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }
    }

    private static string FindWindow(string display)
    {
        // The anchors in the pattern keep out windows that merely have the word in their title.
        var start = new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--name", "^Purrloft$"])
        {
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = display;
        using var search = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        // Reads one window id per line, up to the end of the output before waiting for the exit,
        // so that a full pipe cannot hold xdotool up. The first id is used.
        var found = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        search.WaitForExit();
        return found.FirstOrDefault()
            ?? throw new InvalidOperationException("The game's window is not on the display.");
    }

    /// <summary>
    /// "1280x720" gives (1280, 720); any other number of parts, or a part that is no whole number,
    /// throws a FormatException.
    /// </summary>
    private static (int, int) ParseSize(string size) =>
        size.Split('x') is [var width, var height]
            ? (int.Parse(width), int.Parse(height))
            : throw new FormatException(size);

    public const int DefaultPort = Port;

    /// <summary>
    /// A loopback server of the time, which the game asks once as it starts: it answers with the model's first morning
    /// and the seconds gone since it was started, so that the window meets the model's calendar of events and seasons
    /// rather than the machine's.
    /// </summary>
    private sealed class CalendarClock : IDisposable
    {
        private readonly HttpListener listener = new();
        private readonly Stopwatch since = Stopwatch.StartNew();

        /// <summary>Where the model's clock stands when its new game begins.</summary>
        private readonly DateTimeOffset morning = new HeadlessHost(string.Empty).DeviceTime;

        public CalendarClock(int port)
        {
            Address = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Add(Address);
            listener.Start();
            // Answers in the background until Dispose closes the listener, which makes the pending
            // wait throw and ends the loop.
            _ = Task.Run(Answer);
        }

        public string Address { get; }

        private async Task Answer()
        {
            while (listener.IsListening)
            {
                HttpListenerContext asked;
                try
                {
                    asked = await listener.GetContextAsync();
                }
                catch (Exception closed) when (closed is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }
                var now = morning + since.Elapsed;
                // The time travels in the Date header alone, in the HTTP date format, which is in
                // GMT; the body stays empty.
                asked.Response.Headers["Date"] = now.ToString("r", CultureInfo.InvariantCulture);
                asked.Response.Close();
            }
        }

        public void Dispose() => listener.Close();
    }
}
