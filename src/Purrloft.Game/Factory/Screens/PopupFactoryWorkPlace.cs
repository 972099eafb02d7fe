/*
 * Lets the player choose what a workplace makes, shows whether the stock covers the inputs, and
 * moves between workplaces in one pop-up. Set points everything at a building through FactoryIdx
 * and must run before the other updates. A click on a cell leads to UpdateSelectItem, which draws
 * the product and subscribes to its inputs' stock; each change there runs the lighter
 * UpdateNeedProduct. OnClickMakeSelect starts or stops production and redraws the selection.
 * Returning to the product tab runs Set again, so that tab is rebuilt from the building's present
 * state.
 */
using Purrloft.Factory.World;
using Purrloft.Tutorial;

namespace Purrloft.Factory.Screens;

/// <summary>
/// One built workplace: on the product tab the player picks what it makes and sees the inputs, on the upgrade tab
/// levels it up. It shows the running battery, leads to the items, and steps to the next workplace without closing.
/// </summary>
[UIPath("UI/Popup/PopupFactoryWorkPlace")]
public sealed partial class PopupFactoryWorkPlace : UIBase
{
    /// <summary>Both tabs are this tall, so that the sheet holds still between them.</summary>
    private const float PageHeight = 880;

    private const int ProductColumns = 5;

    private readonly Label FactoryName = Theme.Title();
    private readonly Chip FactoryLevel = Theme.Chip(icon: "Icon_Arrow_Up");
    private readonly TabBar TabRoot = Theme.Tabs("str_factory_tab_product", "str_factory_tab_upgrade");
    private readonly Label SelectName = Theme.Heading();
    private readonly Label SelectDesc = Theme.Note();
    private readonly FramedPicture SelectImg = Theme.Tile(side: IconSize.Large);
    private readonly Card SelectNeedBG = Theme.Card(Tone.Green);
    private readonly Label SelectNeedStr = Theme.Subheading();
    private readonly Picture SelectNeedItem = Theme.Icon(null, IconSize.Small);
    private readonly Label SelectNeedCount = Theme.Value();
    private readonly Picture SelectNeedItem2 = Theme.Icon(null, IconSize.Small);
    private readonly Label SelectNeedCount2 = Theme.Value();
    private readonly Label SelectNeedNothing = Theme.Small("str_factory_need_nothing");
    private readonly GridBox ListRoot = Grid(ProductColumns);
    /// <summary>
    /// Holds the stock subscriptions for the selected product's inputs, replaced on each
    /// UpdateSelectItem.
    /// </summary>
    private readonly CompositeDisposable need_disposables = [];
    /// <summary>
    /// Holds the battery countdown, kept apart so that selecting a product leaves it running.
    /// </summary>
    private readonly CompositeDisposable battery_disposables = [];
    private readonly PopupFrame frame;
    /// <summary>
    /// Layout replaces this empty row with the one that holds the input icons and counts, so a
    /// reference taken earlier would point at the wrong row.
    /// </summary>
    private LineBox SelectNeedObj = Row();

    public PopupFactoryWorkPlace()
    {
        Own(need_disposables);
        Own(battery_disposables);
        frame = Theme.Sheet(FactoryName);
    }

    public enum Tab
    {
        None = 0,
        Product = 1,
        Upgrade = 2,
    }

    public Button ProductTab => TabRoot[0];

    public Button UpgradeTab => TabRoot[1];

    public LineBox ProductRoot { get; } = Column();

    public LineBox UpgradeRoot { get; } = Column();

    public IconButton UseItemBtn { get; } = Theme.IconButton("Factory_Item_1", "str_factory_use_item");

    /// <summary>Lit while an item that an advert pays for could be used on this building.</summary>
    public Box UseAdItemReddot { get; } = Theme.Badge();

    public LipButton SelectBtn { get; } = Theme.Button("str_factory_make_start", Tone.Green, "Icon_Play");

    public LipButton DeSelectBtn { get; } = Theme.Button("str_factory_make_stop", Tone.Coral, "Icon_Stop");

    public LipButton MoveBeforeBtn { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Cream);

    public LipButton MoveAfterBtn { get; } = Theme.SignButton("Icon_Chevron_Right", Tone.Cream);

    public List<ItemFactoryProduct> Products { get; } = [];

