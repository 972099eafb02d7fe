/*
 * Turns the text file of a tutorial into step objects. The constructor cuts each line into words
 * and hands them to ReadLine, which sets the skip action, starts a step or adds to the
 * conversation above it. MakeStep finds the class of a step by name and fills its properties
 * through Parse, so class and property names are part of the file format. Order matters, as an
 * indented line belongs to the last step made.
 */
using System.Globalization;
using Purrloft.Tutorial.Steps;

namespace Purrloft.Tutorial;

/// <summary>The steps of one tutorial, made afresh from its file. The README beside the files has the format.</summary>
public sealed class TutorialTemplate
{
    private const string SkipWord = "OnSkip";

    private readonly List<TutorialEntity> steps = [];

    /// <exception cref="ContentException">A line makes no sense, or there is no step.</exception>
    public TutorialTemplate(string name, IEnumerable<string> lines)
    {
        Name = name;
        foreach (var (index, line) in lines.Index())
        {
            // What follows a # is dropped before the split, so no value can contain one, nor a
            // space.
            var words = line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                // A blank or comment-only line leaves no words and is skipped. That also makes
                // line[0] here and words[0] in the catch sure to exist.
                if (words.Length > 0)
                    ReadLine(words, isIndented: line[0] == ' ', index + 1);
            }
            catch (Exception problem) when (problem is FormatException or ArgumentException)
            {
                throw new ContentException(PathOf(name), index + 1, words[0], problem.Message);
            }
        }
        if (steps.Count == 0)
            throw new ContentException(PathOf(name), 1, "", "A tutorial needs a step.");
    }

    public string Name { get; }

    /// <summary>
    /// Keeps the enum's zero value when the file has no such line; with several, the last wins.
    /// </summary>
    public SkipAction OnSkip { get; private set; }

    public IReadOnlyList<TutorialEntity> Steps => steps;

    public static string PathOf(string name) => ContentFolder.PathOf("tutorials", $"{name}.txt");

    public static TutorialTemplate Read(string name) => new(name, File.ReadLines(PathOf(name)));

    private void ReadLine(string[] words, bool isIndented, int number)
    {
        if (!isIndented && words is [SkipWord, var action])
            OnSkip = Enum.Parse<SkipAction>(action);
        else if (!isIndented)
            steps.Add(MakeStep(words[0], words[1..], $"{Name}:{number} {words[0]}"));
        else if (steps is [.., TutorialEntityConversation talk] && words is [var speaker, var key, .. var flags])
            talk.Conversations.Add(
                new(Enum.Parse<Config.AudienceType>(speaker), key, isShowImg: flags is not ["unseen"])
            );
        else
            throw new FormatException("Only the lines of a conversation are indented: a speaker and a text key.");
    }

    private static TutorialEntity MakeStep(string kind, string[] settings, string stepName)
    {
        // Conversation is tried as TutorialEntityConversation first, then as plain Conversation in
        // the same namespace. Case counts.
        var basis = typeof(TutorialEntity);
        var type = basis.Assembly.GetType(basis.FullName + kind) ?? basis.Assembly.GetType($"{basis.Namespace}.{kind}");
        if (type is not { IsAbstract: false } || Activator.CreateInstance(type) is not TutorialEntity step)
            throw new FormatException("There is no such kind of step.");
        step.Name = stepName;

        foreach (var setting in settings)
        {
            // A bare word means True, so a switch needs no value. A second = gives three parts,
            // and the whole word is then refused as an unknown setting.
            var (name, value) = setting.Split('=') is [var left, var right]
                ? (left, right)
                : (setting, bool.TrueString);
            var property = type.GetProperty(name) ?? throw new FormatException($"The step has no setting '{name}'.");
            property.SetValue(step, Parse(value, property.PropertyType));
        }
        return step;
    }

    /// <summary>
    /// Enums are tested before IConvertible because they implement it too, yet ChangeType cannot
    /// make one from text. A nullable type is parsed as the type inside it.
    /// </summary>
    private static object Parse(string text, Type type) =>
        Nullable.GetUnderlyingType(type) is { } named ? Parse(text, named)
        : type.IsEnum ? Enum.Parse(type, text)
        : type == typeof(Vector2) && text.Split(',') is [var x, var y] ? new Vector2(Number(x), Number(y))
        : type == typeof(Seasons.World.CamOffset) && text.Split(',') is [var dx, var dy, var zoom]
            ? new Seasons.World.CamOffset(Number(dx), Number(dy), Number(zoom))
        : type.IsAssignableTo(typeof(IConvertible)) ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
        : throw new FormatException($"'{text}' is not a {type.Name}.");

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
