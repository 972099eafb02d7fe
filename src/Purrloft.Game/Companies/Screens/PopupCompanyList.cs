using Purrloft.Events;
using Purrloft.Services;
using Purrloft.Tutorial;

namespace Purrloft.Companies.Screens;

/// <summary>The companies that would like to rent a vacant office.</summary>
[UIPath("UI/Popup/PopupCompanyList")]
public sealed class PopupCompanyList : UIBase
{
    private readonly List<ItemCompany> cells = [];
    private readonly ScrollView Scroll = Theme.Scroll().Grow();
    private readonly ScrollView InfoObj = Theme.Scroll().Grow();
    private readonly Label MaxGradeText = Theme.Body();
    private int curMaxGrade;

    /// <summary>
    /// The list stays as it was drawn until a new one is asked for, so after a lease ends it may hold only lower
    /// grades than the office suits: this says that a new list can bring them.
    /// </summary>
    public Label NewGradeHint { get; } = Theme.Note().Wrapping();

    public GradeTable Grades { get; } = new();
    private readonly IconText RefreshRemainTime = Theme.Timer();

    public GameButton InfoBtn { get; } = Theme.InfoButton();
    public Button InfoDimBtn { get; } = Theme.TapArea();
    public LipButton RefreshBtn { get; } = Theme.Button("str_company_refresh", Tone.Teal, "Icon_Refresh");
    public LipButton RefreshAdBtn { get; } = Theme.AdButton("str_company_refresh");

    public int OfficeIdx { get; private set; }

    /// <summary>The line that names the highest grade the office suits.</summary>
    public string MaxGradeLine => MaxGradeText.Text;

    public IEnumerable<ItemCompany> Cells => cells.Where(cell => cell.Active);

    public static void Open(int office) => Game.UISystem.OpenUI<PopupCompanyList>(list => list.Show(office));

    /// <summary>The event's badge, and the currency that an advert here pays.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad);

    /// <summary>
    /// As tall as its list, up to the screen's height, where the list scrolls: a short list left a tall empty panel.
    /// </summary>
    protected override Widget Layout()
    {
        InfoObj.Content.With(Grades.With(InfoDimBtn.OnClick(OnClickInfoClose)));
        return Theme.Popup(
            "str_popup_companylist_title",
            Row(MaxGradeText.Left().Grow(), InfoBtn.OnClick(OnClickInfo)),
            NewGradeHint.Left(),
            Scroll,
            InfoObj,
            OneTimeComponent,
            Row(
                    RefreshRemainTime,
                    RefreshBtn.Grow().OnClick(OnClickRefreshCompany),
                    RefreshAdBtn.Grow().OnClick(OnClickAdRefreshCompany)
                )
                .Gap(Space.Large)
        );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OwnWhileEnabled(Game.CompanySystem.RemainRefreshTime.Subscribe(_ => UpdateRefreshBtn()));
    }

    public void Show(int officeIdx)
    {
        OfficeIdx = officeIdx;
        // The grades on offer follow the desks the office can hold, not the few it needs before it may sign.
        curMaxGrade = CompanySystem.MaxGradeFor(Game.UserData.CurMode.StageData.Room(officeIdx).items[0]);
        MaxGradeText.Format("str_popup_companylist_desc_2", ProjectUtility.GetCompanyGradeText(curMaxGrade));
        Grades.ShowReach(curMaxGrade);
        TenantRequests.OfferStartersInLessons();
        DrawList();
    }

    private void DrawList()
    {
        var candidates = Game.UserData.CurMode.StageData.CompanyList;
        while (cells.Count < candidates.Count)
            cells.Add(Scroll.Content.AddChild(new ItemCompany(OnClickContracts)));
        foreach (var (place, cell) in cells.Index())
        {
            cell.Active = place < candidates.Count;
            if (cell.Active)
                cell.Set(OfficeIdx, candidates[place]);
        }

        AnchorContractButtons();
        NewGradeHint.Active = candidates.All(company => Tables.Get<CompanyInfo>().Require(company).grade < curMaxGrade);
        NewGradeHint.Format("str_popup_companylist_new_grade", ProjectUtility.GetCompanyGradeText(curMaxGrade));
        ShowInfo(false);
        UpdateRefreshBtn();
    }

    private void AnchorContractButtons()
    {
        if (cells is [var first, ..])
            first.ContractsBtn.Anchored(TutorialIdent.TutoStart_ListContactBtn);
        var free = cells.FirstOrDefault(cell =>
            cell.Active && Game.UserData.CurMode.StageData.FindOfficeOf(cell.CompanyIdx) is null
        );
        if (free is not null && Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Office2Contact))
            TutorialRegister.Move(free.ContractsBtn, TutorialIdent.TutoOffice2_ListContactBtn);
    }

    /// <summary>Shows the grades, or hides them again: the button stands beside the list, in sight either way.</summary>
    private void OnClickInfo() => ShowInfo(!InfoObj.Active);

    private void OnClickInfoClose() => ShowInfo(false);

    private void ShowInfo(bool shown) => (InfoObj.Active, Scroll.Active) = (shown, !shown);

    private void UpdateRefreshBtn()
    {
        var seconds = Math.Max(0, Game.CompanySystem.RemainRefreshTime.Value);
        RefreshRemainTime.Text = ProjectUtility.GetTimeStringFormattingLong(seconds);
        RefreshBtn.Active = TenantRequests.IsRefreshFree;
        RefreshAdBtn.Active = RefreshRemainTime.Active = !TenantRequests.IsRefreshFree;
    }

    private void OnClickRefreshCompany() => Refresh(byAdvert: false);

    private void OnClickAdRefreshCompany() =>
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.RefreshCompanyList,
            watched =>
            {
                if (!watched)
                    return;
                Refresh(byAdvert: true);
                PayRefreshAdvert();
            }
        );

    /// <summary>Only so many refreshes a day pay the event's currency; each counts, paid or not.</summary>
    private void PayRefreshAdvert()
    {
        var data = Game.UserData.OneTimeEventData;
        if (data.OneTimeCompanyResetCount >= Define.Value("onetime_event_currency_ad_company_reset"))
            return;
        if (OneTimeComponent.IsActive)
            OneTimeComponent.PayFromAdvert(RefreshAdBtn.WorldPosition);
        data.OneTimeCompanyResetCount++;
        Game.UserData.Save(false);
    }

    private void Refresh(bool byAdvert)
    {
        if (TenantRequests.RefreshList(OfficeIdx, byAdvert) != Refusal.None)
            return;

        DrawList();
        foreach (var (place, cell) in Cells.Index())
            cell.PopIn(place);
    }

    private void OnClickContracts(int company) =>
        Game.UISystem.OpenUI<PopupCompanyInfo>(contract => contract.Show(OfficeIdx, company), HideOnceRented);

    private void HideOnceRented()
    {
        if (Game.UserData.CurMode.StageData.Offices[OfficeIdx].HasTenant)
            Hide();
    }
}
