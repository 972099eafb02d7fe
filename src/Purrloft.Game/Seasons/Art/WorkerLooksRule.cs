using System.Globalization;

namespace Purrloft.Seasons.Art;

/// <summary>
/// Every employee look belongs to an office region or to a season's theme, and a theme's look names the stem of
/// its town's workers, each of whose looks has its picture.
/// </summary>
public sealed class WorkerLooksRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var themes = check.Table<SeasonalThemeData>();
        foreach (var row in check.Table<EmployeeInfo>().DataList)
        {
            var place = $"EmployeeInfo {row.idx}";
            if (check.Table<Quorvane.RegionInfo>().GetData(row.region_idx) is not null)
                continue;
            check.That(themes.GetData(row.region_idx) is not null, $"{place}: no region or theme {row.region_idx}.");
            for (var look = 1; look <= CatLooks.SeasonalWorkers; look++)
                check.Sprite(string.Format(CultureInfo.InvariantCulture, "{0}_{1:D3}", row.prefab, look), place);
        }
    }
}
