/*
 * Shows one card from the player's collection and sends level-up, hire and fire requests to
 * ManagerCardSystem. Set looks the card up and fills the parts that stay fixed, then UpdateValue
 * draws all that depends on level, spare cards and office. TargetOfficeIdx and TargetManagerIdx
 * decide whether the buttons act for one chosen office or for wherever the manager works now. They
 * must be in place before Set, because UpdateValue reads them to choose between Hire and Fire, and
 * they are reset once the popup has hidden.
 */
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>One owned manager: level it up with spare cards, hire it, move it or let it go.</summary>
[UIPath("UI/Popup/PopupManagerInfo")]
public sealed class PopupManagerInfo : UIBase
{
    private readonly CompositeDisposable disposable = [];
    private readonly Label GradeText = Theme.Small();

    public PopupManagerInfo() => CashRoot = Theme.Chip(tone: Tone.Cream, icon: GetCurrencyImg(CurrencyID.Cash));

    public Label ManagerName { get; } = Theme.Title();
    public FramedPicture ManagerImg { get; } = Theme.Portrait(side: IconSize.Huge);
    public Label ManagerLevel { get; } = Theme.Heading();
    public ProgressBar ManagerExpFill { get; } = Theme.Bar(Tone.Sky);
    public Chip CashRoot { get; }
    public LipButton UpgradeBtn { get; } = Theme.Button("str_phone_bank_btn_1", Tone.Green, "Dynamic_Icon_Card_Normal");
    public LipButton HireBtn { get; } =
        Theme
            .Button("str_manager_hire_btn", Tone.Teal, "Icon_Briefcase")
            .Anchored(TutorialIdent.TutoManager_FirstManagerCardHireBtn);
    public LipButton FireBtn { get; } = Theme.Button("str_manager_fire_btn", Tone.Coral, "Icon_Exit");
    public GameButton InfoBtn { get; } = Theme.InfoButton();
    public Picture levelUpArrow { get; } = Theme.Icon("Icon_Arrow_Up", IconSize.Small);
    public Box ManagerReddot { get; } = Theme.Badge();
    public ParticleWidget levelUpEffect { get; } = new(Sparks.Celebration) { Active = false };
    public Picture curAbilityIcon { get; } = Theme.Icon(null, IconSize.Small);
    public Picture nextAbilityIcon { get; } = Theme.Icon(null, IconSize.Small);
    public Label curAbilityText { get; } = Theme.Value();
    public Label nextAbilityText { get; } = Theme.Value().Colored(Theme.Good);
    public LineBox nextArea { get; } = Row();
    public Label maxArea { get; } = Theme.Note("str_manager_level_max");
    public LineBox hireRoot { get; } = Row();
    public Label hireOffice { get; } = Theme.Body();
    public Label hireRegion { get; } = Theme.Small();

    /// <summary>
    /// A value of 1 or more makes the popup act for that office; anything lower means no office is
    /// chosen. Hiding resets it, so it has to be set for each opening.
    /// </summary>
    public int TargetOfficeIdx { get; set; } = -1;
    /// <summary>
    /// Compared with the shown manager only while an office is targeted: the same idx offers Fire,
    /// another offers Hire.
    /// </summary>
    public int TargetManagerIdx { get; set; } = -1;
    public bool isMax { get; private set; }
    /// <summary>
    /// Gives -1 until Set finds a card. Hiding does not clear the card, so the last one is still
    /// reported afterwards.
    /// </summary>
    public int ShownManagerIdx => curCardData?.ManagerIdx ?? -1;

    private ManagerCardData? curCardData;
    private static ManagerCardSystem Managers => Game.ManagerCardSystem;

