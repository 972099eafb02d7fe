/*
 * Trades one advert for experience for a single tenant. Set fixes the tenant and the amount, and
 * OnClickGetExp passes both to the advert system with one callback for success and one for
 * failure. Success opens the experience pop-up and closes this one. GetReward carries the outcome
 * to Hide, which reports the offer as skipped unless it was earned.
 */
using Purrloft.Companies.Screens;
using Purrloft.Events;

namespace Purrloft.Adverts.Screens;

/// <summary>Offers one tenant a lesson's worth of experience for an advert.</summary>
[UIPath("UI/Popup/PopupAdsExp")]
public sealed class PopupAdsExp : UIBase
{
    private readonly Label Desc = Theme.Body();
    private readonly CompanyHeader Header = new();
    private readonly Label AddExp = Theme.Display();
    private readonly Chip ViewCount = Theme.Chip(null, Tone.Cream, "HUD_Icon_Ads");
    /// <summary>
    /// Cleared by Set and raised when the advert has paid; Hide reads it.
    /// </summary>
    private bool GetReward;

    public LipButton RefuseBtn { get; } = Theme.Button("str_popup_adsupply_reject", Tone.Coral);

    public LipButton AdsBtn { get; } = Theme.AdButton("str_popup_expad_watch");

    public int TargetCompany { get; private set; } = -1;

    public BigInteger GetExp { get; private set; }

    /// <summary>The event's badge, and the currency that an advert here pays.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_expad_title",
            Theme.Card(Header),
            Theme.Card(
                Tone.Sky,
                Row(Theme.Icon("Common_Icon_EXP", IconSize.Large), AddExp).Gap(Space.Small),
                ViewCount.Hug()
            ),
            Theme.Remark(Desc, CatMove.Cheer),
            OneTimeComponent,
            Theme.Buttons(RefuseBtn.OnClick(Hide), AdsBtn.With(new ButtonAdsDim()).OnClick(OnClickGetExp))
        );

    public void Set(int company)
    {
        (GetReward, TargetCompany) = (false, company);
        AdsBtn.Interactable = true;
        if (Tables.Get<CompanyInfo>().GetData(company) is not { } info)
        {
            // The tenant has gone meanwhile: there is nothing left to offer.
            AdsBtn.Interactable = false;
            return;
        }

        Header.Set(info);
        Desc.Format("str_popup_expad_desc", new TextKey(info.name));
        // Worked out once and kept, so the amount on the label is the one handed to the advert
        // system and to the next pop-up.
        GetExp = AdSupplySystem.ExpOfferAmount(company);
        AddExp.Text = $"+{CompanyLooks.InFull(GetExp)}";
        var perDay = Game.AdSupplySystem.exp_ad_day_count;
        ViewCount.Text = $"{Game.AdSupplySystem.ExpAdsLeftToday}/{perDay}";
    }

    /// <summary>
    /// Runs for a refusal as well as after a reward, so the skip has to depend on GetReward.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        if (!GetReward)
            Game.AdSupplySystem.SkipExpAd();
    }

    private void OnClickGetExp()
    {
        // The tenant may have left since Set; then the click does nothing and no advert is shown.
        if (Game.UserData.CurMode.StageData.FindCompany(TargetCompany) is not { } record)
            return;
        // Taken before the advert, because the next pop-up needs the experience from before the
        // gain.
        var before = record.Exp;
        AdsBtn.Interactable = false;
        Game.AdSupplySystem.ShowExpAd(
            TargetCompany,
            GetExp,
            () =>
            {
                // Must come before Hide below, or a paid offer would also be counted as skipped.
                GetReward = true;
                var (company, gain) = (TargetCompany, GetExp);
                Game.UISystem.OpenUI<PopupCompanyExpUp>(popup => popup.Set(company, before, gain));
                Hide();
                if (OneTimeComponent.IsActive)
                    OneTimeComponent.ShowOneTimeGetEffectHUD(AdsBtn.WorldPosition);
            },
            () => AdsBtn.Interactable = true
        );
    }
}
