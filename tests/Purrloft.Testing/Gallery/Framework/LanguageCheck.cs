using System.Reflection;
using System.Text.RegularExpressions;

namespace Purrloft.Testing.Gallery;

/// <summary>
/// Finds English shown in another language, a word of it in a language written in another script or a whole English
/// text in Spanish: a text that a screen wrote itself rather than taking it from <c>content/text</c>.
/// </summary>
public static partial class LanguageCheck
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>
    /// Latin letters that these languages write as they stand: grades, the game's own name and its coupon, and the
    /// words that their own texts keep.
    /// </summary>
    private static readonly HashSet<string> Shared = new(StringComparer.Ordinal)
    {
        "SSS",
        "Purrloft",
        "PURRLOFT",
        "NEW",
        "MAX",
        "RANK",
        "BGM",
        "CEO",
    };

    /// <summary>Any English word: for the developers' own tools, which speak their language, and the kit's samples.</summary>
    public const string AnyWord = "shows the English";

    /// <summary>The fault's text for a word that a picture shows on purpose, such as a name the player typed.</summary>
    public static string About(string word) => $"the English \"{word}\"";

    /// <summary>The languages whose own texts hold no English word.</summary>
    private static readonly Config.Language[] OtherScripts = [Config.Language.ja, Config.Language.ko];

    /// <summary>
    /// Every text in sight, whatever language the screen was opened in: a screen that stays open while the player
    /// changes the language follows it. A name shown as it was given (a label that reads no tags) stays as it is.
    /// </summary>
    /// <remarks>
    /// Numbers change their forms with the language too. Those of the HUD and the world, which are in sight when the
    /// options close, are written anew at once; a page or a pop-up is held to the forms of the language that it was
    /// opened in (<paramref name="openedIn"/>), as none of them stays open under the options.
    /// </remarks>
    public static IEnumerable<string> Faults(TestGame game, Config.Language? openedIn = null)
    {
        game.Runtime.MakeCurrent();
        var labels = game
            .Runtime.Scenes.All.SelectMany(scene => scene.Tree())
            .OfType<Label>()
            .Where(label => Shows(label) && label.ReadsTags)
            .ToList();
        foreach (var label in labels)
        {
            // A level is a rank rather than a count: "Lv.1011", and a level shown bare, stand as they are.
            if (!LevelName().IsMatch(label.Name) && UngroupedNumber(label.Text) is { } number)
                yield return $"{label.Name} writes {number} without its thousands grouped (\"{label.Text}\")";
        }
        if (game.Root.UserData.Language == Config.Language.es)
        {
            var switched = openedIn is { } opened && opened != Config.Language.es;
            var english = EnglishOnlyTexts();
            foreach (var label in labels.Where(label => !switched || InSightUnderTheOptions(label)))
            {
                if (EnglishNumber(label.Text) is { } number)
                    yield return $"{label.Name} shows the English number {number} in es (\"{label.Text}\")";
                if (english.Contains(Tag().Replace(label.Text, "").Trim()))
                    yield return $"{label.Name} shows {About(label.Text)} in es, where its text has a Spanish one";
            }
        }
        if (!OtherScripts.Contains(game.Root.UserData.Language))
            yield break;
        foreach (var label in labels)
        {
            if (EnglishWord(label.Text) is { } word)
                yield return $"{label.Name} shows {About(word)} in {game.Root.UserData.Language}";
        }
    }

    /// <summary>
    /// The English texts whose Spanish differs and that no Spanish text reads alike: a label that shows one whole in
    /// Spanish was written in code rather than from its text, as a payout that read "MAX" beside the bank's "MÁX".
    /// </summary>
    private static HashSet<string> EnglishOnlyTexts()
    {
        var rows = Tables.Get<Localize>().Rows.OfType<LocalizeData>().ToList();
        var spanish = rows.Select(row => row.es).ToHashSet(StringComparer.Ordinal);
        return rows.Where(row => row.en != row.es && Word().IsMatch(row.en) && !spanish.Contains(row.en))
            .Select(row => row.en)
            .ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>
    /// A count of a thousand or more written without the language's grouping, as "1140" for "1,140" or "1.140", also
    /// in a count out of a total ("1500/2000"), after a minus, after a times sign ("x1500") and before the short word
    /// of a unit of time ("1440min"); a date, a time of day or a span, a price, a level, a name's number and the
    /// digits of an id ("AB12345") stand as they are.
    /// </summary>
    public static string? UngroupedNumber(string text) =>
        Number()
            .Matches(DateOrTime().Replace(Tag().Replace(text, " "), " "))
            .Select(match => match.Value)
            .FirstOrDefault();

    [GeneratedRegex(
        @"(?<![\d.,#$€¥A-Za-wyz]|(Lv|Nv|No)\.?\s?)\d{4,}(?!\d|[.,]\d|(?!(min|sec|hr|[smhd])(?![A-Za-z]))[A-Za-z])"
    )]
    private static partial Regex Number();

    /// <summary>
    /// A number in the English forms where Spanish writes "1.500" and "1,5": "1,500" or "1.5"; a price stands as the
    /// store gives it.
    /// </summary>
    public static string? EnglishNumber(string text) =>
        EnglishForms()
            .Matches(DateOrTime().Replace(Tag().Replace(text, " "), " "))
            .Select(match => match.Value)
            .FirstOrDefault();

    [GeneratedRegex(@"(?<![\d.,$€¥])(\d{1,3}(,\d{3})+|\d+\.\d{1,2})(?![\d.,])")]
    private static partial Regex EnglishForms();

    /// <summary>"31/12/2026", "2026-12-31" and "104:16:18", whose parts are not counts.</summary>
    [GeneratedRegex(@"\d{1,2}/\d{1,2}/\d{4}|\d{4}-\d{2}-\d{2}|\d+(:\d{2})+")]
    private static partial Regex DateOrTime();

    /// <summary>The first word of three Latin letters or more, outside the colour tags and the shared ones.</summary>
    public static string? EnglishWord(string text) =>
        Word()
            .Matches(Tag().Replace(text, " "))
            .Select(match => match.Value)
            .FirstOrDefault(word => !Shared.Contains(word));

    /// <summary>A label of the world, or of a heads-up display or a screen placed in the world.</summary>
    private static bool InSightUnderTheOptions(Label label)
    {
        for (SceneObject? node = label; node is not null; node = node.Parent)
        {
            if (node is UIBase screen)
                return screen.GetType().GetCustomAttribute<UIPathAttribute>() is { Hud: true } or { World: true };
        }
        return true;
    }

    private static bool Shows(Label label)
    {
        if (!label.IsLive || label.Text.Length == 0)
            return false;
        for (SceneObject? node = label; node is not null; node = node.Parent)
        {
            if (node is Widget { Alpha: <= FaintestAlpha })
                return false;
        }
        return true;
    }

    [GeneratedRegex(@"(?<![A-Za-z])[A-Za-z]{3,}(?![A-Za-z])")]
    private static partial Regex Word();

    /// <summary>A label that shows a level, as "LevelText" or "PlantLevel", rather than what a level costs or needs.</summary>
    [GeneratedRegex(@"Level(Text)?$")]
    private static partial Regex LevelName();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Tag();
}
