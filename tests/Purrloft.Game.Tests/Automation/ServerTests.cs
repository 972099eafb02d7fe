/*
 * Drives the automation server of a running game through real loopback sockets, and checks its
 * response queue on its own. The server tests use the game, port and connected client that the
 * base class provides, and confront the server with strange origins, unusable requests, an
 * oversized message and clients that vanish. The queue tests need no game: they schedule actions
 * and call Cycle by hand, one call standing for one frame.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Purrloft.Testing;
using Quorvane.Automation.Server;

namespace Purrloft.Tests.Automation;

public sealed class ServerTests : AutomatedGameTest
{
    [Fact]
    public void It_listens_on_loopback_only_and_not_at_all_without_dev()
    {
        var quietPort = AutomationClient.FreePort();
        using var ordinary = TestGame.Start(options: new LaunchOptions { Port = quietPort });

        var listening = IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners();

        Assert.DoesNotContain(listening, point => point.Port == quietPort);
        // Assert.All passes on an empty sequence, so this line first makes sure that there is a
        // listener to check.
        Assert.Contains(listening, point => point.Port == Port);
        Assert.All(
            listening.Where(point => point.Port == Port),
            point => Assert.True(System.Net.IPAddress.IsLoopback(point.Address))
        );
    }

    [Fact]
    public void A_web_page_from_elsewhere_cannot_connect()
    {
        // Each differs from the accepted origin in one way or more: another host, another host
        // with the right port, the right host with the wrong port, then an opaque origin and a
        // file origin.
        string[] strangers =
        [
            "https://example.org",
            $"http://example.org:{Port}",
            "http://127.0.0.1:1",
            "null",
            "file://",
        ];
        foreach (var origin in strangers)
            Assert.Throws<WebSocketException>(() => new AutomationClient(Port, origin: origin));

        using var own = new AutomationClient(Port, () => Played.Step(), $"http://127.0.0.1:{Port}");
        Assert.Equal(Played.Runtime.Scenes.Active.Name, $"{own.Get("getCurrentScene")["name"]}");
    }

    [Fact]
    public void Every_unusable_request_is_answered_and_the_connection_goes_on()
    {
        // A null Id or Command means that the reply must carry null there. The first two rows
        // expect an empty message, which any text contains, so their wording goes unchecked.
        const string BadIndex = """ "objectConditions":[{"Indexer":{"Selector":"x"}}]""";
        (string Request, string? Id, string? Command, string Message)[] cases =
        [
            ("not json", null, "invalidCommand", ""),
            ("[1]", null, "invalidCommand", ""),
            ("null", null, "invalidCommand", "not a JSON object"),
            ("""{"messageId":"1"}""", "1", null, "Command `` not found."),
            ("""{"messageId":"2","commandName":"FindObject"}""", "2", "FindObject", "Command `FindObject` not found."),
            ("""{"messageId":"3","commandName":"queryStats","startIndex":[]}""", "3", "queryStats", "startIndex"),
            ($$"""{"messageId":"4","commandName":"findObject",{{BadIndex}}}""", "4", "findObject", "number got [x]"),
            ("""{"commandName":"getObjectComponentProperty"}""", null, "getObjectComponentProperty", "not handled"),
        ];

        foreach (var (request, id, command, message) in cases)
        {
            Client.SendText(request);
            var reply = Client.Receive();

            Assert.Equal(["messageId", "commandName", "error", "data"], reply.AsObject().Select(member => member.Key));
            // Data must hold the text null: a JSON null would be read as a null node and print as
            // an empty string.
            Assert.Equal(
                (id, command, "null"),
                ((string?)reply["messageId"], (string?)reply["commandName"], $"{reply["data"]}")
            );
            Assert.Equal("invalidCommand", $"{reply["error"]?["type"]}");
            Assert.Contains(message, $"{reply["error"]?["message"]}");
        }
    }

    [Fact]
    public async Task A_message_too_long_to_be_a_request_closes_its_connection_and_the_server_goes_on()
    {
        var cancel = TestContext.Current.CancellationToken;
        var longId = new string('7', 1 << 20);
        Assert.Equal(longId, $"{Client.Ask("getCurrentScene", new { messageId = longId })["messageId"]}");

        using var flooding = new ClientWebSocket();
        await flooding.ConnectAsync(new Uri($"ws://127.0.0.1:{Port}/cmd"), cancel);
        // No chunk ends the message, so it grows by 1,048,576 bytes a turn: 16 chunks are just the
        // limit of 16,777,216 and the 17th passes it. The bound of 64 keeps the loop finite should
        // no close arrive.
        var chunk = Encoding.ASCII.GetBytes(new string(' ', 1 << 20));
        // The receive is pending before the first send, so the server's close frame can complete
        // it and stop the loop.
        var closed = flooding.ReceiveAsync(new byte[16], cancel);
        for (var sent = 0; sent < 64 && !closed.IsCompleted && flooding.State == WebSocketState.Open; sent++)
        {
            try
            {
                await flooding.SendAsync(chunk, WebSocketMessageType.Text, endOfMessage: false, cancel);
            }
            catch (WebSocketException)
            {
                break;
            }
        }

        await closed.WaitAsync(TimeSpan.FromSeconds(30), cancel);
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, flooding.CloseStatus);
        Assert.Contains(Played.LogLines, line => line.Message.Contains("A message may be 16777216 bytes long."));
        Assert.Equal(Played.Runtime.Scenes.Active.Name, $"{Client.Get("getCurrentScene")["name"]}");
    }

    [Fact]
    public void A_client_that_goes_as_it_connects_is_no_fault_of_the_game()
    {
        const int Clients = 20;
        string[] Endings = ["lost as it opened", "WebSocketBehaviour Close:", "WebSocketBehaviour Error:"];
        var ended = 0;
        // Entries may be written from the server's threads, hence the interlocked count here and
        // the volatile read below.
        Played.Runtime.Log.Written += entry =>
        {
            // Each connection ends in one of these; an error fails the game as it is disposed.
            if (Endings.Any(entry.Message.Contains))
                Interlocked.Increment(ref ended);
        };
        var opening = Encoding.ASCII.GetBytes(
            $"GET /cmd HTTP/1.1\r\nHost: 127.0.0.1:{Port}\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
                + "Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n\r\n"
        );

        // Each asks for a connection and is gone at once, before the answer reaches it, as a killed client is.
        for (var client = 0; client < Clients; client++)
        {
            // A linger time of zero makes the disposal reset the connection at once instead of
            // closing it in an orderly way.
            using var socket = new TcpClient("127.0.0.1", Port) { LingerState = new LingerOption(true, 0) };
            socket.GetStream().Write(opening);
        }

        // The server's threads answer in their own time, however slowly a loaded machine runs them. A request that
        // the reset overtook never reaches the game at all, so the wait ends once the endings stop coming.
        var (seen, quiet) = (0, Stopwatch.StartNew());
        // The 15 seconds run from the last new ending, not from the start, because each one
        // restarts the watch.
        while (seen < Clients && quiet.Elapsed < TimeSpan.FromSeconds(15))
        {
            Thread.Sleep(10);
            if (Volatile.Read(ref ended) is var now && now > seen)
            {
                seen = now;
                quiet.Restart();
            }
        }
        Assert.InRange(seen, 1, Clients);
    }
}

public sealed class ResponseQueueTests
{
    [Fact]
    public void The_queue_runs_one_command_a_frame_and_drops_a_flood()
    {
        // Requests 0 to 100 are one more than the queue holds, so number 100 is dropped. The 200
        // further frames are ample for the 99 left after the first, so a late answer would show.
        var queue = new QvResponseQueue();
        var answered = new List<int>();
        foreach (var request in Enumerable.Range(0, 101))
            queue.ScheduleResponse(() => answered.Add(request));

        queue.Cycle();
        Assert.Equal([0], answered);

        for (var frame = 0; frame < 200; frame++)
            queue.Cycle();
        Assert.Equal(Enumerable.Range(0, 100), answered);
    }

    /// <summary>A request that arrives while a command runs waits until that command has answered.</summary>
    [Fact]
    public void A_request_delivered_while_a_command_runs_is_queued_after_its_reply()
    {
        var queue = new QvResponseQueue();
        using var queued = new ManualResetEventSlim();
        // Starts as true so that the test also fails if the command is never run.
        var queuedDuringTheRun = true;
        queue.ScheduleResponse(() =>
        {
            new Thread(() =>
            {
                queue.ScheduleResponse(() => { });
                queued.Set();
            }).Start();
            // The event is set only after ScheduleResponse returns, so false means that the other
            // thread's call had not returned while the command ran.
            queuedDuringTheRun = queued.Wait(TimeSpan.FromMilliseconds(300));
        });

        queue.Cycle();

        Assert.False(queuedDuringTheRun);
        Assert.True(queued.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
    }
}