    protected override Widget Layout()
    {
        nextArea.With(Theme.Icon("Icon_Arrow_Right", IconSize.Tiny), nextAbilityIcon, nextAbilityText).Gap(Space.Tiny);
        hireRoot
            .With(Theme.Icon("Icon_Building", IconSize.Small), hireOffice.Left().Grow(), hireRegion)
            .Gap(Space.Small);
        UpgradeBtn.With(ManagerReddot);
        return Theme.Popup(
            ManagerName,
            Theme.Card(
                Row(
                    Stack(ManagerImg, levelUpEffect),
                    Column(
                            Row(GradeText.Left().Grow(), CashRoot.Hug(), InfoBtn.OnClick(OnClickInfo)),
                            Row(ManagerLevel.Left(), levelUpArrow).Gap(Space.Tiny),
                            ManagerExpFill
                        )
                        .Gap(Space.Small)
                        .Left()
                        .Grow()
                )
            ),
            Theme.Card(
                Theme.Small("str_manager_ability").Left(),
                Row(curAbilityIcon, curAbilityText, nextArea, maxArea, Spacer()).Gap(Space.Tiny)
            ),
            Theme.Well(hireRoot),
            UpgradeBtn.OnClick(OnClickUpgrade),
            Theme.Buttons(HireBtn.OnClick(OnClickHire), FireBtn.OnClick(OnClickFire))
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Both widgets are switched on by a level-up, so a reopened popup has to start without
        // them.
        levelUpEffect.Active = false;
        CashRoot.Active = false;
        // The balance is written here and again only when FlyGems ends, so the chip holds the
        // amount from the opening until the gems have landed.
        CashRoot.Text = ProjectUtility.GetThousandCommaText(Game.UserData.Cash.Value);
        ManagerExpFill.Caption.Active = true;
    }

    /// <summary>
    /// The targets belong to one opening. Left set, they would make a later opening of this popup
    /// act for the old office.
    /// </summary>
    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        disposable.Clear();
        (TargetOfficeIdx, TargetManagerIdx) = (-1, -1);
    }

    public void Set(int idx)
    {
        disposable.Clear();
        // Stored before the null check, so that after a failed lookup no earlier card is left for
        // the click handlers to act on.
        curCardData = ManagerCardSystem.CardOf(idx);
        if (curCardData is null)
        {
            Hide();
            return;
        }
        var info = Tables.Get<ManagerInfo>().Require(idx);
        ManagerImg.Sprite = info.img;
        ManagerImg.Tone = ManagerCardSystem.GetManagerGrade(idx) == (int)ManagerGrade.Premium ? Tone.Gold : Tone.Sky;
        GradeText.Compose(() => ManagerCardSystem.GetManagerGradeName(idx));
        var stat = ManagerCardSystem.StatOf(idx);
        // Without a stat row the icon falls back to grade 1 and the ability to type 0.
        UpgradeBtn.IconSprite = ProjectUtility.GetRewardIconImg((int)RewardType.Manager, stat?.grade ?? 1, 0);
        curAbilityIcon.Sprite = nextAbilityIcon.Sprite = ItemManagerCard.AbilityIconOf(stat?.ability_type ?? 0);
        UpdateValue();
    }

    /// <summary>
    /// Redraws from the card already held and does nothing before Set has found one. It needs
    /// Layout to have run, because it reaches for the parent of hireRoot.
    /// </summary>
    public void UpdateValue()
    {
        if (curCardData is not { } card)
            return;
        var (idx, level, spare) = (card.ManagerIdx, card.ManagerLevel.Value, card.ManagerCount);
        var ability = ManagerCardSystem.StatOf(idx)?.ability_type ?? 0;
        isMax = Managers.CheckManagerMaxLevel(idx, level);
        nextArea.Active = !isMax;
        maxArea.Active = isMax;
        // At the top level no need is asked for; -1 then keeps canLevel false, as that requires a
        // need above 0.
        var need = isMax ? -1 : Managers.GetManagerNeedCard(idx, level);
        // The cast avoids integer division: 3 spare cards of 4 needed fill 0.75, and 9 of 4 are
        // capped at 1. The check for a need above 0 also prevents dividing by zero.
        ManagerExpFill.Value =
            isMax ? 1
            : need > 0 ? Math.Min(1, (float)spare / need)
            : 0;
        var canLevel = need > 0 && spare >= need;
        UpgradeBtn.Interactable = canLevel;
        levelUpArrow.Active = ManagerReddot.Active = canLevel;

        ManagerName.Key = Tables.Get<ManagerInfo>().Require(idx).name;
        ManagerLevel.Format("str_manager_level", level);
        ManagerExpFill.Caption.Text = isMax ? Localize.Text("str_manager_level_max") : $"{spare}/{need}";
        UpgradeBtn.Caption.Key = isMax ? "str_manager_level_max" : "str_phone_bank_btn_1";
        curAbilityText.Text = ProjectUtility.GetAbilityValueString(
            ability,
            ManagerCardSystem.GetManagerTableAbilityValue(idx, level)
        );
        // The top level has no next value to look up. The old text may stay, since nextArea is
        // hidden then.
        if (!isMax)
            nextAbilityText.Text = ProjectUtility.GetAbilityValueString(
                ability,
                ManagerCardSystem.GetManagerTableAbilityValue(idx, level + 1)
            );

        var office = ManagerCardSystem.GetOffice(idx, out var region, out var stage);
        var hired = office >= 1 && region >= 1;
        var forOffice = TargetOfficeIdx >= 1;
        // Exactly one of the two buttons shows. With office 5 targeted and manager 7 as its target
        // manager, card 7 offers Fire and card 9 offers Hire, even if 9 works elsewhere. With no
        // target, only being hired or not decides.
        HireBtn.Active = forOffice ? TargetManagerIdx != idx : !hired;
        FireBtn.Active = forOffice ? TargetManagerIdx == idx : hired;
        // Switches the surrounding Well from Layout and not just the row, so that no empty frame
        // remains for an unhired manager.
        hireRoot.Parent!.Active = hired;
        if (hired)
        {
            hireOffice.Key = Tables.Get<StageOffice>().GetData(stage, office)?.office_name ?? "";
            hireRegion.Format("str_manager_hire_region", region);
        }
    }

