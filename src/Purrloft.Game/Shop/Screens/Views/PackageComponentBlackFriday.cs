/*
 * Shows the items of one calendar sale on two tabbed pages and follows the sale's countdown while
 * the view is enabled. SetSaleList picks the rows of a sale group, puts the open ones in cells
 * page by page, and notes in onToggles which pages have something to show. OnEnable then chooses a
 * page from onToggles and subscribes to the gems and the remaining time, so SetSaleList has to
 * come first for that choice to follow its items. SetPage swaps the pages; HideCb is how the view
 * asks to be closed.
 */
using Purrloft.Shop.Screens.Cells;
using Category = Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Shop.Screens.Views;

/// <summary>
/// The calendar sale: its open items on two pages, the first in one or two rows, the second in fixed slots that show
/// the player's highest region's variant of a regional product. It closes the page when the sale or a sale day ends.
/// </summary>
public sealed class PackageComponentBlackFriday : PackageComponent
{
    private const int SecondsPerDay = 86400;
    private const int Page2Slots = 3;
    private const int AlternateFrom = 4;
    private const int SplitFrom = 6;
    private const int HighestRegion = 999;

    private readonly CompositeDisposable disposables = [];
    private readonly TabBar tabs = Theme.Tabs("str_blackfriday_tab_1", "str_blackfriday_tab_2");
    /// <summary>
    /// Whole days left when the view was last enabled; it is not counted down, so OnRemainTime can
    /// tell when a day boundary is passed.
    /// </summary>
    private int remainDay;

    /// <summary>
    /// The two rows join the template cell inside Root, so switching Root off hides the whole first
    /// page. Page2Root stands beside Root, which keeps its slots out of Page1Cells.
    /// </summary>
    public PackageComponentBlackFriday()
        : base(() => new ItemShopSale(), spreads: false)
    {
        // A phone's column is narrow: its two rows stand one above the other, each a column of cells; a wide window
        // spreads each row across the page.
        Page1Row1Root = Theme.Flow();
        Page1Row2Root = Theme.Flow();
        Root.With(Page1Row1Root, Page1Row2Root);
        Page2Root = Theme.Flow([.. Enumerable.Range(0, Page2Slots).Select(_ => new ItemShopSale { Active = false })]);
        CashRootObj = Row(
                Spacer(),
                CashBtn.With(Theme.Chip(null, Tone.Cream, "Dynamic_Icon_Goods_Gem").With(CashCount).Hug())
            )
            .Hidden();
        ToggleRoot = tabs;
        PageToggles = [tabs[0], tabs[1]];
        tabs.OnChange(tab => SetPage(tab + 1));
        CashBtn.OnClick(ShopPages.OpenShopAtGems);
        var header = Row(RemainTimeText.Hug(), Spacer(), CashRootObj).Gap(Space.Medium);
        this.With(Page2Root, NoExpObj.Hidden());
        // Each widget is moved to the very front in turn, so the list is walked backwards: the
        // header first, then the tabs above it.
        foreach (var top in new Widget[] { ToggleRoot, header }.Reverse())
        {
            this.With(top);
            top.MoveToFirst();
        }
    }

    public IconText RemainTimeText { get; } = Theme.Timer();

    public Widget CashRootObj { get; }

    public GameButton CashBtn { get; } = Theme.Tappable();

    public Label CashCount { get; } = Theme.Value();

    public GridBox Page1Row1Root { get; }

    public GridBox Page1Row2Root { get; }

    public GridBox Page2Root { get; }

    /// <summary>Says that the company experience of an item cannot be taken now.</summary>
    public Label NoExpObj { get; } = Theme.Note("str_blackfriday_no_exp").Colored(Theme.Bad);

    public Widget ToggleRoot { get; }

    /// <summary>Tab i shows page i + 1.</summary>
    public IReadOnlyList<Tab> PageToggles { get; }

    /// <summary>The pages that have shown an open item while this view exists.</summary>
    public List<int> onToggles { get; } = [];

