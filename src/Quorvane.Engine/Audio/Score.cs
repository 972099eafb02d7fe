namespace Quorvane.Engine.Audio;

/// <summary>One sound as notes in time; <see cref="ScoreReader"/> describes its text.</summary>
/// <param name="Seconds">Where the last step ends. A loop wraps here; a one-shot rings on a little.</param>
/// <param name="Peak">The level of the loudest sample, 0..1.</param>
/// <param name="Room">The share of reverberation, 0..1.</param>
public sealed record Score(IReadOnlyList<Note> Notes, float Seconds, bool Loops, float Peak, float Room);

/// <summary>One note. Times are seconds, pitches semitones (60 is middle C), and pan runs from -1 (left) to 1.</summary>
public readonly record struct Note(
    Instrument Instrument,
    float Start,
    float Seconds,
    float Pitch,
    float EndPitch,
    float Gain,
    float Pan
);
