namespace Purrloft.Companies.Screens;

/// <summary>Small things that all company screens show or do alike.</summary>
public static class CompanyLooks
{
    /// <summary>The coin of the active region.</summary>
    public static string? Coin =>
        ProjectUtility.GetRewardIconImg(
            (int)Config.RewardType.Currency,
            (int)Config.CurrencyID.Money,
            (int)Config.RegionType.Active
        );

    public static string InFull(BigInteger amount) => ProjectUtility.GetThousandCommaText(amount);

    /// <summary>Shows a company's level as bright stars among as many as its grade can earn.</summary>
    public static void Show(this StarRow stars, CompanyInfoData info, int level) =>
        (stars.Count, stars.Total) = (level, info.GradeRow.max_level);

    /// <summary>Shows the contract's price in full, grey while the player cannot pay it.</summary>
    public static void ShowContractPrice(this PriceButton button, CompanyInfoData info)
    {
        button.Affordable = ProjectUtility.CheckCost(Config.CurrencyID.Money, info.ContractPrice);
        button.IconSprite = Coin;
        button.Caption.Text = InFull(info.ContractPrice);
    }

    /// <summary>The tag over the choice that a mission favours.</summary>
    public static Chip AdviceMark()
    {
        var mark = Theme
            .Chip("str_company_advised", Tone.Coral, "Icon_ThumbUp")
            .Pin(Anchor.Top, new Vector2(0, Space.Medium));
        mark.IgnoresInput = true;
        return mark.Hidden();
    }

    /// <summary>Lets a tenant go who may leave for free, and trades this screen for the list of candidates.</summary>
    public static void ReplaceTenant(this UIBase screen, int office)
    {
        if (TenantRequests.Dismiss(office).Explain())
            return;

        screen.Hide();
        PopupCompanyList.Open(office);
    }

    /// <summary>Collects at once, or asks first when the bank cannot hold that much more money.</summary>
    public static void ConfirmOverLimit(BigInteger money, Action collect)
    {
        if (money > 0 && ProjectUtility.CheckMoneyLimit(Config.RegionType.Active, money))
            Game.UISystem.OpenUI<PopupMessageTwoButton>(ask =>
                ask.Show("str_warning_popup_name", "str_warning_popup_desc", collect)
            );
        else
            collect();
    }
}
