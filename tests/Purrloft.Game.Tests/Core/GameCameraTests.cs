/*
 * Drives a mode's camera controller through a running test game, by pointer, wheel and direct
 * calls. xUnit builds the class anew for each test case, so the constructor gives each one a bare
 * mode with bounds of 50 either way and a camera size of 10, which later expected numbers rest on.
 * The tests send input or call the controller, let game time pass, then read the camera's position
 * and size.
 */
using Purrloft.Office;

namespace Purrloft.Tests.Core;

public sealed class GameCameraTests : IDisposable
{
    private static readonly Vector2 Middle = new(270, 480);

    private readonly TestGame game = TestGame.Start();
    private readonly BareView view = new();

    public GameCameraTests()
    {
        // Screens go first, since a canvas that blocks input would keep the wheel from the camera.
        Game.UISystem.UnLoadUIAll();
        view.PlaceIn(game.Runtime.Scenes.Persistent);
        view.Enter();
        view.SetCameraBound(-50, -50, 50, 50);
        view.SetCameraZoom(10);
    }

    private PanAndZoom Controller => view.IngameCamera;

    private Camera Cam => view.MainCamera;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both limits are inclusive: 0.4 seconds and 60 pixels still tap, 0.41 seconds or 61 pixels do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.4, 60, 1)]
    [InlineData(0.41, 0, 0)]
    [InlineData(0.1, 61, 0)]
    public void Only_a_short_and_still_press_is_a_tap(double seconds, float pixels, int expected)
    {
        var taps = 0;
        var desk = view.AddChild(new SceneObject { Tag = "Desk" });
        desk.Attach(Collider.Box(Vector2.Zero, new Vector2(8)));
        desk.Attach(new ClickCallback { targetTagName = "Desk" }).AddCallback(() => taps++);

        game.Send(new PointerPressed(Middle));
        game.Step(seconds / 2);
        // Queued rather than sent, so the release is met in the second half-step and the press
        // lasts the full time.
        game.Runtime.Input.Enqueue(new PointerReleased(Middle + new Vector2(pixels, 0)));
        game.Step(seconds / 2);

        Assert.Equal(expected, taps);
    }

    [Fact]
    public void A_drag_carries_the_world_along_then_glides_to_rest()
    {
        var grabbed = Cam.ScreenToWorld(Middle);
        var end = Middle + new Vector2(200, 0);

        game.Drag(Middle, end);
        Assert.Equal(grabbed.X, Cam.ScreenToWorld(end).X, tolerance: 0.2);

        // Dragging right moves the camera left, so a glide that carries on ends at a smaller x.
        var released = Cam.Position.X;
        game.Wait(3);
        var rested = Cam.Position.X;
        game.Wait(1);
        Assert.True(rested < released);
        Assert.Equal(rested, Cam.Position.X);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_right_up_to_its_limits_but_not_through_the_interface()
    {
        var pointer = new Vector2(100, 700);
        var anchor = Cam.ScreenToWorld(pointer);

        game.TurnWheel(pointer, 20);
        Assert.Equal(PanAndZoom.MinSize, Cam.Size);
        Assert.Equal(0, Vector2.Distance(anchor, Cam.ScreenToWorld(pointer)), tolerance: 0.001);

        // Twenty notches overshoot either limit, so the size must stop exactly on it.
        game.TurnWheel(pointer, -20);
        Assert.Equal(15, Cam.Size);

        view.AddChild(new Canvas { BlocksInput = true });
        game.TurnWheel(pointer, 1);
        Assert.Equal(15, Cam.Size);
    }

    [Fact]
    public void The_view_stays_inside_its_bounds_and_is_centred_where_it_is_larger()
    {
        view.SetCameraBound(minX: 2, minY: -30, maxX: 6, maxY: 30);
        Cam.Position = new Vector2(0, 100);

        // Bounds 4 wide are narrower than the view, so x sits at their middle, (2 + 6) / 2 = 4; y
        // stops at 30 - 10 = 20. Several frames show that the position holds still.
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step();
            Assert.Equal(new Vector2(4, 20), Cam.Position);
        }
    }

    [Fact]
    public void A_move_started_as_another_ends_keeps_its_own_callback()
    {
        var ends = 0;
        Controller.OnFoucusEnd = () =>
        {
            // The callback replaces itself before starting the next move. Clearing the callback
            // after it returns would lose the new one and leave ends at 0.
            Controller.OnFoucusEnd = () => ends++;
            Controller.FocusOutBackup();
        };

        Controller.FocusPosition(new Vector2(8, 3), size: 6, isbackup: true);
        game.Wait(Controller.focusMoveDuration * 3);

        Assert.Equal((1, 10), (ends, Cam.Size));
        // Focusing out brings back the size of 10 but leaves the camera where it was focused.
        Assert.Equal(0, Vector2.Distance(new Vector2(8, 3), Cam.Position), tolerance: 0.001);
    }

    [Fact]
    public void Following_only_upwards_holds_x_at_zero_and_ignores_the_bounds()
    {
        var lift = view.AddChild(new SceneObject { Position = new Vector2(7, 90) });

        Controller.FollowCameraPos(lift, size: 6, PanAndZoom.FollowType.OnlyY);
        game.Wait(3);

        // The target's y of 90 lies beyond the bound of 50, and its x of 7 is not taken over.
        Assert.Equal((new Vector2(0, 90), 6), (Cam.Position, Cam.Size));
    }

    private sealed class BareView() : OutGameMode(GameType.House);
}
