using System.Text.RegularExpressions;

namespace Quorvane;

/// <summary>
/// Every text exists in every language, with the placeholders of its English form and no stray brace; a Korean
/// particle after a placeholder is written in both its forms, in an order that the game settles, for the word that
/// fills it picks one.
/// </summary>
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
            check.That(
                language != Config.Language.ko || !OneFormParticle().IsMatch(text),
                $"{place}: a particle after a placeholder in one form, where the word decides; write both, as \"{{0}}을(를)\"."
            );
            check.That(
                language != Config.Language.ko || !UnsettledParticle().IsMatch(text),
                $"{place}: a particle after a placeholder in both forms, but in an order that the game cannot settle; write \"{{0}}이(가)\", \"{{0}}을(를)\" or \"{{0}}(으)로\"."
            );
        }
    }

    private static HashSet<string> ArgumentsOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\{(\d+|player_name)(:[^{}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>"{0}를 ", "{0}가!", "{0}이에요.": a particle whose form follows the last syllable of the word, in one form alone.</summary>
    [GeneratedRegex(@"\}(이에요|예요|을|를|이|가|은|는|과|와|으로|로)(?![\p{L}(])")]
    private static partial Regex OneFormParticle();

    /// <summary>"{0}(이)가": both forms with the optional one first, which only "(으)로" may be.</summary>
    [GeneratedRegex(@"\}\((?!으\)로)\p{L}+\)")]
    private static partial Regex UnsettledParticle();
}
