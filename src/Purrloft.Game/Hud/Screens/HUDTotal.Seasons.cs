using Purrloft.Seasons.Screens;

namespace Purrloft.Hud.Screens;

// The way into the season's town, which the season's opening notice shows and hides and flies its icon to.
public sealed partial class HUDTotal
{
    public HUDSeasonalEnterButton SeasonalEnterButton { get; } = new();

    public void SetVisibleSeasonalEnterButton(bool bVisible) => SeasonalEnterButton.Active = bVisible;

    public Vector2 GetSeasonalEnterButtonPos() => ButtonTray.Aim(SeasonalEnterButton);
}
