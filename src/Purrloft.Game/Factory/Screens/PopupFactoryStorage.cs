/*
 * Shows the stock as a grid of product cells with a card for the selected one, beside an upgrade
 * tab. The constructor makes the cells; OnShowBefore resets the selection, refreshes both tabs and
 * subscribes the storage bar, and OnDisable drops the subscriptions. The tab's parts meet in
 * SelectProduct: ListActiveCallback fills or empties it by what is in stock, a click on a cell
 * sets it, and UpdateSelectItem draws the card from it and follows that product's count.
 */
using Purrloft.Factory.World;

namespace Purrloft.Factory.Screens;

/// <summary>
/// The warehouse: on the storage tab every product in stock, with a look at one of them and the way to throw some of
/// it away; on the upgrade tab the next level, which gives more room.
/// </summary>
[UIPath("UI/Popup/PopupFactoryStorage")]
public sealed partial class PopupFactoryStorage : UIBase
{
    private const float PageHeight = 720;
    private const int ProductColumns = 5;

    private static readonly SKColor Preview = Palette.Rgb(0x2da88a);

    private readonly TabBar TabRoot = Theme.Tabs("str_factory_storage_tab", "str_factory_tab_upgrade");
    private readonly ProgressBar StorageProgress = Theme.Bar(Tone.Teal);
    private readonly Label SelectName = Theme.Heading();
    private readonly Label SelectDesc = Theme.Note();
    private readonly FramedPicture SelectImg = Theme.Tile();
    private readonly Label SelectCount = Theme.Value();
    private readonly GridBox ListRoot = Grid(ProductColumns);
    /// <summary>
    /// Holds the storage bar's subscription from show to disable, apart from the selected
    /// product's, so that choosing another product does not cut it.
    /// </summary>
    private readonly CompositeDisposable storage_disposables = [];
    /// <summary>
    /// Holds the selected product's count subscription, replaced whenever UpdateSelectItem runs.
    /// </summary>
    private readonly CompositeDisposable disposables = [];

    /// <summary>
    /// Makes one cell for each row of the product table, in stock or not, so that later showings
    /// only have to refresh the counts.
    /// </summary>
    public PopupFactoryStorage()
    {
        Own(storage_disposables);
        Own(disposables);
        StorageIdx = FactorySystem.StorageRow.idx;
        foreach (var row in Tables.Get<FactoryProductInfo>().DataList)
        {
            var cell = new ItemFactoryStorage { SelectCb = OnClickSelectItem, ActiveCb = ListActiveCallback };
            cell.Set(row.idx);
            Products.Add(cell);
            ListRoot.With(cell);
        }
    }

    public enum Tab
    {
        None = 0,
        Storage = 1,
        Upgrade = 2,
    }

    public Button StorageTab => TabRoot[0];

    public Button UpgradeTab => TabRoot[1];

    public LineBox StorageRoot { get; } = Column();

    public LineBox UpgradeRoot { get; } = Column();

    public Label StorageCount => StorageProgress.Caption;

    public LipButton ProcessBtn { get; } = Theme.Button("str_factory_hud_process", Tone.Sky, "Icon_Chart").Compact();

    public LipButton ThrowBtn { get; } = Theme.Button("str_factory_storage_throw", Tone.Coral, "Icon_Trash").Compact();

    public Widget NothingObj { get; } =
        Theme.Card(Theme.Icon("Icon_Box", IconSize.Large), Theme.Note("str_factory_storage_nothing"));

    public LineBox SelectInfoObj { get; } = Column();

    public List<ItemFactoryStorage> Products { get; } = [];

    public Tab CurTab { get; private set; } = Tab.None;

    public int StorageIdx { get; }

    /// <summary>
    /// The product on the card, or -1 while none is selected.
    /// </summary>
    public int SelectProduct { get; private set; } = -1;

    /// <summary>The camera draws back to the whole factory as the pop-up closes.</summary>
    public override void Hide()
    {
        World.InGameFactory.Current?.IngameCamera.FocusOutBackup();
        base.Hide();
    }

