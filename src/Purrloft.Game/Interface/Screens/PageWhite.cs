namespace Purrloft.Interface;

/// <summary>A white page for flash transitions, a burst of light at its heart; its callers fade it.</summary>
[UIPath("UI/Page/PageWhite")]
public sealed class PageWhite : UIBase
{
    /// <summary>How far the rays reach, in shorter sides of the window.</summary>
    private const float RaysReach = 1.6f;

    public Widget CanvasGroup { get; } =
        Stack(
                new Box(SKColors.White).Cover(),
                new Sunburst { Light = Palette.Glow, Reach = RaysReach }.Cover(),
                new ParticleWidget(Sparks.Twinkles).Cover()
            )
            .Cover();

    public override UIBaseType UIType => UIBaseType.Top;

    protected override ScreenMotion Motion => ScreenMotion.Fade;

    protected override Widget Layout() => CanvasGroup;
}
