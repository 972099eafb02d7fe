namespace Purrloft.WorldMap.World;

/// <summary>Marks a zone that is still in preparation.</summary>
[FloatUIPath("UI/OutGame/ZoneNotOpen")]
[FloatingDepth(12)]
public sealed class InGameZoneNotOpen : InGameFloatingUI
{
    protected override Widget Layout() =>
        Theme
            .Tappable(Theme.Bubble(Theme.Icon("Icon_HardHat", IconSize.Large)))
            .OnClick(() => PopupToastmessage.Open("str_update_wating_desc_2"));
}
