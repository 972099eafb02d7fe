/*
 * Cuts a text file from the stages folder into sections and reads typed values out of their words.
 * ReadAll goes through the file once: a line that begins with a keyword opens a section, and the
 * other lines, unless blank or comments, become rows of the latest one. Callers then fetch values
 * by index, where 0 is the keyword itself, and a missing or malformed value throws a
 * ContentException that carries the file and the section's line.
 */
using System.Globalization;

namespace Purrloft.Office;

/// <summary>A line of a stage file that begins with a keyword, with the rows of a map that follow it.</summary>
internal sealed record MapSection(string File, int Line, ImmutableArray<string> Words, List<string> Rows)
{
    private const string Comment = "//";

    public string Keyword => Words[0];

    public static List<MapSection> ReadAll(string file, params string[] keywords)
    {
        List<MapSection> sections = [];
        foreach (var (index, text) in System.IO.File.ReadLines(ContentFolder.PathOf("stages", file)).Index())
        {
            var words = Split(text);
            if (words.IsEmpty || text.StartsWith(Comment, StringComparison.Ordinal))
                continue;
            // Rows keep their raw text, because StageReader reads them by character and
            // RoomPattern by token. The match is exact, so a row whose first word equals a keyword
            // would open a new section.
            if (keywords.Contains(words[0]))
                sections.Add(new MapSection(file, index + 1, words, []));
            else if (sections.Count > 0)
                sections[^1].Rows.Add(text);
            else
                throw new ContentException(file, index + 1, words[0], "is not a keyword.");
        }
        return sections;
    }

    public static ImmutableArray<string> Split(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    public ContentException Fault(string column, string problem) => new(File, Line, column, problem);

    public string Word(int index) => index < Words.Length ? Words[index] : throw Fault(Keyword, "needs more values.");

    public float Number(int index) =>
        float.TryParse(Word(index), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault(Word(index), "is not a number.");

    public SKColor Colour(int index) =>
        SKColor.TryParse(Word(index), out var colour) ? colour : throw Fault(Word(index), "is not a colour.");

    public T Name<T>(int index)
        where T : struct, Enum =>
        Enum.TryParse<T>(Word(index), out var value) ? value : throw Fault(Word(index), $"is no {typeof(T).Name}.");
}
