/*
 * Shows what one office earns in experience per second, split into the office's own figure, plants
 * and ornaments. Set picks the office and subscribes to its tenant's rate; each new rate rewrites
 * the totals and rebuilds the mood shares. The plant and ornament rows are filled once per Set,
 * since they don't depend on the office. The subscription ends when the pop-up is disabled, so Set
 * has to be called again for the figures to follow the rate.
 */
using Purrloft.Companies;
using Purrloft.Companies.Screens;

namespace Purrloft.Office.Screens;

/// <summary>Breaks a tenant's experience per second into its sources.</summary>
[UIPath("UI/Popup/PopupOfficeExpGuideInfo")]
public sealed class PopupOfficeExpGuideInfo : UIBase
{
    private readonly Label OfficeExpPerSecondText = Theme.Value().Colored(Theme.Accent);
    private readonly Label BuffObjectExpPerSecondText = Theme.Gain();

    /// <summary>The company's own share and each mood's, which together make up the office's figure.</summary>
    public LineBox MoodUIs { get; } = Row().Gap(Space.Small);
    private readonly LineBox BuffObjectRoot = Column();
    private readonly Label NullBuffObjectObj = Theme.Note("str_exp_guide_no_ornaments");
    private readonly Label PlantExpPerSecondText = Theme.Gain();
    private readonly LineBox PlantRoot = Column();
    private readonly Label NullPlantObj = Theme.Note("str_exp_guide_no_plants");
    /// <summary>
    /// Holds the subscription to the rate. It is emptied with Clear and not Dispose, because a
    /// disposed CompositeDisposable would at once dispose whatever a later Set adds.
    /// </summary>
    private readonly CompositeDisposable disposables = [];
    private int managerIdx = -1;
    /// <summary>
    /// The tenant's grade, or 0 while the office has no tenant, in which case no grade share is
    /// shown.
    /// </summary>
    private int grade;

    public Label TotalExpPerSecondText { get; } = Theme.Heading();

    /// <summary>An ornament that the tables no longer know adds nothing, as it adds nothing to the abilities.</summary>
    private static IEnumerable<OfficeAbilityItemInfoData> BuffObjects =>
        Game
            .UserData.CurMode.BuffObjects.Select(owned => Tables.Get<OfficeAbilityItemInfo>().GetData(owned.ItemIdx))
            .OfType<OfficeAbilityItemInfoData>()
            .Where(row => row.ability_idx == (int)AbilitySystem.AbilityType.CompanyExpUp);

    /// <summary>The owned plants that raise experience, at their levels.</summary>
    private static IEnumerable<(PlantInfoData Plant, PlantLevelData Level)> Plants =>
        Game
            .UserData.PlantData.Where(owned => owned.Info?.ability_idx == (int)AbilitySystem.AbilityType.CompanyExpUp)
            .Select(owned => (owned.Info!, owned.LevelRow))
            .Where(entry => entry.LevelRow is not null)
            .Select(entry => (entry.Item1, entry.LevelRow!));

