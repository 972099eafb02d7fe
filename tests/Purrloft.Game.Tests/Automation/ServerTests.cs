using System.Net.NetworkInformation;
using System.Net.WebSockets;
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
        Assert.Contains(listening, point => point.Port == Port);
        Assert.All(
            listening.Where(point => point.Port == Port),
            point => Assert.True(System.Net.IPAddress.IsLoopback(point.Address))
        );
    }

    [Fact]
    public void A_web_page_from_elsewhere_cannot_connect()
    {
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
            Assert.Equal(
                (id, command, "null"),
                ((string?)reply["messageId"], (string?)reply["commandName"], $"{reply["data"]}")
            );
            Assert.Equal("invalidCommand", $"{reply["error"]?["type"]}");
            Assert.Contains(message, $"{reply["error"]?["message"]}");
        }
    }

    [Fact]
    public void The_queue_runs_one_command_a_frame_and_drops_a_flood()
    {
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
}
