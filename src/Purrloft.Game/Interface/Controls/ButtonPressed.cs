namespace Purrloft.Interface;

/// <summary>A button that clicks on a tap, and again and again while it is held: slowly at first, then fast.</summary>
public class ButtonPressed(Tone tone) : LipButton(tone)
{
    private const float ClickInterval = 0.5f;
    private const float ClickIntervalFast = 0.03f;
    private const int FastPressCnt = 10;
    private const int Cancelled = -1;

    private bool pressed;
    private float deltaTime;
    private int pressedCnt;

    public override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        (pressed, deltaTime, pressedCnt) = (true, 0, 0);
    }

    public override void OnPointerUp(Vector2 point)
    {
        base.OnPointerUp(point);
        pressed = false;
    }

    public override void OnPointerCancel()
    {
        base.OnPointerCancel();
        (pressed, pressedCnt) = (false, 0);
    }

    /// <summary>Ends the hold at once; the release that follows clicks no more.</summary>
    public void OnCancel() => (pressed, pressedCnt) = (false, Cancelled);

    /// <summary>A hold that has repeated does not click once more on release.</summary>
    public override void OnPointerClick(Vector2 point)
    {
        if (pressedCnt == 0)
            base.OnPointerClick(point);
        pressedCnt = 0;
    }

    protected override void Update()
    {
        if (!pressed || !TakesInput)
            return;
        if (deltaTime > (pressedCnt < FastPressCnt ? ClickInterval : ClickIntervalFast))
        {
            (deltaTime, pressedCnt) = (0, pressedCnt + 1);
            SoundPlayer.Instance.PlaySound("ui_button");
            Clicked?.Invoke();
        }
        deltaTime += Time.Delta;
    }
}