    public Tab CurTab { get; private set; } = Tab.None;

    public int FactoryIdx { get; private set; } = -1;

    public int SelectProduct { get; private set; } = -1;

    /// <summary>
    /// The nearest built workplace with a lower index, or -1 if there is none; UpdateMoveBtn writes
    /// it.
    /// </summary>
    public int PrevFactoryIdx { get; private set; } = -1;

    public int NextFactoryIdx { get; private set; } = -1;

    /// <summary>
    /// Looked up at each use, so callbacks made earlier follow a move to another building. It has
    /// meaning only after Set, as FactoryIdx starts at -1.
    /// </summary>
    private FactoryBuildingData Building => FactorySystem.Building(FactoryIdx);

    private FactoryBuildingInfoData Row => Tables.Get<FactoryBuildingInfo>().Require(FactoryIdx);

    /// <summary>
    /// Binds the pop-up to a building. It runs on opening, on each move and on a return to the
    /// product tab, so it has to bear being repeated for the same building.
    /// </summary>
    public void Set(int idx)
    {
        // None equals neither tab, so the next tab change does its work whichever page is open.
        CurTab = Tab.None;
        FactoryIdx = idx;
        FactoryName.Key = Row.name;
        var products = Tables.Get<FactoryProductInfo>().DataList.Where(row => row.workplace_type == Row.type).ToList();
        // Cells are kept from one building to the next and only the missing ones are made: after a
        // workplace with four products, one with six adds two.
        while (Products.Count < products.Count)
        {
            var cell = new ItemFactoryProduct();
            Products.Add(cell);
            ListRoot.With(cell);
        }
        // The building before may have used more cells than this one, so all are hidden and only
        // the needed ones come back.
        foreach (var cell in Products)
            cell.Active = false;
        foreach (var (i, product) in products.Index())
        {
            var cell = Products[i];
            cell.Active = true;
            cell.Set(FactoryIdx, product.idx);
            cell.ClickCb = OnClickSelectItem;
            // Leads to the upgrade tab with the arrow on, which a click on the tab itself leaves
            // off.
            cell.GotoUnLockCb = () => OnClickChangeTab(Tab.Upgrade, true);
        }
        // Opens on the product being made. A value below 1 means that none is, and the first row
        // is taken, so the workplace's type needs at least one product.
        SelectProduct = Building.MakeProduct.Value >= 1 ? Building.MakeProduct.Value : products[0].idx;
        UpdateSelectItem();
        UpdateUpgrade();
        UpdateBattery();
        UpdateMoveBtn();
        UseAdItemReddot.Active = ItemFactoryUseItem.AnyAdvertItemReady(Building);
        UpgradeGuideArrow.Active = false;
    }

    /// <summary>The camera draws back to the whole factory as the pop-up closes.</summary>
    public override void Hide()
    {
        World.InGameFactory.Current?.IngameCamera.FocusOutBackup();
        base.Hide();
    }

    protected override Widget Layout()
    {
        SelectNeedObj = Row(SelectNeedItem, SelectNeedCount, SelectNeedItem2, SelectNeedCount2).Gap(Space.Tiny);
        SelectNeedBG.With(Row(SelectNeedStr.Left().Grow(), SelectNeedObj, SelectNeedNothing).Gap(Space.Small));
        SelectBtn.OnClick(OnClickMakeSelect).Anchored(TutorialIdent.TutoFactory_MakeBtn);
        // Both buttons share one handler, which decides between start and stop by what the
        // building makes.
        DeSelectBtn.OnClick(OnClickMakeSelect);
        ProductRoot
            .With(
                Theme.Card(
                    Row(SelectImg, Column(SelectName, SelectDesc).Gap(Space.Tiny).Left().Grow()).Gap(Space.Large)
                ),
                SelectNeedBG,
                Stack(SelectBtn, DeSelectBtn),
                Theme.Scroll(ListRoot.Gap(Space.Small)).Grow()
            )
            .Gap(Space.Medium);
        UpgradeRoot.With(UpgradeLayout()).Gap(Space.Medium);
        TabRoot.OnChange(tab => OnClickChangeTab(tab == 0 ? Tab.Product : Tab.Upgrade, false));
        UseItemBtn.With(UseAdItemReddot).OnClick(OnClickUseItem);
        MoveBeforeBtn.OnClick(OnClickPrevMove);
        MoveAfterBtn.OnClick(OnClickNextMove);
        frame
            .Body.With(
                Row(MoveBeforeBtn, FactoryLevel, Spacer(), BatteryLayout(), UseItemBtn, MoveAfterBtn).Gap(Space.Small),
                TabRoot,
                TabRoot.Pages(ProductRoot, UpgradeRoot).Height(PageHeight)
            )
            .Gap(Space.Medium);
        return frame;
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Opening the product tab runs Set with the current FactoryIdx, so the building must have
        // been given before the frame ends.
        Game.WaitEndFrameCallback(() => OnClickChangeTab(Tab.Product, false));
    }

