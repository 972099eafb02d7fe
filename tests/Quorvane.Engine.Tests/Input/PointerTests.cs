/*
 * Drives the pointer through the engine's input events and counts the clicks that reach one
 * button. The constructor hooks the counter to that button, and each test then places it in a
 * scene of its own: on the screen canvas, under a covering canvas, in the world or inside a
 * scrolling list. xUnit builds a new instance for each test, so the counter starts at zero every
 * time.
 */
using Quorvane.Engine.Tests.Widgets;
using static Quorvane.Engine.Widgets.Layouts;

namespace Quorvane.Engine.Tests.Input;

public sealed class PointerTests : CanvasTest
{
    private static readonly Vector2 Middle = Canvas.ReferenceSize / 2;

    private readonly Button button = new Button().Sized(200);
    private int clicks;

    public PointerTests() => button.OnClick(() => clicks++);

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_live_button()
    {
        Screen.With(button);
        Send(new PointerPressed(Middle), new PointerReleased(Vector2.Zero));
        Send(new PointerPressed(Vector2.Zero), new PointerReleased(Middle));
        Send(new PointerPressed(Middle), new PointerCancelled(), new PointerReleased(Middle));
        // The press is held while the canvas stops being interactable for one frame. The button
        // can be used again by the time of the release, so a check made at the release alone would
        // count a click here.
        Send(new PointerPressed(Middle));
        Screen.Interactable = false;
        Engine.Step();
        Screen.Interactable = true;
        Send(new PointerReleased(Middle));
        Assert.Equal(0, clicks);

        Tap(button);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_higher_canvas_takes_the_pointer_unless_it_ignores_it()
    {
        var cover = new Canvas { SortingOrder = 5, BlocksInput = true };
        Screen.With(cover, button);
        Tap(button);
        Assert.Equal(0, clicks);

        // The cover still sorts higher and still blocks, so this flag alone lets the tap through
        // to the button.
        cover.IgnoresInput = true;
        Tap(button);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_widget_in_the_world_is_hit_through_the_camera()
    {
        var camera = Engine.Root.AddChild(new Camera { Position = new Vector2(3, 0) });
        Engine.Root.AddChild(new Canvas { IsWorldSpace = true }).AddChild(button);
        button.WorldPosition = new Vector2(5, 2);
        // Pointer events carry screen points, so the world point has to go through the camera,
        // which stands 3 units off the origin.
        var spot = camera.WorldToScreen(new Vector2(5, 2));

        Send(new PointerPressed(spot), new PointerReleased(spot));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pollers_see_both_halves_of_a_fast_click_and_that_it_hit_a_button_that_is_now_gone()
    {
        Screen.With(button.OnClick(button.Destroy));
        // Both events are queued before a single step, yet the press shows in the first frame and
        // the release in the second, so code that polls once a frame misses neither.
        Engine.Runtime.Input.Enqueue(new PointerPressed(Middle));
        Engine.Runtime.Input.Enqueue(new PointerReleased(Middle));

        Engine.Step();
        Assert.True(Pointer.WasPressed && Pointer.IsHeld);
        Engine.Step();
        Assert.True(Pointer.WasReleased && Pointer.IsOverInterface && button.IsDestroyed);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_flings_it_without_a_click_and_it_settles_at_its_end()
    {
        var view = Screen.AddChild(new ScrollView(Column(Block(10, 800), button, Block(10, 1500))));
        var start = button.WorldPosition;

        Send(new PointerPressed(start));
        // Six moves of 40 make a drag of 240, and the offset may be 40 to either side of that. The
        // fling then carries the list on to its full range.
        Send(Enumerable.Range(1, 6).Select(step => new PointerMoved(start + new Vector2(0, 40 * step))));
        Send(new PointerReleased(start + new Vector2(0, 240)));
        Assert.InRange(view.Offset, 200, 280);
        Engine.Wait(3);

        Assert.Equal((0, view.Range), (clicks, view.Offset));
    }

    [Fact]
    public void The_wheel_scrolls_and_what_has_left_the_view_cannot_be_clicked()
    {
        var view = Screen.AddChild(new ScrollView(Column(button, Block(10, 2000))).Height(400));

        Send(new WheelTurned(Middle, -2));
        Engine.Wait(1);
        Tap(button);

        // Two notches scroll by 340, or 170 each, which takes the button, 200 in size at the top
        // of the list, out of the view.
        Assert.Equal((0, 340f), (clicks, view.Offset));
    }
}
