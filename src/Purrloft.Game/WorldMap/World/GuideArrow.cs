namespace Purrloft.WorldMap.World;

/// <summary>A bobbing arrow that points down at the widget it is added to, for a few seconds.</summary>
public sealed class GuideArrow : Widget
{
    private const float ArrowNotiShowTime = 4;
    private const float BobSeconds = 0.4f;

    public GuideArrow()
    {
        var arrow = Theme.Icon("Icon_Arrow_Down", IconSize.Large);
        arrow.Tint = Palette.Gold;
        arrow.TweenY(Space.Large, BobSeconds).Loop(LoopMode.Yoyo);
        this.With(arrow).Pin(Anchor.Top).Hidden();
        (Pivot, IgnoresInput) = (Anchor.Bottom, true);
    }

    public void Point()
    {
        Active = true;
        this.KillTweens();
        this.Sequence().Wait(ArrowNotiShowTime).Call(() => Active = false);
    }
}
