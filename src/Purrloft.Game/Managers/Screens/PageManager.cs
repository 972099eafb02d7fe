using Purrloft.Badges;
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>Every manager, the player's own first, with a filter by what they raise; and the super staff.</summary>
[UIPath("UI/Page/PageManager")]
public sealed class PageManager : UIBase
{
    public enum E_MANAGER_TAP
    {
        ceo = 0,
        super_staff = 1,
        max = 2,
    }

    /// <summary>Super staff cards are this much wider than a manager's.</summary>
    private const float SuperStaffWidth = 1.4f;

    private readonly List<ItemManagerCard> cells = [];

    // Three managers across a phone, and as many as the room allows across a wide window's sheet.
    private readonly GridBox grid = new GridBox(1) { ColumnWidth = ItemManagerCard.CardWidth }.Gap(Space.Medium);
    private readonly List<ItemSuperStaffCard> superStaffCells = [];
    private readonly GridBox superStaffGrid = new GridBox(1)
    {
        ColumnWidth = ItemManagerCard.CardWidth * SuperStaffWidth,
    }.Gap(Space.Medium);
    private readonly ScrollView ItemScroll;
    private readonly ScrollView scroll_special_manager;

    public PageManager()
    {
        ItemScroll = Theme.Scroll(grid).Grow();
        scroll_special_manager = Theme.Scroll(superStaffGrid).Grow();
        TapBar = Theme
            .Tabs("str_manager_tab_ceo", "str_manager_tab_super_staff")
            .OnChange(tab => ChangeTab((E_MANAGER_TAP)tab, true));
        TapBar[(int)E_MANAGER_TAP.super_staff]
            .Badged(NotificationCategory.OpenSuperStaff, NotificationCategory.SuperStaffUpgrade);
    }

    public TabBar TapBar { get; }
    public GameButton InfoBtn { get; } = Theme.InfoButton();
    public LipButton SortingBtn { get; } = Theme.Button(null, Tone.Cream, "Icon_Menu").Compact();
    public GameButton btn_super_staff_info { get; } = Theme.InfoButton();
    public LipButton ManagerShopBtn { get; } = Theme.Button("str_manager_shop_btn", Tone.Gold, "Icon_Shop").Compact();

    public ManagerCategory CurCategory { get; private set; } = ManagerCategory.None;
    public int TargetOfficeIdx { get; set; } = -1;
    public int TargetManagerIdx { get; set; } = -1;

    public IReadOnlyList<ItemManagerCard> Cells => cells;
    public IEnumerable<ItemManagerCard> ShownCells => cells.Where(cell => cell.Active);

