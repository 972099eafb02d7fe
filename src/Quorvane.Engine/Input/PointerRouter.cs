/*
 * Turns pointer positions and hit widgets into calls on the widgets concerned. A press remembers
 * both the raw hit, from which a drag is offered upwards, and the pointer target above it, which
 * hears of down, up, cancel and click. Moving past the threshold may hand the press to a drag
 * target. The state is cleared before a widget is told that a press or drag ended, so a callback
 * that comes back here finds it finished.
 */
namespace Quorvane.Engine.Input;

/// <summary>Follows one press from down to click or drag, and tells the widgets concerned.</summary>
internal sealed class PointerRouter
{
    /// <summary>Screen pixels that a press may wander and still be a click.</summary>
    private const float DragThreshold = 10;

    private Widget? hovered;
    private Widget? grabbed;
    private Widget? pressed;
    private Widget? dragged;
    private Vector2 pressPoint;

    public static Widget? TargetOf(Widget? hit)
    {
        // The nearest pointer target decides: if it takes no input the answer is null, and its
        // ancestors are not asked.
        for (SceneObject? node = hit; node is not null; node = node.Parent)
        {
            if (node is Widget widget and IPointerTarget)
                return widget.TakesInput ? widget : null;
        }
        return null;
    }

    public static void Turn(Widget? hit, float notches)
    {
        for (SceneObject? node = hit; node is not null; node = node.Parent)
        {
            if (node is Widget { TakesInput: true } and IWheelTarget target && target.TryWheel(notches))
                return;
        }
    }

    public void Hover(Widget? hit)
    {
        // While something is dragged nothing counts as hovered, so the hovered widget gets its
        // exit at the next look.
        var target = dragged is null ? TargetOf(hit) : null;
        if (target == hovered)
            return;
        var left = hovered;
        hovered = target;
        Alive(left)?.OnPointerExit();
        Alive(target)?.OnPointerEnter();
    }

    public void Press(Widget? hit, Vector2 point)
    {
        (grabbed, pressed, pressPoint) = (hit, TargetOf(hit), point);
        Alive(pressed)?.OnPointerDown(point);
    }

    public void Move(Vector2 point)
    {
        // Exactly 10 pixels is still a click. While no widget accepts, each further move beyond
        // the threshold offers the drag again.
        if (grabbed is not null && dragged is null && Vector2.Distance(point, pressPoint) > DragThreshold)
            OfferDrag(point);
        (dragged as IDragTarget)?.OnDrag(point);
    }

    public void Release(Widget? hit, Vector2 point)
    {
        var (target, wasDrag) = (pressed, dragged is not null);
        (grabbed, pressed) = (null, null);
        EndDrag();
        Alive(target)?.OnPointerUp(point);
        // The target is looked up after the up call, so a widget that stops taking input there
        // gets no click.
        if (!wasDrag && target == TargetOf(hit))
            Alive(target)?.OnPointerClick(point);
    }

    public void Cancel()
    {
        grabbed = null;
        CancelPress();
        EndDrag();
    }

    /// <summary>A widget that was hidden or disabled under the finger loses the press for good.</summary>
    public void DropLostPress()
    {
        if (pressed is { TakesInput: false })
            CancelPress();
        if (dragged is { TakesInput: false })
            Cancel();
    }

    /// <summary>
    /// The cast holds because hovered and pressed widgets come from TargetOf, which returns only
    /// pointer targets.
    /// </summary>
    private static IPointerTarget? Alive(Widget? widget) =>
        widget is { IsDestroyed: false } ? (IPointerTarget)widget : null;

    private void OfferDrag(Vector2 point)
    {
        for (SceneObject? node = grabbed; node is not null && dragged is null; node = node.Parent)
        {
            if (
                node is Widget { TakesInput: true } widget and IDragTarget target
                && target.TryBeginDrag(point, point - pressPoint)
            )
                dragged = widget;
        }
        // A widget that drags itself keeps its press, and so still gets an up, though no click.
        if (dragged is not null && dragged != pressed)
            CancelPress();
    }

    private void CancelPress()
    {
        var target = pressed;
        pressed = null;
        Alive(target)?.OnPointerCancel();
    }

    private void EndDrag()
    {
        var target = dragged as IDragTarget;
        dragged = null;
        target?.OnDragEnd();
    }
}
