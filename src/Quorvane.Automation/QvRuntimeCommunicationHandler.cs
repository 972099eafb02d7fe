using Quorvane.Automation.Server;

namespace Quorvane.Automation;

/// <summary>The test-automation server of one engine: a WebSocket on the loopback address that takes JSON commands.</summary>
public sealed class QvRuntimeCommunicationHandler : IDisposable
{
    public const string Path = "/cmd";

    private readonly QvCommandHandler commandHandler;
    private readonly QvAutomationWebSocketServer server;

    private QvRuntimeCommunicationHandler(Runtime runtime, int port, QvRunner runner)
    {
        commandHandler = new QvCommandHandler(runner, runtime.Log, Send);
        server = new QvAutomationWebSocketServer(port, Path, runtime.Log, commandHandler.OnMessage);
    }

    /// <summary>Listens from now until the engine is disposed.</summary>
    /// <exception cref="System.Net.HttpListenerException">The port is taken.</exception>
    public static void Start(Runtime runtime, int port, IAutomatedGame game)
    {
        var runner = runtime.Scenes.Persistent.AddChild(new QvRunner(runtime, game));
        runtime.Set(new QvRuntimeCommunicationHandler(runtime, port, runner)).server.Listen();
    }

    public void Dispose() => server.Dispose();

    private void Send(string socketID, string data) => server.Send(socketID, data);
}