    protected override void OnDisable()
    {
        need_disposables.Clear();
        battery_disposables.Clear();
        base.OnDisable();
    }

    public void OnClickSelectItem(int product)
    {
        SelectProduct = product;
        UpdateSelectItem();
    }

    public void OnClickChangeTab(Tab tab, bool showArrow)
    {
        if (tab == CurTab)
            return;
        if (tab == Tab.Product)
        {
            TabRoot.Selected = 0;
            // Redraws the cells after a level gained on the other tab, and brings the selection
            // back to the product being made.
            Set(FactoryIdx);
        }
        else
        {
            TabRoot.Selected = 1;
            UpgradeGuideArrow.Active = showArrow;
        }
        // Written last, because Set puts CurTab back to None.
        CurTab = tab;
    }

    /// <summary>
    /// Draws the selected product and its inputs. FactoryIdx and SelectProduct must both be set, as
    /// the result depends on whether this building makes that product.
    /// </summary>
    public void UpdateSelectItem()
    {
        // Otherwise the inputs of the product selected before would still trigger redraws.
        need_disposables.Clear();
        var row = Tables.Get<FactoryProductInfo>().Require(SelectProduct);
        (SelectName.Key, SelectDesc.Key, SelectImg.Sprite) = (row.name, row.description, row.product_icon);
        var makes = Building.MakeProduct.Value == SelectProduct;
        (SelectBtn.Active, DeSelectBtn.Active) = (!makes, makes);
        foreach (var cell in Products)
            cell.SetSelect(cell.ProductIdx == SelectProduct);

        var inputs = row.mix_product;
        // An empty list or a negative first entry marks a product that needs no inputs.
        SelectNeedNothing.Active = inputs.IsEmpty || inputs[0] < 0;
        SelectNeedObj.Active = SelectNeedItem.Active = SelectNeedCount.Active = inputs.Length > 0 && inputs[0] > 0;
        SelectNeedItem2.Active = SelectNeedCount2.Active = inputs.Length > 1 && inputs[1] > 0;
        // There are icons and labels for two inputs, and WriteNeedCounts and Lacks stop at the
        // same two.
        foreach (var (k, input) in inputs.Index().Take(2))
        {
            if (input <= 0)
                continue;
            (k == 0 ? SelectNeedItem : SelectNeedItem2).Sprite = Tables
                .Get<FactoryProductInfo>()
                .Require(input)
                .product_icon;
            // A subscription delivers the present count at once; Skip(1) passes over it, since
            // WriteNeedCounts below writes the counts anyway.
            need_disposables.Add(FactorySystem.Stock(input).CountProperty.Skip(1).Subscribe(_ => UpdateNeedProduct()));
        }
        WriteNeedCounts(row);
        // Also for the product being made: the banner left as it was would speak of the product selected before.
        UpdateNeedLack(Lacks(row));
        // A lack bars only a new start; the stop button is left alone, so a running product can
        // still be stopped.
        SelectBtn.Interactable = makes || !Lacks(row);
    }

    /// <summary>
    /// Runs when an input's stock changes. It rewrites the counts and the banner but leaves the
    /// subscriptions alone, which UpdateSelectItem would tear down from within their own callback.
    /// </summary>
    public void UpdateNeedProduct()
    {
        var row = Tables.Get<FactoryProductInfo>().Require(SelectProduct);
        WriteNeedCounts(row);
        var lacks = Lacks(row);
        UpdateNeedLack(lacks);
        SelectBtn.Interactable = !lacks || Building.MakeProduct.Value == SelectProduct;
    }