    private void OnClickUpgrade()
    {
        if (isMax || curCardData is not { } card)
            return;
        var idx = card.ManagerIdx;
        // The first callback reloads the card through Set, which also renews isMax for the guard
        // above. The second, which receives a gem count, redraws the values, reveals the cash chip
        // and hands FlyGems on to the gem popup's opening.
        Managers.LevelUpManager(
            idx,
            () =>
            {
                ShowLevelUpEffect();
                Set(idx);
            },
            gems =>
            {
                UpdateValue();
                CashRoot.Active = true;
                Game.UISystem.OpenUI<PopupGemChange>(popup => popup.Set(gems), () => FlyGems(gems));
            }
        );
    }

    /// <summary>The gems were paid by the level-up; the flight only shows them arriving.</summary>
    private void FlyGems(int gems) =>
        ProjectUtility.PlayGoodsEffect(
            Vector2.Zero,
            (int)RewardType.Currency,
            (int)CurrencyID.Cash,
            0,
            gems,
            isCenterStart: true,
            onEnd: () => CashRoot.Text = ProjectUtility.GetThousandCommaText(Game.UserData.Cash.Value)
        );

    public void ShowLevelUpEffect()
    {
        levelUpEffect.Play();
        SoundPlayer.Instance.PlaySound("effect_company_level_up");
    }

    private void OnClickHire()
    {
        if (curCardData is not { } card)
            return;
        var idx = card.ManagerIdx;
        // Copied because Hide below runs while the alert may still be waiting for an answer, and
        // hiding resets TargetOfficeIdx to -1 before the alert's callback reads it.
        var target = TargetOfficeIdx;
        // With no office chosen, the list page takes over: it gets this manager as its target, and
        // must have it before UpdateList draws.
        if (target < 1)
            Game.UISystem.OpenUI<PageManagerHireList>(list =>
            {
                (list.TargetOfficeIdx, list.TargetManagerIdx) = (-1, idx);
                list.UpdateList();
            });
        else if (ManagerCardSystem.GetOffice(idx, out var region, out var stage) is var office and >= 1)
            Game.UISystem.OpenUI<PopupManagerAlert>(alert =>
                alert.Set(
                    region,
                    stage,
                    office,
                    () =>
                    {
                        // The manager leaves the old office before taking the new one. The office
                        // and region are those read when the alert was opened.
                        Managers.FireManager(office, region, false, false);
                        Managers.HireManager(idx, target, -1);
                        Game.UISystem.CloseUI<PageManager>();
                    }
                )
            );
        else
        {
            Managers.HireManager(idx, target, -1);
            Game.UISystem.CloseUI<PageManager>();
        }
        Hide();
    }

    private void OnClickFire()
    {
        if (curCardData is not { } card)
            return;
        // Without a target the manager's own office and region are looked up and the popup stays
        // open. With a target, that office is the one emptied, and both this popup and PageManager
        // close.
        if (TargetOfficeIdx < 1)
        {
            var office = ManagerCardSystem.GetOffice(card.ManagerIdx, out var region);
            Managers.FireManager(office, region, true, true);
            return;
        }
        Managers.FireManager(TargetOfficeIdx, -1, true, true);
        Hide();
        Game.UISystem.CloseUI<PageManager>();
    }

    private void OnClickInfo() => Game.UISystem.OpenUI<PageManagerInfo>();
}
