/*
 * Talks to the automation server over a WebSocket, blocking the caller so that tests can be
 * written as plain steps. Send builds the request, SendText puts it on the wire, and Receive turns
 * the next message into JSON. Ask joins the two, and Get, Find, FindAll and Screenshot build on
 * it. Replies are taken in the order they arrive and are not matched to a request by id, so after
 * a Send each reply has to be received before a later one can be read.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Purrloft.Testing;

/// <summary>A stock WebSocket client of the automation server. It shares no code with the server.</summary>
public sealed class AutomationClient : IDisposable
{
    /// <summary>
    /// Receive checks this limit only between waits, so a slow frame in whileWaiting can stretch
    /// it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(2);

    private readonly ClientWebSocket socket = new();
    private readonly Action? whileWaiting;
    /// <summary>
    /// Raised before use, so the first request gets the id "1-test".
    /// </summary>
    private int lastId;

    /// <param name="whileWaiting">Runs a frame, for a game that does not run by itself.</param>
    public AutomationClient(int port, Action? whileWaiting = null, string? origin = null)
    {
        this.whileWaiting = whileWaiting;
        // Without this, a proxy configured on the machine could be used for the loopback address.
        socket.Options.Proxy = null;
        if (origin is not null)
            socket.Options.SetRequestHeader("Origin", origin);
        // Blocks until the handshake is over, so a refused connection throws here instead of at
        // the first command.
        socket.ConnectAsync(new Uri($"ws://127.0.0.1:{port}/cmd"), CancellationToken.None).GetAwaiter().GetResult();
    }

    public static int FreePort()
    {
        // Port 0 lets the system pick a free port. Disposing the probe on return releases it, so
        // the server can listen there.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>The steps of a path such as <c>//Shop/@text=Buy[0]/..</c>, as a client sends them.</summary>
    public static object[] Path(string path) =>
        [
            .. path.Replace("//", "/ ")
                .Split('/')
                .Skip(1)
                .Select(step => Step(step.TrimStart(), deep: step.StartsWith(' '))),
        ];

    /// <summary>The result that a reply carries as JSON text. An error reply fails.</summary>
    public static JsonNode? ResultOf(JsonNode reply) =>
        reply["error"] is { } error
            ? throw new TestFailure($"The server answered {error}")
            : JsonNode.Parse($"{reply["data"]}");

    public void SendText(string text) =>
        socket
            .SendAsync(
                Encoding.UTF8.GetBytes(text),
                WebSocketMessageType.Text,
                endOfMessage: true,
                CancellationToken.None
            )
            .Wait();

    public void Send(string command, object? members = null)
    {
        // With no members the serializer gives null, hence the empty object. An id among the
        // members is kept, while a commandName there is overwritten.
        var request = JsonSerializer.SerializeToNode(members) ?? new JsonObject();
        request["messageId"] ??= $"{++lastId}-test";
        request["commandName"] = command;
        SendText(request.ToJsonString());
    }

    public JsonNode Receive()
    {
        // The read runs on another thread because this one may have to run the very frames in
        // which the server answers.
        var message = Task.Run(ReadMessage);
        var waited = Stopwatch.StartNew();
        while (!message.Wait(Glance))
        {
            if (waited.Elapsed > Patience)
                throw new TestFailure("The automation server did not answer.");
            whileWaiting?.Invoke();
        }
        return JsonNode.Parse(message.Result) ?? throw new TestFailure("The automation server answered null.");
    }

    /// <summary>The whole first reply.</summary>
    public JsonNode Ask(string command, object? members = null)
    {
        Send(command, members);
        return Receive();
    }

    /// <summary>The result in the first reply.</summary>
    public JsonNode Get(string command, object? members = null) =>
        ResultOf(Ask(command, members)) ?? throw new TestFailure($"{command} answered null.");

    public JsonArray FindAll(string path, bool enabled = true) =>
        Get(
                "findObjects",
                new
                {
                    objectConditions = Path(path),
                    cameraConditions = Path(""),
                    enabled,
                }
            )
            .AsArray();

    public JsonNode Find(string path) =>
        Get(
            "findObject",
            new
            {
                objectConditions = Path(path),
                cameraConditions = Path(""),
                enabled = true,
            }
        );

    /// <summary>The caller disposes it.</summary>
    public SKBitmap Screenshot()
    {
        // The command brings two replies: Get checks the first for an error, and the second
        // carries the image as base64 text.
        Get("getPNGScreenshot");
        return SKBitmap.Decode(Convert.FromBase64String($"{ResultOf(Receive())}"));
    }

    public void Dispose() => socket.Dispose();

    private static object Step(string text, bool deep)
    {
        var parts = text.TrimEnd(']').Split('[');
        // The order matters: a selector starting with @ is type 3 even when it contains a bracket
        // "(".
        var selectorType = parts[0] switch
        {
            "*" => 0,
            ['@', ..] => 3,
            var selector => selector.Contains('(') ? 2 : 1,
        };
        return new
        {
            Selector = deep ? "//" : "/",
            Type = text == ".." ? 2
            : deep ? 1
            : 0,
            Indexer = parts is [_, var index] ? new { Selector = index } : null,
            Selectors = new[] { new { Selector = parts[0], Type = selectorType } },
        };
    }

    private async Task<byte[]> ReadMessage()
    {
        using var message = new MemoryStream();
        // The stream ends with the message, so one split over several frames is still returned
        // whole.
        await using var stream = WebSocketStream.CreateReadableMessageStream(socket);
        await stream.CopyToAsync(message);
        return message.ToArray();
    }
}
