namespace Purrloft.Interface;

/// <summary>A white page for flash transitions; its callers fade it.</summary>
[UIPath("UI/Page/PageWhite")]
public sealed class PageWhite : UIBase
{
    public Widget CanvasGroup { get; } = new Box(SKColors.White);

    public override UIBaseType UIType => UIBaseType.Top;

    protected override ScreenMotion Motion => ScreenMotion.Fade;

    protected override Widget Layout() => CanvasGroup;
}
