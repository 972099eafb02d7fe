namespace Purrloft.Testing;

public sealed partial class TestGame
{
    private const int DragFrames = 12;

    /// <summary>Where a finger tries a widget, as shares of its rectangle: a badge may cover its very middle.</summary>
    private static readonly Vector2[] TapSpots =
    [
        Anchor.Center,
        new(0.25f, 0.5f),
        new(0.75f, 0.5f),
        new(0.5f, 0.25f),
        new(0.5f, 0.75f),
    ];

    /// <summary>Scrolls to a widget and clicks it through real hit testing. Fails when it is hidden, covered or disabled.</summary>
    public void Tap(Widget widget)
    {
        ScrollTo(widget);
        TapAt(ReachableSpot(widget) ?? throw new TestFailure($"{widget} cannot be tapped: {WhyNot(widget)}."));
    }

    /// <summary>Waits for a widget to come within reach, as during a screen's show animation, and clicks it.</summary>
    public void TapWhenReady(Widget widget, double timeout = 10)
    {
        for (var deadline = Host.Seconds + timeout; !CanTap(widget) && Host.Seconds < deadline; Step())
            ScrollTo(widget);
        Tap(widget);
    }

    public bool CanTap(Widget widget) => ReachableSpot(widget) != null;

    /// <summary>
    /// Clicks an object of the world at its centre, or where a player would when something stands over that: halfway
    /// out towards a corner. Fails when no such spot is on screen and clear of the interface and other objects.
    /// </summary>
    public void TapInWorld(SceneObject target)
    {
        if (FreeSpot(target) is { } spot)
        {
            TapAt(spot);
            return;
        }
        var camera = Camera.Main!;
        var centre = target.FindAll<Collider>().First().WorldCentre;
        var middle = camera.WorldToScreen(centre);
        var covering = Runtime.Input.HitTest(middle) ?? Colliders.At(centre, camera)?.Owner;
        throw new TestFailure($"{target} cannot be tapped: it is at {middle}, where the pointer meets {covering}.");
    }

    /// <summary>Whether some part of an object of the world is on screen and clear for a tap.</summary>
    public bool CanTapInWorld(SceneObject target) => FreeSpot(target) is not null;

    private Vector2? FreeSpot(SceneObject target)
    {
        Runtime.MakeCurrent();
        var camera = Camera.Main ?? throw new TestFailure("There is no world to tap.");
        var collider =
            target.FindAll<Collider>().FirstOrDefault() ?? throw new TestFailure($"{target} has no collider.");
        var centre = collider.WorldCentre;
        var spots = collider
            .Outline.Select(corner => Vector2.Lerp(centre, collider.Owner.ToWorld(corner), 0.5f))
            .Prepend(centre);
        foreach (var spot in spots)
        {
            var point = camera.WorldToScreen(spot);
            var inFront = Runtime.Input.HitTest(point) ?? Colliders.At(spot, camera)?.Owner;
            if (IsOnScreen(point) && inFront == collider.Owner)
                return point;
        }
        return null;
    }

    /// <summary>Clicks a point, in screen pixels from the bottom left corner.</summary>
    public void TapAt(Vector2 point)
    {
        Send(new PointerPressed(point));
        Send(new PointerReleased(point));
    }

    /// <summary>Drags between two screen points and lets go while still moving.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Send(new PointerPressed(from));
        for (var frame = 1; frame <= DragFrames; frame++)
            Send(new PointerMoved(Vector2.Lerp(from, to, (float)frame / DragFrames)));
        Send(new PointerReleased(to));
    }

    public void TurnWheel(Vector2 point, float notches) => Send(new WheelTurned(point, notches));

    /// <summary>Presses the back key.</summary>
    public void Escape() => Send(new KeyPressed(Key.Escape));

    /// <summary>Replaces the text of a field by typing.</summary>
    public void Type(TextField field, string text)
    {
        Tap(field);
        Send(new KeyPressed(Key.A, Shortcut: true));
        Send(new KeyPressed(Key.Backspace));
        Send(new TextTyped(text));
    }

    /// <summary>Hands the game one raw event and runs the frame that sees it.</summary>
    public void Send(InputEvent input)
    {
        Runtime.Input.Enqueue(input);
        Step();
    }

    private void ScrollTo(Widget widget)
    {
        if (!CanTap(widget) && widget.Parent?.FindAbove<ScrollView>() is { IsLive: true, Scrollable: true } list)
            list.Offset = Math.Clamp(list.OffsetOf(widget), 0, list.Range);
    }

    private bool IsOnScreen(Vector2 point) => new Area(Vector2.Zero, Host.ScreenSize).Contains(point);

    private Vector2? ReachableSpot(Widget widget)
    {
        Runtime.MakeCurrent();
        widget.EnsureLayout();
        foreach (var spot in TapSpots)
        {
            var point = widget.ScreenRect.At(spot);
            if (widget.TakesInput && IsOnScreen(point) && Runtime.Input.TargetAt(point) == widget)
                return point;
        }
        return null;
    }

    private string WhyNot(Widget widget) =>
        !widget.IsLive ? "it is hidden"
        : !widget.TakesInput ? "it is disabled"
        : !IsOnScreen(widget.ScreenRect.Center) ? "it is off screen"
        : $"the pointer meets {Runtime.Input.HitTest(widget.ScreenRect.Center)?.ToString() ?? "nothing"} there";
}
