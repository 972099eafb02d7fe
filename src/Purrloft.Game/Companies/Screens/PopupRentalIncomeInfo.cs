/*
 * Breaks one office's rent into the tenant's base rent, its special multiple, the desks and the
 * manager's share, and adds them up. Set reads all of it at the moment of the call and subscribes
 * to nothing, so the figures stay as they were until it runs again. The rows are built once, and
 * Set shows or hides those that may not apply.
 */
namespace Purrloft.Companies.Screens;

/// <summary>What one office's rent is made of.</summary>
[UIPath("UI/Popup/PopupRentalIncomeInfo")]
public sealed class PopupRentalIncomeInfo : UIBase
{
    private const int Percent = 100;

    public PopupRentalIncomeInfo()
    {
        // These rows wrap labels from other properties, which a property initializer may not refer
        // to. Initializers run before the constructor body, so the labels exist by now.
        SpecialCompanyRoot = Share("Icon_Sparkle", "str_popup_profit_desc_8", SpecialCompanyValue);
        CEOBuffRoot = Share("Icon_Cat", "str_popup_profit_desc_7", ManagerFeeValue);
        DebuffOnObj = Theme.Card(
            Tone.Coral,
            Row(Theme.Icon("Common_Icon_Alarm_Warning"), MoodDebuffText.Left().Grow())
        );
    }

    public IconText RentalFeeValue { get; } = Theme.Amount(CompanyLooks.Coin);
    public IconText ItemFeeValue { get; } = Theme.Amount(CompanyLooks.Coin);
    public Label SpecialCompanyValue { get; } = Theme.Gain();
    public Widget SpecialCompanyRoot { get; }
    public IconText TotalFeeValue { get; } = new(Theme.Icon(CompanyLooks.Coin, IconSize.Small), Theme.Heading());
    public Widget DebuffOnObj { get; }
    public Label MoodDebuffText { get; } = Theme.Body().Colored(Theme.Bad);

    /// <summary>The manager's share of the rent, as its ability reads: "x125%".</summary>
    public Label ManagerFeeValue { get; } = Theme.Gain();
    public Widget CEOBuffRoot { get; }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_profit_title",
            Theme.Card(
                Share("Icon_Briefcase", "str_popup_profit_desc_2", RentalFeeValue),
                SpecialCompanyRoot,
                Share("Icon_Desk", "str_popup_profit_desc_3", ItemFeeValue),
                CEOBuffRoot
            ),
            Theme.Card(Tone.Gold, Share("Icon_MoneyBag", "str_popup_profit_desc_9", TotalFeeValue)),
            DebuffOnObj
        );

    public void Set(int office)
    {
        var mode = Game.UserData.CurMode;
        var tenant = mode.StageData.TenantOf(office);
        // A vacant office leaves both info and level null, and the lines below have to cope with
        // that: the base rent becomes 0 and the multiple's row is hidden.
        var info = tenant is null ? null : Tables.Get<CompanyInfo>().Require(tenant.Idx);
        var level = tenant is null ? null : Tables.Get<CompanyLevel>().GetData(tenant.Grade, tenant.Level);
        var itemFee = ProjectUtility.GetOfficeDeskRendFee(mode.ActiveRegion, office);

        RentalFeeValue.Text = CompanyLooks.InFull(level?.value ?? 0);
        ItemFeeValue.Text = CompanyLooks.InFull(itemFee);
        // A multiple of 100 changes nothing and hides the row, while 150 shows "x150%". Comparing
        // null with a number gives false, so a vacant office hides it too.
        SpecialCompanyRoot.Active = info?.multiple_rentalfee > Percent;
        SpecialCompanyValue.Text = $"x{info?.multiple_rentalfee}%";
        var manager = mode.StageData.Offices[office].Manager.Value;
        var managerShare = Game.ManagerCardSystem.GetManagerAddRewardValue(manager);
        CEOBuffRoot.Active = managerShare > 0;
        ManagerFeeValue.Text = ProjectUtility.GetAbilityValueString(AbilitySystem.AbilityType.AddReward, managerShare);
        // The desks' fee is added before the manager's buff is applied, so the manager raises both
        // parts and not the tenant's rent alone.
        var total = Game.ManagerCardSystem.CalculateManagerAddRewardBuff(
            ProjectUtility.CalcCompanyRentalFee(info, level) + itemFee,
            manager
        );
        TotalFeeValue.Text = CompanyLooks.InFull(total);
        // The total above is the rent before the cut; the warning says what the office really pays with it.
        var rent = Game.RentalFeeSystem;
        // A vacant office gets no warning, even if required items are missing.
        DebuffOnObj.Active = tenant is not null && !rent.isEnoughRequireItem(mode.ActiveRegion, office);
        MoodDebuffText.Format(
            "str_popup_profit_cut_total",
            rent.require_item_decrement,
            CompanyLooks.InFull(rent.GetOfficeRentalFee(mode.ActiveRegion, office, mode.StageData.Offices[office]))
        );
    }

    private static LineBox Share(string icon, string key, Widget value) =>
        Row(Theme.Icon(icon), Theme.Body(key).Left().Grow(), value);
}
