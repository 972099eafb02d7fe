namespace Quorvane.Engine.Audio;

/// <summary>A chord by its name (C, F#m, Bb7, Dm7, Fmaj7, G6, Gsus, Bdim), and the reading of note names.</summary>
internal sealed record Harmony(int Root, int[] Intervals)
{
    private const int Octave = 12;
    private const string Scale = "C.D.EF.G.A.B";

    public static Harmony Parse(string name)
    {
        var root = ReadLetter(name, out var quality);
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "6" => [0, 4, 7, 9],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus" => [0, 5, 7],
            "dim" => [0, 3, 6],
            _ => throw new FormatException($"'{name}' is not a chord"),
        };
        return new(root, intervals);
    }

    public static int PitchOf(string note)
    {
        var letter = ReadLetter(note, out var octave);
        return octave is [>= '0' and <= '9']
            ? letter + (octave[0] - '0' + 1) * Octave
            : throw new FormatException($"'{note}' is not a note");
    }

    /// <summary>Every tone, each within the octave from <paramref name="lowest"/> up, so that chords change smoothly.</summary>
    public IEnumerable<int> Voiced(int lowest) => Intervals.Select(interval => Above(lowest, Root + interval));

    /// <summary>A tone by its degree; a chord without a seventh has its octave there.</summary>
    public int Tone(string degree, int lowest) =>
        Above(lowest, Root)
        + degree switch
        {
            "1" => 0,
            "3" => Intervals[1],
            "5" => Intervals[2],
            "7" => Intervals.ElementAtOrDefault(3) is > 0 and var seventh ? seventh : Octave,
            "8" => Octave,
            "10" => Octave + Intervals[1],
            _ => throw new FormatException($"'{degree}' is not a degree of a chord"),
        };

    private static int Above(int lowest, int tone) => lowest + ((tone - lowest) % Octave + Octave) % Octave;

    private static int ReadLetter(string name, out string rest)
    {
        if (name is not [>= 'A' and <= 'G', ..])
            throw new FormatException($"'{name}' does not begin with a note");
        var accidental = name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = name[(accidental == 0 ? 1 : 2)..];
        return Scale.IndexOf(name[0]) + accidental;
    }
}
