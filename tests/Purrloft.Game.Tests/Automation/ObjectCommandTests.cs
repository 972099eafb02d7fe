/*
 * Builds a small widget tree in a running game, then searches, inspects, clicks and photographs it
 * through the automation client. The base class starts the game and client before the constructor
 * here adds the tree, so each test has a fresh one. Searches are compared by the names found, in
 * reply order. Clicks run the button's handler, which notes the time in a shared list, and a click
 * command that waits reports its end in a second message.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Purrloft.Testing;

namespace Purrloft.Tests.Automation;

public sealed class ObjectCommandTests : AutomatedGameTest
{
    /// <summary>
    /// The size and corner matter: the screen position test derives its numbers from them.
    /// </summary>
    private readonly Button buy = new Button
    {
        Name = "Buy",
        Width = 200,
        Height = 100,
    }.At(Anchor.TopLeft);
    /// <summary>
    /// Real time in seconds of each click that reached the button's first handler; tests that
    /// replace the handler add nothing here.
    /// </summary>
    private readonly List<double> clicks = [];

    /// <summary>
    /// Fixture holds Shelf, Cream and Buy; Shelf holds Tuna and the inactive Milk, and Buy holds
    /// Caption. The order of adding is the order in which siblings are found, so the expected names
    /// depend on it.
    /// </summary>
    public ObjectCommandTests()
    {
        var fixture = Played.Runtime.Scenes.Persistent.AddChild(new Canvas { Name = "Fixture" });
        var shelf = fixture.AddChild(new Widget { Name = "Shelf" });
        shelf.AddChild(new Widget { Name = "Tuna", Tag = "food" });
        shelf.AddChild(
            new Widget
            {
                Name = "Milk",
                Tag = "food",
                Active = false,
            }
        );
        fixture.AddChild(new Widget { Name = "Cream", Tag = "food" });
        fixture.AddChild(buy).AddChild(new Label(new TextStyle(30, SKColors.Black)) { Name = "Caption", Text = "a=b" });
        buy.Clicked = () => clicks.Add(Time.RealSeconds);
    }

    /// <summary>
    /// Results come level by level: Cream, a child of Fixture, precedes Tuna, a grandchild,
    /// although Shelf was added first. Indexes start at zero, so [3] is past the three children,
    /// and [-1] is the last. A text condition splits at its first equals sign, and a component
    /// matches by the last part of its dotted name. The malformed selector after Nothing raises no
    /// error, because the step before it matched nothing.
    /// </summary>
    [Fact]
    public void Paths_find_the_nearer_objects_first()
    {
        (string Path, string Names)[] cases =
        [
            ("/Fixture/*", "Shelf Cream Buy"),
            ("/Fixture//@tag=food", "Cream Tuna"),
            ("/Fixture/*[-1]", "Buy"),
            ("/Fixture/*[3]", ""),
            ("//Tuna/..", "Shelf"),
            ("/Fixture/../Fixture", "Fixture"),
            ("/Fixture//@text=a=b", "Caption"),
            ("/Fixture//@component=Some.Space.Button", "Buy"),
            ("/Fixture//contains(@name,a)", "Cream Tuna Caption"),
            ($"//@id={Client.Find("//Tuna")["id"]}", "Tuna"),
            ("/Nothing/@malformed", ""),
            ("", ""),
        ];

        foreach (var (path, names) in cases)
            Assert.Equal((path, names), (path, NamesOf(Client.FindAll(path))));
        // Milk is inactive, so it appears only when the search is not limited to enabled objects.
        Assert.Equal("Cream Tuna Milk", NamesOf(Client.FindAll("/Fixture//@tag=food", enabled: false)));
    }

    /// <summary>
    /// A widget thrown out of bounds by a sum that went wrong is still found with the rest, its world place written
    /// as the named numbers that JSON has no figures for, rather than failing the whole search.
    /// </summary>
    [Fact]
    public void An_object_at_no_finite_place_is_found_with_its_place_spelled_out()
    {
        var stray = buy.Parent!.AddChild(new Widget { Name = "Stray" });
        stray.Position = new Vector2(float.NaN);
        // A frame runs with the bad position in place before the search reads it.
        Played.Step();

        var found = Client.FindAll("/Fixture/*");

        Assert.Equal("Shelf Cream Buy Stray", NamesOf(found));
        Assert.Equal(("NaN", "NaN"), ($"{found[^1]!["worldX"]}", $"{found[^1]!["worldY"]}"));
        // The stray's NaN must not turn its siblings' finite coordinates into text.
        Assert.Equal(JsonValueKind.Number, found[0]!["worldX"]!.GetValueKind());
    }

    /// <summary>
    /// Asks for a single object, where no match is an error, unlike the search for many, which
    /// returns an empty list. Property names are case-sensitive, so Name is refused though name is
    /// valid. Messages are matched by a fragment, the types exactly.
    /// </summary>
    [Fact]
    public void A_search_that_fails_says_why()
    {
        (string Path, string Type, string Message)[] cases =
        [
            ("//Nothing", "notFound", "Object not found"),
            ("/..", "invalidPath", "Cannot select a parent of root object"),
            (
                "/@Name=x",
                "invalidPath",
                "Invalid property type 'Name'. Expected one of: name,tag,layer,component,text,id"
            ),
            ("/@name", "invalidPath", "Expected property selector format `@propertyName=propertyvalue` Got @name"),
            ("/has(@name,x)", "invalidPath", "Invalid function 'has'. Expected one of: contains"),
            ("/contains(@name)", "invalidPath", "`function(@propertyName,propertyvalue)` Got contains(@name)"),
            ("/@id=x", "unknownError", "format"),
        ];

        foreach (var (path, type, message) in cases)
        {
            var error = Client.Ask(
                "findObject",
                new { objectConditions = AutomationClient.Path(path), cameraConditions = AutomationClient.Path("") }
            )["error"];
            Assert.Equal(type, $"{error?["type"]}");
            Assert.Contains(message, $"{error?["message"]}");
        }
        // The command is sent without its parameters here.
        Assert.Equal("nullReferenceException", $"{Client.Ask("findObjects")["error"]?["type"]}");
    }

    [Fact]
    public void An_object_tells_where_it_is_on_the_screen()
    {
        var button = Client.Find("//Buy");

        // The button's centre is at (100, 50) in canvas units and is drawn at half scale on the
        // 540x960 screen, giving (50, 25) from the top left. y counts from the bottom, 960 - 25 =
        // 935, while mobileY counts from the top.
        Assert.Equal((50, 935, 25), ((int?)button["x"], (int?)button["y"], (int?)button["mobileY"]));
        Assert.Equal((int?)Client.Find("/Fixture")["transformId"], (int?)button["transformParentId"]);
        // A canvas reports parent 0 even though it was added under the persistent scene.
        Assert.Equal(0, (int?)Client.Find("/Fixture")["transformParentId"]);
        // What a label shows is read as a person reads it; anything else shows no text.
        Assert.Equal(("a=b", ""), ($"{Client.Find("/Fixture//Caption")["text"]}", $"{button["text"]}"));
    }

    [Fact]
    public void Clicking_a_caption_clicks_its_button_at_the_interval_and_reports_the_end()
    {
        var first = Client.Ask(
            "clickElement",
            new
            {
                QvObject = Client.Find("/Fixture//Caption"),
                count = 3,
                interval = 0.5,
                wait = true,
            }
        );
        // With wait set, the command answers twice under one message id: first with the object,
        // then with "Finished" once the clicks are done.
        var second = Client.Receive();

        Assert.Equal("Caption", $"{AutomationClient.ResultOf(first)?["name"]}");
        Assert.Equal(($"{first["messageId"]}", "\"Finished\""), ($"{second["messageId"]}", $"{second["data"]}"));
        Assert.Equal(3, clicks.Count);
        // Three clicks have two gaps of 0.5 seconds, so the first and last are about 1 second
        // apart.
        Assert.InRange(clicks[2] - clicks[0], 0.99, 1.05);
    }

    [Fact]
    public void A_click_that_fails_is_reported_and_a_disabled_or_destroyed_button_is_left_alone()
    {
        // The object is looked up once and reused, so the last requests still name the button
        // after it is destroyed.
        var click = new
        {
            QvObject = Client.Find("//Buy"),
            count = 2,
            wait = true,
        };
        Played.ExpectError("No tuna");
        buy.Clicked = () => throw new InvalidOperationException("No tuna");
        Assert.True((bool)Client.Get("isInteractable", click));
        Client.Get("clickElement", click);
        // The handler's exception takes the place of "Finished" in the second message.
        Assert.Equal("No tuna", $"{Client.Receive()["error"]?["message"]}");

        buy.Interactable = false;
        Assert.False((bool)Client.Get("isInteractable", click));
        // The handler still throws, so a plain "Finished" shows that the disabled button never ran
        // it.
        Client.Get("clickElement", click);
        Assert.Equal("Finished", $"{AutomationClient.ResultOf(Client.Receive())}");

        (buy.Interactable, buy.Clicked) = (true, buy.Destroy);
        // The first of the two clicks destroys the button, and the second has no target, yet the
        // command still finishes normally.
        Client.Get("clickElement", click);
        Assert.Equal("Finished", $"{AutomationClient.ResultOf(Client.Receive())}");
        var gone = Client.Ask("isInteractable", click);
        // The reply for a missing object carries both an error and a false result.
        Assert.Equal(("notFound", "false"), ($"{gone["error"]?["type"]}", $"{gone["data"]}"));
    }

    [Fact]
    public void A_screenshot_is_an_opaque_picture_of_the_screen_that_stays_out_of_the_log()
    {
        using var picture = Client.Screenshot();

        Assert.Equal((540, 960, SKAlphaType.Opaque), (picture.Width, picture.Height, picture.AlphaType));
        // A picture encoded into a log line would far exceed 400 characters.
        Assert.All(Played.LogLines.ToArray(), line => Assert.InRange(line.Message.Length, 0, 400));
    }

    /// <summary>
    /// Keeps the order of the reply, so comparing the joined names also checks the order; an empty
    /// result gives an empty string.
    /// </summary>
    private static string NamesOf(JsonArray objects) => string.Join(' ', objects.Select(found => found?["name"]));
}
