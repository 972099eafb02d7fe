/*
 * Checks that the content tables about tenants fit together. Check walks the grades, regions, mood
 * remarks and required items and hands each to a helper, which reports through the ContentCheck it
 * is given. The class keeps no state, and the four passes do not depend on each other.
 */
namespace Purrloft.Companies;

/// <summary>Every grade has its levels, requirements and remarks, and every region a bank and tenants to start with.</summary>
public sealed class TenantRule : IContentRule
{
    private const int Starters = 5;

    public void Check(ContentCheck check)
    {
        foreach (var grade in check.Table<CompanyGrade>().DataList)
            CheckGrade(check, grade);
        foreach (var region in check.Table<RegionInfo>().DataList)
            CheckRegion(check, region.idx);
        foreach (var row in check.Table<MoodCritical>().DataList)
            CheckRemarks(check, row);
        foreach (var need in check.Table<RequireItem>().DataList)
            check.Row<OfficeItemInfo>((need.item_idx, need.require_lv), $"The requirements of grade {need.grade}");
    }

    private static void CheckGrade(ContentCheck check, CompanyGradeData grade)
    {
        var name = $"Grade {grade.grade}";
        // Levels start at 0 and include the top one, so a max_level of 10 calls for 11 rows.
        for (var level = 0; level <= grade.max_level; level++)
            check.Row<CompanyLevel>((grade.grade, level), name);
        foreach (var mood in check.Table<MoodInfo>().DataList)
            check.Row<MoodCritical>((mood.mood, grade.grade), name);
        // The time is in seconds: 7200 passes, 5400 does not.
        check.That(grade.contract_time % TimeSpan.SecondsPerHour == 0, $"{name}: contracts are shown in whole hours.");

        // The office pop-up lists the requirements by position.
        var needs = check
            .Table<RequireItem>()
            .DataList.Where(need => need.grade == grade.grade && need.item_idx <= Config.MANAGERDESK_IDX);
        // Place counts from 0 in table order, so the items must run upwards from DESK_IDX without
        // a gap. If DESK_IDX is followed by DESK_IDX + 2, the check fails at place 1.
        foreach (var (place, need) in needs.Index())
            check.That(
                need.item_idx == Config.DESK_IDX + place,
                $"{name}: a gap before required item {need.item_idx}."
            );
    }

    private static void CheckRegion(ContentCheck check, int region)
    {
        check.Row<MoneyLimitInfo>((region, 1), $"Region {region}");
        // Take comes before Count, so just the region's first five rows are judged: a plain tenant
        // in sixth place cannot make up for an unsuitable one, and fewer than five rows fail as
        // well.
        var starters = check
            .Table<CompanyInfo>()
            .DataList.Where(company => company.region == region)
            .Take(Starters)
            .Count(company => company is { grade: (int)Config.CompanyGrade.D, need_company: < 0 });
        check.That(starters == Starters, $"Region {region} does not begin with {Starters} plain tenants of grade D.");
    }

    private static void CheckRemarks(ContentCheck check, MoodCriticalData row)
    {
        var mood = ((EmployeeMoodSystem.Mood)row.mood).ToString().ToLowerInvariant();
        // Builds the text keys from the row's numbers, padded to two digits: 3 becomes
        // "str_satisfy_text_03". The speech bubble keys also carry the mood's name in lower case,
        // so renaming a Mood member changes the keys looked for.
        var keys = row
            .satisfy_text.Select(number => $"str_satisfy_text_{number:D2}")
            .Concat(row.dissatisfy_text.Select(number => $"str_dissatisfy_text_{number:D2}"))
            .Concat(row.critical_speachbubble.Select(number => $"str_critical_speachbubble_{mood}_{number:D2}"));
        foreach (var key in keys)
            check.Text(key, nameof(MoodCritical));
    }
}
