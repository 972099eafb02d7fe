using Purrloft.Companies;
using Purrloft.Companies.Screens;

namespace Purrloft.Phone.Screens;

// Every tenant company of the active region, unlocked or not.
public sealed partial class PopupPhone
{
    /// <summary>Companies across the book upright, and held sideways.</summary>
    private const int CompaniesAcross = 3;
    private const int CompaniesAcrossSideways = 6;

    private readonly Label CompanyBookTitle = Theme.Heading().Left();
    private readonly Label CompanyCount = Theme.Small();
    private readonly ProgressBar CompanyCountProgress = Theme.Bar(Tone.Sky);
    private List<CompanyInfoData> bookList = [];

    public enum CompanySortType
    {
        Basic = 0,
        UnLock = 1,
    }

    public CompanySortType CurCompanySort { get; private set; }

    public LipButton CompanyBookBackBtn { get; } = BackButton();
    public LipButton CompanyFilterBtn { get; } = Theme.Button("str_phone_company_sort_basic", Tone.Cream).Compact();
    public RecycleScrollRect<ItemCompanyBook> CompanyBookScroll { get; } =
        Theme.List(() => new ItemCompanyBook(), perLine: CompaniesAcross).Grow();
    public CompanyBookDetailPopup CompanyDetailPopup { get; } = new();

    /// <summary>The companies that the book counts as unlocked, and all of the region's.</summary>
    public (int Unlocked, int Total) BookCount { get; private set; }

    private Widget CompanyBookScreen()
    {
        CompanyBookScroll.AddListener((index, cell) => cell.Set(bookList[index].idx));
        CompanyBookScroll.AddClickListener(cell => OnClickCompanyInfo(cell.CompanyIdx));
        return Column(
            Header(CompanyBookBackBtn.OnClick(OnClickGotoMain), CompanyBookTitle),
            Row(CompanyCountProgress.Grow(), CompanyFilterBtn.OnClick(OnClickCompanyBookFilter)).Gap(Space.Medium),
            CompanyBookScroll
        );
    }

    public void UpdateCompanyBook()
    {
        var stage = Game.UserData.CurMode.StageData;
        var region = Game.UserData.CurMode.ActiveRegion;
        var companies = Tables.Get<CompanyInfo>().DataList.Where(company => company.region == region).ToList();
        // Each company of the region is counted once, by the same rule as its cell: the unlocked list may also hold
        // companies of a stage not yet reached, and companies that open by themselves.
        var unlocked = companies.Count(CompanyBook.IsUnlocked);
        BookCount = (unlocked, companies.Count);
        CompanyCount.Text = $"{unlocked}/{companies.Count}";
        CompanyCountProgress.Set(unlocked, companies.Count);
        CompanyCountProgress.Caption.Text = CompanyCount.Text;
        if (Tables.Get<RegionInfo>().GetData(region) is { } row)
            CompanyBookTitle.Format("str_encyclopedia_company_title_1", new TextKey(row.name));

        bookList =
            CurCompanySort == CompanySortType.UnLock
                ? [.. companies.OrderByDescending(CompanyBook.IsUnlocked).ThenBy(company => company.idx)]
                : companies;
        CompanyFilterBtn.Caption.Key =
            CurCompanySort == CompanySortType.UnLock ? "str_phone_company_sort_unlock" : "str_phone_company_sort_basic";
        CompanyBookScroll.SetSlotObject(bookList.Count);

        var waiting = stage.Companies.FirstOrDefault(company => company.HasRewardWaiting);
        if (waiting is not null && bookList.FindIndex(company => company.idx == waiting.Idx) is >= 0 and var index)
            After(Wait.EndOfFrame, () => CompanyBookScroll.ScrollToRow(index));
        CompanyDetailPopup.Active = false;
    }

    public void OnClickCompanyBookFilter()
    {
        CurCompanySort = CurCompanySort == CompanySortType.Basic ? CompanySortType.UnLock : CompanySortType.Basic;
        UpdateCompanyBook();
    }

    public void OnClickCompanyInfo(int company) => SetCompanyInfo(company);

    /// <summary>Opens one company's page over the book.</summary>
    public void SetCompanyInfo(int company) => CompanyDetailPopup.Show(company);
}
