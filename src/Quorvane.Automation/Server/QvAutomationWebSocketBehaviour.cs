using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Quorvane.Automation.Server;

/// <summary>One client's connection: reads its messages, and writes the replies in order.</summary>
internal sealed class QvAutomationWebSocketBehaviour(
    string id,
    WebSocket socket,
    LogBook log,
    MessageReceived onMessage
)
{
    private const int ReadBufferBytes = 16 * 1024;
    private const int AbnormalClosure = 1006;

    /// <summary>
    /// The longest message read, in bytes: many times a save in Base64, the longest request there is. A longer one
    /// closes the connection rather than grow the game's memory for as long as the client sends.
    /// </summary>
    public const int MaxMessageBytes = 16 << 20;

    private (WebSocketCloseStatus Status, string? Reason) closing = (WebSocketCloseStatus.NormalClosure, null);

    private readonly Channel<string> outbox = Channel.CreateUnbounded<string>();

    public bool TrySend(string message) => outbox.Writer.TryWrite(message);

    public void Abort() => socket.Abort();

    public async Task Run()
    {
        log.Write(LogLevel.Info, $"QvAutomation WebSocketBehaviour Open, Id: {id}");
        try
        {
            await Task.WhenAll(WriteReplies(), ReadRequests());
            await socket.CloseOutputAsync(closing.Status, closing.Reason, CancellationToken.None);
            OnClose((int)(socket.CloseStatus ?? WebSocketCloseStatus.Empty), socket.CloseStatusDescription);
        }
        catch (Exception failure)
            when (failure is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A client that is killed says no goodbye; that is no fault of the game's.
            OnClose(AbnormalClosure, failure.Message);
        }
    }

    private void OnClose(int code, string? reason) =>
        log.Write(LogLevel.Info, $"QvAutomation WebSocketBehaviour Close: {code}, {reason}, Id: {id}");

    private async Task ReadRequests()
    {
        var buffer = new byte[ReadBufferBytes];
        using var message = new MemoryStream();
        try
        {
            while (
                await socket.ReceiveAsync(buffer, CancellationToken.None)
                    is { MessageType: not WebSocketMessageType.Close } part
            )
            {
                if (message.Length + part.Count > MaxMessageBytes)
                {
                    closing = (WebSocketCloseStatus.MessageTooBig, $"A message may be {MaxMessageBytes} bytes long.");
                    log.Write(LogLevel.Warning, $"QvAutomation WebSocketBehaviour Error: {closing.Reason} Id: {id}");
                    return;
                }
                message.Write(buffer, 0, part.Count);
                if (!part.EndOfMessage)
                    continue;
                onMessage(id, Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
                message.SetLength(0);
            }
        }
        finally
        {
            outbox.Writer.Complete();
        }
    }

    private async Task WriteReplies()
    {
        await foreach (var reply in outbox.Reader.ReadAllAsync())
            await socket.SendAsync(
                Encoding.UTF8.GetBytes(reply),
                WebSocketMessageType.Text,
                endOfMessage: true,
                CancellationToken.None
            );
    }
}
