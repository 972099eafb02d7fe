/*
 * Shows a manager as a tappable card that is either locked or owned, depending on whether the
 * player has card data for it. Set chooses the manager and the face: a locked one stops at
 * ShowLocked, while an owned one goes on to UpdateValue, which fills in whatever changes with
 * level and spare cards. A tap opens the info pop-up for an owned manager, and closing it runs Set
 * again so that a level gained there shows. CurManagerIdx and curCardData carry the choice between
 * these steps, so Set has to come first.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>One manager: portrait, level, ability and the spare cards toward the next level, or a lock.</summary>
public class ItemManagerCard : Widget
{
    public const float CardWidth = 300;

    private readonly Label ManagerLockText = Theme.Note();

    public ItemManagerCard()
    {
        // Property initialisers run before the constructor body, so the pictures and labels
        // stacked here already exist; the button itself is built here because it needs them.
        ManagerBtn = Theme.CardButton(
            Stack(
                ManagerFrame,
                ManagerLockObj.At(Anchor.Center),
                OnHiringObj.At(Anchor.TopLeft),
                NewNoti.At(Anchor.TopRight),
                Column(LevelIcon, LevelUpArrow).At(Anchor.BottomRight)
            ),
            ManagerName,
            Row(AbilityIcon, AbilityValue).Gap(Space.Tiny),
            ManagerExpFill,
            GachaCountText,
            ManagerLockText
        );
        ManagerBtn.Card.Gap(Space.Tiny);
        ManagerExpFill.Caption.Active = true;
        this.With(ManagerBtn.Width(CardWidth).OnClick(OnClickManager));
        FieldNames.Apply(this);
    }

    public CardButton ManagerBtn { get; }
    public FramedPicture ManagerFrame { get; } = Theme.Portrait(side: IconSize.Huge);
    public Picture ManagerLockObj { get; } = Theme.Icon("Icon_Lock", IconSize.Medium);
    public Picture OnHiringObj { get; } = Theme.Icon("Icon_Briefcase", IconSize.Small);
    public Label ManagerName { get; } = Theme.Subheading();
    public Picture AbilityIcon { get; } = Theme.Icon(null, IconSize.Tiny);
    public Label AbilityValue { get; } = Theme.Value();
    public Chip LevelIcon { get; } = Theme.Chip(tone: Tone.Gold);
    public Chip LevelUpArrow { get; } = Theme.Chip(tone: Tone.Green, icon: "Icon_Arrow_Up");
    public ProgressBar ManagerExpFill { get; } = Theme.Bar(Tone.Sky);
    public Box NewNoti { get; } = Theme.Badge();
    public Label GachaCountText { get; } = Theme.Caption();

    /// <summary>Runs after the info pop-up that this card opened has closed.</summary>
    public Action? InfoCloseCb { get; set; }

    /// <summary>
    /// Stays -1 until the first Set.
    /// </summary>
    public int CurManagerIdx { get; private set; } = -1;
    public string CurManagerName => ManagerName.Text;
    public SKColor CurFrameColor => ManagerCardSystem.GetManagerGradeColor(CurManagerIdx);
    /// <summary>
    /// Read from the lock picture that Set switches, so it tells nothing about the manager before
    /// Set has run.
    /// </summary>
    public bool IsLocked => ManagerLockObj.Active;

    /// <summary>
    /// Null before the first Set and for as long as the manager is not owned; UpdateValue and
    /// OnClickManager both take null to mean locked.
    /// </summary>
    protected ManagerCardData? curCardData { get; private set; }

    private static ManagerCardSystem Managers => Game.ManagerCardSystem;

    /// <param name="count">Cards drawn, shown as "x3"; -1 shows the card's spare count.</param>
    /// <param name="isNew">Accepted for the callers' sake: the new mark always follows the new-manager list.</param>
    public virtual void Set(int idx, int count, bool isNew)
    {
        // The same owned manager skips the setup and only refreshes its values. A locked one is
        // looked up again on each call, so a manager won since the last Set turns from locked to
        // owned.
        if (idx != CurManagerIdx || curCardData is null)
        {
            CurManagerIdx = idx;
            var info = Tables.Get<ManagerInfo>().Require(idx);
            curCardData = ManagerCardSystem.CardOf(idx);
            ManagerLockObj.Active = curCardData is null;
            ManagerLockText.Active = OnHiringObj.Active = false;
            ManagerFrame.Tone =
                ManagerCardSystem.GetManagerGrade(idx) == (int)ManagerGrade.Premium ? Tone.Gold : Tone.Sky;
            ManagerFrame.Sprite = info.img;
            ManagerFrame.Grey = curCardData is null;
            if (curCardData is null)
            {
                ShowLocked(info);
                return;
            }
            // Must come before UpdateValue: this turns on all the value widgets, and UpdateValue
            // then hides those that do not apply, such as one of the two level chips.
            ShowValues(true);
            if (ManagerCardSystem.StatOf(idx) is { } stat)
                AbilityIcon.Sprite = AbilityIconOf(stat.ability_type);
        }
        UpdateValue(count);
    }

    /// <summary>
    /// The active region counts from 1 and the icons from 0, and a region beyond the list takes the
    /// last icon: region 3 with two icons gives the second. Null when the ability has no row or no
    /// icons.
    /// </summary>
    public static string? AbilityIconOf(int abilityType) =>
        Tables.Get<AbilityInfo>().GetData(abilityType)?.icon is { Length: > 0 } icons
            ? icons[Math.Clamp(Game.UserData.CurMode.ActiveRegion - 1, 0, icons.Length - 1)]
            : null;

    /// <summary>
    /// A manager not owned yet shows no level or values; it still shows who it is, greyed, so that the grid of a new
    /// player reads as managers to win rather than a wall of padlocks.
    /// </summary>
    private void ShowLocked(ManagerInfoData info)
    {
        ShowValues(false);
        ManagerName.Key = info.name;
        // The note names the zone to reach only while the player's furthest region is still short
        // of the unlock stage; after that the lock stands without a note.
        var maxStage = Game.UserData.CurMode.MaxRegionData.StageData.StageIdx;
        if (maxStage < info.unlock_stage && Tables.Get<ZoneInfo>().GetData(info.unlock_stage) is { } zone)
        {
            ManagerLockText.Active = true;
            ManagerLockText.Format("str_manager_unlock_desc", new TextKey(zone.name));
        }
    }

    private void ShowValues(bool shown)
    {
        AbilityIcon.Active = AbilityValue.Active = ManagerExpFill.Active = shown;
        LevelIcon.Active = LevelUpArrow.Active = NewNoti.Active = GachaCountText.Active = shown;
    }

    /// <summary>
    /// Does nothing for a locked manager. A negative count hides the "x" label, leaving the spare
    /// cards to the bar's caption.
    /// </summary>
    public void UpdateValue(int count)
    {
        if (curCardData is not { } card)
            return;
        var (idx, level, spare) = (CurManagerIdx, card.ManagerLevel.Value, card.ManagerCount);
        OnHiringObj.Active = ManagerCardSystem.GetOffice(idx, out var region) >= 1 && region >= 1;
        var max = Managers.CheckManagerMaxLevel(idx, level);
        // At the top level there is no next level to ask about, so the bar is simply full. Below
        // it, 3 spare cards of 4 needed fill 0.75 and 6 of 4 are capped at 1; a need of 0 leaves
        // the bar empty instead of dividing by zero.
        var need = max ? -1 : Managers.GetManagerNeedCard(idx, level);
        ManagerExpFill.Value =
            max ? 1
            : need > 0 ? Math.Min(1, (float)spare / need)
            : 0;
        ManagerName.Key = Tables.Get<ManagerInfo>().Require(idx).name;
        if (ManagerCardSystem.StatOf(idx) is { } stat)
            AbilityValue.Text = ProjectUtility.GetAbilityValueString(
                stat.ability_type,
                ManagerCardSystem.GetManagerTableAbilityValue(idx, level)
            );
        LevelIcon.Text = LevelUpArrow.Text = Localize.Format("str_manager_level", level);
        ManagerExpFill.Caption.Text = max ? Localize.Text("str_manager_level_max") : $"{spare}/{need}";
        // Both chips carry the same level text and exactly one is visible: the green arrow when
        // the manager can level up, otherwise the gold chip.
        var canLevel = Managers.CheckManagerEnableLevelUp(idx, level);
        LevelIcon.Active = !canLevel;
        LevelUpArrow.Active = canLevel;
        var n = count >= 0 ? count : spare;
        GachaCountText.Active = count >= 0;
        if (n > 0)
            GachaCountText.Text = $"x{n}";
        NewNoti.Active = Managers.NewManagers.Contains(idx);
    }

    /// <summary>Opens an owned manager's card; a manager not won yet says where its cards come from.</summary>
    public virtual void OnClickManager()
    {
        if (curCardData is null)
        {
            PopupToastmessage.Open("str_manager_locked_toast");
            return;
        }
        // Copied because the callbacks below may run after the card has been given another
        // manager.
        var idx = CurManagerIdx;
        Game.UISystem.OpenUI<PopupManagerInfo>(
            popup =>
            {
                // Remove is true only if the manager was still marked new, so the notification is
                // refreshed just the first time its card is opened.
                if (Managers.NewManagers.Remove(idx))
                {
                    NewNoti.Active = false;
                    Game.GameNotification.UpdateNotification(NotificationCategory.NewManager);
                }
                // If the manager page exists, its target office and manager are handed over before
                // Set, so that they are in place when the pop-up fills itself.
                if (Game.UISystem.GetUI<PageManager>() is { } page)
                    (popup.TargetOfficeIdx, popup.TargetManagerIdx) = (page.TargetOfficeIdx, page.TargetManagerIdx);
                popup.Set(idx);
            },
            () =>
            {
                // The -1 drops any drawn count, so after a visit to the pop-up the card shows its
                // level and spare cards without the "x" label.
                Set(idx, -1, false);
                Game.GameNotification.UpdateNotification(NotificationCategory.EnableManagerLevelUp);
                InfoCloseCb?.Invoke();
            }
        );
    }
}
