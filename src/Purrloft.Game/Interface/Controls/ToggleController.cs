/*
 * Separates the click from the change: Click only marks a switch as under way, Update slides the
 * knob, and Arrive flips the state and tells the listener. Until then isOn keeps its old value,
 * which also gives the direction of the slide.
 */
namespace Purrloft.Interface;

/// <summary>An on/off switch whose knob slides across. The change takes effect when the knob arrives.</summary>
[DrawnFromItsValues]
public sealed class ToggleController : GameButton
{
    private const float SlideSeconds = 0.15f;

    private readonly Picture tick = Theme.Icon("Icon_Paw", IconSize.Tiny);
    private Action<bool>? clickAction;
    private bool switching;

    /// <summary>The knob's place: 0 off, 1 on.</summary>
    private float t;

    public ToggleController()
    {
        PressedScale = 0.96f;
        this.Sized(156, 84).With(tick.At(Anchor.Left).Margin(Space.Medium));
        Init(false);
    }

    public bool isOn { get; private set; }

    /// <summary>Sets the state at once, and tells nobody.</summary>
    public void Init(bool on)
    {
        (isOn, switching) = (on, false);
        Slide(on ? 1 : 0);
    }

    public void setToggleListener(Action<bool> listener) => clickAction = listener;

    public override void Click()
    {
        base.Click();
        // A further click during the slide leaves this set, so it neither reverses nor restarts
        // the move.
        switching = true;
    }

    protected override void Update()
    {
        if (!switching)
            return;
        Slide(t + (isOn ? -1 : 1) * Time.UnscaledDelta / SlideSeconds);
        // The exact comparison works because Slide clamps to 0 and 1, so an overshoot lands right
        // on the end.
        if (t == (isOn ? 0 : 1))
            Arrive();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Update no longer moves a disabled switch, so a slide cut short is completed here and the
        // listener still hears of it.
        if (switching)
            Arrive();
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawBox(Rect, Theme.Pill, Palette.Grey.Mix(Palette.Green, t), Palette.Ink, Theme.Outline);
        painter.DrawSlab(Rect.Place(new Vector2(Size.Y), new Vector2(t, 0)), Size.Y / 2, Tone.Cream, 8, Light);
    }

    private void Slide(float to)
    {
        DrawingChanged(ref t, Math.Clamp(to, 0, 1));
        tick.Alpha = t;
    }

    private void Arrive()
    {
        // Init clears the switching mark before the listener runs, so the listener sees a settled
        // state.
        Init(!isOn);
        clickAction?.Invoke(isOn);
    }
}
