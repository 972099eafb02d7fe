using Purrloft.Managers;
using Purrloft.Managers.Screens;
using static Purrloft.Core.Config;
using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Office.Screens;

// The office's manager in the title band: the face and what it adds, or a briefcase that leads to one.
public sealed partial class PopupOfficeUpgrade
{
    private const string NoManagerIcon = "Icon_Briefcase";
    private const float AbilityIconSide = 36;

    public LipButton ManagerAbilityBtn { get; } = Theme.SignButton(NoManagerIcon, Tone.Cream);

    /// <summary>Over the hired manager's face: the ability's picture and value, and a warning while the desk is too low.</summary>
    public Widget ManagerAbilityBtnManagerObj { get; } = Stack().Cover();

    /// <summary>Over the briefcase: a plus while a manager waits unhired, else a magnifier to go and find one.</summary>
    public Widget ManagerAbilityBtnHireCeoObj { get; } = Stack().Cover();

    public Picture ManagerFindObj { get; } = Theme.Icon("Icon_Search", IconSize.Tiny);
    public Picture ManagerHireObj { get; } = Theme.Icon("Icon_Plus", IconSize.Tiny);
    public Picture ManagerAbilityIcon { get; } = Theme.Icon(null, AbilityIconSide);
    public Label ManagerAbilityValueText { get; } = Theme.Caption();
    public Picture ManagerBadObj { get; } = Theme.Icon("Common_Icon_Alarm_Warning", IconSize.Tiny);

    /// <summary>The face, on the colour of the manager's grade.</summary>
    private Picture ManagerIcon => ManagerAbilityBtn.Icon;

    private Widget ManagerButton()
    {
        var corner = new Vector2(-Space.Tiny, -Space.Tiny);
        // The ability stands over the button's lower edge, within the title band.
        var ability = new IconText(ManagerAbilityIcon, ManagerAbilityValueText) { Gap = 0 };
        ManagerAbilityBtnManagerObj.With(ManagerBadObj.Pin(Anchor.TopRight, corner), ability.Pin(Anchor.Bottom));
        ManagerAbilityBtnHireCeoObj.With(
            ManagerHireObj.Pin(Anchor.TopRight, corner),
            ManagerFindObj.Pin(Anchor.BottomRight, new Vector2(corner.X, -corner.Y))
        );
        return ManagerAbilityBtn
            .With(ManagerAbilityBtnManagerObj, ManagerAbilityBtnHireCeoObj)
            .OnClick(OnClickManagerAbility)
            .Pin(
                Anchor.TopLeft,
                new Vector2(IconSize.Medium * 2 + Space.Medium, -OfficeName.Height.GetValueOrDefault() / 2)
            );
    }

    /// <summary>Shows the office's manager and what it adds, or whether one can be hired here now.</summary>
    private void SetManager()
    {
        CompanyInfoRoot.ShowManager(null, default);
        // Before managers open, the button would lead to a hiring and a manager desk that the player has not reached.
        ManagerAbilityBtn.Active =
            RoomType == OfficeType.Office && Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager);
        if (!ManagerAbilityBtn.Active)
            return;
        ManagerBadObj.Active = false;

        var manager = Room.Manager.Value;
        (ManagerAbilityBtnManagerObj.Active, ManagerAbilityBtnHireCeoObj.Active) = (manager > 0, manager < 1);
        if (manager < 1)
        {
            ShowNoManager();
            return;
        }
        var info = Tables.Get<ManagerInfo>().Require(manager);
        var stat = Tables.Get<ManagerCardStat>().Require(info.card_stat_idx);
        ManagerAbilityBtn.Tone =
            ManagerCardSystem.GetManagerGrade(manager) == (int)ManagerGrade.Premium ? Tone.Gold : Tone.Sky;
        ManagerIcon.Sprite = Sprites.Has(info.img) ? info.img : NoManagerIcon;
        var icons = Tables.Get<AbilityInfo>().GetData(stat.ability_type)?.icon ?? [];
        var icon = GetDynamicImg(icons.ElementAtOrDefault(Game.UserData.CurMode.ActiveRegion - 1) ?? "");
        (ManagerAbilityIcon.Sprite, ManagerAbilityIcon.Active) = (icon, icon is not null);

        var level = ManagerCardSystem.CardOf(manager)?.ManagerLevel.Value ?? 0;
        var value = ManagerCardSystem.GetManagerTableAbilityValue(manager, level);
        ManagerAbilityValueText.Text = ProjectUtility.GetAbilityValueString(stat.ability_type, value);
        var isHeld = Game.ManagerCardSystem.CheckManagerDeskLevel(manager, -1, false);
        ManagerBadObj.Active = !isHeld;
        var colour = Theme.Outlined(GetTextColor(isHeld ? "Default_Green" : "Default_Red"));
        ManagerAbilityValueText.Color = colour;
        CompanyInfoRoot.ShowManager((AbilityType)stat.ability_type, colour);
    }

    private void ShowNoManager()
    {
        (ManagerAbilityBtn.Tone, ManagerIcon.Sprite) = (Tone.Cream, NoManagerIcon);
        var isFree = Game.UserData.ManagerData.Any(card => ManagerCardSystem.GetOffice(card.ManagerIdx) <= 0);
        (ManagerFindObj.Active, ManagerHireObj.Active) = (!isFree, isFree);
    }

    /// <summary>The hiring pop-up may change the manager and the desk: both show in the rent and the rates.</summary>
    private void OnClickManagerAbility() =>
        Game.UISystem.OpenUI<PopupManagerOfficeHire>(popup => popup.Set(OfficeIdx, -1), () => isStale = IsLive);
}
