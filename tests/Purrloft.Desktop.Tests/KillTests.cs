using System.Text.Json;
using System.Text.Json.Nodes;
using Purrloft.Desktop.Tests.Support;
using Quorvane.Data;
using Quorvane.Engine.Assets;

namespace Purrloft.Desktop.Tests;

/// <summary>
/// The real game, played with the real mouse and ended as a player's machine may end it, mid-tap: each start loads what
/// the last run left on disk, and pays nothing of it again.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>How many runs each way of ending plays; one unless the environment asks for a longer soak.</summary>
    private const string CyclesSetting = "PURRLOFT_KILL_CYCLES";

    /// <summary>Of the taps, those aimed at a button rather than anywhere.</summary>
    private const double ButtonShare = 0.7;

    private const string AnyButton = "//contains(@component,Button)";

    /// <summary>The screen on which a wide window fits whole.</summary>
    private const int WideScreen = 1700;

    /// <summary>
    /// What a start that nobody touches may change of the save it loaded: the clocks, a maintenance that falls due while
    /// it runs, the money that rent brings in, the counts of starts and their lengths, and the season's town that the
    /// game was ended in, which a start leaves for the office. Every other field, among them the gems, items, purchases,
    /// quests and lessons, stays as it was left.
    /// </summary>
    private static readonly string[] MovedByAStart =
    [
        "Money",
        "time",
        "Inmaintenance",
        "Recordcount",
        "Recordvalue",
        "Offlinedata",
        "Activeseasonidx",
    ];

    private readonly TempFolder data = new();

    private string KeptSave => Path.Combine(ContentFolder.Root, "..", "tests", "saves", "middle.dat");

    private string SavePath => Path.Combine(data.Path, "Master.dat");

    public void Dispose() => data.Dispose();

    private int width = 540;
    private int height = 960;

    [Theory]
    [InlineData("KILL", 540, 960)]
    [InlineData("TERM", 540, 960)]
    [InlineData("windowkill", 540, 960)]
    [InlineData("KILL", 1600, 900)]
    [InlineData("TERM", 1600, 900)]
    [InlineData("windowkill", 1600, 900)]
    public void A_game_ended_mid_play_starts_again_from_its_last_save_and_pays_nothing_twice(
        string way,
        int wide,
        int high
    )
    {
        (width, height) = (wide, high);
        var cycles = int.TryParse(Environment.GetEnvironmentVariable(CyclesSetting), out var asked) ? asked : 1;
        var random = new Random(way.Length + wide);
        File.Copy(KeptSave, SavePath);
        using var screen = new VirtualScreen(width: WideScreen);
        // The kept save's days are long gone: a first start pays them, and each start after it has only seconds to pay.
        StartAndClose(screen);
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            var before = Json(File.ReadAllBytes(SavePath));
            using (var game = new GameProcess(screen, data.Path, "--window", $"{width}x{height}"))
            {
                // Past the longest wait for a save, at times, so that a kill falls between saves as well as before the first.
                PlayAtRandom(screen, game, random, TimeSpan.FromSeconds(random.Next(5, 45)));
                End(screen, game, way);
            }
            var left = File.ReadAllBytes(SavePath);
            output.WriteLine(
                $"Cycle {cycle}, ended by {way}, played: {string.Join("; ", Differences(before, Json(left), "").Select(Shortly))}"
            );

            StartAndClose(screen);
            var loaded = File.ReadAllBytes(SavePath);

            var changed = Differences(Json(left), Json(loaded), "")
                .Where(path => !MovedByAStart.Any(path.Split(':')[0].Contains));
            Assert.True(!changed.Any(), $"Cycle {cycle} ended by {way}: {string.Join("; ", changed)}");
            Assert.True(
                Stored(loaded, "Money") >= Stored(left, "Money"),
                $"Cycle {cycle}: the money went back at the start."
            );
        }
    }

    /// <summary>Starts the game, touches nothing, and closes it as a signal does, which saves.</summary>
    private void StartAndClose(VirtualScreen screen)
    {
        using var game = new GameProcess(screen, data.Path, "--window", $"{width}x{height}");
        Assert.DoesNotContain("Cannot load", game.Log);
        game.Process.Signal("TERM");
        Assert.Equal(0, game.Process.WaitForExit());
    }

    private static string Shortly(string difference) =>
        difference.Length > 160 ? $"{difference[..160]}..." : difference;

    /// <summary>
    /// Taps until the time is up, a moment apart: mostly on a button in sight, so that things are bought and claimed, and
    /// at times anywhere in the window, as a player who does not read would.
    /// </summary>
    private void PlayAtRandom(VirtualScreen screen, GameProcess game, Random random, TimeSpan time)
    {
        var playing = System.Diagnostics.Stopwatch.StartNew();
        while (playing.Elapsed < time)
        {
            var (x, y) = (random.Next(width), random.Next(height));
            if (random.NextDouble() < ButtonShare && game.Client.FindAll(AnyButton) is { Count: > 0 } buttons)
            {
                var button = buttons[random.Next(buttons.Count)]!;
                (x, y) = (
                    Math.Clamp((int)(double)button["x"]!, 0, width - 1),
                    Math.Clamp((int)(double)button["mobileY"]!, 0, height - 1)
                );
            }
            screen.Do("mousemove", "--window", game.Window, x, y, "click", 1);
            Thread.Sleep(random.Next(10, 150));
        }
    }

    private static void End(VirtualScreen screen, GameProcess game, string way)
    {
        if (way == "windowkill")
            screen.Do("windowkill", game.Window);
        else
            game.Process.Signal(way);
        game.Process.WaitForExit();
    }

    private static System.Numerics.BigInteger Stored(byte[] save, string field) =>
        System.Numerics.BigInteger.Parse(Json(save)[field]?.GetValue<string>() ?? "0");

    private static JsonNode Json(byte[] save) =>
        JsonSerializer.SerializeToNode(SaveRecord.Decode(save), new JsonSerializerOptions { IncludeFields = true })
        ?? throw new InvalidDataException("An empty save.");

    private static IEnumerable<string> Differences(JsonNode? before, JsonNode? after, string path) =>
        (before, after) switch
        {
            (JsonObject one, JsonObject other) => one.SelectMany(pair =>
                Differences(pair.Value, other[pair.Key], $"{path}.{pair.Key}")
            ),
            (JsonArray one, JsonArray other) when one.Count == other.Count => one.SelectMany(
                (value, i) => Differences(value, other[i], $"{path}[{i}]")
            ),
            _ when JsonNode.DeepEquals(before, after) => [],
            _ => [$"{path}: {before?.ToJsonString()} became {after?.ToJsonString()}"],
        };
}
