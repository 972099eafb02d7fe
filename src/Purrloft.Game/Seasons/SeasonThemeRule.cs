using Purrloft.Seasons.Art;

namespace Purrloft.Seasons;

/// <summary>
/// Every season's theme has a look of its own, its workers, its tune and its seven effects. A theme beyond the looks
/// would borrow the first one's town, and a missing sound would go unheard until the town played it.
/// </summary>
public sealed class SeasonThemeRule : IContentRule
{
    /// <summary>What the town's buildings, market and building sites play, after "effect_seasonal_{theme}_".</summary>
    private static readonly string[] Effects =
    [
        "building_normal",
        "building_factory",
        "restaurant",
        "dormitory",
        "selling",
        "under_construction",
        "construction_completed",
    ];

    public void Check(ContentCheck check)
    {
        var themes = check.Table<SeasonalThemeData>().DataList;
        check.That(
            themes.Length <= TownTheme.Count,
            $"SeasonalThemeData: {themes.Length} themes, and TownTheme paints {TownTheme.Count} towns."
        );
        var workers = check.Table<EmployeeInfo>().DataList;
        foreach (var theme in themes)
        {
            var place = $"SeasonalThemeData {theme.resources_idx}";
            check.That(
                workers.Any(row => row.region_idx == theme.resources_idx),
                $"{place}: no EmployeeInfo row dresses its workers."
            );
            check.Sound($"bgm_seasonal_{theme.resources_idx}", place);
            foreach (var effect in Effects)
                check.Sound($"effect_seasonal_{theme.resources_idx}_{effect}", place);
        }
    }
}
