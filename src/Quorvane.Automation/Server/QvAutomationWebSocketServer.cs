using System.Collections.Concurrent;
using System.Net;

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
            using var socket = (await context.AcceptWebSocketAsync(subProtocol: null)).WebSocket;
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
