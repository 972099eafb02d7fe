/*
 * Explains one office's rent as two amounts, the tenant's part and the desks' part. Set works out
 * both and writes them into the label that Layout places beside the coins; the other paragraphs
 * are fixed. The amounts are those at the time of Set and don't follow later changes.
 */
using static Purrloft.Office.Screens.GuideSteps;

namespace Purrloft.Office.Screens;

/// <summary>Explains what an office's rent is made of.</summary>
[UIPath("UI/Popup/PopupOfficeGuide")]
public sealed class PopupOfficeGuide : UIBase
{
    private const float PlainRent = 100;

    public Label RentalFeeDesc { get; } = Theme.Body();

    public void Set(int office)
    {
        var mode = Game.UserData.CurMode;
        var room = mode.StageData.Offices[office];
        var rent = Game.RentalFeeSystem.GetOfficeRentalFee(mode.ActiveRegion, office, room);
        var desks = ProjectUtility.GetOfficeDeskRendFee(mode.ActiveRegion, office);
        // The table holds hundredths: 150 gives a multiple of 1.5, which is mentioned after the
        // tenant's part. Without a company row the multiple is 1, and nothing is appended.
        var multiple = Tables.Get<CompanyInfo>().GetData(room.CompanyIdx.Value)?.multiple_rentalfee / PlainRent ?? 1;
        var bonus = multiple > 1 ? Localize.Format("str_popup_profit_desc_6", multiple) : "";

        // A vacant office, or one whose rent is cut, can earn less than its furniture is worth.
        var tenantPart = ProjectUtility.GetThousandCommaText(BigInteger.Max(0, rent - desks));
        RentalFeeDesc.Format(
            "str_popup_office_info_desc_1_1",
            tenantPart + bonus,
            ProjectUtility.GetThousandCommaText(desks)
        );
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_office_guide_title",
            RoomPicture(Config.OfficeType.Office),
            Step("Icon_Coins", RentalFeeDesc),
            Step("Icon_Contract", "str_office_guide_tenant"),
            Step("Icon_Mood_VeryGood", "str_office_guide_mood")
        );
}
