/*
 * Builds a grid of grades once, in the constructor, from the CompanyGrade table: a row of
 * headings, then a row of cells for each grade. The cells are kept by grade number, so ShowReach
 * can fade or clear whole rows later by setting Grey, without building them again. FadedGrades
 * reads the same flag back from the first cell of each row, so it reports what the last ShowReach
 * left.
 */
using Purrloft.Office.Screens;

namespace Purrloft.Companies.Screens;

/// <summary>What each company grade needs and offers.</summary>
public sealed class GradeTable : Widget
{
    /// <summary>
    /// Has to match both the number of headings and the number of cells that CellsOf returns, or
    /// the rows slip out of line.
    /// </summary>
    private const int Columns = 4;

    private readonly Dictionary<int, Widget[]> rowsByGrade = [];

    public GradeTable()
    {
        string[] headings = ["str_company_grade", "str_company_desks", "str_company_top_level", "str_company_term"];
        foreach (var grade in Tables.Get<CompanyGrade>().DataList)
            rowsByGrade[grade.grade] = CellsOf(grade);
        var rows = rowsByGrade.Values.SelectMany(cells => cells);
        this.With(
            Column(
                    Theme.Card(
                        Theme.Remark(Theme.Body("str_company_grades_hint"), CatMove.Talk),
                        Theme.Divider(),
                        Grid(Columns, [.. headings.Select(Theme.Note), .. rows]).Gap(Space.Large)
                    ),
                    GuideSteps.Step("Icon_Contract", "str_office_guide_tenant")
                )
                .Gap(Space.Medium)
        );
    }

    /// <summary>The grades shown faded, lowest first.</summary>
    public IEnumerable<int> FadedGrades => rowsByGrade.Where(row => row.Value[0].Grey).Select(row => row.Key);

    /// <summary>Fades the grades that need more desks than the office has.</summary>
    public void ShowReach(int maxGrade)
    {
        // Each cell is set both ways, so a row faded for one office clears again for a larger one:
        // with maxGrade 3, grade 3 is clear and grade 4 is faded.
        foreach (var (grade, cells) in rowsByGrade)
        foreach (var cell in cells)
            cell.Grey = grade > maxGrade;
    }

    private static Widget[] CellsOf(CompanyGradeData grade) =>
        [
            new GradeChip { Grade = grade.grade },
            Figure("Icon_Desk", $"{grade.need_desk}"),
            Figure("Common_Icon_Star_Enable", $"{grade.max_level}"),
            Theme.Value().Showing(ProjectUtility.GetTimeStringFormattingShort(grade.contract_time)),
        ];

    private static IconText Figure(string icon, string text) =>
        new(Theme.Icon(icon, IconSize.Small), Theme.Value().Showing(text));
}
