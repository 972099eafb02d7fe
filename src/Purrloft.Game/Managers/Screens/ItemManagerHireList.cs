/*
 * Shows one office as a card with its tenant, manager desk and manager, and lets the player buy
 * desk levels and hire or change the manager. UpdateAll is the entry: it stores the office index,
 * then runs the tenant, desk, manager and arrow steps in that order, because later steps read
 * fields that earlier ones write. The tenant step also subscribes to the company's level and
 * experience until the next refresh or until the row is disabled. The desk-level warning follows
 * at the end of the frame. Clicks hire from an open hire list with a chosen manager, or lead to
 * the manager page.
 */
using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Tutorial;
using static Purrloft.Core.Config;
using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Managers.Screens;

/// <summary>One office: its tenant, its manager desk with the next level for sale, and its manager.</summary>
public sealed partial class ItemManagerHireList : Widget
{
    /// <summary>
    /// Kept apart from the level subscription, though both are cleared together: on a new office,
    /// on disable and when the company reaches its highest level.
    /// </summary>
    private readonly CompositeDisposable company_exp_disposables = [];
    private readonly CompositeDisposable company_lv_disposables = [];
    /// <summary>
    /// Hidden as a whole when the office has no tenant to show, with CompanyNullObj taking its
    /// place in the same well.
    /// </summary>
    private readonly LineBox companyRoot;
    private readonly LineBox deskRoot;

    public ItemManagerHireList()
    {
        Own(company_exp_disposables);
        Own(company_lv_disposables);
        companyRoot = Row(
                CompanyIcon,
                Column(
                        CompanyNameText.Left(),
                        Row(CompanyGradeFrame.Hug(), CompanyLevels).Gap(Space.Tiny),
                        LevelProgress
                    )
                    .Gap(Space.Tiny)
                    .Left()
                    .Grow()
            )
            .Gap(Space.Small);
        // DeskLimit() builds its row on the first call and returns the same one afterwards, so the
        // row placed here is the one that UpdateManagerDesk later hides or shows.
        deskRoot = Row(
                ManagerDeskIcon,
                Column(ManagerDeskNameText.Left(), ManagerDeskLevelText.Left(), DeskLimit())
                    .Gap(Space.Tiny)
                    .Left()
                    .Grow(),
                // Room for the arrow that points at the purchase, so that it never lies over the desk's name.
                Spacer(0).Sized(IconSize.Small, 0),
                Column(ManagerDeskPurchaseBtn.OnClick(OnClickPurchase).With(ArrowUpgrade), ManagerDeskLevelUpObj)
                    .Gap(Space.Tiny)
            )
            .Gap(Space.Small);
        // Shares its place with ManagerFireRootObj: UpdateManager shows one of the two, depending
        // on whether the office has a manager.
        ManagerHireRootObj = Row(
                Theme.Note("str_manager_hire_list_empty").Left().Grow(),
                ManagerHireBtn.OnClick(OnClickHire).With(ArrowHire)
            )
            .Gap(Space.Small);
        // The manager and the change button share a line, and the bonus and its warning take the line below, so
        // that each keeps its room in every language and at a phone's width.
        ManagerFireRootObj = Column(
                Row(CurItemManagerCardMin, Spacer(), ManagerChangeBtn.OnClick(OnClickChange)).Gap(Space.Small),
                Row(
                        OfficeAbilityTitle,
                        BadObj,
                        LevelWarningBtn.OnClick(OnClickLevelWarning),
                        Spacer(),
                        OfficeAbilityIcon,
                        OfficeAbilityText,
                        OfficeAbilityTotalText,
                        OfficeAbilityAddText
                    )
                    .Gap(Space.Tiny)
            )
            .Gap(Space.Tiny);
        this.With(
            Theme
                .Card(
                    Row(OfficeNameText.Left().Grow(), SelectObj).Gap(Space.Small),
                    Theme.Well(companyRoot, CompanyNullObj),
                    Theme.Well(deskRoot, ManagerDeskNullObj),
                    ManagerHireRootObj,
                    ManagerFireRootObj
                )
                .Gap(Space.Small)
        );
        FieldNames.Apply(this);
    }

