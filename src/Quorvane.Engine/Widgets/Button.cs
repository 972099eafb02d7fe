namespace Quorvane.Engine.Widgets;

/// <summary>Makes whatever it holds clickable. It has no look of its own, but squeezes its content while pressed.</summary>
[DrawnFromItsValues]
public class Button : Widget, IPointerTarget
{
    private const float PressSeconds = 0.1f;

    private readonly Glide depth = new(PressSeconds);
    private bool isDown;

    public Button() => BlocksInput = true;

    /// <summary>Add to it, or assign it where a reused cell must forget its last listener.</summary>
    public Action? Clicked { get; set; }

    /// <summary>The scale that the button is drawn at while pressed; 1 for no squeeze.</summary>
    public float PressedScale
    {
        get;
        set => DrawingChanged(ref field, value);
    } = 0.9f;

    public bool IsHovered { get; private set; }

    /// <summary>Held down with the pointer still on it.</summary>
    public bool IsPressed => isDown && IsHovered;

    /// <summary>How far the button has sunk, from 0 to 1.</summary>
    protected float PressDepth => depth.Value;

    /// <summary>Does what a click does, wherever the pointer is.</summary>
    public virtual void Click() => Clicked?.Invoke();

    public void OnPointerEnter() => SetState(isDown, hovered: true);

    public void OnPointerExit() => SetState(isDown, hovered: false);

    public virtual void OnPointerDown(Vector2 point) => SetState(down: true, IsHovered);

    public virtual void OnPointerUp(Vector2 point) => SetState(down: false, IsHovered);

    public virtual void OnPointerCancel() => SetState(down: false, IsHovered);

    public virtual void OnPointerClick(Vector2 point)
    {
        if (TakesInput)
            Click();
    }

    protected override void OnDisable()
    {
        isDown = false;
        depth.JumpTo(0);
        DrawingChanged();
    }

    /// <summary>A press sinks it with the clock.</summary>
    protected override bool DrawsFromItsValues => base.DrawsFromItsValues && !depth.Moving;

    protected override void DrawWithChildren(Painter painter)
    {
        var scale = float.Lerp(1, PressedScale, PressDepth);
        painter.Transform = Matrix3x2.CreateScale(scale, Rect.Center) * painter.Transform;
        base.DrawWithChildren(painter);
    }

    private void SetState(bool down, bool hovered)
    {
        (isDown, IsHovered) = (down, hovered);
        depth.MoveTo(IsPressed ? 1 : 0);
        DrawingChanged();
    }
}
