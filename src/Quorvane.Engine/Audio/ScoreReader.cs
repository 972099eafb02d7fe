/*
 * Turns the text of a score into timed notes in two passes. The first takes the lines in order,
 * keeping settings and chords in fields and adding step words to the latest track; the second,
 * Build, lays those steps out in time and works out their pitches. Settings that only Build uses,
 * such as the step's length, may therefore stand anywhere, whereas the bar's length also governs
 * reading and must precede the steps and rests that rely on it. Each step carries its line, so
 * that a bad note found late still names its place.
 */
using System.Globalization;

namespace Quorvane.Engine.Audio;

/// <summary>Reads the text of a score, whose notation is described in content/sounds/README.md.</summary>
public sealed class ScoreReader
{
    private const float SoftGain = 0.55f;

    private readonly string name;
    private readonly List<Track> tracks = [];
    private readonly List<Harmony> chords = [];
    private float stepSeconds = 0.1f;
    private int barSteps = 8;
    private float swing;
    private float peak = 0.3f;
    private float room = 0.1f;
    private bool loops;

    private ScoreReader(string name) => this.name = name;

    /// <exception cref="InvalidDataException">Says which line of <paramref name="name"/> is wrong, and how.</exception>
    public static Score Read(string name, string text)
    {
        var reader = new ScoreReader(name);
        foreach (var (index, line) in text.Split('\n').Index())
        {
            var words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words is [var first, ..] && !first.StartsWith('#'))
                reader.AtLine(index + 1, () => reader.ReadLine(index + 1, words));
        }
        return reader.Build();
    }

    /// <summary>
    /// The decimal point is a dot whatever the machine's culture, so a score reads the same
    /// everywhere.
    /// </summary>
    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Only a FormatException gains the name and line here, so a lazy query must be run to its end
    /// inside the action, as AddRange does.
    /// </summary>
    private void AtLine(int line, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException failure)
        {
            throw new InvalidDataException($"{name}, line {line}: {failure.Message}", failure);
        }
    }

    private void ReadLine(int line, string[] words)
    {
        switch (words)
        {
            case ["step", var seconds]:
                stepSeconds = Number(seconds);
                break;
            case ["bar", var steps]:
                barSteps = (int)Number(steps);
                break;
            case ["swing", var share]:
                swing = Number(share);
                break;
            case ["peak", var level]:
                peak = Number(level);
                break;
            case ["room", var share]:
                room = Number(share);
                break;
            case ["loop"]:
                loops = true;
                break;
            case ["chords", .. var names]:
                chords.AddRange(names.Select(Harmony.Parse));
                break;
            case ["rest", var bars]:
                // With eight steps to the bar, "rest 2" adds sixteen silent steps.
                ReadSteps(line, [.. Enumerable.Repeat(".", (int)Number(bars) * barSteps)]);
                break;
            case ["track", var instrument, .. var options]:
                tracks.Add(ReadTrack(line, instrument, options));
                break;
            // A misspelt setting, or one with the wrong number of words, lands here as steps; once
            // a track has begun, it is refused only when Build reads it as notes.
            default:
                ReadSteps(line, words);
                break;
        }
    }

    private static Track ReadTrack(int line, string instrumentName, string[] options)
    {
        if (!Instrument.ByName.TryGetValue(instrumentName, out var instrument))
            throw new FormatException($"there is no instrument '{instrumentName}'");
        return options.Aggregate(
            new Track(line, instrument),
            (track, option) =>
                option.Split('=') switch
                {
                    ["gain", var gain] => track with { Gain = Number(gain) },
                    ["pan", var pan] => track with { Pan = Number(pan) },
                    ["low", var note] => track with { Lowest = Harmony.PitchOf(note) },
                    _ => throw new FormatException($"'{option}' is not an option of a track"),
                }
        );
    }

    private void ReadSteps(int line, string[] words)
    {
        if (tracks is not [.., var track])
            throw new FormatException($"'{words[0]}' is not a setting, and no track has begun");
        foreach (var word in words)
        {
            // A bar line is checked against all the track's steps so far and is not stored: with
            // bars of eight, one after fifteen steps complains of bar 15 / 8 + 1 = 2.
            if (word != "|")
                track.Steps.Add((line, word));
            else if (track.Steps.Count % barSteps != 0)
                throw new FormatException($"bar {track.Steps.Count / barSteps + 1} does not have {barSteps} steps");
        }
    }

    private Score Build()
    {
        // Appending the chords' length also keeps Max from failing on a score without tracks.
        var length = tracks.Select(track => track.Steps.Count).Append(chords.Count * barSteps).Max();
        List<Note> notes = [];
        foreach (var track in tracks)
        {
            var count = track.Steps.Count;
            // A loop repeats its shorter tracks to fill the length: in 32 steps, a track of 16
            // plays twice and one of 12 is refused. In a one-shot a track plays once and may end
            // early.
            if (count == 0 || (loops && length % count != 0))
                throw new InvalidDataException($"{name}, line {track.Line}: {count} steps do not fill {length}");
            for (var step = 0; step < (loops ? length : count); step++)
                AtLine(track.Steps[step % count].Line, () => notes.AddRange(NotesAt(track, step)));
        }
        return notes.Count > 0
            ? new(notes, length * stepSeconds, loops, peak, room)
            : throw new InvalidDataException($"{name}: there are no notes");
    }

    private IEnumerable<Note> NotesAt(Track track, int step)
    {
        var index = step % track.Steps.Count;
        var word = track.Steps[index].Word;
        if (word is "." or "-")
            return [];

        // Holds are counted up to the end of the track's own steps, without wrapping: "C4 - - ."
        // lasts three steps.
        var held = 1 + track.Steps.Skip(index + 1).TakeWhile(next => next.Word == "-").Count();
        var gain = word.EndsWith('\'') ? track.Gain * SoftGain : track.Gain;
        // Both ends shift with the swing, so a note still meets the next: at a swing of 0.5, a
        // one-step note lasts 1.5 steps from an even step and 0.5 from an odd one.
        var seconds = (held + Lateness(step + held) - Lateness(step)) * stepSeconds;
        var note = new Note(track.Instrument, (step + Lateness(step)) * stepSeconds, seconds, 0, 0, gain, track.Pan);
        return word.TrimEnd('\'')
            .Split('+')
            .SelectMany(part => Pitches(part, step, track.Lowest))
            .Select(pitch => note with { Pitch = pitch.From, EndPitch = pitch.To });
    }

    private float Lateness(int step) => step % 2 * swing;

    private IEnumerable<(int From, int To)> Pitches(string part, int step, int lowest)
    {
        if (part is ['*'] or [>= '0' and <= '9', ..])
        {
            if (chords.Count == 0)
                throw new FormatException($"'{part}' needs a line of chords");
            // The step counts from the start of the score, not of the track, so a repeated pattern
            // follows the chords: with four chords and bars of eight, step 17 takes the third and
            // step 32 the first again.
            var chord = chords[step / barSteps % chords.Count];
            return (part == "*" ? chord.Voiced(lowest) : [chord.Tone(part, lowest)]).Select(tone => (tone, tone));
        }
        // Without a '>' both ends are the same element and the pitch stays level; "C4>G4" runs
        // from 60 to 67.
        var ends = part.Split('>', 2);
        return [(Harmony.PitchOf(ends[0]), Harmony.PitchOf(ends[^1]))];
    }

    private sealed record Track(int Line, Instrument Instrument)
    {
        public float Gain { get; init; } = 1;
        public float Pan { get; init; }
        public int Lowest { get; init; } = Harmony.PitchOf("G3");
        /// <summary>
        /// Copies made by "with" share this list, so options are applied before any step is added.
        /// </summary>
        public List<(int Line, string Word)> Steps { get; } = [];
    }
}
