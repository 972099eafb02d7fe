namespace Purrloft.Interface;

/// <summary>A speech bubble around a column. Its pivot is the tip of its tail.</summary>
[DrawnFromItsValues]
public class Bubble : LineBox
{
    private const float TailLength = 24;
    private const float WidestText = 760;

    /// <summary>The tail with its tip on the origin, pointing down. Its fill reaches over the bubble's border.</summary>
    private static readonly SKPath Tail = SKPath.ParseSvgPathData("M-19 27L0 3L19 27");
    private static readonly SKPath TailFill = SKPath.ParseSvgPathData("M-19 31L-19 27L0 3L19 27L19 31Z");

    public Bubble()
        : base(vertical: true)
    {
        (Gap, Hugs, MaxWidth, CornerRadius) = (Space.Tiny, true, WidestText, Theme.ButtonRadius);
        (TailAt, AlignY) = (Anchor.Bottom, 0.5f);
    }

    public SKColor Fill
    {
        get;
        set => DrawingChanged(ref field, value);
    } = Palette.White;

    /// <summary>A point on an edge, such as <see cref="Anchor.Top"/> or (0.2, 0).</summary>
    public Vector2 TailAt
    {
        get;
        set
        {
            (field, Pivot) = (value, value);
            DrawingChanged();
            var tail = TailRoom;
            Padding = new Insets(tail.Left + 20, tail.Top + 16, tail.Right + 20, tail.Bottom + 16);
        }
    }

    /// <summary>
    /// Off for a bubble that stands away from what it speaks of, with other things between: its edge at
    /// <see cref="TailAt"/> is then flat, still its pivot, so that no tail points at what lies between.
    /// </summary>
    public bool ShowsTail
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            TailAt = TailAt;
        }
    } = true;

    private Insets TailRoom =>
        !ShowsTail
            ? default
            : TailAt switch
            {
                { Y: 0 } => new Insets(0, 0, 0, TailLength),
                { Y: 1 } => new Insets(0, TailLength, 0, 0),
                { X: 0 } => new Insets(TailLength, 0, 0, 0),
                _ => new Insets(0, 0, TailLength, 0),
            };

    private float TailQuarterTurns =>
        TailAt switch
        {
            { Y: 0 } => 0,
            { Y: 1 } => 2,
            { X: 0 } => 3,
            _ => 1,
        };

    protected override void Draw(Painter painter)
    {
        painter.DrawBox(Rect.Inset(TailRoom), CornerRadius, Fill, Palette.Ink, Theme.ThinOutline);
        if (!ShowsTail)
            return;
        painter.Transform =
            Matrix3x2.CreateRotation(TailQuarterTurns * MathF.PI / 2)
            * Matrix3x2.CreateTranslation(Rect.At(TailAt))
            * painter.Transform;
        painter.DrawPath(TailFill, painter.Fill(Fill));
        painter.DrawPath(Tail, painter.Stroke(Palette.Ink, Theme.ThinOutline));
    }
}
