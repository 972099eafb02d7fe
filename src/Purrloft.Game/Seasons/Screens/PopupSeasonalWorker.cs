/*
 * Lists workshops and restaurants with their workers, under the town's totals of working and idle
 * ones. Each showing runs SetInfo, which matches rows to buildings by position, fills those of
 * open buildings and ends with RedrawWorkerCount. The totals can also be redrawn alone, without
 * touching the rows. Rows are kept and reused between showings.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>Every open workshop and the restaurant with its workers, and who is working and who is idle.</summary>
[UIPath("UI/Seasonal/PopupSeasonalWorker")]
public sealed class PopupSeasonalWorker : UIBase
{
    public ScrollView scroll_workshops { get; } = Theme.Scroll();

    public List<ItemWorkShop> list_workshopItems { get; } = [new()];

    public Label text_working_count { get; } = Theme.Value();

    public Label text_idle_count { get; } = Theme.Value();

    protected override Widget Layout()
    {
        // Puts in the rows that exist so far; SetInfo adds later ones to the same content.
        scroll_workshops.Content.Refill(list_workshopItems);
        return Theme.Popup(
            "str_seasonal_worker_title",
            Theme.Card(
                Row(
                        Theme.Icon("Icon_HardHat", IconSize.Small),
                        Theme.Small("str_seasonal_worker_working").Left().Grow(),
                        text_working_count,
                        Theme.Icon("Icon_Cat", IconSize.Small),
                        Theme.Small("str_seasonal_worker_idle").Left().Grow(),
                        text_idle_count
                    )
                    .Gap(Space.Small)
            ),
            scroll_workshops.Grow()
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        SetInfo();
    }

    public void SetInfo()
    {
        var buildings = SeasonalHelper
            .SeasonalBuildingData.Values.Where(b =>
                b.BuildingType is E_BuildingType.Workshop or E_BuildingType.Restaurant
            )
            .ToList();
        // Rows are added but not removed: five buildings and one row make four more, and a surplus
        // row is hidden below.
        while (list_workshopItems.Count < buildings.Count)
        {
            var row = new ItemWorkShop();
            list_workshopItems.Add(row);
            scroll_workshops.Content.With(row);
        }
        for (var i = 0; i < list_workshopItems.Count; i++)
        {
            var row = list_workshopItems[i];
            // The index is checked first, so a surplus row never reads past the buildings. A
            // closed building keeps its place in the list and its row is merely hidden.
            row.Active = i < buildings.Count && buildings[i].IsOpen.Value;
            if (row.Active)
                row.SetInfo(this, buildings[i].BuildingIdx);
        }
        RedrawWorkerCount();
    }

    public void RedrawWorkerCount()
    {
        text_working_count.Text = ProjectUtility.GetThousandCommaText(SeasonalHelper.GetTotalWorkingWorkers());
        // Without stage data the idle count reads 0.
        text_idle_count.Text = ProjectUtility.GetThousandCommaText(
            SeasonalHelper.SeasonalStageData?.FreeWorkerCount.Value ?? 0
        );
    }
}
