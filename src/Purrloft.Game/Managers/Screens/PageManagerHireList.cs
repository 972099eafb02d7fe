using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>The open offices of the stage, each with its desk and its manager: where managers are put to work.</summary>
[UIPath("UI/Page/PageManagerHireList")]
public sealed class PageManagerHireList : UIBase
{
    private readonly LineBox listRoot = Column().Gap(Space.Small);
    private readonly ScrollView ItemScroll;
    private ItemManagerHireList? focusCardT;

    public PageManagerHireList() => ItemScroll = Theme.Scroll(listRoot).Grow();

    public List<ItemManagerHireList> ItemList { get; } = [];
    public IEnumerable<ItemManagerHireList> ShownRows => ItemList.Where(row => row.Active);
    public int TargetOfficeIdx { get; set; } = -1;
    public int TargetManagerIdx { get; set; } = -1;

    protected override Widget Layout() =>
        Theme.Page("str_manager_hire_list_title", Theme.Note("str_manager_hire_list_desc"), ItemScroll);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        UpdateList();
        Game.WaitEndFrameCallback(Focus);
    }

    protected override void OnHideBefore()
    {
        base.OnHideBefore();
        // TODO(shop): the piggy-bank gems of desk upgrades fly to the HUD once the manager page, or this one, has hidden
    }

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        (TargetOfficeIdx, TargetManagerIdx) = (-1, -1);
    }

    public void UpdateList()
    {
        foreach (var row in ItemList)
            row.Active = false;
        focusCardT = null;
        var region = Game.UserData.CurMode.ActiveRegion;
        var offices = Game
            .UserData.CurMode.StageData.Offices.Where(pair =>
                ProjectUtility.GetRoomType(region, pair.Key) == OfficeType.Office && pair.Value.IsOpen.Value
            )
            .Select(pair => pair.Key)
            .ToList();
        while (ItemList.Count < offices.Count)
            ItemList.Add(listRoot.AddChild(new ItemManagerHireList { Active = false }));
        foreach (var (place, office) in offices.Index())
        {
            var row = ItemList[place];
            row.Active = true;
            row.UpdateAll(office, -1);
            row.UpgradeCb = UpgradeCallBack;
            if (office == TargetOfficeIdx)
                focusCardT = row;
            row.UpdateSelected(office == TargetOfficeIdx);
        }
    }

    public void ShowUpgradeArrow(int officeIdx) =>
        ItemList.Find(row => row.Active && row.CurOfficeIdx == officeIdx)?.ShowUpgradeArrow();

    private void UpgradeCallBack(int level)
    {
        // TODO(shop): with the piggy bank open, AddPiggyCash(Normal) adds to savedPiggyCount
        // TODO(events): the one-time event's share of the new desk level adds to savedOneTimeCount
    }

    private void Focus()
    {
        if (focusCardT is { } row)
            ItemScroll.FocusOnItem(row);
        else
            ItemScroll.Offset = 0;
    }
}
