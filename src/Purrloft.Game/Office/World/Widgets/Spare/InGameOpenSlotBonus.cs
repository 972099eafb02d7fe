namespace Purrloft.Office;

/// <summary>A bonus shown at a fixed point of the world.</summary>
[FloatUIPath("UI/InGame/OpenSlotBonus")]
[FloatingDepth(2)]
public sealed class InGameOpenSlotBonus : InGameFloatingUI
{
    public Picture GetIcon { get; } = Theme.Icon(side: IconSize.Small);

    public Label textValue { get; } = Theme.Gain();

    public void Init(float x, float y) => WorldPosition = new Vector2(x, y);

    protected override Widget Layout() => Theme.Tag(GetIcon, textValue);
}
