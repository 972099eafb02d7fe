using System.Collections.Concurrent;

namespace Quorvane.Engine.Input;

/// <summary>Takes the host's raw events and, at the start of each frame, hands them to widgets and to pollers.</summary>
public sealed class InputSystem(Renderer renderer) : IFrameService
{
    private readonly ConcurrentQueue<InputEvent> queue = new();
    private readonly PointerRouter router = new();
    private readonly List<Key> pressedKeys = [];
    private bool isInWindow;

    public FramePhase Phase => FramePhase.Input;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }
    public float Wheel { get; private set; }
    public bool IsOverInterface { get; private set; }
    public bool PressBeganOnInterface { get; private set; }

    /// <summary>The widget that takes the keyboard, which must be an <see cref="IKeyboardTarget"/>.</summary>
    public Widget? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
                (previous as IKeyboardTarget)?.OnFocusLost();
        }
    }

    /// <summary>Where text is being typed, in screen pixels with Y up; the host runs its input method while there is one.</summary>
    public SKRect? TextArea => Focus?.ScreenRect.ToRect();

    /// <summary>May be called from any thread.</summary>
    public void Enqueue(InputEvent input) => queue.Enqueue(input);

    public bool WasKeyPressed(Key key) => pressedKeys.Contains(key);

    /// <summary>The frontmost widget that stops the pointer at a screen point.</summary>
    public Widget? HitTest(Vector2 point) => HitTest(point, except: null);

    /// <summary>The frontmost widget that stops the pointer, as if one canvas, such as a lesson's, were not there.</summary>
    public Widget? HitTest(Vector2 point, Canvas? except)
    {
        var layers = renderer.SortLayers();
        var reading = SceneObject.BeginReading();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i] is Canvas canvas && canvas != except && canvas.HitTest(point, reading) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The widget that a click at a screen point would reach: none when it is disabled or covered.</summary>
    public Widget? TargetAt(Vector2 point) => PointerRouter.TargetOf(HitTest(point));

    void IFrameService.Tick()
    {
        var layers = renderer.SortLayers();
        for (var i = 0; i < layers.Count; i++)
            (layers[i] as Canvas)?.FollowScreen();

        var start = PointerPosition;
        (WasPressed, WasReleased, Wheel) = (false, false, 0);
        pressedKeys.Clear();
        if (Focus is { TakesInput: false })
            Focus = null;
        router.DropLostPress();

        // Stopping at a press or a release lets pollers see each of them, however fast they came.
        while (!WasPressed && !WasReleased && queue.TryDequeue(out var input))
            Handle(input);
        PointerDelta = WasPressed ? Vector2.Zero : PointerPosition - start;
        if (!WasPressed && !WasReleased)
            Probe();
    }

    private void Handle(InputEvent input)
    {
        switch (input)
        {
            case PointerMoved moved:
                MoveTo(moved.Position);
                break;
            case PointerPressed pressed:
                Press(pressed.Position);
                break;
            case PointerReleased released when IsHeld:
                MoveTo(released.Position);
                (IsHeld, WasReleased) = (false, true);
                router.Release(Probe(), PointerPosition);
                break;
            case PointerLeft:
                isInWindow = false;
                break;
            case PointerCancelled:
                IsHeld = false;
                router.Cancel();
                break;
            case WheelTurned turned:
                MoveTo(turned.Position);
                Wheel += turned.Notches;
                PointerRouter.Turn(Probe(), turned.Notches);
                break;
            default:
                HandleKeyboard(input, Focus as IKeyboardTarget);
                break;
        }
    }

    private void HandleKeyboard(InputEvent input, IKeyboardTarget? target)
    {
        switch (input)
        {
            case KeyPressed key when target is not null:
                target.OnKey(key);
                break;
            case KeyPressed { Repeat: false } key:
                pressedKeys.Add(key.Key);
                break;
            case TextTyped typed:
                target?.OnText(typed.Text);
                break;
            case TextComposed composed:
                target?.OnComposition(composed.Text);
                break;
        }
    }

    private void MoveTo(Vector2 point)
    {
        PointerPosition = point;
        isInWindow = true;
        router.Move(point);
    }

    private void Press(Vector2 point)
    {
        router.Cancel();
        MoveTo(point);
        (IsHeld, WasPressed) = (true, true);
        var hit = Probe();
        PressBeganOnInterface = hit is not null;
        if (PointerRouter.TargetOf(hit) != Focus)
            Focus = null;
        router.Press(hit, point);
    }

    /// <summary>
    /// Looks under the pointer. Widgets move beneath a resting pointer too, so every frame does; a look walks only what
    /// changed since the one before.
    /// </summary>
    private Widget? Probe()
    {
        var hit = isInWindow ? HitTest(PointerPosition) : null;
        IsOverInterface = hit is not null;
        router.Hover(hit);
        return hit;
    }
}