    public void UpdateNeedLack(bool isLack)
    {
        SelectNeedBG.Toned(isLack ? Tone.Coral : Tone.Green);
        SelectNeedStr.Key = isLack ? "str_popup_factory_workplace_lack" : "str_popup_factory_workplace_enough";
    }

    /// <summary>Stops the product that the building makes, or starts the selected one; nothing is charged.</summary>
    public void OnClickMakeSelect()
    {
        var building = Building;
        if (building.MakeProduct.Value == SelectProduct)
            building.DeSelectMakeProduct();
        else
        {
            // The product is chosen before UseMix is called, and UseMix is left out while the
            // building is full.
            building.SelectMakeProduct(SelectProduct);
            if (!building.IsFull.Value)
                building.UseMix();
        }
        // Nothing here subscribes to MakeProduct, so this call is what swaps the start and stop
        // buttons.
        UpdateSelectItem();
    }

    public void UpdateMoveBtn()
    {
        var storage = FactorySystem.StorageRow.idx;
        // The warehouse and buildings still at level 0 are no stops on the way.
        var built = Game.UserData.FactoryData.Factoris.Where(b => b.Idx != storage && b.Level > 0).ToList();
        // First and last matches are the nearest neighbours only if the list is in order of Idx.
        // With 1, 2 and 5 built and 2 open, these give 1 and 5; from 5 the next is -1, which turns
        // its button off.
        PrevFactoryIdx = built.LastOrDefault(b => b.Idx < FactoryIdx)?.Idx ?? -1;
        NextFactoryIdx = built.FirstOrDefault(b => b.Idx > FactoryIdx)?.Idx ?? -1;
        MoveBeforeBtn.Interactable = PrevFactoryIdx > 0;
        MoveAfterBtn.Interactable = NextFactoryIdx > 0;
    }

    public void UpdateList()
    {
        // Hidden cells may still hold a product of a building shown earlier, so they are passed
        // over.
        foreach (var cell in Products.Where(cell => cell.Active))
            cell.UpdateFactoryLevel();
    }

    public void OnClickPrevMove() => GotoFactory(PrevFactoryIdx);

    public void OnClickNextMove() => GotoFactory(NextFactoryIdx);

    public void GotoFactory(int idx)
    {
        // Turns away the -1 that stands for no neighbour.
        if (idx <= 0)
            return;
        InGameFactory.Current?.FocusFactory(idx, () => Set(idx));
        // The pop-up speaks of the next building while the camera still glides to it, not of the one left behind.
        Set(idx);
    }

    private void OnClickUseItem()
    {
        // Copied, so that the item pop-up gets the building shown at the click even if this one
        // has moved on before the callback runs.
        var factory = FactoryIdx;
        Game.UISystem.OpenUI<PopupFactoryItemUse>(popup => popup.Set(factory));
    }

    /// <summary>
    /// Writes stock against demand for each input. Demands are matched by position, and a missing
    /// one counts as 0.
    /// </summary>
    private void WriteNeedCounts(FactoryProductInfoData row)
    {
        foreach (var (k, input) in row.mix_product.Index().Take(2))
        {
            if (input <= 0)
                continue;
            var (have, need) = (FactorySystem.Stock(input).Count, row.mix_demand.ElementAtOrDefault(k));
            var label = k == 0 ? SelectNeedCount : SelectNeedCount2;
            label.Text = $"({ProjectUtility.GetCountOfText(have, need)})";
            // Having exactly enough is green: 5 of 5 passes, while 4 of 5 is red. Lacks compares
            // in the same way, so the colours and the banner agree.
            label.Colored(Config.GetTextColor(have < need ? "Default_Red" : "Default_Green"));
        }
    }

    /// <summary>
    /// True if either of the first two inputs falls short. Inputs 4 and 7 with demands 2 and 3 and
    /// stocks 2 and 1 give true, because 1 is below 3; a product without inputs gives false and can
    /// be started.
    /// </summary>
    private static bool Lacks(FactoryProductInfoData row) =>
        row
            .mix_product.Index()
            .Take(2)
            .Any(pair =>
                pair.Item > 0 && FactorySystem.Stock(pair.Item).Count < row.mix_demand.ElementAtOrDefault(pair.Index)
            );
}
