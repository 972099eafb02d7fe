using Purrloft.Companies.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>A manager in a row: portrait, level, name, what it adds here and which office it works in.</summary>
public sealed class ItemManagerCardMin : Widget
{
    private Action? onClickCb;

    /// <param name="listed">A card of its own with the manager's name, framed in gold while selected, for a list
    /// of managers; else a compact portrait and figures, for a row that says the rest.</param>
    public ItemManagerCardMin(bool listed = false)
    {
        ManagerHireRoot = Row(ManagerHireIcon, ManagerHireText).Gap(Space.Tiny);
        var face = Stack(ManagerFrame, ManagerLevel.Hug().At(Anchor.Bottom));
        var ability = Row(AbilityIcon, AbilityValue).Gap(Space.Tiny);
        ManagerBtn = listed
            ? Theme.CardButton(
                Row(face, Column(ManagerName.Left(), ability.Left()).Gap(Space.Tiny).Left().Grow(), ManagerHireRoot)
                    .Gap(Space.Medium)
            )
            : Theme.Tappable(Row(face, Column(ability, ManagerHireRoot).Gap(Space.Tiny).Left()).Gap(Space.Small));
        ManagerName.Active = listed;
        var button = ManagerBtn.OnClick(() => onClickCb?.Invoke());
        this.With(Row(listed ? button.Grow() : button, infoBtn.OnClick(OnClickInfo)).Gap(Space.Small));
        FieldNames.Apply(this);
    }

    public GameButton ManagerBtn { get; }
    public Label ManagerName { get; } = Theme.Subheading();

    /// <summary>The manager picked for the office: a listed card is framed in gold.</summary>
    public bool IsSelected
    {
        get => ManagerBtn is CardButton { Selected: true };
        set
        {
            if (ManagerBtn is CardButton card)
                card.Selected = value;
        }
    }

    public FramedPicture ManagerFrame { get; } = Theme.Avatar(side: IconSize.Large);
    public Chip ManagerLevel { get; } = Theme.Chip(tone: Tone.Gold);
    public Picture AbilityIcon { get; } = Theme.Icon(null, IconSize.Tiny);
    public Label AbilityValue { get; } = Theme.Value();
    public LineBox ManagerHireRoot { get; }
    public Picture ManagerHireIcon { get; } = Theme.Icon(null, IconSize.Tiny);
    public Label ManagerHireText { get; } = Theme.Small();
    public GameButton infoBtn { get; } = Theme.InfoButton();
    public int curManagerIdx { get; private set; } = -1;

    /// <summary>The room number that players read: office 5 of the first region is 105.</summary>
    /// <summary>The number on the small card of the office a manager works in. Beyond the first region an office's
    /// index is its room number over a multiple of 10000 that grows with the region (10101, 20101), and the room is
    /// named by what is left over, as "Office 101" in both.</summary>
    public static int RoomNumber(int office, int region) => region == 1 ? office + 100 : office % 10000;

    public void Set(int managerIdx, int level, Action? clickCb)
    {
        (onClickCb, curManagerIdx) = (clickCb, managerIdx);
        if (Tables.Get<ManagerInfo>().GetData(managerIdx) is { } info)
            (ManagerFrame.Sprite, ManagerName.Key) = (info.img, info.name);
        ManagerFrame.Tone =
            ManagerCardSystem.GetManagerGrade(managerIdx) == (int)ManagerGrade.Premium ? Tone.Gold : Tone.Sky;
        if (ManagerCardSystem.StatOf(managerIdx) is { } stat)
            AbilityIcon.Sprite = ItemManagerCard.AbilityIconOf(stat.ability_type);

        var office = ManagerCardSystem.GetOffice(managerIdx, out var region);
        ManagerHireRoot.Active = office >= 1 && region >= 1;
        if (ManagerHireRoot.Active)
        {
            ManagerHireIcon.Sprite = $"Manager_Icon_Region_{region}";
            ManagerHireText.Text = $"{RoomNumber(office, region)}";
        }
        ShowValue(level);
    }

    public void UpdateValue()
    {
        if (ManagerCardSystem.CardOf(curManagerIdx) is { } card)
            ShowValue(card.ManagerLevel.Value);
    }

    public void SetAbilityTextColor(bool ok) => AbilityValue.Color = GetTextColor(ok ? "Default_Green" : "Default_Red");

    private void ShowValue(int level)
    {
        if (ManagerCardSystem.StatOf(curManagerIdx) is { } stat)
            AbilityValue.Text = ProjectUtility.GetAbilityValueString(
                stat.ability_type,
                Game.ManagerCardSystem.GetManagerInGameAbilityValue(curManagerIdx, level)
            );
        // Written as every other card writes a manager's level, in the player's language.
        ManagerLevel.Label.Format("str_manager_level", level);
    }

    private void OnClickInfo()
    {
        var idx = curManagerIdx;
        Game.UISystem.OpenUI<PopupManagerInfo>(
            popup => popup.Set(idx),
            () =>
            {
                UpdateValue();
                Game.GameNotification.UpdateNotification(NotificationCategory.EnableManagerLevelUp);
                Game.UISystem.GetUI<PopupManagerList>()?.UpdateList();
                Game.UISystem.GetUI<PageManagerHireList>()?.UpdateList();
            }
        );
    }
}
