/*
 * Sends statistics, hardware and save commands through the connected client and compares the
 * replies with the running game. The tests also work on the host's data folder directly, to read
 * the saved record, look for a backup or delete the statistics.
 */
namespace Purrloft.Tests.Automation;

public sealed class DeviceCommandTests : AutomatedGameTest
{
    private const string Header = "Time,Cmd,Msg,AllocatedMemory,ReservedMemory,ManagedMemory,FPS";

    [Fact]
    public void Statistics_hold_a_row_a_second_whatever_the_requests_are_called()
    {
        Played.ExpectError("Error reading file: no statistics have been started.");
        Assert.Equal("", $"{Client.Get("queryStats")}");

        Client.Get("startStats");
        // The name and id hold characters that would break a CSV row. They come back
        // percent-encoded, and the id is cut at its hyphen, so "7,8-9" is written as 7%2C8.
        Client.Ask("a,b;\n=c", new { messageId = "7,8-9" });
        Played.Wait(seconds: 3);
        var lines = $"{Client.Get("stopStats")}".TrimEnd('\n').Split('\n');

        Assert.Equal(Header, lines[0]);
        Assert.All(lines, line => Assert.Equal(7, line.Split(',').Length));
        Assert.Contains(lines, line => line.Contains(",a%2Cb%3B%0A%3Dc,7%2C8,"));
        Assert.EndsWith(",60;60;60", lines[2]);
        Assert.Equal(
            string.Join('\n', [Header, .. lines[2..], ""]),
            $"{Client.Get("queryStats", new { startIndex = 2 })}"
        );
        Assert.Equal(Header + "\n", $"{Client.Get("queryStats", new { startIndex = 9999 })}");

        Directory.Delete(Path.Combine(Played.Host.DataFolder, "GameStats"), recursive: true);
        Assert.Equal("unknownError", $"{Client.Ask("queryStats")["error"]?["type"]}");
    }

    [Fact]
    public void The_hardware_has_no_phone_fields()
    {
        var hardware = Client.Get("getHardwareSpec").AsObject();

        Assert.Equal(
            ("Desktop", "540x960", "Software"),
            ($"{hardware["deviceType"]}", $"{hardware["resolution"]}", $"{hardware["graphicsAPI"]}")
        );
        Assert.Equal(
            ["manufacturer", "brand", "product", "model", "generation"],
            hardware.Where(member => member.Value is null).Select(member => member.Key)
        );
    }

    [Fact]
    public void A_sound_record_replaces_the_save_and_anything_else_changes_nothing()
    {
        Played.Player.Cash.Value = 777;
        Played.Player.Save(true);
        var record = File.ReadAllBytes(Path.Combine(Played.Host.DataFolder, "Master.dat"));
        // Memory now differs from the saved record, so 777 can only return through a reload.
        Played.Player.Cash.Value = 5;

        // The last case is valid Base64 of a record that has lost its second half.
        foreach (var userdata in new[] { "?", "", Convert.ToBase64String(record[..^(record.Length / 2)]) })
            Assert.Equal("unknownError", $"{Client.Ask("reloadUserData", new { userdata })["error"]?["type"]}");
        Assert.Equal("unknownError", $"{Client.Ask("reloadUserData")["error"]?["type"]}");
        Assert.False(File.Exists(Path.Combine(Played.Host.DataFolder, "Master.dat.backup")));

        Assert.Equal("Ok", $"{Client.Get("reloadUserData", new { userdata = record })}");
        Played.WaitUntil(() => Played.Gems == 777);
    }
}
