/*
 * Set writes both texts and then plays the single animator state, whose callback, Pose, works out
 * the scale, height and fade from the time alone. Nothing carries over from one pose to the next.
 */
namespace Purrloft.Interface;

/// <summary>A stored amount that bounces while the amount just added floats up from it.</summary>
public sealed class TextEffect_StoreMoney : Widget
{
    private const string GainState = "Component_GetPointEffect";
    private const float GainSeconds = 0.9f;
    private const float Rise = 70;
    private const float Swell = 0.25f;

    private readonly Label originMoney = Theme.Bright();
    private readonly Label addMoney = Theme.Bright().Colored(Palette.Gold).Pin(Anchor.Top);
    private readonly Animator ani = new();

    public TextEffect_StoreMoney()
    {
        this.With(originMoney, addMoney);
        Attach(ani).State(GainState, GainSeconds, Pose);
    }

    public void Set(string origin, string additive)
    {
        (originMoney.Text, addMoney.Text) = (origin, additive);
        ani.Play(GainState);
    }

    private void Pose(float time)
    {
        // At time 0.5 the eased share is 0.875, so the scale is about 1.03, the gain has risen
        // 61.25 and its alpha is 0.875.
        originMoney.Scale = new Vector2(1 + Swell * (1 - Ease.OutCubic.At(time)));
        addMoney.Position = new Vector2(0, Ease.OutCubic.Lerp(0, Rise, time));
        addMoney.Alpha = 1 - Ease.InCubic.At(time);
    }
}
