/*
 * Shows an icon and a gain in a bubble; SetAbility fills both, then updates the position and shows
 * the widget.
 */
namespace Purrloft.Office;

/// <summary>Tells what an ornament adds.</summary>
[FloatUIPath("UI/InGame/FacilityEffectUI")]
[FloatingDepth(4)]
public sealed class InGameFacilityEffectUI : InGameFloatingUI
{
    public Picture AbilityIcon { get; } = Theme.Icon(side: IconSize.Small);

    public Label AbilityValue { get; } = Theme.Gain();

    public void SetAbility(string icon, int value)
    {
        // An unknown icon name leaves the former picture in place, while the value still changes.
        if (Sprites.Has(icon))
            AbilityIcon.Sprite = icon;
        AbilityValue.Compose(() => $"+{ProjectUtility.GetThousandCommaText(value)}");
        UpdatePos();
        Show();
    }

    protected override Widget Layout() => Theme.Bubble(Row(AbilityIcon, AbilityValue).Gap(Space.Tiny));
}
