namespace Purrloft.Office;

/// <summary>Marks a spot where something can be added.</summary>
[FloatUIPath("UI/InGame/FacilityAddUI")]
public sealed class InGameFacilityAddUI : InGameFloatingUI
{
    protected override Widget Layout() => Theme.Bubble(Theme.Icon("Icon_Plus"));
}

/// <summary>Invites a tap.</summary>
[FloatUIPath("UI/InGame/FacilityClickUI")]
public sealed class InGameFacilityClickUI : InGameFloatingUI
{
    protected override Widget Layout() => Theme.Icon("Icon_Hand");
}

/// <summary>An arrow that stays on the thing in focus.</summary>
[FloatUIPath("UI/InGame/InGameFocusArrowUI")]
[FloatingDepth(10)]
public sealed class InGameFocusArrowUI : InGameArrow;

/// <summary>Marks a price that has risen.</summary>
[FloatUIPath("UI/InGame/PriceUp")]
[FloatingDepth(3)]
public sealed class InGamePriceUp : InGameFloatingUI
{
    public override void Show() => (IsHide, Active) = (false, true);

    protected override Widget Layout() => Row(Theme.Icon("Icon_Coins"), Theme.Icon("Icon_Upgrade", IconSize.Small));
}