    private IEnumerable<ItemShopSale> Page1Cells => Root.FindAll<ItemShopSale>(includeInactive: true);

    private IEnumerable<ItemShopSale> Page2Cells => Page2Root.Children.OfType<ItemShopSale>();

    /// <summary>
    /// The argument is a sale group, matched against sale_group, whatever its name says. HideCb and
    /// the cell list are emptied here, so SetClickCbs and SetHideCbs must be called afterwards to
    /// reach the new cells.
    /// </summary>
    public override void SetSaleList(int packageIdx)
    {
        HideCb = null;
        PackageGroup = packageIdx;
        PackageIdx = -1;
        ItemPackageGroups.Clear();
        BuySuccessCbs = [];
        var items = Tables.Get<ShopSaleItem>().DataList.Where(item => item.sale_group == PackageGroup).ToList();
        var page1 = items.Where(item => item.page == 1).OrderBy(item => item.idx).ToList();
        if (page1.Count == 0)
        {
            PackageItem.Active = false;
            return;
        }
        var open = Game.ShopSystem.CurOpenShopSaleItems;
        var cells = PlacePage1(page1, open);
        LayOutPage1(cells);
        FillPage2(items.Where(item => item.page == 2).OrderBy(item => item.idx).ToList(), open);
        ToggleRoot.Active = onToggles.Count > 1;
        for (var j = 0; j < PageToggles.Count; j++)
            PageToggles[j].Active = onToggles.Contains(j + 1);
    }

    private List<ItemShopSale> PlacePage1(List<ShopSaleItemData> rows, List<int> open)
    {
        var cells = Page1Cells.ToList();
        // Cells go back to Root hidden before reuse, so a cell whose row is closed now drops out
        // of the last layout.
        foreach (var cell in cells)
        {
            cell.Active = false;
            cell.SetParent(Root);
        }
        while (cells.Count < rows.Count)
            cells.Add(Root.AddChild(new ItemShopSale { Active = false }));
        var placed = new List<ItemShopSale>();
        for (var i = 0; i < rows.Count; i++)
        {
            // Cell i belongs to row i even when the item is closed: its cell stays hidden and is
            // not passed on.
            var isOpen = open.Contains(rows[i].idx);
            cells[i].Active = isOpen;
            if (!isOpen)
                continue;
            Take(cells[i], rows[i]);
            placed.Add(cells[i]);
        }
        return placed;
    }

    // Few items stand in one row, four or five take turns between two, more fill the first row to half.
    private void LayOutPage1(List<ItemShopSale> cells)
    {
        var n = cells.Count;
        for (var k = 0; k < n; k++)
        {
            // By position k in idx order: 3 cells all stand in the first row; of 5, cells 0, 2 and
            // 4 go to the first and 1 and 3 to the second; of 7, n / 2 is 3, so cells 0 to 2 go to
            // the first and 3 to 6 to the second.
            var second = n switch
            {
                < AlternateFrom => false,
                < SplitFrom => k % 2 == 1,
                _ => k >= n / 2,
            };
            cells[k].SetParent(second ? Page1Row2Root : Page1Row1Root);
            cells[k].MoveToLast();
        }
    }

    /// <summary>
    /// Products take the slots in idx order until the slots run out. Example, with a highest region
    /// of 2: the rows A for region 1, A for region 2 and B with region 0 put A's second variant in
    /// the first slot and B in the next.
    /// </summary>
    private void FillPage2(List<ShopSaleItemData> rows, List<int> open)
    {
        var slots = Page2Cells.ToList();
        slots.ForEach(slot => slot.Active = false);
        var region = Game.UserData.CurMode.MaxRegion;
        var slot = 0;
        // A regional product is shown once, by its first row; its other variants are passed over wherever they lie.
        var shownProducts = new HashSet<string>();
        for (var at = 0; at < rows.Count && slot < slots.Count; at++)
        {
            var row = rows[at];
            var chosen = row;
            if (row.region > 0)
            {
                if (!shownProducts.Add(row.product_id))
                    continue;
                var variants = rows.Where(other => other.product_id == row.product_id).ToList();
                // A product without a variant for this region uses up no slot; if several match,
                // the last by idx wins.
                if (variants.LastOrDefault(variant => variant.region == region) is not { } match)
                    continue;
                chosen = match;
            }
            // The slot is taken before the open check, so a closed item leaves its place blank and
            // later items keep their positions.
            var cell = slots[slot++];
            cell.Active = open.Contains(chosen.idx);
            if (!cell.Active)
                continue;
            Take(cell, chosen);
        }
    }

