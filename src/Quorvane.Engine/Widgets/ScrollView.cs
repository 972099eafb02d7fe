namespace Quorvane.Engine.Widgets;

/// <summary>
/// A window on longer content, moved by drag, inertia and wheel. It is as long as its content where there is
/// room, and gives way where there is not.
/// </summary>
[DrawnFromItsValues]
public class ScrollView : Widget, IDragTarget, IWheelTarget
{
    private const float ShortestView = 160;
    private const float WheelStep = 170;

    /// <summary>The share of the speed that is left after coasting for a second.</summary>
    private const float Coasting = 0.1f;

    /// <summary>Per second: how fast the view closes in on a wheel's goal or springs back from beyond an end.</summary>
    private const float Snap = 16;

    private const float RestingSpeed = 8;
    private const float OverscrollGive = 0.35f;
    private const float ThumbThickness = 8;

    /// <summary>What the faded edges are noted as: they follow from the rectangle and the cuts alone.</summary>
    private static readonly object FadeMark = new();

    private readonly FadeBrush startFade = new();
    private readonly FadeBrush endFade = new();
    private float offset;
    private float range;
    private float? goal;
    private (float Pointer, float Offset)? drag;
    private float offsetLastFrame;

    /// <summary>Packed grids of the content whose columns glide at their own pace as the content moves.</summary>
    private readonly List<GridBox> followers = [];

    public ScrollView(Widget content, bool vertical = true)
    {
        (Content, IsVertical) = (content, vertical);
        (Clips, BlocksInput) = (true, true);
        AddChild(content);
    }

    public Widget Content { get; }
    public bool IsVertical { get; }

    /// <summary>Whether the player can move it. Code always can.</summary>
    public bool Scrollable { get; set; } = true;

    public SKColor ThumbColor
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Canvas units over which the content fades out at an edge where more of it lies beyond; 0 cuts it sharp.</summary>
    public float FadeLength
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Hears of every change of <see cref="Offset"/>.</summary>
    public Action? Scrolled { get; set; }

    /// <summary>Canvas units a second, positive towards the end.</summary>
    public float Velocity { get; set; }

    /// <summary>How much longer the content is than the view.</summary>
    public float Range
    {
        get
        {
            EnsureLayout();
            return range;
        }
    }

