using Purrloft.Companies;

namespace Purrloft.Office.Screens;

/// <summary>The office pop-up's second tab: the furniture that the tenant expects, and how its cats feel.</summary>
public sealed class MoodPage : Widget
{
    private const float RequirementWidth = 192;
    private const int ItemTypesPerRoom = 100;

    private readonly Widget NoCompanyObj = Theme.Well(
        new CatWidget("Char_Secretary", CatMove.Idle).Height(IconSize.Feature),
        Theme.Body("str_office_mood_vacant")
    );
    private readonly Widget lists;

    public MoodPage()
    {
        lists = Column(
                Theme.Section("str_office_mood_needs"),
                RequireItem_Scroll,
                Theme.Section("str_office_mood_staff"),
                EmployeeMood_Scroll
            )
            .Top();
        this.With(lists, NoCompanyObj);
    }

    public ScrollView RequireItem_Scroll { get; } = Theme.ScrollRow();

    /// <summary>Hears the item type and the level of a piece of furniture that the player tapped among the needs.</summary>
    public Action<int, int>? ItemWanted { get; set; }

    /// <summary>The cards of the furniture that the tenant expects, in the order shown.</summary>
    public IEnumerable<RequirementButton> Requirements =>
        RequireItem_Scroll.Content.Children.OfType<RequirementButton>().Where(cell => cell.Active);
    public ScrollView EmployeeMood_Scroll { get; } = Theme.ScrollRow();

    public void Show(int officeIdx)
    {
        var stage = Game.UserData.CurMode.StageData;
        var tenant = stage.TenantOf(officeIdx);
        (lists.Active, NoCompanyObj.Active) = (tenant is not null, tenant is null);
        if (tenant is null)
            return;

        var required = Tables
            .Get<RequireItem>()
            .DataList.Where(row =>
                row.grade == tenant.Grade && row.item_idx / ItemTypesPerRoom == (int)Config.OfficeType.Office
            );
        Fill<RequirementButton, RequireItemData>(
            RequireItem_Scroll,
            [.. required],
            (cell, row) =>
            {
                cell.Item.Width(RequirementWidth).Set(officeIdx, row.item_idx);
                (cell.Page, cell.Row) = (this, row);
            }
        );
        Fill<ItemEmployeeMood, EmployeeData>(
            EmployeeMood_Scroll,
            [.. stage.Offices[officeIdx].Employees.OrderBy(employee => employee.Seat)],
            (cell, employee) => cell.Set(employee)
        );
    }

    /// <summary>Keeps the cells it has, so that a redraw does not disturb the scrolling.</summary>
    private static void Fill<TCell, TData>(ScrollView list, List<TData> entries, Action<TCell, TData> fill)
        where TCell : Widget, new()
    {
        var cells = list.Content.Children;
        while (cells.Count < entries.Count)
            list.Content.AddChild(new TCell());
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Active = i < entries.Count;
            if (i < entries.Count)
                fill((TCell)cells[i], entries[i]);
        }
    }

    /// <summary>
    /// A piece of furniture that the tenant expects, which takes the player to it on the first tab when tapped, as a
    /// card that tells how many are still to go leads a player to expect.
    /// </summary>
    public sealed class RequirementButton : GameButton
    {
        public RequirementButton()
        {
            this.With(Item).Hug();
            Clicked = () =>
            {
                if (Row is { } row)
                    Page?.ItemWanted?.Invoke(row.item_idx, row.require_lv);
            };
        }

        public ItemRequireItem Item { get; } = new();

        internal MoodPage? Page { get; set; }
        internal RequireItemData? Row { get; set; }
    }
}