    private void Take(ItemShopSale cell, ShopSaleItemData row)
    {
        cell.Set(row.idx);
        ItemPackageGroups.Add(cell);
        BuySuccessCbs.TryAdd(row.idx, cell.UpdateTime);
        if (!onToggles.Contains(row.page))
            onToggles.Add(row.page);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SubscribeCash();
        var shop = Game.ShopSystem;
        // Set before subscribing, because OnRemainTime compares against it from its first call.
        remainDay = shop.RemainShopSaleTime.Value / SecondsPerDay;
        disposables.Add(shop.RemainShopSaleTime.Subscribe(OnRemainTime));
        // With items on one page only, that page opens, tabless.
        SetPage(
            onToggles.Count == 1 ? onToggles[0]
            : onToggles.Count == 0 ? 2
            : 1
        );
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Clear disposes the subscriptions but leaves the container usable for the next OnEnable;
        // Dispose would end it for good.
        disposables.Clear();
    }

    public void SubscribeCash() =>
        disposables.Add(
            Game.UserData.Cash.Subscribe(gems => CashCount.Text = ProjectUtility.GetThousandCommaText(gems))
        );

    private void OnRemainTime(int seconds)
    {
        RemainTimeText.Text = ProjectUtility.GetTimeStringFormattingShort(seconds);
        if (seconds < 1)
        {
            // Unsubscribing first keeps the closing toast from showing again on a later tick.
            disposables.Clear();
            Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_blackfriday_close_toast"));
            HideCb?.Invoke();
            return;
        }
        // Example: enabled with 200000 seconds left, remainDay is 2. At 172801 the quotient is
        // still 2; at 172800 it is 172799 / 86400 = 1, and the view asks to close. On the last day
        // remainDay is 0, so only the sale's end does that.
        if (remainDay > 0 && (seconds - 1) / SecondsPerDay < remainDay)
        {
            Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_blackfriday_daily_toast"));
            HideCb?.Invoke();
        }
    }

    public void SetPage(int page)
    {
        if (page < 1)
        {
            HideCb?.Invoke();
            return;
        }
        Game.UserData.SetRecordValue(Config.RecordKeys.ShopSaleDailyView, TimeSystem.GetCurTime().Ticks);
        Root.Active = page == 1;
        Page2Root.Active = page == 2;
        // A tab change calls SetPage through OnChange, so the tab is set only when it differs,
        // which keeps the two from calling each other in circles.
        if (page is 1 or 2 && tabs.Selected != page - 1)
            tabs.Selected = page - 1;
        CashRootObj.Active = page == 2;
        var walked = page switch
        {
            1 => Page1Cells.ToList(),
            2 => Page2Cells.ToList(),
            _ => [],
        };
        if (walked.Count == 0 && page is not (1 or 2))
        {
            NoExpObj.Active = false;
            return;
        }
        walked.ForEach(cell => cell.UpdateTime());
        if (page == 1)
        {
            Game.ShopSystem.ShopSalePage1Noti = false;
            Game.GameNotification.UpdateNotification(Category.ShopSalePage1View);
        }
        else
        {
            Game.UserData.SetRecordValue(Config.RecordKeys.ShopSalePage2View, TimeSystem.GetCurTime().Ticks);
            Game.GameNotification.UpdateNotification(Category.ShopSalePage2View);
        }
        NoExpObj.Active =
            walked.Any(cell => cell.CheckCompanyExp())
            && !Game.CompanySystem.CheckCompanyExpRewardEnable(HighestRegion);
    }
}
