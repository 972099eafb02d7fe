using Purrloft.Office.Screens;

namespace Purrloft.Companies.Screens;

/// <summary>What each company grade needs and offers.</summary>
public sealed class GradeTable : Widget
{
    private const int Columns = 4;

    public GradeTable()
    {
        string[] headings = ["str_company_grade", "str_company_desks", "str_company_top_level", "str_company_term"];
        var rows = Tables.Get<CompanyGrade>().DataList.SelectMany(CellsOf);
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
