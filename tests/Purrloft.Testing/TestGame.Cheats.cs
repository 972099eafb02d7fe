using Purrloft.Cheats;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Developer mode, with an automation server on a port of its own.</summary>
    public static LaunchOptions DeveloperMode => new() { Dev = true, Port = AutomationClient.FreePort() };

    /// <summary>Drags to the right and then down without letting go, as a developer opens the cheat window.</summary>
    public void SwipeRightThenDown()
    {
        var centre = Host.ScreenSize / 2;
        var reach = Math.Min(Host.ScreenSize.X, Host.ScreenSize.Y) * 0.3f;
        var corner = centre + new Vector2(reach, 0);
        Send(new PointerPressed(centre));
        for (var step = 1; step <= DragFrames; step++)
            Send(new PointerMoved(Vector2.Lerp(centre, corner, (float)step / DragFrames)));
        for (var step = 1; step <= DragFrames; step++)
            Send(new PointerMoved(Vector2.Lerp(corner, corner - new Vector2(0, reach), (float)step / DragFrames)));
        Send(new PointerReleased(corner - new Vector2(0, reach)));
    }

    public CheatWindow OpenCheatWindow()
    {
        SwipeRightThenDown();
        WaitUntil(() => Root.CheatWindow is { Active: true, IsShown: true }, timeout: 5, "the cheat window");
        return Root.CheatWindow!;
    }

    /// <summary>Types into the main field and taps the button of a handler.</summary>
    public void Cheat(string handler, string input = "")
    {
        var window = Root.CheatWindow ?? throw new TestFailure("There is no cheat window.");
        window.inputField.Text = input;
        Tap(window.Buttons[handler]);
    }
}
