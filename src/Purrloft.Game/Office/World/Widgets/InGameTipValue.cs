namespace Purrloft.Office;

/// <summary>The amount of a tip, gathered or just collected.</summary>
[FloatUIPath("UI/InGame/TipValue")]
[FloatingDepth(2)]
public sealed class InGameTipValue : InGameItemValue
{
    public override void ShowSpecialEff()
    {
        base.ShowSpecialEff();
        Burst<DirectMakeEffect>();
    }
}
