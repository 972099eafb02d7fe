namespace Purrloft.Tutorial;

/// <summary>Every tutorial has a template that can be read, and every text in it exists.</summary>
public sealed class TutorialRule : IContentRule
{
    /// <summary>The start-up pop-ups wait for these, so they cannot wait for the start-up pop-ups.</summary>
    private static readonly ImmutableArray<int> Awaited =
    [
        TutorialSystem.Tutorial_Start1,
        TutorialSystem.Tutorial_Start2,
        TutorialSystem.Tutorial_Mission,
        TutorialSystem.Tutorial_Adsupply,
        TutorialSystem.Tutorial_NextStage2,
        TutorialSystem.Tutorial_NextStage3,
        TutorialSystem.Tutorial_Manager,
    ];

    public void Check(ContentCheck check)
    {
        foreach (var row in check.Table<Quorvane.Tutorial>().DataList)
        {
            var place = $"Tutorial {row.idx}";
            check.That(row.wait < 0 || !Awaited.Contains(row.idx), $"{place}: its wait must be -1.");
            if (
                TutorialSystem.LoadMapData.TryGetValue(row.idx, out var name)
                && File.Exists(TutorialTemplate.PathOf(name))
            )
                CheckSteps(check, TutorialTemplate.Read(name));
            else
                check.That(false, $"{place}: no template.");
        }
    }

    private static void CheckSteps(ContentCheck check, TutorialTemplate template)
    {
        foreach (var key in template.Steps.SelectMany(step => step.TextKeys).Where(key => key.Length > 0))
            check.Text(key, template.Name);
    }
}
