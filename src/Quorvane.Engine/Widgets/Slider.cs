namespace Quorvane.Engine.Widgets;

/// <summary>A number chosen by pressing or dragging along the widget's width, inside its padding. A subclass draws it.</summary>
public class Slider : Widget, IPointerTarget, IDragTarget
{
    public Slider() => BlocksInput = true;

    public float Min
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    public float Max
    {
        get;
        set => DrawingChanged(ref field, value);
    } = 1;
    public bool WholeNumbers { get; set; }
    public Action<float>? Changed { get; set; }

    public float Value
    {
        get;
        set
        {
            var allowed = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (allowed == field)
                return;
            field = allowed;
            // A subclass draws the value's share.
            DrawingChanged();
            Changed?.Invoke(allowed);
        }
    }

    /// <summary>How far along the value is, from 0 to 1.</summary>
    public float Share => Max > Min ? Math.Clamp((Value - Min) / (Max - Min), 0, 1) : 0;

    public void OnPointerDown(Vector2 point) => OnDrag(point);

    public bool TryBeginDrag(Vector2 point, Vector2 travel) => true;

    public void OnDrag(Vector2 point) =>
        Value = float.Lerp(Min, Max, (ScreenToLocal(point).X - InnerRect.Left) / InnerRect.Width);

    public void OnDragEnd() { }
}
