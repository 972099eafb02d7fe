namespace Purrloft.Interface;

/// <summary>A notice that leaves by itself, and only then tells whoever opened it.</summary>
public abstract class ToastBase : UIBase
{
    private const float StaySeconds = 1.8f;

    private Routine? stay;

    public override UIBaseType UIType => UIBaseType.Top;

    protected override void OnShowBefore()
    {
        stay?.Stop();
        stay = After(Wait.RealSeconds(ShowSeconds + StaySeconds), PlayHide);
        base.OnShowBefore();
    }

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        RunOnUIHide();
    }
}
