using Purrloft.Managers.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Office.Screens;

// The office's manager: a portrait in the title band that leads to hiring one.
public sealed partial class PopupOfficeUpgrade
{
    public LipButton ManagerAbilityBtn { get; } = Theme.SignButton("Icon_Briefcase", Tone.Gold);

    private Widget ManagerButton() =>
        ManagerAbilityBtn
            .OnClick(() => Game.UISystem.OpenUI<PopupManagerOfficeHire>(popup => popup.Set(OfficeIdx, -1)))
            .Pin(
                Anchor.TopLeft,
                new Vector2(IconSize.Medium * 2 + Space.Medium, -OfficeName.Height.GetValueOrDefault() / 2)
            );

    /// <summary>Shows the office's manager, or an empty briefcase, once managers are open.</summary>
    private void SetManager()
    {
        var isOffice = RoomType == OfficeType.Office;
        ManagerAbilityBtn.Active = isOffice && Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager);
        if (!ManagerAbilityBtn.Active)
            return;
        var manager = Room.Manager.Value;
        ManagerAbilityBtn.IconSprite =
            manager > 0 && Tables.Get<ManagerInfo>().GetData(manager) is { } info ? info.img : "Icon_Briefcase";
    }
}