    /// <summary>
    /// The manager and the grade are stored before subscribing, because the handler reads both and
    /// may run during Subscribe itself.
    /// </summary>
    public void Set(int officeIdx)
    {
        var stage = Game.UserData.CurMode.StageData;
        var employees = stage.Offices[officeIdx].Employees;
        managerIdx = stage.Offices[officeIdx].Manager.Value;
        var tenant = stage.TenantOf(officeIdx);
        grade = tenant?.Grade ?? 0;
        // A vacant office gets a rate that emits a single 0, so the handler still runs and
        // overwrites the figures of the office shown before.
        var rate = tenant?.IncreaseExp ?? Observable.Return(0);
        // Ends the subscription of an earlier Set; otherwise the former office's rate would go on
        // writing to the same labels.
        disposables.Clear();
        disposables.Add(
            rate.Subscribe(officeExp =>
            {
                UpdateExp(officeExp);
                UpdateEmployeeMood(employees);
            })
        );
        UpdatePlant();
        UpdateBuffObject();
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_exp_company",
            Theme.Card(Tone.Sky, Row(Theme.Icon("Common_Icon_EXP"), TotalExpPerSecondText)),
            Theme.Card(
                Theme.Stat("str_exp_guide_office", OfficeExpPerSecondText),
                MoodUIs,
                Theme.Note("str_office_guide_mood")
            ),
            Theme.Card(Theme.Stat("str_exp_guide_plants", PlantExpPerSecondText), PlantRoot, NullPlantObj),
            Theme.Card(
                Theme.Stat("str_exp_guide_ornaments", BuffObjectExpPerSecondText),
                BuffObjectRoot,
                NullBuffObjectObj
            )
        );

    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
    }

    private static string PerSecond(int exp) => $"{ProjectUtility.GetThousandCommaText(exp)}/s";

    /// <summary>
    /// One mood's share: the number of cats in that mood times what each adds. Three cats at 5 read
    /// "3 × 5" and 15/s.
    /// </summary>
    private static Widget MoodUI(MoodInfoData mood, int count) =>
        Theme
            .Well(
                Theme.Icon(mood.icon),
                Theme.Small().Showing($"{count} × {mood.increase_value}").Colored(Theme.Muted),
                Theme.Value().Showing(PerSecond(count * mood.increase_value))
            )
            .Grow();

    private void UpdateExp(int officeExp)
    {
        // The manager's buff goes on the office's figure alone; plants and ornaments are added
        // beside it, unbuffed.
        officeExp = Game.ManagerCardSystem.CalculateManagerCompanyExpBuff(officeExp, managerIdx);
        var ornaments = BuffObjects.Sum(row => row.ability_value);
        var plants = Plants.Sum(entry => entry.Level.ability_value);
        var bonus = ornaments + plants;
        OfficeExpPerSecondText.Text = $"+{PerSecond(officeExp)}";
        PlantExpPerSecondText.Text = $"+{PerSecond(plants)}";
        BuffObjectExpPerSecondText.Text = $"+{PerSecond(ornaments)}";
        // Without a bonus the total is one figure, such as "120/s". With 10 from plants and 20
        // from ornaments it reads "120 +30/s", the unit standing once, after the last figure.
        TotalExpPerSecondText.Text =
            bonus < 1
                ? Theme.Colored(PerSecond(officeExp), Theme.Accent)
                : $"{Theme.Colored(ProjectUtility.GetThousandCommaText(officeExp), Theme.Accent)} {Theme.Colored($"+{PerSecond(bonus)}", Theme.Good)}";
    }

    /// <summary>
    /// The list and its note are switched as opposites, so an empty list gives way to the note.
    /// </summary>
    private void UpdateBuffObject()
    {
        BuffObjectRoot.Refill(BuffObjects.Select(row => new ItemExpRatioInfo(row)));
        BuffObjectRoot.Active = BuffObjects.Any();
        NullBuffObjectObj.Active = !BuffObjectRoot.Active;
    }

    private void UpdatePlant()
    {
        PlantRoot.Refill(Plants.Select(entry => new ItemExpRatioInfo(entry.Plant, entry.Level)));
        PlantRoot.Active = Plants.Any();
        NullPlantObj.Active = !PlantRoot.Active;
    }

    /// <summary>
    /// What the company earns of its own, whatever the moods: beside the moods' shares it makes up the office's figure.
    /// </summary>
    private static Widget GradeUI(int grade) =>
        Theme
            .Well(
                new GradeChip { Grade = grade },
                Theme.Small("str_company_grade").Colored(Theme.Muted),
                Theme.Value().Showing(PerSecond(Tables.Get<CompanyGrade>().Require(grade).exp_per_s))
            )
            .Grow();

    /// <summary>What the cats on a streak add beside their moods, while any is on one.</summary>
    private static Widget StreakUI(int exp) =>
        Theme
            .Well(
                Theme.Icon("Icon_Fire"),
                Theme.Small("str_exp_guide_streak").Colored(Theme.Muted),
                Theme.Value().Showing(PerSecond(exp))
            )
            .Grow();

    /// <summary>
    /// Rebuilds the shares in a fixed order: the grade if there is a tenant, every mood of the
    /// table, then the streak if it is above 0. Moods that no cat is in keep their place with a
    /// count of 0.
    /// </summary>
    private void UpdateEmployeeMood(List<EmployeeData> employees)
    {
        var moods = Tables
            .Get<MoodInfo>()
            .DataList.Select(mood => MoodUI(mood, employees.Count(cat => (int)cat.MoodStatus.Value == mood.mood)));
        var shares = grade > 0 ? moods.Prepend(GradeUI(grade)) : moods;
        // A streak adds to the office's figure as the moods do; without its own share the shares fall short of it.
        var streak = employees.Sum(cat => cat.CriticalExpValue.Value);
        MoodUIs.Refill(streak > 0 ? shares.Append(StreakUI(streak)) : shares);
    }
}
