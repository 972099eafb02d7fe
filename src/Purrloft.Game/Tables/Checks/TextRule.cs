using System.Text.RegularExpressions;

namespace Quorvane;

/// <summary>
/// Every text exists in every language, with the placeholders of its English form and no stray brace; a Korean
/// particle after a placeholder is written in both its forms, in an order that the game settles, for the word that
/// fills it picks one. A Japanese text parts its lines only where it marks its phrases with a zero-width space, for
/// kana alone do not say where their words part: one too long to be sure of one line marks them, save a name, which
/// need not mark where it could part.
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
                Placeholder().Matches(text).All(HasTwoForms),
                $"{place}: a count's forms written otherwise than as \"{{0:one|other}}\", both given."
            );
            check.That(
                language != Config.Language.ko || !OneFormParticle().IsMatch(text),
                $"{place}: a particle after a placeholder in one form, where the word decides; write both, as \"{{0}}을(를)\"."
            );
            check.That(
                language != Config.Language.ko || !UnsettledParticle().IsMatch(text),
                $"{place}: a particle after a placeholder in both forms, but in an order that the game cannot settle; write \"{{0}}이(가)\", \"{{0}}을(를)\" or \"{{0}}(으)로\"."
            );
            if (language != Config.Language.ja)
                continue;
            check.That(
                IsName(row.idx)
                    || text.Contains(PhraseMark, StringComparison.Ordinal)
                    || LongestRun(text) <= UnmarkedLetters,
                $"{place}: more than {UnmarkedLetters} Japanese letters without a space and no phrase marked; mark where its phrases part with U+200B."
            );
        }
    }

    private const string PhraseMark = "\u200B";

    /// <summary>The most Japanese letters that a text may hold between two spaces without marking its phrases.</summary>
    private const int UnmarkedLetters = 10;

    private static bool IsName(string key) => NameKey().IsMatch(key);

    /// <summary>The most Japanese letters between two spaces or hard breaks, where a line may part in any script.</summary>
    private static int LongestRun(string text) =>
        Placeholder()
            .Replace(text, "")
            .Replace("\\n", "\n", StringComparison.Ordinal)
            .Split([' ', '\u3000', '\n'])
            .Max(run => JapaneseLetter().Count(run));

    /// <summary>A placeholder that writes a count's noun gives its form for one and its form for the rest.</summary>
    private static bool HasTwoForms(Match placeholder)
    {
        var format = placeholder.Groups[2].Value;
        if (!format.Contains(InSentence.FormsMark))
            return true;
        var forms = format[1..].Split(InSentence.FormsMark);
        return forms.Length == 2 && forms.All(form => form.Length > 0);
    }

    private static HashSet<string> ArgumentsOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\{(\d+|player_name)(:[^{}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>"str_company_name_14", "str_item_name_302_3": the names of things.</summary>
    [GeneratedRegex(@"^str_(\w+_name(_|$)|name_special_ability)")]
    private static partial Regex NameKey();

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex JapaneseLetter();

    /// <summary>"{0}를 ", "{0}가!", "{0}이에요.": a particle whose form follows the last syllable of the word, in one form alone.</summary>
    [GeneratedRegex(@"\}(이에요|예요|을|를|이|가|은|는|과|와|으로|로)(?![\p{L}(])")]
    private static partial Regex OneFormParticle();

    /// <summary>"{0}(이)가": both forms with the optional one first, which only "(으)로" may be.</summary>
    [GeneratedRegex(@"\}\((?!으\)로)\p{L}+\)")]
    private static partial Regex UnsettledParticle();
}
