/*
 * Lists the battery and stopwatch rows of the item table for one building and applies the one the
 * player picks. Set stores the building, then Fill builds or reuses the cells and gives each the
 * UseItem callback. UseItem applies the item at once, asks first if a battery is already running,
 * or refuses a stopwatch where nothing is being made. FactoryIdx is read by both Fill and UseItem,
 * so Set must come before either.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Factory.Screens;

/// <summary>The items of one workplace: batteries that speed it up, and stopwatches that deliver its output at once.</summary>
[UIPath("UI/Popup/PopupFactoryItemUse")]
public sealed class PopupFactoryItemUse : UIBase
{
    private const float ListHeight = 1000;

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    public LineBox BatteryRoot { get; } = Column();

    public LineBox TimeWarpRoot { get; } = Column();

    public List<ItemFactoryUseItem> Batteries { get; } = [];

    public List<ItemFactoryUseItem> Stopwatches { get; } = [];

    public int FactoryIdx { get; private set; }

    public void Set(int factory)
    {
        FactoryIdx = factory;
        Fill(FactoryUseItem.battery, BatteryRoot, Batteries);
        Fill(FactoryUseItem.stopwatch, TimeWarpRoot, Stopwatches);
    }

    protected override Widget Layout()
    {
        InfoBtn.OnClick(OnClickInfo);
        return Theme.Popup(
            "str_factory_item_title",
            Row(Theme.Note("str_factory_item_desc").Left().Grow(), InfoBtn),
            Theme
                .Scroll(
                    Column(
                            Theme.Section("str_factory_item_battery"),
                            BatteryRoot.Gap(Space.Small),
                            Theme.Section("str_factory_item_stopwatch"),
                            TimeWarpRoot.Gap(Space.Small)
                        )
                        .Gap(Space.Small)
                )
                .Height(ListHeight)
        );
    }

    public void OnClickInfo() => Game.UISystem.OpenUI<PageFactoryItemUseInfo>();

    public void UseItem(int itemidx)
    {
        var info = Tables.Get<FactoryItemInfo>().Require(itemidx);
        var building = FactorySystem.Building(FactoryIdx);
        if (info.type != (int)FactoryUseItem.stopwatch)
        {
            // A battery can be running with an index below 0; it is recorded as the ordinary
            // battery before the player is asked about replacing it.
            if (building.EndBatteryTime != default && building.UseBatteryIdx < 0)
                building.UseBatteryIdx = (int)ItemIdx.Factory_Battery;
            if (building.EndBatteryTime != default)
            {
                // The item is used and the pop-up closed only in the confirm callback, so
                // declining leaves the running battery as it was.
                Game.UISystem.OpenUI<PopupMessage>(message =>
                    message.Say(
                        "str_factory_item_notice_title",
                        "str_factory_item_notice_desc",
                        () =>
                        {
                            Game.FactorySystem.UseItem(FactoryIdx, itemidx);
                            Hide();
                        }
                    )
                );
                return;
            }
        }
        else if (building.MakeProduct.Value < 1)
        {
            // A product below 1 means the building makes nothing, so a stopwatch would have no
            // output to deliver.
            PopupToastmessage.Open("str_toast_factory_item_desc");
            return;
        }
        Game.FactorySystem.UseItem(FactoryIdx, itemidx);
        Hide();
    }

    private void Fill(FactoryUseItem kind, LineBox root, List<ItemFactoryUseItem> cells)
    {
        var items = Tables.Get<FactoryItemInfo>().DataList.Where(row => row.type == (int)kind).ToList();
        // Cells are added but not removed. With three cells and two rows, the third stays hidden
        // by the loop below and is ready for a later Set.
        while (cells.Count < items.Count)
        {
            var cell = new ItemFactoryUseItem();
            cells.Add(cell);
            root.With(cell);
        }
        foreach (var cell in cells)
            cell.Active = false;
        foreach (var (i, item) in items.Index())
        {
            cells[i].Set(item.idx, FactoryIdx);
            // Assigned rather than added, so filling the list again does not make one click use
            // the item twice.
            cells[i].UseItem = UseItem;
            cells[i].Active = true;
        }
    }
}
