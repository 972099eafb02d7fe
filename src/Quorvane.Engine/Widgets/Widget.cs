namespace Quorvane.Engine.Widgets;

/// <summary>
/// A rectangle on a canvas. Layout sizes and places it; <see cref="SceneObject.Position"/>, scale, rotation and alpha
/// apply on top of that and are free for animation. By itself it shows nothing and stacks its children.
/// </summary>
public partial class Widget : SceneObject, ITintable
{
    /// <summary>Canvas units by which badges, captions and shadows may overhang a widget that is just out of sight.</summary>
    private const float CullingSlack = 200;

    /// <summary>What it drew itself on the screen in the last two frames, so that the rest can be kept.</summary>
    private VisualTrace? screenTrace;

    /// <summary>Fades this widget and everything in it.</summary>
    public float Alpha
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            DrawingChanged();
            NoteChanged();
        }
    } = 1;

    /// <summary>Multiplies the colours of this widget and everything in it.</summary>
    public SKColor Tint
    {
        get;
        set => DrawingChanged(ref field, value);
    } = SKColors.White;

    /// <summary>Drains the colour from this widget and everything in it.</summary>
    public bool Grey
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    public bool Additive
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Off, nothing in this widget answers the pointer, though it still keeps it from what lies behind.</summary>
    public bool Interactable
    {
        get;
        set => DrawingChanged(ref field, value);
    } = true;

    /// <summary>Whether this widget's own rectangle stops the pointer.</summary>
    public bool BlocksInput
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NoteChanged();
        }
    }

    /// <summary>Lets the pointer pass through this widget and everything in it.</summary>
    public bool IgnoresInput
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NoteChanged();
        }
    }

    /// <summary>Masks the children to this widget's rectangle, for drawing and for the pointer.</summary>
    public bool Clips
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            DrawingChanged();
            NoteChanged();
        }
    }

    /// <summary>Rounds the mask of a widget that <see cref="Clips"/>, and the shape of one that is painted.</summary>
    public float CornerRadius
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>
    /// Holds the widget, with all that it holds, where it was drawn within its parent until a corner of it has moved
    /// by a visible part of a pixel on the screen, as the world's figures hold their parts (<see cref="SteadyParts"/>):
    /// a button that slowly breathes, or a bubble of the world that bobs, then draws the kept screen again in the
    /// frames in which it shows, rather than in every one. It goes with its parent at once, and on a canvas of the
    /// world with the camera; off, it is drawn where it is at once.
    /// </summary>
    public bool Steady
    {
        get => steady;
        set
        {
            if (steady == value)
                return;
            (steady, steadyAt) = (value, null);
            DrawingChanged();
        }
    }

    private bool steady;

    /// <summary>
    /// Where a <see cref="Steady"/> widget was placed as the layers were last measured, where it was drawn, where
    /// within its parent it was drawn, and where its parent placed its children.
    /// </summary>
    /// <remarks>
    /// Resized tells that the last step from one held placement to the next changed its size or turn, not only where it
    /// stands: it breathes, and its boxes are met at each size for one step alone (<see cref="Painter.BoxesChangeSize"/>).
    /// </remarks>
    private (Matrix3x2 Placed, Matrix3x2 Drawn, Matrix3x2 Within, bool Resized, Matrix3x2 Parent)? steadyAt;

    /// <summary>Live, with neither it nor a widget above it disabled or ignoring input.</summary>
    public bool TakesInput
    {
        get
        {
            for (SceneObject? node = this; node is not null; node = node.Parent)
            {
                if (node is Widget { Interactable: false } or Widget { IgnoresInput: true })
                    return false;
            }
            return IsLive;
        }
    }

    /// <summary>The outermost canvas, which decides between screen space and world space.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            LearnAncestry();
            return rootCanvas;
        }
    }

    /// <summary>The outermost widget of the unbroken line of widgets above this one, which lays out all of them.</summary>
    private Widget LayoutRoot
    {
        get
        {
            LearnAncestry();
            return layoutRoot!;
        }
    }

    private Canvas? rootCanvas;
    private Widget? layoutRoot;

    /// <summary>Every laid-out box and screen rectangle asks for both, and the tree above changes seldom.</summary>
    private void LearnAncestry()
    {
        if (AncestryKnown)
            return;
        layoutRoot = Parent is Widget parent ? parent.LayoutRoot : this;
        // Objects of the world may stand between widgets; they know nothing of canvases, but must pass on forgetting.
        Canvas? above = null;
        for (var node = Parent; node is not null; node = node.Parent)
        {
            if (node is Widget widget)
            {
                above = widget.RootCanvas;
                break;
            }
            node.AncestryKnown = true;
        }
        rootCanvas = above ?? this as Canvas;
        AncestryKnown = true;
    }

    /// <summary>The box around the widget in screen pixels.</summary>
    public Area ScreenRect => Rect.Transformed(ScreenMatrix);

    public override Matrix3x2 LocalMatrix
    {
        get
        {
            EnsureLayout();
            return Placement;
        }
    }

    /// <summary>
    /// From the widget's space to the screen's pixels: on a screen canvas the world is the screen; a world canvas is
    /// seen through the camera.
    /// </summary>
    public Matrix3x2 ScreenMatrix =>
        RootCanvas is { IsWorldSpace: true } && Camera.Main is { } camera ? WorldMatrix * camera.View : WorldMatrix;

    /// <summary>The local matrix of a widget whose layout is known to be up to date.</summary>
    private protected virtual Matrix3x2 Placement
    {
        get
        {
            // Asked of every child in every walk through the interface, in every frame; it changes only as told.
            if (!placementKnown)
                (placement, placementKnown) = (base.LocalMatrix * Matrix3x2.CreateTranslation(origin), true);
            return placement;
        }
    }

    private Matrix3x2 placement;
    private bool placementKnown;

    private protected override void OnTransformChanged() => placementKnown = false;

    /// <summary>The box, in screen pixels, around an area of the widget's own space.</summary>
    public Area ToScreen(Area local) => local.Transformed(ScreenMatrix);

    public Vector2 ScreenToLocal(Vector2 point) => Unapply(ScreenMatrix, point);

    protected override void OnChildrenChanged()
    {
        InvalidateLayout();
        DrawingChanged();
    }

    /// <summary>
    /// Counts the changes of what the widget draws itself, besides its placement and size and the style that it is
    /// drawn in: every value of its own that its drawing follows from, and its children coming, going, showing,
    /// hiding or trading places.
    /// </summary>
    private int drawingVersion;

    /// <summary>
    /// The measure of the layers in which the widget was last met, with its <see cref="drawingVersion"/> and its
    /// placement then: while none of them differs, a widget that was drawn then draws as it did.
    /// </summary>
    private (long Frame, int Version, Matrix3x2 Placement) noted = (-1, 0, default);

    /// <summary>Tells that a value which the widget's drawing follows from has changed.</summary>
    protected void DrawingChanged()
    {
        drawingVersion++;
        NoteDrawingChanged();
    }

    /// <summary>Stores a value that the widget's drawing follows from.</summary>
    protected void DrawingChanged<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        DrawingChanged();
    }

    /// <summary>
    /// Whether what the widget draws itself follows, in this frame, from nothing but its placement, its size, the
    /// style and the clip that it is drawn under and the values that it counts with <see cref="DrawingChanged()"/>: then, while
    /// none of those changed in it and all that it holds, the layers are measured without it, and it counts as drawing
    /// what it drew in the measure before. So for a widget whose class draws nothing itself, and for one whose class
    /// says so with <see cref="DrawnFromItsValuesAttribute"/>; a class whose drawing reads the clock or a value that
    /// others share answers false while it does, and is noted in every frame.
    /// </summary>
    protected virtual bool DrawsFromItsValues => ownDrawing ??= DrawnFromItsValuesAttribute.Holds(GetType());

    private bool? ownDrawing;

    /// <summary>
    /// Whether what the widget draws may come to follow the clock, or a value of others, without its counting a change
    /// with <see cref="DrawingChanged()"/>, as particles that start to play do: then the groups that hold it are
    /// asked again in every measure, rather than left at rest while nothing in them changes.
    /// </summary>
    protected virtual bool ChangesUntold => false;

    /// <summary>
    /// The measures through which the widget and all that it holds have drawn as they did, from the first, in which
    /// all that it holds was last counted as met, to the last, and the reading of changes begun with the first
    /// (<see cref="SceneObject.BeginReading"/>): while nothing in it has changed since, it draws as it did, and its
    /// walks need not go through what it holds.
    /// </summary>
    private (long From, long Through, long Reading) resting = (-1, -1, 0);

    /// <summary>
    /// Whether the widget, drawn in the measure <paramref name="before"/>, and all that it holds draw now as they
    /// did then, wherever it is placed as then and drawn in the same style and clip.
    /// </summary>
    private bool DrawsAsBefore(long before, LayerTracer tracer)
    {
        // Asked again in the same measure, by each group between a change and the canvas, as each is noted in turn.
        if (asked.Frame == before + 1)
            return asked.Same;
        var frame = before + 1;
        if (RestsFrom(before))
        {
            resting.Through = frame;
            asked = (frame, true, true);
            return true;
        }
        EndRest(before);
        var (same, restful) = DrawsAsBeforeNow(before, tracer);
        if (same && restful)
            resting = (frame, frame, tracer.Reading);
        asked = (frame, same, restful);
        return same;
    }

    /// <summary>The measure in which <see cref="DrawsAsBefore"/> was last asked, what it answered, and whether the widget and all that it holds may rest.</summary>
    private (long Frame, bool Same, bool Restful) asked = (-1, false, false);

    /// <summary>
    /// Whether the widget has drawn as before through the measure <paramref name="before"/>, and nothing in it has
    /// changed since it began to: it draws as it did, without a walk through what it holds.
    /// </summary>
    private bool RestsFrom(long before) =>
        resting.Through == before
        && !HasChangedSince(resting.Reading)
        && !HasDrawingChangedSince(resting.Reading)
        && noted.Frame == before
        && noted.Version == drawingVersion
        && !needsArranging
        && screenTrace is { Repeatable: true } trace
        && trace.Frame == before;

    /// <summary>
    /// Whether the widget rests in this measure, counted as met again without a walk through what it holds, which
    /// was last counted so as its rest began.
    /// </summary>
    private bool RestsIn(long frame) => resting.Through == frame && resting.From < frame;

    /// <summary>
    /// Ends a rest that lasted to the measure <paramref name="before"/>: all that the widget holds is counted as met
    /// in that measure, as it would have been had each measure walked through it.
    /// </summary>
    private void EndRest(long before)
    {
        if (resting.From < before && (resting.Through == before || resting.Through == before + 1))
            CountedAsMet(before);
        resting = (-1, -1, 0);
    }

    /// <summary>Counts all that the widget holds, and that was drawn, as met in a measure, as <see cref="NotedAgain"/> does.</summary>
    private void CountedAsMet(long frame)
    {
        var children = ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsDrawnInPlace(children[i]) && children[i].AsWidget is { } widget)
            {
                widget.noted.Frame = frame;
                if (widget.screenTrace?.Frame == frame)
                    widget.CountedAsMet(frame);
            }
        }
    }

    /// <returns>Besides the answer, whether the widget and all that it holds may rest: none changes untold.</returns>
    private (bool Same, bool Restful) DrawsAsBeforeNow(long before, LayerTracer tracer)
    {
        if (
            screenTrace is not { Repeatable: true } trace
            || trace.Frame != before
            || needsArranging
            || noted.Frame != before
            || noted.Version != drawingVersion
            || !DrawsFromItsValues
        )
            return (false, false);
        var restful = !ChangesUntold;
        // The list itself, rather than its read-only face, as these walks go through every widget in every frame.
        var children = ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsDrawnInPlace(child))
                continue;
            // A thing of the world among the widgets may draw otherwise in any frame.
            if (child.AsWidget is not { } widget)
                return (false, false);
            if (
                widget.noted.Frame != before
                || widget.noted.Version != widget.drawingVersion
                || (widget.noted.Placement != PlacementOf(widget) && !widget.IsHeldWhereDrawn())
            )
                return (false, false);
            // One that was not drawn then, faded out or out of sight, is not drawn now either.
            if (widget.screenTrace?.Frame != before)
                continue;
            if (!widget.DrawsAsBefore(before, tracer))
                return (false, false);
            restful &= widget.asked.Restful;
        }
        return (true, restful);
    }

    /// <summary>Counts the widget and all that it holds as met in this measure, as they were in the one before.</summary>
    private void NotedAgain(long frame, long before)
    {
        noted.Frame = frame;
        var children = ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsDrawnInPlace(children[i]) && children[i].AsWidget is { } widget)
            {
                widget.noted.Frame = frame;
                // Held where it was drawn, as the measure would have found it, it stands where it is placed now.
                if (widget.steadyAt is { } at)
                {
                    widget.steadyAt = at with { Placed = PlacementOf(widget) * at.Parent };
                    widget.noted.Placement = PlacementOf(widget);
                }
                // One at rest holds what it holds as counted when its rest began.
                if (widget.screenTrace?.Frame == before && !widget.RestsIn(frame))
                    widget.NotedAgain(frame, before);
            }
        }
    }

    /// <summary>Paints the widget itself, behind its children. The painter arrives in its space and style.</summary>
    protected virtual void Draw(Painter painter) { }

    /// <summary>For a widget that paints over its children, or that changes how they all look.</summary>
    protected virtual void DrawWithChildren(Painter painter)
    {
        var (transform, style) = (painter.Transform, painter.Style);
        Draw(painter);
        (painter.Transform, painter.Style) = (transform, style);
        if (!Clips)
        {
            DrawChildren(this, painter);
            return;
        }
        painter.PushClip(Rect, CornerRadius);
        DrawChildren(this, painter);
        painter.PopClip();
    }

    /// <summary>Draws it with its children; while the screen is only noted, what it draws goes in its own trace.</summary>
    private protected void DrawNoted(Painter painter)
    {
        if (painter.Tracer is not { } tracer)
        {
            DrawWithChildren(painter);
            return;
        }
        var parent = tracer.Begin(ref screenTrace, painter, this);
        DrawWithChildren(painter);
        // What its drawing changed of its own values is drawn already.
        noted.Version = drawingVersion;
        tracer.End(screenTrace!, painter, parent, DrawsFromItsValues);
    }

    internal PaintStyle Styled(PaintStyle style) =>
        style.Tinted(Tint).Faded(Alpha) with
        {
            Grey = style.Grey || Grey,
            Additive = style.Additive || Additive,
        };

    /// <summary>
    /// Nothing can be pointed at in a space that is scaled to nothing. Most widgets are only moved, which is undone by
    /// a subtraction that gives what the inverse would.
    /// </summary>
    private static Vector2 Unapply(Matrix3x2 matrix, Vector2 point) =>
        matrix is { M11: 1, M12: 0, M21: 0, M22: 1 } ? point - matrix.Translation
        : Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse)
        : Vector2.NaN;

    private static bool IsDrawnInPlace(SceneObject child) => child.Active && !child.IsDrawnApart;

    private static Matrix3x2 PlacementOf(SceneObject child) =>
        child.AsWidget is { Parent.AsWidget: not null } laidOut ? laidOut.Placement : child.LocalMatrix;

    private static void DrawChildren(SceneObject node, Painter painter)
    {
        var (transform, style) = (painter.Transform, painter.Style);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsDrawnInPlace(child))
                continue;
            painter.Transform = PlacementOf(child) * transform;
            if (child.AsWidget is { } widget)
            {
                var resizing = painter.BoxesChangeSize;
                if (widget.steady)
                    painter.Transform = widget.SteadyTransform(painter, transform);
                widget.DrawIfSeen(painter);
                painter.BoxesChangeSize = resizing;
            }
            else
                DrawGuest(child, painter);
            (painter.Transform, painter.Style) = (transform, style);
        }
    }

    /// <summary>
    /// Where a <see cref="Steady"/> widget placed where the painter stands is drawn: as the layers are measured, where
    /// it was drawn before within its parent while no corner of it lies a visible shift from there; drawn again in the
    /// same frame, as in a rectangle or whole, where that measure put it.
    /// </summary>
    /// <param name="parent">Where the painter stood for its parent.</param>
    private Matrix3x2 SteadyTransform(Painter painter, in Matrix3x2 parent)
    {
        var placed = painter.Transform;
        if (RootCanvas is null)
            return placed;
        if (painter.Tracer is null)
        {
            // Its boxes are drawn as the measure of this frame asked for them.
            painter.BoxesChangeSize |= steadyAt is { Resized: true };
            return steadyAt is { } at && at.Placed == placed ? at.Drawn : placed;
        }
        var within = PlacementOf(this);
        var drawn = placed;
        var resized = false;
        if (steadyAt is { } before)
        {
            if (Drift(Rect, before.Within * parent, placed) < SteadyParts.MostDrift)
                (drawn, within, resized) = (before.Within * parent, before.Within, before.Resized);
            else
                resized = !SameShape(before.Within, within);
        }
        steadyAt = (placed, drawn, within, resized, parent);
        painter.BoxesChangeSize |= resized;
        return drawn;
    }

    /// <summary>Whether two placements differ in where they put things alone, not in size or turn.</summary>
    private static bool SameShape(in Matrix3x2 a, in Matrix3x2 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;

    /// <summary>
    /// Whether a <see cref="Steady"/> widget that has moved within its parent since the layers were measured would be
    /// held where it was drawn then, its parent placing its children as it did: then its parent draws as it did, and
    /// need not be noted again in every frame in which it breathes or bobs.
    /// </summary>
    private bool IsHeldWhereDrawn() =>
        steady
        && steadyAt is { } at
        && Drift(Rect, at.Within * at.Parent, PlacementOf(this) * at.Parent) < SteadyParts.MostDrift;

    /// <summary>The farthest that a corner of an area moves between two placements, in the placements' units.</summary>
    private static float Drift(Area area, in Matrix3x2 from, in Matrix3x2 to)
    {
        var most = 0f;
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [area.Min, area.Max, new(area.Left, area.Top), new(area.Right, area.Bottom)]
        )
            most = Math.Max(
                most,
                Vector2.DistanceSquared(Vector2.Transform(corner, from), Vector2.Transform(corner, to))
            );
        return MathF.Sqrt(most);
    }

    /// <summary>A plain group, or a thing of the world such as a figure or a particle system, shown among widgets.</summary>
    private static void DrawGuest(SceneObject guest, Painter painter)
    {
        var (transform, style) = (painter.Transform, painter.Style);
        if (guest is Visual { Visible: true } visual)
        {
            painter.Style = style.Tinted(visual.Tint).Faded(visual.Alpha) with
            {
                Grey = style.Grey || visual.Grey,
                Additive = visual.Additive,
            };
            visual.Draw(painter);
            (painter.Transform, painter.Style) = (transform, style);
        }
        DrawChildren(guest, painter);
    }

    private void DrawIfSeen(Painter painter)
    {
        // Drawn again in a rectangle, it draws there where it, with its children, reached it as the frame was measured:
        // its own rectangle does not say, as a child may reach beyond it, as a counter pill does beyond its icon.
        var measured = painter.Pass is not null && screenTrace?.Frame == painter.LayersMeasured;
        if (measured && !LayerTracer.Overlap(screenTrace!.SubtreeReach, painter.Pass!.Value))
            return;
        painter.Style = Styled(painter.Style);
        if (painter.Tracer is { } tracer)
        {
            var before = tracer.Frame - 1;
            if (painter.Style.Alpha > 0 && tracer.MayRepeat(screenTrace, painter) && DrawsAsBefore(before, tracer))
            {
                // Drawn where it was, it may yet stand elsewhere in its parent, which moved the other way.
                noted.Placement = PlacementOf(this);
                if (RestsIn(tracer.Frame))
                    noted.Frame = tracer.Frame;
                else
                    NotedAgain(tracer.Frame, before);
                tracer.Repeat(screenTrace!, painter, this);
                return;
            }
            // Noted afresh, or left undrawn, it no longer rests; what it holds is met as it was.
            EndRest(before);
            noted = (tracer.Frame, drawingVersion, PlacementOf(this));
        }
        var isOutOfSight = !measured && size != Vector2.Zero && painter.Rejects(Rect.Inset(-CullingSlack).ToRect());
        if (painter.Style.Alpha > 0 && !isOutOfSight)
            DrawNoted(painter);
    }
}
