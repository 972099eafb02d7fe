/*
 * Lets the player pick an order slot, see what its order needs and pays, and deliver or reject it.
 * OnShowBefore fills the cells and selects the first ready order; each selection goes through
 * OnClickSelect to UpdateSelect, which follows the product's stock. Delivering leads to Complete,
 * which settles the order in the reward page's callback, and closing that page leads back to
 * ShowNextOrder. SelectOrder ties these steps together, with -1 for no order.
 */
using Purrloft.Missions;
using Purrloft.Rewards.Screens;
using Purrloft.Services;
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Factory.Screens;

/// <summary>
/// Where orders are filled: a row of slots, the selected order with its reward, and while managers are open the
/// day's track of delivered orders with its rewards.
/// </summary>
[UIPath("UI/Popup/PopupFactoryOrder")]
public sealed partial class PopupFactoryOrder : UIBase
{
    /// <summary>
    /// Compared with the slot's own index in the table, not with its place in the list.
    /// </summary>
    private const int PackageSlot = 6;
    private const float SlotOpenDelay = 0.5f;
    private const int SlotColumns = 3;

    private static readonly SKColor Enough = Palette.Rgb(0x2da88a);

    private readonly Picture OrderIcon = Theme.Icon(null, IconSize.Huge);
    private readonly Label OrderItemName = Theme.Heading();
    private readonly Label OrderCount = Theme.Value();
    private readonly IconText OrderReward = Theme.Amount();
    private readonly IconText OrderRewardPremission = Theme.Amount("Dynamic_Icon_Goods_permission");
    private readonly Chip PermissionChip = Theme.Chip(tone: Tone.Cream, icon: "Dynamic_Icon_Goods_permission");
    /// <summary>
    /// Holds the selected order's stock subscription, which is replaced at each selection.
    /// </summary>
    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Holds what runs for as long as the pop-up is shown: the permission count and the daily
    /// track's reset timer.
    /// </summary>
    private readonly CompositeDisposable permission_disposabble = [];

    public PopupFactoryOrder()
    {
        Own(disposables);
        Own(permission_disposabble);
        // One cell for each row of the slot table, so OnShowBefore can match cells to sorted rows
        // by position.
        Slots =
        [
            .. Enumerable
                .Range(0, Tables.Get<FactoryOrderSlotInfo>().DataList.Length)
                .Select(_ => new ItemFactoryOrder()),
        ];
    }

    public LipButton OrderCompBtn { get; } =
        Theme.Button("str_factory_order_complete", Tone.Green, "DynamicShop_Icon_Truck");

    public LipButton OrderResetBtn { get; } = Theme.Button("str_factory_order_reject", Tone.Coral);

    public Widget OrderWaitObj { get; } =
        Theme.Card(Theme.Icon("DynamicShop_Icon_Truck", IconSize.Large), Theme.Note("str_factory_order_wait"));

    public LineBox OrderInfoObj { get; } = Column();

    public ImmutableArray<ItemFactoryOrder> Slots { get; }

    public Label PermissionCount => PermissionChip.Label;

    /// <summary>
    /// A slot index from 1 up, not a position in Slots; ShowNextOrder sets it to -1 when no order
    /// is ready.
    /// </summary>
    public int SelectOrder { get; private set; } = 1;

    public bool SlotOpen { get; private set; }

    private static FactoryData Factory => Game.UserData.FactoryData;

    /// <summary>The shop asks for the bought slot to play its opening when the pop-up next shows.</summary>
    public void SetSlotOpen() => SlotOpen = true;

    /// <summary>The camera draws back to the whole factory as the pop-up closes.</summary>
    public override void Hide()
    {
        // With no current factory scene the camera step is skipped and the pop-up just hides.
        World.InGameFactory.Current?.IngameCamera.FocusOutBackup();
        base.Hide();
    }

