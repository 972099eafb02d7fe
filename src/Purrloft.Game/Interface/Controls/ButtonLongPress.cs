namespace Purrloft.Interface;

/// <summary>A button that tells a tap from a long press, and can stay latched after one until the next tap.</summary>
[DrawnFromItsValues]
public class ButtonLongPress(Tone tone) : LipButton(tone)
{
    private bool isTiming;
    private bool wasTap = true;
    private float heldSeconds;

    /// <summary>The longest hold that is still a tap. Beyond it the button fills up towards the long press.</summary>
    public float PressEventMaxTimeSec { get; set; } = 0.3f;

    public float LongPressEventCallTimeSec { get; set; } = 1;

    /// <summary>Whether a long press latches.</summary>
    public bool ToggleLongPressType { get; set; }

    public bool IsKeepLongPressState
    {
        get;
        private set => DrawingChanged(ref field, value);
    }

    public Action? OnLongPressed { get; set; }

    protected override Tone ShownTone => IsKeepLongPressState && Interactable ? Tone.Coral : base.ShownTone;

    /// <summary>Forgets the press in progress, and keeps the latch.</summary>
    public void ResetPressInfo() => Hold(false, 0);

    public void ResetToNormal()
    {
        ResetPressInfo();
        IsKeepLongPressState = false;
    }

    public override void Click()
    {
        IsKeepLongPressState = false;
        base.Click();
    }

    public override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        Hold(true, 0);
    }

    public override void OnPointerUp(Vector2 point)
    {
        base.OnPointerUp(point);
        wasTap = isTiming && heldSeconds < PressEventMaxTimeSec;
        ResetPressInfo();
    }

    public override void OnPointerCancel()
    {
        base.OnPointerCancel();
        ResetPressInfo();
    }

    public override void OnPointerClick(Vector2 point)
    {
        if (wasTap)
            base.OnPointerClick(point);
    }

    protected override void Update()
    {
        if (!isTiming || IsKeepLongPressState || !TakesInput)
            return;
        Hold(true, heldSeconds + Time.Delta);
        if (heldSeconds < LongPressEventCallTimeSec)
            return;
        ResetPressInfo();
        IsKeepLongPressState = ToggleLongPressType;
        OnLongPressed?.Invoke();
    }

    /// <summary>The face fills up as the press is held.</summary>
    private void Hold(bool timing, float seconds)
    {
        isTiming = timing;
        DrawingChanged(ref heldSeconds, seconds);
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        var charge = (heldSeconds - PressEventMaxTimeSec) / (LongPressEventCallTimeSec - PressEventMaxTimeSec);
        var face = Rect.Inset(Theme.Outline).Inset(new Insets(0, Theme.LipHeight, 0, 0));
        painter.FillRound(
            face with
            {
                Size = face.Size * new Vector2(charge, 1),
            },
            CornerRadius - Theme.Outline,
            Palette.Glow.Faded(0.6f)
        );
    }
}
