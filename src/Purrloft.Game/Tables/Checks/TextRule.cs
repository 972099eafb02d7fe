using System.Text.RegularExpressions;

namespace Quorvane;

/// <summary>Every text exists in every language, with the placeholders of its English form and no stray brace.</summary>
public sealed partial class TextRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var row in check.Table<Localize>().DataList)
        foreach (var language in Enum.GetValues<Config.Language>())
        {
            var text = row.In(language);
            var place = $"Text {row.idx}, {language}";
            check.That(text.Length > 0, $"{place}: empty.");
            check.That(
                ArgumentsOf(text).SetEquals(ArgumentsOf(row.en)),
                $"{place}: other placeholders than in English."
            );
            check.That(!Placeholder().Replace(text, "").ContainsAny('{', '}'), $"{place}: a stray brace.");
        }
    }

    private static HashSet<string> ArgumentsOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\{(\d+|player_name)(:[^{}]*)?\}")]
    private static partial Regex Placeholder();
}
