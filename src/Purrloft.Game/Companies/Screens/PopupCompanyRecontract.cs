/*
 * Puts the choice between renewing a contract and finding another tenant, with the rent at the
 * present and the next level. Set does all the filling: the tenant card answers the company, from
 * which the rents, the contract price and the advice follow. The buttons then act on the stored
 * office through ReplaceTenant or TenantRequests.Renew, so Set has to run before either is
 * clicked.
 */
namespace Purrloft.Companies.Screens;

/// <summary>A contract has run out: renew it, or look for another tenant.</summary>
[UIPath("UI/Popup/PopupCompanyRecontract")]
public sealed class PopupCompanyRecontract : UIBase
{
    private readonly TenantCard Tenant = new();
    private readonly IconText CurRentalFee = Theme.Amount(CompanyLooks.Coin);
    private readonly IconText NextRentalFee = new(Theme.Icon("Icon_Upgrade", IconSize.Small), Theme.Gain());
    private readonly Chip RecontractRecommandObj = CompanyLooks.AdviceMark();
    private readonly Chip OutRecommandObj = CompanyLooks.AdviceMark();
    private int OfficeIdx;

    /// <summary>Which choice is marked: true for renewing, false for a new tenant, null for neither.</summary>
    public bool? AdvisesRenewal =>
        RecontractRecommandObj.Active ? true
        : OutRecommandObj.Active ? false
        : null;

    public PriceButton RecontractBtn { get; } = Theme.PriceButton("str_company_renew");
    public LipButton OutBtn { get; } = Theme.Button("str_company_find_new", Tone.Coral);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_companyrecontract_title",
            Theme.Remark(Theme.Body("str_popup_companyrecontract_desc_1"), CatMove.Talk),
            Tenant,
            Theme.Well(CurRentalFee, NextRentalFee),
            Theme
                .Buttons(
                    OutBtn.With(OutRecommandObj).OnClick(OnClickOut),
                    RecontractBtn.With(RecontractRecommandObj).OnClick(OnClickRecontract)
                )
                .Margin(new Insets(0, Space.Large, 0, 0))
        );

    public void Set(int office)
    {
        OfficeIdx = office;
        var info = Tenant.Set(office);
        var level = Game.UserData.CurMode.StageData.LevelOf(info.idx);
        ShowRent(CurRentalFee, "str_popup_companyrecontract_desc_2", info.RentAt(level));
        ShowRent(NextRentalFee, "str_popup_companyrecontract_desc_3", info.RentAt(level + 1));
        // The line above is filled even at the top level, and hidden here: with a max_level of 10,
        // a tenant at 9 shows its next rent and one at 10 does not.
        NextRentalFee.Active = level < info.GradeRow.max_level;
        RecontractBtn.ShowContractPrice(info);

        // Three answers are possible. Null equals neither true nor false, so without advice both
        // marks are switched off, including any left from an earlier office.
        var keep = TenantAdvice.ShouldKeep(info.idx);
        RecontractRecommandObj.Active = keep == true;
        OutRecommandObj.Active = keep == false;
    }

    /// <summary>
    /// Both lines take the same two arguments, the rent in full and the interval at which rent is
    /// paid, so their texts differ by key alone.
    /// </summary>
    private static void ShowRent(IconText line, string key, int rent) =>
        line.Label.Format(
            key,
            CompanyLooks.InFull(rent),
            ProjectUtility.GetThousandCommaText(Game.RentalFeeSystem.get_money_time)
        );

    private void OnClickOut() => this.ReplaceTenant(OfficeIdx);

    private void OnClickRecontract()
    {
        // Renew checks and charges before it acts. On a refusal the method ends here, without the
        // stamp sound and with the pop-up still open.
        if (TenantRequests.Renew(OfficeIdx).Explain())
            return;

        SoundPlayer.Instance.PlaySound("effect_stamp");
        Hide();
    }
}
