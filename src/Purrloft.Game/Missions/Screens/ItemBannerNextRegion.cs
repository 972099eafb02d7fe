/*
 * Shows either a lock chip with the needed level or a chevron, as Init decides from the player's
 * level, and opens the region move page on a click.
 */
namespace Purrloft.Missions.Screens;

/// <summary>Tells of the next region: the level that it needs, and then the way there.</summary>
public sealed class ItemBannerNextRegion : GameButton
{
    private readonly Chip LevelRootObj = Theme.Chip(tone: Tone.Plum, icon: "Icon_Lock");
    private readonly Picture GotoNextObj = Theme.Icon("Icon_Chevron_Right");

    public ItemBannerNextRegion()
    {
        HoverScale = 1.02f;
        var pitch = Theme.Body("str_mission_next_region").Left().Grow();
        this.With(Theme.Card(Tone.Sky, Row(Theme.Icon("Icon_Globe"), pitch, LevelRootObj, GotoNextObj)))
            .OnClick(OnClickBtn);
    }

    public void Init(int targetLevel)
    {
        // Reaching the level exactly is enough: for target 10, level 9 shows the chip and level 10
        // the chevron.
        GotoNextObj.Active = Game.UserData.Level.Value >= targetLevel;
        LevelRootObj.Active = !GotoNextObj.Active;
        LevelRootObj.Label.Format("str_level", targetLevel);
    }

    private static void OnClickBtn()
    {
        Game.UISystem.OpenUI<WorldMap.Screens.PageRegionMove>();
    }
}
