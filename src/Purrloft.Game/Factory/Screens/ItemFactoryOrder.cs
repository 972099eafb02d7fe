/*
 * Shows one order slot and follows its record as it changes. Set reads the slot's table row and
 * record and goes on to SetClosed or SetOpen, which pick the visible panel; SetOpen also
 * subscribes to the rest timer or the stock. Those subscriptions sit in disposalbes, which Set and
 * OnDisable clear, so a disabled cell gets no updates until Set runs again. Rerender repeats Set
 * for the same slot when a rest starts or ends or an order is still missing. Opening and skipping
 * check the price, take it, change the slot and then report to the owner through callbacks.
 */
using Purrloft.Companies;
using Purrloft.Shop;
using static Purrloft.Core.Config;

namespace Purrloft.Factory.Screens;

/// <summary>
/// One order slot of the order pop-up: locked, closed with its opening price, resting with its gem skip, or holding
/// its order. It opens the slot, skips the rest and selects the order.
/// </summary>
public sealed class ItemFactoryOrder : CardButton
{
    private const float CellWidth = 170;
    private const float CellHeight = 230;
    private const float FxDelay = 0.1f;
    private const float FxSeconds = 1.5f;
    private const int PackageGroup = 102;
    private const int PackageCost = 3;
    private const int SecondsPerGem = 60;

    private readonly CompositeDisposable disposalbes = [];
    private readonly Label OpenPriceText = Theme.Small();
    private readonly Picture OpenPriceImg = Theme.Icon(null, IconSize.Tiny);
    private readonly Label RemainResetText = Theme.Small();
    private readonly Label OrderCount = Theme.Subheading();

    public ItemFactoryOrder()
        : base([])
    {
        Own(disposalbes);
        NotOpenObj = Column(
                Theme.Icon("DynamicShop_Icon_Truck", IconSize.Medium),
                OpenBtn.OnClick(OnClickOpenSlot),
                OpenPurchaseBtn.OnClick(OnClickOpenSlot),
                Row(OpenPurchaseBeforePriceText.Hidden(), OpenPurchaseBeforeSaleText.Hidden()).Gap(Space.Tiny)
            )
            .Gap(Space.Tiny);
        OpenBtn.With(Row(OpenPriceImg, OpenPriceText).Gap(Space.None));
        SkipRoot = Column(
                Theme.Icon("Icon_Hourglass", IconSize.Medium),
                RemainResetText,
                ResetBtn.OnClick(OnClickResetSlot),
                ResetAdBtn.Hidden()
            )
            .Gap(Space.Tiny);
        OrderRoot = Column(Stack(OrderIcon, EnableOrderCompObj.At(Anchor.TopRight)), OrderCount).Gap(Space.Tiny);
        Card.With(Stack(NotOpenObj, SkipRoot, OrderRoot, LockObj, FxOpen.Hidden())).Width(CellWidth).Height(CellHeight);
        this.OnClick(OnClickSelect);
    }

    public enum State
    {
        None = -1,
        Lock = 0,
        UnLock = 1,
    }

    public LineBox NotOpenObj { get; }

    public LipButton OpenBtn { get; } = Theme.Button(null, Tone.Green).Compact();

    public LipButton OpenPurchaseBtn { get; } = Theme.Button(null, Tone.Gold).Compact();

    public Label OpenPurchasePriceText => OpenPurchaseBtn.Caption;

    /// <summary>The price before the sale, struck through as on every other offer.</summary>
    public Shop.Screens.StruckPrice OpenPurchaseBeforePriceText { get; } = new();

    public Label OpenPurchaseBeforeSaleText { get; } = Theme.Small().Colored(Theme.Bad);

    public LineBox SkipRoot { get; }

    public PriceButton ResetBtn { get; } = Theme.PriceButton(null, CurrencyID.Cash).Compact();

    public Label ResetPriceText => ResetBtn.Caption;

    /// <summary>The cell itself selects its order.</summary>
    public CardButton OrderSelectBtn => this;

    public LipButton ResetAdBtn { get; } = Theme.AdButton().Compact();

    public LineBox OrderRoot { get; }

    public Widget OrderSelectObj => Card;

