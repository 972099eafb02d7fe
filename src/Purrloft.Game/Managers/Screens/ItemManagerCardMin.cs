using Purrloft.Companies.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>A manager in a row: portrait, level, what it adds here and which office it works in.</summary>
public sealed class ItemManagerCardMin : Widget
{
    private Action? onClickCb;

    public ItemManagerCardMin()
    {
        ManagerHireRoot = Row(ManagerHireIcon, ManagerHireText).Gap(Space.Tiny);
        ManagerBtn = Theme.Tappable(
            Row(
                    Stack(ManagerFrame, ManagerLevel.Hug().At(Anchor.Bottom)),
                    Column(Row(AbilityIcon, AbilityValue).Gap(Space.Tiny), ManagerHireRoot).Gap(Space.Tiny).Left()
                )
                .Gap(Space.Small)
        );
        this.With(Row(ManagerBtn.OnClick(() => onClickCb?.Invoke()), infoBtn.OnClick(OnClickInfo)).Gap(Space.Tiny));
        FieldNames.Apply(this);
    }

    public GameButton ManagerBtn { get; }
    public FramedPicture ManagerFrame { get; } = Theme.Avatar(side: IconSize.Large);
    public Chip ManagerLevel { get; } = Theme.Chip(tone: Tone.Gold);
    public Picture AbilityIcon { get; } = Theme.Icon(null, IconSize.Tiny);
    public Label AbilityValue { get; } = Theme.Value();
    public LineBox ManagerHireRoot { get; }
    public Picture ManagerHireIcon { get; } = Theme.Icon(null, IconSize.Tiny);
    public Label ManagerHireText { get; } = Theme.Small();
    public GameButton infoBtn { get; } = Theme.InfoButton();
    public Widget ManagerSelect { get; } = new();
    public int curManagerIdx { get; private set; } = -1;

    /// <summary>The room number that players read: office 5 of the first region is 105.</summary>
    public static int RoomNumber(int office, int region) => region == 1 ? office + 100 : office - 10000;

    public void Set(int managerIdx, int level, Action? clickCb)
    {
        (onClickCb, curManagerIdx) = (clickCb, managerIdx);
        if (Tables.Get<ManagerInfo>().GetData(managerIdx) is { } info)
            ManagerFrame.Sprite = info.img;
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
        ManagerLevel.Text = $"Lv.{level}";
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