    public Label OfficeNameText { get; } = Theme.Heading();
    public Label CompanyNullObj { get; } = Theme.Note("str_manager_hire_list_no_company");
    public CompanyLogo CompanyIcon { get; } = new(IconSize.Medium, graded: false);
    public Label CompanyNameText { get; } = Theme.Subheading();
    public GradeChip CompanyGradeFrame { get; } = new();
    public StarRow CompanyLevels { get; } = Theme.Stars(side: Space.Large);
    public CompanyExpGauge LevelProgress { get; } = new();
    public Picture OfficeAbilityIcon { get; } = Theme.Icon(null, IconSize.Tiny);
    public Label OfficeAbilityTitle { get; } = Theme.Small();
    public Label OfficeAbilityText { get; } = Theme.Small();
    public Label OfficeAbilityTotalText { get; } = Theme.Value();
    public Label OfficeAbilityAddText { get; } = Theme.Small();
    public Chip SelectObj { get; } = Theme.Chip("str_manager_hire_list_select", Tone.Gold, "Icon_Check").Hidden();
    public LineBox ManagerHireRootObj { get; }
    public LineBox ManagerFireRootObj { get; }
    public ItemManagerCardMin CurItemManagerCardMin { get; } = new();
    public LipButton ManagerHireBtn { get; } = Theme.Button("str_manager_hire_btn", Tone.Teal, "Icon_Plus").Compact();
    public LipButton ManagerChangeBtn { get; } =
        Theme.Button("str_manager_change_btn", Tone.Cream, "Icon_Refresh").Compact();
    public Picture ArrowHire { get; } = GuideArrow();
    public Picture ArrowUpgrade { get; } = GuideArrow();
    public GameButton LevelWarningBtn { get; } =
        Theme.Tappable(Theme.Icon("Common_Icon_Alarm_Warning", IconSize.Small));
    public Picture BadObj { get; } = Theme.Icon("Common_Emoji_Bad", IconSize.Small);

    public int CurOfficeIdx => curOfficeIdx;
    /// <summary>
    /// Stays -1 while the office has no manager with a level above 0. UpdateAll resets it and
    /// UpdateManager fills it, so the arrow and the warning, which test for values below 1, must
    /// run after both.
    /// </summary>
    public int curManagerIdx { get; private set; } = -1;
    /// <summary>
    /// The rent of the office as RentalFeeSystem returns it, and 0 without a tenant. Its difference
    /// from beforeCompanyReward is shown as the manager's share.
    /// </summary>
    public BigInteger curCompanyReward { get; private set; }
    public BigInteger beforeCompanyReward { get; private set; }
    /// <summary>
    /// Read by UpdateManager as the base of the experience bonus, so UpdateOffice has to set it
    /// first; 0 without a tenant or without a company record.
    /// </summary>
    public int curCompanyIncreaseExp { get; private set; }
    /// <summary>
    /// Set by UpdateManagerDesk when the office has no desk row yet; UpdateArrow chooses between
    /// the two arrows by it.
    /// </summary>
    public bool isZeroDesk { get; private set; } = true;
    /// <summary>
    /// Follows the company's level through the subscription in UpdateOffice, and becomes 0 when
    /// there is no next level row. A row without a tenant, or with one at its highest level, does
    /// not write it.
    /// </summary>
    public int companyNeedExp { get; private set; }

    /// <summary>Hears the new desk level after a purchase.</summary>
    public Action<int>? UpgradeCb { get; set; }

    /// <summary>
    /// Holds -1 until the first UpdateAll. The click handlers and the warning work on this office,
    /// so a row reused for another office needs a new UpdateAll.
    /// </summary>
    private int curOfficeIdx = -1;
    private int curRegionIdx = -1;

    private static Picture GuideArrow()
    {
        // Its middle half an arrow and a small gap left of the button, so that, breathing, it stays in the room
        // that the row keeps for it before the button.
        var arrow = Theme
            .Icon("Icon_Arrow_Right", IconSize.Small)
            .Pin(Anchor.Left, new Vector2(-(IconSize.Small / 2 + Space.Tiny), 0))
            .Hidden();
        arrow.Attach(TweenScriptComponent.Breathe(autoPlay: true));
        // The arrow hangs on the button that it points at, so it must not take the taps meant for
        // what lies under it.
        arrow.IgnoresInput = true;
        return arrow;
    }

