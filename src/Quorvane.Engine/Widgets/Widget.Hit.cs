namespace Quorvane.Engine.Widgets;

// What lies under the pointer is looked for in every frame, as widgets may move beneath a pointer at rest; but a
// widget that has changed in nothing since the last look, it and all that it holds, answers as it did for the same
// point, so a look walks only the parts of the trees that moved.
public partial class Widget
{
    /// <summary>
    /// The reading in which this widget was last looked into, 0 for none, the point then, in its parent's space (its
    /// own, for a layer of its own, whose place on the screen no change of its own tells), and what it found.
    /// </summary>
    private (long Reading, Vector2 Point, Widget? Found) lastHit;

    /// <summary>
    /// The frontmost widget in a layer that stops the pointer at a point of the layer's space, in a look begun at
    /// <paramref name="reading"/> (<see cref="SceneObject.BeginReading"/>).
    /// </summary>
    private protected Widget? HitLayer(Vector2 point, long reading)
    {
        if (IsAsLastHit(point))
            return lastHit.Found;
        var found = HitAnew(this, this, point, reading);
        lastHit = (reading, point, found);
        return found;
    }

    /// <summary>What a look at this point found before, while the widget and all that it holds are as they were then.</summary>
    private bool IsAsLastHit(Vector2 point) =>
        lastHit.Reading > 0 && lastHit.Point == point && !HasChangedSince(lastHit.Reading);

    private static Widget? HitAnew(SceneObject node, Widget? widget, Vector2 point, long reading)
    {
        var inside = widget is not null && widget.Rect.Contains(point);
        if (widget is { IgnoresInput: true } || (widget is { Clips: true } && !inside))
            return null;
        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            // A thing of the world with nothing inside it stops no pointer, wherever it stands; nor does a widget that
            // ignores the pointer, or one with nothing inside it that lets it through, so none is looked into.
            if (
                child.ChildList.Count == 0
                    ? child.AsWidget is not { BlocksInput: true }
                    : child.AsWidget is { IgnoresInput: true }
            )
                continue;
            if (!IsDrawnInPlace(child))
                continue;
            // Where a widget stands in its parent is its own: had it moved, it would have changed.
            var part = child.AsWidget;
            Widget? hit;
            if (part is not null && part.IsAsLastHit(point))
                hit = part.lastHit.Found;
            else
            {
                hit = HitAnew(child, part, Unapply(PlacementOf(child), point), reading);
                part?.lastHit = (reading, point, hit);
            }
            if (hit is not null)
                return hit;
        }
        return inside && widget is { BlocksInput: true } ? widget : null;
    }
}
