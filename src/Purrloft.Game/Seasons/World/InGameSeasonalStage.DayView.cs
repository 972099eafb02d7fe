/*
 * Fits the town's look to a day status: UpdateDayViewState fades the filter to the matching colour
 * and then has UpdateFarsightedObjs switch the far objects. Build fills both lists used here, so
 * it must run first.
 */
using static Purrloft.Core.DaySystem;

namespace Purrloft.Seasons.World;

// The town's look through the day: its light and the far things that show only by night or by day.
public sealed partial class InGameSeasonalStage
{
    private static readonly DayFilterInfo[] Lights =
    [
        new(DayStatus.Midnight, Palette.Rgb(0x7a82c8), 0),
        new(DayStatus.GotoWork, Palette.White, 0),
        new(DayStatus.InWorkSunset, Palette.Rgb(0xffe2d2), 0),
        new(DayStatus.InWorkNight, Palette.Rgb(0x8e96d6), 0),
        new(DayStatus.GetOffWorkTime, Palette.Rgb(0x7c84ca), 0),
    ];

    public void UpdateDayViewState(DayStatus dayStatus, float changeTime)
    {
        foreach (var info in DayFilterInfos.Where(info => info.status == dayStatus))
        {
            DayFilter.FadeTo(info.color, changeTime);
            DayFilter.SortingOrder = info.sortingOrder;
        }
        UpdateFarsightedObjs(dayStatus);
    }

    public void UpdateFarsightedObjs(DayStatus dayStatus)
    {
        // An object with On true shows during its listed statuses, one with On false shows outside
        // them.
        foreach (var far in FarsightedObjs)
            far.obj.Active = far.time.Contains(dayStatus) == far.On;
    }
}
