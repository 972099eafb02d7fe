using System.Collections.Concurrent;

namespace Purrloft.Options;

/// <summary>
/// The help pages, by address. A page is a title and its questions; an address with "#n" is the n-th answer alone.
/// They never change, so games that run side by side share them.
/// </summary>
public static class HelpPages
{
    private const string Folder = "help";

    private static readonly ConcurrentDictionary<string, HelpPage> Read = new();

    /// <summary>Each language has a page of its own; one added later reads the English one until it has its own.</summary>
    public static string AddressFor(Config.Language language) =>
        language switch
        {
            Config.Language.ko => "help/ko",
            Config.Language.ja => "help/ja",
            Config.Language.es => "help/es",
            _ => "help/en",
        };

    /// <summary>The page of an address, or none for one that names no page.</summary>
    public static HelpPage? Find(string address)
    {
        var name = address.Split('#')[0];
        if (!name.StartsWith(Folder + "/", StringComparison.Ordinal) || name.Length <= Folder.Length + 1)
            return null;
        var file = name[(Folder.Length + 1)..];
        if (file.Any(letter => !char.IsAsciiLetterLower(letter)))
            return null;
        var path = ContentFolder.PathOf(Folder, $"{file}.md");
        return File.Exists(path) ? Read.GetOrAdd(path, Parse) : null;
    }

    private static HelpPage Parse(string path)
    {
        var title = "";
        var entries = new List<(string Question, string Answer)>();
        foreach (var line in File.ReadLines(path).Where(line => line.Length > 0))
        {
            if (line.StartsWith("## ", StringComparison.Ordinal))
                entries.Add((line[3..], ""));
            else if (line.StartsWith("# ", StringComparison.Ordinal))
                title = line[2..];
            else if (entries.Count > 0)
                entries[^1] = entries[^1] with { Answer = (entries[^1].Answer + " " + line).Trim() };
        }
        return new HelpPage(title, [.. entries]);
    }
}

/// <summary>One help page: its title and its questions with their answers.</summary>
public sealed record HelpPage(string Title, ImmutableArray<(string Question, string Answer)> Entries);