    /// <summary>How far the content has moved from its top or left. Setting it stops any movement.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            (Velocity, goal) = (0, null);
            MoveTo(Math.Clamp(value, 0, Range));
        }
    }

    /// <summary>0 at the top or left, 1 at the bottom or right.</summary>
    public float Progress
    {
        get => Range > 0 ? offset / range : 0;
        set => Offset = value * Range;
    }

    protected float ViewLength => Along(InnerRect.Size);

    /// <summary>The offset that brings a widget of the content as near to the middle of the view as it can come.</summary>
    public float OffsetOf(Widget item)
    {
        var point = Content.ToLocal(item.ToWorld(item.Rect.Center)) - Content.Rect.At(Anchor.TopLeft);
        return Math.Clamp(OffsetBringing(item, Math.Abs(Along(point)), ViewLength / 2), 0, Range);
    }

    /// <summary>
    /// The offset at which a point of an item, this far into the content as it stands now, comes this far inside the
    /// view's start. A point in a column that glides at its own pace gets there at that pace.
    /// </summary>
    public float OffsetBringing(Widget item, float depth, float inside)
    {
        foreach (var grid in followers)
        {
            if (grid.PaceOf(item, Range) is not { } pace)
                continue;
            // Where the point would stand with the view at its start, less what its column lags behind now.
            var resting = depth - offset * (1 - pace);
            return pace > 0 ? (resting - inside) / pace : offset;
        }
        return depth - inside;
    }

    /// <summary>Lets a packed grid of the content glide with the view, and puts it where the view stands.</summary>
    internal void Lead(GridBox grid)
    {
        if (!followers.Contains(grid))
            followers.Add(grid);
        grid.Glide(offset, range);
    }

    public void GlideTo(float target) => (Velocity, goal) = (0, Math.Clamp(target, 0, Range));

    public bool TryBeginDrag(Vector2 point, Vector2 travel)
    {
        if (!Scrollable || Range <= 0 || (Math.Abs(travel.Y) >= Math.Abs(travel.X)) != IsVertical)
            return false;
        (drag, goal, Velocity, offsetLastFrame) = ((Pull(point), offset), null, 0, offset);
        return true;
    }

    public void OnDrag(Vector2 point)
    {
        if (drag is not { } start)
            return;
        var wanted = start.Offset + Pull(point) - start.Pointer;
        MoveTo(float.Lerp(Math.Clamp(wanted, 0, range), wanted, OverscrollGive));
    }

    public void OnDragEnd() => drag = null;

    public bool TryWheel(float notches)
    {
        if (!Scrollable || Range <= 0)
            return false;
        GlideTo((goal ?? offset) - notches * WheelStep);
        return true;
    }

    protected internal override void Update()
    {
        var seconds = Time.UnscaledDelta;
        var pull = 1 - MathF.Exp(-Snap * seconds);
        if (Velocity != 0 && Pointer.WasPressed && ScreenRect.Contains(Pointer.Position))
            Velocity = 0;
        if (drag is not null && seconds > 0)
            Velocity = float.Lerp(Velocity, (offset - offsetLastFrame) / seconds, pull);
        else if (goal is not null || offset < 0 || offset > range)
            CloseIn(Math.Clamp(goal ?? offset, 0, range), pull);
        else if (Velocity != 0)
            Coast(seconds);
        offsetLastFrame = offset;
    }

    protected override Extent MeasureContentWidth() =>
        IsVertical ? Content.MeasureWidth() : Yielding(Content.MeasureWidth());

    protected override Extent MeasureContentHeight(float width) =>
        IsVertical ? Yielding(Content.MeasureHeight(width)) : Content.MeasureHeight(RowWidth(width));

    protected override void ArrangeContent(Area inner)
    {
        var size = IsVertical
            ? inner.Size with
            {
                Y = Content.MeasureHeight(inner.Width).Natural,
            }
            : inner.Size with
            {
                X = RowWidth(inner.Width),
            };
        PlaceChild(Content, inner.Place(size, Anchor.TopLeft));
        range = Math.Max(0, Along(size - inner.Size) - 0.5f);
        if (drag is null)
            MoveTo(Math.Clamp(offset, 0, range));
        foreach (var grid in followers)
            grid.Glide(offset, range);
    }

    protected override void DrawWithChildren(Painter painter)
    {
        var (cutAtStart, cutAtEnd) = (offset > 1, offset < range - 1);
        if (FadeLength <= 0 || !(cutAtStart || cutAtEnd))
            base.DrawWithChildren(painter);
        else
            DrawFading(painter, cutAtStart, cutAtEnd);
        if (range <= 0 || ThumbColor.Alpha == 0)
            return;
        var length = Math.Max(ViewLength * ViewLength / (ViewLength + range), ShortestView / 2);
        var along = Math.Clamp(offset / range, 0, 1);
        var thumb = IsVertical
            ? Rect.Place(new Vector2(ThumbThickness, length), new Vector2(1, 1 - along))
            : Rect.Place(new Vector2(length, ThumbThickness), new Vector2(along, 0));
        painter.FillRound(thumb, ThumbThickness / 2, ThumbColor);
    }

    /// <summary>The content fades out towards each edge that cuts it, so that a cut row reads as "more this way".</summary>
    private void DrawFading(Painter painter, bool cutAtStart, bool cutAtEnd)
    {
        var fade = Math.Min(FadeLength, ViewLength / 4);
        var cuts = new Vector4(cutAtStart ? 1 : 0, cutAtEnd ? 1 : 0, fade, 0);
        var canvas = painter.Noted(Rect.ToRect(), FadeMark, cuts, smoothEdged: true);
        canvas.SaveLayer(Rect.ToRect(), null);
        base.DrawWithChildren(painter);
        canvas = painter.Noted(Rect.ToRect(), FadeMark, cuts, smoothEdged: true);
        // Start and end of the view along its axis: the top and bottom of a column, the left and right of a row.
        var (start, end) = IsVertical
            ? (new Vector2(0, Rect.Top), new Vector2(0, Rect.Bottom))
            : (new Vector2(Rect.Left, 0), new Vector2(Rect.Right, 0));
        var towardsEnd = Vector2.Normalize(end - start);
        if (cutAtStart)
            FadeBand(canvas, startFade, start + towardsEnd * fade, start);
        if (cutAtEnd)
            FadeBand(canvas, endFade, end - towardsEnd * fade, end);
        canvas.Restore();
    }

    /// <summary>Keeps the layer whole at <paramref name="solid"/> and clears it towards <paramref name="edge"/>.</summary>
    private void FadeBand(SKCanvas canvas, FadeBrush brush, Vector2 solid, Vector2 edge)
    {
        var paint = brush.Between(solid, edge);
        var band = Area.Between(
            IsVertical ? new Vector2(Rect.Left, solid.Y) : new Vector2(solid.X, Rect.Bottom),
            IsVertical ? new Vector2(Rect.Right, edge.Y) : new Vector2(edge.X, Rect.Top)
        );
        canvas.DrawRect(band.ToRect(), paint);
    }

    /// <summary>
    /// The paint of one faded edge, made again only when the edge moves: a list that stands still draws its fades
    /// frame after frame without making anything.
    /// </summary>
    private sealed class FadeBrush
    {
        private static readonly SKColor[] Colours = [SKColors.Black, SKColors.Transparent];

        private readonly SKPaint paint = new() { BlendMode = SKBlendMode.DstIn };
        private (Vector2 Solid, Vector2 Edge)? madeFor;

        public SKPaint Between(Vector2 solid, Vector2 edge)
        {
            if (madeFor == (solid, edge))
                return paint;
            var made = paint.Shader;
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(solid.X, solid.Y),
                new SKPoint(edge.X, edge.Y),
                Colours,
                SKShaderTileMode.Clamp
            );
            made?.Dispose();
            madeFor = (solid, edge);
            return paint;
        }
    }

    private static Extent Yielding(Extent content) =>
        new(Math.Min(content.Natural, ShortestView), Math.Min(content.Natural, 2 * ShortestView), content.Natural);

    private float RowWidth(float view) => Math.Max(view, Content.MeasureWidth().Natural);

    private float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    /// <summary>The pointer's place along the axis, growing in the direction that reveals the end.</summary>
    private float Pull(Vector2 point) => IsVertical ? ScreenToLocal(point).Y : -ScreenToLocal(point).X;

    private void CloseIn(float target, float pull)
    {
        Velocity = 0;
        var arrived = Math.Abs(target - offset) < 1;
        MoveTo(arrived ? target : float.Lerp(offset, target, pull));
        goal = arrived ? null : goal;
    }

    private void Coast(float seconds)
    {
        MoveTo(offset + Velocity * seconds);
        Velocity = Math.Abs(Velocity) < RestingSpeed ? 0 : Velocity * MathF.Pow(Coasting, seconds);
    }

    private void MoveTo(float target)
    {
        if (target == offset)
            return;
        offset = target;
        // The thumb and the faded edges follow the offset.
        DrawingChanged();
        Content.Position = IsVertical ? new Vector2(0, offset) : new Vector2(-offset, 0);
        foreach (var grid in followers)
            grid.Glide(offset, range);
        Scrolled?.Invoke();
    }
}
