using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Purrloft.Testing;

namespace Purrloft.Tools.Pace;

/// <summary>Something on the screen of the real window, where the automation server places it.</summary>
/// <param name="X">Pixels from the window's left edge.</param>
/// <param name="Y">Pixels from the window's top edge.</param>
internal sealed record Seen(string Name, int Id, int X, int Y, string Text, int Parent, JsonNode Node)
{
    public static Seen From(JsonNode node) =>
        new(
            $"{node["name"]}",
            (int)node["id"]!,
            (int)node["x"]!,
            (int)node["mobileY"]!,
            $"{node["text"]}",
            (int)node["transformParentId"]!,
            node
        );
}

/// <summary>
/// The real window as a person meets it: what is on its screen through the automation server, and the mouse and the
/// keyboard through xdotool, so that every tap goes through the window's own input.
/// </summary>
internal sealed class WindowView(AutomationClient client, string display, string window)
{
    public IReadOnlyList<Seen> Find(string path) => [.. client.FindAll(path).Select(node => Seen.From(node!))];

    public Seen? First(string path) => Find(path).FirstOrDefault();

    /// <summary>Whether the thing is a button that takes a tap now.</summary>
    public bool TakesInput(Seen thing) =>
        $"{client.Ask("isInteractable", new { QvObject = thing.Node.DeepClone() })["data"]}" == "true";

    public bool IsOnScreen(Seen thing, int width, int height) =>
        thing.X is > 0 and var x && x < width && thing.Y > 0 && thing.Y < height;

    public void Tap(Seen thing) => TapAt(thing.X, thing.Y);

    public void TapAt(int x, int y) => Do("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");

    /// <summary>
    /// Drags a finger from one point to another in small steps and holds it still before lifting it, so that the camera
    /// follows the finger and does not glide on.
    /// </summary>
    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        const int steps = 10;
        var args = new List<string> { "mousemove", "--window", window, $"{fromX}", $"{fromY}", "mousedown", "1" };
        for (var step = 1; step <= steps; step++)
        {
            args.AddRange(["sleep", "0.03", "mousemove", "--window", window]);
            args.Add($"{fromX + (toX - fromX) * step / steps}");
            args.Add($"{fromY + (toY - fromY) * step / steps}");
        }
        args.AddRange(["sleep", "0.4", "mouseup", "1"]);
        Do([.. args]);
    }

    /// <summary>Turns the wheel over a point: towards the player zooms the camera out, away from the player in.</summary>
    public void Wheel(int x, int y, int notchesTowardsPlayer) =>
        Do("mousemove", "--window", window, $"{x}", $"{y}", "click", "--repeat", $"{notchesTowardsPlayer}", "5");

    public void Type(string text) => Do("type", "--delay", "120", text);

    public void Key(string key) => Do("key", "--window", window, key);

    /// <summary>
    /// The money that the HUD in sight shows, read as a person reads it: the office's HUD, or the world map's, which
    /// stands in its place there.
    /// </summary>
    public BigInteger Money => First("/HUDCanvas//MoneyRoot//Label") is { } label ? AmountOf(label.Text) : 0;

    /// <summary>The rent that the HUD's strip shows, without the payout that flies up from it.</summary>
    public string Rent =>
        string.Concat(
            Find("/HUDCanvas/HUDTotal//Rent//@component=Label")
                .Select(label => label.Text)
                .Where(text => !text.StartsWith('+') && text != "MAX")
        );

    /// <summary>The rent that the HUD's strip shows, per second.</summary>
    public double RentPerSecond =>
        Rent.Split('/') is [var amount, var period]
        && AmountOf(amount) is var rent
        && rent > 0
        && int.TryParse(period.TrimEnd('s'), CultureInfo.InvariantCulture, out var seconds)
        && seconds > 0
            ? (double)rent / seconds
            : 0;

    public int Level =>
        First("/HUDCanvas//LevelText") is { Text: var text }
        && int.TryParse(text, CultureInfo.InvariantCulture, out var level)
            ? level
            : -1;

    /// <summary>An amount as the game writes it in any of its languages: "1,340" or "1.340", "12.5k" or "12,5k".</summary>
    public static BigInteger AmountOf(string text) => ShownAmount.Read(text);

    private void Do(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        tool.WaitForExit();
    }
}
