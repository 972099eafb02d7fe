using Purrloft.Companies.Screens;

namespace Purrloft.Office.Screens;

/// <summary>A room's rent per period, marked while missing furniture lowers it.</summary>
public sealed class RentButton : GameButton
{
    private readonly IconText CompanyRentalFeeText = Theme.Amount();

    public RentButton() =>
        this.With(
            Row(
                    CompanyRentalFeeText,
                    ManagerRewardAbilityArrow.Hidden(),
                    RentalFeeDebuffObj,
                    Theme.Icon("Icon_Info", IconSize.Tiny)
                )
                .Gap(Space.Tiny)
        );

    /// <summary>Shown while the office's manager raises the rent.</summary>
    public Picture ManagerRewardAbilityArrow { get; } = Theme.Icon("Icon_Arrow_Up", IconSize.Tiny);

    /// <summary>The rent in the manager's colour while the manager raises it; <see cref="Show"/> gives it back its own.</summary>
    public void ShowManager(bool raises, SKColor colour)
    {
        ManagerRewardAbilityArrow.Active = raises;
        ManagerRewardAbilityArrow.Tint = colour;
        if (raises)
            CompanyRentalFeeText.Label.Color = colour;
    }

    public Picture RentalFeeDebuffObj { get; } = Theme.Icon("Common_Icon_Alarm_Warning", IconSize.Tiny);

    public void Show(int officeIdx)
    {
        var mode = Game.UserData.CurMode;
        var rent = Game.RentalFeeSystem.GetOfficeRentalFee(
            mode.ActiveRegion,
            officeIdx,
            mode.StageData.Offices[officeIdx]
        );
        CompanyRentalFeeText.Sprite = CompanyLooks.Coin;
        CompanyRentalFeeText.Text =
            $"{ProjectUtility.GetThousandCommaText(rent)}/{ProjectUtility.GetThousandCommaText(Game.RentalFeeSystem.get_money_time)}s";
        RentalFeeDebuffObj.Active = TenantCard.LacksItems(officeIdx);
        CompanyRentalFeeText.Label.Color = Config.GetTextColor(
            RentalFeeDebuffObj.Active ? "Default_Red" : "Default_Black"
        );
    }
}
