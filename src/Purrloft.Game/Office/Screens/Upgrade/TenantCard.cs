/*
 * Presents one office through two bodies, one for a tenant and one for a vacancy, both built once
 * in the constructor and switched by activity. Show stores the office index first, because the
 * Room property and the click handlers read it, and then fills the body that applies. The
 * manager's marks come separately through ShowManager. Show repaints the rent in its own colour,
 * so ShowManager has to follow it for the manager's colour to last.
 */
using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Tutorial;
using static Purrloft.Companies.AbilitySystem;

namespace Purrloft.Office.Screens;

/// <summary>An office's tenant with its progress and rent, or the way to find one.</summary>
public sealed class TenantCard : Card
{
    /// <summary>The same with and without a tenant, so that the arrows stay under the pointer.</summary>
    private const float CardHeight = 246;
    private const float StarSide = 34;
    private const int Percent = 100;

    private readonly CompanyLogo CompanyIcon = new(IconSize.Large - Space.Small);
    private readonly Label CompanyName = Theme.Subheading();
    private readonly Label CompanyDesc = Theme.Note();
    private readonly Label VacantDesc = Theme.Note();
    private readonly Widget CompanyRoot;
    private readonly Widget NoneCompanyRoot;
    /// <summary>
    /// The office last given to Show, 0 before that. The click handlers read it at the tap rather
    /// than when they are attached, so one set of buttons serves whichever office is on view.
    /// </summary>
    private int officeIdx;

    public TenantCard()
        : base(Palette.White, Palette.Sand)
    {
        (CompanyRoot, NoneCompanyRoot) = (Rented(), Vacant());
        // Both bodies stay in the card for good; Show decides which of them is active.
        this.With(CompanyRoot, NoneCompanyRoot).Padded(new Insets(24, Space.Small)).Height(CardHeight);
        ShowManager(null, default);
    }

    public StarRow LevelObjs { get; } = Theme.Stars(side: StarSide);
    public ProgressBar LevelProgress { get; } = Theme.Bar(Tone.Sky);

    /// <summary>Rings the gauge while the office's manager speeds it up.</summary>
    public Box ManagerExpProgressObj { get; } =
        new Box(SKColors.Transparent) { BorderWidth = Theme.Outline, CornerRadius = Theme.Pill }.Cover();

    public Picture ManagerExpAbilityArrow { get; } = Theme.Icon("Icon_Arrow_Up", IconSize.Tiny);
    public GameButton ExpInfoBtn { get; } = Theme.Tappable();
    public RentButton RentalFeeInfoBtn { get; } = new();
    public LipButton CompanyListBtn { get; } = Theme.Button(null, Tone.Teal, "Icon_Contract");
    public LipButton CompanyOutBtn { get; } = Theme.SignButton("Icon_Exit", Tone.Coral);
    public LipButton CompanyOutMaxLvBtn { get; } = Theme.SignButton("Icon_Refresh", Tone.Gold);

    /// <summary>
    /// Looked up at each use, so the card follows a change of the current mode without keeping
    /// stale stage data.
    /// </summary>
    private static StageData Stage => Game.UserData.CurMode.StageData;
    private OfficeData Room => Stage.Offices[officeIdx];

    /// <summary>
    /// Marks the figure that the office's manager raises, none for no manager, in green while the manager desk lets
    /// the whole of it through and in red while it does not.
    /// </summary>
    public void ShowManager(AbilityType? raised, SKColor colour)
    {
        // A null ability equals neither of the two tested here, so having no manager hides the
        // arrow, the ring and the rent's arrow alike. So does an ability that concerns neither
        // experience nor rent.
        var isExp = raised == AbilityType.CompanyExpPerUp;
        (ManagerExpAbilityArrow.Active, ManagerExpProgressObj.Active) = (isExp, isExp);
        (ManagerExpAbilityArrow.Tint, ManagerExpProgressObj.BorderColor) = (colour, colour);
        // The gauge's own caption keeps its white: red or green letters on the dark trough would not read.
        RentalFeeInfoBtn.ShowManager(raised == AbilityType.AddReward, colour);
    }

