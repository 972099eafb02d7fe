namespace Purrloft.Office;

/// <summary>A bobbing arrow that points down at a piece of furniture.</summary>
[FloatUIPath("UI/InGame/Arrow")]
[FloatingDepth(10)]
public class InGameArrow : InGameFloatingUI
{
    private const float BobHeight = 22;
    private const float BobSeconds = 0.4f;

    protected override Widget Layout()
    {
        IgnoresInput = true;
        var arrow = Theme.Icon("Icon_Arrow_Down");
        arrow.Tint = Palette.Gold;
        arrow.TweenY(BobHeight, BobSeconds).Loop(LoopMode.Yoyo);
        return arrow;
    }
}
