namespace Purrloft.Interface;

/// <summary>A button of the bottom bar that can wait behind a padlock, which springs off when it is unlocked.</summary>
public sealed class BottomComponent : IconButton
{
    private const float UnlockSeconds = 0.6f;
    private const float FinalSwell = 1.6f;
    private const float Shakes = 3;
    private const float ShakeDegrees = 14;

    private readonly Picture lockObj = Theme.Icon("Icon_Lock").Hidden();

    public BottomComponent(string icon, string key)
        : base(icon, key) => Large().With(lockObj);

    public bool LockState { get; private set; }

    /// <summary>Something of the button's, such as a timer, that is shown only while it is unlocked.</summary>
    public Widget? TimeObj { get; set; }

    public void Set(bool locked)
    {
        lockObj.KillTweens();
        (LockState, Interactable, Icon.Grey, Icon.Alpha) = (locked, !locked, locked, locked ? 0.45f : 1);
        TimeObj?.Active = !locked;
        PoseLock(0);
        lockObj.Active = locked;
    }

    public void Lock() => Set(locked: true);

    /// <summary>The button works at once; the padlock takes a moment to go.</summary>
    public void UnLock()
    {
        // Once unlocked the button reads as unlocked, and a second unlock springs no padlock that is not there.
        if (!LockState)
            return;
        Set(locked: false);
        PoseLock(0);
        lockObj.TweenValue(0, 1, UnlockSeconds, PoseLock).Ease(Ease.Linear);
    }

    private void PoseLock(float time)
    {
        var leaving = Ease.InCubic.At(time);
        lockObj.Sprite = time < 0.5f ? "Icon_Lock" : "Icon_Unlock";
        lockObj.Rotation = MathF.Sin(time * Shakes * MathF.Tau) * ShakeDegrees;
        (lockObj.Scale, lockObj.Alpha, lockObj.Active) = (
            new Vector2(float.Lerp(1, FinalSwell, leaving)),
            1 - leaving,
            time < 1
        );
    }
}
