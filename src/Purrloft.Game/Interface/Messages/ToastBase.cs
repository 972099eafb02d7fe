namespace Purrloft.Interface;

/// <summary>A notice that leaves by itself, and only then tells whoever opened it.</summary>
public abstract class ToastBase : UIBase
{
    private const float StaySeconds = 1.8f;

    private Routine? stay;

    /// <summary>How long the coming showing stays, when it is not the usual glance.</summary>
    private float? staySecondsOnce;

    public override UIBaseType UIType => UIBaseType.Top;

    protected override void OnShowBefore()
    {
        stay?.Stop();
        stay = After(Wait.RealSeconds(ShowSeconds + (staySecondsOnce ?? StaySeconds)), PlayHide);
        staySecondsOnce = null;
        base.OnShowBefore();
    }

    /// <summary>Keeps this showing longer than the usual glance, for a notice that takes a sentence or two to read.</summary>
    public void StayFor(float seconds) => staySecondsOnce = seconds;

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        RunOnUIHide();
    }
}