    protected override Widget Layout()
    {
        var managers = Column(
                Row(
                        SortingBtn.OnClick(OnClickSortingBtn),
                        InfoBtn.OnClick(OnClickInfoBtn),
                        Spacer(),
                        ManagerShopBtn.OnClick(OnClickManagerShopBtn)
                    )
                    .Gap(Space.Small),
                ItemScroll
            )
            .Gap(Space.Small)
            .Grow();
        var superStaff = Column(
                Row(
                    Theme.Note("str_super_staff_list_desc").Left().Grow(),
                    btn_super_staff_info.OnClick(OnClickSuperStaffInfo)
                ),
                scroll_special_manager
            )
            .Gap(Space.Small)
            .Grow();
        return Theme.Page("str_manager_title", TapBar, TapBar.Pages(managers, superStaff));
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        SetCategory(ManagerCategory.None, true);
        TapBar.Active = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.seasonal_open);
        TapBar.Selected = (int)E_MANAGER_TAP.ceo;
        ChangeTab(E_MANAGER_TAP.ceo, true);
    }

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        (TargetOfficeIdx, TargetManagerIdx) = (-1, -1);
    }

    /// <summary>The unlocked managers, the target first, then owned, premium and higher levels; the locked ones last.</summary>
    public static List<int> ListOrder(int targetManagerIdx)
    {
        var maxStage = Game.UserData.CurMode.MaxRegionData.StageData.StageIdx;
        var rows = Tables.Get<ManagerInfo>().DataList;
        var unlocked = rows.Where(row => row.unlock_stage <= maxStage || ManagerCardSystem.CardOf(row.idx) is not null)
            .ToList();
        var sorted = unlocked
            .OrderByDescending(row => row.idx == targetManagerIdx)
            .ThenByDescending(row => ManagerCardSystem.CardOf(row.idx) is not null)
            .ThenByDescending(row => ManagerCardSystem.GetManagerGrade(row.idx))
            .ThenByDescending(row => ManagerCardSystem.CardOf(row.idx)?.ManagerLevel.Value ?? int.MinValue);
        var locked = rows.Except(unlocked).OrderBy(row => row.unlock_stage);
        return [.. sorted.Concat(locked).Select(row => row.idx)];
    }

    public void UpdateList()
    {
        var order = ListOrder(TargetManagerIdx);
        while (cells.Count < order.Count)
            cells.Add(grid.AddChild(new ItemManagerCard()));
        foreach (var (place, idx) in order.Index())
            cells[place].Set(idx, -1, false);
        TutorialRegister.Move(cells[0].ManagerBtn, TutorialIdent.TutoManager_FirstManagerCard);
        ApplyFilter();
        // The marks of new cards are forgotten once the frame ends, not at once: an opener that sets the page's
        // targets fills the list again just after its own showing did, and that fill must still mark them.
        if (forgetNewPending)
            return;
        forgetNewPending = true;
        Game.WaitEndFrameCallback(() =>
        {
            forgetNewPending = false;
            Game.ManagerCardSystem.NewManagers.Clear();
            Game.GameNotification.UpdateNotification(NotificationCategory.NewManager);
        });
    }

    private bool forgetNewPending;

    public void SortingList()
    {
        ItemScroll.Offset = 0;
        ApplyFilter();
    }

    /// <summary>Shows the cells of the current category, owned or not.</summary>
    private void ApplyFilter()
    {
        var shown = CurCategory == ManagerCategory.None ? null : Game.ManagerCardSystem.ManagerByCategory[CurCategory];
        KeepRoomOfEveryCell();
        foreach (var cell in cells)
            cell.Active = shown is null || shown.Contains(cell.CurManagerIdx);
    }

    /// <summary>
    /// A wide window's sheet is as large as its content: a filter that hid cells would shrink it and carry the filter's
    /// own button away from the pointer, so that the next tap to cycle it fell outside and closed the page. The grid
    /// keeps the room of every cell there. A phone's page fills the window whatever it holds, and its list only scrolls.
    /// </summary>
    private void KeepRoomOfEveryCell()
    {
        (grid.MinWidth, grid.MinHeight) = (0, 0);
        if (!PageFrame.IsWideWindow)
            return;
        foreach (var cell in cells)
            cell.Active = true;
        var width = grid.MeasureWidth().Natural;
        (grid.MinWidth, grid.MinHeight) = (width, grid.MeasureHeight(width).Natural);
    }

    public void SetCategory(ManagerCategory category, bool rebuild)
    {
        if (category == CurCategory && !rebuild)
            return;
        CurCategory = category;
        SortingBtn.Caption.Key = category switch
        {
            ManagerCategory.Reward => "str_manager_list_tap_1",
            ManagerCategory.Exp => "str_manager_list_tap_2",
            _ => "str_manager_list_tap_3",
        };
        if (rebuild)
            UpdateList();
        SortingList();
    }

    public void OnClickSortingBtn() =>
        SetCategory(
            CurCategory switch
            {
                ManagerCategory.None => ManagerCategory.Reward,
                ManagerCategory.Reward => ManagerCategory.Exp,
                _ => ManagerCategory.None,
            },
            false
        );

    public void ChangeTab(E_MANAGER_TAP tab, bool on)
    {
        if (tab == E_MANAGER_TAP.super_staff && on)
            Game.GameNotification.ChangeOnceNotification(NotificationCategory.OpenSuperStaff, false, -1);
        if (tab == E_MANAGER_TAP.super_staff)
            Update_SpecialManagerList();
    }

    public void Update_SpecialManagerList()
    {
        var rows = Tables.Get<SuperStaffInfo>().DataList.ToList();
        while (superStaffCells.Count < rows.Count)
            superStaffCells.Add(superStaffGrid.AddChild(new ItemSuperStaffCard()));
        foreach (var (place, row) in rows.Index())
            superStaffCells[place].Set(row.idx);
    }

    public void OnClickInfoBtn() => Game.UISystem.OpenUI<PageManagerInfo>();

    public void OnClickSuperStaffInfo() => Game.UISystem.OpenUI<PageSpecialManagerInfo>();

    public void OnClickManagerShopBtn() =>
        Shop.ShopPages.OpenShop(place: null, Shop.Screens.PageShop.ShopContentsType.Manager, UpdateList);
}