    public Picture OrderIcon { get; } = Theme.Icon(null, IconSize.Large);

    public Widget EnableOrderCompObj { get; } = Theme.Icon("Icon_Check", IconSize.Small);

    public Widget LockObj { get; } = Theme.Icon("Icon_Lock", IconSize.Large);

    public ParticleWidget FxOpen { get; } = new(Sparks.Stars, Sparks.Twinkles);

    public Action<int>? SelectCb { get; set; }

    /// <summary>
    /// Runs after the slot has been paid for and opened here, or from the package page's callback.
    /// </summary>
    public Action? OpenCb { get; set; }

    /// <summary>
    /// Runs after a skip and after each Rerender, so the owner also hears of changes that no click
    /// caused.
    /// </summary>
    public Action? RefreshCb { get; set; }

    /// <summary>
    /// Remembers what the last Set or SetLock found, so that SetOpen can tell a slot that has just
    /// opened from one that was open when first shown.
    /// </summary>
    public State state { get; private set; } = State.None;

    public int SlotIdx { get; private set; } = -1;

    /// <summary>
    /// The gems a skip costs now. OnCooldown rewrites it with the button's price, so the click
    /// charges the amount on show.
    /// </summary>
    public int SlotResetCost { get; private set; }

    private FactoryOrderSlotInfoData Row => Tables.Get<FactoryOrderSlotInfo>().Require(SlotIdx);

    /// <summary>
    /// Fills the cell for a slot; -1 keeps the present one, which is how Rerender refreshes it. The
    /// old subscriptions go first, or an earlier order's stock would still drive the tick.
    /// </summary>
    public void Set(int slot)
    {
        disposalbes.Clear();
        // SetClosed may have hidden the whole cell on an earlier call, so it is shown again before
        // the slot is judged.
        Active = true;
        if (slot != -1)
            SlotIdx = slot;
        ResetAdBtn.Active = false;
        var (row, record) = (Row, FactorySystem.Slot(SlotIdx));
        if (!record.IsOpen)
            SetClosed(row);
        else
            SetOpen(record);
    }

    /// <summary>
    /// Shows the opening panel without reading the record. As the state becomes Lock, the next Set
    /// that finds the slot open plays the opening effect.
    /// </summary>
    public void SetLock()
    {
        (NotOpenObj.Active, LockObj.Active, SkipRoot.Active, OrderRoot.Active) = (true, false, false, false);
        state = State.Lock;
    }

    public void SetSelected(bool value) => Selected = value;

    public void ShowFx()
    {
        FxOpen.Active = true;
        FxOpen.Play();
        After(FxSeconds, () => FxOpen.Active = false);
    }

    protected override void OnDisable()
    {
        disposalbes.Clear();
        base.OnDisable();
    }

    /// <summary>
    /// Three outcomes: the cell is hidden, shows a lock, or shows its price. A slot can be bought
    /// only in the last case.
    /// </summary>
    private void SetClosed(FactoryOrderSlotInfoData row)
    {
        state = State.Lock;
        (SkipRoot.Active, OrderRoot.Active) = (false, false);
        // A slot of a package group takes cost_idx as its package and appears only once the player
        // holds that package.
        if (
            row.group >= PackageGroup
            && !Game.UserData.ShopData.Packages.Exists(held => held.PackageIdx == row.cost_idx)
        )
        {
            Active = false;
            return;
        }
        // Finds the slot just before this one in its group by list_order. With slots 1 open, 2 and
        // 3 closed, slot 2 finds an open one and shows its price, while slot 3 finds slot 2 closed
        // and shows the lock.
        var before = Game
            .UserData.FactoryData.OrderSlots.Select(slot =>
                (Slot: slot, Row: Tables.Get<FactoryOrderSlotInfo>().Require(slot.Idx))
            )
            .Where(pair => pair.Row.group == row.group)
            .OrderBy(pair => pair.Row.list_order)
            .TakeWhile(pair => pair.Slot.Idx != SlotIdx)
            .LastOrDefault();
        // For the first slot of a group, LastOrDefault gives an empty pair whose Slot is null; the
        // pattern then fails and the price is shown.
        if (before.Slot is { IsOpen: false })
        {
            (LockObj.Active, NotOpenObj.Active) = (true, false);
            return;
        }
        (LockObj.Active, NotOpenObj.Active) = (false, true);
        if (row.cost_type == PackageCost)
        {
            (OpenBtn.Active, OpenPurchaseBtn.Active) = (false, true);
            ShowPackagePrice(row.cost_idx);
            return;
        }
        OpenPriceImg.Sprite = ProjectUtility.GetRewardIconImg(row.cost_type, row.cost_idx, 0);
        // The short money text, as on every price button: "40,000,000" would not fit the cell's button.
        OpenPriceText.Text = QvUtility.CalculateMoneyToShortString(row.cost_value);
        // A gem price wears the gem buttons' blue wherever it is asked, never the coins' green.
        OpenBtn.Tone = IsGemCost(row) ? Tone.Sky : Tone.Green;
        (OpenBtn.Active, OpenPurchaseBtn.Active) = (true, false);
    }

