using Purrloft.Companies;
using static Purrloft.Core.Config;

namespace Purrloft.Office.Screens;

/// <summary>Shows what a room would be and what it takes, and starts building it.</summary>
[UIPath("UI/Popup/PopupOfficeOpen")]
public sealed class PopupOfficeOpen : UIBase
{
    private readonly Picture RoomImg = new Picture().Height(IconSize.Hero);
    private readonly Label RoomName = Theme.Heading();
    private readonly Label RoomDesc = Theme.Note();
    private readonly IconText NeedPowerText = Theme.Amount();
    private readonly IconText NeedTimeText = Theme.Amount("Common_Icon_Time");
    private RoomOffer offer;

    public PriceButton OpenBtn { get; } = Theme.PriceButton("str_build_start");

    public LipButton GotoPowerRoomBtn { get; } = Theme.Button("str_build_get_power", Tone.Orange, "Icon_Plug");

    private static StageData Stage => Game.UserData.CurMode.StageData;

    // TODO(factory): SetFactory, with permission in place of power and a button that leads to the orders
    public void Set(int office)
    {
        offer = new RoomOffer(office);
        (RoomImg.Sprite, RoomName.Key, RoomDesc.Key) = (offer.Row.newroom_img, offer.Row.name, offer.Row.desc);
        NeedPowerText.Sprite = GetCurrencyImg(CurrencyID.Power);
        NeedPowerText.Text = $"{offer.PowerNeeded}";
        NeedTimeText.Text = ProjectUtility.GetTimeStringFormattingLong(offer.Seconds, ':');
        OpenBtn.Currency = CurrencyID.Money;
        OpenBtn.Caption.Text = ProjectUtility.GetThousandCommaText(offer.Price);
        ShowPowerNeed();
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_office_build_title",
            Theme.Card(RoomImg.Wide(), RoomName, RoomDesc),
            Theme.Well(Theme.Stat("str_build_power", NeedPowerText), Theme.Stat("str_build_time", NeedTimeText)),
            OpenBtn.OnClick(OnClickOpen),
            GotoPowerRoomBtn.OnClick(OnClickGotoPowerRoom)
        );

    private void ShowPowerNeed()
    {
        var hasPower = Stage.Power.Value >= offer.PowerNeeded;
        (OpenBtn.Active, GotoPowerRoomBtn.Active) = (hasPower, !hasPower);
        NeedPowerText.Label.Colored(hasPower ? Theme.Good : Theme.Bad);
    }

    private void OnClickOpen()
    {
        if (OfficeRequests.BuildRoom(offer.Office).Explain())
            ShowPowerNeed();
        else
            Hide();
    }

    private void OnClickGotoPowerRoom()
    {
        Hide();
        ProjectUtility.GotoRoom(Stage.Rooms(OfficeType.EletricPowerRoom).First().office);
    }
}