    /// <summary>
    /// Ends the subscriptions, so a disabled row no longer follows its company. After it is enabled
    /// again, UpdateAll has to run before the level and experience are live once more, and the
    /// selection mark must be set anew.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        company_exp_disposables.Clear();
        company_lv_disposables.Clear();
        SelectObj.Active = false;
    }

    /// <summary>
    /// Refreshes the row for an office; a negative region means the player's active one. The order
    /// matters: UpdateOffice writes the rent and experience that UpdateManager turns into bonus
    /// texts, and UpdateArrow needs both isZeroDesk from the desk step and curManagerIdx from the
    /// manager step. The office must exist in the region's Offices, as it is looked up without a
    /// fallback.
    /// </summary>
    public void UpdateAll(int officeIdx, int regionIdx)
    {
        var region = regionIdx < 0 ? Game.UserData.mainData.ActiveRegion : regionIdx;
        (curOfficeIdx, curRegionIdx, curManagerIdx) = (officeIdx, region, -1);
        // Once this row has used the free desk level, doneTuto keeps the offer from coming back on
        // a refresh, even while the lesson is still running.
        onTuto = !doneTuto && Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Manager);
        ArrowUpgrade.Active = false;
        var data = Game.UserData.CurMode.StageOf(region);
        var office = data.Offices[officeIdx];
        UpdateOffice(data.StageIdx, office, region);
        UpdateManagerDesk(office);
        UpdateManager(office.Manager.Value);
        UpdateArrow();
        // Runs after this call has returned, possibly when the row is already gone, which is why
        // UpdateLevelWarning begins with a check for destruction.
        Game.WaitEndFrameCallback(UpdateLevelWarning);
    }

    public void UpdateSelected(bool selected) => SelectObj.Active = selected;

    /// <summary>Points at the desk for sale, after a hire above its level; the warning that says so stands clear of the row.</summary>
    public void ShowUpgradeArrow()
    {
        // Every UpdateAll switches this arrow off at its start, so this call has to come after the
        // refresh that follows a hire.
        ArrowUpgrade.Active = true;
        var ui = Game.UISystem;
        if (ui.GetUI<PopupToastmessage>() is { Active: true } warning)
            warning.LeaveInSight(this);
        // The first warning of a run is still loading: it learns the row as it opens.
        else if (ui.IsLoadingUI<PopupToastmessage>())
            ui.GetUI<PopupToastmessage>(onLoadWait: loaded => ((PopupToastmessage)loaded).LeaveInSight(this));
    }

    /// <summary>
    /// Fills the tenant part, and sets the rent and experience figures for UpdateManager. A tenant
    /// counts if its index is at least 1, its table row exists and that row belongs to the region
    /// being shown; otherwise the figures stay 0 and nothing is subscribed.
    /// </summary>
    private void UpdateOffice(int stage, OfficeData office, int region)
    {
        // Subscriptions of the office shown before must end first, or changes in its company would
        // go on redrawing this row.
        company_exp_disposables.Clear();
        company_lv_disposables.Clear();
        OfficeNameText.Key = Tables.Get<StageOffice>().GetData(stage, curOfficeIdx)?.office_name ?? "";
        var info = office.CompanyIdx.Value < 1 ? null : Tables.Get<CompanyInfo>().GetData(office.CompanyIdx.Value);
        // A row that showed another office before must not keep its tenant, rent or experience.
        var shown = info is not null && info.region == region;
        CompanyNullObj.Active = !shown;
        companyRoot.Active = shown;
        (curCompanyReward, beforeCompanyReward, curCompanyIncreaseExp) = (0, 0, 0);
        if (!shown)
            return;

        var record = Game.UserData.CurMode.StageOf(region).FindCompany(info!.idx);
        var level = record?.Level ?? 0;
        CompanyIcon.Set(info);
        CompanyGradeFrame.Grade = info.grade;
        CompanyLevels.Show(info, level);
        CompanyNameText.Key = info.name;
        curCompanyReward = Game.RentalFeeSystem.GetOfficeRentalFee(region, curOfficeIdx, office, out var before);
        beforeCompanyReward = before;
        curCompanyIncreaseExp = record?.IncreaseExp.Value ?? 0;
        // A company without a record, or at its grade's highest level, has no progress to follow,
        // so the gauge is drawn full and grey and no subscription is made.
        if (record is null || level >= info.GradeRow.max_level)
        {
            LevelProgress.Show(CompanyExpGauge.Full);
            LevelProgress.Grey = true;
            return;
        }
        LevelProgress.Grey = false;
        // The level and the experience are watched separately: a new level redraws the stars and
        // the experience needed, while gained experience redraws the gauge.
        company_lv_disposables.Add(
            record.LevelProperty.Subscribe(value =>
            {
                CompanyLevels.Show(info, value);
                // At the highest level both subscriptions end, this one from inside its own
                // callback, so that a later change in experience cannot draw over the full gauge.
                if (value >= info.GradeRow.max_level)
                {
                    company_exp_disposables.Clear();
                    company_lv_disposables.Clear();
                    LevelProgress.Show(CompanyExpGauge.Full);
                    return;
                }
                companyNeedExp = (int)(record.NextLevel?.need_exp ?? 0);
            })
        );
        company_exp_disposables.Add(record.ExpProperty.Subscribe(_ => LevelProgress.Show(record)));
    }

    /// <summary>
    /// Chooses between the hire row and the manager row. An index without a card, or with a card of
    /// level 0, counts as no manager and leaves curManagerIdx at the -1 that UpdateAll gave it.
    /// </summary>
    private void UpdateManager(int managerIdx)
    {
        var present = ManagerCardSystem.CardOf(managerIdx) is { ManagerLevel.Value: > 0 };
        ManagerHireRootObj.Active = !present;
        ManagerFireRootObj.Active = present;
        if (!present)
            return;

        curManagerIdx = managerIdx;
        var level = ManagerCardSystem.CardOf(managerIdx)!.ManagerLevel.Value;
        CurItemManagerCardMin.Set(managerIdx, level, null);
        if (ManagerCardSystem.StatOf(managerIdx) is not { } stat)
            return;
        OfficeAbilityIcon.Sprite = ItemManagerCard.AbilityIconOf(stat.ability_type);
        switch ((AbilityType)stat.ability_type)
        {
            case AbilityType.CompanyExpPerUp:
                var ability = Game.ManagerCardSystem.GetManagerInGameAbilityValue(managerIdx, level);
                var total = Game.ManagerCardSystem.CalculateManagerCompanyExpBuff(curCompanyIncreaseExp, managerIdx);
                OfficeAbilityTotalText.Text = ProjectUtility.GetThousandCommaText(total);
                OfficeAbilityText.Key = "str_manager_hire_popup_desc_2";
                // The ability counts in ten-thousandths: 2500 on 1200 experience gives 2500 * 1200
                // / 10000 = 300. The product is taken as long because it can exceed an int, the
                // division drops the fraction (150 on 99 gives 1), and the result is clamped to
                // the int range.
                var share = Math.Clamp((long)ability * curCompanyIncreaseExp / 10000, int.MinValue, int.MaxValue);
                OfficeAbilityAddText.Text = $"(+{ProjectUtility.GetThousandCommaText(share)})";
                break;
            case AbilityType.AddReward:
                // The total is the whole rent and the addition is the part above
                // beforeCompanyReward: a rent of 1200 against 1000 before reads 1,200 and (+200).
                OfficeAbilityTotalText.Text = ProjectUtility.GetThousandCommaText(curCompanyReward);
                OfficeAbilityText.Key = "str_manager_hire_popup_desc_1";
                OfficeAbilityAddText.Text =
                    $"(+{ProjectUtility.GetThousandCommaText(curCompanyReward - beforeCompanyReward)})";
                break;
        }
    }

    /// <summary>
    /// Without a desk the arrow points at the purchase; with a desk but no manager it points at
    /// hiring; with both there is none from here. While the hire list page is active, this holds
    /// for its target office alone, so that the other rows carry no arrow.
    /// </summary>
    private void UpdateArrow()
    {
        ArrowHire.Active = false;
        if (Game.UISystem.GetUI<PageManagerHireList>() is { Active: true } page)
        {
            if (page.TargetOfficeIdx != curOfficeIdx)
                return;
            ArrowUpgrade.Active |= isZeroDesk;
            ArrowHire.Active = !isZeroDesk && curManagerIdx < 1;
            return;
        }
        ArrowUpgrade.Active |= isZeroDesk;
        ArrowHire.Active = !isZeroDesk && curManagerIdx < 1;
    }

    /// <summary>
    /// Compares the manager with the desk through CheckManagerDeskLevel. A manager too high for the
    /// desk gets the warning button, the bad mark, red texts and the percentage lost behind the
    /// title; otherwise the row returns to green and the plain title.
    /// </summary>
    public void UpdateLevelWarning()
    {
        if (IsDestroyed)
            return;
        const string title = "str_manager_hire_scene_desc";
        // Without a manager there is nothing to compare, so the look of an earlier warning is
        // cleared instead.
        if (curManagerIdx < 1 || curOfficeIdx < 1)
        {
            LevelWarningBtn.Active = BadObj.Active = false;
            Colour(true);
            OfficeAbilityTitle.Key = title;
            return;
        }
        var ok = Game.ManagerCardSystem.CheckManagerDeskLevel(curManagerIdx, curOfficeIdx, false);
        LevelWarningBtn.Active = BadObj.Active = !ok;
        Colour(ok);
        if (ok)
            OfficeAbilityTitle.Key = title;
        else
            OfficeAbilityTitle.Compose(() => $"{Localize.Text(title)} (-{ManagerCardSystem.manager_debuff_value}%)");
    }

    private void Colour(bool ok)
    {
        CurItemManagerCardMin.SetAbilityTextColor(ok);
        OfficeAbilityTitle.Color = OfficeAbilityAddText.Color = GetTextColor(ok ? "Default_Green" : "Default_Red");
    }

    private void OnClickLevelWarning() => ManagerCardSystem.ShowDeskWarning(toast => toast.LeaveInSight(this));

    /// <summary>
    /// With the hire list open and a manager already chosen there, this office takes that manager
    /// at once. Otherwise the manager page opens with -1, meaning that no manager is selected yet.
    /// </summary>
    private void OnClickHire()
    {
        if (Game.UISystem.GetUI<PageManagerHireList>() is { Active: true, TargetManagerIdx: > 0 } list)
        {
            var chosen = list.TargetManagerIdx;
            // The choice is taken out of the list before the hire, so that it is used once and the
            // next click does not hire the same manager again.
            list.TargetManagerIdx = -1;
            Game.ManagerCardSystem.HireManager(chosen, curOfficeIdx, -1);
            return;
        }
        OpenManagerPage(-1);
    }

    private void OnClickChange()
    {
        if (Game.UISystem.GetUI<PageManagerHireList>() is { Active: true, TargetManagerIdx: > 0 } list)
        {
            // Stops before the question when the row's manager has no office any more, since there
            // is then nobody to replace.
            if (ManagerCardSystem.GetOffice(curManagerIdx) < 1)
                return;
            // Copied because the answer comes later, when the row may already show another office.
            var office = curOfficeIdx;
            Game.UISystem.OpenUI<PopupMessageTwoButton>(ask =>
                ask.Show(
                    "str_notification_popup_title",
                    "str_manager_change_ask",
                    () =>
                    {
                        // Read when the player agrees, not when the question opens. Declining
                        // therefore leaves the chosen manager in the list for another try.
                        var chosen = list.TargetManagerIdx;
                        list.TargetManagerIdx = -1;
                        Game.ManagerCardSystem.HireManager(chosen, office, -1);
                    },
                    yesKey: "str_manager_noti_popup_btn"
                )
            );
            return;
        }
        OpenManagerPage(curManagerIdx);
    }

    /// <summary>
    /// Hands the manager, or -1 for a new hire, and this office to the manager page. An active page
    /// is updated in place and brought forward; otherwise the same values are set once the page has
    /// opened. The targets go in before UpdateList, so that the list is built for them.
    /// </summary>
    private void OpenManagerPage(int targetManager)
    {
        var office = curOfficeIdx;
        if (Game.UISystem.GetUI<PageManager>() is { Active: true } page)
        {
            (page.TargetManagerIdx, page.TargetOfficeIdx) = (targetManager, office);
            page.UpdateList();
            Game.UISystem.FrontUIbyUI<PageManager, PageManagerHireList>();
            return;
        }
        Game.UISystem.OpenUI<PageManager>(page =>
        {
            (page.TargetManagerIdx, page.TargetOfficeIdx) = (targetManager, office);
            page.UpdateList();
        });
    }
}