    /// <summary>
    /// A vacant office counts as lacking nothing: the tenant is tested first, and the furniture is
    /// asked about only when there is one. RentButton uses the answer to show its warning and turn
    /// the rent red.
    /// </summary>
    public static bool LacksItems(int office) =>
        Stage.Offices[office].HasTenant
        && !Game.RentalFeeSystem.isEnoughRequireItem(Game.UserData.CurMode.ActiveRegion, office);

    public void Show(int office)
    {
        // Has to come before the branches below, which reach the office through Room and this
        // index.
        officeIdx = office;
        var tenant = Stage.TenantOf(office);
        (CompanyRoot.Active, NoneCompanyRoot.Active) = (tenant is not null, tenant is null);
        if (tenant is null)
            ShowVacancy();
        else
            ShowTenant(tenant);
    }

    /// <summary>
    /// The cast drops any fraction, so a buff of 0.9 counts as 0 and RateText shows no bonus for
    /// it.
    /// </summary>
    private static int Buff(AbilityType ability) => (int)Game.AbilitySystem.GetAbilityBuffValue(ability);

    /// <summary>
    /// The total comes first and its parts follow: 12 with a bonus of 3 reads 15(12+3)/s, while 12
    /// with a bonus of 0 reads 12/s.
    /// </summary>
    private static string RateText(int own, int bonus) =>
        bonus < 1
            ? $"{ProjectUtility.GetThousandCommaText(own)}/s"
            : $"{ProjectUtility.GetThousandCommaText(own + bonus)}({ProjectUtility.GetThousandCommaText(own)}+{ProjectUtility.GetThousandCommaText(bonus)})/s";

    private Widget Rented()
    {
        // The tutorial identifiers belong to these very widgets; a widget that replaces the gauge
        // or the stars must take over its anchor.
        LevelProgress.Anchored(TutorialIdent.TutoOffice2_ExpProgress);
        LevelObjs.Anchored(TutorialIdent.TutoOffice2_LevelRoot);
        var about = Column(Row(CompanyName.Left().Grow(), LevelObjs).Gap(Space.Tiny), CompanyDesc.Left());
        // The whole row is one button, so a tap on the gauge, the arrow or the info icon opens the
        // same guide.
        ExpInfoBtn
            .With(
                Row(
                        LevelProgress.With(ManagerExpProgressObj).Grow(),
                        ManagerExpAbilityArrow,
                        Theme.Icon("Icon_Info", IconSize.Tiny)
                    )
                    .Gap(Space.Tiny)
            )
            .PressedScale = 0.97f;
        // The two sign buttons share a place and a handler; ShowTenant leaves one of them active,
        // depending on whether the tenant is at its top level.
        return Column(
                Row(
                    CompanyIcon,
                    about.Gap(Space.None).Grow(),
                    CompanyOutBtn.OnClick(OnClickCompanyOut),
                    CompanyOutMaxLvBtn.OnClick(OnClickCompanyOut)
                ),
                Row(ExpInfoBtn.OnClick(OnClickExpInfo).Grow(), RentalFeeInfoBtn.OnClick(OnClickRentalFeeInfo))
                    .Gap(Space.Large)
            )
            .Gap(Space.Small);
    }

    /// <summary>
    /// Runs in the constructor, before any office is known, so it only lays out the widgets.
    /// ShowVacancy supplies the description and the button's caption.
    /// </summary>
    private Widget Vacant() =>
        Row(
            new CatWidget("Char_Secretary", CatMove.Wave, Facing.SouthEast).Height(IconSize.Huge),
            Column(VacantDesc, CompanyListBtn.OnClick(OnClickCompanyList)).Gap(Space.Small).Grow()
        );

    private void ShowVacancy()
    {
        // With 4 desks needed and 2 placed, the button is disabled and its caption ends in (2/4),
        // the 2 in the warning colour. From the fourth desk on it is enabled and the count goes
        // away.
        var (desks, needed) = (Room.DeskCount, Stage.Room(officeIdx).need_desk);
        CompanyListBtn.Interactable = desks >= needed;
        VacantDesc.Key = desks >= needed ? "str_office_vacant_ready" : "str_office_vacant_bare";
        CompanyListBtn.Caption.Text =
            desks >= needed
                ? Localize.Text("str_popup_company_btn_2")
                : $"{Localize.Format("str_popup_company_btn_1", needed)} ({Theme.Colored($"{desks}", Theme.Outlined(Theme.Bad))}/{needed})";
    }

