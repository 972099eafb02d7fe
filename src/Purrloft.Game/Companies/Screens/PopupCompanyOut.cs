/*
 * Offers to end a tenant's contract on terms that follow its remaining time. Set stores the
 * office, fills the tenant card and subscribes to the remaining seconds; ShowTerms then turns each
 * value into the time, the question, the price and the one button that fits. TenantRequests
 * supplies the price and carries out the dismissal, so this class holds no pricing rule of its
 * own.
 */
namespace Purrloft.Companies.Screens;

/// <summary>Sends a tenant away: for gems while its contract runs, else for free.</summary>
[UIPath("UI/Popup/PopupCompanyOut")]
public sealed class PopupCompanyOut : UIBase
{
    private readonly SerialDisposable countdown = new();
    private readonly TenantCard Tenant = new();
    private readonly Label Question = Theme.Body();
    private readonly IconText RemainTime = Theme.Amount("Common_Icon_Time");
    private int OfficeIdx;

    public PriceButton DirectOutBtn { get; } = Theme.PriceButton("str_company_end_now", Config.CurrencyID.Cash);
    public LipButton MaxOutBtn { get; } = Theme.Button("str_company_find_new", Tone.Green, "Icon_Search");

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_popup_companyout_title",
                Theme.Remark(Question, CatMove.Talk),
                Tenant,
                Theme.Well(Theme.Stat("str_company_time_left", RemainTime)),
                DirectOutBtn.OnClick(OnClickCancel),
                MaxOutBtn.OnClick(OnClickMaxCancel)
            )
            .Toned(Tone.Orange);

    protected override void OnDisable()
    {
        base.OnDisable();
        // Clearing the slot ends the subscription but keeps the SerialDisposable usable, so a
        // later Set can subscribe again.
        countdown.Disposable = null;
    }

    public void Set(int office)
    {
        OfficeIdx = office;
        Tenant.Set(office);
        // ShowTerms reads OfficeIdx, so the office is stored first. Assigning here also disposes
        // the subscription to an office set earlier.
        countdown.Disposable = Game.UserData.CurMode.StageData.Offices[office].CompanyRemainTime.Subscribe(ShowTerms);
    }

    private void ShowTerms(int seconds)
    {
        // Asked again on each value, because the price falls to 0 when the time runs out; the
        // buttons then swap while the pop-up is open.
        var price = TenantRequests.DismissalPrice(OfficeIdx);
        RemainTime.Text = ProjectUtility.GetTimeStringFormattingLong(Math.Max(0, seconds));
        Question.Key = price > 0 ? "str_popup_companyout_early" : "str_popup_companyout_free";
        DirectOutBtn.Set(Config.CurrencyID.Cash, price, ProjectUtility.CheckCost(Config.CurrencyID.Cash, price));
        (DirectOutBtn.Active, MaxOutBtn.Active) = (price > 0, price == 0);
    }

    /// <summary>The tenant may leave for free: the list of candidates follows.</summary>
    private void OnClickMaxCancel() => this.ReplaceTenant(OfficeIdx);

    private void OnClickCancel()
    {
        // Dismiss works out the price anew and charges it; if Explain answers true, the pop-up
        // stays open.
        if (!TenantRequests.Dismiss(OfficeIdx).Explain())
            Hide();
    }
}
