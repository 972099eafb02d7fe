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
        Fill<ItemRequireItem, RequireItemData>(
            RequireItem_Scroll,
            [.. required],
            (cell, row) => cell.Width(RequirementWidth).Set(officeIdx, row.item_idx)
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
}