    private void ShowTenant(CompanyData tenant)
    {
        var info = Tables.Get<CompanyInfo>().Require(tenant.Idx);
        (CompanyName.Key, CompanyDesc.Key) = (info.name, info.desc);
        CompanyIcon.Set(info);
        LevelObjs.Show(info, tenant.Level);
        (CompanyOutBtn.Active, CompanyOutMaxLvBtn.Active) = (!tenant.IsMaxLevel(), tenant.IsMaxLevel());
        // This also resets the rent's colour to black or red, which is why a manager's colour has
        // to be applied afterwards.
        RentalFeeInfoBtn.Show(officeIdx);
        ShowProgress(tenant);
    }

    private void ShowProgress(CompanyData tenant)
    {
        var percent = CompanyExpGauge.ShareOf(tenant, tenant.Exp);
        // The order sets which reason wins: top level before closing time, closing time before a
        // breakdown. Null means that nothing holds the tenant up, and the rate is shown instead.
        var standstill =
            tenant.IsMaxLevel() ? "str_popup_company_maxlv"
            : !Game.DaySystem.isWorkTime() ? "str_popup_company_getoff"
            : Room.IsOutOfOrder ? "str_popup_company_maintenance"
            : null;
        var rate = Game.ManagerCardSystem.CalculateManagerCompanyExpBuff(tenant.IncreaseExp.Value, Room.Manager.Value);
        var status = standstill is null ? RateText(rate, Buff(AbilityType.CompanyExpUp)) : Localize.Text(standstill);
        // The bar takes a share from 0 to 1, so 45 percent becomes 0.45; the cast keeps the
        // division from dropping the fraction.
        LevelProgress.Value = (float)percent / Percent;
        LevelProgress.Caption.Text = $"{percent}% · {status}";
        LevelProgress.Tone = standstill is null ? ToneFor(rate + Buff(AbilityType.CompanyExpPerUp)) : Tone.Grey;
        // A full gauge waits for the tap on the room's star, which this pop-up hides: it says where to tap.
        if (tenant.IsEnableLevelUp())
            (LevelProgress.Caption.Text, LevelProgress.Tone) = (
                Localize.Text("str_popup_company_levelup_ready"),
                Tone.Gold
            );
    }

    /// <summary>How close the rate comes to that of a delighted cat at every desk.</summary>
    private Tone ToneFor(int rate)
    {
        var best = Tables.Get<MoodInfo>().Require((int)EmployeeMoodSystem.Mood.VeryGood).increase_value;
        // The rate limits are percentages of the best possible rate. With 4 desks and a best of
        // 50, one percent is 2, so a limit of 80 stands for a rate of 160.
        var onePercent = (float)Room.DeskCount * best / Percent;
        var limits = Game.CompanySystem;
        // The highest limit is tested first, then the others upward from red; testing yellow
        // before red would turn the lowest rates gold. Without desks each limit is 0, so a rate of
        // 0 gives Sky.
        return rate >= limits.company_exp_gauge_color_rate_green * onePercent ? Tone.Sky
            : rate < limits.company_exp_gauge_color_rate_red * onePercent ? Tone.Coral
            : rate < limits.company_exp_gauge_color_rate_yellow * onePercent ? Tone.Gold
            : Tone.Green;
    }

    private void OnClickExpInfo() => Game.UISystem.OpenUI<PopupOfficeExpGuideInfo>(guide => guide.Set(officeIdx));

    private void OnClickRentalFeeInfo() => Game.UISystem.OpenUI<PopupRentalIncomeInfo>(popup => popup.Set(officeIdx));

    private void OnClickCompanyList() => PopupCompanyList.Open(officeIdx);

    /// <summary>
    /// Serves both the exit and the refresh button and passes on only the office, without saying
    /// which was tapped.
    /// </summary>
    private void OnClickCompanyOut() => Game.UISystem.OpenUI<PopupCompanyOut>(popup => popup.Set(officeIdx));
}