    protected override Widget Layout()
    {
        OrderCompBtn.OnClick(OnClickCompOrder).Anchored(TutorialIdent.TutoFactory_CompOrderBtn);
        OrderResetBtn.OnClick(OnClickResetOrder);
        OrderInfoObj
            .With(
                Theme.Card(
                    Row(
                            OrderIcon,
                            Column(
                                    OrderItemName,
                                    Row(Theme.Icon("Icon_Box", IconSize.Small), OrderCount).Gap(Space.Tiny),
                                    Row(Theme.Small("str_factory_order_reward"), OrderReward, OrderRewardPremission)
                                        .Gap(Space.Small)
                                )
                                .Gap(Space.Tiny)
                                .Left()
                                .Grow()
                        )
                        .Gap(Space.Large)
                ),
                Theme.Buttons(OrderResetBtn, OrderCompBtn)
            )
            .Gap(Space.Small);
        // In a wide window the slots stand beside the chosen order and the day's deliveries.
        return Theme
            .Popup(
                "str_factory_order_title",
                Theme.FramePair(
                    Theme.Part(Row(Spacer(), PermissionChip.Hug()), Grid(SlotColumns, Slots).Gap(Space.Small)),
                    Theme.Part(Stack(OrderWaitObj, OrderInfoObj), DailyLayout())
                )
            )
            .Spread();
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Cells take their places from list_order, while each keeps its row's idx as its slot, so
        // position and slot index can differ.
        var rows = Tables.Get<FactoryOrderSlotInfo>().DataList.OrderBy(row => row.list_order).ToList();
        foreach (var (i, row) in rows.Index())
        {
            var cell = Slots[i];
            cell.SelectCb = OnClickSelect;
            cell.OpenCb = RefreshSlot;
            cell.RefreshCb = UpdateOrder;
            if (row.idx == PackageSlot && SlotOpen)
            {
                // The bought slot is first drawn locked, then set to its real state after half a
                // second. Clearing the flag makes this happen once for each SetSlotOpen call.
                cell.SetLock();
                SlotOpen = false;
                After(SlotOpenDelay, () => cell.Set(row.idx));
            }
            else
                cell.Set(row.idx);
        }
        ShowNextOrder();
        // ShowDailyTrack adds to this same set, so the clear must come before both subscriptions
        // or it would drop the reset timer.
        permission_disposabble.Clear();
        permission_disposabble.Add(
            Game.UserData.Permission.Subscribe(count =>
                PermissionCount.Text = ProjectUtility.GetThousandCommaText(count)
            )
        );
        ShowDailyTrack();
    }

    protected override void OnDisable()
    {
        // Ends the subscriptions so that stock and permission changes no longer write to a closed
        // pop-up.
        disposables.Clear();
        permission_disposabble.Clear();
        base.OnDisable();
    }

    public void ShowNextOrder()
    {
        SelectOrder = -1;
        // The first ready slot in list order wins, whatever its index.
        var ordered = Factory.OrderSlots.OrderBy(slot =>
            Tables.Get<FactoryOrderSlotInfo>().Require(slot.Idx).list_order
        );
        // An open slot still waiting for its first order holds nothing to select.
        if (
            ordered.FirstOrDefault(slot => slot.IsOpen && slot.RefreshTime == default && slot.OrderProduct >= 1) is
            { } ready
        )
            SelectOrder = ready.Idx;
        // The waiting card and the order card share one place in the layout, so they are switched
        // as a pair.
        OrderWaitObj.Active = SelectOrder < 0;
        OrderInfoObj.Active = SelectOrder > 0;
        if (SelectOrder < 0)
            disposables.Clear();
        else
            OnClickSelect(SelectOrder);
    }

    public void OnClickSelect(int slot)
    {
        SelectOrder = slot;
        foreach (var cell in Slots)
            cell.SetSelected(cell.SlotIdx == SelectOrder);
        UpdateSelect();
    }

    public void UpdateSelect()
    {
        // The previous order's stock must stop writing to the count and the button before another
        // product is followed.
        disposables.Clear();
        // SelectOrder must name a slot that holds an order, because the product row is looked up
        // from it directly.
        var record = FactorySystem.Slot(SelectOrder);
        var product = Tables.Get<FactoryProductInfo>().Require(record.OrderProduct);
        OrderIcon.Sprite = product.product_icon;
        OrderItemName.Key = product.name;
        OrderReward.Sprite = GetCurrencyImg(CurrencyID.Money);
        // The cast comes before the multiplication, so large orders cannot overflow: 3,000,000
        // times 1,000 is already past the range of an int.
        OrderReward.Text = ProjectUtility.GetThousandCommaText((BigInteger)product.price * record.OrderCount);
        OrderRewardPremission.Text = ProjectUtility.GetThousandCommaText(
            Game.FactorySystem.factory_order_reward_permission.Value
        );
        var need = record.OrderCount;
        disposables.Add(
            FactorySystem
                .Stock(record.OrderProduct)
                .CountProperty.Subscribe(stock =>
                {
                    var (have, needed) = (
                        ProjectUtility.GetThousandCommaText(stock),
                        ProjectUtility.GetThousandCommaText(need)
                    );
                    // With 12 in stock and 10 needed, the 12 is coloured and the button works;
                    // with 8, the text is plain and the button is disabled.
                    OrderCount.Text = stock < need ? $"{have}/{needed}" : $"{Theme.Colored(have, Enough)}/{needed}";
                    OrderCompBtn.Interactable = stock >= need;
                })
        );
    }

