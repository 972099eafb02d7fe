/*
 * Shows the cost, time and needs of a room or a factory building and starts its build. Set fills
 * it for a room, which needs power, and SetFactory for a factory building, which needs permission;
 * FactoryIdx records which one is shown and decides what the build button requests. When the need
 * isn't met, a button leading to its source takes the build button's place. Missing money only
 * turns the price red, and the colour follows the money while the pop-up is enabled.
 */
using Purrloft.Companies;
using Purrloft.Factory;
using Purrloft.Factory.Screens;
using Purrloft.Factory.World;
using Purrloft.Tutorial;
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
    private readonly IconText NeedPermissionText = Theme.Amount();

    private readonly Label Title = Theme.Title("str_popup_office_build_title");
    /// <summary>
    /// Layout assigns the row that is shown. Set and SetFactory switch whichever row the field
    /// holds, so the switch reaches the screen only once Layout has run.
    /// </summary>
    private LineBox PowerStat = Row();
    private LineBox PermissionStat = Row();
    private RoomOffer offer;
    /// <summary>
    /// The price last shown, kept so that a change of money can be compared with it again.
    /// </summary>
    private BigInteger price;

    /// <summary>The factory building on show; below 1 while the pop-up shows a room.</summary>
    public int FactoryIdx { get; private set; } = -1;

    public PriceButton OpenBtn { get; } = Theme.PriceButton("str_build_start");

    /// <summary>The money price, in red while the money falls short: the build button stays bright and leads to the shop.</summary>
    public IconText NeedPriceText { get; } = Theme.Amount();

    public LipButton GotoPowerRoomBtn { get; } = Theme.Button("str_build_get_power", Tone.Orange, "Icon_Plug");

    /// <summary>Leads to the factory's orders, which earn the permission that a building needs.</summary>
    public LipButton NeedPermissionBtn { get; } =
        Theme.Button("str_factory_goto_order", Tone.Orange, "DynamicShop_Icon_Truck");

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>
    /// Undoes whatever SetFactory may have left: the index, the title, the permission row and its
    /// button. ShowPowerNeed comes last and chooses between building and the way to the power room.
    /// </summary>
    public void Set(int office)
    {
        FactoryIdx = -1;
        Title.Key = "str_popup_office_build_title";
        (PowerStat.Active, PermissionStat.Active, NeedPermissionBtn.Active) = (true, false, false);
        offer = new RoomOffer(office);
        (RoomImg.Sprite, RoomName.Key, RoomDesc.Key) = (offer.Row.newroom_img, offer.Row.name, offer.Row.desc);
        NeedPowerText.Sprite = GetCurrencyImg(CurrencyID.Power);
        NeedPowerText.Text = ProjectUtility.GetThousandCommaText(offer.PowerNeeded);
        NeedTimeText.Text = ProjectUtility.GetTimeStringFormattingLong(offer.Seconds, ':');
        OpenBtn.Currency = CurrencyID.Money;
        OpenBtn.Caption.Text = ProjectUtility.GetThousandCommaText(offer.Price);
        ShowPrice(offer.Price);
        ShowPowerNeed();
    }

    /// <summary>Shows a factory building, which takes permission where a room takes power.</summary>
    public void SetFactory(int factory)
    {
        FactoryIdx = factory;
        Title.Key = "str_factory_newfactory";
        OpenBtn.Anchored(TutorialIdent.TutoFactory_OpenFactory_OpenBtn);
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        (RoomImg.Sprite, RoomName.Key, RoomDesc.Key) = (row.newfactory_img, row.name, row.description);
        NeedPermissionText.Sprite = GetCurrencyImg(CurrencyID.Permission);
        var permission = FactoryRequests.BuildPermission(factory);
        NeedPermissionText.Text = ProjectUtility.GetThousandCommaText(permission);
        NeedTimeText.Text = ProjectUtility.GetTimeStringFormattingLong(row.need_time, ':');
        OpenBtn.Currency = CurrencyID.Money;
        OpenBtn.Caption.Text = ProjectUtility.GetThousandCommaText(row.need_cost);
        ShowPrice(row.need_cost);
        // Exactly enough permission suffices. With 40 held and 50 needed, the build button gives
        // way to the one that leads to the orders, and the amount turns red.
        var hasPermission = Game.UserData.Permission.Value >= permission;
        (PowerStat.Active, PermissionStat.Active, GotoPowerRoomBtn.Active) = (false, true, false);
        (OpenBtn.Active, NeedPermissionBtn.Active) = (hasPermission, !hasPermission);
        NeedPermissionText.Label.Colored(hasPermission ? Theme.Good : Theme.Bad);
    }

    protected override Widget Layout()
    {
        // The rows are kept in fields because the two kinds of build show one or the other. The
        // permission row starts hidden, as for a room.
        PowerStat = Theme.Stat("str_build_power", NeedPowerText);
        PermissionStat = Theme.Stat("str_factory_build_permission", NeedPermissionText).Hidden();
        return Theme.Popup(
            Title,
            Theme.Card(RoomImg.Wide(), RoomName, RoomDesc),
            Theme.Well(
                Theme.Stat("str_build_cost", NeedPriceText),
                PowerStat,
                PermissionStat,
                Theme.Stat("str_build_time", NeedTimeText)
            ),
            OpenBtn.OnClick(OnClickOpen),
            GotoPowerRoomBtn.OnClick(OnClickGotoPowerRoom),
            NeedPermissionBtn.OnClick(OnClickGotoOrder).Hidden()
        );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Shows the same price again on each change of money, which recolours it. The subscription
        // lasts only while the pop-up is enabled.
        OwnWhileEnabled(Stage.Money.Subscribe(_ => ShowPrice(price)));
    }

    /// <summary>
    /// Stores the price before comparing it, so the next change of money is measured against the
    /// one on show. Holding exactly the price counts as enough.
    /// </summary>
    private void ShowPrice(BigInteger shown)
    {
        price = shown;
        NeedPriceText.Sprite = ProjectUtility.RegionalIcon(CurrencyID.Money);
        NeedPriceText.Text = ProjectUtility.GetThousandCommaText(shown);
        NeedPriceText.Label.Colored(Stage.Money.Value >= shown ? Theme.Good : Theme.Bad);
    }

    /// <summary>
    /// Exactly one of the two buttons is active: build when the power covers the room's need,
    /// otherwise the way to the power room.
    /// </summary>
    private void ShowPowerNeed()
    {
        var hasPower = Stage.Power.Value >= offer.PowerNeeded;
        (OpenBtn.Active, GotoPowerRoomBtn.Active) = (hasPower, !hasPower);
        NeedPowerText.Label.Colored(hasPower ? Theme.Good : Theme.Bad);
    }

    private void OnClickOpen()
    {
        if (FactoryIdx >= 1)
        {
            // A true result from Explain keeps the pop-up open; otherwise the build has been
            // accepted and it hides.
            if (!FactoryRequests.Build(FactoryIdx).Explain())
                Hide();
            return;
        }
        // Power that fell short meanwhile turns the button into the way to the power room: the money shop sells none.
        if (OfficeRequests.BuildRoom(offer.Office).Explain())
            ShowPowerNeed();
        else
            Hide();
    }

    private void OnClickGotoOrder()
    {
        Hide();
        // The orders open from the callback handed to FocusOrder, not right away. Without a
        // current factory the call is skipped, and the click only hides the pop-up.
        InGameFactory.Current?.FocusOrder(() =>
        {
            SoundPlayer.Instance.PlaySound("effect_factory_order");
            Game.UISystem.OpenUI<PopupFactoryOrder>();
        });
    }

    private void OnClickGotoPowerRoom()
    {
        Hide();
        // Goes to the first power room of the stage. There has to be one, since First throws on an
        // empty sequence.
        ProjectUtility.GotoRoom(Stage.Rooms(OfficeType.EletricPowerRoom).First().office);
    }
}
