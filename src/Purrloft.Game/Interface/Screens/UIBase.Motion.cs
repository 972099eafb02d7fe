/*
 * Drives a screen's opening and closing as animator states. Init holds the content at nought and
 * leads through Show to Idle, where the screen rests until PlayHide starts Hide. Show and Hide
 * both run Pose, Hide with its time reversed, and the hooks that subclasses override fire as
 * states are entered, left or ended.
 */
namespace Purrloft.Interface;

public abstract partial class UIBase
{
    private const string InitState = "Init";
    private const string ShowState = "Show";
    private const string IdleState = "Idle";
    private const string HideState = "Hide";
    private const float PopFromScale = 0.8f;
    private const float RiseDistance = 500;

    private readonly Animator activeAnimator;

    public bool IsAppearing => activeAnimator.StateName is InitState or ShowState;

    /// <summary>Open, and done appearing.</summary>
    public bool IsShown => activeAnimator.StateName == IdleState;

    public bool IsHiding => activeAnimator.StateName == HideState;

    protected virtual ScreenMotion Motion =>
        UIType == UIBaseType.Page ? ScreenMotion.Fade
        : isSheet ? ScreenMotion.Rise
        : ScreenMotion.Pop;

    protected virtual float ShowSeconds => 0.25f;

    protected virtual float HideSeconds => 0.15f;

    /// <summary>Places the content on its way in or out.</summary>
    /// <param name="shown">0 when gone, 1 when in place.</param>
    protected virtual void Pose(float shown)
    {
        dimmer?.Alpha = shown;
        content.Alpha = Ease.OutCubic.At(shown);
        // A Pop grows from 0.8 to full size and a Rise climbs from 500 units below its place; a
        // Fade changes only the alphas.
        if (Motion == ScreenMotion.Pop)
            content.Scale = new Vector2(Ease.OutBack.Lerp(PopFromScale, 1, shown));
        else if (Motion == ScreenMotion.Rise)
            content.Position = new Vector2(0, Ease.OutCubic.Lerp(-RiseDistance, 0, shown));
    }

    /// <summary>Leaves without running the close handler first.</summary>
    protected void PlayHide()
    {
        // A second call during the hide is ignored, so the animation does not restart and
        // OnHideBefore does not run twice.
        if (IsLive && !IsHiding)
            activeAnimator.Play(HideState);
    }

    private void DefineStates()
    {
        activeAnimator.State(InitState, pose: _ => Pose(0)).OnEnter(BeginShow).OnExit(OnShowBefore).Then(ShowState);
        activeAnimator.State(ShowState, ShowSeconds, Pose).Then(IdleState);
        activeAnimator.State(IdleState).OnEnter(OnShowAfter);
        // At time 0.25 this poses the content as 0.75 shown.
        activeAnimator.State(HideState, HideSeconds, time => Pose(1 - time)).OnEnter(BeginHide).OnEnd(OnHideAfter);
    }

    private void BeginShow()
    {
        // Undoes BeginHide, since the same screen may open again.
        Interactable = true;
        LockCloseButton();
    }

    private void BeginHide()
    {
        Interactable = false;
        OnHideBefore();
    }
}
