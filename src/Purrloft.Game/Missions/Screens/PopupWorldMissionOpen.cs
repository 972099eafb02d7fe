namespace Purrloft.Missions.Screens;

/// <summary>Introduces the world missions the first time they are open.</summary>
[UIPath("UI/Page/PopupWorldMissionOpen")]
public sealed class PopupWorldMissionOpen : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_world_mission_open_title",
            Theme.Rays(Theme.Icon("Icon_Trophy", IconSize.Huge)),
            Theme.Body("str_world_mission_open_desc"),
            Theme.Button("str_yes", Tone.Green).OnClick(Hide)
        );
}