    /// <summary>
    /// Both fields must match, since cost_idx names a currency only under the currency type; under
    /// PackageCost the same field holds a package.
    /// </summary>
    private static bool IsGemCost(FactoryOrderSlotInfoData row) =>
        row.cost_type == (int)RewardType.Currency && row.cost_idx == (int)CurrencyID.Cash;

    /// <summary>The package's price as the store gives it, and its price before the sale; unchanged without one.</summary>
    private void ShowPackagePrice(int package)
    {
        if (Tables.Get<ShopPackage>().GetData(package) is not { } row || ShopSystem.GetPrice(row.product_id) <= 0)
            return;
        OpenPurchasePriceText.Text = ShopSystem.GetPriceText(row.product_id);
        // Written as the store writes its price, as every other offer strikes it, not as a code and one decimal.
        OpenPurchaseBeforePriceText.Show(row.sale > 0 ? ShopPrices.BeforeSale(row.product_id, row.sale) : "");
        OpenPurchaseBeforeSaleText.Text = ShopPrices.SaleText(row.sale);
        // The sale text follows the struck price, so the two appear together or not at all.
        OpenPurchaseBeforeSaleText.Active = OpenPurchaseBeforePriceText.Active;
    }

    /// <summary>
    /// Shows either the rest with its skip or the order, and subscribes to whatever can end that
    /// view.
    /// </summary>
    private void SetOpen(FactoryOrderSlotData record)
    {
        // Only a change from Lock to open plays the effect; on the first Set the state is None, so
        // a slot already open appears without it.
        if (state == State.Lock)
            After(FxDelay, ShowFx);
        state = State.UnLock;
        (LockObj.Active, NotOpenObj.Active) = (false, false);
        SkipRoot.Active = record.RefreshTime != default;
        OrderRoot.Active = record.RefreshTime == default;
        // Either sign of a rest is enough to follow the timer, as the start time and the seconds
        // left are separate values. OnCooldown moves on only when the seconds are negative and the
        // start time is cleared.
        if (record.RefreshTime != default || record.RemainRefreshTime.Value > 0)
        {
            ResetBtn.Active = true;
            disposalbes.Add(record.RemainRefreshTime.Subscribe(left => OnCooldown(record, left)));
            return;
        }
        // An open slot may have no order yet. Rerender calls Set again at the end of the frame, so
        // this check repeats until an order is there.
        if (record.OrderProduct < 0)
        {
            Game.WaitEndFrameCallback(Rerender);
            return;
        }
        var product = Tables.Get<FactoryProductInfo>().Require(record.OrderProduct);
        OrderIcon.Sprite = product.product_icon;
        OrderCount.Text = ProjectUtility.GetThousandCommaText(record.OrderCount);
        // The tick follows the stock while the order is shown, and stock equal to the order is
        // enough: 50 held for an order of 50 shows it.
        disposalbes.Add(
            FactorySystem
                .Stock(record.OrderProduct)
                .CountProperty.Subscribe(count => EnableOrderCompObj.Active = count >= record.OrderCount)
        );
        // Seconds left of 1 or more mean that a rest has begun, so the cell is set again to swap
        // the order for the timer.
        disposalbes.Add(record.RemainRefreshTime.Where(left => left >= 1).Subscribe(_ => Rerender()));
    }

