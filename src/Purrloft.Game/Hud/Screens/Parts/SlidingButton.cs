namespace Purrloft.Hud.Screens;

/// <summary>A place in the right-hand column whose button comes and goes by the edge of the screen.</summary>
public sealed class SlidingButton : Widget
{
    private const float HiddenX = 180;
    private const float Overshoot = 10;
    private const float SlideSeconds = 0.3f;
    private const float SettleSeconds = 0.2f;

    private Tween? slide;

    /// <summary>What was last asked for; the button may still be on its way.</summary>
    private bool isOffered;

    /// <param name="fromLeft">For a place on the left-hand side, which the button enters by the left edge.</param>
    public SlidingButton(IconButton button, bool fromLeft = false)
    {
        Button = this.Hidden().AddChild(button);
        hiddenX = fromLeft ? -HiddenX : HiddenX;
    }

    private readonly float hiddenX;

    public IconButton Button { get; }

    /// <param name="direct">At once, without the slide.</param>
    public void Set(bool show, bool direct)
    {
        if (!direct && show == isOffered)
            return;

        slide?.Kill();
        Interactable = isOffered = show;
        if (direct)
            (Active, Button.Position) = (show, Vector2.Zero);
        else
            slide = show ? SlideIn() : SlideOut();
    }

    private Sequence SlideIn()
    {
        if (!Active)
            Button.Position = new Vector2(hiddenX, 0);
        Active = true;
        return this.Sequence()
            .Then(Button.TweenX(-Overshoot * Math.Sign(hiddenX), SlideSeconds).Ease(Ease.OutQuart))
            .Then(Button.TweenX(0, SettleSeconds).Ease(Ease.InQuart));
    }

    private ValueTween<float> SlideOut() =>
        Button.TweenX(hiddenX, SlideSeconds).Ease(Ease.InQuart).OnComplete(() => Active = false);
}
