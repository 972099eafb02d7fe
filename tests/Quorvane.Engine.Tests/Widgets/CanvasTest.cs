/*
 * Gives each derived test its own engine, with the screen set to the canvas's reference size, and
 * plays input into it one step at a time.
 */
namespace Quorvane.Engine.Tests.Widgets;

/// <summary>A screen canvas on which one unit is one pixel, and a hand to use it.</summary>
public abstract class CanvasTest : IDisposable
{
    protected static readonly TextStyle Plain = new(40, SKColors.Black);

    protected CanvasTest()
    {
        Engine.Host.ScreenSize = Canvas.ReferenceSize;
        Screen = Engine.Root.AddChild(new Canvas());
    }

    protected TestEngine Engine { get; } = new();
    protected Canvas Screen { get; }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Widget Block(float width, float height) => new Widget().Sized(width, height);

    protected void Send(params IEnumerable<InputEvent> events)
    {
        // One step follows each event, so a press and its release fall in different frames.
        foreach (var input in events)
        {
            Engine.Runtime.Input.Enqueue(input);
            Engine.Step();
        }
    }

    /// <summary>
    /// Both centres are read before the first step, so the release lands where the press did even
    /// if the widget moves.
    /// </summary>
    protected void Tap(Widget widget) =>
        Send(new PointerPressed(widget.ScreenRect.Center), new PointerReleased(widget.ScreenRect.Center));
}
