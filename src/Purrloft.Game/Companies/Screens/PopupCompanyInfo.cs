using Purrloft.Events;
using Purrloft.Services;
using Purrloft.Tutorial;

namespace Purrloft.Companies.Screens;

/// <summary>The contract with one candidate, signed for money or for an advert.</summary>
[UIPath("UI/Popup/PopupCompanyInfo")]
public sealed class PopupCompanyInfo : UIBase
{
    private const float SignedSeconds = 1.5f;

    private readonly Label CompanyDesc = Theme.Note();
    private readonly CompanyHeader Header;
    private readonly Label RentalTimeDesc = Theme.Body();
    private readonly Label SmallPrint = Theme.Note("str_company_small_print");

    private readonly CatWidget Agent = new("Char_Visitor_01", CatMove.Idle, Facing.SouthEast);
    private int office;
    private int company;

    public PopupCompanyInfo() => Header = new CompanyHeader(CompanyDesc);

    public IconText RentalFeeText { get; } = Theme.Amount(CompanyLooks.Coin);
    public Label RentalTime { get; } = Theme.Value();

    /// <summary>
    /// What the office would really pay, where it lacks furniture that the company's grade requires: in the place of
    /// the small print, so that the lease keeps its size and what stands round it stays where it was.
    /// </summary>
    public Label RentCut { get; } = Theme.Note().Colored(Theme.Bad);
    public ContractStamp ContractCompleteObj { get; } = new();
    public PriceButton ContractBtn { get; } = Theme.PriceButton("str_company_sign");
    public LipButton ContractAdsBtn { get; } = Theme.AdButton().Hinted("str_company_sign");

    /// <summary>The event's badge, and the currency that an advert here pays.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_companycontract_title",
            Theme.Card(Header),
            Theme.Card(
                Row(RentalTimeDesc.Left().Grow(), RentalFeeText),
                Theme.Stat("str_company_term", Theme.Icon("Common_Icon_Time", IconSize.Small), RentalTime),
                Theme.Divider(),
                Row(Agent.Height(IconSize.Huge), SmallPrint.Left().Grow(), RentCut.Left().Grow(), ContractCompleteObj)
                    .Margin(new Insets(0, Space.Small, 0, 0))
            ),
            OneTimeComponent,
            Theme.Buttons(
                ContractAdsBtn.OnClick(OnClickContractAds),
                ContractBtn.OnClick(OnClickContract).Anchored(TutorialIdent.TutoStart_PopupContactBtn)
            )
        );

    public void Show(int office, int company)
    {
        (this.office, this.company) = (office, company);
        var mode = Game.UserData.CurMode;
        var info = Tables.Get<CompanyInfo>().Require(company);
        Header.Set(info);
        CompanyDesc.Key = info.desc;

        var level = mode.StageData.LevelOf(company);
        var desks = ProjectUtility.GetOfficeDeskRendFee(mode.ActiveRegion, office);
        RentalFeeText.Text = CompanyLooks.InFull(info.RentAt(level) + desks);
        ShowRentCut(info, level, desks);
        RentalTimeDesc.Format(
            "str_popup_companycontract_desc_2",
            ProjectUtility.GetThousandCommaText(Game.RentalFeeSystem.get_money_time)
        );
        RentalTime.Format(
            "str_popup_companycontract_desc_4",
            ProjectUtility.GetThousandCommaText(info.GradeRow.contract_time / TimeSpan.SecondsPerHour)
        );

        ContractBtn.ShowContractPrice(info);
        ContractCompleteObj.Clear();
        Agent.Actor.Play(CatMove.Idle, Facing.SouthEast);
        SetBusy(false);
    }

    // The rent above is the company's full rent, as it will pay once the furniture is in; the note says what the
    // office earns until then, so that the first rent paid is not a surprise.
    private void ShowRentCut(CompanyInfoData info, int level, BigInteger desks)
    {
        var mode = Game.UserData.CurMode;
        var rent = Game.RentalFeeSystem;
        RentCut.Active = rent.LacksRequiredItems(mode.ActiveRegion, office, info.grade);
        SmallPrint.Active = !RentCut.Active;
        if (!RentCut.Active)
            return;
        var paid = Game.ManagerCardSystem.CalculateManagerAddRewardBuff(
            rent.TenantRentAt(info, level, lacksItems: true) + desks,
            mode.StageData.Offices[office].Manager.Value
        );
        RentCut.Format("str_popup_profit_cut_total", rent.require_item_decrement, CompanyLooks.InFull(paid));
    }

    private void OnClickContract() => Sign(byAdvert: false);

    private void OnClickContractAds()
    {
        SetBusy(true);
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.ContractCompany,
            watched =>
            {
                SetBusy(false);
                if (!watched)
                    return;
                Sign(byAdvert: true);
                // The event's share is paid with the contract rather than after the stamp, so that a game closed
                // meanwhile keeps both.
                if (OneTimeComponent.IsActive)
                    OneTimeComponent.PayFromAdvert(ContractAdsBtn.WorldPosition);
            }
        );
    }

    private void Sign(bool byAdvert)
    {
        if (TenantRequests.Sign(office, company, byAdvert).Explain())
            return;

        SetBusy(true);
        ContractCompleteObj.Fall();
        Agent.Actor.Play(CatMove.Cheer, Facing.SouthEast);
        After(SignedSeconds, Hide);
    }

    private void SetBusy(bool busy) => (Interactable, DontCloseInteraction) = (!busy, busy);
}