    protected override Widget Layout()
    {
        TabRoot.OnChange(tab => OnClickChangeTab(tab == 0 ? Tab.Storage : Tab.Upgrade));
        ProcessBtn.OnClick(OnClickProcess);
        ThrowBtn.OnClick(OnClickOrganize);
        SelectInfoObj.With(
            Theme.Card(
                Row(
                        SelectImg,
                        Column(
                                SelectName,
                                SelectDesc,
                                Row(Theme.Icon("Icon_Box", IconSize.Small), SelectCount).Gap(Space.Tiny)
                            )
                            .Gap(Space.Tiny)
                            .Left()
                            .Grow(),
                        ThrowBtn
                    )
                    .Gap(Space.Large)
            )
        );
        StorageRoot
            .With(
                Row(StorageProgress.Grow(), ProcessBtn).Gap(Space.Small),
                Stack(NothingObj, SelectInfoObj),
                Theme.Scroll(ListRoot.Gap(Space.Small)).Grow()
            )
            .Gap(Space.Medium);
        UpgradeRoot.With(UpgradeLayout()).Gap(Space.Medium);
        return Theme.Popup(
            "str_factory_storage_title",
            TabRoot,
            TabRoot.Pages(StorageRoot, UpgradeRoot).Height(PageHeight)
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // None equals neither tab, so the change to the storage tab at the end of the frame is not
        // turned away as already open.
        CurTab = Tab.None;
        // Emptied before ListActiveCallback, which then picks the first product in stock instead
        // of keeping the choice of the last showing.
        SelectProduct = -1;
        UpdateList();
        UpdateUpgrade();
        ListActiveCallback();
        // Cleared first, so that showing again cannot leave two subscriptions writing the bar.
        storage_disposables.Clear();
        storage_disposables.Add(Game.FactorySystem.StorageUseCount.Subscribe(_ => ShowStorageCount()));
        Game.WaitEndFrameCallback(() => OnClickChangeTab(Tab.Storage));
    }

    protected override void OnDisable()
    {
        storage_disposables.Clear();
        disposables.Clear();
        // The cells stay in Products after closing, so their own subscriptions are dropped along
        // with those of the pop-up.
        foreach (var cell in Products)
            cell.ClearDisposable();
        base.OnDisable();
    }

    public void UpdateList()
    {
        foreach (var cell in Products)
            cell.UpdateCount();
    }

    /// <summary>
    /// Brings the card and the marks in line with the stock. A selected product that has run out
    /// stays selected while others are in stock; its card then shows zero with the throw button
    /// off.
    /// </summary>
    public void ListActiveCallback()
    {
        var stocked = Products.Where(cell => FactorySystem.Stock(cell.ProductIdx).Count > 0).ToList();
        NothingObj.Active = stocked.Count == 0;
        SelectInfoObj.Active = stocked.Count > 0;
        // With the whole warehouse empty the selection is dropped, so that the next product to
        // arrive is picked up by the step below.
        if (stocked.Count == 0 && SelectProduct > 0)
            SelectProduct = -1;
        // Only an empty selection is filled, so the player's choice survives repeated calls. With
        // -1 selected and products 3 and 7 in stock, in that table order, 3 is taken.
        if (stocked.Count > 0 && SelectProduct < 0)
        {
            SelectProduct = stocked[0].ProductIdx;
            UpdateSelectItem();
        }
        // Needed even when UpdateSelectItem did not run: after a reset to -1 it takes the mark off
        // the former cell.
        foreach (var cell in Products)
            cell.SetSelect(cell.ProductIdx == SelectProduct);
    }

    /// <summary>
    /// Draws the card for SelectProduct, which must name a row of the product table, so callers set
    /// it first.
    /// </summary>
    public void UpdateSelectItem()
    {
        // Without this the product selected before would go on writing its count into the same
        // label.
        disposables.Clear();
        var row = Tables.Get<FactoryProductInfo>().Require(SelectProduct);
        (SelectName.Key, SelectDesc.Key, SelectImg.Sprite) = (row.name, row.description, row.product_icon);
        foreach (var cell in Products)
            cell.SetSelect(cell.ProductIdx == SelectProduct);
        // The subscription also writes the first value, so the count and the button need no
        // separate setup here.
        disposables.Add(
            FactorySystem
                .Stock(SelectProduct)
                .CountProperty.Subscribe(count =>
                {
                    SelectCount.Text = ProjectUtility.GetThousandCommaText(count);
                    ThrowBtn.Interactable = count > 0;
                })
        );
    }

    public void OnClickSelectItem(int product)
    {
        SelectProduct = product;
        UpdateSelectItem();
    }

    public void OnClickChangeTab(Tab tab)
    {
        if (tab == CurTab)
            return;
        TabRoot.Selected = tab == Tab.Storage ? 0 : 1;
        CurTab = tab;
    }

    public void OnClickOrganize()
    {
        if (SelectProduct < 1)
            return;
        // Copied, so that the pop-up gets the product selected at the click even if the selection
        // changes before the callback runs.
        var product = SelectProduct;
        // The discard may have emptied the warehouse, so the card and the selection are checked
        // again on closing.
        Game.UISystem.OpenUI<PopupFactoryOrganize>(popup => popup.Set(product), onClose: ListActiveCallback);
    }

    public void OnClickProcess() => Game.UISystem.OpenUI<PageFactoryProcess>();

    private void ShowStorageCount()
    {
        var (used, room) = (Game.FactorySystem.StorageUseCount.Value, Game.FactorySystem.StorageFullCount);
        StorageCount.Text = $"{ProjectUtility.GetThousandCommaText(used)}/{ProjectUtility.GetThousandCommaText(room)}";
        // A use of 150 in a room of 200 gives 0.75. Use above the room is held at a full bar, and
        // a room of zero gives an empty one instead of a division by zero.
        StorageProgress.Value = room > 0 ? Math.Clamp((float)used / room, 0, 1) : 0;
        // Gold starts at exactly full, so 200 of 200 is already gold.
        StorageProgress.Tone = used >= room ? Tone.Gold : Tone.Teal;
    }

    private void OnClickGotoOrder()
    {
        // Hiding comes first because Hide draws the camera back; done after FocusOrder, it would
        // work against the move to the orders. Without a current factory the pop-up just closes
        // and no orders open.
        Hide();
        InGameFactory.Current?.FocusOrder(() =>
        {
            SoundPlayer.Instance.PlaySound("effect_factory_order");
            Game.UISystem.OpenUI<PopupFactoryOrder>();
        });
    }
}
