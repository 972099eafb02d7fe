/*
 * Floats a tappable sign above the realtor and looks up OnTap at the moment of the tap, so the
 * handler can be assigned after the layout is built.
 */
namespace Purrloft.WorldMap.World;

/// <summary>The sign over the realtor of a house for sale.</summary>
[FloatUIPath("UI/InGame/RealtorUI")]
[FloatingDepth(1)]
public sealed class InGameRealtorUI : InGameFloatingUI
{
    private const float Lift = 2.4f;

    public GameButton Btn { get; } =
        Theme.Tappable(Theme.Bubble(Row(Theme.Icon("Icon_House"), Theme.Subheading("str_house_for_sale"))));

    public Action? OnTap { get; set; }

    protected override Widget Layout()
    {
        TrackingOffset = new(0, Lift);
        return Btn.OnClick(() => OnTap?.Invoke());
    }
}