    /// <summary>Every cell again, after a slot has opened.</summary>
    public void RefreshSlot()
    {
        foreach (var cell in Slots.Where(cell => cell.SlotIdx >= 1))
            cell.Set(-1);
        // An order already selected is kept; only when there was none does the refresh look for
        // one.
        if (SelectOrder < 0)
            ShowNextOrder();
    }

    public void UpdateOrder()
    {
        // A cell's refresh can bring a new order, but it must not take the selection away from the
        // one the player is looking at.
        if (SelectOrder < 0)
            ShowNextOrder();
    }

    public void OnClickCompOrder()
    {
        // Order and stock are read afresh at the click. With SelectOrder at -1 no slot matches,
        // and the null record is turned away by the same test as an empty order.
        var record = Factory.OrderSlots.Find(slot => slot.Idx == SelectOrder);
        if (record is not { OrderProduct: > 0 } || FactorySystem.Stock(record.OrderProduct).Count < record.OrderCount)
            return;
        var reward =
            (BigInteger)Tables.Get<FactoryProductInfo>().Require(record.OrderProduct).price * record.OrderCount;
        // The player is asked first when the pay would carry this money past the limit. With 900
        // held and a limit of 1,000, a reward of 200 asks and one of 100 does not. The question is
        // skipped during the factory tutorial.
        var firstMoney = Game.UserData.mainData.RegionDatas[1].StageData.Money.Value;
        if (
            firstMoney + reward > Game.UserData.PhoneData.LimitMoney
            && !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Factory)
        )
            Game.UISystem.OpenUI<PopupMessageTwoButton>(ask =>
                ask.Show("str_warning_popup_name", "str_warning_popup_desc", () => Complete(record))
            );
        else
            Complete(record);
    }

    public void OnClickResetOrder()
    {
        if (SelectOrder < 1)
            return;
        var record = FactorySystem.Slot(SelectOrder);
        // Sent before CompOrder, so the event carries the product and count of the order being
        // rejected.
        Analytics.Send("m_factory_reject", [.. OrderContext(record)]);
        var slot = SelectOrder;
        // Delivery ends in this same call; a rejection reaches it without taking stock or opening
        // the reward page.
        Game.FactorySystem.CompOrder(slot);
        Slots.FirstOrDefault(cell => cell.SlotIdx == slot)?.Set(slot);
        ShowNextOrder();
    }

    /// <summary>
    /// The order is taken, paid and counted in one step, once its reward page is there: a window closed while the page
    /// loads leaves the order as it stood, rather than its goods taken and its pay lost.
    /// </summary>
    private void Complete(FactoryOrderSlotData record)
    {
        var slot = record.Idx;
        Game.UISystem.OpenUI<PageReward>(
            page =>
            {
                Analytics.Send("m_factory_order", [.. OrderContext(record)]);
                Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.FactoryOrderComplete);
                // The goods leave the stock first, so the storage check and the restart of
                // production both run with the room already freed.
                FactorySystem.Stock(record.OrderProduct).CountProperty.Value -= record.OrderCount;
                Game.FactorySystem.UpdateStorageFull(false);
                Game.FactorySystem.RestartFactoryMake();
                // The page is filled from the slot index, so this must come before CompOrder,
                // while the slot still holds the delivered order.
                page.ShowFactoryOrderReward(slot);
                Game.FactorySystem.CompOrder(slot);
                // The package offer waits until the reward page has been hidden.
                page.OnUIHideAfter += OfferSlotPackage;
                if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager))
                {
                    // The day's count rises before the track and the notification are updated,
                    // since the track is drawn from it. Deliveries made while managers are closed
                    // do not count.
                    Game.UserData.ManagerKeyAddData.FactoryOrder += 1;
                    UpdateDailyRewards();
                    Game.GameNotification.UpdateNotification(NotificationCategory.FactoryRewardKey);
                }
                Game.UserData.AddRecordCount(RecordCountKeys.FactoryOrderComp, 1);
            },
            onClose: ShowNextOrder
        );
    }

    private static void OfferSlotPackage()
    {
        // Complete has already counted the delivery by the time the page hides: the first order
        // gives 1 and no offer, the second gives 2 and makes it.
        if (Game.UserData.GetRecordCount(RecordCountKeys.FactoryOrderComp) > 1)
            Game.ShopSystem.AllocFactorySlotPackage();
    }

    /// <summary>
    /// Shared by the delivery and rejection events, so both report the same fields.
    /// </summary>
    private static QvParameter[] OrderContext(FactoryOrderSlotData record) =>
        [
            Analytics.Stage,
            Analytics.MainStage,
            new("item", record.OrderProduct),
            new("cnt", record.OrderCount),
            Analytics.Level,
        ];
}