    /// <summary>
    /// Handles each new value of the seconds left: it reprices the skip, writes the clock and, once
    /// the rest is over, asks for a new render at the end of the frame.
    /// </summary>
    private void OnCooldown(FactoryOrderSlotData record, int left)
    {
        // One gem for each minute begun, by whole division: 0 to 59 seconds cost 1, 60 cost 2 and
        // 125 cost 3.
        SlotResetCost = left / SecondsPerGem + 1;
        ResetBtn.Price = SlotResetCost;
        if (left >= 0)
        {
            RemainResetText.Text = ProjectUtility.GetTimeStringFormattingLong(left, ':');
            return;
        }
        // A negative time means a new order only once the rest has been cleared; until then the clock shows 0.
        if (record.RefreshTime == default)
            Game.WaitEndFrameCallback(Rerender);
        else
            RemainResetText.Text = ProjectUtility.GetTimeStringFormattingLong(0, ':');
    }

    /// <summary>
    /// May run at the end of a frame, when the cell could be gone already, hence the test for
    /// destruction. Slot numbers below 1 count as not set.
    /// </summary>
    private void Rerender()
    {
        if (IsDestroyed || SlotIdx < 1)
            return;
        Set(-1);
        RefreshCb?.Invoke();
    }

    /// <summary>
    /// A package slot hands over to the package page, which does the selling; other slots are paid
    /// for here, in the order check, take, open, report.
    /// </summary>
    private void OnClickOpenSlot()
    {
        var row = Row;
        if (row.cost_type == PackageCost)
        {
            ProjectUtility.ShowPagePackage(
                ShopSystem.InAppPurchaseLocation.popup,
                row.cost_idx,
                () =>
                {
                    Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
                    Game.UISystem.GetUI<HUDFactory>()?.UpdatePackage();
                    OpenCb?.Invoke();
                },
                ignoreGroup: false
            );
            return;
        }
        // A refusal explains itself to the player and ends the click before anything is taken or
        // opened.
        if (Payment.Check((CurrencyID)row.cost_idx, row.cost_value) is not Refusal.None and var refusal)
        {
            refusal.Explain();
            return;
        }
        if (row.cost_type == (int)RewardType.Currency && row.cost_idx == (int)CurrencyID.Cash)
            ProjectUtility.ConsumeCashLog(row.cost_value, Services.QvAnalyticsProp.LogCostCashType.BuyFactorySlot);
        // A negative reward takes the price away, in whichever currency the row names.
        Game.UserData.SetReward(row.cost_type, row.cost_idx, RegionType.Active, -row.cost_value);
        Game.FactorySystem.OpenSlot(SlotIdx);
        OpenCb?.Invoke();
    }

    /// <summary>
    /// Pays SlotResetCost in gems to end the rest at once. The order is refreshed only after the
    /// price has been checked and taken.
    /// </summary>
    private void OnClickResetSlot()
    {
        if (Payment.Check(CurrencyID.Cash, SlotResetCost) is not Refusal.None and var refusal)
        {
            refusal.Explain();
            return;
        }
        ProjectUtility.ConsumeCashLog(SlotResetCost, Services.QvAnalyticsProp.LogCostCashType.SkipFactorySlotCooltime);
        Game.UserData.SetReward(CurrencyID.Cash, -SlotResetCost);
        Game.FactorySystem.RefreshOrder(SlotIdx);
        RefreshCb?.Invoke();
    }

    /// <summary>The advert-paid skip; no layout offers it.</summary>
    public void OnClickAdResetSlot() =>
        Game.FactorySystem.ShowResetSlotAd(() =>
        {
            Game.FactorySystem.RefreshOrder(SlotIdx);
            RefreshCb?.Invoke();
        });

    /// <summary>
    /// Passes the slot on only when it holds an order and is not resting. The cell does not mark
    /// itself; the owner does that through SetSelected.
    /// </summary>
    private void OnClickSelect()
    {
        var record = FactorySystem.Slot(SlotIdx);
        if (record.OrderProduct < 0 || record.RefreshTime != default)
            return;
        SelectCb?.Invoke(SlotIdx);
    }
}
