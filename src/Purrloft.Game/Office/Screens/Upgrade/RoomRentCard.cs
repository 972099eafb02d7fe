/*
 * Pairs the CEO's face and name with a rent button; the card stays unfilled until Show reads the
 * current look, name and rent, and a later change appears only at another call.
 */
using Purrloft.Rewards.Screens;

namespace Purrloft.Office.Screens;

/// <summary>What the CEO's own room earns.</summary>
internal sealed class RoomRentCard : Card
{
    private readonly FramedPicture portrait = Theme.Portrait();
    private readonly Label ceoName = Theme.Subheading();
    private readonly RentButton RentalFeeInfoBtn = new();

    public RoomRentCard()
        : base(Palette.White, Palette.Sand) =>
        this.With(
            Row(
                portrait,
                ceoName.Left().Grow(),
                RentalFeeInfoBtn.OnClick(() => PopupToastmessage.Open("str_office_ceo_rent"))
            )
        );

    public void Show(int officeIdx)
    {
        // The picture is looked up by the look's name with _Face appended.
        portrait.Sprite = $"{CeoLook.Current}_Face";
        ProjectUtility.ShowCeoName(ceoName);
        RentalFeeInfoBtn.Show(officeIdx);
    }
}
