using System.Text.RegularExpressions;

namespace Quorvane;

/// <summary>
/// A text that speaks of gems calls them what the gem counter is called in its language, so that a player never
/// wonders whether a price in one word and a balance in another are the same thing.
/// </summary>
public sealed partial class CurrencyNameRule : IContentRule
{
    private const string GemName = "str_currency_gem";

    /// <summary>Texts free to say it their own way: a card's proper name, and a title that only says "exchange".</summary>
    private static readonly HashSet<string> OwnWords = ["str_tarot_card_10", "str_gem_change_title"];

    public void Check(ContentCheck check)
    {
        var texts = check.Table<Localize>();
        if (texts.GetData(GemName) is not { } gem)
            return;
        foreach (var row in texts.DataList.Where(row => Gems().IsMatch(row.en) && !OwnWords.Contains(row.idx)))
        foreach (var language in Enum.GetValues<Config.Language>().Where(language => language != Config.Language.en))
            check.That(
                row.In(language).Contains(Stem(gem.In(language)), StringComparison.OrdinalIgnoreCase),
                $"Text {row.idx}, {language}: names gems otherwise than '{GemName}' does."
            );
    }

    /// <summary>The currency's name without a plural ending, so that "Gemas" also finds "gema".</summary>
    private static string Stem(string name) => name.Length > 2 && name.EndsWith('s') ? name[..^1] : name;

    [GeneratedRegex(@"\bgems?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Gems();
}
