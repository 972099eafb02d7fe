/*
 * Turns the arguments into DesktopOptions and hands them to the play callback. Run parses first
 * and throws on a syntax error before anything is played; the library then either prints the help
 * or version, or calls the action, where Read checks each value. A refused value leaves as a
 * LaunchException naming the option, so Run's caller has one kind of failure to report for bad
 * arguments.
 */
using System.CommandLine;
using System.Net;
using Purrloft.Core;
using Purrloft.Desktop.Windowing;

namespace Purrloft.Desktop.Launch;

/// <summary>
/// What the player asked for when starting the game. A null window size fits the display; a null drawing is the one
/// that the environment asks for, else the one chosen for the machine.
/// </summary>
public sealed record DesktopOptions(string DataFolder, SKSizeI? WindowSize, LaunchOptions Game)
{
    public Drawing? Drawing { get; init; }
}

/// <summary>Reads the game's options.</summary>
public sealed class CommandLine
{
    private const string NoTimeServer = "none";

    private readonly Option<string> dataDir = new("--data-dir")
    {
        Description = "Where the save and the log live.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DefaultDataFolder(),
    };

    /// <summary>
    /// It has no default, so a missing option reaches ReadSize as null.
    /// </summary>
    private readonly Option<string> window = new("--window")
    {
        Description = "The window's size, such as 540x960. Without it the window fits the display.",
        HelpName = "WxH",
    };

    private readonly Option<string> timeServer = new("--time-server")
    {
        Description = $"The web server asked once for the time, or '{NoTimeServer}' to trust this machine's clock.",
        HelpName = $"URL|{NoTimeServer}",
        DefaultValueFactory = _ => LaunchOptions.DefaultTimeServer.ToString(),
    };

    private readonly Option<string> drawing = new("--drawing")
    {
        Description =
            $"What to draw with: 'gl' for OpenGL, 'cpu' for the processor alone, or 'auto' for OpenGL on a graphics card and the processor where OpenGL would be drawn by it too. Without it, {DrawingChoice.Setting} in the environment, else auto.",
        HelpName = "auto|gl|cpu",
    };

    private readonly Option<bool> dev = new("--dev")
    {
        Description = "Turn on the developer tools and the automation server.",
    };

    private readonly Option<int> port = new("--port")
    {
        Description = "The automation server's port, with --dev.",
        HelpName = "N",
        DefaultValueFactory = _ => LaunchOptions.DefaultPort,
    };

    /// <summary>Plays with the options given, or prints the help or the version if that is what they ask for.</summary>
    /// <exception cref="LaunchException">An option is unknown or malformed.</exception>
    public int Run(string[] args, Action<DesktopOptions> play)
    {
        var command = new RootCommand("Purrloft, an idle game about cats who run an office empire.")
        {
            dataDir,
            window,
            drawing,
            timeServer,
            dev,
            port,
        };
        // The whole game runs inside this action, and so inside the Invoke below.
        command.SetAction(parsed => play(Read(parsed)));

        var result = command.Parse(args);
        // Only the first error is told, which keeps the message to one line.
        if (result.Errors is [var first, ..])
            throw new LaunchException($"{first.Message} See --help.");
        // With the library's own handler on, a LaunchException from Read or play would be caught
        // and printed there and never reach the caller.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet. Otherwise it would
    /// come back empty, and the combined path would be relative to the working directory.
    /// DataFolderLock creates the folder later.
    /// </summary>
    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            DesktopGame.Title
        );

    /// <summary>
    /// The option's name keeps its dashes: port 0 gives "--port takes a number from 1 to 65535, not
    /// '0'."
    /// </summary>
    private static LaunchException Refusal(Option option, string expectation, object given) =>
        new($"{option.Name} takes {expectation}, not '{given}'.");

    private DesktopOptions Read(ParseResult parsed) =>
        new(
            ReadFolder(parsed.GetRequiredValue(dataDir)),
            ReadSize(parsed.GetValue(window)),
            new LaunchOptions
            {
                TimeServer = ReadTimeServer(parsed.GetRequiredValue(timeServer)),
                Dev = parsed.GetValue(dev),
                Port = ReadPort(parsed.GetValue(port)),
            }
        )
        {
            Drawing = ReadDrawing(parsed.GetValue(drawing)),
        };

    /// <summary>
    /// Null passes through, so that the choice is left to the environment or the machine; text that
    /// Parse rejects becomes a refusal.
    /// </summary>
    private Drawing? ReadDrawing(string? text)
    {
        if (text is null)
            return null;
        try
        {
            return DrawingChoice.Parse(text);
        }
        catch (ArgumentException)
        {
            throw Refusal(drawing, "auto, gl or cpu", text);
        }
    }

    /// <summary>
    /// A relative folder is resolved against the working directory once, here. Blank text is
    /// refused first, because GetFullPath throws an ArgumentException on an empty path.
    /// </summary>
    private string ReadFolder(string text) =>
        string.IsNullOrWhiteSpace(text) ? throw Refusal(dataDir, "a folder", text) : Path.GetFullPath(text);

    /// <summary>
    /// Two nulls are kept apart: no text means a window that fits the display, while a null from
    /// Parse means malformed text and is refused.
    /// </summary>
    private SKSizeI? ReadSize(string? text) =>
        text is null ? null : WindowSizes.Parse(text) ?? throw Refusal(window, WindowSizes.Expectation, text);

    private Uri? ReadTimeServer(string text) =>
        text == NoTimeServer ? null
        : Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address
        : throw Refusal(timeServer, $"an http or https address, or '{NoTimeServer}'", text);

    private int ReadPort(int number) =>
        number is > 0 and <= IPEndPoint.MaxPort
            ? number
            : throw Refusal(port, $"a number from 1 to {IPEndPoint.MaxPort}", number);
}
