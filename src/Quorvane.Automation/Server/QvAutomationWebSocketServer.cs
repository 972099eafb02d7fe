using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;

namespace Quorvane.Automation.Server;

/// <summary>A client's message, delivered on that client's connection thread.</summary>
public delegate void MessageReceived(string socketID, string data);

/// <summary>Accepts WebSocket clients on this machine's loopback address, and no others.</summary>
public sealed class QvAutomationWebSocketServer(int port, string path, LogBook log, MessageReceived onMessage)
    : IDisposable
{
    private const string Host = "127.0.0.1";

    private readonly HttpListener wsServer = new()
    {
        Prefixes = { $"http://{Host}:{port}/", $"http://localhost:{port}/" },
    };
    private readonly ConcurrentDictionary<string, QvAutomationWebSocketBehaviour> connections = new();

    public bool IsAlive => wsServer.IsListening;

    /// <exception cref="HttpListenerException">The port is taken.</exception>
    public void Listen()
    {
        wsServer.Start();
        _ = Task.Run(AcceptAll);
        log.Write(LogLevel.Info, $"WebSocket server started at ws://{Host}:{port}");
    }

    /// <summary>Never waits for the client.</summary>
    public void Send(string socketID, string message)
    {
        if (!connections.TryGetValue(socketID, out var connection) || !connection.TrySend(message))
            log.Write(LogLevel.Warning, "The connection is already closed.");
    }

    public void Dispose()
    {
        if (!IsAlive)
            return;
        foreach (var connection in connections.Values)
            connection.Abort();
        wsServer.Close();
        log.Write(LogLevel.Info, "WebSocket server stopped.");
    }

    private async Task AcceptAll()
    {
        try
        {
            while (true)
                _ = Serve(await wsServer.GetContextAsync());
        }
        catch (Exception failure) when (failure is HttpListenerException or InvalidOperationException)
        {
            // Closing the listener is how this wait is ended, which can be before it stops calling itself alive.
            if (IsAlive && failure is not ObjectDisposedException)
                log.Write(LogLevel.Error, $"WebSocket server failed: {failure.Message}");
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        var id = Guid.NewGuid().ToString("N");
        try
        {
            if (Refusal(context.Request) is { } status)
            {
                context.Response.StatusCode = (int)status;
                context.Response.Close();
                return;
            }
            if (await Open(context, id) is not { } opened)
                return;
            using var socket = opened;
            var connection = connections[id] = new QvAutomationWebSocketBehaviour(id, socket, log, onMessage);
            log.Write(LogLevel.Info, $"WebSocket service started. Id: {id}");
            await connection.Run();
        }
        catch (Exception failure) when (!IsAlive && failure is ObjectDisposedException or HttpListenerException)
        {
            // The server closed under a connection that was still opening: closing it was the point.
            log.Write(LogLevel.Info, $"WebSocket connection closed with the server. Id: {id}");
        }
        catch (Exception failure)
        {
            // Nobody awaits a connection, so this is the last place where its failure can be told.
            log.Write(LogLevel.Error, $"QvAutomation WebSocketBehaviour Error: {failure.Message}, Id: {id}");
            log.Write(LogLevel.Error, $"QvAutomation WebSocketBehaviour Exception: {failure}, Id: {id}");
        }
        finally
        {
            connections.TryRemove(id, out _);
        }
    }

    /// <summary>The connection's socket; null where the client went away while it was opening.</summary>
    private async Task<WebSocket?> Open(HttpListenerContext context, string id)
    {
        try
        {
            return (await context.AcceptWebSocketAsync(subProtocol: null)).WebSocket;
        }
        catch (Exception failure)
            when (failure is IOException or ObjectDisposedException or HttpListenerException or WebSocketException)
        {
            // A client that is killed as it connects says no goodbye either; that is no fault of the game's.
            log.Write(LogLevel.Info, $"WebSocket connection lost as it opened: {failure.Message}, Id: {id}");
            return null;
        }
    }

    private HttpStatusCode? Refusal(HttpListenerRequest request)
    {
        if (!IPAddress.IsLoopback(request.RemoteEndPoint.Address) || !IsOwnOrigin(request.Headers["Origin"]))
            return HttpStatusCode.Forbidden;
        if (request.Url?.AbsolutePath != path)
            return HttpStatusCode.NotFound;
        return request.IsWebSocketRequest ? null : HttpStatusCode.BadRequest;
    }

    // A browser lets any web page connect to the loopback address, but always says which page it is.
    private bool IsOwnOrigin(string? origin) =>
        origin is null
        || Uri.TryCreate(origin, UriKind.Absolute, out var page)
            && page is { IsLoopback: true, IsFile: false }
            && page.Port == port;
}
